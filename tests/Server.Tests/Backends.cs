using Microsoft.Data.Sqlite;
using Npgsql;
using SnakeGame.Server.Hosting;

namespace Server.Tests;

/// <summary>A database for one test class: created fresh, dropped afterwards.</summary>
public interface IBackend
{
    /// <summary>Why the backend cannot run here, or null.</summary>
    string? SkipReason { get; }

    Task CreateAsync();

    void Apply(ServerOptions options);

    Task DropAsync();
}

/// <summary>SQLite in a folder of its own.</summary>
public sealed class Sqlite : IBackend
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-server-tests", Guid.NewGuid().ToString("N"));

    /// <summary>The folder, for a test that opens a store of its own in it.</summary>
    public string Dir => _dir;

    public string? SkipReason => null;

    public Task CreateAsync()
    {
        Directory.CreateDirectory(_dir);
        return Task.CompletedTask;
    }

    public void Apply(ServerOptions options) => options.DataDir = _dir;

    public Task DropAsync()
    {
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left to the temporary folder's cleaning.
        }
        return Task.CompletedTask;
    }
}

/// <summary>
/// PostgreSQL, when SNAKECASH_TEST_PG holds a connection string of a role that may create databases:
/// each test class gets a database of its own.
/// </summary>
public sealed class Postgres : IBackend
{
    public const string Variable = "SNAKECASH_TEST_PG";

    private readonly string? _admin = Environment.GetEnvironmentVariable(Variable);
    private readonly string _database = "snake_test_" + Guid.NewGuid().ToString("N")[..12];

    public string? SkipReason => string.IsNullOrWhiteSpace(_admin) ? $"{Variable} is not set" : null;

    public async Task CreateAsync()
    {
        await using var connection = new NpgsqlConnection(_admin);
        await connection.OpenAsync();
        await using var cmd = connection.CreateCommand();
        // The name is made here from a GUID, never from input; a database name cannot be a parameter.
        cmd.CommandText = $"CREATE DATABASE {_database}";
        await cmd.ExecuteNonQueryAsync();
    }

    /// <summary>A small pool per server: the test classes run side by side against one cluster's connection budget.</summary>
    public string ConnectionString => new NpgsqlConnectionStringBuilder(_admin) { Database = _database, MaxPoolSize = 5 }.ToString();

    public void Apply(ServerOptions options) => options.PostgresConnectionString = ConnectionString;

    public async Task DropAsync()
    {
        NpgsqlConnection.ClearAllPools();
        await using var connection = new NpgsqlConnection(_admin);
        await connection.OpenAsync();
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = $"DROP DATABASE IF EXISTS {_database} WITH (FORCE)";
        await cmd.ExecuteNonQueryAsync();
    }
}
