/*
 * Runs the cash-out page from opening to teardown. OnInit binds the scene nodes, fills the amount
 * toggles and subscribes to the panel events and to Withdrawal.Accepted; OnShowing then fills the
 * texts and asks the server for the records. That answer returns through HandleEvent, while an
 * accepted request returns through OnAccepted, and both end in AddRows, which uses _listed to keep
 * a record from appearing twice. The toggles and _amounts are matched by index, and that pairing
 * decides what the withdraw button requests. Both hide hooks call EndOpening, which undoes the
 * subscriptions.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The cash-out page: the balance, the player's id and WeChat name, four amounts of the player's tier to choose
/// from, the withdrawal itself (<see cref="Withdrawal"/>), the records page, the way to the carp collection, the
/// feedback mail and the policy links, and a native ad while it is open. Closing lifts the level's pause that
/// opening it set.
/// </summary>
public sealed class Panel_Withdraw : PanelBase
{
    public const string NativeAdLocation = "withdraw";
    /// <summary>Key of the page's heading.</summary>
    public const string Heading = "withdraw.heading";
    public const string RowTemplate = "Panel/WithdrawRecordItem";

    public bool isClickMaskColse = true;

    /// <summary>
    /// OnInit registers from this array and EndOpening unregisters from it, so the two stay
    /// matched. An event added here also needs a case in HandleEvent to have an effect.
    /// </summary>
    private static readonly EventDef[] Events = { EventDef.REQUEST_WITHDRAW_LIST, EventDef.REF_WITHDROW, EventDef.BIND_WX };

    private Node? withdraw, withdrawList, txt_wtx, with_Item, Pk_Bg, Pk_Name, money_tip, qicaiExplain, centerBottom, onLoading, centerData, txt_name_node;
    private Text? txt_id, txt_tixianName, txt_Balance, txt_name;
    private readonly List<Toggle> toggles = new();
    /// <summary>
    /// Entry i belongs to toggles[i]. While this is empty, ChosenAmount is 0.
    /// </summary>
    private int[] _amounts = Array.Empty<int>();
    /// <summary>
    /// Keeps a repeated OnInit from subscribing twice, which would run OnAccepted twice for one
    /// withdrawal, and lets only the first hide hook unsubscribe.
    /// </summary>
    private bool _registered;
    /// <summary>The records listed, by id: the list asked for at opening may arrive after a withdrawal already listed its record.</summary>
    private readonly HashSet<int> _listed = new();

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Withdraw;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Withdraw";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        InitData();
        if (!_registered)
        {
            foreach (var ev in Events) RegisterEvent(ev);
            Withdrawal.Ins.Accepted += OnAccepted;
            _registered = true;
        }
    }

    private void InitData()
    {
        withdraw = Find("withdraw");
        withdrawList = Find("withdrawList");
        withdrawList?.SetActive(false);
        txt_wtx = Find("txt_wtx");
        with_Item = Find("with_Item");
        txt_id = Find<Text>("txt_id");
        txt_tixianName = Find<Text>("txt_weixinName");
        Pk_Bg = Find("Pk_Bg");
        Pk_Name = Find("Pk_Name");
        money_tip = Find("money_tip");
        txt_Balance = Find<Text>("txt_Balance");
        qicaiExplain = Find("qicaiExplain");
        centerBottom = Find("centerBottom");
        onLoading = Find("onLoading");
        centerData = Find("centerData");
        txt_name_node = Find("txt_name");
        txt_name = txt_name_node?.GetComponent<Text>();
        // Must run before PrepareAmounts, which labels the toggles found here and switches the
        // first one on.
        FindToggles();
        PrepareAmounts();
    }

    private void FindToggles()
    {
        toggles.Clear();
        var top = Find("center_top");
        // Without this node the toggle list stays empty; PrepareAmounts then labels nothing and
        // ChosenAmount falls back to the first amount.
        if (top is null) return;
        top.GetComponentsInChildren(toggles, includeInactive: true);
        var group = top.GetComponent<ToggleGroup>() ?? top.AddComponent<ToggleGroup>();
        // Only a toggle without a group joins this one; a group already assigned is kept.
        foreach (var toggle in toggles) toggle.Group ??= group;
    }

    /// <summary>The amount area as it opens: the first amount chosen, the amounts shown.</summary>
    private void PrepareAmounts()
    {
        // Also runs on REF_WITHDROW, so a refresh reads the player's tier again and puts the
        // choice back on the first amount.
        _amounts = WithdrawalTiers.OfTier(DataManager.getAmount());
        for (int i = 0; i < toggles.Count; i++)
        {
            var label = toggles[i].Node.GetComponentInChildren<Text>(includeInactive: true);
            // The two lists may differ in length. With four toggles and three amounts, the fourth
            // toggle keeps its old label, and choosing it makes ChosenAmount 0.
            if (i < _amounts.Length) LanguageText.Show(label, TextKeys.Yuan, _amounts[i].ToString(CultureInfo.InvariantCulture));
        }
        if (toggles.Count > 0)
        {
            toggles[0].Enabled = true;
            toggles[0].IsOn = true;
        }
        onLoading?.SetActive(false);
        centerData?.SetActive(true);
    }

    /// <summary>The amount of the toggle that is on; the first one when none is.</summary>
    public int ChosenAmount
    {
        get
        {
            // FindIndex gives -1 when no toggle is on, and Max turns that into 0. If several are
            // on, the lowest index wins.
            int index = Math.Max(0, toggles.FindIndex(static t => t.IsOn));
            return index < _amounts.Length ? _amounts[index] : 0;
        }
    }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public override void OnShowing()
    {
        base.OnShowing();
        // Despite its name, this field takes the page heading; the player's WeChat name goes to
        // txt_name in UpdateName.
        LanguageText.Show(txt_tixianName, Heading);
        ShowBalance();
        withdrawList?.SetActive(false);
        UpdateName();
        if (txt_id is not null)
        {
            var user = StoredUser();
            txt_id.Value = "ID:" + (user is null ? "" : user.user_id.ToString(CultureInfo.InvariantCulture));
        }
        // With no native ad ready, this call only starts a load and shows nothing.
        AdManager.Ins.showNativeAd(0, null, NativeAdLocation);
        // The records of the loading screen arrived before the page existed; the page asks for its own.
        HttpManager.Instance.getWithDrawList();
    }

    private void ShowBalance() => LanguageText.Show(txt_Balance, TextKeys.Yuan, DataManager.getCurrentMoney().ToString(CultureInfo.InvariantCulture));

    /// <summary>The login record as stored; none before the first login.</summary>
    private static LoginResponse? StoredUser() =>
        RunState.World.Prefs.HasKey(HttpDataManager.KEY_USER) ? HttpDataManager.getUser() : null;

    private void UpdateName()
    {
        var user = StoredUser();
        // The pattern fails for a null user as well as for a zero flag, so bound implies a user;
        // the user! below relies on that.
        bool bound = user is { is_bind_wechat: not 0 };
        txt_name_node?.SetActive(bound);
        if (bound && txt_name is not null) txt_name.Value = user!.name ?? "";
    }

    public override void HandleEvent(EventDef ev, LogicEvent le)
    {
        base.HandleEvent(ev, le);
        switch (ev)
        {
            case EventDef.BIND_WX: UpdateName(); break;
            case EventDef.REF_WITHDROW: PrepareAmounts(); break;
            // A payload of another type fails the guard and is ignored, leaving the rows as they
            // are.
            case EventDef.REQUEST_WITHDRAW_LIST when le.Object0 is List<WithDrawResponse> list: AddRows(list); break;
        }
    }

    private void AddRows(IReadOnlyList<WithDrawResponse> list)
    {
        // The sample row is only hidden, not removed, because AddRow takes its parent as the
        // container for new rows.
        with_Item?.SetActive(false);
        if (list.Count == 0)
        {
            txt_wtx?.SetActive(true);
            return;
        }
        txt_wtx?.SetActive(false);
        foreach (var record in list)
        {
            // Add returns false for an id already listed, so that record is skipped. Id 0 bypasses
            // the check: ids 7, 7, 0, 0 give three rows.
            if (record.id != 0 && !_listed.Add(record.id)) continue;
            AddRow(record);
        }
    }

    private void AddRow(WithDrawResponse record)
    {
        var parent = with_Item?.Parent;
        if (parent is null) return;
        var template = ResourceMgr.GetInstance.Load<Engine.Resources.Template>(RowTemplate, true)
            ?? throw new InvalidOperationException($"the withdrawal record row template '{RowTemplate}' is missing");
        var row = template.Instantiate(World, parent);
        var item = row.AddComponent<RecordItem>();
        // Must come before Show, which writes only to the text fields this call has found.
        item.FindTexts();
        item.Show(record);
        row.SetActive(true);
        row.LocalPosition = System.Numerics.Vector3.Zero;
        row.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>The server took the request: the balance shown drops and the new record is listed.</summary>
    private void OnAccepted(WithDrawResponse record)
    {
        // The event comes from the withdrawal service, not from the panel's own lifecycle, so it
        // is ignored once the panel is destroyed.
        if (IsDestroyed) return;
        ShowBalance();
        _amounts = WithdrawalTiers.OfTier(DataManager.getAmount());
        AddRows(new[] { record });
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        // Stops a click during closing from sending another request or opening another panel.
        if (IsClosing) return;
        switch (target.Name)
        {
            case "Btn_Withdraw":
                DotManager.sendEvent("cashpage_apply", DottingType.Tga);
                // Nothing on the page changes here; the balance and the new row follow when
                // Accepted is raised.
                Withdrawal.Ins.Request(ChosenAmount);
                break;
            case "Btn_recording":
                withdraw?.SetActive(false);
                withdrawList?.SetActive(true);
                break;
            case "Btn_Close":
                // The same button serves two views: from the records it goes back to the amounts,
                // and only from there does it close the panel.
                if (withdrawList is { ActiveSelf: true })
                {
                    withdraw?.SetActive(true);
                    withdrawList.SetActive(false);
                }
                else Close();
                break;
            case "Btn_WuCai":
                DotManager.sendEvent("withdrawal_call_carp", DottingType.None);
                PanelMgr.GetInstance.ShowPanel(PanelName.Panel_WuCai, Array.Empty<object>());
                break;
            case "Btn_youxiang":
                DesktopHostBridge.OpenURL(FeedbackMail.Uri(ConfigManager.exmail));
                break;
            case "Btn_yhxy":
            case "Btn_xy":
            case "Btn_xy1":
                DesktopHostBridge.OpenURL(SystemConfig.Get(1)?.fwxy);
                break;
            case "Btn_ysxy":
                DesktopHostBridge.OpenURL(SystemConfig.Get(1)?.ysxy);
                break;
        }
    }

    /// <summary>Every way the panel goes (its button, the panel manager) ends what opening it started.</summary>
    public override void OnHideFront()
    {
        base.OnHideFront();
        EndOpening();
    }

    public override void OnHideDone()
    {
        base.OnHideDone();
        EndOpening();
    }

    private void EndOpening()
    {
        if (_registered)
        {
            foreach (var ev in Events) UnRegisterEvent(ev);
            // Find can return null, and then there is nothing to unsubscribe from.
            if (RunState.Find<Withdrawal>() is { } withdrawal) withdrawal.Accepted -= OnAccepted;
            _registered = false;
            // Removing the ad also starts loading the next one, so it stays inside the guard and
            // the second hide hook does not start another load.
            AdManager.Ins.removeNativeAd();
        }
        // Outside the guard, so it runs on both hide hooks; it does nothing when there is no level
        // or the level is not paused.
        if (Snake_Game.ins is { isPause: true } game) game.isPause = false;
    }
}
