using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

public static class Buttons
{
    public const int Width = 320, Height = 128;
    // The face sits inside a margin that the shadow fades out in; the shadow falls down, so the bottom margin is widest.
    private const float Side = 10f, Top = 4f, Bottom = 18f;
    private const float BodyH = Height - Top - Bottom;

    /// <summary>Nine-slice borders: the rounded ends keep their shape; the face between them stretches.</summary>
    public static readonly int[] Border = [(int)(Side + BodyH / 2f) + 2, 0, (int)(Side + BodyH / 2f) + 2, 0];

    public static void Pill(Canvas c, Tone t) => Kit.GlossyButton(c, Side, Top, Width - 2 * Side, BodyH, Look.Pill, t);

    public const int CircleSize = 128;

    public static void Round(Canvas c, Tone t) => Kit.GlossyCircle(c, 64f, 59f, 53f, t);

    public const int CloseSize = 96;

    /// <summary>A white X on a translucent ink disc with a white ring: reads on any panel or backdrop.</summary>
    public static void Close(Canvas c)
    {
        const float cx = 48f, cy = 46f, r = 39f;
        var disc = Sdf.Circle(cx, cy, r);
        Kit.DropShadow(c, disc, 3f, 4f, 0.22f);
        c.Fill(disc, Paints.Vertical(cy - r, cy + r, Fade(Ink, 0.5f), Fade(Ink, 0.68f)));
        c.Fill(Sdf.Ring(cx, cy, r - 2.5f, 2.2f), White, 0.9f);
        const float k = 13.5f;
        var cross = Sdf.Union(Sdf.Capsule(cx - k, cy - k, cx + k, cy + k, Look.IconStroke), Sdf.Capsule(cx - k, cy + k, cx + k, cy - k, Look.IconStroke));
        c.Fill(Sdf.Translate(cross, 0, 2f), Shadow, 0.3f, 1.5f);
        c.Fill(cross, White);
    }
}
