/*
 * Checks the flying amount panel and the flying envelope button in a RewardWorld. Fly opens
 * Panel_NewRed with an amount and a target, then the tests advance simulated time and compare the
 * balance, the label's node and the FlyEnd events. The balance changes on opening, whereas FlyEnd
 * comes with the label's arrival or after an early close, so the two are asserted separately.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Panels;

public class FlyingAmountTests
{
    /// <summary>
    /// Runs no frame, so a caller can check what opening does by itself, such as the credit, before
    /// time moves.
    /// </summary>
    private static Panel_NewRed Fly(RewardWorld w, float amount)
    {
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_NewRed, new object[] { amount, RewardWorld.BalanceAt });
        return (Panel_NewRed)PanelMgr.GetInstance.panels[PanelName.Panel_NewRed];
    }

    [Fact]
    public void The_amount_is_credited_at_once_even_when_the_panel_closes_before_the_label_flies()
    {
        using var w = new RewardWorld();
        DataManager.setCurrentMoney(1.2f);
        var panel = Fly(w, 0.3f);

        Assert.Equal(1.5f, DataManager.getCurrentMoney());
        Assert.Equal("+0.3元", panel.txt_money!.Value);
        Assert.False(panel.trs_root!.ActiveSelf);

        RewardWorld.Press(panel, "Btn_Close");
        w.Seconds(3f);
        Assert.False(w.IsOpen(PanelName.Panel_NewRed));
        Assert.Equal(1.5f, DataManager.getCurrentMoney());
        // The balance display still catches up although the label never arrived.
        Assert.Single(w.Screen.Of(EventDef.FlyEnd));
    }

    [Fact]
    public void The_label_appears_flies_into_the_balance_and_announces_its_arrival()
    {
        using var w = new RewardWorld();
        var panel = Fly(w, 0.3f);
        var label = panel.trs_root!;

        // The waits add up to 0.45, 0.55, 2.4 and 2.55 seconds: the label must appear between the
        // first two and land between the last two.
        w.Seconds(0.45f);
        Assert.False(label.ActiveSelf);
        w.Seconds(0.1f);
        Assert.True(label.ActiveSelf);
        w.Seconds(1.85f);
        Assert.Empty(w.Screen.Of(EventDef.FlyEnd));
        Assert.True(Vector3.Distance(label.Position, RewardWorld.BalanceAt) > 1f);

        w.Seconds(0.15f);
        Assert.Single(w.Screen.Of(EventDef.FlyEnd));
        // At the balance, give or take the panel that has just begun to shrink away around it.
        Assert.True(Vector3.Distance(label.Position, RewardWorld.BalanceAt) < 15f, $"label at {label.Position}");
        Assert.True(label.LocalScale.X < 0.5f);
        w.Seconds(1f);
        Assert.False(w.IsOpen(PanelName.Panel_NewRed));
        Assert.Single(w.Screen.Of(EventDef.FlyEnd));
    }

    [Fact]
    public void A_panel_opening_during_the_flight_does_not_stop_it()
    {
        using var w = new RewardWorld();
        Fly(w, 0.3f);
        // At 1.9 seconds the label is visible but has not landed; the further second takes it past
        // its arrival.
        w.Seconds(1.9f);
        w.OpenGold(RedType.common);
        w.Seconds(1f);
        Assert.Single(w.Screen.Of(EventDef.FlyEnd));
    }

    [Fact]
    public void A_second_amount_arriving_while_the_panel_closes_is_credited_and_flies_too()
    {
        using var w = new RewardWorld();
        Fly(w, 0.3f);
        // By 2.6 seconds the label has arrived but the panel is still closing, which is the moment
        // the second amount has to survive.
        w.Seconds(2.6f);
        Assert.Single(w.Screen.Of(EventDef.FlyEnd));

        var again = Fly(w, 0.2f);
        Assert.Equal(0.5f, DataManager.getCurrentMoney());
        Assert.Equal("+0.2元", again.txt_money!.Value);
        // The panel being open a second later shows that the new amount cancelled the close
        // already under way.
        w.Seconds(1f);
        Assert.True(w.IsOpen(PanelName.Panel_NewRed));
        Assert.True(again.trs_root!.ActiveSelf);
        w.Seconds(2.5f);
        Assert.Equal(2, w.Screen.Of(EventDef.FlyEnd).Count());
        Assert.False(w.IsOpen(PanelName.Panel_NewRed));
    }

    [Fact]
    public void Tapping_a_flying_envelope_opens_the_opened_envelope_and_removes_the_flying_one()
    {
        using var w = new RewardWorld();
        var envelope = ResourceMgr.GetInstance.CreateObject("new_fly_red/fly_red", false)!;
        envelope.SetParent(w.World.Find("Canvas")!, worldPositionStays: false);
        w.Tick();
        var button = envelope.GetComponentInChildren<flyRed>()!;
        // The button sits on a child of the envelope, so the tap has to destroy the parent as
        // well, which is what the check on envelope below proves.
        Assert.Same(envelope, button.Node.Parent);

        // Invokes the click directly, so no pointer position or moving target is involved.
        button.redBtn!.OnClick.Invoke();
        w.Tick();

        Assert.True(envelope.IsDestroyed);
        var gold = (Panel_Gold)PanelMgr.GetInstance.panels[PanelName.Panel_Gold];
        Assert.Equal(RedType.OpenCommon, gold.currentType);
        Assert.True(gold.isOpen);
        Assert.True(gold.Find("Btn_carry")!.ActiveSelf);
        Assert.Null(gold.callback);
    }
}
