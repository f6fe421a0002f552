using System.Net;
using System.Security.Cryptography;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;

namespace Server.Tests;

/// <summary>
/// The shipped kinds of limit with small budgets that do not refill during a test (one token a minute or an hour),
/// behind a trusted proxy, so each case speaks from an address of its own and starts with full buckets.
/// </summary>
public sealed class ClientLimitedServer<TBackend> : ServerFixture<TBackend> where TBackend : IBackend, new()
{
    protected override void Configure(ServerOptions options)
    {
        base.Configure(options);
        ClientLimitBudgets.Apply(options.Settings);
    }
}

/// <summary>The budgets of <see cref="ClientLimitedServer{TBackend}"/>.</summary>
public static class ClientLimitBudgets
{
    public const int PerAccount = 20;
    public const int PerAddress = 400;
    public const int LoginsPerDevice = 5;
    public const int LoginsPerAddress = 250;

    public static void Apply(Dictionary<string, string?> s)
    {
        s["RateLimit:Enabled"] = "true";
        s["RateLimit:TrustForwardedFor"] = "true";
        s["RateLimit:TokenLimit"] = PerAccount.ToString();
        s["RateLimit:TokensPerPeriod"] = "1";
        s["RateLimit:PeriodSeconds"] = "3600";
        s["RateLimit:AddressTokenLimit"] = PerAddress.ToString();
        s["RateLimit:AddressTokensPerPeriod"] = "1";
        s["RateLimit:DeviceLoginLimit"] = LoginsPerDevice.ToString();
        s["RateLimit:DeviceLoginsPerMinute"] = "1";
        s["RateLimit:AddressLoginLimit"] = LoginsPerAddress.ToString();
        s["RateLimit:AddressLoginsPerMinute"] = "1";
    }
}

/// <summary>What a flooding client sends as its cookie.</summary>
public enum Caller { NoCookie, MadeUpCookieEachTime, LiveSession }

/// <summary>What a repeated login sends as its cookie.</summary>
public enum LoginCookie { None, MadeUp, OwnLast }

public sealed class ClientLimitsOnSqlite(ClientLimitedServer<Sqlite> f) : ClientLimitTests<Sqlite>(f), IClassFixture<ClientLimitedServer<Sqlite>>;

public sealed class ClientLimitsOnPostgres(ClientLimitedServer<Postgres> f) : ClientLimitTests<Postgres>(f), IClassFixture<ClientLimitedServer<Postgres>>;

/// <summary>
/// Limits that stop abuse, not players: a cookie that is not a live session earns nothing over having none, a
/// live session is held per account, a device login per device, and one address has room for a whole office.
/// </summary>
public abstract class ClientLimitTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    private const int PerAccount = ClientLimitBudgets.PerAccount;
    private const int PerAddress = ClientLimitBudgets.PerAddress;
    private const int LoginsPerDevice = ClientLimitBudgets.LoginsPerDevice;
    private const int LoginsPerAddress = ClientLimitBudgets.LoginsPerAddress;

    private static int _addresses;

    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    /// <summary>A client speaking from an address no other case uses.</summary>
    private GameClient NewClientAt(string address)
    {
        var client = f.NewClient();
        client.Headers["X-Forwarded-For"] = address;
        return client;
    }

    private static string FreshAddress()
    {
        int n = Interlocked.Increment(ref _addresses);
        return $"10.{typeof(TBackend).Name.Length}.{n / 250}.{n % 250 + 1}";
    }

    private static string MadeUpCookie() =>
        "sid=" + Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_') + "; Path=/";

    private async Task<(HttpStatusCode Status, string? Cookie)> LoginAsync(GameClient client, string device)
    {
        var request = new LoginRequest { platform = 0, openid = device, device_id = device, country = "CN" };
        var raw = await client.SendAsync(HttpMethod.Post, ApiRoutes.Auth, f.Cipher.Encrypt(ProtocolJson.Serialize(request)));
        return (raw.Status, raw.SetCookie);
    }

    /// <summary>Who a flood is held as: an address (however many cookies it makes up) or, with a live session, its account.</summary>
    [SkippableTheory]
    [InlineData(Caller.NoCookie, "GET", ApiRoutes.CommonData, PerAddress, ReplyCodes.Success)]
    [InlineData(Caller.MadeUpCookieEachTime, "GET", ApiRoutes.CommonData, PerAddress, ReplyCodes.Success)]
    [InlineData(Caller.MadeUpCookieEachTime, "POST", ApiRoutes.ScoreInfo, PerAddress, ReplyCodes.NotLoggedIn)]
    [InlineData(Caller.LiveSession, "POST", ApiRoutes.ScoreInfo, PerAccount, ReplyCodes.Success)]
    [InlineData(Caller.LiveSession, "GET", ApiRoutes.CommonData, PerAccount, ReplyCodes.Success)]
    public async Task A_flood_is_held_by_address_unless_its_cookie_is_a_live_session(Caller caller, string method, string path, int allowed, int answeredCode)
    {
        SkipUnavailable();
        string address = FreshAddress();
        using var client = NewClientAt(address);
        if (caller == Caller.LiveSession) await client.LoginAsync("flood-" + address);

        var codes = new List<int>();
        for (int i = 0; i < allowed + 3; i++)
        {
            if (caller == Caller.MadeUpCookieEachTime) client.Cookie = MadeUpCookie();
            var raw = await client.SendAsync(new HttpMethod(method), path, null);
            if (raw.Status == HttpStatusCode.TooManyRequests)
            {
                codes.Add(ReplyCodes.TooManyRequests);
                Assert.True(ProtocolJson.TryDeserialize<BaseModel<object>>(raw.Body, out var refused), raw.Body);
                Assert.Equal(ReplyCodes.TooManyRequests, refused.code);
                continue;
            }
            Assert.Equal(HttpStatusCode.OK, raw.Status);
            Assert.True(f.Cipher.TryDecipher(raw.Body, out string? json));
            Assert.True(ProtocolJson.TryDeserialize<BaseModel<object>>(json, out var model));
            codes.Add(model.code);
        }
        Assert.Equal(Enumerable.Repeat(answeredCode, allowed).Concat(Enumerable.Repeat(ReplyCodes.TooManyRequests, 3)), codes);
    }

    [SkippableFact]
    public async Task An_account_held_back_leaves_its_address_and_other_accounts_alone()
    {
        SkipUnavailable();
        string address = FreshAddress();
        using var flood = NewClientAt(address);
        await flood.LoginAsync("held-flood-" + address);
        for (int i = 0; i < PerAccount; i++) await flood.SendAsync(HttpMethod.Post, ApiRoutes.ScoreInfo, null);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await flood.SendAsync(HttpMethod.Post, ApiRoutes.ScoreInfo, null)).Status);

        using var neighbour = NewClientAt(address);
        await neighbour.LoginAsync("held-neighbour-" + address);
        Assert.Equal(ReplyCodes.Success, (await neighbour.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).code);
        using var anonymous = NewClientAt(address);
        Assert.Equal(HttpStatusCode.OK, (await anonymous.SendAsync(HttpMethod.Get, ApiRoutes.CommonData, null)).Status);
    }

    /// <summary>
    /// Device logins from one address, in order: <paramref name="repeats"/> logins of one device, then one login
    /// each of <paramref name="others"/> further devices. A device gets its own allowance, whatever cookie it sends;
    /// the address room for a whole office, and a device refused spends none of it.
    /// </summary>
    [SkippableTheory]
    [InlineData("one device again and again", 12, 0, LoginCookie.None, LoginsPerDevice)]
    [InlineData("one device, a made-up cookie each time", 12, 0, LoginCookie.MadeUp, LoginsPerDevice)]
    [InlineData("one device with the cookie of its last login", 12, 0, LoginCookie.OwnLast, LoginsPerDevice)]
    [InlineData("two hundred first logins, each a different device", 1, 199, LoginCookie.None, 200)]
    [InlineData("more devices than the address's allowance", 1, LoginsPerAddress + 9, LoginCookie.None, LoginsPerAddress)]
    [InlineData("a device refused spends nothing of its address's", 40, LoginsPerAddress, LoginCookie.MadeUp, LoginsPerAddress)]
    public async Task Logins_are_held_per_device_with_room_per_address(string scenario, int repeats, int others, LoginCookie cookie, int accepted)
    {
        SkipUnavailable();
        string address = FreshAddress();
        using var client = NewClientAt(address);
        var statuses = new List<HttpStatusCode>();
        string? last = null;
        for (int i = 0; i < repeats; i++)
        {
            client.Cookie = cookie switch { LoginCookie.MadeUp => MadeUpCookie(), LoginCookie.OwnLast => last, _ => null };
            var (status, set) = await LoginAsync(client, $"repeat-{address}");
            statuses.Add(status);
            last = set ?? last;
        }
        client.Cookie = null;
        for (int i = 0; i < others; i++) statuses.Add((await LoginAsync(client, $"other-{address}-{i}")).Status);

        Assert.True(statuses.All(s => s is HttpStatusCode.OK or HttpStatusCode.TooManyRequests), scenario);
        Assert.Equal(accepted, statuses.Count(s => s == HttpStatusCode.OK));
        // The repeated device is refused once its own allowance is spent, never before.
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, Math.Min(repeats, LoginsPerDevice)), statuses.Take(Math.Min(repeats, LoginsPerDevice)));
    }

    [SkippableFact]
    public async Task A_refused_login_says_when_to_come_back()
    {
        SkipUnavailable();
        string address = FreshAddress();
        using var client = NewClientAt(address);
        for (int i = 0; i < LoginsPerDevice; i++) Assert.Equal(HttpStatusCode.OK, (await LoginAsync(client, "retry-after-" + address)).Status);
        var request = new LoginRequest { platform = 0, openid = "retry-after-" + address, device_id = "d", country = "CN" };
        using var message = new HttpRequestMessage(HttpMethod.Post, f.Server.Url + "/" + ApiRoutes.Auth)
        {
            Content = new StringContent(f.Cipher.Encrypt(ProtocolJson.Serialize(request))),
        };
        message.Headers.TryAddWithoutValidation("X-Forwarded-For", address);
        using var http = new HttpClient();
        using var response = await http.SendAsync(message);
        Assert.Equal(HttpStatusCode.TooManyRequests, response.StatusCode);
        Assert.True(response.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<object>>(await response.Content.ReadAsStringAsync(), out var envelope));
        Assert.Equal(ReplyCodes.TooManyRequests, envelope.code);
    }
}
