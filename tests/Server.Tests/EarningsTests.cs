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

    private async Task<(GameClient Client, int UserId, string Device)> NewPlayerAsync(string name)
    {
        var client = f.NewClient();
        string device = name + "-" + Guid.NewGuid().ToString("N")[..8];
        var account = await client.LoginAsync(device);
        return (client, account.user_id, device);
    }

    private async Task AssertKeptAsync(int userId, long balanceFen, int ledgerRows, IEnumerable<string> refusals)
    {
        Assert.Equal(balanceFen, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
        var ledger = await f.Store.ListLedgerAsync(userId);
        Assert.Equal(ledgerRows, ledger.Count);
        Assert.All(ledger, l => Assert.True(l.NewFen > l.OldFen, "an upload lowered the balance"));
        if (ledger.Count > 0) Assert.Equal(balanceFen, ledger[^1].NewFen);
        Assert.Equal(refusals, (await f.Store.ListRefusalsAsync(userId)).Select(r => r.Kind));
    }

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
        var (client, userId, _) = await NewPlayerAsync("pump");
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
        await AssertKeptAsync(userId, kept, accepted, refusals);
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
        var (client, userId, device) = await NewPlayerAsync("to-fifty");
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
        await AssertKeptAsync(userId, top, steps.Count - (reaches ? 0 : 1), reaches ? new[] { first } : new[] { first, RefusalKinds.Unearned });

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
        var (client, userId, _) = await NewPlayerAsync("replay");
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
        await AssertKeptAsync(userId, 264, 3, code == ReplyCodes.Success ? Array.Empty<string>() : new[] { RefusalKinds.BalanceLowered });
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
        var (client, userId, _) = await NewPlayerAsync("rv-count");
        using var _ = client;
        // The first upload after a login reads the device's counter as it is.
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88", rvCount: 10)).code);
        await f.Network.ConfirmAsync(userId, videosStarted, AdEventKinds.Impression, AdEventKinds.Rewarded);
        await f.Network.ConfirmAsync(userId, interstitials, AdEventKinds.Impression, AdEventKinds.Interstitial);

        var reply = await client.UploadAsync("0.88", rvCount: 10 + grown);
        Assert.True((accepted ? ReplyCodes.Success : ReplyCodes.OutOfRange) == reply.code, description);
        Assert.Equal(accepted ? 10 + grown : 10, (await f.Store.GetAccountAsync(userId))!.RvCount);
        await AssertKeptAsync(userId, 88, 1, accepted ? Array.Empty<string>() : new[] { RefusalKinds.RvCountUnbacked });
    }

    [SkippableFact]
    public async Task A_new_login_reads_the_devices_counter_afresh()
    {
        SkipUnavailable();
        var (client, userId, device) = await NewPlayerAsync("rv-relogin");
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

    public static TheoryData<string, Func<AdNetworkClient, string, string>> BadSignatures => new()
    {
        { "no signature", (n, q) => q },
        { "no query at all", (n, q) => "" },
        { "signed with another secret", (n, q) => new AdNetworkClient("", "another-secret-0123456789").Signed(q) },
        { "a signature cut short", (n, q) => n.Signed(q)[..^2] },
        { "an empty signature", (n, q) => q + "&signature=" },
        { "a signature that is not hexadecimal", (n, q) => n.Signed(q)[..^2] + "zz" },
        { "the account changed after signing", (n, q) => n.Signed(q).Replace("&user_id=", "&user_id=1") },
        { "a parameter after the signature", (n, q) => n.Signed(q) + "&kind=reward" },
        { "the signature sent twice", (n, q) => n.Signed(q) + "&signature=" + n.Signed(q)[^64..] },
    };

    [SkippableTheory]
    [MemberData(nameof(BadSignatures))]
    public async Task A_callback_without_a_valid_signature_is_refused_and_counts_nothing(string description, Func<AdNetworkClient, string, string> make)
    {
        SkipUnavailable();
        var (client, userId, _) = await NewPlayerAsync("bad-signature");
        using var _ = client;
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88")).code);
        var network = f.Network;

        Assert.True(HttpStatusCode.Forbidden == await network.CallbackAsync(make(network, AdNetworkClient.Query(userId, AdNetworkClient.NewTransId()))), description);

        var earnings = (await f.Store.GetEarningsAsync(userId))!;
        Assert.Equal((0L, 0L, 0L), (earnings.Rewards, earnings.RewardedShows, earnings.InterstitialShows));
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("1.76")).code);
        await AssertKeptAsync(userId, 88, 1, new[] { RefusalKinds.Unearned });
        // The same confirmation properly signed counts.
        Assert.Equal(HttpStatusCode.OK, await network.CallbackAsync(network.Signed(AdNetworkClient.Query(userId, AdNetworkClient.NewTransId()))));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("1.76")).code);
    }

    public static TheoryData<string, string, HttpStatusCode> SignedButWrong => new()
    {
        // description, query (signed as it stands), status
        { "an unknown kind", "kind=click&format=rewarded&placement_id=p1&trans_id=0123456789abcdef&user_id={user}", HttpStatusCode.BadRequest },
        { "a reward of an interstitial", "kind=reward&format=interstitial&placement_id=p1&trans_id=0123456789abcdef&user_id={user}", HttpStatusCode.BadRequest },
        { "a transaction id too short", "kind=reward&format=rewarded&placement_id=p1&trans_id=abc&user_id={user}", HttpStatusCode.BadRequest },
        { "a transaction id with spaces", "kind=reward&format=rewarded&placement_id=p1&trans_id=0123456789%20abcdef&user_id={user}", HttpStatusCode.BadRequest },
        { "an account that is no number", "kind=reward&format=rewarded&placement_id=p1&trans_id=0123456789abcdef&user_id=x{user}", HttpStatusCode.BadRequest },
        { "an account that does not exist", "kind=reward&format=rewarded&placement_id=p1&trans_id=0123456789abcdef&user_id=987654321", HttpStatusCode.NotFound },
        { "a field twice", "kind=reward&kind=reward&format=rewarded&placement_id=p1&trans_id=0123456789abcdef&user_id={user}", HttpStatusCode.BadRequest },
    };

    [SkippableTheory]
    [MemberData(nameof(SignedButWrong))]
    public async Task A_signed_callback_out_of_shape_is_refused_and_counts_nothing(string description, string query, HttpStatusCode status)
    {
        SkipUnavailable();
        var (client, userId, _) = await NewPlayerAsync("bad-callback");
        using var _ = client;
        var network = f.Network;
        Assert.True(status == await network.CallbackAsync(network.Signed(query.Replace("{user}", userId.ToString()))), description);
        var earnings = (await f.Store.GetEarningsAsync(userId))!;
        Assert.Equal((0L, 0L, 0L), (earnings.Rewards, earnings.RewardedShows, earnings.InterstitialShows));
    }

    [SkippableFact]
    public async Task A_transaction_confirmed_many_times_by_several_processes_counts_once()
    {
        SkipUnavailable();
        var (client, userId, _) = await NewPlayerAsync("duplicate");
        using var _ = client;
        await using var second = await f.StartAnotherAsync();
        var network = f.Network;
        var onSecond = new AdNetworkClient(second.Url, network.Secret);
        string transId = AdNetworkClient.NewTransId();
        string signed = network.Signed(AdNetworkClient.Query(userId, transId));

        Assert.Equal((HttpStatusCode.OK, 0), await network.ReportAsync(userId, transId: transId));
        var again = await Task.WhenAll(Enumerable.Range(0, 20).Select(i => (i % 2 == 0 ? network : onSecond).CallbackAsync(signed)));
        Assert.All(again, s => Assert.Equal(HttpStatusCode.OK, s));
        Assert.Equal((HttpStatusCode.OK, 0), await onSecond.ReportAsync(userId, transId: transId));

        Assert.Equal(1, (await f.Store.GetEarningsAsync(userId))!.Rewards);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88")).code);
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("2.64")).code);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("1.76")).code);
        await AssertKeptAsync(userId, 176, 2, new[] { RefusalKinds.Unearned });
        Assert.DoesNotContain(f.Logs.Lines, l => l.Contains(network.Secret, StringComparison.Ordinal));
    }

    [SkippableFact]
    public async Task A_server_clock_gone_back_does_not_hold_play_up()
    {
        SkipUnavailable();
        var (client, userId, _) = await NewPlayerAsync("clock-back");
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
            await AssertKeptAsync(userId, 264, 3, Array.Empty<string>());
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
        var (client, userId, _) = await NewPlayerAsync("interstitials");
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
        await AssertKeptAsync(userId, Envelopes.After(0, perDay + 2), perDay + 2, new[] { RefusalKinds.Unearned });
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
