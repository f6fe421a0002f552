using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>A call scheduled after a delay, once or repeating; cancelled with its owner.</summary>
public sealed class TimedCall
{
    internal TimedCall(Component owner, Action action, double due, float interval)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Interval = interval;
    }

    internal Component Owner { get; }
    internal Action Action { get; }
    internal double Due { get; set; }

    /// <summary>Negative for a one-shot call.</summary>
    internal float Interval { get; }

    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}
