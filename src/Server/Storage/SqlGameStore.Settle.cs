using System.Data.Common;

namespace SnakeGame.Server.Storage;

/// <summary>
/// The operator's answer to a pending withdrawal: paid, or refused with its amount back on the balance. Either is a
/// conditional update of a pending row, so of two operators at once exactly one moves it; the other learns what the
/// first made of it.
/// </summary>
internal sealed partial class SqlGameStore
{
    public Task<SettleResult> PayWithdrawalAsync(long withdrawalId, long now, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            int changed = await ExecuteAsync(connection, tx,
                "UPDATE withdrawals SET status = @paid, finished_time = @now WHERE id = @id AND status = @pending", ct,
                ("paid", WithdrawalStatus.Paid), ("now", now), ("id", withdrawalId), ("pending", WithdrawalStatus.Pending));
            return changed == 1 ? SettleResult.Settled : await WhyUnsettledAsync(connection, tx, withdrawalId, ct);
        }, ct);

    public Task<SettleResult> RefuseWithdrawalAsync(long withdrawalId, string note, long now, CancellationToken ct = default) =>
        WriteAsync(async (connection, tx) =>
        {
            (long AccountId, long AmountFen)? refused = null;
            await using (var cmd = Command(connection, tx,
                """
                UPDATE withdrawals SET status = @refused, finished_time = @now, note = @note
                WHERE id = @id AND status = @pending
                RETURNING account_id, amount_fen
                """,
                ("refused", WithdrawalStatus.Refused), ("now", now), ("note", note), ("id", withdrawalId), ("pending", WithdrawalStatus.Pending)))
            await using (var reader = await cmd.ExecuteReaderAsync(ct))
            {
                if (await reader.ReadAsync(ct)) refused = (reader.GetInt64(0), reader.GetInt64(1));
            }
            if (refused is null) return await WhyUnsettledAsync(connection, tx, withdrawalId, ct);
            var (accountId, amountFen) = refused.Value;
            // The account's row is locked like any other change of its balance, so an upload or a new withdrawal
            // taken at the same moment reads the refunded balance or comes before it, never beside it.
            long before = await ScalarAsync(connection, tx, $"SELECT money_fen FROM accounts WHERE id = @id{_dialect.ForUpdate}", ct, ("id", accountId))
                ?? throw new InvalidOperationException($"withdrawal {withdrawalId} belongs to no account");
            long after = before + amountFen;
            // The game learns of it at its next login; its uploads until then start from the balance it knows.
            await ExecuteAsync(connection, tx, "UPDATE accounts SET money_fen = @m, refund_unseen_fen = refund_unseen_fen + @r WHERE id = @id", ct,
                ("m", after), ("r", amountFen), ("id", accountId));
            await InsertLedgerAsync(connection, tx, accountId, before, after, LedgerReasons.WithdrawalRefused, withdrawalId, now, ct);
            return SettleResult.Settled;
        }, ct);

    private static async Task<SettleResult> WhyUnsettledAsync(DbConnection connection, DbTransaction tx, long withdrawalId, CancellationToken ct) =>
        await ScalarAsync(connection, tx, "SELECT status FROM withdrawals WHERE id = @id", ct, ("id", withdrawalId)) switch
        {
            null => SettleResult.NotFound,
            WithdrawalStatus.Refused => SettleResult.AlreadyRefused,
            _ => SettleResult.AlreadyPaid,
        };
}
