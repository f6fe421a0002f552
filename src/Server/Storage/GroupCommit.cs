using System.Data.Common;
using System.Threading.Channels;

namespace SnakeGame.Server.Storage;

/// <summary>
/// The writes of one store, taken by one writer on one connection: the writes waiting when the writer comes round
/// run one after another in one transaction, each inside a savepoint of its own, and one commit (one flush to disk)
/// makes them all durable. A caller learns its write's outcome only after that commit.
///
/// A group runs first with no savepoints at all: writes seldom throw, and a savepoint costs each write a copy of every
/// page it touches. When one throws, that transaction is rolled back whole (nothing of it applied) and the others run
/// again, each inside a savepoint of its own, as below; the one that threw is settled as it would have been there.
///
/// One write that fails rolls back to its savepoint and fails alone; the others of its group commit. A write that
/// failed for a reason that passes (a busy file) runs again on its own after the group. When the group as a whole
/// cannot commit (the transaction could not begin, the database refused the commit), nothing of it was applied and
/// every write runs again on its own, as a store without grouping would run it; a commit whose outcome is unknown
/// fails every write it carried and none runs again.
/// </summary>
internal sealed class GroupCommit : IAsyncDisposable
{
    /// <summary>Enough to take every request of a busy moment in one flush, few enough that the first of them does not wait long for the last.</summary>
    internal const int MaxGroup = 128;

    // Run as the writer's kept statements (the transaction's own savepoint calls compile theirs each time).
    private const string SetSavepoint = "SAVEPOINT write";
    private const string ReleaseSavepoint = "RELEASE SAVEPOINT write";
    private const string UndoSavepoint = "ROLLBACK TO SAVEPOINT write";

    private readonly SqlDialect _dialect;
    private readonly TransientRetry _retry;
    private readonly Channel<PendingWrite> _queue = Channel.CreateUnbounded<PendingWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writer;
    private DbConnection? _connection;
    private StatementCache? _statements;

    public GroupCommit(SqlDialect dialect, TransientRetry retry)
    {
        _dialect = dialect;
        _retry = retry;
        _writer = Task.Run(WriteGroupsAsync);
    }

    /// <summary>Groups committed so far; with <see cref="WritesCommitted"/>, how many writes shared a flush.</summary>
    internal long GroupsCommitted => Interlocked.Read(ref _groups);

    internal long WritesCommitted => Interlocked.Read(ref _writes);

    private long _groups;
    private long _writes;

    public Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, string operation, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        var write = new PendingWrite<T>(work, operation, ct);
        if (!_queue.Writer.TryWrite(write)) throw new ObjectDisposedException(nameof(GroupCommit), "the store is closed");
        return write.Outcome;
    }

    private async Task WriteGroupsAsync()
    {
        var group = new List<PendingWrite>(MaxGroup);
        while (await _queue.Reader.WaitToReadAsync())
        {
            group.Clear();
            while (group.Count < MaxGroup && _queue.Reader.TryRead(out var write))
            {
                // A request that went away while it waited is not written at all.
                if (write.Cancellation.IsCancellationRequested) write.Fail(new OperationCanceledException(write.Cancellation));
                else group.Add(write);
            }
            if (group.Count == 0) continue;
            try
            {
                await CommitAsync(group);
            }
            catch (Exception ex)
            {
                // Nothing may leave a caller waiting, whatever went wrong here.
                foreach (var write in group) write.Fail(ex);
                await DropConnectionAsync();
            }
        }
        await DropConnectionAsync();
    }

    private async Task CommitAsync(List<PendingWrite> group)
    {
        // One write has nothing to share its flush with: its own transaction saves the savepoint's statements.
        if (group.Count == 1)
        {
            await WriteAloneAsync(group[0]);
            return;
        }
        if (await CommitWholeAsync(group) is not { } thrown) return;

        var (thrower, error) = thrown;
        // A list of their own: the writer's group stays whole, so a fault from here on still tells every write of it.
        var rest = new List<PendingWrite>(group.Count - 1);
        foreach (var write in group)
            if (write != thrower) rest.Add(write);
        if (rest.Count == 1) await WriteAloneAsync(rest[0]);
        else await CommitWithSavepointsAsync(rest);
        // Settled as the savepoints' run settles a write that threw: a busy file runs it again on its own, else it fails.
        if (!thrower.Cancellation.IsCancellationRequested && _dialect.IsTransient(error)) await WriteAloneAsync(thrower);
        else thrower.Fail(error);
    }

    /// <summary>
    /// The group in one transaction without savepoints. Null when its outcome is settled (committed, or handled as a
    /// group that could not commit); else the write that threw and what it threw, with the transaction rolled back.
    /// </summary>
    private async Task<(PendingWrite Write, Exception Error)?> CommitWholeAsync(List<PendingWrite> group)
    {
        DbConnection connection;
        DbTransaction tx;
        try
        {
            connection = await ConnectionAsync();
            tx = await _dialect.BeginWriteAsync(connection, CancellationToken.None);
        }
        catch (Exception)
        {
            // The transaction could not begin and took nothing with it: each write on its own, as if it had come alone.
            await DropConnectionAsync();
            foreach (var write in group) await WriteAloneAsync(write);
            return null;
        }
        await using (tx)
        {
            foreach (var write in group)
            {
                write.Reset();
                try
                {
                    await write.RunAsync(connection, tx);
                }
                catch (Exception ex)
                {
                    try
                    {
                        await tx.RollbackAsync(CancellationToken.None);
                    }
                    catch (Exception)
                    {
                        // SQLite may have rolled the transaction back itself; the connection is not trusted either way.
                        await DropConnectionAsync();
                    }
                    return (write, ex);
                }
            }
            try
            {
                await tx.CommitAsync(CancellationToken.None);
            }
            catch (Exception ex) when (!_dialect.CommitSurelyFailed(ex))
            {
                await DropConnectionAsync();
                var unknown = new CommitOutcomeUnknownException(ex);
                foreach (var write in group) write.Fail(unknown);
                return null;
            }
            catch (Exception)
            {
                // The database refused the commit and applied nothing: each write on its own.
                await DropConnectionAsync();
                foreach (var write in group) await WriteAloneAsync(write);
                return null;
            }
        }
        Interlocked.Increment(ref _groups);
        foreach (var write in group)
        {
            Interlocked.Increment(ref _writes);
            write.Succeed();
        }
        return null;
    }

    /// <summary>The group in one transaction, each write inside a savepoint of its own, so one that throws is undone alone.</summary>
    private async Task CommitWithSavepointsAsync(List<PendingWrite> group)
    {
        var alone = new List<PendingWrite>();
        try
        {
            var connection = await ConnectionAsync();
            await using var tx = await _dialect.BeginWriteAsync(connection, CancellationToken.None);
            foreach (var write in group)
            {
                write.Reset();
                await ExecuteAsync(connection, tx, SetSavepoint);
                try
                {
                    await write.RunAsync(connection, tx);
                    await ExecuteAsync(connection, tx, ReleaseSavepoint);
                }
                catch (Exception ex)
                {
                    await UndoAsync(connection, tx);
                    if (!write.Cancellation.IsCancellationRequested && _dialect.IsTransient(ex)) alone.Add(write);
                    else write.Failure = ex;
                }
            }
            try
            {
                await tx.CommitAsync(CancellationToken.None);
            }
            catch (Exception ex) when (!_dialect.CommitSurelyFailed(ex))
            {
                await DropConnectionAsync();
                var unknown = new CommitOutcomeUnknownException(ex);
                foreach (var write in group)
                {
                    if (alone.Contains(write)) continue;
                    write.Fail(write.Failure ?? unknown);
                }
                // Those rolled back to their savepoints were surely not in that commit.
                foreach (var write in alone) await WriteAloneAsync(write);
                return;
            }
        }
        catch (Exception)
        {
            // The transaction is gone and took nothing with it: each write on its own, as if it had come alone.
            await DropConnectionAsync();
            foreach (var write in group) await WriteAloneAsync(write);
            return;
        }

        Interlocked.Increment(ref _groups);
        foreach (var write in group)
        {
            if (alone.Contains(write)) continue;
            if (write.Failure is { } failure) write.Fail(failure);
            else
            {
                Interlocked.Increment(ref _writes);
                write.Succeed();
            }
        }
        foreach (var write in alone) await WriteAloneAsync(write);
    }

    /// <summary>Takes back what a failed write did; when even that fails, the whole transaction is in doubt.</summary>
    private static async Task UndoAsync(DbConnection connection, DbTransaction tx)
    {
        try
        {
            await ExecuteAsync(connection, tx, UndoSavepoint);
            await ExecuteAsync(connection, tx, ReleaseSavepoint);
        }
        catch (Exception ex)
        {
            // SQLite rolls a whole transaction back on some errors (a full disk, a failed read), and the savepoint with it.
            throw new GroupBrokenException(ex);
        }
    }

    /// <summary>One write in its own transaction, tried again on a transient error as any write of a store is.</summary>
    private async Task WriteAloneAsync(PendingWrite write)
    {
        try
        {
            await _retry.RunAsync(write.Operation, async () =>
            {
                write.Reset();
                try
                {
                    var connection = await ConnectionAsync();
                    await using var tx = await _dialect.BeginWriteAsync(connection, write.Cancellation);
                    await write.RunAsync(connection, tx);
                    try
                    {
                        await tx.CommitAsync(write.Cancellation);
                    }
                    catch (Exception ex) when (ex is not OperationCanceledException && !_dialect.CommitSurelyFailed(ex))
                    {
                        throw new CommitOutcomeUnknownException(ex);
                    }
                    return true;
                }
                catch
                {
                    await DropConnectionAsync();
                    throw;
                }
            }, write.Cancellation);
            Interlocked.Increment(ref _groups);
            Interlocked.Increment(ref _writes);
            write.Succeed();
        }
        catch (Exception ex)
        {
            write.Fail(ex);
        }
    }

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction tx, string sql)
    {
        await using var statement = StatementCache.For(connection, tx, sql);
        await statement.ExecuteNonQueryAsync(CancellationToken.None);
    }

    private async ValueTask<DbConnection> ConnectionAsync()
    {
        if (_connection is not null) return _connection;
        _connection = await _dialect.OpenWriterAsync(CancellationToken.None);
        _statements = StatementCache.Attach(_connection);
        return _connection;
    }

    /// <summary>After a failure the connection's state is not trusted: the next write opens a fresh one.</summary>
    private async ValueTask DropConnectionAsync()
    {
        if (_connection is null) return;
        var connection = _connection;
        _connection = null;
        _statements?.Dispose();
        _statements = null;
        try { await connection.DisposeAsync(); }
        catch (Exception) { /* a broken connection may fail to close; it is gone either way */ }
    }

    /// <summary>Takes no new writes, finishes those already queued, and closes the connection.</summary>
    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _writer;
    }

    private sealed class GroupBrokenException(Exception inner) : Exception("the group's transaction broke", inner);

    private abstract class PendingWrite(string operation, CancellationToken cancellation)
    {
        public string Operation { get; } = operation;
        public CancellationToken Cancellation { get; } = cancellation;

        /// <summary>What the write threw inside the group; it is told once the group's commit has been decided.</summary>
        public Exception? Failure { get; set; }

        public void Reset() => Failure = null;

        public abstract Task RunAsync(DbConnection connection, DbTransaction tx);
        public abstract void Succeed();
        public abstract void Fail(Exception ex);
    }

    private sealed class PendingWrite<T>(Func<DbConnection, DbTransaction, Task<T>> work, string operation, CancellationToken cancellation)
        : PendingWrite(operation, cancellation)
    {
        // The caller's code runs on its own, never on the writer.
        private readonly TaskCompletionSource<T> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T _result = default!;

        public Task<T> Outcome => _outcome.Task;

        public override async Task RunAsync(DbConnection connection, DbTransaction tx) => _result = await work(connection, tx);

        public override void Succeed() => _outcome.TrySetResult(_result);

        public override void Fail(Exception ex)
        {
            if (ex is OperationCanceledException oce) _outcome.TrySetCanceled(oce.CancellationToken);
            else _outcome.TrySetException(ex);
        }
    }
}
