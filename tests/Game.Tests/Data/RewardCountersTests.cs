/*
 * Checks the reward counters of DataManager: carp draws, cash-note fragments, plan steps and the
 * prize pool figure. A test builds a StoreWorld, stores the server configuration it needs through
 * Configure, calls the granting method and compares its answer with the counts kept in the
 * preferences. Configuration has to be stored before the grants that depend on it, and successive
 * calls build on the counters left by earlier ones. Where a draw can vary, the tests repeat it and
 * check ranges and totals instead of exact results.
 */
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Data;

public class RewardCountersTests
{
    /// <summary>
    /// Turns the stored comma-separated carp text into counts. Carp number n sits at index n - 1,
    /// so the seventh carp is index 6.
    /// </summary>
    private static int[] Carp() => DataManager.stringToIntListForDouHao(DataManager.getUserFiveFlsh()).ToArray();

    [Fact]
    public void A_limit_of_zero_gives_the_seventh_carp_at_once()
    {
        using var w = new StoreWorld();
        Assert.Equal(7, DataManager.addCommonFlsh(new[] { 0 }));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 1 }, Carp());
        Assert.Contains(w.Test.LogLines.Lines, l => l.Text.EndsWith("刷出第七条鱼"));
    }

    [Fact]
    public void The_seventh_carp_comes_after_exactly_the_limit_and_the_limits_step_through_the_tier_list_and_wrap()
    {
        using var w = new StoreWorld();
        // With limits 2 and 3, draws 0 and 1 are common and draw 2 is the seventh carp. Draws 3 to
        // 5 are common and 6 is the seventh, then the first limit applies again: 7 and 8 are
        // common and 9 is the seventh.
        var limits = new[] { 2, 3 };
        w.Configure(c => c.newFiveFishNumber1 = limits);

        // The sum spells out the ten draws: each limit followed by its seventh carp, with the
        // first limit used twice.
        var given = Enumerable.Range(0, 2 + 1 + 3 + 1 + 2 + 1).Select(_ => DataManager.addCommonFlsh(limits)).ToList();

        var sevenths = given.Select((carp, i) => (carp, i)).Where(p => p.carp == 7).Select(p => p.i);
        Assert.Equal(new[] { 2, 6, 9 }, sevenths);
        Assert.All(given.Where(c => c != 7), c => Assert.InRange(c, 1, 6));
        var counts = Carp();
        Assert.Equal(3, counts[6]);
        // Three seventh carp and seven common ones account for the ten draws. The tier index went
        // 0, 1, 0, 1, and the common counter was cleared by the last seventh carp.
        Assert.Equal(7, counts.Take(6).Sum());
        Assert.Equal(1, DataManager.getSevenFlshCount());
        Assert.Equal(0, DataManager.getCommonFlsh());
        Assert.Contains(w.Test.LogLines.Lines, l => l.Text.EndsWith("增加普通鱼  次数 : 2"));
    }

    [Theory]
    [InlineData(1, "key_seven_flsh_count1_snake")]
    [InlineData(2, "key_seven_flsh_count2_snake")]
    [InlineData(3, "key_seven_flsh_count3_snake")]
    [InlineData(4, "key_seven_flsh_count4_snake")]
    [InlineData(9, "key_seven_flsh_count1_snake")]
    public void Each_withdrawal_tier_keeps_its_own_seventh_carp_counter(int tier, string key)
    {
        using var w = new StoreWorld();
        // Limits of 0 make the very next draw a seventh carp, and three entries leave room for the
        // index to go from 1 to 2 without wrapping.
        w.Configure(c => c.newFiveFishNumber1 = c.newFiveFishNumber2 = c.newFiveFishNumber3 = c.newFiveFishNumber4 = new[] { 0, 0, 0 });
        DataManager.setAmount(tier);
        // The counter is seeded under the expected key, so reading 1 back proves that this tier
        // uses that key.
        w.Prefs.SetInt(key, 1);
        Assert.Equal(1, DataManager.getSevenFlshCount());

        DataManager.addCommonFlsh(new[] { 0, 0, 0 });

        // An unknown tier reads the first counter but never moves it.
        Assert.Equal(tier is >= 1 and <= 4 ? 2 : 1, w.Prefs.GetInt(key));
    }

    [Fact]
    public void Without_configured_limits_only_common_carp_are_given()
    {
        using var w = new StoreWorld();
        // An empty limit list must neither fail nor count as a limit of 0, which would give the
        // seventh carp at once.
        var given = Enumerable.Range(0, 20).Select(_ => DataManager.addCommonFlsh(Array.Empty<int>())).ToList();
        Assert.All(given, c => Assert.InRange(c, 1, 6));
    }

    [Fact]
    public void A_five_colour_carp_uses_up_one_carp_of_every_kind()
    {
        using var w = new StoreWorld();
        // Each of the seven counts drops by one: 1,2,1,3,1,1,2 becomes 0,1,0,2,0,0,1, and one
        // five-colour carp is added.
        w.Prefs.SetString(DataManager.KEY_USER_FIVE_FLSH, "1,2,1,3,1,1,2");
        DataManager.addWuCaiFlsh();
        Assert.Equal("0,1,0,2,0,0,1", DataManager.getUserFiveFlsh());
        Assert.Equal(1, DataManager.getWuCaiFlsh());
        DataManager.subWuCaiFlsh(1);
        Assert.Equal(0, DataManager.getWuCaiFlsh());
    }

    /// <summary>
    /// Configures six notes, each with one slot that is never granted. unGetNumber counts from 1
    /// while granted slots count from 0, so 3 blocks slot 2.
    /// </summary>
    private static void SixNotes(StoreWorld w) => w.Configure(c => c.FaceValueCro = new List<FaceValue>
    {
        new() { cost = 1, chipNumber = 6, unGetNumber = 3 },
        new() { cost = 5, chipNumber = 6, unGetNumber = 6 },
        new() { cost = 10, chipNumber = 8, unGetNumber = 1 },
        new() { cost = 20, chipNumber = 8, unGetNumber = 8 },
        new() { cost = 50, chipNumber = 9, unGetNumber = 4 },
        new() { cost = 100, chipNumber = 9, unGetNumber = 9 },
    });

    [Fact]
    public void The_first_cash_fragment_is_of_the_last_note_and_the_never_granted_slot_is_never_granted()
    {
        using var w = new StoreWorld();
        SixNotes(w);
        var first = DataManager.addUserFaceValue();
        // The grant is a pair of note and slot. The last note is 100 with nine slots, and its
        // ninth is blocked, so the slot lies between 0 and 7.
        Assert.Equal(100, first[0]);
        Assert.InRange(first[1], 0, 7);
        Assert.Equal(1, DataManager.getUserMoneyFaceValue(100).Sum());
        Assert.Equal(0, DataManager.getChipHongDianIsOn());
        Assert.Equal(1, w.Prefs.GetInt("firstAddUserFaceValue"));

        // Maps each note to its blocked slot, unGetNumber - 1 in the configuration above; the 50
        // note, for example, has 4 and so blocks slot 3.
        var forbidden = new Dictionary<int, int> { [1] = 2, [5] = 5, [10] = 0, [20] = 7, [50] = 3, [100] = 8 };
        var notesSeen = new HashSet<int>();
        // Many draws are needed to meet all six notes and to give a blocked slot every chance to
        // turn up. With the first grant they make the 601 fragments and 601 reports checked below.
        for (int i = 0; i < 600; i++)
        {
            var grant = DataManager.addUserFaceValue();
            notesSeen.Add(grant[0]);
            Assert.NotEqual(forbidden[grant[0]], grant[1]);
        }
        Assert.Equal(6, notesSeen.Count);
        foreach (var (note, slot) in forbidden) Assert.Equal(0, DataManager.getUserMoneyFaceValue(note)[slot]);
        Assert.Equal(601, forbidden.Keys.Sum(n => DataManager.getUserMoneyFaceValue(n).Sum()));
        Assert.Equal(601, w.UserSets().Count(s => s.Key == "user_money_fragment"));
    }

    [Fact]
    public void With_fewer_than_six_notes_the_first_fragment_still_comes_from_the_last()
    {
        using var w = new StoreWorld();
        w.Configure(c => c.FaceValueCro = new List<FaceValue> { new() { cost = 1, chipNumber = 6, unGetNumber = 6 }, new() { cost = 10, chipNumber = 8, unGetNumber = 8 } });
        Assert.Equal(10, DataManager.addUserFaceValue()[0]);
    }

    /// <summary>
    /// Slot -1 reports that the draw found nothing to give. The stored list stays at zeros and the
    /// first-grant marker stays 0, so a failed draw does not use it up.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]  // the only slot is the never-granted one
    [InlineData(0, 0)]  // a note without slots
    public void A_note_with_no_grantable_slot_ends_the_draw_and_stores_nothing(int chipNumber, int unGetNumber)
    {
        using var w = new StoreWorld();
        w.Configure(c => c.FaceValueCro = new List<FaceValue> { new() { cost = 5, chipNumber = chipNumber, unGetNumber = unGetNumber } });
        Assert.Equal(new[] { 5, -1 }, DataManager.addUserFaceValue());
        Assert.Equal("0,0,0,0,0,0", DataManager.listIntToString(DataManager.getUserMoneyFaceValue(5)));
        Assert.Equal(0, w.Prefs.GetInt("firstAddUserFaceValue"));
    }

    [Fact]
    public void Without_notes_nothing_is_granted_and_other_notes_are_answered_but_not_stored()
    {
        using var w = new StoreWorld();
        // With no notes configured the answer is note 0 and slot -1, not an exception.
        Assert.Equal(new[] { 0, -1 }, DataManager.addUserFaceValue());

        // The note of 2 is drawn like the others, from slots 0 to 2 because the fourth is blocked.
        // It has no stored list or picture folder, so its fragments come back empty.
        w.Configure(c => c.FaceValueCro = new List<FaceValue> { new() { cost = 2, chipNumber = 4, unGetNumber = 4 } });
        var grant = DataManager.addUserFaceValue();
        Assert.Equal(2, grant[0]);
        Assert.InRange(grant[1], 0, 2);
        Assert.Empty(DataManager.getUserMoneyFaceValue(2));
        Assert.Equal("", DataManager.getChipResourcesName(2));
        Assert.Equal("Game/ershiyuan/", DataManager.getChipResourcesName(20));
    }

    [Fact]
    public void A_note_with_more_slots_than_its_stored_list_keeps_the_fragment()
    {
        using var w = new StoreWorld();
        // The configuration allows nine slots, more than the note's default list holds. A total of
        // 40 after 40 grants shows that no fragment is lost beyond the end of the list; slot 0 is
        // the blocked one.
        w.Configure(c => c.FaceValueCro = new List<FaceValue> { new() { cost = 1, chipNumber = 9, unGetNumber = 1 } });
        for (int i = 0; i < 40; i++) DataManager.addUserFaceValue();
        var owned = DataManager.getUserMoneyFaceValue(1);
        Assert.Equal(40, owned.Sum());
        Assert.Equal(0, owned[0]);
    }

    /// <summary>
    /// The plans have nine, eight and ten entries on purpose. Progress takes the first eight and
    /// ends with 9, so 99, 29 and 30 must never show up.
    /// </summary>
    private static void ThreePlans(StoreWorld w) => w.Configure(c => c.planPropNumber = new List<PlanProps>
    {
        new() { props = new[] { 1, 2, 3, 4, 5, 6, 7, 8, 99 } },
        new() { props = new[] { 11, 12, 13, 14, 15, 16, 17, 18 } },
        new() { props = new[] { 21, 22, 23, 24, 25, 26, 27, 28, 29, 30 } },
    });

    [Fact]
    public void Every_ninth_plan_step_moves_to_the_next_plan_and_the_plans_wrap()
    {
        using var w = new StoreWorld();
        ThreePlans(w);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, DataManager.getPlanProgres());
        // On a fresh store the index is -1, and by the time the first progress has been read it is
        // 0.
        Assert.Equal(0, DataManager.getPlanListCount());

        // Eight steps answer false and the ninth true. That ninth step selects the next plan and
        // sets the step count back to 0.
        var answers = Enumerable.Range(0, 9).Select(_ => DataManager.addPlanCount()).ToList();
        Assert.Equal(Enumerable.Repeat(false, 8).Append(true), answers);
        Assert.Equal(new[] { 11, 12, 13, 14, 15, 16, 17, 18, 9 }, DataManager.getPlanProgres());
        Assert.Equal(0, DataManager.getPlanCount());

        for (int i = 0; i < 9; i++) DataManager.addPlanCount();
        Assert.Equal(new[] { 21, 22, 23, 24, 25, 26, 27, 28, 9 }, DataManager.getPlanProgres());
        // The third set of nine steps leaves the last plan, so the index wraps from 2 to 0.
        for (int i = 0; i < 9; i++) DataManager.addPlanCount();
        Assert.Equal(0, DataManager.getPlanListCount());
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, DataManager.getPlanProgres());
    }

    [Fact]
    public void Without_plans_the_progress_is_empty()
    {
        using var w = new StoreWorld();
        Assert.Empty(DataManager.getPlanProgres());
        Assert.Equal("", w.Prefs.GetString(DataManager.KEY_PLAN_PROPS));
    }

    /// <summary>
    /// The upper bound is exclusive. The rows sit on both sides of the changes at 9 and 12 o'clock:
    /// 8:30 still gives 100 to 299, 9:30 gives 300 to 599.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 300)]
    [InlineData(8, 100, 300)]
    [InlineData(9, 300, 600)]
    [InlineData(11, 300, 600)]
    [InlineData(12, 700, 1000)]
    [InlineData(23, 700, 1000)]
    public void The_pool_figure_grows_through_the_day(int hour, int headFrom, int headTo)
    {
        using var w = new StoreWorld(new DateTime(2026, 3, 18, hour, 30, 0));
        for (int i = 0; i < 50; i++)
        {
            // A fresh store reads 00000, which is outside the ranges below, so a figure must have
            // been generated by the time it is read. Repeating this samples the range.
            DataManager.setPrizePoolTime("3,18");
            string pool = DataManager.getPoolNumber();
            Assert.Equal(5, pool.Length);
            // The five digits are two numbers side by side: 25347 would be a head of 253 and a
            // tail of 47.
            Assert.InRange(int.Parse(pool[..3]), headFrom, headTo - 1);
            Assert.InRange(int.Parse(pool[3..]), 10, 99);
        }
        Assert.Equal("3,18", DataManager.getPrizePoolTime());
    }
}
