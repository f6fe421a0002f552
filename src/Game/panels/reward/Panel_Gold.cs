using Engine.Diagnostics;
using Engine.Scene;
using Engine.Scheduling;

namespace SnakeGame;

/// <summary>
/// The red-envelope panel: every envelope of the game (newcomer, passed level, online timer, bonus pool,
/// flying envelope, super, rain) is offered here. It takes the amount from the money ladder, shows the closed
/// and/or opened layout of its kind, gates most openings behind an ad, and hands the amount on with
/// <see cref="EventDef.FlyNum"/>; the flying-amount panel credits it. This panel never writes the balance.
/// </summary>
public sealed partial class Panel_Gold : PanelBase
{
    /// <summary>Seconds between a layout appearing and its close button, for the kinds that have one.</summary>
    public const float CloseDelay = 2f;

    public RedType currentType = RedType.common;
    public bool isOpen;
    public RewardInfo? rewInfo;
    public Action? callback;
    /// <summary>Appended to the online interstitial's label; no caller changes it.</summary>
    public int currentNum;
    /// <summary>Whether the super envelope opens only after a rewarded video.</summary>
    public bool isShowRv = true;
    /// <summary>Part of the panel's settings; its mask style (None) is what keeps a tap on the mask from closing it.</summary>
    public bool isClickMaskColse = true;

    private TimedCall? _showClose;

    /// <summary>
    /// Run once the envelope has been paid: the online envelope's opener passes it third, so that its slot
    /// counts as received only then (an interstitial that cannot be had leaves the envelope due).
    /// </summary>
    public Action? onPaid;

    /// <summary>Counts showings; an ad asked for in one showing pays for that showing only, and only once.</summary>
    private int _round;
    private bool _paid;


    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Gold;
        _showStyle = PanelMgr.PanelShowStyle.CenterScaleBigNomal;
        _alpha = 0.7f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Gold";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        FindNodes();
    }

    /// <summary>
    /// Kept between shows (one opens after every passed level). A show again starts from a new panel's settings;
    /// the showing count goes on, so an ad asked for in an earlier showing still pays nothing here.
    /// </summary>
    public override bool KeepWhenClosed => true;

    public override void OnReuse(object[] panelArgs)
    {
        base.OnReuse(panelArgs);
        currentType = RedType.common;
        isOpen = false;
        rewInfo = null;
        callback = null;
        onPaid = null;
        currentNum = 0;
        isShowRv = true;
        isClickMaskColse = true;
        _paid = false;
        _showClose = null;
        _caidai?.Stop();
        _caidai?.Clear();
    }

    public override void OnShowing()
    {
        if (panelArgs.Length == 0) return;
        isOpen = false;
        if (panelArgs[0] is RedType kind) currentType = kind;
        // Openers pass a slot number or a flag here too; only a callback means something to this panel.
        callback = panelArgs.Length > 1 ? panelArgs[1] as Action : null;
        onPaid = panelArgs.Length > 2 ? panelArgs[2] as Action : null;
        _round++;
        _paid = false;
        rewInfo = RewardManager.getNextReward(DataManager.getCurrentMoney());
        DotManager.sendEvent("red_cash_dialog_click_get", DottingType.Tga, new Dictionary<string, object>
        {
            ["red_packet_ID"] = rewInfo.id,
            ["red_packet_value"] = rewInfo.reward,
        });
        AudioController.Ins.PlayEffect("red");
        UPdateUI();
    }

    /// <summary>The envelope's amount in yuan, as the ladder row gives it.</summary>
    public float Amount => (float)(rewInfo?.reward ?? 0m);

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (IsClosing) return;
        switch (target.Name)
        {
            case "Btn_open": OnOpen(); break;
            case "Btn_carry": OnCarry(); break;
            case "Btn_income": OnIncome(); break;
            case "Btn_chai":
            {
                if (currentType != RedType.super || isOpen) return;
                int round = _round;
                if (isShowRv) AdManager.Ins.showRewardAd(_ => EnterOpened(round), "super_red");
                else EnterOpened(round);
                break;
            }
            case "Btn_superlq":
                if (currentType != RedType.super || !isOpen || !TakePayment(_round)) return;
                Deliver();
                Close();
                break;
            case "Btn_fh":
            {
                if (currentType != RedType.bonuspool || isOpen) return;
                int round = _round;
                AdManager.Ins.showRewardAd(_ => EnterOpened(round), "Dividends_red");
                break;
            }
            case "Btn_fh_open":
                if (currentType != RedType.bonuspool || !isOpen || !TakePayment(_round)) return;
                Deliver();
                Close();
                break;
            case "Btn_Close": OnGiveUp(); break;
        }
    }

    private void OnOpen()
    {
        int round = _round;
        switch (currentType)
        {
            case RedType.Newcomer:
                PushOpenAction(round);
                break;
            case RedType.common:
                AdManager.Ins.showRewardAd(_ => PushOpenAction(round), "Pass");
                break;
        }
    }

    private void OnCarry()
    {
        if (currentType is not (RedType.OpenCommon or RedType.hby)) return;
        if (currentType == RedType.OpenCommon)
        {
            if (!TakePayment(_round)) return;
            Deliver();
            DotManager.sendEvent("red_cash_suspension_open", DottingType.Tga);
            Close();
            return;
        }
        // The rain's envelope pays only once its video was watched, so the panel stays until then: a video that
        // cannot be had (or is closed early) leaves the envelope here to be tried again or given up.
        int round = _round;
        AdManager.Ins.showRewardAd(_ =>
        {
            if (!TakePayment(round)) return;
            Deliver();
            if (!IsDestroyed && !IsClosing) Close();
        }, "rain_red");
    }

    /// <summary>True the first time this showing pays; false for a later showing's ad or a second tap.</summary>
    private bool TakePayment(int round)
    {
        if (round != _round || _paid) return false;
        _paid = true;
        return true;
    }

    private void OnIncome()
    {
        if (currentType is not (RedType.daily or RedType.online)) return;
        string label = currentType == RedType.daily
            ? "Everyday_red"
            : "online_red" + currentNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int round = _round;
        var paid = onPaid;
        // The panel goes at once (it has no close of its own); what it offers is paid, and for the online
        // envelope its slot used up, only when the interstitial has been shown. Without one the slot stays due.
        AdManager.Ins.showInterstitialAd(_ =>
        {
            if (!TakePayment(round)) return;
            DeliverAfterInterstitial();
            paid?.Invoke();
        }, label);
        Close();
    }

    /// <summary>Giving up closes the envelope; a passed level's envelope still lets the level flow go on.</summary>
    private void OnGiveUp()
    {
        Close();
        if (currentType != RedType.common) return;
        DotManager.sendEvent("gift_box_dialog_giveup", DottingType.Tga);
        DotManager.sendEvent("red_cash_dialog_click_giveup", DottingType.Af);
        EventMgrHelper.Ins.PushEventEx(EventDef.Callback, callback);
        var store = DataManager.Ins;
        store.closeNum++;
        if (store.closeNum >= HttpDataManager.GetConfigInfo().hongbao_dialog_close_show_inter)
        {
            store.closeNum = 0;
            AdManager.Ins.showInterstitialAd(null, "Pass");
        }
    }

    /// <summary>The open action travels through the event queue, so it runs on the main thread at its next delivery.</summary>
    private void PushOpenAction(int round) => EventMgrHelper.Ins.PushEventEx(EventDef.Callback, (Action)(() => OpenAction(round)));

    /// <summary>Closes, hands the amount on, lets the opener go on (the next level), then reports the opening.</summary>
    private void OpenAction(int round)
    {
        // A second tap before the first action ran pushed a second one; an earlier showing's video pays nothing.
        if (IsClosing || !TakePayment(round)) return;
        Close();
        Deliver();
        callback?.Invoke();
        if (currentType == RedType.Newcomer)
        {
            DotManager.sendEvent("gift_box_first_click_open", DottingType.Tga);
        }
        else if (currentType == RedType.common)
        {
            DotManager.sendEvent("red_cash_dialog_click_open", DottingType.Af);
            DotManager.sendEvent("gift_box_dialog_click_open", DottingType.Tga);
            DotManager.sendEvent("gift_box_get", DottingType.Tga);
        }
    }

    private void EnterOpened(int round)
    {
        if (IsDestroyed || IsClosing || round != _round) return;
        isOpen = true;
        UPdateUI();
    }

    /// <summary>Hands the amount to the flying-amount panel, which credits it; an opened envelope counts towards the lottery's task.</summary>
    private void Deliver()
    {
        DataManager.countOpenedRedEnvelope();
        TracePaid();
        EventMgrHelper.Ins.PushEvent(EventDef.FlyNum, 1, -1, "", "", false, false, false, Amount, -1f);
    }

    /// <summary>The daily and online envelopes deliver once their interstitial closed, at most once while one is pending.</summary>
    private void DeliverAfterInterstitial()
    {
        DataManager.countOpenedRedEnvelope();
        TracePaid();
        EventMgrHelper.Ins.PushEvent(EventDef.FlyNum, 1, 0, "", "", true, true, true, Amount, -1f);
    }

    /// <summary>Which kind of envelope paid what: a run's record shows each kind reaching the balance.</summary>
    private void TracePaid()
    {
        if (Trace.IsOn) Trace.Write(new TraceField("envelope", "paid"), new TraceField("kind", currentType.ToString()), new TraceField("amount", Amount));
    }

    /// <summary>Hides the close button and brings it back after <see cref="CloseDelay"/> for the kinds above online.</summary>
    private void ScheduleClose()
    {
        _close?.SetActive(false);
        _showClose?.Cancel();
        _showClose = Invoke(ShowClose, CloseDelay);
    }

    private void ShowClose()
    {
        if (currentType > RedType.online) _close?.SetActive(true);
    }
}
