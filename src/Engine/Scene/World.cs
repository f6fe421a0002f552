using Engine.Input;
using Engine.Logging;
using Engine.Prefs;
using Engine.Scheduling;

namespace Engine.Scene;

/// <summary>
/// The running game: the scene tree, the clock, input, randomness, timed calls, and the frame.
/// One <see cref="Tick"/> is one logic frame: components update in a stable order (lower
/// <see cref="Component.UpdateOrder"/> first, then creation order), then timed calls and routines,
/// then the frame systems (tweens), then the structural changes of the frame are applied.
/// All of it runs on the thread that created the world.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<Node> _roots = new();
    private readonly List<Component> _updateList = new();
    private readonly List<Component> _pendingAdd = new();
    private readonly List<Node> _pendingNodeDestroy = new();
    private readonly List<Component> _pendingComponentRemoval = new();
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<Component> _destroyScratch = new();
    private long _nextSequence;
    private bool _inFrame;

    public World(int seed = 0, IPreferenceStore? prefs = null)
    {
        Clock = new FrameClock();
        Scheduler = new Scheduler(Clock);
        Random = new GameRandom(seed);
        Prefs = prefs ?? new MemoryPreferenceStore();
        MainThreadId = Environment.CurrentManagedThreadId;
        Tweens = new Tweening.TweenEngine();
        Physics = new Physics.PhysicsWorld();
        // Contacts are found once the frame's motions (updates, timed calls) are done, before tweens move things.
        AddSystem(Physics);
        AddSystem(Tweens);
        Current = this;
    }

    private static readonly AsyncLocal<World?> CurrentRun = new();

    /// <summary>
    /// The world of the run this code belongs to; the system's managers live in its <see cref="Services"/>. It
    /// flows with the code that runs for the run (tasks, threads and timers started from it), so two runs on two
    /// threads each see their own, and a worker's callback finds the run that started the worker. A new world
    /// becomes current where it is made.
    /// </summary>
    public static World? Current
    {
        get => CurrentRun.Value;
        set => CurrentRun.Value = value;
    }

    /// <summary>The managers and mutable state of this run, made on first use and dropped with the world.</summary>
    public RunServices Services { get; } = new();

    /// <summary>Where this run's log lines go (besides the process's own sinks).</summary>
    public Logging.LogSinks Logs { get; } = new();

    /// <summary>This run's trace, when it keeps one.</summary>
    public Diagnostics.TraceWriter? Tracer { get; set; }

    public FrameClock Clock { get; }

    /// <summary>The tween engine; it advances after the timed calls of each frame.</summary>
    public Tweening.TweenEngine Tweens { get; }

    /// <summary>Colliders, contacts and ray casts.</summary>
    public Physics.PhysicsWorld Physics { get; }
    public Scheduler Scheduler { get; }
    public InputState Input { get; } = new();
    public GameRandom Random { get; }
    public IPreferenceStore Prefs { get; set; }

    /// <summary>Where sounds play; silent until a host with a sound device replaces it.</summary>
    public Audio.IAudioDevice Audio { get; set; } = new Audio.SilentAudioDevice();

    /// <summary>The HTTP client of the world (bounded by a time-out); made on first use.</summary>
    public Net.HttpService Http
    {
        get => _http ??= new Net.HttpService(TimeSpan.FromSeconds(15));
        set => _http = value;
    }
    private Net.HttpService? _http;

    /// <summary>Whether the HTTP client has been made (so hosts can ask about requests without making one).</summary>
    public bool HasHttp => _http is not null;

    /// <summary>Jobs of background services in flight; a host running frames back to back waits for them.</summary>
    public Scheduling.BackgroundWork Background { get; } = new();

    /// <summary>The device's internet reachability; tests and an offline run set its override.</summary>
    public Net.Reachability Reachability { get; } = new();

    /// <summary>The files shipped under assets/.</summary>
    public Resources.AssetStore Assets { get; set; } = new(Resources.AssetStore.DefaultRoot);
    public int MainThreadId { get; private set; }

    /// <summary>
    /// Makes the calling thread this run's main thread and the run current on it: for a run prepared on a worker
    /// thread while the window opened, before it runs its first frame on the window's thread.
    /// </summary>
    public void AdoptCallingThread()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        Current = this;
    }
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>Size of the screen (the window's drawing area) in pixels.</summary>
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;

    /// <summary>Whether the window has the focus; hosts without a window keep it true.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Readies textures and fonts ahead of their first draw; a window host puts its own here while it runs.</summary>
    public Rendering.IGraphicsWarmup GraphicsWarmup { get; set; } = Rendering.NoGraphicsWarmup.Instance;

    /// <summary>The window the run draws in (its fullscreen state); a run without one gets a stand-in that only keeps the state.</summary>
    public Hosting.IGameWindow Window { get; set; } = new Hosting.HeadlessWindow();

    /// <summary>The camera the 3-D pass draws through; set by the camera component marked main.</summary>
    public Rendering.Camera? MainCamera { get; set; }

    // Volatile: a quit may be asked from another thread (a termination signal) while the frame loop reads it.
    private volatile bool _quitRequested;
    private volatile int _exitCode;

    public bool QuitRequested => _quitRequested;
    public int ExitCode => _exitCode;

    public IReadOnlyList<Node> Roots => _roots;
    internal List<Node> RootList => _roots;

    /// <summary>Number of components that receive updates (for tests and diagnostics).</summary>
    public int UpdatingComponents => _updateList.Count + _pendingAdd.Count;

    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(this, name);
        if (parent is null) _roots.Add(node);
        else node.SetParentInitial(parent);
        return node;
    }

    /// <summary>Finds a node by name anywhere in the scene (roots first, then depth-first), inactive ones included.</summary>
    public Node? Find(string name)
    {
        foreach (var root in _roots)
            if (!root.IsDestroyed && root.Name == name) return root;
        foreach (var root in _roots)
        {
            if (root.IsDestroyed) continue;
            var found = root.Find(name);
            if (found is not null) return found;
        }
        return null;
    }

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    /// <summary>Ends the run after the current frame, as the window's close button does; any thread may call it.</summary>
    public void RequestQuit(int exitCode = 0)
    {
        _exitCode = exitCode;
        _quitRequested = true;
    }

    /// <summary>Destroys every root that is not persistent, as loading a new scene would.</summary>
    public void UnloadScene()
    {
        foreach (var root in _roots.ToArray())
            if (!root.Persistent) root.Destroy();
        if (!_inFrame) ApplyStructuralChanges();
    }

    /// <summary>Runs one logic frame of <paramref name="dt"/> seconds.</summary>
    public void Tick(float dt)
    {
        Clock.Advance(dt);
        _inFrame = true;
        try
        {
            AdmitNewComponents();
            for (int i = 0; i < _updateList.Count; i++)
            {
                var c = _updateList[i];
                if (!c.IsActiveAndEnabled || c.Readmitting) continue;
                try
                {
                    if (!c.Started)
                    {
                        c.Started = true;
                        c.RunStarted();
                        if (!c.IsActiveAndEnabled) continue;
                    }
                    c.RunUpdate();
                }
                catch (Exception ex)
                {
                    Log.Error($"{c.GetType().Name} on '{c.Node.Name}' failed in its update: {ex}");
                }
            }
            Scheduler.Advance();
            foreach (var system in _systems)
            {
                try { system.Advance(Clock); }
                catch (Exception ex) { Log.Error($"{system.GetType().Name} failed: {ex}"); }
            }
        }
        finally
        {
            _inFrame = false;
            ApplyStructuralChanges();
        }
    }

    public void Dispose()
    {
        foreach (var root in _roots.ToArray()) root.Destroy();
        ApplyStructuralChanges();
        Services.Dispose();
        Prefs.Dispose();
        _http?.Dispose();
        Tracer?.Dispose();
        Tracer = null;
        if (Current == this) Current = null;
    }

    // ---- structural changes ----

    internal void Register(Component component)
    {
        component.Sequence = _nextSequence++;
        _pendingAdd.Add(component);
    }

    internal void Destroy(Node node)
    {
        if (node.IsDestroyed) return;
        node.MarkDestroyed();
        _pendingNodeDestroy.Add(node);
        if (!_inFrame) ApplyStructuralChanges();
    }

    internal void QueueComponentRemoval(Component component)
    {
        _pendingComponentRemoval.Add(component);
        if (!_inFrame) ApplyStructuralChanges();
    }

    internal void AddRoot(Node node) => _roots.Add(node);
    internal void RemoveRoot(Node node) => _roots.Remove(node);

    /// <summary>
    /// Gives every component below <paramref name="node"/> (the node included) a new place at the end of the update
    /// order and a fresh start (OnStarted runs again before its next update), as if it had just been created: for a
    /// view kept hidden and shown again, so it updates in the order, and from the frame, a new copy would. Safe in
    /// the middle of a frame: the components wait, as new ones do, until the next frame admits them.
    /// </summary>
    public void Readmit(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            c.Started = false;
            c.Sequence = _nextSequence++;
            if (c.Readmitting) continue;
            c.Readmitting = true;
            if (c.InUpdateList) _readmitted++;
            else _pendingAdd.Remove(c);
            _pendingAdd.Add(c);
        }
        for (int i = 0; i < node.ChildCount; i++) Readmit(node.GetChild(i));
    }

    /// <summary>Readmitted components still in the update list, to be taken out when the next frame admits them.</summary>
    private int _readmitted;

    private void AdmitNewComponents()
    {
        if (_pendingAdd.Count == 0) return;
        if (_readmitted > 0)
        {
            _updateList.RemoveAll(static c => c.Readmitting);
            _readmitted = 0;
        }
        foreach (var c in _pendingAdd)
        {
            if (c.IsDestroyed) continue;
            // New components have the highest sequence: they go after every component of the same order.
            int at = _updateList.Count;
            while (at > 0 && _updateList[at - 1].UpdateOrder > c.UpdateOrder) at--;
            _updateList.Insert(at, c);
            c.InUpdateList = true;
            c.Readmitting = false;
        }
        _pendingAdd.Clear();
    }

    private void ApplyStructuralChanges()
    {
        // Destroy hooks may destroy more; loop until nothing is pending.
        while (_pendingNodeDestroy.Count > 0 || _pendingComponentRemoval.Count > 0)
        {
            _destroyScratch.Clear();
            foreach (var node in _pendingNodeDestroy)
            {
                CollectComponents(node, _destroyScratch);
                node.Detach();
            }
            _pendingNodeDestroy.Clear();
            foreach (var c in _pendingComponentRemoval)
            {
                _destroyScratch.Add(c);
                c.Node.RemoveComponent(c);
            }
            _pendingComponentRemoval.Clear();

            foreach (var c in _destroyScratch)
            {
                try { c.RunDestroyed(); }
                catch (Exception ex) { Log.Error($"{c.GetType().Name} failed while being destroyed: {ex}"); }
                if (MainCamera is not null && ReferenceEquals(MainCamera, c)) MainCamera = null;
            }
            _updateList.RemoveAll(static c => c.IsDestroyed);
            _pendingAdd.RemoveAll(static c => c.IsDestroyed);
        }
    }

    // Index loops: the lists are seen through interfaces here, whose enumerators are boxed objects.
    private static void CollectComponents(Node node, List<Component> into)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++) into.Add(components[i]);
        for (int i = 0; i < node.ChildCount; i++) CollectComponents(node.GetChild(i), into);
    }
}

/// <summary>Per-frame work that is not a component (the tween engine); advanced after timed calls.</summary>
public interface IFrameSystem
{
    void Advance(FrameClock clock);
}
