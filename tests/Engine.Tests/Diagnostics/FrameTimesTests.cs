using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class FrameTimesTests
{
    /// <summary>Frame times in milliseconds, and the p99, the share over 16.7 ms, the worst and its frame number.</summary>
    public static TheoryData<double[], double, double, double, long> Runs => new()
    {
        { Enumerable.Repeat(10.0, 100).ToArray(), 10.1, 0.0, 10.0, 0 },
        // One hitch in a hundred: the p99 stays at the steady frame, the worst names the hitch.
        { Enumerable.Repeat(16.0, 99).Append(140.0).ToArray(), 16.1, 0.01, 140.0, 99 },
        { Enumerable.Repeat(16.0, 98).Concat(new[] { 20.0, 30.0 }).ToArray(), 20.1, 0.02, 30.0, 99 },
        // Beyond the histogram the percentile is the worst frame itself.
        { new[] { 900.0 }, 900.0, 1.0, 900.0, 0 },
        { new[] { 16.7, 16.71 }, 16.8, 0.5, 16.71, 1 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_closing_figures_read_the_run(double[] frames, double p99, double over, double worst, long worstFrame)
    {
        var times = new FrameTimes();
        for (int i = 0; i < frames.Length; i++) times.Add(frames[i], i, i / 60.0);
        Assert.Equal(p99, times.Percentile(0.99), 3);
        Assert.Equal(over, times.ShareOverBeat, 3);
        Assert.Equal(worst, times.WorstMilliseconds, 3);
        Assert.Equal(worstFrame, times.WorstFrame);
        Assert.Equal(frames.Length, times.Count);
    }
}
