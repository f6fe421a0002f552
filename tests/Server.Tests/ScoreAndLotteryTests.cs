/*
 * Checks over HTTP how the server keeps an account's points and lottery counters: what an upload
 * changes, what a read returns, and that a refused upload leaves the stored values alone. The
 * tests live in an abstract generic class, and one sealed class for each backend runs them against
 * SQLite or Postgres. Tests of one sealed class share a server and database through the class
 * fixture, so each logs in under a device name of its own. Most follow the same path: log in,
 * store a known value, send the upload in question, then read back with POST.
 */
using SnakeGame.Protocol;

namespace Server.Tests;

/// <summary>
/// xUnit does not run an abstract class, so this empty subclass is what makes the tests run on this
/// backend. IClassFixture has the server started once before its tests and stopped after them.
/// </summary>
public sealed class ScoreAndLotteryOnSqlite(ServerFixture<Sqlite> f) : ScoreAndLotteryTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

public sealed class ScoreAndLotteryOnPostgres(ServerFixture<Postgres> f) : ScoreAndLotteryTests<Postgres>(f), IClassFixture<ServerFixture<Postgres>>;

public abstract class ScoreAndLotteryTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    /// <summary>
    /// Must come first in each test: when the backend is unavailable the fixture starts no server,
    /// and NewClient would fail on the null handle instead of skipping.
    /// </summary>
    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    [SkippableFact]
    public async Task Points_add_up_and_open_the_points_withdrawal_at_its_threshold()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        await client.LoginAsync("score-adds");
        // PUT adds to the total and answers with the new one, 15 and then 15 + 5 = 20, while POST
        // only reads it.
        Assert.Equal(15, (await client.CallAsync<ScoreResponse>(HttpMethod.Put, ApiRoutes.ScoreInfo, new ScoreRequest { add_score = 15 })).data!.user_score);
        Assert.Equal(20, (await client.CallAsync<ScoreResponse>(HttpMethod.Put, ApiRoutes.ScoreInfo, new ScoreRequest { add_score = 5 })).data!.user_score);
        Assert.Equal(20, (await client.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).data!.user_score);

        var state = await client.CallAsync<ScoreWithDraw>(HttpMethod.Post, ApiRoutes.ScoreWithdraw);
        Assert.Equal(ReplyCodes.Success, state.code);
        Assert.False(state.data!.withdraw_status);
        Assert.Equal(50, state.data.withdraw_money);
        // One upload may add at most 1000 (1001 is refused in the next test), so it takes ten to
        // go from 20 to 10020, past the threshold.
        for (int i = 0; i < 10; i++) await client.CallAsync<ScoreResponse>(HttpMethod.Put, ApiRoutes.ScoreInfo, new ScoreRequest { add_score = 1000 });
        Assert.True((await client.CallAsync<ScoreWithDraw>(HttpMethod.Post, ApiRoutes.ScoreWithdraw)).data!.withdraw_status);
    }

    /// <summary>
    /// With json null the number in add is sent as a typed request. Otherwise the raw text is sent
    /// and add is ignored, because the typed request cannot carry a string or a fraction.
    /// </summary>
    [SkippableTheory]
    [InlineData(-1, null, ReplyCodes.OutOfRange)]
    [InlineData(1001, null, ReplyCodes.OutOfRange)]
    [InlineData(0, "{\"add_score\":\"5\"}", ReplyCodes.BadRequest)]
    [InlineData(0, "{\"add_score\":2.5}", ReplyCodes.BadRequest)]
    public async Task Refused_point_uploads_leave_the_points_as_they_were(int add, string? json, int code)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        // Points add up, so each case needs a new account: on a shared one the 7 would already be
        // 14 in the second case.
        await client.LoginAsync("score-refused-" + Guid.NewGuid());
        await client.CallAsync<ScoreResponse>(HttpMethod.Put, ApiRoutes.ScoreInfo, new ScoreRequest { add_score = 7 });
        var reply = json is null
            ? await client.CallAsync<ScoreResponse>(HttpMethod.Put, ApiRoutes.ScoreInfo, new ScoreRequest { add_score = add })
            : await client.CallAsync<ScoreResponse>(HttpMethod.Put, ApiRoutes.ScoreInfo, rawBody: f.Cipher.Encrypt(json));
        Assert.Equal(code, reply.code);
        Assert.Equal(7, (await client.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).data!.user_score);
    }

    [SkippableFact]
    public async Task Lottery_counters_start_from_the_defaults_and_follow_uploads_plain_or_enciphered()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        await client.LoginAsync("lottery-flow");
        var start = await client.CallPlainAsync<LotteryResponse>(HttpMethod.Post, ApiRoutes.ClientData);
        Assert.Equal(ReplyCodes.Success, start.code);
        // In order: lotteryNum, allDebrisNum, redmergaNum, showVideoNum, redmergalotteryNum. The
        // counters travel as text, hence the strings.
        Assert.Equal(("1", "0", "1", "0", "0"), (start.data!.lotteryNum, start.data.allDebrisNum, start.data.redmergaNum, start.data.showVideoNum, start.data.redmergalotteryNum));

        // The game's PUT carries no body: it changes nothing.
        var touched = await client.CallPlainAsync<LotteryResponse>(HttpMethod.Put, ApiRoutes.ClientData);
        Assert.Equal(start.data, touched.data);

        var plain = new LotteryRequest { lotteryNum = "3", allDebrisNum = "2.5", redmergaNum = "4", redmergalotteryNum = "1", showVideoNum = "2", NextRedNum = 6, aliShow = 1 };
        var stored = await client.CallPlainAsync<LotteryResponse>(HttpMethod.Put, ApiRoutes.ClientData, ProtocolJson.Serialize(plain));
        Assert.Equal(("3", "2.5", "4", "2", "1", 6), (stored.data!.lotteryNum, stored.data.allDebrisNum, stored.data.redmergaNum, stored.data.showVideoNum, stored.data.redmergalotteryNum, stored.data.NextRedNum));
        Assert.Equal(0, stored.data.aliShow); // the server's flag, not the upload's

        // Only these two fields differ from the stored upload: the 9 shows that the enciphered
        // body was applied, and the empty text shows what a blank field does.
        var enciphered = plain with { lotteryNum = "9", allDebrisNum = "" };
        await client.CallPlainAsync<LotteryResponse>(HttpMethod.Put, ApiRoutes.ClientData, f.Cipher.Encrypt(ProtocolJson.Serialize(enciphered)), headers: true);
        var after = await client.CallPlainAsync<LotteryResponse>(HttpMethod.Post, ApiRoutes.ClientData);
        Assert.Equal("9", after.data!.lotteryNum);
        Assert.Equal("2.5", after.data.allDebrisNum); // an empty text keeps the stored counter
    }

    /// <summary>
    /// Text that does not read as the expected kind of number is a bad request; a number that reads
    /// but lies outside its limits is out of range. The line differs by field: "-1" is a bad
    /// request for lotteryNum, while "-0.5" for allDebrisNum is out of range. The last two bodies
    /// are cut-off JSON and text that is neither JSON nor enciphered.
    /// </summary>
    public static TheoryData<string, int> RefusedLottery => new()
    {
        { "{\"lotteryNum\":\"abc\"}", ReplyCodes.BadRequest },
        { "{\"lotteryNum\":\"-1\"}", ReplyCodes.BadRequest },
        { "{\"showVideoNum\":\"2000000\"}", ReplyCodes.OutOfRange },
        { "{\"allDebrisNum\":\"-0.5\"}", ReplyCodes.OutOfRange },
        { "{\"allDebrisNum\":\"1e3\"}", ReplyCodes.BadRequest },
        { "{\"isOne\":2}", ReplyCodes.OutOfRange },
        { "{\"NextRedNum\":-4}", ReplyCodes.OutOfRange },
        { "{\"lotteryNum\":", ReplyCodes.BadRequest },
        { "not json and not a message", ReplyCodes.BadRequest },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedLottery))]
    public async Task Refused_lottery_uploads_keep_the_stored_counters(string body, int code)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        // The hash gives the cases different device names. It varies from one process to the next,
        // which does no harm, as each case stores its own starting values.
        await client.LoginAsync("lottery-refused-" + body.GetHashCode());
        var stored = await client.CallPlainAsync<LotteryResponse>(HttpMethod.Put, ApiRoutes.ClientData, "{\"lotteryNum\":\"5\",\"allDebrisNum\":\"1.5\"}");
        // Confirms that 5 and 1.5 were stored. They differ from the defaults 1 and 0, so a counter
        // reset by the refused upload would show in the last check.
        Assert.Equal((ReplyCodes.Success, "5", "1.5"), (stored.code, stored.data?.lotteryNum, stored.data?.allDebrisNum));
        Assert.Equal(code, (await client.CallPlainAsync<LotteryResponse>(HttpMethod.Put, ApiRoutes.ClientData, body)).code);
        var after = await client.CallPlainAsync<LotteryResponse>(HttpMethod.Post, ApiRoutes.ClientData);
        Assert.Equal(("5", "1.5"), (after.data!.lotteryNum, after.data.allDebrisNum));
    }
}
