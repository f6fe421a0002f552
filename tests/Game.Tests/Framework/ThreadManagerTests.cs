/*
 * Checks when posted actions run: work posted from another thread waits in the queue and leaves it
 * one action per world tick, while a call made on the main thread runs at once.
 */
using SnakeGame;

namespace Game.Tests.Framework;

public class ThreadManagerTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_one_action_per_frame_in_posting_order()
    {
        using var t = new TestWorld();
        var hand = ThreadManager.Ins;
        var ran = new List<(string, long, bool)>();
        var worker = new Thread(() =>
        {
            foreach (var name in new[] { "a", "b", "c" })
                hand.runOnMainThread(() => ran.Add((name, t.World.Clock.FrameCount, t.World.IsMainThread)));
        });
        worker.Start();
        // Joining first guarantees that all three posts are queued before any frame, so the exact
        // frame numbers below hold.
        worker.Join();
        Assert.Empty(ran);

        t.Tick(4);

        Assert.Equal(new[] { ("a", 1L, true), ("b", 2L, true), ("c", 3L, true) }, ran);
    }

    [Fact]
    public void On_the_main_thread_the_action_runs_before_the_call_returns()
    {
        using var t = new TestWorld();
        bool ran = false;
        ThreadManager.Ins.runOnMainThread(() => ran = true);
        ThreadManager.Ins.runOnMainThread(null);
        Assert.True(ran);
        Assert.True(ThreadManager.Ins.queue.IsEmpty);
    }
}
