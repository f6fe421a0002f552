using Engine.Scene;

namespace SnakeGame;

/// <summary>The failure panel: revive after a rewarded video, restart the level, or go back to the menu.</summary>
public sealed class Panel_Failure : PanelBase
{
    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Failure;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0.5f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Failure";

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        switch (target.Name)
        {
            case "Btn_jx":
                // The video's callback may come from the ad network's thread: the revival runs on the main thread.
                AdManager.Ins.showRewardAd(_ =>
                {
                    ThreadManager.Ins.runOnMainThread(() =>
                    {
                        Close();
                        Snake_Game.ins?.Resurrection();
                    });
                }, "resurrection");
                break;
            case "Btn_restart":
                Close();
                Snake_Game.ins?.ReStart();
                break;
            case "Btn_Close":
                Snake_Game.ins?.BackMain();
                Close();
                break;
        }
    }
}
