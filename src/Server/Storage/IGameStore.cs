namespace SnakeGame.Server.Storage;

/// <summary>
/// Everything the server keeps. Each operation is one transaction; balance changes lock the account's row
/// (or the database, for SQLite) so concurrent requests never lose an update. Implementations take values
/// only as parameters, never as SQL text.
/// </summary>
public interface IGameStore : IAsyncDisposable
{
    /// <summary>"sqlite" or "postgresql".</summary>
    string Kind { get; }

    /// <summary>Creates the schema or brings it to the current version; safe for several processes at once.</summary>
    Task MigrateAsync(CancellationToken ct = default);

    /// <summary>Throws when the database cannot be reached.</summary>
    Task PingAsync(CancellationToken ct = default);

    /// <summary>
    /// The account of the device, created on its first login; its login time and device details refreshed; the
    /// login's session opened in the same transaction when one is given.
    /// </summary>
    Task<AccountRow> LoginDeviceAsync(DeviceLogin login, long now, NewSession? session = null, CancellationToken ct = default);

    Task<AccountRow?> GetAccountAsync(long accountId, CancellationToken ct = default);

    Task CreateSessionAsync(string tokenHash, long accountId, long now, long expiresAt, CancellationToken ct = default);

    /// <summary>The account of a live session, or null.</summary>
    Task<long?> FindSessionAsync(string tokenHash, long now, CancellationToken ct = default);

    /// <summary>Attaches a WeChat account; binding the same pair again is a success.</summary>
    Task<BindResult> BindWeChatAsync(long accountId, string weChatOpenId, string name, string avatarUrl, CancellationToken ct = default);

    /// <summary>
    /// A balance upload, judged inside one transaction that locks the account: <paramref name="judge"/> reads the
    /// balance as the game knows it (the stored one less the refunds it takes only at its next login) and the counters
    /// and decides, and those refunds stay on top of what it accepts; what it accepts is written (balance, <c>rv_count</c>, counters, and a
    /// ledger row when the balance moved), a refusal writes nothing.
    /// </summary>
    Task<JudgedUpload> UploadBalanceAsync(long accountId, Func<EarningsRow, EarningsDecision> judge, long now, CancellationToken ct = default);

    /// <summary>Counts an ad network's confirmation once per transaction id, however many times and processes it arrives at.</summary>
    Task<AdEventResult> RecordAdEventAsync(AdEvent adEvent, long now, CancellationToken ct = default);

    /// <summary>The account's balance and earnings counters, or null when the account is unknown.</summary>
    Task<EarningsRow?> GetEarningsAsync(long accountId, CancellationToken ct = default);

    /// <summary>Raises the account's highest level to <paramref name="level"/> when that is higher; a lower one changes nothing.</summary>
    Task RaiseLevelAsync(long accountId, long level, CancellationToken ct = default);

    /// <summary>The account's highest level uploaded; 0 when none was (or the account is unknown).</summary>
    Task<long> GetLevelAsync(long accountId, CancellationToken ct = default);

    Task RecordRefusalAsync(long? accountId, string kind, string detail, long now, CancellationToken ct = default);

    /// <summary>Adds points; null when the account is unknown or the total would pass <paramref name="maxTotal"/>.</summary>
    Task<long?> AddScoreAsync(long accountId, long delta, long maxTotal, CancellationToken ct = default);

    /// <summary>Debits the balance and records a pending withdrawal, or refuses when the balance is short.</summary>
    Task<WithdrawOutcome> RequestWithdrawalAsync(long accountId, NewWithdrawal withdrawal, long now, CancellationToken ct = default);

    /// <summary>The account's withdrawals, oldest first; all kinds when <paramref name="wdType"/> is null.</summary>
    Task<IReadOnlyList<WithdrawalRow>> ListWithdrawalsAsync(long accountId, int? wdType, CancellationToken ct = default);

    /// <summary>The account's withdrawals that were not refused (pending or paid).</summary>
    Task<int> CountWithdrawalsAsync(long accountId, CancellationToken ct = default);

    /// <summary>Every account's withdrawals, oldest first, optionally of one status.</summary>
    Task<IReadOnlyList<WithdrawalRow>> ListAllWithdrawalsAsync(int? status, int limit, CancellationToken ct = default);

    /// <summary>Marks a pending withdrawal paid, with its finished time.</summary>
    Task<SettleResult> PayWithdrawalAsync(long withdrawalId, long now, CancellationToken ct = default);

    /// <summary>
    /// Marks a pending withdrawal refused, with its finished time and the operator's note, and puts its amount back on
    /// the account's balance with a ledger row, all in one transaction; of two refusals at once, one refunds.
    /// </summary>
    Task<SettleResult> RefuseWithdrawalAsync(long withdrawalId, string note, long now, CancellationToken ct = default);

    Task<LotteryRow?> GetLotteryAsync(long accountId, CancellationToken ct = default);

    Task SaveLotteryAsync(long accountId, LotteryRow row, long now, CancellationToken ct = default);

    Task<IReadOnlyList<LedgerRow>> ListLedgerAsync(long accountId, CancellationToken ct = default);

    Task<IReadOnlyList<RefusalRow>> ListRefusalsAsync(long? accountId, CancellationToken ct = default);
}
