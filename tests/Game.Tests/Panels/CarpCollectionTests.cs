/*
 * Exercises the carp collection page: merging seven numbered carp into a seven-colour one,
 * summoning single carp, and the targets and plans of each tier. The seven counts are stored as
 * one comma-separated string, and the seven-colour count is kept apart from it. Tests set both
 * through CarpWorld.SetCarp, open the page, press a button and step time with Tick or Seconds.
 * Stored counts change at the start, while the screen follows only when the carp's flight ends, so
 * the tests check the two at different moments.
 */
using Engine.Rendering;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Panels;

public class CarpCollectionTests
{
    private static string TextOf(PanelBase p, string node) => p.Find<Text>(node)!.Value;

    public static TheoryData<string, string, bool> Buttons() => new()
    {
        // stored counts, the commit button's label, whether it pulses
        { "1,1,1,1,1,1,1", "合  成", true },
        { "3,2,1,4,1,1,2", "合  成", true },
        { "2,0,1,1,1,1,1", "召  唤", false },
        { "0,0,0,0,0,0,0", "召  唤", false },
        { "1,1,1,1,1,1,0", "召  唤", false },
    };

    /// <summary>
    /// One zero anywhere, even in the last slot, turns the button back to summoning; counts above
    /// one do not matter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_commit_button_merges_only_with_all_seven_held_and_pulses_then(string counts, string label, bool pulses)
    {
        using var w = new CarpWorld();
        w.SetCarp(counts);
        var panel = w.Open<Panel_WuCai>(PanelName.Panel_WuCai);

        Assert.Equal(label, TextOf(panel, "commit"));
        var anim = panel.Find<KeyframeAnimator>("Btn_commit")!;
        // Playing alone is not enough: the running clip must also be the heartbeat.
        Assert.Equal(pulses, anim.IsPlaying && anim.Current == HeartbeatPulse.Clip);
        var held = counts.Split(',');
        // Slot nodes are numbered from 1 and the split counts from 0, hence k - 1.
        for (int k = 1; k <= 7; k++)
        {
            Assert.Equal(held[k - 1], TextOf(panel, "number" + k));
            Assert.Equal(held[k - 1] != "0", panel.Find("flsh" + k)!.Find("bg2")!.ActiveSelf);
        }
    }

    [Theory]
    // seven-colour carp held, the count shown, whether the way back to withdrawing is offered
    [InlineData(0, "(0/3)", false)]
    [InlineData(2, "(2/3)", false)]
    [InlineData(3, "(3/3)", true)]
    [InlineData(5, "(5/3)", true)]
    public void At_tier_2_the_target_is_the_second_configured_number(int wucai, string shown, bool offered)
    {
        using var w = new CarpWorld();
        // Tier 2 reads index 1, which holds 3. The other entries differ, so a wrong index would
        // show in the text.
        w.W.Store.Configure(c => c.withDrowFishNumber = new[] { 1, 3, 5, 8 });
        DataManager.setAmount(2);
        w.SetCarp("0,0,0,0,0,0,0", wucai);
        var panel = w.Open<Panel_WuCai>(PanelName.Panel_WuCai);

        Assert.Equal(shown, TextOf(panel, "qicaiCount"));
        Assert.Equal(wucai.ToString(), TextOf(panel, "wucainumber"));
        // The target itself is enough: 3 of 3 offers the button, and so does 5 of 3.
        Assert.Equal(offered, panel.Find("Btn_GoToTiXian")!.ActiveSelf);
        Assert.Equal(wucai > 0, panel.Find("yu_glow")!.ActiveSelf);
        Assert.Equal(wucai > 0, panel.Find("wucaiyu")!.Find("bg2")!.ActiveSelf);
    }

    /// <summary>
    /// The index is tier - 1 held inside the array: tier 0 gives index 0 and target 1, tier 4 gives
    /// index 3 and target 8, and tier 7 stays at index 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 8)]      // a tier past the configured ones asks what the last one does
    [InlineData(4, 8)]
    public void A_tier_reads_its_target_at_tier_minus_one(int tier, int target) =>
        Assert.Equal(target, Panel_WuCai.TargetOfTier(tier, new[] { 1, 3, 5, 8 }));

    [Theory]
    // tier -> the plan it summons with (tiers beyond the four configured use the nearest)
    [InlineData(1, 11)]
    [InlineData(3, 33)]
    [InlineData(4, 44)]
    [InlineData(0, 11)]
    [InlineData(6, 44)]
    public void Each_tier_summons_with_its_own_plan(int tier, int plan)
    {
        // Each plan holds a different number, so the result tells which one was picked.
        var config = new SnakeGame.Protocol.ConfigInfo
        {
            newFiveFishNumber1 = new[] { 11 }, newFiveFishNumber2 = new[] { 22 },
            newFiveFishNumber3 = new[] { 33 }, newFiveFishNumber4 = new[] { 44 },
        };
        Assert.Equal(new[] { plan }, Panel_WuCai.SummonPlanOfTier(tier, config));
    }

    [Fact]
    public void A_player_beyond_the_configured_tiers_still_meets_carp_7()
    {
        using var w = new CarpWorld();
        // Tier 6 falls back to the fourth plan, so only that one is set. A summon from it must add
        // one to the seventh count.
        w.W.Store.Configure(c => c.newFiveFishNumber4 = new[] { 0 });
        DataManager.setAmount(6);
        var panel = w.Open<Panel_WuCai>(PanelName.Panel_WuCai);

        RewardWorld.Press(panel, "Btn_commit");
        w.Tick();

        Assert.Equal("0,0,0,0,0,0,1", DataManager.getUserFiveFlsh());
    }

    [Fact]
    public void Merging_stores_at_once_and_the_screen_follows_once_the_seven_colour_carp_is_picked_up()
    {
        using var w = new CarpWorld();
        w.SetCarp("1,1,1,1,1,1,1");
        var panel = w.Open<Panel_WuCai>(PanelName.Panel_WuCai);

        RewardWorld.Press(panel, "Btn_commit");
        // Checked before any tick: the merge takes one of each carp and adds the seven-colour one
        // within the press itself.
        Assert.Equal("0,0,0,0,0,0,0", DataManager.getUserFiveFlsh());
        Assert.Equal(1, DataManager.getWuCaiFlsh());
        Assert.True(panel.callFlshIsShow);
        Assert.Contains("colorful_carp_merge", w.W.Sent("analytics"));
        Assert.Contains("colorful_carp_merge", w.W.Sent("attribution"));
        Assert.Contains(("colorful_carp", "1"), w.W.Store.UserSets());

        // A second press while the carp is on screen merges nothing more.
        RewardWorld.Press(panel, "Btn_commit");
        Assert.Equal(1, DataManager.getWuCaiFlsh());

        // Long enough for the carp to reach Waiting, where it stays until it is picked up; a
        // numbered carp moves on by itself.
        w.Seconds(2.2f);
        // Kept in a local because panel.Flight becomes null at the end, while the carp is still
        // checked after that.
        var flight = panel.Flight!;
        Assert.Equal("UI/flsh_qicai", flight.Carp.Find("flsh_img")!.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(CarpFlight.Stage.Waiting, flight.Current);
        Assert.True(flight.Carp.Find("get")!.ActiveSelf);
        Assert.Equal("合  成", TextOf(panel, "commit"));   // not refreshed until the pick-up
        Assert.Equal(new System.Numerics.Vector3(2f), flight.Carp.LocalScale);

        // Picks the carp up by calling the component on the get node directly; the button and the
        // congratulation are hidden by the next tick.
        flight.Carp.Find("get")!.GetComponent<new_flsh>()!.getQiCaiFlsh();
        w.Tick();
        Assert.False(flight.Carp.Find("get")!.ActiveSelf);
        Assert.False(flight.Carp.Find("gongxi")!.ActiveSelf);
        // Covers the rest of the flight. Only then is the flight dropped, the carp destroyed and
        // the page refreshed from the stored counts.
        w.Seconds(1.2f);

        Assert.Null(panel.Flight);
        Assert.False(panel.callFlshIsShow);
        Assert.True(flight.Carp.IsDestroyed);
        Assert.Equal("召  唤", TextOf(panel, "commit"));
        Assert.Equal("1", TextOf(panel, "wucainumber"));
        Assert.False(panel.Find<KeyframeAnimator>("Btn_commit")!.IsPlaying);
    }

    [Fact]
    public void A_summon_hands_out_one_carp_that_flies_to_its_slot_and_a_summon_meanwhile_hands_out_nothing()
    {
        using var w = new CarpWorld();
        var panel = w.Open<Panel_WuCai>(PanelName.Panel_WuCai);

        RewardWorld.Press(panel, "Btn_commit");   // ads are off: the video "closes" at once
        w.Tick();
        var flight = panel.Flight!;
        Assert.True(flight.IsNumbered);
        Assert.False(flight.Carp.Find("get")!.ActiveSelf);
        var counts = DataManager.stringToIntListForDouHao(DataManager.getUserFiveFlsh());
        Assert.Equal(1, counts.Sum());
        // The summoned carp is random to the test, so it is read from the store: the counts sum to
        // 1, and a 1 at index 2 means carp 3.
        int number = counts.IndexOf(1) + 1;
        Assert.Equal(new[] { "showRewardAd:call_red" }, w.AdsAskedFor());
        Assert.Equal("UI/flsh" + number, flight.Carp.Find("flsh_img")!.GetComponent<Image>()!.Sprite?.Name);

        RewardWorld.Press(panel, "Btn_commit");
        w.Tick();
        // The sum is still 1, so the press during the flight gave no second carp.
        Assert.Equal(1, DataManager.stringToIntListForDouHao(DataManager.getUserFiveFlsh()).Sum());

        // About halfway the carp is heading for its slot: its decorations are gone, but the slot
        // stays unlit although the count is already stored.
        w.Seconds(1.1f);
        Assert.Equal(CarpFlight.Stage.Settling, flight.Current);
        Assert.False(flight.Carp.Find("gongxi")!.ActiveSelf);
        Assert.False(flight.Carp.Find("bg")!.ActiveSelf);
        Assert.False(panel.Find("flsh" + number)!.Find("bg2")!.ActiveSelf);
        w.Seconds(1.1f);

        Assert.Null(panel.Flight);
        Assert.False(panel.callFlshIsShow);
        Assert.True(panel.Find("flsh" + number)!.Find("bg2")!.ActiveSelf);
        Assert.Equal("1", TextOf(panel, "number" + number));
    }

    [Theory]
    [InlineData("Btn_Close")]
    [InlineData("Btn_GoToTiXian")]
    public void Leaving_the_collection_makes_the_withdrawal_page_prepare_again(string button)
    {
        using var w = new CarpWorld();
        // The withdraw button shows only once the target is reached, so the player is given nine
        // seven-colour carp.
        w.SetCarp("0,0,0,0,0,0,0", 9);
        var panel = w.Open<Panel_WuCai>(PanelName.Panel_WuCai);
        // Opening the page must not raise the event, so the single one counted later comes from
        // leaving.
        Assert.Equal(0, w.Heard.Count(EventDef.REF_WITHDROW));

        RewardWorld.Press(panel, button);
        w.Seconds(1f);

        Assert.Equal(1, w.Heard.Count(EventDef.REF_WITHDROW));
        Assert.False(w.W.IsOpen(PanelName.Panel_WuCai));
    }

    [Fact]
    public void The_help_page_opens_over_the_collection_and_closes_alone()
    {
        using var w = new CarpWorld();
        var panel = w.Open<Panel_WuCai>(PanelName.Panel_WuCai);
        RewardWorld.Press(panel, "Btn_Help");
        w.Tick();
        // The button opened this page, not the test, so it is fetched from the panel manager.
        var help = (PanelBase)PanelMgr.GetInstance.panels[PanelName.Panel_WuCaiHelp];
        Assert.Contains("七彩锦鲤", help.Find<Text>("txt_rule3")!.Value);

        RewardWorld.Press(help, "Btn_Close");
        w.Seconds(1f);
        Assert.False(w.W.IsOpen(PanelName.Panel_WuCaiHelp));
        Assert.True(w.W.IsOpen(PanelName.Panel_WuCai));
        // Closing the help leaves the collection open, so the withdrawal page is not told to
        // prepare again.
        Assert.Equal(0, w.Heard.Count(EventDef.REF_WITHDROW));
    }
}
