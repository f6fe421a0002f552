namespace SnakeGame;

/// <summary>
/// The puzzle's place, kept apart from the snake game's saved level: the two modes number their levels alike,
/// and playing one must not move the player on (or back) in the other.
/// </summary>
public sealed partial class DataManager
{
    public const string KEY_PUZZLE_LEVEL = "key_puzzle_level" + BaseTag;

    /// <summary>The puzzle level to open; anything below 2 reads as 1.</summary>
    public static int getPuzzleLevelNum()
    {
        int level = Prefs.GetInt(KEY_PUZZLE_LEVEL, 1);
        return level < 2 ? 1 : level;
    }

    /// <summary>Stores the level being played; a lower number than the one kept (a replay) leaves it.</summary>
    public static void SetPuzzleLevelNum(int level)
    {
        if (level > getPuzzleLevelNum()) Prefs.SetInt(KEY_PUZZLE_LEVEL, level);
    }
}
