using BenchmarkDotNet.Attributes;
using Engine.Scene;
using SnakeGame;

namespace Game.Bench;

/// <summary>
/// One frame of event traffic: push N records, then one world tick delivers them to a registered handler.
/// Reported per event (OperationsPerInvoke), with the bytes allocated per event.
/// </summary>
[MemoryDiagnoser]
public class EventQueueBenchmark
{
    private StartedGame _game = null!;
    private World _world = null!;
    private EventMgrHelper _queue = null!;

    /// <summary>50 is what the record pool keeps; beyond it every extra record of a frame is a new object.</summary>
    [Params(50, 1000)]
    public int EventsPerFrame { get; set; }

    private sealed class Sink : SnakeGame.EventHandler
    {
        public long Sum;

        public override void HandleEvent(EventDef ev, LogicEvent le)
        {
            base.HandleEvent(ev, le);
            Sum += le.IntParam0;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _game = GameBootstrap.Prepare(GameOptions.Parse(["--headless", "--seed", "1"]), new GamePlatform { Prefs = new Engine.Prefs.MemoryPreferenceStore(), ConsoleLog = false });
        _world = _game.World;
        _queue = EventMgrHelper.Ins;
        var sink = _world.CreateNode("sink").AddComponent<Sink>();
        sink.RegisterEvent(EventDef.UpdateLevelPro);
        // Warm the pool and both halves of the buffer to their steady size.
        for (int i = 0; i < 4; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public void PushAndDeliverPerEvent()
    {
        // Keep the work per invocation at 1,000 events whatever the frame size.
        for (int done = 0; done < 1000; done += EventsPerFrame) Frame();
    }

    private void Frame()
    {
        for (int i = 0; i < EventsPerFrame; i++) _queue.PushEvent(EventDef.UpdateLevelPro, i, EventsPerFrame);
        _world.Tick(1f / 60f);
    }
}
