namespace SnakeGame;

/// <summary>The location label of the ad asked for last; the show and failure reports carry it.</summary>
public static class Ad_Location
{
    public static string showType = "";
}
