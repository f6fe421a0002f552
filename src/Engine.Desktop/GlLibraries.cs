using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Keeps the OpenGL libraries of the first window mapped for the rest of the process. Closing a window lets GLFW
/// unload them, and raylib keeps the GL entry points it looked up then: a later window in the same process (a test
/// run opens many) called a function of a library no longer there whenever the library came back at another
/// address, and the process died in native code. Only libraries already loaded are held, so no driver is added.
/// </summary>
internal static class GlLibraries
{
    private static readonly string[] Names =
    {
        "libGL.so.1", "libGLX.so.0", "libGLdispatch.so.0", "libGLX_mesa.so.0", "libGLX_nvidia.so.0", "libEGL.so.1",
    };

    private const int RtldNow = 2, RtldNoLoad = 4;
    private static bool _held;

    [DllImport("libc", EntryPoint = "dlopen")]
    private static extern IntPtr DlOpen(string fileName, int flags);

    /// <summary>Takes one more reference on each GL library the window loaded; once per process, Linux only.</summary>
    public static void KeepLoaded()
    {
        if (_held || !OperatingSystem.IsLinux()) return;
        _held = true;
        foreach (var name in Names)
        {
            try { DlOpen(name, RtldNow | RtldNoLoad); }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return; }
        }
    }
}
