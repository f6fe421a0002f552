/*
 * Measures the game's texts with real font files to find those that do not fit their labels. For
 * each skin and language it instantiates the shipped template under a canvas of the reference
 * size, then passes the skin's own keys and the patterns listed for code to Check, which lays the
 * text out and adds a line to a problem list for each misfit. Tips are measured separately,
 * against the screen's width. A last test feeds Check texts known to fail, so that an empty
 * problem list means something.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Language;

/// <summary>
/// No text of any language is wider than its label's box: every label of every skin, with its skin's key and with
/// the patterns code puts there (filled with the widest values the game shows), laid out with the real fonts'
/// advances exactly as the window lays it out (wrapping at the box's width, shrinking where the label shrinks to
/// fit). A wrapped text must also stay inside the box's height and never break inside a word.
/// </summary>
public sealed class LabelFitTests
{
    /// <summary>
    /// Loaded from the assets beside the test binaries and shared by the tests, while each test
    /// instantiates its copies in its own world.
    /// </summary>
    private static readonly AssetStore Shipped = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>Code's patterns by the label they go to: skin, label name, key, and the widest values shown.</summary>
    public static readonly (string Skin, string Label, string Key, object[] Args)[] CodeTexts =
    {
        ("Scene/Scene_Main", "txt_level", TextKeys.Level, [105]),
        ("Scene/Scene_Main", "txt_level", TextKeys.LevelShort, [105]),
        ("Scene/Scene_Main", "txt_Gamelevel", TextKeys.Level, [105]),
        ("Scene/Scene_Puzzle", "txt_puzzle_level", TextKeys.Level, [150]),
        ("Panel/Panel_Pause", "txt_level", TextKeys.Level, [105]),
        ("Panel/Panel_Gold", "txt_superje", TextKeys.Yuan, ["88.88"]),
        ("Panel/Panel_Gold", "txt_super_ye", "gold.balance", ["49.99"]),
        ("Panel/Panel_Gold", "txt_carry", "gold.keep_earning", []),
        ("Panel/Panel_Gold", "txt_need", "gold.carp_to_withdraw", []),
        ("Panel/Panel_Gold", "txt_need", "gold.yuan_to_withdraw", ["49.99"]),
        ("Panel/Panel_Gold", "txt_overNum", TextKeys.Yuan, ["199.99"]),
        ("Panel/Panel_GoldPig", "txt_pigrew", TextKeys.Yuan, ["0.88"]),
        ("Panel/Panel_NewRed", "txt_money", TextKeys.PlusYuan, ["0.88"]),
        ("Panel/Panel_Integral", "txt_total", "points.total", ["99999"]),
        ("Panel/Panel_WuCai", "commit", "carp.merge", []),
        ("Panel/Panel_WuCai", "commit", "carp.summon", []),
        ("Panel/Panel_Withdraw", "txt_Balance", TextKeys.Yuan, ["1234.56"]),
        ("Panel/Panel_Withdraw", "txt_amount", TextKeys.Yuan, ["150"]),
        ("Panel/Panel_Withdraw", "txt_weixinName", Panel_Withdraw.Heading, []),
        ("Panel/WithdrawRecordItem", "txt_cg", RecordItem.Pending, []),
        ("Panel/WithdrawRecordItem", "txt_cg", RecordItem.Paid, []),
        ("Panel/WithdrawRecordItem", "txt_cg", RecordItem.Refused, []),
        ("Panel/WithdrawRecordItem", "txt_count", TextKeys.Yuan, ["150"]),
        ("Panel/Panel_Phone", "Text_Prize", PhoneLottery.FragmentsKey, ["0.5"]),
        ("Panel/Panel_Phone", "Text_Prize", PhoneLottery.CashKey, []),
        ("Panel/Panel_Phone", "Text_Prize", PhoneLottery.NothingKey, []),
        ("Panel/Panel_Phone", "Play_Nub", "lottery.draws", ["10"]),
        ("Panel/Panel_Phone", "Exchange_Text", "lottery.exchange", ["9.5"]),
        ("Panel/Panel_Phone", "Text_Lock", "lottery.claimable", []),
        ("Panel/Panel_Phone", "Text_Lock", "lottery.done", []),
        ("Panel/Panel_Phone", "Text_Synthesis", "lottery.not_done", []),
        ("Panel/Panel_Phone", "Text_Synthesis", "lottery.claimable", []),
        ("Panel/Panel_Phone", "Text_Synthesis", "lottery.done", []),
        ("Panel/Panel_Phone", "Synthesis_Text", "lottery.task_envelopes", ["3"]),
        ("Panel/Panel_Phone", "Lock_Text", "lottery.task_videos", ["3"]),
        ("Panel/Panel_Phone", "Congratulations_Text", "lottery.won_fragments", ["0.5"]),
        ("Panel/Panel_Phone", "Congratulations_Text", "lottery.won_yuan", ["0.01"]),
        ("Panel/Panel_Phone", "Stillbad_Text", "lottery.fragments_left", ["9.5"]),
        ("Panel/Panel_Phone", "Stillbad_Text", "lottery.yuan_left", ["49.99"]),
        ("Panel/Panel_Turnplate", "explain", "wheel.free_spin_1", []),
        ("Panel/Panel_Turnplate", "explain", "wheel.free_spin_2", []),
        ("Panel/Panel_Turnplate", "explain", "wheel.spins", [2, 2]),
        ("Panel/Panel_Turnplate", "explain", Panel_Turnplate.ContinueLabel, []),
        ("Game/pingtu/type1", "title_text", TextKeys.Yuan, ["100"]),
        ("Ads/AdOverlay", "txt_AdHint", AdOverlayView.WatchHint, []),
        ("Ads/AdOverlay", "txt_AdHint", AdOverlayView.EarnedHint, []),
    };

    /// <summary>
    /// Gives one row per skin and language, leaving out untranslated skins and those with neither a
    /// keyed label nor a code pattern, as their rows would check nothing.
    /// </summary>
    public static TheoryData<string, LanguageType> SkinsByLanguage()
    {
        var data = new TheoryData<string, LanguageType>();
        foreach (var skin in TextTable.Skins().Where(s => !TextTable.Untranslated.Contains(TextTable.SkinName(s))))
            foreach (var language in TextTable.Languages)
                if (TextTable.Labels(skin).Any(l => l.Key is not null) || CodeTexts.Any(c => c.Skin == skin))
                    data.Add(skin, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(SkinsByLanguage))]
    public void Every_label_of_the_skin_holds_its_texts(string skin, LanguageType language)
    {
        using var t = new TestWorld();
        var copy = Instantiate(t.World, skin);
        var mgr = LanguageMgr.Ins;
        var problems = new List<string>();
        var labels = new List<LanguageText>();
        // Inactive labels are included, since a skin may hold parts that are hidden until code
        // shows them.
        copy.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
            Check(label.GetComponent<Text>()!, label.Key, mgr.Get(label.Key, language), problems);
        // A label may be listed several times, once per pattern, and is then checked with each
        // text in turn.
        foreach (var (s, name, key, args) in CodeTexts.Where(c => c.Skin == skin))
        {
            var text = copy.Find(name)?.GetComponent<Text>();
            // A renamed or removed label fails here, so the list of patterns cannot silently drift
            // away from the skins.
            Assert.True(text is not null, $"{skin} has no label {name}");
            Check(text!, key, mgr.Format(key, language, args), problems);
        }
        // Problems are collected and reported together, so one run names every misfit of the skin
        // in that language.
        Assert.True(problems.Count == 0, $"{skin} in {LanguageTags.Of(language)}:\n" + string.Join("\n", problems));
    }

    /// <summary>A tip's plate is twice its text's width: it must stay inside the screen.</summary>
    [Theory]
    [InlineData(LanguageType.SimplifiedChinese)]
    [InlineData(LanguageType.TraditionalChinese)]
    [InlineData(LanguageType.English)]
    public void Every_tip_fits_the_screen(LanguageType language)
    {
        using var t = new TestWorld();
        var tip = Instantiate(t.World, "PanelTips");
        var label = tip.FindChildPath("TipsSprite/Label")!.GetComponent<Text>()!;
        var font = FontMetrics.Load(FontFile(label));
        var tips = TextTable.Rows.Where(r => r.key.StartsWith("tip.", StringComparison.Ordinal));
        // 105 is the sample value put into the tips' patterns, the same level number that the list
        // above uses for the main levels.
        var samples = new object[] { 105 };
        // The plate is twice the text, so a text may take half of the 1080 wide screen, with 0.5
        // of tolerance: 540.2 gives 1080.4 and passes, 540.3 gives 1080.6 and is reported.
        var wide = tips.Select(r => (r.key, text: LanguageMgr.Ins.Format(r.key, language, samples)))
            .Where(x => 2f * font.Measure(x.text, label.FontSize) > 1080f + 0.5f)
            .Select(x => $"{x.key}: '{x.text}' is {2f * font.Measure(x.text, label.FontSize):0} wide").ToList();
        Assert.True(wide.Count == 0, string.Join("\n", wide));
    }

    [Fact]
    public void The_check_sees_a_text_too_wide_for_its_box_and_a_word_broken_in_two()
    {
        using var t = new TestWorld();
        var node = t.World.CreateNode("label");
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 60f);
        var text = node.AddComponent<Text>();
        text.FontSize = 40;
        var problems = new List<string>();

        // Without wrapping or shrinking, the text stays on one line at 40 px: four Chinese
        // characters fit the 200 wide box, the English phrase does not.
        text.Wrap = false;
        Check(text, "k", "开始游戏", problems);
        Check(text, "k", "Start the game", problems);
        text.Wrap = true;
        // Shrinking may now go from 40 px down to 30 px, and the long word is still too wide
        // there, so wrapping has to break inside it.
        text.BestFit = true;
        text.MinFontSize = 30;
        Check(text, "k", "Congratulations", problems);

        Assert.DoesNotContain(problems, p => p.Contains("开始游戏"));
        Assert.Contains(problems, p => p.Contains("'Start the game'") && p.Contains("wider than its box"));
        Assert.Contains(problems, p => p.Contains("'Congratulations'") && p.Contains("breaks inside the word"));
    }

    private static Node Instantiate(World world, string skin)
    {
        // The canvas the screens and panels hang from: the reference size.
        var canvas = world.CreateNode("Canvas");
        // Rects that stretch with their parent take their size from this one, so another size here
        // would change the boxes being measured.
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1080f, 1920f);
        var template = Shipped.Load<Template>(skin) ?? throw new InvalidOperationException("no skin " + skin);
        var copy = template.Instantiate(world);
        copy.SetParent(canvas, false);
        return copy;
    }

    /// <summary>
    /// A label without a font of its own is measured with the regular or bold fallback file, chosen
    /// by its style; a wrong choice would give wrong widths.
    /// </summary>
    private static string FontFile(Text text) =>
        text.Font?.File ?? Path.Combine(Shipped.Root, "Fonts", text.FontStyle == FontStyle.Bold ? "NotoSansSC-Bold.otf" : "NotoSansSC-Regular.otf");

    /// <summary>
    /// One buffer reused by every call to Check, which therefore holds the lock from the first
    /// layout until its last read of the lines.
    /// </summary>
    private static readonly List<TextLine> Lines = new();

    /// <summary>Lays <paramref name="value"/> out in the label's box as the window does, and names what does not fit.</summary>
    private static void Check(Text text, string key, string value, List<string> problems)
    {
        var box = text.Rect.Rect.Size;
        var font = FontMetrics.Load(FontFile(text));
        int size = text.FontSize;
        lock (Lines)
        {
            bool tall;
            // Looks for the size the label ends up with. A label that cannot shrink is laid out
            // once; one with BestFit loses 1 px per pass until it fits or reaches its minimum.
            // From 40 px with a minimum of 30 px that is at most 11 layouts, the last one at 30.
            while (true)
            {
                TextLayout.BreakLines(value, font, size, box.X, text.Wrap, Lines);
                // The height is lines times line height times spacing, with half a pixel of
                // tolerance: 3 lines of 50 px at spacing 1 need 150 and fit a box 149.5 high.
                tall = Lines.Count * font.LineHeight(size) * text.LineSpacing > box.Y + 0.5f;
                // Width plays no part in shrinking: only height and, for BestFit labels, a broken
                // word ask for a smaller size. Excess width is judged after the loop.
                bool fits = !tall && !(text.BestFit && TextLayout.BreaksInsideWord(value, Lines));
                if (!text.BestFit || fits || size <= text.MinFontSize) break;
                size--;
            }
            string where = $"{text.Node.Name} ({key}) '{value}' at {size} px in {box.X:0}x{box.Y:0}";
            float widest = Lines.Max(l => l.Width);
            // Width is reported before height, so a text yields at most one of the two. Height
            // counts only for wrapped text of several lines; a single line taller than its box is
            // not reported.
            if (widest > box.X + 0.5f)
                problems.Add($"{where}: {widest:0} wider than its box");
            else if (text.Wrap && Lines.Count > 1 && tall)
                problems.Add($"{where}: {Lines.Count} lines taller than its box");
            // Checked apart from the size problems, and for labels that do not shrink too, so one
            // text can add two entries.
            if (TextLayout.BreaksInsideWord(value, Lines))
                problems.Add($"{where}: breaks inside the word");
        }
    }
}
