using System.Globalization;
using Engine.Logging;
using Engine.Prefs;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// What the game server sent, kept in the preference store so it survives restarts: the server configuration,
/// the account record, the reward tables by withdrawal tier, the activity configuration and a few flags.
/// Records are JSON under their field names. Every read parses the stored text anew; nothing is cached.
/// </summary>
public static class HttpDataManager
{
    public const string KEY_CONFIG = "key_config";
    public const string KEY_USER = "key_user";
    public const string KEY_NUM = "key_num";
    public const string KEY_ACTIVE_CONFIG = "key_active_config";
    public const string KEY_CASH_OUT = "key_cash_out";
    public const string KEY_RED_BAG_COUNT = "key_red_bag_count";
    public const string KEY_ACTIVITY_DAYS = "key_activity_days";

    private static IPreferenceStore Prefs =>
        World.Current?.Prefs ?? throw new InvalidOperationException("the server data cache needs a running world");

    /// <summary>The key of the reward table of a withdrawal tier (50, 100, 120, 150).</summary>
    public static string NumKey(int tier) => KEY_NUM + "_" + tier.ToString(CultureInfo.InvariantCulture);

    public static void saveConfig(ConfigInfo? info)
    {
        if (info is null) return;
        string json = GameJson.ToJson(info);
        Log.Debug("KEY_CONFIG:" + json);
        Prefs.SetString(KEY_CONFIG, json);
    }

    /// <summary>The stored server configuration; a default one (carp needs [5, 8]) when nothing usable is stored.</summary>
    public static ConfigInfo GetConfigInfo() => WithoutNulls(Read<ConfigInfo>(KEY_CONFIG) ?? new ConfigInfo());

    public static void saveUser(LoginResponse? user)
    {
        if (user is null) return;
        Prefs.SetString(KEY_USER, GameJson.ToJson(user));
    }

    /// <summary>The stored account record; before the first login a record with 0.01 yuan and nothing else.</summary>
    public static LoginResponse getUser() => Read<LoginResponse>(KEY_USER) ?? new LoginResponse { money = 0.01 };

    public static void saveNum(NumInfo? info, int tier)
    {
        if (info is null) return;
        Prefs.SetString(NumKey(tier), GameJson.ToJson(info));
    }

    /// <summary>The stored reward table of a tier, or null when none is stored.</summary>
    public static NumInfo? getNum(int tier) => Read<NumInfo>(NumKey(tier));

    public static void saveActiveConfig(ActiveConfigModel? model)
    {
        if (model is null) return;
        Prefs.SetString(KEY_ACTIVE_CONFIG, GameJson.ToJson(model));
    }

    public static ActiveConfigModel GetActiveConfigModel() => Read<ActiveConfigModel>(KEY_ACTIVE_CONFIG) ?? ActiveConfigModel.CreateDefault();

    public static void saveCashOut() => Prefs.SetInt(KEY_CASH_OUT, 1);

    public static bool isCashOut() => Prefs.GetInt(KEY_CASH_OUT, 0) == 1;

    public static void setRedCount(int count) => Prefs.SetInt(KEY_RED_BAG_COUNT, count);

    public static int getRedCount() => Prefs.GetInt(KEY_RED_BAG_COUNT, -1);

    public static void saveActivityDays(int days) => Prefs.SetInt(KEY_ACTIVITY_DAYS, days);

    public static int getActivityDays() => Prefs.GetInt(KEY_ACTIVITY_DAYS, 0);

    /// <summary>A null the server sent for a list reads as the list's default, so no reader meets a missing list.</summary>
    private static ConfigInfo WithoutNulls(ConfigInfo info)
    {
        info.red_duration ??= Array.Empty<int>();
        info.app_code ??= "";
        info.app_channel ??= "";
        info.newFiveFishNumber1 ??= Array.Empty<int>();
        info.newFiveFishNumber2 ??= Array.Empty<int>();
        info.newFiveFishNumber3 ??= Array.Empty<int>();
        info.newFiveFishNumber4 ??= Array.Empty<int>();
        info.withDrowFishNumber ??= new[] { 5, 8 };
        info.reddisappear ??= Array.Empty<int>();
        info.planPropNumber = (info.planPropNumber ?? new List<PlanProps>()).Where(static p => p is not null).ToList();
        foreach (var plan in info.planPropNumber) plan.props ??= Array.Empty<int>();
        info.FaceValueCro = (info.FaceValueCro ?? new List<FaceValue>()).Where(static f => f is not null).ToList();
        info.axis ??= Array.Empty<int>();
        return info;
    }

    private static T? Read<T>(string key) where T : class
    {
        string json = Prefs.GetString(key, "");
        if (json.Length == 0) return null;
        var record = GameJson.FromJson<T>(json);
        if (record is null) LogUtil.Warn("HttpDataManager", "stored " + key + " is not a valid record; using the default");
        return record;
    }
}
