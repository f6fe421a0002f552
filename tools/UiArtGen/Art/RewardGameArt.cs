using System.Numerics;
using UiArtGen.Atlas;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// The reward games' art: the prize wheel (eight wedges, a bulb-studded gold rim, its pointer and hub), the
/// lottery's lit frame, draw button, phone-fragment and cash results and task buttons, the points star, and
/// the trophy and PK badge of the ranking notices.
/// </summary>
public static class RewardGameArt
{
    public const int WheelSize = 480;

    /// <summary>
    /// Where the wheel's first wedge begins, clockwise from the top, in degrees; each wedge is 45 degrees. The
    /// game's skin places the prize of each wedge at its middle (12.5 + 45 k), and the five stops of the wheel
    /// all come to rest at least ten degrees inside a wedge.
    /// </summary>
    public const float FirstWedgeStart = -10f;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("turnplate_wheel", WheelSize, WheelSize, null, Wheel),
        new("turnplate_pointer", 112, 170, null, Pointer),
        new("turnplate_hub", 150, 150, null, c => Kit.Coin(c, 75f, 72f, 62f)),
        new("lottery_cell_on", FrameSize, FrameSize, FrameBorder, LitFrame),
        new("lottery_go", 224, 224, null, DrawButton),
        new("phone_chip", 160, 160, null, c => Phone(c, 160f, glow: false)),
        new("pop_p30", 240, 240, null, c => Phone(c, 240f, glow: true)),
        new("pop_honbao", 240, 240, null, CashResult),
        new("ic_zp_lq", TaskW, TaskH, TaskBorder, c => Kit.GlossyButton(c, 10f, 8f, TaskW - 20f, TaskH - 22f, Look.Pill, Orange)),
        new("ic_zp_wwc", TaskW, TaskH, TaskBorder, c => Kit.GlossyButton(c, 10f, 8f, TaskW - 20f, TaskH - 22f, Look.Pill, Grey)),
        new("icon_thanks", Icons.Size, Icons.Size, null, Smile),
        new("icon_video", Icons.Size, Icons.Size, null, Video),
        new("points_star", 220, 220, null, PointsStar),
        new("icon_trophy", 180, 180, null, Trophy),
        new("icon_pk", 180, 180, null, PkBadge),
    ];

    private const int TaskW = 200, TaskH = 100;
    private const int FrameSize = 200;
    private static readonly int[] FrameBorder = [70, 70, 70, 70];
    private static readonly int[] TaskBorder = [50, 0, 50, 0];

    // ---- the wheel ----

    private static void Wheel(Canvas c)
    {
        const float cx = WheelSize / 2f, cy = WheelSize / 2f;
        const float outer = WheelSize / 2f - 24f, rimIn = outer - 28f;
        var rim = Sdf.Circle(cx, cy, outer);
        Kit.DropShadow(c, rim, 6f, 7f, 0.35f);
        c.Fill(rim, Paints.Vertical(cy - outer, cy + outer, GoldLight, GoldDark));
        c.Fill(Sdf.Ring(cx, cy, outer - 2f, 1.5f), GoldPale, 0.7f);
        c.Fill(Sdf.Ring(cx, cy, rimIn + 1f, 2f), GoldEdge, 0.9f);

        // The wedges: red and cream in turn, each with a soft light towards the rim.
        var face = Sdf.Circle(cx, cy, rimIn);
        c.Fill(face, (x, y) =>
        {
            float beta = Clockwise(x - cx, y - cy) - FirstWedgeStart;
            int wedge = (int)MathF.Floor((beta - 360f * MathF.Floor(beta / 360f)) / 45f) & 7;
            float d = Sdf.Length(x - cx, y - cy) / rimIn;
            var (inner, edge) = (wedge & 1) == 0 ? (RedLight, RedDeep) : (Cream, CreamDeep);
            return Paints.Premultiply(Vector4.Lerp(edge, inner, MathF.Min(1f, 0.35f + 0.65f * d)));
        });
        // Gold spokes between the wedges.
        for (int k = 0; k < 8; k++)
        {
            float a = (FirstWedgeStart + 45f * k) * MathF.PI / 180f;
            var spoke = Sdf.Capsule(cx, cy, cx + rimIn * MathF.Sin(a), cy - rimIn * MathF.Cos(a), 2.6f);
            c.Fill(spoke, Gold, 1f, 0f, face);
        }
        Kit.InnerShadow(c, face, 5f, 6f, Shadow, 0.35f);
        // Bulbs on the rim, lit and dim in turn.
        for (int k = 0; k < 16; k++)
        {
            float a = (FirstWedgeStart + 22.5f * k) * MathF.PI / 180f;
            float rb = (outer + rimIn) / 2f;
            float bx = cx + rb * MathF.Sin(a), by = cy - rb * MathF.Cos(a);
            bool lit = (k & 1) == 0;
            if (lit) c.Fill(Sdf.Circle(bx, by, 9f), GoldPale, 0.8f, 5f);
            c.Fill(Sdf.Circle(bx, by, 7f), lit ? White : Hex(0xFFB347));
            c.Fill(Sdf.Circle(bx - 2f, by - 2f, 2.4f), White, 0.9f);
        }
    }

    /// <summary>Degrees clockwise from the top of a point (dx, dy) from the centre, y growing downwards.</summary>
    private static float Clockwise(float dx, float dy) => MathF.Atan2(dx, -dy) * 180f / MathF.PI;

    /// <summary>A gold drop pointing down, with a red jewel.</summary>
    private static void Pointer(Canvas c)
    {
        const float cx = 56f;
        var head = Sdf.Circle(cx, 50f, 38f);
        var tip = Sdf.Polygon(new Vector2(cx - 30f, 68f), new Vector2(cx + 30f, 68f), new Vector2(cx, 136f));
        var drop = Sdf.SmoothUnion(head, Sdf.Offset(tip, 3f), 10f);
        Kit.DropShadow(c, drop, 5f, 5f, 0.35f);
        c.Fill(Sdf.Offset(drop, 1.5f), GoldEdge);
        c.Fill(drop, Paints.Radial(cx - 12f, 36f, 90f, new Stop(0, GoldPale), new Stop(0.4f, GoldLight), new Stop(0.8f, Gold), new Stop(1, GoldDeep)));
        Kit.RimLight(c, drop, 2.5f, 0.6f);
        var jewel = Sdf.Circle(cx, 50f, 17f);
        c.Fill(Sdf.Offset(jewel, 2f), GoldDark);
        c.Fill(jewel, Paints.Radial(cx - 5f, 44f, 20f, new Stop(0, RedLight), new Stop(1, RedDark)));
        c.Fill(Sdf.Circle(cx - 6f, 44f, 4.5f), White, 0.8f);
    }

    // ---- the lottery ----

    /// <summary>The highlight over a prize: a thick glowing gold frame, open in the middle; slices like the panels.</summary>
    private static void LitFrame(Canvas c)
    {
        const float m = 26f, r = 20f;
        var box = Sdf.RoundRect(m, m, FrameSize - 2 * m, FrameSize - 2 * m, r);
        c.Fill(Sdf.Outline(box, 6f), GoldLight, 0.85f, 5f);
        c.Fill(Sdf.Outline(box, 5f), GoldLight);
        c.Fill(Sdf.Outline(box, 2.5f), GoldPale);
        c.Fill(Sdf.Outline(Sdf.Offset(box, -2f), 1.2f), White, 0.7f);
    }

    /// <summary>The round draw button in the middle of the prizes: glossy red inside a gold ring.</summary>
    private static void DrawButton(Canvas c)
    {
        const float cx = 112f, cy = 108f, r = 96f;
        var ring = Sdf.Circle(cx, cy, r);
        Kit.DropShadow(c, ring, 6f, 6f, 0.35f);
        c.Fill(ring, Paints.Vertical(cy - r, cy + r, GoldLight, GoldDark));
        c.Fill(Sdf.Ring(cx, cy, r - 2f, 1.2f), GoldPale, 0.8f);
        Kit.GlossyCircle(c, cx, cy + 2f, r - 14f, RedTone);
    }

    /// <summary>A phone with a lit screen, a gold puzzle piece cut from its corner; with a glow for the result picture.</summary>
    private static void Phone(Canvas c, float size, bool glow)
    {
        float u = size / 160f;
        using var scale = c.Transform(Matrix3x2.CreateScale(u));
        if (glow)
        {
            c.Fill(Sdf.Circle(80f, 78f, 48f), GoldLight, 0.55f, 8f);
            foreach (var (x, y, rr) in new[] { (24f, 30f, 8f), (138f, 40f, 6f), (130f, 128f, 7f) })
                c.Fill(Sdf.Star(x, y, rr, rr * 0.38f, 4, 0.6f), GoldPale);
        }
        var body = Sdf.RoundRect(46f, 16f, 68f, 124f, 14f);
        Kit.DropShadow(c, body, 4f, 4f, 0.35f);
        c.Fill(body, Paints.Vertical(16f, 140f, Hex(0x4A4560), Ink));
        var screen = Sdf.RoundRect(51f, 26f, 58f, 100f, 7f);
        c.Fill(screen, Paints.Linear(51f, 26f, 109f, 126f, new Stop(0, Hex(0x8FCBFF)), new Stop(0.55f, Hex(0x3197F0)), new Stop(1, Hex(0x7E4BD8))));
        c.Fill(Sdf.Intersect(screen, Sdf.Rotate(Sdf.RoundRect(40f, 30f, 90f, 22f, 4f), 80f, 60f, -30f)), White, 0.3f);
        c.Fill(Sdf.Capsule(72f, 21f, 88f, 21f, 1.6f), Steel, 0.8f);
        c.Fill(Sdf.Outline(body, 1f), Ink, 0.8f);
        // The puzzle piece: a square with a round knob on two sides, lying over the lower corner.
        var piece = Sdf.Union(Sdf.RoundRect(84f, 96f, 34f, 34f, 5f), Sdf.Circle(101f, 95f, 8f), Sdf.Circle(119f, 113f, 8f));
        var tilted = Sdf.Rotate(piece, 101f, 113f, 12f);
        Kit.DropShadow(c, tilted, 3f, 3f, 0.35f);
        c.Fill(Sdf.Offset(tilted, 1.2f), GoldEdge);
        c.Fill(tilted, Paints.Vertical(86f, 132f, GoldLight, GoldDeep));
        Kit.RimLight(c, tilted, 2f, 0.6f);
    }

    /// <summary>The cash result: a red envelope with gold coins spilling at its foot, in a warm glow.</summary>
    private static void CashResult(Canvas c)
    {
        c.Fill(Sdf.Circle(120f, 116f, 76f), GoldLight, 0.5f, 12f);
        Kit.ClosedEnvelope(c, 66f, 30f, 108f, 144f, detail: false);
        Kit.Coin(c, 66f, 176f, 26f);
        Kit.Coin(c, 176f, 170f, 30f);
        Kit.Coin(c, 124f, 192f, 22f);
    }

    private static void Smile(Canvas c)
    {
        var face = Sdf.Circle(48f, 46f, 36f);
        Kit.DropShadow(c, face, 3f, 3f, 0.3f);
        c.Fill(face, Paints.Radial(38f, 34f, 50f, new Stop(0, GoldPale), new Stop(0.5f, GoldLight), new Stop(1, GoldDeep)));
        c.Fill(Sdf.Circle(36f, 40f, 4.5f), Ink);
        c.Fill(Sdf.Circle(60f, 40f, 4.5f), Ink);
        c.Fill(Sdf.Arc(48f, 48f, 17f, 25f, 130f, 3f), Ink);
        c.Fill(Sdf.Circle(28f, 54f, 6f), Blush, 0.6f);
        c.Fill(Sdf.Circle(68f, 54f, 6f), Blush, 0.6f);
    }

    private static void Video(Canvas c)
    {
        var box = Sdf.RoundRect(12f, 20f, 72f, 54f, Look.SmallRadius);
        Kit.DropShadow(c, box, 3f, 3f, 0.3f);
        c.Fill(box, Paints.Vertical(20f, 74f, RedLight, RedDeep));
        c.Fill(Sdf.Offset(Sdf.Polygon(new Vector2(41f, 35f), new Vector2(41f, 59f), new Vector2(60f, 47f)), 2f), White);
    }

    // ---- points and ranking ----

    private static void PointsStar(Canvas c)
    {
        const float cx = 110f, cy = 110f;
        c.Fill(Sdf.Circle(cx, cy, 80f), GoldLight, 0.5f, 16f);
        var star = Sdf.Star(cx, cy + 4f, 84f, 40f, 5, 10f);
        Kit.DropShadow(c, star, 5f, 5f, 0.35f);
        c.Fill(Sdf.Offset(star, 2f), GoldEdge);
        c.Fill(star, Paints.Radial(cx - 20f, cy - 30f, 120f, new Stop(0, GoldPale), new Stop(0.35f, GoldLight), new Stop(0.8f, Gold), new Stop(1, GoldDeep)));
        Kit.Emboss(c, Sdf.Star(cx, cy + 6f, 42f, 20f, 5, 5f), 1.6f, GoldPale, GoldDark, Paints.Solid(Gold));
        Kit.RimLight(c, star, 3f, 0.55f);
    }

    private static void Trophy(Canvas c)
    {
        const float cx = 90f;
        var cup = Sdf.Intersect(Sdf.Circle(cx, 40f, 58f), Sdf.Below(40f));
        var bowl = Sdf.Union(Sdf.RoundRect(cx - 52f, 28f, 104f, 24f, 8f), cup);
        var handles = Sdf.Union(Sdf.Ring(cx - 56f, 60f, 18f, 6f), Sdf.Ring(cx + 56f, 60f, 18f, 6f));
        var stem = Sdf.RoundRect(cx - 10f, 96f, 20f, 30f, 4f);
        var foot = Sdf.RoundRect(cx - 40f, 124f, 80f, 26f, 8f);
        var all = Sdf.Union(Sdf.Subtract(handles, Sdf.Offset(bowl, -2f)), bowl, stem, foot);
        Kit.DropShadow(c, all, 5f, 5f, 0.35f);
        c.Fill(Sdf.Offset(all, 1.5f), GoldEdge);
        c.Fill(all, Paints.Linear(cx - 60f, 20f, cx + 60f, 150f, new Stop(0, GoldPale), new Stop(0.35f, GoldLight), new Stop(0.75f, Gold), new Stop(1, GoldDeep)));
        c.Fill(Sdf.RoundRect(cx - 30f, 130f, 60f, 12f, 4f), RedDeep);
        Kit.Emboss(c, Sdf.Star(cx, 62f, 20f, 9f, 5, 2f), 1.2f, GoldPale, GoldDark, Paints.Solid(GoldLight));
        Kit.RimLight(c, all, 2.5f, 0.55f);
    }

    /// <summary>A shield split red and blue by a gold lightning bolt (the "PK" is the game's text).</summary>
    private static void PkBadge(Canvas c)
    {
        const float cx = 90f;
        var shield = Sdf.SmoothUnion(Sdf.RoundRect(cx - 66f, 18f, 132f, 80f, 20f),
            Sdf.Offset(Sdf.Polygon(new Vector2(cx - 62f, 80f), new Vector2(cx + 62f, 80f), new Vector2(cx, 150f)), 6f), 18f);
        Kit.DropShadow(c, shield, 5f, 5f, 0.35f);
        c.Fill(Sdf.Offset(shield, 5f), Paints.Vertical(12f, 170f, GoldLight, GoldDark));
        c.Fill(Sdf.Intersect(shield, (x, y) => x - cx + (y - 90f) * 0.25f), Paints.Vertical(18f, 160f, RedLight, RedDeep));
        c.Fill(Sdf.Intersect(shield, (x, y) => -(x - cx + (y - 90f) * 0.25f)), Paints.Vertical(18f, 160f, Hex(0x7FD3FF), Hex(0x1E66C2)));
        var bolt = Sdf.Polygon(new Vector2(cx + 14f, 22f), new Vector2(cx - 18f, 92f), new Vector2(cx + 2f, 92f),
            new Vector2(cx - 12f, 142f), new Vector2(cx + 22f, 78f), new Vector2(cx + 2f, 78f));
        c.Fill(Sdf.Offset(bolt, 2f), GoldEdge);
        c.Fill(bolt, Paints.Vertical(22f, 142f, GoldPale, Gold));
        Kit.RimLight(c, shield, 3f, 0.45f);
    }
}
