/*
 * Tests the calendar rules of DataManager with a clock set by hand: second-day detection, resets
 * of the lottery counters, login-day and start counts, the daily envelope and the online schedule.
 * Start plays one launch, and its calls keep the order of the game: the start counter, the login
 * stamp, then the creation stamp. State stays in the StoreWorld, so repeated starts in one world
 * are successive launches of one install. Tests move w.Now between launches and read the outcome
 * from DataManager, the prefs or the recorded events.
 */
using System.Globalization;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Data;

public class DayRulesTests
{
    private static DateTime At(string stamp) => DateTime.ParseExact(stamp, DateStamp.StampFormat, CultureInfo.InvariantCulture);

    /// <summary>One start as the game makes it: the launch counter, then after the login the two stamps.</summary>
    private static void Start(StoreWorld w, DateTime when)
    {
        w.Now = when;
        DataManager.StartCount = DataManager.StartCount + 1;
        DataManager.setLoginTime();
        DataManager.setCreateTime();
    }

    /// <summary>
    /// The values are distinct and non-zero, in the order LotteryCounters reads them, so a reset
    /// shows as three zeros and swapped counters show as well.
    /// </summary>
    private static void RaiseLotteryCounters()
    {
        DataManager.setMergaRedNum(4);
        DataManager.setShowVideoNum(5);
        DataManager.setRedMergaLotteryNum(6);
    }

    private static int[] LotteryCounters() =>
        new[] { DataManager.getMergaRedNum(), DataManager.getShowVideoNum(), DataManager.getRedMergaLotteryNum() };

    /// <summary>
    /// The flags say whether the second day is reported and whether the counters are reset. Dates
    /// decide, not elapsed time: 61 seconds across midnight make a new day, 59 seconds before it do
    /// not. The report needs exactly the next date, the reset any later one.
    /// </summary>
    [Theory]
    [InlineData("2026-03-18 23:59:00", "2026-03-18 23:59:59", false, false)] // same day
    [InlineData("2026-03-18 23:59:00", "2026-03-19 00:00:01", true, true)]   // the next calendar day, however close
    [InlineData("2025-12-31 22:00:00", "2026-01-01 09:00:00", true, true)]   // the next day across a new year
    [InlineData("2026-02-28 12:00:00", "2026-03-01 12:00:00", true, true)]   // across a month end
    [InlineData("2026-03-18 10:00:00", "2026-03-20 10:00:00", false, true)]  // two days on: counters only
    [InlineData("2025-12-30 10:00:00", "2026-01-02 10:00:00", false, true)]  // three days on, across a new year
    public void The_second_start_day_is_counted_in_calendar_days(string install, string later, bool secondDay, bool reset)
    {
        using var w = new StoreWorld();
        Start(w, At(install));
        // Raised after the install start, so only the later start can clear them.
        RaiseLotteryCounters();

        Start(w, At(later));

        Assert.Equal(secondDay, w.Events("attribution").Any(e => e.Name == "2day_login"));
        Assert.Equal(secondDay ? 1 : 0, w.Prefs.GetInt(DataManager.KEY_TWO_OPEN));
        Assert.Equal(reset ? new[] { 0, 0, 0 } : new[] { 4, 5, 6 }, LotteryCounters());
        // The second-day rule writes this line at error level; here it is expected output, not a
        // failure.
        Assert.Equal(secondDay, w.Test.LogLines.Lines.Any(l => l.Level == Engine.Logging.LogLevel.Error && l.Text == "Day2Open>>>>Day2Open"));
    }

    [Fact]
    public void The_second_day_is_reported_once_and_then_the_rule_rests()
    {
        using var w = new StoreWorld();
        Start(w, At("2026-03-18 10:00:00"));
        Start(w, At("2026-03-19 10:00:00"));
        Start(w, At("2026-03-19 18:00:00"));
        // Once the second day has been recorded the reset no longer runs, so the counters survive
        // a start six days later.
        RaiseLotteryCounters();
        Start(w, At("2026-03-25 10:00:00"));

        Assert.Single(w.Events("attribution"), e => e.Name == "2day_login");
        Assert.Equal(new[] { 4, 5, 6 }, LotteryCounters());
    }

    [Fact]
    public void A_first_return_after_two_days_resets_the_lottery_counters_at_every_start()
    {
        using var w = new StoreWorld();
        Start(w, At("2026-03-18 10:00:00"));
        // The first return is on the 21st, three days after the install, so the second day was
        // missed and is never recorded. The rule therefore stays active and clears the counters at
        // each of these starts.
        for (int day = 21; day <= 23; day++)
        {
            RaiseLotteryCounters();
            Start(w, At($"2026-03-{day} 10:00:00"));
            Assert.Equal(new[] { 0, 0, 0 }, LotteryCounters());
        }
        Assert.DoesNotContain(w.Events("attribution"), e => e.Name == "2day_login");
    }

    [Fact]
    public void Stamps_are_written_in_the_invariant_form_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture uses a Hijri calendar by default, so formatting by the current culture
            // would not write the year as 2026.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            using var w = new StoreWorld(new DateTime(2026, 3, 18, 21, 5, 9));
            DataManager.setLoginTime();
            DataManager.setCreateTime();
            Assert.Equal("2026-03-18 21:05:09", DataManager.getLoginTime());
            Assert.Equal("2026-03-18 21:05:09", DataManager.getCreateTime());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_first_start_registers_the_player_once()
    {
        using var w = new StoreWorld();
        Start(w, At("2026-03-18 10:00:00"));
        Assert.True(DataManager.isFirstLogin);
        Start(w, At("2026-03-18 10:05:00"));
        Assert.False(DataManager.isFirstLogin);

        // The creation stamp keeps the first start, while the login stamp moves with each one.
        Assert.Equal("2026-03-18 10:00:00", DataManager.getCreateTime());
        Assert.Equal("2026-03-18 10:05:00", DataManager.getLoginTime());
        // Two starts were made, yet each channel received its registration event once, analytics
        // first.
        Assert.Equal(new[] { "analytics:Reg", "attribution:first_login" },
            w.Deliveries().Where(d => d.EndsWith(":Reg") || d.EndsWith(":first_login")));
        // Order and repeats count in this comparison, so distinct_id must appear three times. The
        // names must match the recorded spelling exactly.
        var once = w.Records().Where(r => r.Str("userSetOnce") is not null).Select(r => r.Str("userSetOnce")).ToList();
        Assert.Equal(new[] { "user_os", "distinct_id", "user_channel", "distinct_id", "uer_IMEI", "distinct_id", "channel", "user_create_time" }, once);
    }

    [Fact]
    public void Login_days_count_each_calendar_day_once_and_report_the_milestone_days()
    {
        using var w = new StoreWorld();
        var day = new DateTime(2026, 3, 1, 9, 0, 0);
        // Starts at 9, 13 and 17 o'clock on the same date count as one login day.
        for (int i = 0; i < 3; i++) Start(w, day.AddHours(i * 4));
        Assert.Equal(1, DataManager.LoginDayNum);
        Assert.Equal("2026-03-01", w.Prefs.GetString(DataManager.KEY_LOGIN_DAY_NUM));

        // Day 1 is already counted, so n = 2 starts on March 2 and n = 31 on March 31.
        for (int n = 2; n <= 31; n++) Start(w, day.AddDays(n - 1));

        Assert.Equal(31, DataManager.LoginDayNum);
        // The filter on the prefix leaves out 2day_login, which the start on March 2 also raises.
        Assert.Equal(new[] { "day2_open", "day3_open", "day7_open", "day15_open", "day30_open" },
            w.Events("attribution").Select(e => e.Name).Where(n => n.StartsWith("day")));
        var reported = w.UserSets().Where(s => s.Key == "latest_total_logindays").Select(s => s.Value).ToList();
        // The first day is not reported here: the 30 values run from 2 to 31.
        Assert.Equal(Enumerable.Range(2, 30).Select(n => n.ToString()), reported);
    }

    [Fact]
    public void Reading_the_login_days_of_a_fresh_install_records_today()
    {
        using var w = new StoreWorld(new DateTime(2026, 3, 18, 9, 0, 0));
        // The getter has a side effect: on an empty store it counts today and writes the date.
        Assert.Equal(1, DataManager.LoginDayNum);
        Assert.Equal("2026-03-18", w.Prefs.GetString(DataManager.KEY_LOGIN_DAY_NUM));
    }

    [Fact]
    public void Starts_are_counted_and_the_third_and_fifth_reported()
    {
        using var w = new StoreWorld();
        // The counter reads 1 on a fresh store, so five increments write 2 to 6, and sessions_3 is
        // raised by the second of them.
        for (int i = 0; i < 5; i++) DataManager.StartCount = DataManager.StartCount + 1;
        Assert.Equal(6, DataManager.StartCount);
        Assert.Equal(new[] { "sessions_3", "sessions_5" }, w.Events("attribution").Select(e => e.Name));
        Assert.Equal(new[] { "2", "3", "4", "5", "6" },
            w.UserSets().Where(s => s.Key == "latest_total_logintimes").Select(s => s.Value));
    }

    [Fact]
    public void The_daily_envelope_is_offered_once_a_day_and_never_on_the_install_day()
    {
        using var w = new StoreWorld();
        Start(w, At("2026-03-18 10:00:00"));
        Assert.False(DataManager.getDailyRedTime());

        Start(w, At("2026-03-18 20:00:00"));
        Assert.False(DataManager.getDailyRedTime());

        Start(w, At("2026-03-19 08:00:00"));
        // Answering true also records the date, so this is not a plain query: a second call on the
        // same day answers false.
        Assert.True(DataManager.getDailyRedTime());
        Assert.False(DataManager.getDailyRedTime());
        Assert.Equal("2026-03-19", w.Prefs.GetString(DataManager.KEY_DAILY_RED_TIME));

        Start(w, At("2026-03-20 08:00:00"));
        Assert.True(DataManager.getDailyRedTime());
    }

    [Fact]
    public void The_online_schedule_follows_the_configured_waits_and_keeps_to_its_day()
    {
        using var w = new StoreWorld(At("2026-03-18 10:00:00"));
        // Waits are configured in minutes and kept in seconds: 1, 5 and 10 become 60, 300 and 600,
        // with timer and nearTime starting out equal.
        w.Configure(c => c.red_duration = new[] { 1, 5, 10 });

        var today = DataManager.GetCurrentDayOnlineRed();
        Assert.Equal("2026-03-18", today.date);
        Assert.Equal(new[] { (0, 60, 60), (1, 300, 300), (2, 600, 600) }, today.data.Select(d => (d.num, d.timer, d.nearTime)));
        // The schedule is already stored by the first read, before any call to
        // SetCurrentDayOnlineRed. Comparing the exact text pins field names and order.
        Assert.Equal(
            "{\"date\":\"2026-03-18\",\"isEnd\":false,\"data\":[{\"num\":0,\"timer\":60,\"isreceive\":false,\"nearTime\":60},"
            + "{\"num\":1,\"timer\":300,\"isreceive\":false,\"nearTime\":300},{\"num\":2,\"timer\":600,\"isreceive\":false,\"nearTime\":600}]}",
            w.Prefs.GetString(DataManager.KEY_Date));

        today.data[0].isreceive = true;
        today.data[1].timer = 42;
        // The progress is written back here; the read at 23:00 on the same date must return it and
        // not build a new schedule.
        DataManager.SetCurrentDayOnlineRed(today);
        w.Now = At("2026-03-18 23:00:00");
        var again = DataManager.GetCurrentDayOnlineRed();
        Assert.True(again.data[0].isreceive);
        Assert.Equal(42, again.data[1].timer);

        // Five seconds past midnight the stored date no longer matches, so a new schedule replaces
        // the old progress.
        w.Now = At("2026-03-19 00:00:05");
        var next = DataManager.GetCurrentDayOnlineRed();
        Assert.Equal("2026-03-19", next.date);
        Assert.All(next.data, d => Assert.False(d.isreceive));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    public void Without_configuration_or_with_a_damaged_record_the_day_starts_empty(string stored)
    {
        using var w = new StoreWorld();
        // Nothing configures red_duration in this world, so the rebuilt day has no entries, and
        // its date is that of the world's default clock.
        w.Prefs.SetString(DataManager.KEY_Date, stored);
        var info = DataManager.GetCurrentDayOnlineRed();
        Assert.Equal("2026-03-18", info.date);
        Assert.False(info.isEnd);
        Assert.Empty(info.data);
    }
}
