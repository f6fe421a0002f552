/*
 * Runs the game's own start-up requests against a real server at ServerUrl and checks which events
 * and stored values come of them. Each test points HttpClient at that server, registers an Events
 * component, sends requests and then ticks the world through Until, which ends when the awaited
 * event has been seen or nothing is in flight. An uploaded balance is judged by logging in again,
 * because the login answer replaces the local one.
 */
using SnakeGame;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Net;

/// <summary>The client against the real game server on loopback, with its own database: the whole start-up conversation.</summary>
public class RealServerTests : LoopbackGameServer
{
    /// <summary>
    /// Lists the events in order of arrival; only those registered with RegisterEvent come in.
    /// </summary>
    private sealed class Events : SnakeGame.EventHandler
    {
        public readonly List<EventDef> Seen = new();

        public override void HandleEvent(EventDef ev, LogicEvent le)
        {
            base.HandleEvent(ev, le);
            Seen.Add(ev);
        }
    }

    private static void Until(TestWorld t, Func<bool> done)
    {
        // Answers are taken in while the world ticks, so each check of the condition needs a tick.
        // The three ticks afterwards let work begun by the last answer finish.
        Eventually.Until(done, TimeSpan.FromSeconds(30), "the game server's answers", () => t.Tick());
        t.Tick(3);
    }

    [Fact]
    public void Login_and_the_follow_ups_succeed_and_an_upload_is_kept_by_the_server_for_the_next_login()
    {
        using var t = new TestWorld();
        HttpClient.BaseUrlOverride = ServerUrl;
        var events = t.World.CreateNode("events").AddComponent<Events>();
        foreach (var ev in Enum.GetValues<EventDef>()) events.RegisterEvent(ev);
        var http = HttpManager.Instance;

        http.getConfig();
        http.login(() =>
        {
            // The tables are 50, 100, 120 and 150 but the awaited events are named 100, 120, 150
            // and 200, so an event's number is not its table's index.
            foreach (var index in new[] { 50, 100, 120, 150 }) http.getNum(index);
            http.getWithDrawList();
            http.getScoreWithdraw();
            http.getScore();
            http.GetAmount(null);
        });
        var expected = new[]
        {
            EventDef.REQUEST_COFING, EventDef.REQUEST_LOGIN, EventDef.REQUEST_100, EventDef.REQUEST_120, EventDef.REQUEST_150,
            EventDef.REQUEST_200, EventDef.REQUEST_WITHDRAW_LIST, EventDef.REQUEST_SCORE_WITHDRAW, EventDef.REQUEST_SCORE, EventDef.REQUEST_AMOUNT,
        };
        Until(t, () => expected.All(events.Seen.Contains));

        Assert.True(http.isLogin);
        Assert.All(expected, ev => Assert.Contains(ev, events.Seen));
        Assert.All(new[] { 50, 100, 120, 150 }, i => Assert.NotNull(HttpDataManager.getNum(i)));
        Assert.NotEqual(0, HttpDataManager.getUser().user_id);
        Assert.False(string.IsNullOrEmpty(t.World.Prefs.GetString(HttpClient.KEY_COOKIE)));

        // A credit uploaded to the server comes back as the balance of the next login.
        DataManager.setCurrentMoney(0.88f);
        http.SynData(0);
        Until(t, () => t.World.Http.InFlight == 0);
        // Zeroed so that 0.88 can only come from the server.
        DataManager.setCurrentMoney(0f);
        // Without this the first login's event would end the wait at once.
        events.Seen.Clear();
        http.login(null);
        Until(t, () => events.Seen.Contains(EventDef.REQUEST_LOGIN));
        Assert.Equal(0.88f, DataManager.getCurrentMoney());
    }

    [Fact]
    public void An_implausible_upload_is_refused_and_the_balance_kept()
    {
        using var t = new TestWorld();
        HttpClient.BaseUrlOverride = ServerUrl;
        var events = t.World.CreateNode("events").AddComponent<Events>();
        events.RegisterEvent(EventDef.REQUEST_LOGIN);
        HttpManager.Instance.login(null);
        Until(t, () => events.Seen.Count > 0);

        DataManager.setCurrentMoney(5000f);   // far above what one upload may raise
        HttpManager.Instance.SynData(0);
        Until(t, () => t.World.Http.InFlight == 0);
        events.Seen.Clear();
        HttpManager.Instance.login(null);
        Until(t, () => events.Seen.Count > 0);

        Assert.Equal(0f, DataManager.getCurrentMoney());
        Assert.Contains(t.LogLines.Lines, l => l.Text.Contains("PUT请求:") && l.Text.Contains(">>错误:422"));
    }
}
