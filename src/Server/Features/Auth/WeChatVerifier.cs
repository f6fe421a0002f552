using System.Text.Json;
using SnakeGame.Protocol;

namespace SnakeGame.Server.Features.Auth;

public enum WeChatVerdict { Accepted, Refused, Unavailable }

public sealed record WeChatCheck(WeChatVerdict Verdict, string Name = "", string AvatarUrl = "");

/// <summary>
/// Checks a WeChat access token against the open id it claims, by asking WeChat's user-info service
/// (GET {host}/sns/userinfo?access_token=…&amp;openid=…), which also gives the player's WeChat name.
/// With no host configured and the sandbox on, the sandbox of this server answers. The token never reaches a log:
/// the HTTP client of this check writes no log lines.
/// </summary>
public sealed class WeChatVerifier
{
    public const string ClientName = "wechat";

    private static readonly JsonSerializerOptions Lenient = new() { PropertyNameCaseInsensitive = false };

    private readonly IHttpClientFactory _clients;
    private readonly WeChatApplication _weChat;
    private readonly ILogger<WeChatVerifier> _log;

    public WeChatVerifier(IHttpClientFactory clients, WeChatApplication weChat, ILogger<WeChatVerifier> log)
    {
        _clients = clients;
        _weChat = weChat;
        _log = log;
    }

    public async Task<WeChatCheck> VerifyAsync(string openId, string accessToken, CancellationToken ct)
    {
        string? host = _weChat.ApiHost();
        if (string.IsNullOrEmpty(host))
        {
            _log.LogWarning("WeChat binding refused: no WeChat API host is configured (WeChat:ApiHost)");
            return new WeChatCheck(WeChatVerdict.Unavailable);
        }
        string url = $"{host.TrimEnd('/')}/sns/userinfo?access_token={Uri.EscapeDataString(accessToken)}&openid={Uri.EscapeDataString(openId)}";
        try
        {
            var client = _clients.CreateClient(ClientName);
            using var response = await client.GetAsync(url, ct);
            if (!response.IsSuccessStatusCode)
            {
                _log.LogWarning("WeChat user-info check answered HTTP {Status}", (int)response.StatusCode);
                return new WeChatCheck(WeChatVerdict.Unavailable);
            }
            string body = await response.Content.ReadAsStringAsync(ct);
            WxUserInfo? info;
            try
            {
                info = JsonSerializer.Deserialize<WxUserInfo>(body, Lenient);
            }
            catch (JsonException)
            {
                _log.LogWarning("WeChat user-info check answered something that is not its JSON record");
                return new WeChatCheck(WeChatVerdict.Unavailable);
            }
            if (info is null || info.errcode != 0 || info.openid != openId)
            {
                _log.LogInformation("WeChat did not accept the token for the open id (errcode {Code})", info?.errcode);
                return new WeChatCheck(WeChatVerdict.Refused);
            }
            return new WeChatCheck(WeChatVerdict.Accepted, info.nickname ?? "", info.headimgurl ?? "");
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException && !ct.IsCancellationRequested)
        {
            _log.LogWarning("WeChat user-info check failed: {Error}", ex.GetType().Name);
            return new WeChatCheck(WeChatVerdict.Unavailable);
        }
    }

    /// <summary>An address this process can reach itself at: a wildcard host becomes the loopback address.</summary>
    internal static string Loopback(string address) =>
        address.Replace("://0.0.0.0", "://127.0.0.1").Replace("://[::]", "://127.0.0.1").Replace("://+", "://127.0.0.1").Replace("://*", "://127.0.0.1").TrimEnd('/');
}
