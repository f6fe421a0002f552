using UiArtGen.Atlas;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// The withdrawal page's amount chips: a plain white card for an amount not chosen, and a pale-gold one in a
/// red rim with a ticked red badge in its corner for the chosen amount. Both slice like the panels, so one
/// sprite fits any chip size; the badge sits inside the fixed corner.
/// </summary>
public static class WithdrawArt
{
    public const int Size = Panels.Size;
    private const float X = 14f, Y = 10f, W = Size - 2 * X, H = Size - Y - 20f;

    public static IEnumerable<SpriteArt> Sprites { get; } =
    [
        new("wd_amount_off", Size, Size, Panels.Border, AmountOff),
        new("wd_amount_on", Size, Size, Panels.Border, AmountOn),
    ];

    private static void AmountOff(Canvas c) => Panels.Card(c, Snow, Mist, CreamLine);

    private static void AmountOn(Canvas c)
    {
        Panels.Card(c, GoldPale, GoldDeep, null);
        var body = Sdf.RoundRect(X, Y, W, H - 5f, Look.PanelRadius);
        c.Fill(Sdf.Outline(Sdf.Offset(body, -3f), 3.5f), Red);
        // The badge: a red disc with a white tick, in the top-right corner.
        const float cx = X + W - 22f, cy = Y + 22f;
        c.Fill(Sdf.Circle(cx, cy + 2f, 17f), Shadow, 0.25f, 2f);
        c.Fill(Sdf.Circle(cx, cy, 17f), Red);
        var tick = Sdf.Union(Sdf.Capsule(cx - 9f, cy, cx - 3f, cy + 6f, 3f), Sdf.Capsule(cx - 3f, cy + 6f, cx + 9f, cy - 6f, 3f));
        c.Fill(tick, White);
    }
}
