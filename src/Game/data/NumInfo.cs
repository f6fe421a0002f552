namespace SnakeGame;

/// <summary>A whole reward table: its rows in search order and the server's result code.</summary>
public sealed class NumInfo
{
    public List<RewardInfo> num = new();
    public int code;
}
