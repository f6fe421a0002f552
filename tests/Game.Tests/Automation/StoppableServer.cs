using System.Globalization;
using Microsoft.Data.Sqlite;
using SnakeGame;
using SnakeGame.Server.Hosting;

namespace Game.Tests.Automation;

/// <summary>
/// The real game server on a loopback port of its own that a test stops and starts again mid-run, on the same
/// port and the same database, as a server that goes away and comes back. Sandbox on, the cipher of the build.
/// </summary>
internal sealed class StoppableServer : IAsyncDisposable
{
    private readonly string _dataDir;
    private GameServerHandle? _server;

    public StoppableServer(string dataDir)
    {
        _dataDir = dataDir;
        Url = $"http://127.0.0.1:{TestGame.FreePort()}";
    }

    public string Url { get; }

    public bool Running => _server is not null;

    public void Start()
    {
        if (_server is not null) return;
        var options = new ServerOptions { DataDir = _dataDir, ConsoleLogs = false, Sandbox = true, ReadEnvironment = false, EnvironmentName = "Development" };
        options.Urls.Add(Url);
        var settings = BuildSettings.Load(null);
        options.Settings["Cipher:Key"] = settings.CipherKey;
        options.Settings["Cipher:Iv"] = settings.CipherIv;
        // Called from a frame of the game as well: no context of the caller's to come back to.
        _server = Task.Run(() => GameServer.StartAsync(options)).GetAwaiter().GetResult();
    }

    public void Stop()
    {
        var server = _server;
        _server = null;
        if (server is not null) Task.Run(async () => await server.DisposeAsync()).GetAwaiter().GetResult();
    }

    /// <summary>Every account the server holds: id, balance in yuan, level.</summary>
    public List<(long Id, decimal Money, long Level)> Accounts()
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(_dataDir, "server.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT id, money_fen, level FROM accounts ORDER BY id";
        using var reader = command.ExecuteReader();
        var accounts = new List<(long, decimal, long)>();
        while (reader.Read())
            accounts.Add((reader.GetInt64(0), reader.GetInt64(1) / 100m, reader.GetInt64(2)));
        return accounts;
    }

    /// <summary>The refusals the server recorded, by kind.</summary>
    public List<string> Refusals()
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(_dataDir, "server.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT kind FROM refusals ORDER BY id";
        using var reader = command.ExecuteReader();
        var kinds = new List<string>();
        while (reader.Read()) kinds.Add(reader.GetString(0));
        return kinds;
    }

    public static string Yuan(decimal money) => money.ToString("F2", CultureInfo.InvariantCulture);

    public ValueTask DisposeAsync()
    {
        Stop();
        return ValueTask.CompletedTask;
    }
}
