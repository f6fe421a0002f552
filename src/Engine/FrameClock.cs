namespace Engine;

/// <summary>
/// The one clock of the game: frame duration, total time and frame count, scaled and unscaled.
/// Scaled time stops while <see cref="TimeScale"/> is 0; panels animate on unscaled time.
/// </summary>
public sealed class FrameClock
{
    private long _frameCount;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)TimeExact;
    public float UnscaledTime => (float)UnscaledTimeExact;

    /// <summary>Total times kept in double precision, so hours of 1/60 s steps do not drift and timers fire on the frame they are due.</summary>
    public double TimeExact { get; private set; }
    public double UnscaledTimeExact { get; private set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>Number of frames begun so far; the first frame is 1. Safe to read from any thread.</summary>
    public long FrameCount => Interlocked.Read(ref _frameCount);

    internal void Advance(float dt)
    {
        if (dt < 0f || float.IsNaN(dt)) dt = 0f;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        UnscaledTimeExact += dt;
        TimeExact += DeltaTime;
        Interlocked.Increment(ref _frameCount);
    }
}
