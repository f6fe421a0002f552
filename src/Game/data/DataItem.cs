namespace SnakeGame;

/// <summary>One online red envelope of the day's schedule. The JSON keys are the field names, in this order.</summary>
public sealed class DataItem
{
    /// <summary>Position in the day, from 0.</summary>
    public int num;

    /// <summary>Seconds still to wait before this envelope can be opened.</summary>
    public int timer;

    /// <summary>Taken.</summary>
    public bool isreceive;

    /// <summary>The full waiting time in seconds.</summary>
    public int nearTime;
}
