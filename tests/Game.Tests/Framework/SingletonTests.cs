/*
 * Checks the lazily created singletons reached through Ins: the holder node they live on, their
 * replacement after destruction, creation from several threads and recovery from a failed
 * constructor. The tests build a TestWorld first, because component singletons are created as
 * nodes in it.
 */
using SnakeGame;

namespace Game.Tests.Framework;

public class SingletonTests
{
    [Fact]
    public void First_access_builds_a_persistent_holder_named_after_the_type_and_spawns_it()
    {
        using var t = new TestWorld();
        var queue = EventMgrHelper.Ins;

        var holder = t.World.Find("EventMgrHelper");
        Assert.NotNull(holder);
        Assert.True(holder!.Persistent);
        Assert.True(queue.isInit);
        Assert.Same(queue, EventMgrHelper.Ins);

        // Unloading the scene must leave the persistent holder alone, so the same instance is
        // returned.
        t.World.UnloadScene();
        Assert.Same(queue, EventMgrHelper.Ins);
    }

    [Fact]
    public void A_destroyed_holder_counts_as_absent()
    {
        using var t = new TestWorld();
        var first = ThreadManager.Ins;
        first.Node.Destroy();

        var second = ThreadManager.Ins;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Concurrent_first_accesses_create_one_instance()
    {
        using var t = new TestWorld();
        // The barrier releases the eight threads together, so that their first accesses overlap.
        // One shared instance and a single root node show that creation ran once.
        using var gate = new Barrier(8);
        var seen = new ScreenManager[8];
        var threads = Enumerable.Range(0, 8).Select(i => new Thread(() =>
        {
            gate.SignalAndWait();
            seen[i] = ScreenManager.Ins;
        })).ToList();
        threads.ForEach(th => th.Start());
        threads.ForEach(th => th.Join());

        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Single(t.World.Roots, n => n.Name == "ScreenManager");
    }

    /// <summary>
    /// Fails on its first construction and succeeds from the second on. The counter is static
    /// because a failed construction leaves no instance to hold it.
    /// </summary>
    private sealed class Flaky : BaseClass<Flaky>
    {
        public static int Attempts;

        public Flaky()
        {
            if (++Attempts == 1) throw new InvalidOperationException("first construction fails");
        }
    }

    [Fact]
    public void A_failed_creation_leaves_the_slot_empty_and_the_next_access_tries_again()
    {
        using var t = new TestWorld();
        Assert.Throws<InvalidOperationException>(() => Flaky.Ins);
        var made = Flaky.Ins;
        Assert.Same(made, Flaky.Ins);
        // One failed attempt and one successful one: the last access reused the stored instance.
        Assert.Equal(2, Flaky.Attempts);
    }
}
