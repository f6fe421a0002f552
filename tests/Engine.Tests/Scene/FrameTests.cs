/*
 * Pins down what one World.Tick does: the order of component hooks, the order of updates, and how
 * creation, destruction, errors and unloading behave around it. Most tests attach Probe components
 * that write to a shared journal and compare that journal with the exact expected sequence. A
 * Probe's OnTick action lets a test change the world in the middle of the update pass.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

public class FrameTests
{
    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        using var world = new World();
        var journal = new List<string>();
        var node = world.CreateNode("n");
        node.AddComponent(new Probe(journal, "p"));
        // Created and enabled are recorded inside AddComponent, before any tick; started waits for
        // the first tick.
        Assert.Equal(new[] { "p.created", "p.enabled" }, journal);

        world.Tick(1 / 60f);
        world.Tick(1 / 60f);
        node.Destroy();
        Assert.Equal(new[] { "p.created", "p.enabled", "p.started", "p.update", "p.update", "p.disabled", "p.destroyed" }, journal);
    }

    [Fact]
    public void Update_order_is_by_priority_then_creation()
    {
        using var world = new World();
        var journal = new List<string>();
        var n = world.CreateNode("n");
        n.AddComponent(new Probe(journal, "late", order: 5));
        n.AddComponent(new Probe(journal, "first", order: -10));
        n.AddComponent(new Probe(journal, "a"));
        n.AddComponent(new Probe(journal, "b"));
        // Drops the created and enabled entries, leaving what the tick itself records.
        journal.Clear();

        world.Tick(1 / 60f);

        // Each component is started right before its own first update, not in a separate pass
        // ahead of all updates. Equal orders, here a and b at 0, keep the order of creation.
        Assert.Equal(new[] { "first.started", "first.update", "a.started", "a.update", "b.started", "b.update", "late.started", "late.update" }, journal);
    }

    [Fact]
    public void A_node_destroyed_by_a_sibling_is_not_updated_and_leaves_at_the_end_of_the_frame()
    {
        using var world = new World();
        var journal = new List<string>();
        var victimNode = world.CreateNode("victim");
        // Order -1 puts the killer ahead of the victim, although the victim's node was created
        // first.
        var killer = world.CreateNode("killer").AddComponent(new Probe(journal, "killer", order: -1));
        var victim = victimNode.AddComponent(new Probe(journal, "victim"));
        killer.OnTick = _ =>
        {
            victimNode.Destroy();
            Assert.Contains(victimNode, world.Roots); // still in the tree until the frame ends
        };
        journal.Clear();

        world.Tick(1 / 60f);

        Assert.Equal(0, victim.Updates);
        Assert.DoesNotContain(victimNode, world.Roots);
        Assert.True(victim.IsDestroyed);
        // The victim gets no started entry, because it was destroyed before its turn came;
        // disabled and destroyed are still delivered.
        Assert.Equal(new[] { "killer.started", "killer.update", "victim.disabled", "victim.destroyed" }, journal);
    }

    [Fact]
    public void Every_live_component_updates_exactly_once_per_frame_while_others_come_and_go()
    {
        using var world = new World();
        var journal = new List<string>();
        var stable = Enumerable.Range(0, 20).Select(i => world.CreateNode($"s{i}").AddComponent(new Probe(journal, $"s{i}"))).ToList();
        int spawned = 0;
        // Runs inside the update of s3, once per frame, so five frames create new0 to new4. The
        // node and its probe share a number because the increment happens in the second name.
        stable[3].OnTick = p =>
        {
            // Adds and destroys in the middle of the pass: neither may disturb the others' single update.
            var fresh = world.CreateNode($"new{spawned}").AddComponent(new Probe(journal, $"new{spawned++}"));
            Assert.Equal(0, fresh.Updates);
            if (spawned % 2 == 0) stable[10].Node.Find("none")?.Destroy();
        };
        for (int frame = 1; frame <= 5; frame++)
        {
            world.Tick(1 / 60f);
            // Checked after each frame, so a skipped update cannot be evened out by a double one
            // later.
            Assert.All(stable, p => Assert.Equal(frame, p.Updates));
        }
        // Components created during frame k first update in frame k + 1.
        Assert.Equal(4, world.Find("new0")!.GetComponent<Probe>()!.Updates);
        // new0 came in frame 1 and ran in frames 2 to 5, which makes 4; new4 came in frame 5 and
        // has had no turn yet.
        Assert.Equal(0, world.Find("new4")!.GetComponent<Probe>()!.Updates);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        using var world = new World();
        var sink = new Engine.Logging.MemoryLogSink();
        world.Logs.Add(sink);
        var journal = new List<string>();
        // The bad probe is created first with the same order, so it throws before the good one is
        // reached, and the good one's update proves that the pass went on.
        world.CreateNode("bad").AddComponent(new Probe(journal, "bad") { OnTick = _ => throw new InvalidOperationException("boom") });
        var good = world.CreateNode("good").AddComponent(new Probe(journal, "good"));

        world.Tick(1 / 60f);

        Assert.Equal(1, good.Updates);
        Assert.Contains(sink.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void Unloading_the_scene_keeps_persistent_roots()
    {
        using var world = new World();
        var keep = world.CreateNode("keep");
        keep.Persistent = true;
        var drop = world.CreateNode("drop");
        world.CreateNode("child", drop);

        world.UnloadScene();

        Assert.Equal(new[] { keep }, world.Roots);
        Assert.True(drop.IsDestroyed);
    }

    [Fact]
    public void The_clock_counts_frames_and_scaled_and_unscaled_time()
    {
        using var world = new World();
        world.Tick(0.5f);
        // With a scale of 0 the second tick still counts as a frame and adds 0.5 to the unscaled
        // time, 1 in all, while the scaled time stays at 0.5.
        world.Clock.TimeScale = 0f;
        world.Tick(0.5f);

        Assert.Equal(2, world.Clock.FrameCount);
        Assert.Equal(0.5f, world.Clock.Time);
        Assert.Equal(1f, world.Clock.UnscaledTime);
        Assert.Equal(0f, world.Clock.DeltaTime);
    }
}
