namespace SnakeGame.Server.Storage;

// Storage rows: what the database holds. Money is kept in fen (hundredths of a yuan) as whole numbers;
// times are seconds since 1970-01-01 UTC.

public sealed record AccountRow(
    long Id,
    string DeviceOpenId,
    string DeviceId,
    string Country,
    string Adid,
    string TokenForBusiness,
    string? WeChatOpenId,
    string WeChatName,
    string WeChatAvatar,
    long MoneyFen,
    long Score,
    long RvCount,
    long CreateTime,
    long LoginTime,
    // The highest level the game has uploaded.
    long Level);

/// <summary>What a device login brings: the device's open id is the account's key.</summary>
public sealed record DeviceLogin(string DeviceOpenId, string DeviceId, string Country, string Adid, string TokenForBusiness);

/// <summary>
/// A session to open: the SHA-256 of its token and when it ends; with <paramref name="MaxPerAccount"/> above 0 the
/// account's oldest sessions beyond that many end with its opening.
/// </summary>
public sealed record NewSession(string TokenHash, long ExpiresAt, int MaxPerAccount = 0);

public sealed record WithdrawalRow(
    long Id,
    long AccountId,
    int WdType,
    string Account,
    long AmountFen,
    int CoinWdType,
    int CoinWdCost,
    int Status,
    long ApplyTime,
    long FinishedTime,
    string PayPicUrl,
    string Note = "");

public sealed record NewWithdrawal(int WdType, string Account, long AmountFen, int CoinWdType, int CoinWdCost);

public sealed record LotteryRow(
    string LotteryNum,
    string AllDebrisNum,
    string RedmergaNum,
    string ShowVideoNum,
    string RedmergalotteryNum,
    long NextRedNum,
    long IsOne);

/// <summary>One accepted change of a balance: uploads and withdrawals.</summary>
public sealed record LedgerRow(long Id, long AccountId, long OldFen, long NewFen, string Reason, long? WithdrawalId, long At);

/// <summary>One refused upload, kept for the operator.</summary>
public sealed record RefusalRow(long Id, long? AccountId, string Kind, string Detail, long At);

/// <summary>
/// A withdrawal's <c>status</c>, as the game reads it: 0 waits for the operator, 1 was paid; 2 was refused and its
/// amount went back on the balance. Only a pending one moves, and only once.
/// </summary>
public static class WithdrawalStatus
{
    public const int Pending = 0;
    public const int Paid = 1;
    public const int Refused = 2;

    public static string Word(int status) => status switch
    {
        Pending => "pending",
        Paid => "paid",
        Refused => "refused",
        _ => "status " + status.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}

public static class LedgerReasons
{
    public const string Upload = "upload";
    public const string Withdrawal = "withdrawal";
    /// <summary>A refused withdrawal's amount, back on the balance.</summary>
    public const string WithdrawalRefused = "withdrawal_refused";
}

public enum BindResult { Bound, WeChatBoundElsewhere, AccountBoundToOther, NoAccount }

public enum BalanceResult { Accepted, Unchanged, Refused, NoAccount }

public enum WithdrawResult { Accepted, InsufficientBalance, NoAccount }

public readonly record struct WithdrawOutcome(WithdrawResult Result, WithdrawalRow? Withdrawal, long BalanceFen);

/// <summary>What became of an operator's paying or refusing of a withdrawal.</summary>
public enum SettleResult { Settled, AlreadyPaid, AlreadyRefused, NotFound }
