using System.Globalization;
using Engine.Logging;
using Engine.Prefs;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Platform;

public class AndroidBridgeTests
{
    /// <summary>A device-side object that records the calls it gets and answers from a table, or throws.</summary>
    private sealed class FakeObject(Func<string, object?[], object?> answer) : IAndroidObject
    {
        public List<(string Method, object?[] Args)> Calls { get; } = new();

        public object? Call(string method, params object?[] args)
        {
            Calls.Add((method, args));
            return answer(method, args);
        }
    }

    private static FakeObject Throwing() => new((m, _) => throw new InvalidOperationException("device said no to " + m));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/a")]
    [InlineData("smb://server/share")]
    [InlineData("calc.exe")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("C:\\Windows\\System32\\cmd.exe")]
    [InlineData("--help")]
    [InlineData("http:relative")]
    [InlineData("http://user:pass@example.com/")]
    [InlineData(" https://example.com/")]
    [InlineData("https://example.com/\n--evil")]
    [InlineData("mailto:")]
    [InlineData("")]
    [InlineData(null)]
    public void Links_that_are_not_web_or_mail_links_are_refused_and_logged(string? link)
    {
        using var t = new TestWorld();
        var launched = new List<(string, string)>();
        DesktopHostBridge.Launcher = (program, arg) => { launched.Add((program, arg)); return true; };

        Assert.False(DesktopHostBridge.OpenURL(link));

        Assert.Empty(launched);
        Assert.Contains(t.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("refused to open a link", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://example.com/snakecash/privacy.html", "https://example.com/snakecash/privacy.html")]
    [InlineData("http://example.com/a b?c=\"d\"", "http://example.com/a%20b?c=%22d%22")]
    [InlineData("HTTPS://Example.com/", "https://example.com/")]
    [InlineData("mailto:support@example.com?subject=提现问题", "mailto:support@example.com?subject=%E6%8F%90%E7%8E%B0%E9%97%AE%E9%A2%98")]
    public void Web_and_mail_links_go_to_the_desktop_opener_as_one_escaped_argument(string link, string passed)
    {
        using var t = new TestWorld();
        var launched = new List<(string Program, string Arg)>();
        DesktopHostBridge.Launcher = (program, arg) => { launched.Add((program, arg)); return true; };

        Assert.True(DesktopHostBridge.OpenURL(link));

        var (program, arg) = Assert.Single(launched);
        Assert.Equal(passed, arg);
        Assert.Equal(OperatingSystem.IsWindows() ? "" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", program);
    }

    [Fact]
    public void The_device_id_is_made_once_per_installation_and_kept_across_runs()
    {
        string dir = Path.Combine(Path.GetTempPath(), "snake-device-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first, second, other;
            using (GameBootstrap.Prepare(GameOptions.Parse(["--seed", "1"]), TestGame.Platform(prefs: new SqlitePreferenceStore(dir)))) first = AndroidSend.getNative("imei");
            using (GameBootstrap.Prepare(GameOptions.Parse(["--seed", "1"]), TestGame.Platform(prefs: new SqlitePreferenceStore(dir)))) second = DesktopHostBridge.DeviceId;
            // Another installation with the same seed still gets an id of its own.
            using (GameBootstrap.Prepare(GameOptions.Parse(["--seed", "1"]), TestGame.Platform(prefs: new SqlitePreferenceStore(Path.Combine(dir, "other"))))) other = AndroidSend.getNative("imei");

            Assert.Matches("^[0-9a-f]{32}$", first);
            Assert.Equal(first, second);
            Assert.NotEqual(first, other);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("en-US", "US")]
    [InlineData("de-DE", "DE")]
    [InlineData("zh", "")]
    [InlineData("", "")]
    public void The_country_comes_from_the_system_locale(string culture, string expected)
    {
        using var t = new TestWorld();
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture);
            Assert.Equal(expected, AndroidSend.getNative("country"));
        }
        finally { CultureInfo.CurrentCulture = before; }
        Assert.Contains(t.LogLines.Lines, l => l.Text == "getNative:" + expected);
    }

    [Theory]
    [InlineData("false", "channel", "desktop")]
    [InlineData("false", "is_channel", "0")]
    [InlineData("true", "is_channel", "1")]
    [InlineData("false", "unknown_key", "")]
    public void Channel_values_come_from_the_build_settings(string isChannel, string key, string expected)
    {
        using var t = new TestWorld();
        BuildSettings.Current = BuildSettings.Load(BuildSettings.ShippedPath, null,
            new Dictionary<string, string> { ["SNAKECASH_IS_CHANNEL"] = isChannel }.GetValueOrDefault);

        Assert.Equal(expected, AndroidSend.getNative(key));
    }

    [Fact]
    public void Without_a_host_or_with_a_failing_one_device_values_are_empty_and_the_game_goes_on()
    {
        using var t = new TestWorld();
        AndroidSend.ActivityProvider = () => null;
        Assert.Equal("", AndroidSend.getNative("country"));
        Assert.Contains(t.LogLines.Lines, l => l.Text == "getNative:");

        AndroidSend.mCurrentActivity = null;
        AndroidSend.ActivityProvider = Throwing;
        int before = t.LogLines.Lines.Count;
        Assert.Equal("", AndroidSend.getNative("imei"));
        AndroidSend.send("ad_rv_show");
        AndroidSend.sendWithUserId("ad_rv_show");
        AndroidSend.WxLogin();
        AndroidSend.requestPermission();
        AndroidSend.onEventRegister("wx", true);
        AndroidSend.showToast("hi");
        Assert.Equal(7, t.LogLines.Lines.Skip(before).Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("AndroidSend.", StringComparison.Ordinal)));
    }

    [Fact]
    public void Host_calls_carry_the_method_names_and_arguments_and_the_activity_is_kept()
    {
        using var t = new TestWorld();
        int fetched = 0;
        var host = new FakeObject((_, _) => "v");
        AndroidSend.ActivityProvider = () => { fetched++; return host; };

        AndroidSend.getNative("channel");
        AndroidSend.send("ad_rv_show");
        AndroidSend.sendWithUserId("ad_rv_show");
        AndroidSend.onEventRegister("wx", true);

        Assert.Equal(1, fetched);
        Assert.Equal(new[] { "getNativeValue", "sendMsg", "sendMsgWithUserId", "onEventRegister" }, host.Calls.Select(c => c.Method));
        Assert.Equal(new object?[] { AnalyticsSinks.Analytics.DistinctId, "ad_rv_show" }, host.Calls[2].Args);
        Assert.Equal(new object?[] { "wx", true }, host.Calls[3].Args);
    }

    /// <summary>A component that stands for the loading screen and counts how often its login sequence starts.</summary>
    private sealed class LoadingProbe : Component
    {
        public int Starts;
        public void startLoading() => Starts++;
    }

    [Fact]
    public void A_permission_request_is_answered_on_the_next_frame_by_starting_the_loading_screens_login()
    {
        using var t = new TestWorld();
        var probe = t.World.CreateNode("Scene_Loading").AddComponent<LoadingProbe>();
        _ = ThreadManager.Ins;
        t.Tick();

        AndroidSend.requestPermission();
        Assert.Equal(0, probe.Starts);
        t.Tick();
        Assert.Equal(1, probe.Starts);
        t.Tick(3);
        Assert.Equal(1, probe.Starts);
    }

    [Fact]
    public void A_permission_answer_without_a_loading_screen_is_a_warning_only()
    {
        using var t = new TestWorld();
        AndroidSend.requestPermission();
        t.Tick(2);

        Assert.Contains(t.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Scene_Loading", StringComparison.Ordinal));
    }

    public static TheoryData<string, Action<AndroidSendTool>, object?> ToolOperations => new()
    {
        { "ShowToast", tool => tool.ShowToast("x"), null },
        { "Copy", tool => tool.Copy("x"), null },
        { "GetDevice", tool => tool.GetDevice(), "" },
        { "GetCountryCode", tool => tool.GetCountryCode(), "" },
        { "OpenShop", tool => tool.OpenShop(), null },
        { "IsApplicationAvilible", tool => tool.IsApplicationAvilible("com.example"), false },
        { "InstallAPK", tool => tool.InstallAPK("ignored"), null },
        { "Send", tool => tool.Send("k", new object?[] { 1 }), null },
    };

    [Theory]
    [MemberData(nameof(ToolOperations))]
    public void A_failing_plug_in_call_is_an_error_line_named_after_the_operation(string operation, Action<AndroidSendTool> call, object? _)
    {
        using var t = new TestWorld();
        AndroidSendTool.PluginProvider = Throwing;

        call(AndroidSendTool.Ins);

        Assert.Contains(t.LogLines.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith(operation + " error:", StringComparison.Ordinal));
    }

    [Fact]
    public void Plug_in_calls_keep_their_names_and_arguments()
    {
        using var t = new TestWorld();
        var plugin = new FakeObject((m, _) => m switch { "getUniversalID" => "id-1", "CopyTextToClipboard" => false, _ => true });
        AndroidSendTool.PluginProvider = () => plugin;
        var tool = AndroidSendTool.Ins;

        tool.Send("k", new object?[] { 1, "a" });
        tool.Send("none", null);
        Assert.Equal(("id-1", "id-1"), (tool.GetDevice(), tool.GetCountryCode()));
        tool.OpenShop();
        tool.Copy("text");

        Assert.Equal("AndroidSend", tool.Node.Name);
        Assert.Equal(new object?[] { "k", "1,a," }, plugin.Calls[0].Args);
        Assert.Equal(new object?[] { "none", "" }, plugin.Calls[1].Args);
        Assert.Equal(new object?[] { "com.xxxxxx.XXX", "com.taptap" }, plugin.Calls.Single(c => c.Method == "toMarket").Args);
        // A failed copy says so.
        Assert.Equal(new object?[] { "复制失败！" }, plugin.Calls[^1].Args);
        Assert.Equal("showToast", plugin.Calls[^1].Method);
    }

    [Fact]
    public void The_desktop_plug_in_answers_with_this_installation_and_the_build()
    {
        using var t = new TestWorld();
        var launched = new List<string>();
        DesktopHostBridge.Launcher = (_, arg) => { launched.Add(arg); return true; };
        var tool = AndroidSendTool.Ins;

        Assert.Equal(DesktopHostBridge.DeviceId, tool.GetDevice());
        Assert.False(tool.IsApplicationAvilible("com.example.app"));
        tool.OpenShop();

        Assert.Equal(new[] { BuildSettings.Current.StorePageUrl }, launched);
    }
}
