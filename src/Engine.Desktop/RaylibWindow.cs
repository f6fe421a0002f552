using Engine.Hosting;
using Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// The raylib window as the game sees it. Fullscreen is borderless windowed (the window covers its monitor and
/// the monitor's mode is left alone); requests made during a step are applied by the host between frames. The
/// windowed place is kept while fullscreen, so leaving it, and the next run, find the window where it was.
/// </summary>
internal sealed class RaylibWindow : IGameWindow
{
    private bool _wanted;
    private bool _applied;
    private WindowPlacement _windowed;

    private RaylibWindow(WindowPlacement windowed) => _windowed = windowed;

    public bool IsFullscreen => _wanted;

    public void SetFullscreen(bool fullscreen) => _wanted = fullscreen;

    /// <summary>
    /// Places the freshly opened window: the remembered place fitted into the current monitor (or the size asked
    /// for, centred as raylib opens it), the minimum size, and fullscreen when the last run ended in it.
    /// </summary>
    public static RaylibWindow Open(int width, int height, WindowPlacement? remembered)
    {
        var (minW, minH) = WindowPlacement.MinimumFor(width, height);
        SetWindowMinSize(minW, minH);
        var here = CurrentPlacement(fullscreen: false);
        if (remembered is not null)
        {
            int monitor = GetCurrentMonitor();
            var origin = GetMonitorPosition(monitor);
            var fitted = (remembered with { Width = width, Height = height })
                .FitInto((int)origin.X, (int)origin.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            if (fitted.Width != GetScreenWidth() || fitted.Height != GetScreenHeight()) SetWindowSize(fitted.Width, fitted.Height);
            SetWindowPosition(fitted.X, fitted.Y);
            here = fitted with { Fullscreen = false };
        }
        var window = new RaylibWindow(here);
        // Applied after the first frame is shown: a window not yet mapped does not take the borderless switch.
        if (remembered is { Fullscreen: true }) window.SetFullscreen(true);
        return window;
    }

    /// <summary>Carries out a fullscreen request made since the last frame.</summary>
    public void Apply()
    {
        if (_wanted == _applied) return;
        if (_wanted)
        {
            _windowed = CurrentPlacement(fullscreen: false);
            ToggleBorderlessWindowed();
        }
        else
        {
            ToggleBorderlessWindowed();
            // raylib restores its own idea of the old place; the one we kept is the one the player left.
            SetWindowSize(_windowed.Width, _windowed.Height);
            SetWindowPosition(_windowed.X, _windowed.Y);
        }
        _applied = _wanted;
        int monitor = GetCurrentMonitor();
        Log.Info(_wanted
            ? $"window: fullscreen on monitor {monitor} ({GetMonitorWidth(monitor)}x{GetMonitorHeight(monitor)})"
            : $"window: windowed {_windowed.Width}x{_windowed.Height} at {_windowed.X},{_windowed.Y}");
    }

    /// <summary>
    /// Leaves fullscreen before the window closes: raylib keeps its window flags in the process, and a next window
    /// (a test's) would otherwise start believing it is borderless already.
    /// </summary>
    public void Close()
    {
        if (_applied) ToggleBorderlessWindowed();
        _applied = _wanted = false;
    }

    /// <summary>What to remember: the windowed place (kept while fullscreen) and whether the window is fullscreen.</summary>
    public WindowPlacement Placement() => _applied ? _windowed with { Fullscreen = true } : CurrentPlacement(fullscreen: false);

    private static WindowPlacement CurrentPlacement(bool fullscreen)
    {
        var position = GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight(), fullscreen);
    }
}
