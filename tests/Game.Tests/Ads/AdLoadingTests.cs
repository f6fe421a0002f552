/*
 * Checks how ads are loaded: on which thread answers arrive, when a silent load is given up, and
 * what loads at startup. The network answers on its own thread, while the game's handlers wait in
 * a queue for a later frame, so the tests first wait for the background work and then run frames
 * with Settle. Time is moved by hand, either through the store's clock or by counting ticks.
 */
using SnakeGame;

namespace Game.Tests.Ads;

public class AdLoadingTests
{
    /// <summary>
    /// Notes the thread of each load answer; the play callbacks stay empty because the test only
    /// loads.
    /// </summary>
    private sealed class ThreadSpy : IRewardedVideoListener
    {
        public readonly List<int> Threads = new();
        public void onRewardedVideoAdLoaded(string unitId) => Threads.Add(Environment.CurrentManagedThreadId);
        public void onRewardedVideoAdLoadFail(string unitId, string code, string message) => Threads.Add(Environment.CurrentManagedThreadId);
        public void onRewardedVideoAdPlayStart(string unitId, AdCallbackInfo info) { }
        public void onRewardedVideoAdPlayEnd(string unitId, AdCallbackInfo info) { }
        public void onRewardedVideoAdPlayFail(string unitId, string code, string message) { }
        public void onRewardedVideoAdPlayClosed(string unitId, bool isReward, AdCallbackInfo info) { }
        public void onRewardedVideoAdPlayClicked(string unitId, AdCallbackInfo info) { }
        public void onReward(string unitId, AdCallbackInfo info) { }
    }

    [Fact]
    public void The_network_answers_from_its_own_thread_and_the_handlers_run_on_the_main_thread_in_a_later_frame()
    {
        using var w = new AdWorld();
        var spy = new ThreadSpy();
        w.Network.SetRewardedVideoListener(spy);
        w.Network.LoadRewardedVideo("spy_unit", new Dictionary<string, string>());
        Assert.True(w.World.Background.WaitIdle(TimeSpan.FromSeconds(10)));
        // The spy is registered on the network itself, with no ad unit in between, so it is called
        // right on the listener thread.
        Assert.Equal(new[] { w.Network.ListenerThreadId }, spy.Threads);
        Assert.NotEqual(w.World.MainThreadId, w.Network.ListenerThreadId);

        var handled = new List<(int Thread, long Frame)>();
        var unit = new VideoAdUnit(AdWorld.RewardedUnit);
        unit.onAdLoadSuccess = _ => handled.Add((Environment.CurrentManagedThreadId, w.World.Clock.FrameCount));
        // Taken before the load so that the handler's frame can be compared with it.
        long asked = w.World.Clock.FrameCount;
        unit.loadAd();
        Assert.True(w.World.Background.WaitIdle(TimeSpan.FromSeconds(10)));
        // The network has answered by now, but no frame has run, so the handler must still be
        // waiting.
        Assert.Empty(handled);

        w.Settle();

        // Exactly one handler call is expected, one frame after the request: asked at frame n,
        // handled at n + 1.
        Assert.Equal(new[] { (w.World.MainThreadId, asked + 1) }, handled);
        Assert.False(unit.isLoading);
    }

    [Theory]
    // seconds since the first load, whether a second load starts
    [InlineData(AdTrace.Rewarded, 0, false)]
    [InlineData(AdTrace.Rewarded, 299, false)]
    [InlineData(AdTrace.Rewarded, 300, true)]
    [InlineData(AdTrace.Interstitial, 0, false)]
    [InlineData(AdTrace.Interstitial, 299, false)]
    [InlineData(AdTrace.Interstitial, 300, true)]
    public void A_load_that_never_answers_is_given_up_after_300_seconds(string format, int seconds, bool loadsAgain)
    {
        // A load time of 3600 seconds keeps the first load unanswered for the whole test.
        using var w = new AdWorld(loadSeconds: 3600);
        w.Ads.cacheAd();
        w.Store.Now = w.Store.Now.AddSeconds(seconds);

        // The readiness query itself starts the second load once the first has expired. The limit
        // is inclusive: at 299 seconds the trace still holds one load of this format, at 300 it
        // holds two.
        bool ready = format == AdTrace.Rewarded ? w.Ads.hasRewardAd() : w.Ads.hasInterAd();

        Assert.False(ready);
        Assert.Equal(loadsAgain ? 2 : 1, w.AdRecords().Count(r => r == ("load", format)));
    }

    [Fact]
    public void Without_placements_nothing_loads()
    {
        using var w = new AdWorld();
        // An empty configuration replaces the one AdWorld set up, and must do so before cacheAd
        // asks for the placements.
        SystemConfig.config = new SystemConfig.Root();
        w.Ads.cacheAd();
        w.Settle();

        Assert.Empty(w.AdRecords());
        Assert.False(w.Ads.hasRewardAd());
    }

    [Fact]
    public void Starting_loads_the_three_ads_two_seconds_later_and_ads_off_switches_the_rewarded_videos_off()
    {
        using var w = new AdWorld(AdsMode.off);
        w.Ads.Init();
        Assert.False(ConfigManager.isAllowAd);
        // At 60 frames a second, 119 frames stay just under two seconds; the two more below make
        // 121 and cross the mark.
        w.Tick(119);
        Assert.Empty(w.AdRecords());

        w.Tick(2);
        w.Settle();

        Assert.Equal(new[] { AdTrace.Interstitial, AdTrace.Rewarded, AdTrace.Native }, w.AdRecords().Where(r => r.What == "load").Select(r => r.Format));
        Assert.Equal(3, w.AdRecords().Count(r => r.What == "loaded"));

        // The main screen turns its ad switch on when it is built; the option still holds.
        ConfigManager.isAllowAd = true;
        int paid = 0;
        // The reward arrives inside the call, with no frame run in between, and no overlay opens
        // although the switch is on.
        w.Ads.showRewardAd(_ => paid++, "Pass");
        Assert.Equal(1, paid);
        Assert.Null(w.Overlay);
    }
}
