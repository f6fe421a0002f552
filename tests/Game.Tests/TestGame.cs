using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Engine.Prefs;
using SnakeGame;

namespace Game.Tests;

/// <summary>Runs of the game for tests, through the game's own bootstrap: in-memory preferences, no console.</summary>
internal static class TestGame
{
    public static GamePlatform Platform(string? assets = null, IPreferenceStore? prefs = null) =>
        new() { Prefs = prefs ?? new MemoryPreferenceStore(), ConsoleLog = false, AssetsRoot = assets };

    /// <summary>
    /// A whole run of the desktop program from its command line (in-process server included); its exit code. Runs
    /// go on side by side, so each in-process server gets a port of its own: the run's settings file in its data
    /// folder names it, unless the file already names a local address.
    /// </summary>
    public static int Run(GameOptions options, Engine.Automation.InputScript? script = null)
    {
        if (options.DataDir is { } data) OwnServerPort(data);
        return GameApp.Run(options, script, SnakeCash.DesktopPlatform.Create());
    }

    private static void OwnServerPort(string data)
    {
        Directory.CreateDirectory(data);
        string file = Path.Combine(data, BuildSettings.FileName);
        var settings = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? new JsonObject() : new JsonObject();
        if (settings.ContainsKey("serverUrlLocal")) return;
        settings["serverUrlLocal"] = $"http://127.0.0.1:{FreePort()}";
        File.WriteAllText(file, settings.ToJsonString());
    }

    /// <summary>A loopback port nothing listens on now.</summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>A run without its first scene, for fixtures that build their own.</summary>
    public static StartedGame Prepare(int seed = 1, string? assets = null, params string[] args) =>
        GameBootstrap.Prepare(GameOptions.Parse([.. args, "--seed", seed.ToString()]), Platform(assets));

    /// <summary>A run with the "Game" scene loaded, as the program starts it.</summary>
    public static StartedGame Start(int seed = 1, string? assets = null, params string[] args) =>
        GameBootstrap.Start(GameOptions.Parse([.. args, "--seed", seed.ToString()]), Platform(assets));
}
