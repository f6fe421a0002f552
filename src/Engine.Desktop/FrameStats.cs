using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// What a window run did: frames drawn and logic steps run, over how long, and the longest frame.
/// The first drawn frame is left out of the worst time: it carries the driver's one-off warm-up.
/// </summary>
public sealed record FrameStats(long DrawnFrames, long LogicFrames, double Seconds, double WorstFrameMilliseconds)
{
    public double AverageFps => Seconds > 0 ? DrawnFrames / Seconds : 0;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "window: {0} frames drawn ({1} logic) in {2:0.0} s, {3:0.0} fps average, worst frame {4:0.0} ms",
        DrawnFrames, LogicFrames, Seconds, AverageFps, WorstFrameMilliseconds);
}
