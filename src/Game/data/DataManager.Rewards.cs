using System.Globalization;
using Engine.Scene;

namespace SnakeGame;

/// <summary>Money, points, phone fragments, carp and cash fragments: the values the reward panels hand out.</summary>
public sealed partial class DataManager
{
    /// <summary>Points added since the last <see cref="SynScore"/>.</summary>
    /// <summary>Points won since the last upload, in the current run.</summary>
    public static int addScoreNum
    {
        get => RunState.Find<PointsToUpload>()?.Count ?? 0;
        set => RunState.Of<PointsToUpload>().Count = value;
    }

    /// <summary>One run's points not yet uploaded.</summary>
    internal sealed class PointsToUpload
    {
        public int Count;
    }

    // ---- money ----

    /// <summary>The balance in yuan, rounded to two decimals on every read.</summary>
    public static float getCurrentMoney() => Round(Prefs.GetFloat(KEY_MONEY, 0f), "F2");

    /// <summary>Stores the balance as given (unrounded) and tells the screens.</summary>
    public static void setCurrentMoney(float money)
    {
        Prefs.SetFloat(KEY_MONEY, money);
        PushDataUpdate();
    }

    /// <summary>
    /// Credits (or, with a negative amount, debits) the balance, rounded to two decimals; reports it to
    /// analytics and uploads a positive balance to the server.
    /// </summary>
    public static void addMoney(float delta)
    {
        float balance = Round(getCurrentMoney() + delta, "F2");
        setCurrentMoney(balance);

        DotManager.userSet("money_number", getCurrentMoney());
        DotManager.sendEvent("money_number", DottingType.Tga, new Dictionary<string, object> { ["money_number"] = balance });
        DotManager.sendEvent("coin_number", DottingType.Af, new Dictionary<string, object> { ["money_number"] = balance });

        bool cashedOut = HttpDataManager.isCashOut();
        int opType = delta > 0 && cashedOut ? 1 : 0;
        if (balance > 0) HttpManager.Instance.SynData(opType);

        if (balance > 100 && !cashedOut)
        {
            var activityDay = getActivityDay();
            var now = DateStamp.Now();
            DotManager.userSet("User_first_signin_date", DaysBetween(activityDay, now) < 2 ? activityDay : now);
        }
    }

    // ---- points ----

    public static void addScore(int n)
    {
        addScoreNum += n;
        Prefs.SetInt(KEY_SCORE, getCurrentScore() + n);
        PushDataUpdate();
        DotManager.userSet("integral_Suspension_number", 1);
    }

    /// <summary>Adds points like <see cref="addScore"/> without telling the screens.</summary>
    public static void addScore1(int n)
    {
        addScoreNum += n;
        Prefs.SetInt(KEY_SCORE, getCurrentScore() + n);
        DotManager.userSet("integral_Suspension_number", 1);
    }

    /// <summary>Uploads the points gained since the last upload.</summary>
    public static void SynScore()
    {
        HttpManager.Instance.addScore(addScoreNum);
        addScoreNum = 0;
    }

    // ---- phone fragments ----

    /// <summary>Phone fragments owned, rounded to one decimal on every read.</summary>
    public static float getCurrentDebris() => Round(Prefs.GetFloat(KEY_DEBRIS, 0f), "F1");

    public static void setCurrentDebris(float debris) => Prefs.SetFloat(KEY_DEBRIS, debris);

    public static void addDebris(float debris)
    {
        Prefs.SetFloat(KEY_DEBRIS, Round(getCurrentDebris() + debris, "F1"));
        DotManager.addDebris(debris);
    }

    /// <summary>Rounds the way the balance is shown: format with <paramref name="format"/> and read the text back.</summary>
    private static float Round(float value, string format) =>
        float.Parse(value.ToString(format, CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);

    // ---- carp ----

    private const int CommonCarpKinds = 6;
    private const int SeventhCarp = 6;

    public static int getWuCaiFlsh() => Prefs.GetInt(KEY_WUCAI_FLSH_NUMBER, 0);

    public static void subWuCaiFlsh(int n) => Prefs.SetInt(KEY_WUCAI_FLSH_NUMBER, getWuCaiFlsh() - n);

    /// <summary>Common carp given since the last seventh carp.</summary>
    public static int getCommonFlsh() => Prefs.GetInt(KEY_COMMON_FLSH_NUMBER, 0);

    /// <summary>The counts of the seven carp kinds, seven integers joined by ",".</summary>
    public static string getUserFiveFlsh() => Prefs.GetString(KEY_USER_FIVE_FLSH, "0,0,0,0,0,0,0");

    /// <summary>Adds one carp of kind <paramref name="kind"/> (0–6) to the stored counts.</summary>
    public static void splitSaveFlshNumber(int kind)
    {
        var counts = getUserFiveFlsh().Split(',');
        if (kind < 0 || kind >= counts.Length)
        {
            LogUtil.Warn("DataManager", $"no carp kind {kind} in '{string.Join(",", counts)}'");
            return;
        }
        int.TryParse(counts[kind], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count);
        counts[kind] = (count + 1).ToString(CultureInfo.InvariantCulture);
        Prefs.SetString(KEY_USER_FIVE_FLSH, spellFlshNumber(counts));
    }

    public static string spellFlshNumber(string[] counts) => string.Join(",", counts);

    /// <summary>The seventh-carp counter of the current withdrawal tier.</summary>
    public static int getSevenFlshCount() => Prefs.GetInt(SevenFlshKey(getAmount()), 0);

    private static string SevenFlshKey(int tier) => tier switch
    {
        2 => KEY_SEVEN_FLSH_COUNT2,
        3 => KEY_SEVEN_FLSH_COUNT3,
        4 => KEY_SEVEN_FLSH_COUNT4,
        _ => KEY_SEVEN_FLSH_COUNT1,
    };

    /// <summary>Steps the current tier's seventh-carp counter through its list of limits, back to 0 after the last.</summary>
    public static void addSevenFlshCount()
    {
        int tier = getAmount();
        if (tier is < 1 or > 4) return;
        int limits = FiveFishNumbers(HttpDataManager.GetConfigInfo(), tier).Length;
        int count = getSevenFlshCount();
        Prefs.SetInt(SevenFlshKey(tier), count >= limits - 1 ? 0 : count + 1);
    }

    private static int[] FiveFishNumbers(ConfigInfo? config, int tier)
    {
        if (config is null) return Array.Empty<int>();
        var list = tier switch
        {
            2 => config.newFiveFishNumber2,
            3 => config.newFiveFishNumber3,
            4 => config.newFiveFishNumber4,
            _ => config.newFiveFishNumber1,
        };
        return list?.ToArray() ?? Array.Empty<int>();
    }

    /// <summary>
    /// Hands out one carp and answers its number 1–7: a random common carp while fewer than the current limit
    /// have been given since the last seventh carp, else the seventh carp. <paramref name="newFiveFishNumber"/>
    /// is the current tier's list of limits; the seventh-carp counter says which limit applies.
    /// </summary>
    public static int addCommonFlsh(int[] newFiveFishNumber)
    {
        var limits = newFiveFishNumber ?? Array.Empty<int>();
        // Without any configured limit there is no seventh carp to give; a counter left past the end of a
        // list that has since become shorter starts over from its first limit.
        int limit = limits.Length == 0 ? int.MaxValue : limits[getSevenFlshCount() % limits.Length];
        if (getCommonFlsh() < limit)
        {
            int kind = World.Current!.Random.Range(0, CommonCarpKinds);
            splitSaveFlshNumber(kind);
            int given = getCommonFlsh() + 1;
            Prefs.SetInt(KEY_COMMON_FLSH_NUMBER, given);
            LogUtil.Log("DataManager", "增加普通鱼  次数 : " + given);
            return kind + 1;
        }
        splitSaveFlshNumber(SeventhCarp);
        Prefs.SetInt(KEY_COMMON_FLSH_NUMBER, 0);
        addSevenFlshCount();
        LogUtil.Log("DataManager", "刷出第七条鱼");
        return SeventhCarp + 1;
    }

    /// <summary>Uses up one carp of every kind for one five-colour carp.</summary>
    public static void addWuCaiFlsh()
    {
        var counts = stringToIntListForDouHao(getUserFiveFlsh());
        for (int i = 0; i < counts.Count; i++) counts[i]--;
        Prefs.SetString(KEY_USER_FIVE_FLSH, listIntToString(counts));
        Prefs.SetInt(KEY_WUCAI_FLSH_NUMBER, getWuCaiFlsh() + 1);
    }

    // ---- cash fragments ----

    /// <summary>The fragments owned in each slot of the note <paramref name="money"/>; empty for a note that does not exist.</summary>
    public static List<int> getUserMoneyFaceValue(int money) =>
        FaceValueKey(money) is { } key ? stringToIntListForDouHao(Prefs.GetString(key, FaceValueDefault(money))) : new List<int>();

    private static string? FaceValueKey(int money) => money switch
    {
        1 => KEY_USER_1_MONEY_FACEVALUE,
        5 => KEY_USER_5_MONEY_FACEVALUE,
        10 => KEY_USER_10_MONEY_FACEVALUE,
        20 => KEY_USER_20_MONEY_FACEVALUE,
        50 => KEY_USER_50_MONEY_FACEVALUE,
        100 => KEY_USER_100_MONEY_FACEVALUE,
        _ => null,
    };

    private static string FaceValueDefault(int money) => money switch
    {
        1 or 5 => "0,0,0,0,0,0",
        10 or 20 => "0,0,0,0,0,0,0,0",
        _ => "0,0,0,0,0,0,0,0,0",
    };

    /// <summary>
    /// Grants one cash fragment and answers [note, slot]: a random configured note (the player's very first
    /// fragment always comes from the last one) and a random slot of it other than the note's never-granted
    /// slot, so a note is never completed by chance. When nothing can be granted (no notes configured, or a
    /// note with no grantable slot) nothing is stored and the slot is -1.
    /// </summary>
    public static List<int> addUserFaceValue()
    {
        Prefs.SetInt(KEY_CHIP_HONGDIAN_IS_ON, 0);
        var notes = HttpDataManager.GetConfigInfo()?.FaceValueCro?.ToArray() ?? Array.Empty<FaceValue>();
        if (notes.Length == 0)
        {
            LogUtil.Warn("DataManager", "addUserFaceValue: no notes configured");
            return new List<int> { 0, -1 };
        }
        var random = World.Current!.Random;
        int entry = random.Range(0, notes.Length);
        bool first = Prefs.GetInt(KEY_FIRST_ADD_USER_FACE_VALUE, 0) == 0;
        if (first) entry = notes.Length - 1;
        var note = notes[entry];
        int cost = note.cost;

        int slot = DrawGrantableSlot(note.chipNumber, note.unGetNumber);
        if (slot < 0)
        {
            LogUtil.Warn("DataManager", $"addUserFaceValue: the {cost} note has no slot that can be granted");
            return new List<int> { cost, -1 };
        }
        if (first) Prefs.SetInt(KEY_FIRST_ADD_USER_FACE_VALUE, 1);

        if (FaceValueKey(cost) is { } key)
        {
            var owned = getUserMoneyFaceValue(cost);
            // A note configured with more slots than its stored list holds grows the list rather than losing the fragment.
            while (owned.Count <= slot) owned.Add(0);
            owned[slot]++;
            Prefs.SetString(key, listIntToString(owned));
        }
        DotManager.userSet("user_money_fragment", 1);
        return new List<int> { cost, slot };
    }

    /// <summary>A uniform slot of 0 … <paramref name="slots"/> − 1 other than the 1-based <paramref name="neverGranted"/>; -1 when there is none.</summary>
    private static int DrawGrantableSlot(int slots, int neverGranted)
    {
        if (slots <= 0) return -1;
        int forbidden = neverGranted - 1;
        bool excludes = forbidden >= 0 && forbidden < slots;
        int choices = excludes ? slots - 1 : slots;
        if (choices <= 0) return -1;
        int pick = World.Current!.Random.Range(0, choices);
        return excludes && pick >= forbidden ? pick + 1 : pick;
    }

    /// <summary>The resource folder holding the fragment pictures of a note; "" for a note that does not exist.</summary>
    public static string getChipResourcesName(int money) => money switch
    {
        1 => "Game/yiyuan/",
        5 => "Game/wuyuan/",
        10 => "Game/shiyuan/",
        20 => "Game/ershiyuan/",
        50 => "Game/wushiyuan/",
        100 => "Game/yibaiyuan/",
        _ => "",
    };
}
