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
            // A display busy with other clients connecting at once (seen under Xvfb) turns one away now and then
            // and takes the next: asked three times, 300 ms apart, as the window's own opening is.
            for (int attempt = 1; ; attempt++)
            {
                nint display = XOpenDisplay(null);
                if (display != 0)
                {
                    XCloseDisplay(display);
                    return null;
                }
                if (attempt == 3) return $"the display {name} does not answer: start it from a desktop session, under xvfb-run, or with --headless";
                Thread.Sleep(300);
            }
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
