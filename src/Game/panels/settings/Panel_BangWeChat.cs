/*
 * Offers a confirm and a close button; both end by closing the panel, and only confirming can call
 * AndroidSend.WxLogin first.
 */
using Engine.Scene;

namespace SnakeGame;

/// <summary>Asks the player to bind WeChat; confirming starts the WeChat login unless the account is bound already.</summary>
public sealed class Panel_BangWeChat : PanelBase
{
    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_BangWeChat;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_BangWeChat";

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        switch (target.Name)
        {
            case "Btn_Sure":
                // Zero means not bound yet; with another value the tap only closes the panel.
                // Close follows at once, without looking at how the login went.
                if (HttpDataManager.getUser().is_bind_wechat == 0) AndroidSend.WxLogin();
                Close();
                break;
            case "Btn_Close": Close(); break;
        }
    }
}
