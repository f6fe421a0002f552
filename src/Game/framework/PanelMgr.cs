using System.Numerics;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// Opens panels by name over the current screen: each gets a dimming mask, is stacked above the panels
/// already open, plays its opening animation, and on closing plays it backwards and is destroyed. Each name
/// is open at most once; asking for an open name re-shows it with the new arguments.
/// </summary>
public sealed class PanelMgr
{
    public enum PanelShowStyle
    {
        Nomal = 0,
        CenterScaleBigNomal = 1,
        UpToSlide = 2,
        DownToSlide = 3,
        LeftToSlide = 4,
        RightToSlide = 5,
        SomeplaceToSlide = 6,
    }

    public enum PanelMaskSytle
    {
        None = 0,
        Open = 1,
    }

    public readonly Dictionary<PanelName, PanelBase> panels = new();
    public readonly List<PanelBase> panelsDethList = new();
    public PanelBase? current;

    /// <summary>The panel manager of the current run.</summary>
    public static PanelMgr GetInstance => RunState.Of(static () => new PanelMgr());
    public static bool hasInstance => RunState.Find<PanelMgr>() is not null;

    /// <summary>Opens the panel; false when it cannot open (no class, or its view failed to build), so callers pause nothing for it.</summary>
    public bool ShowPanel(PanelName panelName, object[]? panelArgs = null) => ShowUIPanel(panelName, panelArgs ?? Array.Empty<object>());

    public bool ShowUIPanel(PanelName panelName, object[] panelArgs)
    {
        if (Trace.IsOn) Trace.Write("panel", panelName.ToString(), "action", "show");
        if (panels.TryGetValue(panelName, out var open) && !open.IsDestroyed)
        {
            Log.Error(panelName + " 面板已打开！");
            current = open;
            open.Node.SetActive(false);
            open.OnInit(panelArgs);
            open.OnShowing();
            LayerMgr.GetInstance.SetLayer(open.Node, LayerType.Panel);
        }
        else if (TakeKept(panelName) is { } kept)
        {
            if (!ShowKept(kept, panelArgs)) return false;
        }
        else
        {
            if (!ViewRegistry.HasPanel(panelName))
            {
                // A name without a class is a programming error; the game logs it and goes on.
                Log.Error($"panel {panelName} has no panel class");
                return false;
            }
            var world = World.Current ?? throw new InvalidOperationException("panels need a running world");
            var node = world.CreateNode(panelName.ToString());
            node.AddComponent<RectTransform>().Stretch();
            PanelBase panel;
            try
            {
                panel = node.AddComponent(ViewRegistry.CreatePanel(panelName));
                panel.OnInit(panelArgs);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // A panel whose view cannot be built (a missing or broken skin) must not leave half a panel behind.
                Log.Error($"panel {panelName} could not open: {ex.Message}");
                node.Destroy();
                return false;
            }
            MaskStyle(panel);
            Enter(panel);
        }
        current!.IsClosing = false;
        StartShowPanel(current, current.PanelShowStyle, true);
        return true;
    }

    public void HidePanel(PanelName type)
    {
        if (!panels.TryGetValue(type, out var panel) || panel.IsDestroyed)
        {
            Log.Error("关闭的 " + type + " 面板不存在!");
            return;
        }
        if (Trace.IsOn) Trace.Write("panel", type.ToString(), "action", "hide");
        panelsDethList.Remove(panel);
        panel.IsClosing = true;
        panel.OnHideFront();
        StartShowPanel(panel, panel.PanelShowStyle, false);
    }

    public void DestroyPanel(PanelName type)
    {
        if (!panels.TryGetValue(type, out var panel) || panel.cache) return;
        panel.OnHideDone();
        if (CanKeep(panel)) _kept.Keep(panel);
        else panel.Node.Destroy();
        ReleaseEndings(panel);
        panels.Remove(type);
        panelsDethList.Remove(panel);
        // The record keeps its name: for whoever reads the trace the panel is gone either way.
        if (Trace.IsOn) Trace.Write("panel", type.ToString(), "action", "destroyed");
    }

    /// <summary>Closed panels kept to be shown again, one per name.</summary>
    private readonly KeptPanels _kept = new();

    /// <summary>The kept instance of a name, if it can be shown again; it leaves the store.</summary>
    private PanelBase? TakeKept(PanelName name) => _kept.Take(name);

    /// <summary>
    /// A panel is kept when it says it can be shown again and holds nothing that outlives a show: no event
    /// registrations (a hidden panel must not hear events) and an intact skin snapshot.
    /// </summary>
    private static bool CanKeep(PanelBase panel)
    {
        if (!panel.KeepWhenClosed || panel.SkinAtStart is null || panel.IsDestroyed) return false;
        return !KeptPanels.HoldsRegistrations(panel.Node);
    }

    /// <summary>
    /// Shows a kept panel as a new one would come: its skin back as built, into the panel layer (its canvases rose
    /// at its first placing), awake again with a fresh start in the update order, then its own reset in place of
    /// its building; the mask is still its own. False (and the instance is dropped) when its reset fails.
    /// </summary>
    private bool ShowKept(PanelBase panel, object[] panelArgs)
    {
        var node = panel.Node;
        panel.SkinAtStart!.Restore();
        panel.FitSkin();
        FitMask(panel);
        LayerMgr.GetInstance.PutBack(node, LayerType.Panel);
        node.SetActive(true);
        node.World.Readmit(node);
        try
        {
            panel.OnReuse(panelArgs);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"panel {panel.type} could not open: {ex.Message}");
            node.Destroy();
            return false;
        }
        Enter(panel);
        return true;
    }

    /// <summary>A panel built or shown again takes its place: on top of the open ones, current, told it is showing, at rest.</summary>
    private void Enter(PanelBase panel)
    {
        panels[panel.type] = panel;
        panelsDethList.Add(panel);
        ChangePanelDeth(panel);
        current = panel;
        panel.OnShowing();
        var node = panel.Node;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The mask takes the canvas's size, as when it was made.</summary>
    private static void FitMask(PanelBase panel)
    {
        var node = panel.Node;
        for (int i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i) is { Name: "PanelMask" } mask && mask.GetComponent<RectTransform>() is { } rect)
                rect.SizeDelta = panel.M_Canvas?.RectSize ?? Canvas.DefaultReferenceSize;
    }

    /// <summary>Slack after a show style's animation before its ending is made to happen anyway.</summary>
    private const float ShowStyleSlack = 0.1f;

    /// <summary>
    /// Plays the show style forwards (opening) or backwards (closing, then destroys the panel). Any tweener that
    /// starts meanwhile (the next panel opening, a tip) completes every running tween without its callback, so
    /// the ending is also due by a timer: otherwise a closed panel would stay behind, invisible, with its mask
    /// swallowing every touch. The ending runs once, and not for a panel shown again (or closed) meanwhile.
    /// </summary>
    public void StartShowPanel(PanelBase go, PanelShowStyle showStyle, bool isOpen)
    {
        var skin = go.skin ?? go.Node;
        float duration = go.OpenDuration;
        var ending = RentEnding(go, isOpen);

        if (showStyle == PanelShowStyle.Nomal)
        {
            go.Node.SetActive(true);
            ending.Run();
            ending.Release();
            return;
        }
        go.Node.SetActive(true);
        go.Invoke(ending.ByTimer, duration + ShowStyleSlack);
        Action Done = ending.ByTween;
        var world = go.World;
        switch (showStyle)
        {
            case PanelShowStyle.CenterScaleBigNomal:
            {
                var scale = ComponentEx.GetOrAddComponent<TweenScale>(skin);
                scale.from = Vector3.Zero;
                scale.to = Vector3.One;
                scale.duration = duration;
                ending.Tweener = scale;
                scale.PlayStyle(isOpen, Done, Engine.Tweening.Ease.InOutSine);
                break;
            }
            case PanelShowStyle.UpToSlide:
            case PanelShowStyle.DownToSlide:
            case PanelShowStyle.LeftToSlide:
            case PanelShowStyle.RightToSlide:
            case PanelShowStyle.SomeplaceToSlide:
            {
                var start = showStyle switch
                {
                    PanelShowStyle.UpToSlide => new Vector3(0, 1000, 0),
                    PanelShowStyle.DownToSlide => new Vector3(0, -1000, 0),
                    PanelShowStyle.LeftToSlide => new Vector3(-1000, 0, 0),
                    PanelShowStyle.RightToSlide => new Vector3(1000, 0, 0),
                    _ => new Vector3(world.Random.Range(0, 1920), world.Random.Range(0, 1080), 0),
                };
                var move = ComponentEx.GetOrAddComponent<TweenPosition>(skin);
                move.from = start;
                move.to = Vector3.Zero;
                move.duration = duration;
                var ease = showStyle == PanelShowStyle.SomeplaceToSlide ? Engine.Tweening.Ease.Linear : Engine.Tweening.Ease.InOutSine;
                ending.Tweener = move;
                move.PlayStyle(isOpen, Done, ease);
                if (showStyle is PanelShowStyle.LeftToSlide or PanelShowStyle.RightToSlide)
                {
                    var fade = ComponentEx.GetOrAddComponent<TweenAlpha>(skin);
                    fade.from = 0f;
                    fade.to = 1f;
                    fade.duration = duration;
                    fade.PlayStyle(isOpen, null, Engine.Tweening.Ease.Default);
                }
                else if (showStyle == PanelShowStyle.SomeplaceToSlide)
                {
                    var scale = ComponentEx.GetOrAddComponent<TweenScale>(skin);
                    scale.from = Vector3.Zero;
                    scale.to = Vector3.One;
                    scale.duration = duration;
                    scale.PlayStyle(isOpen, null, Engine.Tweening.Ease.Linear);
                }
                break;
            }
        }
    }

    private readonly Stack<ShowStyleEnding> _freeEndings = new();
    private readonly List<ShowStyleEnding> _liveEndings = new();

    private ShowStyleEnding RentEnding(PanelBase panel, bool isOpen)
    {
        var ending = _freeEndings.Count > 0 ? _freeEndings.Pop() : new ShowStyleEnding(this);
        ending.Begin(panel, isOpen);
        _liveEndings.Add(ending);
        return ending;
    }

    internal void ReturnEnding(ShowStyleEnding ending)
    {
        _liveEndings.Remove(ending);
        _freeEndings.Push(ending);
    }

    /// <summary>The endings still waiting for a panel that is gone or kept: their timers died with it or were cancelled.</summary>
    private void ReleaseEndings(PanelBase panel)
    {
        for (int i = _liveEndings.Count - 1; i >= 0; i--)
            if (i < _liveEndings.Count && _liveEndings[i].Panel == panel) _liveEndings[i].Release();
    }

    /// <summary>The panel's dimming mask: canvas-sized, black at the panel's alpha, closing the panel on click only when its style allows.</summary>
    public void MaskStyle(PanelBase go)
    {
        var mask = ResourceMgr.GetInstance.CreateTransform("PanelMask", true);
        if (mask is null) return;
        var rect = mask.GetComponent<RectTransform>() ?? mask.AddComponent<RectTransform>();
        rect.SizeDelta = go.M_Canvas?.RectSize ?? Canvas.DefaultReferenceSize;
        var button = mask.GetComponent<ButtonEx>() ?? mask.AddComponent<ButtonEx>();
        if (go.PanelMaskStyle == PanelMaskSytle.None)
            button.onLeftClick = static _ => { };
        else
            button.onLeftClick = static m =>
            {
                if (m.Parent is not null && Enum.TryParse<PanelName>(m.Parent.Name, out var name)) GetInstance.HidePanel(name);
            };
        var image = mask.GetComponent<Image>() ?? mask.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, go.alpha);
        mask.SetParent(go.Node, worldPositionStays: true);
        mask.LocalPosition = Vector3.Zero;
        mask.LocalRotation = Quaternion.Identity;
        mask.LocalScale = Vector3.One;
        LayerMgr.GetInstance.SetLayer(go.Node, LayerType.Panel);
    }

    /// <summary>Raises a panel to the top of the stack.</summary>
    public void ChangePanelDeth(PanelBase panel)
    {
        if (!panelsDethList.Contains(panel))
        {
            Log.Error("面板不存在");
            return;
        }
        if (panel == current) return;
        panelsDethList.Remove(panel);
        panelsDethList.Add(panel);
        LayerMgr.GetInstance.SetPanelsLayer(panelsDethList);
    }
}
