using System.Text.Json;
using Engine.Logging;
using Engine.Net;
using Game.Tests.Panels;
using SnakeGame;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Net;

/// <summary>
/// A balance upload the server did not take stays owed in the player store: which answers leave it owed and which
/// end it, what sends it again, and what a login does with a balance still owed. The server is a script.
/// </summary>
public class OwedBalanceTests
{
    private static readonly BuildSettings Settings = BuildSettings.Load(null);

    private static string Envelope(int code, object? data = null) =>
        LoopbackServer.Reply(200, AesCbcUtil.Encrypt(JsonSerializer.Serialize(new { msg = code == 200 ? "success" : "no", code, data }), Settings.CipherKey, Settings.CipherIv));

    private static readonly string PlainSuccess = LoopbackServer.Reply(200, "{\"msg\":\"success\",\"code\":200,\"data\":{}}");

    private static ShippedPanelWorld Start(LoopbackServer server)
    {
        var w = new ShippedPanelWorld();
        HttpClient.BaseUrlOverride = server.BaseUrl;
        w.World.Prefs.SetString(HttpClient.KEY_COOKIE, "sid=kept-from-before");
        return w;
    }

    /// <summary>Ticks until the server has seen <paramref name="requests"/> requests and nothing is on its way.</summary>
    private static void Settle(ShippedPanelWorld w, LoopbackServer server, int requests)
    {
        Eventually.Until(() => server.Requests.Count >= requests && w.World.Http.InFlight == 0, TimeSpan.FromSeconds(20),
            $"{requests} requests at the server", () => w.Tick());
        w.Tick(3);
    }

    /// <summary>
    /// As <see cref="Settle"/>, within a second and a half of game time: well before the wait after a failure would
    /// send an owed balance again by itself, so what arrives was sent by what the test did.
    /// </summary>
    private static void SettleSoon(ShippedPanelWorld w, LoopbackServer server, int requests)
    {
        for (int frame = 0; frame < 90 && server.Requests.Count < requests; frame++)
        {
            w.Tick();
            // Game time stands still while a request is on its way, however slow the machine.
            Eventually.Until(() => w.World.Http.InFlight == 0, TimeSpan.FromSeconds(20), "the requests on their way", () => Thread.Sleep(1));
        }
        w.Tick(3);
    }

    /// <summary>The balances of the uploads the server received, in order.</summary>
    private static List<string> Uploads(LoopbackServer server)
    {
        lock (server.Requests)
            return server.Requests.Where(static r => r.StartsWith("PUT /lw/user/info", StringComparison.Ordinal))
                .Select(static r => JsonDocument.Parse(AesCbcUtil.Decipher(r[(r.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..])).RootElement.GetProperty("money").GetString()!)
                .ToList();
    }

    private static string? Owed() => PendingBalance.Read()?.money;

    private static void Earn(float balance)
    {
        DataManager.setCurrentMoney(balance);
        HttpManager.Instance.SynData(0);
    }

    public static TheoryData<string, string, bool> Answers => new()
    {
        // the answer to the upload, whether the balance stays owed (and goes again at the next answered request)
        { "HTTP 404 (nothing there yet)", LoopbackServer.Reply(404, ""), true },
        { "HTTP 500", LoopbackServer.Reply(500, ""), true },
        { "HTTP 502 of a proxy", LoopbackServer.Reply(502, ""), true },
        { "a page that does not decipher", LoopbackServer.Reply(200, "<html>sign in to the network</html>"), true },
        { "refusal 500 (server fault)", Envelope(ReplyCodes.ServerError), true },
        { "refusal 503 (unavailable)", Envelope(ReplyCodes.Unavailable), true },
        { "refusal 429 (slowed down)", Envelope(ReplyCodes.TooManyRequests), true },
        { "a refusal code this game does not know", Envelope(451), true },
        { "refusal 400 (does not read)", Envelope(ReplyCodes.BadRequest), false },
        { "refusal 402 (balance too low)", Envelope(ReplyCodes.InsufficientBalance), false },
        { "refusal 422 (implausible raise)", Envelope(ReplyCodes.OutOfRange), false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_upload_that_may_pass_stays_owed_and_one_refused_on_its_merits_is_dropped_with_the_balance_kept(string description, string answer, bool owed)
    {
        _ = description;
        using var server = new LoopbackServer(answer, PlainSuccess);
        using var w = Start(server);

        Earn(2.5f);
        Settle(w, server, 1);
        Assert.Equal(owed ? "2.50" : null, Owed());

        // Any request the server answers is the moment to send what is owed.
        HttpManager.Instance.getConfig();
        SettleSoon(w, server, owed ? 3 : 2);
        Assert.Equal(owed ? new[] { "2.50", "2.50" } : new[] { "2.50" }, Uploads(server));
        // A refused balance is not sent again by the wait either.
        if (!owed) w.Tick((int)(BalanceUploader.LastRetrySeconds * 60));
        Assert.Equal(owed ? 2 : 1, Uploads(server).Count);

        Assert.Equal(2.5f, DataManager.getCurrentMoney());
        Assert.Equal(!owed, w.Test.LogLines.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("refused the balance 2.50")));
        Assert.DoesNotContain(w.Test.LogLines.Lines, l => l.Level == LogLevel.Error);
        // Nothing is shown to the player for it.
        Assert.DoesNotContain(PanelMgr.GetInstance.panels, p => !p.Value.IsDestroyed);
    }

    /// <summary>A trigger acts on a world whose upload went unanswered; some need the server to answer one more request.</summary>
    private sealed record Trigger(string Name, Action<ShippedPanelWorld> Act, params string[] Replies)
    {
        public override string ToString() => Name;
    }

    private static readonly Trigger[] Triggers =
    {
        new("a request the server answers", _ => HttpManager.Instance.getConfig(), PlainSuccess),
        new("the connection coming back", w =>
        {
            w.World.Reachability.Override = NetworkReachability.NotReachable;
            w.Tick(31);
            w.World.Reachability.Override = NetworkReachability.ViaLocalArea;
        }),
        new("the wait after a failure", w => w.Tick((int)(BalanceUploader.FirstRetrySeconds * 60) + 2)),
        new("the next login", _ => HttpManager.Instance.login(null), Envelope(200, new { user_id = 7, money = 1.0 })),
    };

    public static TheoryData<string> TriggerNames
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var t in Triggers) data.Add(t.Name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(TriggerNames))]
    public void An_owed_balance_goes_again_at_each_trigger_and_not_before(string name)
    {
        var trigger = Triggers.Single(t => t.Name == name);
        using var server = new LoopbackServer(LoopbackServer.Reply(503, ""));
        server.Answer(trigger.Replies);
        using var w = Start(server);
        _ = NetWorkeTemp.Ins;
        w.World.Reachability.Override = NetworkReachability.ViaLocalArea;

        Earn(2.5f);
        Settle(w, server, 1);
        // Nothing goes again on its own within a second (well before the first wait is over).
        w.Tick(60);
        Assert.Single(Uploads(server));

        trigger.Act(w);
        SettleSoon(w, server, 2 + trigger.Replies.Length);

        Assert.Equal(new[] { "2.50", "2.50" }, Uploads(server));
        Assert.Equal("2.50", Owed());
        Assert.Equal(2.5f, DataManager.getCurrentMoney());
    }

    [Fact]
    public void After_a_refused_session_the_owed_balance_waits_for_the_next_login()
    {
        using var server = new LoopbackServer(Envelope(ReplyCodes.NotLoggedIn), PlainSuccess,
            Envelope(200, new { user_id = 7, money = 1.0 }), Envelope(200, new { money = 2.5 }));
        using var w = Start(server);

        Earn(2.5f);
        Settle(w, server, 1);
        HttpManager.Instance.getConfig();
        Settle(w, server, 2);
        Assert.Single(Uploads(server));

        HttpManager.Instance.login(null);
        Settle(w, server, 4);
        Assert.Equal(new[] { "2.50", "2.50" }, Uploads(server));
        Assert.Null(Owed());
        Assert.Equal(2.5f, DataManager.getCurrentMoney());
    }

    [Fact]
    public void A_balance_earned_while_the_server_is_away_replaces_the_one_owed_before()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply(503, ""), LoopbackServer.Reply(503, ""), Envelope(200, new { money = 3.25 }));
        using var w = Start(server);

        Earn(2.5f);
        Settle(w, server, 1);
        Earn(3.25f);
        Settle(w, server, 2);
        Assert.Equal("3.25", Owed());

        w.Tick((int)(BalanceUploader.FirstRetrySeconds * 60) + 2);
        Settle(w, server, 3);
        Assert.Equal(new[] { "2.50", "3.25", "3.25" }, Uploads(server));
        Assert.Null(Owed());
    }

    [Fact]
    public void A_login_that_overtook_an_upload_on_its_way_does_not_put_the_older_balance_back()
    {
        // The server takes the upload, then answers the login with what it read before taking it.
        using var server = new LoopbackServer(Envelope(200, new { money = 2.5 }), Envelope(200, new { user_id = 7, money = 1.0 }));
        using var w = Start(server);
        DataManager.setCurrentMoney(1f);

        Earn(2.5f);
        // The upload has reached the server; the game has not seen its answer yet (no frame has run) when the login leaves.
        Eventually.Until(() => server.Requests.Count == 1, TimeSpan.FromSeconds(20), "the upload at the server");
        HttpManager.Instance.login(null);
        Settle(w, server, 2);

        Assert.Equal(2.5f, DataManager.getCurrentMoney());
        Assert.Null(Owed());
    }

    public static TheoryData<string, string?, float, double, string?, float, string[], string?> Logins => new()
    {
        // description, owed from the last run, local balance, the login's balance, the answer to the upload,
        // then: the balance after, the uploads sent, what stays owed
        { "nothing owed: the server's balance", null, 3f, 5.0, null, 5f, Array.Empty<string>(), null },
        { "owed above the server's: uploaded, and the answer is the balance", "7.00", 7f, 5.0, "accepted 7.00", 7f, new[] { "7.00" }, null },
        { "the upload's answer is the balance", "7.00", 7f, 5.0, "accepted 6.50", 6.5f, new[] { "7.00" }, null },
        { "owed not above the server's: the server has it", "4.00", 4f, 5.0, null, 5f, Array.Empty<string>(), null },
        { "owed and refused: the balance shown stays", "7.00", 7f, 5.0, "refused", 7f, new[] { "7.00" }, null },
        { "owed and unanswered: stays owed", "7.00", 7f, 5.0, "unanswered", 7f, new[] { "7.00" }, "7.00" },
    };

    [Theory]
    [MemberData(nameof(Logins))]
    public void A_login_takes_the_server_balance_only_when_nothing_higher_is_owed(
        string description, string? owed, float local, double server, string? answer, float after, string[] uploads, string? stillOwed)
    {
        _ = description;
        var replies = new List<string> { Envelope(200, new { user_id = 7, money = server }) };
        if (answer is not null)
        {
            replies.Add(answer switch
            {
                "refused" => Envelope(ReplyCodes.OutOfRange),
                "unanswered" => LoopbackServer.Reply(503, ""),
                _ => Envelope(200, new { money = double.Parse(answer["accepted ".Length..], System.Globalization.CultureInfo.InvariantCulture) }),
            });
        }
        using var http = new LoopbackServer(replies.ToArray());
        using var w = Start(http);
        // What the last run left in the store.
        DataManager.setCurrentMoney(local);
        if (owed is not null) PendingBalance.Write(new PendingUpload(owed, 0));

        HttpManager.Instance.login(null);
        Settle(w, http, replies.Count);

        Assert.Equal(after, DataManager.getCurrentMoney());
        Assert.Equal(uploads, Uploads(http));
        Assert.Equal(stillOwed, Owed());
    }
}
