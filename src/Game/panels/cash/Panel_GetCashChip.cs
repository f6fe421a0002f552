using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Hands out one banknote piece after a rewarded video. Its close button appears after a few seconds; every
/// close counts towards the configured interstitial, which the prize wheel's opening switches off.
/// </summary>
public sealed class Panel_GetCashChip : PanelBase
{
    public const float CloseDelay = 3f;

    public bool isClickMaskColse = true;
    public int mianE;
    public int count;
    public Node? chip;
    public bool isShowRv = true;
    private bool _done;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_GetCashChip;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0.8f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_GetCashChip";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        chip = Find("chip");
    }

    /// <summary>Kept between shows; a show again starts from the defaults a new panel has.</summary>
    public override bool KeepWhenClosed => true;

    /// <summary>Which show a video's answer belongs to: one that comes back after the panel was closed and shown again pays nothing.</summary>
    private int _show;

    private Action? _getClose;

    public override void OnReuse(object[] panelArgs)
    {
        base.OnReuse(panelArgs);
        isClickMaskColse = true;
        mianE = 0;
        count = 0;
        isShowRv = true;
        _done = false;
        _show++;
    }

    public override void OnShowing()
    {
        if (panelArgs.Length > 0 && panelArgs[0] is bool showRv) isShowRv = showRv;
        Find("Btn_Close")?.SetActive(false);
        Invoke(_getClose ??= getClose, CloseDelay);
    }

    public void getClose() => Find("Btn_Close")?.SetActive(true);

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (IsClosing || _done) return;
        switch (target.Name)
        {
            case "Btn_get":
                int show = _show;
                AdManager.Ins.showRewardAd(_ =>
                {
                    if (show == _show) Grant();
                }, "cash_fragment");
                break;
            case "Btn_Close":
                CountClose();
                _done = true;
                Close();
                break;
        }
    }

    private void Grant()
    {
        if (_done) return;
        _done = true;
        var won = DataManager.addUserFaceValue();
        mianE = won[0];
        count = won[1];
        EventMgrHelper.Ins.PushEventEx(EventDef.Add_Chip, null, null, mianE, count);
        Close();
    }

    private void CountClose()
    {
        var store = DataManager.Ins;
        store.cashChipNum++;
        var axis = HttpDataManager.GetConfigInfo().axis;
        if (axis is null || axis.Length < 2 || store.cashChipNum < axis[1]) return;
        store.cashChipNum = 0;
        if (isShowRv) AdManager.Ins.showInterstitialAd(null, "cash_fragment");
    }
}
