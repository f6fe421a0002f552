namespace Engine.Hosting;

/// <summary>
/// What the game may ask of the window it runs in. A request made during a logic step takes effect between
/// frames, so a step never sees the window change under it.
/// </summary>
public interface IGameWindow
{
    /// <summary>Whether the window covers its monitor without borders (or will, once a request is applied).</summary>
    bool IsFullscreen { get; }

    void SetFullscreen(bool fullscreen);
}

/// <summary>The window of a run without one: it keeps the state asked for, so tests read what the game decided.</summary>
public sealed class HeadlessWindow : IGameWindow
{
    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
