namespace SnakeGame;

/// <summary>Starts, login days, the login and create stamps and the rules that compare calendar days.</summary>
public sealed partial class DataManager
{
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
            var today = Today();
            var days = Prefs.GetString(KEY_LOGIN_DAY_NUM, "");
            if (days.Length == 0)
            {
                Prefs.SetString(KEY_LOGIN_DAY_NUM, today);
                return;
            }
            if (days.Split(',').Contains(today, StringComparer.Ordinal)) return;
            days = days + "," + today;
            Prefs.SetString(KEY_LOGIN_DAY_NUM, days);
            int n = days.Split(',').Length;
            if (n is 2 or 3 or 7 or 15 or 30) DotManager.sendEvent("day" + n + "_open", DottingType.Af);
            DotManager.userSet("latest_total_logindays", n);
        }
    }

    /// <summary>The stamp of the latest start; now when none is stored.</summary>
    public static string getLoginTime() => Prefs.GetString(KEY_LOGIN_TIME, DateStamp.Stamp(DateStamp.Now()));

    /// <summary>The stamp of the first start; now when none is stored.</summary>
    public static string getCreateTime() => Prefs.GetString(KEY_CREATE_TIME, DateStamp.Stamp(DateStamp.Now()));

    /// <summary>
    /// Records this start's stamp, then applies the second-day rule once per start: the start on the calendar
    /// day after install reports "2day_login" once; a start two or more days after install resets the three
    /// lottery counters (and keeps doing so until a start lands on the day after install, which never comes).
    /// </summary>
    public static void setLoginTime()
    {
        var now = DateStamp.Now();
        Prefs.SetString(KEY_LOGIN_TIME, DateStamp.Stamp(now));
        if (Prefs.GetInt(KEY_TWO_OPEN, 0) == 1) return;
        if (!DateStamp.TryParseStamp(getLoginTime(), out var login) || !DateStamp.TryParseStamp(getCreateTime(), out var created)) return;
        int days = DaysBetween(created, login);
        if (days == 1)
        {
            DotManager.sendEvent("2day_login", DottingType.Af);
            LogUtil.Error("Day2Open", "Day2Open");
            Prefs.SetInt(KEY_TWO_OPEN, 1);
            ResetLotteryCounters();
        }
        else if (days >= 2)
        {
            ResetLotteryCounters();
        }
    }

    private static void ResetLotteryCounters()
    {
        setMergaRedNum(0);
        setShowVideoNum(0);
        setRedMergaLotteryNum(0);
    }

    /// <summary>On the first start only: stores the create stamp and reports the registration.</summary>
    public static void setCreateTime()
    {
        if (Prefs.GetString(KEY_CREATE_TIME, "").Length > 0) return;
        Prefs.SetString(KEY_CREATE_TIME, DateStamp.Stamp(DateStamp.Now()));
        DotManager.sendEvent("Reg", DottingType.Tga);
        DotManager.sendEvent("first_login", DottingType.Af);
        DotManager.UserSetOnce("user_os", "Android");
        DotManager.UserSetOnce("user_channel", "toutiao");
        DotManager.UserSetOnce("uer_IMEI", AndroidSend.getNative("imei"));
        DotManager.sendCreateTime();
    }

    /// <summary>
    /// True while the login stamp is at most a second after the create stamp. The first run writes the login
    /// stamp just before the create stamp, so it stays true for the whole of that run.
    /// </summary>
    public static bool isFirstLogin
    {
        get
        {
            if (!DateStamp.TryParseStamp(getLoginTime(), out var login) || !DateStamp.TryParseStamp(getCreateTime(), out var created)) return false;
            return (login - created).TotalSeconds <= 1;
        }
    }

    /// <summary>Whether the daily envelope is due: at most once per calendar day and never on the install day.</summary>
    public static bool getDailyRedTime()
    {
        string today = Today();
        if (isFirstLogin)
        {
            Prefs.SetString(KEY_DAILY_RED_TIME, today);
            return false;
        }
        bool installedToday = DateStamp.TryParseStamp(getCreateTime(), out var created) && DateStamp.Day(created) == today;
        if (installedToday || Prefs.GetString(KEY_DAILY_RED_TIME, "") == today) return false;
        Prefs.SetString(KEY_DAILY_RED_TIME, today);
        return true;
    }

    public static void saveActivityDay() => Prefs.SetString(KEY_ACTIVITY_DAY, DateStamp.Stamp(DateStamp.Now()));

    /// <summary>The activity start day; now when none is stored.</summary>
    public static DateTime getActivityDay() =>
        DateStamp.TryParseStamp(Prefs.GetString(KEY_ACTIVITY_DAY, ""), out var day) ? day : DateStamp.Now();

    // ---- the online red envelopes of the day ----

    /// <summary>Today's online red-envelope schedule; a new calendar day starts a fresh one.</summary>
    public static DateInfo GetCurrentDayOnlineRed()
    {
        string stored = Prefs.GetString(KEY_Date, "");
        LogUtil.Log(stored, "GetCurrentDayOnlineRed");
        string today = Today();
        if (stored.Length > 0)
        {
            var info = ParseDateInfo(stored);
            if (info is not null && info.date == today) return info;
        }
        return CreateDateInfo(today);
    }

    /// <summary>A schedule for <paramref name="day"/> with one envelope per configured waiting time, stored at once.</summary>
    public static DateInfo CreateDateInfo(string day)
    {
        var info = new DateInfo { date = day, isEnd = false, data = new List<DataItem>() };
        var config = HttpDataManager.GetConfigInfo();
        if (config is not null)
        {
            LogUtil.Log("CreateDateInfo", "dateInof: !=null");
            var minutes = config.red_duration?.ToArray() ?? Array.Empty<int>();
            for (int i = 0; i < minutes.Length; i++)
                info.data.Add(new DataItem { num = i, isreceive = false, timer = minutes[i] * 60, nearTime = minutes[i] * 60 });
        }
        SetCurrentDayOnlineRed(info);
        return info;
    }

    public static void SetCurrentDayOnlineRed(DateInfo info) => Prefs.SetString(KEY_Date, GameJson.ToJson(info));

    private static DateInfo? ParseDateInfo(string json)
    {
        var info = GameJson.FromJson<DateInfo>(json);
        if (info is null)
        {
            // A damaged schedule is replaced by a fresh one for today rather than stopping the main screen.
            LogUtil.Warn("GetCurrentDayOnlineRed", "stored schedule unreadable; starting today's afresh");
            return null;
        }
        info.data ??= new List<DataItem>();
        return info;
    }

    // ---- calendar helpers ----

    private static string Today() => DateStamp.Day(DateStamp.Now());

    /// <summary>Calendar days from <paramref name="from"/> to <paramref name="to"/>, counted across month and year ends.</summary>
    internal static int DaysBetween(DateTime from, DateTime to) => (to.Date - from.Date).Days;
}
