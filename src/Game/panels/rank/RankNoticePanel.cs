using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// A notice of the weekly points ranking: it shows its skin and closes on its close button (and, where the
/// skin has one, on its confirm button). The four notices differ only in their settings and texts.
/// </summary>
public abstract class RankNoticePanel : PanelBase
{
    public bool isClickMaskColse = true;

    protected abstract PanelName Name { get; }
    protected virtual float MaskAlpha => 0.75f;

    /// <summary>Whether "Btn_Confirm" closes the notice too.</summary>
    protected virtual bool ConfirmCloses => false;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = Name;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = MaskAlpha;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/" + Name;

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (target.Name == "Btn_Close" || (ConfirmCloses && target.Name == "Btn_Confirm")) Close();
    }
}
