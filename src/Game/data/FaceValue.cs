namespace SnakeGame;

/// <summary>A cash-fragment note: its slots, the one slot never granted (1-based) and its value in yuan.</summary>
public sealed class FaceValue
{
    public int unGetNumber;
    public int chipNumber;
    public int cost;
}
