using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;

// A measured run of the game server on loopback: login and balance-upload throughput and latency beside a bare
// minimal endpoint (Server.Bench.BareEndpoint, the reference of every ratio) and two trivial endpoints of the same
// server (the liveness check and the enciphered server time), in one process and one run, so the ratios hold even
// where absolute figures vary. Every phase is bounded in requests and time; the phases run in turn, --rounds times
// over (a machine shared with other work changes pace from one moment to the next), and the last table gives the
// medians over the rounds, each ratio taken within its own round.
//
//   dotnet run -c Release --project bench/Server.Bench -- [--requests N] [--seconds S] [--concurrency C] [--rounds R] [--db POSTGRES]
//
// With --processes P (and --db, a role that may create databases), a scale-out run instead: P server processes
// on one fresh PostgreSQL database under the concurrent clients, checked for lost updates afterwards
// (Server.Bench.ScaleOut.ScaleOutRun); --pool N gives each process Storage:MaxPoolSize N instead of the shipped one.
// Its clients send as fast as answers come, beyond any player, so the per-client limits are off unless
// --rate-limits keeps the shipped ones; --pace R holds each client to R requests a second.

var settings = BenchSettings.Parse(args);
if (settings is null)
{
    Console.Error.WriteLine("usage: Server.Bench [--requests N] [--seconds S] [--concurrency C] [--rounds R] [--db POSTGRES] [--processes P [--pool N] [--rate-limits] [--pace R]]");
    return 2;
}
if (settings.Processes > 1) return await Server.Bench.ScaleOut.ScaleOutRun.RunAsync(settings);

const string Key = "H8LRx4yvgtn3iSX9";
const string Iv = "4717963147832612";
var cipher = new PayloadCipher(Key, Iv);
string dataDir = Path.Combine(Path.GetTempPath(), "snake-server-bench-" + Guid.NewGuid().ToString("N"));

var options = new ServerOptions
{
    ConsoleLogs = false, ReadEnvironment = false, DataDir = dataDir, PostgresConnectionString = settings.Postgres, EnvironmentName = "Development",
};
options.Urls.Add("http://127.0.0.1:0");
options.Settings["Cipher:Key"] = Key;
options.Settings["Cipher:Iv"] = Iv;
options.Settings["RateLimit:Enabled"] = "false";
options.Settings["Logging:LogLevel:Default"] = "Warning";
options.Settings["Limits:MaxRaisePerUpload"] = "1000";
// The uploads measured climb by a fen each, backed by no ad: the cost of the path, not of what play earns.
options.Settings["Earnings:Bounded"] = "false";

await using var server = await GameServer.StartAsync(options);
await using var bareServer = await Server.Bench.BareEndpoint.StartAsync();
using var handler = new SocketsHttpHandler { UseCookies = false, MaxConnectionsPerServer = settings.Concurrency * 2 };
using var http = new HttpClient(handler) { BaseAddress = new Uri(server.Url + "/"), Timeout = TimeSpan.FromSeconds(30) };
using var bareHandler = new SocketsHttpHandler { UseCookies = false, MaxConnectionsPerServer = settings.Concurrency * 2 };
using var bareHttp = new HttpClient(bareHandler) { BaseAddress = new Uri(bareServer.Url + "/"), Timeout = TimeSpan.FromSeconds(30) };

Console.WriteLine($"server {server.Url}, storage {(settings.Postgres is null ? "sqlite" : "postgresql")}, {settings.Concurrency} concurrent clients, " +
                  $"at most {settings.Requests} requests or {settings.Seconds} s per phase, {settings.Rounds} rounds, {Environment.ProcessorCount} cores");

// Names of this run's own, so a PostgreSQL database that served an earlier run starts these accounts afresh.
string run = Guid.NewGuid().ToString("N")[..8];
// Every worker plays one account of its own for the uploads.
var cookies = new string[settings.Concurrency];
for (int w = 0; w < settings.Concurrency; w++)
{
    var login = await SendAsync(HttpMethod.Post, ApiRoutes.Auth, LoginBody($"bench-{run}-player-{w}"));
    cookies[w] = login.Cookie ?? throw new InvalidOperationException("the login set no cookie");
}
var balances = new long[settings.Concurrency];

var phases = new (string Name, Func<int, long, Task<bool>> Request)[]
{
    ("GET bare minimal endpoint", async (_, _) => await SendBareAsync()),
    ("GET /health/live", async (_, _) => (await SendAsync(HttpMethod.Get, "health/live", null)).Ok),
    ("GET lw/common/data (enciphered)", async (_, _) => (await SendAsync(HttpMethod.Get, ApiRoutes.CommonData, null)).Ok),
    ("POST lw/auth (login)", async (_, n) => (await SendAsync(HttpMethod.Post, ApiRoutes.Auth, LoginBody($"bench-{run}-device-{n % 2000}"))).Ok),
    ("PUT lw/user/info (upload)", async (w, _) =>
    {
        long fen = Interlocked.Increment(ref balances[w]);
        var body = cipher.Encrypt(ProtocolJson.Serialize(new SynRequest
        {
            coin = "0", coin_today = "0", money = (fen / 100m).ToString("0.00", CultureInfo.InvariantCulture), money_today = "0", rv_count = 1,
        }));
        return (await SendAsync(HttpMethod.Put, ApiRoutes.UserInfo, body, cookies[w])).Ok;
    }),
};

// A short warm-up of every phase, then the measured rounds.
foreach (var phase in phases) await RunPhaseAsync(phase.Request, Math.Min(500, settings.Requests), 5);
var rounds = new List<List<PhaseResult>>();
for (int round = 1; round <= settings.Rounds; round++)
{
    var results = new List<PhaseResult>();
    foreach (var phase in phases)
    {
        var result = await RunPhaseAsync(phase.Request, settings.Requests, settings.Seconds);
        results.Add(result with { Name = phase.Name });
    }
    rounds.Add(results);
    Console.WriteLine();
    Console.WriteLine($"round {round} of {settings.Rounds}");
    PrintTable(results.Select(r => (r, r.PerSecond / results[0].PerSecond, r.P99 / results[0].P99)).ToList());
}

Console.WriteLine();
Console.WriteLine($"medians over {settings.Rounds} rounds (each ratio within its round)");
PrintTable(phases.Select((_, i) =>
{
    var of = rounds.Select(r => r[i]).ToList();
    var median = new PhaseResult(of[0].Name, (int)Median(of.Select(r => (double)r.Completed)), (int)Median(of.Select(r => (double)r.Failed)),
        Median(of.Select(r => r.PerSecond)), Median(of.Select(r => r.P50)), Median(of.Select(r => r.P99)));
    return (median, Median(rounds.Select(r => r[i].PerSecond / r[0].PerSecond)), Median(rounds.Select(r => r[i].P99 / r[0].P99)));
}).ToList());
if (Server.Bench.StoreFigures.Describe(server) is { Length: > 0 } store) Console.WriteLine(store);

await server.StopAsync();
try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
return rounds.SelectMany(r => r).Any(r => r.Failed > 0) ? 1 : 0;

static void PrintTable(List<(PhaseResult Result, double PerSecondVsBare, double P99VsBare)> rows)
{
    Console.WriteLine($"{"phase",-34} {"requests",9} {"failed",7} {"req/s",9} {"p50 ms",8} {"p99 ms",8} {"req/s vs bare",14} {"p99 vs bare",12}");
    foreach (var (r, perSecond, p99) in rows)
        Console.WriteLine($"{r.Name,-34} {r.Completed,9} {r.Failed,7} {r.PerSecond,9:0} {r.P50,8:0.00} {r.P99,8:0.00} {perSecond,14:0.00} {p99,12:0.00}");
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

async Task<bool> SendBareAsync()
{
    using var response = await bareHttp.GetAsync(Server.Bench.BareEndpoint.Path);
    return response.StatusCode == HttpStatusCode.OK && await response.Content.ReadAsStringAsync() == "ok";
}

string LoginBody(string device) =>
    cipher.Encrypt(ProtocolJson.Serialize(new LoginRequest { platform = 0, openid = device + "snake10", device_id = device + "snake10", country = "CN" }));

async Task<(bool Ok, string? Cookie)> SendAsync(HttpMethod method, string path, string? body, string? cookie = null)
{
    using var request = new HttpRequestMessage(method, path);
    if (body is not null) request.Content = new StringContent(body, Encoding.UTF8);
    request.Headers.TryAddWithoutValidation("iv", Iv);
    if (cookie is not null) request.Headers.TryAddWithoutValidation("Set-Cookie", cookie);
    using var response = await http.SendAsync(request);
    string text = await response.Content.ReadAsStringAsync();
    if (response.StatusCode != HttpStatusCode.OK) return (false, null);
    // An enciphered envelope must say 200; the bare endpoints answer text.
    if (path != "health/live" && !(cipher.TryDecipher(text, out var json) && json.Contains("\"code\":200,", StringComparison.Ordinal))) return (false, null);
    return (true, response.Headers.TryGetValues("Set-Cookie", out var v) ? v.First() : null);
}

async Task<PhaseResult> RunPhaseAsync(Func<int, long, Task<bool>> request, int count, double seconds)
{
    long issued = 0;
    int failed = 0;
    var latencies = new List<double>[settings.Concurrency];
    var deadline = Stopwatch.StartNew();
    var workers = Enumerable.Range(0, settings.Concurrency).Select(async w =>
    {
        var mine = latencies[w] = new List<double>();
        while (deadline.Elapsed.TotalSeconds < seconds)
        {
            long n = Interlocked.Increment(ref issued);
            if (n > count) break;
            long start = Stopwatch.GetTimestamp();
            bool ok = await request(w, n);
            mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (!ok) Interlocked.Increment(ref failed);
        }
    }).ToArray();
    await Task.WhenAll(workers);
    double elapsed = deadline.Elapsed.TotalSeconds;
    var all = latencies.SelectMany(l => l).Order().ToArray();
    return new PhaseResult("", all.Length, failed, all.Length / elapsed, Percentile(all, 0.50), Percentile(all, 0.99));
}

static double Percentile(double[] sorted, double p) =>
    sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

internal sealed record PhaseResult(string Name, int Completed, int Failed, double PerSecond, double P50, double P99);

internal sealed record BenchSettings(int Requests, double Seconds, int Concurrency, string? Postgres, int Processes = 1, int? PoolSize = null, bool RateLimits = false, double Pace = 0, int Rounds = 3)
{
    public static BenchSettings? Parse(string[] args)
    {
        var s = new BenchSettings(200_000, 5, 32, null);
        for (int i = 0; i < args.Length; i++)
        {
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--requests" when int.TryParse(next, out int n) && n > 0 && n <= 1_000_000: s = s with { Requests = n }; i++; break;
                case "--seconds" when double.TryParse(next, CultureInfo.InvariantCulture, out double t) && t > 0 && t <= 120: s = s with { Seconds = t }; i++; break;
                case "--concurrency" when int.TryParse(next, out int c) && c > 0 && c <= 256: s = s with { Concurrency = c }; i++; break;
                case "--db" when next is not null: s = s with { Postgres = next }; i++; break;
                case "--processes" when int.TryParse(next, out int p) && p > 0 && p <= 16: s = s with { Processes = p }; i++; break;
                case "--pool" when int.TryParse(next, out int pool) && pool > 0 && pool <= 1000: s = s with { PoolSize = pool }; i++; break;
                case "--rounds" when int.TryParse(next, out int r) && r > 0 && r <= 20: s = s with { Rounds = r }; i++; break;
                case "--rate-limits": s = s with { RateLimits = true }; break;
                case "--pace" when double.TryParse(next, CultureInfo.InvariantCulture, out double pace) && pace > 0 && pace <= 1000: s = s with { Pace = pace }; i++; break;
                default: return null;
            }
        }
        return s;
    }
}
