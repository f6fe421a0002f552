using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The level files: "Level/level" + N, one JSON document each, mapped onto <see cref="LevelModelSnake"/>.
/// </summary>
public static class LevelFiles
{
    /// <summary>The folder of the level files under assets/.</summary>
    public const string Folder = "Level";

    /// <summary>The resource path of a level: "Level/level" followed by the number in decimal, without leading zeros.</summary>
    public static string Path(int level) => Folder + "/level" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The level a request opens: -1 is the player's saved level, a number above <see cref="ConfigManager.Max_Level"/>
    /// is lowered to it, and any other number is used as it is.
    /// </summary>
    public static int Resolve(int requested)
    {
        int level = requested == -1 ? DataManager.getLevelNum() : requested;
        return level > ConfigManager.Max_Level ? ConfigManager.Max_Level : level;
    }

    /// <summary>
    /// Reads a level's file into the run's memory ahead of its opening (the loading screen reads them all), so
    /// opening a level reads no file. A missing file is remembered as missing.
    /// </summary>
    public static void Preload(World world, int level) => Read(world, level);

    private static byte[]? Read(World world, int level)
    {
        var cache = world.Services.GetOrCreate(static () => new ReadLevels());
        lock (cache)
        {
            if (cache.TryGetValue(level, out var known)) return known;
        }
        var text = world.Assets.Load<TextAsset>(Path(level))?.Text;
        var bytes = string.IsNullOrEmpty(text) ? null : System.Text.Encoding.UTF8.GetBytes(text);
        lock (cache) cache[level] = bytes;
        return bytes;
    }

    /// <summary>Maps a level document; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static LevelModelSnake Parse(string text) =>
        JsonSerializer.Deserialize<LevelModelSnake>(text, GameJson.Options)
        ?? throw new JsonException("the document is null");

    /// <summary>The level's ball total: balls of kind <see cref="PropType.qiu"/> or <see cref="PropType.qiu_2"/> in the waves; balls of the level-wide list do not count.</summary>
    public static int CountBalls(LevelModelSnake model)
    {
        int total = 0;
        if (model.waveList is null) return 0;
        foreach (var wave in model.waveList)
        {
            if (wave?.propList is null) continue;
            foreach (var prop in wave.propList)
                if (prop is not null && LevelGeometry.IsBall(prop.propType)) total++;
        }
        return total;
    }

    /// <summary>The tip shown when a level's file cannot be read and the player is taken to another level.</summary>
    public static string SkippedTip(int level) => LanguageMgr.Ins.Format(SkippedTipKey, level);

    /// <summary>Key of the pattern of <see cref="SkippedTip"/>; {0}: the level that cannot be read.</summary>
    public const string SkippedTipKey = "tip.level_skipped";

    /// <summary>The tip shown when no level's file can be read.</summary>
    public const string NoLevelTip = "tip.no_level";

    /// <summary>
    /// The readable level nearest to <paramref name="damaged"/>: the later ones up to <paramref name="last"/> first,
    /// then the earlier ones; 0 when none reads. Each unreadable file on the way is logged as <see cref="Load"/> does.
    /// </summary>
    public static int NearestReadable(int damaged, int last)
    {
        for (int level = damaged + 1; level <= last; level++)
            if (Load(level, out _) is not null) return level;
        for (int level = damaged - 1; level >= 1; level--)
            if (Load(level, out _) is not null) return level;
        return 0;
    }

    /// <summary>
    /// Loads and maps level <paramref name="level"/> from the world's assets. A missing or empty file logs
    /// "CreateScene error : Level/level" + N; a file that does not map logs the same line with the mapper's reason.
    /// Either way the result is null and nothing of the level should be built.
    /// </summary>
    public static LevelModelSnake? Load(int level, out int ballTotal)
    {
        ballTotal = 0;
        string path = Path(level);
        var world = World.Current;
        byte[]? bytes = world is null ? null : Read(world, level);
        if (bytes is not { Length: > 0 })
        {
            Log.Error("CreateScene error : " + path);
            return null;
        }
        LevelModelSnake model;
        try
        {
            model = JsonSerializer.Deserialize<LevelModelSnake>(bytes, GameJson.Options)
                ?? throw new JsonException("the document is null");
        }
        catch (JsonException ex)
        {
            Log.Error("CreateScene error : " + path + " does not map onto a level: " + ex.Message);
            return null;
        }
        ballTotal = CountBalls(model);
        return model;
    }

    /// <summary>The run's level files as read, by number (null: no such file).</summary>
    private sealed class ReadLevels : Dictionary<int, byte[]?>;
}
