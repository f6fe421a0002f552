using SnakeGame.Protocol;
using SnakeGame.Server.Http;

namespace SnakeGame.Server.Features.Auth;

/// <summary>
/// POST lw/wechat/token: the game hands over the authorization code WeChat gave the player, and the server exchanges
/// it with the application secret, which never leaves the server, for the access token and open id the binding
/// needs. A logged-in player only; the code and the token never reach a log.
/// </summary>
public static class WeChatTokenEndpoints
{
    public static IEndpointRouteBuilder MapWeChatToken(this IEndpointRouteBuilder app)
    {
        app.MapClientGroup(enciphered: true, loggedIn: true).MapPost("/" + ApiRoutes.WeChatToken, Exchange);
        return app;
    }

    private static async Task<EnvelopeResult<WxModel>> Exchange(HttpContext http, RequestBody body, WeChatTokenExchange exchange)
    {
        var read = await body.ReadEncipheredAsync<WxCodeRequest>(http.Request);
        if (!read.Ok) return Reply.Fail<WxModel>(read.Error!, enciphered: true);
        string code = read.Value.code;
        if (code.Length is 0 or > 256 || code.Any(char.IsControl)) return Reply.Fail<WxModel>(RequestError.BadField("code"), enciphered: true);

        var outcome = await exchange.ExchangeAsync(code, http.RequestAborted);
        return outcome.Verdict switch
        {
            WeChatVerdict.Accepted => Reply.Ok(outcome.Token!, enciphered: true),
            WeChatVerdict.Refused => Reply.Fail<WxModel>(ReplyCodes.WeChatRefused, "微信授权失败", enciphered: true),
            _ => Reply.Fail<WxModel>(ReplyCodes.Unavailable, "微信服务暂时不可用", enciphered: true),
        };
    }
}
