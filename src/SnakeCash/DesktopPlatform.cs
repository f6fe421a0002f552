using SnakeGame;

namespace SnakeCash;

/// <summary>The desktop's pieces for a run of the game: the raylib window and the in-process game server.</summary>
public static class DesktopPlatform
{
    public static GamePlatform Create() => new()
    {
        WindowHost = static () => new Engine.Desktop.DesktopHost(),
        LocalServer = new EmbeddedServer(),
        ShowFailure = static (message, options) =>
            Engine.Desktop.FailureWindow.Show(GameApp.Title, message, options.Frames, options.ScreenshotPath),
    };
}
