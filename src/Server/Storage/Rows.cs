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
    long LoginTime);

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
    string PayPicUrl);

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

public static class WithdrawalStatus
{
    public const int Pending = 0;
    public const int Paid = 1;
}

public static class LedgerReasons
{
    public const string Upload = "upload";
    public const string Withdrawal = "withdrawal";
}

public enum BindResult { Bound, WeChatBoundElsewhere, AccountBoundToOther, NoAccount }

public enum BalanceResult { Accepted, Unchanged, Refused, NoAccount }

public enum WithdrawResult { Accepted, InsufficientBalance, NoAccount }

public readonly record struct WithdrawOutcome(WithdrawResult Result, WithdrawalRow? Withdrawal, long BalanceFen);

public enum ApproveResult { Approved, AlreadyPaid, NotFound }
