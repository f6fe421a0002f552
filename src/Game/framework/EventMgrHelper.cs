using Engine.Diagnostics;
using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// The game's single event queue. Deferred: a record pushed during a frame is delivered at the queue's next
/// update, to every handler registered for its code, in registration order. A double buffer keeps pushes
/// made by handlers for the following update. Main thread only; it takes no lock.
/// </summary>
public sealed class EventMgrHelper : SingletonObject<EventMgrHelper>
{
    public bool isInit;
    public readonly Dictionary<EventDef, List<EventHandler>> mDicHandler = new();
    public readonly List<LogicEvent>[] paramArray = { new(), new() };
    public int mParamIndex;
    public List<LogicEvent>? mListEvent;

    /// <summary>The run's free records, held here so a push and a delivery do not look the run up for each record.</summary>
    private MemoryPool<LogicEvent>? _pool;
    private LogicEvent.LiveCount? _live;

    /// <summary>Delivery comes first in a frame, before the hand-off queue and the game's own updates.</summary>
    public override int UpdateOrder => UpdateOrders.EventDelivery;

    public override void Spawn() => Init();

    public void Init()
    {
        _pool = LogicEvent.msEventPool;
        _live = RunState.Of<LogicEvent.LiveCount>();
        mListEvent = paramArray[mParamIndex];
        isInit = true;
    }

    public void PushEvent(EventDef ed, int intdata0 = -1, int intdata1 = -1, string strData0 = "", string strData1 = "",
        bool bool0 = false, bool bool1 = false, bool checkSameEvent = false, float floatdata0 = -1f, float floatdata1 = -1f) =>
        Push(ed, null, null, intdata0, intdata1, strData0, strData1, bool0, bool1, checkSameEvent, floatdata0, floatdata1);

    public void PushEventEx(EventDef ed, object? object0 = null, object? object1 = null, int data0 = -1, int data1 = -1,
        string strData0 = "", string strData1 = "", bool bool0 = false, bool bool1 = false, bool checkSameEvent = false,
        float floatdata0 = -1f, float floatdata1 = -1f) =>
        Push(ed, object0, object1, data0, data1, strData0, strData1, bool0, bool1, checkSameEvent, floatdata0, floatdata1);

    private void Push(EventDef ed, object? object0, object? object1, int int0, int int1, string str0, string str1,
        bool bool0, bool bool1, bool checkSameEvent, float float0, float float1)
    {
        if (checkSameEvent && ExistEvent(ed)) return;
        var le = CreateLogicEvent();
        le.Event = ed;
        le.Object0 = object0;
        le.Object1 = object1;
        le.IntParam0 = int0;
        le.IntParam1 = int1;
        le.StrParam0 = str0;
        le.StrParam1 = str1;
        le.Bool0 = bool0;
        le.Bool1 = bool1;
        le.FloatParam0 = float0;
        le.FloatParam1 = float1;
        PushEvent(le);
    }

    public void PushEvent(LogicEvent le)
    {
        (mListEvent ??= paramArray[mParamIndex]).Add(le);
    }

    public void PushEventWhenNotExist(EventDef ed)
    {
        if (!ExistEvent(ed)) PushEvent(ed);
    }

    /// <summary>Whether a record with this code is pending; records being delivered right now do not count.</summary>
    public bool ExistEvent(EventDef ed)
    {
        var pending = mListEvent;
        if (pending is null) return false;
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].Event == ed) return true;
        return false;
    }

    public LogicEvent CreateLogicEvent() =>
        (_pool ??= LogicEvent.msEventPool).Alloc() ?? new LogicEvent(_live ??= RunState.Of<LogicEvent.LiveCount>());

    public int GetCount() => mListEvent?.Count ?? 0;

    /// <summary>Appends the handler to the code's list; registering twice delivers each record twice.</summary>
    public void RegisterEventHandler(EventDef ed, EventHandler handler)
    {
        if (!mDicHandler.TryGetValue(ed, out var list))
        {
            list = new List<EventHandler>();
            mDicHandler[ed] = list;
        }
        list.Add(handler);
    }

    public void UnRegisterEventHandler(EventDef ed, EventHandler handler)
    {
        if (mDicHandler.TryGetValue(ed, out var list)) list.Remove(handler);
    }

    protected override void OnUpdate()
    {
        if (mListEvent is null)
        {
            mParamIndex = (mParamIndex + 1) % 2;
            mListEvent = paramArray[mParamIndex];
        }
        var batch = mListEvent;
        if (batch.Count == 0) return;

        // From here on pushes land in the other half and wait for the next update.
        mParamIndex = (mParamIndex + 1) % 2;
        mListEvent = paramArray[mParamIndex];

        var pool = _pool ??= LogicEvent.msEventPool;
        bool tracing = World.Tracer is { IsOn: true };
        for (int i = 0; i < batch.Count; i++)
        {
            var record = batch[i];
            var code = record.Event;
            if (tracing) TraceDelivery(record);
            if (!mDicHandler.TryGetValue(code, out var handlers))
            {
                Log.Debug("event = " + EventNames.Of(code) + " not find Handler");
                continue;
            }
            for (int h = 0; h < handlers.Count; h++)
            {
                var handler = handlers[h];
                if (handler.IsDestroyed) continue;
                try { handler.HandleEvent(code, record); }
                catch (Exception ex) { Log.Error($"{handler.GetType().Name} failed handling {EventNames.Of(code)}: {ex}"); }
            }
            if (!record.Locked) LogicEvent.DestroyEvent(record, pool);
        }
        batch.Clear();
    }

    private static void TraceDelivery(LogicEvent le) =>
        Trace.Write(
            new TraceField("event", EventNames.Of(le.Event)),
            new TraceField("int0", le.IntParam0),
            new TraceField("int1", le.IntParam1),
            new TraceField("float0", le.FloatParam0),
            new TraceField("str0", le.StrParam0));
}
