using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Scene;

namespace Engine.Hosting;

/// <summary>
/// Runs the world without a window: frames of exactly 1/60 s, back to back or paced by the wall clock. Back to
/// back, a frame waits for the requests and background jobs in flight to finish (each within its time-out)
/// before the next frame runs, so an answer arrives in the frame after its request whatever the machine's
/// speed, and a short run does not end before the server has answered.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    /// <summary>The logic frames' times of the last <see cref="Run"/> (waits for answers left out), also logged at its end.</summary>
    public FrameTimes? LastRunTimes { get; private set; }

    public int Run(World world, HostOptions options)
    {
        world.ScreenWidth = options.Width;
        world.ScreenHeight = options.Height;
        var driver = new FrameDriver(world, options);
        var wall = Stopwatch.StartNew();
        var times = new FrameTimes();
        var memory = new MemoryTrace();
        while (!driver.Done)
        {
            memory.Tick();
            long before = Stopwatch.GetTimestamp();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            driver.Step();
            times.AddAllocation(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            double ms = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            times.Add(ms, world.Clock.FrameCount, wall.Elapsed.TotalSeconds, logicMilliseconds: ms);
            if (!options.Realtime)
            {
                WaitForAnswers(world);
                continue;
            }
            var due = TimeSpan.FromSeconds(world.Clock.FrameCount * (double)HostOptions.FixedStep);
            var ahead = due - wall.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
        LastRunTimes = times;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "headless: {0} frames in {1:0.0} s, {2:0.0} fps average ({3:0.00} ms of logic a frame), {4}",
            times.Count, wall.Elapsed.TotalSeconds, times.Count / Math.Max(1e-9, wall.Elapsed.TotalSeconds), times.AverageMilliseconds, times.Describe()));
        return world.ExitCode;
    }

    /// <summary>The longest a frame waits for background services (their own latencies are far shorter).</summary>
    private static readonly TimeSpan BackgroundLimit = TimeSpan.FromSeconds(30);

    private static void WaitForAnswers(World world)
    {
        world.Background.WaitIdle(BackgroundLimit);
        if (!world.HasHttp) return;
        var http = world.Http;
        var until = Stopwatch.GetTimestamp() + (long)(http.Timeout.TotalSeconds * Stopwatch.Frequency) + Stopwatch.Frequency;
        while (http.InFlight > 0 && Stopwatch.GetTimestamp() < until) Thread.Sleep(1);
    }
}
