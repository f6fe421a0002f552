using System.Globalization;
using System.Net;
using System.Text;
using SnakeGame.Protocol;
using SnakeGame.Server.Features.AdCallback;
using SnakeGame.Server.Features.Balance;
using SnakeGame.Server.Hosting;

namespace Server.Tests;

/// <summary>A clock the test moves by hand, starting early on a UTC day.</summary>
public sealed class ManualClock : TimeProvider
{
    private long _ticks = new DateTimeOffset(2026, 3, 18, 2, 0, 0, TimeSpan.Zero).UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
}

/// <summary>The server with the shipped bound of play, on a clock the tests move; an upload short of a confirmation is judged at once.</summary>
public class EarningsServer<TBackend> : ServerFixture<TBackend> where TBackend : IBackend, new()
{
    public const string CallbackSecret = "test-callback-secret-0123456789";

    public ManualClock Clock { get; } = new();

    /// <summary>The ad network's side of this server.</summary>
    public AdNetworkClient Network => new(Server.Url, CallbackSecret);

    protected override void Configure(ServerOptions options)
    {
        options.Settings["RateLimit:Enabled"] = "false";
        options.Settings["AdCallback:Secret"] = CallbackSecret;
        options.Settings["Earnings:ConfirmationWaitSeconds"] = "0";
        options.TimeProvider = Clock;
        // Every category at its most detailed, for the check that the callback secret never reaches a log.
        options.Settings["Logging:LogLevel:Default"] = "Trace";
        options.Settings["Logging:LogLevel:Microsoft.AspNetCore"] = "Trace";
        options.Settings["Logging:LogLevel:System.Net.Http"] = "Trace";
    }
}

/// <summary>The same, where an upload short of a confirmation waits long enough for one sent after it.</summary>
public sealed class WaitingEarningsServer<TBackend> : EarningsServer<TBackend> where TBackend : IBackend, new()
{
    protected override void Configure(ServerOptions options)
    {
        base.Configure(options);
        options.Settings["Earnings:ConfirmationWaitSeconds"] = "60";
    }
}

/// <summary>
/// The ad network as the server meets it: reports through the development sandbox (which calls the server back),
/// and callbacks made by hand, signed or not.
/// </summary>
public sealed class AdNetworkClient(string baseUrl, string secret)
{
    private static readonly System.Net.Http.HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    public string Secret => secret;

    /// <summary>A report of the desktop ad network to the sandbox; the HTTP status and the reply's code.</summary>
    public async Task<(HttpStatusCode Status, int Code)> ReportAsync(long userId, string kind = AdEventKinds.Reward, string format = AdEventKinds.Rewarded, string? transId = null)
    {
        var report = new AdEventReport { trans_id = transId ?? NewTransId(), user_id = userId, kind = kind, format = format, placement_id = "bf688c304b5a0" };
        using var content = new StringContent(ProtocolJson.Serialize(report), Encoding.UTF8, "application/json");
        using var response = await Http.PostAsync(baseUrl + "/" + AdNetworkRoutes.SandboxEvents, content);
        string body = await response.Content.ReadAsStringAsync();
        Assert.True(ProtocolJson.TryDeserialize<ReportReply>(body, out var reply), "the sandbox's answer is not its reply: " + body);
        return (response.StatusCode, reply.code);
    }

    /// <summary>Confirms <paramref name="count"/> rewarded videos (or other ads) of an account through the sandbox.</summary>
    public async Task ConfirmAsync(long userId, int count, string kind = AdEventKinds.Reward, string format = AdEventKinds.Rewarded)
    {
        for (int i = 0; i < count; i++)
            Assert.Equal((HttpStatusCode.OK, 0), await ReportAsync(userId, kind, format));
    }

    /// <summary>The callback's query for one happening, unsigned.</summary>
    public static string Query(long userId, string transId, string kind = AdEventKinds.Reward, string format = AdEventKinds.Rewarded) =>
        $"kind={kind}&format={format}&placement_id=bf688c304b5a0&trans_id={transId}&user_id={userId.ToString(CultureInfo.InvariantCulture)}";

    public string Signed(string query) => CallbackSignature.SignedQuery(secret, query);

    /// <summary>A GET of the callback with the query as given.</summary>
    public async Task<HttpStatusCode> CallbackAsync(string query)
    {
        using var response = await Http.GetAsync(baseUrl + "/" + AdNetworkRoutes.Callback + (query.Length > 0 ? "?" + query : ""));
        return response.StatusCode;
    }

    public static string NewTransId() => Guid.NewGuid().ToString("N");
}

/// <summary>What the tests of the bound do with their server: a new player, and a check of what it kept.</summary>
public static class EarningsChecks
{
    public static async Task<(GameClient Client, int UserId, string Device)> NewPlayerAsync<TBackend>(this EarningsServer<TBackend> f, string name)
        where TBackend : IBackend, new()
    {
        var client = f.NewClient();
        string device = name + "-" + Guid.NewGuid().ToString("N")[..8];
        var account = await client.LoginAsync(device);
        return (client, account.user_id, device);
    }

    /// <summary>The balance, the ledger (every row a raise, the last one the balance) and the refusals' reasons, in order.</summary>
    public static async Task AssertKeptAsync<TBackend>(this EarningsServer<TBackend> f, int userId, long balanceFen, int ledgerRows, IEnumerable<string> refusals)
        where TBackend : IBackend, new()
    {
        Assert.Equal(balanceFen, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
        var ledger = await f.Store.ListLedgerAsync(userId);
        Assert.Equal(ledgerRows, ledger.Count);
        Assert.All(ledger, l => Assert.True(l.NewFen > l.OldFen, "an upload lowered the balance"));
        if (ledger.Count > 0) Assert.Equal(balanceFen, ledger[^1].NewFen);
        Assert.Equal(refusals, (await f.Store.ListRefusalsAsync(userId)).Select(r => r.Kind));
    }
}

/// <summary>Balances along the money ladder, as the game pays them envelope after envelope.</summary>
public static class Envelopes
{
    private static readonly MoneyLadder Ladder = MoneyLadder.Load(Path.Combine(AppContext.BaseDirectory, "config", "server"));

    /// <summary>The balance in fen after <paramref name="count"/> envelopes opened from <paramref name="fromFen"/>.</summary>
    public static long After(long fromFen, int count)
    {
        long balance = fromFen;
        for (int i = 0; i < count; i++) balance += Ladder.RewardAt(balance);
        return balance;
    }

    public static string Yuan(long fen) => (fen / 100m).ToString("0.00", CultureInfo.InvariantCulture);
}
