using Engine.Hosting;
using Engine.Prefs;

namespace SnakeGame;

/// <summary>
/// What a run needs besides its command line that the game itself does not contain: the window host and the
/// in-process game server (which the desktop entry wires in), and, for tests and benchmarks, a preference store
/// and an assets folder of their own. Every piece is optional; without any, the game runs headless against
/// whatever server answers.
/// </summary>
public sealed class GamePlatform
{
    /// <summary>Makes the window host; without one, a run that wants a window is refused.</summary>
    public Func<IGameHost>? WindowHost { get; init; }

    /// <summary>Starts the game server in this process when the run wants one on the local address and none answers.</summary>
    public ILocalServerStarter? LocalServer { get; init; }

    /// <summary>A preference store to use instead of the data folder's (which is then not made unless --data-dir names it).</summary>
    public IPreferenceStore? Prefs { get; init; }

    /// <summary>The shipped files from another folder than the one beside the program.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>
    /// Shows the player why a windowed run cannot start (the console and the log have it already); without it the
    /// message reaches the console only.
    /// </summary>
    public Action<string, GameOptions>? ShowFailure { get; init; }

    /// <summary>Whether the run's log lines go to the console as well.</summary>
    public bool ConsoleLog { get; init; } = true;
}
