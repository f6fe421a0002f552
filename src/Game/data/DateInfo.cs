namespace SnakeGame;

/// <summary>
/// The online red-envelope schedule of one calendar day, stored as JSON under the player store's date key.
/// The JSON keys are the field names, in this order.
/// </summary>
public sealed class DateInfo
{
    /// <summary>The calendar day ("yyyy-MM-dd") the schedule belongs to.</summary>
    public string date = "";

    /// <summary>True once every envelope of the day has been taken.</summary>
    public bool isEnd;

    public List<DataItem> data = new();
}
