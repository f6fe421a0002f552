using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// Starts the game server inside this process for a run that wants one on the local address, so one command plays
/// the whole game. The game does not contain the server; the desktop entry provides this.
/// </summary>
public interface ILocalServerStarter
{
    /// <summary>
    /// Starts the server when <paramref name="request"/> wants it and nothing answers at its address; returns what
    /// stops it (disposed when the run ends), or null when nothing was started. A failure is logged, never thrown:
    /// the game then goes on offline.
    /// </summary>
    IDisposable? StartIfNeeded(LocalServerRequest request);
}

/// <summary>A server started for the run; its address may differ from the settings' when another program held that port.</summary>
public interface IRunningLocalServer : IDisposable
{
    /// <summary>The base URL the server listens on.</summary>
    string Url { get; }
}

/// <summary>What a run asks of the in-process server: its server choice, its data folder, its settings and its log.</summary>
/// <param name="ServerType">The run's game-server environment; only LOCAL asks for a server.</param>
/// <param name="OverrideUrl">The --server-url option; when set the run uses that server and none is started.</param>
/// <param name="DataDir">The run's data folder; the server keeps its database below it.</param>
/// <param name="Settings">The run's build settings (the local address and the cipher both sides speak).</param>
/// <param name="RunLogs">The run's log sinks, for the server's lines, which come from threads the run's flow does not reach.</param>
/// <param name="Clock">The time the server keeps when the run's play time is not the wall clock's (a headless run going as fast as it can); null for the system clock.</param>
public sealed record LocalServerRequest(ServerType ServerType, string? OverrideUrl, string DataDir, BuildSettings Settings, LogSinks RunLogs, TimeProvider? Clock = null);
