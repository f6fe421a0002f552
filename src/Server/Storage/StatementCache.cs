using System.Data.Common;
using System.Runtime.CompilerServices;

namespace SnakeGame.Server.Storage;

/// <summary>
/// Commands kept prepared on one long-lived connection, by their SQL text. SQLite compiles a statement each time a
/// new command runs it, and for the store's upserts that costs several times the statement's own work; the writer
/// of a <see cref="GroupCommit"/> runs every write on one connection, so it compiles each text once.
/// Only one caller at a time uses the connection, and so its commands.
/// </summary>
internal sealed class StatementCache : IDisposable
{
    // The store's texts are a fixed set; a bound keeps a mistake from holding statements without end.
    private const int MostKept = 64;

    private static readonly ConditionalWeakTable<DbConnection, StatementCache> Caches = new();

    private readonly DbConnection _connection;
    private readonly Dictionary<string, DbCommand> _commands = new(StringComparer.Ordinal);

    private StatementCache(DbConnection connection)
    {
        _connection = connection;
    }

    /// <summary>Keeps the commands of <paramref name="connection"/> prepared until the cache is disposed.</summary>
    public static StatementCache Attach(DbConnection connection)
    {
        var cache = new StatementCache(connection);
        Caches.AddOrUpdate(connection, cache);
        return cache;
    }

    /// <summary>A statement for <paramref name="sql"/> on the connection: a kept one where it has a cache, else a command of its own.</summary>
    public static Statement For(DbConnection connection, DbTransaction? tx, string sql)
    {
        if (!Caches.TryGetValue(connection, out var cache)) return new Statement(Fresh(connection, tx, sql), kept: false);
        if (!cache._commands.TryGetValue(sql, out var command))
        {
            if (cache._commands.Count >= MostKept) cache.Clear();
            command = Fresh(connection, tx, sql);
            cache._commands.Add(sql, command);
        }
        // Its parameters stay: a caller that binds the same names again only sets their values.
        command.Transaction = tx;
        return new Statement(command, kept: true);
    }

    private static DbCommand Fresh(DbConnection connection, DbTransaction? tx, string sql)
    {
        var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        return command;
    }

    private void Clear()
    {
        foreach (var command in _commands.Values) command.Dispose();
        _commands.Clear();
    }

    public void Dispose()
    {
        Caches.Remove(_connection);
        Clear();
    }
}

/// <summary>A command of the store, disposed after use unless its connection keeps it prepared.</summary>
internal readonly struct Statement(DbCommand command, bool kept) : IAsyncDisposable
{
    public DbCommand Command => command;

    public Task<DbDataReader> ExecuteReaderAsync(CancellationToken ct) => command.ExecuteReaderAsync(ct);

    public Task<int> ExecuteNonQueryAsync(CancellationToken ct) => command.ExecuteNonQueryAsync(ct);

    public Task<object?> ExecuteScalarAsync(CancellationToken ct) => command.ExecuteScalarAsync(ct);

    public ValueTask DisposeAsync() => kept ? ValueTask.CompletedTask : command.DisposeAsync();
}
