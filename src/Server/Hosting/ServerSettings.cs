namespace SnakeGame.Server.Hosting;

// Operator settings, bound from config/server/appsettings*.json, SNAKECASH_SERVER_* environment variables,
// the host's overrides and the command line (later sources win). Secrets are marked; none is ever logged.

/// <summary>The payload cipher shared with the game build. Both values are secrets.</summary>
public sealed class CipherSettings
{
    public const string Section = "Cipher";
    [Secret]
    public string Key { get; set; } = "";
    [Secret]
    public string Iv { get; set; } = "";
}

/// <summary>Where accounts live: SQLite in the data folder unless a PostgreSQL connection string is given.</summary>
public sealed class StorageSettings
{
    public const string Section = "Storage";
    /// <summary>Folder of the SQLite file; empty means the user's local data folder + "snake-cash-server".</summary>
    public string DataDir { get; set; } = "";
    /// <summary>Name of the SQLite file inside <see cref="DataDir"/>.</summary>
    public string SqliteFile { get; set; } = "server.db";
    /// <summary>A PostgreSQL connection string (a secret: it may hold a password); when set, SQLite is not used.</summary>
    [Secret]
    public string Postgres { get; set; } = "";
    /// <summary>
    /// The most PostgreSQL connections this process opens, applied unless the connection string sets its own
    /// "Maximum Pool Size". Every process behind a load balancer takes this many: keep processes times this below
    /// the server's max_connections (less its reserved connections and any other client's share).
    /// </summary>
    public int MaxPoolSize { get; set; } = 20;
    /// <summary>How many times an operation that met a transient database error (too many clients, a serialization
    /// failure, a deadlock, a lost connection, a busy SQLite file) is tried again before the request fails.</summary>
    public int RetryAttempts { get; set; } = 4;
    /// <summary>The wait before the first retry, in milliseconds; each further retry waits about twice as long.</summary>
    public int RetryDelayMilliseconds { get; set; } = 50;
    /// <summary>
    /// The pages (of 4 KB) the SQLite write-ahead log holds before a commit copies it back into the database. A busy
    /// server rewrites the same pages in commit after commit, and a longer log copies each back once for many of them
    /// (80 MB by default; at SQLite's usual 1000 a busy server answered its slowest logins twice as late); a server
    /// with few writes, such as a player's own, keeps its file small with 1000.
    /// </summary>
    public int SqliteCheckpointPages { get; set; } = 20_000;
}

/// <summary>The bounds every upload is held to.</summary>
public sealed class LimitSettings
{
    public const string Section = "Limits";
    /// <summary>The most, in yuan, one balance upload may raise the balance by.</summary>
    public decimal MaxRaisePerUpload { get; set; } = 10m;
    /// <summary>The highest balance, in yuan, the server accepts at all.</summary>
    public decimal MaxBalance { get; set; } = 100000m;
    /// <summary>The most points one points upload may add.</summary>
    public int MaxScorePerUpload { get; set; } = 1000;
    /// <summary>The highest value of a counter (rewarded videos, lottery counters).</summary>
    public int MaxCounter { get; set; } = 1000000;
    /// <summary>The largest request body, in bytes.</summary>
    public int MaxBodyBytes { get; set; } = 16384;
}

/// <summary>The withdrawal rules.</summary>
public sealed class WithdrawSettings
{
    public const string Section = "Withdraw";
    /// <summary>The amounts, in yuan, a withdrawal may ask for.</summary>
    public decimal[] Amounts { get; set; } = Array.Empty<decimal>();
    /// <summary>The withdrawal kinds the server pays (<c>wd_type</c>).</summary>
    public int[] Types { get; set; } = Array.Empty<int>();
    /// <summary>The tier ladder: a player with n withdrawals stands at tier min(n + 1, length) (the <c>rank</c>).</summary>
    public int[] Tiers { get; set; } = Array.Empty<int>();
}

/// <summary>The points withdrawal.</summary>
public sealed class ScoreWithdrawSettings
{
    public const string Section = "ScoreWithdraw";
    /// <summary>The amount, in yuan, a points withdrawal pays.</summary>
    public int Money { get; set; } = 50;
    /// <summary>The points a player needs before the points withdrawal opens.</summary>
    public int PointsNeeded { get; set; } = 10000;
}

/// <summary>The lottery counters of a new account and the server-owned flag.</summary>
public sealed class LotterySettings
{
    public const string Section = "Lottery";
    public string LotteryNum { get; set; } = "1";
    public string AllDebrisNum { get; set; } = "0";
    public string RedmergaNum { get; set; } = "1";
    public string ShowVideoNum { get; set; } = "0";
    public string RedmergalotteryNum { get; set; } = "0";
    public int NextRedNum { get; set; }
    public int IsOne { get; set; }
    /// <summary>The <c>aliShow</c> flag every reply carries; the server decides it, uploads do not change it.</summary>
    public int AliShow { get; set; }
}

/// <summary>Login cookies.</summary>
public sealed class SessionSettings
{
    public const string Section = "Session";
    public int Days { get; set; } = 30;
    /// <summary>The most live sessions one account keeps; a login beyond it ends the oldest. 0 keeps them all.</summary>
    public int MaxPerAccount { get; set; } = 10;
    /// <summary>
    /// How long, in seconds, a process remembers what a cookie resolved to, sparing the database a lookup per
    /// request. A session ended elsewhere (expired, or dropped by <see cref="MaxPerAccount"/>) may still open
    /// requests on a process that remembers it for this long. 0 looks every request up.
    /// </summary>
    public double CacheSeconds { get; set; } = 5;
}

/// <summary>The WeChat token check of the binding.</summary>
public sealed class WeChatSettings
{
    public const string Section = "WeChat";
    /// <summary>Base address of WeChat's API; empty with the sandbox on means the sandbox of this server.</summary>
    public string ApiHost { get; set; } = "";
    public int TimeoutSeconds { get; set; } = 5;
    /// <summary>The game's WeChat application; empty with the sandbox on means the sandbox's.</summary>
    public string AppId { get; set; } = "";
    /// <summary>A secret: the server alone holds it and exchanges the game's authorization codes with it.</summary>
    [Secret]
    public string AppSecret { get; set; } = "";
}

/// <summary>The development stand-ins for WeChat's token service and the conversion-reporting API.</summary>
public sealed class SandboxSettings
{
    public const string Section = "Sandbox";
    public bool Enabled { get; set; }
    public string WeChatAppId { get; set; } = "";
    /// <summary>A secret.</summary>
    [Secret(InUseWhen = "Sandbox:Enabled")]
    public string WeChatAppSecret { get; set; } = "";
    public string AdAccountId { get; set; } = "";
    public string AdUserActionSetId { get; set; } = "";
    /// <summary>A secret.</summary>
    [Secret(InUseWhen = "Sandbox:Enabled")]
    public string AdReportToken { get; set; } = "";
    /// <summary>Where the ad network's sandbox sends its reward callbacks; empty means this server's own address.</summary>
    public string AdCallbackUrl { get; set; } = "";
}

/// <summary>
/// Per-client request limits of the endpoints a client can flood: a logged-in client is held per account, any
/// other request per address, and a device login also per device and per address. Each limit is a token bucket
/// of each server process.
/// </summary>
public sealed class RateLimitSettings
{
    public const string Section = "RateLimit";
    public bool Enabled { get; set; } = true;
    /// <summary>Requests an account may make at once before it must wait for tokens.</summary>
    public int TokenLimit { get; set; } = 60;
    /// <summary>Tokens given back to an account each period.</summary>
    public int TokensPerPeriod { get; set; } = 20;
    public double PeriodSeconds { get; set; } = 1;
    /// <summary>Requests without a live session one address may make at once: a household or an office shares one.</summary>
    public int AddressTokenLimit { get; set; } = 600;
    /// <summary>Tokens given back to an address each period.</summary>
    public int AddressTokensPerPeriod { get; set; } = 60;
    /// <summary>Logins one device may make at once.</summary>
    public int DeviceLoginLimit { get; set; } = 10;
    /// <summary>Logins given back to a device each minute.</summary>
    public int DeviceLoginsPerMinute { get; set; } = 5;
    /// <summary>Device logins, of any devices, one address may make at once.</summary>
    public int AddressLoginLimit { get; set; } = 300;
    /// <summary>Device logins given back to an address each minute.</summary>
    public int AddressLoginsPerMinute { get; set; } = 60;
    /// <summary>Trust X-Forwarded-For from a proxy in front of the server to tell clients apart.</summary>
    public bool TrustForwardedFor { get; set; }
}

/// <summary>The process.</summary>
public sealed class HostSettings
{
    public const string Section = "Server";
    /// <summary>Addresses to listen on, ";"-separated.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:18080";
    /// <summary>Time given to requests in flight at shutdown.</summary>
    public int ShutdownSeconds { get; set; } = 10;
    /// <summary>The package name answered in account records.</summary>
    public string PackageName { get; set; } = "";
}

/// <summary>
/// What play can have earned. Every accepted raise of a balance is held to the envelopes the game could have paid
/// since the last accepted upload: one per rewarded video the ad network confirmed, the newcomer envelope at a
/// balance of 0, and the envelopes paid after an interstitial (online and daily) up to a number a day, each worth
/// the money ladder's amount at the balance as it climbs, and never faster than the fastest play.
/// </summary>
public sealed class EarningsSettings
{
    public const string Section = "Earnings";
    /// <summary>Off only for tools and tests that need balances play could not reach quickly.</summary>
    public bool Bounded { get; set; } = true;
    /// <summary>The shortest time one envelope can take: the fastest level (about 1.8 s) and its video (5 s), with room.</summary>
    public double MinSecondsPerEnvelope { get; set; } = 3;
    /// <summary>How many envelopes the rate may credit ahead of time (after a pause, or the first ones of an account).</summary>
    public int EnvelopeBurst { get; set; } = 20;
    /// <summary>Envelopes paid after an interstitial in one UTC day: two local days' online schedule and daily envelope.</summary>
    public int TimedEnvelopesPerDay { get; set; } = 22;
    /// <summary>How far an upload's <c>rv_count</c> may run ahead of the ads the network confirmed since the last upload.</summary>
    public int RvCountSlack { get; set; } = 2;
    /// <summary>How long an upload short of a confirmation or two waits for callbacks still on their way.</summary>
    public double ConfirmationWaitSeconds { get; set; } = 2;
}

/// <summary>The ad network's server-to-server callback.</summary>
public sealed class AdCallbackSettings
{
    public const string Section = "AdCallback";
    /// <summary>A secret shared with the ad network: the key of the callback's HMAC-SHA256 signature.</summary>
    [Secret]
    public string Secret { get; set; } = "";
}
