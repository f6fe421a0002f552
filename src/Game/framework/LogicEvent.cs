namespace SnakeGame;

/// <summary>
/// A pooled event record: a code and a few parameters. The queue owns it while it is pending and returns
/// it to <see cref="msEventPool"/> after delivery, so steady traffic allocates no records.
/// </summary>
public sealed class LogicEvent
{
    /// <summary>The current run's free records.</summary>
    public static MemoryPool<LogicEvent> msEventPool => RunState.Of(static () => new MemoryPool<LogicEvent>(50));

    /// <summary>Records of the current run not yet collected (a debugging figure).</summary>
    public static int mDebugCount => RunState.Find<LiveCount>()?.Count ?? 0;

    /// <summary>One run's count of live records; each record keeps its run's, as the collector finalises it on a thread of its own.</summary>
    internal sealed class LiveCount
    {
        public int Count;
    }

    private readonly LiveCount? _live;

    private EventDef mEvent;
    private int mIntParam0 = -1;
    private int mIntParam1 = -1;
    private float mFloatParam0 = -1f;
    private float mFloatParam1 = -1f;
    private string mStrParam0 = "";
    private string mStrParam1 = "";
    private bool mBool0;
    private bool mBool1;
    private object? mObject0;
    private object? mObject1;
    private bool mLocked;
    private readonly Dictionary<string, int> mDicParam0 = new();

    public LogicEvent() : this(Engine.Scene.World.Current is null ? null : RunState.Of<LiveCount>()) { }

    /// <summary>A record counted in <paramref name="live"/>, which a queue that makes many holds on to.</summary>
    internal LogicEvent(LiveCount? live)
    {
        _live = live;
        if (_live is not null) Interlocked.Increment(ref _live.Count);
    }

    ~LogicEvent()
    {
        if (_live is not null) Interlocked.Decrement(ref _live.Count);
    }

    public EventDef Event { get => mEvent; set => mEvent = value; }
    public int IntParam0 { get => mIntParam0; set => mIntParam0 = value; }
    public int IntParam1 { get => mIntParam1; set => mIntParam1 = value; }
    public float FloatParam0 { get => mFloatParam0; set => mFloatParam0 = value; }
    public float FloatParam1 { get => mFloatParam1; set => mFloatParam1 = value; }
    public string StrParam0 { get => mStrParam0; set => mStrParam0 = value; }
    public string StrParam1 { get => mStrParam1; set => mStrParam1 = value; }
    public bool Bool0 { get => mBool0; set => mBool0 = value; }
    public bool Bool1 { get => mBool1; set => mBool1 = value; }
    public object? Object0 { get => mObject0; set => mObject0 = value; }
    public object? Object1 { get => mObject1; set => mObject1 = value; }

    /// <summary>A locked record is left to whoever locked it instead of going back to the pool after delivery.</summary>
    public bool Locked { get => mLocked; set => mLocked = value; }

    public Dictionary<string, int> DicParam0 => mDicParam0;

    /// <summary>A record from the pool, or a new one when the pool is empty.</summary>
    public static LogicEvent CreateEvent() => msEventPool.Alloc() ?? new LogicEvent();

    /// <summary>Resets the record and returns it to the pool.</summary>
    public static void DestroyEvent(LogicEvent le) => DestroyEvent(le, msEventPool);

    /// <summary>Resets the record and returns it to <paramref name="pool"/> (the run's, held by its caller).</summary>
    internal static void DestroyEvent(LogicEvent le, MemoryPool<LogicEvent> pool)
    {
        le.Reset();
        pool.Free(le);
    }

    /// <summary>Back to the values of a new record; the lock flag stays as it is.</summary>
    public void Reset()
    {
        mEvent = EventDef.NONE;
        mIntParam0 = -1;
        mIntParam1 = -1;
        mFloatParam0 = -1f;
        mFloatParam1 = -1f;
        mStrParam0 = "";
        mStrParam1 = "";
        mBool0 = false;
        mBool1 = false;
        mObject0 = null;
        mObject1 = null;
        mDicParam0.Clear();
    }
}
