using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Options;
using SnakeGame.Server.Hosting;

namespace SnakeGame.Server.Features.Auth;

/// <summary>
/// Where this server reaches WeChat, and as which application: the configured host and application, or, with no host
/// configured and the sandbox on, this server's own sandbox and the sandbox's application. The token exchange and
/// the binding's token check both ask here, so they always speak to the same WeChat.
/// </summary>
public sealed class WeChatApplication
{
    private readonly WeChatSettings _settings;
    private readonly SandboxSettings _sandbox;
    private readonly IServer _server;

    public WeChatApplication(IOptions<WeChatSettings> settings, IOptions<SandboxSettings> sandbox, IServer server)
    {
        _settings = settings.Value;
        _sandbox = sandbox.Value;
        _server = server;
    }

    private bool UsesSandbox => string.IsNullOrWhiteSpace(_settings.ApiHost) && _sandbox.Enabled;

    /// <summary>WeChat's base address; null when none is configured and the sandbox is off (or has no address yet).</summary>
    public string? ApiHost()
    {
        if (!UsesSandbox) return string.IsNullOrWhiteSpace(_settings.ApiHost) ? null : _settings.ApiHost;
        string? self = _server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
        return self is null ? null : WeChatVerifier.Loopback(self) + "/sandbox/wechat";
    }

    /// <summary>The application whose codes are exchanged, and its secret (a secret: never logged).</summary>
    public (string AppId, string Secret) Credentials() => UsesSandbox
        ? (_settings.AppId.Length > 0 ? _settings.AppId : _sandbox.WeChatAppId, _settings.AppSecret.Length > 0 ? _settings.AppSecret : _sandbox.WeChatAppSecret)
        : (_settings.AppId, _settings.AppSecret);
}
