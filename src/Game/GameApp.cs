using Engine.Automation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Prefs;
using Engine.Scene;

namespace SnakeGame;

/// <summary>One run of the game: data folder, log, trace, preference store, world, the "Game" scene and a host.</summary>
public static class GameApp
{
    /// <summary>The folder the game keeps its data in under the user's data directory.</summary>
    public const string DataFolderName = "snake-cash";
    public const string Title = "SnakeCash";

    public static int Run(GameOptions options, InputScript? script, IGameHost? hostOverride = null)
    {
        var consoleSink = new ConsoleLogSink();
        var traceSink = new TraceLogSink();
        Log.AddSink(consoleSink);
        Log.AddSink(traceSink);
        World? world = null;
        try
        {
            GameStatics.ResetAll();
            Engine.Resources.ComponentRegistry.RegisterAssembly(typeof(GameApp).Assembly);
            string dataDir = DataFolder.Resolve(DataFolderName, options.DataDir);
            BuildSettings.Current = BuildSettings.Load(dataDir);
            AnalyticsSinks.Configure(dataDir);
            int seed = options.Seed ?? Environment.TickCount;
            var prefs = new SqlitePreferenceStore(dataDir, Log.Error);
            world = new World(seed, prefs)
            {
                ScreenWidth = options.Width,
                ScreenHeight = options.Height,
            };
            if (options.TracePath is not null) Trace.Open(options.TracePath, world.Clock);
            prefs.Written = static (key, value) =>
            {
                if (Trace.IsOn) Trace.Write("pref", key, "value", value);
            };
            if (Trace.IsOn)
                Trace.Write(
                    new TraceField("run", "start"), new TraceField("seed", seed), new TraceField("headless", options.Headless),
                    new TraceField("width", options.Width), new TraceField("height", options.Height), new TraceField("dataDir", dataDir));
            Log.Info($"data folder {dataDir}, seed {seed}");
            Log.Info(BuildSettings.Current.Describe());
            BuildSettings.Current.WriteTrace();

            EngineScenes.SceneServerType = options.ServerType ?? ServerType.LOCAL;
            EngineScenes.SceneIsTest = options.Test;
            AdManager.CommandLineMode = options.Ads;
            NetWorkeTemp.CommandLineOffline = options.Offline;
            // Only a run with a window opens links on the desktop; a run without one records them.
            if (!options.Headless && hostOverride is null) DesktopHostBridge.Launcher = DesktopHostBridge.DesktopOpener;
            HttpClient.BaseUrlOverride = options.ServerUrl;
            EmbeddedServer.StartIfNeeded(EngineScenes.SceneServerType, options.ServerUrl, dataDir);
            EngineScenes.Load(world, EngineScenes.Game);

            var hostOptions = new HostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Title = Title,
                Frames = options.Frames,
                Realtime = options.Realtime,
                MaxFps = options.MaxFps,
                ScreenshotPath = options.ScreenshotPath,
                Script = script is null ? null : new ScriptPlayer(script) { Locator = new Engine.UI.UiControlLocator(world) },
                Autopilot = options.Autoplay ? new AutoPlayer() : null,
            };
            IGameHost host = hostOverride ?? (options.Headless ? new HeadlessHost() : new Engine.Desktop.DesktopHost());
            int exit = host.Run(world, hostOptions);
            if (Trace.IsOn) Trace.Write("run", "end", "frames", world.Clock.FrameCount);
            return exit;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot run: {ex.Message}");
            return 1;
        }
        finally
        {
            world?.Dispose();
            EmbeddedServer.Stop();
            Trace.Close();
            Log.RemoveSink(traceSink);
            Log.RemoveSink(consoleSink);
        }
    }
}
