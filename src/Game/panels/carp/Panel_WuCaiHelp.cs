/*
 * Shows a help page loaded from its skin and closes it when the clicked node is named Btn_Close.
 */
using Engine.Scene;

namespace SnakeGame;

/// <summary>The collection's help page; its texts are in its skin.</summary>
public sealed class Panel_WuCaiHelp : PanelBase
{
    public bool isClickMaskColse = true;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_WuCaiHelp;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0f;
        _maskStyle = PanelMgr.PanelMaskSytle.Open;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_WuCaiHelp";

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        // The match is by node name, so the skin's button must keep exactly this one.
        if (target.Name == "Btn_Close") Close();
    }
}
