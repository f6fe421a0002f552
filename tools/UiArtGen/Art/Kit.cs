using System.Numerics;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>The recurring parts of the art: shadows, gloss, glossy buttons, coins, seals and envelopes.</summary>
public static class Kit
{
    public static void DropShadow(Canvas c, Shape s, float dy = Look.ShadowOffset, float soft = Look.ShadowSoftness,
        float alpha = Look.ShadowAlpha, float dx = 0f) =>
        c.Fill(Sdf.Translate(s, dx, dy), Shadow, alpha, soft);

    /// <summary>A white highlight fading downwards from y0 to y1, inside both band and body.</summary>
    public static void Gloss(Canvas c, Shape body, Shape band, float y0, float y1, float top = 0.55f, float bottom = 0.08f) =>
        c.Fill(Sdf.Intersect(body, band), Paints.Vertical(y0, y1, Fade(White, top), Fade(White, bottom)));

    /// <summary>The thin crescent along a shape's top edge that catches the light.</summary>
    public static void RimLight(Canvas c, Shape s, float depth, float alpha) =>
        c.Fill(Sdf.Subtract(s, Sdf.Translate(s, 0, depth)), White, alpha);

    /// <summary>The matching dark crescent along the bottom edge, inside the shape.</summary>
    public static void RimShade(Canvas c, Shape s, float depth, Vector4 color, float alpha) =>
        c.Fill(Sdf.Subtract(s, Sdf.Translate(s, 0, -depth)), color, alpha);

    /// <summary>A shadow cast inside a recessed shape by its upper edge, blurred and kept within the shape.</summary>
    public static void InnerShadow(Canvas c, Shape s, float dy, float soft, Vector4 color, float alpha)
    {
        var shifted = Sdf.Translate(s, 0, dy);
        c.Fill((x, y) => -shifted(x, y), color, alpha, soft, s);
    }

    /// <summary>
    /// A glossy button: darker lip under a gradient face, a gloss band over the face's top, a rim light,
    /// a fine outline and a soft shadow. Everything between the rounded ends is constant along x, so the
    /// button stretches sideways cleanly.
    /// </summary>
    public static void GlossyButton(Canvas c, float x, float y, float w, float h, float r, Tone t)
    {
        var body = Sdf.RoundRect(x, y, w, h, r);
        float fh = h - Look.ButtonLip;
        float fr = MathF.Min(r, fh / 2f);
        var face = Sdf.RoundRect(x, y, w, fh, fr);
        DropShadow(c, body);
        c.Fill(body, t.Lip);
        c.Fill(face, Paints.Vertical(y, y + fh, new Stop(0, t.Light), new Stop(0.55f, Vector4.Lerp(t.Light, t.Mid, 0.65f)), new Stop(1, t.Mid)));
        float inset = fr * 0.33f;
        float bandH = fh * 0.46f;
        Gloss(c, face, Sdf.RoundRect(x + inset, y + 5f, w - 2 * inset, bandH, fr), y + 5f, y + 5f + bandH, 0.62f, 0.14f);
        RimLight(c, face, 2.5f, 0.6f);
        c.Fill(Sdf.Outline(body, 1.1f), t.Edge, 0.9f);
    }

    /// <summary>A round glossy button of radius r centred at (cx, cy).</summary>
    public static void GlossyCircle(Canvas c, float cx, float cy, float r, Tone t)
    {
        var body = Sdf.Circle(cx, cy, r);
        float lip = Look.ButtonLip * 0.8f;
        var face = Sdf.Circle(cx, cy - lip / 2f, r - lip / 2f);
        float top = cy - r, faceBottom = cy + r - lip;
        DropShadow(c, body);
        c.Fill(body, Paints.Vertical(top, cy + r, t.Mid, t.Lip));
        c.Fill(face, Paints.Vertical(top, faceBottom, new Stop(0, t.Light), new Stop(0.55f, Vector4.Lerp(t.Light, t.Mid, 0.65f)), new Stop(1, t.Mid)));
        float gy = cy - lip / 2f - r * 0.42f;
        Gloss(c, face, Sdf.Ellipse(cx, gy, r * 0.66f, r * 0.38f), gy - r * 0.38f, gy + r * 0.38f, 0.62f, 0.1f);
        RimLight(c, face, 2.5f, 0.6f);
        c.Fill(Sdf.Outline(body, 1.1f), t.Edge, 0.9f);
    }

    /// <summary>Raised relief: a dark copy below-right, a light copy above-left, then the shape itself.</summary>
    public static void Emboss(Canvas c, Shape s, float depth, Vector4 light, Vector4 dark, Paint face)
    {
        c.Fill(Sdf.Translate(s, depth * 0.6f, depth), dark, 0.85f);
        c.Fill(Sdf.Translate(s, -depth * 0.5f, -depth * 0.8f), light, 0.95f);
        c.Fill(s, face);
    }

    /// <summary>A gold coin of radius r: thick rim, lit face, embossed ring and star, a gloss streak.</summary>
    public static void Coin(Canvas c, float cx, float cy, float r, bool shadow = true)
    {
        var edge = Sdf.Circle(cx, cy, r);
        if (shadow) DropShadow(c, edge, r * 0.08f + 1.5f, r * 0.07f + 1.5f, 0.32f);
        c.Fill(edge, Paints.Vertical(cy - r, cy + r, GoldDeep, GoldEdge));
        float fr = r * 0.9f, fcy = cy - r * 0.06f;
        var face = Sdf.Circle(cx, fcy, fr);
        c.Fill(face, Paints.Radial(cx - fr * 0.3f, fcy - fr * 0.38f, fr * 1.45f,
            new Stop(0, GoldPale), new Stop(0.3f, GoldLight), new Stop(0.72f, Gold), new Stop(1, GoldDeep)));
        float depth = MathF.Max(0.8f, r * 0.035f);
        Emboss(c, Sdf.Ring(cx, fcy, fr * 0.76f, MathF.Max(1f, fr * 0.065f)), depth, GoldPale, GoldDark, Paints.Solid(Gold));
        Emboss(c, Sdf.Star(cx, fcy + fr * 0.02f, fr * 0.46f, fr * 0.21f, 5, fr * 0.05f), depth, GoldPale, GoldDark,
            Paints.Vertical(fcy - fr * 0.45f, fcy + fr * 0.4f, GoldLight, Gold));
        var streak = Sdf.Rotate(Sdf.Ellipse(cx - fr * 0.2f, fcy - fr * 0.5f, fr * 0.55f, fr * 0.22f), cx - fr * 0.2f, fcy - fr * 0.5f, -28f);
        c.Fill(Sdf.Intersect(face, streak), Paints.Vertical(fcy - fr * 0.75f, fcy - fr * 0.25f, Fade(White, 0.55f), Fade(White, 0.05f)));
        c.Fill(Sdf.Outline(edge, MathF.Max(0.6f, r * 0.012f)), GoldEdge, 0.8f);
    }

    /// <summary>The gold seal of an envelope: a lit gold disc with a darker ring and a clear middle for text.</summary>
    public static void Seal(Canvas c, float cx, float cy, float r)
    {
        var disc = Sdf.Circle(cx, cy, r);
        DropShadow(c, disc, r * 0.07f + 1f, r * 0.09f + 1f, 0.38f);
        c.Fill(disc, Paints.Vertical(cy - r, cy + r, GoldDeep, GoldEdge));
        float fr = r * 0.93f, fcy = cy - r * 0.045f;
        var face = Sdf.Circle(cx, fcy, fr);
        c.Fill(face, Paints.Radial(cx - fr * 0.25f, fcy - fr * 0.35f, fr * 1.4f,
            new Stop(0, GoldPale), new Stop(0.35f, GoldLight), new Stop(0.75f, Gold), new Stop(1, GoldDeep)));
        float ringR = fr * 0.8f, ringT = MathF.Max(1.2f, fr * 0.055f);
        c.Fill(Sdf.Ring(cx, fcy + ringT * 0.7f, ringR, ringT), GoldPale, 0.9f);
        c.Fill(Sdf.Ring(cx, fcy, ringR, ringT), GoldDark);
        var streak = Sdf.Ellipse(cx, fcy - fr * 0.55f, fr * 0.6f, fr * 0.3f);
        c.Fill(Sdf.Intersect(face, streak), Paints.Vertical(fcy - fr * 0.85f, fcy - fr * 0.25f, Fade(White, 0.6f), Fade(White, 0f)));
        c.Fill(Sdf.Outline(disc, MathF.Max(0.6f, r * 0.012f)), GoldEdge, 0.85f);
    }

    /// <summary>
    /// A closed red envelope filling (x, y, w, h): a curved top flap edged in gold over the pocket, the gold
    /// seal where the flap ends, and (when there is room) a fine gold frame on the pocket.
    /// </summary>
    public static void ClosedEnvelope(Canvas c, float x, float y, float w, float h, bool detail = true)
    {
        float u = w / 480f;
        float cx = x + w / 2f;
        var body = Sdf.RoundRect(x, y, w, h, Look.EnvelopeRadius * MathF.Max(u, 0.4f));
        DropShadow(c, body, 8f * u + 1f, 10f * u + 1.5f, 0.32f);
        c.Fill(body, Paints.Vertical(y, y + h, Red, RedDeep));
        // A soft warm light on the lower pocket gives the paper some body.
        c.Fill(body, Paints.Radial(cx, y + h * 0.74f, w * 0.6f, h * 0.34f, new Stop(0, Fade(RedLight, 0.45f)), new Stop(1, Fade(RedLight, 0f))));

        float flapDepth = h * 0.44f;
        float fr = w * 1.25f;
        var flapCircle = Sdf.Circle(cx, y + flapDepth - fr, fr);
        var flap = Sdf.Intersect(body, flapCircle);
        if (detail)
        {
            var frame = Sdf.Outline(Sdf.RoundRect(x + 20f * u, y + 20f * u, w - 40f * u, h - 40f * u, (Look.EnvelopeRadius - 14f) * u), 1.6f * u);
            c.Fill(Sdf.Subtract(frame, Sdf.Offset(flapCircle, 10f * u)), Gold, 0.7f);
            // Small gold corner dots finish the frame.
            foreach (var (dx, dy) in new[] { (1, 1), (-1, 1) })
                c.Fill(Sdf.Circle(cx + dx * (w / 2f - 42f * u), y + h - 42f * u, 5f * u), Gold, 0.8f);
        }
        c.Fill(Sdf.Translate(flapCircle, 0, 4f * u + 1f), Shadow, 0.35f, 5f * u + 0.8f, body);
        c.Fill(flap, Paints.Vertical(y, y + flapDepth, RedLight, Red));
        c.Fill(Sdf.Outline(flapCircle, MathF.Max(1.1f, 2.2f * u)), Paints.Vertical(y, y + flapDepth, GoldLight, GoldDeep), 1f, 0f, body);
        RimLight(c, body, 3f * u + 0.5f, 0.35f);
        c.Fill(Sdf.Outline(body, 1f), RedShade, 0.55f);
        Seal(c, cx, y + flapDepth, w * (detail ? 0.165f : 0.2f));
    }
}
