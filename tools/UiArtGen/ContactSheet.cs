/*
 * Lays out already rendered sprites as review pages and saves them as PNG files. Write tiles each
 * sprite on two backdrops, then does the same with an enlarged copy of each bordered sprite.
 * NineSlice makes that copy, asking Map for the source position on each axis and Bilinear for the
 * colour there. Pages are drawn only once every tile has its place, and the sprites' own canvases
 * are only read.
 */
using System.Numerics;
using UiArtGen.Atlas;
using UiArtGen.Raster;

namespace UiArtGen;

/// <summary>
/// A review picture, not shipped: every sprite on mid-grey and on a dark backdrop, and every stretchable
/// sprite stretched through its borders the way the game will draw it.
/// </summary>
public static class ContactSheet
{
    private const int SheetWidth = 1800, PageHeight = 1100, Gap = 16;
    private static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1f), Dark = new(0.11f, 0.11f, 0.14f, 1f), Paper = new(0.93f, 0.93f, 0.93f, 1f);

    public static List<string> Write(string path, IReadOnlyList<RenderedSprite> sprites)
    {
        var tiles = new List<Canvas>();
        foreach (var s in sprites)
        {
            tiles.Add(Tile(s.Canvas, Grey));
            tiles.Add(Tile(s.Canvas, Dark));
        }
        foreach (var s in sprites.Where(s => s.Art.Border is not null))
        {
            var b = s.Art.Border!;
            // An axis whose two borders are both zero keeps its size here, so only axes with fixed
            // ends are stretched.
            int w = b[0] + b[2] > 0 ? s.Art.Width * 2 : s.Art.Width;
            int h = b[1] + b[3] > 0 ? (int)(s.Art.Height * 1.6f) : s.Art.Height;
            var stretched = NineSlice(s, w, h);
            tiles.Add(Tile(stretched, Grey));
            tiles.Add(Tile(stretched, Dark));
        }

        // Shelf layout of the tiles, in order, split into pages short enough to look at one by one:
        // review.png becomes review-1.png, review-2.png, ...
        var pages = new List<List<(Canvas Tile, int X, int Y)>> { new() };
        int x = Gap, y = Gap, rowH = 0;
        foreach (var t in tiles)
        {
            if (x + t.Width + Gap > SheetWidth) { x = Gap; y += rowH + Gap; rowH = 0; }
            // A tile too tall for any page still goes on an empty one; without the count test it
            // would leave a blank page behind, and Max below throws on a page with no tiles.
            if (y + t.Height + Gap > PageHeight && pages[^1].Count > 0) { pages.Add([]); x = Gap; y = Gap; rowH = 0; }
            pages[^1].Add((t, x, y));
            x += t.Width + Gap;
            rowH = Math.Max(rowH, t.Height);
        }
        string stem = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path));
        var written = new List<string>();
        for (int i = 0; i < pages.Count; i++)
        {
            int height = pages[i].Max(p => p.Y + p.Tile.Height) + Gap;
            var sheet = new Canvas(SheetWidth, height);
            sheet.Fill(Sdf.Below(-1f), Paper);
            foreach (var (tile, tx, ty) in pages[i]) sheet.Draw(tile, tx, ty);
            written.Add($"{stem}-{i + 1}.png");
            File.WriteAllBytes(written[^1], Png.Encode(sheet.ToRgba8(), sheet.Width, sheet.Height));
        }
        return written;
    }

    private static Canvas Tile(Canvas art, Vector4 backdrop)
    {
        var t = new Canvas(art.Width + 16, art.Height + 16);
        t.Fill(Sdf.Below(-1f), backdrop);
        t.Draw(art, 8, 8);
        return t;
    }

    /// <summary>Draws the sprite at a new size the way a nine-slice does: borders at scale 1, the middle stretched.</summary>
    private static Canvas NineSlice(RenderedSprite s, int w, int h)
    {
        var b = s.Art.Border!;
        var src = s.Canvas;
        var o = new Canvas(w, h);
        for (int ty = 0; ty < h; ty++)
        for (int tx = 0; tx < w; tx++)
        {
            float sx = Map(tx, w, src.Width, b[0], b[2]);
            // Borders are stored left, bottom, right, top, but rows count down from the top, so
            // the top border leads.
            float sy = Map(ty, h, src.Height, b[3], b[1]);
            o.Pixels[ty * w + tx] = Bilinear(src, sx, sy);
        }
        return o;
    }

    /// <summary>
    /// Maps the centre of target pixel t to a source coordinate. With size 100, target 200 and
    /// borders of 20, t = 20 gives 20 + 0.5 * 60 / 160 = 20.19, and t = 180 gives 80.5, the first
    /// pixel of the trailing border.
    /// </summary>
    private static float Map(int t, int target, int size, int lead, int trail)
    {
        if (lead + trail == 0) return (t + 0.5f) * size / target;
        if (t < lead) return t + 0.5f;
        if (t >= target - trail) return size - (target - t) + 0.5f;
        return lead + (t + 0.5f - lead) * (size - lead - trail) / (target - lead - trail);
    }

    private static Vector4 Bilinear(Canvas c, float x, float y)
    {
        // Pixel centres lie at half coordinates, so 20.19 becomes 19.69: 31% of column 19 and 69%
        // of column 20.
        x -= 0.5f; y -= 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Vector4 P(int px, int py) => c.Pixels[Math.Clamp(py, 0, c.Height - 1) * c.Width + Math.Clamp(px, 0, c.Width - 1)];
        return Vector4.Lerp(Vector4.Lerp(P(x0, y0), P(x0 + 1, y0), fx), Vector4.Lerp(P(x0, y0 + 1), P(x0 + 1, y0 + 1), fx), fy);
    }
}
