using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>
/// The real server on a free loopback port with a database of its own, shared by the tests of one class.
/// Tests reach it over HTTP like the game does, and read the store directly to check what was kept.
/// </summary>
public class ServerFixture<TBackend> : IAsyncLifetime where TBackend : IBackend, new()
{
    public const string Key = "H8LRx4yvgtn3iSX9";
    public const string Iv = "4717963147832612";

    private readonly TBackend _backend = new();

    public GameServerHandle Server { get; private set; } = null!;
    public PayloadCipher Cipher { get; } = new(Key, Iv);
    public LogCapture Logs { get; } = new();
    public string? SkipReason => _backend.SkipReason;
    public IGameStore Store => Server.Services.GetRequiredService<IGameStore>();
    public TBackend Backend => _backend;

    /// <summary>Settings of this fixture's server, beyond the shipped ones.</summary>
    protected virtual void Configure(ServerOptions options)
    {
        options.Settings["RateLimit:Enabled"] = "false";
        options.Settings["Limits:MaxRaisePerUpload"] = "100";
        // The tests of other rules start from balances play takes hours to earn; the bound has fixtures of its own.
        options.Settings["Earnings:Bounded"] = "false";
    }

    public async Task InitializeAsync()
    {
        if (SkipReason is not null) return;
        await _backend.CreateAsync();
        await StartAsync();
    }

    public async Task DisposeAsync()
    {
        if (SkipReason is not null) return;
        if (Server is not null) await Server.DisposeAsync();
        await _backend.DropAsync();
    }

    /// <summary>Stops the server and starts a new one on the same database.</summary>
    public async Task RestartAsync()
    {
        await Server.DisposeAsync();
        await StartAsync();
    }

    private async Task StartAsync() => Server = await StartAnotherAsync();

    /// <summary>One more server process on this fixture's database, with the same settings (and any adjustment).</summary>
    public Task<GameServerHandle> StartAnotherAsync(Action<ServerOptions>? adjust = null)
    {
        var options = new ServerOptions
        {
            ConsoleLogs = false,
            ReadEnvironment = false,
            LoggerProvider = Logs,
            Sandbox = true,
            // The tests speak with the committed development cipher, which only Development accepts.
            EnvironmentName = "Development",
        };
        options.Urls.Add("http://127.0.0.1:0");
        options.Settings["Cipher:Key"] = Key;
        options.Settings["Cipher:Iv"] = Iv;
        _backend.Apply(options);
        Configure(options);
        adjust?.Invoke(options);
        return GameServer.StartAsync(options);
    }

    public GameClient NewClient() => new(Server.Url, Cipher);
}

/// <summary>Every log line of the server, message and values, for the checks that nothing secret is written.</summary>
public sealed class LogCapture : ILoggerProvider
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName, Lines);

    public void Dispose() { }

    private sealed class Logger(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            string values = state is IEnumerable<KeyValuePair<string, object?>> pairs ? string.Join(" ", pairs.Select(p => $"{p.Key}={p.Value}")) : "";
            lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} | {values} | {exception}");
        }
    }
}
