namespace SnakeGame;

/// <summary>One line of the bonus schedule: after the envelope of level <see cref="afterLevel"/>, this panel opens.</summary>
public sealed class BonusGame
{
    /// <summary>The passed level whose envelope flow the game follows.</summary>
    public int afterLevel;

    /// <summary>
    /// The panel's name, exactly as <see cref="PanelName"/> spells it, or <see cref="FlyingEnvelope"/> for a flying
    /// envelope that floats over the screen until the player taps it.
    /// </summary>
    public string panel = "";

    /// <summary>The line's name for a flying envelope, the template it places.</summary>
    public const string FlyingEnvelope = "new_fly_red/fly_red";

    public bool IsFlyingEnvelope => panel == FlyingEnvelope;

    /// <summary>The panel's integer arguments (the points panel's points); none for the other games.</summary>
    public int[]? args;

    public PanelName Panel => Enum.TryParse<PanelName>(panel, out var name) ? name : PanelName.None;

    public object[] PanelArgs() => args is { Length: > 0 } ? args.Select(static a => (object)a).ToArray() : Array.Empty<object>();
}

/// <summary>The shipped table's shape: the lines in level order.</summary>
public sealed class BonusScheduleFile
{
    public List<BonusGame>? games;
}
