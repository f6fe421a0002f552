/*
 * Drives a language switch and reads back what the labels show. The first test runs the real main
 * screen, opens the settings, presses a language button and compares the labels with texts
 * formatted afresh from the table. The second builds two bare labels in a test world to cover a
 * hidden label and one whose value was written by code. Both go through the shared
 * LanguageMgr.Ins, so each sets the language it needs and does not rely on the one it finds.
 */
using Engine.Scene;
using Engine.UI;
using Game.Tests.Keys;
using SnakeGame;

namespace Game.Tests.Language;

/// <summary>A switch in the settings changes every text on the screen at once, open panels included, and is kept.</summary>
public sealed class LanguageSwitchTests
{
    public static TheoryData<string, LanguageType, string, string, string, string> Switches => new()
    {
        // button, language, settings title, main screen's start button, the level label (a pattern), stored tag
        { "Btn_lang_en", LanguageType.English, "Settings", "Play", "Level 1", "en" },
        { "Btn_lang_zh_hant", LanguageType.TraditionalChinese, "設定", "開始遊戲", "第1關", "zh-Hant" },
        { "Btn_lang_zh_hans", LanguageType.SimplifiedChinese, "设置", "开始游戏", "第1关", "zh-Hans" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_press_in_the_settings_changes_the_open_panels_and_the_screen_below_at_once(
        string button, LanguageType language, string title, string start, string level, string stored)
    {
        using var run = new MainScreenRun().AtMenu();
        run.Click("Btn_Setting");
        // The click alone is not taken as enough: the run ticks 0.6 seconds before the settings
        // must be the top panel.
        run.TickSeconds(0.6f);
        Assert.Equal(PanelName.Panel_Setting, run.Top);
        // Start from another language than the one pressed, so the press is a change.
        LanguageMgr.Ins.SetLanguage(language == LanguageType.English ? LanguageType.SimplifiedChinese : LanguageType.English, remember: false);

        run.Click(button);

        Assert.Equal(language, LanguageMgr.Ins.Current);
        Assert.Equal(title, TextOf(run.World, "Panel_Setting", "txt_title"));
        Assert.Equal(start, TextOf(run.World, null, "txt_enter"));
        Assert.Equal(level, TextOf(run.World, null, "txt_level"));
        Assert.Equal(stored, run.World.Prefs.GetString(DataManager.KEY_LANGUAGE, ""));
        // Formats each label's key and arguments anew in the target language, which catches a
        // label that kept its old text as well as one that lost its arguments.
        Assert.All(Labels(run.World), l => Assert.Equal(Expected(l, language), l.GetComponent<Text>()!.Value));
        // The button of the language in use is the lit one.
        foreach (var (name, lang) in Panel_Setting.LanguageButtons)
            Assert.Equal(lang == language ? GameSprites.Load("UI/btn_orange") : GameSprites.Load("UI/btn_grey"), run.World.Find(name)!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_hidden_label_shows_the_new_language_when_shown_and_a_value_code_wrote_stays()
    {
        using var t = new TestWorld();
        var hidden = Label(t.World, "Panel_Setting.txt_music");
        var owned = Label(t.World, "Panel_Setting.txt_sound");
        // Writing Value directly takes the label away from its key: the switch to English turns
        // the hidden label into "Music" but leaves "42" alone.
        owned.Value = "42";
        hidden.Node.SetActive(false);

        LanguageMgr.Ins.SetLanguage(LanguageType.English, remember: false);
        hidden.Node.SetActive(true);

        Assert.Equal(("Music", "42"), (hidden.Value, owned.Value));
        // Show puts the label back under a key, with 7 as its argument. The next switch therefore
        // rewrites "42" as well, to 第7關.
        LanguageText.Show(owned, TextKeys.Level, 7);
        LanguageMgr.Ins.SetLanguage(LanguageType.TraditionalChinese, remember: false);
        Assert.Equal(("音樂", "第7關"), (hidden.Value, owned.Value));
    }

    private static Text Label(World world, string key)
    {
        var node = world.CreateNode(key);
        var text = node.AddComponent<Text>();
        text.Value = "?";
        node.AddComponent<LanguageText>().Key = key;
        // Key is assigned only after AddComponent has returned, so the node is switched off and on
        // to enable the component again with its key in place.
        node.SetActive(false);
        node.SetActive(true);
        return text;
    }

    private static string Expected(Node label, LanguageType language)
    {
        var lt = label.GetComponent<LanguageText>()!;
        return LanguageMgr.Ins.Format(lt.Key, language, lt.Args.ToArray());
    }

    // Labels that follow the language: active, keyed, and not taken over by a value code wrote.
    private static List<Node> Labels(World world)
    {
        var found = new List<LanguageText>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(found);
        var labels = found.Where(l => l.IsActiveAndEnabled && l.Key.Length > 0 && !l.TakenOver).Select(l => l.Node).ToList();
        // Assert.All passes on an empty list, so without this floor the caller would succeed when
        // no label was found at all.
        Assert.True(labels.Count > 15, $"the menu and the settings show their labels ({labels.Count}: {string.Join(", ", labels.Select(l => l.Name))})");
        return labels;
    }

    /// <summary>
    /// A null scope searches the whole world, which is how the main screen's labels are read below
    /// the open panel. A missing node or Text component throws, so a renamed label fails by name
    /// and not as a text mismatch.
    /// </summary>
    private static string TextOf(World world, string? under, string name)
    {
        Node? scope = under is null ? null : world.Find(under);
        var node = scope is null ? world.Find(name) : scope.Find(name);
        return node?.GetComponent<Text>()?.Value ?? throw new InvalidOperationException("no label " + name);
    }
}
