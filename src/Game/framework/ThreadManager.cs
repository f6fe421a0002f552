using System.Collections.Concurrent;

namespace SnakeGame;

/// <summary>
/// The one queue that other threads may write: work posted here runs on the main thread, one action per
/// frame in posting order, so a burst of background completions spreads over frames.
/// </summary>
public sealed class ThreadManager : SingletonObject<ThreadManager>
{
    public readonly ConcurrentQueue<Action?> queue = new();
    public int mainThreadId;
    public Action? a;

    /// <summary>Drained right after event delivery, before the game's own updates.</summary>
    public override int UpdateOrder => UpdateOrders.MainThreadHandOff;

    protected override void OnCreated() => mainThreadId = World.MainThreadId;

    /// <summary>On the main thread: runs the action at once. Elsewhere: queues it for a later frame.</summary>
    public void runOnMainThread(Action? action)
    {
        // Read afresh: a run prepared on a worker thread moves to the window's thread before its first frame.
        mainThreadId = World.MainThreadId;
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            action?.Invoke();
            return;
        }
        queue.Enqueue(action);
    }

    protected override void OnUpdate()
    {
        if (!queue.TryDequeue(out a)) return;
        a?.Invoke();
    }
}
