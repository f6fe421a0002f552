using Engine.Scene;

namespace SnakeGame;

/// <summary>The notice shown while there is no network connection; the network watch opens and hides it.</summary>
public sealed class Panel_NetWork : PanelBase
{
    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_NetWork;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0.5f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_NetWork";

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (target.Name == "Btn_Close") Close();
    }
}
