using System.Diagnostics;
using Engine.Scene;

namespace Engine.Hosting;

/// <summary>Runs the world without a window: frames of exactly 1/60 s, back to back or paced by the wall clock.</summary>
public sealed class HeadlessHost : IGameHost
{
    public int Run(World world, HostOptions options)
    {
        world.ScreenWidth = options.Width;
        world.ScreenHeight = options.Height;
        var driver = new FrameDriver(world, options);
        var wall = Stopwatch.StartNew();
        while (!driver.Done)
        {
            driver.Step();
            if (!options.Realtime) continue;
            var due = TimeSpan.FromSeconds(world.Clock.FrameCount * (double)HostOptions.FixedStep);
            var ahead = due - wall.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
        return world.ExitCode;
    }
}
