using SnakeGame;
using SnakeGame.Server.Hosting;

namespace Game.Tests.Net;

/// <summary>
/// The real game server on a loopback port of its own, with its own database folder, started for each test as
/// the game starts its embedded one: sandbox on, the cipher of the build.
/// </summary>
public abstract class LoopbackGameServer : IAsyncLifetime
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-server-" + Guid.NewGuid().ToString("N"));
    private GameServerHandle? _server;

    /// <summary>The base address the server answers at.</summary>
    protected string ServerUrl => _server?.Url ?? throw new InvalidOperationException("the server has not started");

    /// <summary>What the server keeps, to check what reached it.</summary>
    protected SnakeGame.Server.Storage.IGameStore Store =>
        Microsoft.Extensions.DependencyInjection.ServiceProviderServiceExtensions.GetRequiredService<SnakeGame.Server.Storage.IGameStore>(
            _server?.Services ?? throw new InvalidOperationException("the server has not started"));

    public async Task InitializeAsync()
    {
        // Development, as the game's embedded server: the build's cipher is the committed development one.
        var options = new ServerOptions { DataDir = _dir, ConsoleLogs = false, Sandbox = true, ReadEnvironment = false, EnvironmentName = "Development" };
        options.Urls.Add("http://127.0.0.1:0");
        // The cipher every run of the game loads from the shipped settings.
        var settings = BuildSettings.Load(null);
        options.Settings["Cipher:Key"] = settings.CipherKey;
        options.Settings["Cipher:Iv"] = settings.CipherIv;
        _server = await GameServer.StartAsync(options);
    }

    /// <summary>The WeChat application the server's sandbox stands in for, from the server's shipped settings.</summary>
    protected static (string AppId, string Secret) SandboxWeChatApplication()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "config", "server", "appsettings.json")));
        var sandbox = doc.RootElement.GetProperty("Sandbox");
        return (sandbox.GetProperty("WeChatAppId").GetString()!, sandbox.GetProperty("WeChatAppSecret").GetString()!);
    }

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
