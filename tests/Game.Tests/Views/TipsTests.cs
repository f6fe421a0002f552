/*
 * Follows a floating tip from LogicTips through its one-second life: placed and sized when AddTips
 * returns, then moved and faded by the tweens of the PanelTips template until it is destroyed.
 */
using System.Numerics;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Views;

public class TipsTests
{
    [Fact]
    public void A_tip_sizes_its_background_to_twice_the_text_advance_rises_fades_and_goes()
    {
        using var ui = new UiWorld();
        var tips = LogicMgr.GetInstance!.GetLogic<LogicTips>();
        tips.AddTips("余额不足余额不足余额");   // ten ideographs of one em each, at size 20

        var tip = tips.LastTips!;
        // Ten ideographs at 20 make 200 wide, doubled to 400; the template's own 100 by 80 is
        // replaced.
        Assert.Equal(new Vector2(400, 40), tip.FindChildPath("TipsSprite")!.GetComponent<RectTransform>()!.RectSize);
        Assert.Equal("Tips", tip.Parent!.Name);
        ui.Seconds(0.5f);
        Assert.True(tip.LocalPosition.Y > LogicTips.StartPosition.Y);
        ui.Seconds(0.6f);
        Assert.True(tip.IsDestroyed);
    }

    [Fact]
    public void A_second_tip_starts_below_a_tip_that_has_not_risen_clear()
    {
        using var ui = new UiWorld();
        var tips = LogicMgr.GetInstance!.GetLogic<LogicTips>();
        tips.AddTips("第一条");
        var first = tips.LastTips!;
        // Still low: below its own background height.
        first.LocalPosition = new Vector3(0, 20, 0);
        tips.AddTips("第二条");
        // 20 - 48 puts the second tip at -28, which is 1.2 background heights under the first.
        Assert.Equal(new Vector3(0, 20 - 1.2f * 40, 0), tips.LastTips!.LocalPosition);

        ui.Seconds(2f);
        // Two seconds outlast both tips, so nothing pushes the third one down.
        tips.AddTips("第三条");
        Assert.Equal(LogicTips.StartPosition, tips.LastTips!.LocalPosition);
    }

    [Fact]
    public void After_quitting_begins_no_tip_is_created()
    {
        using var ui = new UiWorld();
        LogicMgr.OnApplicationQuit();
        Assert.Null(LogicMgr.GetInstance);
    }
}
