using System.Data.Common;

namespace SnakeGame.Server.Storage;

/// <summary>What differs between the two databases; the SQL of <see cref="SqlGameStore"/> is otherwise shared.</summary>
internal abstract class SqlDialect : IAsyncDisposable
{
    public abstract string Kind { get; }

    /// <summary>The column definition of a generated whole-number key.</summary>
    public abstract string IdentityColumn { get; }

    /// <summary>Appended to the SELECT that reads a balance before changing it: a row lock where the database has one.</summary>
    public abstract string ForUpdate { get; }

    /// <summary><see cref="ForUpdate"/> of one table of a join only (the side of an outer join that may be missing cannot be locked).</summary>
    public string ForUpdateOf(string table) => ForUpdate.Length == 0 ? "" : $"{ForUpdate} OF {table}";

    /// <summary>A connection for reading.</summary>
    public abstract ValueTask<DbConnection> OpenAsync(CancellationToken ct);

    /// <summary>A connection that writes: where a database keeps settings per connection, they are set here, once per connection.</summary>
    public virtual ValueTask<DbConnection> OpenWriterAsync(CancellationToken ct) => OpenAsync(ct);

    /// <summary>A transaction that may write. SQLite takes the write lock at once, so two writers never deadlock on an upgrade.</summary>
    public abstract ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken ct);

    /// <summary>Keeps two processes from migrating the same database at once.</summary>
    public virtual Task LockForMigrationAsync(DbConnection connection, DbTransaction tx, CancellationToken ct) => Task.CompletedTask;

    /// <summary>Runs once before the migration transaction (settings that cannot change inside one).</summary>
    public virtual Task PrepareAsync(DbConnection connection, CancellationToken ct) => Task.CompletedTask;

    public abstract bool IsUniqueViolation(DbException ex);

    /// <summary>An error that passes: the same work, on a fresh connection, may succeed (see <see cref="TransientRetry"/>).</summary>
    public virtual bool IsTransient(Exception ex) => false;

    /// <summary>Whether a commit that threw surely left nothing applied (the database answered with an error), so the work may run again.</summary>
    public virtual bool CommitSurelyFailed(Exception ex) => false;

    /// <summary>
    /// Whether the writes of one process go through one <see cref="GroupCommit"/>: where the database takes one
    /// writer at a time and each commit waits for the disk, the writers waiting at one moment share a transaction
    /// and its flush. Where row locks let writers run side by side, each write keeps its own transaction.
    /// </summary>
    public virtual bool GroupsCommits => false;

    public virtual ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
