/*
 * Builds a small world in which panels, tips and taps work, and the panels that the view tests
 * open in it. The constructor writes the templates into a temporary folder, points the world's
 * asset store at it, adds the canvas and event system, and registers a TestPanel for five names.
 * Tests then show panels or tips, pass time with Tick or Seconds, tap with Tap, and read the
 * outcome from Log or from TestPanel.Calls, where a panel notes its callbacks in order.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Views;

/// <summary>
/// A world with the interface root, an event system and a small assets folder of its own: the panel mask,
/// the tip and a test skin whose canvas starts at sorting order 3.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "snake-ui-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The colour here settles no opacity: a mask's alpha comes from the panel being shown.
    /// </summary>
    public const string MaskTemplate = """
        { "name": "PanelMask", "rect": { "anchorMin": [0.5,0.5], "anchorMax": [0.5,0.5], "size": [1080,1920] },
          "components": [ { "type": "Image", "color": "#000000" }, { "type": "ButtonEx" } ] }
        """;

    /// <summary>
    /// Both tweens last 1.0 second, so the 1.1 seconds run in TipsTests see the tip gone. Label is
    /// anchored to all sides of TipsSprite and follows its size.
    /// </summary>
    public const string TipTemplate = """
        { "name": "PanelTips", "rect": { "size": [100,100] },
          "components": [ { "type": "TweenPosition", "to": [0,700,0], "duration": 1.0 }, { "type": "TweenAlpha", "from": 1.0, "to": 0.0, "duration": 1.0 } ],
          "children": [ { "name": "TipsSprite", "rect": { "size": [100,80] }, "components": [ { "type": "Image" } ],
                          "children": [ { "name": "Label", "rect": { "anchorMin": [0,0], "anchorMax": [1,1], "size": [0,0] },
                                          "components": [ { "type": "Text", "fontSize": 20 } ] } ] } ] }
        """;

    /// <summary>
    /// The tests rely on these details: the canvas order 3 behind 203 and 403, Btn_Close at (300,
    /// 200) without a ButtonEx, and a Label that is inactive.
    /// </summary>
    public const string SkinTemplate = """
        { "name": "Skin", "rect": { "size": [800,600] },
          "components": [ { "type": "Canvas", "overrideSorting": true, "sortingOrder": 3 } ],
          "children": [ { "name": "bg", "rect": { "size": [800,600] }, "components": [ { "type": "Image" } ] },
                        { "name": "Btn_Close", "rect": { "size": [100,100], "pos": [300,200] }, "components": [ { "type": "Image" } ] },
                        { "name": "Label", "active": false, "rect": { "size": [200,50] }, "components": [ { "type": "Text" } ] } ] }
        """;

    public UiWorld()
    {
        Test = new TestWorld();
        Directory.CreateDirectory(Path.Combine(_assets, "Panel"));
        Directory.CreateDirectory(Path.Combine(_assets, "Fonts"));
        File.WriteAllText(Path.Combine(_assets, "PanelMask.tpl"), MaskTemplate);
        File.WriteAllText(Path.Combine(_assets, "PanelTips.tpl"), TipTemplate);
        foreach (var name in new[] { "Panel_Gold", "Panel_Setting", "Panel_WuCaiHelp", "Panel_Pause" })
            File.WriteAllText(Path.Combine(_assets, "Panel", name + ".tpl"), SkinTemplate);
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts");
        // Real fonts are needed for the tip widths, which TipsTests works out from one em per
        // ideograph.
        foreach (var f in Directory.GetFiles(shipped, "*.otf")) File.Copy(f, Path.Combine(_assets, "Fonts", Path.GetFileName(f)));
        World.Assets = new AssetStore(_assets);

        var canvas = World.CreateNode("Canvas");
        // Tap maps with the same reference size, so a tapped point and a node position mean the
        // same spot.
        canvas.AddComponent<RectTransform>().SizeDelta = Canvas.DefaultReferenceSize;
        canvas.AddComponent<Canvas>();
        Events = World.CreateNode("EventSystem").AddComponent<EventSystem>();
        TestPanels.RegisterAll();
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public EventSystem Events { get; }
    public IReadOnlyList<(LogLevel Level, string Text)> Log => Test.LogLines.Lines;

    public void Tick(int frames = 1) => Test.Tick(frames);

    /// <summary>
    /// Rounds up to whole frames, so a wait is not cut short: 0.25 gives 15 frames and 0.01 gives
    /// 1.
    /// </summary>
    public void Seconds(float s) => Tick((int)MathF.Ceiling(s * 60f));

    /// <summary>Taps a canvas point like a player: press in one frame, release in the next.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var screen = Canvas.MappingFor(Canvas.DefaultReferenceSize, World.ScreenWidth, World.ScreenHeight).ToScreen(canvasPoint);
        World.Input.PressPointer(screen);
        Tick();
        World.Input.ReleasePointer(screen);
        Tick();
    }

    public void Dispose()
    {
        // The world goes first, while the files it reads from are still there.
        Test.Dispose();
        try { Directory.Delete(_assets, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Panels with the display settings of their names, over the test skin.</summary>
internal sealed class TestPanel(PanelName name, PanelMgr.PanelShowStyle style, float maskAlpha, PanelMgr.PanelMaskSytle mask) : PanelBase
{
    public readonly List<string> Calls = new();

    public TestPanel() : this(PanelName.Panel_Gold, PanelMgr.PanelShowStyle.CenterScaleBigNomal, 0.7f, PanelMgr.PanelMaskSytle.None) { }

    public override void OnInitFront()
    {
        // The base runs first so that the values set here are the ones that stay.
        base.OnInitFront();
        _type = name;
        _showStyle = style;
        _alpha = maskAlpha;
        _maskStyle = mask;
        // The 0.4 and 0.6 second waits in PanelMgrTests fall on either side of this length, so
        // changing it upsets them.
        _openDuration = 0.5f;
    }

    /// <summary>
    /// Gives, for example, Panel/Panel_Gold, the path of the written file without its .tpl ending.
    /// </summary>
    public override void OnInitSkinFront() => mainSkinPath = "Panel/" + name;

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        // An empty array leaves just "init:", and several arguments are joined by commas.
        Calls.Add("init:" + string.Join(",", panelArgs));
    }

    public override void OnShowed() => Calls.Add("showed");
    public override void OnHideDone() => Calls.Add("hidden");

    public override void OnClick(Engine.Scene.Node target)
    {
        base.OnClick(target);
        Calls.Add("click:" + target.Name);
    }
}

internal static class TestPanels
{
    /// <summary>
    /// Gold and NewRed grow, the other three are plain, and only WuCaiHelp has the mask style that
    /// closes on a tap. The factories make a new panel per call, so its Calls list starts empty.
    /// </summary>
    public static void RegisterAll()
    {
        ViewRegistry.RegisterPanel(PanelName.Panel_Gold, () => new TestPanel(PanelName.Panel_Gold, PanelMgr.PanelShowStyle.CenterScaleBigNomal, 0.7f, PanelMgr.PanelMaskSytle.None));
        ViewRegistry.RegisterPanel(PanelName.Panel_Setting, () => new TestPanel(PanelName.Panel_Setting, PanelMgr.PanelShowStyle.Nomal, 0.5f, PanelMgr.PanelMaskSytle.None));
        ViewRegistry.RegisterPanel(PanelName.Panel_NewRed, () => new TestPanel(PanelName.Panel_NewRed, PanelMgr.PanelShowStyle.CenterScaleBigNomal, 0.7f, PanelMgr.PanelMaskSytle.None));
        ViewRegistry.RegisterPanel(PanelName.Panel_WuCaiHelp, () => new TestPanel(PanelName.Panel_WuCaiHelp, PanelMgr.PanelShowStyle.Nomal, 0f, PanelMgr.PanelMaskSytle.Open));
        ViewRegistry.RegisterPanel(PanelName.Panel_Pause, () => new TestPanel(PanelName.Panel_Pause, PanelMgr.PanelShowStyle.Nomal, 0.7f, PanelMgr.PanelMaskSytle.None));
    }
}
