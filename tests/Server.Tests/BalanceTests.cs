/*
 * Checks which balance uploads the server accepts under the shipped limits, and what it stores in
 * each case. Tests upload through a logged-in client, then log in again with a new client to read
 * the stored balance, and look into the fixture's store for the ledger and the recorded refusals.
 * Amounts travel as text in yuan and are kept as whole fen, so "19.5" is 1950. The server and its
 * database are shared by the tests of a class, which is why each test or row uses an account of
 * its own.
 */
using SnakeGame.Protocol;
using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>
/// The fixture with the shipped limits is essential here: the amounts below sit right at the edge
/// of 10 yuan per upload.
/// </summary>
public sealed class BalanceOnSqlite(ShippedLimitsServer<Sqlite> f) : BalanceTests<Sqlite>(f), IClassFixture<ShippedLimitsServer<Sqlite>>;

public sealed class BalanceOnPostgres(ShippedLimitsServer<Postgres> f) : BalanceTests<Postgres>(f), IClassFixture<ShippedLimitsServer<Postgres>>;

/// <summary>
/// Balance uploads under the shipped limits (at most 10 yuan more per upload, never lower), the bound of play off:
/// what the server takes as a well-formed upload. What play can have earned is <see cref="EarningsTests{TBackend}"/>'s.
/// </summary>
public abstract class BalanceTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    [SkippableFact]
    public async Task Accepted_uploads_change_the_balance_and_are_written_to_the_ledger()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var account = await client.LoginAsync("balance-accepted");
        // The two raises are 9.99 and 9.51, both under the limit of 10.
        var up = await client.UploadAsync("9.99", rvCount: 4);
        Assert.Equal(ReplyCodes.Success, up.code);
        Assert.Equal(9.99, up.data!.money);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("19.5", rvCount: 5)).code);
        // The same balance again changes nothing and writes no ledger row.
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("19.50", rvCount: 6)).code);

        using var again = f.NewClient();
        var relogin = await again.LoginAsync("balance-accepted");
        Assert.Equal(19.50, relogin.money);
        // The repeated balance still moved the video count from 5 to 6, so an upload can update
        // the account without leaving a ledger row.
        Assert.Equal(6, relogin.rv_count);
        var ledger = await f.Store.ListLedgerAsync(account.user_id);
        Assert.Equal(new[] { (0L, 999L), (999L, 1950L) }, ledger.Select(l => (l.OldFen, l.NewFen)));
        Assert.All(ledger, l => Assert.Equal(LedgerReasons.Upload, l.Reason));
    }

    /// <summary>
    /// Every row starts from a balance of 5.00 and a video count of 2. So 15.01 is a raise of
    /// 10.01, one fen too much, and 4.99 is one fen too low. Some amounts break two rules, and the
    /// recorded kind pins which is checked first: -0.01 counts as negative before lowered,
    /// 100000.01 as above the maximum before too large a raise. Malformed text, a bad count and an
    /// unknown operation type are refused without a record, hence null in the last column.
    /// </summary>
    public static TheoryData<string, string, int, int, int, string?> RefusedUploads => new()
    {
        // description, money, rv_count, op_type, expected code, refusal recorded
        { "negative balance", "-0.01", 0, 0, ReplyCodes.OutOfRange, "negative_balance" },
        // Only a withdrawal, which the server makes itself, lowers a balance.
        { "lower than the balance", "4.99", 2, 0, ReplyCodes.OutOfRange, "balance_lowered" },
        { "lower after a cash-out", "0.00", 2, 1, ReplyCodes.OutOfRange, "balance_lowered" },
        { "raise above the limit", "15.01", 0, 0, ReplyCodes.OutOfRange, "raise_too_large" },
        { "balance above the maximum", "100000.01", 0, 0, ReplyCodes.OutOfRange, "balance_above_max" },
        { "not a number", "abc", 0, 0, ReplyCodes.BadRequest, null },
        { "three decimals", "5.001", 0, 0, ReplyCodes.BadRequest, null },
        { "exponent", "1e1", 0, 0, ReplyCodes.BadRequest, null },
        { "empty", "", 0, 0, ReplyCodes.BadRequest, null },
        { "leading space", " 5.00", 0, 0, ReplyCodes.BadRequest, null },
        { "not a number at all", "NaN", 0, 0, ReplyCodes.BadRequest, null },
        { "too many digits", "1234567890.00", 0, 0, ReplyCodes.BadRequest, null },
        { "negative video count", "5.10", -1, 0, ReplyCodes.OutOfRange, null },
        { "unknown operation type", "5.10", 0, 2, ReplyCodes.OutOfRange, null },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedUploads))]
    public async Task Refused_uploads_leave_the_balance_as_it_was(string description, string money, int rv, int op, int code, string? recorded)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        // The description becomes part of the device name, so each row gets a fresh account and
        // the 5.00 below is a first upload.
        var account = await client.LoginAsync("balance-refused-" + description.Replace(' ', '-'));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("5.00", rvCount: 2)).code);

        var reply = await client.UploadAsync(money, rv, op);
        Assert.Equal(code, reply.code);
        Assert.Null(reply.data);

        using var again = f.NewClient();
        var relogin = await again.LoginAsync("balance-refused-" + description.Replace(' ', '-'));
        Assert.Equal(5.00, relogin.money);
        Assert.Equal(2, relogin.rv_count);
        // The one row is that of the opening 5.00; the refused upload must add none.
        Assert.Single(await f.Store.ListLedgerAsync(account.user_id));
        var refusals = await f.Store.ListRefusalsAsync(account.user_id);
        // Compares the whole list, so a row that expects no record also fails if one was written.
        Assert.Equal(recorded is null ? Array.Empty<string>() : new[] { recorded }, refusals.Select(r => r.Kind));
    }

    [SkippableTheory]
    [InlineData("garbage that is not Base64")]
    [InlineData("{\"money\":\"5.00\"}")]
    [InlineData("")]
    public async Task Unreadable_bodies_are_refused_and_change_nothing(string body)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var account = await client.LoginAsync("balance-unreadable-" + Guid.NewGuid());
        // The raw body is sent without enciphering, so the second row fails although its JSON is
        // well formed. The login before it rules out a missing session as the cause.
        var reply = await client.CallAsync<SynResponse>(HttpMethod.Put, ApiRoutes.UserInfo, rawBody: body);
        Assert.Equal(ReplyCodes.BadRequest, reply.code);
        Assert.Empty(await f.Store.ListLedgerAsync(account.user_id));
    }

    [SkippableFact]
    public async Task Several_uploads_may_climb_step_by_step_within_the_limit()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        await client.LoginAsync("balance-climb");
        // Each step is exactly 10.00, so the limit itself is still allowed. It is measured from
        // the current balance, not from the start: 30.00 passes in three steps, while 40.01 is
        // 10.01 above the last one and fails.
        foreach (string money in new[] { "10.00", "20.00", "30.00" })
            Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(money)).code);
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("40.01")).code);
        Assert.Equal(30.00, (await f.NewClient().LoginAsync("balance-climb")).money);
    }
}
