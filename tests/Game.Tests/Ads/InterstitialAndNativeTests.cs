/*
 * Checks interstitials and the native banner from request to reload, with and without a fill.
 * Started lets the first loads answer; each test then asks for an ad, works its controls and reads
 * the trace records and analytics deliveries. Trace records are filtered by format because all the
 * ads write to the same trace.
 */
using SnakeGame;

namespace Game.Tests.Ads;

public class InterstitialAndNativeTests
{
    [Fact]
    public void An_interstitial_closes_at_once_runs_its_callback_and_loads_the_next_one()
    {
        using var w = new AdWorld().Started();
        var closed = new List<string>();

        w.Ads.showInterstitialAd(closed.Add, "Turn_wheel");
        w.Settle();
        // An interstitial uses the same overlay as a rewarded video but hides the countdown, so it
        // can be closed without waiting.
        Assert.False(w.Overlay!.Node.Find(AdOverlayView.CountdownGroupName)!.ActiveSelf);
        w.Press(AdOverlayView.CloseName);

        Assert.Equal(new[] { AdWorld.InterstitialUnit }, closed);
        Assert.Null(w.Overlay);
        var interstitial = w.AdRecords().Where(r => r.Format == AdTrace.Interstitial).Select(r => r.What);
        // The second load comes after the close, not after the show.
        Assert.Equal(new[] { "load", "loaded", "show", "close", "load", "loaded" }, interstitial);
        Assert.Equal(1, DataManager.getInterCount());
        string ilrd = BuildSettings.Current.IlrdEventName;
        // Order matters here: the show events come first, then the revenue event, which goes to
        // attribution before analytics. Its name is read from the build settings.
        Assert.Equal(new[]
        {
            "analytics:ad_inter_ready_show", "analytics:ad_show", "analytics:ad_count", "attribution:ad_inter_show",
            "attribution:" + ilrd, "analytics:" + ilrd,
        }, w.Deliveries());
        Assert.True(w.Ads.hasInterAd());
    }

    [Fact]
    public void Without_a_ready_interstitial_the_request_only_loads_and_the_caller_hears_nothing()
    {
        using var w = new AdWorld(AdsMode.nofill).Started();
        bool closed = false;

        w.Ads.showInterstitialAd(_ => closed = true, "Pass");
        w.Settle();

        Assert.False(closed);
        Assert.Null(w.Overlay);
        // One unfilled load comes from Started and the other from the request itself, which
        // retries instead of showing.
        Assert.Equal(2, w.AdRecords().Count(r => r == ("nofill", AdTrace.Interstitial)));
        Assert.Contains("analytics:ad_inter_fill_failed", w.Deliveries());
    }

    [Fact]
    public void The_native_banner_shows_at_its_height_reports_clicks_and_reloads_when_removed()
    {
        using var w = new AdWorld().Started();
        var clicks = new List<string>();

        w.Ads.showNativeAd(0, clicks.Add, "setting");
        w.Settle();
        var banner = w.World.Find(AdNativeView.RootName)!;
        var rect = banner.GetComponent<Engine.UI.RectTransform>()!;
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so the smaller Y is the banner's bottom edge.
        // With the origin at the canvas centre, the bottom of the screen is minus half the
        // reference height.
        Assert.Equal(-Engine.UI.Canvas.DefaultReferenceSize.Y / 2, MathF.Min(corners[0].Y, corners[2].Y), 3);
        w.Press(AdNativeView.ButtonName);
        w.Press(AdNativeView.ButtonName);
        Assert.Equal(new[] { AdWorld.NativeUnit, AdWorld.NativeUnit }, clicks);

        w.Ads.removeNativeAd();
        // Settle returns without running a frame when nothing is queued, so this tick guarantees
        // at least one frame after the removal.
        w.Tick();
        w.Settle();

        // The pattern accepts both outcomes of a removal, a node that is gone and one that is only
        // inactive.
        Assert.False(w.World.Find(AdNativeView.RootName) is { ActiveInHierarchy: true }, "a banner is on the screen");
        // Clicks neither close nor reload the banner; only its removal starts the next load.
        Assert.Equal(new[] { "load", "loaded", "show", "click", "click", "load", "loaded" },
            w.AdRecords().Where(r => r.Format == AdTrace.Native).Select(r => r.What));
    }

    [Fact]
    public void A_native_ad_asked_for_before_it_is_ready_only_loads()
    {
        using var w = new AdWorld(AdsMode.nofill).Started();

        w.Ads.showNativeAd(0, null, "withdraw");
        w.Settle();

        Assert.False(w.World.Find(AdNativeView.RootName) is { ActiveInHierarchy: true }, "a banner is on the screen");
        // As with the interstitial, one load is from Started and one from the request.
        Assert.Equal(2, w.AdRecords().Count(r => r == ("load", AdTrace.Native)));
    }
}
