using Engine.Desktop;
using Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// A real window with the 3-D pass alone, for tests that look at what it draws and at what it holds.
/// Frames are drawn back to back; the last one is read from the back buffer before it is swapped.
/// </summary>
internal sealed class PassWindow : IDisposable
{
    public PassWindow(int width, int height)
    {
        SettleDisplay();
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(width, height, "scene pass test");
        if (!IsWindowReady()) throw new InvalidOperationException("no window");
        SetTargetFPS(0);
        try
        {
            Pass = new ScenePass();
        }
        catch
        {
            CloseWindow();
            throw;
        }
    }

    public ScenePass Pass { get; }

    /// <summary>
    /// Under Xvfb, opening a window right after another one closed now and then fails to reach the display,
    /// and raylib then takes the process down: a short pause before each window keeps these tests steady.
    /// </summary>
    public static void SettleDisplay() => Thread.Sleep(200);

    /// <summary>Whether a window can be opened here (tests skip without a display).</summary>
    public static bool NoDisplay => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Draws <paramref name="frames"/> frames of the world and returns the last one's pixels, [x, y] from the top left.</summary>
    public Raylib_cs.Color[,] Draw(World world, int frames = 3)
    {
        Raylib_cs.Color[,]? pixels = null;
        for (int f = 0; f < frames; f++)
        {
            world.ScreenWidth = GetRenderWidth();
            world.ScreenHeight = GetRenderHeight();
            BeginDrawing();
            Pass.Draw(world);
            if (f == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                pixels = ReadScreen();
            }
            EndDrawing();
        }
        return pixels!;
    }

    /// <summary>Draws frames without reading them back.</summary>
    public void Run(World world, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            BeginDrawing();
            Pass.Draw(world);
            EndDrawing();
        }
    }

    public void Dispose()
    {
        Pass.Dispose();
        CloseWindow();
    }

    private static Raylib_cs.Color[,] ReadScreen()
    {
        var image = LoadImageFromScreen();
        try
        {
            var pixels = new Raylib_cs.Color[image.Width, image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    pixels[x, y] = GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
