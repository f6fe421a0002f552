using System.Globalization;
using System.Text;
using UiArtGen.Raster;

namespace UiArtGen.Atlas;

/// <summary>One picture to draw: its name in the game ("UI/name"), size, nine-slice borders and painter.</summary>
/// <param name="Border">Left, bottom, right, top in pixels (the engine's order), or null for a sprite that only scales.</param>
/// <param name="FullBleed">The art reaches the sprite's edge on purpose (plain fills); otherwise visible pixels on the edge mean the art was cut off.</param>
public sealed record SpriteArt(string Name, int Width, int Height, int[]? Border, Action<Canvas> Draw, bool FullBleed = false);

public sealed record RenderedSprite(SpriteArt Art, Canvas Canvas, byte[] Rgba);

public sealed record Placement(RenderedSprite Sprite, int X, int Y);

public sealed record AtlasPage(string Texture, int Width, int Height, IReadOnlyList<Placement> Placements);

public sealed class AtlasException(string message) : Exception(message);

/// <summary>
/// Packs rendered sprites into one or two textures and writes each as PNG plus its index. Every sprite is
/// surrounded by a copy of its own edge pixels (so bilinear filtering at the sprite's border samples the
/// sprite, not its neighbour) and then by clear padding.
/// </summary>
public static class AtlasBuilder
{
    public const int Padding = 2;
    public const int Extrude = 1;
    public const int MaxPages = 2;

    public const int MaxSize = 2048;
    // Page heights are trimmed to what the sprites use, in steps of this many pixels.
    private const int HeightStep = 128;
    private static readonly int[] PageWidths = [512, 1024, 2048];

    /// <summary>The name of the page that holds what the game's first screen shows.</summary>
    public static string FirstScreenTexture(string textureBaseName) => textureBaseName + "_first";

    /// <summary>
    /// Packs the sprites into pages. The sprites named in <paramref name="firstScreen"/> get a small page of their
    /// own, so the game's first frame uploads that page alone (a full 2048 x 2048 page with its mipmaps takes tens of
    /// milliseconds to upload under software GL); the rest fill one or two full pages as before.
    /// </summary>
    public static IReadOnlyList<AtlasPage> Pack(IReadOnlyList<RenderedSprite> sprites, string textureBaseName, IReadOnlySet<string>? firstScreen = null)
    {
        var pages = new List<AtlasPage>();
        var rest = Ordered(sprites);
        if (firstScreen is { Count: > 0 })
        {
            var first = rest.Where(s => firstScreen.Contains(s.Art.Name)).ToList();
            var missing = firstScreen.Where(n => first.All(s => s.Art.Name != n)).ToList();
            if (missing.Count > 0) throw new AtlasException($"the first screen names sprites there are not: {string.Join(", ", missing)}");
            rest = rest.Where(s => !firstScreen.Contains(s.Art.Name)).ToList();
            pages.Add(NarrowestPage(first, FirstScreenTexture(textureBaseName))
                ?? throw new AtlasException($"the first screen's sprites do not fit in one {MaxSize} x {MaxSize} atlas"));
        }
        pages.AddRange(PackPages(rest, textureBaseName));
        return pages;
    }

    private static List<RenderedSprite> Ordered(IReadOnlyList<RenderedSprite> sprites) => sprites
        .OrderByDescending(s => s.Art.Height)
        .ThenByDescending(s => s.Art.Width)
        .ThenBy(s => s.Art.Name, StringComparer.Ordinal)
        .ToList();

    private static List<AtlasPage> PackPages(List<RenderedSprite> remaining, string textureBaseName)
    {
        var pages = new List<AtlasPage>();
        while (remaining.Count > 0)
        {
            string texture = pages.Count == 0 ? textureBaseName : textureBaseName + (pages.Count + 1).ToString(CultureInfo.InvariantCulture);
            if (pages.Count == MaxPages)
                throw new AtlasException($"{remaining.Count} sprites do not fit in {MaxPages} atlases: {string.Join(", ", remaining.Select(s => s.Art.Name))}");

            // The narrowest width that takes everything left, with the height cut down to what it uses;
            // if none does, a full-size page takes as many as fit and the rest go to the next page.
            var page = NarrowestPage(remaining, texture);
            if (page is not null)
            {
                remaining = [];
            }
            else
            {
                var (placed, left) = PackInto(remaining, MaxSize, MaxSize);
                if (placed.Count == 0)
                    throw new AtlasException($"sprite '{remaining[0].Art.Name}' ({remaining[0].Art.Width}x{remaining[0].Art.Height}) is larger than an atlas");
                page = new AtlasPage(texture, MaxSize, MaxSize, placed);
                remaining = left;
            }
            pages.Add(page);
        }
        return pages;
    }

    /// <summary>The narrowest page that takes every sprite given, its height cut down to what they use; null when none does.</summary>
    private static AtlasPage? NarrowestPage(List<RenderedSprite> sprites, string texture)
    {
        foreach (int w in PageWidths)
        {
            var (placed, left) = PackInto(sprites, w, MaxSize);
            if (left.Count > 0) continue;
            int used = placed.Max(p => p.Y + p.Sprite.Art.Height + Extrude + Padding);
            int h = Math.Min(MaxSize, (used + HeightStep - 1) / HeightStep * HeightStep);
            return new AtlasPage(texture, w, h, placed);
        }
        return null;
    }

    private static (List<Placement> Placed, List<RenderedSprite> Left) PackInto(List<RenderedSprite> sprites, int width, int height)
    {
        // Each cell is the sprite, its extruded ring, and padding on the right and bottom; the packed area
        // starts one padding in from the texture's top-left, so padding surrounds every cell.
        var packer = new SkylinePacker(width - Padding, height - Padding);
        var placed = new List<Placement>();
        var left = new List<RenderedSprite>();
        foreach (var s in sprites)
        {
            if (packer.TryPack(s.Art.Width + 2 * Extrude + Padding, s.Art.Height + 2 * Extrude + Padding, out int x, out int y))
                placed.Add(new Placement(s, x + Padding + Extrude, y + Padding + Extrude));
            else
                left.Add(s);
        }
        return (placed, left);
    }

    /// <summary>
    /// Checks the finished layout independently of the packer: every sprite with its extruded ring inside
    /// the texture with padding to spare, and no two sprites (rings included) closer than the padding.
    /// </summary>
    public static List<string> CheckLayout(IReadOnlyList<AtlasPage> pages)
    {
        var errors = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var page in pages)
        {
            var rects = page.Placements.Select(p => (p.Sprite.Art.Name,
                X: p.X - Extrude, Y: p.Y - Extrude, W: p.Sprite.Art.Width + 2 * Extrude, H: p.Sprite.Art.Height + 2 * Extrude)).ToList();
            foreach (var r in rects)
            {
                if (!seen.Add(r.Name)) errors.Add($"sprite '{r.Name}' is placed twice");
                if (r.X < Padding || r.Y < Padding || r.X + r.W > page.Width - Padding || r.Y + r.H > page.Height - Padding)
                    errors.Add($"sprite '{r.Name}' does not fit inside {page.Texture} ({page.Width}x{page.Height}) with its padding");
            }
            for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i];
                var b = rects[j];
                bool apart = a.X + a.W + Padding <= b.X || b.X + b.W + Padding <= a.X
                          || a.Y + a.H + Padding <= b.Y || b.Y + b.H + Padding <= a.Y;
                if (!apart) errors.Add($"sprites '{a.Name}' and '{b.Name}' overlap or lie closer than {Padding} px in {page.Texture}");
            }
        }
        return errors;
    }

    /// <summary>The page's pixels: every sprite copied in and its edge extruded by one pixel.</summary>
    public static byte[] Compose(AtlasPage page)
    {
        var o = new byte[page.Width * page.Height * 4];
        foreach (var p in page.Placements)
        {
            int w = p.Sprite.Art.Width, h = p.Sprite.Art.Height;
            var src = p.Sprite.Rgba;
            for (int y = -Extrude; y < h + Extrude; y++)
            for (int x = -Extrude; x < w + Extrude; x++)
            {
                int sx = Math.Clamp(x, 0, w - 1), sy = Math.Clamp(y, 0, h - 1);
                Buffer.BlockCopy(src, (sy * w + sx) * 4, o, ((p.Y + y) * page.Width + p.X + x) * 4, 4);
            }
        }
        return o;
    }

    /// <summary>The index the engine reads, one sprite a line in the order the sprites were declared.</summary>
    public static string IndexJson(AtlasPage page, IReadOnlyList<string> declarationOrder)
    {
        var byName = page.Placements.ToDictionary(p => p.Sprite.Art.Name, StringComparer.Ordinal);
        var names = declarationOrder.Where(byName.ContainsKey).ToList();
        var sb = new StringBuilder();
        sb.Append("{\n  \"texture\": \"").Append(page.Texture).Append("\",\n  \"sprites\": {\n");
        for (int i = 0; i < names.Count; i++)
        {
            var p = byName[names[i]];
            var a = p.Sprite.Art;
            sb.Append(CultureInfo.InvariantCulture, $"    \"{a.Name}\": {{\"x\": {p.X}, \"y\": {p.Y}, \"w\": {a.Width}, \"h\": {a.Height}");
            if (a.Border is { } b)
                sb.Append(CultureInfo.InvariantCulture, $", \"border\": [{b[0]}, {b[1]}, {b[2]}, {b[3]}]");
            sb.Append('}').Append(i + 1 < names.Count ? ",\n" : "\n");
        }
        sb.Append("  }\n}\n");
        return sb.ToString();
    }
}
