using Engine.Diagnostics;
using Engine.Logging;
using Engine.Prefs;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The one way to build a started game: the program, the tests and the benchmarks all come through here, so the
/// order of start-up exists once. A run is a world with its own log, trace, preference store, settings and
/// managers; two runs in one process share nothing.
/// </summary>
public static class GameBootstrap
{
    /// <summary>The folder the game keeps its data in under the user's data directory.</summary>
    public const string DataFolderName = "snake-cash";

    /// <summary>A run brought up to its first frame: everything of <see cref="Prepare"/>, then the "Game" scene.</summary>
    public static StartedGame Start(GameOptions options, GamePlatform? platform = null)
    {
        var game = Prepare(options, platform);
        try
        {
            EngineScenes.Load(game.World, EngineScenes.Game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A run up to, but without, its first scene: the world, its log and trace, the data folder and preference
    /// store, the build settings, the command line's choices and the in-process server. For fixtures that build a
    /// scene of their own (a level without the screens, a panel on its own). Throws IOException or
    /// UnauthorizedAccessException when the data folder cannot be made or read.
    /// </summary>
    public static StartedGame Prepare(GameOptions options, GamePlatform? platform = null)
    {
        platform ??= new GamePlatform();
        int seed = options.Seed ?? Environment.TickCount;
        // The world comes first: every line logged from here on belongs to this run.
        var world = new World(seed)
        {
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        };
        var game = new StartedGame(world, options, platform, seed);
        try
        {
            if (platform.ConsoleLog) world.Logs.Add(new ConsoleLogSink(options.Verbose ? LogLevel.Debug : LogLevel.Info));
            world.Logs.Add(new TraceLogSink(world));
            if (platform.AssetsRoot is not null) world.Assets = new AssetStore(platform.AssetsRoot);
            ComponentRegistry.RegisterAssembly(typeof(GameBootstrap).Assembly);

            string? dataDir = platform.Prefs is null || options.DataDir is not null
                ? DataFolder.Resolve(DataFolderName, options.DataDir)
                : null;
            game.DataDir = dataDir;
            // The device id outlives the preference store there (a damaged store must not make a new account).
            DesktopHostBridge.DeviceIdFolder = dataDir;
            BuildSettings.Current = BuildSettings.Load(dataDir);
            AnalyticsSinks.Configure(dataDir);
            var prefs = platform.Prefs ?? new SqlitePreferenceStore(dataDir!, Log.Error);
            world.Prefs.Dispose();
            world.Prefs = prefs;

            if (options.TracePath is not null) Trace.Open(options.TracePath, world.Clock);
            prefs.Written = static (key, value) =>
            {
                if (Trace.IsOn) Trace.Write("pref", key, "value", value);
            };
            if (Trace.IsOn)
                Trace.Write(
                    new TraceField("run", "start"), new TraceField("seed", seed), new TraceField("headless", options.Headless),
                    new TraceField("width", options.Width), new TraceField("height", options.Height), new TraceField("dataDir", dataDir));
            Log.Info($"data folder {dataDir ?? "(none: the preference store is the caller's)"}, seed {seed}");
            Log.Info(BuildSettings.Current.Describe());
            BuildSettings.Current.WriteTrace();
            // Unusable settings or damaged shipped files would hang the loading screen or fail mid-frame: say so now.
            var failure = BuildSettings.Current.Unusable(options.ServerType ?? ServerType.LOCAL, options.ServerUrl)
                ?? ShippedFilesCheck.FindDamage(world.Assets.Root);
            if (failure is not null)
            {
                Log.Error("the game cannot start: " + failure);
                throw new StartupFailureException(failure);
            }

            EngineScenes.SceneServerType = options.ServerType ?? ServerType.LOCAL;
            EngineScenes.SceneIsTest = options.Test;
            AdManager.CommandLineMode = options.Ads;
            NetWorkeTemp.CommandLineOffline = options.Offline;
            LanguageMgr.CommandLine = options.Language;
            LanguageMgr.DesktopLocale = platform.DesktopLocale;
            // Only a run with a window opens links on the desktop; a run without one records them.
            if (!options.Headless && platform.WindowHost is not null) DesktopHostBridge.Launcher = DesktopHostBridge.DesktopOpener;
            HttpClient.BaseUrlOverride = options.ServerUrl;
            if (dataDir is not null && platform.LocalServer is { } starter)
            {
                var request = new LocalServerRequest(EngineScenes.SceneServerType, options.ServerUrl, dataDir, BuildSettings.Current, world.Logs,
                    options.Headless && !options.Realtime ? new PlayClock(world.Clock) : null);
                string localUrl = BuildSettings.Current.ServerUrlLocal;
                // In a window the server starts beside the first frames instead of before them (a few hundred
                // milliseconds); requests wait for it, then go where it listens. A headless run as fast as it can
                // waits for it first, so that the same seed plays the same frames.
                bool beside = !options.Headless || options.Realtime;
                var started = beside ? Task.Run(() => starter.StartIfNeeded(request)) : Task.FromResult(starter.StartIfNeeded(request));
                game.LocalServerStart = started;
                HttpClient.LocalServerStarting = started.ContinueWith(static (t, local) =>
                    // Started on a free port because another program holds the configured one: the run talks to it there.
                    t.IsCompletedSuccessfully && t.Result is IRunningLocalServer running
                    && !string.Equals(running.Url.TrimEnd('/'), ((string)local!).TrimEnd('/'), StringComparison.OrdinalIgnoreCase)
                        ? running.Url
                        : null, localUrl, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            }
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
