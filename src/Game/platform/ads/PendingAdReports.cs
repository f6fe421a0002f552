using Engine.Prefs;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Ad reports the ad network has not settled yet, kept in the player store: a video watched while the network (or
/// the game server behind it) is out of reach still earns its envelope, and the server pays envelopes only for
/// confirmed videos, so its report must outlive the run. Each keeps its transaction id, which the server counts once
/// however often it arrives. At most <see cref="MostKept"/> are kept; the oldest go first.
/// </summary>
public static class PendingAdReports
{
    public const string KEY_PENDING_AD_REPORTS = "key_pending_ad_reports" + DataManager.BaseTag;
    public const int MostKept = 500;

    private static IPreferenceStore Prefs =>
        World.Current?.Prefs ?? throw new InvalidOperationException("the pending ad reports need a running world");

    /// <summary>The reports kept, oldest first; none when the stored text does not read.</summary>
    public static List<AdEventReport> Read() =>
        GameJson.FromJson<List<AdEventReport>>(Prefs.GetString(KEY_PENDING_AD_REPORTS, ""))?.Where(static r => r is { trans_id.Length: > 0 }).ToList()
        ?? new List<AdEventReport>();

    public static bool Any() => Prefs.HasKey(KEY_PENDING_AD_REPORTS);

    public static void Add(AdEventReport report)
    {
        var kept = Read();
        kept.Add(report);
        if (kept.Count > MostKept) kept.RemoveRange(0, kept.Count - MostKept);
        Write(kept);
    }

    /// <summary>Forgets the report of <paramref name="transId"/> (confirmed, or refused for good).</summary>
    public static void Remove(string transId)
    {
        var kept = Read();
        if (kept.RemoveAll(r => r.trans_id == transId) > 0) Write(kept);
    }

    private static void Write(List<AdEventReport> kept)
    {
        if (kept.Count == 0) Prefs.DeleteKey(KEY_PENDING_AD_REPORTS);
        else Prefs.SetString(KEY_PENDING_AD_REPORTS, GameJson.ToJson(kept));
    }
}
