namespace Engine.Scheduling;

/// <summary>
/// A pause of a routine in seconds. The scheduler reads <see cref="Duration"/> when the routine yields,
/// so one instance can be cached and yielded again and again without allocating.
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float duration, bool unscaled = false)
    {
        Duration = duration;
        Unscaled = unscaled;
    }

    public float Duration { get; set; }

    /// <summary>Counts real time, so the wait goes on while play is paused.</summary>
    public bool Unscaled { get; }
}

/// <summary>The things a routine may yield.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame (yielding null does the same).</summary>
    public static readonly object NextFrame = new();

    /// <summary>A new wait; cache it in a field when the routine runs often.</summary>
    public static WaitSeconds Seconds(float duration) => new(duration);

    public static WaitSeconds RealSeconds(float duration) => new(duration, unscaled: true);
}
