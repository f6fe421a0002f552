/*
 * Checks what the player store, reached through the static DataManager, reads on a fresh install,
 * how it rounds and stores money, points, fragments and levels, and what it reports when they
 * change. Each test first builds its own StoreWorld, which supplies in-memory preferences, a
 * movable clock and a captured trace. The tests then drive DataManager and look either at the raw
 * preference values or at the trace records for uploads, user properties and service events. Since
 * DataManager is static, the world must exist before the first call and be disposed after the last
 * one.
 */
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Data;

public class PlayerStoreTests
{
    /// <summary>
    /// The reads are delegates so that they run inside the test, after its StoreWorld exists, and
    /// not while the test data is being built. The expected values are boxed, so their type counts
    /// as well: a float default has to be written 0f, because a boxed 0 does not equal it.
    /// </summary>
    public static TheoryData<string, Func<object>, object> FreshReads => new()
    {
        { "money", () => DataManager.getCurrentMoney(), 0f },
        { "points", () => DataManager.getCurrentScore(), 0 },
        { "lottery chances", () => DataManager.getCurrentLottery(), 1 },
        { "MergaRedNum", () => DataManager.getMergaRedNum(), 1 },
        { "level", () => DataManager.getLevelNum(), 1 },
        { "withdrawal tier", () => DataManager.getAmount(), 1 },
        { "start count", () => DataManager.StartCount, 1 },
        { "plan-list index", () => DataManager.getPlanListCount(), -1 },
        { "carp", () => DataManager.getUserFiveFlsh(), "0,0,0,0,0,0,0" },
        { "pool", () => DataManager.getPoolNumber(), "00000" },
        { "pool refresh marker", () => DataManager.getPrizePoolTime(), "1,1" },
        { "phone fragments", () => DataManager.getCurrentDebris(), 0f },
        { "chip red dot", () => DataManager.getChipHongDianIsOn(), 1 },
        { "gravity balls", () => DataManager.getGravityNum, 3 },
        { "universal balls", () => DataManager.getUniversalNum, 3 },
        { "music", () => DataManager.Bgm_Set, true },
        { "sound", () => DataManager.Sound_Set, true },
        { "has cashed", () => DataManager.isHasCash(), false },
        { "organic", () => DataManager.isOrganic, false },
        { "today's calls", () => DataManager.currentDayCallNum, 0 },
        { "10-yuan fragments", () => string.Join(",", DataManager.getUserMoneyFaceValue(10)), "0,0,0,0,0,0,0,0" },
        { "100-yuan fragments", () => string.Join(",", DataManager.getUserMoneyFaceValue(100)), "0,0,0,0,0,0,0,0,0" },
    };

    [Theory]
    [MemberData(nameof(FreshReads))]
    public void A_fresh_install_reads_its_defaults(string what, Func<object> read, object expected)
    {
        using var w = new StoreWorld();
        Assert.True(expected.Equals(read()), $"{what}: {read()}");
    }

    [Fact]
    public void Keys_carry_the_suffix_except_the_three_old_ones_and_the_call_counter_is_dated()
    {
        // The clock is fixed because the call counter's key ends in the current date.
        using var w = new StoreWorld(new DateTime(2026, 3, 18, 9, 0, 0));
        DataManager.setCurrentMoney(2f);
        DataManager.currentDayCallNum = 4;
        // A fresh store holds 3 gravity balls, so passing false takes one away and leaves 2, under
        // a key without the suffix.
        DataManager.setGravityNum(false);
        Assert.Equal(2f, w.Prefs.GetFloat("key_current_money_snake"));
        Assert.Equal(4, w.Prefs.GetInt("key_currentday_callnum_snake:2026-03-18"));
        Assert.Equal(2, w.Prefs.GetInt("GravityNum"));

        // One day later the counter reads a different dated key, so it starts again at 0 without
        // any reset of the old value.
        w.Now = w.Now.AddDays(1);
        Assert.Equal(0, DataManager.currentDayCallNum);
    }

    [Fact]
    public void Reads_round_the_balance_to_two_decimals_and_additions_store_the_rounded_sum()
    {
        using var w = new StoreWorld();
        // Setting keeps the raw 1.234 in the preferences and only the read rounds it to 1.23.
        // Adding 0.5 then writes 1.73, so the third decimal is gone from storage as well.
        DataManager.setCurrentMoney(1.234f);
        Assert.Equal(1.23f, DataManager.getCurrentMoney());
        Assert.Equal(1.234f, w.Prefs.GetFloat(DataManager.KEY_MONEY));

        DataManager.addMoney(0.5f);
        Assert.Equal(1.73f, w.Prefs.GetFloat(DataManager.KEY_MONEY));
    }

    [Fact]
    public void Adding_money_reports_the_new_balance_to_both_services()
    {
        using var w = new StoreWorld();
        DataManager.setCurrentMoney(1.2f);
        DataManager.addMoney(0.35f);

        // The same balance, 1.2 + 0.35, leaves in different forms: text for the user property and
        // for attribution, a number for analytics. The number is compared to five decimals because
        // it started as a float.
        Assert.Contains(("money_number", "1.55"), w.UserSets());
        var analytics = Assert.Single(w.Events("analytics"));
        Assert.Equal("money_number", analytics.Name);
        Assert.Equal(1.55, analytics.Properties.GetProperty("money_number").GetDouble(), 5);
        var attribution = Assert.Single(w.Events("attribution"));
        Assert.Equal("coin_number", attribution.Name);
        Assert.Equal("1.55", attribution.Properties.GetProperty("money_number").GetString());
    }

    /// <summary>
    /// An empty array means no upload. Otherwise it holds the operation types in order: 0 for an
    /// ordinary change, 1 for a credit after a cash-out. In the second row 0.3 - 1 gives -0.7, so
    /// nothing is sent even though a cash-out was saved.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, false, new int[0])]       // a balance of 0 is not uploaded
    [InlineData(0.3f, -1f, true, new int[0])]          // nor a negative one
    [InlineData(0f, 0.3f, false, new[] { 0 })]
    [InlineData(0f, 0.3f, true, new[] { 1 })]          // a credit after a cash-out
    [InlineData(5f, -1f, true, new[] { 0 })]           // a debit after a cash-out is an ordinary change
    public void The_balance_is_uploaded_only_when_positive_and_marked_as_a_credit_after_a_cash_out(
        float start, float delta, bool cashedOut, int[] uploads)
    {
        using var w = new StoreWorld();
        DataManager.setCurrentMoney(start);
        // The cash-out has to be saved before the money is added, because it decides the operation
        // type of that upload.
        if (cashedOut) HttpDataManager.saveCashOut();
        DataManager.addMoney(delta);
        Assert.Equal(uploads, w.Uploads());
    }

    /// <summary>
    /// The columns are the stored activity time, the current time and the date expected in the
    /// report. Activity on the previous calendar day is reported with its own time, also when the
    /// year changes in between, while activity eight days back gives way to the current time.
    /// </summary>
    [Theory]
    [InlineData("2026-03-17 08:00:00", "2026-03-18 10:00:00", "2026-03-17 08:00:00")] // activity yesterday: its day
    [InlineData("2025-12-31 23:00:00", "2026-01-01 10:00:00", "2025-12-31 23:00:00")] // across the new year too
    [InlineData("2026-03-10 08:00:00", "2026-03-18 10:00:00", "2026-03-18 10:00:00")] // long ago: now
    public void Passing_100_yuan_before_any_cash_out_records_the_first_sign_in_date(string activity, string now, string expected)
    {
        using var w = new StoreWorld(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        w.Prefs.SetString(DataManager.KEY_ACTIVITY_DAY, activity);
        // The balance starts just under the limit, so that adding 0.2 carries it from 99.9 to
        // 100.1 and triggers the report.
        DataManager.setCurrentMoney(99.9f);
        DataManager.addMoney(0.2f);
        // The reported text has milliseconds appended to the stored format. Single also fails if
        // the date is reported twice.
        Assert.Equal(expected + ".000", w.UserSets().Single(s => s.Key == "User_first_signin_date").Value);
    }

    [Fact]
    public void Money_and_points_changes_tell_the_screens()
    {
        using var w = new StoreWorld();
        // The recorder must be registered before the changes, and the tick is needed because
        // events are delivered on the next update and not at the push.
        var recorder = w.Test.World.CreateNode("recorder").AddComponent<DataUpdateCounter>();
        recorder.RegisterEvent(EventDef.DataUpdate);
        DataManager.setCurrentMoney(1f);
        DataManager.addMoney(1f);
        DataManager.setCurrentScore(3);
        DataManager.addScore(2);
        DataManager.addScore1(2);
        w.Test.Tick();
        // Five changes produce four events, so one of the calls stays silent. The points still add
        // up in full: 3 + 2 + 2 = 7.
        Assert.Equal(4, recorder.Count);
        Assert.Equal(7, DataManager.getCurrentScore());
    }

    /// <summary>
    /// Counts deliveries without looking at their content. It is registered for DataUpdate alone,
    /// so the count is the number of those events.
    /// </summary>
    private sealed class DataUpdateCounter : SnakeGame.EventHandler
    {
        public int Count;

        public override void HandleEvent(EventDef ev, LogicEvent le)
        {
            base.HandleEvent(ev, le);
            Count++;
        }
    }

    [Fact]
    public void Points_gained_are_uploaded_once_and_then_counted_afresh()
    {
        using var w = new StoreWorld();
        // Both ways of adding points feed the same pending amount, 3 + 4 = 7. The first sync sends
        // it and clears it, so the second sync still uploads, but with 0.
        DataManager.addScore(3);
        DataManager.addScore1(4);
        DataManager.SynScore();
        DataManager.SynScore();
        var uploads = w.Records().Where(r => r.Str("http") == "addScore").Select(r => r.GetProperty("add_score").GetInt32());
        Assert.Equal(new[] { 7, 0 }, uploads);
        Assert.Equal(new[] { "integral_Suspension_number", "integral_Suspension_number" }, w.UserSets().Select(s => s.Key));
    }

    [Fact]
    public void Phone_fragments_round_to_one_decimal_and_report_the_increment()
    {
        using var w = new StoreWorld();
        // 1.26 reads as 1.3, and adding 0.4 stores 1.7. The service receives the increment 0.4
        // rather than the new total, since the record is an addition to a user property.
        DataManager.setCurrentDebris(1.26f);
        Assert.Equal(1.3f, DataManager.getCurrentDebris());
        DataManager.addDebris(0.4f);
        Assert.Equal(1.7f, w.Prefs.GetFloat(DataManager.KEY_DEBRIS));
        var add = w.Records().Single(r => r.Str("userAdd") is not null);
        Assert.Equal("phone_number", add.Str("userAdd"));
        Assert.Equal(0.4, add.GetProperty("value").GetDouble(), 5);
    }

    [Fact]
    public void The_fifth_tenth_twentieth_and_thirtieth_rewarded_videos_are_reported()
    {
        using var w = new StoreWorld();
        // One video more than the last threshold shows that the 31st adds no further report. The
        // comparison also fixes the order and that each threshold is reported once.
        for (int i = 0; i < 31; i++) DataManager.addRv();
        Assert.Equal(31, DataManager.getRvCount());
        Assert.Equal(new[] { "adRVshow_over5", "adRVshow_over10", "adRVshow_over20", "adRVshow_over30" },
            w.Events("attribution").Select(e => e.Name));
    }

    /// <summary>
    /// Zero and negative values read as 1, while 1 and above come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(57, 57)]
    public void The_saved_level_never_reads_below_1(int stored, int read)
    {
        using var w = new StoreWorld();
        DataManager.SetLevelNum(stored);
        Assert.Equal(read, DataManager.getLevelNum());
    }

    [Fact]
    public void Resetting_the_give_ups_also_sends_the_level_back_to_the_start()
    {
        using var w = new StoreWorld();
        DataManager.SetLevelNum(9);
        DataManager.addGiveUpNum();
        DataManager.addGiveUpNum();
        Assert.Equal(2, DataManager.getGiveUpNum());
        // Clearing the give-ups moves the level from 9 back to 1, and the next level-up counts
        // from there to 2.
        DataManager.resetGiveUpNum();
        Assert.Equal(0, DataManager.getGiveUpNum());
        Assert.Equal(1, DataManager.getLevelNum());
        DataManager.addLevelNum();
        Assert.Equal(2, DataManager.getLevelNum());
    }

    [Fact]
    public void Switches_are_stored_as_True_and_False()
    {
        using var w = new StoreWorld();
        DataManager.Bgm_Set = false;
        DataManager.Sound_Set = true;
        // The raw texts are checked because the switches are kept as capitalised strings, not as
        // integers.
        Assert.Equal("False", w.Prefs.GetString(DataManager.KEY_BGM));
        Assert.Equal("True", w.Prefs.GetString(DataManager.KEY_SOUND));
        Assert.False(DataManager.Bgm_Set);
        Assert.True(DataManager.Sound_Set);
    }

    /// <summary>
    /// Empty text and an empty list stand for each other, so no stray 0 appears. Negative entries
    /// survive the round trip.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("7", new[] { 7 })]
    [InlineData("0,3,-1,12", new[] { 0, 3, -1, 12 })]
    public void Lists_and_their_texts_convert_both_ways(string text, int[] list)
    {
        using var w = new StoreWorld();
        Assert.Equal(list, DataManager.stringToIntListForDouHao(text));
        Assert.Equal(text, DataManager.listIntToString(list.ToList()));
    }

    [Fact]
    public void A_damaged_list_piece_reads_as_zero_instead_of_failing()
    {
        using var w = new StoreWorld();
        // The bad piece becomes 0 in its own place, so the entries after it keep their index. The
        // log line quotes the piece that could not be read.
        Assert.Equal(new[] { 1, 0, 3 }, DataManager.stringToIntListForDouHao("1,x,3"));
        Assert.Contains(w.Test.LogLines.Lines, l => l.Text.Contains("'x'"));
    }
}
