using Engine.Diagnostics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The desktop's question before leaving the game (Esc on the main screen): leaving ends the run as the window's
/// close button does, with the store closed and the trace ended on the way out; "继续游戏" (and Esc again) only
/// closes the question.
/// </summary>
public sealed class Panel_Quit : PanelBase
{
    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Quit;
        _showStyle = PanelMgr.PanelShowStyle.CenterScaleBigNomal;
        _alpha = 0.7f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.3f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Quit";

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        switch (target.Name)
        {
            case "Btn_Close":
                Close();
                break;
            case "Btn_Quit":
                if (IsClosing) return;
                if (Trace.IsOn) Trace.Write("quit", "player");
                World.RequestQuit();
                break;
        }
    }
}
