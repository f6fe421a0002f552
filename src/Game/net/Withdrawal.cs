using System.Globalization;
using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>How a tap on the withdraw button ended before or after the server.</summary>
public enum WithdrawalOutcome
{
    /// <summary>Sent; the answer comes later.</summary>
    Sent,
    /// <summary>A request is already on its way: nothing sent.</summary>
    Busy,
    ShortBalance,
    MissingCarp,
}

/// <summary>
/// One withdrawal at a time, from the checks on this side to the server's answer. The server debits its balance
/// when it accepts, so the client takes the same amount off only then, and rewrites a balance upload still owed
/// so that it carries the debit too: the old balance, uploaded later, would ask the server for the money back.
/// </summary>
public sealed class Withdrawal
{
    public const string ShortBalanceTip = "余额不足";
    public const string AcceptedTip = "提现请求已收到，稍后到账";
    /// <summary>{0}: the seven-colour carp still missing.</summary>
    public const string MissingCarpTip = "还差{0}条七彩锦鲤";
    /// <summary>Shown when the server refused without words of its own (or did not answer).</summary>
    public const string FailedTip = "网络连接失败,请重试";

    private bool _inFlight;
    /// <summary>The amount waiting for a balance upload's answer before it goes; 0 when none waits.</summary>
    private int _queued;

    /// <summary>The run's withdrawal; a page opened twice shares its request in flight.</summary>
    public static Withdrawal Ins => RunState.Of<Withdrawal>();

    public bool InFlight => _inFlight;

    /// <summary>True while the request waits for an upload's or a login's answer before it goes.</summary>
    public bool Waiting => _queued > 0;

    /// <summary>True while the run's withdrawal is waiting or on its way.</summary>
    public static bool Pending => RunState.Find<Withdrawal>() is { InFlight: true };

    /// <summary>Raised on the main thread once the server accepted: the new record.</summary>
    public event Action<WithDrawResponse>? Accepted;

    /// <summary>
    /// Asks for <paramref name="amount"/> yuan if the balance covers it and the player holds the carp of the tier;
    /// every refusal on this side and every answer of the server ends in a tip.
    /// </summary>
    public WithdrawalOutcome Request(int amount)
    {
        if (_inFlight) return WithdrawalOutcome.Busy;
        if (DataManager.getCurrentMoney() < amount)
        {
            Tip(ShortBalanceTip);
            return WithdrawalOutcome.ShortBalance;
        }
        int missing = WithdrawalTiers.CarpNeeded(HttpDataManager.GetConfigInfo(), DataManager.getAmount()) - DataManager.getWuCaiFlsh();
        if (missing > 0)
        {
            Tip(string.Format(CultureInfo.InvariantCulture, MissingCarpTip, missing));
            return WithdrawalOutcome.MissingCarp;
        }
        _inFlight = true;
        var uploads = BalanceUploader.Ins;
        if (uploads.Uploading || uploads.LoggingIn)
        {
            // The upload on its way was read before this debit, and a login's balance may be too, arriving after
            // the debit as if it were newer: the withdrawal goes once the server has answered them.
            _queued = amount;
            uploads.UploadSettled += SendQueued;
            uploads.LoginSettled += SendQueued;
            if (Trace.IsOn) Trace.Write(new TraceField("withdrawal", "waiting"), new TraceField("amount", amount));
            return WithdrawalOutcome.Sent;
        }
        Send(amount);
        return WithdrawalOutcome.Sent;
    }

    private void SendQueued()
    {
        var uploads = BalanceUploader.Ins;
        if (_queued == 0 || uploads.Uploading || uploads.LoggingIn) return;
        uploads.UploadSettled -= SendQueued;
        uploads.LoginSettled -= SendQueued;
        int amount = _queued;
        _queued = 0;
        Send(amount);
    }

    private void Send(int amount) => HttpManager.Instance.requestWithdrawal(amount, reply => Answered(amount, reply));

    private void Answered(int amount, ServerReply<WithDrawResponse> reply)
    {
        _inFlight = false;
        if (!reply.Ok || reply.Data is null)
        {
            if (Trace.IsOn) Trace.Write(new TraceField("withdrawal", "refused"), new TraceField("amount", amount), new TraceField("code", reply.RefusalCode ?? 0), new TraceField("status", reply.HttpStatus));
            Tip(string.IsNullOrEmpty(reply.Message) ? FailedTip : reply.Message);
            // A balance owed waited for this answer.
            BalanceUploader.Ins.Flush();
            return;
        }
        Debit(amount);
        if (Trace.IsOn) Trace.Write(new TraceField("withdrawal", "accepted"), new TraceField("amount", amount), new TraceField("id", reply.Data.id), new TraceField("status", reply.Data.status), new TraceField("money", DataManager.getCurrentMoney()));
        Tip(AcceptedTip);
        Accepted?.Invoke(reply.Data);
        BalanceUploader.Ins.Flush();
    }

    /// <summary>Takes the amount the server debited off the stored balance, and off any balance upload still owed.</summary>
    private static void Debit(int amount)
    {
        var owedBefore = PendingBalance.Read();
        // One write of the balance, reported like every change of it; a positive balance is uploaded with it.
        DataManager.addMoney(-amount);
        float balance = DataManager.getCurrentMoney();
        var owed = PendingBalance.Read();
        if (owed is null || owed != owedBefore) return;
        // Nothing replaced the old balance owed (a balance of 0 is not uploaded): it must not reach the server.
        PendingBalance.Write(owed with { money = balance.ToString("F2", CultureInfo.InvariantCulture) });
        BalanceUploader.Ins.Flush();
    }

    /// <summary>The tip goes to the log as well: the player's answer is what a run's record must show.</summary>
    private static void Tip(string text)
    {
        LogUtil.Log(nameof(Withdrawal), "tip: " + text);
        LogicMgr.GetInstance?.GetLogic<LogicTips>().AddTips(text);
    }
}
