/*
 * Checks how a run picks its language, first through the helpers and then through a whole start.
 * One theory feeds locale strings to LanguageTags.FromLocale, and two more feed --lang values to
 * GameOptions.Parse. The start theory puts the three sources together: it fills an in-memory
 * store, prepares a game with a given locale and command line, then reads the outcome from
 * LanguageMgr.Ins. The sources rank as command line, stored choice, locale, and last the game's
 * own language.
 */
using Engine.Prefs;
using SnakeGame;

namespace Game.Tests.Language;

/// <summary>Which language a run speaks: the desktop's locale at first, the player's choice once made, --lang over both.</summary>
public sealed class LanguageChoiceTests
{
    /// <summary>
    /// A script subtag outranks the region: zh-Hant-CN is traditional although zh-CN is simplified.
    /// Case, the underscore form and a charset or modifier suffix make no difference, and zu-ZA
    /// guards against matching on the first letter alone. Null and empty give English here, whereas
    /// a run started with a null locale speaks simplified Chinese, so the start has to treat a
    /// missing locale before it asks FromLocale.
    /// </summary>
    public static TheoryData<string?, LanguageType> Locales => new()
    {
        { "zh-CN", LanguageType.SimplifiedChinese },
        { "zh-SG", LanguageType.SimplifiedChinese },
        { "zh", LanguageType.SimplifiedChinese },
        { "zh-Hans", LanguageType.SimplifiedChinese },
        { "zh-Hans-HK", LanguageType.SimplifiedChinese },
        { "zh_CN.UTF-8", LanguageType.SimplifiedChinese },
        { "zh-TW", LanguageType.TraditionalChinese },
        { "zh-HK", LanguageType.TraditionalChinese },
        { "zh-MO", LanguageType.TraditionalChinese },
        { "zh-Hant", LanguageType.TraditionalChinese },
        { "zh-Hant-CN", LanguageType.TraditionalChinese },
        { "zh_TW.UTF-8", LanguageType.TraditionalChinese },
        { "zh_HK.Big5HKSCS@stroke", LanguageType.TraditionalChinese },
        { "ZH-tw", LanguageType.TraditionalChinese },
        { "en-US", LanguageType.English },
        { "ja-JP", LanguageType.English },
        { "de", LanguageType.English },
        { "zu-ZA", LanguageType.English },
        { "C.UTF-8", LanguageType.English },
        { "", LanguageType.English },
        { null, LanguageType.English },
    };

    [Theory]
    [MemberData(nameof(Locales))]
    public void The_desktop_locale_picks_the_language(string? locale, LanguageType expected) =>
        Assert.Equal(expected, LanguageTags.FromLocale(locale));

    public sealed record Start(string Name, string? Locale, string? Stored, string[] Args, LanguageType Expected)
    {
        /// <summary>
        /// Lets a case show up in the test output as its sentence instead of a dump of the record's
        /// fields.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Start> Starts() => new()
    {
        new("no locale, nothing stored: the game's own language", null, null, [], LanguageType.SimplifiedChinese),
        new("first start follows the locale", "zh-HK", null, [], LanguageType.TraditionalChinese),
        new("an English desktop", "en-GB", null, [], LanguageType.English),
        new("the player's choice wins over the locale", "en-US", "zh-Hant", [], LanguageType.TraditionalChinese),
        new("--lang wins over the choice", "zh-CN", "zh-Hant", ["--lang", "en"], LanguageType.English),
        new("--lang wins over the locale", "en-US", null, ["--lang", "zh-Hans"], LanguageType.SimplifiedChinese),
        new("a damaged stored choice falls back to the locale", "zh-TW", "klingon", [], LanguageType.TraditionalChinese),
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_run_speaks_the_language_of_its_command_line_its_store_or_its_desktop(Start c)
    {
        var prefs = new MemoryPreferenceStore();
        // A null Stored leaves the key absent, which is the state of a first start; the last
        // assertion then reads the absent key back as "".
        if (c.Stored is not null) prefs.SetString(DataManager.KEY_LANGUAGE, c.Stored);
        // The seed goes after the case's own arguments, so --lang is parsed in company with
        // another option. The game stays alive until the end of the method, and both assertions
        // run before it is disposed.
        using var game = GameBootstrap.Prepare(GameOptions.Parse([.. c.Args, "--seed", "1"]),
            new GamePlatform { Prefs = prefs, ConsoleLog = false, DesktopLocale = c.Locale });

        Assert.Equal(c.Expected, LanguageMgr.Ins.Current);
        // Only the settings store a choice: a run's start leaves the store as it was.
        Assert.Equal(c.Stored ?? "", prefs.GetString(DataManager.KEY_LANGUAGE, ""));
    }

    [Theory]
    [InlineData("zh-Hans", LanguageType.SimplifiedChinese)]
    [InlineData("zh-Hant", LanguageType.TraditionalChinese)]
    [InlineData("en", LanguageType.English)]
    public void Lang_takes_the_three_tags(string tag, LanguageType expected) =>
        Assert.Equal(expected, GameOptions.Parse(["--lang", tag]).Language);

    /// <summary>
    /// Stricter than the locale mapping: zh and zh-TW are good locales but no --lang values, and EN
    /// fails because the tags are matched with their case.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("zh")]
    [InlineData("EN")]
    [InlineData("zh-TW")]
    public void Lang_refuses_anything_else_with_a_plain_message(string tag)
    {
        var ex = Assert.Throws<OptionsException>(() => GameOptions.Parse(["--lang", tag]));
        Assert.Equal($"--lang needs zh-Hans, zh-Hant or en, not '{tag}'", ex.Message);
    }

    [Fact]
    public void The_help_names_lang() => Assert.Contains("--lang LANG", GameOptions.Usage);
}
