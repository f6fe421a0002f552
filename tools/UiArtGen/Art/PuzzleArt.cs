using System.Numerics;
using UiArtGen.Atlas;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// The link-cell puzzle: a water backdrop, cream tiles, the red body the path is drawn with (sliced, so it
/// stretches into the gap towards the previous cell), the guide arrow (pointing left; the game turns it), a
/// mark, the carp's head (mouth down), eyes, fins and tail (pointing left), the tutorial hand and the menu icon.
/// </summary>
public static class PuzzleArt
{
    public const int Cell = 150;
    /// <summary>The red body's art keeps this far inside its image, so neighbouring bodies meet in the gap between tiles.</summary>
    private const float BodyInset = 12f;
    private static readonly int[] BodyBorder = [44, 44, 44, 44];

    private static readonly Vector4 WaterTop = Hex(0x9BE7F2);
    private static readonly Vector4 WaterBottom = Hex(0x3AAFD0);
    private static readonly Vector4 Orange = Hex(0xFF9A1F);

    public static IEnumerable<SpriteArt> Sprites { get; } =
    [
        new("puzzle_bg", 108, 192, null, Backdrop, FullBleed: true),
        new("puzzle_cell", Cell, Cell, null, Tile),
        new("puzzle_body", Cell, Cell, BodyBorder, Body),
        new("puzzle_arrow", 96, 96, null, Arrow),
        new("puzzle_mark", 80, 80, null, Mark),
        new("fish_head", 110, 110, null, Head),
        new("fish_eye", 28, 28, null, Eye),
        new("fish_fin", 46, 40, null, Fin),
        new("fish_fin_r", 46, 40, null, FinMirrored),
        new("fish_tail", 90, 90, null, Tail),
        new("puzzle_hand", 120, 140, null, Hand),
        new("icon_puzzle", Icons.Size, Icons.Size, null, MenuIcon),
    ];

    /// <summary>Pale water at the top deepening below, with a few soft light patches.</summary>
    private static void Backdrop(Canvas c)
    {
        c.Fill(Sdf.Below(-1f), Paints.Vertical(0f, 192f, WaterTop, WaterBottom));
        foreach (var (x, y, rx, ry) in new[] { (20f, 30f, 30f, 8f), (80f, 70f, 26f, 6f), (40f, 130f, 34f, 7f), (90f, 170f, 22f, 5f) })
            c.Fill(Sdf.Ellipse(x, y, rx, ry), White, 0.12f, 4f);
    }

    /// <summary>A cream tile with a soft shadow and a faint lit top edge.</summary>
    private static void Tile(Canvas c)
    {
        var tile = Sdf.RoundRect(8f, 6f, Cell - 16f, Cell - 18f, 22f);
        Kit.DropShadow(c, tile, 4f, 4f, 0.22f);
        c.Fill(Sdf.Offset(tile, 1.5f), CreamLine);
        c.Fill(tile, Paints.Vertical(6f, Cell - 12f, Cream, CreamDeep));
        Kit.RimLight(c, tile, 3f, 0.7f);
    }

    /// <summary>The carp's red body: flat in the middle (it stretches), a darker rim and a lit top edge in the corners' reach.</summary>
    private static void Body(Canvas c)
    {
        var body = Sdf.RoundRect(BodyInset, BodyInset, Cell - 2 * BodyInset, Cell - 2 * BodyInset, 30f);
        c.Fill(Sdf.Offset(body, 1.5f), RedDark);
        c.Fill(body, Red);
        c.Fill(Sdf.Outline(Sdf.Offset(body, -6f), 2f), Fade(RedLight, 0.9f));
    }

    /// <summary>A bold orange arrow pointing left, outlined in white so it reads on the tiles.</summary>
    private static void Arrow(Canvas c)
    {
        var head = Sdf.Offset(Sdf.Polygon(new Vector2(16f, 48f), new Vector2(48f, 20f), new Vector2(48f, 76f)), 4f);
        var shaft = Sdf.RoundRect(40f, 38f, 40f, 20f, 6f);
        var arrow = Sdf.Union(head, shaft);
        Kit.DropShadow(c, arrow, 2f, 2f, 0.25f);
        c.Fill(Sdf.Offset(arrow, 3f), White);
        c.Fill(arrow, Paints.Vertical(20f, 76f, Hex(0xFFC247), Orange));
    }

    /// <summary>A small ink cross.</summary>
    private static void Mark(Canvas c)
    {
        var cross = Sdf.Union(Sdf.Capsule(22f, 22f, 58f, 58f, 7f), Sdf.Capsule(58f, 22f, 22f, 58f, 7f));
        c.Fill(Sdf.Offset(cross, 3f), White, 0.9f);
        c.Fill(cross, Ink, 0.8f);
    }

    /// <summary>The carp's head seen from above, mouth down: red like the body, gold cheeks, a dark mouth.</summary>
    private static void Head(Canvas c)
    {
        var skull = Sdf.SmoothUnion(Sdf.Ellipse(55f, 44f, 42f, 36f), Sdf.Ellipse(55f, 74f, 30f, 26f), 14f);
        Kit.DropShadow(c, skull, 3f, 3f, 0.25f);
        c.Fill(Sdf.Offset(skull, 1.5f), RedDark);
        c.Fill(skull, Paints.Radial(55f, 40f, 50f, new Stop(0, RedLight), new Stop(0.7f, Red), new Stop(1, RedDeep)));
        c.Fill(Sdf.Intersect(skull, Sdf.Ellipse(30f, 62f, 14f, 10f)), Gold, 0.55f);
        c.Fill(Sdf.Intersect(skull, Sdf.Ellipse(80f, 62f, 14f, 10f)), Gold, 0.55f);
        c.Fill(Sdf.Ellipse(55f, 94f, 10f, 5f), RedShade);
        c.Fill(Sdf.Arc(36f, 96f, 12f, 180f, 80f, 1.6f), GoldLight);
        c.Fill(Sdf.Arc(74f, 96f, 12f, 280f, 80f, 1.6f), GoldLight);
        Kit.Gloss(c, skull, Sdf.Ellipse(55f, 24f, 28f, 12f), 12f, 36f, 0.45f, 0.05f);
    }

    private static void Eye(Canvas c)
    {
        c.Fill(Sdf.Circle(14f, 14f, 11f), White);
        c.Fill(Sdf.Outline(Sdf.Circle(14f, 14f, 11f), 0.8f), RedShade, 0.6f);
        c.Fill(Sdf.Circle(14f, 16f, 6f), Ink);
        c.Fill(Sdf.Circle(12f, 13f, 2f), White);
    }

    /// <summary>A gold side fin reaching down and out from its root at the top right.</summary>
    private static void Fin(Canvas c)
    {
        var fin = Sdf.Offset(Sdf.Polygon(new Vector2(36f, 8f), new Vector2(9f, 28f), new Vector2(19f, 31f), new Vector2(37f, 18f)), 3f);
        c.Fill(Sdf.Offset(fin, 1.2f), GoldEdge);
        c.Fill(fin, Paints.Linear(40f, 6f, 8f, 34f, new Stop(0, GoldLight), new Stop(1, GoldDeep)));
        foreach (var (x, y) in new[] { (14f, 27f), (22f, 29f), (30f, 24f) })
            c.Fill(Sdf.Intersect(Sdf.Capsule(36f, 11f, x, y, 0.8f), fin), GoldDark, 0.6f);
    }

    /// <summary>The right-hand fin: the left one mirrored (the interface draws no negative scales).</summary>
    private static void FinMirrored(Canvas c)
    {
        using var mirror = c.Transform(new Matrix3x2(-1f, 0f, 0f, 1f, 46f, 0f));
        Fin(c);
    }

    /// <summary>The forked tail fin, fanning out to the left from its root on the right.</summary>
    private static void Tail(Canvas c)
    {
        var fan = Sdf.Offset(Sdf.Polygon(new Vector2(78f, 39f), new Vector2(78f, 51f), new Vector2(12f, 76f), new Vector2(30f, 45f), new Vector2(12f, 12f)), 4f);
        var root = Sdf.Ellipse(72f, 45f, 12f, 12f);
        var tail = Sdf.SmoothUnion(fan, root, 8f);
        Kit.DropShadow(c, tail, 3f, 3f, 0.25f);
        c.Fill(Sdf.Offset(tail, 1.5f), RedDark);
        c.Fill(tail, Paints.Linear(80f, 45f, 8f, 45f, new Stop(0, Red), new Stop(0.55f, RedLight), new Stop(1, GoldLight)));
        foreach (var (x, y) in new[] { (16f, 18f), (24f, 30f), (30f, 45f), (24f, 60f), (16f, 72f) })
            c.Fill(Sdf.Intersect(Sdf.Capsule(74f, 45f, x, y, 1f), tail), RedDeep, 0.45f);
        c.Fill(Sdf.Circle(74f, 45f, 10f), Red);
    }

    /// <summary>A white cartoon hand, index finger up and to the left (its tip near the top-left corner), with a blue cuff.</summary>
    private static void Hand(Canvas c)
    {
        using var tilt = c.Transform(Matrix3x2.CreateRotation(-22f * MathF.PI / 180f, new Vector2(60f, 70f)));
        var finger = Sdf.Capsule(52f, 22f, 52f, 70f, 11f);
        var palm = Sdf.RoundRect(38f, 58f, 52f, 50f, 18f);
        var knuckles = Sdf.Union(Sdf.Circle(70f, 64f, 10f), Sdf.Circle(82f, 70f, 9f), Sdf.Circle(88f, 80f, 8f));
        var thumb = Sdf.Capsule(40f, 84f, 28f, 70f, 9f);
        var hand = Sdf.Union(finger, palm, knuckles, thumb);
        var cuff = Sdf.RoundRect(42f, 104f, 48f, 20f, 6f);
        Kit.DropShadow(c, Sdf.Union(hand, cuff), 4f, 4f, 0.3f);
        c.Fill(Sdf.Offset(Sdf.Union(hand, cuff), 3f), Ink, 0.85f);
        c.Fill(cuff, Paints.Vertical(104f, 124f, Hex(0x7FB3FF), Hex(0x3D74E0)));
        c.Fill(hand, Paints.Vertical(20f, 108f, White, Hex(0xF1F1F4)));
        c.Fill(Sdf.Outline(Sdf.Circle(70f, 64f, 10f), 0.8f), Steel);
        c.Fill(Sdf.Outline(Sdf.Circle(82f, 70f, 9f), 0.8f), Steel);
    }

    /// <summary>The menu's puzzle icon: four cream tiles with a red path and a carp's head on it.</summary>
    private static void MenuIcon(Canvas c)
    {
        var tiles = new List<Shape>();
        foreach (float y in new[] { 14f, 50f })
        foreach (float x in new[] { 14f, 50f })
            tiles.Add(Sdf.RoundRect(x, y, 32f, 32f, 8f));
        var board = Sdf.Union(tiles.ToArray());
        Kit.DropShadow(c, board, 3f, 3f, 0.3f);
        c.Fill(Sdf.Offset(board, 1.2f), CreamLine);
        c.Fill(board, Cream);
        var path = Sdf.Union(Sdf.Capsule(30f, 30f, 66f, 30f, 9f), Sdf.Capsule(66f, 30f, 66f, 66f, 9f), Sdf.Capsule(66f, 66f, 30f, 66f, 9f));
        c.Fill(Sdf.Offset(path, 1.2f), RedDark);
        c.Fill(path, Red);
        c.Fill(Sdf.Circle(30f, 66f, 12f), RedDeep);
        c.Fill(Sdf.Circle(27f, 62f, 3f), White);
        c.Fill(Sdf.Circle(27f, 70f, 3f), White);
    }
}
