using System.Net;
using Microsoft.Data.Sqlite;
using Npgsql;
using SnakeGame.Protocol;
using SnakeGame.Server.Storage;

namespace Server.Tests;

/// <summary>The pool size each process takes from the settings, unless its connection string names one.</summary>
public sealed class PoolSizeTests
{
    [Theory]
    [InlineData("Host=db;Database=snake", 20, 20)]
    [InlineData("Host=db;Database=snake;Maximum Pool Size=7", 20, 7)]
    [InlineData("Host=db;Database=snake;MaxPoolSize=7", 20, 7)]
    [InlineData("host=db;database=snake;maximum pool size=7", 20, 7)]
    [InlineData("Host=db;Database=snake;Minimum Pool Size=50", 20, 20)]
    [InlineData("Host=db;Database=snake", 0, 100)]
    public void The_setting_applies_unless_the_connection_string_sets_its_own(string connectionString, int setting, int expected)
    {
        string applied = PostgresDialect.WithPoolSize(connectionString, setting);
        var builder = new NpgsqlConnectionStringBuilder(applied);
        Assert.Equal(expected, builder.MaxPoolSize);
        Assert.True(builder.MinPoolSize <= builder.MaxPoolSize);
        Assert.Equal(("db", "snake"), (builder.Host, builder.Database));
    }

    [Theory]
    [InlineData("Host=db;Database=snake", PostgresDialect.PreparedStatements, 2)]
    [InlineData("Host=db;Database=snake;Auto Prepare Min Usages=9", PostgresDialect.PreparedStatements, 9)]
    [InlineData("Host=db;Database=snake;Max Auto Prepare=0", 0, 5)]
    [InlineData("host=db;database=snake;maxautoprepare=3;AutoPrepareMinUsages=4", 3, 4)]
    public void Texts_are_kept_prepared_unless_the_connection_string_says_otherwise(string connectionString, int kept, int afterRuns)
    {
        var builder = new NpgsqlConnectionStringBuilder(PostgresDialect.WithPreparedStatements(connectionString));
        Assert.Equal((kept, afterRuns), (builder.MaxAutoPrepare, builder.AutoPrepareMinUsages));
        Assert.Equal(("db", "snake"), (builder.Host, builder.Database));
    }
}

/// <summary>What a SQLite store tries again: a busy or locked file, never a broken rule or an unknown commit.</summary>
public sealed class SqliteTransientTests
{
    [Theory]
    [InlineData(5, true)]   // SQLITE_BUSY: another process held the file past the busy time-out
    [InlineData(6, true)]   // SQLITE_LOCKED
    [InlineData(19, false)] // SQLITE_CONSTRAINT
    [InlineData(1, false)]  // SQLITE_ERROR
    [InlineData(11, false)] // SQLITE_CORRUPT
    public void Busy_and_locked_are_tried_again(int code, bool transient)
    {
        var dialect = new SqliteDialect(Path.Combine(Path.GetTempPath(), "never-opened.db"));
        Assert.Equal(transient, dialect.IsTransient(new SqliteException("injected", code)));
        Assert.False(dialect.IsTransient(new CommitOutcomeUnknownException(new SqliteException("injected", code))));
    }
}

/// <summary>A server whose store tries again a few times, at once: the cases that run out of retries stay short.</summary>
public sealed class RetryingServer<TBackend> : ServerFixture<TBackend> where TBackend : IBackend, new()
{
    public const int Retries = 3;

    protected override void Configure(SnakeGame.Server.Hosting.ServerOptions options)
    {
        base.Configure(options);
        options.Settings["Storage:RetryAttempts"] = Retries.ToString();
        options.Settings["Storage:RetryDelayMilliseconds"] = "1";
    }
}

public sealed class RetryOnPostgres(RetryingServer<Postgres> f) : IClassFixture<RetryingServer<Postgres>>
{
    private const int Retries = RetryingServer<Postgres>.Retries;

    /// <summary>
    /// Real PostgreSQL errors, raised by a trigger on the ledger the first <c>failures</c> times (a sequence counts
    /// them, since a failed transaction undoes everything else), at the insert or at the commit of an upload.
    /// </summary>
    [SkippableTheory]
    [InlineData("40001", 2, false, true)]  // serialization failure
    [InlineData("40P01", 1, false, true)]  // deadlock
    [InlineData("53300", Retries, false, true)]  // too many clients: as many as the retries allow
    [InlineData("57P01", 1, false, true)]  // the server's administrator ended the connection
    [InlineData("08006", 1, false, true)]  // connection failure
    [InlineData("40001", 1, true, true)]   // refused at the commit: the server said so, nothing was applied
    [InlineData("40001", Retries + 1, false, false)] // more than the retries allow
    [InlineData("22012", 1, false, false)] // not transient: no retry at all
    public async Task Transient_errors_are_tried_again_and_nothing_is_applied_twice(string sqlState, int failures, bool atCommit, bool succeeds)
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var client = f.NewClient();
        var account = await client.LoginAsync($"retry-{sqlState}-{failures}-{atCommit}");
        await InjectAsync(sqlState, failures, atCommit);
        int before = f.Logs.Lines.Count;
        GameClient.Raw raw;
        try
        {
            raw = await client.SendAsync(HttpMethod.Put, ApiRoutes.UserInfo,
                f.Cipher.Encrypt(ProtocolJson.Serialize(new SynRequest { coin = "0", coin_today = "0", money = "3.21", money_today = "0" })));
        }
        finally
        {
            await ExecuteAsync("DROP TRIGGER IF EXISTS inject_fault ON ledger");
        }

        var retries = f.Logs.Lines.Skip(before).Where(l => l.StartsWith("Warning SnakeGame.Server.Storage: transient database error", StringComparison.Ordinal)).ToList();
        int expectedRetries = succeeds ? failures : sqlState == "22012" ? 0 : Retries;
        Assert.Equal(expectedRetries, retries.Count);
        Assert.All(retries, l => Assert.Contains($"PostgresException {sqlState} in UploadBalanceAsync", l));
        Assert.All(retries, l => Assert.DoesNotContain("Password", l, StringComparison.OrdinalIgnoreCase));

        var ledger = await f.Store.ListLedgerAsync(account.user_id);
        long balance = (await f.Store.GetAccountAsync(account.user_id))!.MoneyFen;
        if (succeeds)
        {
            Assert.Equal(HttpStatusCode.OK, raw.Status);
            var row = Assert.Single(ledger);
            Assert.Equal((0L, 321L), (row.OldFen, row.NewFen));
            Assert.Equal(321, balance);
        }
        else
        {
            Assert.Equal(HttpStatusCode.InternalServerError, raw.Status);
            Assert.Empty(ledger);
            Assert.Equal(0, balance);
        }
    }

    private async Task InjectAsync(string sqlState, int failures, bool atCommit)
    {
        // The values come from the table above, never from input.
        await ExecuteAsync("DROP SEQUENCE IF EXISTS fault_count; CREATE SEQUENCE fault_count");
        await ExecuteAsync($$"""
            CREATE OR REPLACE FUNCTION inject_fault() RETURNS trigger LANGUAGE plpgsql AS $$
            BEGIN
                IF nextval('fault_count') <= {{failures}} THEN
                    RAISE EXCEPTION 'injected fault' USING ERRCODE = '{{sqlState}}';
                END IF;
                RETURN NEW;
            END $$
            """);
        await ExecuteAsync(atCommit
            ? "CREATE CONSTRAINT TRIGGER inject_fault AFTER INSERT ON ledger DEFERRABLE INITIALLY DEFERRED FOR EACH ROW EXECUTE FUNCTION inject_fault()"
            : "CREATE TRIGGER inject_fault BEFORE INSERT ON ledger FOR EACH ROW EXECUTE FUNCTION inject_fault()");
    }

    private async Task ExecuteAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(f.Backend.ConnectionString);
        await connection.OpenAsync();
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        await cmd.ExecuteNonQueryAsync();
    }
}

public sealed class PoolCapOnPostgres(ServerFixture<Postgres> f) : IClassFixture<ServerFixture<Postgres>>
{
    /// <summary>A process opens no more connections than its pool allows, however many requests come at once, and serves them all.</summary>
    [SkippableTheory]
    [InlineData(null, 3, 3)]
    [InlineData(2, 3, 2)]
    public async Task A_process_keeps_to_its_pool_under_a_crowd(int? poolInConnectionString, int poolSetting, int most)
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        string application = $"pool-cap-{poolInConnectionString}-{poolSetting}";
        var own = new NpgsqlConnectionStringBuilder(Environment.GetEnvironmentVariable(Postgres.Variable))
        {
            Database = new NpgsqlConnectionStringBuilder(f.Backend.ConnectionString).Database,
            ApplicationName = application,
        };
        if (poolInConnectionString is int pool) own.MaxPoolSize = pool;
        await using var server = await f.StartAnotherAsync(o =>
        {
            o.PostgresConnectionString = own.ConnectionString;
            o.Settings["Storage:MaxPoolSize"] = poolSetting.ToString();
        });

        var codes = await Task.WhenAll(Enumerable.Range(0, 100).Select(async i =>
        {
            using var client = new GameClient(server.Url, f.Cipher);
            await client.LoginAsync($"{application}-{i}");
            return (await client.UploadAsync("1.00")).code;
        }));
        Assert.All(codes, c => Assert.Equal(ReplyCodes.Success, c));

        await using var admin = new NpgsqlConnection(Environment.GetEnvironmentVariable(Postgres.Variable));
        await admin.OpenAsync();
        await using var cmd = admin.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM pg_stat_activity WHERE application_name = @app";
        cmd.Parameters.AddWithValue("app", application);
        long open = (long)(await cmd.ExecuteScalarAsync())!;
        Assert.InRange(open, 1, most);
    }
}
