namespace Engine.Scheduling;

/// <summary>
/// One dedicated background thread that runs posted jobs when they fall due, earliest first and, at the same
/// due time, in posting order, so the answers of a service reach its listeners in the order it gave them.
/// Each job counts in a <see cref="BackgroundWork"/> from posting until it has run. A job that throws is
/// reported to the error handler given at construction and the thread goes on.
/// </summary>
public sealed class WorkerQueue : IDisposable
{
    private readonly object _gate = new();
    private readonly List<Job> _jobs = new();
    private readonly BackgroundWork _work;
    private readonly Action<Exception> _onError;
    private readonly Thread _thread;
    private long _sequence;
    private bool _stopped;

    private readonly record struct Job(DateTime Due, long Sequence, Action Action);

    public WorkerQueue(string name, BackgroundWork work, Action<Exception> onError)
    {
        _work = work;
        _onError = onError;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>The managed id of the worker thread.</summary>
    public int ThreadId => _thread.ManagedThreadId;

    /// <summary>Runs <paramref name="action"/> on the worker once <paramref name="delay"/> has passed.</summary>
    public void Post(Action action, TimeSpan delay)
    {
        lock (_gate)
        {
            if (_stopped) return;
            _work.Begin();
            var job = new Job(DateTime.UtcNow + (delay > TimeSpan.Zero ? delay : TimeSpan.Zero), _sequence++, action);
            int at = _jobs.Count;
            while (at > 0 && _jobs[at - 1].Due > job.Due) at--;
            _jobs.Insert(at, job);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Stops the thread; jobs not yet run are dropped and stop counting as pending.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopped) return;
            _stopped = true;
            foreach (var _ in _jobs) _work.End();
            _jobs.Clear();
            Monitor.Pulse(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                while (true)
                {
                    if (_stopped) return;
                    if (_jobs.Count > 0)
                    {
                        var wait = _jobs[0].Due - DateTime.UtcNow;
                        if (wait <= TimeSpan.Zero) break;
                        Monitor.Wait(_gate, wait);
                    }
                    else Monitor.Wait(_gate);
                }
                job = _jobs[0];
                _jobs.RemoveAt(0);
            }
            try { job.Action(); }
            catch (Exception ex) { _onError(ex); }
            finally { _work.End(); }
        }
    }
}
