using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Tests.Data;
using SnakeGame;

namespace Game.Tests.Panels;

/// <summary>
/// A world for the envelope panels: the shipped skins, the interface root, ads switched off (rewards pay at
/// once), a one-row money ladder paying <see cref="Reward"/>, and a stand-in for the main screen that answers
/// <see cref="EventDef.FlyNum"/> and <see cref="EventDef.Callback"/> as the main screen does.
/// </summary>
internal sealed class RewardWorld : IDisposable
{
    public const decimal Reward = 0.3m;
    public static readonly Vector3 BalanceAt = new(-300f, 800f, 0f);

    private readonly StoreWorld _store = new();

    public RewardWorld(decimal reward = Reward)
    {
        var canvas = World.CreateNode("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = Canvas.DefaultReferenceSize;
        canvas.AddComponent<Canvas>();
        World.CreateNode("EventSystem").AddComponent<EventSystem>();
        ConfigManager.isAllowAd = false;
        RewardManager.mCurrentList = new List<RewardInfo> { new() { id = 7, money = 100000m, reward = reward } };
        Screen = World.CreateNode("main screen").AddComponent<MainScreenStandIn>();
    }

    public World World => _store.Test.World;
    public StoreWorld Store => _store;
    public MainScreenStandIn Screen { get; }

    public void Tick(int frames = 1) => _store.Test.Tick(frames);

    public void Seconds(float s) => Tick((int)MathF.Ceiling(s * 60f));

    /// <summary>Opens the envelope panel and lets one frame pass.</summary>
    public Panel_Gold OpenGold(params object[] args)
    {
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, args);
        Tick();
        return (Panel_Gold)PanelMgr.GetInstance.panels[PanelName.Panel_Gold];
    }

    public static void Press(PanelBase panel, string button) => panel.OnClick(panel.Find(button) ?? throw new InvalidOperationException("no " + button));

    public bool IsOpen(PanelName name) => PanelMgr.GetInstance.panels.TryGetValue(name, out var p) && !p.IsDestroyed;

    /// <summary>Names of the events sent to a measurement service ("analytics" or "attribution"), in order.</summary>
    public List<string> Sent(string sink) => _store.Events(sink).Select(e => e.Name).ToList();

    public void Dispose() => _store.Dispose();
}

/// <summary>Answers the envelope events the way the main screen does, and records them.</summary>
internal sealed class MainScreenStandIn : SnakeGame.EventHandler
{
    public readonly List<(EventDef Code, int Int0, int Int1, float Float0, bool Bool0)> Seen = new();

    protected override void OnCreated()
    {
        RegisterEvent(EventDef.FlyNum);
        RegisterEvent(EventDef.FlyEnd);
        RegisterEvent(EventDef.Callback);
    }

    public override void HandleEvent(EventDef ev, LogicEvent le)
    {
        base.HandleEvent(ev, le);
        Seen.Add((ev, le.IntParam0, le.IntParam1, le.FloatParam0, le.Bool0));
        if (ev == EventDef.FlyNum)
            PanelMgr.GetInstance.ShowPanel(PanelName.Panel_NewRed, new object[] { le.FloatParam0, RewardWorld.BalanceAt });
        else if (ev == EventDef.Callback)
        {
            var action = le.Object0 as Action;
            ThreadManager.Ins.runOnMainThread(() => action?.Invoke());
        }
    }

    public IEnumerable<(EventDef Code, int Int0, int Int1, float Float0, bool Bool0)> Of(EventDef code) => Seen.Where(e => e.Code == code);
}
