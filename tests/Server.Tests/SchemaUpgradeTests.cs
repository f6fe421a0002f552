/*
 * Builds a SQLite file by hand as an earlier schema version would have left it, then opens it
 * through SqlGameStore to check that sessions, the balance and the session cap come through
 * MigrateAsync. Each run replays Schema.Versions up to its own version with raw SQL, adds one
 * account and three sessions, and closes that connection before the store opens the same path.
 * xUnit makes a new instance for each case, so each works in a fresh folder that Dispose removes.
 */
using Microsoft.Data.Sqlite;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>A database written by an earlier server opens under this one with all it held.</summary>
public sealed class SchemaUpgradeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-server-tests", Guid.NewGuid().ToString("N"));

    public SchemaUpgradeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are disposed, and on Windows
        // an open file cannot be deleted.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* left to the temporary folder's cleaning */ }
    }

    public static TheoryData<int> EarlierVersions()
    {
        var versions = new TheoryData<int>();
        // The current version is left out, since it has nothing to upgrade: with CurrentVersion 4
        // the cases are 1, 2 and 3.
        for (int v = 1; v < Schema.CurrentVersion; v++) versions.Add(v);
        return versions;
    }

    [Theory]
    [MemberData(nameof(EarlierVersions))]
    public async Task Sessions_and_balances_of_an_earlier_schema_survive_the_upgrade_and_the_cap_still_trims(int version)
    {
        string path = Path.Combine(_dir, "server.db");
        const long Now = 1_700_000_000;
        await using (var old = new SqliteConnection($"Data Source={path}"))
        {
            await old.OpenAsync();
            await RunAsync(old, "CREATE TABLE schema_version (version BIGINT NOT NULL)");
            for (int v = 1; v <= version; v++)
            {
                // The list counts from zero, so version 1 is Versions[0]. The {id} placeholder
                // becomes SQLite's auto-incremented key, which gives the first account the id 1
                // that the sessions below refer to.
                foreach (string statement in Schema.Versions[v - 1]) await RunAsync(old, statement.Replace("{id}", "INTEGER PRIMARY KEY AUTOINCREMENT"));
                await RunAsync(old, $"INSERT INTO schema_version (version) VALUES ({v})");
            }
            await RunAsync(old, $"INSERT INTO accounts (device_openid, device_id, money_fen, create_time, login_time) VALUES ('old-device', 'old-device', 1234, {Now}, {Now})");
            // Three sessions of one account, the oldest first.
            for (int i = 0; i < 3; i++)
                await RunAsync(old, $"INSERT INTO sessions (token_hash, account_id, created_at, expires_at) VALUES ('{Hash(i)}', 1, {Now + i}, {Now + 86400})");
        }

        await using var store = SqlGameStore.ForSqlite(path);
        await store.MigrateAsync();
        for (int i = 0; i < 3; i++) Assert.Equal(1, await store.FindSessionAsync(Hash(i), Now + 10));
        // The same device id leads back to the old account. The last argument, 2, is the cap, and
        // the login's time, Now + 10, makes its session newer than the three made at Now to Now +
        // 2.
        var account = await store.LoginDeviceAsync(new DeviceLogin("old-device", "old-device", "", "", ""), Now + 10, new NewSession(Hash(3), Now + 86400, 2));
        Assert.Equal(1234, account.MoneyFen);
        // A cap of two keeps the new session and the newest of the earlier ones.
        var live = new List<bool>();
        for (int i = 0; i < 4; i++) live.Add(await store.FindSessionAsync(Hash(i), Now + 11) is not null);
        Assert.Equal(new[] { false, false, true, true }, live);
    }

    private static string Hash(int i) => Sessions.Hash($"token-{i}");

    private static async Task RunAsync(SqliteConnection connection, string sql)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        await cmd.ExecuteNonQueryAsync();
    }
}
