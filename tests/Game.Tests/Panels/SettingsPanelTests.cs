using SnakeGame;

namespace Game.Tests.Panels;

public class SettingsPanelTests
{
    private static bool MarkShown(PanelBase panel, string button) => panel.Find(button)!.GetChild(1).ActiveSelf;

    [Theory]
    [InlineData("Btn_bgy", AudioController.KeyMusic, true)]
    [InlineData("Btn_bgy", AudioController.KeyMusic, false)]
    [InlineData("Btn_yx", AudioController.KeySound, true)]
    [InlineData("Btn_yx", AudioController.KeySound, false)]
    public void A_switch_mark_follows_its_switch_when_pressed_and_after_reopening(string button, string key, bool startsOn)
    {
        using var w = new ShippedPanelWorld();
        w.World.Prefs.SetString(key, startsOn ? "True" : "False");
        string other = button == "Btn_bgy" ? "Btn_yx" : "Btn_bgy";

        var panel = w.Open(PanelName.Panel_Setting);
        Assert.Equal(startsOn, MarkShown(panel, button));
        Assert.True(MarkShown(panel, other));

        w.Tap(button);
        Assert.Equal(!startsOn, AudioController.ReadSwitch(key));
        Assert.Equal(!startsOn, MarkShown(panel, button));
        Assert.True(MarkShown(panel, other));

        w.Tap("Btn_Close");
        Assert.False(ShippedPanelWorld.IsOpen(PanelName.Panel_Setting));
        panel = w.Open(PanelName.Panel_Setting);
        Assert.Equal(!startsOn, MarkShown(panel, button));
    }

    public static TheoryData<string, int, Func<string>> Links() => new()
    {
        { "Btn_ys", 0, () => BuildSettings.Current.PrivacyPolicyUrl },
        { "Btn_xy", 0, () => BuildSettings.Current.ServiceAgreementUrl },
        // Before the first login the account id is 0.
        { "Btn_fk", 0, () => Mail("0") },
        { "Btn_fk", 4711, () => Mail("4711") },
    };

    private static string Mail(string userId) =>
        "mailto:" + BuildSettings.Current.ContactEmail + "?subject="
        + FeedbackMail.PlatformName + "-SnakeCash-" + BuildSettings.Current.AppVersion + "-" + DesktopHostBridge.DeviceId + "-" + userId;

    [Theory]
    [MemberData(nameof(Links))]
    public void The_policy_pages_and_the_feedback_mail_open_with_their_links(string button, int userId, Func<string> expected)
    {
        using var w = new ShippedPanelWorld();
        if (userId != 0) HttpDataManager.saveUser(new LoginResponse { user_id = userId });
        var opened = new List<(string Program, string Link)>();
        DesktopHostBridge.Launcher = (program, link) => { opened.Add((program, link)); return true; };
        w.Open(PanelName.Panel_Setting);

        w.Tap(button);

        var (program, link) = Assert.Single(opened);
        Assert.Equal(new Uri(expected()).AbsoluteUri, link);
        Assert.Equal(OperatingSystem.IsWindows() ? "" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", program);
    }

    [Fact]
    public void A_run_without_a_window_records_a_link_and_launches_nothing()
    {
        using var w = new ShippedPanelWorld();
        w.Open(PanelName.Panel_Setting);

        w.Tap("Btn_ys");

        Assert.Contains("link not launched in this run: " + BuildSettings.Current.PrivacyPolicyUrl, w.LogTexts);
    }

    [Fact]
    public void The_native_ad_shows_while_the_panel_is_open_and_goes_when_it_closes()
    {
        using var w = new ShippedPanelWorld();
        AdManager.CommandLineMode = AdsMode.fill;
        BuildSettings.Current.AdLoadSeconds = 0;
        AdManager.Ins.cacheAd();
        w.SettleAds();
        Assert.False(w.World.Find(AdNativeView.RootName) is { ActiveInHierarchy: true }, "a banner is on the screen");

        w.Open(PanelName.Panel_Setting);
        w.SettleAds();
        Assert.True(w.World.Find(AdNativeView.RootName) is { ActiveInHierarchy: true }, "no banner is on the screen");
        Assert.Equal(Panel_Setting.NativeAdLocation, Ad_Location.showType);

        w.Tap("Btn_Close");
        w.SettleAds();
        Assert.False(w.World.Find(AdNativeView.RootName) is { ActiveInHierarchy: true }, "a banner is on the screen");
    }
}
