using System.Text.Json;
using System.Text.RegularExpressions;
using SnakeGame;

namespace Game.Tests.Language;

/// <summary>The shipped text table and skins as files, read the way the game and its table tool read them.</summary>
internal static partial class TextTable
{
    public static readonly string Root = RepoRoot();

    public static readonly LanguageType[] Languages = Enum.GetValues<LanguageType>();

    /// <summary>The skins of developer tools, drawn untranslated.</summary>
    public static readonly HashSet<string> Untranslated = new(StringComparer.Ordinal) { "Panel_TestMenu", "TestMenuItem" };

    public static IReadOnlyList<StrConfig> Rows { get; } = LoadRows();

    public static IReadOnlyDictionary<string, StrConfig> ByKey { get; } = Rows.GroupBy(r => r.key).ToDictionary(g => g.Key, g => g.First());

    /// <summary>Words (a Chinese character or a Latin letter) make a label's text depend on the language.</summary>
    public static bool HasWords(string text) => WordsPattern().IsMatch(text);

    /// <summary>The placeholders of a pattern ({0}, {1:f2}), as their indexes, sorted.</summary>
    public static string Placeholders(string pattern) =>
        string.Join(",", PlaceholderPattern().Matches(pattern).Select(m => int.Parse(m.Groups[1].Value)).Order());

    /// <summary>Every skin (template) under assets/, by its resource path ("Panel/Panel_Setting").</summary>
    public static IEnumerable<string> Skins() =>
        Directory.EnumerateFiles(Path.Combine(Root, "assets"), "*.tpl", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Path.Combine(Root, "assets"), f).Replace('\\', '/')[..^4])
            .Order(StringComparer.Ordinal);

    public sealed record SkinLabel(string Skin, string NodePath, string Text, string? Key);

    /// <summary>Every Text component of a skin, with the key of the LanguageText beside it (if any).</summary>
    public static IEnumerable<SkinLabel> Labels(string skin)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "assets", skin + ".tpl")));
        var found = new List<SkinLabel>();
        void Walk(JsonElement node, string path)
        {
            string? text = null, key = null;
            if (node.TryGetProperty("components", out var comps))
                foreach (var c in comps.EnumerateArray())
                {
                    string type = c.GetProperty("type").GetString()!;
                    if (type == "Text")
                        text = c.TryGetProperty("Value", out var v) ? v.GetString() : c.TryGetProperty("Content", out var ct) ? ct.GetString() : "";
                    else if (type == "LanguageText" && c.TryGetProperty("Key", out var k))
                        key = k.GetString();
                }
            if (text is not null) found.Add(new SkinLabel(skin, path, text, key));
            if (node.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray())
                    Walk(child, path + "/" + child.GetProperty("name").GetString());
        }
        Walk(doc.RootElement, doc.RootElement.GetProperty("name").GetString()!);
        return found;
    }

    public static string SkinName(string skin) => skin[(skin.LastIndexOf('/') + 1)..];

    private static List<StrConfig> LoadRows()
    {
        var text = File.ReadAllText(Path.Combine(Root, "assets", "File", "StrConfig.json"));
        return GameJson.FromJson<StrConfig.Root>(text)!.datas.ToList();
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"[A-Za-z\u3400-\u9FFF]")]
    private static partial Regex WordsPattern();

    [GeneratedRegex(@"(?<!\{)\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}
