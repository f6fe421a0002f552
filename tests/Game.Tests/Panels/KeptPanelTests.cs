using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Tests.Snake;
using SnakeGame;

namespace Game.Tests.Panels;

/// <summary>A panel kept between shows comes back as a new one would: fresh state, nothing doubled, nothing left running.</summary>
public class KeptPanelTests
{
    private static PanelMgr Panels => PanelMgr.GetInstance;

    private static PanelBase Show(SnakeWorld w, PanelName name, params object[] args)
    {
        Assert.True(Panels.ShowPanel(name, args));
        w.Tick();
        return Panels.panels[name];
    }

    private static void CloseAndWait(SnakeWorld w, PanelName name)
    {
        Panels.HidePanel(name);
        w.Tick(60);
        Assert.False(Panels.panels.ContainsKey(name));
    }

    private static Vector2 CentreOf(World world, string path) =>
        new UiControlLocator(world).FindControlCentre(path) ?? throw new InvalidOperationException($"no control {path}");


    [Fact]
    public void The_level_list_comes_back_from_the_same_rows_at_the_top_and_a_row_press_starts_its_level()
    {
        using var w = new SnakeWorld();
        ViewRegistry.RegisterPanel(PanelName.Panel_LevelList, static () => new Panel_LevelList());
        w.World.Prefs.SetInt(DataManager.KEY_LEVEL_NUN, 1);
        var first = Show(w, PanelName.Panel_LevelList);
        var content = first.Find("Content")!.GetComponent<RectTransform>()!;
        var top = content.AnchoredPosition;
        // A drag scrolls the list down; a new list would start at the top.
        var from = CentreOf(w.World, "Panel_LevelList/Btn_enter");
        w.World.Input.PressPointer(from);
        w.Tick();
        for (int i = 1; i <= 10; i++)
        {
            w.World.Input.MovePointer(from - new Vector2(0, 30 * i));
            w.Tick();
        }
        w.World.Input.ReleasePointer(from - new Vector2(0, 300));
        w.Tick();
        Assert.NotEqual(top, content.AnchoredPosition);
        CloseAndWait(w, PanelName.Panel_LevelList);

        w.World.Prefs.SetInt(DataManager.KEY_LEVEL_NUN, 3);
        var again = Show(w, PanelName.Panel_LevelList);
        Assert.Same(first, again);
        Assert.True(top == content.AnchoredPosition, $"{top} vs {content.AnchoredPosition} local {content.Node.LocalPosition} parent {content.Node.Parent?.Name}");
        var rows = new List<LevelListItem>();
        again.Node.GetComponentsInChildren(rows);
        Assert.True(ConfigManager.Max_Level == rows.Count, $"rows {rows.Count}");
        Assert.All(rows, r => Assert.Equal(r.level > 3, r.img_lock!.ActiveSelf));
        Assert.All(rows, r => Assert.Equal(r.level == 3, r.img_rot!.ActiveSelf));

        // One listener per row however often the list was shown.
        rows[0].Btn_enter!.GetComponent<Button>()!.OnClick.Invoke();
        w.Tick();
        Assert.Single(w.Events.Of(EventDef.EnterLevel));
        Assert.Equal(1, w.Game.currentLevel);
        Assert.False(Panels.panels.ContainsKey(PanelName.Panel_LevelList));
    }

    [Fact]
    public void A_kept_reward_panel_shows_fresh_defaults_and_its_close_timer_from_the_last_show_is_gone()
    {
        using var w = new SnakeWorld();
        ViewRegistry.RegisterPanel(PanelName.Panel_GetCashChip, static () => new Panel_GetCashChip());
        var first = (Panel_GetCashChip)Show(w, PanelName.Panel_GetCashChip, false);
        Assert.False(first.isShowRv);
        // Closed a second before its close button was due.
        w.TickSeconds(2f);
        CloseAndWait(w, PanelName.Panel_GetCashChip);

        var again = (Panel_GetCashChip)Show(w, PanelName.Panel_GetCashChip);
        Assert.Same(first, again);
        Assert.True(again.isShowRv);
        var close = again.Find("Btn_Close")!;
        w.TickSeconds(2.5f);
        Assert.False(close.ActiveSelf);
        w.TickSeconds(0.6f);
        Assert.True(close.ActiveSelf);
    }

    public static TheoryData<bool, object[], float> FlyingAmountCases => new()
    {
        // the first show (0.5) lands or is closed before it lands, the second show's arguments, what it credits
        { true, new object[] { 0.25f, new Vector3(100f, 800f, 0f) }, 0.25f },
        { false, new object[] { 0.25f, new Vector3(100f, 800f, 0f) }, 0.25f },
        { true, Array.Empty<object>(), 0f },
    };

    /// <summary>
    /// The flying amount shown again credits its own amount once (never the last show's), starts its flight from the
    /// beginning, lands and closes, however the last show ended.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlyingAmountCases))]
    public void The_flying_amount_shown_again_credits_only_its_own_amount_and_lands_once(bool firstLands, object[] secondArgs, float secondCredit)
    {
        using var w = new SnakeWorld();
        ViewRegistry.RegisterPanel(PanelName.Panel_NewRed, static () => new Panel_NewRed());
        float start = DataManager.getCurrentMoney();
        var first = (Panel_NewRed)Show(w, PanelName.Panel_NewRed, 0.5f, new Vector3(-300f, 900f, 0f));
        if (firstLands) w.TickSeconds(3.5f);
        else
        {
            w.TickSeconds(2f);
            first.OnClick(first.Find("Btn_Close")!);
            w.TickSeconds(1f);
        }
        Assert.False(Panels.panels.ContainsKey(PanelName.Panel_NewRed));
        Assert.Single(w.Events.Of(EventDef.FlyEnd));
        Assert.Equal(start + 0.5f, DataManager.getCurrentMoney(), 3);

        var again = (Panel_NewRed)Show(w, PanelName.Panel_NewRed, secondArgs);
        Assert.Same(first, again);
        Assert.Equal(start + 0.5f + secondCredit, DataManager.getCurrentMoney(), 3);
        // The label waits hidden where a new panel has it, with this show's amount.
        Assert.False(again.trs_root!.ActiveSelf);
        Assert.Equal(Vector3.Zero, again.trs_root.LocalPosition);
        Assert.Contains(secondCredit.ToString(System.Globalization.CultureInfo.InvariantCulture), again.txt_money!.Value);
        Assert.DoesNotContain("0.5", again.txt_money.Value);
        w.TickSeconds(3.5f);

        Assert.False(Panels.panels.ContainsKey(PanelName.Panel_NewRed));
        Assert.Equal(2, w.Events.Of(EventDef.FlyEnd).Count());
        Assert.Equal(start + 0.5f + secondCredit, DataManager.getCurrentMoney(), 3);
    }

    public static TheoryData<RedType, string[]> EnvelopeShowsBefore => new()
    {
        // the kind shown before, and what was pressed in it before it closed
        { RedType.bonuspool, ["Btn_fh"] },
        { RedType.super, ["Btn_chai"] },
        { RedType.OpenCommon, [] },
        { RedType.common, [] },
    };

    /// <summary>The envelope shown again for a passed level shows that layout alone, closed, whatever the last show left.</summary>
    [Theory]
    [MemberData(nameof(EnvelopeShowsBefore))]
    public void A_kept_envelope_shows_only_the_new_kinds_layout_closed_and_without_the_last_shows_ribbons(RedType before, string[] presses)
    {
        using var w = new RewardWorld();
        var first = w.OpenGold(before, (Action)(() => { }));
        foreach (var press in presses) RewardWorld.Press(first, press);
        w.Seconds(2.5f);
        PanelMgr.GetInstance.HidePanel(PanelName.Panel_Gold);
        w.Seconds(1f);
        Assert.False(w.IsOpen(PanelName.Panel_Gold));

        var again = w.OpenGold(RedType.common);
        Assert.Same(first, again);
        Assert.Equal(RedType.common, again.currentType);
        Assert.False(again.isOpen);
        Assert.Null(again.callback);
        Assert.False(again.Find<Engine.Rendering.ParticleEmitter>("caidai1")!.IsPlaying);
        string[] shown = ["Btn_open", "unbg", "img_rew"];
        var layout = again.Find("bg")!.Children.Concat(again.Find("con")!.Children).Concat(new[] { "super", "super_open", "super_close" }.Select(n => again.Find(n)!));
        foreach (var node in layout)
            Assert.True(node.ActiveInHierarchy == shown.Contains(node.Name), $"after {before}: '{node.Name}' should be {(shown.Contains(node.Name) ? "shown" : "hidden")}");
        var close = again.Find("Btn_Close")!;
        Assert.False(close.ActiveSelf);
        w.Seconds(2.1f);
        Assert.True(close.ActiveSelf);
    }

    /// <summary>
    /// An opening asked for in one showing (its action still on its way through the event queue) pays nothing when it
    /// arrives in the next showing of the same kept panel: the next envelope must be opened for itself.
    /// </summary>
    [Fact]
    public void An_opening_from_the_last_show_of_a_kept_envelope_pays_nothing_in_the_next()
    {
        using var w = new RewardWorld();
        var first = w.OpenGold(RedType.Newcomer);
        RewardWorld.Press(first, "Btn_open");
        // Gone before its opening ran (as when the panel is closed under it), then shown again for a passed level.
        PanelMgr.GetInstance.DestroyPanel(PanelName.Panel_Gold);
        int callbacks = 0;
        var again = w.OpenGold(RedType.common, (Action)(() => callbacks++));
        Assert.Same(first, again);
        w.Seconds(0.5f);

        Assert.Empty(w.Screen.Of(EventDef.FlyNum));
        Assert.Equal(0, callbacks);
        Assert.True(w.IsOpen(PanelName.Panel_Gold));

        RewardWorld.Press(again, "Btn_open");
        w.Seconds(0.5f);
        Assert.Single(w.Screen.Of(EventDef.FlyNum));
        Assert.Equal(1, callbacks);
    }

    /// <summary>A kept panel with a show style that scales it, for the case of a close cut short.</summary>
    private sealed class ScalingPanel : PanelBase
    {
        public int Showed;
        public override bool KeepWhenClosed => true;

        public override void OnInitFront()
        {
            base.OnInitFront();
            _type = PanelName.Panel_RankHint;
            _showStyle = PanelMgr.PanelShowStyle.CenterScaleBigNomal;
            _openDuration = 0.5f;
        }

        public override void OnShowed() => Showed++;
    }

    [Fact]
    public void A_panel_closed_while_its_opening_runs_comes_back_whole_and_shown_once()
    {
        using var w = new SnakeWorld();
        ViewRegistry.RegisterPanel(PanelName.Panel_RankHint, static () => new ScalingPanel());
        Assert.True(Panels.ShowPanel(PanelName.Panel_RankHint));
        var panel = (ScalingPanel)Panels.panels[PanelName.Panel_RankHint];
        w.Tick(10);
        Panels.HidePanel(PanelName.Panel_RankHint);
        w.Tick(60);
        Assert.False(Panels.panels.ContainsKey(PanelName.Panel_RankHint));
        Assert.Null(w.World.Find("Panel_RankHint"));

        Assert.True(Panels.ShowPanel(PanelName.Panel_RankHint));
        Assert.Same(panel, Panels.panels[PanelName.Panel_RankHint]);
        w.Tick(60);
        Assert.Equal(Vector3.One, panel.skin!.LocalScale);
        Assert.Equal(1, panel.Showed);
        Assert.NotNull(w.World.Find("Panel_RankHint"));
    }
}
