using Engine.Automation;
using Engine.Hosting;
using Engine.Logging;
using Engine.Prefs;
using Engine.Resources;

namespace SnakeGame;

/// <summary>One run of the game from its command line: bootstrap, host, and the end of the run.</summary>
public static class GameApp
{
    /// <summary>The folder the game keeps its data in under the user's data directory.</summary>
    public const string DataFolderName = GameBootstrap.DataFolderName;
    public const string Title = StartedGame.Title;

    /// <summary>Runs the game and returns its exit code: 0 done, 1 the data folder, the build settings or the shipped files could not be used, 2 no window to be had.</summary>
    public static int Run(GameOptions options, InputScript? script, GamePlatform? platform = null)
    {
        var window = options.Headless ? null : platform?.WindowHost?.Invoke() as IOpensEarly;
        StartedGame game;
        try
        {
            game = window is null ? GameBootstrap.Start(options, platform) : StartBesideWindow(options, platform!, window);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The run's own log went with its world; the reason still reaches the person who started it.
            Console.Error.WriteLine($"error: cannot run: {ex.Message}");
            return 1;
        }
        catch (StartupFailureException ex)
        {
            // Already in the run's log and trace; a player without a console sees it in a window of its own.
            if (!options.Headless) platform?.ShowFailure?.Invoke(ex.Message, options);
            return 1;
        }
        using (game)
        using (new QuitSignals(game.World))
        {
            try
            {
                return game.Run(script, window);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"cannot run: {ex.Message}");
                return 1;
            }
        }
    }

    /// <summary>
    /// The run is prepared on a worker thread while this thread opens the window (each is a good share of a
    /// start-up); the run then moves to this thread, which draws its frames. A run that cannot start closes the
    /// window again and fails as it would have.
    /// </summary>
    private static StartedGame StartBesideWindow(GameOptions options, GamePlatform platform, IOpensEarly window)
    {
        FirstFramePrimer.StartWithoutWorld();
        string assetsRoot = platform.AssetsRoot ?? AssetStore.DefaultRoot;
        string? dataDir = EarlyDataDir(options, platform);
        // Read once, here: the window's size also sets the sizes the first screen's fonts are baked at.
        var opening = StartedGame.WindowFor(options, assetsRoot, dataDir);
        // What the loading screen shows is decoded from the first moment, beside both.
        Task.Run(() =>
        {
            try
            {
                window.PrepareFirstScreen(StartedGame.FirstScreen(opening, new AssetStore(assetsRoot)));
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                // Readying ahead is a saving: the first frame loads what it needs itself.
                Log.Warn($"window: could not ready the first screen ahead: {ex.Message}");
            }
        });
        var starting = Task.Run(() =>
        {
            var game = GameBootstrap.Start(options, platform);
            // The loading screen's skin is made ready for its first copy while the window still opens.
            FirstFramePrimer.PrepareFirstScreen(game.World.Assets);
            return game;
        });
        window.OpenEarly(opening);
        try
        {
            var game = starting.GetAwaiter().GetResult();
            game.World.AdoptCallingThread();
            return game;
        }
        catch
        {
            window.CloseEarly();
            throw;
        }
    }

    /// <summary>The data folder the run will use, for the window's remembered place; null when there is none or it cannot be had (the run then says why).</summary>
    private static string? EarlyDataDir(GameOptions options, GamePlatform platform)
    {
        if (platform.Prefs is not null && options.DataDir is null) return null;
        try
        {
            return DataFolder.Resolve(DataFolderName, options.DataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
