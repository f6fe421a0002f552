using System.Collections;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>An iterator routine owned by a component; it pauses while its owner is inactive and ends with it.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator Body { get; }

    /// <summary>Scaled or unscaled time at which the routine resumes; NaN while waiting for the next frame.</summary>
    internal double ResumeAt { get; set; } = double.NaN;
    internal bool WaitsUnscaled { get; set; }

    /// <summary>The frame in which it last ran, so a routine started during the scheduler pass waits for the next frame.</summary>
    internal long LastFrame { get; set; }

    public bool IsFinished { get; internal set; }

    public void Stop() => IsFinished = true;
}
