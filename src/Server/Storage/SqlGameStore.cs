/*
 * Keeps the game's accounts, sessions, withdrawals, lottery state, ledger and refusals in SQL
 * tables. Public writes hand their work to WriteAsync, which runs it in a shared group transaction
 * or in one of its own; only MigrateAsync opens its transaction itself. Reads take a separate
 * connection and no transaction. Both build their statements through Command, which reuses a kept
 * statement where it can, and rows are read back by column position. MigrateAsync has to have run
 * before the other methods find their tables. Work given to WriteAsync may run more than once, so
 * it should change nothing outside its transaction.
 */
using System.Data.Common;
using System.Runtime.CompilerServices;

namespace SnakeGame.Server.Storage;

/// <summary>
/// The store over SQLite or PostgreSQL. Every value reaches the database as a parameter. Balance changes read
/// the balance inside a write transaction (with a row lock on PostgreSQL, the database's write lock on SQLite)
/// and write the ledger in the same transaction, so concurrent changes never lose one another.
/// </summary>
internal sealed partial class SqlGameStore : IGameStore
{
    /// <summary>
    /// ReadAccount reads these by position, so the order here and the indexes there must change
    /// together. A column inserted in the middle would shift those after it into the wrong fields.
    /// </summary>
    private const string AccountColumns =
        "id, device_openid, device_id, country, adid, token_for_business, wx_openid, wx_name, wx_avatar, money_fen, score, rv_count, create_time, login_time, level";

    /// <summary>
    /// Paired by position with ReadWithdrawal, for the SELECTs as well as for the RETURNING of a
    /// new withdrawal.
    /// </summary>
    private const string WithdrawalColumns =
        "id, account_id, wd_type, account, amount_fen, coin_wd_type, coin_wd_cost, status, apply_time, finished_time, pay_pic_url, note";

    private readonly SqlDialect _dialect;
    /// <summary>
    /// Shared by lone writes, the opening of connections and the group, so one policy decides how
    /// often a transient error is tried again.
    /// </summary>
    private readonly TransientRetry _retry;
    /// <summary>
    /// Null where the dialect does not group commits; WriteAsync chooses its path by this alone.
    /// </summary>
    private readonly GroupCommit? _group;

    public SqlGameStore(SqlDialect dialect, Func<SqlDialect, TransientRetry>? retry = null)
    {
        _dialect = dialect;
        // The policy is made from the dialect because the dialect knows which errors are
        // transient. Without a factory, or when it returns null, TransientRetry.None is used with
        // the dialect's own test.
        _retry = retry?.Invoke(dialect) ?? TransientRetry.None(dialect.IsTransient);
        // Comes after _retry is set, since the group is handed that same policy.
        if (dialect.GroupsCommits) _group = new GroupCommit(dialect, _retry);
    }

    public string Kind => _dialect.Kind;

    /// <summary>Durable commits of grouped writes and the writes they carried; both 0 where writes are not grouped.</summary>
    internal (long Groups, long Writes) GroupFigures => _group is null ? (0, 0) : (_group.GroupsCommitted, _group.WritesCommitted);

    public static SqlGameStore ForSqlite(string path, Func<SqlDialect, TransientRetry>? retry = null, int checkpointPages = SqliteDialect.DefaultCheckpointPages) =>
        new(new SqliteDialect(path, checkpointPages), retry);

    public static SqlGameStore ForPostgres(string connectionString, int maxPoolSize = 0, Func<SqlDialect, TransientRetry>? retry = null) =>
        new(new PostgresDialect(connectionString, maxPoolSize), retry);

    /// <summary>
    /// Brings the schema up to Schema.CurrentVersion in one transaction, so a statement that fails
    /// leaves neither half a version nor a version row behind. Only the opening of the connection
    /// is tried again, not the migration itself. Run on a database that is already current, it
    /// applies nothing.
    /// </summary>
    public async Task MigrateAsync(CancellationToken ct = default)
    {
        await using var connection = await _retry.RunAsync("MigrateAsync", () => _dialect.OpenWriterAsync(ct).AsTask(), ct);
        // Must come before BeginWriteAsync: these are settings that cannot change inside a
        // transaction.
        await _dialect.PrepareAsync(connection, ct);
        await using var tx = await _dialect.BeginWriteAsync(connection, ct);
        // Taken before the version is read. Were it taken later, two processes could both read the
        // old version and both apply the same statements.
        await _dialect.LockForMigrationAsync(connection, tx, ct);
        await ExecuteAsync(connection, tx, "CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)", ct);
        // MAX over an empty table is NULL, which COALESCE turns into 0, so a new database starts
        // at version 0 and receives every version from the first.
        long current = await ScalarAsync(connection, tx, "SELECT COALESCE(MAX(version), 0) FROM schema_version", ct) ?? 0;
        // A database ahead of this server is refused before anything is changed, as its tables may
        // no longer fit the SQL here.
        if (current > Schema.CurrentVersion)
            throw new InvalidOperationException($"the database is at schema version {current}, newer than this server's {Schema.CurrentVersion}");
        // Versions count from 1 and the array from 0. With the database at 2 and CurrentVersion at
        // 4, the loop runs Versions[2] and Versions[3] and records 3 and 4.
        for (long version = current + 1; version <= Schema.CurrentVersion; version++)
        {
            // The schema text is shared by both databases; {id} marks where each puts its own
            // definition of a generated key.
            foreach (string statement in Schema.Versions[version - 1])
                await ExecuteAsync(connection, tx, statement.Replace("{id}", _dialect.IdentityColumn), ct);
            await ExecuteAsync(connection, tx, "INSERT INTO schema_version (version) VALUES (@v)", ct, ("v", version));
        }
        await tx.CommitAsync(ct);
    }

    /// <summary>
    /// Succeeds by not throwing: the query reads no table, so it shows that a connection opens and
    /// answers, not that the schema is in place.
    /// </summary>
    public async Task PingAsync(CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        await ScalarAsync(connection, null, "SELECT 1", ct);
    }

    /// <summary>
    /// An existing account keeps its create_time, and an empty country, adid or token keeps the
    /// stored value, while device_id is replaced whatever it holds. Unseen refunds go to 0 because
    /// the returned row carries the full balance, which the game takes at login; later uploads are
    /// then judged from that balance.
    /// </summary>
    public Task<AccountRow> LoginDeviceAsync(DeviceLogin login, long now, NewSession? session = null, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            // One statement creates the account or refreshes it, so two first logins of a device cannot make two accounts.
            await using var cmd = Command(connection, tx,
                $"""
                INSERT INTO accounts (device_openid, device_id, country, adid, token_for_business, create_time, login_time)
                VALUES (@openid, @device, @country, @adid, @tfb, @now, @now)
                ON CONFLICT (device_openid) DO UPDATE SET
                    login_time = excluded.login_time,
                    refund_unseen_fen = 0,
                    device_id = excluded.device_id,
                    country = CASE WHEN excluded.country = '' THEN accounts.country ELSE excluded.country END,
                    adid = CASE WHEN excluded.adid = '' THEN accounts.adid ELSE excluded.adid END,
                    token_for_business = CASE WHEN excluded.token_for_business = '' THEN accounts.token_for_business ELSE excluded.token_for_business END
                RETURNING {AccountColumns}
                """,
                ("openid", login.DeviceOpenId), ("device", login.DeviceId), ("country", login.Country),
                ("adid", login.Adid), ("tfb", login.TokenForBusiness), ("now", now));
            AccountRow account;
            // The block closes the reader before the session is inserted, as the insert uses the
            // same connection.
            await using (var reader = await cmd.ExecuteReaderAsync(ct))
            {
                if (!await reader.ReadAsync(ct)) throw new InvalidOperationException("the account upsert returned no row");
                account = ReadAccount(reader);
            }
            // In the same transaction as the upsert, so a login never leaves a new account
            // committed without the session that was asked for, or the reverse.
            if (session is not null) await InsertSessionAsync(connection, tx, session.TokenHash, account.Id, now, session.ExpiresAt, ct, session.MaxPerAccount);
            return account;
        }, ct);

    /// <summary>
    /// Null means there is no such account; GetEarningsAsync relies on this for an account that has
    /// no earnings row.
    /// </summary>
    public async Task<AccountRow?> GetAccountAsync(long accountId, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        await using var cmd = Command(connection, null, $"SELECT {AccountColumns} FROM accounts WHERE id = @id", ("id", accountId));
        await using var reader = await cmd.ExecuteReaderAsync(ct);
        return await reader.ReadAsync(ct) ? ReadAccount(reader) : null;
    }

    public Task CreateSessionAsync(string tokenHash, long accountId, long now, long expiresAt, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            // No cap is passed, so maxPerAccount is 0 and only the account's ended sessions are
            // dropped; the live ones stay however many there are.
            await InsertSessionAsync(connection, tx, tokenHash, accountId, now, expiresAt, ct);
            // WriteAsync needs a result of some type; callers see a plain Task and do not get this
            // value.
            return true;
        }, ct);

    /// <summary>
    /// Opens a session and drops the account's sessions that have ended, and with <paramref name="maxPerAccount"/>
    /// above 0 the oldest beyond that many (the new one always stays): two statements whatever the cap. A device
    /// login holds the account's row until it commits, so two logins of one account trim one after the other.
    /// </summary>
    private static async Task InsertSessionAsync(DbConnection connection, DbTransaction tx, string tokenHash, long accountId, long now, long expiresAt, CancellationToken ct, int maxPerAccount = 0)
    {
        await ExecuteAsync(connection, tx,
            "INSERT INTO sessions (token_hash, account_id, created_at, expires_at) VALUES (@h, @a, @now, @exp)", ct,
            ("h", tokenHash), ("a", accountId), ("now", now), ("exp", expiresAt));
        // With a cap of 3 the new session stays and the subquery below keeps the 2 newest live
        // others. With a cap of 1 its LIMIT is 0, the kept list is empty, and all the others go.
        // Without a cap only sessions with expires_at at or before now are removed.
        if (maxPerAccount <= 0)
        {
            await ExecuteAsync(connection, tx, "DELETE FROM sessions WHERE account_id = @a AND expires_at <= @now AND token_hash <> @h", ct,
                ("a", accountId), ("now", now), ("h", tokenHash));
            return;
        }
        // The ended ones, and of the live ones all beyond the new one and the newest that many less one of the others.
        // The others are read in the order of sessions_account_recent, so the trim sorts nothing. The cap is part of
        // the text, not a parameter: SQLite plans a LIMIT by the value bound to it, so a kept statement whose LIMIT is
        // bound again is compiled again at every login.
        await ExecuteAsync(connection, tx,
            $"""
            DELETE FROM sessions WHERE account_id = @a AND token_hash <> @h AND (expires_at <= @now OR token_hash NOT IN (
                SELECT token_hash FROM sessions WHERE account_id = @a AND expires_at > @now AND token_hash <> @h
                ORDER BY created_at DESC, expires_at DESC, token_hash
                LIMIT {(maxPerAccount - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)}))
            """, ct, ("a", accountId), ("h", tokenHash), ("now", now));
    }

    /// <summary>
    /// A session ends at the very moment of expires_at: one that expires at 100 is found at 99 and
    /// not at 100. The trim in InsertSessionAsync uses the same boundary, so it deletes no session
    /// this would still find at the same time. Null covers both an unknown token and an ended one.
    /// </summary>
    public async Task<long?> FindSessionAsync(string tokenHash, long now, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        return await ScalarAsync(connection, null, "SELECT account_id FROM sessions WHERE token_hash = @h AND expires_at > @now", ct, ("h", tokenHash), ("now", now));
    }

    /// <summary>
    /// Ties one WeChat account to one game account. The row lock guards this account's own binding,
    /// but not another account binding the same WeChat id meanwhile; there the check gives the
    /// usual answer and the database's unique constraint the final one.
    /// </summary>
    public async Task<BindResult> BindWeChatAsync(long accountId, string weChatOpenId, string name, string avatarUrl, CancellationToken ct = default)
    {
        // The catch stands outside WriteAsync, so the violation first leaves the transaction as an
        // exception. Caught inside the work, it would let WriteAsync go on to commit a transaction
        // in which a statement had failed.
        try
        {
            return await WriteAsync(async (connection, tx) =>
            {
                await using (var cmd = Command(connection, tx, $"SELECT wx_openid FROM accounts WHERE id = @id{_dialect.ForUpdate}", ("id", accountId)))
                await using (var reader = await cmd.ExecuteReaderAsync(ct))
                {
                    if (!await reader.ReadAsync(ct)) return BindResult.NoAccount;
                    string? bound = reader.IsDBNull(0) ? null : reader.GetString(0);
                    // An account bound to the same WeChat id passes on, so binding again succeeds
                    // and refreshes the name and avatar.
                    if (bound is not null && bound != weChatOpenId) return BindResult.AccountBoundToOther;
                }
                // The account itself is left out of the search, or binding again would find its
                // own row and be refused.
                long? other = await ScalarAsync(connection, tx, "SELECT id FROM accounts WHERE wx_openid = @w AND id <> @id", ct, ("w", weChatOpenId), ("id", accountId));
                if (other is not null) return BindResult.WeChatBoundElsewhere;
                // The binding's reply carries the balance, and the game takes it (refunds included) when it is not 0.
                await ExecuteAsync(connection, tx, "UPDATE accounts SET wx_openid = @w, wx_name = @n, wx_avatar = @av, refund_unseen_fen = 0 WHERE id = @id", ct,
                    ("w", weChatOpenId), ("n", name), ("av", avatarUrl), ("id", accountId));
                return BindResult.Bound;
            }, ct);
        }
        catch (DbException ex) when (_dialect.IsUniqueViolation(ex))
        {
            // Another account bound the same WeChat account between the check and the update.
            return BindResult.WeChatBoundElsewhere;
        }
    }

    /// <summary>
    /// The level only rises, and the condition sits in the UPDATE, so uploads arriving out of order
    /// cannot lower it. With 7 stored, 5 or 7 changes nothing and 9 is written. A missing account
    /// also changes no row, and nothing reports it.
    /// </summary>
    public Task RaiseLevelAsync(long accountId, long level, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            await ExecuteAsync(connection, tx, "UPDATE accounts SET level = @l WHERE id = @id AND level < @l", ct, ("l", level), ("id", accountId));
            return true;
        }, ct);

    /// <summary>
    /// Returns 0 for an account that does not exist, which a caller cannot tell from a stored level
    /// of 0.
    /// </summary>
    public async Task<long> GetLevelAsync(long accountId, CancellationToken ct = default)
    {
        await using var connection = await _dialect.OpenAsync(ct);
        return await ScalarAsync(connection, null, "SELECT level FROM accounts WHERE id = @id", ct, ("id", accountId)) ?? 0;
    }

    /// <summary>
    /// A null accountId is stored as NULL, for a refusal that belongs to no known account. It is a
    /// write of its own, so the line does not depend on the transaction of the request it
    /// describes.
    /// </summary>
    public Task RecordRefusalAsync(long? accountId, string kind, string detail, long now, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            await ExecuteAsync(connection, tx, "INSERT INTO refusals (account_id, kind, detail, created_at) VALUES (@a, @k, @d, @now)", ct,
                ("a", accountId), ("k", kind), ("d", detail), ("now", now));
            return true;
        }, ct);

    /// <summary>
    /// The limit and the addition are one statement, so no other write comes between them. With a
    /// score of 90 and a maximum of 100, adding 10 returns 100, while adding 20 changes nothing and
    /// returns null. A missing account returns null as well.
    /// </summary>
    public Task<long?> AddScoreAsync(long accountId, long delta, long maxTotal, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
            await ScalarAsync(connection, tx, "UPDATE accounts SET score = score + @d WHERE id = @id AND score + @d <= @max RETURNING score", ct,
                ("d", delta), ("id", accountId), ("max", maxTotal)), ct);

    /// <summary>
    /// The amount leaves the balance when the withdrawal is asked for, not when it is paid.
    /// PayWithdrawalAsync therefore changes only the status, and RefuseWithdrawalAsync adds the
    /// amount back.
    /// </summary>
    public Task<WithdrawOutcome> RequestWithdrawalAsync(long accountId, NewWithdrawal withdrawal, long now, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            // The balance is read under the lock that is held until commit, so two requests cannot
            // both spend it: the second reads what the first has left.
            long? balance = await ScalarAsync(connection, tx, $"SELECT money_fen FROM accounts WHERE id = @id{_dialect.ForUpdate}", ct, ("id", accountId));
            if (balance is null) return new WithdrawOutcome(WithdrawResult.NoAccount, null, 0);
            // A balance equal to the amount is enough and leaves 0. The refusal carries the
            // current balance and has written nothing.
            if (balance.Value < withdrawal.AmountFen) return new WithdrawOutcome(WithdrawResult.InsufficientBalance, null, balance.Value);
            WithdrawalRow row;
            await using (var cmd = Command(connection, tx,
                $"""
                INSERT INTO withdrawals (account_id, wd_type, account, amount_fen, coin_wd_type, coin_wd_cost, status, apply_time)
                VALUES (@a, @t, @acc, @amt, @cwt, @cwc, @st, @now)
                RETURNING {WithdrawalColumns}
                """,
                ("a", accountId), ("t", withdrawal.WdType), ("acc", withdrawal.Account), ("amt", withdrawal.AmountFen),
                ("cwt", withdrawal.CoinWdType), ("cwc", withdrawal.CoinWdCost), ("st", WithdrawalStatus.Pending), ("now", now)))
            await using (var reader = await cmd.ExecuteReaderAsync(ct))
            {
                if (!await reader.ReadAsync(ct)) throw new InvalidOperationException("the withdrawal insert returned no row");
                // The generated id is needed further down, to link the ledger line to this
                // withdrawal.
                row = ReadWithdrawal(reader);
            }
            // With a balance of 500, 250 of it unseen refunds, a withdrawal of 300 leaves 200 and
            // the unseen part is cut to 200. Left at 250, it would make UploadBalanceAsync, which
            // subtracts it from the balance, start from -50.
            long after = balance.Value - withdrawal.AmountFen;
            // Refunds not yet taken stay within the balance that is left.
            await ExecuteAsync(connection, tx,
                "UPDATE accounts SET money_fen = @m, refund_unseen_fen = CASE WHEN refund_unseen_fen > @m THEN @m ELSE refund_unseen_fen END WHERE id = @id", ct,
                ("m", after), ("id", accountId));
            await InsertLedgerAsync(connection, tx, accountId, balance.Value, after, LedgerReasons.Withdrawal, row.Id, now, ct);
            return new WithdrawOutcome(WithdrawResult.Accepted, row, after);
        }, ct);

    /// <summary>
    /// A null wdType lists every type. Rows come in the order of their ids, and an account without
    /// withdrawals gives an empty list.
    /// </summary>
    public async Task<IReadOnlyList<WithdrawalRow>> ListWithdrawalsAsync(long accountId, int? wdType, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        await using var cmd = wdType is null
            ? Command(connection, null, $"SELECT {WithdrawalColumns} FROM withdrawals WHERE account_id = @a ORDER BY id", ("a", accountId))
            : Command(connection, null, $"SELECT {WithdrawalColumns} FROM withdrawals WHERE account_id = @a AND wd_type = @t ORDER BY id", ("a", accountId), ("t", wdType.Value));
        return await ReadAllAsync(cmd, ReadWithdrawal, ct);
    }

    /// <summary>
    /// Pending and paid withdrawals count; a refused one does not, since its amount went back to
    /// the balance.
    /// </summary>
    public async Task<int> CountWithdrawalsAsync(long accountId, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        return (int)(await ScalarAsync(connection, null, "SELECT COUNT(*) FROM withdrawals WHERE account_id = @a AND status <> @refused", ct,
            ("a", accountId), ("refused", WithdrawalStatus.Refused)) ?? 0);
    }

    /// <summary>
    /// The limit applies after ordering by id, so it keeps the lowest ids: with a status of
    /// pending, those first recorded come first. A null status takes them all.
    /// </summary>
    public async Task<IReadOnlyList<WithdrawalRow>> ListAllWithdrawalsAsync(int? status, int limit, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        await using var cmd = status is null
            ? Command(connection, null, $"SELECT {WithdrawalColumns} FROM withdrawals ORDER BY id LIMIT @n", ("n", limit))
            : Command(connection, null, $"SELECT {WithdrawalColumns} FROM withdrawals WHERE status = @s ORDER BY id LIMIT @n", ("s", status.Value), ("n", limit));
        return await ReadAllAsync(cmd, ReadWithdrawal, ct);
    }

    /// <summary>
    /// Null means nothing has been saved for the account. The first five columns are text and the
    /// last two whole numbers, read in the order of the SELECT.
    /// </summary>
    public async Task<LotteryRow?> GetLotteryAsync(long accountId, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        await using var cmd = Command(connection, null,
            "SELECT lottery_num, all_debris_num, redmerga_num, show_video_num, redmergalottery_num, next_red_num, is_one FROM lottery WHERE account_id = @a",
            ("a", accountId));
        await using var reader = await cmd.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct)) return null;
        return new LotteryRow(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetInt64(5), reader.GetInt64(6));
    }

    /// <summary>
    /// The row is replaced whole, so the caller must pass every field, including those that did not
    /// change; the last save wins.
    /// </summary>
    public Task SaveLotteryAsync(long accountId, LotteryRow row, long now, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            await ExecuteAsync(connection, tx,
                """
                INSERT INTO lottery (account_id, lottery_num, all_debris_num, redmerga_num, show_video_num, redmergalottery_num, next_red_num, is_one, updated_at)
                VALUES (@a, @l, @d, @rm, @sv, @rml, @nr, @one, @now)
                ON CONFLICT (account_id) DO UPDATE SET
                    lottery_num = excluded.lottery_num,
                    all_debris_num = excluded.all_debris_num,
                    redmerga_num = excluded.redmerga_num,
                    show_video_num = excluded.show_video_num,
                    redmergalottery_num = excluded.redmergalottery_num,
                    next_red_num = excluded.next_red_num,
                    is_one = excluded.is_one,
                    updated_at = excluded.updated_at
                """, ct,
                ("a", accountId), ("l", row.LotteryNum), ("d", row.AllDebrisNum), ("rm", row.RedmergaNum), ("sv", row.ShowVideoNum),
                ("rml", row.RedmergalotteryNum), ("nr", row.NextRedNum), ("one", row.IsOne), ("now", now));
            return true;
        }, ct);

    public async Task<IReadOnlyList<LedgerRow>> ListLedgerAsync(long accountId, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        await using var cmd = Command(connection, null,
            "SELECT id, account_id, old_fen, new_fen, reason, withdrawal_id, created_at FROM ledger WHERE account_id = @a ORDER BY id", ("a", accountId));
        // Column 5 is NULL for a change that came from no withdrawal, such as an accepted balance
        // upload.
        return await ReadAllAsync(cmd, r => new LedgerRow(r.GetInt64(0), r.GetInt64(1), r.GetInt64(2), r.GetInt64(3), r.GetString(4), r.IsDBNull(5) ? null : r.GetInt64(5), r.GetInt64(6)), ct);
    }

    /// <summary>
    /// With an accountId only that account's refusals are listed; those stored without an account
    /// appear only when it is null.
    /// </summary>
    public async Task<IReadOnlyList<RefusalRow>> ListRefusalsAsync(long? accountId, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct);
        await using var cmd = accountId is null
            ? Command(connection, null, "SELECT id, account_id, kind, detail, created_at FROM refusals ORDER BY id")
            : Command(connection, null, "SELECT id, account_id, kind, detail, created_at FROM refusals WHERE account_id = @a ORDER BY id", ("a", accountId.Value));
        return await ReadAllAsync(cmd, r => new RefusalRow(r.GetInt64(0), r.IsDBNull(1) ? null : r.GetInt64(1), r.GetString(2), r.GetString(3), r.GetInt64(4)), ct);
    }

    public async ValueTask DisposeAsync()
    {
        // The group goes first because it works through the dialect, which must still be usable
        // while the group shuts down.
        if (_group is not null) await _group.DisposeAsync();
        await _dialect.DisposeAsync();
    }

    // ---- helpers ----

    /// <summary>
    /// Runs <paramref name="work"/> in a write transaction and commits it; a refusal the work answers commits nothing
    /// worth undoing. The task ends only once the commit is durable. Where the dialect groups commits, the work shares
    /// its transaction with the writes waiting beside it (see <see cref="GroupCommit"/>), inside a savepoint of its own.
    /// A transient error before the commit's outcome is known rolls back and runs the whole work again (bounded); a
    /// commit whose outcome is unknown is never run again.
    /// </summary>
    private Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct, [CallerMemberName] string operation = "") =>
        _group is not null ? _group.WriteAsync(work, operation, ct) : WriteAloneAsync(work, ct, operation);

    /// <summary>
    /// Each attempt gets a new connection and transaction and runs the work from its start, so a
    /// judge passed to UploadBalanceAsync may be called again. If the work throws, the transaction
    /// is disposed without a commit and so rolled back. An early return, such as NoAccount, still
    /// commits.
    /// </summary>
    private Task<T> WriteAloneAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct, string operation) =>
        _retry.RunAsync(operation, async () =>
        {
            await using var connection = await _dialect.OpenWriterAsync(ct);
            await using var tx = await _dialect.BeginWriteAsync(connection, ct);
            T result = await work(connection, tx);
            // Only the commit is inside the try, because an error before it leaves nothing
            // applied, while one during it may come after the database has already made the
            // change.
            try
            {
                await tx.CommitAsync(ct);
            }
            catch (Exception ex) when (ex is not OperationCanceledException && !_dialect.CommitSurelyFailed(ex))
            {
                // The wrapper tells the retry not to run the work again, which could withdraw or
                // add a score twice. Errors the dialect knows to mean nothing was applied pass
                // unwrapped and may be retried; a cancellation passes unwrapped too.
                throw new CommitOutcomeUnknownException(ex);
            }
            return result;
        }, ct);

    /// <summary>A connection for reading, its opening tried again on a transient error (no connection to spare, say).</summary>
    private Task<DbConnection> OpenAsync(CancellationToken ct, [CallerMemberName] string operation = "") =>
        _retry.RunAsync(operation, () => _dialect.OpenAsync(ct).AsTask(), ct);

    /// <summary>
    /// Must run in the transaction that changes the balance, with the values read and written
    /// there, so that the ledger and money_fen agree. withdrawalId is null when no withdrawal
    /// caused the change.
    /// </summary>
    private Task InsertLedgerAsync(DbConnection connection, DbTransaction tx, long accountId, long oldFen, long newFen, string reason, long? withdrawalId, long now, CancellationToken ct) =>
        ExecuteAsync(connection, tx,
            "INSERT INTO ledger (account_id, old_fen, new_fen, reason, withdrawal_id, created_at) VALUES (@a, @o, @n, @r, @w, @now)", ct,
            ("a", accountId), ("o", oldFen), ("n", newFen), ("r", reason), ("w", withdrawalId), ("now", now));

    /// <summary>
    /// Gets the statement for this text from StatementCache and fills in its parameters. Since
    /// statements are looked up by text, values belong in parameters; a value written into the text
    /// would make a new statement each time it differs. The caller disposes the result.
    /// </summary>
    private static Statement Command(DbConnection connection, DbTransaction? tx, string sql, params (string Name, object? Value)[] parameters)
    {
        var statement = StatementCache.For(connection, tx, sql);
        var cmd = statement.Command;
        if (HasParameters(cmd, parameters))
        {
            // A kept statement run again: its parameters are the same, only their values change.
            for (int i = 0; i < parameters.Length; i++) cmd.Parameters[i].Value = ParameterValue(parameters[i].Value);
            return statement;
        }
        // Reached by a new statement, or by one whose parameters differ in number, name or order
        // from those given now.
        cmd.Parameters.Clear();
        foreach (var (name, value) in parameters)
        {
            var p = cmd.CreateParameter();
            // Named as the text names them: SQLite looks a bare name up under each prefix in turn, once per run.
            p.ParameterName = "@" + name;
            p.Value = ParameterValue(value);
            cmd.Parameters.Add(p);
        }
        return statement;
    }

    private static bool HasParameters(DbCommand cmd, (string Name, object? Value)[] parameters)
    {
        if (cmd.Parameters.Count != parameters.Length) return false;
        for (int i = 0; i < parameters.Length; i++)
        {
            string kept = cmd.Parameters[i].ParameterName;
            string name = parameters[i].Name;
            if (kept.Length != name.Length + 1 || kept[0] != '@' || !kept.AsSpan(1).SequenceEqual(name)) return false;
        }
        return true;
    }

    /// <summary>
    /// ADO.NET takes DBNull for NULL. An int is widened to long, so whole numbers are bound with
    /// one type, whichever the caller held, and a kept parameter does not change type between runs.
    /// </summary>
    private static object ParameterValue(object? value) => value switch
    {
        null => DBNull.Value,
        int i => (long)i,
        _ => value,
    };

    /// <summary>
    /// Returns the number of rows changed, which PayWithdrawalAsync and RecordAdEventAsync read as
    /// their outcome: 0 means the condition or the key let nothing through.
    /// </summary>
    private static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? tx, string sql, CancellationToken ct, params (string Name, object? Value)[] parameters)
    {
        await using var cmd = Command(connection, tx, sql, parameters);
        return await cmd.ExecuteNonQueryAsync(ct);
    }

    /// <summary>
    /// Null stands for no row as well as for a NULL value. Databases return whole numbers in
    /// differing widths, so the value is converted instead of cast; the first column has to be
    /// numeric.
    /// </summary>
    private static async Task<long?> ScalarAsync(DbConnection connection, DbTransaction? tx, string sql, CancellationToken ct, params (string Name, object? Value)[] parameters)
    {
        await using var cmd = Command(connection, tx, sql, parameters);
        object? value = await cmd.ExecuteScalarAsync(ct);
        return value is null or DBNull ? null : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads all rows into memory, so the list stays usable after the caller's connection is
    /// closed. The statement remains the caller's to dispose; only the reader is closed here.
    /// </summary>
    private static async Task<IReadOnlyList<T>> ReadAllAsync<T>(Statement cmd, Func<DbDataReader, T> read, CancellationToken ct)
    {
        var rows = new List<T>();
        await using var reader = await cmd.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct)) rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// Follows AccountColumns by position. Only wx_openid, at 6, may be NULL, which is how an
    /// unbound account is known; a NULL in another column would make its getter throw.
    /// </summary>
    private static AccountRow ReadAccount(DbDataReader r) => new(
        r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5),
        r.IsDBNull(6) ? null : r.GetString(6), r.GetString(7), r.GetString(8),
        r.GetInt64(9), r.GetInt64(10), r.GetInt64(11), r.GetInt64(12), r.GetInt64(13), r.GetInt64(14));

    /// <summary>
    /// Follows WithdrawalColumns by position. Whole numbers are read as long and the small ones
    /// narrowed to int, the counterpart of ParameterValue, which widens them on the way in.
    /// </summary>
    private static WithdrawalRow ReadWithdrawal(DbDataReader r) => new(
        r.GetInt64(0), r.GetInt64(1), (int)r.GetInt64(2), r.GetString(3), r.GetInt64(4), (int)r.GetInt64(5), (int)r.GetInt64(6),
        (int)r.GetInt64(7), r.GetInt64(8), r.GetInt64(9), r.GetString(10), r.GetString(11));
}
