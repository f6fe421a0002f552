/*
 * Maps the two lottery routes and keeps each account's counters as one stored row. An upload takes
 * the stored row, or the configured defaults when there is none, runs it through Apply with the
 * request, saves the result and answers it; a read answers the same row without applying or
 * saving. Apply touches no storage and returns either a complete new row or an error, so one bad
 * field leaves the stored row as it was.
 */
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.Lottery;

/// <summary>
/// The lottery counters on lw/client/data, plain JSON: PUT takes the game's counters when it sends them (a
/// <c>LotteryRequest</c>, plain or enciphered; an empty body changes nothing) and answers the stored ones, POST
/// answers the stored ones. A new account starts from the configured counters; <c>aliShow</c> is the server's.
/// </summary>
public static class LotteryEndpoints
{
    public static IEndpointRouteBuilder MapLottery(this IEndpointRouteBuilder app)
    {
        var group = app.MapClientGroup(enciphered: false, loggedIn: true);
        group.MapPut("/" + ApiRoutes.ClientData, Upload);
        group.MapPost("/" + ApiRoutes.ClientData, Get);
        return app;
    }

    private static async Task<EnvelopeResult<LotteryResponse>> Upload(
        HttpContext http, RequestBody body, IGameStore store, TimeProvider time, IOptions<LotterySettings> settings, IOptions<LimitSettings> limits)
    {
        long accountId = RequireSessionFilter.AccountOf(http);
        var read = await body.ReadOptionalAsync<LotteryRequest>(http.Request);
        if (read.Error is not null) return Reply.Fail<LotteryResponse>(read.Error, enciphered: false);
        var ct = http.RequestAborted;
        // For an account without a row the defaults exist only in memory until an upload that
        // carries a request is saved.
        var current = await store.GetLotteryAsync(accountId, ct) ?? Defaults(settings.Value);
        // An empty body gives neither an error nor a value, so the save is skipped and the current
        // counters are answered.
        if (read.Value is { } request)
        {
            var (next, error) = Apply(current, request, limits.Value.MaxCounter);
            if (error is not null) return Reply.Fail<LotteryResponse>(error, enciphered: false);
            // Apply gives a row whenever it gives no error, which is what allows the
            // null-forgiving use of next here.
            await store.SaveLotteryAsync(accountId, next!, time.GetUtcNow().ToUnixTimeSeconds(), ct);
            current = next!;
        }
        return Reply.Ok(ToReply(current, settings.Value), enciphered: false);
    }

    private static async Task<EnvelopeResult<LotteryResponse>> Get(HttpContext http, IGameStore store, IOptions<LotterySettings> settings)
    {
        // Nothing is written on a read, so an account without a row follows later changes of the
        // configured defaults.
        var row = await store.GetLotteryAsync(RequireSessionFilter.AccountOf(http), http.RequestAborted) ?? Defaults(settings.Value);
        return Reply.Ok(ToReply(row, settings.Value), enciphered: false);
    }

    /// <summary>The counters after an upload: a text left empty keeps the stored counter; every other value must be in range.</summary>
    internal static (LotteryRow? Row, RequestError? Error) Apply(LotteryRow current, LotteryRequest r, int maxCounter)
    {
        // The out error, not the returned text, tells the caller whether the field passed. A
        // stored value that is kept is not checked again against maxCounter.
        string? Count(string name, string text, string stored, out RequestError? error)
        {
            error = null;
            if (text.Length == 0) return stored;
            if (!Numbers.TryParseCount(text, out long value)) { error = RequestError.BadField(name); return null; }
            if (value > maxCounter) { error = RequestError.OutOfRange(name); return null; }
            return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The checks stop at the first failure, so a reply names one field even when several are
        // wrong.
        string? lottery = Count("lotteryNum", r.lotteryNum, current.LotteryNum, out var e1);
        if (e1 is not null) return (null, e1);
        string? merga = Count("redmergaNum", r.redmergaNum, current.RedmergaNum, out var e2);
        if (e2 is not null) return (null, e2);
        string? mergaLottery = Count("redmergalotteryNum", r.redmergalotteryNum, current.RedmergalotteryNum, out var e3);
        if (e3 is not null) return (null, e3);
        string? video = Count("showVideoNum", r.showVideoNum, current.ShowVideoNum, out var e4);
        if (e4 is not null) return (null, e4);

        string debris = current.AllDebrisNum;
        if (r.allDebrisNum.Length > 0)
        {
            // Phone fragments carry one decimal; two are accepted, a sign or an exponent is not.
            if (!Numbers.TryParseYuan(r.allDebrisNum, out long hundredths)) return (null, RequestError.BadField("allDebrisNum"));
            // The bound is in hundredths: with maxCounter 1000 it is 100000, so 1000.00 passes and
            // 1000.01 does not. Widening to long before multiplying keeps a large maxCounter from
            // overflowing.
            if (hundredths < 0 || hundredths > (long)maxCounter * 100) return (null, RequestError.OutOfRange("allDebrisNum"));
            // The text is stored as sent, unlike the counters above, which are written back from
            // the parsed number.
            debris = r.allDebrisNum;
        }
        // These last two fields are numbers and have no empty form meaning "keep", so the uploaded
        // value replaces the stored one, 0 included.
        if (r.NextRedNum < 0 || r.NextRedNum > maxCounter) return (null, RequestError.OutOfRange("NextRedNum"));
        if (r.isOne is not (0 or 1)) return (null, RequestError.OutOfRange("isOne"));
        return (new LotteryRow(lottery!, debris, merga!, video!, mergaLottery!, r.NextRedNum, r.isOne), null);
    }

    internal static LotteryRow Defaults(LotterySettings s) =>
        new(s.LotteryNum, s.AllDebrisNum, s.RedmergaNum, s.ShowVideoNum, s.RedmergalotteryNum, s.NextRedNum, s.IsOne);

    private static LotteryResponse ToReply(LotteryRow row, LotterySettings s) => new()
    {
        lotteryNum = row.LotteryNum,
        allDebrisNum = row.AllDebrisNum,
        redmergaNum = row.RedmergaNum,
        showVideoNum = row.ShowVideoNum,
        redmergalotteryNum = row.RedmergalotteryNum,
        NextRedNum = (int)row.NextRedNum,
        isOne = (int)row.IsOne,
        aliShow = s.AliShow,
    };
}
