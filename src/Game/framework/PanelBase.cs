using Engine.UI;

namespace SnakeGame;

/// <summary>
/// A dialog over the current screen, opened by name through <see cref="PanelMgr"/>. Each panel sets its
/// type and display settings in <see cref="ViewBase.OnInitFront"/> and its skin path in OnInitSkinFront.
/// </summary>
public abstract class PanelBase : ViewBase
{
    protected bool _cache;
    protected PanelName _type;
    protected PanelMgr.PanelShowStyle _showStyle = PanelMgr.PanelShowStyle.CenterScaleBigNomal;
    protected float _alpha;
    protected PanelMgr.PanelMaskSytle _maskStyle = PanelMgr.PanelMaskSytle.None;
    protected float _openDuration = 0.2f;
    protected object[] _panelArgs = Array.Empty<object>();

    public bool cache { get => _cache; set => _cache = value; }
    public PanelName type => _type;
    public PanelMgr.PanelShowStyle PanelShowStyle => _showStyle;
    public float alpha => _alpha;
    public PanelMgr.PanelMaskSytle PanelMaskStyle => _maskStyle;
    public float OpenDuration => _openDuration;

    /// <summary>True from a close request until the panel is gone or shown again: a tap then must do nothing.</summary>
    public bool IsClosing { get; internal set; }
    public object[] panelArgs => _panelArgs;

    /// <summary>
    /// Whether the panel, once closed, is kept hidden and shown again from the same instance instead of a new copy
    /// of its skin. A panel that says so puts back in <see cref="OnReuse"/> whatever its last show changed that its
    /// skin's snapshot does not cover (fields, rows, texts, sprites), so its showing sees what a new one would.
    /// </summary>
    public virtual bool KeepWhenClosed => false;

    /// <summary>The skin as it came from its template, for a panel that is kept between shows.</summary>
    internal SkinSnapshot? SkinAtStart { get; private set; }

    /// <summary>The skin takes the canvas's size.</summary>
    public override void OnInitSkin()
    {
        base.OnInitSkin();
        FitSkin();
        if (KeepWhenClosed) SkinAtStart = SkinSnapshot.Take(_skin!);
    }

    /// <summary>Sizes the skin to the canvas (at its building, and again when a kept panel shows again).</summary>
    internal void FitSkin()
    {
        var rect = _skin!.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.SizeDelta = M_Canvas?.RectSize ?? Canvas.DefaultReferenceSize;
    }

    /// <summary>
    /// Runs instead of <see cref="OnInit"/> when the panel shows again from its kept instance: the skin is already
    /// back as its template made it and the controls are wired (once: the wiring is not run again), the panel's
    /// timed calls, routines and tweens are gone. Stores the arguments; overrides reset their own state after it.
    /// </summary>
    public virtual void OnReuse(object[] panelArgs) => _panelArgs = panelArgs;

    /// <summary>Stores the arguments, then builds the view; panels override it to fill their content.</summary>
    public virtual void OnInit(object[] panelArgs)
    {
        _panelArgs = panelArgs;
        Init();
    }

    public virtual void OnShowing() { }
    public virtual void OnResetArgs(object[] panelArgs) => _panelArgs = panelArgs;
    public virtual void OnShowed() { }

    /// <summary>Closes with the show style played backwards.</summary>
    public virtual void Close() => PanelMgr.GetInstance.HidePanel(_type);

    public virtual void Close(PanelName panel) => PanelMgr.GetInstance.HidePanel(panel);

    /// <summary>Closes at once, without the animation.</summary>
    public virtual void CloseImmediate() => PanelMgr.GetInstance.DestroyPanel(_type);

    public virtual void OnHideFront() => _cache = false;
    public virtual void OnHideDone() { }
}
