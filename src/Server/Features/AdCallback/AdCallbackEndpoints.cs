using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.AdCallback;

/// <summary>
/// GET adnetwork/callback?kind=&amp;format=&amp;placement_id=&amp;trans_id=&amp;user_id=&amp;signature=: the ad network
/// confirms an ad it showed, or a rewarded video that earned its reward, for an account. The signature
/// (<see cref="CallbackSignature"/>) is checked first; a confirmation counts once per transaction id, so the network
/// may send it again, to any server process. Answers plain envelopes with the HTTP status the network acts on:
/// 200 counted (or already counted), 400 a field out of shape, 403 a bad or missing signature, 404 no such account.
/// Not limited per client: the network calls from few addresses, and an unsigned request costs one HMAC and no
/// database work.
/// </summary>
public static class AdCallbackEndpoints
{
    /// <summary>The shortest callback secret the server starts with.</summary>
    public const int MinSecretLength = 16;

    public static IEndpointRouteBuilder MapAdCallback(this IEndpointRouteBuilder app)
    {
        var secret = app.ServiceProvider.GetRequiredService<IOptions<AdCallbackSettings>>().Value.Secret;
        // The value is a secret: the message names the setting only.
        if (secret.Length < MinSecretLength)
            throw new InvalidOperationException($"AdCallback:Secret must be at least {MinSecretLength} characters (set it in the environment as SNAKECASH_SERVER_AdCallback__Secret)");
        app.MapGet("/" + AdNetworkRoutes.Callback, Confirm);
        return app;
    }

    private static async Task<IResult> Confirm(HttpContext http, IGameStore store, TimeProvider time, IOptions<AdCallbackSettings> settings, ILoggerFactory logs)
    {
        var log = logs.CreateLogger("SnakeGame.Server.AdCallback");
        if (!CallbackSignature.Verify(settings.Value.Secret, http.Request.QueryString.Value ?? "", out string signedPart))
        {
            log.LogWarning("ad network callback refused: the signature is missing or wrong");
            return Answer(StatusCodes.Status403Forbidden, StatusCodes.Status403Forbidden, "验证失败");
        }
        var query = QueryHelpers.ParseQuery(signedPart);
        string Field(string name) => query.TryGetValue(name, out var values) && values.Count == 1 ? values[0] ?? "" : "";
        string kind = Field("kind"), format = Field("format"), placement = Field("placement_id"), transId = Field("trans_id");
        if (!AdEventKinds.IsKnown(kind, format)) return BadField("kind/format");
        if (!IsToken(transId, 8, 64)) return BadField("trans_id");
        if (!IsToken(placement, 0, 64)) return BadField("placement_id");
        if (!Numbers.TryParseCount(Field("user_id"), out long accountId) || accountId <= 0) return BadField("user_id");

        var result = await store.RecordAdEventAsync(new AdEvent(transId, accountId, kind, format, placement), time.GetUtcNow().ToUnixTimeSeconds(), http.RequestAborted);
        switch (result)
        {
            case AdEventResult.NoAccount:
                log.LogInformation("ad network callback for unknown account {Account}", accountId);
                return Answer(StatusCodes.Status404NotFound, ReplyCodes.NotFound, "没有这个账户");
            case AdEventResult.Duplicate:
                return Answer(StatusCodes.Status200OK, ReplyCodes.Success, "duplicate");
            default:
                log.LogInformation("ad network confirmed a {Kind} of a {Format} ad for account {Account}", kind, format, accountId);
                return Answer(StatusCodes.Status200OK, ReplyCodes.Success, "counted");
        }
    }

    /// <summary>Letters, digits, "-", "_" and "." only, so the text travels in a query unchanged.</summary>
    internal static bool IsToken(string text, int minLength, int maxLength)
    {
        if (text.Length < minLength || text.Length > maxLength) return false;
        foreach (char c in text)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')) return false;
        return true;
    }

    private static IResult BadField(string name) => Answer(StatusCodes.Status400BadRequest, ReplyCodes.BadRequest, "参数格式错误: " + name);

    private static IResult Answer(int status, int code, string message) =>
        TypedResults.Json(new BaseModel<string> { code = code, msg = message, data = "" }, ProtocolJson.Options, statusCode: status);
}
