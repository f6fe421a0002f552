namespace SnakeGame;

/// <summary>A puzzle level: the grid's size and its cells in solution order; grid positions without a cell are holes.</summary>
public sealed class LevelModel
{
    /// <summary>Rows of the grid.</summary>
    public int rowTotal;

    /// <summary>Columns of the grid.</summary>
    public int columnTotal;

    /// <summary>The cells, in the order of the level's own solution path (index 1, 2, 3, ...).</summary>
    public List<LevelItem>? items = new();
}
