using System.Numerics;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

public static class Panels
{
    public const int Size = 200;
    public static readonly int[] Border = [60, 60, 60, 60];
    // Card inside the sprite; the margins hold the shadow, which falls downwards.
    private const float X = 14f, Y = 10f, W = Size - 2 * X, H = Size - Y - 20f;
    private const float Lip = 5f;

    /// <summary>A card with a slightly darker lip at its bottom edge, so it sits on the screen rather than floating flat.</summary>
    public static void Card(Canvas c, Vector4 face, Vector4 lip, Vector4? innerLine)
    {
        var body = Sdf.RoundRect(X, Y, W, H, Look.PanelRadius);
        var top = Sdf.RoundRect(X, Y, W, H - Lip, Look.PanelRadius);
        Kit.DropShadow(c, body, 5f, 6f, 0.26f);
        c.Fill(body, lip);
        c.Fill(top, face);
        if (innerLine is { } line)
            c.Fill(Sdf.Outline(Sdf.RoundRect(X + 10f, Y + 10f, W - 20f, H - Lip - 20f, Look.PanelRadius - 10f), 1.25f), line);
        c.Fill(Sdf.Outline(body, 0.8f), lip, 0.8f);
    }

    public static void White(Canvas c) => Card(c, Snow, Mist, null);

    public static void Cream(Canvas c) => Card(c, Palette.Cream, CreamDeep, CreamLine);

    /// <summary>An envelope-red card in a gold rim, with a finer gold line inside it.</summary>
    public static void Red(Canvas c)
    {
        var body = Sdf.RoundRect(X, Y, W, H, Look.PanelRadius);
        Kit.DropShadow(c, body, 5f, 6f, 0.3f);
        // The rim is gold, with a deeper gold lip along the bottom like the white and cream cards.
        c.Fill(body, GoldDeep);
        var rim = Sdf.RoundRect(X, Y, W, H - 4f, Look.PanelRadius);
        c.Fill(rim, Gold);
        Kit.RimLight(c, rim, 2f, 0.55f);
        var face = Sdf.RoundRect(X + 6f, Y + 6f, W - 12f, H - 16f, Look.PanelRadius - 6f);
        c.Fill(face, Palette.Red);
        Kit.InnerShadow(c, face, 4f, 3f, RedShade, 0.45f);
        c.Fill(Sdf.Outline(Sdf.RoundRect(X + 16f, Y + 16f, W - 32f, H - 36f, Look.PanelRadius - 16f), 1.2f), GoldLight, 0.75f);
        c.Fill(Sdf.Outline(body, 0.8f), GoldEdge, 0.9f);
    }

    public const int RibbonW = 700, RibbonH = 140;

    /// <summary>The ends hold the folds and tails; the band between them stretches sideways.</summary>
    public static readonly int[] RibbonBorder = [150, 0, 150, 0];

    /// <summary>A red banner with gold edges, its swallow-tailed ends folded back behind it.</summary>
    public static void Ribbon(Canvas c)
    {
        const float bandX = 62f, bandY = 14f, bandW = RibbonW - 2 * bandX, bandH = 86f;
        const float tailTop = 44f, tailBottom = 122f, tailOuter = 10f, tailInner = 122f, notch = 34f;
        Shape Tail(bool left)
        {
            float s = left ? 1 : -1, o = left ? 0 : RibbonW;
            return Sdf.Offset(Sdf.Polygon(
                new Vector2(o + s * tailOuter, tailTop), new Vector2(o + s * tailInner, tailTop),
                new Vector2(o + s * tailInner, tailBottom), new Vector2(o + s * tailOuter, tailBottom),
                new Vector2(o + s * (tailOuter + notch), (tailTop + tailBottom) / 2f)), 2f);
        }
        Shape Fold(bool left)
        {
            float s = left ? 1 : -1, o = left ? 0 : RibbonW;
            return Sdf.Polygon(new Vector2(o + s * bandX, bandY + bandH - 4f), new Vector2(o + s * tailInner, bandY + bandH - 4f),
                new Vector2(o + s * tailInner, tailBottom + 2f));
        }
        var band = Sdf.RoundRect(bandX, bandY, bandW, bandH, 10f);
        var tails = Sdf.Union(Tail(true), Tail(false));
        Kit.DropShadow(c, Sdf.Union(band, tails), 5f, 5f, 0.28f);

        foreach (bool left in new[] { true, false })
        {
            var tail = Tail(left);
            c.Fill(tail, Paints.Vertical(tailTop, tailBottom, GoldLight, GoldDeep));
            var inner = Sdf.Offset(tail, -5f);
            c.Fill(inner, Paints.Vertical(tailTop, tailBottom, RedDeep, RedDark));
            c.Fill(Fold(left), RedShade);
        }

        c.Fill(band, Paints.Vertical(bandY, bandY + bandH, GoldLight, GoldDeep));
        var face = Sdf.RoundRect(bandX - 1f, bandY + 7f, bandW + 2f, bandH - 14f, 4f);
        c.Fill(Sdf.Intersect(band, face), Paints.Vertical(bandY + 7f, bandY + bandH - 7f,
            new Stop(0, RedLight), new Stop(0.5f, Palette.Red), new Stop(1, RedDeep)));
        Kit.Gloss(c, Sdf.Intersect(band, face), Sdf.Below(0), bandY + 7f, bandY + bandH * 0.5f, 0.35f, 0f);
        // Fine gold lines inside the edges, like a printed border.
        c.Fill(Sdf.Intersect(band, Sdf.Outline(Sdf.Below(bandY + 14f), 0.9f)), GoldLight, 0.7f);
        c.Fill(Sdf.Intersect(band, Sdf.Outline(Sdf.Below(bandY + bandH - 14f), 0.9f)), GoldLight, 0.7f);
        Kit.RimLight(c, band, 2f, 0.5f);
        c.Fill(Sdf.Outline(band, 0.8f), GoldEdge, 0.9f);
    }
}
