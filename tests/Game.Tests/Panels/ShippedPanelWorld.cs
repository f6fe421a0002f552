using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Panels;

/// <summary>
/// A world with the interface root and the shipped assets, so panels open over their real skins, the built-in
/// tables loaded, and the panels of settings, network and WeChat binding registered.
/// </summary>
internal sealed class ShippedPanelWorld : IDisposable
{
    public ShippedPanelWorld()
    {
        Test = new TestWorld();
        var canvas = World.CreateNode("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = Canvas.DefaultReferenceSize;
        canvas.AddComponent<Canvas>();
        World.CreateNode("EventSystem").AddComponent<EventSystem>();
        ConfigMgr.Ins.Init();
        ViewRegistry.RegisterPanel(PanelName.Panel_Setting, static () => new Panel_Setting());
        ViewRegistry.RegisterPanel(PanelName.Panel_NetWork, static () => new Panel_NetWork());
        ViewRegistry.RegisterPanel(PanelName.Panel_BangWeChat, static () => new Panel_BangWeChat());
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public IEnumerable<string> LogTexts => Test.LogLines.Lines.Select(static l => l.Text);

    public void Tick(int frames = 1) => Test.Tick(frames);

    /// <summary>Lets the desktop ad network answer and its answers reach the main thread.</summary>
    public void SettleAds()
    {
        for (int i = 0; i < 100; i++)
        {
            Assert.True(World.Background.WaitIdle(TimeSpan.FromSeconds(10)), "the ad network did not answer");
            if (ThreadManager.Ins.queue.IsEmpty) return;
            Tick();
        }
    }

    public PanelBase Open(PanelName name)
    {
        PanelMgr.GetInstance.ShowPanel(name, Array.Empty<object>());
        Tick();
        return PanelMgr.GetInstance.panels[name];
    }

    public static bool IsOpen(PanelName name) =>
        PanelMgr.GetInstance.panels.TryGetValue(name, out var panel) && !panel.IsDestroyed;

    /// <summary>Taps a control like a player, at its centre on the screen: press in one frame, release in the next.</summary>
    public void Tap(string control)
    {
        var centre = new UiControlLocator(World).FindControlCentre(control) ?? throw new InvalidOperationException($"no active control {control}");
        World.Input.PressPointer(centre);
        Tick();
        World.Input.ReleasePointer(centre);
        Tick();
    }

    public void Dispose() => Test.Dispose();
}
