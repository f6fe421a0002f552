/*
 * Sends bursts of simultaneous requests to a running server and then checks that the end state is
 * one that handling them one by one could have left. Each test starts its requests together under
 * Task.WhenAll, checks the reply codes, and compares accounts, points, ledger or withdrawals with
 * totals known beforehand. The generic base class holds the tests, and the two sealed classes run
 * them on Sqlite and Postgres. The tests of a class share one database, so each logs in with
 * device names no other test here uses.
 */
using SnakeGame.Protocol;

namespace Server.Tests;

public sealed class ConcurrencyOnSqlite(ServerFixture<Sqlite> f) : ConcurrencyTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

public sealed class ConcurrencyOnPostgres(ServerFixture<Postgres> f) : ConcurrencyTests<Postgres>(f), IClassFixture<ServerFixture<Postgres>>;

/// <summary>Many requests at once: no account is made twice and no change of a balance or points is lost.</summary>
public abstract class ConcurrencyTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    private const int Clients = 200;

    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    [SkippableFact]
    public async Task Two_hundred_devices_log_in_and_upload_at_once()
    {
        SkipUnavailable();
        var results = await Task.WhenAll(Enumerable.Range(1, Clients).Select(async i =>
        {
            using var client = f.NewClient();
            var account = await client.LoginAsync($"crowd-{i}");
            // Client i uploads i fen, from 0.01 to 2.00. The invariant culture keeps the decimal
            // point whatever the machine's locale.
            var up = await client.UploadAsync((i / 100m).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
            return (i, account.user_id, up.code);
        }));
        Assert.All(results, r => Assert.Equal(ReplyCodes.Success, r.code));
        Assert.Equal(Clients, results.Select(r => r.user_id).Distinct().Count());
        // Every account has a different expected balance, so an upload booked to the wrong account
        // shows up here.
        foreach (var (i, userId, _) in results)
            Assert.Equal(i, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
    }

    [SkippableFact]
    public async Task The_first_logins_of_one_device_at_once_make_one_account()
    {
        SkipUnavailable();
        // All 50 find the device unknown or just being created, and must still get the same user
        // id.
        var ids = await Task.WhenAll(Enumerable.Range(0, 50).Select(async _ =>
        {
            using var client = f.NewClient();
            return (await client.LoginAsync("crowd-same-device")).user_id;
        }));
        Assert.Single(ids.Distinct());
    }

    [SkippableFact]
    public async Task Points_uploaded_at_once_all_count()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        await client.LoginAsync("crowd-points");
        // The requests share one session and add to the same total, so a read followed by a
        // separate write would lose some of them. The sum must be 200 × 3 = 600.
        var codes = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async _ =>
            (await client.CallAsync<ScoreResponse>(HttpMethod.Put, ApiRoutes.ScoreInfo, new ScoreRequest { add_score = 3 })).code));
        Assert.All(codes, c => Assert.Equal(ReplyCodes.Success, c));
        Assert.Equal(Clients * 3, (await client.CallAsync<ScoreResponse>(HttpMethod.Post, ApiRoutes.ScoreInfo)).data!.user_score);
    }

    [SkippableFact]
    public async Task Balance_uploads_at_once_leave_an_unbroken_ledger()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var account = await client.LoginAsync("crowd-uploads");
        var codes = await Task.WhenAll(Enumerable.Range(1, Clients).Select(async i =>
            (await client.UploadAsync((i / 100m).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture))).code));
        // Arriving in any order, each upload is taken when it raises the balance and refused when one above it came first.
        Assert.All(codes, c => Assert.Contains(c, new[] { ReplyCodes.Success, ReplyCodes.OutOfRange }));

        var ledger = await f.Store.ListLedgerAsync(account.user_id);
        // Each accepted upload leaves one ledger row and each refused one a "balance_lowered"
        // refusal. If 5, 3 and 9 fen arrive in that order, the ledger reads 0 to 5 and 5 to 9, and
        // 3 is refused.
        Assert.Equal(codes.Count(c => c == ReplyCodes.Success), ledger.Count);
        Assert.Equal(codes.Count(c => c == ReplyCodes.OutOfRange), (await f.Store.ListRefusalsAsync(account.user_id)).Count(r => r.Kind == "balance_lowered"));
        // Walks the ledger as a chain from zero: each row must start where the one before ended.
        // Two uploads that both worked from the same old balance would break it.
        long expectedOld = 0;
        foreach (var row in ledger)
        {
            Assert.Equal(expectedOld, row.OldFen);
            Assert.True(row.NewFen > row.OldFen);
            expectedOld = row.NewFen;
        }
        // The highest upload, 200 fen, has nothing above it and is accepted in any order, so the
        // chain must end there.
        Assert.Equal(Clients, expectedOld);
        Assert.Equal(expectedOld, (await f.Store.GetAccountAsync(account.user_id))!.MoneyFen);
    }

    [SkippableFact]
    public async Task Withdrawals_at_once_never_spend_more_than_the_balance()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var account = await client.LoginAsync("crowd-withdraw");
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("100.00")).code);
        // A balance of 100.00 covers two withdrawals of 50, so 38 of the 40 must be turned down.
        // If the check and the deduction could be interleaved, more than two would pass and the
        // balance would go wrong.
        var codes = await Task.WhenAll(Enumerable.Range(0, 40).Select(async _ =>
            (await client.CallAsync<WithDrawResponse>(HttpMethod.Put, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1, amount = 50 })).code));
        Assert.Equal(2, codes.Count(c => c == ReplyCodes.Success));
        Assert.Equal(38, codes.Count(c => c == ReplyCodes.InsufficientBalance));
        Assert.Equal(0, (await f.Store.GetAccountAsync(account.user_id))!.MoneyFen);
        // Refused attempts must leave no record behind.
        Assert.Equal(2, (await f.Store.ListWithdrawalsAsync(account.user_id, null)).Count);
    }
}
