/*
 * Runs the desktop host for a fixed number of frames and checks the window from two sides. Run
 * puts a Toggler in a fresh world, starts the host with a placement and returns what the Toggler
 * noted during the frames together with the placement reported on closing. The tests compare both
 * with the placement they asked for, and one feeds a reported placement into a second run.
 */
using Engine.Desktop;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;

namespace Desktop.Tests;

/// <summary>
/// The real window goes borderless fullscreen and back to the place and size it had, opens where it is told, and
/// reports on closing what the next run needs to open the same way. Needs a display (run under xvfb-run).
/// </summary>
[Collection("window")]
public sealed class FullscreenWindowTests
{
    /// <summary>Asks for fullscreen at the given frames and notes the drawing size some frames after each.</summary>
    private sealed class Toggler : Component
    {
        /// <summary>
        /// The first entry is taken at frame 8, then one ten frames after each toggle. Toggles at
        /// 10 and 30 give entries for frames 8, 20 and 40, so a run must last past its final toggle
        /// by more than ten frames.
        /// </summary>
        public readonly List<(bool Fullscreen, int Width, int Height)> Seen = new();
        public int[] ToggleAt = [];

        protected override void OnUpdate()
        {
            long frame = World.Clock.FrameCount;
            // Flips whatever state the window is in, so in a run opened fullscreen the first
            // toggle leaves it.
            if (Array.IndexOf(ToggleAt, (int)frame) >= 0) World.Window.SetFullscreen(!World.Window.IsFullscreen);
            if (Array.IndexOf(ToggleAt, (int)frame - 10) >= 0 || frame == 8) Seen.Add((World.Window.IsFullscreen, World.ScreenWidth, World.ScreenHeight));
        }
    }

    /// <summary>
    /// Closed stays null when the host never reports a placement.
    /// </summary>
    private static (List<(bool, int, int)> Seen, WindowPlacement? Closed) Run(WindowPlacement? placement, int frames, params int[] toggleAt)
    {
        using var world = new World();
        var toggler = world.CreateNode("toggler").AddComponent<Toggler>();
        toggler.ToggleAt = toggleAt;
        WindowPlacement? closed = null;
        var options = new HostOptions
        {
            Width = placement?.Width ?? 540, Height = placement?.Height ?? 960, Frames = frames, Placement = placement,
            PlacementClosed = p => closed = p,
        };
        // What the host said goes into the failure, so a window the display refused says why.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        int exitCode;
        try
        {
            exitCode = new DesktopHost().Run(world, options);
        }
        finally
        {
            // The log is shared by the whole process, so the sink must come off even when the host
            // throws.
            Log.RemoveSink(log);
        }
        Assert.True(exitCode == 0, $"the host ended with {exitCode}:\n" + string.Join("\n", log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text)));
        return (toggler.Seen, closed);
    }

    [SkippableFact]
    public void Fullscreen_covers_the_monitor_and_leaving_it_restores_the_window_where_it_was()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run");
        var placed = new WindowPlacement(100, 60, 400, 700, false);
        var (seen, closed) = Run(placed, 50, 10, 30);

        Assert.Equal((false, 400, 700), seen[0]);
        var (on, fullW, fullH) = seen[1];
        Assert.True(on);
        // Holds only on a monitor larger than 400 x 700 in both directions.
        Assert.True(fullW > 400 && fullH > 700, $"fullscreen drew at {fullW}x{fullH}");
        Assert.Equal((false, 400, 700), seen[2]);
        Assert.Equal(placed, closed);
    }

    [SkippableFact]
    public void A_window_closed_in_fullscreen_remembers_its_windowed_place_and_opens_fullscreen_again()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run");
        var placed = new WindowPlacement(30, 40, 450, 800, false);
        var (_, closed) = Run(placed, 30, 10);
        // The reported numbers must be the windowed ones, not the monitor's size, or the next run
        // would have nothing to shrink back to.
        Assert.Equal(placed with { Fullscreen = true }, closed);

        // The toggle at 20 leaves fullscreen, so the entries are frame 8, still fullscreen, and
        // frame 30, windowed.
        var (seen, again) = Run(closed, 40, 20);
        Assert.True(seen[0].Item1);
        Assert.True(seen[0].Item2 > 450, $"the second run opened at {seen[0].Item2}x{seen[0].Item3}");
        Assert.Equal((false, 450, 800), seen[1]);
        Assert.Equal(placed, again);
    }

    [SkippableFact]
    public void A_place_off_the_monitor_is_brought_back_onto_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run");
        var (_, closed) = Run(new WindowPlacement(5000, -3000, 400, 700, false), 10);
        Assert.NotNull(closed);
        // The exact spot depends on the monitor, so only a corner that moved back into range is
        // required, while the size must be unchanged.
        Assert.True(closed.X is >= 0 and < 5000 && closed.Y >= 0, $"the window opened at {closed.X},{closed.Y}");
        Assert.Equal((400, 700), (closed.Width, closed.Height));
    }
}
