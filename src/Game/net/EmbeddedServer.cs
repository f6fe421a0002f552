using System.Net.Sockets;
using Engine.Logging;
using Microsoft.Extensions.Logging;
using SnakeGame.Server.Hosting;
using ServerLogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace SnakeGame;

/// <summary>
/// The desktop plays the whole game with one command: when the server type is LOCAL and nothing answers at the
/// local address, the game starts the game server in its own process on that loopback address, with its
/// database under the game's data folder, and stops it when the game ends.
/// </summary>
public static class EmbeddedServer
{
    private static GameServerHandle? _handle;

    public static string? Url => _handle?.Url;

    /// <summary>Starts the server when it is wanted and missing; a failure is logged and the game goes on offline.</summary>
    public static void StartIfNeeded(ServerType type, string? overrideUrl, string dataDir)
    {
        if (type != ServerType.LOCAL || !string.IsNullOrEmpty(overrideUrl)) return;
        var url = BuildSettings.Current.ServerUrlLocal;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsLoopback) return;
        if (Answers(uri))
        {
            Log.Info($"a game server answers at {url}; the game uses it");
            return;
        }
        var options = new ServerOptions
        {
            DataDir = Path.Combine(dataDir, "server"),
            ConsoleLogs = false,
            LoggerProvider = new EngineLoggerProvider(),
            // The development sandbox stands in for WeChat and the ad platform, so binding works on one machine.
            Sandbox = true,
        };
        options.Urls.Add(uri.GetLeftPart(UriPartial.Authority));
        // Both sides speak with the cipher of this build.
        options.Settings["Cipher:Key"] = BuildSettings.Current.CipherKey;
        options.Settings["Cipher:Iv"] = BuildSettings.Current.CipherIv;
        try
        {
            _handle = GameServer.StartAsync(options).GetAwaiter().GetResult();
            Log.Info($"started the game server in this process at {_handle.Url}; its database is under {options.DataDir}");
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or System.Net.Sockets.SocketException or UnauthorizedAccessException)
        {
            Log.Error($"could not start the game server at {url}: {ex.Message}; the game goes on offline");
        }
    }

    public static void Stop()
    {
        var handle = Interlocked.Exchange(ref _handle, null);
        if (handle is null) return;
        try { handle.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(10)); }
        catch (Exception ex) when (ex is AggregateException or ObjectDisposedException) { Log.Warn("the game server stopped uncleanly: " + ex.Message); }
    }

    private static bool Answers(Uri uri)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(uri.Host, uri.Port).Wait(TimeSpan.FromMilliseconds(300)) && client.Connected;
        }
        catch (Exception ex) when (ex is AggregateException or SocketException)
        {
            return false;
        }
    }

    /// <summary>The server's log lines into the game's log: its own notices, and warnings from the framework.</summary>
    private sealed class EngineLoggerProvider : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new EngineLogger(categoryName);
        public void Dispose() { }

        private sealed class EngineLogger(string category) : ILogger
        {
            private readonly ServerLogLevel _minimum = category.StartsWith("SnakeGame", StringComparison.Ordinal) ? ServerLogLevel.Information : ServerLogLevel.Warning;

            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
            public bool IsEnabled(ServerLogLevel logLevel) => logLevel >= _minimum && logLevel != ServerLogLevel.None;

            public void Log<TState>(ServerLogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                if (!IsEnabled(logLevel)) return;
                var text = "server: " + formatter(state, exception) + (exception is null ? "" : " " + exception.Message);
                if (logLevel >= ServerLogLevel.Error) Engine.Logging.Log.Error(text);
                else if (logLevel >= ServerLogLevel.Warning) Engine.Logging.Log.Warn(text);
                else Engine.Logging.Log.Info(text);
            }
        }
    }
}
