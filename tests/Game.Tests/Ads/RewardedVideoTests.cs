/*
 * Checks when a rewarded video pays, whom it pays, and what it reports on the way. Most of the
 * work goes through AdWorld: showRewardAd opens the overlay, WatchToTheEnd runs the countdown out,
 * Press works the controls, and Settle brings the network's answers to the main thread. The tests
 * then compare the payments with the ad trace, the stored counts and the analytics deliveries. A
 * payment is counted by the callback given to showRewardAd, so a double payment shows up as well
 * as a missing one.
 */
using SnakeGame;

namespace Game.Tests.Ads;

public class RewardedVideoTests
{
    /// <summary>
    /// What the player does once the video is asked for, pressing the overlay's controls: "close" (Btn_AdClose),
    /// "body" (Btn_AdBody, the ad's click) and "end" (waiting for the countdown to run out).
    /// </summary>
    [Theory]
    [InlineData(AdsMode.off, "", 1, false)]                 // ads off: paid at once, without a video
    [InlineData(AdsMode.nofill, "", 0, true)]               // nothing to show: nothing paid, the tip says why
    [InlineData(AdsMode.fill, "close", 0, false)]           // closed before the countdown ends
    [InlineData(AdsMode.fill, "end close", 1, false)]       // watched to the end
    [InlineData(AdsMode.fill, "body", 1, false)]            // a click pays at once
    [InlineData(AdsMode.fill, "body close", 1, false)]      // and the close that follows pays nothing more
    [InlineData(AdsMode.fill, "body end close", 1, false)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end_or_clicked(AdsMode mode, string actions, int paid, bool tip)
    {
        using var w = new AdWorld(mode);
        // Init applies the ads mode, which is what makes the off case pay without a video; the
        // first loads follow in Started.
        w.Ads.Init();
        w.Started();
        var paidWith = new List<string>();

        w.Ads.showRewardAd(paidWith.Add, "Pass");
        w.Settle();
        // Dropping empty entries matters for the cases without actions: a plain split of an empty
        // text yields one empty action, which would press the ad's body.
        foreach (var action in actions.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (action == "end") w.WatchToTheEnd();
            else w.Press(action == "close" ? AdOverlayView.CloseName : AdOverlayView.BodyName);
        }

        Assert.Equal(paid, paidWith.Count);
        // Assert.All passes on an empty list, so the count above is what catches a missing
        // payment.
        Assert.All(paidWith, id => Assert.Equal(mode == AdsMode.off ? "" : AdWorld.RewardedUnit, id));
        Assert.Equal(tip, w.ShowsTip("广告加载失败,再尝试一下！"));
        // The case that only clicks the body is left out because nothing in it presses the close
        // button.
        if (actions.Contains("close")) Assert.Null(w.Overlay);
    }

    [Fact]
    public void With_ads_off_the_reward_is_paid_before_the_call_returns_and_no_ad_is_reported()
    {
        using var w = new AdWorld(AdsMode.off);
        w.Ads.Init();
        int paid = 0;

        w.Ads.showRewardAd(_ => paid++, "resurrection");

        // No frame has run since the call, so the payment must have been made inside it.
        Assert.Equal(1, paid);
        // Deliveries read "service:event", so ":ad_" finds events whose name starts with ad_ on
        // either service.
        Assert.DoesNotContain(w.Deliveries(), d => d.Contains(":ad_", StringComparison.Ordinal));
        Assert.Null(w.Overlay);
    }

    [Fact]
    public void A_video_watched_to_the_end_is_traced_in_order_and_the_next_one_loads_after_the_close()
    {
        using var w = new AdWorld().Started();
        w.Ads.showRewardAd(_ => { }, "super_red");
        w.Settle();
        w.WatchToTheEnd();
        w.Press(AdOverlayView.CloseName);

        var rewarded = w.AdRecords().Where(r => r.Format == AdTrace.Rewarded).Select(r => r.What);
        // The reward is traced when the countdown ends, before the close, and the next load waits
        // for the close.
        Assert.Equal(new[] { "load", "loaded", "show", "reward", "close", "load", "loaded" }, rewarded);
        Assert.True(w.Ads.hasRewardAd());
        Assert.Equal(1, DataManager.getRvCount());
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_left_and_disappears_when_the_reward_is_earned()
    {
        using var w = new AdWorld().Started();
        w.Ads.showRewardAd(_ => { }, "Pass");
        // The overlay is read without settling first, so it has to exist as soon as showRewardAd
        // returns.
        var overlay = w.Overlay!;
        var countdown = overlay.Node.Find(AdOverlayView.CountdownName)!.GetComponent<Engine.UI.Text>()!;

        // The video lasts 1.0 second in AdWorld, so the countdown starts at "1".
        Assert.Equal("1", countdown.Value);
        Assert.True(countdown.Node.ActiveInHierarchy);
        // Runs 61 frames: 60 for the one-second video and one more to pass its end.
        w.WatchToTheEnd();
        Assert.True(overlay.RewardEarned);
        // ActiveInHierarchy also turns false when a parent is hidden, so it does not matter
        // whether the text or its group is switched off.
        Assert.False(countdown.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Asking_twice_before_the_close_leaves_only_the_second_callers_reward()
    {
        using var w = new AdWorld().Started();
        var paid = new List<string>();
        w.Ads.showRewardAd(_ => paid.Add("first"), "Pass");
        w.Settle();
        Assert.False(w.Ads.hasRewardAd());  // the video on the screen used the fill; the next one loads
        w.Settle();

        // The new fill makes this request go as far as the network, where it fails because the
        // first overlay is still open. Its callback has replaced the first one by then, so the
        // video already on the screen pays the second caller.
        w.Ads.showRewardAd(_ => paid.Add("second"), "super_red");
        w.Settle();
        w.WatchToTheEnd();
        w.Press(AdOverlayView.CloseName);

        Assert.Equal(new[] { "second" }, paid);
        Assert.Contains("analytics:ad_rv_show_failed", w.Deliveries());  // the network refused a second overlay
    }

    [Fact]
    public void The_ad_count_property_at_a_video_start_counts_the_ads_seen_before_it()
    {
        using var w = new AdWorld().Started();
        // Three rewarded videos and two interstitials give the 5 expected in ad_count. The video
        // shown below is counted only afterwards, which raises the rewarded count from 3 to 4 but
        // leaves the reported 5 alone.
        for (int i = 0; i < 3; i++) DataManager.addRv();
        for (int i = 0; i < 2; i++) DataManager.addInter();
        // Remembers how much was delivered during the setup so that the comparison below covers
        // only this video.
        int before = w.Deliveries().Count;

        w.Ads.showRewardAd(_ => { }, "rain_red");
        w.Settle();

        Assert.Contains(("ad_count", "5"), w.Store.UserSets());
        Assert.Equal(4, DataManager.getRvCount());
        string ilrd = BuildSettings.Current.IlrdEventName;
        Assert.Equal(new[]
        {
            "attribution:ad_rv_show", "analytics:ad_show", "analytics:ad_count", "attribution:" + ilrd, "analytics:" + ilrd,
        }, w.Deliveries().Skip(before));
        var show = w.Store.Events("analytics").Single(e => e.Name == "ad_show").Properties;
        Assert.Equal(("Rewarded", "rain_red"), (show.GetProperty("ad_type").GetString(), show.GetProperty("Location").GetString()));
    }

    [Fact]
    public void The_overlay_takes_the_pointer_above_every_layer_of_the_game()
    {
        using var w = new AdWorld().Started();
        var notice = Engine.Scene.World.Current!.CreateNode("cover");
        // The cover fills the whole canvas and has an Image, so it would catch the press if it lay
        // above the overlay.
        notice.AddComponent<Engine.UI.RectTransform>().SizeDelta = Engine.UI.Canvas.DefaultReferenceSize;
        notice.AddComponent<Engine.UI.Image>();
        LayerMgr.GetInstance.SetLayer(notice, LayerType.Notice);

        w.Ads.showRewardAd(_ => { }, "Pass");
        // Press aims at the control's centre on the screen and does not call the control directly,
        // so the click is traced only if the overlay wins the pointer.
        w.Press(AdOverlayView.BodyName);

        Assert.Contains(("click", AdTrace.Rewarded), w.AdRecords());
    }
}
