using SnakeGame.Protocol;

namespace SnakeGame.Server.Features.Catalog;

/// <summary>
/// The tables the server hands out, read once at start from the operator's files: the game configuration
/// (config-info.json) and the four reward tables by withdrawal tier (num-one.json … num-four.json). A missing
/// or inconsistent file stops the start with the file's name, so a bad table is never served.
/// </summary>
public sealed class GameTables
{
    public const string ConfigFile = "config-info.json";

    private readonly Dictionary<string, string> _numJsonByWord;

    private GameTables(ConfigInfo config, Dictionary<string, NumInfo> numByWord)
    {
        Config = config;
        NumByWord = numByWord;
        _numJsonByWord = numByWord.ToDictionary(p => p.Key, p => ProtocolJson.Serialize(p.Value));
    }

    public ConfigInfo Config { get; }

    public IReadOnlyDictionary<string, NumInfo> NumByWord { get; }

    public static string NumFile(string word) => $"num-{word}.json";

    /// <summary>The JSON text of the reward table of a path word ("one" … "four"), or null for another word.</summary>
    public string? NumJson(string word) => _numJsonByWord.GetValueOrDefault(word);

    public static GameTables Load(string directory)
    {
        var config = Read<ConfigInfo>(directory, ConfigFile);
        Check(config.withDrowFishNumber.Length > 0, ConfigFile, "withDrowFishNumber is empty");
        Check(config.red_duration.All(m => m >= 0), ConfigFile, "red_duration holds a negative wait");
        foreach (var face in config.FaceValueCro)
            Check(face.chipNumber >= 1 && face.unGetNumber >= 0 && face.unGetNumber <= face.chipNumber && !(face.chipNumber == 1 && face.unGetNumber == 1),
                ConfigFile, $"FaceValueCro entry of cost {face.cost} has slots that can never be drawn");

        var tables = new Dictionary<string, NumInfo>();
        foreach (int tier in ApiRoutes.Tiers)
        {
            string word = ApiRoutes.TierWord(tier);
            string file = NumFile(word);
            var table = Read<NumInfo>(directory, file);
            Check(table.num.Count > 0, file, "the table has no rows");
            decimal previous = decimal.MinValue;
            foreach (var row in table.num)
            {
                Check(row.reward >= 0, file, $"row {row.id} pays a negative reward");
                Check(row.money > previous, file, $"row {row.id}: the balance bounds must rise from row to row");
                previous = row.money;
            }
            // The game keeps a table only when its code is 200.
            tables[word] = table with { code = ReplyCodes.Success };
        }
        return new GameTables(config, tables);
    }

    private static T Read<T>(string directory, string file) where T : class
    {
        string path = Path.Combine(directory, file);
        if (!File.Exists(path)) throw new InvalidOperationException($"the server table '{path}' is missing");
        if (!ProtocolJson.TryDeserialize<T>(File.ReadAllText(path), out var value))
            throw new InvalidOperationException($"the server table '{path}' is not a valid {typeof(T).Name}");
        return value;
    }

    private static void Check(bool condition, string file, string problem)
    {
        if (!condition) throw new InvalidOperationException($"the server table '{file}' is inconsistent: {problem}");
    }
}
