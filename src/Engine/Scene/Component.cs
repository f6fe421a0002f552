using System.Collections;
using Engine.Scheduling;

namespace Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/> by code. The world calls the hooks below on the main thread;
/// none of them may block. Timed calls and routines started here belong to this component and die with it.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private Node? _node;

    /// <summary>Creation order; the tie-breaker that keeps the update order stable.</summary>
    internal long Sequence { get; set; }
    internal bool Started { get; set; }
    internal bool InUpdateList { get; set; }

    /// <summary>Waiting for a new place at the end of the update order (see <see cref="World.Readmit"/>).</summary>
    internal bool Readmitting { get; set; }

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
    public World World => Node.World;

    /// <summary>Whether the component has been added to a node.</summary>
    public bool IsAttached => _node is not null;
    public bool IsDestroyed { get; private set; }

    /// <summary>Lower values update earlier in a frame; equal values update in creation order.</summary>
    public virtual int UpdateOrder => 0;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_node is null || IsDestroyed || !_node.ActiveInHierarchy) return;
            if (value) RunEnabled(); else RunDisabled();
        }
    }

    /// <summary>True when the component receives updates: enabled, alive and on an active node.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _node is { ActiveInHierarchy: true };

    /// <summary>Runs once, inside AddComponent, before it returns. Other components of the node may not exist yet.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs when the component becomes active and enabled (also right after OnCreated when it is). Must not destroy its own node.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Runs when the component stops being active and enabled, including just before destruction.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Runs once before the first OnUpdate, at the start of the first frame after creation in which the component is active.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Runs once per frame while active and enabled. Structural changes made here (new nodes, destroys) apply at the end of the frame.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Runs right after the node moved under another parent. Must not move the node again.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs at the end of the frame in which destruction was asked for. The node is already out of reach of searches; do not start work here.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Asks for this component alone to be removed at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || _node is null) return;
        if (IsActiveAndEnabled) RunDisabled();
        MarkDestroyed();
        World.QueueComponentRemoval(this);
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    // ---- timed calls and routines, owned by this component ----

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time.</summary>
    public TimedCall Invoke(Action action, float delay) => World.Scheduler.Schedule(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds and then every <paramref name="interval"/> seconds.</summary>
    public TimedCall InvokeRepeating(Action action, float delay, float interval)
    {
        if (interval <= 0f) throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs a positive interval.");
        return World.Scheduler.Schedule(this, action, delay, interval);
    }

    /// <summary>Cancels every timed call of this component.</summary>
    public void CancelInvoke() => World.Scheduler.CancelCalls(this);

    /// <summary>Runs an iterator routine: yield <see cref="Wait.Seconds"/> objects or <see cref="Wait.NextFrame"/> (or null).</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Scheduler.StartRoutine(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Scheduler.StopRoutines(this);

    // ---- called by the world ----

    internal void Attach(Node node)
    {
        if (_node is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{_node.Name}'.");
        _node = node;
    }

    /// <summary>Runs OnCreated, and OnEnabled when active, for a component attached with <see cref="Node.AttachWithoutHooks"/>.</summary>
    public void RunCreationHooks()
    {
        if (IsDestroyed) return;
        RunCreated();
        if (IsActiveAndEnabled) RunEnabled();
    }

    internal void MarkDestroyed() => IsDestroyed = true;
    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunDisabled() => OnDisabled();
    internal void RunStarted() => OnStarted();
    internal void RunUpdate() => OnUpdate();
    internal void RunDestroyed() => OnDestroyed();
    internal void RunParentChanged() => OnParentChanged();
}
