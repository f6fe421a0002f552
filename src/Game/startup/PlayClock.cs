using Engine;

namespace SnakeGame;

/// <summary>
/// The time of a run that goes faster than the wall clock (headless and not paced): the moment the run started plus
/// the play time it has run since. The in-process game server of such a run keeps this time, so its rules over time
/// (how fast envelopes can come) judge the time played rather than the seconds the machine took to play it.
/// Read from the server's threads; the clock only moves forward, once a frame.
/// </summary>
public sealed class PlayClock : TimeProvider
{
    private readonly DateTimeOffset _start = System.GetUtcNow();
    private readonly FrameClock _clock;

    public PlayClock(FrameClock clock) => _clock = clock;

    public override DateTimeOffset GetUtcNow() => _start + TimeSpan.FromSeconds(_clock.UnscaledTimeExact);
}
