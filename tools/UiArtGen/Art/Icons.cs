/*
 * Paints 96 x 96 icons onto a Canvas supplied by the caller, with no state kept between calls. The
 * line icons each merge their parts into one shape and hand it to WhiteIcon, which paints shadow
 * and face. Star, Fish, Chip and Gift are painted in colour instead: a drop shadow of the whole
 * silhouette, a slightly grown dark copy as outline, the gradient faces, then highlights. Later
 * fills cover earlier ones, so the order of the calls is part of each picture.
 */
using System.Numerics;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// 96 px icons. The interface ones are pure white (the game may tint them) with a soft warm shadow so they
/// read on light buttons too; all line work uses one stroke width and round ends.
/// </summary>
public static class Icons
{
    /// <summary>
    /// The drawings use literal coordinates in a 96-unit square, so changing this number alone does
    /// not rescale them.
    /// </summary>
    public const int Size = 96;
    private const float S = Look.IconStroke;

    /// <summary>
    /// Takes the whole icon as one shape. Filling parts one by one would drop each later part's
    /// shadow onto the white of an earlier one. Holes must already be cut out, so that they stay
    /// open in both fills.
    /// </summary>
    private static void WhiteIcon(Canvas c, Shape icon)
    {
        c.Fill(Sdf.Translate(icon, 0, 3f), Shadow, 0.3f, 2.5f);
        c.Fill(icon, White);
    }

    public static void Setting(Canvas c)
    {
        const float cx = 48f, cy = 48f;
        var teeth = new List<Shape> { Sdf.Circle(cx, cy, 27f) };
        // One upright tooth is turned about the centre in 45 degree steps. It runs from y 11 to 31
        // while the hub's top is at y 21, so 10 units are buried in the hub and no gap shows at
        // the root.
        for (int i = 0; i < 8; i++)
            teeth.Add(Sdf.Rotate(Sdf.RoundRect(cx - 8.5f, cy - 37f, 17f, 20f, 4f), cx, cy, i * 45f));
        WhiteIcon(c, Sdf.Subtract(Sdf.Union(teeth.ToArray()), Sdf.Circle(cx, cy, 11f)));
    }

    public static void Pause(Canvas c) =>
        WhiteIcon(c, Sdf.Union(Sdf.RoundRect(25f, 20f, 17f, 56f, 6f), Sdf.RoundRect(54f, 20f, 17f, 56f, 6f)));

    /// <summary>
    /// Cells span 17 to 45 and 51 to 79 on both axes, leaving a gap of 6 and equal margins of 17.
    /// </summary>
    public static void Level(Canvas c)
    {
        var cells = new List<Shape>();
        foreach (float y in new[] { 17f, 51f })
        foreach (float x in new[] { 17f, 51f })
            cells.Add(Sdf.RoundRect(x, y, 28f, 28f, 8f));
        WhiteIcon(c, Sdf.Union(cells.ToArray()));
    }

    /// <summary>A wallet with a note sticking out of it and a clasp tab.</summary>
    public static void Withdraw(Canvas c)
    {
        var wallet = Sdf.RoundRect(13f, 33f, 66f, 48f, Look.SmallRadius);
        var note = Sdf.Rotate(Sdf.RoundRect(24f, 15f, 48f, 34f, 5f), 48f, 32f, -12f);
        // The hole turns about the same pivot and angle as the note, so it keeps its place on it.
        // Cutting away the wallet grown by 4 leaves a clear gap; without it, white on white would
        // merge into one blob.
        var noteShown = Sdf.Subtract(Sdf.Subtract(note, Sdf.Offset(wallet, 4f)), Sdf.Rotate(Sdf.Circle(46f, 28f, 5f), 48f, 32f, -12f));
        var clasp = Sdf.RoundRect(55f, 47f, 30f, 21f, 8f);
        // The same trick parts the clasp from the wallet, with a gap of 3.5.
        var body = Sdf.Subtract(wallet, Sdf.Offset(clasp, 3.5f));
        WhiteIcon(c, Sdf.Union(noteShown, body, Sdf.Subtract(clasp, Sdf.Circle(66f, 57.5f, 4f))));
    }

    /// <summary>
    /// The three strokes share the point (25, 48), so their round ends merge into the arrow's tip.
    /// </summary>
    public static void Back(Canvas c) =>
        WhiteIcon(c, Sdf.Union(Sdf.Capsule(25f, 48f, 72f, 48f, S), Sdf.Capsule(25f, 48f, 46f, 27f, S), Sdf.Capsule(25f, 48f, 46f, 69f, S)));

    /// <summary>
    /// The offset grows the polygon by 3 on each side, so it covers x 14 to 48 before dx moves it.
    /// SoundOn shifts it left to make room for the waves.
    /// </summary>
    private static Shape Speaker(float dx) => Sdf.Translate(Sdf.Offset(Sdf.Polygon(
        new Vector2(17f, 40f), new Vector2(30f, 40f), new Vector2(45f, 27f), new Vector2(45f, 69f), new Vector2(30f, 56f), new Vector2(17f, 56f)), 3f), dx, 0);

    /// <summary>
    /// Each start angle is minus half its sweep (-48 and 96, -50 and 100), which centres the waves
    /// on the horizontal.
    /// </summary>
    public static void SoundOn(Canvas c) => WhiteIcon(c, Sdf.Union(Speaker(-3f),
        Sdf.Arc(46f, 48f, 13f, -48f, 96f, S * 0.85f), Sdf.Arc(46f, 48f, 26f, -50f, 100f, S * 0.85f)));

    public static void SoundOff(Canvas c) => WhiteIcon(c, Sdf.Union(Speaker(0f),
        Sdf.Capsule(61f, 38f, 81f, 58f, S * 0.9f), Sdf.Capsule(81f, 38f, 61f, 58f, S * 0.9f)));

    /// <summary>
    /// The second note is the first moved 36 right and 8 up, and the beam rises by the same 8. Move
    /// the heads, stems and beam together or they come apart.
    /// </summary>
    private static Shape Notes()
    {
        var head1 = Sdf.Rotate(Sdf.Ellipse(31f, 68f, 12.5f, 9.5f), 31f, 68f, -20f);
        var head2 = Sdf.Rotate(Sdf.Ellipse(67f, 60f, 12.5f, 9.5f), 67f, 60f, -20f);
        var stem1 = Sdf.RoundRect(37f, 27f, 7f, 40f, 2f);
        var stem2 = Sdf.RoundRect(73f, 19f, 7f, 40f, 2f);
        var beam = Sdf.Offset(Sdf.Polygon(new Vector2(39f, 23f), new Vector2(78f, 15f), new Vector2(78f, 27f), new Vector2(39f, 35f)), 2f);
        return Sdf.Union(head1, head2, stem1, stem2, beam);
    }

    public static void MusicOn(Canvas c) => WhiteIcon(c, Notes());

    /// <summary>The notes struck through, with a clear gap either side of the stroke so it reads at small sizes.</summary>
    public static void MusicOff(Canvas c)
    {
        var slash = Sdf.Capsule(16f, 16f, 82f, 82f, S * 0.9f);
        // The slash is joined on after the cut; subtracting last would erase it too. With a
        // half-width of 4.5 plus the 4.5 offset, the cut reaches 9 from the slash's centre line.
        WhiteIcon(c, Sdf.Union(Sdf.Subtract(Notes(), Sdf.Offset(slash, 4.5f)), slash));
    }

    public static void Lock(Canvas c)
    {
        // Clipping at y 50 removes the lower curve of the loop. The body starts at y 42, so the
        // cut ends are hidden inside it.
        var shackle = Sdf.Intersect(Sdf.Outline(Sdf.RoundRect(31f, 14f, 34f, 52f, Look.Pill), S), Sdf.Above(50f));
        var body = Sdf.RoundRect(19f, 42f, 58f, 42f, Look.SmallRadius);
        var keyhole = Sdf.Union(Sdf.Circle(48f, 59f, 6f), Sdf.Capsule(48f, 60f, 48f, 71f, 3f));
        WhiteIcon(c, Sdf.Subtract(Sdf.Union(shackle, body), keyhole));
    }

    /// <summary>A gold star with a deep gold outline, lit face and gloss.</summary>
    public static void Star(Canvas c)
    {
        var star = Sdf.Star(48f, 51f, 41f, 19.5f, 5, 4.5f);
        Kit.DropShadow(c, star, 3f, 3f, 0.3f);
        // Painted before the face, which then covers all but a 1.5-unit rim.
        c.Fill(Sdf.Offset(star, 1.5f), GoldEdge);
        c.Fill(star, Paints.Vertical(12f, 86f, new Stop(0, GoldLight), new Stop(0.55f, Gold), new Stop(1, GoldDeep)));
        var inner = Sdf.Star(48f, 52f, 25f, 12f, 5, 3f);
        c.Fill(inner, Paints.Vertical(28f, 74f, Fade(GoldPale, 0.55f), Fade(GoldLight, 0.1f)));
        Kit.Gloss(c, star, Sdf.Ellipse(44f, 34f, 26f, 15f), 20f, 48f, 0.6f, 0.05f);
        Kit.RimLight(c, star, 2f, 0.6f);
    }

    /// <summary>A koi carp swimming up and to the right: red body, gold fins and belly, a few scale lines.</summary>
    public static void Fish(Canvas c)
    {
        // Tilted nose-up and drawn a little smaller so the tail and fins clear the edge with their shadow.
        using var tilt = c.Transform(Matrix3x2.CreateRotation(-14f * MathF.PI / 180f, new Vector2(48f, 48f)) * Matrix3x2.CreateScale(0.9f, new Vector2(48f, 46f)));
        var body = Sdf.Ellipse(53f, 50f, 29f, 18.5f);
        var tail = Sdf.Offset(Sdf.Polygon(new Vector2(29f, 50f), new Vector2(8f, 31f), new Vector2(15f, 50f), new Vector2(8f, 69f)), 2.5f);
        var dorsal = Sdf.Offset(Sdf.Polygon(new Vector2(38f, 36f), new Vector2(54f, 23f), new Vector2(64f, 35f)), 2f);
        var fin = Sdf.Offset(Sdf.Polygon(new Vector2(46f, 63f), new Vector2(40f, 77f), new Vector2(58f, 66f)), 2f);
        var fins = Sdf.Union(tail, dorsal, fin);
        // The tail is blended into the body for a smooth silhouette, used for the shadow and
        // outline. The separate fins shape exists because they take gold paint.
        var fish = Sdf.Union(Sdf.SmoothUnion(body, tail, 5f), dorsal, fin);
        Kit.DropShadow(c, fish, 3f, 3f, 0.3f);
        c.Fill(Sdf.Offset(fish, 1.3f), RedShade);
        c.Fill(fins, Paints.Linear(10f, 30f, 60f, 76f, new Stop(0, GoldLight), new Stop(1, GoldDeep)));
        foreach (float y in new[] { 40f, 50f, 60f })
            c.Fill(Sdf.Intersect(Sdf.Capsule(12f, 50f, 26f, y, 0.9f), tail), GoldDark, 0.55f);
        // The small extra ellipse carries the red over the tail's root. Painted after the fins,
        // the trunk also hides their bases.
        var trunk = Sdf.SmoothUnion(body, Sdf.Ellipse(29f, 50f, 6f, 5f), 6f);
        c.Fill(trunk, Paints.Vertical(31f, 69f, new Stop(0, RedLight), new Stop(0.6f, Palette.Red), new Stop(1, RedDeep)));
        c.Fill(Sdf.Intersect(trunk, Sdf.Ellipse(56f, 64f, 25f, 9f)), Paints.Vertical(56f, 70f, Fade(GoldLight, 0.9f), Fade(Gold, 0.9f)));
        // Each arc is clipped to the trunk, so scales near the edge cannot spill onto the fins or
        // background.
        foreach (var (sx, sy) in new[] { (38f, 45f), (48f, 41f), (48f, 53f), (38f, 57f), (58f, 47f) })
            c.Fill(Sdf.Intersect(Sdf.Arc(sx, sy, 6f, -70f, 140f, 1f), trunk), GoldLight, 0.6f);
        Kit.Gloss(c, trunk, Sdf.Ellipse(56f, 40f, 20f, 7f), 33f, 47f, 0.55f, 0.05f);
        c.Fill(Sdf.Circle(70f, 46f, 5.5f), White);
        c.Fill(Sdf.Circle(71.2f, 46.5f, 3.2f), Ink);
        c.Fill(Sdf.Circle(70f, 45f, 1.2f), White);
        c.Fill(Sdf.Arc(80f, 60f, 6f, 200f, 120f, 1.2f), Gold);
    }

    /// <summary>A torn piece of a red bank note: a printed frame, a gold medallion and a jagged edge.</summary>
    public static void Chip(Canvas c)
    {
        // Stays in force until the method returns, so all the coordinates below are those of the
        // untilted note, whose centre is the pivot (48, 48).
        using var tilt = c.Transform(Matrix3x2.CreateRotation(-14f * MathF.PI / 180f, new Vector2(48f, 48f)));
        var note = Sdf.RoundRect(10f, 25f, 76f, 46f, 6f);
        // Only the jagged right side crosses the note; the other sides lie outside it, so the
        // intersection leaves the three remaining edges whole.
        var torn = Sdf.Polygon(new Vector2(0f, 10f), new Vector2(68f, 10f), new Vector2(62f, 30f), new Vector2(72f, 38f),
            new Vector2(63f, 48f), new Vector2(74f, 58f), new Vector2(64f, 68f), new Vector2(70f, 86f), new Vector2(0f, 86f));
        var piece = Sdf.Intersect(note, torn);
        Kit.DropShadow(c, piece, 3f, 3f, 0.3f);
        c.Fill(Sdf.Offset(piece, 1f), RedShade, 0.9f);
        c.Fill(piece, Paints.Vertical(25f, 71f, Hex(0xFF8E7C), Hex(0xE6483C)));
        c.Fill(Sdf.Intersect(Sdf.Outline(Sdf.RoundRect(15f, 30f, 66f, 36f, 3f), 1f), torn), White, 0.5f);
        // Clipped to the tear as well: the middle line would run past x 66, but at y 48 the paper
        // ends at x 63.
        foreach (float y in new[] { 40f, 48f, 56f })
            c.Fill(Sdf.Intersect(Sdf.Capsule(46f, y, 66f, y, 1.6f), torn), White, 0.45f);
        Kit.Coin(c, 30f, 48f, 12f, shadow: false);
        Kit.RimLight(c, piece, 1.5f, 0.5f);
    }

    /// <summary>A red present with a gold ribbon and bow.</summary>
    public static void Gift(Canvas c)
    {
        var box = Sdf.RoundRect(19f, 46f, 58f, 38f, 6f);
        var lid = Sdf.RoundRect(14f, 34f, 68f, 17f, 6f);
        var loopL = Sdf.Rotate(Sdf.Ellipse(35f, 25f, 14f, 8.5f), 35f, 25f, 28f);
        var loopR = Sdf.Rotate(Sdf.Ellipse(61f, 25f, 14f, 8.5f), 61f, 25f, -28f);
        var bow = Sdf.Union(loopL, loopR);
        Kit.DropShadow(c, Sdf.Union(box, lid, bow), 3f, 3f, 0.3f);
        // One gradient spans the full height of the gift, so bow and ribbon take their shade from
        // the same light.
        Paint gold = Paints.Vertical(12f, 84f, GoldLight, GoldDeep);
        c.Fill(Sdf.Offset(bow, 1.2f), GoldEdge);
        c.Fill(bow, gold);
        c.Fill(Sdf.Rotate(Sdf.Ellipse(38f, 25f, 6f, 3f), 38f, 25f, 28f), GoldDark, 0.8f);
        c.Fill(Sdf.Rotate(Sdf.Ellipse(58f, 25f, 6f, 3f), 58f, 25f, -28f), GoldDark, 0.8f);
        c.Fill(Sdf.Offset(Sdf.Union(box, lid), 1.2f), RedShade);
        c.Fill(box, Paints.Vertical(46f, 84f, Palette.Red, RedDeep));
        // Clipped to the box, so the lid darkens only the box front. It must come before the lid,
        // which covers its upper part.
        c.Fill(Sdf.Translate(lid, 0, 3f), Shadow, 0.35f, 2f, box);
        c.Fill(lid, Paints.Vertical(34f, 51f, RedLight, Palette.Red));
        // The strip is taller than the gift and is trimmed to box and lid, so it follows their
        // outline at top and bottom.
        var ribbon = Sdf.Intersect(Sdf.Union(box, lid), Sdf.RoundRect(41f, 0f, 14f, 96f, 0f));
        c.Fill(ribbon, gold);
        c.Fill(Sdf.Intersect(ribbon, Sdf.RoundRect(41f, 0f, 4f, 96f, 0f)), GoldPale, 0.6f);
        Kit.RimLight(c, lid, 2f, 0.5f);
        // The knot comes last to cover the place where the loops meet the lid.
        c.Fill(Sdf.Circle(48f, 31f, 6.5f), Paints.Vertical(24f, 38f, GoldLight, GoldDeep));
        c.Fill(Sdf.Outline(Sdf.Circle(48f, 31f, 6.5f), 0.7f), GoldEdge);
    }
}
