using System.Text.RegularExpressions;
using SnakeGame;

namespace Game.Tests.Language;

/// <summary>
/// The text table is complete: every key has a text in every language with the same placeholders, every skin label
/// with words names a key whose simplified Chinese is the skin's own text, every key code names is in the table,
/// and code shows no Chinese text of its own. Run tools/TextTable/extract.py to key new skin labels.
/// </summary>
public sealed partial class TextTableTests
{
    private const string Fix = "Run tools/TextTable/extract.py (it keys new skin labels and adds their rows), then write the missing texts in assets/File/StrConfig.json.";

    [Fact]
    public void Every_key_has_a_text_in_every_language_and_is_there_once()
    {
        var problems = new List<string>();
        foreach (var row in TextTable.Rows)
            foreach (var language in TextTable.Languages)
                if (string.IsNullOrWhiteSpace(row.Text(language)))
                    problems.Add($"{row.key}: no {LanguageTags.Of(language)} text");
        problems.AddRange(TextTable.Rows.GroupBy(r => r.key).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {g.Count()} rows"));
        problems.AddRange(TextTable.Rows.Where(r => string.IsNullOrEmpty(r.key)).Select(r => $"a row without a key: '{r.zh}'"));
        Assert.True(problems.Count == 0, string.Join("\n", problems) + "\n" + Fix);
    }

    [Fact]
    public void Every_pattern_has_the_same_placeholders_in_every_language()
    {
        var problems = new List<string>();
        foreach (var row in TextTable.Rows)
        {
            string expected = TextTable.Placeholders(row.zh);
            foreach (var language in TextTable.Languages)
            {
                string text = row.Text(language);
                if (TextTable.Placeholders(text) != expected)
                    problems.Add($"{row.key} ({LanguageTags.Of(language)}): '{text}' has {{{TextTable.Placeholders(text)}}}, the simplified Chinese {{{expected}}}");
                try
                {
                    _ = string.Format(text, Enumerable.Repeat((object)"x", 4).ToArray());
                }
                catch (FormatException)
                {
                    problems.Add($"{row.key} ({LanguageTags.Of(language)}): '{text}' is not a pattern string.Format reads");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_skin_label_with_words_names_a_key_whose_simplified_chinese_is_its_text()
    {
        var problems = new List<string>();
        foreach (var skin in TextTable.Skins().Where(s => !TextTable.Untranslated.Contains(TextTable.SkinName(s))))
            foreach (var label in TextTable.Labels(skin))
            {
                if (label.Key is null)
                {
                    if (TextTable.HasWords(label.Text)) problems.Add($"{skin}: {label.NodePath} ('{label.Text}') has no key");
                }
                else if (!TextTable.ByKey.TryGetValue(label.Key, out var row))
                    problems.Add($"{skin}: {label.NodePath} names {label.Key}, which the table lacks");
                else if (row.zh != label.Text)
                    problems.Add($"{skin}: {label.NodePath} reads '{label.Text}', its key {label.Key} '{row.zh}'");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems) + "\n" + Fix);
    }

    /// <summary>Keys written in code are the literals of the families below ("tip.short_balance").</summary>
    [Fact]
    public void Every_key_code_names_is_in_the_table()
    {
        var missing = new List<string>();
        foreach (var (file, line, literal) in CodeLiterals())
            if (CodeKey().IsMatch(literal) && !TextTable.ByKey.ContainsKey(literal))
                missing.Add($"{file}:{line}: {literal}");
        var keys = typeof(TextKeys).GetFields().Select(f => (string)f.GetRawConstantValue()!);
        missing.AddRange(keys.Where(k => !TextTable.ByKey.ContainsKey(k)).Select(k => "TextKeys: " + k));
        Assert.True(missing.Count == 0, "Keys the text table lacks:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// A text the player reads comes from the table: a Chinese literal in the game's code may only be a log line's
    /// (on the line that logs it or the two before), never a label's or a tip's.
    /// </summary>
    [Fact]
    public void Code_shows_no_chinese_text_of_its_own()
    {
        var found = new List<string>();
        foreach (var (file, line, literal) in CodeLiterals())
            if (Chinese().IsMatch(literal) && !Logs(file, line))
                found.Add($"{file}:{line}: \"{literal}\"");
        Assert.True(found.Count == 0, "Texts in code instead of the text table (give them a key):\n" + string.Join("\n", found));
    }

    [Fact]
    public void The_traditional_column_is_written_in_traditional_characters()
    {
        // Characters whose simplified and traditional forms differ; a row copied from the simplified column shows them.
        const string SimplifiedOnly = "关红领现钱锦鲤门时后这个们来说对过还进开发么网络视频设置奖积转换";
        var rows = TextTable.Rows.Where(r => !r.key.StartsWith("lang.", StringComparison.Ordinal)
                                              && r.tw.Any(c => SimplifiedOnly.Contains(c)))
            .Select(r => $"{r.key}: '{r.tw}'").ToList();
        Assert.True(rows.Count == 0, "Simplified characters in the traditional column:\n" + string.Join("\n", rows));
    }

    private static bool Logs(string file, int line)
    {
        var lines = SourceLines(file);
        for (int i = line - 1; i < Math.Min(lines.Length, line + 2); i++)
            if (LogCall().IsMatch(lines[i])) return true;
        return false;
    }

    private static readonly Dictionary<string, string[]> Sources = new();

    private static string[] SourceLines(string file)
    {
        lock (Sources)
        {
            if (!Sources.TryGetValue(file, out var lines))
                Sources[file] = lines = File.ReadAllLines(Path.Combine(TextTable.Root, file));
            return lines;
        }
    }

    /// <summary>The string literals of src/Game, line by line; comments are left out.</summary>
    private static IEnumerable<(string File, int Line, string Literal)> CodeLiterals()
    {
        string game = Path.Combine(TextTable.Root, "src", "Game");
        foreach (var path in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || path.Contains($"{Path.DirectorySeparatorChar}testmenu{Path.DirectorySeparatorChar}")) continue;
            string file = Path.GetRelativePath(TextTable.Root, path).Replace('\\', '/');
            var lines = SourceLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (var literal in LiteralsOf(lines[i]))
                    yield return (file, i + 1, literal);
        }
    }

    // Quoted literals of one line, up to a comment that starts outside of them.
    private static List<string> LiteralsOf(string line)
    {
        var found = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (line[i] == '/' && i + 1 < line.Length && (line[i + 1] == '/' || line[i + 1] == '*')) break;
            if (line[i] == '\'' && i + 2 < line.Length)
            {
                i += line[i + 1] == '\\' ? 4 : 3;
                continue;
            }
            if (line[i] != '"')
            {
                i++;
                continue;
            }
            int start = ++i;
            while (i < line.Length && line[i] != '"') i += line[i] == '\\' ? 2 : 1;
            found.Add(line[start..Math.Min(i, line.Length)]);
            i++;
        }
        return found;
    }

    [GeneratedRegex(@"^(tip|fmt|ad|wheel|lottery|gold|points|carp|withdraw|lang)\.[a-z0-9_]+$")]
    private static partial Regex CodeKey();

    [GeneratedRegex(@"[\u3400-\u9FFF]")]
    private static partial Regex Chinese();

    [GeneratedRegex(@"\bLog(Util)?\.(Log|Info|Warn|Error|Debug)\b|\bLog\.")]
    private static partial Regex LogCall();
}
