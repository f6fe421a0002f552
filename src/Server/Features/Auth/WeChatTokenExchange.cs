using System.Text.Json;
using SnakeGame.Protocol;

namespace SnakeGame.Server.Features.Auth;

public sealed record WeChatToken(WeChatVerdict Verdict, WxModel? Token = null);

/// <summary>
/// Exchanges a WeChat authorization code for an access token (GET {host}/sns/oauth2/access_token?appid=&amp;secret=
/// &amp;code=&amp;grant_type=authorization_code) with the game's application secret, held here and nowhere else. With no
/// WeChat host configured and the sandbox on, the sandbox of this server answers, with the sandbox's application.
/// Neither the secret, the code nor the token reaches a log: the HTTP client of this exchange writes no log lines.
/// </summary>
public sealed class WeChatTokenExchange
{
    private readonly IHttpClientFactory _clients;
    private readonly WeChatApplication _weChat;
    private readonly ILogger<WeChatTokenExchange> _log;

    public WeChatTokenExchange(IHttpClientFactory clients, WeChatApplication weChat, ILogger<WeChatTokenExchange> log)
    {
        _clients = clients;
        _weChat = weChat;
        _log = log;
    }

    public async Task<WeChatToken> ExchangeAsync(string code, CancellationToken ct)
    {
        string? host = _weChat.ApiHost();
        var (appId, secret) = _weChat.Credentials();
        if (string.IsNullOrEmpty(host) || appId.Length == 0 || secret.Length == 0)
        {
            _log.LogWarning("WeChat token exchange refused: no WeChat application is configured (WeChat:ApiHost, WeChat:AppId, WeChat:AppSecret)");
            return new WeChatToken(WeChatVerdict.Unavailable);
        }
        string url = $"{host.TrimEnd('/')}/sns/oauth2/access_token?appid={Uri.EscapeDataString(appId)}&secret={Uri.EscapeDataString(secret)}"
                     + $"&code={Uri.EscapeDataString(code)}&grant_type=authorization_code";
        try
        {
            var client = _clients.CreateClient(WeChatVerifier.ClientName);
            using var response = await client.GetAsync(url, ct);
            if (!response.IsSuccessStatusCode)
            {
                _log.LogWarning("WeChat token exchange answered HTTP {Status}", (int)response.StatusCode);
                return new WeChatToken(WeChatVerdict.Unavailable);
            }
            string body = await response.Content.ReadAsStringAsync(ct);
            WxModel? token;
            try { token = JsonSerializer.Deserialize<WxModel>(body); }
            catch (JsonException)
            {
                _log.LogWarning("WeChat token exchange answered something that is not its JSON record");
                return new WeChatToken(WeChatVerdict.Unavailable);
            }
            if (token is null || token.errcode != 0 || string.IsNullOrEmpty(token.access_token) || string.IsNullOrEmpty(token.openid))
            {
                _log.LogInformation("WeChat did not exchange the code (errcode {Code})", token?.errcode);
                return new WeChatToken(WeChatVerdict.Refused);
            }
            // The refresh token would let the client renew access on its own; the game never needs it.
            return new WeChatToken(WeChatVerdict.Accepted, token with { refresh_token = "" });
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException && !ct.IsCancellationRequested)
        {
            _log.LogWarning("WeChat token exchange failed: {Error}", ex.GetType().Name);
            return new WeChatToken(WeChatVerdict.Unavailable);
        }
    }
}
