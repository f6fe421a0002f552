namespace SnakeGame.Server.Storage;

// What the server keeps to judge what play can have earned (table "earnings", one row per account, made on first
// use) and the ad network's confirmations (table "ad_events", one row per transaction id).

/// <summary>
/// An account's balance and the counters its uploads are judged by. The confirmation counters only grow (the
/// callback adds to them); the rest moves with accepted uploads.
/// </summary>
/// <param name="BalanceFen">The stored balance.</param>
/// <param name="RvCount">The <c>rv_count</c> of the last accepted upload.</param>
/// <param name="LoginTime">The account's latest login.</param>
/// <param name="LoginAtUpload">The login in effect at the last accepted upload (-1 before any): a new login reads the device's counter afresh.</param>
/// <param name="RewardedShows">Rewarded videos the network confirmed as started.</param>
/// <param name="Rewards">Rewarded videos the network confirmed as rewarded.</param>
/// <param name="InterstitialShows">Interstitials the network confirmed as shown.</param>
/// <param name="RewardsSpent">Confirmed rewards that accepted uploads have paid envelopes for.</param>
/// <param name="InterstitialsSpent">Confirmed interstitials that accepted uploads have paid envelopes for.</param>
/// <param name="ShowsAtUpload">Confirmed shows (rewarded and interstitial) at the last accepted upload.</param>
/// <param name="TimedDay">The UTC day (days since 1970) <paramref name="TimedUsed"/> counts in.</param>
/// <param name="TimedUsed">Envelopes paid after an interstitial on that day.</param>
/// <param name="EarnClockMs">How far the envelopes paid so far have used up time at the fastest rate of play (ms since 1970).</param>
/// <param name="RefundUnseenFen">Refunds of refused withdrawals since the account's latest login, within the balance: the game does not know of them yet.</param>
public sealed record EarningsRow(
    long BalanceFen,
    long RvCount,
    long LoginTime,
    long LoginAtUpload,
    long RewardedShows,
    long Rewards,
    long InterstitialShows,
    long RewardsSpent,
    long InterstitialsSpent,
    long ShowsAtUpload,
    long TimedDay,
    long TimedUsed,
    long EarnClockMs,
    long RefundUnseenFen = 0)
{
    public long Shows => RewardedShows + InterstitialShows;
}

/// <summary>What the judge of an upload decided: the row to keep (balance and counters), or a refusal.</summary>
public sealed record EarningsDecision(EarningsRow? Accepted, string RefusalKind = "", string Detail = "", bool MayPassSoon = false)
{
    public static EarningsDecision Accept(EarningsRow row) => new(row);

    /// <param name="mayPassSoon">Confirmations still on their way could make the same upload pass.</param>
    public static EarningsDecision Refuse(string kind, string detail, bool mayPassSoon = false) => new(null, kind, detail, mayPassSoon);
}

/// <summary>One confirmed happening of an ad, keyed by the network's transaction id.</summary>
public sealed record AdEvent(string TransId, long AccountId, string Kind, string Format, string PlacementId);

public enum AdEventResult { Counted, Duplicate, NoAccount }

/// <summary>An upload the judge refused, with its reason, or the balance kept.</summary>
public readonly record struct JudgedUpload(BalanceResult Result, long OldFen, long NewFen, EarningsDecision? Refusal);
