using System.Globalization;
using Engine.Diagnostics;
using Engine.Resources;

namespace SnakeGame;

/// <summary>
/// The dictionary of the game's texts by key, in simplified Chinese, traditional Chinese and English, read from the
/// text table "File/StrConfig" on first use. The language of a run is, first to last: the command line's --lang,
/// the player's choice in the settings (kept in the store), the desktop's locale, simplified Chinese. Labels follow
/// a switch through their <see cref="LanguageText"/>; other code listens to <see cref="Changed"/>.
/// </summary>
public sealed class LanguageMgr : BaseClass<LanguageMgr>
{
    public const string TablePath = "File/StrConfig";

    /// <summary>What the run was started with: --lang, and the desktop's locale (none in tests and benchmarks).</summary>
    internal sealed class StartChoice
    {
        public LanguageType? CommandLine;
        public string? DesktopLocale;
    }

    private readonly Dictionary<string, StrConfig> _rows = new(StringComparer.Ordinal);
    private readonly List<LanguageText> _labels = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public LanguageMgr()
    {
        var asset = Engine.Scene.World.Current?.Assets.Load<TextAsset>(TablePath);
        var table = asset is null ? null : GameJson.FromJson<StrConfig.Root>(asset.Text);
        if (table?.datas is null)
            LogUtil.Error("language", "the text table " + TablePath + " is missing or unreadable; labels show their keys");
        foreach (var row in table?.datas ?? Array.Empty<StrConfig>())
            if (row is not null && !string.IsNullOrEmpty(row.key)) _rows.TryAdd(row.key, row);

        var start = RunState.Find<StartChoice>();
        var stored = LanguageTags.Parse(DataManager.getLanguage());
        string source;
        (Current, source) = start?.CommandLine is { } given ? (given, "command line")
            : stored is { } kept ? (kept, "store")
            : start?.DesktopLocale is { } locale ? (LanguageTags.FromLocale(locale), "locale")
            : (LanguageType.SimplifiedChinese, "default");
        if (Trace.IsOn) Trace.Write("language", LanguageTags.Of(Current), "from", source);
    }

    /// <summary>--lang of this run: it wins over the stored choice and is not stored.</summary>
    public static LanguageType? CommandLine
    {
        get => RunState.Find<StartChoice>()?.CommandLine;
        set => RunState.Of<StartChoice>().CommandLine = value;
    }

    /// <summary>The desktop's locale ("zh-TW", "en-US"); it picks the language until the player chooses one.</summary>
    public static string? DesktopLocale
    {
        get => RunState.Find<StartChoice>()?.DesktopLocale;
        set => RunState.Of<StartChoice>().DesktopLocale = value;
    }

    public LanguageType Current { get; private set; }

    /// <summary>Raised after a switch, once every watched label shows the new language.</summary>
    public event Action<LanguageType>? Changed;

    /// <summary>The keys of the table, in no particular order.</summary>
    public IEnumerable<string> Keys => _rows.Keys;

    public bool Has(string key) => _rows.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself (logged once) when the table lacks it.</summary>
    public string Get(string key) => Get(key, Current);

    public string Get(string key, LanguageType language)
    {
        if (_rows.TryGetValue(key, out var row))
        {
            string text = row.Text(language);
            return text.Length > 0 ? text : row.zh;
        }
        if (_reportedMissing.Add(key)) LogUtil.Warn("language", "the text table has no key " + key);
        return key;
    }

    /// <summary>The pattern of <paramref name="key"/> with its placeholders ({0}, {1}, ...) filled, numbers written the invariant way.</summary>
    public string Format(string key, params object?[] args) => Format(key, Current, args);

    public string Format(string key, LanguageType language, params object?[] args)
    {
        string pattern = Get(key, language);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            LogUtil.Warn("language", "the pattern of " + key + " does not take " + args.Length + " values");
            return pattern;
        }
    }

    /// <summary>
    /// Switches every text to <paramref name="language"/> at once, open panels included; <paramref name="remember"/>
    /// keeps the choice in the store for the next start (the settings panel's choice; a run's --lang is not kept).
    /// </summary>
    public void SetLanguage(LanguageType language, bool remember)
    {
        if (remember) DataManager.setLanguage(LanguageTags.Of(language));
        if (language == Current) return;
        Current = language;
        if (Trace.IsOn) Trace.Write("language", LanguageTags.Of(language), "from", remember ? "settings" : "code");
        // A label may be destroyed or disabled by a refresh's side effects: walk a copy.
        foreach (var label in _labels.ToArray()) label.Refresh();
        Changed?.Invoke(language);
    }

    internal void Watch(LanguageText label)
    {
        if (!_labels.Contains(label)) _labels.Add(label);
    }

    internal void Unwatch(LanguageText label) => _labels.Remove(label);
}
