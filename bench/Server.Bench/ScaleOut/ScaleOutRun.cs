using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Npgsql;
using SnakeGame.Protocol;
using SnakeGame.Server.Storage;

namespace Server.Bench.ScaleOut;

/// <summary>
/// Several server processes on one PostgreSQL database, with the shipped settings (pool size, rate limits) and
/// secrets of the run's own, under concurrent clients spread round-robin over them; bounded in requests and time.
/// Two clients play each account, one uploading its balance and both adding points at once, through different
/// processes. Afterwards the database is checked against what the clients saw accepted: every accepted balance
/// change in the ledger, the balances and the points equal, none lost.
/// </summary>
internal static class ScaleOutRun
{
    private const int ClientsPerAccount = 2;

    public static async Task<int> RunAsync(BenchSettings settings)
    {
        if (settings.Postgres is null)
        {
            Console.Error.WriteLine("--processes needs --db with a PostgreSQL connection string of a role that may create databases");
            return 2;
        }
        string database = "snake_bench_" + Guid.NewGuid().ToString("N")[..12];
        var admin = new NpgsqlConnectionStringBuilder(settings.Postgres);
        await ExecuteAsync(admin.ConnectionString, $"CREATE DATABASE {database}");
        try
        {
            return await RunOnAsync(settings, admin, database);
        }
        finally
        {
            NpgsqlConnection.ClearAllPools();
            await ExecuteAsync(admin.ConnectionString, $"DROP DATABASE IF EXISTS {database} WITH (FORCE)");
        }
    }

    private static async Task<int> RunOnAsync(BenchSettings settings, NpgsqlConnectionStringBuilder admin, string database)
    {
        // The run's own secrets: the processes start in Production, which refuses the committed ones.
        string key = RandomNumberGenerator.GetString("ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789", 16);
        string iv = RandomNumberGenerator.GetString("0123456789", 16);
        // No pool size in the string: each process takes Storage:MaxPoolSize from its settings.
        string connection = new NpgsqlConnectionStringBuilder(admin.ConnectionString) { Database = database }.ConnectionString;
        var environment = new Dictionary<string, string>
        {
            ["SNAKECASH_SERVER_Cipher__Key"] = key,
            ["SNAKECASH_SERVER_Cipher__Iv"] = iv,
            ["SNAKECASH_SERVER_Storage__Postgres"] = connection,
            ["SNAKECASH_SERVER_AdCallback__Secret"] = RandomNumberGenerator.GetHexString(32, lowercase: true),
            // The measured uploads climb a fen at a time without ads: the bound of what play can earn is not measured here.
            ["SNAKECASH_SERVER_Earnings__Bounded"] = "false",
        };
        // Clients that send as fast as they are answered would meet the per-client limits, which is not what is measured.
        if (!settings.RateLimits) environment["SNAKECASH_SERVER_RateLimit__Enabled"] = "false";
        if (settings.PoolSize is int pool) environment["SNAKECASH_SERVER_Storage__MaxPoolSize"] = pool.ToString(CultureInfo.InvariantCulture);

        var servers = new List<ServerProcess>();
        try
        {
            // Started together, as a deployment rolls them out: they migrate the one database at once.
            servers.AddRange(await Task.WhenAll(Enumerable.Range(0, settings.Processes).Select(_ => ServerProcess.StartAsync(environment, TimeSpan.FromSeconds(60)))));
            int accounts = Math.Max(1, settings.Concurrency / ClientsPerAccount);
            Console.WriteLine($"{servers.Count} server processes on one PostgreSQL database ({admin.Host}:{admin.Port}), at {string.Join(", ", servers.Select(s => s.Url))}; " +
                              $"{accounts * ClientsPerAccount} concurrent clients ({ClientsPerAccount} per account), round-robin over the processes, " +
                              $"at most {settings.Requests} requests or {settings.Seconds} s; pool per process {(settings.PoolSize is int p ? p.ToString(CultureInfo.InvariantCulture) : "as shipped")}; " +
                              $"rate limits {(settings.RateLimits ? "as shipped" : "off")}; {(settings.Pace > 0 ? $"each client at most {settings.Pace} requests/s" : "each client as fast as it is answered")}; {Environment.ProcessorCount} cores");

            using var peak = new ConnectionSampler(admin.ConnectionString, database);
            var load = new ScaleOutLoad(servers.Select(s => s.Url).ToArray(), key, iv, accounts, ClientsPerAccount);
            var result = await load.RunAsync(settings.Requests, settings.Seconds, settings.Pace);
            int peakConnections = await peak.StopAsync();

            await using var store = SqlGameStore.ForPostgres(connection);
            var check = await ScaleOutCheck.RunAsync(store, load.Accounts);

            Console.WriteLine();
            Console.WriteLine($"logins                       {result.Logins} ({result.LoginErrors} failed)");
            Console.WriteLine($"requests                     {result.Requests} in {result.Seconds:0.0} s, {result.Requests / result.Seconds:0} req/s");
            Console.WriteLine($"latency                      p50 {result.P50:0.0} ms, p99 {result.P99:0.0} ms, max {result.Max:0.0} ms");
            Console.WriteLine($"HTTP errors                  {result.Errors} (of which 429: {result.TooMany}, 5xx: {result.ServerErrors}, transport: {result.Transport})");
            Console.WriteLine($"refused by the money rules   {result.Refused}");
            Console.WriteLine($"accepted balance uploads     {check.Uploads}, ledger rows {check.LedgerRows}");
            Console.WriteLine($"accepted points additions    {check.PointAdds}, points kept {check.PointsKept}");
            Console.WriteLine($"lost updates                 {check.Lost} (accounts whose balance, ledger or points differ from what was accepted: {check.AccountsWrong})");
            Console.WriteLine($"database connections, peak   {peakConnections} (processes x Storage:MaxPoolSize at most)");
            Console.WriteLine($"retried database errors      {servers.Sum(s => s.Retries)}");
            var problems = servers.SelectMany(s => s.Problems).ToList();
            Console.WriteLine($"server warnings and errors   {problems.Count}");
            foreach (string problem in problems.Take(10)) Console.WriteLine("  " + problem);
            foreach (string sample in result.ErrorSamples) Console.WriteLine("  client: " + sample);
            return result.Errors == 0 && result.LoginErrors == 0 && check.Lost == 0 && check.AccountsWrong == 0 ? 0 : 1;
        }
        finally
        {
            await Task.WhenAll(servers.Select(s => s.DisposeAsync().AsTask()));
        }
    }

    internal static async Task ExecuteAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var cmd = connection.CreateCommand();
        // Database names are made here from a GUID, never from input; a name cannot be a parameter.
        cmd.CommandText = sql;
        await cmd.ExecuteNonQueryAsync();
    }

    /// <summary>The most connections the run's database had at once, sampled from the administrator's database.</summary>
    private sealed class ConnectionSampler : IDisposable
    {
        private readonly CancellationTokenSource _stop = new();
        private readonly Task<int> _sampling;

        public ConnectionSampler(string adminConnection, string database)
        {
            _sampling = Task.Run(async () =>
            {
                int most = 0;
                await using var connection = new NpgsqlConnection(adminConnection);
                await connection.OpenAsync();
                while (!_stop.IsCancellationRequested)
                {
                    await using var cmd = connection.CreateCommand();
                    cmd.CommandText = "SELECT count(*) FROM pg_stat_activity WHERE datname = @db AND backend_type = 'client backend'";
                    cmd.Parameters.AddWithValue("db", database);
                    most = Math.Max(most, Convert.ToInt32(await cmd.ExecuteScalarAsync(), CultureInfo.InvariantCulture));
                    try { await Task.Delay(100, _stop.Token); } catch (OperationCanceledException) { }
                }
                return most;
            });
        }

        public Task<int> StopAsync()
        {
            _stop.Cancel();
            return _sampling;
        }

        public void Dispose() => _stop.Dispose();
    }
}

/// <summary>What the clients saw accepted for one account.</summary>
internal sealed class AccountTally
{
    public long UserId;
    public long AcceptedFen;
    public int AcceptedUploads;
    public int AcceptedPointAdds;
}

/// <summary>The database against the clients' tallies.</summary>
internal static class ScaleOutCheck
{
    public sealed record Outcome(int Uploads, int LedgerRows, int PointAdds, long PointsKept, int Lost, int AccountsWrong);

    public static async Task<Outcome> RunAsync(IGameStore store, IReadOnlyList<AccountTally> accounts)
    {
        int uploads = 0, ledgerRows = 0, pointAdds = 0, lost = 0, wrong = 0;
        long pointsKept = 0;
        foreach (var tally in accounts)
        {
            var account = await store.GetAccountAsync(tally.UserId) ?? throw new InvalidOperationException($"account {tally.UserId} is missing");
            var ledger = await store.ListLedgerAsync(tally.UserId);
            uploads += tally.AcceptedUploads;
            pointAdds += tally.AcceptedPointAdds;
            ledgerRows += ledger.Count;
            pointsKept += account.Score;

            // Each accepted upload raised the balance by a fen: one ledger row each, one after the other.
            int missing = Math.Abs(tally.AcceptedUploads - ledger.Count) + (int)Math.Abs(tally.AcceptedPointAdds - account.Score);
            long expectedOld = 0;
            bool chained = true;
            foreach (var row in ledger)
            {
                chained &= row.OldFen == expectedOld;
                expectedOld = row.NewFen;
            }
            bool right = missing == 0 && chained && account.MoneyFen == tally.AcceptedFen && expectedOld == account.MoneyFen;
            lost += missing;
            if (!right) wrong++;
        }
        return new Outcome(uploads, ledgerRows, pointAdds, pointsKept, lost, wrong);
    }
}
