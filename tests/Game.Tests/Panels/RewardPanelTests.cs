/*
 * Checks the envelope panel, Panel_Gold, for each RedType: the nodes and texts of its layouts,
 * when its close button appears, and what taking or giving up an envelope sets off.
 * RewardWorld.OpenGold shows the panel with a kind and optional further arguments, Press works a
 * button by name, and Seconds lets the delays run. Some kinds have two layouts, closed and opened,
 * with a button press leading from the first to the second. Payment is read from FlyNum events and
 * from the balance, reports from the names sent to analytics and attribution.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Panels;

public class RewardPanelTests
{
    /// <summary>Every node a kind may show: the direct children of "bg" and "con" and the parts of the super layout.</summary>
    private static IEnumerable<Node> LayoutNodes(PanelBase panel) =>
        panel.Find("bg")!.Children.Concat(panel.Find("con")!.Children)
            .Concat(new[] { "super_open", "super_close", "jibi" }.Select(n => panel.Find(n)!));

    /// <summary>
    /// The envelope holds 0.30 and the balance is 12.5. For OpenCommon the total already includes
    /// the envelope, 12.80, while the opened super layout shows the balance without it, 12.5. The
    /// kinds with two layouts have a second row that presses their opening button first.
    /// </summary>
    public static TheoryData<RedType, string[], string[], string[]> Layouts() => new()
    {
        // kind, buttons pressed after showing, nodes shown (every other layout node hidden), texts as "node=text"
        { RedType.Newcomer, new string[0], new[] { "Btn_open", "unbg", "img_new" }, new string[0] },
        { RedType.daily, new string[0], new[] { "Btn_open", "txt_open", "txt_daily", "qie2", "unbg" }, new string[0] },
        { RedType.online, new string[0], new[] { "txt_rewNum", "txt_timerStr", "Btn_income", "txt_Remarks", "qie3", "openbg" }, new[] { "txt_rewNum=0.30" } },
        { RedType.common, new string[0], new[] { "Btn_open", "unbg", "img_rew" }, new string[0] },
        { RedType.bonuspool, new string[0], new[] { "txt_fh", "unbg", "fhbg" }, new[] { "txt_fh_v=000.00" } },
        { RedType.bonuspool, new[] { "Btn_fh" }, new[] { "txt_fhopen", "fhopenbg" }, new[] { "txt_fhopen_v=0.30" } },
        { RedType.OpenCommon, new string[0], new[] { "Btn_carry", "txt_rewNum", "txt_over", "txt_need", "openbg" }, new[] { "txt_rewNum=0.30", "txt_overNum=12.80元", "txt_carry=继续赚红包" } },
        { RedType.hby, new string[0], new[] { "Btn_carry", "txt_rewNum", "txt_over", "txt_need", "openbg" }, new[] { "txt_rewNum=0.30" } },
        { RedType.super, new string[0], new[] { "super", "super_close", "jibi" }, new string[0] },
        { RedType.super, new[] { "Btn_chai" }, new[] { "super", "super_open" }, new[] { "txt_superje=0.30元", "txt_super_ye=当前余额:12.5元" } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_kind_shows_exactly_its_nodes_and_texts(RedType kind, string[] presses, string[] shown, string[] texts)
    {
        using var w = new RewardWorld();
        DataManager.setCurrentMoney(12.5f);
        var panel = w.OpenGold(kind);
        foreach (var press in presses) RewardWorld.Press(panel, press);
        w.Tick();

        Assert.Equal(kind, panel.currentType);
        // Walks over the layout nodes, not over the expected names, so an expected name that is
        // not a layout node would go unnoticed. ActiveInHierarchy also counts a node as hidden
        // when a parent is switched off.
        foreach (var node in LayoutNodes(panel))
            Assert.True(node.ActiveInHierarchy == shown.Contains(node.Name), $"{kind}: '{node.Name}' should be {(shown.Contains(node.Name) ? "shown" : "hidden")}");
        foreach (var pair in texts)
        {
            // Splits at the first equals sign into the node's name and its expected text.
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            Assert.Equal(value, panel.Find<Text>(name)!.Value);
        }
        // OpenCommon and hby start out opened; in these rows the other kinds are opened only by a
        // press.
        Assert.Equal(kind is RedType.OpenCommon or RedType.hby || presses.Length > 0, panel.isOpen);
    }

    [Fact]
    public void The_opened_bonus_pool_plays_its_ribbons_and_the_super_button_sits_inside_the_super_layouts()
    {
        using var w = new RewardWorld();
        var panel = w.OpenGold(RedType.bonuspool);
        Assert.False(panel.Find<ParticleEmitter>("caidai1")!.IsPlaying);
        RewardWorld.Press(panel, "Btn_fh");
        Assert.True(panel.Find<ParticleEmitter>("caidai1")!.IsPlaying);

        // Each button is looked up inside its own layout, since it must appear and vanish together
        // with that layout.
        Assert.NotNull(panel.Find("super_close")!.Find("Btn_chai"));
        Assert.NotNull(panel.Find("super_open")!.Find("Btn_superlq"));
    }

    /// <summary>
    /// The envelope is added before the comparison: 12.5 + 0.3 = 12.80 is past 10, and 12.5 + 0.5 =
    /// 13.00 just meets 13, which is enough. From 0 the total is 0.30, and 50 - 0.30 leaves 49.70
    /// to earn.
    /// </summary>
    [Theory]
    // balance, envelope, balance needed for a withdrawal -> what the opened envelope says
    [InlineData(12.5f, "0.3", 10, "获得七彩锦鲤即可提现", "12.80元")]
    [InlineData(12.5f, "0.5", 13, "获得七彩锦鲤即可提现", "13.00元")]   // exactly at the threshold after this envelope
    [InlineData(0f, "0.3", 50, "再赚取49.70元可提现", "0.30元")]
    public void The_opened_envelope_tells_how_far_the_next_withdrawal_is(float balance, string reward, int needed, string need, string total)
    {
        // Attribute arguments cannot be decimals, so the amount comes as text; the invariant
        // culture makes the point a decimal point whatever the machine's settings.
        using var w = new RewardWorld(decimal.Parse(reward, System.Globalization.CultureInfo.InvariantCulture));
        DataManager.setCurrentMoney(balance);
        ConfigManager.current_money = needed;
        var panel = w.OpenGold(RedType.OpenCommon);

        Assert.Equal(need, panel.Find<Text>("txt_need")!.Value);
        Assert.Equal(total, panel.Find<Text>("txt_overNum")!.Value);
        Assert.Equal("继续赚红包", panel.Find<Text>("txt_carry")!.Value);
    }

    /// <summary>
    /// A null row leaves the preference unset, and the panel then falls back to 000.00.
    /// </summary>
    [Theory]
    [InlineData("12345", "123.45")]
    [InlineData(null, "000.00")]
    public void The_bonus_pool_shows_its_stored_number_with_a_point_after_the_third_digit(string? stored, string shown)
    {
        using var w = new RewardWorld();
        if (stored is not null) w.World.Prefs.SetString(DataManager.KEY_POOL_NUMBER, stored);
        var panel = w.OpenGold(RedType.bonuspool);
        Assert.Equal(shown, panel.Find<Text>("txt_fh_v")!.Value);
    }

    [Theory]
    [InlineData(RedType.Newcomer)]
    [InlineData(RedType.daily)]
    [InlineData(RedType.online)]
    public void The_first_envelopes_never_show_a_close_button(RedType kind)
    {
        using var w = new RewardWorld();
        // The 2 is an argument that is not a callback, so callback has to stay null. Five seconds
        // go well past the two after which other kinds show their close button.
        var panel = w.OpenGold(kind, 2);
        w.Seconds(5f);
        Assert.False(panel.Find("Btn_Close")!.ActiveSelf);
        Assert.Null(panel.callback);
    }

    [Theory]
    [InlineData(RedType.common, null)]
    [InlineData(RedType.bonuspool, "Btn_fh")]
    [InlineData(RedType.super, "Btn_chai")]
    public void The_close_button_appears_two_seconds_after_each_layout(RedType kind, string? open)
    {
        using var w = new RewardWorld();
        var panel = w.OpenGold(kind);
        var close = panel.Find("Btn_Close")!;
        w.Seconds(1.9f);
        Assert.False(close.ActiveSelf);
        w.Seconds(0.2f);
        Assert.True(close.ActiveSelf);
        // The common envelope has no second layout to open here, so its check ends with the first
        // delay.
        if (open is null) return;

        // Opening hides the button again and starts a new delay, which is measured with the same
        // 1.9 and 2.1 seconds.
        RewardWorld.Press(panel, open);
        Assert.False(close.ActiveSelf);
        w.Seconds(1.9f);
        Assert.False(close.ActiveSelf);
        w.Seconds(0.2f);
        Assert.True(close.ActiveSelf);
    }

    [Fact]
    public void The_close_button_of_an_envelope_opened_early_waits_two_seconds_from_the_opening()
    {
        using var w = new RewardWorld();
        var panel = w.OpenGold(RedType.super);
        w.Seconds(1f);
        RewardWorld.Press(panel, "Btn_chai");
        // The delay of the first layout would have ended 1 second after this opening. The button
        // still being hidden after 1.5 seconds shows that the old delay no longer counts; at 2.1
        // seconds the new one has run out.
        w.Seconds(1.5f);
        Assert.False(panel.Find("Btn_Close")!.ActiveSelf);
        w.Seconds(0.6f);
        Assert.True(panel.Find("Btn_Close")!.ActiveSelf);
    }

    [Fact]
    public void Every_third_give_up_shows_an_interstitial_and_every_give_up_goes_on_with_the_level_flow()
    {
        using var w = new RewardWorld();
        // Sets the number of give-ups per interstitial that the expected counts below rest on.
        w.Store.Configure(c => c.hongbao_dialog_close_show_inter = 3);
        int nextLevels = 0;
        var counts = new List<int>();
        for (int i = 1; i <= 7; i++)
        {
            // The cast fixes the delegate type: passed as a plain object, a lambda ending in
            // nextLevels++ would become a Func<int>, not an Action.
            var panel = w.OpenGold(RedType.common, (Action)(() => nextLevels++));
            RewardWorld.Press(panel, "Btn_Close");
            w.Seconds(0.6f);
            Assert.False(w.IsOpen(PanelName.Panel_Gold));
            Assert.Equal(i, nextLevels);
            counts.Add(DataManager.Ins.closeNum);
        }

        // The counter starts again each time the interstitial is asked for: after the 3rd and the 6th give-up.
        Assert.Equal(new[] { 1, 2, 0, 1, 2, 0, 1 }, counts);
        Assert.Equal(2, w.Sent("analytics").Count(n => n == "ad_inter_ready_show"));
        // Giving up pays nothing, so no amount may have flown in all seven rounds.
        Assert.Empty(w.Screen.Of(EventDef.FlyNum));
        Assert.Equal(7, w.Sent("analytics").Count(n => n == "gift_box_dialog_giveup"));
        Assert.Equal(7, w.Sent("attribution").Count(n => n == "red_cash_dialog_click_giveup"));
    }

    /// <summary>
    /// The presses take each kind from its first layout to the button that takes the money, so the
    /// last entry is the one that pays.
    /// </summary>
    [Theory]
    [InlineData(RedType.Newcomer, new[] { "Btn_open" })]
    [InlineData(RedType.common, new[] { "Btn_open" })]
    [InlineData(RedType.OpenCommon, new[] { "Btn_carry" })]
    [InlineData(RedType.hby, new[] { "Btn_carry" })]
    [InlineData(RedType.bonuspool, new[] { "Btn_fh", "Btn_fh_open" })]
    [InlineData(RedType.super, new[] { "Btn_chai", "Btn_superlq" })]
    public void Taking_an_envelope_hands_its_amount_on_once_and_closes_even_when_tapped_twice(RedType kind, string[] presses)
    {
        using var w = new RewardWorld();
        DataManager.setCurrentMoney(1.2f);
        int callbacks = 0;
        var panel = w.OpenGold(kind, (Action)(() => callbacks++));
        foreach (var press in presses) RewardWorld.Press(panel, press);
        // A second tap before the envelope has gone pays nothing more.
        RewardWorld.Press(panel, presses[^1]);
        w.Seconds(0.1f);

        // Looked at shortly after the taps: by then the amount must be on its way, exactly once,
        // although the last button was pressed twice.
        Assert.DoesNotContain(panel, PanelMgr.GetInstance.panelsDethList);
        var delivered = Assert.Single(w.Screen.Of(EventDef.FlyNum));
        Assert.Equal((1, -1, 0.3f, false), (delivered.Int0, delivered.Int1, delivered.Float0, delivered.Bool0));
        // The callback runs once for Newcomer and common; for the other kinds it is passed in as
        // well but must not be called.
        Assert.Equal(kind is RedType.Newcomer or RedType.common ? 1 : 0, callbacks);
        // 1.2 plus the 0.3 of the envelope, added once.
        Assert.Equal(1.5f, DataManager.getCurrentMoney());
        // Leaves time for a late second payment to show up and for the panel to close.
        w.Seconds(3f);
        Assert.Single(w.Screen.Of(EventDef.FlyNum));
        Assert.False(w.IsOpen(PanelName.Panel_Gold));
    }

    [Fact]
    public void Opening_a_passed_levels_envelope_reports_the_opening_after_the_video()
    {
        using var w = new RewardWorld();
        var panel = w.OpenGold(RedType.common, (Action)(() => { }));
        RewardWorld.Press(panel, "Btn_open");
        w.Tick(2);

        // The prefixes filter out unrelated reports, and what remains is compared in order:
        // gift_box_get must come last, after the click that opens the envelope.
        Assert.Equal(new[] { "red_cash_dialog_click_get", "gift_box_dialog_show", "gift_box_dialog_click_open", "gift_box_get" },
            w.Sent("analytics").Where(n => n.StartsWith("gift_box", StringComparison.Ordinal) || n.StartsWith("red_cash", StringComparison.Ordinal)));
        Assert.Equal(new[] { "red_cash_dialog_show", "red_cash_dialog_click_open" },
            w.Sent("attribution").Where(n => n.StartsWith("red_cash", StringComparison.Ordinal)));
    }

    [Fact]
    public void Carrying_the_flying_envelope_counts_a_merged_envelope()
    {
        using var w = new RewardWorld();
        // Only the difference matters, so the count is read before the envelope opens and compared
        // right after the press.
        int before = DataManager.getMergaRedNum();
        var panel = w.OpenGold(RedType.OpenCommon, false);
        RewardWorld.Press(panel, "Btn_carry");
        Assert.Equal(before + 1, DataManager.getMergaRedNum());
        Assert.Contains("red_cash_suspension_open", w.Sent("analytics"));
    }
}
