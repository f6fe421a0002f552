using SnakeGame.Protocol;
using SnakeGame.Server.Features.Balance;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>The bound of play, with a withdrawal as small as the newcomer envelope, so a refund is reached in a few uploads.</summary>
public sealed class SmallWithdrawalServer<TBackend> : EarningsServer<TBackend> where TBackend : IBackend, new()
{
    public const string Amount = "0.88";

    protected override void Configure(ServerOptions options)
    {
        base.Configure(options);
        // After the five shipped amounts.
        options.Settings["Withdraw:Amounts:5"] = Amount;
    }
}

public sealed class RefundOnSqlite(SmallWithdrawalServer<Sqlite> f) : RefundTests<Sqlite>(f), IClassFixture<SmallWithdrawalServer<Sqlite>>;

public sealed class RefundOnPostgres(SmallWithdrawalServer<Postgres> f) : RefundTests<Postgres>(f), IClassFixture<SmallWithdrawalServer<Postgres>>;

/// <summary>
/// A refused withdrawal's amount is the server's balance again: the game takes it at its next login and earns on
/// from it, judged by the bound of play like any other balance.
/// </summary>
public abstract class RefundTests<TBackend>(SmallWithdrawalServer<TBackend> f) where TBackend : IBackend, new()
{
    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    private static Task<BaseModel<WithDrawResponse>> WithdrawAsync(GameClient client, double amount) =>
        client.CallAsync<WithDrawResponse>(HttpMethod.Put, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1, amount = amount });

    private static async Task<List<WithDrawResponse>> ListAsync(GameClient client) =>
        (await client.CallAsync<List<WithDrawResponse>>(HttpMethod.Post, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1 })).data!;

    [SkippableFact]
    public async Task A_refunded_balance_comes_back_at_the_next_login_and_play_earns_on_from_it()
    {
        SkipUnavailable();
        var (client, userId, device) = await f.NewPlayerAsync("refund");
        using var _ = client;
        long first = Envelopes.After(0, 1);
        Assert.Equal(88, first);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(first))).code);

        // The game takes the amount off its own balance once the server accepts: both sides at 0.
        var record = (await WithdrawAsync(client, 0.88)).data!;
        Assert.Equal(0, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
        Assert.Equal(2, (await client.CallAsync<Amount>(HttpMethod.Get, ApiRoutes.WithdrawCash)).data!.rank);

        Assert.Equal(SettleResult.Settled, await f.Store.RefuseWithdrawalAsync(record.id, "test", f.Clock.GetUtcNow().ToUnixTimeSeconds()));
        var refused = Assert.Single(await ListAsync(client));
        Assert.Equal((WithdrawalStatus.Refused, (int)f.Clock.GetUtcNow().ToUnixTimeSeconds()), (refused.status, refused.finished_ts));
        // A refused withdrawal is not one made: the tier is back where it was.
        Assert.Equal(1, (await client.CallAsync<Amount>(HttpMethod.Get, ApiRoutes.WithdrawCash)).data!.rank);

        // The next start: the login gives the refunded balance, and the game's next envelope is judged from it.
        var login = await client.LoginAsync(device);
        Assert.Equal(0.88, login.money);
        await f.Network.ConfirmAsync(userId, 1);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        long next = Envelopes.After(first, 1);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(next), rvCount: 1)).code);
        // One video backs one envelope, not two.
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync(Envelopes.Yuan(Envelopes.After(next, 1)), rvCount: 1)).code);

        Assert.Equal(next, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
        var ledger = await f.Store.ListLedgerAsync(userId);
        Assert.Equal(
            new[] { (0L, first, LedgerReasons.Upload), (first, 0L, LedgerReasons.Withdrawal), (0L, first, LedgerReasons.WithdrawalRefused), (first, next, LedgerReasons.Upload) },
            ledger.Select(l => (l.OldFen, l.NewFen, l.Reason)));
        Assert.Equal(new[] { RefusalKinds.Unearned }, (await f.Store.ListRefusalsAsync(userId)).Select(r => r.Kind));
    }

    [SkippableFact]
    public async Task A_refund_made_while_the_game_runs_does_not_hold_its_uploads_up_until_it_starts_again()
    {
        SkipUnavailable();
        var (client, userId, device) = await f.NewPlayerAsync("refund-running");
        using var _ = client;
        long one = Envelopes.After(0, 1);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(one))).code);
        var record = (await WithdrawAsync(client, 0.88)).data!;
        // The game at 0 earns the newcomer envelope again, then the operator refuses: the server holds 0.88 more
        // than the game knows of.
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(one), opType: 1)).code);
        Assert.Equal(SettleResult.Settled, await f.Store.RefuseWithdrawalAsync(record.id, "", f.Clock.GetUtcNow().ToUnixTimeSeconds()));
        Assert.Equal(2 * one, (await f.Store.GetAccountAsync(userId))!.MoneyFen);

        // Its next envelope, from the balance it knows, is accepted, and the refund stays on top of it.
        await f.Network.ConfirmAsync(userId, 1);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        long two = Envelopes.After(one, 1);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(two), rvCount: 1, opType: 1)).code);
        Assert.Equal(two + one, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
        // An old upload is still lower than the balance the game knows, and an unbacked raise still unearned.
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync(Envelopes.Yuan(one), rvCount: 1, opType: 1)).code);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync(Envelopes.Yuan(Envelopes.After(two, 1)), rvCount: 1, opType: 1)).code);

        // The next start takes the whole balance, and play earns on from it as from any other.
        Assert.Equal((two + one) / 100.0, (await client.LoginAsync(device)).money, 6);
        await f.Network.ConfirmAsync(userId, 1);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        long three = Envelopes.After(two + one, 1);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(three), rvCount: 1)).code);
        Assert.Equal(three, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
        Assert.Equal(new[] { RefusalKinds.BalanceLowered, RefusalKinds.Unearned }, (await f.Store.ListRefusalsAsync(userId)).Select(r => r.Kind));
    }

    [SkippableFact]
    public async Task A_withdrawal_spending_a_refund_the_game_has_not_taken_leaves_none_unseen()
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("refund-withdraw");
        using var __ = client;
        long one = Envelopes.After(0, 1);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(one))).code);
        var record = (await WithdrawAsync(client, 0.88)).data!;
        Assert.Equal(SettleResult.Settled, await f.Store.RefuseWithdrawalAsync(record.id, "", f.Clock.GetUtcNow().ToUnixTimeSeconds()));
        // The refunded 0.88 withdrawn again before the game knew of it (a request the game, at 0, would not make):
        // no refund is left unseen, and the game's next envelope from 0 is judged from 0.
        Assert.Equal(ReplyCodes.Success, (await WithdrawAsync(client, 0.88)).code);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(Envelopes.Yuan(one), opType: 1)).code);
        Assert.Equal(one, (await f.Store.GetAccountAsync(userId))!.MoneyFen);
    }
}
