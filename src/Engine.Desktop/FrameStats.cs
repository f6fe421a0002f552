using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// What a window run did: frames drawn and logic steps run, over how long, and the frame times (percentile,
/// share over a 60 Hz frame, the worst frame and when it came, collections). The first drawn frame is left out
/// of the times: it carries the driver's one-off warm-up.
/// </summary>
public sealed record FrameStats(long DrawnFrames, long LogicFrames, double Seconds, FrameTimes Times)
{
    public double AverageFps => Seconds > 0 ? DrawnFrames / Seconds : 0;
    public double WorstFrameMilliseconds => Times.WorstMilliseconds;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "window: {0} frames drawn ({1} logic) in {2:0.0} s, {3:0.0} fps average, {4}",
        DrawnFrames, LogicFrames, Seconds, AverageFps, Times.Describe());
}
