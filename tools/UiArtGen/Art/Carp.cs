/*
 * Yields each carp lazily as a name, a size and a drawing callback; no pixels are drawn until a
 * callback is given a canvas. All callbacks end in one shared painter, so the carp differ only in
 * coat paint, edge colour and the halo flag. Shapes and gradients share the 96-unit grid, so
 * moving the body means moving the gradient ranges too.
 */
using System.Numerics;
using UiArtGen.Atlas;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// The collection's carp: seven numbered koi, each in its own colour, and the seven-colour carp striped in all
/// seven with gold fins and a halo. Drawn on a 96-unit grid (like the icons) and scaled up to the sprite size.
/// </summary>
public static class Carp
{
    public const int Size = 160;

    /// <summary>Body colours of carp 1 … 7: light, mid, deep.</summary>
    private static readonly (uint Light, uint Mid, uint Deep)[] Coats =
    {
        (0xFF8A6E, 0xEE3D2F, 0xB8201F),   // 1 red
        (0xFFC27A, 0xFF8B22, 0xD25E10),   // 2 orange
        (0xFFEE8A, 0xFFC62E, 0xE0930C),   // 3 gold
        (0xA6EE86, 0x40C452, 0x1E8A3C),   // 4 green
        (0x8CF0EA, 0x22BFC0, 0x12878F),   // 5 teal
        (0x8FCBFF, 0x3197F0, 0x1E5CB8),   // 6 blue
        (0xD6A6FF, 0x9B5BE8, 0x6A2DB8),   // 7 violet
    };

    public static IEnumerable<SpriteArt> Sprites()
    {
        for (int k = 0; k < Coats.Length; k++)
        {
            // Local to the loop body so that each callback keeps its own coat; one that captured k
            // and ran after the loop would index with 7, past the table's end.
            var coat = Coats[k];
            yield return new($"flsh{k + 1}", Size, Size, null, c => Koi(c, Paints.Vertical(31f, 69f,
                new Stop(0, Hex(coat.Light)), new Stop(0.6f, Hex(coat.Mid)), new Stop(1, Hex(coat.Deep))), Hex(coat.Deep), halo: false));
        }
        // Spreads seven stops over 0 to 1, so i = 3 lands on 0.5; the 6 is the coat count less one
        // and must follow the table.
        var rainbow = Coats.Select((coat, i) => new Stop(i / 6f, Hex(coat.Mid))).ToArray();
        yield return new("flsh_qicai", Size, Size, null, c => Koi(c, Paints.Linear(30f, 32f, 66f, 70f, rainbow), GoldDark, halo: true));
    }

    private static void Koi(Canvas c, Paint coat, Vector4 edge, bool halo)
    {
        float s = Size / 96f;
        using var scale = c.Transform(Matrix3x2.CreateScale(s));
        if (halo) c.Fill(Sdf.Circle(48f, 48f, 30f), GoldLight, 0.55f, 8f);
        // Rotates first, then shrinks; with y growing downwards, the negative angle lifts the
        // head, on the right. The halo circle is drawn before this and stays upright and full
        // size, but the stars tilt with the fish.
        using var tilt = c.Transform(Matrix3x2.CreateRotation(-14f * MathF.PI / 180f, new Vector2(48f, 48f))
                                     * Matrix3x2.CreateScale(0.86f, new Vector2(48f, 47f)));
        var body = Sdf.Ellipse(53f, 50f, 29f, 18.5f);
        var tail = Sdf.Offset(Sdf.Polygon(new Vector2(29f, 50f), new Vector2(8f, 31f), new Vector2(15f, 50f), new Vector2(8f, 69f)), 2.5f);
        var dorsal = Sdf.Offset(Sdf.Polygon(new Vector2(38f, 36f), new Vector2(54f, 23f), new Vector2(64f, 35f)), 2f);
        var fin = Sdf.Offset(Sdf.Polygon(new Vector2(46f, 63f), new Vector2(40f, 77f), new Vector2(58f, 66f)), 2f);
        var fins = Sdf.Union(tail, dorsal, fin);
        var fish = Sdf.Union(Sdf.SmoothUnion(body, tail, 5f), dorsal, fin);
        Kit.DropShadow(c, fish, 3f, 3f, 0.3f);
        // Lies 1.3 units proud of the silhouette, so the layers painted over it leave a rim.
        c.Fill(Sdf.Offset(fish, 1.3f), edge);
        c.Fill(fins, halo
            ? Paints.Linear(10f, 30f, 60f, 76f, new Stop(0, GoldPale), new Stop(1, GoldDeep))
            : Paints.Linear(10f, 30f, 60f, 76f, new Stop(0, Fade(White, 0.95f)), new Stop(1, Mist)));
        // The outer rays end at y 40 and 60, beyond the narrow tail root, so they are clipped to
        // the tail.
        foreach (float y in new[] { 40f, 50f, 60f })
            c.Fill(Sdf.Intersect(Sdf.Capsule(12f, 50f, 26f, y, 0.9f), tail), edge, 0.45f);
        // Painted after the fins to hide their roots; the small ellipse carries the coat onto the
        // tail joint.
        var trunk = Sdf.SmoothUnion(body, Sdf.Ellipse(29f, 50f, 6f, 5f), 6f);
        c.Fill(trunk, coat);
        c.Fill(Sdf.Intersect(trunk, Sdf.Ellipse(56f, 64f, 25f, 9f)), Paints.Vertical(56f, 70f, Fade(White, 0.85f), Fade(CreamDeep, 0.85f)));
        foreach (var (sx, sy) in new[] { (38f, 45f), (48f, 41f), (48f, 53f), (38f, 57f), (58f, 47f) })
            c.Fill(Sdf.Intersect(Sdf.Arc(sx, sy, 6f, -70f, 140f, 1f), trunk), White, 0.45f);
        Kit.Gloss(c, trunk, Sdf.Ellipse(56f, 40f, 20f, 7f), 33f, 47f, 0.55f, 0.05f);
        c.Fill(Sdf.Circle(70f, 46f, 5.5f), White);
        c.Fill(Sdf.Circle(71.2f, 46.5f, 3.2f), Ink);
        c.Fill(Sdf.Circle(70f, 45f, 1.2f), White);
        c.Fill(Sdf.Capsule(78f, 55f, 86f, 62f, 1.1f), edge, 0.8f);   // whisker
        if (halo)
            foreach (var (x, y, r) in new[] { (20f, 22f, 6f), (80f, 24f, 4.5f), (84f, 78f, 5f) })
                c.Fill(Sdf.Star(x, y, r, r * 0.4f, 4, 0.5f), GoldPale);
    }
}
