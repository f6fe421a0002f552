/*
 * Serves one route with two jobs, chosen by the request's platform. Both first pass through the
 * same decoding and text checks. A device login then creates a session, hands it to the store
 * together with the login and returns the cookie; a binding resolves the session from that cookie,
 * asks WeChat about the token, writes the binding and reads the account again for its reply. Each
 * refusal returns at once as an enciphered failure, so later steps can rely on the earlier ones
 * having passed.
 */
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.Auth;

/// <summary>
/// POST lw/auth: the login by device (<c>platform</c> 0), which finds or creates the device's account and sets a
/// fresh login cookie, and the WeChat binding (<c>platform</c> 1), which needs the login cookie and a WeChat token
/// that WeChat accepts for the open id.
/// </summary>
public static class AuthEndpoints
{
    public const int DevicePlatform = 0;
    public const int WeChatPlatform = 1;

    public static IEndpointRouteBuilder MapAuth(this IEndpointRouteBuilder app)
    {
        // The group cannot demand a login, since a device has no cookie before its first one; the
        // binding branch therefore resolves the session itself.
        app.MapClientGroup(enciphered: true, loggedIn: false).MapPost("/" + ApiRoutes.Auth, LoginOrBind);
        return app;
    }

    private static async Task<EnvelopeResult<LoginResponse>> LoginOrBind(
        HttpContext http, RequestBody body, IGameStore store, Sessions sessions, WeChatVerifier weChat,
        TimeProvider time, IOptions<HostSettings> host, ILoggerFactory logs, LoginLimits loginLimits)
    {
        var log = logs.CreateLogger("SnakeGame.Server.Auth");
        var read = await body.ReadEncipheredAsync<LoginRequest>(http.Request);
        if (!read.Ok) return Reply.Fail<LoginResponse>(read.Error!, enciphered: true);
        var request = read.Value;
        // Runs before the branch, so the limits also hold for fields the chosen platform does not
        // use. Empty texts pass, which is why each branch tests the ones it needs.
        if (CheckTexts(request) is { } textError) return Reply.Fail<LoginResponse>(textError, enciphered: true);
        var ct = http.RequestAborted;
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        string packageName = host.Value.PackageName;

        switch (request.platform)
        {
            case DevicePlatform:
            {
                if (request.openid.Length == 0) return Reply.Fail<LoginResponse>(RequestError.BadField("openid"), enciphered: true);
                // Comes before the session is created and the store is called, so a refused
                // attempt costs neither.
                if (loginLimits.Refuse<LoginResponse>(request.openid, http) is { } tooMany) return tooMany;
                // A request without a device_id uses its openid as the device id.
                var login = new DeviceLogin(request.openid, request.device_id.Length > 0 ? request.device_id : request.openid,
                    request.country, request.adid, request.token_for_business);
                // The session half goes to the store and the cookie half to the client. The cookie
                // is sent only in the success reply, after the store has accepted the login.
                var (session, cookie) = sessions.Create();
                var account = await store.LoginDeviceAsync(login, now, session, ct);
                log.LogInformation("login of account {Account}{New}", account.Id, account.CreateTime == now ? " (new)" : "");
                return Reply.Ok(AccountReplies.ToReply(account, packageName, account.Level), enciphered: true, setCookie: cookie);
            }
            case WeChatPlatform:
            {
                // Resolved before WeChat is asked, so a caller without a session causes no outside
                // request.
                long? accountId = await sessions.ResolveAsync(http.Request, ct);
                if (accountId is null) return Reply.Fail<LoginResponse>(RequestError.NotLoggedIn, enciphered: true);
                if (request.openid.Length == 0) return Reply.Fail<LoginResponse>(RequestError.BadField("openid"), enciphered: true);
                if (request.token.Length == 0) return Reply.Fail<LoginResponse>(RequestError.BadField("token"), enciphered: true);

                var check = await weChat.VerifyAsync(request.openid, request.token, ct);
                // Kept apart from a refusal because the token was not judged: this reply invites
                // another try, the next one says the authorization is invalid.
                if (check.Verdict == WeChatVerdict.Unavailable)
                    return Reply.Fail<LoginResponse>(ReplyCodes.Unavailable, "微信验证暂不可用，请稍后再试", enciphered: true);
                if (check.Verdict == WeChatVerdict.Refused)
                    return Reply.Fail<LoginResponse>(ReplyCodes.WeChatRefused, "微信授权无效", enciphered: true);

                // Name and avatar come from WeChat's answer, not from the request's pl_name and
                // pl_avatar_url. CheckTexts never saw them, so they are cut to the same 64 and 512
                // characters here.
                var result = await store.BindWeChatAsync(accountId.Value, request.openid, Clip(check.Name, 64), Clip(check.AvatarUrl, 512), ct);
                // There is no default case: a result not listed counts as bound and goes on to the
                // read below.
                switch (result)
                {
                    case BindResult.WeChatBoundElsewhere:
                        log.LogInformation("binding of account {Account} refused: the WeChat account is bound to another player", accountId);
                        return Reply.Fail<LoginResponse>(ReplyCodes.AlreadyBound, "该微信已绑定其他账号", enciphered: true);
                    case BindResult.AccountBoundToOther:
                        log.LogInformation("binding of account {Account} refused: it is bound to another WeChat account", accountId);
                        return Reply.Fail<LoginResponse>(ReplyCodes.AlreadyBound, "该账号已绑定其他微信", enciphered: true);
                    case BindResult.NoAccount:
                        return Reply.Fail<LoginResponse>(RequestError.NotLoggedIn, enciphered: true);
                }
                // Read again so the reply shows the account with its binding. No new cookie is
                // set, so the client keeps its present session.
                var bound = await store.GetAccountAsync(accountId.Value, ct);
                if (bound is null) return Reply.Fail<LoginResponse>(RequestError.NotLoggedIn, enciphered: true);
                log.LogInformation("account {Account} bound to WeChat", accountId);
                return Reply.Ok(AccountReplies.ToReply(bound, packageName, bound.Level), enciphered: true);
            }
            default:
                return Reply.Fail<LoginResponse>(RequestError.OutOfRange("platform"), enciphered: true);
        }
    }

    /// <summary>Every text of the request is bounded and free of control characters.</summary>
    private static RequestError? CheckTexts(LoginRequest r)
    {
        (string Name, string Value, int Max)[] fields =
        {
            ("openid", r.openid, 128), ("device_id", r.device_id, 128), ("token", r.token, 512), ("pl_name", r.pl_name, 64),
            ("pl_avatar_url", r.pl_avatar_url, 512), ("adid", r.adid, 128), ("country", r.country, 16),
            ("token_for_business", r.token_for_business, 512), ("master_pk_name", r.master_pk_name, 128),
        };
        // The first bad field in table order decides the reply, which names the field but does not
        // repeat its value.
        foreach (var (name, value, max) in fields)
            if (!Numbers.IsCleanText(value, max)) return RequestError.BadField(name);
        return null;
    }

    private static string Clip(string text, int max) => text.Length <= max ? text : text[..max];
}
