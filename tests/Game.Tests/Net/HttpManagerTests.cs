/*
 * Drives HttpManager against a LoopbackServer with canned replies, then checks the raw request the
 * server kept and what the reply left in DataManager, HttpDataManager, ConfigManager or the player
 * store. A network test queues its replies first, calls Start to build a world and point the
 * client at the server, makes its call, and lets Settle run frames until the requests and events
 * have arrived. Parse, Decipher and Keys then take the request apart. The last three tests call
 * static helpers of HttpManager and need no server.
 */
using System.Text.Json;
using SnakeGame;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Net;

/// <summary>The game-server operations as the server receives them, and what the client does with the replies.</summary>
public class HttpManagerTests
{
    private sealed class Events : SnakeGame.EventHandler
    {
        public readonly List<EventDef> Seen = new();
        public readonly List<object?> Objects = new();

        /// <summary>
        /// Seen and Objects grow together, so an event's position in Seen is also the position of
        /// its payload in Objects; the withdrawal test looks its list up that way.
        /// </summary>
        public override void HandleEvent(EventDef ev, LogicEvent le)
        {
            base.HandleEvent(ev, le);
            Seen.Add(ev);
            Objects.Add(le.Object0);
        }
    }

    /// <summary>The settings every run of these tests loads, for replies made before the run starts.</summary>
    private static readonly BuildSettings Settings = BuildSettings.Load(null);

    /// <summary>
    /// Gives the enciphered body alone; LoopbackServer.Reply still has to add the status line and
    /// headers around it.
    /// </summary>
    private static string Envelope(object data) =>
        AesCbcUtil.Encrypt(JsonSerializer.Serialize(new { msg = "ok", code = 200, data }), Settings.CipherKey, Settings.CipherIv);

    /// <summary>
    /// The caller owns the returned world and must dispose it. The recorder registers for every
    /// EventDef value, so Seen also holds events that a call raises besides its own.
    /// </summary>
    private static (TestWorld T, Events E) Start(LoopbackServer server)
    {
        var t = new TestWorld();
        HttpClient.BaseUrlOverride = server.BaseUrl;
        var e = t.World.CreateNode("events").AddComponent<Events>();
        foreach (var ev in Enum.GetValues<EventDef>()) e.RegisterEvent(ev);
        return (t, e);
    }

    /// <summary>
    /// Both counts are minimums reckoned from the start of the test, not from the latest call, so a
    /// second call in one test needs higher counts or a wait of its own.
    /// </summary>
    private static void Settle(TestWorld t, LoopbackServer server, int requests, Events e, int events)
    {
        // The wait itself runs the frames: the server answers on another thread, but the game
        // handles a reply as its world ticks.
        Eventually.Until(() => server.Requests.Count >= requests && e.Seen.Count >= events, TimeSpan.FromSeconds(20),
            $"{requests} requests at the server and {events} events", () => t.Tick());
        t.Tick(3);
    }

    private static (string Method, string Path, Dictionary<string, string> Headers, string Body) Parse(string raw)
    {
        var head = raw[..raw.IndexOf("\r\n\r\n")].Split("\r\n");
        var parts = head[0].Split(' ');
        var headers = head.Skip(1).Select(l => l.Split(':', 2)).ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        return (parts[0], parts[1], headers, raw[(raw.IndexOf("\r\n\r\n") + 4)..]);
    }

    /// <summary>
    /// Names come back in document order, so comparing them with an array pins the order of the
    /// fields as well as their names.
    /// </summary>
    private static List<string> Keys(string json) => JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name).ToList();

    [Fact]
    public void Login_sends_the_device_as_the_account_with_the_common_headers_and_takes_the_server_balance()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply(200, Envelope(new { user_id = 42, money = 3.5, name = "玩家" }), "Set-Cookie: sid=s1"));
        var (t, e) = Start(server);
        using (t)
        {
            bool done = false;
            HttpManager.Instance.login(() => done = true);
            Settle(t, server, 1, e, 1);

            // Single also fails the test if the login sent more than one request.
            var (method, path, headers, body) = Parse(server.Requests.Single());
            Assert.Equal(("POST", "/lw/auth"), (method, path));
            Assert.Equal(("cn", AesCbcUtil.IV, HttpManager.APPLICATION_ID, "application/json;charset=utf-8"),
                (headers["lang"], headers["iv"], headers["Pkg-Name"], headers["Content-Type"]));
            var request = AesCbcUtil.Decipher(body);
            Assert.Equal(new[] { "platform", "openid", "device_id", "token", "pl_name", "pl_avatar_url", "adid", "country", "token_for_business", "master_pk_name", "is_new" }, Keys(request));
            var r = JsonDocument.Parse(request).RootElement;
            Assert.EndsWith("snake10", r.GetProperty("openid").GetString());
            Assert.Equal(("CN", ""), (r.GetProperty("country").GetString(), r.GetProperty("token").GetString()));

            Assert.True(done);
            Assert.Equal(3.5f, DataManager.getCurrentMoney());
            Assert.Equal(42, HttpDataManager.getUser().user_id);
            // The session cookie from the reply's Set-Cookie header must reach the player store,
            // under the key the client uses for it.
            Assert.Equal("sid=s1", t.World.Prefs.GetString(HttpClient.KEY_COOKIE));
            Assert.Contains(EventDef.REQUEST_LOGIN, e.Seen);
        }
    }

    [Fact]
    public void A_negative_balance_from_the_login_is_kept_as_zero_and_a_failed_login_still_pushes_its_event()
    {
        // Replies go out in order: the balance of -2 answers the first login, the empty 500 the
        // second.
        using var server = new LoopbackServer(LoopbackServer.Reply(200, Envelope(new { money = -2.0 })), LoopbackServer.Reply(500, ""));
        var (t, e) = Start(server);
        using (t)
        {
            HttpManager.Instance.login(null);
            Settle(t, server, 1, e, 1);
            Assert.Equal(0f, DataManager.getCurrentMoney());
            int done = 0;
            HttpManager.Instance.login(() => done++);
            // The first login's balance update is an event too: wait for the second login's own.
            Eventually.Until(() => e.Seen.Count(x => x == EventDef.REQUEST_LOGIN) >= 2, TimeSpan.FromSeconds(20), "the failed login's event", () => t.Tick());
            Assert.Equal(2, server.Requests.Count);
            // The callback stays uncalled after the 500, yet the event count below includes that
            // login. Code that must react to a failure therefore has to listen for the event.
            Assert.Equal(0, done);
            Assert.Equal(2, e.Seen.Count(x => x == EventDef.REQUEST_LOGIN));
        }
    }

    /// <summary>
    /// The index picks both the path word and the event: 50 asks for "numone" and raises
    /// REQUEST_100, 100 asks for "numtwo" and raises REQUEST_120. An index that is no tier, such as
    /// 7, takes the same path and event as 50, but its table is stored under 7.
    /// </summary>
    [Theory]
    [InlineData(50, "/api/snake/numone?app_version_code=100", EventDef.REQUEST_100)]
    [InlineData(100, "/api/snake/numtwo?app_version_code=100", EventDef.REQUEST_120)]
    [InlineData(120, "/api/snake/numthree?app_version_code=100", EventDef.REQUEST_150)]
    [InlineData(150, "/api/snake/numfour?app_version_code=100", EventDef.REQUEST_200)]
    [InlineData(7, "/api/snake/numone?app_version_code=100", EventDef.REQUEST_100)]
    public void Reward_tables_are_asked_by_tier_word_and_stored_under_their_index(int index, string path, EventDef ev)
    {
        // This reply is plain JSON without the enciphered envelope, and the table must still be
        // read from it.
        using var server = new LoopbackServer(LoopbackServer.Reply(200, "{\"num\":[{\"id\":1,\"index\":1,\"reward\":0.5,\"money\":2}],\"code\":200}"));
        var (t, e) = Start(server);
        using (t)
        {
            HttpManager.Instance.getNum(index);
            Settle(t, server, 1, e, 1);
            var (method, got, headers, _) = Parse(server.Requests.Single());
            Assert.Equal(("GET", path), (method, got));
            Assert.False(headers.ContainsKey("iv"));   // GETs carry no common headers
            Assert.Equal(new[] { ev }, e.Seen);
            Assert.NotNull(HttpDataManager.getNum(index));
        }
    }

    [Fact]
    public void The_withdrawal_list_applies_the_tier_rules_marks_the_cash_out_and_hands_the_list_on()
    {
        // One record of each status: 100 with status 1 and 150 with status 0. Together they must
        // give 200 in both money fields, turn isShowCyht on and mark the cash-out.
        var records = new[] { new { amount = 100.0, status = 1 }, new { amount = 150.0, status = 0 } };
        using var server = new LoopbackServer(LoopbackServer.Reply(200, Envelope(records)));
        var (t, e) = Start(server);
        using (t)
        {
            HttpManager.Instance.getWithDrawList();
            Settle(t, server, 1, e, 1);
            var (method, path, _, body) = Parse(server.Requests.Single());
            Assert.Equal(("POST", "/lw/withdraw/cash"), (method, path));
            Assert.Equal(new[] { "wd_type", "account", "amount", "coin_wd_cost", "coin_wd_type" }, Keys(AesCbcUtil.Decipher(body)));
            Assert.Equal((200, true, 200), (ConfigManager.current_money, ConfigManager.isShowCyht, ConfigManager.real_Money));
            Assert.True(HttpDataManager.isCashOut());
            // The list travels as Object0 of the event, so it is taken from the position where
            // REQUEST_WITHDRAW_LIST was seen.
            var list = Assert.IsType<List<WithDrawResponse>>(e.Objects[e.Seen.IndexOf(EventDef.REQUEST_WITHDRAW_LIST)]);
            Assert.Equal(2, list.Count);
        }
    }

    [Fact]
    public void The_balance_upload_carries_the_balance_with_two_decimals_and_the_video_count()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply(200, Envelope(new { money = 1.0 })));
        var (t, e) = Start(server);
        using (t)
        {
            // The balance is put straight into the store, so the upload has to read it from there:
            // 1.5 must leave as the text "1.50", while the argument 1 of SynData arrives as the
            // number op_type.
            t.World.Prefs.SetFloat(DataManager.KEY_MONEY, 1.5f);
            HttpManager.Instance.SynData(1);
            // Zero events are asked for, so this wait ends on the request alone.
            Settle(t, server, 1, e, 0);
            var (method, path, _, body) = Parse(server.Requests.Single());
            Assert.Equal(("PUT", "/lw/user/info"), (method, path));
            var json = AesCbcUtil.Decipher(body);
            Assert.Equal(new[] { "coin", "coin_today", "money", "money_today", "rv_count", "op_type", "level" }, Keys(json));
            var r = JsonDocument.Parse(json).RootElement;
            Assert.Equal(("1.50", 1), (r.GetProperty("money").GetString(), r.GetProperty("op_type").GetInt32()));
        }
    }

    /// <summary>
    /// The pieces are joined as text and then read as one number: "1", "2" and "10" become 1210,
    /// not a sum or a padded code. Text that gives no number yields 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", 1210)]
    [InlineData("1.0.3", 103)]
    [InlineData("x.y", 0)]
    public void Version_codes_join_the_pieces(string version, int code) => Assert.Equal(code, HttpManager.VersionCode(version));

    /// <summary>
    /// The rows sit on both sides of the limit: 21:59 is still open and 22:00 is frozen. The Monday
    /// row at 22:30 shows that the hour alone does not freeze the ranking.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 27, 21, 59, false)]   // a Sunday
    [InlineData(2026, 12, 27, 22, 0, true)]
    [InlineData(2026, 12, 27, 23, 59, true)]
    [InlineData(2026, 12, 28, 22, 30, false)]   // a Monday
    public void The_ranking_freezes_on_sunday_from_ten_at_night(int y, int mo, int d, int h, int mi, bool frozen) =>
        Assert.Equal(frozen, HttpManager.IsFrozen(new DateTime(y, mo, d, h, mi, 0)));

    [Fact]
    public void Lottery_counters_are_stored_in_order_until_one_is_not_a_number()
    {
        using var t = new TestWorld();
        // "4" and "2.5" are stored, then "x" ends the work. The "9" after it would parse but is
        // not reached, so the last two counters read 1 and 0, as in a fresh world.
        HttpManager.StoreLottery(new LotteryResponse { lotteryNum = "4", allDebrisNum = "2.5", redmergaNum = "x", showVideoNum = "9" });
        Assert.Equal((4, 2.5f, 1, 0), (DataManager.getCurrentLottery(), DataManager.getCurrentDebris(), DataManager.getMergaRedNum(), DataManager.getShowVideoNum()));
    }
}
