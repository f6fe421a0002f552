using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

public static class Effects
{
    public const int GlowSize = 256;

    /// <summary>A white glow falling smoothly to nothing at its rim (the game tints it).</summary>
    public static void Glow(Canvas c)
    {
        const float cx = GlowSize / 2f, r = GlowSize / 2f - 2f;
        c.Fill(Sdf.Circle(cx, cx, r), (x, y) =>
        {
            float t = Math.Clamp(Sdf.Length(x - cx, y - cx) / r, 0f, 1f);
            // Broad and even, with only a gentle brighter core, so a tint reads as a halo rather than a spot.
            float s = 1f - t * t * (3f - 2f * t);
            float a = MathF.Pow(s, 1.6f) * (0.75f + 0.25f * MathF.Exp(-t * t * 12f));
            return new System.Numerics.Vector4(a, a, a, a);
        });
    }

    public const int RaysSize = 512;

    /// <summary>
    /// Twelve soft gold rays, long and short in turn, fading out well inside the square so the sprite can
    /// spin without its corners showing.
    /// </summary>
    public static void Rays(Canvas c)
    {
        const float cx = RaysSize / 2f, r = RaysSize / 2f - 4f;
        const int n = 12;
        var tint = Hex(0xFFE89A);
        c.Fill(Sdf.Circle(cx, cx, r), (x, y) =>
        {
            float dx = x - cx, dy = y - cx;
            float d = Sdf.Length(dx, dy) / r;
            float turn = (MathF.Atan2(dy, dx) / (2f * MathF.PI) + 1f) * n;
            int ray = (int)MathF.Floor(turn + 0.5f) % n;
            float off = MathF.Abs(turn - MathF.Round(turn)) * 2f;
            // Wedges of constant angle with soft sides; near the centre they melt into a round glow so the
            // middle never shows a sharp point.
            float beam = 1f - Smooth(0.2f, 0.72f, off);
            float length = (ray & 1) == 0 ? 1f : 0.8f;
            float fade = 1f - Smooth(0.2f * length, length, d);
            float core = MathF.Exp(-d * d * 10f);
            float a = Math.Clamp(beam * fade * 0.7f * (1f - 0.8f * core) + core * 0.62f, 0f, 1f) * (1f - Smooth(0.92f, 1f, d));
            return Paints.Premultiply(Fade(tint, a));
        });
    }

    private static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
