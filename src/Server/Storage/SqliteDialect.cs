using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace SnakeGame.Server.Storage;

internal sealed class SqliteDialect : SqlDialect
{
    private readonly string _connectionString;
    private readonly int _checkpointPages;

    public SqliteDialect(string path, int checkpointPages = DefaultCheckpointPages)
    {
        _checkpointPages = checkpointPages;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            // Microsoft.Data.Sqlite tries a busy or locked statement again until this many seconds pass, so a
            // reader needs no busy time-out of its own.
            DefaultTimeout = 30,
        }.ToString();
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>80 MB of 4 KB pages: the log's size at which a commit copies it back into the database.</summary>
    internal const int DefaultCheckpointPages = 20_000;

    /// <summary>What the log file is cut back to when it starts over after having grown past its checkpoint size.</summary>
    private long JournalSizeLimit => (_checkpointPages + _checkpointPages / 5) * 4096L;

    public override string Kind => "sqlite";
    public override string IdentityColumn => "INTEGER PRIMARY KEY AUTOINCREMENT";
    public override string ForUpdate => "";
    public override bool GroupsCommits => true;

    // Reads in WAL mode neither wait for the writer nor write, so a pooled connection is used as it comes.
    public override async ValueTask<DbConnection> OpenAsync(CancellationToken ct)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(ct);
        return connection;
    }

    // The writer's connection lives as long as the store's group commit, so these settings cost one round trip per
    // store rather than one per write.
    public override async ValueTask<DbConnection> OpenWriterAsync(CancellationToken ct)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(ct);
        using var cmd = connection.CreateCommand();
        // Another process on the same file waits for its lock instead of failing at once; every commit reaches the disk.
        // The lists and sorts a statement builds stay in memory (by default each would open a temporary file), and
        // the pages the writes touch stay cached between groups instead of being read again through the file.
        // The log is copied back into the database once it holds the configured pages (SQLite's own is 1000): a busy
        // server rewrites the same pages (its accounts, its sessions) in commit after commit, and a longer log copies
        // each of them back once for many commits; the copy runs inside a commit, so fewer of them also means fewer
        // answers held up behind one. A log grown beyond that by readers that held it is cut back once it starts over.
        cmd.CommandText =
            "PRAGMA busy_timeout = 10000; PRAGMA synchronous = FULL; PRAGMA temp_store = MEMORY; PRAGMA cache_size = -65536; " +
            $"PRAGMA wal_autocheckpoint = {_checkpointPages}; PRAGMA journal_size_limit = {JournalSizeLimit};";
        await cmd.ExecuteNonQueryAsync(ct);
        return connection;
    }

    public override ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken ct) =>
        // BEGIN IMMEDIATE: the write lock is taken up front.
        ValueTask.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: false));

    public override async Task PrepareAsync(DbConnection connection, CancellationToken ct)
    {
        using var cmd = connection.CreateCommand();
        // Readers do not wait for writers, and the journal mode sticks to the file.
        cmd.CommandText = "PRAGMA journal_mode = WAL;";
        await cmd.ExecuteNonQueryAsync(ct);
    }

    public override bool IsUniqueViolation(DbException ex) =>
        ex is SqliteException { SqliteErrorCode: 19 };

    // SQLITE_BUSY and SQLITE_LOCKED: another connection (another process on the same file) held the lock longer than the busy time-out.
    public override bool IsTransient(Exception ex) => ex is SqliteException { SqliteErrorCode: 5 or 6 };

    // A commit that SQLite refused leaves the transaction unapplied; it is rolled back when disposed.
    public override bool CommitSurelyFailed(Exception ex) => ex is SqliteException;

    public override ValueTask DisposeAsync()
    {
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }
}
