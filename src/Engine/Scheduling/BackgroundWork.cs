namespace Engine.Scheduling;

/// <summary>
/// Counts the jobs that background services (a worker thread of a stand-in service, for one) have taken on and
/// not yet finished. A host that runs frames back to back waits here, as it waits for HTTP requests, so an
/// answer computed off the main thread lands in the frame after its request however fast the machine is.
/// Thread-safe.
/// </summary>
public sealed class BackgroundWork
{
    private readonly object _gate = new();
    private int _pending;

    /// <summary>Jobs begun and not ended.</summary>
    public int Pending
    {
        get { lock (_gate) return _pending; }
    }

    public void Begin()
    {
        lock (_gate) _pending++;
    }

    public void End()
    {
        lock (_gate)
        {
            if (_pending > 0) _pending--;
            if (_pending == 0) Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until no job is pending or <paramref name="timeout"/> has passed; true when idle.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_pending > 0)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }
}
