using System.Numerics;
using TextureGen.Output;
using UiArtGen.Art;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace TextureGen.Art;

/// <summary>
/// The snake's faces, in the look of the title art: big white eyes with a dark green rim, rosy cheeks and a
/// plum mouth. Only the features are painted; everything else is transparent and carries the skin colour,
/// so the face sits on the glossy head and its edges blend into the skin. The square spans the head's
/// diameter, upright as the player sees it (top row up). The three faces shown with pupils leave the eyes
/// white: the head's own pupils ("tongkong1", "tongkong2") sit on them at <see cref="EyeCentres"/>.
/// The dizzy and dead faces, shown without pupils, draw spirals and crosses in their place.
/// </summary>
public static class Faces
{
    public const int Size = 256;

    /// <summary>Resource paths of the faces by face name (the head sets "Prop/Img/" + name).</summary>
    public static readonly string[] Names = ["she", "she_bizui", "she_zhangzui", "she_yun", "siwang"];

    private const float Cx = Size / 2f, Cy = Size / 2f;
    private const float EyeDx = 50f, EyeY = 104f, EyeRx = 33f, EyeRy = 39f;
    private static readonly Vector4 Lip = Hex(0x6B2B3A), MouthInside = Hex(0x7A1E32), Tongue = Hex(0xFF7B93);

    /// <summary>Eye centres in texture coordinates (u right, v down from the top row) and the eye's radii in the same units.</summary>
    public static readonly (Vector2 Left, Vector2 Right, Vector2 Radii) EyeCentres =
        (new((Cx - EyeDx) / Size, EyeY / Size), new((Cx + EyeDx) / Size, EyeY / Size), new(EyeRx / Size, EyeRy / Size));

    public static Texture ToTexture(string name)
    {
        var c = Draw(name);
        var rgba = c.ToRgba8();
        Pixels.ColourTransparent(rgba, LevelPalette.Skin);
        return new Texture("Prop/Img/" + name, TextureUse.Face, Size, Size, rgba);
    }

    public static Canvas Draw(string name)
    {
        var c = new Canvas(Size, Size);
        switch (name)
        {
            case "she":
                Cheeks(c, 0.55f);
                Eyes(c);
                Smile(c);
                break;
            case "she_bizui":
                Cheeks(c, 0.75f, puffed: true);
                Eyes(c);
                Chewing(c);
                break;
            case "she_zhangzui":
                Cheeks(c, 0.6f);
                Eyes(c);
                OpenMouth(c);
                break;
            case "she_yun":
                Cheeks(c, 0.45f);
                Eyes(c, spiral: true);
                WavyMouth(c);
                break;
            case "siwang":
                Crosses(c);
                DeadMouth(c);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "no such face");
        }
        return c;
    }

    private static void Cheeks(Canvas c, float alpha, bool puffed = false)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float r = puffed ? 21f : 18f;
            c.Fill(Sdf.Ellipse(Cx + side * 82f, Cy + 34f, r, r * 0.6f), Blush, alpha, 3.5f);
        }
    }

    /// <summary>
    /// The eye whites, always wide open: the head's pupils are drawn over them, so no lid or lash may sit
    /// where a pupil can be.
    /// </summary>
    private static void Eyes(Canvas c, bool spiral = false)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = Cx + side * EyeDx;
            var eye = Sdf.Ellipse(ex, EyeY, EyeRx, EyeRy);
            c.Fill(Sdf.Translate(eye, 0f, 4f), LeafDark, 0.35f, 2.5f);
            c.Fill(eye, Paints.Vertical(EyeY - EyeRy, EyeY + EyeRy, Snow, Mist));
            // Inner shadow under the brow: the eye sits in the head, not on it.
            Kit.InnerShadow(c, eye, 5f, 3f, Hex(0x9FB0C8), 0.45f);
            if (spiral) Spiral(c, ex, EyeY + 2f);
            c.Fill(Sdf.Outline(eye, 1.6f), LeafDark, 0.8f);
        }
    }

    /// <summary>A dizzy spiral of two and a half turns from the middle of the eye outwards.</summary>
    private static void Spiral(Canvas c, float x, float y)
    {
        const float turns = 2.6f, outer = 27f, half = 2.6f;
        float pitch = outer / turns;
        c.Fill((px, py) =>
        {
            float dx = px - x, dy = py - y;
            float r = Sdf.Length(dx, dy);
            float a = MathF.Atan2(dy, dx) / (2f * MathF.PI);
            if (a < 0f) a += 1f;
            // The spiral's radius at this angle on each turn is pitch * (turn + a); take the nearest turn.
            float k = MathF.Round(r / pitch - a);
            k = Math.Clamp(k, 0f, turns - a);
            float d = MathF.Abs(r - pitch * (k + a));
            return r > outer + half ? r - outer : d - half;
        }, Ink);
    }

    private static void Smile(Canvas c)
    {
        c.Fill(Sdf.Arc(Cx, Cy + 22f, 30f, 32f, 116f, 4.8f), Lip);
        c.Fill(Sdf.Circle(Cx - 10f, Cy + 6f, 2.6f), LeafDark, 0.7f);
        c.Fill(Sdf.Circle(Cx + 10f, Cy + 6f, 2.6f), LeafDark, 0.7f);
    }

    /// <summary>A closed, busy mouth: two small bumps like a chewing "w".</summary>
    private static void Chewing(Canvas c)
    {
        c.Fill(Sdf.Arc(Cx - 13f, Cy + 40f, 13f, 20f, 140f, 4.6f), Lip);
        c.Fill(Sdf.Arc(Cx + 13f, Cy + 40f, 13f, 20f, 140f, 4.6f), Lip);
    }

    /// <summary>A wide open mouth with a tongue, ready to swallow.</summary>
    private static void OpenMouth(Canvas c)
    {
        float top = Cy + 24f, w = 38f, h = 46f;
        // A rounded "D": flat-ish top, round bottom.
        var mouth = Sdf.SmoothUnion(Sdf.RoundRect(Cx - w, top, 2 * w, h * 0.45f, 10f), Sdf.Ellipse(Cx, top + h * 0.45f, w * 0.92f, h * 0.55f), 10f);
        mouth = Sdf.Intersect(mouth, Sdf.Below(top));
        c.Fill(Sdf.Translate(mouth, 0f, 3f), LeafDark, 0.35f, 2.5f);
        c.Fill(mouth, Paints.Vertical(top, top + h, Hex(0x4A1020), MouthInside));
        var tongue = Sdf.Intersect(Sdf.Ellipse(Cx + 4f, top + h * 0.86f, w * 0.62f, h * 0.36f), mouth);
        c.Fill(tongue, Paints.Vertical(top + h * 0.55f, top + h, Tongue, Hex(0xE8506E)));
        c.Fill(Sdf.Intersect(Sdf.Capsule(Cx + 4f, top + h * 0.62f, Cx + 4f, top + h * 0.9f, 1.6f), tongue), Hex(0xC93A58), 0.6f);
        // Two small fangs at the top corners.
        foreach (float side in new[] { -1f, 1f })
        {
            float fx = Cx + side * 18f;
            var fang = Sdf.Offset(Sdf.Polygon(new Vector2(fx - 5f, top + 1f), new Vector2(fx + 5f, top + 1f), new Vector2(fx, top + 13f)), 1f);
            c.Fill(Sdf.Intersect(fang, mouth), Snow);
        }
        c.Fill(Sdf.Outline(mouth, 1.8f), Lip, 0.9f);
    }

    private static void WavyMouth(Canvas c)
    {
        c.Fill((x, y) =>
        {
            float t = (x - (Cx - 30f)) / 60f;
            if (t < 0f || t > 1f) return Sdf.Length(x - Math.Clamp(x, Cx - 30f, Cx + 30f), y - (Cy + 42f + 6f * MathF.Sin(Math.Clamp(t, 0f, 1f) * MathF.PI * 3f))) - 4.2f;
            float wave = Cy + 42f + 6f * MathF.Sin(t * MathF.PI * 3f);
            // The wave is gentle, so the vertical gap over the slope is close to the true distance.
            float slope = 6f * MathF.PI * 3f / 60f * MathF.Cos(t * MathF.PI * 3f);
            return MathF.Abs(y - wave) / MathF.Sqrt(1f + slope * slope) - 4.2f;
        }, Lip);
        // A bead of sweat on the brow.
        var drop = Sdf.SmoothUnion(Sdf.Circle(Cx + 98f, Cy - 50f, 9f), Sdf.Polygon(new Vector2(Cx + 90f, Cy - 53f), new Vector2(Cx + 106f, Cy - 53f), new Vector2(Cx + 98f, Cy - 75f)), 3f);
        c.Fill(drop, Paints.Vertical(Cy - 75f, Cy - 41f, Hex(0xE6F7FF), Hex(0x7CCBFF)));
        c.Fill(Sdf.Outline(drop, 1.2f), Hex(0x3A8DD6), 0.8f);
        c.Fill(Sdf.Circle(Cx + 95f, Cy - 48f, 2.6f), White, 0.9f);
    }

    /// <summary>Crossed-out eyes, drawn on the skin where the eyes were.</summary>
    private static void Crosses(Canvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = Cx + side * EyeDx, r = 22f;
            var cross = Sdf.Union(Sdf.Capsule(ex - r, EyeY - r, ex + r, EyeY + r, 7f), Sdf.Capsule(ex - r, EyeY + r, ex + r, EyeY - r, 7f));
            c.Fill(Sdf.Translate(cross, 0f, 3f), LeafDark, 0.4f, 2f);
            c.Fill(cross, Ink);
            c.Fill(Sdf.Outline(cross, 1f), Hex(0x4A3B6B), 0.6f);
        }
    }

    /// <summary>A downturned mouth with the tongue lolling out of its right end.</summary>
    private static void DeadMouth(Canvas c)
    {
        var tongue = Sdf.SmoothUnion(Sdf.Ellipse(Cx + 20f, Cy + 58f, 12f, 16f), Sdf.RoundRect(Cx + 8f, Cy + 40f, 24f, 14f, 4f), 4f);
        c.Fill(Sdf.Translate(tongue, 0f, 3f), LeafDark, 0.35f, 2f);
        c.Fill(tongue, Paints.Vertical(Cy + 40f, Cy + 74f, Tongue, Hex(0xE8506E)));
        c.Fill(Sdf.Capsule(Cx + 20f, Cy + 48f, Cx + 20f, Cy + 64f, 1.5f), Hex(0xC93A58), 0.6f);
        c.Fill(Sdf.Outline(tongue, 1.2f), Lip, 0.8f);
        c.Fill(Sdf.Arc(Cx, Cy + 80f, 44f, 232f, 76f, 4.8f), Lip);
    }
}
