using Engine.Prefs;
using SnakeGame;

namespace Game.Tests;

/// <summary>Runs of the game for tests, through the game's own bootstrap: in-memory preferences, no console.</summary>
internal static class TestGame
{
    public static GamePlatform Platform(string? assets = null, IPreferenceStore? prefs = null) =>
        new() { Prefs = prefs ?? new MemoryPreferenceStore(), ConsoleLog = false, AssetsRoot = assets };

    /// <summary>A whole run of the desktop program from its command line (in-process server included); its exit code.</summary>
    public static int Run(GameOptions options, Engine.Automation.InputScript? script = null) =>
        GameApp.Run(options, script, SnakeCash.DesktopPlatform.Create());

    /// <summary>A run without its first scene, for fixtures that build their own.</summary>
    public static StartedGame Prepare(int seed = 1, string? assets = null, params string[] args) =>
        GameBootstrap.Prepare(GameOptions.Parse([.. args, "--seed", seed.ToString()]), Platform(assets));

    /// <summary>A run with the "Game" scene loaded, as the program starts it.</summary>
    public static StartedGame Start(int seed = 1, string? assets = null, params string[] args) =>
        GameBootstrap.Start(GameOptions.Parse([.. args, "--seed", seed.ToString()]), Platform(assets));
}
