namespace SnakeGame;

/// <summary>
/// The rules of the phone-fragment lottery apart from its panel: the eight prizes in toggle order, the weight
/// tables chosen by balance and fragments, and the weighted pick. Kept pure so the chances can be checked
/// over many draws.
/// </summary>
public static class PhoneLottery
{
    public const int PrizeCount = 8;

    /// <summary>The balance from which the cash prizes stop coming.</summary>
    public const float RichBalance = 99.8f;

    /// <summary>The prize a walk of the weights falls back to: "谢谢参与".</summary>
    public const int NothingIndex = 5;

    /// <summary>The cash prize, in yuan.</summary>
    public const float CashAmount = 0.01f;

    public enum PrizeKind { Fragments, Cash, Nothing }

    public readonly record struct Prize(string Text, PrizeKind Kind, float Fragments);

    /// <summary>Index = the toggle's position under "Prize" in hierarchy order.</summary>
    public static readonly Prize[] AllPrzie =
    {
        new("手机碎片*1", PrizeKind.Fragments, 1f),
        new("手机碎片*2", PrizeKind.Fragments, 2f),
        new("手机碎片*0.5", PrizeKind.Fragments, 0.5f),
        new("现金红包", PrizeKind.Cash, 0f),
        new("手机碎片*1", PrizeKind.Fragments, 1f),
        new("谢谢参与", PrizeKind.Nothing, 0f),
        new("现金红包", PrizeKind.Cash, 0f),
        new("手机碎片*0.2", PrizeKind.Fragments, 0.2f),
    };

    public static readonly int[] GetRange0 = { 20, 0, 30, 10, 20, 0, 10, 10 };
    public static readonly int[] GetRange1 = { 5, 0, 30, 5, 5, 0, 5, 50 };
    public static readonly int[] GetRange2 = { 0, 0, 0, 33, 0, 34, 33, 0 };
    public static readonly int[] GetRange3 = { 5, 0, 30, 0, 5, 10, 0, 50 };
    public static readonly int[] GetRange4 = { 0, 0, 0, 0, 0, 100, 0, 0 };

    /// <summary>The weights in force at this balance and fragment count.</summary>
    public static int[] WeightsFor(float balance, float fragments)
    {
        if (balance < RichBalance)
        {
            if (fragments < 3f) return GetRange0;
            return fragments <= 7.5f ? GetRange1 : GetRange2;
        }
        return fragments <= 7.5f ? GetRange3 : GetRange4;
    }

    /// <summary>The first index whose running sum of weights reaches <paramref name="roll"/> (1 … 100).</summary>
    public static int Pick(int[] weights, int roll)
    {
        int sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum >= roll) return i;
        }
        return NothingIndex;
    }

    /// <summary>Draws a prize with the game's random source.</summary>
    public static int Draw(Engine.GameRandom random, float balance, float fragments) =>
        Pick(WeightsFor(balance, fragments), random.Range(1, 101));
}
