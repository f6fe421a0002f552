using System.Data.Common;
using SnakeGame.Protocol;

namespace SnakeGame.Server.Storage;

/// <summary>
/// Balance uploads judged against what play can have earned, and the ad network's confirmations they are judged by.
/// Both lock the account's row first (the database's write lock on SQLite), so a confirmation and an upload of one
/// account never interleave, whichever server process takes them.
/// </summary>
internal sealed partial class SqlGameStore
{
    private const string EarningsSelect =
        """
        SELECT a.money_fen, a.rv_count, a.login_time, e.login_at_upload, e.rewarded_shows, e.rewards, e.interstitial_shows,
               e.rewards_spent, e.interstitials_spent, e.shows_at_upload, e.timed_day, e.timed_used, e.earn_clock_ms, a.refund_unseen_fen
        FROM accounts a JOIN earnings e ON e.account_id = a.id WHERE a.id = @id
        """;

    // The upload's one read: it locks the account's row (the database's write lock on SQLite) and reads its counters,
    // those of an account with no earnings row yet being where a new row starts.
    private const string LockedEarningsSelect =
        """
        SELECT a.money_fen, a.rv_count, a.login_time, COALESCE(e.login_at_upload, -1), COALESCE(e.rewarded_shows, 0), COALESCE(e.rewards, 0),
               COALESCE(e.interstitial_shows, 0), COALESCE(e.rewards_spent, 0), COALESCE(e.interstitials_spent, 0), COALESCE(e.shows_at_upload, 0),
               COALESCE(e.timed_day, 0), COALESCE(e.timed_used, 0), COALESCE(e.earn_clock_ms, 0), a.refund_unseen_fen
        FROM accounts a LEFT JOIN earnings e ON e.account_id = a.id WHERE a.id = @id
        """;

    /// <summary>
    /// Four statements: the locking read, the account's balance, the earnings row written whole (made where it is
    /// missing), and the ledger's line when the balance moved.
    /// </summary>
    public Task<JudgedUpload> UploadBalanceAsync(long accountId, Func<EarningsRow, EarningsDecision> judge, long now, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            EarningsRow stored;
            await using (var cmd = Command(connection, tx, LockedEarningsSelect + _dialect.ForUpdateOf("a"), ("id", accountId)))
            await using (var reader = await cmd.ExecuteReaderAsync(ct))
            {
                if (!await reader.ReadAsync(ct)) return new JudgedUpload(BalanceResult.NoAccount, 0, 0, null);
                stored = ReadEarnings(reader);
            }
            // The game uploads the balance it knows: the stored one less refunds it takes only at its next login.
            long unseen = stored.RefundUnseenFen;
            var before = stored with { BalanceFen = stored.BalanceFen - unseen };
            var decision = judge(before);
            if (decision.Accepted is not { } after) return new JudgedUpload(BalanceResult.Refused, stored.BalanceFen, stored.BalanceFen, decision);
            long afterFen = after.BalanceFen + unseen;

            await ExecuteAsync(connection, tx, "UPDATE accounts SET money_fen = @m, rv_count = @rv WHERE id = @id", ct,
                ("m", afterFen), ("rv", after.RvCount), ("id", accountId));
            // The counters of shows and rewards are the ad network's: a new row starts them at 0, an existing one keeps them.
            await ExecuteAsync(connection, tx,
                """
                INSERT INTO earnings (account_id, login_at_upload, rewards_spent, interstitials_spent, shows_at_upload, timed_day, timed_used, earn_clock_ms)
                VALUES (@id, @login, @rs, @is, @shows, @day, @used, @clock)
                ON CONFLICT (account_id) DO UPDATE SET
                    login_at_upload = excluded.login_at_upload, rewards_spent = excluded.rewards_spent,
                    interstitials_spent = excluded.interstitials_spent, shows_at_upload = excluded.shows_at_upload,
                    timed_day = excluded.timed_day, timed_used = excluded.timed_used, earn_clock_ms = excluded.earn_clock_ms
                """, ct,
                ("id", accountId), ("login", after.LoginAtUpload), ("rs", after.RewardsSpent), ("is", after.InterstitialsSpent),
                ("shows", after.ShowsAtUpload), ("day", after.TimedDay), ("used", after.TimedUsed), ("clock", after.EarnClockMs));
            if (afterFen == stored.BalanceFen) return new JudgedUpload(BalanceResult.Unchanged, stored.BalanceFen, afterFen, null);
            await InsertLedgerAsync(connection, tx, accountId, stored.BalanceFen, afterFen, LedgerReasons.Upload, null, now, ct);
            return new JudgedUpload(BalanceResult.Accepted, stored.BalanceFen, afterFen, null);
        }, ct);

    public Task<AdEventResult> RecordAdEventAsync(AdEvent adEvent, long now, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            if (!await LockAccountAsync(connection, tx, adEvent.AccountId, ct)) return AdEventResult.NoAccount;
            // The transaction id is the table's key: a second arrival, from any process, inserts nothing.
            int inserted = await ExecuteAsync(connection, tx,
                """
                INSERT INTO ad_events (trans_id, account_id, kind, format, placement_id, created_at)
                VALUES (@t, @a, @k, @f, @p, @now)
                ON CONFLICT (trans_id) DO NOTHING
                """, ct,
                ("t", adEvent.TransId), ("a", adEvent.AccountId), ("k", adEvent.Kind), ("f", adEvent.Format), ("p", adEvent.PlacementId), ("now", now));
            if (inserted == 0) return AdEventResult.Duplicate;
            string counter = CounterOf(adEvent.Kind, adEvent.Format);
            // The column name comes from the fixed list above, never from the request.
            await ExecuteAsync(connection, tx, $"UPDATE earnings SET {counter} = {counter} + 1 WHERE account_id = @a", ct, ("a", adEvent.AccountId));
            return AdEventResult.Counted;
        }, ct);

    public async Task<EarningsRow?> GetEarningsAsync(long accountId, CancellationToken ct = default)
    {
        await using var connection = await _dialect.OpenAsync(ct);
        long? exists = await ScalarAsync(connection, null, "SELECT id FROM accounts WHERE id = @id", ct, ("id", accountId));
        if (exists is null) return null;
        await using var cmd = Command(connection, null, EarningsSelect, ("id", accountId));
        await using var reader = await cmd.ExecuteReaderAsync(ct);
        if (await reader.ReadAsync(ct)) return ReadEarnings(reader);
        // No confirmation or upload yet: the counters all start at their beginning.
        var account = await GetAccountAsync(accountId, ct);
        return account is null ? null : new EarningsRow(account.MoneyFen, account.RvCount, account.LoginTime, -1, 0, 0, 0, 0, 0, 0, 0, 0, 0);
    }

    private static string CounterOf(string kind, string format) => (kind, format) switch
    {
        (AdEventKinds.Impression, AdEventKinds.Rewarded) => "rewarded_shows",
        (AdEventKinds.Reward, AdEventKinds.Rewarded) => "rewards",
        (AdEventKinds.Impression, AdEventKinds.Interstitial) => "interstitial_shows",
        _ => throw new ArgumentException($"no counter for a {kind} of a {format} ad"),
    };

    /// <summary>Locks the account's row for the transaction and makes its earnings row; false when there is no such account.</summary>
    private async Task<bool> LockAccountAsync(DbConnection connection, DbTransaction tx, long accountId, CancellationToken ct)
    {
        long? id = await ScalarAsync(connection, tx, $"SELECT id FROM accounts WHERE id = @id{_dialect.ForUpdate}", ct, ("id", accountId));
        if (id is null) return false;
        await ExecuteAsync(connection, tx, "INSERT INTO earnings (account_id) VALUES (@id) ON CONFLICT (account_id) DO NOTHING", ct, ("id", accountId));
        return true;
    }

    private static EarningsRow ReadEarnings(DbDataReader r) => new(
        r.GetInt64(0), r.GetInt64(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5), r.GetInt64(6),
        r.GetInt64(7), r.GetInt64(8), r.GetInt64(9), r.GetInt64(10), r.GetInt64(11), r.GetInt64(12), r.GetInt64(13));
}
