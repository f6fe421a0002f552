/*
 * Paints a coin and a money bag in fixed coordinates matched to CoinSize and BagSize. Coin hands
 * over to Kit.Coin, while Bag builds its outlines first and then fills them from back to front,
 * ending with the embossed mark and a gloss streak.
 */
using System.Numerics;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

public static class Money
{
    public const int CoinSize = 96;

    /// <summary>
    /// Centred 4 above the middle to leave room for the shadow: the rim ends at y 82 and the shadow
    /// drops about 4.5 further.
    /// </summary>
    public static void Coin(Canvas c) => Kit.Coin(c, 48f, 44f, 38f);

    public const int BagSize = 120;

    /// <summary>A round gold sack with a frilled top, tied with a red cord, a coin embossed on its front.</summary>
    public static void Bag(Canvas c)
    {
        const float cx = 60f;
        var belly = Sdf.Circle(cx, 75f, 35f);
        var neck = Sdf.Polygon(new Vector2(cx - 15f, 36f), new Vector2(cx + 15f, 36f), new Vector2(cx + 24f, 58f), new Vector2(cx - 24f, 58f));
        var sack = Sdf.SmoothUnion(belly, neck, 12f);
        var frill = Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(cx - 15f, 27f, 10f), Sdf.Circle(cx + 15f, 27f, 10f), 4f),
            Sdf.Ellipse(cx, 24f, 11f, 12f), 4f);
        // Used only for the shared shadow and outline; frill and sack are painted separately, each
        // with its own gradient.
        var bag = Sdf.Union(sack, frill);
        Kit.DropShadow(c, bag, 4f, 3.5f, 0.3f);
        Paint gold = Paints.Radial(cx - 14f, 58f, 58f, new Stop(0, GoldPale), new Stop(0.35f, GoldLight), new Stop(0.75f, Gold), new Stop(1, GoldDeep));
        c.Fill(Sdf.Offset(bag, 1.2f), GoldEdge);
        c.Fill(frill, Paints.Vertical(12f, 38f, GoldLight, GoldDeep));
        c.Fill(sack, gold);
        Kit.RimShade(c, sack, 5f, GoldDark, 0.45f);
        Kit.RimLight(c, frill, 2f, 0.6f);

        // Lies across the seam where frill and sack meet, so it has to be painted after both.
        var cord = Sdf.Capsule(cx - 19f, 38f, cx + 19f, 38f, 4.5f);
        c.Fill(Sdf.Translate(cord, 0, 2f), Shadow, 0.3f, 1.5f, sack);
        c.Fill(cord, Paints.Vertical(33f, 43f, RedLight, RedDeep));
        c.Fill(Sdf.Circle(cx + 8f, 40f, 4.5f), RedDeep);
        c.Fill(Sdf.Capsule(cx + 8f, 42f, cx + 13f, 52f, 2.4f), RedDeep);

        var mark = Sdf.Ring(cx, 78f, 15f, 2.2f);
        Kit.Emboss(c, mark, 1.2f, GoldPale, GoldDark, Paints.Solid(Gold));
        Kit.Emboss(c, Sdf.Star(cx, 78.5f, 9.5f, 4.2f, 5, 1f), 1.2f, GoldPale, GoldDark, Paints.Solid(GoldLight));
        var streak = Sdf.Rotate(Sdf.Ellipse(cx - 16f, 62f, 9f, 16f), cx - 16f, 62f, 30f);
        c.Fill(Sdf.Intersect(sack, streak), Paints.Vertical(46f, 78f, Fade(White, 0.5f), Fade(White, 0f)));
    }
}
