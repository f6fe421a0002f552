/*
 * Drives the concurrent clients of a scale-out run and measures them. RunAsync waits for all
 * logins, then gives each client a loop that ends when the shared request budget or the time runs
 * out, and condenses latencies and counters into a Result. Every call goes through SendAsync,
 * which judges the answer and raises the shared failure counters. UploadAsync and AddPointAsync
 * write to the account's tally only after an accepted answer, since ScaleOutCheck later compares
 * those tallies with the database. An instance serves one run: counters and tallies are not reset,
 * and the handler is disposed with the client.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using SnakeGame.Protocol;

namespace Server.Bench.ScaleOut;

/// <summary>
/// The clients of a scale-out run: each logs in, then sends one request after another, each to the next server
/// process in turn. The first client of an account uploads its balance a fen higher each time and adds a point;
/// the others add points and read them. Every answer is judged: HTTP 200 and an envelope code of 200 is a
/// success, the money rules' 422 a refusal, anything else an error.
/// </summary>
internal sealed class ScaleOutLoad(string[] servers, string key, string iv, int accountCount, int clientsPerAccount)
{
    private const int ErrorSamples = 5;

    private readonly PayloadCipher _cipher = new(key, iv);

    /// <summary>
    /// The handler is shared by all clients, so a cookie container would mix their sessions; each
    /// request carries its own cookie instead. The connection limit equals the number of clients,
    /// so none queues for a connection even when all address one process.
    /// </summary>
    private readonly SocketsHttpHandler _handler = new() { UseCookies = false, MaxConnectionsPerServer = accountCount * clientsPerAccount };
    private readonly List<string> _errorSamples = new();
    /// <summary>
    /// Raised with Interlocked from all clients. 429s, 5xx and transport failures are also counted
    /// in _errors; refusals are not.
    /// </summary>
    private int _errors, _tooMany, _serverErrors, _transport, _refused, _loginErrors;

    public IReadOnlyList<AccountTally> Accounts { get; } = Enumerable.Range(0, accountCount).Select(_ => new AccountTally()).ToArray();

    /// <summary>
    /// Requests and the latencies leave the logins out, while Errors includes failed calls made
    /// during login.
    /// </summary>
    public sealed record Result(int Logins, int LoginErrors, int Requests, double Seconds, double P50, double P99, double Max,
        int Errors, int TooMany, int ServerErrors, int Transport, int Refused, IReadOnlyList<string> ErrorSamples);

    private enum Answer { Ok, Refused, Error }

    /// <param name="pace">Requests a second each client keeps to; 0 sends the next as soon as the last is answered.</param>
    public async Task<Result> RunAsync(int requests, double seconds, double pace)
    {
        using var http = new HttpClient(_handler, disposeHandler: true) { Timeout = TimeSpan.FromSeconds(30) };
        // A fresh prefix gives each run new accounts, matching tallies that start at zero.
        string run = Guid.NewGuid().ToString("N")[..8];
        int clients = accountCount * clientsPerAccount;

        // Every client logs in, on the process its number points at; two clients of an account hold two sessions.
        var cookies = await Task.WhenAll(Enumerable.Range(0, clients).Select(async c =>
        {
            // Neighbouring clients share an account: with two per account, clients 6 and 7 both
            // play account 3. They send the same openid but different device ids.
            var tally = Accounts[c / clientsPerAccount];
            var body = _cipher.Encrypt(ProtocolJson.Serialize(new LoginRequest { platform = 0, openid = $"scale-{run}-{c / clientsPerAccount}", device_id = $"scale-{run}-{c}", country = "CN" }));
            var (answer, json, cookie) = await SendAsync(http, servers[c % servers.Length], HttpMethod.Post, ApiRoutes.Auth, body, null);
            if (answer != Answer.Ok || cookie is null || !ProtocolJson.TryDeserialize<BaseModel<LoginResponse>>(json!, out var login))
            {
                Interlocked.Increment(ref _loginErrors);
                return null;
            }
            tally.UserId = login.data!.user_id;
            return cookie;
        }));

        // Shared by all clients, so the request limit holds for the run and not per client.
        long issued = 0;
        var latencies = new List<double>[clients];
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(async c =>
        {
            var mine = latencies[c] = new List<double>();
            string? cookie = cookies[c];
            if (cookie is null) return;
            var tally = Accounts[c / clientsPerAccount];
            bool uploader = c % clientsPerAccount == 0;
            var began = clock.Elapsed;
            // Time is checked first, so a late client takes no number. A request under way at the
            // deadline still finishes and is counted.
            for (int step = 0; clock.Elapsed.TotalSeconds < seconds && Interlocked.Increment(ref issued) <= requests; step++)
            {
                // The added 1 moves the first request off the process that handled the login. With
                // three processes, client 0 logs in on 0, then goes to 1, 2, 0.
                string server = servers[(c + step + 1) % servers.Length];
                long start = Stopwatch.GetTimestamp();
                if (step % 2 == 0 && uploader) await UploadAsync(http, server, cookie, tally);
                else if (step % 2 == 0) await SendAsync(http, server, HttpMethod.Post, ApiRoutes.ScoreInfo, null, cookie);
                else await AddPointAsync(http, server, cookie, tally);
                mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (pace > 0)
                {
                    // Due times count from the client's start, not from the last answer. At pace
                    // 4, step 0 answered after 0.1 s waits 0.15 s; a client that fell behind sends
                    // without waiting until it has caught up.
                    var due = TimeSpan.FromSeconds((step + 1) / pace) - (clock.Elapsed - began);
                    if (due > TimeSpan.Zero) await Task.Delay(due);
                }
            }
        }));
        double elapsed = clock.Elapsed.TotalSeconds;
        // Percentile and the maximum both rely on this ascending order.
        var all = latencies.Where(l => l is not null).SelectMany(l => l).Order().ToArray();
        lock (_errorSamples)
            return new Result(clients, _loginErrors, all.Length, elapsed, Percentile(all, 0.50), Percentile(all, 0.99), all.Length == 0 ? 0 : all[^1],
                _errors, _tooMany, _serverErrors, _transport, _refused, _errorSamples.ToList());
    }

    private async Task UploadAsync(HttpClient http, string server, string cookie, AccountTally tally)
    {
        // The tally moves only on acceptance, so a refused or failed upload is followed by one of
        // the same amount. The amount is sent in yuan: 105 fen becomes "1.05".
        long next = tally.AcceptedFen + 1;
        var body = _cipher.Encrypt(ProtocolJson.Serialize(new SynRequest
        {
            coin = "0", coin_today = "0", money = (next / 100m).ToString("0.00", CultureInfo.InvariantCulture), money_today = "0",
        }));
        var (answer, _, _) = await SendAsync(http, server, HttpMethod.Put, ApiRoutes.UserInfo, body, cookie);
        if (answer != Answer.Ok) return;
        // Only this client uploads for the account, and it waits for each answer: the tally is its own.
        tally.AcceptedFen = next;
        tally.AcceptedUploads++;
    }

    private async Task AddPointAsync(HttpClient http, string server, string cookie, AccountTally tally)
    {
        var body = _cipher.Encrypt(ProtocolJson.Serialize(new ScoreRequest { add_score = 1 }));
        var (answer, _, _) = await SendAsync(http, server, HttpMethod.Put, ApiRoutes.ScoreInfo, body, cookie);
        // Both uploader and other clients add points to the same account at once, hence the atomic
        // increment.
        if (answer == Answer.Ok) Interlocked.Increment(ref tally.AcceptedPointAdds);
    }

    /// <summary>
    /// Json is null after an error; Cookie is set only when a successful answer carries one.
    /// </summary>
    private async Task<(Answer Answer, string? Json, string? Cookie)> SendAsync(HttpClient http, string server, HttpMethod method, string path, string? body, string? cookie)
    {
        using var request = new HttpRequestMessage(method, server + "/" + path);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8);
        request.Headers.TryAddWithoutValidation(ApiHeaders.Iv, iv);
        if (cookie is not null) request.Headers.TryAddWithoutValidation(ApiHeaders.SetCookie, cookie);
        try
        {
            using var response = await http.SendAsync(request);
            string text = await response.Content.ReadAsStringAsync();
            if (response.StatusCode != HttpStatusCode.OK)
            {
                if (response.StatusCode == HttpStatusCode.TooManyRequests) Interlocked.Increment(ref _tooMany);
                if ((int)response.StatusCode >= 500) Interlocked.Increment(ref _serverErrors);
                return (Error($"{method} {path}: HTTP {(int)response.StatusCode}"), null, null);
            }
            if (!_cipher.TryDecipher(text, out string? json) || !ProtocolJson.TryDeserialize<BaseModel<object>>(json, out var envelope))
                return (Error($"{method} {path}: a reply that is not an enciphered envelope"), null, null);
            // A refusal arrives as HTTP 200, so only the envelope code tells it from a success.
            if (envelope.code == ReplyCodes.OutOfRange)
            {
                Interlocked.Increment(ref _refused);
                return (Answer.Refused, json, null);
            }
            if (envelope.code != ReplyCodes.Success) return (Error($"{method} {path}: envelope code {envelope.code} ({envelope.msg})"), null, null);
            return (Answer.Ok, json, response.Headers.TryGetValues("Set-Cookie", out var set) ? set.First() : null);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException)
        {
            // HttpClient reports its 30 s timeout as TaskCanceledException, so timeouts count here
            // too. Other exception types would end the run.
            Interlocked.Increment(ref _transport);
            return (Error($"{method} {path}: {ex.GetType().Name} {ex.Message}"), null, null);
        }
    }

    private Answer Error(string what)
    {
        Interlocked.Increment(ref _errors);
        // Every error is counted, but only the first few texts are kept.
        lock (_errorSamples)
            if (_errorSamples.Count < ErrorSamples) _errorSamples.Add(what);
        return Answer.Error;
    }

    /// <summary>
    /// Nearest rank on ascending values: for five values and p 0.50, 2.5 rounds up to 3, giving
    /// index 2. An empty array yields 0.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
