using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using SnakeGame.Protocol;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>
/// Kills a server process under concurrent logins and balance uploads the moment it has answered a number of them,
/// and checks that every answered write is in its database: an answer goes out only after its write is durable,
/// whatever was gathered into the same commit and whatever was still in flight.
/// </summary>
public sealed class KillAfterAnswerTests : IDisposable
{
    private const int Clients = 24;
    private const int AnswersBeforeKill = 300;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-server-tests", "kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* left to the temporary folder's cleaning */ }
    }

    [Fact]
    public async Task Every_answered_login_and_upload_survives_a_kill_right_after_the_answer()
    {
        Directory.CreateDirectory(_dir);
        using var server = await ServerChildProcess.StartAsync(_dir,
            "--RateLimit:Enabled=false", "--Earnings:Bounded=false", "--Limits:MaxRaisePerUpload=1000",
            "--Logging:LogLevel:SnakeGame.Server.Requests=Warning");
        var cipher = new PayloadCipher(ServerFixture<Sqlite>.Key, ServerFixture<Sqlite>.Iv);

        // What the clients were told: the session of each answered login, and each answered upload's balance.
        var sessions = new ConcurrentBag<(string Device, string Token)>();
        var uploads = new ConcurrentBag<(long AccountId, long Fen)>();
        var refused = new ConcurrentBag<string>();
        int answers = 0;
        using var killed = new CancellationTokenSource();
        void Answered()
        {
            if (Interlocked.Increment(ref answers) == AnswersBeforeKill)
            {
                server.Kill();
                killed.Cancel();
            }
        }

        var clients = Enumerable.Range(0, Clients).Select(async c =>
        {
            using var client = new GameClient(server.Url, cipher);
            long accountId = 0;
            try
            {
                for (int round = 0; !killed.IsCancellationRequested; round++)
                {
                    // Every client logs in again now and then, so logins and uploads share the commits.
                    string device = $"kill-{c}";
                    if (round % 4 == 0)
                    {
                        accountId = (await client.LoginAsync(device)).user_id;
                        sessions.Add((device, TokenOf(client.Cookie!)));
                        Answered();
                    }
                    long fen = round + 1;
                    var reply = await client.UploadAsync((fen / 100m).ToString("0.00", CultureInfo.InvariantCulture));
                    if (reply.code != ReplyCodes.Success)
                    {
                        refused.Add($"{device} at {fen} fen: {reply.code} {reply.msg}");
                        continue;
                    }
                    uploads.Add((accountId, fen));
                    Answered();
                }
            }
            catch (Exception ex) when (killed.IsCancellationRequested && ex is HttpRequestException or TaskCanceledException)
            {
                // The request was in flight when the process died: nobody was told anything of it.
            }
        }).ToArray();
        using var timeout = new CancellationTokenSource(Patience);
        await Task.WhenAll(clients).WaitAsync(timeout.Token);
        await server.WaitForExitAsync(timeout.Token);
        if (OperatingSystem.IsLinux()) Assert.True(server.ExitCode == 128 + 9, $"the server ended with {server.ExitCode}, not by SIGKILL: {server.Output}");
        Assert.True(answers >= AnswersBeforeKill, $"only {answers} answers before the clients stopped: {server.Output}");

        await using var store = SqlGameStore.ForSqlite(Path.Combine(_dir, "server.db"));
        await store.MigrateAsync();
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        foreach (var (device, token) in sessions)
            Assert.True(await store.FindSessionAsync(Sessions.Hash(token), now) is not null, $"the answered login of {device} has no session");
        foreach (var byAccount in uploads.GroupBy(u => u.AccountId))
        {
            var account = await store.GetAccountAsync(byAccount.Key);
            Assert.True(account is not null, $"account {byAccount.Key}, answered, is not there");
            var kept = (await store.ListLedgerAsync(account.Id)).Select(r => r.NewFen).ToHashSet();
            foreach (var (_, fen) in byAccount) Assert.True(kept.Contains(fen), $"the answered upload of {fen} fen to account {account.Id} is not in the ledger");
            Assert.True(account.MoneyFen >= byAccount.Max(u => u.Fen), $"account {account.Id} holds {account.MoneyFen} fen, less than it was answered");
        }
        Assert.NotEmpty(uploads);
        // Each upload climbs from the last one answered, so none may be refused.
        Assert.Empty(refused);
    }

    private static string TokenOf(string setCookie) =>
        setCookie.Split(';')[0].Split('=', 2)[1];
}
