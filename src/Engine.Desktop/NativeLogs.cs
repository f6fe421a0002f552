using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// The native libraries' own output into the engine's log instead of straight onto the console: raylib's trace
/// lines and, on Linux, ALSA's complaints (three dozen of them on a machine without a sound card). They become
/// debug lines, so the trace keeps them and the console shows them with --verbose; raylib's errors stay errors.
/// </summary>
internal static unsafe class NativeLogs
{
    private static int _routed;

    /// <summary>Routes both before the window and the sound device open; once per process (the handlers are process-wide).</summary>
    public static void Route()
    {
        if (Interlocked.Exchange(ref _routed, 1) == 1) return;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&OnRaylibLine);
        if (OperatingSystem.IsLinux()) RouteAlsa();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* format, sbyte* args)
    {
        // Nothing may escape into native code.
        try
        {
            var text = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)args);
            Log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Debug, "raylib: " + text);
        }
        catch (Exception) { }
    }

    private static void RouteAlsa()
    {
        try
        {
            // The sound layer opens the same libasound later; a handler set here is the one it reports through.
            snd_lib_error_set_handler(&OnAlsaLine);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No ALSA on this machine: nothing will complain.
        }
    }

    /// <summary>
    /// ALSA's handler is variadic; the arguments after the format are left unread (the C convention lets a callee
    /// ignore them), so the line carries the format as written.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaLine(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            Log.Debug($"alsa: {new string(file)}:{line} ({new string(function)}) {new string(format)}");
        }
        catch (Exception) { }
    }

    [DllImport("libasound.so.2", CallingConvention = CallingConvention.Cdecl)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
