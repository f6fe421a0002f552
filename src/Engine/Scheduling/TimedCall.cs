using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>
/// A handle on a call scheduled after a delay, once or repeating; cancelled with its owner. The call's record is
/// recycled once it has run or been cancelled, so a handle remembers which use of the record it belongs to: an old
/// handle can neither cancel a later call that reuses the record nor see it as live.
/// </summary>
public readonly struct TimedCall
{
    private readonly ScheduledCall? _call;
    private readonly int _use;

    internal TimedCall(ScheduledCall call)
    {
        _call = call;
        _use = call.Use;
    }

    /// <summary>True once the call was cancelled, has run its one time, or died with its owner.</summary>
    public bool IsCancelled => _call is null || _call.Use != _use || _call.IsCancelled;

    public void Cancel()
    {
        if (_call is not null && _call.Use == _use) _call.Cancel();
    }
}

/// <summary>One scheduled call, pooled by its scheduler: every field is set again at each use and cleared when it is freed.</summary>
internal sealed class ScheduledCall
{
    internal Component Owner = null!;
    internal Action Action = null!;
    internal double Due;

    /// <summary>Negative for a one-shot call.</summary>
    internal float Interval;

    internal bool IsCancelled;

    /// <summary>Counts the uses of this record, so handles from earlier uses know they are stale.</summary>
    internal int Use;

    internal void Set(Component owner, Action action, double due, float interval)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Interval = interval;
        IsCancelled = false;
    }

    internal void Cancel() => IsCancelled = true;

    internal void Free()
    {
        Use++;
        Owner = null!;
        Action = null!;
        IsCancelled = true;
    }
}
