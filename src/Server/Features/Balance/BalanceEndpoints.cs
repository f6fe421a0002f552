using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.Balance;

/// <summary>
/// PUT lw/user/info: the balance upload. The game sends its whole balance; the server takes it when it is a
/// well-formed, non-negative amount that raises the stored balance by no more than the configured maximum per
/// upload. Refused implausible uploads are recorded; every accepted change goes to the ledger.
/// </summary>
public static class BalanceEndpoints
{
    public static IEndpointRouteBuilder MapBalance(this IEndpointRouteBuilder app)
    {
        app.MapClientGroup(enciphered: true, loggedIn: true).MapPut("/" + ApiRoutes.UserInfo, Upload);
        return app;
    }

    private static async Task<EnvelopeResult<SynResponse>> Upload(
        HttpContext http, RequestBody body, IGameStore store, TimeProvider time,
        IOptions<LimitSettings> limits, IOptions<HostSettings> host, ILoggerFactory logs)
    {
        long accountId = RequireSessionFilter.AccountOf(http);
        var read = await body.ReadEncipheredAsync<SynRequest>(http.Request);
        if (!read.Ok) return Reply.Fail<SynResponse>(read.Error!, enciphered: true);
        var request = read.Value;
        var ct = http.RequestAborted;
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        var log = logs.CreateLogger("SnakeGame.Server.Balance");
        var limit = limits.Value;

        if (!Numbers.TryParseYuan(request.money, out long fen)) return Reply.Fail<SynResponse>(RequestError.BadField("money"), enciphered: true);
        foreach (var (name, text) in new[] { ("coin", request.coin), ("coin_today", request.coin_today), ("money_today", request.money_today) })
            if (text.Length > 0 && !(Numbers.TryParseYuan(text, out long other) && other >= 0))
                return Reply.Fail<SynResponse>(RequestError.BadField(name), enciphered: true);
        if (request.rv_count < 0 || request.rv_count > limit.MaxCounter) return Reply.Fail<SynResponse>(RequestError.OutOfRange("rv_count"), enciphered: true);
        if (request.op_type is not (0 or 1)) return Reply.Fail<SynResponse>(RequestError.OutOfRange("op_type"), enciphered: true);
        if (request.level < 0 || request.level > limit.MaxCounter) return Reply.Fail<SynResponse>(RequestError.OutOfRange("level"), enciphered: true);
        // Progress is not money: the level is kept whatever becomes of the balance, and only ever climbs.
        if (request.level > 0) await store.RaiseLevelAsync(accountId, request.level, ct);

        if (fen < 0)
            return await RefuseAsync(store, log, accountId, "negative_balance", $"uploaded {Numbers.FormatYuan(fen)}", now, "余额不能为负数", ct);
        long maxBalanceFen = (long)(limit.MaxBalance * 100);
        if (fen > maxBalanceFen)
            return await RefuseAsync(store, log, accountId, "balance_above_max", $"uploaded {Numbers.FormatYuan(fen)}, most {Numbers.FormatYuan(maxBalanceFen)}", now, "余额超出上限", ct);

        long maxRaiseFen = (long)(limit.MaxRaisePerUpload * 100);
        var outcome = await store.UploadBalanceAsync(accountId, fen, maxRaiseFen, request.rv_count, now, ct);
        switch (outcome.Result)
        {
            case BalanceResult.NoAccount:
                return Reply.Fail<SynResponse>(RequestError.NotLoggedIn, enciphered: true);
            case BalanceResult.RaiseTooLarge:
                return await RefuseAsync(store, log, accountId, "raise_too_large",
                    $"from {Numbers.FormatYuan(outcome.OldFen)} to {Numbers.FormatYuan(fen)}, most {Numbers.FormatYuan(maxRaiseFen)} per upload", now, "余额增加超出单次上限", ct);
        }
        return Reply.Ok(new SynResponse { package_name = host.Value.PackageName, money = Numbers.YuanOf(outcome.NewFen) }, enciphered: true);
    }

    private static async Task<EnvelopeResult<SynResponse>> RefuseAsync(IGameStore store, ILogger log, long accountId, string kind, string detail, long now, string message, CancellationToken ct)
    {
        await store.RecordRefusalAsync(accountId, kind, detail, now, ct);
        log.LogWarning("balance upload of account {Account} refused ({Kind}): {Detail}", accountId, kind, detail);
        return Reply.Fail<SynResponse>(ReplyCodes.OutOfRange, message, enciphered: true);
    }
}
