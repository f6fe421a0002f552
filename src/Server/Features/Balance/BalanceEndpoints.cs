using System.Diagnostics;
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.Balance;

/// <summary>
/// PUT lw/user/info: the balance upload. The game sends its whole balance; the server keeps it when it is a
/// well-formed, non-negative amount that <see cref="EarningsJudge"/> finds play could have earned since the last
/// accepted upload. Refused uploads are recorded with their reason; every accepted change goes to the ledger.
/// </summary>
public static class BalanceEndpoints
{
    /// <summary>How often an upload short of a confirmation on its way looks again.</summary>
    private static readonly TimeSpan ConfirmationPoll = TimeSpan.FromMilliseconds(50);

    public static IEndpointRouteBuilder MapBalance(this IEndpointRouteBuilder app)
    {
        app.MapClientGroup(enciphered: true, loggedIn: true).MapPut("/" + ApiRoutes.UserInfo, Upload);
        return app;
    }

    private static async Task<EnvelopeResult<SynResponse>> Upload(
        HttpContext http, RequestBody body, IGameStore store, TimeProvider time, EarningsJudge judge,
        IOptions<LimitSettings> limits, IOptions<EarningsSettings> earnings, IOptions<HostSettings> host, ILoggerFactory logs)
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
            return await RefuseAsync(store, log, accountId, RefusalKinds.NegativeBalance, $"uploaded {Numbers.FormatYuan(fen)}", now, ct);
        long maxBalanceFen = (long)(limit.MaxBalance * 100);
        if (fen > maxBalanceFen)
            return await RefuseAsync(store, log, accountId, RefusalKinds.BalanceAboveMax, $"uploaded {Numbers.FormatYuan(fen)}, most {Numbers.FormatYuan(maxBalanceFen)}", now, ct);

        // The ad network's callback for the video just watched may land a moment after the upload it backs.
        var wait = TimeSpan.FromSeconds(Math.Max(0, earnings.Value.ConfirmationWaitSeconds));
        long started = Stopwatch.GetTimestamp();
        while (true)
        {
            long nowMs = time.GetUtcNow().ToUnixTimeMilliseconds();
            var outcome = await store.UploadBalanceAsync(accountId, row => judge.Judge(row, fen, request.rv_count, nowMs), nowMs / 1000, ct);
            if (outcome.Result == BalanceResult.NoAccount) return Reply.Fail<SynResponse>(RequestError.NotLoggedIn, enciphered: true);
            if (outcome.Result != BalanceResult.Refused)
                return Reply.Ok(new SynResponse { package_name = host.Value.PackageName, money = Numbers.YuanOf(outcome.NewFen) }, enciphered: true);
            var refusal = outcome.Refusal!;
            if (refusal.MayPassSoon && Stopwatch.GetElapsedTime(started) < wait)
            {
                await Task.Delay(ConfirmationPoll, ct);
                continue;
            }
            return await RefuseAsync(store, log, accountId, refusal.RefusalKind, refusal.Detail, nowMs / 1000, ct);
        }
    }

    private static async Task<EnvelopeResult<SynResponse>> RefuseAsync(IGameStore store, ILogger log, long accountId, string kind, string detail, long now, CancellationToken ct)
    {
        await store.RecordRefusalAsync(accountId, kind, detail, now, ct);
        log.LogWarning("balance upload of account {Account} refused ({Kind}): {Detail}", accountId, kind, detail);
        return Reply.Fail<SynResponse>(ReplyCodes.OutOfRange, MessageOf(kind), enciphered: true);
    }

    /// <summary>What the game logs of a refusal; it shows the player nothing.</summary>
    private static string MessageOf(string kind) => kind switch
    {
        RefusalKinds.NegativeBalance => "余额不能为负数",
        RefusalKinds.BalanceAboveMax => "余额超出上限",
        RefusalKinds.RaiseTooLarge => "余额增加超出单次上限",
        RefusalKinds.BalanceLowered => "余额小于当前余额",
        RefusalKinds.RvCountUnbacked => "视频次数不对",
        RefusalKinds.FasterThanPlay => "余额增加过于频繁",
        _ => "余额增加超出游戏奖励",
    };
}
