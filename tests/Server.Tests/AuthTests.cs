/*
 * Runs the login, cookie and WeChat binding tests over HTTP against a real server, once per
 * database backend. The tests sit in a generic base class, and two sealed classes close it over
 * SQLite and PostgreSQL, each with a class fixture. Because the tests of a class share that
 * fixture's server and database, accounts outlive the test that made them, so the tests log in
 * under device names of their own. A binding takes two calls in order: ExchangeAsync gets an open
 * id and a token from the sandbox, then BindAsync posts them with the cookie of an earlier device
 * login.
 */
using System.Net;
using System.Text.Json;
using SnakeGame.Protocol;

namespace Server.Tests;

/// <summary>
/// xUnit does not run the abstract base, so its tests are found through this class and its
/// PostgreSQL twin. Both may use the same device names, since each backend instance makes a
/// database of its own.
/// </summary>
public sealed class AuthOnSqlite(VerboseServer<Sqlite> f) : AuthTests<Sqlite>(f), IClassFixture<VerboseServer<Sqlite>>;

/// <summary>
/// Without the connection string that Postgres reads from the environment, these tests are meant to
/// show as skipped, not failed.
/// </summary>
public sealed class AuthOnPostgres(VerboseServer<Postgres> f) : AuthTests<Postgres>(f), IClassFixture<VerboseServer<Postgres>>;

/// <summary>Logins by device, login cookies and the WeChat binding through the sandbox.</summary>
public abstract class AuthTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    /// <summary>
    /// Constants, because they serve as default arguments of ExchangeAsync and inside InlineData.
    /// The sandbox must be set up with this same pair, or the exchanges that expect errcode 0 fail.
    /// </summary>
    private const string AppId = "wxb05c781ad400efb0";
    private const string AppSecret = "1a2eb31fa3bd098e89792bc453f47ed4";

    /// <summary>
    /// Skip.If throws to end the test, and only the Skippable attributes report that as a skip;
    /// under a plain Fact it would count as a failure. Call it before anything that needs the
    /// server.
    /// </summary>
    protected void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    [SkippableFact]
    public async Task A_device_login_creates_the_account_once_and_sets_a_cookie()
    {
        SkipUnavailable();
        using var first = f.NewClient();
        var account = await first.LoginAsync("auth-device-1");
        Assert.True(account.user_id > 0);
        Assert.Equal(0, account.money);
        Assert.Equal(0, account.is_bind_wechat);
        Assert.Equal("CN", account.country);
        // The expected id is the login name with "snake10" appended, not the bare name.
        Assert.Equal("auth-device-1snake10", account.device_id);
        Assert.Equal("com.mossycoil.raradaz.game", account.package_name);
        Assert.StartsWith("sid=", first.Cookie);
        Assert.Contains("HttpOnly", first.Cookie);

        using var again = f.NewClient();
        Assert.Equal(account.user_id, (await again.LoginAsync("auth-device-1")).user_id);
        // A second login of the same device finds the same account but gets a new cookie, so a
        // cookie stands for a login and not for an account.
        Assert.NotEqual(first.Cookie, again.Cookie);

        using var other = f.NewClient();
        Assert.NotEqual(account.user_id, (await other.LoginAsync("auth-device-2")).user_id);
    }

    /// <summary>
    /// One of the two body columns is set in each row: raw text goes out untouched, JSON is
    /// enciphered first. That separates bodies that fail to decipher from those that decipher but
    /// break a rule. The doubled backslash in the control character row leaves a JSON escape, so
    /// the character appears only once the JSON is parsed. The last row is well formed and fails
    /// for want of a session, as platform 1 asks for a binding.
    /// </summary>
    public static TheoryData<string, string?, string?, int> RefusedLogins => new()
    {
        // description, raw body (sent as is), or JSON to encipher; expected code
        { "empty body", "", null, ReplyCodes.BadRequest },
        { "not Base64", "this is not a message!", null, ReplyCodes.BadRequest },
        { "plain JSON", "{\"platform\":0,\"openid\":\"x\"}", null, ReplyCodes.BadRequest },
        { "enciphered text", null, "hello", ReplyCodes.BadRequest },
        { "enciphered array", null, "[1,2,3]", ReplyCodes.BadRequest },
        { "number as text", null, "{\"platform\":\"0\",\"openid\":\"x\"}", ReplyCodes.BadRequest },
        { "null open id", null, "{\"platform\":0,\"openid\":null}", ReplyCodes.BadRequest },
        { "empty open id", null, "{\"platform\":0,\"openid\":\"\"}", ReplyCodes.BadRequest },
        { "control character", null, "{\"platform\":0,\"openid\":\"a\\u0000b\"}", ReplyCodes.BadRequest },
        { "open id too long", null, "{\"platform\":0,\"openid\":\"" + new string('a', 129) + "\"}", ReplyCodes.BadRequest },
        { "unknown platform", null, "{\"platform\":5,\"openid\":\"x\"}", ReplyCodes.OutOfRange },
        { "bind without cookie", null, "{\"platform\":1,\"openid\":\"ox\",\"token\":\"t\"}", ReplyCodes.NotLoggedIn },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedLogins))]
    public async Task Refused_logins_answer_an_enciphered_error_and_no_cookie(string description, string? raw, string? json, int code)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        // An empty raw body is not null, so the first row really sends an empty body instead of
        // falling through to Encrypt.
        string body = raw ?? f.Cipher.Encrypt(json!);
        var reply = await client.SendAsync(HttpMethod.Post, ApiRoutes.Auth, body);
        // The HTTP status stays 200 for a refused login; the refusal is carried by the code inside
        // the enciphered envelope.
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Null(reply.SetCookie);
        // The description is passed as the failure message, so a failing assertion names its row.
        Assert.True(f.Cipher.TryDecipher(reply.Body, out string? plain), description);
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<LoginResponse>>(plain, out var model), description);
        Assert.Equal(code, model.code);
        Assert.Null(model.data);
        Assert.NotEmpty(model.msg);
    }

    [SkippableFact]
    public async Task A_wrong_iv_header_is_refused()
    {
        SkipUnavailable();
        // The request is built by hand because the header itself is under test. The body is
        // enciphered with the right key and IV, which leaves the header as the wrong part.
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, f.Server.Url + "/" + ApiRoutes.Auth)
        {
            Content = new StringContent(f.Cipher.Encrypt(ProtocolJson.Serialize(new LoginRequest { openid = "iv-device" }))),
        };
        request.Headers.Add("iv", "0000000000000000");
        var response = await http.SendAsync(request);
        // The reply deciphers with the fixture's own cipher, so the server does not take up the IV
        // that the header named.
        var model = JsonSerializer.Deserialize<BaseModel<LoginResponse>>(f.Cipher.Decipher(await response.Content.ReadAsStringAsync()), ProtocolJson.Options)!;
        Assert.Equal(ReplyCodes.BadRequest, model.code);
    }

    /// <summary>
    /// The first two rows send back the whole Set-Cookie value, attributes included, under either
    /// header name; the third sends the bare pair a browser would send.
    /// </summary>
    [SkippableTheory]
    [InlineData("Set-Cookie", false)]
    [InlineData("Cookie", false)]
    [InlineData("Cookie", true)]
    public async Task The_cookie_is_read_from_either_header(string header, bool bareValue)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        // The row's values are part of the name, as in "cookie-device-CookieTrue", so no row meets
        // another's account.
        await client.LoginAsync("cookie-device-" + header + bareValue);
        client.CookieHeader = header;
        // Cuts at the first semicolon, leaving the "sid=" pair without Path, HttpOnly and the
        // like.
        if (bareValue) client.Cookie = client.Cookie!.Split(';')[0];
        var reply = await client.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo);
        Assert.Equal(ReplyCodes.Success, reply.code);
    }

    /// <summary>
    /// The rows cover no cookie, a token no login here handed out, one that is too short, and a
    /// cookie of another name. They must get the same answer.
    /// </summary>
    [SkippableTheory]
    [InlineData(null)]
    [InlineData("sid=AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA; Path=/")]
    [InlineData("sid=short")]
    [InlineData("other=1")]
    public async Task Without_a_known_cookie_the_account_endpoints_refuse(string? cookie)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        client.Cookie = cookie;
        Assert.Equal(ReplyCodes.NotLoggedIn, (await client.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).code);
        Assert.Equal(ReplyCodes.NotLoggedIn, (await client.UploadAsync("1.00")).code);
        Assert.Equal(ReplyCodes.NotLoggedIn, (await client.CallAsync<Amount>(HttpMethod.Get, ApiRoutes.WithdrawCash)).code);
        // This endpoint answers in plain JSON, so the reply is read with CallPlainAsync; the
        // refusal is not enciphered either.
        Assert.Equal(ReplyCodes.NotLoggedIn, (await client.CallPlainAsync<LotteryResponse>(HttpMethod.Post, ApiRoutes.ClientData)).code);
    }

    [SkippableFact]
    public async Task Binding_runs_end_to_end_through_the_sandbox_and_survives_the_next_login()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var account = await client.LoginAsync("bind-device-1");
        var wx = await ExchangeAsync("player-code-1");
        Assert.Equal(0, wx.errcode);
        Assert.StartsWith("o", wx.openid);

        var bound = await BindAsync(client, wx.openid, wx.access_token);
        Assert.Equal(ReplyCodes.Success, bound.code);
        // The binding is added to the account behind the cookie; it does not open a new account
        // for the open id.
        Assert.Equal(account.user_id, bound.data!.user_id);
        Assert.Equal(1, bound.data.is_bind_wechat);
        Assert.StartsWith("沙盒玩家", bound.data.name);

        // Binding the same pair again is a success; the next login shows the binding.
        Assert.Equal(ReplyCodes.Success, (await BindAsync(client, wx.openid, wx.access_token)).code);
        // A new client carries no cookie, so what it sees comes from the stored account and not
        // from the earlier session.
        using var later = f.NewClient();
        var relogin = await later.LoginAsync("bind-device-1");
        Assert.Equal(1, relogin.is_bind_wechat);
        Assert.Equal(bound.data.name, relogin.name);
    }

    [SkippableFact]
    public async Task The_binding_gives_the_game_a_refunded_balance_as_the_login_does()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var account = await client.LoginAsync("bind-refund");
        // Going from 0 to 60.00 in one step exceeds the shipped limit of 10 yuan per upload, so
        // this test depends on its fixture allowing larger raises.
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("60.00")).code);
        var record = (await client.CallAsync<WithDrawResponse>(HttpMethod.Put, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1, amount = 50 })).data!;
        // The withdrawal is refused straight in the store. That returns the 50 to the balance
        // while the client has not yet been told, which sets up the case tested below.
        Assert.Equal(SnakeGame.Server.Storage.SettleResult.Settled, await f.Store.RefuseWithdrawalAsync(record.id, "", 1800000000));

        // The game takes the binding's balance, the refund with it, and earns on from there.
        var wx = await ExchangeAsync("player-code-refund");
        var bound = await BindAsync(client, wx.openid, wx.access_token);
        Assert.Equal(60.00, bound.data!.money);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("61.00")).code);
        // The store counts in fen: 61.00 yuan is 6100. The upload is accepted as a raise of 1.00
        // over the refunded 60.00.
        Assert.Equal(6100, (await f.Store.GetAccountAsync(account.user_id))!.MoneyFen);
    }

    [SkippableFact]
    public async Task Bindings_that_do_not_hold_are_refused_and_leave_the_account_unbound()
    {
        SkipUnavailable();
        using var owner = f.NewClient();
        await owner.LoginAsync("bind-owner");
        var wx = await ExchangeAsync("player-code-owner");
        Assert.Equal(ReplyCodes.Success, (await BindAsync(owner, wx.openid, wx.access_token)).code);

        using var other = f.NewClient();
        await other.LoginAsync("bind-other");
        // The open id already belongs to the owner, yet the answer is WeChatRefused and not
        // AlreadyBound: the token is judged first, so a caller without a valid one does not learn
        // that the id is taken.
        var forged = await BindAsync(other, wx.openid, "not-the-token");
        Assert.Equal(ReplyCodes.WeChatRefused, forged.code);
        var stolen = await BindAsync(other, wx.openid, wx.access_token);
        Assert.Equal(ReplyCodes.AlreadyBound, stolen.code);
        var mine = await ExchangeAsync("player-code-other");
        // Success here also proves that the two refusals above left the account unbound.
        Assert.Equal(ReplyCodes.Success, (await BindAsync(other, mine.openid, mine.access_token)).code);
        var second = await ExchangeAsync("player-code-third");
        // The open id is still free, so this refusal comes from the account's side: once bound, it
        // does not take a second identity.
        Assert.Equal(ReplyCodes.AlreadyBound, (await BindAsync(other, second.openid, second.access_token)).code);

        using var check = f.NewClient();
        var relogin = await check.LoginAsync("bind-other");
        Assert.Equal(1, relogin.is_bind_wechat);
        using var fresh = f.NewClient();
        await fresh.LoginAsync("bind-never");
        // Reuses the pair that was refused above and so is still free, which leaves the empty
        // token as the cause.
        Assert.Equal(ReplyCodes.BadRequest, (await BindAsync(fresh, second.openid, "")).code);
        using var freshCheck = f.NewClient();
        Assert.Equal(0, (await freshCheck.LoginAsync("bind-never")).is_bind_wechat);
    }

    /// <summary>
    /// Each row spoils one argument and keeps the other two acceptable, so every error code is tied
    /// to its own check.
    /// </summary>
    [SkippableTheory]
    [InlineData("wrong-app", AppSecret, "c", 40013)]
    [InlineData(AppId, "wrong-secret", "c", 40125)]
    [InlineData(AppId, AppSecret, "", 40029)]
    public async Task The_sandbox_code_exchange_checks_its_arguments(string appId, string secret, string code, int errcode)
    {
        SkipUnavailable();
        var wx = await ExchangeAsync(code, appId, secret);
        Assert.Equal(errcode, wx.errcode);
        Assert.Equal("", wx.access_token);
    }

    [SkippableFact]
    public async Task The_sandbox_takes_a_conversion_report_enciphered_or_plain()
    {
        SkipUnavailable();
        // The actions initializer adds to the list that OtherRequest creates itself; it does not
        // assign a new one, and would throw if that list were null.
        var report = new OtherRequest
        {
            account_id = "4937375550",
            user_action_set_id = "9831672463",
            actions = { new ActionRequest { action_time = 1700000000, action_type = "START_APP", action_param = new ActionParams { length_of_stay = 1 } } },
        };
        using var http = new HttpClient();
        string url = f.Server.Url + "/sandbox/adreport/v1.1/user_actions/add?access_token=72fa5f7018c50b77a4ab90adcbe622a9&timestamp=1700000000&nonce=1700000000";
        foreach (string body in new[] { f.Cipher.Encrypt(ProtocolJson.Serialize(report)), ProtocolJson.Serialize(report) })
        {
            var reply = JsonSerializer.Deserialize<ReportReply>(await (await http.PostAsync(url, new StringContent(body))).Content.ReadAsStringAsync())!;
            Assert.Equal(0, reply.code);
        }
        // Changing the first characters of the token in the address leaves the rest of the request
        // as it was, so the refusal must come from the token.
        var refused = JsonSerializer.Deserialize<ReportReply>(await (await http.PostAsync(url.Replace("72ed", "00ed"), new StringContent(ProtocolJson.Serialize(report)))).Content.ReadAsStringAsync())!;
        Assert.NotEqual(0, refused.code);
    }

    [SkippableFact]
    public async Task No_log_line_holds_a_token_a_secret_the_cipher_key_or_a_cookie()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        await client.LoginAsync("secret-device");
        var wx = await ExchangeAsync("secret-code-7");
        await BindAsync(client, wx.openid, wx.access_token);
        // A refused binding is sent as well, since error paths are where a rejected value is
        // easily written to the log.
        await BindAsync(client, wx.openid, "forged-token-value-1234");
        // Keeps the token alone, without the "sid=" name and the attributes, so that it is found
        // however a log line might present it.
        string cookieToken = client.Cookie!.Split(';')[0]["sid=".Length..];

        string[] secrets = { wx.access_token, wx.refresh_token, AppSecret, ServerFixture<TBackend>.Key, cookieToken, "forged-token-value-1234", "secret-code-7" };
        var lines = f.Logs.Lines.ToArray();
        // Without this check an empty log would pass the search below without testing anything.
        Assert.NotEmpty(lines);
        foreach (string secret in secrets)
            Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// Plays the part of the WeChat code exchange. Only the code is escaped, so the app id and
    /// secret must be usable in an address as they are. GetStringAsync throws on a failing HTTP
    /// status, so the sandbox has to report its errors as errcode in a successful reply.
    /// </summary>
    private async Task<WxModel> ExchangeAsync(string code, string appId = AppId, string secret = AppSecret)
    {
        using var http = new HttpClient();
        string url = $"{f.Server.Url}/sandbox/wechat/sns/oauth2/access_token?appid={appId}&secret={secret}&code={Uri.EscapeDataString(code)}&grant_type=authorization_code";
        return JsonSerializer.Deserialize<WxModel>(await http.GetStringAsync(url))!;
    }

    /// <summary>
    /// Platform 1 marks the request as a binding. The account is picked by the client's cookie, so
    /// the fixed device id can be shared by all callers; without a login first the answer is
    /// NotLoggedIn.
    /// </summary>
    private static Task<BaseModel<LoginResponse>> BindAsync(GameClient client, string openId, string token) =>
        client.CallAsync<LoginResponse>(HttpMethod.Post, ApiRoutes.Auth, new LoginRequest { platform = 1, openid = openId, device_id = "device", token = token });
}
