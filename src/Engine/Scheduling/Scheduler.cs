using System.Collections;
using Engine.Scene;
using Engine.Logging;

namespace Engine.Scheduling;

/// <summary>
/// Advances every timed call and routine once per frame, after the component updates.
/// A call or routine whose owner is destroyed is dropped; an exception in one is logged and ends it
/// without stopping the frame.
/// </summary>
public sealed class Scheduler
{
    private readonly FrameClock _clock;
    private readonly List<ScheduledCall> _calls = new();
    private readonly List<ScheduledCall> _newCalls = new();
    private readonly Stack<ScheduledCall> _freeCalls = new();
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _newRoutines = new();
    private bool _advancing;

    internal Scheduler(FrameClock clock) => _clock = clock;

    public int PendingCalls => _calls.Count + _newCalls.Count;
    public int RunningRoutines => _routines.Count + _newRoutines.Count;

    internal TimedCall Schedule(Component owner, Action action, float delay, float interval)
    {
        var call = _freeCalls.Count > 0 ? _freeCalls.Pop() : new ScheduledCall();
        call.Set(owner, action, _clock.TimeExact + Math.Max(0f, delay), interval);
        (_advancing ? _newCalls : _calls).Add(call);
        return new TimedCall(call);
    }

    internal Routine StartRoutine(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { LastFrame = _clock.FrameCount };
        // A routine runs its first step at once, as a call would, then waits for what it yields.
        if (!Step(routine)) return routine;
        (_advancing ? _newRoutines : _routines).Add(routine);
        return routine;
    }

    internal void CancelCalls(Component owner)
    {
        foreach (var c in _calls) if (c.Owner == owner) c.Cancel();
        foreach (var c in _newCalls) if (c.Owner == owner) c.Cancel();
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        foreach (var r in _newRoutines) if (r.Owner == owner) r.Stop();
    }

    internal void Advance()
    {
        _advancing = true;
        try
        {
            AdvanceCalls();
            AdvanceRoutines();
        }
        finally
        {
            _advancing = false;
            _calls.AddRange(_newCalls);
            _newCalls.Clear();
            _routines.AddRange(_newRoutines);
            _newRoutines.Clear();
        }
    }

    private void AdvanceCalls()
    {
        double now = _clock.TimeExact;
        for (int i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled || call.Owner.IsDestroyed) { call.Cancel(); continue; }
            if (call.Due > now || !call.Owner.IsActiveAndEnabled && !CallsRunWhileInactive) continue;
            if (call.Interval < 0f) call.Cancel();
            else call.Due += call.Interval;
            try { call.Action(); }
            catch (Exception ex) { Log.Error($"timed call of {call.Owner.GetType().Name} failed: {ex}"); }
        }
        RecycleEndedCalls();
    }

    /// <summary>Drops the calls that ended (keeping the order of the rest) and frees their records for reuse.</summary>
    private void RecycleEndedCalls()
    {
        int kept = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled)
            {
                call.Free();
                _freeCalls.Push(call);
                continue;
            }
            _calls[kept++] = call;
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    /// <summary>Timed calls keep running on disabled components, as the game's scheduled calls expect.</summary>
    private const bool CallsRunWhileInactive = true;

    private void AdvanceRoutines()
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished) continue;
            if (r.Owner.IsDestroyed) { r.Stop(); continue; }
            if (!r.Owner.IsActiveAndEnabled || r.LastFrame == _clock.FrameCount) continue;
            if (!double.IsNaN(r.ResumeAt) && (r.WaitsUnscaled ? _clock.UnscaledTimeExact : _clock.TimeExact) < r.ResumeAt) continue;
            r.LastFrame = _clock.FrameCount;
            Step(r);
        }
        _routines.RemoveAll(static r => r.IsFinished);
    }

    /// <summary>Runs the routine up to its next yield; false when it has ended.</summary>
    private bool Step(Routine r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception ex)
        {
            Log.Error($"routine of {r.Owner.GetType().Name} failed: {ex}");
            more = false;
        }
        if (!more) { r.IsFinished = true; return false; }
        switch (r.Body.Current)
        {
            case WaitSeconds w:
                r.WaitsUnscaled = w.Unscaled;
                r.ResumeAt = (w.Unscaled ? _clock.UnscaledTimeExact : _clock.TimeExact) + w.Duration;
                break;
            default:
                r.ResumeAt = double.NaN;
                break;
        }
        return true;
    }
}
