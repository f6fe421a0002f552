using Game.Tests.Net;
using Game.Tests.Startup;
using SnakeGame;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Ads;

/// <summary>
/// The desktop ad network's reports, end to end against the real server on loopback: the network reports what it
/// showed and paid for, the server's sandbox confirms it with the signed callback, and the server counts it for the
/// logged-in account. Reports never hold up play.
/// </summary>
public sealed class AdConfirmationTests : LoopbackGameServer
{
    /// <summary>An ad world logged in to the server (or, without a server, never logged in).</summary>
    private AdWorld LoggedIn(string? serverUrl)
    {
        var w = new AdWorld();
        HttpClient.BaseUrlOverride = serverUrl;
        if (serverUrl is null) return w.Started();
        HttpManager.Instance.login(null);
        Eventually.Until(() => HttpDataManager.getUser().user_id != 0, TimeSpan.FromSeconds(30), "the login", () => w.Tick());
        return w.Started();
    }

    private static void UntilReported(AdWorld w) =>
        Eventually.Until(() => AdEventReporter.Ins.Pending == 0, TimeSpan.FromSeconds(60), "the ad reports to settle", () => w.Tick());

    private List<string?> Reports(AdWorld w) => w.Records().Where(r => r.Str("adReport") is not null).Select(r => r.Str("adReport")).ToList();

    [Theory]
    // what the player does with the video ("end" lets the countdown run out), videos rewarded
    [InlineData("end close", 1)]
    [InlineData("body", 1)]
    [InlineData("body end close", 1)]
    [InlineData("close", 0)]
    public async Task A_video_on_the_screen_and_its_reward_are_confirmed_once_for_the_players_account(string actions, int rewards)
    {
        using var w = LoggedIn(ServerUrl);
        int paid = 0;
        w.Ads.showRewardAd(_ => paid++, "Pass");
        w.Settle();
        foreach (var action in actions.Split(' '))
        {
            if (action == "end") w.WatchToTheEnd();
            else w.Press(action == "close" ? AdOverlayView.CloseName : AdOverlayView.BodyName);
        }
        UntilReported(w);

        Assert.Equal(rewards, paid);
        Assert.Equal(Enumerable.Repeat("confirmed", 1 + rewards), Reports(w));
        var earnings = (await Store.GetEarningsAsync(HttpDataManager.getUser().user_id))!;
        Assert.Equal((1L, (long)rewards, 0L), (earnings.RewardedShows, earnings.Rewards, earnings.InterstitialShows));
    }

    [Fact]
    public async Task An_interstitial_on_the_screen_is_confirmed()
    {
        using var w = LoggedIn(ServerUrl);
        w.Ads.showInterstitialAd(null, "Everyday_red");
        w.Settle();
        w.Press(AdOverlayView.CloseName);
        UntilReported(w);

        var earnings = (await Store.GetEarningsAsync(HttpDataManager.getUser().user_id))!;
        Assert.Equal((0L, 0L, 1L), (earnings.RewardedShows, earnings.Rewards, earnings.InterstitialShows));
    }

    [Fact]
    public void With_the_service_out_of_reach_the_reward_is_paid_at_once_and_the_reports_are_given_up_after_a_few_tries()
    {
        using var w = new AdWorld();
        HttpDataManager.saveUser(new LoginResponse { user_id = 7 });
        HttpClient.BaseUrlOverride = "http://127.0.0.1:" + TestGame.FreePort();
        w.Started();
        int paid = 0;
        w.Ads.showRewardAd(_ => paid++, "Pass");
        w.Settle();
        w.WatchToTheEnd();
        w.Press(AdOverlayView.CloseName);

        Assert.Equal(1, paid);
        UntilReported(w);
        var tries = w.Records().Where(r => r.Str("adReport") == "gave up").Select(r => r.GetProperty("try").GetInt32());
        Assert.Equal(new[] { AdEventReporter.RetryAfter.Length + 1, AdEventReporter.RetryAfter.Length + 1 }, tries);
        Assert.Equal(2 * AdEventReporter.RetryAfter.Length, Reports(w).Count(r => r == "retry"));
    }

    [Fact]
    public void Before_the_first_login_nothing_is_reported()
    {
        using var w = LoggedIn(null);
        w.Ads.showRewardAd(_ => { }, "Pass");
        w.Settle();
        w.WatchToTheEnd();

        Assert.Equal(new[] { "no account", "no account" }, Reports(w));
        Assert.Equal(0, AdEventReporter.Ins.Pending);
    }
}
