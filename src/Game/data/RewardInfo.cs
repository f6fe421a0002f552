namespace SnakeGame;

/// <summary>One row of the reward table: the envelope paid while the balance is below <see cref="money"/>.</summary>
public sealed class RewardInfo
{
    public int id;
    public int index;
    /// <summary>Envelope amount in yuan.</summary>
    public decimal reward;
    /// <summary>Balance bound in yuan: the row applies while the balance is below it.</summary>
    public decimal money;
    public int time;
    public decimal withdraw;
}
