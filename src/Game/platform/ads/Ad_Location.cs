namespace SnakeGame;

/// <summary>The location label of the ad asked for last; the show and failure reports carry it.</summary>
public static class Ad_Location
{
    public static string showType
    {
        get => RunState.Find<Label>()?.Value ?? "";
        set => RunState.Of<Label>().Value = value;
    }

    /// <summary>The current run's label.</summary>
    internal sealed class Label
    {
        public string Value = "";
    }
}
