/*
 * Paints the title scene in fixed 700 x 500 coordinates, back to front: tilted envelope, two
 * coins, snake, then two more coins and the sparkles. BodySegments samples the curve through Path,
 * using CatmullRom, and returns circles that shrink towards the tail. Draw uses that list twice,
 * merged with the head for a single shadow and then bead by bead through Segment. HeadAndFace
 * follows the beads, because the head has to cover the neck.
 */
using System.Numerics;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// The title art: a cute glossy green snake curled around, a red envelope behind it and gold coins
/// scattered about. The title itself is set in the game's font over or under it.
/// </summary>
public static class Logo
{
    public const int Width = 700, Height = 500;

    // The body's centre line from the neck to the tail tip; segments shrink along it.
    private static readonly Vector2[] Path =
    [
        new(338, 262), new(292, 330), new(300, 398), new(378, 424), new(478, 420), new(566, 386), new(622, 318), new(640, 262),
    ];
    /// <summary>
    /// Must be at least 2, since the spacing divides by Segments - 1.
    /// </summary>
    private const int Segments = 17;
    private const float NeckRadius = 58f, TailRadius = 19f;
    /// <summary>
    /// The head's centre is about 94 from the first point of Path, so the neck bead sits on the
    /// head's rim and half hides behind it. Move the two together.
    /// </summary>
    private static readonly Vector2 Head = new(366, 172);
    private const float HeadRadius = 94f;

    public static void Draw(Canvas c)
    {
        var segs = BodySegments();
        // One merged silhouette gives one even shadow; separate shadows would darken where beads
        // overlap and fall on their neighbours.
        var snake = Sdf.Union(segs.Select(s => Sdf.Circle(s.X, s.Y, s.Z)).Append(Sdf.Circle(Head.X, Head.Y, HeadRadius)).ToArray());

        // The rotation ends with this statement, so the coins and snake are drawn upright.
        using (c.Transform(Matrix3x2.CreateRotation(-14f * MathF.PI / 180f, new Vector2(150f, 200f))))
            Kit.ClosedEnvelope(c, 75f, 95f, 150f, 205f, detail: false);
        Kit.Coin(c, 560f, 86f, 40f);
        Kit.Coin(c, 86f, 400f, 34f);

        Kit.DropShadow(c, snake, 8f, 8f, 0.28f);
        // Runs from tail to neck, so each bead overlaps the smaller one behind it.
        for (int i = segs.Count - 1; i >= 0; i--) Segment(c, segs[i], i);
        HeadAndFace(c);

        Kit.Coin(c, 652f, 168f, 27f);
        Kit.Coin(c, 205f, 446f, 26f);
        Sparkle(c, 490f, 52f, 17f);
        Sparkle(c, 46f, 300f, 13f);
        Sparkle(c, 668f, 420f, 12f);
        Sparkle(c, 250f, 62f, 11f);
    }

    /// <summary>Segment centres and radii (x, y, r), neck first, evenly spaced along the path.</summary>
    private static List<Vector3> BodySegments()
    {
        var line = new List<Vector2>();
        for (int i = 0; i < Path.Length - 1; i++)
        {
            // Clamping the indices repeats the first and last points, which gives the end spans
            // the four points the curve needs.
            Vector2 p0 = Path[Math.Max(i - 1, 0)], p1 = Path[i], p2 = Path[i + 1], p3 = Path[Math.Min(i + 2, Path.Length - 1)];
            for (int k = 0; k < 64; k++) line.Add(CatmullRom(p0, p1, p2, p3, k / 64f));
        }
        // Each span leaves out its own end, as the next span starts there, so the last point is
        // added here: 7 x 64 + 1 = 449 points.
        line.Add(Path[^1]);
        var along = new float[line.Count];
        // Running length up to each sample. Equal steps of the curve's parameter cover unequal
        // distances, so beads are placed by length instead.
        for (int i = 1; i < line.Count; i++) along[i] = along[i - 1] + Vector2.Distance(line[i - 1], line[i]);
        var segs = new List<Vector3>();
        // Not reset per bead: targets only grow, so the search carries on from the last position.
        // It stops at the last pair of samples, keeping j + 1 in range.
        int j = 0;
        for (int s = 0; s < Segments; s++)
        {
            float t = s / (Segments - 1f);
            float target = t * along[^1];
            while (j + 1 < line.Count - 1 && along[j + 1] < target) j++;
            // The floor of 1e-4 prevents a division by zero if two samples coincide.
            float k = (target - along[j]) / MathF.Max(along[j + 1] - along[j], 1e-4f);
            var p = Vector2.Lerp(line[j], line[j + 1], Math.Clamp(k, 0f, 1f));
            // The power below 1 thins the body a little sooner than a straight line would: halfway
            // along, the radius is about 36.4 rather than 38.5.
            segs.Add(new Vector3(p, NeckRadius + (TailRadius - NeckRadius) * MathF.Pow(t, 0.85f)));
        }
        return segs;
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, so the curve passes through the points of Path; p0 and p3
    /// only shape the bend.
    /// </summary>
    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static void Segment(Canvas c, Vector3 s, int index)
    {
        float x = s.X, y = s.Y, r = s.Z;
        var ball = Sdf.Circle(x, y, r);
        // Every other segment a touch lighter: the body reads as round beads, not a tube.
        var light = index % 2 == 0 ? LeafLight : Vector4.Lerp(LeafLight, Leaf, 0.35f);
        c.Fill(Sdf.Offset(ball, 1.5f), LeafDark);
        c.Fill(ball, Paints.Radial(x - r * 0.35f, y - r * 0.4f, r * 1.55f, new Stop(0, light), new Stop(0.5f, Leaf), new Stop(1, LeafDeep)));
        c.Fill(Sdf.Ellipse(x - r * 0.3f, y - r * 0.45f, r * 0.38f, r * 0.22f), Paints.Vertical(y - r * 0.67f, y - r * 0.23f, Fade(White, 0.7f), Fade(White, 0.05f)));
    }

    private static void HeadAndFace(Canvas c)
    {
        float hx = Head.X, hy = Head.Y, r = HeadRadius;
        var head = Sdf.Circle(hx, hy, r);
        c.Fill(Sdf.Offset(head, 2f), LeafDark);
        c.Fill(head, Paints.Radial(hx - r * 0.3f, hy - r * 0.42f, r * 1.6f, new Stop(0, LeafLight), new Stop(0.5f, Leaf), new Stop(1, LeafDeep)));
        Kit.RimShade(c, head, 8f, LeafDeep, 0.5f);
        var gloss = Sdf.Rotate(Sdf.Ellipse(hx - r * 0.3f, hy - r * 0.6f, r * 0.45f, r * 0.2f), hx - r * 0.3f, hy - r * 0.6f, -18f);
        Kit.Gloss(c, head, gloss, hy - r * 0.82f, hy - r * 0.38f, 0.75f, 0.05f);

        foreach (float side in new[] { -1f, 1f })
        {
            float ex = hx + side * 38f, ey = hy - 10f;
            var eye = Sdf.Ellipse(ex, ey, 25f, 30f);
            c.Fill(Sdf.Translate(eye, 0, 3f), LeafDark, 0.35f, 2f);
            c.Fill(eye, Paints.Vertical(ey - 30f, ey + 30f, Snow, Mist));
            c.Fill(Sdf.Outline(eye, 1f), LeafDark, 0.6f);
            // Both pupils shift the same way rather than mirrored, so the eyes look in one
            // direction.
            float px = ex + 4f, py = ey + 6f;
            c.Fill(Sdf.Ellipse(px, py, 14f, 16f), Paints.Radial(px - 3f, py - 4f, 16f, new Stop(0, Hex(0x4A3B6B)), new Stop(1, Ink)));
            c.Fill(Sdf.Circle(px - 5f, py - 7f, 5.5f), White);
            c.Fill(Sdf.Circle(px + 5f, py + 6f, 2.4f), White, 0.85f);
            c.Fill(Sdf.Ellipse(hx + side * 64f, hy + 30f, 15f, 9f), Blush, 0.6f, 2f);
        }
        var smile = Sdf.Arc(hx, hy + 22f, 28f, 30f, 120f, 4.5f);
        c.Fill(smile, Hex(0x6B2B3A));
    }

    /// <summary>A four-pointed twinkle with a warm halo.</summary>
    private static void Sparkle(Canvas c, float x, float y, float r)
    {
        c.Fill(Sdf.Circle(x, y, r * 0.35f), GoldLight, 0.6f, r * 0.35f);
        c.Fill(Sdf.Star(x, y, r, r * 0.22f, 4, r * 0.06f), Paints.Radial(x, y, r, new Stop(0, White), new Stop(1, GoldPale)));
    }
}
