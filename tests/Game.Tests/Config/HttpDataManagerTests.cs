/*
 * Checks how HttpDataManager stores the account, the configuration, the reward tables and some
 * flags and counters in the prefs of the current TestWorld, and how it reads them back. Some tests
 * save through HttpDataManager and inspect the raw pref, while others plant raw text under a key
 * and read it through a getter. A missing or unreadable account or configuration yields a default
 * object, but a missing reward table yields null. Whole records are compared as GameJson text,
 * which covers the serialized fields without listing them.
 */
using Engine.Logging;
using SnakeGame;

namespace Game.Tests.Config;

public class HttpDataManagerTests
{
    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        using var t = new TestWorld();

        var config = HttpDataManager.GetConfigInfo();
        Assert.Equal(new[] { 5, 8 }, config.withDrowFishNumber);
        Assert.All(new[] { config.red_duration, config.newFiveFishNumber1, config.newFiveFishNumber2, config.newFiveFishNumber3,
            config.newFiveFishNumber4, config.reddisappear, config.axis }, Assert.Empty);
        Assert.Empty(config.planPropNumber);
        Assert.Empty(config.FaceValueCro);
        Assert.Equal((0, 0, 0), (config.hongbao_dialog_close_show_inter, config.carpCallTimes, config.closenum));

        var user = HttpDataManager.getUser();
        Assert.Equal((0.01, 0, "", 0), (user.money, user.user_id, user.name, user.is_bind_wechat));
        // Unlike the records around it, a reward table has no default, so callers must handle
        // null.
        Assert.Null(HttpDataManager.getNum(ConfigManager.NUM_100));

        var active = HttpDataManager.GetActiveConfigModel();
        Assert.Equal((100, 30, 40), (active.data.one.amount, active.data.one.active_days, active.data.one.ad_num));
        Assert.Equal((200, 30, 40), (active.data.two.amount, active.data.two.active_days, active.data.two.ad_num));
        Assert.Equal(("", 0), (active.msg, active.code));

        // The red count starts at -1, which keeps "nothing stored yet" distinguishable from a
        // stored count of 0.
        Assert.Equal((false, -1, 0), (HttpDataManager.isCashOut(), HttpDataManager.getRedCount(), HttpDataManager.getActivityDays()));
    }

    [Fact]
    public void The_account_record_round_trips_under_its_field_names()
    {
        using var t = new TestWorld();
        // The values are non-zero and non-empty, so a field lost on reading back shows up in the
        // final comparison instead of passing as a zero.
        var user = new LoginResponse
        {
            package_name = "com.mossycoil.raradaz.game", create_version = 3, pk_id = 9, money = 12.34, create_time = 1_700_000_000_123,
            be_invited = 1, share_monty_total = 0.5, user_id = 4242, extra = new List<string> { "a", "红包" }, invite_code = "INV",
            m2s = 2, money_today = 1.25, update_version = 4, login_time = 1_700_000_100_000, status = 1, rv_count = 17, adid = "ad",
            coin_today = 30, cash_shared = 1, ratio = 0.75, coin = 900, device_id = "dev", name = "玩家", country = "CN",
            share_wd_total = 2, share_invite_num = 5, avatar_url = "https://example.com/a.png", token_for_business = "tfb",
            be_invited_code = "BIC", is_bind_wechat = 1, wd_mode = 2,
        };

        HttpDataManager.saveUser(user);

        string stored = t.World.Prefs.GetString(HttpDataManager.KEY_USER);
        // A round trip alone would also pass if writer and reader agreed on a different field
        // name, so the raw text is checked too. The name check also requires that Chinese text is
        // stored unescaped.
        Assert.Contains("\"user_id\":4242", stored);
        Assert.Contains("\"name\":\"玩家\"", stored);
        Assert.Equal(GameJson.ToJson(user), GameJson.ToJson(HttpDataManager.getUser()));
    }

    [Fact]
    public void Reward_tables_are_kept_per_tier()
    {
        using var t = new TestWorld();
        // The braces after num add to the list that NumInfo creates itself; they would throw if
        // that list started as null.
        var info = new NumInfo { code = 200, num = { new RewardInfo { id = 1, index = 0, reward = 0.3m, money = 5m, time = 2, withdraw = 50m } } };

        HttpDataManager.saveNum(info, 120);

        // The tier is the suffix of the key: 120 is kept under key_num_120, so saving it leaves
        // tier 150 unset.
        Assert.Equal(GameJson.ToJson(info), t.World.Prefs.GetString("key_num_120"));
        Assert.Equal(GameJson.ToJson(info), GameJson.ToJson(HttpDataManager.getNum(120)));
        Assert.Null(HttpDataManager.getNum(150));
    }

    /// <summary>
    /// An absent field and an explicit null both fall back to 5 and 8, while a stored array wins
    /// whatever its length, as the three entries 3, 4, 6 show.
    /// </summary>
    [Theory]
    [InlineData("{\"cid\":7}", new[] { 5, 8 })]
    [InlineData("{\"cid\":7,\"withDrowFishNumber\":null}", new[] { 5, 8 })]
    [InlineData("{\"cid\":7,\"withDrowFishNumber\":[3,4,6]}", new[] { 3, 4, 6 })]
    public void A_stored_configuration_without_the_carp_needs_reads_back_with_5_and_8(string stored, int[] expected)
    {
        using var t = new TestWorld();
        t.World.Prefs.SetString(HttpDataManager.KEY_CONFIG, stored);

        var config = HttpDataManager.GetConfigInfo();

        // cid must survive, which proves that the fallback fills in the one field and does not
        // replace the whole record.
        Assert.Equal(7, config.cid);
        Assert.Equal(expected, config.withDrowFishNumber);
    }

    [Fact]
    public void Saving_the_configuration_logs_and_stores_it_and_nothing_is_stored_for_none()
    {
        using var t = new TestWorld();
        // Saving null must not create the key, so a later read still takes the path of a fresh
        // install.
        HttpDataManager.saveConfig(null);
        Assert.False(t.World.Prefs.HasKey(HttpDataManager.KEY_CONFIG));

        var config = new ConfigInfo { axis = new[] { 0, 3, 5, 0, 4 }, planPropNumber = { new PlanProps { props = new[] { 1, 2 } } },
            FaceValueCro = { new FaceValue { unGetNumber = 3, chipNumber = 4, cost = 10 } } };
        HttpDataManager.saveConfig(config);

        string json = t.World.Prefs.GetString(HttpDataManager.KEY_CONFIG);
        // The log line has to carry exactly the stored text after its prefix.
        Assert.Contains(t.LogLines.Lines, l => l.Text == "KEY_CONFIG:" + json);
        var back = HttpDataManager.GetConfigInfo();
        Assert.Equal(GameJson.ToJson(config), GameJson.ToJson(back));
    }

    /// <summary>
    /// Three kinds of damage: a truncated object, an array where an object is expected, and a
    /// string where a number is expected.
    /// </summary>
    [Theory]
    [InlineData(HttpDataManager.KEY_CONFIG, "{\"cid\":")]
    [InlineData(HttpDataManager.KEY_USER, "[1,2]")]
    [InlineData(HttpDataManager.KEY_ACTIVE_CONFIG, "{\"code\":\"x\"}")]
    public void A_damaged_stored_record_reads_as_the_default_with_a_warning_and_stays_stored(string key, string damaged)
    {
        using var t = new TestWorld();
        t.World.Prefs.SetString(key, damaged);

        // Only one key is damaged in each case, yet all three getters are read: the damaged record
        // must fall back, and the other two are simply absent and give the same defaults.
        Assert.Equal(new[] { 5, 8 }, HttpDataManager.GetConfigInfo().withDrowFishNumber);
        Assert.Equal(0.01, HttpDataManager.getUser().money);
        Assert.Equal(100, HttpDataManager.GetActiveConfigModel().data.one.amount);
        Assert.Contains(t.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(key, StringComparison.Ordinal));
        // Reading must not write the default back, or the damaged text would be lost.
        Assert.Equal(damaged, t.World.Prefs.GetString(key));
    }

    [Fact]
    public void Flags_and_counters_are_stored_as_numbers()
    {
        using var t = new TestWorld();
        HttpDataManager.saveCashOut();
        HttpDataManager.setRedCount(3);
        HttpDataManager.saveActivityDays(12);

        Assert.Equal((true, 3, 12), (HttpDataManager.isCashOut(), HttpDataManager.getRedCount(), HttpDataManager.getActivityDays()));
        // The keys are spelled out as literals so that a renamed key fails here; existing installs
        // would otherwise lose their stored values. The flag true is kept as 1.
        Assert.Equal((1, 3, 12), (t.World.Prefs.GetInt("key_cash_out"), t.World.Prefs.GetInt("key_red_bag_count"), t.World.Prefs.GetInt("key_activity_days")));
    }
}
