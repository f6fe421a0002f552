/*
 * Takes an envelope through a claim while the ad network has nothing to show, then through a
 * second claim once it has. AdWorld supplies the network, whose mode a test switches midway, and
 * MainScreenStandIn records the FlyNum events that stand for payments. The failed claim must leave
 * no payment and no used slot or count, and the later one must leave exactly one.
 */
using Game.Tests.Ads;
using Game.Tests.Panels;
using SnakeGame;

namespace Game.Tests.Bonus;

/// <summary>An envelope whose ad cannot be had is not used up: it stays to be claimed until it has been paid, and pays once.</summary>
public class UnpaidEnvelopeTests
{
    /// <summary>
    /// Builds the world, a reward list of one row so that the amount paid is known to be 0.3, and
    /// the listener for payments. The caller must dispose the world.
    /// </summary>
    private static (AdWorld Ads, MainScreenStandIn Screen) World(AdsMode mode)
    {
        var w = new AdWorld(mode);
        w.Started();
        RewardManager.mCurrentList = new List<RewardInfo> { new() { id = 7, money = 100000m, reward = 0.3m } };
        var screen = w.World.CreateNode("main screen").AddComponent<MainScreenStandIn>();
        return (w, screen);
    }

    private static Panel_Gold OpenGold(AdWorld w, params object[] args)
    {
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, args);
        w.Tick(40);
        return (Panel_Gold)PanelMgr.GetInstance.panels[PanelName.Panel_Gold];
    }

    [Fact]
    public void An_online_envelope_without_an_interstitial_leaves_its_slot_due_and_pays_once_when_one_is_shown()
    {
        var (w, screen) = World(AdsMode.nofill);
        // A variable taken out of a tuple cannot be declared with using, so this second name is
        // what disposes the world.
        using var _ = w;
        int slotUsed = 0;
        // The callback counts how often the slot is reported as used; it must stay at 0 until the
        // envelope has been paid.
        OpenGold(w, RedType.online, 0, (Action)(() => slotUsed++));

        w.Press("Btn_income");
        w.Tick(60);

        Assert.Empty(screen.Of(EventDef.FlyNum));
        Assert.Equal(0, slotUsed);

        // The network fills again: the same slot, offered again, pays once when its interstitial closes.
        w.Network.Mode = AdsMode.fill;
        // Besides switching the mode, the test asks for an ad and lets the load settle, so that
        // one is ready before the button is pressed.
        w.Ads.loadInterstitialAd();
        w.Settle();
        OpenGold(w, RedType.online, 0, (Action)(() => slotUsed++));
        w.Press("Btn_income");
        w.Tick(30);
        // The payment is looked for only after the overlay is closed.
        w.Press(AdOverlayView.CloseName);
        w.Tick(30);

        var paid = Assert.Single(screen.Of(EventDef.FlyNum));
        Assert.Equal(0.3f, paid.Float0);
        Assert.Equal(1, slotUsed);
    }

    [Fact]
    public void The_rain_envelope_stays_open_while_its_video_cannot_be_had_and_pays_once_after_it()
    {
        var (w, screen) = World(AdsMode.nofill);
        using var _ = w;
        var gold = OpenGold(w, RedType.hby);
        int opened = DataManager.getMergaRedNum();

        w.Press("Btn_carry");
        w.Tick(30);

        // The panel must neither be closing nor gone: the second claim below presses the button of
        // this same panel, without opening it again.
        Assert.False(gold.IsClosing);
        Assert.True(ShippedPanelWorld.IsOpen(PanelName.Panel_Gold));
        Assert.Empty(screen.Of(EventDef.FlyNum));
        Assert.True(w.ShowsTip(VideoAdUnit.LoadFailTip));

        w.Network.Mode = AdsMode.fill;
        w.Ads.loadRewardAd();
        w.Settle();
        w.Press("Btn_carry");
        w.WatchToTheEnd();
        w.Press(AdOverlayView.CloseName);
        w.Tick(60);

        Assert.Single(screen.Of(EventDef.FlyNum));
        Assert.False(ShippedPanelWorld.IsOpen(PanelName.Panel_Gold));
        // The button was pressed twice, but the count of opened envelopes rises by one, for the
        // claim that was paid.
        Assert.Equal(opened + 1, DataManager.getMergaRedNum());
    }
}
