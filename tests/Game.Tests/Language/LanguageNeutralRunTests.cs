using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Tests.Automation;

namespace Game.Tests.Language;

/// <summary>
/// The language changes what the player reads and nothing else: a demo run in English records the same events,
/// panels, analytics, stored keys and requests, in the same frames, as the same run in simplified Chinese. Only log
/// texts, wall-clock times, made-up ids and the record naming the language may differ.
/// </summary>
public sealed partial class LanguageNeutralRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "language-runs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_demo_run_in_english_does_what_the_same_run_in_chinese_does()
    {
        var chinese = Normalised(GameRunFolder.Autoplay(_dir, "zh-Hans", 3000, "fill", seed: 11, extra: ["--lang", "zh-Hans"]).Trace);
        var english = Normalised(GameRunFolder.Autoplay(_dir, "en", 3000, "fill", seed: 11, extra: ["--lang", "en"]).Trace);

        Assert.Contains(chinese, r => r.Contains("\"panel\":\"Panel_Gold\""));
        Assert.Contains(chinese, r => r.Contains("\"event\":\"EnterLevel\""));
        int first = Enumerable.Range(0, Math.Min(chinese.Count, english.Count)).FirstOrDefault(i => chinese[i] != english[i], -1);
        Assert.True(first < 0 && chinese.Count == english.Count,
            first < 0 ? $"{chinese.Count} records in Chinese, {english.Count} in English"
                      : $"record {first} differs:\n  zh-Hans {chinese[first]}\n  en      {english[first]}");
    }

    private static List<string> Normalised(List<JsonElement> trace)
    {
        var kept = new List<string>();
        foreach (var record in trace)
        {
            if (record.TryGetProperty("log", out _)) continue;
            var fields = record.EnumerateObject()
                .Where(p => p.Name is not ("t" or "dataDir"))
                .Select(p => p.Name == "language" ? "\"language\":\"*\"" : $"\"{p.Name}\":{p.Value.GetRawText()}");
            string line = string.Join(",", fields);
            line = Ids().Replace(line, "<id>");
            line = Clock().Replace(line, "<clock>");
            line = UnixSeconds().Replace(line, "<unix>");
            line = Port().Replace(line, "127.0.0.1:<port>");
            kept.Add(line);
        }
        return kept;
    }

    [GeneratedRegex(@"[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}|[0-9a-f]{32}")]
    private static partial Regex Ids();

    [GeneratedRegex(@"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d(\.\d+)?")]
    private static partial Regex Clock();

    [GeneratedRegex(@"(?<![\d.])1[78]\d{8}(?!\d)")]
    private static partial Regex UnixSeconds();

    [GeneratedRegex(@"127\.0\.0\.1:\d+")]
    private static partial Regex Port();
}
