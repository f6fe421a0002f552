/*
 * Maps three enciphered routes over the score column of the logged-in account. Uploads send an
 * increment, and the addition and its upper limit are left to the store in one call; the two reads
 * load the account and derive their answer from it. An account that cannot be found is answered as
 * not logged in.
 */
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.Score;

/// <summary>
/// Points: PUT lw/score/info adds the points gained since the last upload (atomically, so concurrent uploads
/// all count), POST lw/score/info answers the points, POST lw/score/withdraw the points-withdrawal state.
/// </summary>
public static class ScoreEndpoints
{
    public static IEndpointRouteBuilder MapScore(this IEndpointRouteBuilder app)
    {
        var group = app.MapClientGroup(enciphered: true, loggedIn: true);
        group.MapPut("/" + ApiRoutes.ScoreInfo, AddScore);
        group.MapPost("/" + ApiRoutes.ScoreInfo, GetScore);
        group.MapPost("/" + ApiRoutes.ScoreWithdraw, GetScoreWithdraw);
        return app;
    }

    private static async Task<EnvelopeResult<ScoreResponse>> AddScore(HttpContext http, RequestBody body, IGameStore store, IOptions<LimitSettings> limits)
    {
        long accountId = RequireSessionFilter.AccountOf(http);
        var read = await body.ReadEncipheredAsync<ScoreRequest>(http.Request);
        if (!read.Ok) return Reply.Fail<ScoreResponse>(read.Error!, enciphered: true);
        int add = read.Value.add_score;
        // Zero is accepted and adds nothing; a negative value is refused, so an upload cannot
        // lower the score.
        if (add < 0 || add > limits.Value.MaxScorePerUpload) return Reply.Fail<ScoreResponse>(RequestError.OutOfRange("add_score"), enciphered: true);
        // The total travels as a 32-bit number: an upload that would pass it is refused, not wrapped.
        long? total = await store.AddScoreAsync(accountId, add, int.MaxValue, http.RequestAborted);
        // Null is the store's refusal. With 2147483640 points stored, adding 7 reaches the limit
        // of 2147483647 and adding 8 would pass it.
        if (total is null) return Reply.Fail<ScoreResponse>(RequestError.OutOfRange("add_score"), enciphered: true);
        // The limit given to the store keeps the total within an int, so this cast loses nothing.
        return Reply.Ok(new ScoreResponse { user_score = (int)total.Value }, enciphered: true);
    }

    private static async Task<EnvelopeResult<ScoreResponse>> GetScore(HttpContext http, IGameStore store)
    {
        var account = await store.GetAccountAsync(RequireSessionFilter.AccountOf(http), http.RequestAborted);
        if (account is null) return Reply.Fail<ScoreResponse>(RequestError.NotLoggedIn, enciphered: true);
        return Reply.Ok(new ScoreResponse { user_score = (int)account.Score }, enciphered: true);
    }

    private static async Task<EnvelopeResult<ScoreWithDraw>> GetScoreWithdraw(HttpContext http, IGameStore store, IOptions<ScoreWithdrawSettings> settings)
    {
        var account = await store.GetAccountAsync(RequireSessionFilter.AccountOf(http), http.RequestAborted);
        if (account is null) return Reply.Fail<ScoreWithDraw>(RequestError.NotLoggedIn, enciphered: true);
        var s = settings.Value;
        // Reaching PointsNeeded exactly is enough. This only reports the state; no points are
        // taken.
        return Reply.Ok(new ScoreWithDraw { withdraw_status = account.Score >= s.PointsNeeded, withdraw_money = s.Money }, enciphered: true);
    }
}
