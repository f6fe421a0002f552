using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// The times of a run's frames, kept as a histogram of tenth-of-a-millisecond bins so that a run of any length
/// records each frame without allocating: frames, average rate, the 99th percentile, the share of frames over
/// a 60 Hz frame, the worst frame with when it came and what it spent, and the collections the run caused.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>One frame at 60 frames a second, in milliseconds: frames longer than this missed the display's beat.</summary>
    public const double BeatMilliseconds = 16.7;

    private const double BinMilliseconds = 0.1;
    private const int Bins = 5000;

    private readonly int[] _bins = new int[Bins + 1];
    private readonly int _gen0, _gen1, _gen2;
    private long _count;
    private long _overBeat;
    private double _sum;

    public FrameTimes()
    {
        _gen0 = GC.CollectionCount(0);
        _gen1 = GC.CollectionCount(1);
        _gen2 = GC.CollectionCount(2);
    }

    public long Count => _count;
    public double WorstMilliseconds { get; private set; }

    /// <summary>The frame number (as the caller counts frames) and the run's seconds at the worst frame.</summary>
    public long WorstFrame { get; private set; }
    public double WorstAtSeconds { get; private set; }

    /// <summary>What the worst frame spent on logic and on drawing (the rest was waiting or the system).</summary>
    public double WorstLogicMilliseconds { get; private set; }
    public double WorstDrawMilliseconds { get; private set; }

    /// <summary>Frames that allocated on the game's thread, and the bytes they allocated, as the caller reports them.</summary>
    public long AllocatingFrames { get; private set; }
    public long AllocatedBytes { get; private set; }

    /// <summary>Bytes a frame allocated on the game's thread (hosts that measure it report each frame).</summary>
    public void AddAllocation(long bytes)
    {
        if (bytes <= 0) return;
        AllocatingFrames++;
        AllocatedBytes += bytes;
    }

    public double ShareOverBeat => _count == 0 ? 0 : (double)_overBeat / _count;

    public void Add(double milliseconds, long frame, double atSeconds, double logicMilliseconds = 0, double drawMilliseconds = 0)
    {
        if (double.IsNaN(milliseconds) || milliseconds < 0) milliseconds = 0;
        _count++;
        _sum += milliseconds;
        if (milliseconds > BeatMilliseconds) _overBeat++;
        _bins[(int)Math.Min(Bins, milliseconds / BinMilliseconds)]++;
        if (milliseconds <= WorstMilliseconds && _count > 1) return;
        WorstMilliseconds = milliseconds;
        WorstFrame = frame;
        WorstAtSeconds = atSeconds;
        WorstLogicMilliseconds = logicMilliseconds;
        WorstDrawMilliseconds = drawMilliseconds;
    }

    /// <summary>The time that this share of frames stays within (upper edge of its bin; the worst frame beyond the last bin).</summary>
    public double Percentile(double share)
    {
        if (_count == 0) return 0;
        long rank = (long)Math.Ceiling(share * _count);
        long seen = 0;
        for (int i = 0; i < Bins; i++)
        {
            seen += _bins[i];
            if (seen >= rank) return (i + 1) * BinMilliseconds;
        }
        return WorstMilliseconds;
    }

    public double AverageMilliseconds => _count == 0 ? 0 : _sum / _count;

    /// <summary>Collections of each generation since these times began.</summary>
    public (int Gen0, int Gen1, int Gen2) Collections =>
        (GC.CollectionCount(0) - _gen0, GC.CollectionCount(1) - _gen1, GC.CollectionCount(2) - _gen2);

    /// <summary>"p99 16.9 ms, 0.4% over 16.7 ms, worst 45.1 ms at frame 1234 (20.6 s: logic 30.1 ms, draw 15.0 ms), GC 12/3/1 (gen 0/1/2), 40 frames allocated (812 KB)".</summary>
    public string Describe()
    {
        var (g0, g1, g2) = Collections;
        return string.Format(CultureInfo.InvariantCulture,
            "p99 {0:0.0} ms, {1:0.0}% over {2} ms, worst {3:0.0} ms at frame {4} ({5:0.0} s: logic {6:0.0} ms, draw {7:0.0} ms), GC {8}/{9}/{10} (gen 0/1/2), {11} frames allocated ({12:0} KB)",
            Percentile(0.99), ShareOverBeat * 100, BeatMilliseconds, WorstMilliseconds, WorstFrame, WorstAtSeconds,
            WorstLogicMilliseconds, WorstDrawMilliseconds, g0, g1, g2, AllocatingFrames, AllocatedBytes / 1024.0);
    }
}
