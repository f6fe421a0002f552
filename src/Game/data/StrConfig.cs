using System.Text;

namespace SnakeGame;

/// <summary>
/// A row of texts by language. The built-in table (<see cref="jsonStr"/>, 47 entries by id, only the first with a
/// text) is looked up by id; the game's own texts are rows of the text table "File/StrConfig", looked up by
/// <see cref="key"/> through <see cref="LanguageMgr"/>, with traditional Chinese in <see cref="tw"/>.
/// </summary>
public sealed class StrConfig
{
    public const string configName = "StrConfig";
    public const string TableVersion = "20200331";
    public const int EntryCount = 47;

    public int id;
    public string zh = "";
    public string en = "";
    public string jp = "";
    public string kr = "";
    public string sp = "";
    public string ge = "";
    public int localId;
    /// <summary>The row's key in the game's text table ("tip.short_balance", "Panel_Setting.txt_title").</summary>
    public string key = "";
    /// <summary>The text in traditional Chinese (the table's column beside <see cref="zh"/>, simplified Chinese).</summary>
    public string tw = "";

    /// <summary>The row's text in <paramref name="language"/>; empty when the row has none.</summary>
    public string Text(LanguageType language) => language switch
    {
        LanguageType.TraditionalChinese => tw,
        LanguageType.English => en,
        _ => zh,
    } ?? "";

    public sealed class Root
    {
        public StrConfig[] datas = Array.Empty<StrConfig>();
        public string version = "";
    }

    /// <summary>The table as the current run has parsed it (empty until <see cref="Init"/>).</summary>
    public static Root config
    {
        get => RunState.Of<Root>();
        set => RunState.Put(value);
    }

    /// <summary>The built-in table text: entry 1 holds the placeholder text, entries 2 to 47 only their ids.</summary>
    public static readonly string jsonStr = BuildJson();

    public static string Version => config.version;
    public static StrConfig[] Datas => config.datas;

    public static void Init()
    {
        config = GameJson.FromJson<Root>(jsonStr) ?? new Root();
        config.datas ??= Array.Empty<StrConfig>();
    }

    /// <summary>The first entry whose id is <paramref name="id"/>, in table order; null when none has it.</summary>
    public static StrConfig? Get(int id)
    {
        foreach (var entry in config.datas)
            if (entry is not null && entry.id == id) return entry;
        return null;
    }

    private static string BuildJson()
    {
        var sb = new StringBuilder("{\"datas\":[{\"id\":1,\"zh\":\"aaa\"}");
        for (int i = 2; i <= EntryCount; i++) sb.Append(",{\"id\":").Append(i).Append('}');
        return sb.Append("],\"version\":\"").Append(TableVersion).Append("\"}").ToString();
    }
}
