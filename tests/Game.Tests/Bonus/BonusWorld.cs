using System.Numerics;
using Engine.UI;
using Game.Tests.Panels;
using SnakeGame;

namespace Game.Tests.Bonus;

/// <summary>
/// The envelope panels' world (shipped skins, ads off, a one-row ladder paying <see cref="RewardWorld.Reward"/>,
/// the main screen's answers to the envelope events), with taps through the pointer like a player's.
/// </summary>
internal sealed class BonusWorld : IDisposable
{
    public RewardWorld W { get; } = new();

    public BonusWorld() => Closes = World.CreateNode("grab listener").AddComponent<GrabCloseRecorder>();

    /// <summary>Counts the grab's close announcements.</summary>
    public GrabCloseRecorder Closes { get; }
    public Engine.Scene.World World => W.World;

    public void Tick(int frames = 1) => W.Tick(frames);
    public void Seconds(float s) => W.Seconds(s);

    public T Open<T>(PanelName name, params object[] args) where T : PanelBase
    {
        PanelMgr.GetInstance.ShowPanel(name, args);
        Tick();
        return (T)PanelMgr.GetInstance.panels[name];
    }

    public bool IsOpen(PanelName name) => W.IsOpen(name);

    public Vector2? Centre(string control) => new UiControlLocator(World).FindControlCentre(control);

    /// <summary>A tap at the control's centre: the finger down in one frame, up in the next.</summary>
    public void Tap(string control)
    {
        var at = Centre(control) ?? throw new InvalidOperationException("no active control " + control);
        TapAt(at);
    }

    public void TapAt(Vector2 at)
    {
        World.Input.PressPointer(at);
        Tick();
        World.Input.ReleasePointer(at);
        Tick();
    }

    /// <summary>The amounts handed to the flying-amount panel, with the kind of each (1 envelope, 2 points, 3 piggy bank).</summary>
    public List<(int Kind, float Amount)> Paid() =>
        W.Screen.Of(EventDef.FlyNum).Select(e => (e.Int0, e.Float0)).ToList();

    public Panel_Gold? Gold => PanelMgr.GetInstance.panels.TryGetValue(PanelName.Panel_Gold, out var p) && !p.IsDestroyed ? (Panel_Gold)p : null;

    public void Dispose() => W.Dispose();
}

internal sealed class GrabCloseRecorder : SnakeGame.EventHandler
{
    public int Count;

    protected override void OnCreated() => RegisterEvent(EventDef.CloseGrab);

    public override void HandleEvent(EventDef ev, LogicEvent le)
    {
        base.HandleEvent(ev, le);
        if (ev == EventDef.CloseGrab) Count++;
    }
}
