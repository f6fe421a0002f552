using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// Holds the drawing rate at a cap by waiting for fixed deadlines (start + n / fps) rather than a fixed time
/// after each frame, so small overruns do not add up and the average stays at the cap. A frame that falls
/// more than one period behind restarts the schedule instead of racing to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly long _period;
    private long _deadline;

    public FramePacer(int fps)
    {
        _period = fps > 0 ? Stopwatch.Frequency / fps : 0;
        _deadline = Stopwatch.GetTimestamp() + _period;
    }

    public void Wait()
    {
        if (_period == 0) return;
        long now = Stopwatch.GetTimestamp();
        if (now - _deadline > _period)
        {
            _deadline = now + _period;
            return;
        }
        long remaining = _deadline - now;
        // Sleep for most of the wait, then spin the last millisecond or so: sleeps overshoot.
        if (remaining > Stopwatch.Frequency / 500) Thread.Sleep(TimeSpan.FromTicks((remaining - Stopwatch.Frequency / 1000) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < _deadline) Thread.SpinWait(64);
        _deadline += _period;
    }
}
