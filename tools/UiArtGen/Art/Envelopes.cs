using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

public static class Envelopes
{
    public const int ClosedW = 520, ClosedH = 700;
    public const int OpenW = 520, OpenH = 820;
    public const int SmallW = 120, SmallH = 150;

    // Envelope bodies: 480 x 656, with room around them for the shadow.
    private const float BodyW = 480f, BodyH = 656f, Margin = 20f;

    public static void Closed(Canvas c) => Kit.ClosedEnvelope(c, Margin, 12f, BodyW, BodyH);

    public static void Small(Canvas c) => Kit.ClosedEnvelope(c, 12f, 7f, 96f, 128f, detail: false);

    /// <summary>
    /// The opened envelope: the flap folded up behind, the dark inside, a cream letter card (where the game
    /// writes the amount) rising out of the pocket, and the pocket front with its gold-edged curved mouth.
    /// </summary>
    public static void Open(Canvas c)
    {
        const float x = Margin, w = BodyW, cx = x + w / 2f;
        const float flapH = 118f;
        const float bodyTop = 12f + flapH;
        const float bodyBottom = bodyTop + BodyH;
        var body = Sdf.RoundRect(x, bodyTop, w, BodyH, Look.EnvelopeRadius);

        // The flap stands up behind the envelope: a half ellipse showing its darker inner side.
        var flapEllipse = Sdf.Ellipse(cx, bodyTop + 14f, w / 2f - 2f, flapH + 14f);
        var flap = Sdf.Intersect(flapEllipse, Sdf.Above(bodyTop + 30f));
        Kit.DropShadow(c, Sdf.Union(body, flap), 9f, 11f, 0.32f);
        c.Fill(flap, Paints.Vertical(bodyTop - flapH, bodyTop + 30f, RedDeep, RedDark));
        c.Fill(Sdf.Intersect(Sdf.Outline(flapEllipse, 2.4f), Sdf.Above(bodyTop + 30f)), Paints.Vertical(bodyTop - flapH, bodyTop, GoldLight, GoldDeep));

        // Inside the envelope, behind the card: darker than the front, in shade under its top edge.
        c.Fill(body, Paints.Vertical(bodyTop, bodyTop + 280f, RedDark, RedDeep));
        Kit.InnerShadow(c, body, 10f, 8f, RedShade, 0.5f);
        c.Fill(Sdf.Outline(body, 1f), RedShade, 0.55f);

        // The letter card.
        const float cardX = x + 42f, cardW = w - 84f, cardTop = bodyTop - 62f, cardH = 430f;
        var card = Sdf.RoundRect(cardX, cardTop, cardW, cardH, Look.SmallRadius * 1.5f);
        c.Fill(Sdf.Translate(card, 0, 4f), Shadow, 0.3f, 5f, body);
        c.Fill(card, Paints.Vertical(cardTop, cardTop + cardH, Cream, CreamDeep));
        Kit.RimLight(c, card, 2f, 0.8f);
        c.Fill(Sdf.Outline(Sdf.RoundRect(cardX + 14f, cardTop + 14f, cardW - 28f, cardH - 28f, Look.SmallRadius), 1.4f), CreamLine);
        // A gold crest at the top of the card: a small coin between two fine lines.
        Kit.Coin(c, cx, cardTop + 52f, 20f, shadow: false);
        c.Fill(Sdf.Capsule(cx - 130f, cardTop + 52f, cx - 34f, cardTop + 52f, 1.4f), GoldDeep, 0.8f);
        c.Fill(Sdf.Capsule(cx + 34f, cardTop + 52f, cx + 130f, cardTop + 52f, 1.4f), GoldDeep, 0.8f);
        c.Fill(Sdf.Outline(card, 0.7f), CreamLine, 0.9f);

        // The pocket front, its mouth dipping in the middle.
        const float mouthY = bodyTop + 262f, mouthR = w * 1.1f;
        var mouth = Sdf.Circle(cx, mouthY - mouthR, mouthR);
        var pocket = Sdf.Subtract(body, mouth);
        c.Fill(Sdf.Translate(pocket, 0, -3f), Shadow, 0.35f, 6f, card);
        c.Fill(pocket, Paints.Vertical(bodyTop + 200f, bodyBottom, Red, RedDeep));
        c.Fill(pocket, Paints.Radial(cx, bodyTop + BodyH * 0.72f, w * 0.6f, BodyH * 0.32f,
            new Stop(0, Fade(RedLight, 0.45f)), new Stop(1, Fade(RedLight, 0f))));
        var frame = Sdf.Outline(Sdf.RoundRect(x + 20f, bodyTop + 20f, w - 40f, BodyH - 40f, Look.EnvelopeRadius - 14f), 1.6f);
        c.Fill(Sdf.Subtract(frame, Sdf.Offset(mouth, 10f)), Gold, 0.7f);
        foreach (int side in new[] { 1, -1 })
            c.Fill(Sdf.Circle(cx + side * (w / 2f - 42f), bodyBottom - 42f, 5f), Gold, 0.8f);
        c.Fill(Sdf.Outline(mouth, 2.4f), Paints.Vertical(mouthY - 60f, mouthY, GoldLight, GoldDeep), 1f, 0f, body);
        c.Fill(Sdf.Outline(body, 1f), RedShade, 0.55f, 0f, Sdf.Offset(pocket, 1.5f));
        // The opened seal stays on the pocket as a gold medallion.
        Kit.Seal(c, cx, bodyTop + BodyH * 0.64f, 58f);
    }
}
