using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Whether a window can be had here at all. raylib's window layer ends the process with a segmentation fault when
/// it finds no display (no DISPLAY set, or nothing answering there), so on Linux the X display is opened and closed
/// again first, the way the window layer will open it; elsewhere a desktop is taken for granted.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can be opened; else why not, for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "there is no display (DISPLAY is not set): start it from a desktop session, under xvfb-run, or with --headless";
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0) return $"the display {name} does not answer: start it from a desktop session, under xvfb-run, or with --headless";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is missing: install it (Debian: apt-get install libx11-6)";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
