using Engine.Automation;
using Engine.Logging;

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
        StartedGame game;
        try
        {
            game = GameBootstrap.Start(options, platform);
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
                return game.Run(script);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"cannot run: {ex.Message}");
                return 1;
            }
        }
    }
}
