using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// A small window that tells a player without a console why the game cannot start, and closes on Esc, Enter or
/// its close button. It draws with raylib's built-in font, since the game's own fonts may be what is damaged.
/// </summary>
public static class FailureWindow
{
    private const int Width = 640, Height = 360, Margin = 28, TextSize = 20;

    /// <summary>Shows <paramref name="message"/> until the player closes it, or for <paramref name="frames"/> frames when above 0 (test runs).</summary>
    public static void Show(string title, string message, long frames = 0, string? screenshotPath = null)
    {
        // Without a display the message stays where it already is: the console and the log.
        if (DisplayCheck.Problem() is not null) return;
        NativeLogs.Route();
        InitWindow(Width, Height, title);
        if (!IsWindowReady()) return;
        GlLibraries.KeepLoaded();
        try
        {
            SetExitKey(KeyboardKey.Null);
            SetTargetFPS(30);
            var lines = Wrap(message.Length > 0 ? char.ToUpperInvariant(message[0]) + message[1..] : message, Width - 2 * Margin);
            for (long frame = 1; !WindowShouldClose(); frame++)
            {
                if (IsKeyPressed(KeyboardKey.Escape) || IsKeyPressed(KeyboardKey.Enter)) break;
                bool last = frames > 0 && frame >= frames;
                BeginDrawing();
                ClearBackground(new Color(250, 240, 230, 255));
                DrawRectangle(0, 0, Width, 64, new Color(214, 48, 49, 255));
                DrawText(title + " cannot start", Margin, 20, 26, Color.White);
                for (int i = 0; i < lines.Count; i++)
                    DrawText(lines[i], Margin, 92 + i * (TextSize + 8), TextSize, new Color(60, 40, 40, 255));
                DrawText("Press Esc or Enter to close.", Margin, Height - 44, TextSize, new Color(140, 110, 100, 255));
                if (last && screenshotPath is not null)
                {
                    Rlgl.DrawRenderBatchActive();
                    ScreenCapture.Save(screenshotPath);
                }
                EndDrawing();
                if (last) break;
            }
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Breaks the message into lines that fit the width at the text size, at spaces where it can.</summary>
    internal static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && MeasureText(tried, TextSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = tried;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
