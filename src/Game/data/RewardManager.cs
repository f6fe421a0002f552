using System.Globalization;
using Engine.Scene;

namespace SnakeGame;

/// <summary>The money ladder: how much a red envelope is worth at a given balance.</summary>
public static class RewardManager
{
    public static NumInfo numInfo = new();
    public static List<RewardInfo> mCurrentList = new();
    public static int current_money = 100;

    public static string readFile() => "";

    public static List<RewardInfo> getAllReward() => numInfo.num;

    public static RewardInfo getNextReward(float currentMoney) => new() { reward = 0.010m };

    public static int GetCurrentMoney() => ConfigManager.isShowCyht ? ConfigManager.real_Money : World.Current!.Prefs.GetInt("amount_snake", 1);

    public static string FormatRew(float rew) => rew.ToString("f2", CultureInfo.InvariantCulture);

    internal static void Reset()
    {
        numInfo = new NumInfo();
        mCurrentList = new List<RewardInfo>();
        current_money = 100;
    }
}
