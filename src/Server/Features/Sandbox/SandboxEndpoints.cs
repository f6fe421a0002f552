/*
 * Answers the sandbox's WeChat and conversion-report calls from configuration alone, apart from an
 * in-memory list of accepted reports. ExchangeCode turns a code into an open id and signs it;
 * UserInfo later recomputes that signature from the open id it is given, so no issued token has to
 * be remembered. Report checks the query, then the size, the form and the content of the body, and
 * hands an accepted report to ReceivedReports, which the listing route reads back. Refusals from
 * these handlers carry their error code in the JSON body and leave the HTTP status at 200.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;

namespace SnakeGame.Server.Features.Sandbox;

/// <summary>
/// Development stand-ins, mapped only when the sandbox is enabled, so the WeChat binding and the conversion report
/// run end to end on one machine:
/// <list type="bullet">
/// <item>GET /sandbox/wechat/sns/oauth2/access_token?appid=&amp;secret=&amp;code=&amp;grant_type=authorization_code: any
/// non-empty code stands for one sandbox player (the same code gives the same open id); the answer is a
/// <c>WxModel</c>.</item>
/// <item>GET /sandbox/wechat/sns/userinfo?access_token=&amp;openid=: checks a token it issued.</item>
/// <item>POST /sandbox/adreport/v1.1/user_actions/add?access_token=&amp;timestamp=&amp;nonce=: takes a conversion report
/// (enciphered with the game's cipher, or plain JSON); GET /sandbox/adreport/received lists the last ones.</item>
/// </list>
/// Tokens are derived from the configured application secret, so several server processes agree on them.
/// </summary>
public static class SandboxEndpoints
{
    public static IEndpointRouteBuilder MapSandbox(this IEndpointRouteBuilder app)
    {
        var group = app.MapGroup("/sandbox").RequireRateLimiting(Http.RateLimits.PerClient);
        group.MapGet("/wechat/sns/oauth2/access_token", ExchangeCode);
        group.MapGet("/wechat/sns/userinfo", UserInfo);
        group.MapPost("/adreport/v1.1/user_actions/add", Report);
        group.MapGet("/adreport/received", (ReceivedReports reports) => TypedResults.Json(reports.Snapshot(), ProtocolJson.Options));
        return app;
    }

    private static IResult ExchangeCode(HttpRequest request, IOptions<SandboxSettings> settings)
    {
        var s = settings.Value;
        string appId = request.Query["appid"].ToString();
        string secret = request.Query["secret"].ToString();
        string code = request.Query["code"].ToString();
        if (appId != s.WeChatAppId) return WxError(40013, "invalid appid");
        if (!FixedEquals(secret, s.WeChatAppSecret)) return WxError(40125, "invalid appsecret");
        if (request.Query["grant_type"] != "authorization_code") return WxError(40002, "invalid grant_type");
        // The code's content is not checked, only its length: 1 to 256 characters pass.
        if (code.Length == 0 || code.Length > 256) return WxError(40029, "invalid code");

        // Everything in the answer follows from this id, so repeating a code repeats the same ids
        // and tokens.
        string openId = OpenIdOf(s, code);
        return TypedResults.Json(new WxModel
        {
            access_token = Sign(s, "access:" + openId),
            refresh_token = Sign(s, "refresh:" + openId),
            openid = openId,
            scope = "snsapi_userinfo",
            unionid = "u" + openId[1..],
            expires_in = 7200,
        }, ProtocolJson.Options);
    }

    private static IResult UserInfo(HttpRequest request, IOptions<SandboxSettings> settings)
    {
        var s = settings.Value;
        string token = request.Query["access_token"].ToString();
        string openId = request.Query["openid"].ToString();
        // Only the "access:" text is signed for comparison, so a refresh token, signed over
        // "refresh:", is refused here. Passing this check also means the open id is one that
        // ExchangeCode signed, long enough for the four-character slice below.
        if (openId.Length == 0 || !FixedEquals(token, Sign(s, "access:" + openId)))
            return WxError(40001, "invalid credential, access_token is invalid or not latest");
        return TypedResults.Json(new WxUserInfo
        {
            openid = openId,
            nickname = "沙盒玩家" + openId[^4..],
            headimgurl = "",
            unionid = "u" + openId[1..],
        }, ProtocolJson.Options);
    }

    private static async Task<IResult> Report(HttpRequest request, IOptions<SandboxSettings> settings, PayloadCipher cipher, ReceivedReports reports)
    {
        var s = settings.Value;
        if (!FixedEquals(request.Query["access_token"].ToString(), s.AdReportToken)) return ReportError(40001, "invalid access_token");
        // The timestamp only has to parse as a whole number; its value is not compared with the
        // clock.
        if (!long.TryParse(request.Query["timestamp"], out _)) return ReportError(40002, "invalid timestamp");
        if (request.Query["nonce"].ToString().Length == 0) return ReportError(40003, "missing nonce");

        using var reader = new StreamReader(request.Body, Encoding.UTF8);
        // One character more than the limit of 16384, so a full buffer proves the body is too long
        // without reading the rest. The limit counts decoded characters, not bytes.
        char[] buffer = new char[16385];
        int length = await reader.ReadBlockAsync(buffer, request.HttpContext.RequestAborted);
        if (length > 16384) return ReportError(40004, "body too large");
        string text = new string(buffer, 0, length).Trim();
        // After trimming, a leading brace marks plain JSON; anything else is taken as enciphered.
        // Text that does not decipher goes on as an empty string to the JSON parse below.
        string json = text.StartsWith('{') ? text : cipher.TryDecipher(text, out var plain) ? plain : "";
        if (!ProtocolJson.TryDeserialize<OtherRequest>(json, out var report)) return ReportError(40004, "invalid body");
        if (report.account_id != s.AdAccountId) return ReportError(40005, "invalid account_id");
        if (report.user_action_set_id != s.AdUserActionSetId) return ReportError(40006, "invalid user_action_set_id");
        // One action without a type refuses the whole report, so nothing is stored in part.
        if (report.actions.Count == 0 || report.actions.Any(a => a.action_type.Length == 0)) return ReportError(40007, "invalid actions");
        reports.Add(report);
        return TypedResults.Json(new ReportReply { code = 0, message = "success" }, ProtocolJson.Options);
    }

    /// <summary>
    /// The id is "o" plus the first 27 hex digits of a SHA-256 over the application id and the
    /// code, 28 characters in all. Another application id gives other ids for the same code.
    /// </summary>
    internal static string OpenIdOf(SandboxSettings s, string code) =>
        "o" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(s.WeChatAppId + "/" + code)))[..27];

    /// <summary>
    /// An HMAC-SHA256 keyed with the application secret, as 64 lowercase hex digits. Changing the
    /// secret invalidates the tokens issued before.
    /// </summary>
    private static string Sign(SandboxSettings s, string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(s.WeChatAppSecret), Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The comparison time does not depend on where two texts of equal length differ; texts of
    /// different byte length are unequal at once.
    /// </summary>
    private static bool FixedEquals(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    private static IResult WxError(int code, string message) =>
        TypedResults.Json(new { errcode = code, errmsg = message });

    private static IResult ReportError(int code, string message) =>
        TypedResults.Json(new ReportReply { code = code, message = message }, ProtocolJson.Options);
}

/// <summary>The last conversion reports the sandbox took, newest last.</summary>
public sealed class ReceivedReports
{
    private const int Keep = 100;
    /// <summary>
    /// Requests add and list at the same time, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<OtherRequest> _reports = new();

    public void Add(OtherRequest report)
    {
        // The new report goes in first, then the oldest are dropped: with 100 held, the 101st
        // pushes out the first.
        _reports.Enqueue(report);
        while (_reports.Count > Keep) _reports.TryDequeue(out _);
    }

    /// <summary>
    /// The array is a copy of the queue at one moment, so later additions do not disturb its
    /// serialization.
    /// </summary>
    public IReadOnlyList<OtherRequest> Snapshot() => _reports.ToArray();
}
