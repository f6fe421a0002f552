using System.Text.Json;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;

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
    private readonly WeChatSettings _settings;
    private readonly SandboxSettings _sandbox;
    private readonly IServer _server;
    private readonly ILogger<WeChatVerifier> _log;

    public WeChatVerifier(IHttpClientFactory clients, IOptions<WeChatSettings> settings, IOptions<SandboxSettings> sandbox, IServer server, ILogger<WeChatVerifier> log)
    {
        _clients = clients;
        _settings = settings.Value;
        _sandbox = sandbox.Value;
        _server = server;
        _log = log;
    }

    public async Task<WeChatCheck> VerifyAsync(string openId, string accessToken, CancellationToken ct)
    {
        string? host = ApiHost();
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

    private string? ApiHost()
    {
        if (!string.IsNullOrWhiteSpace(_settings.ApiHost)) return _settings.ApiHost;
        if (!_sandbox.Enabled) return null;
        string? self = _server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
        if (self is null) return null;
        return Loopback(self) + "/sandbox/wechat";
    }

    /// <summary>An address this process can reach itself at: a wildcard host becomes the loopback address.</summary>
    internal static string Loopback(string address) =>
        address.Replace("://0.0.0.0", "://127.0.0.1").Replace("://[::]", "://127.0.0.1").Replace("://+", "://127.0.0.1").Replace("://*", "://127.0.0.1").TrimEnd('/');
}
