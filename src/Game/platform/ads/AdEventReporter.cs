using System.Collections;
using Engine.Diagnostics;
using Engine.Scheduling;

namespace SnakeGame;

/// <summary>
/// The desktop ad network's reports to its service, as a phone's ad SDK reports to its network: each ad shown and
/// each rewarded video that earned its reward, with a fresh transaction id and the player's account (the login's user
/// id). The service (the game server's sandbox) confirms them to the game server with a signed callback, and the
/// server pays envelopes only for what it has confirmed. A report runs in the background and never holds up play: a
/// failed one is logged and sent again, with the same transaction id, a few times at most; one the service refuses
/// is not sent again. A report not yet settled stays in the player store (<see cref="PendingAdReports"/>) and goes
/// again, with its transaction id, at the next request the server answers, when the connection comes back and at
/// the next start, before the balance it earned is uploaded. Trace:
/// {"adReport":"confirmed|refused|retry|gave up|no account|resent","kind","format","try"}.
/// </summary>
public sealed class AdEventReporter : SingletonObject<AdEventReporter>
{
    public const string TAG = "AdEventReporter";

    /// <summary>Seconds before each further try (play time, unscaled): three more tries over about half a minute.</summary>
    public static readonly float[] RetryAfter = { 2f, 8f, 20f };

    private static readonly IReadOnlyList<KeyValuePair<string, string>> JsonHeaders =
        new[] { new KeyValuePair<string, string>("Content-Type", "application/json") };

    /// <summary>Reports sent and not yet settled (confirmed, refused or given up).</summary>
    public int Pending { get; private set; }

    private readonly HashSet<string> _sending = new();

    /// <summary>Counts the signs that the service is back (an answer of the server, a confirmation): waiting reports go at once.</summary>
    private int _wakeups;

    public override void Spawn() => HttpClient.Ins.Answered += SendKept;

    /// <summary>Runs when the holder goes with its run: stops listening to the run's client.</summary>
    protected override void OnDestroyed()
    {
        if (HttpClient.HasInstance) HttpClient.Ins.Answered -= SendKept;
        base.OnDestroyed();
    }

    /// <summary>Sends again every kept report that is not on its way already.</summary>
    public void SendKept()
    {
        _wakeups++;
        if (!PendingAdReports.Any()) return;
        foreach (var report in PendingAdReports.Read())
        {
            if (_sending.Contains(report.trans_id)) continue;
            Write("resent", report.kind, report.format, 0);
            Start(report);
        }
    }

    public void Impression(string format, string placementId) => Report(AdEventKinds.Impression, format, placementId);

    public void Reward(string placementId) => Report(AdEventKinds.Reward, AdEventKinds.Rewarded, placementId);

    private void Report(string kind, string format, string placementId)
    {
        long account = HttpDataManager.getUser().user_id;
        if (account <= 0)
        {
            // Before the first login there is no account to credit; the network has no one to confirm it for.
            LogUtil.Log(TAG, $"a {kind} of a {format} ad is not reported: no account yet");
            Write("no account", kind, format, 0);
            return;
        }
        var report = new AdEventReport
        {
            trans_id = Guid.NewGuid().ToString("N"),
            user_id = account,
            kind = kind,
            format = format,
            placement_id = placementId,
        };
        PendingAdReports.Add(report);
        Start(report);
    }

    private void Start(AdEventReport report)
    {
        _sending.Add(report.trans_id);
        Pending++;
        StartRoutine(Send(report));
    }

    private IEnumerator Send(AdEventReport report)
    {
        string body = ProtocolJson.Serialize(report);
        string url = HttpClient.Ins.checkUrl(AdNetworkRoutes.SandboxEvents);
        for (int attempt = 1; ; attempt++)
        {
            var op = World.Http.Send("POST", url, body, JsonHeaders);
            while (!op.IsDone) yield return Wait.NextFrame;
            bool answered = ProtocolJson.TryDeserialize<ReportReply>(op.Body, out var reply);
            if (op.StatusCode == 200 && answered && reply!.code == 0)
            {
                Write("confirmed", report.kind, report.format, attempt);
                PendingAdReports.Remove(report.trans_id);
                // The service answers again: the reports waiting out a failure, or kept from an earlier one, go now,
                // before the balance they earned (which waits until no report is on its way).
                SendKept();
                break;
            }
            // A refusal of the service (or of the game server behind it) is final; silence, a failure or a flood limit may pass.
            bool final = op.StatusCode is >= 400 and < 500 and not 429 || (op.StatusCode == 200 && answered);
            if (final)
            {
                LogUtil.Warn(TAG, $"the ad network refused a {report.kind} report: HTTP {op.StatusCode}, code {reply?.code}, {reply?.message}");
                Write("refused", report.kind, report.format, attempt);
                PendingAdReports.Remove(report.trans_id);
                break;
            }
            if (attempt > RetryAfter.Length)
            {
                // Kept in the store: it goes again when the server is back.
                LogUtil.Warn(TAG, $"a {report.kind} report was not confirmed after {attempt} tries ({op.Error ?? "HTTP " + op.StatusCode}); kept for later");
                Write("gave up", report.kind, report.format, attempt);
                break;
            }
            LogUtil.Log(TAG, $"a {report.kind} report failed ({op.Error ?? "HTTP " + op.StatusCode}); sent again in {RetryAfter[attempt - 1]} s");
            Write("retry", report.kind, report.format, attempt);
            float until = World.Clock.UnscaledTime + RetryAfter[attempt - 1];
            int woken = _wakeups;
            while (World.Clock.UnscaledTime < until && _wakeups == woken) yield return Wait.NextFrame;
        }
        _sending.Remove(report.trans_id);
        Pending--;
        // The balance these reports earned waits for them (see BalanceUploader.Flush).
        if (Pending == 0 && BalanceUploader.HasInstance) BalanceUploader.Ins.ReportsSettled();
    }

    private static void Write(string what, string kind, string format, int attempt)
    {
        if (!Trace.IsOn) return;
        Trace.Write(new TraceField("adReport", what), new TraceField("kind", kind), new TraceField("format", format), new TraceField("try", attempt));
    }
}
