namespace SnakeGame;

/// <summary>One cell of a puzzle level.</summary>
public sealed class LevelItem
{
    /// <summary>Position on the level's solution path; 1 is the start cell.</summary>
    public int index;

    /// <summary>1-based from the top.</summary>
    public int row;

    /// <summary>1-based from the left.</summary>
    public int column;
}
