using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// Once a minute of a run, the trace records the process's resident memory beside the managed heap's size and
/// commit, so a long run shows whether memory stays flat and which side grows. Costs one clock read a frame.
/// </summary>
public sealed class MemoryTrace
{
    private static readonly long Period = Stopwatch.Frequency * 60;
    private long _due = Stopwatch.GetTimestamp() + Period;
    private int _minute;

    public void Tick()
    {
        long now = Stopwatch.GetTimestamp();
        if (now < _due) return;
        _due = now + Period;
        _minute++;
        if (!Trace.IsOn) return;
        var gc = GC.GetGCMemoryInfo();
        Trace.Write(new TraceField("memory", "minute"), new TraceField("minute", _minute),
            new TraceField("residentMB", Math.Round(Environment.WorkingSet / 1048576.0, 1)),
            new TraceField("heapMB", Math.Round(gc.HeapSizeBytes / 1048576.0, 1)),
            new TraceField("committedMB", Math.Round(gc.TotalCommittedBytes / 1048576.0, 1)));
    }
}
