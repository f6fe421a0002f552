/*
 * Covers the phone lottery from its weight tables to the panel that plays it. The first tests call
 * PhoneLottery directly; the others set the counters in DataManager, open Panel_Phone in a
 * RewardWorld, and then either start a walk to a chosen prize or press the buttons. A draw moves
 * the highlight over timed steps before it pays, so the tests let seconds pass before they read
 * balance, fragments and texts. Two tests cover the sources of draws, videos and opened envelopes,
 * and the last ones cover double taps and closing in mid draw.
 */
using Engine;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Panels;

public class PhoneLotteryTests
{
    /// <summary>
    /// The rows sit on both sides of each border. Below a balance of 99.8 the table changes at 3
    /// and at 8 fragments, so 2.9 still gives GetRange0 and 3 gives GetRange1. From 99.8 on only
    /// the border at 8 counts: 0 and 7.5 fragments both give GetRange3.
    /// </summary>
    public static TheoryData<float, float, int[]> Tables() => new()
    {
        // balance, fragments -> the weights in force
        { 10f, 2f, PhoneLottery.GetRange0 },
        { 10f, 2.9f, PhoneLottery.GetRange0 },
        { 10f, 3f, PhoneLottery.GetRange1 },
        { 99.79f, 7.5f, PhoneLottery.GetRange1 },
        { 10f, 8f, PhoneLottery.GetRange2 },
        { 99.8f, 0f, PhoneLottery.GetRange3 },
        { 120f, 7.5f, PhoneLottery.GetRange3 },
        { 120f, 8f, PhoneLottery.GetRange4 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_prize_comes_as_often_as_its_weight_and_an_impossible_one_never(float balance, float fragments, int[] weights)
    {
        Assert.Equal(weights, PhoneLottery.WeightsFor(balance, fragments));
        const int draws = 40000;
        // The fixed seed makes the counts the same on each run, so the test cannot fail now and
        // then by chance.
        var random = new GameRandom(20240611);
        var counts = new int[PhoneLottery.PrizeCount];
        for (int i = 0; i < draws; i++) counts[PhoneLottery.Draw(random, balance, fragments)]++;

        for (int prize = 0; prize < counts.Length; prize++)
        {
            // A zero weight is checked exactly, because the tolerance alone would let up to 480 of
            // the 40000 draws through. For the others 0.012 is wide enough: a prize with weight 50
            // has a standard deviation of 0.0025 here, and one with weight 20 may come 7520 to
            // 8480 times.
            if (weights[prize] == 0) Assert.Equal(0, counts[prize]);
            else Assert.InRange(counts[prize] / (double)draws, weights[prize] / 100.0 - 0.012, weights[prize] / 100.0 + 0.012);
        }
    }

    /// <summary>
    /// The frequency test reads a weight as a percentage by dividing it by 100, which is right only
    /// while each table has this sum.
    /// </summary>
    [Fact]
    public void Every_weight_table_sums_to_one_hundred() =>
        Assert.All(new[] { PhoneLottery.GetRange0, PhoneLottery.GetRange1, PhoneLottery.GetRange2, PhoneLottery.GetRange3, PhoneLottery.GetRange4 },
            t => Assert.Equal(100, t.Sum()));

    /// <summary>
    /// Tests that need certain counters set them before this call, so that the panel opens with
    /// them.
    /// </summary>
    private static Panel_Phone Open(RewardWorld w)
    {
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Phone, Array.Empty<object>());
        w.Tick();
        return (Panel_Phone)PanelMgr.GetInstance.panels[PanelName.Panel_Phone];
    }

    private static string TextOf(Panel_Phone p, string node) => p.Find<Text>(node)!.Value;

    /// <summary>
    /// The sum is the toggles from the start to the end of the ring of 8, then full laps, then
    /// those from 0 up to and including the prize. From 5 to prize 3 in 2 laps that is 5, 6, 7 (3),
    /// one full lap (8) and 0 to 3 (4), 15 in all. The starting toggle counts as a switch too.
    /// </summary>
    public static TheoryData<int, int, int, int> Walks() => new()
    {
        // highlight at, prize, laps -> toggles switched on before the draw ends
        { 0, 3, 2, 8 + 8 + 4 },
        { 0, 0, 2, 8 + 8 + 1 },
        { 0, 7, 3, 8 + 8 + 8 + 8 },
        { 5, 3, 2, 3 + 8 + 4 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_draw_walks_the_highlight_its_laps_at_a_step_each_0_15_s_and_ends_on_the_prize(int from, int prize, int laps, int switches)
    {
        using var w = new RewardWorld();
        var panel = Open(w);
        int lit = 0;
        // The counters are attached after the panel has opened, so what its opening did to the
        // toggles is not counted.
        foreach (var t in panel.m_AllToggle) t.OnValueChanged.Add(on => { if (on) lit++; });
        panel.m_Num = from;
        panel.Walk(prize, laps);

        // Stops just short of the last step: with 20 switches, 19 have lit and the draw is still
        // running. The next 0.1 s crosses that step, which lights the prize and sets Play_Open
        // again.
        w.Seconds(switches * Panel_Phone.StepSeconds - 0.05f);
        Assert.False(panel.Play_Open);
        Assert.Equal(switches - 1, lit);
        w.Seconds(0.1f);
        Assert.True(panel.Play_Open);
        Assert.Equal(switches, lit);
        Assert.Equal(prize, panel.m_Num);
        Assert.True(panel.m_AllToggle[prize].IsOn);
        Assert.Single(panel.m_AllToggle, t => t.IsOn);
        // One more second shows that the walk has really ended and lights nothing further.
        w.Seconds(1f);
        Assert.Equal(switches, lit);
    }

    /// <summary>
    /// The envelope line counts full tens of opened envelopes, at most 3: 12 gives 1/3, 5 gives 0/3
    /// and 35 gives 3/3. Its task can be claimed while a draw is waiting, even with all three tens
    /// reached; with none waiting it is done from 30 on and unfinished below that. The video task
    /// depends on the number of videos alone and is done at 3.
    /// </summary>
    public static TheoryData<int, int, int, int, string, string, string, string, string> Tasks() => new()
    {
        // videos, envelopes opened, envelope draws waiting, draws -> video task, envelope task, its line, video line, play area shows
        { 0, 0, 0, 1, "可领取", "未完成", "打开10个红包(0/3)", "观看视频(0/3)", "Play_Text" },
        { 1, 12, 0, 0, "可领取", "未完成", "打开10个红包(1/3)", "观看视频(1/3)", "Lockmtmp" },
        { 3, 5, 0, 0, "已完成", "未完成", "打开10个红包(0/3)", "观看视频(3/3)", "Play_Text" },
        { 3, 35, 1, 0, "已完成", "可领取", "打开10个红包(3/3)", "观看视频(3/3)", "Tomorrow_Text" },
        { 3, 30, 0, 0, "已完成", "已完成", "打开10个红包(3/3)", "观看视频(3/3)", "Tomorrow_Text" },
        { 2, 20, 2, 0, "可领取", "可领取", "打开10个红包(2/3)", "观看视频(2/3)", "Lockmtmp" },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void The_tasks_and_the_play_area_follow_the_counters(int videos, int opened, int waiting, int draws,
        string videoTask, string envelopeTask, string envelopeLine, string videoLine, string shown)
    {
        using var w = new RewardWorld();
        DataManager.setShowVideoNum(videos);
        DataManager.setMergaRedNum(opened);
        DataManager.setRedMergaLotteryNum(waiting);
        DataManager.setCurrentLottery(draws);
        var panel = Open(w);

        Assert.Equal(videoTask, TextOf(panel, "Text_Lock"));
        Assert.Equal(envelopeTask, TextOf(panel, "Text_Synthesis"));
        Assert.Equal(envelopeLine, TextOf(panel, "Synthesis_Text"));
        Assert.Equal(videoLine, TextOf(panel, "Lock_Text"));
        Assert.Equal(videos < 3 ? "UI/ic_zp_lq" : "UI/ic_zp_wwc", panel.Find<Image>("Btn_Lock")!.Sprite?.Name);
        Assert.Equal(envelopeTask == "可领取" ? "UI/ic_zp_lq" : "UI/ic_zp_wwc", panel.Find<Image>("Btn_Synthesis")!.Sprite?.Name);
        // Exactly one area may show. A draw in hand gives Play_Text. Without one, fewer than 3
        // videos give Lockmtmp; with all 3 watched it is Play_Text while fewer than 30 envelopes
        // are opened, and Tomorrow_Text from 30 on, even if an envelope draw still waits.
        foreach (var area in new[] { "Play_Text", "Lockmtmp", "Tomorrow_Text" })
            Assert.Equal(area == shown, panel.Find(area)!.ActiveSelf);
    }

    [Fact]
    public void The_fragments_show_out_of_ten_on_their_bar()
    {
        using var w = new RewardWorld();
        DataManager.setCurrentDebris(2.5f);
        var panel = Open(w);
        Assert.Equal("华为P40 手机碎片2.5/10", TextOf(panel, "Exchange_Text"));
        // The bar counts in hundredths of the ten fragments needed: 2.5 of 10 is 25.
        Assert.Equal(25f, panel.ExchangeSlider!.Value);
        Assert.Equal("手机碎片*0.5", panel.m_AllToggle[2].Node.Find("Text_Prize")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Fragments are measured against 10 and cash against 100. Prize 1 adds 2 to 2 fragments, which
    /// leaves 10 - 4 = 6 to go; prize 7 adds 0.2 and leaves 7.8. Prize 3 adds 0.01 to a balance of
    /// 10 and leaves 89.99; prize 6 takes 99.5 to 99.51 and leaves 0.49. Prize 5 changes nothing
    /// and opens no popup.
    /// </summary>
    public static TheoryData<int, float, float, string?, string?, float, float> Results() => new()
    {
        // prize, balance, fragments -> result lines (none: no popup), fragments after, amount delivered
        { 1, 10f, 2f, "获得华为P40手机碎片2", "还差6个碎片即可兑换手机", 4f, 0f },
        { 7, 10f, 2f, "获得华为P40手机碎片0.2", "还差7.8个碎片即可兑换手机", 2.2f, 0f },
        { 3, 10f, 2f, "获得0.01元", "还差89.99元即可提现", 2f, 0.01f },
        { 6, 99.5f, 8f, "获得0.01元", "还差0.49元即可提现", 8f, 0.01f },
        { 5, 120f, 8f, null, null, 8f, 0f },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_prize_is_applied_once_and_its_cash_reaches_the_balance_through_the_flying_amount(int prize, float balance, float fragments,
        string? congratulation, string? stillToGo, float fragmentsAfter, float paid)
    {
        using var w = new RewardWorld();
        DataManager.setCurrentMoney(balance);
        DataManager.setCurrentDebris(fragments);
        var panel = Open(w);
        // Starting on the prize with zero laps keeps the walk short, so 3 seconds cover both the
        // draw and the flight of the amount to the balance.
        panel.m_Num = prize;
        panel.Walk(prize, 0);
        w.Seconds(3f);

        Assert.Equal(congratulation is not null, panel.Prize_Image!.ActiveSelf);
        if (congratulation is not null)
        {
            Assert.Equal(congratulation, TextOf(panel, "Congratulations_Text"));
            Assert.Equal(stillToGo, TextOf(panel, "Stillbad_Text"));
            Assert.Equal(paid > 0 ? "UI/pop_honbao" : "UI/pop_p30", panel.Find<Image>("Prize_Bg_Image")!.Sprite?.Name);
        }
        Assert.Equal(fragmentsAfter, DataManager.getCurrentDebris());
        var flights = w.Screen.Of(EventDef.FlyNum).ToList();
        Assert.Equal(paid > 0 ? 1 : 0, flights.Count);
        if (paid > 0)
        {
            Assert.Equal((1, 0.01f), (flights[0].Int0, flights[0].Float0));
            // The balance is compared in whole cents, because a float sum such as 10 + 0.01 need
            // not be the float nearest to 10.01.
            Assert.Equal(MathF.Round((balance + paid) * 100f) / 100f, DataManager.getCurrentMoney());
        }
        else Assert.Equal(balance, DataManager.getCurrentMoney());
    }

    [Fact]
    public void With_a_balance_of_120_and_8_fragments_every_draw_thanks_the_player_and_shows_nothing()
    {
        // This balance and this number of fragments put GetRange4 in force, so the draw behind the
        // button, which is random elsewhere, has one known outcome.
        using var w = new RewardWorld();
        DataManager.setCurrentMoney(120f);
        DataManager.setCurrentDebris(8f);
        DataManager.setCurrentLottery(3);
        var panel = Open(w);
        for (int i = 0; i < 3; i++)
        {
            RewardWorld.Press(panel, "Btn_Play");
            // Six seconds have to cover the whole walk; Play_Open shows that the panel is ready
            // for the next press.
            w.Seconds(6f);
            Assert.True(panel.Play_Open);
            Assert.Equal(PhoneLottery.NothingIndex, panel.m_Num);
            Assert.False(panel.Prize_Image!.ActiveSelf);
        }
        Assert.Equal(0, DataManager.getCurrentLottery());
        Assert.Equal(8f, DataManager.getCurrentDebris());
    }

    [Fact]
    public void A_watched_video_earns_a_draw_and_counts_towards_the_video_task_three_times_a_day_at_most()
    {
        using var w = new RewardWorld();
        DataManager.setCurrentLottery(0);
        DataManager.setShowVideoNum(0);
        DataManager.setMergaRedNum(0);
        var panel = Open(w);
        // Each round presses the same button twice: with no draw in hand it plays a video, which
        // adds one to the video count and one draw, and the next press spends that draw. The
        // counters go from (1, 1) to (3, 1), with the draws back at 0 in between.
        for (int watched = 1; watched <= 3; watched++)
        {
            RewardWorld.Press(panel, "Btn_Play");   // no draw: a video (ads are off here, so it pays at once)
            w.Tick();
            Assert.Equal((watched, 1), (DataManager.getShowVideoNum(), DataManager.getCurrentLottery()));
            Assert.Equal("观看视频(" + watched + "/3)", TextOf(panel, "Lock_Text"));
            RewardWorld.Press(panel, "Btn_Play");   // the draw it earned
            w.Seconds(6f);
            Assert.Equal(0, DataManager.getCurrentLottery());
        }
        // A fourth press in this state must earn nothing: the video count stays at 3 and no draw
        // is added.
        RewardWorld.Press(panel, "Btn_Play");
        w.Tick();
        Assert.Equal((3, 0), (DataManager.getShowVideoNum(), DataManager.getCurrentLottery()));
        Assert.Equal("已完成", TextOf(panel, "Text_Lock"));
    }

    /// <summary>
    /// A draw is left at the 10th, 20th and 30th envelope: 9 before makes 10 and gives 1, while 8
    /// before makes 9 and gives 0. The 40th is a full ten too, but lies past the first thirty and
    /// gives none.
    /// </summary>
    public static TheoryData<int, int> Envelopes() => new()
    {
        // opened before -> envelope draws waiting after one more
        { 0, 0 },
        { 8, 0 },
        { 9, 1 },
        { 19, 1 },
        { 29, 1 },
        { 30, 0 },
        { 39, 0 },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Every_tenth_of_the_first_thirty_opened_envelopes_leaves_a_draw_to_claim(int before, int waiting)
    {
        using var store = new Data.StoreWorld();
        DataManager.setMergaRedNum(before);
        DataManager.countOpenedRedEnvelope();
        Assert.Equal((before + 1, waiting), (DataManager.getMergaRedNum(), DataManager.getRedMergaLotteryNum()));
    }

    [Fact]
    public void Ten_opened_envelopes_let_the_player_claim_a_draw_once()
    {
        using var w = new RewardWorld();
        DataManager.setMergaRedNum(0);
        DataManager.setCurrentLottery(0);
        // Goes through the real envelope panel instead of setting the counter, and the 3 seconds
        // let each envelope finish before the next one opens.
        for (int i = 0; i < 10; i++)
        {
            var gold = w.OpenGold(RedType.Newcomer);
            RewardWorld.Press(gold, "Btn_open");
            w.Seconds(3f);
        }
        Assert.Equal((10, 1), (DataManager.getMergaRedNum(), DataManager.getRedMergaLotteryNum()));

        var panel = Open(w);
        Assert.Equal("可领取", TextOf(panel, "Text_Synthesis"));
        RewardWorld.Press(panel, "Btn_Synthesis");
        w.Tick();
        // The first press moved the waiting draw into the draws in hand. Nothing is waiting any
        // more, so this one must leave (0, 1) as it is, and the task reads unfinished because only
        // 10 of the 30 envelopes are opened.
        RewardWorld.Press(panel, "Btn_Synthesis");
        Assert.Equal((0, 1), (DataManager.getRedMergaLotteryNum(), DataManager.getCurrentLottery()));
        Assert.Equal("未完成", TextOf(panel, "Text_Synthesis"));
    }

    [Fact]
    public void A_tap_on_a_panel_shown_again_claims_one_draw_not_two()
    {
        using var w = new ShippedPanelWorld();
        ConfigManager.isAllowAd = false;
        // Two draws are waiting on purpose. A tap handled twice could then claim both and give (0,
        // 2); with only one waiting, the empty counter would hide that.
        DataManager.setRedMergaLotteryNum(2);
        DataManager.setMergaRedNum(20);
        DataManager.setCurrentLottery(0);
        w.Open(PanelName.Panel_Phone);
        w.Open(PanelName.Panel_Phone);   // shown again: its buttons now answer each tap twice
        w.Tick(40);
        w.Tap("Btn_Synthesis");

        Assert.Equal((1, 1), (DataManager.getRedMergaLotteryNum(), DataManager.getCurrentLottery()));
    }

    [Fact]
    public void A_draw_cut_short_by_closing_the_panel_still_pays_its_prize()
    {
        using var w = new RewardWorld();
        DataManager.setCurrentMoney(10f);
        DataManager.setCurrentDebris(0f);
        var panel = Open(w);
        // Prize 1 is worth 2 fragments. After 1 second the walk is still under way, as the active
        // draw_shade confirms, so the 2 fragments found at the end were paid although the
        // highlight never got to finish.
        panel.Walk(1, 2);
        w.Seconds(1f);
        Assert.True(panel.Find("draw_shade")!.ActiveSelf);
        RewardWorld.Press(panel, "Btn_Close");
        w.Seconds(1f);

        Assert.False(w.IsOpen(PanelName.Panel_Phone));
        Assert.Equal(2f, DataManager.getCurrentDebris());
    }
}
