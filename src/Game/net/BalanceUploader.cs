using System.Globalization;
using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>
/// Sends the balance owed to the server (<see cref="PendingBalance"/>), one upload at a time, until the server takes
/// it. An upload that fails in a way that may pass stays owed and goes again at the next request the server
/// answers, when the connection comes back, after a wait that grows from <see cref="FirstRetrySeconds"/> to
/// <see cref="LastRetrySeconds"/>, and at the next start's login; a balance earned meanwhile replaces it. An upload
/// the server refuses on its merits is dropped with a warning, and the balance shown stays as it is.
/// No upload starts while a login is on its way, so a login's balance is never older than an upload it overtook.
/// </summary>
public sealed class BalanceUploader : SingletonObject<BalanceUploader>
{
    public const float FirstRetrySeconds = 5f;
    public const float LastRetrySeconds = 300f;

    private const string Tag = "BalanceUploader";

    /// <summary>The upload on its way; null when none is.</summary>
    private PendingUpload? _inFlight;
    private int _loginsInFlight;
    /// <summary>An upload was on its way while a login was: the login may have read the balance before it.</summary>
    private bool _uploadOverlappedLogin;
    /// <summary>
    /// A login left while a withdrawal was on its way: its balance may have been read before the server's debit or
    /// after it, so it is not taken; the withdrawal's answer settles the balance on this side.
    /// </summary>
    private bool _loginOverlappedWithdrawal;
    /// <summary>After a 401 the session is gone; nothing is sent until a login succeeds.</summary>
    private bool _waitingForLogin;
    private float _retrySeconds = FirstRetrySeconds;
    private bool _retryScheduled;

    public override void Spawn() => HttpClient.Ins.Answered += OnServerAnswered;

    /// <summary>Runs when the holder goes with its run: stops listening to the run's client.</summary>
    protected override void OnDestroyed()
    {
        if (HttpClient.HasInstance) HttpClient.Ins.Answered -= OnServerAnswered;
        base.OnDestroyed();
    }

    /// <summary>True while an upload is on its way.</summary>
    public bool Uploading => _inFlight is not null;

    /// <summary>True while a login is on its way.</summary>
    public bool LoggingIn => _loginsInFlight > 0;

    /// <summary>Raised once a login's answer has been handled, whatever it was.</summary>
    public event Action? LoginSettled;

    /// <summary>Owes the server this balance (replacing any balance owed before) and sends it when it can.</summary>
    public void Upload(float balance, int opType)
    {
        PendingBalance.Write(new PendingUpload(balance.ToString("F2", CultureInfo.InvariantCulture), opType));
        Flush();
    }

    /// <summary>Sends the balance owed, unless there is none, one is on its way or a login is.</summary>
    public void Flush() => Flush(sendReportsFirst: true);

    /// <summary>The ad reports sent ahead of the balance are settled (confirmed, refused, or kept for later): the balance goes now.</summary>
    public void ReportsSettled() => Flush(sendReportsFirst: false);

    private void Flush(bool sendReportsFirst)
    {
        // While a withdrawal is on its way the server's balance is about to drop: a balance read before the drop
        // would arrive after it as a raise, so it waits for the withdrawal's answer (which flushes again).
        if (_inFlight is not null || _loginsInFlight > 0 || _waitingForLogin || Withdrawal.Pending) return;
        var owed = PendingBalance.Read();
        if (owed is null) return;
        // The server pays only for confirmed videos: reports kept from a time it was away go first, and the balance
        // follows once they are settled (the reporter flushes again then).
        if (sendReportsFirst && (PendingAdReports.Any() || AdEventReporter.HasInstance))
        {
            var reporter = AdEventReporter.Ins;
            reporter.SendKept();
            if (reporter.Pending > 0) return;
        }
        else if (AdEventReporter.HasInstance && AdEventReporter.Ins.Pending > 0) return;
        // Whatever made this send, the wait after the last failure has done its part.
        if (_retryScheduled)
        {
            CancelInvoke();
            _retryScheduled = false;
        }
        _inFlight = owed;
        HttpManager.Instance.PutBalance(owed, reply => Answered(owed, reply));
    }

    /// <summary>A login is leaving: uploads wait for its answer.</summary>
    public void LoginStarted()
    {
        _loginsInFlight++;
        if (_inFlight is not null) _uploadOverlappedLogin = true;
        if (Withdrawal.Pending) _loginOverlappedWithdrawal = true;
    }

    /// <summary>A login came back without an account (failed, refused): uploads may go again with the stored session.</summary>
    public void LoginFailed()
    {
        if (_loginsInFlight > 0) _loginsInFlight--;
        if (_loginsInFlight == 0) _uploadOverlappedLogin = _loginOverlappedWithdrawal = false;
        Flush();
        LoginSettled?.Invoke();
    }

    /// <summary>
    /// The balance of a successful login. Taken as the balance only when nothing is owed; a balance owed that is
    /// above it goes to the server instead (which judges it), and once accepted the server's answer is the balance;
    /// a balance owed that is not above the server's is already there (or superseded), so the server's is taken.
    /// </summary>
    public void LoginSucceeded(double serverMoney)
    {
        if (_loginsInFlight > 0) _loginsInFlight--;
        _waitingForLogin = false;
        bool overlapped = _uploadOverlappedLogin && _loginsInFlight == 0;
        bool beside = _loginOverlappedWithdrawal;
        if (_loginsInFlight == 0) _uploadOverlappedLogin = _loginOverlappedWithdrawal = false;
        if (!beside) TakeServerBalance(serverMoney, overlapped);
        else if (Trace.IsOn) Trace.Write(new TraceField("login", "balance not taken"), new TraceField("server", Money(serverMoney)), new TraceField("reason", "withdrawal"));
        Flush();
        LoginSettled?.Invoke();
    }

    /// <summary>A balance the server reports outside an upload (a login, a binding), under the rule of <see cref="LoginSucceeded"/>.</summary>
    public void TakeServerBalance(double serverMoney, bool uploadOverlapped = false)
    {
        var owed = _inFlight ?? PendingBalance.Read();
        if (owed is not null)
        {
            if (owed.Yuan > serverMoney)
            {
                Note("kept", owed, ("server", Money(serverMoney)));
                return;
            }
            Note("superseded", owed, ("server", Money(serverMoney)));
            PendingBalance.Clear();
        }
        else if (uploadOverlapped)
        {
            // The upload that overlapped this login was accepted after the login read the balance: its answer is newer.
            return;
        }
        DataManager.setCurrentMoney((float)serverMoney);
    }

    /// <summary>Raised once the answer of an upload has been handled, whatever it was.</summary>
    public event Action? UploadSettled;

    private void Answered(PendingUpload sent, ServerReply<SynResponse> reply)
    {
        try { Settle(sent, reply); }
        finally { UploadSettled?.Invoke(); }
    }

    private void Settle(PendingUpload sent, ServerReply<SynResponse> reply)
    {
        _inFlight = null;
        switch (UploadVerdicts.Of(reply))
        {
            case UploadVerdict.Accepted:
                _retrySeconds = FirstRetrySeconds;
                Note("accepted", sent);
                // The server's answer is the balance, unless a newer one is already owed.
                if (PendingBalance.ClearIf(sent) && reply.Data is { } kept && Money(kept.money) != Money(DataManager.getCurrentMoney()))
                    DataManager.setCurrentMoney((float)kept.money);
                break;
            case UploadVerdict.Refused when PendingAdReports.Any():
                // Videos that earned this balance are not confirmed yet (their reports wait for the service): the
                // server judged without them, and will judge again once they arrive, so the balance stays owed.
                Note("pending", sent, ("code", reply.RefusalCode ?? 0));
                if (AdEventReporter.HasInstance) AdEventReporter.Ins.SendKept();
                return;
            case UploadVerdict.Refused:
                // The server judged this balance and will judge it the same way again: resending it would loop.
                // The balance shown stays; the next login brings the server's.
                LogUtil.Warn(Tag, $"the server refused the balance {sent.money} (code {reply.RefusalCode}); it is not sent again");
                Note("refused", sent, ("code", reply.RefusalCode ?? 0));
                PendingBalance.ClearIf(sent);
                break;
            case UploadVerdict.RetryAfterLogin:
                _waitingForLogin = true;
                Note("pending", sent, ("code", reply.RefusalCode ?? 0));
                return;
            default:
                Note("pending", sent, ("status", reply.HttpStatus), ("code", reply.RefusalCode ?? 0));
                ScheduleRetry();
                return;
        }
        Flush();
    }

    private void ScheduleRetry()
    {
        if (_retryScheduled) return;
        _retryScheduled = true;
        Invoke(RetryNow, _retrySeconds);
        _retrySeconds = Math.Min(_retrySeconds * 2f, LastRetrySeconds);
    }

    private void RetryNow()
    {
        _retryScheduled = false;
        Flush();
    }

    /// <summary>Any request the server answered: it is back, so what failed before goes again now.</summary>
    private void OnServerAnswered() => Flush();

    /// <summary>The connection came back: what failed while it was gone goes again.</summary>
    public void ReachabilityReturned() => Flush();

    private static string Money(double yuan) => yuan.ToString("F2", CultureInfo.InvariantCulture);

    private static void Note(string what, PendingUpload upload, params (string Name, object Value)[] more)
    {
        if (!Trace.IsOn) return;
        var fields = new List<TraceField> { new("upload", what), new("money", upload.money) };
        foreach (var (name, value) in more) fields.Add(new TraceField(name, value));
        Trace.Write(fields.ToArray());
    }
}
