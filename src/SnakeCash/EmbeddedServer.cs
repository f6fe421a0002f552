using Engine.Logging;
using SnakeGame;
using Microsoft.Extensions.Logging;
using SnakeGame.Server.Hosting;
using LogLevel = Engine.Logging.LogLevel;
using ServerLogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace SnakeCash;

/// <summary>
/// The desktop plays the whole game with one command: when the server type is LOCAL and nothing answers at the
/// local address, the game starts the game server in its own process on that loopback address, with its
/// database under the game's data folder, and stops it when the game ends.
/// </summary>
public sealed class EmbeddedServer : ILocalServerStarter
{
    /// <summary>
    /// Starts the server when it is wanted and the local address has no game server of this system: on that address
    /// when nothing listens there, on a free loopback port when another program does. A failure is one line in the
    /// log and the game goes on as with an unreachable server (offline play, and its own retries).
    /// </summary>
    public IDisposable? StartIfNeeded(LocalServerRequest request)
    {
        if (request.ServerType != ServerType.LOCAL || !string.IsNullOrEmpty(request.OverrideUrl)) return null;
        var settings = request.Settings;
        var url = settings.ServerUrlLocal;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsLoopback) return null;
        var authority = uri.GetLeftPart(UriPartial.Authority);
        switch (LocalServerProbe.Probe(uri))
        {
            case LocalAnswer.GameServer:
                Log.Info($"a game server answers at {url}; the game uses it");
                return null;
            case LocalAnswer.SomethingElse:
                Log.Warn($"another program, not this game's server, answers at {url}; the game starts its own on a free port");
                authority = $"{uri.Scheme}://{uri.Host}:0";
                break;
        }
        var logs = new EngineLoggerProvider(request.RunLogs);
        var options = new ServerOptions
        {
            DataDir = Path.Combine(request.DataDir, "server"),
            ConsoleLogs = false,
            LoggerProvider = logs,
            // The development sandbox stands in for WeChat, the ad platform and the ad network, so binding works and
            // rewarded videos are confirmed on one machine.
            Sandbox = true,
            // A player's own loopback server speaking with the cipher of this build (development keys included):
            // a development server, which a production server's refusal of committed secrets does not concern.
            EnvironmentName = "Development",
            // A run faster than the wall clock hands over its play time, which the server's rules over time judge.
            TimeProvider = request.Clock,
        };
        options.Urls.Add(authority);
        // Both sides speak with the cipher of this build.
        options.Settings["Cipher:Key"] = settings.CipherKey;
        options.Settings["Cipher:Iv"] = settings.CipherIv;
        // One player writes little: the database's log stays at SQLite's usual size in the player's folder.
        options.Settings["Storage:SqliteCheckpointPages"] = "1000";
        try
        {
            var handle = GameServer.StartAsync(options).GetAwaiter().GetResult();
            logs.Started = true;
            Log.Info($"started the game server in this process at {handle.Url}; its database is under {options.DataDir}");
            return new Running(handle);
        }
        catch (Exception ex) when (ex is not (OutOfMemoryException or StackOverflowException))
        {
            // The server's own lines about it went to the debug log; this is the one the player reads.
            Log.Error($"the game server could not start at {authority}: {ServerStartFailure.Describe(ex, uri.Port, options.DataDir)}; the game plays offline");
            return null;
        }
    }

    /// <summary>A started server; disposing it stops the server, waiting a little for requests in flight.</summary>
    private sealed class Running(GameServerHandle handle) : IRunningLocalServer
    {
        private GameServerHandle? _handle = handle;

        public string Url { get; } = handle.Url;

        public void Dispose()
        {
            var handle = Interlocked.Exchange(ref _handle, null);
            if (handle is null) return;
            try { handle.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(10)); }
            catch (Exception ex) when (ex is AggregateException or ObjectDisposedException) { Log.Warn("the game server stopped uncleanly: " + ex.Message); }
        }
    }

    /// <summary>
    /// The server's log lines into the log of the run it serves: its own notices (as debug lines), and warnings from the framework.
    /// They come from the server's threads, which the run's flow does not reach, so the provider holds the run's sinks.
    /// </summary>
    private sealed class EngineLoggerProvider(LogSinks runLogs) : ILoggerProvider
    {
        /// <summary>
        /// Set once the server has started. Before, its warnings and errors (retries of an unreachable database, the
        /// host's report of a failed start) are debug lines: the game sums a failed start up in one line of its own.
        /// </summary>
        public volatile bool Started;

        public ILogger CreateLogger(string categoryName) => new EngineLogger(categoryName, runLogs, this);
        public void Dispose() { }

        private sealed class EngineLogger(string category, LogSinks runLogs, EngineLoggerProvider provider) : ILogger
        {
            private readonly ServerLogLevel _minimum = category.StartsWith("SnakeGame", StringComparison.Ordinal) ? ServerLogLevel.Information : ServerLogLevel.Warning;

            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
            public bool IsEnabled(ServerLogLevel logLevel) => logLevel >= _minimum && logLevel != ServerLogLevel.None;

            public void Log<TState>(ServerLogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                if (!IsEnabled(logLevel)) return;
                var text = "server: " + formatter(state, exception) + (exception is null ? "" : " " + exception.Message);
                // Its notices (each request, each login) are the game's debug lines: the player's console shows the
                // server's warnings and errors, --verbose and the trace the rest.
                var level = !provider.Started ? LogLevel.Debug
                    : logLevel >= ServerLogLevel.Error ? LogLevel.Error : logLevel >= ServerLogLevel.Warning ? LogLevel.Warning : LogLevel.Debug;
                Engine.Logging.Log.WriteTo(runLogs, level, text);
            }
        }
    }
}
