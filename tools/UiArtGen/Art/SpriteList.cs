/*
 * Builds the one ordered table of sprite descriptions for the interface atlas. Build runs once,
 * while the class is initialised, and All keeps its result; each entry pairs a name, a size and an
 * optional slicing border with a delegate that draws on a Canvas. Building the table draws
 * nothing, because the delegates are only stored here. FirstScreen picks entries by name, so its
 * strings have to match names that Build adds.
 */
using UiArtGen.Atlas;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>Every sprite of the interface atlas, in the order the index lists them.</summary>
public static class SpriteList
{
    /// <summary>
    /// Static initialisers run in textual order, so Build runs before FirstScreen is assigned and
    /// would see null if it read it.
    /// </summary>
    public static IReadOnlyList<SpriteArt> All { get; } = Build();

    /// <summary>
    /// What the loading screen shows in its first frame (its backdrop, glow, rays, logo and progress bar): packed on
    /// a small page of its own, uploaded before anything else.
    /// </summary>
    public static IReadOnlySet<string> FirstScreen { get; } =
        new HashSet<string>(StringComparer.Ordinal) { "white", "glow", "rays", "logo", "coin", "progress_bg", "progress_fill" };

    /// <summary>
    /// Entries keep the order in which they are appended: white is at index 0, mask at 1, the six
    /// pill buttons at 2 to 7, and the next batch starts at 8. Moving a block shifts the position
    /// of what follows it.
    /// </summary>
    private static List<SpriteArt> Build()
    {
        var list = new List<SpriteArt>
        {
            // Plain rectangles are drawn by tinting these, so they must be exactly white and opaque to the edge.
            new("white", 4, 4, null, c => c.Fill(Sdf.Below(-1f), White), FullBleed: true),
            new("mask", 4, 4, null, c => c.Fill(Sdf.Below(-1f), White), FullBleed: true),
        };
        // Each pass has its own tone variable, so a stored lambda still paints its own colour when
        // it is called after the loop has ended.
        foreach (var (name, tone) in new[] { ("yellow", Yellow), ("orange", Orange), ("red", RedTone), ("green", Green), ("blue", Blue), ("grey", Grey) })
            list.Add(new($"btn_{name}", Buttons.Width, Buttons.Height, Buttons.Border, c => Buttons.Pill(c, tone)));
        // FirstScreen compares ordinally, case included, so renaming coin, logo, progress_bg or
        // progress_fill here means renaming it there too.
        list.AddRange(
        [
            new("btn_circle_yellow", Buttons.CircleSize, Buttons.CircleSize, null, c => Buttons.Round(c, Yellow)),
            new("btn_circle_red", Buttons.CircleSize, Buttons.CircleSize, null, c => Buttons.Round(c, RedTone)),
            new("btn_close", Buttons.CloseSize, Buttons.CloseSize, null, Buttons.Close),
            new("panel_white", Panels.Size, Panels.Size, Panels.Border, Panels.White),
            new("panel_cream", Panels.Size, Panels.Size, Panels.Border, Panels.Cream),
            new("panel_red", Panels.Size, Panels.Size, Panels.Border, Panels.Red),
            new("panel_title_ribbon", Panels.RibbonW, Panels.RibbonH, Panels.RibbonBorder, Panels.Ribbon),
            new("red_envelope_closed", Envelopes.ClosedW, Envelopes.ClosedH, null, Envelopes.Closed),
            new("red_envelope_open", Envelopes.OpenW, Envelopes.OpenH, null, Envelopes.Open),
            new("red_envelope_small", Envelopes.SmallW, Envelopes.SmallH, null, Envelopes.Small),
            new("coin", Money.CoinSize, Money.CoinSize, null, Money.Coin),
            new("money_bag", Money.BagSize, Money.BagSize, null, Money.Bag),
            new("progress_bg", Controls.ProgressW, Controls.ProgressH, Controls.TrackBorder, Controls.ProgressTrack),
            new("progress_fill", Controls.ProgressW, Controls.ProgressH, Controls.FillBorder, Controls.ProgressFill),
            new("slider_handle", Controls.HandleSize, Controls.HandleSize, null, Controls.SliderHandle),
            new("toggle_on", Controls.ToggleW, Controls.ToggleH, null, c => Controls.Toggle(c, on: true)),
            new("toggle_off", Controls.ToggleW, Controls.ToggleH, null, c => Controls.Toggle(c, on: false)),
            new("checkmark", Controls.CheckSize, Controls.CheckSize, null, Controls.Checkmark),
            new("tip_bg", Controls.TipW, Controls.TipH, Controls.TipBorder, Controls.Tip),
            new("logo", Logo.Width, Logo.Height, null, Logo.Draw),
        ]);
        // The spelled-out array type turns each method group into an Action<Canvas>. Names gain a
        // prefix, so "setting" becomes "icon_setting".
        foreach (var (name, draw) in new (string, Action<Canvas>)[]
        {
            ("setting", Icons.Setting), ("pause", Icons.Pause), ("level", Icons.Level), ("withdraw", Icons.Withdraw),
            ("back", Icons.Back), ("sound_on", Icons.SoundOn), ("sound_off", Icons.SoundOff), ("music_on", Icons.MusicOn),
            ("music_off", Icons.MusicOff), ("lock", Icons.Lock), ("star", Icons.Star), ("fish", Icons.Fish),
            ("chip", Icons.Chip), ("gift", Icons.Gift),
        })
            list.Add(new($"icon_{name}", Icons.Size, Icons.Size, null, draw));
        list.AddRange(
        [
            new("glow", Effects.GlowSize, Effects.GlowSize, null, Effects.Glow),
            new("rays", Effects.RaysSize, Effects.RaysSize, null, Effects.Rays),
            new("bar_top", Controls.BarW, Controls.BarH, Controls.BarBorder, Controls.BarTop),
        ]);
        list.AddRange(WithdrawArt.Sprites);
        list.AddRange(Carp.Sprites());
        list.AddRange(Banknotes.Sprites());
        // Being a method, this runs after its class's static fields are set, so the border arrays
        // declared below it are ready.
        list.AddRange(RewardGameArt.Sprites());
        // This property is filled by an initialiser that reads BodyBorder, which therefore has to
        // stay declared above it; otherwise puzzle_body would get a null border.
        list.AddRange(PuzzleArt.Sprites);
        list.AddRange(BonusArt.Sprites);
        return list;
    }
}
