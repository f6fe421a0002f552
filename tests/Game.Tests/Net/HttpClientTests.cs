/*
 * Tests the game's HTTP client from the request to its callback. Each test opens a TestWorld, and
 * those that send something mostly point BaseUrlOverride at a LoopbackServer holding a prepared
 * reply. Wait starts the request, ticks the world until the callback has come and hands back its
 * two values. The tests then check those values and, where it matters, the stored cookie, the
 * request text or the log.
 */
using Engine.Logging;
using SnakeGame;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Net;

public class HttpClientTests
{
    /// <summary>A reply record shaped like the protocol's: members are properties, keyed by their names.</summary>
    public sealed record Score
    {
        public int score { get; set; }
        public string? name { get; set; }
    }

    /// <summary>
    /// The callback is awaited by ticking the world, so a request started without this helper would
    /// need its own ticks.
    /// </summary>
    private static (bool Ok, T? Data) Wait<T>(TestWorld t, Action<Action<bool, T?>> start)
    {
        (bool, T?)? result = null;
        int calls = 0;
        start((ok, data) => { calls++; result = (ok, data); });
        Eventually.Until(() => result is not null, TimeSpan.FromSeconds(20), "the request's callback", () => t.Tick());
        // Three more ticks give a second callback the chance to show up, so the count below proves
        // the request reported once, not just at least once.
        t.Tick(3);
        Assert.Equal(1, calls);
        return result!.Value;
    }

    /// <summary>
    /// Three cases: a full address is left alone, a path with a leading slash does not get a second
    /// one, and a path without one has it added.
    /// </summary>
    [Theory]
    [InlineData("http://other/x", "http://other/x")]
    [InlineData("/lw/score/info", "{base}/lw/score/info")]
    [InlineData("lw/auth", "{base}/lw/auth")]
    public void Paths_resolve_against_the_base_url(string path, string expected)
    {
        using var t = new TestWorld();
        HttpClient.BaseUrlOverride = "http://127.0.0.1:9";
        Assert.Equal(expected.Replace("{base}", "http://127.0.0.1:9"), HttpClient.Ins.checkUrl(path));
    }

    [Fact]
    public void A_server_type_outside_the_three_has_no_base_url()
    {
        using var t = new TestWorld();
        var client = HttpClient.Ins;
        // The cast makes a value with no matching server. The path still gets its leading slash,
        // with nothing put before it.
        client.ServerType = (ServerType)7;
        Assert.Equal("", client.BaseUrl);
        Assert.Equal("/lw/auth", client.checkUrl("lw/auth"));
    }

    [Fact]
    public void A_post_sends_the_stored_cookie_and_keeps_the_new_one_and_unwraps_the_envelope()
    {
        using var t = new TestWorld();
        using var server = new LoopbackServer(LoopbackServer.Reply(200, "{\"msg\":\"ok\",\"code\":200,\"data\":{\"score\":7,\"name\":\"红包\"}}", "Set-Cookie: sid=new"));
        HttpClient.BaseUrlOverride = server.BaseUrl;
        // Must be stored before the request starts. The test later finds this old value in the
        // request and the reply's new one in the preferences.
        t.World.Prefs.SetString(HttpClient.KEY_COOKIE, "sid=old");

        var (ok, data) = Wait<Score>(t, cb => HttpClient.Ins.POST("lw/score", cb, "{\"x\":1}", new[] { new KeyValuePair<string, string>("iv", "123") }));

        Assert.True(ok);
        Assert.Equal((7, "红包"), (data!.score, data.name));
        Assert.Equal("sid=new", t.World.Prefs.GetString(HttpClient.KEY_COOKIE));
        var request = server.Requests.Single();
        Assert.StartsWith("POST /lw/score HTTP/1.1", request);
        Assert.Contains("Set-Cookie: sid=old", request);
        Assert.Contains("iv: 123", request);
        Assert.EndsWith("{\"x\":1}", request);
    }

    [Fact]
    public void An_envelope_with_code_500_on_a_put_logs_the_error_line_and_reports_false()
    {
        using var t = new TestWorld();
        // The HTTP status is 200, so the failure can come only from the code inside the envelope.
        using var server = new LoopbackServer(LoopbackServer.Reply(200, "{\"msg\":\"余额不足\",\"code\":500,\"data\":null}"));
        HttpClient.BaseUrlOverride = server.BaseUrl;

        var (ok, data) = Wait<Score>(t, cb => HttpClient.Ins.PUT("lw/money", cb));

        Assert.False(ok);
        Assert.Null(data);
        // The line is compared whole, so any change to its wording, its markers or the order of
        // its parts fails here.
        Assert.Contains(t.LogLines.Lines, l => l.Text == $"HttpClient>>>>PUT请求:{server.BaseUrl}/lw/money>>错误:500>>message:余额不足");
    }

    [Fact]
    public void A_bare_record_on_a_post_is_a_success()
    {
        using var t = new TestWorld();
        // No msg, code or data around it: the body itself has to be read as the record.
        using var server = new LoopbackServer(LoopbackServer.Reply(200, "{\"score\":3,\"name\":\"x\"}"));
        HttpClient.BaseUrlOverride = server.BaseUrl;
        var (ok, data) = Wait<Score>(t, cb => HttpClient.Ins.POST("lw/score", cb));
        Assert.True(ok);
        Assert.Equal(3, data!.score);
    }

    /// <summary>
    /// Two rows fail by HTTP status. The other two arrive with status 200 but with a body that
    /// cannot become a Score: plain text, and an array where an object is needed.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "GET", LoopbackServer.Reply(503, "busy") },
        { "POST", LoopbackServer.Reply(500, "oops") },
        { "GET", LoopbackServer.Reply(200, "not json at all") },          // a GET that cannot be parsed reports false too
        { "POST", LoopbackServer.Reply(200, "[1,2,3]") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failed_requests_report_false_once(string method, string reply)
    {
        using var t = new TestWorld();
        using var server = new LoopbackServer(reply);
        HttpClient.BaseUrlOverride = server.BaseUrl;
        var (ok, data) = Wait<Score>(t, cb =>
        {
            if (method == "GET") HttpClient.Ins.GET("lw/x", cb);
            else HttpClient.Ins.POST("lw/x", cb);
        });
        Assert.False(ok);
        Assert.Null(data);
    }

    [Fact]
    public void A_reply_that_cannot_be_deciphered_reports_false()
    {
        using var t = new TestWorld();
        using var server = new LoopbackServer(LoopbackServer.Reply(200, "%%%"));
        HttpClient.BaseUrlOverride = server.BaseUrl;
        // The last argument turns the reply text into JSON before it is parsed. Its exception has
        // to end as a false result, not escape through the tick.
        var (ok, _) = Wait<Score>(t, cb => HttpClient.Ins.GET("lw/x", cb, static s => throw new FormatException("not Base64")));
        Assert.False(ok);
    }

    [Fact]
    public void A_refused_connection_and_a_silent_server_both_end_as_failures()
    {
        using var t = new TestWorld();
        // Replaces the service before the first request. Half a second is far below the 20 seconds
        // Wait allows, so the silent server ends in the client's own timeout.
        t.World.Http = new Engine.Net.HttpService(TimeSpan.FromMilliseconds(500));
        using var silent = new LoopbackServer(new string?[] { null });
        HttpClient.BaseUrlOverride = silent.BaseUrl;
        var (timedOut, _) = Wait<string>(t, cb => HttpClient.Ins.GET("lw/slow", cb));
        Assert.False(timedOut);

        HttpClient.BaseUrlOverride = "http://127.0.0.1:1";
        var (refused, _) = Wait<string>(t, cb => HttpClient.Ins.POST("lw/x", cb));
        Assert.False(refused);
        // Code 0 stands for a request that got no HTTP status. The log is read after both
        // requests, so a line from either one satisfies this.
        Assert.Contains(t.LogLines.Lines, l => l.Text == "HttpClient>>>>responseCode:0");
    }
}
