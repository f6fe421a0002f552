using System.Globalization;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The money ladder: how much a red envelope is worth at a given balance. The reward table "File/number" is
/// read once per run; its rows are searched in table order and the first whose bound lies above the
/// balance pays. Past the last bound every envelope is worth 0.010 yuan.
/// </summary>
public static class RewardManager
{
    public const string TablePath = "File/number";

    /// <summary>The table as one run has read it.</summary>
    internal sealed class State
    {
        public NumInfo numInfo = new();
        public List<RewardInfo> mCurrentList = new();
        public int current_money = 100;
        public bool parsed;
    }

    private static State S => RunState.Of<State>();

    /// <summary>The parsed table; empty until first use, and empty for good when the table cannot be read.</summary>
    public static NumInfo numInfo { get => S.numInfo; set => S.numInfo = value; }

    /// <summary>The rows <see cref="getNextReward"/> searches, copied from the table on its first call.</summary>
    public static List<RewardInfo> mCurrentList { get => S.mCurrentList; set => S.mCurrentList = value; }

    public static int current_money { get => S.current_money; set => S.current_money = value; }

    /// <summary>The text of the reward table ("" when it is missing), written to the log under the tag "number".</summary>
    public static string readFile()
    {
        var asset = World.Current?.Assets.Load<TextAsset>(TablePath);
        string text = asset?.Text ?? "";
        LogUtil.Log("number", text);
        return text;
    }

    /// <summary>The rows of the reward table, parsed on the first call.</summary>
    public static List<RewardInfo> getAllReward()
    {
        var state = S;
        if (!state.parsed)
        {
            state.parsed = true;
            var parsed = GameJson.FromJson<NumInfo>(readFile());
            if (parsed is null)
                LogUtil.Error("number", "the reward table " + TablePath + " is missing or unreadable; every envelope pays the smallest amount");
            numInfo = parsed ?? new NumInfo();
            numInfo.num = (numInfo.num ?? new List<RewardInfo>()).Where(static r => r is not null).ToList();
        }
        return numInfo.num;
    }

    /// <summary>
    /// The row that pays at <paramref name="currentMoney"/>: the first row whose bound is strictly greater than the
    /// balance, compared as decimals (so a balance of 4.99 is exactly 4.99, not 4.98999977). Past the last bound,
    /// and for a balance that is not a number, a row of 0.010 yuan with every other field 0.
    /// </summary>
    public static RewardInfo getNextReward(float currentMoney)
    {
        if (mCurrentList.Count == 0) mCurrentList = new List<RewardInfo>(getAllReward());
        if (float.IsFinite(currentMoney) && Math.Abs(currentMoney) < 1e20f)
        {
            decimal balance = (decimal)currentMoney;
            foreach (var row in mCurrentList)
                if (row.money > balance) return row;
        }
        return new RewardInfo { reward = new decimal(10, 0, 0, false, 3) };
    }

    /// <summary>The withdrawal tier the player stands at: the pending withdrawal's while one is pending, else the stored tier.</summary>
    public static int GetCurrentMoney() => ConfigManager.isShowCyht ? ConfigManager.real_Money : DataManager.getAmount();

    /// <summary>An amount with exactly two decimals ("2.00", "0.30"), the same on every machine.</summary>
    public static string FormatRew(float rew) => rew.ToString("f2", CultureInfo.InvariantCulture);

}
