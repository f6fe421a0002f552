/*
 * Tests the queue that runs posted jobs on its own thread after a delay, together with the
 * BackgroundWork counter that tells others how many jobs are still open. The first tests use the
 * queue directly, with a gate or a long delay to control the timing. The last one joins it to a
 * world and a headless host, which must wait for open jobs between frames.
 */
using System.Collections.Concurrent;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scheduling;

namespace Engine.Tests.Scheduling;

public class WorkerQueueTests
{
    [Fact]
    public void Jobs_run_on_the_worker_by_due_time_then_posting_order_and_count_as_pending_until_run()
    {
        var work = new BackgroundWork();
        var errors = new ConcurrentQueue<Exception>();
        using var queue = new WorkerQueue("test worker", work, errors.Enqueue);
        var ran = new ConcurrentQueue<(string Name, int Thread)>();
        var gate = new ManualResetEventSlim();

        queue.Post(() => gate.Wait(), TimeSpan.Zero);   // holds the worker until every job is posted
        // Posted before the others but due 60 ms later, so it must come out last.
        queue.Post(() => ran.Enqueue(("late", Environment.CurrentManagedThreadId)), TimeSpan.FromMilliseconds(60));
        queue.Post(() => ran.Enqueue(("first", Environment.CurrentManagedThreadId)), TimeSpan.Zero);
        queue.Post(() => throw new InvalidOperationException("boom"), TimeSpan.Zero);
        queue.Post(() => ran.Enqueue(("second", Environment.CurrentManagedThreadId)), TimeSpan.Zero);
        // The gate job counts too: it has started but not finished.
        Assert.Equal(5, work.Pending);
        gate.Set();

        Assert.True(work.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.Equal(new[] { "first", "second", "late" }, ran.Select(r => r.Name));
        Assert.All(ran, r => Assert.Equal(queue.ThreadId, r.Thread));
        Assert.NotEqual(Environment.CurrentManagedThreadId, queue.ThreadId);
        // The exception went to the error callback, and "second", posted after the throwing job,
        // still ran, so a failing job does not stop the worker.
        Assert.Equal("boom", Assert.Single(errors).Message);
    }

    [Fact]
    public void Disposing_drops_the_jobs_not_yet_run()
    {
        var work = new BackgroundWork();
        var queue = new WorkerQueue("test worker", work, _ => { });
        bool ran = false;
        // An hour's delay ensures that the job is still waiting when Dispose is called.
        queue.Post(() => ran = true, TimeSpan.FromHours(1));

        queue.Dispose();

        // Dropped jobs must leave the count as well, or anyone waiting for idle would wait in
        // vain.
        Assert.Equal(0, work.Pending);
        Assert.False(ran);
    }

    private sealed class AsksInTheFirstFrame(WorkerQueue queue) : Component
    {
        /// <summary>
        /// Written by the worker and read by the thread that ticks the world, hence volatile.
        /// </summary>
        public volatile bool Answered;
        /// <summary>
        /// -1 means not seen yet; only the first frame that sees the answer is stored.
        /// </summary>
        public long AnswerSeenInFrame = -1;

        protected override void OnUpdate()
        {
            long frame = World.Clock.FrameCount;
            if (frame == 1) queue.Post(() => Answered = true, TimeSpan.FromMilliseconds(150));
            else if (Answered && AnswerSeenInFrame < 0) AnswerSeenInFrame = frame;
        }
    }

    [Fact]
    public void A_headless_run_back_to_back_waits_for_background_work_so_the_answer_lands_in_the_next_frame()
    {
        using var world = new World();
        using var queue = new WorkerQueue("test worker", world.Background, _ => { });
        var asker = world.CreateNode("asker").AddComponent(new AsksInTheFirstFrame(queue));

        // Three frames without waiting would normally be over long before the 150 ms are up, and
        // the answer would be missed.
        new HeadlessHost().Run(world, new HostOptions { Frames = 3 });

        Assert.Equal(2, asker.AnswerSeenInFrame);
    }
}
