/*
 * Checks the event queue behind EventMgrHelper: pushed records wait until the next tick, go to the
 * handlers registered for their code and then return to a pool. Each test builds a TestWorld,
 * registers a Recorder on a node, pushes events and ticks the world to have them delivered. The
 * Recorder's During hook lets a test act in the middle of a delivery, to push more events, query
 * the queue or destroy another handler. The queue and the record pool are shared through static
 * members, so they are used only while a world exists.
 */
using Engine.Logging;
using SnakeGame;

namespace Game.Tests.Framework;

public class EventQueueTests
{
    /// <summary>Writes down every record it receives, as code:int0, and can act while handling.</summary>
    private sealed class Recorder : SnakeGame.EventHandler
    {
        public readonly List<string> Seen = new();
        public Action<EventDef, LogicEvent>? During;

        public override void HandleEvent(EventDef ev, LogicEvent le)
        {
            base.HandleEvent(ev, le);
            Seen.Add($"{ev}:{le.IntParam0}");
            // Runs after the record has been noted, so anything the hook changes cannot keep this
            // delivery out of Seen.
            During?.Invoke(ev, le);
        }
    }

    private static Recorder NewRecorder(TestWorld t, params EventDef[] codes)
    {
        var r = t.World.CreateNode("recorder").AddComponent<Recorder>();
        // A code passed twice is registered twice, which the double-delivery test relies on.
        foreach (var c in codes) r.RegisterEvent(c);
        return r;
    }

    [Fact]
    public void A_record_waits_for_the_next_update_and_pushes_made_by_handlers_wait_one_more()
    {
        using var t = new TestWorld();
        var r = NewRecorder(t, EventDef.LevelUpdate, EventDef.ShowTop);
        var queue = EventMgrHelper.Ins;
        r.During = (ev, _) =>
        {
            // Runs once for each LevelUpdate, so two deliveries push two ShowTop records. They
            // arrive in the second tick and not in the one that is still delivering.
            if (ev == EventDef.LevelUpdate) queue.PushEvent(EventDef.ShowTop, 99);
        };

        queue.PushEvent(EventDef.LevelUpdate, 3);
        queue.PushEvent(EventDef.LevelUpdate, 4);
        Assert.Empty(r.Seen);
        t.Tick();
        Assert.Equal(new[] { "LevelUpdate:3", "LevelUpdate:4" }, r.Seen);
        t.Tick();
        Assert.Equal(new[] { "LevelUpdate:3", "LevelUpdate:4", "ShowTop:99", "ShowTop:99" }, r.Seen);
    }

    [Fact]
    public void Check_same_event_drops_a_second_pending_push_and_delivery_does_not_count_as_pending()
    {
        using var t = new TestWorld();
        var r = NewRecorder(t, EventDef.FlyNum);
        var queue = EventMgrHelper.Ins;
        // Starts as true so that the final check fails if the hook never runs.
        bool existedDuringDelivery = true;
        r.During = (_, _) => existedDuringDelivery = queue.ExistEvent(EventDef.FlyNum);

        queue.PushEvent(EventDef.FlyNum, 1);
        // Both guarded pushes find the first record still pending and are dropped, so the value
        // delivered is 1 and not 2.
        queue.PushEvent(EventDef.FlyNum, 2, checkSameEvent: true);
        queue.PushEventWhenNotExist(EventDef.FlyNum);
        Assert.Equal(1, queue.GetCount());
        t.Tick();

        Assert.Equal(new[] { "FlyNum:1" }, r.Seen);
        Assert.False(existedDuringDelivery);
    }

    [Fact]
    public void An_unregistered_code_logs_its_name_and_the_record_is_not_pooled()
    {
        using var t = new TestWorld();
        NewRecorder(t, EventDef.LevelUpdate);
        var queue = EventMgrHelper.Ins;
        t.Tick();
        // The pool size is taken before the push. The push may borrow a pooled record, and an
        // undelivered record is not given back, so the size may shrink but must not grow.
        int pooled = LogicEvent.msEventPool.Count;

        queue.PushEvent(EventDef.LoadingUpdate);
        t.Tick();

        Assert.Contains((LogLevel.Debug, "event = LoadingUpdate not find Handler"), t.LogLines.Lines);
        Assert.True(LogicEvent.msEventPool.Count <= pooled);
    }

    [Fact]
    public void Delivered_records_return_reset_to_the_pool_which_keeps_at_most_fifty()
    {
        using var t = new TestWorld();
        var r = NewRecorder(t, EventDef.UpdateLevelPro);
        var queue = EventMgrHelper.Ins;
        // The pool is disposed first, so that the count below comes from these sixty deliveries.
        LogicEvent.msEventPool.Dispose();
        // The fields are filled with values other than their defaults, and one record gets a
        // dictionary entry too, so a missed reset would show in a reused record.
        for (int i = 0; i < 60; i++)
            queue.PushEventEx(EventDef.UpdateLevelPro, object0: r, data0: i, strData0: "s", floatdata0: 2.5f);
        queue.mListEvent![0].DicParam0["k"] = 1;
        t.Tick();

        Assert.Equal(60, r.Seen.Count);
        Assert.Equal(50, LogicEvent.msEventPool.Count);
        // Takes a record from the filled pool. Unset numbers are -1 rather than 0, and texts are
        // empty rather than null.
        var record = LogicEvent.CreateEvent();
        Assert.Equal((EventDef.NONE, -1, -1, -1f, -1f, "", "", false, null), (record.Event, record.IntParam0, record.IntParam1,
            record.FloatParam0, record.FloatParam1, record.StrParam0, record.StrParam1, record.Bool0, record.Object0));
        Assert.Empty(record.DicParam0);
    }

    [Fact]
    public void A_handler_registered_twice_hears_twice_until_one_registration_is_removed()
    {
        using var t = new TestWorld();
        var r = NewRecorder(t, EventDef.DataUpdate, EventDef.DataUpdate);
        var queue = EventMgrHelper.Ins;

        // The first push is heard twice and, after one registration is removed, the second is
        // heard once: 2 + 1 = 3.
        queue.PushEvent(EventDef.DataUpdate);
        t.Tick();
        r.UnRegisterEvent(EventDef.DataUpdate);
        queue.PushEvent(EventDef.DataUpdate);
        t.Tick();

        Assert.Equal(3, r.Seen.Count);
    }

    [Fact]
    public void A_destroyed_handler_hears_nothing_more()
    {
        using var t = new TestWorld();
        var first = NewRecorder(t, EventDef.HideTop);
        var second = NewRecorder(t, EventDef.HideTop);
        var queue = EventMgrHelper.Ins;
        // The first handler destroys the second in the middle of a delivery.
        first.During = (_, _) => second.Node.Destroy();

        // The second handler registered later and is destroyed before its turn, so it must miss
        // even the delivery already in progress. By the end it has also left the handler list.
        queue.PushEvent(EventDef.HideTop);
        t.Tick();
        queue.PushEvent(EventDef.HideTop);
        t.Tick();

        Assert.Equal(2, first.Seen.Count);
        Assert.Empty(second.Seen);
        Assert.DoesNotContain(second, queue.mDicHandler[EventDef.HideTop]);
    }
}
