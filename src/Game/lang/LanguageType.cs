namespace SnakeGame;

/// <summary>The languages the game's texts are written in; each is a column of the text table.</summary>
public enum LanguageType
{
    /// <summary>Simplified Chinese, the game's own language: column <c>zh</c>.</summary>
    SimplifiedChinese,
    /// <summary>Traditional Chinese: column <c>tw</c>.</summary>
    TraditionalChinese,
    /// <summary>English: column <c>en</c>.</summary>
    English,
}

/// <summary>Language tags (BCP 47) of the game's languages, and the rule that picks one for a desktop locale.</summary>
public static class LanguageTags
{
    public const string SimplifiedChinese = "zh-Hans";
    public const string TraditionalChinese = "zh-Hant";
    public const string English = "en";

    public static string Of(LanguageType language) => language switch
    {
        LanguageType.TraditionalChinese => TraditionalChinese,
        LanguageType.English => English,
        _ => SimplifiedChinese,
    };

    /// <summary>The language of one of the three tags (as --lang and the store write them), exactly; null for anything else.</summary>
    public static LanguageType? Parse(string? tag) => tag switch
    {
        SimplifiedChinese => LanguageType.SimplifiedChinese,
        TraditionalChinese => LanguageType.TraditionalChinese,
        English => LanguageType.English,
        _ => null,
    };

    /// <summary>
    /// The language for a desktop locale, in .NET's form ("zh-TW", "zh-Hant-HK") or the POSIX one ("zh_TW.UTF-8"):
    /// Chinese written in the traditional script (named so, or the locales of Taiwan, Hong Kong and Macao) reads
    /// traditional Chinese, other Chinese simplified Chinese, and every other locale, the invariant one included,
    /// English. A script named in the locale wins over its region ("zh-Hans-HK" is simplified).
    /// </summary>
    public static LanguageType FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return LanguageType.English;
        string name = locale.Trim();
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        string[] parts = name.Replace('_', '-').ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts[0] != "zh") return LanguageType.English;
        if (parts.Contains("hant")) return LanguageType.TraditionalChinese;
        if (parts.Contains("hans")) return LanguageType.SimplifiedChinese;
        return parts.Any(static p => p is "tw" or "hk" or "mo") ? LanguageType.TraditionalChinese : LanguageType.SimplifiedChinese;
    }
}
