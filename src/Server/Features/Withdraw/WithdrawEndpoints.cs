using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.Withdraw;

/// <summary>
/// Withdrawals on lw/withdraw/cash: PUT asks for one (a configured amount of a paid kind, debited from the
/// balance at once and recorded as pending), POST lists the player's records oldest first, GET answers the
/// withdrawal tier. An operator pays a record (status 1) or refuses it (status 2, its amount back on the balance,
/// which the game takes from its next login) from the command line; a refused withdrawal does not raise the tier.
/// </summary>
public static class WithdrawEndpoints
{
    public static IEndpointRouteBuilder MapWithdraw(this IEndpointRouteBuilder app)
    {
        var group = app.MapClientGroup(enciphered: true, loggedIn: true);
        group.MapPut("/" + ApiRoutes.WithdrawCash, RequestWithdrawal);
        group.MapPost("/" + ApiRoutes.WithdrawCash, ListWithdrawals);
        group.MapGet("/" + ApiRoutes.WithdrawCash, GetTier);
        return app;
    }

    private static async Task<EnvelopeResult<WithDrawResponse>> RequestWithdrawal(
        HttpContext http, RequestBody body, IGameStore store, TimeProvider time, IOptions<WithdrawSettings> settings,
        IOptions<LimitSettings> limits, ILoggerFactory logs)
    {
        long accountId = RequireSessionFilter.AccountOf(http);
        var read = await body.ReadEncipheredAsync<WithDrawRequest>(http.Request);
        if (!read.Ok) return Reply.Fail<WithDrawResponse>(read.Error!, enciphered: true);
        var request = read.Value;
        var rules = settings.Value;
        var ct = http.RequestAborted;

        if (!rules.Types.Contains(request.wd_type)) return Reply.Fail<WithDrawResponse>(RequestError.OutOfRange("wd_type"), enciphered: true);
        if (!Numbers.TryFenOfDouble(request.amount, out long fen) || !rules.Amounts.Any(a => (long)(a * 100) == fen))
            return Reply.Fail<WithDrawResponse>(new RequestError(ReplyCodes.OutOfRange, "提现金额无效"), enciphered: true);
        if (request.coin_wd_cost < 0 || request.coin_wd_cost > limits.Value.MaxCounter) return Reply.Fail<WithDrawResponse>(RequestError.OutOfRange("coin_wd_cost"), enciphered: true);
        if (request.coin_wd_type < 0 || request.coin_wd_type > limits.Value.MaxCounter) return Reply.Fail<WithDrawResponse>(RequestError.OutOfRange("coin_wd_type"), enciphered: true);
        if (!Numbers.IsCleanText(request.account, 128)) return Reply.Fail<WithDrawResponse>(RequestError.BadField("account"), enciphered: true);

        string payee = request.account;
        if (payee.Length == 0)
        {
            // Without a payee named, the money goes to the WeChat account the player bound.
            var account = await store.GetAccountAsync(accountId, ct);
            payee = account?.WeChatOpenId ?? "";
        }
        var outcome = await store.RequestWithdrawalAsync(accountId, new NewWithdrawal(request.wd_type, payee, fen, request.coin_wd_type, request.coin_wd_cost),
            time.GetUtcNow().ToUnixTimeSeconds(), ct);
        var log = logs.CreateLogger("SnakeGame.Server.Withdraw");
        switch (outcome.Result)
        {
            case WithdrawResult.NoAccount:
                return Reply.Fail<WithDrawResponse>(RequestError.NotLoggedIn, enciphered: true);
            case WithdrawResult.InsufficientBalance:
                log.LogInformation("withdrawal of {Amount} by account {Account} refused: the balance is {Balance}", Numbers.FormatYuan(fen), accountId, Numbers.FormatYuan(outcome.BalanceFen));
                return Reply.Fail<WithDrawResponse>(ReplyCodes.InsufficientBalance, "余额不足", enciphered: true);
        }
        log.LogInformation("withdrawal {Id} of {Amount} by account {Account} recorded as pending", outcome.Withdrawal!.Id, Numbers.FormatYuan(fen), accountId);
        return Reply.Ok(ToReply(outcome.Withdrawal), enciphered: true);
    }

    private static async Task<EnvelopeResult<List<WithDrawResponse>>> ListWithdrawals(HttpContext http, RequestBody body, IGameStore store)
    {
        long accountId = RequireSessionFilter.AccountOf(http);
        var read = await body.ReadEncipheredAsync<WithDrawRequest>(http.Request);
        if (!read.Ok) return Reply.Fail<List<WithDrawResponse>>(read.Error!, enciphered: true);
        int wdType = read.Value.wd_type;
        if (wdType < 0) return Reply.Fail<List<WithDrawResponse>>(RequestError.OutOfRange("wd_type"), enciphered: true);
        // wd_type 0 asks for the records of every kind.
        var rows = await store.ListWithdrawalsAsync(accountId, wdType == 0 ? null : wdType, http.RequestAborted);
        return Reply.Ok(rows.Select(ToReply).ToList(), enciphered: true);
    }

    private static async Task<EnvelopeResult<Amount>> GetTier(HttpContext http, IGameStore store, IOptions<WithdrawSettings> settings)
    {
        int made = await store.CountWithdrawalsAsync(RequireSessionFilter.AccountOf(http), http.RequestAborted);
        return Reply.Ok(new Amount { rank = Tier(made, settings.Value.Tiers.Length) }, enciphered: true);
    }

    /// <summary>The tier of a player who made <paramref name="withdrawals"/> withdrawals: one more, up to the last tier.</summary>
    public static int Tier(int withdrawals, int tiers) => Math.Clamp(withdrawals + 1, 1, Math.Max(1, tiers));

    public static WithDrawResponse ToReply(WithdrawalRow row) => new()
    {
        status = row.Status,
        account = row.Account,
        apply_ts = (int)row.ApplyTime,
        finished_ts = (int)row.FinishedTime,
        amount = Numbers.YuanOf(row.AmountFen),
        wd_type = row.WdType,
        coin_wd_type = row.CoinWdType,
        coin_wd_cost = row.CoinWdCost,
        user_id = (int)row.AccountId,
        id = (int)row.Id,
        pay_pic_url = row.PayPicUrl,
    };
}
