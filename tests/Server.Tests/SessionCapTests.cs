/*
 * Checks the session cap by logging in repeatedly and then asking with each cookie whether its
 * session still lives. Each test starts another server on the fixture's database, because the cap
 * and the clock are set for a whole server. The sealed classes run the same tests on SQLite and on
 * Postgres.
 */
using SnakeGame.Protocol;

namespace Server.Tests;

public sealed class SessionCapOnSqlite(ServerFixture<Sqlite> f) : SessionCapTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

public sealed class SessionCapOnPostgres(ServerFixture<Postgres> f) : SessionCapTests<Postgres>(f), IClassFixture<ServerFixture<Postgres>>;

/// <summary>An account keeps at most Session:MaxPerAccount live sessions: a login beyond them ends the oldest.</summary>
public abstract class SessionCapTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    /// <summary>
    /// The cases are as many logins as the cap, more than the cap, a larger cap, and 0, which means
    /// no cap.
    /// </summary>
    [SkippableTheory]
    [InlineData(3, 3)]
    [InlineData(3, 7)]
    [InlineData(10, 14)]
    [InlineData(0, 14)]
    public async Task The_newest_sessions_stay_and_the_oldest_go(int maxPerAccount, int logins)
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        // Logins a second apart: the oldest is the one that logged in first.
        var clock = new SteppedTime();
        await using var server = await f.StartAnotherAsync(o =>
        {
            o.TimeProvider = clock;
            o.Settings["Session:MaxPerAccount"] = maxPerAccount.ToString();
        });
        // The cases share one database, so the device name carries both numbers to keep their
        // sessions on separate accounts.
        string device = $"capped-{maxPerAccount}-{logins}";
        var cookies = new List<string>();
        for (int i = 0; i < logins; i++)
        {
            // Moves on before each login, so that no two sessions share a creation time and the
            // oldest is well defined.
            clock.Offset += TimeSpan.FromSeconds(1);
            using var login = new GameClient(server.Url, f.Cipher);
            await login.LoginAsync(device);
            cookies.Add(login.Cookie!);
        }

        int kept = maxPerAccount == 0 ? logins : Math.Min(maxPerAccount, logins);
        // The cookies are in login order, oldest first. With a cap of 3 and 7 logins, four
        // NotLoggedIn are followed by three Success.
        var expected = Enumerable.Repeat(ReplyCodes.NotLoggedIn, logins - kept).Concat(Enumerable.Repeat(ReplyCodes.Success, kept));
        var answered = new List<int>();
        foreach (string cookie in cookies)
        {
            // Takes over the cookie without logging in, since another login would itself push out
            // a session.
            using var client = new GameClient(server.Url, f.Cipher) { Cookie = cookie };
            answered.Add((await client.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).code);
        }
        Assert.Equal(expected, answered);
    }

    [SkippableFact]
    public async Task A_cap_on_one_account_leaves_the_others_sessions_alone()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        await using var server = await f.StartAnotherAsync(o => o.Settings["Session:MaxPerAccount"] = "1");
        using var other = new GameClient(server.Url, f.Cipher);
        // Logs in before the busy account, so its session is the oldest of this test: a trim that
        // ignored the account would end it first.
        await other.LoginAsync("cap-bystander");
        for (int i = 0; i < 3; i++)
        {
            using var busy = new GameClient(server.Url, f.Cipher);
            await busy.LoginAsync("cap-busy");
        }
        Assert.Equal(ReplyCodes.Success, (await other.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).code);
    }

    private sealed class SteppedTime : TimeProvider
    {
        public TimeSpan Offset { get; set; }
        /// <summary>
        /// Real time plus the offset, so the clock also runs on between steps.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Offset;
    }
}
