using Engine.Scene;
using Engine.UI;
using Game.Tests.Snake;
using SnakeGame;

namespace Game.Tests.Panels;

public class WithdrawPanelTests
{
    private static PanelBase Open() 
    {
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Withdraw, Array.Empty<object>());
        return PanelMgr.GetInstance.panels[PanelName.Panel_Withdraw];
    }

    private static void Press(PanelBase panel, string button) => panel.OnClick(panel.Find(button)!);

    private static bool Shown(PanelBase panel, string node) => panel.Find(node)!.ActiveSelf;

    private static string TextOf(Node node, string name) => node.Find(name)!.GetComponent<Text>()!.Value;

    private static List<RecordItem> Rows(PanelBase panel)
    {
        var rows = new List<RecordItem>();
        panel.Node.GetComponentsInChildren(rows, includeInactive: true);
        return rows;
    }

    [Fact]
    public void The_record_page_goes_back_to_the_main_page_and_only_the_main_page_closes_the_panel_and_lifts_the_pause()
    {
        using var w = new SnakeWorld();
        var panel = Open();
        w.Tick();
        w.Game.isPause = true;
        Assert.True(Shown(panel, "withdraw"));
        Assert.False(Shown(panel, "withdrawList"));

        Press(panel, "Btn_recording");
        Assert.False(Shown(panel, "withdraw"));
        Assert.True(Shown(panel, "withdrawList"));

        Press(panel, "Btn_Close");
        Assert.True(Shown(panel, "withdraw"));
        Assert.False(Shown(panel, "withdrawList"));
        Assert.True(ShippedPanelWorld.IsOpen(PanelName.Panel_Withdraw));
        Assert.True(w.Game.isPause);

        Press(panel, "Btn_Close");
        w.TickSeconds(1f);
        Assert.False(ShippedPanelWorld.IsOpen(PanelName.Panel_Withdraw));
        Assert.False(w.Game.isPause);
    }

    public static TheoryData<string, LoginResponse?, string, string?> Users() => new()
    {
        { "before the first login", null, "ID:", null },
        { "not bound to WeChat", new LoginResponse { user_id = 4711, name = "小鱼" }, "ID:4711", null },
        { "bound to WeChat", new LoginResponse { user_id = 4711, name = "小鱼", is_bind_wechat = 1 }, "ID:4711", "小鱼" },
    };

    [Theory]
    [MemberData(nameof(Users))]
    public void The_main_page_shows_the_balance_the_id_and_the_WeChat_name_only_once_bound(string description, LoginResponse? user, string id, string? name)
    {
        _ = description;
        using var w = new ShippedPanelWorld();
        if (user is not null) HttpDataManager.saveUser(user);
        DataManager.setCurrentMoney(12.5f);

        var panel = w.Open(PanelName.Panel_Withdraw);

        Assert.Equal("12.5元", TextOf(panel.Node, "txt_Balance"));
        Assert.Equal("立即提现", TextOf(panel.Node, "txt_weixinName"));
        Assert.Equal(id, TextOf(panel.Node, "txt_id"));
        Assert.Equal(name is not null, Shown(panel, "txt_name"));
        if (name is not null) Assert.Equal(name, TextOf(panel.Node, "txt_name"));
    }

    [Fact]
    public void A_binding_while_the_page_is_open_shows_the_WeChat_name_at_once()
    {
        using var w = new ShippedPanelWorld();
        HttpDataManager.saveUser(new LoginResponse { user_id = 7 });
        var panel = w.Open(PanelName.Panel_Withdraw);
        Assert.False(Shown(panel, "txt_name"));

        HttpDataManager.saveUser(new LoginResponse { user_id = 7, name = "锦鲤", is_bind_wechat = 1 });
        EventMgrHelper.Ins.PushEvent(EventDef.BIND_WX);
        w.Tick(2);

        Assert.True(Shown(panel, "txt_name"));
        Assert.Equal("锦鲤", TextOf(panel.Node, "txt_name"));
    }

    [Fact]
    public void An_empty_list_shows_the_no_record_text_and_three_records_make_three_rows_in_words()
    {
        using var w = new ShippedPanelWorld();
        var panel = w.Open(PanelName.Panel_Withdraw);
        EventMgrHelper.Ins.PushEventEx(EventDef.REQUEST_WITHDRAW_LIST, new List<WithDrawResponse>());
        w.Tick(2);
        Assert.True(Shown(panel, "txt_wtx"));
        Assert.False(Shown(panel, "with_Item"));
        Assert.Empty(Rows(panel));

        // An event without a list (a failed request) changes nothing.
        EventMgrHelper.Ins.PushEventEx(EventDef.REQUEST_WITHDRAW_LIST);
        w.Tick(2);
        Assert.True(Shown(panel, "txt_wtx"));

        var records = new List<WithDrawResponse>
        {
            new() { id = 1, status = 0, amount = 50, apply_ts = 1_767_225_600 },
            new() { id = 2, status = 1, amount = 100, apply_ts = 1_767_312_000 },
            new() { id = 3, status = 2, amount = 0.3, apply_ts = 1_767_398_400 },
        };
        EventMgrHelper.Ins.PushEventEx(EventDef.REQUEST_WITHDRAW_LIST, records);
        w.Tick(2);

        Assert.False(Shown(panel, "txt_wtx"));
        var rows = Rows(panel);
        Assert.Equal(3, rows.Count);
        var parent = panel.Find("with_Item")!.Parent;
        Assert.All(rows, r => Assert.Same(parent, r.Node.Parent));
        Assert.All(rows, r => Assert.True(r.Node.ActiveSelf));
        Assert.Equal(new[] { "到账中", "已到账", "未通过" }, rows.Select(r => TextOf(r.Node, "txt_cg")));
        Assert.Equal(new[] { "50元", "100元", "0.3元" }, rows.Select(r => TextOf(r.Node, "txt_count")));
        Assert.Equal(records.Select(r => DateTimeOffset.FromUnixTimeSeconds(r.apply_ts).ToLocalTime().ToString("yyyy-MM-dd HH:mm")),
            rows.Select(r => TextOf(r.Node, "txt_time")));
    }

    [Theory]
    [InlineData(1, new[] { 50, 100, 120, 150 })]
    [InlineData(2, new[] { 100, 120, 150, 200 })]
    [InlineData(4, new[] { 100, 120, 150, 200 })]
    public void The_four_toggles_show_the_amounts_of_the_players_tier(int tier, int[] amounts)
    {
        using var w = new ShippedPanelWorld();
        DataManager.setAmount(tier);
        var panel = (Panel_Withdraw)w.Open(PanelName.Panel_Withdraw);

        Assert.Equal(amounts.Select(a => a + "元"), panel.Toggles.Select(t => t.Node.GetComponentInChildren<Text>()!.Value));
        Assert.True(panel.Toggles[0].IsOn);
        Assert.Equal(amounts[0], panel.ChosenAmount);
    }

    [Fact]
    public void The_carp_collection_closing_turns_the_first_amount_back_on_and_shows_the_amounts()
    {
        using var w = new ShippedPanelWorld();
        var panel = (Panel_Withdraw)w.Open(PanelName.Panel_Withdraw);
        panel.Toggles[2].IsOn = true;
        panel.Toggles[0].Enabled = false;
        panel.Find("centerData")!.SetActive(false);
        panel.Find("onLoading")!.SetActive(true);
        Assert.False(panel.Toggles[0].IsOn);

        EventMgrHelper.Ins.PushEvent(EventDef.REF_WITHDROW);
        w.Tick(2);

        Assert.True(panel.Toggles[0].Enabled);
        Assert.True(panel.Toggles[0].IsOn);
        Assert.False(panel.Toggles[2].IsOn);
        Assert.True(Shown(panel, "centerData"));
        Assert.False(Shown(panel, "onLoading"));
    }

    [Fact]
    public void Events_after_the_page_closed_reach_it_no_more()
    {
        using var w = new ShippedPanelWorld();
        var panel = w.Open(PanelName.Panel_Withdraw);
        w.Tap("Btn_Close");
        w.Tick(60);
        Assert.False(ShippedPanelWorld.IsOpen(PanelName.Panel_Withdraw));

        EventMgrHelper.Ins.PushEventEx(EventDef.REQUEST_WITHDRAW_LIST, new List<WithDrawResponse> { new() { id = 1 } });
        w.Tick(2);
        Assert.Empty(Rows(panel));
    }

    [Fact]
    public void The_carp_button_opens_the_collection_and_the_page_stays_under_it()
    {
        using var w = new ShippedPanelWorld();
        var opened = new List<object[]>();
        w.Open(PanelName.Panel_Withdraw);
        ViewRegistry.RegisterPanel(PanelName.Panel_WuCai, () => new RecordingPanel(opened));

        w.Tap("Btn_WuCai");

        Assert.Single(opened);
        Assert.True(ShippedPanelWorld.IsOpen(PanelName.Panel_WuCai));
        Assert.True(ShippedPanelWorld.IsOpen(PanelName.Panel_Withdraw));
    }

    /// <summary>Stands in for the collection: notes its openings.</summary>
    private sealed class RecordingPanel(List<object[]> opened) : PanelBase
    {
        public override void OnInitFront()
        {
            base.OnInitFront();
            _type = PanelName.Panel_WuCai;
        }

        public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Setting";

        public override void OnInit(object[] panelArgs)
        {
            base.OnInit(panelArgs);
            opened.Add(panelArgs);
        }
    }

    public static TheoryData<string, Func<string>> Links() => new()
    {
        { "Btn_yhxy", () => BuildSettings.Current.ServiceAgreementUrl },
        { "Btn_ysxy", () => BuildSettings.Current.PrivacyPolicyUrl },
        { "Btn_youxiang", () => "mailto:" + ConfigManager.exmail + "?subject=" + FeedbackMail.PlatformName + "-SnakeCash-"
            + BuildSettings.Current.AppVersion + "-" + DesktopHostBridge.DeviceId + "-0" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void The_policy_links_and_the_feedback_mail_open_with_their_addresses(string button, Func<string> expected)
    {
        using var w = new ShippedPanelWorld();
        var opened = new List<string>();
        DesktopHostBridge.Launcher = (_, link) => { opened.Add(link); return true; };
        w.Open(PanelName.Panel_Withdraw);

        w.Tap(button);

        Assert.Equal(new Uri(expected()).AbsoluteUri, Assert.Single(opened));
    }

    [Fact]
    public void The_native_ad_shows_while_the_page_is_open_and_goes_when_it_closes()
    {
        using var w = new ShippedPanelWorld();
        AdManager.CommandLineMode = AdsMode.fill;
        BuildSettings.Current.AdLoadSeconds = 0;
        AdManager.Ins.cacheAd();
        w.SettleAds();

        w.Open(PanelName.Panel_Withdraw);
        w.SettleAds();
        Assert.True(w.World.Find(AdNativeView.RootName) is { ActiveInHierarchy: true }, "no banner is on the screen");
        Assert.Equal(Panel_Withdraw.NativeAdLocation, Ad_Location.showType);

        w.Tap("Btn_Close");
        w.SettleAds();
        Assert.False(w.World.Find(AdNativeView.RootName) is { ActiveInHierarchy: true }, "a banner is on the screen");
    }
}
