using Engine.Prefs;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The player's persistent state over the preference store. Keys are the base texts plus "_snake".
/// It keeps no cache: every read goes to the store and every write goes straight back, so a value written
/// by one screen is seen at once by every other. Every read has a default, so a fresh install needs no set-up.
/// All operations are static and run on the main thread; the day rules read the clock of <see cref="DateStamp"/>.
/// </summary>
public sealed partial class DataManager : SingletonObject<DataManager>
{
    public const string BaseTag = "_snake";

    public const string KEY_MONEY = "key_current_money" + BaseTag;
    public const string KEY_LOTTERY = "key_current_lottery" + BaseTag;
    public const string KEY_DEBRIS = "key_current_Debris" + BaseTag;
    public const string KEY_MERGAREDNUM = "key_Merga_RedNum" + BaseTag;
    public const string KEY_MERGALOTTERYREDNUM = "key_Merga_Lottery_RedNum" + BaseTag;
    public const string KEY_SHOWVIDEO = "KEY_ShowVideo" + BaseTag;
    public const string KEY_RED_BAG_GIVE_UP = "key_red_bag_give_up" + BaseTag;
    /// <summary>Reserved; nothing reads or writes it.</summary>
    public const string KEY_MAX_SCORE = "key_max_score" + BaseTag;
    /// <summary>Reserved; nothing reads or writes it.</summary>
    public const string KEY_MAX_LEVEL = "key_max_level" + BaseTag;
    public const string KEY_SCORE = "key_score" + BaseTag;
    public const string KEY_Date = "key_date" + BaseTag;
    public const string KEY_CREATE_TIME = "key_create_time" + BaseTag;
    public const string KEY_LOGIN_TIME = "key_login_time" + BaseTag;
    public const string KEY_RV_COUNT = "key_rv_count" + BaseTag;
    public const string KEY_COMPOSITE_COUNT = "key_composite_count" + BaseTag;
    public const string KEY_LEVEL_NUN = "key_level_nun" + BaseTag;
    public const string KEY_INTER_COUNT = "key_inter_count" + BaseTag;
    public const string KEY_TWO_OPEN = "KEY_TWO_OPEN" + BaseTag;
    public const string KEY_NAT = "KEY_NAT" + BaseTag;
    public const string KEY_HAS_CASH = "key_has_cash" + BaseTag;
    public const string KEY_ACTIVITY_DAY = "key_activity_day" + BaseTag;
    public const string KEY_DAILY_RED_TIME = "key_daily_red_time" + BaseTag;
    public const string KEY_BGM = "key_bgm" + BaseTag;
    public const string KEY_SOUND = "key_sound" + BaseTag;
    /// <summary>The language the player chose in the settings ("zh-Hans", "zh-Hant", "en"); absent until one is chosen.</summary>
    public const string KEY_LANGUAGE = "key_language" + BaseTag;
    public const string AMOUNT = "amount" + BaseTag;
    public const string KEY_RED_INT = "key_red_int" + BaseTag;
    public const string KEY_SHOW_ALI = "key_show_ali" + BaseTag;
    public const string KEY_USER_FIVE_FLSH = "key_user_five_flsh" + BaseTag;
    public const string KEY_COMMON_FLSH_NUMBER = "key_common_flsh_number" + BaseTag;
    public const string KEY_WUCAI_FLSH_NUMBER = "key_wucai_flsh_number" + BaseTag;
    public const string KEY_SEVEN_FLSH_COUNT1 = "key_seven_flsh_count1" + BaseTag;
    public const string KEY_SEVEN_FLSH_COUNT2 = "key_seven_flsh_count2" + BaseTag;
    public const string KEY_SEVEN_FLSH_COUNT3 = "key_seven_flsh_count3" + BaseTag;
    public const string KEY_SEVEN_FLSH_COUNT4 = "key_seven_flsh_count4" + BaseTag;
    public const string KEY_PRIZE_POOL_REFRESH_TIME = "key_prize_pool_refresh_time" + BaseTag;
    public const string KEY_POOL_NUMBER = "key_pool_number" + BaseTag;
    public const string KEY_START_COUNT = "key_start_count" + BaseTag;
    public const string KEY_LOGIN_DAY_NUM = "key_login_day_num" + BaseTag;
    public const string KEY_CURRENT_CALL_NUM = "key_currentday_callnum" + BaseTag;
    public const string KEY_PLAN_PROPS = "key_plan_props" + BaseTag;
    public const string KEY_PLAN_COUNT = "key_plan_count" + BaseTag;
    public const string KEY_PLAN_lIST_COUNT = "key_plan_list_count" + BaseTag;
    public const string KEY_USER_1_MONEY_FACEVALUE = "key_user_1_money_facevalue" + BaseTag;
    public const string KEY_USER_5_MONEY_FACEVALUE = "key_user_5_money_facevalue" + BaseTag;
    public const string KEY_USER_10_MONEY_FACEVALUE = "key_user_10_money_facevalue" + BaseTag;
    public const string KEY_USER_20_MONEY_FACEVALUE = "key_user_20_money_facevalue" + BaseTag;
    public const string KEY_USER_50_MONEY_FACEVALUE = "key_user_50_money_facevalue" + BaseTag;
    public const string KEY_USER_100_MONEY_FACEVALUE = "key_user_100_money_facevalue" + BaseTag;
    public const string KEY_CHIP_HONGDIAN_IS_ON = "key_chip_hongdian_is_on" + BaseTag;

    // These three have always been stored without the suffix.
    public const string KEY_FIRST_ADD_USER_FACE_VALUE = "firstAddUserFaceValue";
    public const string KEY_GRAVITY_NUM = "GravityNum";
    public const string KEY_UNIVERSAL_NUM = "UniversalNum";

    /// <summary>Close counters of the reward panels, declared here; the panels keep their own counts.</summary>
    public int closeNum, supercloseNum, hbycloseNum, fhCloseNum, jzCloseNum, cashChipNum, zhuanpanCloseNum;

    private static IPreferenceStore Prefs =>
        World.Current?.Prefs ?? throw new InvalidOperationException("the player store needs a running world");

    private static void PushDataUpdate() => EventMgrHelper.Ins.PushEvent(EventDef.DataUpdate);

    // ---- settings ----

    public static bool Bgm_Set
    {
        get => ParseSwitch(Prefs.GetString(KEY_BGM, "true"));
        set => Prefs.SetString(KEY_BGM, value ? "True" : "False");
    }

    public static bool Sound_Set
    {
        get => ParseSwitch(Prefs.GetString(KEY_SOUND, "true"));
        set => Prefs.SetString(KEY_SOUND, value ? "True" : "False");
    }

    /// <summary>The language tag the player chose, or "" while none was chosen.</summary>
    public static string getLanguage() => Prefs.GetString(KEY_LANGUAGE, "");
    public static void setLanguage(string tag) => Prefs.SetString(KEY_LANGUAGE, tag);

    // Stored as "True"/"False"; an unreadable text counts as on, as the default does.
    private static bool ParseSwitch(string text) => !bool.TryParse(text, out bool on) || on;

    public static int getChipHongDianIsOn() => Prefs.GetInt(KEY_CHIP_HONGDIAN_IS_ON, 1);

    // ---- points ----

    public static int getCurrentScore() => Prefs.GetInt(KEY_SCORE, 0);

    public static void setCurrentScore(int score)
    {
        Prefs.SetInt(KEY_SCORE, score);
        PushDataUpdate();
    }

    // ---- lottery data ----

    public static int getRedint() => Prefs.GetInt(KEY_RED_INT, 0);
    public static void setRedint(int value) => Prefs.SetInt(KEY_RED_INT, value);

    public static int getShowAli() => Prefs.GetInt(KEY_SHOW_ALI, 0);
    public static void setShowAli(int value) => Prefs.SetInt(KEY_SHOW_ALI, value);

    public static int getCurrentLottery() => Prefs.GetInt(KEY_LOTTERY, 1);
    public static void setCurrentLottery(int value) => Prefs.SetInt(KEY_LOTTERY, value);
    public static void addLottery(int n) => setCurrentLottery(getCurrentLottery() + n);

    public static int getMergaRedNum() => Prefs.GetInt(KEY_MERGAREDNUM, 1);
    public static void setMergaRedNum(int value) => Prefs.SetInt(KEY_MERGAREDNUM, value);
    public static void addMergaRedNum(int n) => setMergaRedNum(getMergaRedNum() + n);

    public static int getRedMergaLotteryNum() => Prefs.GetInt(KEY_MERGALOTTERYREDNUM, 0);
    public static void setRedMergaLotteryNum(int value) => Prefs.SetInt(KEY_MERGALOTTERYREDNUM, value);
    public static void addRedMergaLotteryNum(int n) => setRedMergaLotteryNum(getRedMergaLotteryNum() + n);

    public static int getShowVideoNum() => Prefs.GetInt(KEY_SHOWVIDEO, 0);
    public static void setShowVideoNum(int value) => Prefs.SetInt(KEY_SHOWVIDEO, value);
    public static void addShowVideoNum(int n) => setShowVideoNum(getShowVideoNum() + n);

    // ---- envelopes given up, level, tier ----

    public static int getGiveUpNum() => Prefs.GetInt(KEY_RED_BAG_GIVE_UP, 0);
    public static void addGiveUpNum() => Prefs.SetInt(KEY_RED_BAG_GIVE_UP, getGiveUpNum() + 1);

    public static void resetGiveUpNum()
    {
        Prefs.SetInt(KEY_RED_BAG_GIVE_UP, 0);
        Prefs.SetInt(KEY_LEVEL_NUN, 0);
    }

    /// <summary>The saved level, the unlocked frontier of the level list; anything below 2 reads as 1.</summary>
    public static int getLevelNum()
    {
        int level = Prefs.GetInt(KEY_LEVEL_NUN, 1);
        return level < 2 ? 1 : level;
    }

    public static void SetLevelNum(int level) => Prefs.SetInt(KEY_LEVEL_NUN, level);
    public static void addLevelNum() => SetLevelNum(getLevelNum() + 1);

    /// <summary>The withdrawal tier the server reported, 1–4.</summary>
    public static int getAmount() => Prefs.GetInt(AMOUNT, 1);
    public static void setAmount(int rank) => Prefs.SetInt(AMOUNT, rank);

    // ---- ad counters ----

    public static int getInterCount() => Prefs.GetInt(KEY_INTER_COUNT, 0);
    public static void addInter() => Prefs.SetInt(KEY_INTER_COUNT, getInterCount() + 1);

    public static int getRvCount() => Prefs.GetInt(KEY_RV_COUNT, 0);

    /// <summary>Counts a rewarded video that started playing; the 5th, 10th, 20th and 30th are reported.</summary>
    public static void addRv()
    {
        int count = getRvCount() + 1;
        Prefs.SetInt(KEY_RV_COUNT, count);
        if (count is 5 or 10 or 20 or 30) DotManager.sendEvent("adRVshow_over" + count, DottingType.Af);
    }

    /// <summary>Nothing writes this counter; it reads 0 unless an old install stored one.</summary>
    public static int getCompositeBall() => Prefs.GetInt(KEY_COMPOSITE_COUNT, 0);

    // ---- flags ----

    public static void setHasCash() => Prefs.SetInt(KEY_HAS_CASH, 1);
    public static bool isHasCash() => Prefs.GetInt(KEY_HAS_CASH, 0) == 1;

    public static int getGravityNum => Prefs.GetInt(KEY_GRAVITY_NUM, 3);

    /// <summary>Refills the gravity balls to 3, or uses one up.</summary>
    public static void setGravityNum(bool isDefult) => Prefs.SetInt(KEY_GRAVITY_NUM, isDefult ? 3 : getGravityNum - 1);

    public static int getUniversalNum => Prefs.GetInt(KEY_UNIVERSAL_NUM, 3);

    public static void setUniversalNum(bool isDefult) => Prefs.SetInt(KEY_UNIVERSAL_NUM, isDefult ? 3 : getUniversalNum - 1);

    /// <summary>Records the organic-install flag; nothing reads it back.</summary>
    public static void SetOrganic(bool organic) => Prefs.SetInt(KEY_NAT, organic ? 1 : 0);

    /// <summary>Every install is treated as non-organic, whatever was recorded.</summary>
    public static bool IsOrganic() => false;

    public static bool isOrganic => IsOrganic();

    // ---- prize pool ----

    public static string getPoolNumber() => Prefs.GetString(KEY_POOL_NUMBER, "00000");

    public static string getPrizePoolTime() => Prefs.GetString(KEY_PRIZE_POOL_REFRESH_TIME, "1,1");

    /// <summary>
    /// Stores the refresh marker and draws a new five-digit pool figure: a head from a band that grows through
    /// the day (hours 0–8, 9–11, 12–23) followed by a two-digit tail.
    /// </summary>
    public static void setPrizePoolTime(string time)
    {
        Prefs.SetString(KEY_PRIZE_POOL_REFRESH_TIME, time);
        var random = World.Current!.Random;
        int tail = random.Range(10, 100);
        int hour = DateStamp.Now().Hour;
        int head = hour <= 8 ? random.Range(100, 300)
            : hour <= 11 ? random.Range(300, 600)
            : random.Range(700, 1000);
        Prefs.SetString(KEY_POOL_NUMBER, head.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + tail.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // ---- per-day call counter ----

    /// <summary>A counter of today's calls, under one dated key per calendar day.</summary>
    public static int currentDayCallNum
    {
        get => Prefs.GetInt(CurrentDayCallKey(), 0);
        set => Prefs.SetInt(CurrentDayCallKey(), value);
    }

    private static string CurrentDayCallKey() => KEY_CURRENT_CALL_NUM + ":" + DateStamp.Day(DateStamp.Now());
}
