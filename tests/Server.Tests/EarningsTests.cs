using System.Net;
using SnakeGame.Protocol;
using SnakeGame.Server.Features.Balance;
using SnakeGame.Server.Storage;

namespace Server.Tests;

public sealed class EarningsOnSqlite(EarningsServer<Sqlite> f) : EarningsTests<Sqlite>(f), IClassFixture<EarningsServer<Sqlite>>;

public sealed class EarningsOnPostgres(EarningsServer<Postgres> f) : EarningsTests<Postgres>(f), IClassFixture<EarningsServer<Postgres>>;

/// <summary>
/// Balance uploads against what play can have earned: envelopes along the money ladder, one per confirmed rewarded
/// video (plus the newcomer envelope at 0), no faster than the fastest play; a balance never goes down by an upload.
/// Every refusal leaves the balance and the ledger as they were and is recorded with its reason.
/// </summary>
public abstract class EarningsTests<TBackend>(EarningsServer<TBackend> f) where TBackend : IBackend, new()
{
    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    public static TheoryData<string, int, int, bool, int, string> Pumps => new()
    {
        // description, videos confirmed first, ms between uploads, +10.00 each (else one envelope more each),
        // uploads accepted of 40, the reason the first of the others is refused (later ones may also ask for more
        // than the videos back)
        { "+10.00 every 5 ms, no video", 0, 5, true, 0, RefusalKinds.Unearned },
        { "+10.00 every 5 ms, 100 videos", 100, 5, true, 1, RefusalKinds.FasterThanPlay },
        { "one envelope every 5 ms, 100 videos", 100, 5, false, 20, RefusalKinds.FasterThanPlay },
        { "one envelope every 3 s, no video", 0, 3000, false, 1, RefusalKinds.Unearned },
        { "one envelope every 3 s, 100 videos", 100, 3000, false, 40, "" },
    };

    [SkippableTheory]
    [MemberData(nameof(Pumps))]
    public async Task Pumped_uploads_are_refused_past_what_play_allows(string description, int videos, int stepMs, bool tenYuanSteps, int accepted, string refusedAs)
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("pump");
        using var _ = client;
        await f.Network.ConfirmAsync(userId, videos);

        const int Uploads = 40;
        var codes = new List<int>();
        for (int i = 1; i <= Uploads; i++)
        {
            f.Clock.Advance(TimeSpan.FromMilliseconds(stepMs));
            long fen = tenYuanSteps ? i * 1000L : Envelopes.After(0, i);
            codes.Add((await client.UploadAsync(Envelopes.Yuan(fen), rvCount: 0)).code);
        }

        Assert.True(Enumerable.Repeat(ReplyCodes.Success, accepted).Concat(Enumerable.Repeat(ReplyCodes.OutOfRange, Uploads - accepted)).SequenceEqual(codes), description);
        long kept = tenYuanSteps ? accepted * 1000L : Envelopes.After(0, accepted);
        var refusals = (await f.Store.ListRefusalsAsync(userId)).Select(r => r.Kind).ToList();
        await f.AssertKeptAsync(userId, kept, accepted, refusals);
        Assert.Equal(Uploads - accepted, refusals.Count);
        if (refusals.Count > 0) Assert.Equal(refusedAs, refusals[0]);
        Assert.All(refusals, r => Assert.Contains(r, new[] { RefusalKinds.Unearned, RefusalKinds.FasterThanPlay }));
    }

    [SkippableTheory]
    [InlineData(464, false)]
    [InlineData(465, true)]
    public async Task A_fresh_account_reaches_the_first_withdrawal_only_with_the_videos_it_takes(int videos, bool reaches)
    {
        SkipUnavailable();
        // 50 yuan is 466 envelopes from 0: the newcomer envelope and 465 videos.
        var (client, userId, device) = await f.NewPlayerAsync("to-fifty");
        using var _ = client;
        await f.Network.ConfirmAsync(userId, videos);

        // Straight to 50 at once is faster than any play, or more than the videos back.
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("50.00")).code);
        // Climbing as fast as play can: fifteen envelopes each 45 s.
        var steps = Enumerable.Range(1, 31).Select(i => i * 15).Append(466).ToList();
        var codes = new List<int>();
        foreach (int envelopes in steps)
        {
            f.Clock.Advance(TimeSpan.FromSeconds(45));
            codes.Add((await client.UploadAsync(Envelopes.Yuan(Envelopes.After(0, envelopes)))).code);
        }
        Assert.All(codes.Take(steps.Count - 1), c => Assert.Equal(ReplyCodes.Success, c));
        Assert.Equal(reaches ? ReplyCodes.Success : ReplyCodes.OutOfRange, codes[^1]);
        long top = Envelopes.After(0, reaches ? 466 : 465);
        Assert.Equal(reaches, top >= 5000);
        string first = videos == 465 ? RefusalKinds.FasterThanPlay : RefusalKinds.Unearned;
        await f.AssertKeptAsync(userId, top, steps.Count - (reaches ? 0 : 1), reaches ? new[] { first } : new[] { first, RefusalKinds.Unearned });

        var withdrawal = await client.CallAsync<WithDrawResponse>(HttpMethod.Put, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1, amount = 50 });
        Assert.Equal(reaches ? ReplyCodes.Success : ReplyCodes.InsufficientBalance, withdrawal.code);
        if (!reaches) return;

        // After the cash-out the game credits on (op_type 1) from the balance the server left: the newcomer envelope
        // at 0, then a video's envelope.
        Assert.Equal(0, (await f.NewClient().LoginAsync(device)).money);
        f.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88", opType: 1)).code);
        await f.Network.ConfirmAsync(userId, 1);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("1.76", opType: 1)).code);
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("2.64", opType: 1)).code);
    }

    public static TheoryData<string, int, int> Replays => new()
    {
        // description, which upload of 0.88, 1.76, 2.64 is sent again, the code
        { "the first upload", 0, ReplyCodes.OutOfRange },
        { "an older upload", 1, ReplyCodes.OutOfRange },
        { "the latest upload", 2, ReplyCodes.Success },
    };

    [SkippableTheory]
    [MemberData(nameof(Replays))]
    public async Task A_replayed_old_upload_changes_nothing(string description, int replayed, int code)
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("replay");
        using var _ = client;
        await f.Network.ConfirmAsync(userId, 2);
        var sent = new[] { "0.88", "1.76", "2.64" };
        foreach (string money in sent)
        {
            f.Clock.Advance(TimeSpan.FromSeconds(10));
            Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(money)).code);
        }

        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.True(code == (await client.UploadAsync(sent[replayed])).code, description);
        await f.AssertKeptAsync(userId, 264, 3, code == ReplyCodes.Success ? Array.Empty<string>() : new[] { RefusalKinds.BalanceLowered });
    }

    public static TheoryData<string, int, int, int, bool> RvCounts => new()
    {
        // description, rewarded videos started and interstitials shown (confirmed) since the last upload,
        // how much the upload's rv_count grew, accepted
        { "nothing confirmed, grown by the slack", 0, 0, 2, true },
        { "nothing confirmed, grown past the slack", 0, 0, 3, false },
        { "three videos started, grown by five", 3, 0, 5, true },
        { "three videos and two interstitials, grown by seven", 3, 2, 7, true },
        { "three videos and two interstitials, grown by eight", 3, 2, 8, false },
        { "fewer than confirmed", 3, 2, 1, true },
    };

    [SkippableTheory]
    [MemberData(nameof(RvCounts))]
    public async Task An_rv_count_the_confirmations_do_not_back_is_refused(string description, int videosStarted, int interstitials, int grown, bool accepted)
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("rv-count");
        using var _ = client;
        // The first upload after a login reads the device's counter as it is.
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88", rvCount: 10)).code);
        await f.Network.ConfirmAsync(userId, videosStarted, AdEventKinds.Impression, AdEventKinds.Rewarded);
        await f.Network.ConfirmAsync(userId, interstitials, AdEventKinds.Impression, AdEventKinds.Interstitial);

        var reply = await client.UploadAsync("0.88", rvCount: 10 + grown);
        Assert.True((accepted ? ReplyCodes.Success : ReplyCodes.OutOfRange) == reply.code, description);
        Assert.Equal(accepted ? 10 + grown : 10, (await f.Store.GetAccountAsync(userId))!.RvCount);
        await f.AssertKeptAsync(userId, 88, 1, accepted ? Array.Empty<string>() : new[] { RefusalKinds.RvCountUnbacked });
    }

    [SkippableFact]
    public async Task A_new_login_reads_the_devices_counter_afresh()
    {
        SkipUnavailable();
        var (client, userId, device) = await f.NewPlayerAsync("rv-relogin");
        using var _ = client;
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88", rvCount: 0)).code);
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("0.88", rvCount: 40)).code);

        // A reinstalled or restored game logs in again with a counter of its own.
        f.Clock.Advance(TimeSpan.FromSeconds(5));
        await client.LoginAsync(device);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88", rvCount: 40)).code);
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("0.88", rvCount: 43)).code);
        Assert.Equal(40, (await f.Store.GetAccountAsync(userId))!.RvCount);
    }

    [SkippableFact]
    public async Task A_server_clock_gone_back_does_not_hold_play_up()
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("clock-back");
        using var _c = client;
        await f.Network.ConfirmAsync(userId, 2);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88")).code);
        f.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("1.76")).code);

        // Say the next process runs on a clock half an hour behind the last one's (a faster run's play time before it).
        f.Clock.Advance(TimeSpan.FromMinutes(-30));
        try
        {
            Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("2.64")).code);
            await f.AssertKeptAsync(userId, 264, 3, Array.Empty<string>());
        }
        finally
        {
            f.Clock.Advance(TimeSpan.FromMinutes(30));
        }
    }

    [SkippableFact]
    public async Task Interstitials_back_the_envelopes_paid_after_them_up_to_a_number_a_day()
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("interstitials");
        using var _ = client;
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88")).code);
        await f.Network.ConfirmAsync(userId, 30, AdEventKinds.Impression, AdEventKinds.Interstitial);
        int perDay = new SnakeGame.Server.Hosting.EarningsSettings().TimedEnvelopesPerDay;

        var codes = new List<int>();
        for (int i = 2; i <= perDay + 2; i++)
        {
            f.Clock.Advance(TimeSpan.FromSeconds(10));
            codes.Add((await client.UploadAsync(Envelopes.Yuan(Envelopes.After(0, i)), rvCount: 0)).code);
        }
        Assert.Equal(Enumerable.Repeat(ReplyCodes.Success, perDay).Append(ReplyCodes.OutOfRange), codes);
        // The next UTC day, the interstitials left back envelopes again.
        f.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(Envelopes.After(0, perDay + 2)), rvCount: 0)).code);
        await f.AssertKeptAsync(userId, Envelopes.After(0, perDay + 2), perDay + 2, new[] { RefusalKinds.Unearned });
    }
}

public sealed class WaitingEarningsOnSqlite(WaitingEarningsServer<Sqlite> f) : WaitingEarningsTests<Sqlite>(f), IClassFixture<WaitingEarningsServer<Sqlite>>;

public sealed class WaitingEarningsOnPostgres(WaitingEarningsServer<Postgres> f) : WaitingEarningsTests<Postgres>(f), IClassFixture<WaitingEarningsServer<Postgres>>;

/// <summary>The confirmation of the video just watched may reach the server after the upload it backs.</summary>
public abstract class WaitingEarningsTests<TBackend>(WaitingEarningsServer<TBackend> f) where TBackend : IBackend, new()
{
    [SkippableFact]
    public async Task An_upload_short_of_the_video_just_watched_waits_for_its_confirmation()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var client = f.NewClient();
        int userId = (await client.LoginAsync("waiting-" + Guid.NewGuid().ToString("N")[..8])).user_id;
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88")).code);
        f.Clock.Advance(TimeSpan.FromSeconds(10));

        var upload = client.UploadAsync("1.76");
        Assert.Equal((HttpStatusCode.OK, 0), await f.Network.ReportAsync(userId));
        Assert.Equal(ReplyCodes.Success, (await upload).code);
        Assert.Empty(await f.Store.ListRefusalsAsync(userId));
        Assert.Equal(176, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
    }
}
