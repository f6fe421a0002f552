using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The puzzle's level files: "PuzzleLevel/level" + N. They live apart from the snake levels ("Level/level" + N),
/// which are another kind of document under the same numbers.
/// </summary>
public static class PuzzleLevels
{
    public const string Folder = "PuzzleLevel";

    /// <summary>The number of shipped puzzle levels; later numbers replay the second half.</summary>
    public const int MaxLevel = 150;

    public static string Path(int level) => Folder + "/level" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The file a level number plays: past <see cref="MaxLevel"/> the numbers cycle through 76..150
    /// (151 plays 76, 225 plays 150, 226 plays 76 again, 300 plays 75).
    /// </summary>
    public static int LoopLevel(int level)
    {
        while (level > MaxLevel) level = 75 + level % MaxLevel;
        return level;
    }

    /// <summary>Maps a level document; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static LevelModel? Parse(string text) => JsonSerializer.Deserialize<LevelModel>(text, GameJson.Options);

    /// <summary>
    /// Loads the file of a (wrapped) level number. A missing or empty file logs "Load level  error : " and the path,
    /// a document that maps to nothing (or does not parse) " currentMode error : " and the path; either way null.
    /// </summary>
    public static LevelModel? Load(int file)
    {
        string path = Path(file);
        string? text = World.Current?.Assets.Load<TextAsset>(path)?.Text;
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("Load level  error : " + path);
            return null;
        }
        LevelModel? model;
        try
        {
            model = Parse(text);
        }
        catch (JsonException)
        {
            model = null;
        }
        if (model is null)
        {
            Log.Error(" currentMode error : " + path);
            return null;
        }
        return model;
    }
}
