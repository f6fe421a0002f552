using Engine.Desktop;
using Engine.Hosting;

namespace Desktop.Tests;

public class StepPacerTests
{
    private const double Step = HostOptions.FixedStep;

    [Theory]
    [InlineData(144.0)]
    [InlineData(60.0)]
    [InlineData(59.94)]
    [InlineData(45.0)]
    [InlineData(25.0)]
    public void Logic_runs_sixty_steps_a_second_at_any_drawing_rate(double fps)
    {
        var pacer = new StepPacer(Step, 5);
        pacer.Advance(0);
        long steps = 0;
        int most = 0;
        for (int frame = 0; frame < (int)(fps * 10); frame++)
        {
            int n = pacer.Advance(1.0 / fps);
            steps += n;
            most = Math.Max(most, n);
        }
        Assert.InRange(steps, 599, 601);
        // Steps spread evenly: a frame runs the whole steps its time holds, never a burst.
        Assert.True(most <= (int)Math.Ceiling(60.0 / fps), $"a frame ran {most} steps at {fps} fps");
    }

    [Fact]
    public void A_stall_or_a_restart_runs_one_step_and_drops_the_backlog()
    {
        var pacer = new StepPacer(Step, 5);
        Assert.Equal(1, pacer.Advance(0));            // the first frame has a state to draw
        Assert.Equal(4, pacer.Advance(4 * Step));     // a slow frame catches up
        Assert.Equal(1, pacer.Advance(0.5));          // the window was dragged: no leap forward
        Assert.Equal(0, pacer.Advance(Step / 2));     // and nothing of the half second was kept
        pacer.Restart();                              // focus came back
        Assert.Equal(1, pacer.Advance(Step / 10));
        Assert.Equal(1, pacer.Advance(Step));
    }
}
