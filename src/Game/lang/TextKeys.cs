namespace SnakeGame;

/// <summary>Keys of the text table's patterns that several screens and panels share.</summary>
public static class TextKeys
{
    /// <summary>An amount in yuan; {0}: the amount as the label shows it ("0.88").</summary>
    public const string Yuan = "fmt.yuan";
    /// <summary>An amount paid, with its sign; {0}: the amount.</summary>
    public const string PlusYuan = "fmt.plus_yuan";
    /// <summary>A level's name; {0}: its number.</summary>
    public const string Level = "fmt.level";
    /// <summary>The level's number in the playing layout's small badge; {0}: its number.</summary>
    public const string LevelShort = "fmt.level_short";
}
