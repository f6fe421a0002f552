/*
 * Checks the SQLite checkpoint setting at both ends: SqliteDialect must apply the page count to
 * its writer connection, and GameServer must refuse a count out of range with an error naming the
 * setting. The Sqlite backend serves here only for its temporary folder, made before each case and
 * dropped after it.
 */
using Microsoft.Data.Sqlite;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>How long the SQLite log grows before it is copied back: the setting reaches the writer, a wrong one stops the start.</summary>
public sealed class SqliteLogSettingTests : IAsyncLifetime
{
    private readonly Sqlite _folder = new();

    public Task InitializeAsync() => _folder.CreateAsync();

    public Task DisposeAsync() => _folder.DropAsync();

    [Theory]
    [InlineData(1000)]
    [InlineData(20_000)]
    public async Task The_writer_copies_the_log_back_at_the_pages_it_was_given(int pages)
    {
        var dialect = new SqliteDialect(Path.Combine(_folder.Dir, $"log-{pages}.db"), pages);
        await using var writer = (SqliteConnection)await dialect.OpenWriterAsync(default);
        // SQLite keeps this value for each connection, so it has to be read on the writer itself.
        Assert.Equal(pages, await PragmaAsync(writer, "wal_autocheckpoint"));
        // Cut back to a little more than that when it starts over, never below it.
        long limit = await PragmaAsync(writer, "journal_size_limit");
        // The limit is in bytes, reckoned here at 4096 to a page: for 1000 pages it must lie
        // between 4,096,000 and 8,192,000.
        Assert.InRange(limit, pages * 4096L, pages * 4096L * 2);
        await dialect.DisposeAsync();
    }

    [Theory]
    [InlineData("0")]
    [InlineData("99")]
    [InlineData("1000001")]
    public async Task A_server_does_not_start_with_a_log_size_out_of_range(string pages)
    {
        var options = new ServerOptions { ConsoleLogs = false, ReadEnvironment = false, EnvironmentName = "Development", DataDir = _folder.Dir };
        options.Urls.Add("http://127.0.0.1:0");
        options.Settings["Storage:SqliteCheckpointPages"] = pages;
        // Should the server start after all, it is disposed at once, so the failing test leaves no
        // listener behind.
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(async () => await (await GameServer.StartAsync(options)).DisposeAsync());
        Assert.Contains("Storage:SqliteCheckpointPages", refused.Message);
    }

    private static async Task<long> PragmaAsync(SqliteConnection connection, string name)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA " + name;
        // SQLite integers arrive as a boxed long, which can be unboxed only as long.
        return (long)(await cmd.ExecuteScalarAsync())!;
    }
}
