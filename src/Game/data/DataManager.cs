using Engine.Prefs;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The player's persistent state over the preference store. Keys are the base texts plus "_snake".
/// It keeps no cache: every read goes to the store and every write goes straight back.
/// This holds the start-up bookkeeping; the rest of the player store comes with the player-data work.
/// </summary>
public sealed class DataManager : SingletonObject<DataManager>
{
    public const string BaseTag = "_snake";
    public const string KEY_START_COUNT = "key_start_count" + BaseTag;
    public const string KEY_LOGIN_DAY_NUM = "key_login_day_num" + BaseTag;
    public const string KEY_LOGIN_TIME = "key_login_time" + BaseTag;

    private static IPreferenceStore Prefs =>
        World.Current?.Prefs ?? throw new InvalidOperationException("the player store needs a running world");

    /// <summary>Number of starts (default 1). Writing it sends the session milestones and records today as a login day.</summary>
    public static int StartCount
    {
        get => Prefs.GetInt(KEY_START_COUNT, 1);
        set
        {
            Prefs.SetInt(KEY_START_COUNT, value);
            if (value is 3 or 5) DotManager.sendEvent("sessions_" + value, DottingType.Af);
            DotManager.userSet("latest_total_logintimes", value);
            LoginDayNum = 0;
        }
    }

    /// <summary>Number of distinct calendar days on which the game was started. Writing records today (the value is ignored).</summary>
    public static int LoginDayNum
    {
        get
        {
            var days = Prefs.GetString(KEY_LOGIN_DAY_NUM, "");
            if (days.Length == 0)
            {
                LoginDayNum = 0;
                return 1;
            }
            return days.Split(',').Length;
        }
        set
        {
            _ = value;
            var today = DateStamp.Day(DateStamp.Now());
            var days = Prefs.GetString(KEY_LOGIN_DAY_NUM, "");
            if (days.Length == 0)
            {
                Prefs.SetString(KEY_LOGIN_DAY_NUM, today);
                return;
            }
            if (days.Contains(today, StringComparison.Ordinal)) return;
            days = days + "," + today;
            Prefs.SetString(KEY_LOGIN_DAY_NUM, days);
            int n = days.Split(',').Length;
            if (n is 2 or 3 or 7 or 15 or 30) DotManager.sendEvent("day" + n + "_open", DottingType.Af);
            DotManager.userSet("latest_total_logindays", n);
        }
    }

    /// <summary>The stamp of the latest start as stored by the previous run; now when none is stored.</summary>
    public static string getLoginTime() => Prefs.GetString(KEY_LOGIN_TIME, DateStamp.Stamp(DateStamp.Now()));
}
