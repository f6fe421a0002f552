using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>
/// The SQLite writer keeps its statements and their parameters between writes and only sets the values anew: what
/// a write binds never leaks into the next one, whether a value is missing, present, or of another length.
/// </summary>
public sealed class KeptStatementTests : IAsyncLifetime
{
    private readonly Sqlite _folder = new();
    private SqlGameStore _store = null!;

    public async Task InitializeAsync()
    {
        await _folder.CreateAsync();
        _store = SqlGameStore.ForSqlite(Path.Combine(_folder.Dir, "server.db"));
        await _store.MigrateAsync();
    }

    public async Task DisposeAsync()
    {
        await _store.DisposeAsync();
        await _folder.DropAsync();
    }

    [Fact]
    public async Task Each_write_through_a_kept_statement_stores_its_own_values()
    {
        (long? Account, string Kind, string Detail)[] written =
        {
            (null, "upload", "no account yet"),
            (7, "upload", "a longer detail than the first one had"),
            (null, "", ""),
            (long.MaxValue, "login", "中文 detail"),
            (7, "upload", "no account yet"),
        };
        long at = 1_700_000_000;
        foreach (var (account, kind, detail) in written) await _store.RecordRefusalAsync(account, kind, detail, at++);

        var read = await _store.ListRefusalsAsync(null);
        Assert.Equal(written, read.Select(r => (r.AccountId, r.Kind, r.Detail)).ToArray());
        Assert.Equal(Enumerable.Range(0, written.Length).Select(i => 1_700_000_000L + i), read.Select(r => r.At));

        // The same texts with a parameter list of another shape, then the first shape again.
        var accounts = new List<long>();
        foreach (string device in new[] { "device-a", "device-b", "device-a" })
            accounts.Add((await _store.LoginDeviceAsync(new DeviceLogin(device, device, "CN", "", ""), at++)).Id);
        Assert.Equal(accounts[0], accounts[2]);
        Assert.NotEqual(accounts[0], accounts[1]);
    }
}
