/*
 * Tests delayed calls, repeating calls and coroutine-style routines that belong to a component and
 * are driven by World.Tick. Time moves in fixed steps of 0.125 s, so each due time maps to one
 * exact frame number, which the tests compare. Further tests check that work ends with its owner,
 * that old handles stay harmless, and that waiting does not allocate.
 */
using System.Collections;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tests.Scene;

namespace Engine.Tests.Scheduling;

public class SchedulerTests
{
    // A step that floats hold exactly, so the frame a timer fires on is not a rounding accident.
    private const float Dt = 0.125f;

    /// <summary>
    /// The caller owns the returned world and disposes it at the end of the test.
    /// </summary>
    private static (World world, Probe owner) Setup()
    {
        var world = new World();
        var owner = world.CreateNode("owner").AddComponent(new Probe(new List<string>(), "owner"));
        return (world, owner);
    }

    /// <summary>
    /// Ticks the world and asks fired after each tick, returning the numbers of the frames in which
    /// it said yes. Frame numbers come from the world's clock, so they go on from earlier ticks.
    /// </summary>
    private static List<long> RunFrames(World world, int frames, Func<bool> fired)
    {
        var hits = new List<long>();
        for (int i = 0; i < frames; i++)
        {
            world.Tick(Dt);
            if (fired()) hits.Add(world.Clock.FrameCount);
        }
        return hits;
    }

    [Fact]
    public void A_delayed_call_runs_once_when_its_time_has_come()
    {
        var (world, owner) = Setup();
        int calls = 0;
        owner.Invoke(() => calls++, 0.3f);
        int seen = 0;
        // True only in the frame in which calls has changed, since the assignment to seen
        // remembers the new count for the next poll.
        var hits = RunFrames(world, 10, () => calls != seen && (seen = calls) > 0);
        Assert.Equal(new long[] { 3 }, hits);   // t = 0.375 is the first frame at or past 0.3
        world.Dispose();
    }

    [Fact]
    public void A_repeating_call_runs_at_once_and_then_every_interval_until_cancelled()
    {
        var (world, owner) = Setup();
        int calls = 0;
        var call = owner.InvokeRepeating(() => calls++, 0f, 0.3f);
        int seen = 0;
        // The call runs at t = 0.125, 0.375 and 0.625. The next is due at 0.9, which frame 8 would
        // reach, so seven frames stop just short of it and Cancel must prevent it.
        var hits = RunFrames(world, 7, () => calls != seen && (seen = calls) > 0);
        call.Cancel();
        RunFrames(world, 5, () => false);
        Assert.Equal(new long[] { 1, 3, 5 }, hits);   // due at 0, 0.3 and 0.6
        Assert.Equal(3, calls);
        world.Dispose();
    }

    [Fact]
    public void A_handle_kept_after_its_call_ended_touches_nothing_that_reuses_the_call_record()
    {
        var (world, owner) = Setup();
        int first = 0, second = 0;
        var old = owner.Invoke(() => first++, 0f);
        world.Tick(Dt);
        world.Tick(Dt);   // the ended call's record is free now, and the next call takes it
        var fresh = owner.Invoke(() => second++, 0.2f);
        Assert.True(old.IsCancelled);
        Assert.False(fresh.IsCancelled);
        // Must not reach the fresh call, which is due at 0.25 + 0.2 = 0.45 and so runs at t = 0.5,
        // within the four frames below.
        old.Cancel();
        RunFrames(world, 4, () => false);
        Assert.Equal((1, 1), (first, second));
        Assert.True(fresh.IsCancelled);   // ran its one time
        world.Dispose();
    }

    [Fact]
    public void A_routine_waits_for_frames_and_seconds_and_ends_with_its_owner()
    {
        var (world, owner) = Setup();
        var steps = new List<(string, long)>();
        var wait = new WaitSeconds(0.35f);
        IEnumerator Body()
        {
            steps.Add(("begin", world.Clock.FrameCount));
            yield return Wait.NextFrame;
            steps.Add(("next", world.Clock.FrameCount));
            yield return wait;
            steps.Add(("waited", world.Clock.FrameCount));
            yield return null;
            steps.Add(("never", world.Clock.FrameCount));
        }
        // Runs the body at once up to its first yield, which is why "begin" carries frame 0.
        owner.StartRoutine(Body());
        world.Tick(Dt);   // frame 1: next, then wait 0.35 s from t = 0.125
        world.Tick(Dt);
        world.Tick(Dt);
        world.Tick(Dt);   // frame 4: t = 0.5 >= 0.475
        // The routine is now parked at its null yield and would go on in frame 5, so destroying
        // the owner here must end it before "never".
        owner.Node.Destroy();
        world.Tick(Dt);
        world.Tick(Dt);
        Assert.Equal(new[] { ("begin", 0L), ("next", 1L), ("waited", 4L) }, steps);
        Assert.Equal(0, world.Scheduler.RunningRoutines);
        world.Dispose();
    }

    [Fact]
    public void Calls_of_a_destroyed_owner_never_run()
    {
        var (world, owner) = Setup();
        bool ran = false;
        // Due in the first frame, at t = 0.125, if the owner were still there.
        owner.Invoke(() => ran = true, 0.1f);
        owner.Destroy();
        RunFrames(world, 5, () => false);
        Assert.False(ran);
        Assert.Equal(0, world.Scheduler.PendingCalls);
        world.Dispose();
    }

    /// <summary>
    /// Stands in for Probe, whose journal entries would allocate at each update and spoil the
    /// measurement.
    /// </summary>
    private sealed class Quiet : Component { }

    [Fact]
    public void Waiting_on_a_cached_wait_allocates_nothing_per_frame()
    {
        using var world = new World();
        var owner = world.CreateNode("owner").AddComponent(new Quiet());
        // One wait object is yielded again and again, so it must be reusable after it has
        // finished.
        var wait = new WaitSeconds(0f);
        IEnumerator Loop()
        {
            while (true) { yield return wait; yield return Wait.NextFrame; }
        }
        owner.StartRoutine(Loop());
        for (int i = 0; i < 100; i++) world.Tick(Dt);   // warm up lists and JIT
        // The counter covers the current thread alone, which is enough because Tick runs the
        // routine on the thread that calls it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) world.Tick(Dt);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
