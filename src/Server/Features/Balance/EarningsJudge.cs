using System.Globalization;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.Balance;

/// <summary>
/// Decides a balance upload from the account's balance and counters, as play could have earned it since the last
/// accepted upload:
/// <list type="bullet">
/// <item>a balance goes down only through a withdrawal, which the server does itself: a lower balance is refused, so a
/// replayed old upload changes nothing;</item>
/// <item>the upload's <c>rv_count</c> (the device's count of rewarded videos started and interstitials shown) may grow
/// by no more than the ads the network confirmed since the last accepted upload, and a little slack; the first upload
/// after a login reads the device's counter afresh (a reinstalled game counts from 0);</item>
/// <item>a raise is paid by envelopes, each worth the money ladder's amount at the balance as it climbs; there may be
/// no more of them than play backs (the newcomer envelope at a balance of 0, one per confirmed rewarded video, one per
/// confirmed interstitial up to the envelopes a day the online schedule and the daily envelope pay) and no more than
/// the fastest play can open in the time (one per <c>MinSecondsPerEnvelope</c>, up to <c>EnvelopeBurst</c> ahead).</item>
/// </list>
/// Pure: the store calls it inside the upload's transaction and writes what it accepts.
/// </summary>
public sealed class EarningsJudge
{
    /// <summary>Confirmations that can be on their way when the upload they back arrives: the video just watched, and one more.</summary>
    public const int ConfirmationsInFlight = 2;

    private const long MsPerDay = 86_400_000;

    private readonly MoneyLadder _ladder;
    private readonly EarningsSettings _rules;
    private readonly long _maxRaiseFen;
    private readonly long _msPerEnvelope;

    public EarningsJudge(MoneyLadder ladder, EarningsSettings rules, LimitSettings limits)
    {
        _ladder = ladder;
        _rules = rules;
        _maxRaiseFen = (long)(limits.MaxRaisePerUpload * 100);
        _msPerEnvelope = Math.Max(1, (long)Math.Round(rules.MinSecondsPerEnvelope * 1000));
    }

    public EarningsDecision Judge(EarningsRow row, long newFen, long rvCount, long nowMs)
    {
        long oldFen = row.BalanceFen;
        if (newFen < oldFen)
            return EarningsDecision.Refuse(RefusalKinds.BalanceLowered, $"from {Yuan(oldFen)} to {Yuan(newFen)}: a balance goes down only through a withdrawal");

        bool freshLogin = row.LoginAtUpload != row.LoginTime;
        if (_rules.Bounded && !freshLogin)
        {
            long grown = rvCount - row.RvCount;
            long confirmed = row.Shows - row.ShowsAtUpload;
            if (grown > confirmed + _rules.RvCountSlack)
                return EarningsDecision.Refuse(RefusalKinds.RvCountUnbacked,
                    $"rv_count from {row.RvCount} to {rvCount}, {confirmed} ads confirmed since the last accepted upload");
        }

        var kept = row with { RvCount = rvCount, LoginAtUpload = row.LoginTime, ShowsAtUpload = row.Shows, BalanceFen = newFen };
        if (newFen == oldFen) return EarningsDecision.Accept(kept);
        // What play cannot have earned is said first; the cap of one upload stays as a last guard.
        var decision = _rules.Bounded ? JudgeEnvelopes(row, kept, newFen, nowMs) : EarningsDecision.Accept(kept);
        if (decision.Accepted is not null && newFen - oldFen > _maxRaiseFen)
            return EarningsDecision.Refuse(RefusalKinds.RaiseTooLarge, $"from {Yuan(oldFen)} to {Yuan(newFen)}, most {Yuan(_maxRaiseFen)} per upload");
        return decision;
    }

    private EarningsDecision JudgeEnvelopes(EarningsRow row, EarningsRow kept, long newFen, long nowMs)
    {
        long oldFen = row.BalanceFen;

        long day = nowMs / MsPerDay;
        long usedToday = row.TimedDay == day ? row.TimedUsed : 0;
        long newcomer = oldFen == 0 ? 1 : 0;
        long videos = Math.Max(0, row.Rewards - row.RewardsSpent);
        long timed = Math.Max(0, Math.Min(_rules.TimedEnvelopesPerDay - usedToday, row.InterstitialShows - row.InterstitialsSpent));
        long backed = newcomer + videos + timed;

        long burstMs = Math.Max(1, _rules.EnvelopeBurst) * _msPerEnvelope;
        // Accepted envelopes never use up time beyond now; a rate clock ahead of now is one the server's clock has
        // since gone back behind (a run's play time that went faster than this one's), so the burst starts afresh.
        long earnedUpTo = row.EarnClockMs > nowMs ? long.MinValue : row.EarnClockMs;
        long rateFrom = Math.Max(earnedUpTo, nowMs - burstMs);
        long byRate = Math.Max(0, (nowMs - rateFrom) / _msPerEnvelope);

        int most = (int)Math.Min(100_000, Math.Max(backed, byRate) + ConfirmationsInFlight);
        int? needed = _ladder.EnvelopesToReach(oldFen, newFen, most);
        string needs = needed is { } n ? n.ToString(CultureInfo.InvariantCulture) : "more than " + most.ToString(CultureInfo.InvariantCulture);
        if (needed is null || needed > backed)
            return EarningsDecision.Refuse(RefusalKinds.Unearned,
                $"from {Yuan(oldFen)} to {Yuan(newFen)} takes {needs} envelopes; play backs {backed} ({videos} confirmed videos, {timed} after interstitials, {newcomer} newcomer)",
                mayPassSoon: needed is { } count && count <= backed + ConfirmationsInFlight && count <= byRate);
        if (needed > byRate)
            return EarningsDecision.Refuse(RefusalKinds.FasterThanPlay,
                $"from {Yuan(oldFen)} to {Yuan(newFen)} takes {needs} envelopes; the fastest play opens {byRate} by now");

        // The newcomer envelope first (it is the first a player gets), then the videos, then the interstitials.
        long rest = needed.Value - newcomer;
        long fromVideos = Math.Min(rest, videos);
        long fromTimed = rest - fromVideos;
        return EarningsDecision.Accept(kept with
        {
            RewardsSpent = row.RewardsSpent + fromVideos,
            InterstitialsSpent = row.InterstitialsSpent + fromTimed,
            TimedDay = day,
            TimedUsed = usedToday + fromTimed,
            EarnClockMs = rateFrom + needed.Value * _msPerEnvelope,
        });
    }

    private static string Yuan(long fen) => Numbers.FormatYuan(fen);
}

/// <summary>The reasons a balance upload is refused, as the <c>refusals</c> table records them.</summary>
public static class RefusalKinds
{
    public const string NegativeBalance = "negative_balance";
    public const string BalanceAboveMax = "balance_above_max";
    public const string RaiseTooLarge = "raise_too_large";
    public const string BalanceLowered = "balance_lowered";
    public const string RvCountUnbacked = "rv_count_unbacked";
    public const string Unearned = "beyond_confirmed_play";
    public const string FasterThanPlay = "faster_than_play";
}
