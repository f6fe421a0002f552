using Engine.Automation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// One run of the game, built by <see cref="GameBootstrap"/>: its world (and through it every manager and all
/// game state), its data folder and the in-process server it started. Disposing it ends the run.
/// </summary>
public sealed class StartedGame : IDisposable
{
    public const string Title = "SnakeCash";

    private readonly GamePlatform _platform;
    private bool _disposed;

    internal StartedGame(World world, GameOptions options, GamePlatform platform, int seed)
    {
        World = world;
        Options = options;
        _platform = platform;
        Seed = seed;
    }

    public World World { get; }
    public GameOptions Options { get; }
    public int Seed { get; }

    /// <summary>The run's data folder; null when the caller gave the preference store.</summary>
    public string? DataDir { get; internal set; }

    /// <summary>Stops the server this run started in its process, if it started one.</summary>
    /// <summary>The in-process game server's start, under way beside the first frames; its result stops it.</summary>
    internal Task<IDisposable?>? LocalServerStart { get; set; }

    /// <summary>The in-process game server once started (null while it starts, or when none was).</summary>
    internal IDisposable? LocalServer => LocalServerStart is { IsCompletedSuccessfully: true } start ? start.Result : null;

    /// <summary>
    /// Runs the game until it quits or spends its frames, headless or in the platform's window as the command line
    /// says (or in <paramref name="host"/>); returns the exit code.
    /// </summary>
    public int Run(InputScript? script = null, IGameHost? host = null)
    {
        var options = Options;
        host ??= options.Headless ? new HeadlessHost() : _platform.WindowHost?.Invoke();
        if (host is null)
        {
            Log.Error("this build has no window; run it with --headless");
            return 2;
        }
        var hostOptions = WindowFor(options, World.Assets.Root, DataDir);
        hostOptions.Frames = options.Frames;
        hostOptions.Realtime = options.Realtime;
        hostOptions.MaxFps = options.MaxFps;
        hostOptions.ScreenshotPath = options.ScreenshotPath;
        hostOptions.Script = script is null ? null : new ScriptPlayer(script) { Locator = new Engine.UI.UiControlLocator(World) };
        hostOptions.Autopilot = options.Autoplay ? new AutoPlayer(options.Mode) : null;
        if (!options.Headless) FirstScreenFiles(hostOptions, World.Assets);
        RememberWindow(hostOptions);
        int exit = host.Run(World, hostOptions);
        if (Trace.IsOn) Trace.Write("run", "end", "frames", World.Clock.FrameCount);
        return exit;
    }

    /// <summary>
    /// The window a run of these options opens: its size (the last run's in this data folder unless the command
    /// line names one), title, icon and place. Known from the command line and the data folder alone, so the window
    /// can open while the run is still being prepared.
    /// </summary>
    internal static HostOptions WindowFor(GameOptions options, string assetsRoot, string? dataDir)
    {
        var window = new HostOptions
        {
            Width = options.Width,
            Height = options.Height,
            Title = Title,
            IconPath = Path.Combine(assetsRoot, "Icon", "icon.png"),
        };
        if (options.Headless || dataDir is null || options.SizeGiven) return window;
        if (WindowSettingsFile.Load(WindowSettingsFile.PathIn(dataDir)) is { } remembered)
        {
            window.Placement = remembered;
            window.Width = remembered.Width;
            window.Height = remembered.Height;
        }
        return window;
    }

    /// <summary>What the first frame of a window of this size shows, for a window opened before the run: known from the shipped files alone.</summary>
    internal static HostOptions FirstScreen(HostOptions window, Engine.Resources.AssetStore assets)
    {
        var first = new HostOptions { Width = window.Width, Height = window.Height };
        FirstScreenFiles(first, assets);
        return first;
    }

    /// <summary>
    /// What the loading screen shows in its first frame, for the window to decode while it opens: the interface
    /// atlases and the loading screen's fonts at its text sizes.
    /// </summary>
    private static void FirstScreenFiles(HostOptions hostOptions, Engine.Resources.AssetStore assets)
    {
        hostOptions.PrepareTextures = LoadingWarmup.InterfaceTextureFiles(assets);
        hostOptions.PrepareFonts = LoadingWarmup.LargestTextSizes(assets, [Scene_Loading.SkinPath])
            .Select(pair => (pair.Key, pair.Value)).ToArray();
    }

    /// <summary>The window leaves its placement, as it closes, for the next run in this data folder.</summary>
    private void RememberWindow(HostOptions hostOptions)
    {
        if (Options.Headless || DataDir is null) return;
        string file = WindowSettingsFile.PathIn(DataDir);
        hostOptions.PlacementClosed = placement =>
        {
            WindowSettingsFile.Save(file, placement);
            if (Trace.IsOn)
                Trace.Write(
                    new TraceField("window", "closed"), new TraceField("x", placement.X), new TraceField("y", placement.Y),
                    new TraceField("width", placement.Width), new TraceField("height", placement.Height),
                    new TraceField("fullscreen", placement.Fullscreen));
        };
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.Dispose();
        var start = LocalServerStart;
        LocalServerStart = null;
        if (start is null) return;
        // A run shorter than the server's start waits for it, so the server it started does not outlive it.
        try { start.Wait(TimeSpan.FromSeconds(30)); }
        catch (AggregateException) { return; }
        if (start.IsCompletedSuccessfully) start.Result?.Dispose();
    }
}
