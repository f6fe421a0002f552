/*
 * Checks what players keep across a restart, across two servers on one database and past the end
 * of a login, and how a flood of requests is refused. The abstract classes hold the tests; the
 * sealed ones bind them to a backend through an xUnit class fixture, whose server is shared by the
 * tests of that class. Tests therefore log in under device names of their own. Each test first
 * skips itself when the fixture gives a SkipReason.
 */
using System.Net;
using SnakeGame.Protocol;

namespace Server.Tests;

public sealed class RestartOnSqlite(ServerFixture<Sqlite> f) : RestartTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

public sealed class RestartOnPostgres(ServerFixture<Postgres> f) : RestartTests<Postgres>(f), IClassFixture<ServerFixture<Postgres>>;

public abstract class RestartTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    [SkippableFact]
    public async Task Balance_points_and_logins_survive_a_restart()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var client = f.NewClient();
        var account = await client.LoginAsync("restart-device");
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("42.42")).code);
        await client.CallAsync<ScoreResponse>(HttpMethod.Put, ApiRoutes.ScoreInfo, new ScoreRequest { add_score = 12 });
        string cookie = client.Cookie!;

        await f.RestartAsync();

        using var same = f.NewClient();
        // The old cookie is put on a new client, so the score read next rests on the session from
        // before the restart, with no login in between to hide its loss.
        same.Cookie = cookie;
        Assert.Equal(12, (await same.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).data!.user_score);
        var relogin = await same.LoginAsync("restart-device");
        // The same user_id shows that the device was matched to its stored account and not given a
        // new one.
        Assert.Equal((account.user_id, 42.42), (relogin.user_id, relogin.money));
    }

    [SkippableFact]
    public async Task Two_server_processes_on_one_database_serve_the_same_players()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        await using var second = await f.StartAnotherAsync();
        using var onFirst = f.NewClient();
        var account = await onFirst.LoginAsync("two-servers");
        Assert.Equal(ReplyCodes.Success, (await onFirst.UploadAsync("8.88")).code);

        // The second server never issued this cookie, so the upload succeeds only if it can find a
        // session the first one created.
        using var onSecond = new GameClient(second.Url, f.Cipher) { Cookie = onFirst.Cookie };
        Assert.Equal(ReplyCodes.Success, (await onSecond.UploadAsync("9.99")).code);
        // The id comes from a login at the second server and the money from one at the first. A
        // first server still holding its own 8.88 in memory would fail here.
        Assert.Equal((account.user_id, 9.99), ((await onSecond.LoginAsync("two-servers")).user_id, (await onFirst.LoginAsync("two-servers")).money));
    }

    [SkippableFact]
    public async Task A_login_cookie_ends_after_the_configured_days()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        var clock = new ShiftedTime();
        // A separate server gets the shifted clock, so moving time leaves the fixture's own server
        // alone.
        await using var server = await f.StartAnotherAsync(o => o.TimeProvider = clock);
        using var client = new GameClient(server.Url, f.Cipher);
        await client.LoginAsync("expiring-cookie");
        clock.Offset = TimeSpan.FromDays(29);
        Assert.Equal(ReplyCodes.Success, (await client.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).code);
        // The two offsets bracket the end of the login: valid at 29 days, over about 14 minutes
        // past 30. The request made on day 29 must not have prolonged it.
        clock.Offset = TimeSpan.FromDays(30.01);
        Assert.Equal(ReplyCodes.NotLoggedIn, (await client.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).code);
    }

    private sealed class ShiftedTime : TimeProvider
    {
        public TimeSpan Offset { get; set; }
        /// <summary>
        /// The offset is added to the running real time, and setting it replaces the earlier shift
        /// instead of adding to it.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Offset;
    }
}

public sealed class RateLimitOnSqlite(RateLimitedServer<Sqlite> f) : RateLimitTests<Sqlite>(f), IClassFixture<RateLimitedServer<Sqlite>>;

/// <summary>
/// Any ServerFixture is accepted here, but the counts come from RateLimitedServer's Budget, so a
/// subclass has to pass a server with that limit.
/// </summary>
public abstract class RateLimitTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    [SkippableFact]
    public async Task A_flooding_client_is_held_back_without_holding_back_others()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var calm = f.NewClient();
        await calm.LoginAsync("calm-player");
        using var flood = f.NewClient();
        await flood.LoginAsync("flooding-player");

        var statuses = new List<HttpStatusCode>();
        // Three requests more than the budget: the first Budget must all pass, so the login before
        // them may not use any of it up, and the last three must be refused.
        for (int i = 0; i < RateLimitedServer<TBackend>.Budget + 3; i++)
            statuses.Add((await flood.SendAsync(HttpMethod.Post, ApiRoutes.ScoreInfo, null)).Status);
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, RateLimitedServer<TBackend>.Budget), statuses.Take(RateLimitedServer<TBackend>.Budget));
        Assert.All(statuses.Skip(RateLimitedServer<TBackend>.Budget), s => Assert.Equal(HttpStatusCode.TooManyRequests, s));

        var refused = await flood.SendAsync(HttpMethod.Post, ApiRoutes.ScoreInfo, null);
        // A refusal still carries the usual envelope in its body, with its own code beside the
        // HTTP status.
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<object>>(refused.Body, out var envelope));
        Assert.Equal(ReplyCodes.TooManyRequests, envelope.code);

        // Asked only once the flooding player has run out, so a budget shared by both players
        // would fail here.
        Assert.Equal(ReplyCodes.Success, (await calm.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).code);
        // Health checks are never limited.
        for (int i = 0; i < RateLimitedServer<TBackend>.Budget + 3; i++)
            Assert.Equal(HttpStatusCode.OK, (await flood.SendAsync(HttpMethod.Get, "health/live", null)).Status);
    }
}
