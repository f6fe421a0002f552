/*
 * Drives PanelMgr from showing to closing in a UiWorld, with a TestPanel behind each name the
 * tests open. The manager keeps two records: panels, by name, holds a panel until it is gone,
 * while panelsDethList holds the open ones in stacking order and drops a panel as soon as it
 * starts to close. A growing panel needs its half-second animation to finish, so the tests run
 * frames with Seconds before looking at the outcome.
 */
using System.Numerics;
using Engine.Logging;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Views;

public class PanelMgrTests
{
    /// <summary>
    /// Reads the order of each canvas under the panel, hidden ones included; the test skin has one
    /// canvas, so one number comes back.
    /// </summary>
    private static List<int> SortingOrders(PanelBase panel)
    {
        var canvases = new List<Canvas>();
        panel.Node.GetComponentsInChildren(canvases, includeInactive: true);
        return canvases.Select(c => c.SortingOrder).ToList();
    }

    [Fact]
    public void Two_panels_stack_each_with_its_own_mask_and_closing_the_top_one_leaves_the_other()
    {
        using var ui = new UiWorld();
        var mgr = PanelMgr.GetInstance;
        mgr.ShowPanel(PanelName.Panel_Setting);
        mgr.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.common });
        var setting = mgr.panels[PanelName.Panel_Setting];
        var gold = mgr.panels[PanelName.Panel_Gold];

        Assert.Equal(new[] { setting, gold }, mgr.panelsDethList);
        Assert.True(gold.Node.SiblingIndex > setting.Node.SiblingIndex);
        foreach (var p in new[] { setting, gold })
        {
            var mask = p.Node.Find("PanelMask")!;
            // Each mask takes its opacity from its own panel: 0.5 for Panel_Setting and 0.7 for
            // Panel_Gold.
            Assert.Equal(p.alpha, mask.GetComponent<Image>()!.Color.A);
            Assert.True(p.skin!.SiblingIndex > mask.SiblingIndex, "the skin draws above its mask");
        }
        // The template's canvas starts at 3, so showing has raised it by 200.
        Assert.Equal(new[] { 203 }, SortingOrders(gold));

        mgr.HidePanel(PanelName.Panel_Gold);
        ui.Seconds(0.6f);
        Assert.Equal(new[] { PanelName.Panel_Setting }, mgr.panels.Keys);
        Assert.False(setting.IsDestroyed);
        Assert.True(gold.IsDestroyed);
    }

    [Fact]
    public void Reshowing_an_open_panel_logs_reinitialises_replays_and_raises_its_canvases_again()
    {
        using var ui = new UiWorld();
        var mgr = PanelMgr.GetInstance;
        mgr.ShowPanel(PanelName.Panel_Gold, new object[] { "first" });
        ui.Seconds(0.6f);
        var gold = (TestPanel)mgr.panels[PanelName.Panel_Gold];

        mgr.ShowPanel(PanelName.Panel_Gold, new object[] { "second" });
        Assert.Equal(Vector3.Zero, gold.skin!.LocalScale);   // the opening animation starts again from nothing
        ui.Seconds(0.6f);

        Assert.Contains((LogLevel.Error, "Panel_Gold 面板已打开！"), ui.Log);
        // Both inits land in one Calls list, which shows that the open panel was used again and no
        // second one built.
        Assert.Equal(new[] { "init:first", "showed", "init:second", "showed" }, gold.Calls);
        // Two showings have lifted the canvas by 400 above the template's 3.
        Assert.Equal(new[] { 403 }, SortingOrders(gold));
        Assert.Equal(Vector3.One, gold.skin.LocalScale);
    }

    [Theory]
    [InlineData(PanelName.Panel_WuCaiHelp, true)]
    [InlineData(PanelName.Panel_Setting, false)]
    public void Only_a_mask_of_the_open_style_closes_its_panel(PanelName name, bool closes)
    {
        using var ui = new UiWorld();
        PanelMgr.GetInstance.ShowPanel(name);
        ui.Tick();
        // The skin reaches 300 units down from the centre and the mask 960, so -800 meets the mask
        // alone.
        ui.Tap(new Vector2(0, -800));   // on the mask, off the skin

        // Both are plain panels, which close inside the call, so no wait is needed before looking.
        Assert.Equal(!closes, PanelMgr.GetInstance.panels.ContainsKey(name));
    }

    [Fact]
    public void A_plain_panel_goes_in_the_closing_call_and_a_growing_one_after_its_half_second()
    {
        using var ui = new UiWorld();
        var mgr = PanelMgr.GetInstance;
        mgr.ShowPanel(PanelName.Panel_Pause);
        mgr.ShowPanel(PanelName.Panel_Gold);
        ui.Seconds(0.6f);

        mgr.HidePanel(PanelName.Panel_Pause);
        Assert.False(mgr.panels.ContainsKey(PanelName.Panel_Pause));

        mgr.HidePanel(PanelName.Panel_Gold);
        // Closing takes the panel out of the stacking list at once, though its name stays in
        // panels until the animation ends.
        Assert.DoesNotContain(mgr.panels[PanelName.Panel_Gold], mgr.panelsDethList);
        // 24 frames are still short of the 30 the animation needs; the 12 after that bring it to
        // 36.
        ui.Seconds(0.4f);
        Assert.True(mgr.panels.ContainsKey(PanelName.Panel_Gold));
        ui.Seconds(0.2f);
        Assert.False(mgr.panels.ContainsKey(PanelName.Panel_Gold));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_closing_while_another_opens_still_goes_unless_it_was_shown_again(bool shownAgain)
    {
        using var ui = new UiWorld();
        var mgr = PanelMgr.GetInstance;
        mgr.ShowPanel(PanelName.Panel_Gold);
        ui.Seconds(0.6f);
        var gold = (TestPanel)mgr.panels[PanelName.Panel_Gold];

        mgr.HidePanel(PanelName.Panel_Gold);
        // Six frames leave the closing animation unfinished when the next panel opens.
        ui.Seconds(0.1f);
        // The next panel's opening completes every running tween without its ending, the closing one's too.
        mgr.ShowPanel(PanelName.Panel_NewRed);
        if (shownAgain) mgr.ShowPanel(PanelName.Panel_Gold);
        ui.Seconds(0.7f);

        Assert.Equal(shownAgain, mgr.panels.ContainsKey(PanelName.Panel_Gold));
        Assert.Equal(!shownAgain, gold.IsDestroyed);
        if (shownAgain) Assert.False(gold.IsClosing);
        // UiWorld writes no skin file for Panel_NewRed, yet its opening must still run to
        // OnShowed.
        Assert.Contains("showed", ((TestPanel)mgr.panels[PanelName.Panel_NewRed]).Calls);
    }

    [Fact]
    public void Closing_a_name_that_is_not_open_only_logs()
    {
        using var ui = new UiWorld();
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Setting);
        PanelMgr.GetInstance.HidePanel(PanelName.Panel_Pk);
        Assert.Contains((LogLevel.Error, "关闭的 Panel_Pk 面板不存在!"), ui.Log);
        Assert.Single(PanelMgr.GetInstance.panels);
    }

    [Fact]
    public void Buttons_of_the_skin_reach_the_view_and_play_the_click_sound()
    {
        using var ui = new UiWorld();
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Setting);
        var panel = (TestPanel)PanelMgr.GetInstance.panels[PanelName.Panel_Setting];
        ui.Tick();
        ui.Tap(new Vector2(300, 200));

        Assert.Contains("click:Btn_Close", panel.Calls);
        // The template gives Btn_Close only an Image, so the ButtonEx found here was added while
        // the panel was being shown.
        Assert.NotNull(panel.Node.Find("Btn_Close")!.GetComponent<ButtonEx>());
        Assert.Contains((LogLevel.Error, "PlayGameEffect is null:btn_click"), ui.Log);   // no sounds in the test assets
    }
}
