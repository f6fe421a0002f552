/*
 * Tests cash withdrawals over HTTP on both SQLite and PostgreSQL, with one server shared by the
 * cases of each backend. A case gets its player by logging in with its own device name and
 * uploading a balance; then, on a single route, PUT withdraws, POST lists the records and GET
 * gives the tier. The ledger is read, and a request paid, straight through the store. Requests and
 * replies carry amounts such as 60.00, which the ledger holds as 6000 fen.
 */
using SnakeGame.Protocol;
using SnakeGame.Server.Storage;

namespace Server.Tests;

public sealed class WithdrawOnSqlite(ServerFixture<Sqlite> f) : WithdrawTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

public sealed class WithdrawOnPostgres(ServerFixture<Postgres> f) : WithdrawTests<Postgres>(f), IClassFixture<ServerFixture<Postgres>>;

public abstract class WithdrawTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    /// <summary>
    /// Fails at once if the upload is refused, so a later failure is not blamed on the withdrawal.
    /// The caller must dispose the returned client. A device name leads back to the same account,
    /// so a case that counts records or ledger entries needs a name no other case uses.
    /// </summary>
    private async Task<(GameClient Client, int UserId)> PlayerWithAsync(string device, string money)
    {
        var client = f.NewClient();
        var account = await client.LoginAsync(device);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(money)).code);
        return (client, account.user_id);
    }

    private static Task<BaseModel<WithDrawResponse>> WithdrawAsync(GameClient client, WithDrawRequest request) =>
        client.CallAsync<WithDrawResponse>(HttpMethod.Put, ApiRoutes.WithdrawCash, request);

    /// <summary>
    /// Checks the reply code first, so an empty list means that there are no records and not that
    /// the call failed.
    /// </summary>
    private static async Task<List<WithDrawResponse>> ListAsync(GameClient client)
    {
        var reply = await client.CallAsync<List<WithDrawResponse>>(HttpMethod.Post, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1 });
        Assert.Equal(ReplyCodes.Success, reply.code);
        return reply.data!;
    }

    [SkippableFact]
    public async Task A_withdrawal_debits_the_balance_records_a_pending_request_and_raises_the_tier()
    {
        SkipUnavailable();
        var (client, userId) = await PlayerWithAsync("withdraw-flow", "60.00");
        using var _ = client;
        Assert.Equal(1, (await client.CallAsync<Amount>(HttpMethod.Get, ApiRoutes.WithdrawCash)).data!.rank);
        Assert.Empty(await ListAsync(client));

        var reply = await WithdrawAsync(client, new WithDrawRequest { wd_type = 1, amount = 50 });
        Assert.Equal(ReplyCodes.Success, reply.code);
        var record = reply.data!;
        // Status 0 is a request not yet paid; it goes together with a finished_ts of 0, and both
        // change on payment.
        Assert.Equal((0, 50.0, 1, userId), (record.status, record.amount, record.wd_type, record.user_id));
        Assert.True(record.apply_ts > 0);
        Assert.Equal(0, record.finished_ts);

        // A second login from the same device reads the balance back from the server: 60.00 less
        // 50 leaves 10.00.
        Assert.Equal(10.00, (await f.NewClient().LoginAsync("withdraw-flow")).money);
        Assert.Equal(2, (await client.CallAsync<Amount>(HttpMethod.Get, ApiRoutes.WithdrawCash)).data!.rank);
        Assert.Equal(new[] { record.id }, (await ListAsync(client)).Select(w => w.id));
        var ledger = await f.Store.ListLedgerAsync(userId);
        // The upload made the first entry, so the withdrawal's is the last: 6000 less 5000 fen
        // leaves 1000, and the entry carries the id of the record it paid for.
        Assert.Equal((6000L, 1000L, LedgerReasons.Withdrawal, (long?)record.id), (ledger[^1].OldFen, ledger[^1].NewFen, ledger[^1].Reason, ledger[^1].WithdrawalId));

        // The operator pays it; the list shows it paid, and paying twice is refused.
        Assert.Equal(SettleResult.Settled, await f.Store.PayWithdrawalAsync(record.id, 1800000000));
        var paid = Assert.Single(await ListAsync(client));
        Assert.Equal((1, 1800000000), (paid.status, paid.finished_ts));
        Assert.Equal(SettleResult.AlreadyPaid, await f.Store.PayWithdrawalAsync(record.id, 1800000001));
        Assert.Equal(SettleResult.NotFound, await f.Store.PayWithdrawalAsync(987654, 1800000001));
    }

    [SkippableFact]
    public async Task Records_list_oldest_first_and_the_tier_stops_at_the_last()
    {
        SkipUnavailable();
        var (client, _) = await PlayerWithAsync("withdraw-many", "100.00");
        using var __ = client;
        // Each turn uploads 100.00 again, because the turn before may have taken all of it. Even
        // turns withdraw 100 and odd ones 50, so the amounts show the order of the list.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("100.00")).code);
            Assert.Equal(ReplyCodes.Success, (await WithdrawAsync(client, new WithDrawRequest { wd_type = 1, amount = i % 2 == 0 ? 100 : 50 })).code);
        }
        var list = await ListAsync(client);
        Assert.Equal(new[] { 100.0, 50, 100, 50, 100 }, list.Select(w => w.amount));
        Assert.Equal(list.Select(w => w.id).Order(), list.Select(w => w.id));
        // The tier starts at 1, so five withdrawals raising it by one each would give 6; it must
        // stop at 4.
        Assert.Equal(4, (await client.CallAsync<Amount>(HttpMethod.Get, ApiRoutes.WithdrawCash)).data!.rank);
    }

    /// <summary>
    /// Each row spoils one thing in a request that would otherwise pass. The row over the balance
    /// asks for 100, an amount that is offered, so it is the player's 60.00 that refuses it.
    /// </summary>
    public static TheoryData<string, WithDrawRequest, int> RefusedWithdrawals => new()
    {
        { "amount not offered", new WithDrawRequest { wd_type = 1, amount = 33 }, ReplyCodes.OutOfRange },
        { "fraction of a fen", new WithDrawRequest { wd_type = 1, amount = 50.001 }, ReplyCodes.OutOfRange },
        { "negative amount", new WithDrawRequest { wd_type = 1, amount = -50 }, ReplyCodes.OutOfRange },
        { "zero amount", new WithDrawRequest { wd_type = 1, amount = 0 }, ReplyCodes.OutOfRange },
        { "kind not paid", new WithDrawRequest { wd_type = 2, amount = 50 }, ReplyCodes.OutOfRange },
        { "negative coin cost", new WithDrawRequest { wd_type = 1, amount = 50, coin_wd_cost = -1 }, ReplyCodes.OutOfRange },
        { "more than the balance", new WithDrawRequest { wd_type = 1, amount = 100 }, ReplyCodes.InsufficientBalance },
        { "payee with a control character", new WithDrawRequest { wd_type = 1, amount = 50, account = "a\nb" }, ReplyCodes.BadRequest },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedWithdrawals))]
    public async Task Refused_withdrawals_leave_balance_and_records_intact(string description, WithDrawRequest request, int code)
    {
        SkipUnavailable();
        var (client, userId) = await PlayerWithAsync("withdraw-refused-" + description.Replace(' ', '-'), "60.00");
        using var _ = client;
        var reply = await WithdrawAsync(client, request);
        Assert.Equal(code, reply.code);
        Assert.Null(reply.data);
        // The device name must be built exactly as above, or this login would open a new account
        // and not read the balance under test.
        Assert.Equal(60.00, (await f.NewClient().LoginAsync("withdraw-refused-" + description.Replace(' ', '-'))).money);
        Assert.Empty(await ListAsync(client));
        // The single entry is the upload of 60.00; a second would mean the refused request had
        // reached the ledger.
        Assert.Single(await f.Store.ListLedgerAsync(userId));
    }

    [SkippableTheory]
    [InlineData("{\"wd_type\":1,\"amount\":\"50\"}", ReplyCodes.BadRequest)]
    [InlineData("{\"wd_type\":1,\"amount\":null}", ReplyCodes.BadRequest)]
    [InlineData("{\"wd_type\":1,\"amount\":1e999}", ReplyCodes.OutOfRange)] // reads as infinity
    [InlineData("[]", ReplyCodes.BadRequest)]
    public async Task Malformed_withdrawals_are_refused(string json, int code)
    {
        SkipUnavailable();
        var (client, _) = await PlayerWithAsync("withdraw-malformed-" + Guid.NewGuid(), "60.00");
        using var __ = client;
        // The text is enciphered like a normal body, so the refusal comes from the JSON itself.
        // Sending it raw allows shapes that WithDrawRequest cannot express, such as a string
        // amount or an array.
        var reply = await client.CallAsync<WithDrawResponse>(HttpMethod.Put, ApiRoutes.WithdrawCash, rawBody: f.Cipher.Encrypt(json));
        Assert.Equal(code, reply.code);
        Assert.Empty(await ListAsync(client));
    }
}
