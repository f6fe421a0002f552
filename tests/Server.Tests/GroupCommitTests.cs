/*
 * Checks how queued SQLite writes are committed together, against a temporary database created for
 * each test. HoldWriterAsync occupies the writer with one write, the test queues its own writes
 * behind it, and calling the release action lets them run as a group. The tests then compare what
 * each caller was told, which keys were stored and the commit counters. The held write adds its
 * own key and its own commit, so it appears in the expected values.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>
/// The group commit of a SQLite store, driven directly: a first write holds the writer while the others queue, so the
/// ones queued behind it form one group. Each write inserts a key into a table of its own.
/// </summary>
public sealed class GroupCommitTests : IAsyncLifetime
{
    private const int GroupSize = 8;
    /// <summary>
    /// Index of the write that fails: 0 to 2 run before it and 4 to 7 after it, so a rollback that
    /// reached too far either way would show as missing keys.
    /// </summary>
    private const int Failing = 3;

    private readonly string _path = Path.Combine(Path.GetTempPath(), "snake-server-tests", "group-" + Guid.NewGuid().ToString("N") + ".db");
    private SqliteDialect _dialect = null!;
    private GroupCommit _group = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        _dialect = new SqliteDialect(_path);
        // This connection is closed again before the group commit is created. The row 'taken' is
        // there for a later insert to collide with.
        await using (var connection = await _dialect.OpenWriterAsync(default))
        {
            await _dialect.PrepareAsync(connection, default);
            await ExecuteAsync(connection, null, "CREATE TABLE keys (k TEXT PRIMARY KEY)");
            await ExecuteAsync(connection, null, "INSERT INTO keys (k) VALUES ('taken')");
        }
        _group = new GroupCommit(_dialect, new TransientRetry(_dialect.IsTransient, 3, TimeSpan.Zero, null));
    }

    /// <summary>
    /// The group is disposed before the dialect it was built on, and the files go last. File.Delete
    /// accepts a missing file, so absent -wal or -shm files do no harm.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _group.DisposeAsync();
        await _dialect.DisposeAsync();
        foreach (string file in new[] { _path, _path + "-wal", _path + "-shm" }) File.Delete(file);
    }

    /// <summary>
    /// typeof(void) means the caller sees no exception.
    /// </summary>
    public static TheoryData<string, Type, bool> Failures => new()
    {
        // What the failing write does after its own insert, what its caller sees, and whether its insert is kept.
        { "throws", typeof(InvalidOperationException), false },
        { "breaks a unique key", typeof(SqliteException), false },
        { "is busy once", typeof(void), true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failing_write_fails_alone_and_the_rest_of_its_group_commits(string failure, Type seen, bool kept)
    {
        var (held, release) = await HoldWriterAsync();
        int runs = 0;
        // ToList starts every write now; left lazy, the Select would queue nothing before the
        // release.
        var writes = Enumerable.Range(0, GroupSize).Select(i => _group.WriteAsync(async (connection, tx) =>
        {
            await ExecuteAsync(connection, tx, $"INSERT INTO keys (k) VALUES ('w{i}')");
            if (i != Failing) return i;
            // The write's own insert has already run here, so a key missing afterwards proves it
            // was rolled back. Code 5 is SQLite's busy error; it is thrown on the first run only,
            // and the second run matches no case and returns normally.
            switch (failure)
            {
                case "throws": throw new InvalidOperationException("injected");
                case "breaks a unique key": await ExecuteAsync(connection, tx, "INSERT INTO keys (k) VALUES ('taken')"); break;
                case "is busy once" when Interlocked.Increment(ref runs) == 1: throw new SqliteException("injected", 5);
            }
            return i;
        }, "test", default)).ToList();
        release();
        await held;

        for (int i = 0; i < GroupSize; i++)
        {
            if (i == Failing && seen != typeof(void)) Assert.IsType(seen, await Record.ExceptionAsync(() => writes[i]));
            else Assert.Equal(i, await writes[i]);
        }
        var keys = await KeysAsync();
        // A failed write leaves 9 keys: seven of the group, 'held' and 'taken'. The busy case
        // leaves 10. Both sides are sorted because the query sets no order.
        var expected = Enumerable.Range(0, GroupSize).Where(i => i != Failing || kept).Select(i => $"w{i}").Append("held").Append("taken");
        Assert.Equal(expected.Order(), keys.Order());
        // The held write alone, then the group in one commit (and a busy write again on its own).
        Assert.Equal(failure == "is busy once" ? 3 : 2, _group.GroupsCommitted);
    }

    [Fact]
    public async Task Two_failing_writes_of_one_group_each_fail_alone_and_the_rest_commits_once()
    {
        var failing = new[] { 2, 5 };
        var (held, release) = await HoldWriterAsync();
        var writes = Enumerable.Range(0, GroupSize).Select(i => _group.WriteAsync(async (connection, tx) =>
        {
            await ExecuteAsync(connection, tx, $"INSERT INTO keys (k) VALUES ('w{i}')");
            if (failing.Contains(i)) throw new InvalidOperationException("injected");
            return i;
        }, "test", default)).ToList();
        release();
        await held;

        for (int i = 0; i < GroupSize; i++)
        {
            if (failing.Contains(i)) await Assert.ThrowsAsync<InvalidOperationException>(() => writes[i]);
            else Assert.Equal(i, await writes[i]);
        }
        // Each kept write's key once (a second insert of it would have broken the key), none of the failed ones.
        var expected = Enumerable.Range(0, GroupSize).Where(i => !failing.Contains(i)).Select(i => $"w{i}").Append("held").Append("taken");
        Assert.Equal(expected.Order(), (await KeysAsync()).Order());
        Assert.Equal(2, _group.GroupsCommitted);
        // 8 writes less 2 failed, plus the held one, makes 7.
        Assert.Equal(GroupSize - failing.Length + 1, _group.WritesCommitted);
    }

    [Fact]
    public async Task No_write_of_a_group_is_answered_before_the_group_commits()
    {
        var (held, release) = await HoldWriterAsync();
        var writes = new List<Task<bool>>();
        bool answeredEarly = false;
        for (int i = 0; i < GroupSize; i++)
        {
            // A for loop's variable is shared by its lambdas, so each write needs a copy; after
            // the loop they would all read 8.
            int index = i;
            writes.Add(_group.WriteAsync(async (connection, tx) =>
            {
                await ExecuteAsync(connection, tx, $"INSERT INTO keys (k) VALUES ('w{index}')");
                // By the last write of the group every other one has run; none may have been told yet.
                if (index == GroupSize - 1) answeredEarly = writes.Take(index).Any(w => w.IsCompleted);
                return true;
            }, "test", default));
        }
        // Releasing only after the loop means the list is complete when the last write looks at
        // the tasks of the seven before it.
        release();
        await held;
        await Task.WhenAll(writes);
        Assert.False(answeredEarly);
        Assert.Equal(2, _group.GroupsCommitted);
        Assert.Equal(GroupSize + 1, _group.WritesCommitted);
    }

    [Fact]
    public async Task A_write_whose_request_went_away_while_it_waited_is_not_written()
    {
        var (held, release) = await HoldWriterAsync();
        using var gone = new CancellationTokenSource();
        var write = _group.WriteAsync((connection, tx) => ExecuteAsync(connection, tx, "INSERT INTO keys (k) VALUES ('gone')"), "test", gone.Token);
        // Cancelled before the release, while the write is still waiting behind the held one.
        gone.Cancel();
        release();
        await held;
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => write);
        Assert.DoesNotContain("gone", await KeysAsync());
    }

    /// <summary>A first write that keeps the writer busy until released, so what comes next queues behind it.</summary>
    private async Task<(Task Held, Action Release)> HoldWriterAsync()
    {
        // Asynchronous continuations keep SetResult from running the waiting code inline: the test
        // would otherwise continue inside the held write, and the held write inside the caller of
        // the release action.
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var held = _group.WriteAsync(async (connection, tx) =>
        {
            await ExecuteAsync(connection, tx, "INSERT INTO keys (k) VALUES ('held')");
            started.SetResult();
            await gate.Task;
            return true;
        }, "test", default);
        // Returning only once the held write is running keeps later writes from joining its group.
        await started.Task;
        return (held, () => gate.SetResult());
    }

    private async Task<List<string>> KeysAsync()
    {
        // Reads over a connection of its own, so it sees committed rows only.
        await using var connection = await _dialect.OpenAsync(default);
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT k FROM keys";
        var keys = new List<string>();
        await using var reader = await cmd.ExecuteReaderAsync();
        while (await reader.ReadAsync()) keys.Add(reader.GetString(0));
        return keys;
    }

    private static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? tx, string sql)
    {
        await using var cmd = connection.CreateCommand();
        // Microsoft.Data.Sqlite rejects a command without the transaction its connection has open;
        // the setup calls pass null because they run outside one.
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        return await cmd.ExecuteNonQueryAsync();
    }
}
