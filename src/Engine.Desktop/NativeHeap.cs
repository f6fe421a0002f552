using System.Runtime.InteropServices;
using Engine.Logging;

namespace Engine.Desktop;

/// <summary>
/// How the C library's allocator keeps the native memory of the window's libraries (software GL, image decoding,
/// font baking). By default glibc gives every thread that allocates an arena of its own and keeps what is freed
/// there, and it raises the size from which it maps large blocks directly each time one is freed: with GL's worker
/// threads and the decoding threads, resident memory then climbs by steps over a long run though nothing leaks.
/// A fixed mapping size, and a trim of every arena once a minute on a thread of its own, keep it flat (measured over
/// 6 minutes of windowed demo play: 327-329 MB, against 408-424 MB and climbing with the defaults). Two arenas are
/// asked for as well, though glibc fixes the count when the runtime's own threads first allocate, before the program
/// runs, so that setting may not take. Elsewhere than glibc it does nothing.
/// The settings are made a few seconds into the run, not at its start: during the start-up every thread decodes,
/// bakes and loads at once, and large blocks mapped and unmapped one by one made the window's first frame come
/// about 25 ms later (median of 15 runs each way). What the start-up left in the heap is trimmed then.
/// </summary>
public static class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;
    private const int M_ARENA_MAX = -8;

    /// <summary>Blocks from this size are mapped on their own and go back to the system when freed.</summary>
    private const int MapFrom = 128 * 1024;

    /// <summary>How often freed native memory is handed back to the system.</summary>
    private static readonly TimeSpan TrimEvery = TimeSpan.FromMinutes(1);

    /// <summary>How long the start-up may use the allocator's defaults (the loading screen lasts about two seconds).</summary>
    private static readonly TimeSpan StartupGrace = TimeSpan.FromSeconds(4);

    private static int _configured;

    /// <summary>Starts the heap's keeper: once, first thing in the process.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _configured, 1) == 1) return;
        new Thread(KeepFlat) { IsBackground = true, Name = "native heap trim", Priority = ThreadPriority.BelowNormal }.Start();
    }

    private static void KeepFlat()
    {
        Thread.Sleep(StartupGrace);
        try
        {
            bool set = mallopt(M_ARENA_MAX, 2) == 1 & mallopt(M_MMAP_THRESHOLD, MapFrom) == 1 & mallopt(M_TRIM_THRESHOLD, MapFrom) == 1;
            if (!set) Log.Debug("native heap: the C library refused a setting; its defaults stay");
            malloc_trim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has neither call): its own allocator keeps its own ways.
            return;
        }
        while (true)
        {
            Thread.Sleep(TrimEvery);
            malloc_trim(0);
        }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int mallopt(int param, int value);
}
