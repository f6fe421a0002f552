using SnakeGame.Protocol;

namespace SnakeGame;

/// <summary>
/// The amounts the withdrawal page offers at each tier: the server pays 50, 100, 120, 150 and 200 yuan, and a
/// player at tier t (the server's <c>rank</c>) is offered the four of them from the t-th threshold of the tier
/// ladder on, so each withdrawal made moves the offer one step up.
/// </summary>
public static class WithdrawalTiers
{
    /// <summary>Every amount the server accepts, smallest first.</summary>
    public static readonly int[] Amounts = ApiRoutes.Tiers.Append(200).ToArray();

    public const int Offered = 4;

    /// <summary>The four amounts offered at <paramref name="tier"/> (1 to 4; anything else reads as the nearest).</summary>
    public static int[] OfTier(int tier)
    {
        int first = Math.Clamp(tier, 1, Amounts.Length - Offered + 1) - 1;
        return Amounts.Skip(first).Take(Offered).ToArray();
    }

    /// <summary>The seven-colour carp a withdrawal needs at <paramref name="tier"/>: the configured count of that tier, the last one past the end.</summary>
    public static int CarpNeeded(ConfigInfo config, int tier)
    {
        var counts = config.withDrowFishNumber ?? Array.Empty<int>();
        if (counts.Length == 0) return 0;
        return counts[Math.Clamp(tier, 1, counts.Length) - 1];
    }
}
