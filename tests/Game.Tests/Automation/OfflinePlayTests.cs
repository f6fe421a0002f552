using System.Globalization;
using System.Text.Json;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>
/// Money earned while the server is away is never lost: the demo player plays with the real server on loopback,
/// the server stops mid-play, the player plays on and earns, the server comes back (during the run, or only
/// before the next one), and the balance earned offline reaches the server and survives the next login.
/// </summary>
public sealed class OfflinePlayTests : IDisposable
{
    /// <summary>After the envelope of level 1 was uploaded (about frame 1180 with seed 3).</summary>
    private const int StopAt = 1400;
    /// <summary>After the envelopes of levels 2 and 3 were earned offline (about frames 2040 and 2940).</summary>
    private const int BackAt = 3300;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-offline-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private static decimal Yuan(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);

    private static decimal Money(JsonElement record) => Yuan(record.Str("money")!);

    [Theory]
    [InlineData("back during the run", 4300, true)]
    [InlineData("back only before the next run", BackAt, false)]
    public async Task The_balance_earned_while_the_server_was_away_reaches_it_and_survives_the_next_login(string description, int frames, bool backDuringRun)
    {
        _ = description;
        string data = Path.Combine(_dir, "game");
        await using var server = new StoppableServer(Path.Combine(_dir, "server"));
        server.Start();
        decimal atStop = -1;

        var first = ServerRun.Play(data, server.Url, frames, autoplay: true, frame =>
        {
            if (frame == StopAt)
            {
                server.Stop();
                atStop = server.Accounts().Single().Money;
            }
            if (frame == BackAt && backDuringRun) server.Start();
        }, trace: "first.jsonl");

        // Play went on while the server was away, and earned: each balance of that time stayed owed in the store
        // (it is sent once the reports of the videos that earned it are settled, which the server's return allows).
        Assert.True(atStop > 0, "nothing was uploaded before the server stopped");
        var offline = first.Trace.Where(r => r.GetProperty("frame").GetInt32() is > StopAt and < BackAt).ToList();
        var owedOffline = offline.Where(r => r.Str("pref") == PendingBalance.KEY_PENDING_UPLOAD)
            .Select(r => Yuan(JsonDocument.Parse(r.Str("value")!).RootElement.GetProperty("money").GetString()!)).ToList();
        Assert.NotEmpty(owedOffline);
        Assert.True(owedOffline.Max() > atStop, $"nothing was earned offline above the {atStop} the server had");
        Assert.DoesNotContain(first.Trace, r => r.Str("upload") == "refused");
        Assert.DoesNotContain(first.Trace, r => r.Str("log") == "error");

        if (backDuringRun)
        {
            // Once the server is back, the balance owed reaches it within the run.
            Assert.Contains(first.Trace, r => r.GetProperty("frame").GetInt32() > BackAt && r.Str("upload") == "accepted" && Money(r) >= owedOffline.Max());
            Assert.Null(first.Owed);
            Assert.Equal(first.Balance, StoppableServer.Yuan(server.Accounts().Single().Money));
        }
        else
        {
            Assert.Equal(first.Balance, first.Owed);
            Assert.Equal(atStop, server.Accounts().Single().Money);
            server.Start();
        }

        // The next start logs in: the balance earned offline is the one it shows, and the server's.
        var next = ServerRun.Play(data, server.Url, 240, autoplay: false, trace: "next.jsonl");
        var account = server.Accounts().Single();
        Assert.Equal(first.Balance, next.Balance);
        Assert.Equal(first.Balance, next.ShownMoney);
        Assert.Equal(first.Balance, StoppableServer.Yuan(account.Money));
        Assert.Null(next.Owed);
        Assert.Equal(first.UserId, next.UserId);
        Assert.Empty(server.Refusals());
    }
}
