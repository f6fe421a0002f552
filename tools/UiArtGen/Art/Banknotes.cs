using System.Numerics;
using UiArtGen.Atlas;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace UiArtGen.Art;

/// <summary>
/// The cash fragments: six banknotes (1, 5, 10, 20, 50 and 100 yuan), each drawn whole and cut into the
/// pieces its album shows (3 x 2, 4 x 2 or 3 x 3), row by row from the top left. A piece is named after the
/// note's folder and its index ("yiyuan_bg_0"), so the game finds "Game/yiyuan/bg_0" in the atlas.
/// </summary>
public static class Banknotes
{
    public const int NoteW = 480;
    public const int NoteH = 240;

    private sealed record Note(int Value, string Folder, int Cols, int Rows, uint Light, uint Mid, uint Deep);

    private static readonly Note[] Notes =
    {
        new(1, "yiyuan", 3, 2, 0xD9E8A6, 0x9DBB5A, 0x5E7A2A),
        new(5, "wuyuan", 3, 2, 0xE2C6F2, 0xA878C8, 0x6A3E8C),
        new(10, "shiyuan", 4, 2, 0xBFD8F4, 0x5E8FD0, 0x2D5A9A),
        new(20, "ershiyuan", 4, 2, 0xEBD2B0, 0xB98552, 0x7A5028),
        new(50, "wushiyuan", 3, 3, 0xBEE8CF, 0x4FAE7C, 0x23704A),
        new(100, "yibaiyuan", 3, 3, 0xF8C0B4, 0xE0584A, 0xA0241E),
    };

    public static IEnumerable<SpriteArt> Sprites()
    {
        foreach (var note in Notes)
        {
            int pw = NoteW / note.Cols, ph = NoteH / note.Rows;
            for (int i = 0; i < note.Cols * note.Rows; i++)
            {
                int col = i % note.Cols, row = i / note.Cols;
                var n = note;
                yield return new($"{note.Folder}_bg_{i}", pw, ph, null, c =>
                {
                    using var cut = c.Transform(Matrix3x2.CreateTranslation(-col * pw, -row * ph));
                    Whole(c, n);
                }, FullBleed: true);
            }
        }
    }

    private static void Whole(Canvas c, Note n)
    {
        Vector4 light = Hex(n.Light), mid = Hex(n.Mid), deep = Hex(n.Deep);
        var paper = Sdf.Below(-1f);
        c.Fill(paper, Paints.Linear(0, 0, NoteW, NoteH, new Stop(0, light), new Stop(0.5f, Vector4.Lerp(light, White, 0.35f)), new Stop(1, light)));
        // Guilloche: fine interlaced rings across the note, the mark of printed money.
        for (int k = 0; k < 9; k++)
            c.Fill(Sdf.Ring(60f + k * 48f, NoteH / 2f, 70f, 0.9f), mid, 0.35f);
        c.Fill(Sdf.Outline(Sdf.RoundRect(14f, 14f, NoteW - 28f, NoteH - 28f, 14f), 3f), deep, 0.9f);
        c.Fill(Sdf.Outline(Sdf.RoundRect(24f, 24f, NoteW - 48f, NoteH - 48f, 10f), 1.2f), deep, 0.6f);

        // The medallion on the right, the value on the left and again small in the corners.
        const float mx = 345f, my = NoteH / 2f;
        c.Fill(Sdf.Circle(mx, my, 70f), Paints.Radial(mx - 20f, my - 20f, 80f, new Stop(0, Vector4.Lerp(light, White, 0.6f)), new Stop(1, mid)));
        c.Fill(Sdf.Ring(mx, my, 70f, 3f), deep);
        c.Fill(Sdf.Ring(mx, my, 58f, 1.2f), deep, 0.7f);
        c.Fill(Sdf.Star(mx, my, 38f, 16f, 5, 2f), Paints.Vertical(my - 38f, my + 38f, GoldLight, GoldDeep));
        c.Fill(Sdf.Outline(Sdf.Star(mx, my, 38f, 16f, 5, 2f), 1.2f), GoldEdge);

        Digits(c, n.Value, 60f, 70f, 100f, deep);
        Digits(c, n.Value, 36f, 32f, 30f, deep);
        Digits(c, n.Value, NoteW - 36f - DigitsWidth(n.Value, 30f), NoteH - 62f, 30f, deep);
        c.Fill(Sdf.Capsule(60f, 190f, 220f, 190f, 3f), mid, 0.8f);
        c.Fill(Sdf.Capsule(60f, 202f, 180f, 202f, 2f), mid, 0.6f);
    }

    // ---- digits as rounded seven-segment strokes (the atlas has no font) ----

    private static readonly string[] Segments = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg" };

    private static float DigitsWidth(int value, float h) => value.ToString().Length * h * 0.62f - h * 0.1f;

    private static void Digits(Canvas c, int value, float x, float y, float h, Vector4 ink)
    {
        float w = h * 0.52f, t = h * 0.075f;
        foreach (char ch in value.ToString())
        {
            var segs = Segments[ch - '0'];
            float l = x + t, r = x + w - t, top = y + t, midY = y + h / 2f, bot = y + h - t;
            foreach (char s in segs)
            {
                var (ax, ay, bx, by) = s switch
                {
                    'a' => (l, top, r, top),
                    'b' => (r, top, r, midY),
                    'c' => (r, midY, r, bot),
                    'd' => (l, bot, r, bot),
                    'e' => (l, midY, l, bot),
                    'f' => (l, top, l, midY),
                    _ => (l, midY, r, midY),
                };
                c.Fill(Sdf.Capsule(ax, ay, bx, by, t), ink);
            }
            x += h * 0.62f;
        }
    }
}
