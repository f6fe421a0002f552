/*
 * Drives tweens by ticking a World in steps of one sixtieth of a second, then checks node
 * transforms, callbacks and the count of active tweens. A test creates a world and nodes, starts
 * and configures tweens through world.Tweens, and advances time with Run or with its own loop of
 * ticks. Time moves only through those ticks, so assertions placed between two runs see a tween at
 * a known frame. Only the easing test needs no world, since it evaluates the curves directly.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private const float Dt = 1f / 60f;

    private static void Run(World world, float seconds)
    {
        // Rounds because the float quotient can fall just under a whole number, which the cast
        // alone would cut to one frame fewer. For example, 0.25 s gives 15 frames and 0.5 s plus
        // one step gives 31.
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++) world.Tick(Dt);
    }

    [Theory]
    [InlineData(Ease.Default)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Only the two ends are checked, to four decimals; curves such as OutBack and OutElastic
        // go past one on the way, so a range check in between would not hold for them.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void A_scale_tween_reaches_its_end_on_time_and_calls_back_once()
    {
        using var world = new World();
        var node = world.CreateNode("n");
        node.LocalScale = Vector3.Zero;
        int done = 0;
        world.Tweens.Scale(node, 1f, 0.5f).SetEase(Ease.InOutSine).OnComplete(() => done++);

        // Of these 15 frames the first only starts the tween, so 14 steps, about 0.23 s of 0.5 s,
        // have passed. The sine curve is then near 0.45, and the wide range leaves room for a
        // frame either way.
        Run(world, 0.25f);
        Assert.InRange(node.LocalScale.X, 0.3f, 0.7f);
        // Brings the total to 33 frames where 31 are enough. The spare ones show that the callback
        // is not repeated once the tween has ended.
        Run(world, 0.3f);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(1, done);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_an_even_count_ends_at_the_start()
    {
        using var world = new World();
        var node = world.CreateNode("n");
        world.Tweens.LocalMove(node, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        Run(world, 0.5f + Dt);   // the first frame only starts the tween
        Assert.InRange(node.LocalPosition.X, 9f, 10f);
        // Fifteen more frames are half of the return loop, so the linear ease puts X near 5.
        Run(world, 0.25f);
        Assert.InRange(node.LocalPosition.X, 4f, 6f);
        // Half of this time finishes the second loop, and the rest shows that the node stays put.
        // The position must be exactly the start value, not merely close to it.
        Run(world, 0.5f);
        Assert.Equal(0f, node.LocalPosition.X);
    }

    [Fact]
    public void Complete_all_snaps_every_tween_to_its_end_without_callbacks()
    {
        using var world = new World();
        var a = world.CreateNode("a");
        var b = world.CreateNode("b");
        bool called = false;
        world.Tweens.LocalMove(a, new Vector3(5, 0, 0), 2f).OnComplete(() => called = true);
        // An endless tween has no last loop to take its end from; the check below expects
        // CompleteAll to leave it on its target scale of 3 and to drop it from the active ones.
        world.Tweens.Scale(b, 3f, 2f).SetLoops(-1, LoopType.Yoyo);
        Run(world, 0.1f);

        world.Tweens.CompleteAll();

        Assert.Equal(new Vector3(5, 0, 0), a.LocalPosition);
        Assert.Equal(new Vector3(3f), b.LocalScale);
        Assert.False(called);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_of_a_destroyed_node_stops_silently()
    {
        using var world = new World();
        var node = world.CreateNode("n");
        bool called = false;
        world.Tweens.LocalMove(node, Vector3.One, 0.5f).OnComplete(() => called = true);
        Run(world, 0.1f);
        node.Destroy();
        // One second is more than the 0.4 s the tween had left, so a missing callback can only
        // come from the node's destruction and not from stopping too early.
        Run(world, 1f);
        Assert.False(called);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_runs_its_parts_in_order_with_delays_and_callbacks()
    {
        using var world = new World();
        var node = world.CreateNode("n");
        var log = new List<string>();
        var seq = world.Tweens.Sequence();
        seq.Append(world.Tweens.LocalMove(node, new Vector3(1, 0, 0), 0.2f).OnComplete(() => log.Add($"moved@{world.Clock.FrameCount}")));
        seq.AppendInterval(0.1f);
        seq.AppendCallback(() => log.Add($"called@{world.Clock.FrameCount}"));
        // Join places the scale beside the callback at 0.3 s, not after it; with 0.05 s of delay
        // and 0.1 s of scaling it ends at 0.45 s, which is also when the whole sequence ends.
        seq.Join(world.Tweens.Scale(node, 2f, 0.1f).SetDelay(0.05f));
        // Logged without a frame number, so the test fixes its place after the other two entries
        // but not its exact frame.
        seq.OnComplete(() => log.Add("done"));

        Run(world, 1f);

        // Started in frame 1; the move ends at 0.2 s (frame 13), the callback at 0.3 s (frame 19), the scale at 0.45 s.
        Assert.Equal(new[] { "moved@13", "called@19", "done" }, log);
        Assert.Equal(new Vector3(1, 0, 0), node.LocalPosition);
        Assert.Equal(new Vector3(2f), node.LocalScale);
    }

    [Fact]
    public void Punches_return_to_the_start_and_jumps_land_on_the_target()
    {
        using var world = new World();
        var punched = world.CreateNode("p");
        var jumper = world.CreateNode("j");
        float highest = 0f;
        world.Tweens.PunchScale(punched, new Vector3(0.3f), 0.4f);
        world.Tweens.Jump(jumper, new Vector3(4, 0, 0), 2f, 1, 0.5f).SetEase(Ease.Linear);
        // Ticks by hand instead of through Run, because the height must be sampled after each
        // frame to catch the peak. Forty frames outlast both the punch (24 steps) and the jump (30
        // steps).
        for (int i = 0; i < 40; i++)
        {
            world.Tick(Dt);
            highest = MathF.Max(highest, jumper.LocalPosition.Y);
        }
        Assert.Equal(Vector3.One, punched.LocalScale);
        Assert.Equal(new Vector3(4, 0, 0), jumper.LocalPosition);
        // The jump height is 2. The lower limit allows for a peak that falls between two sampled
        // frames, and the upper one rejects any overshoot.
        Assert.InRange(highest, 1.9f, 2f);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_is_stopped()
    {
        using var world = new World();
        var a = world.CreateNode("a");
        var b = world.CreateNode("b");
        world.Tweens.LocalMove(a, Vector3.One, 0.2f).SetUnscaled();
        world.Tweens.LocalMove(b, Vector3.One, 0.2f);
        // Stopped after both tweens were created, so the scale has to be applied as they advance.
        // Only the unscaled one moves, although both get the same 30 ticks.
        world.Clock.TimeScale = 0f;
        Run(world, 0.5f);
        Assert.Equal(Vector3.One, a.LocalPosition);
        Assert.Equal(Vector3.Zero, b.LocalPosition);
    }

    [Fact]
    public void Steady_tweening_allocates_nothing_per_frame()
    {
        using var world = new World();
        var node = world.CreateNode("n");
        world.Tweens.LocalMove(node, Vector3.One, 0.3f).SetLoops(-1, LoopType.Yoyo);
        world.Tweens.Scale(node, 2f, 0.7f).SetLoops(-1);
        // A warm-up second, so that allocations made on first use are over before the measurement
        // begins.
        Run(world, 1f);
        // This counter covers the current thread alone, which is the one that ticks the world. The
        // five measured seconds cross many loop ends of both tweens, so restarting a loop must not
        // allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(world, 5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
