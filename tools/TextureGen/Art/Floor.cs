using System.Numerics;
using TextureGen.Output;
using UiArtGen.Art;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace TextureGen.Art;

/// <summary>
/// The floor of a level band: a soft checker of rounded tiles, five across and ten deep, with a bevel on
/// each tile, a faint motif on the light tiles, a subtle grain and a darker margin that frames the field.
/// It is drawn once over the whole panel (4.9 x 9.4 units), so it needs no tiling: it is composed upright
/// as the player sees it and then turned into the plane's texture layout (see <see cref="ToTexture"/>).
/// </summary>
public static class Floor
{
    /// <summary>The picture as the player sees it: 512 wide (the field's 4.9 units) by 1024 deep (9.4 units).</summary>
    public const int ViewWidth = 512, ViewHeight = 1024;
    public const int Columns = 5, Rows = 10;

    private const float Grout = 3f, TileRadius = 18f;

    public static Canvas DrawView(int band)
    {
        var t = LevelPalette.Floor(band);
        var c = new Canvas(ViewWidth, ViewHeight);
        c.Fill((_, _) => -1f, t.Grout);
        float cw = ViewWidth / (float)Columns, ch = ViewHeight / (float)Rows;
        for (int row = 0; row < Rows; row++)
        for (int col = 0; col < Columns; col++)
        {
            bool light = (row + col) % 2 == 0;
            float x = col * cw + Grout, y = row * ch + Grout, w = cw - 2 * Grout, h = ch - 2 * Grout;
            var tile = Sdf.RoundRect(x, y, w, h, TileRadius);
            var tone = light ? t.Light : t.Dark;
            c.Fill(Sdf.Translate(tile, 0f, 2f), t.Edge, 0.22f, 2.5f);
            c.Fill(tile, Paints.Vertical(y, y + h, Vector4.Lerp(tone, White, 0.18f), Vector4.Lerp(tone, t.Edge, 0.06f)));
            Kit.RimLight(c, tile, 3f, 0.55f);
            Kit.RimShade(c, tile, 3.5f, t.Edge, 0.28f);
            if (light) Motif(c, band, x + w / 2f, y + h / 2f, t);
        }
        Finish(c, t, band);
        return c;
    }

    /// <summary>
    /// The primitive plane takes u along its local Z (the field's depth, from the top of the screen down)
    /// and v along its local X (left to right), with v = 0 on the texture's first row. So the texture is the
    /// upright picture mirrored across its diagonal: 1024 wide, 512 high.
    /// </summary>
    public static Texture ToTexture(int band)
    {
        var view = DrawView(band);
        var rgba = Pixels.Transpose(view.ToRgba8(), view.Width, view.Height);
        return new Texture($"Prop/Img/ic_ba{band}", TextureUse.Floor, ViewHeight, ViewWidth, rgba);
    }

    /// <summary>A light embossed motif in the middle of the light tiles: a leaf, a shell-like pebble trio, a twinkle.</summary>
    private static void Motif(Canvas c, int band, float x, float y, FloorTones t)
    {
        const float alpha = 0.5f;
        switch (band)
        {
            case 1:
                // A four-leaf sprig.
                for (int i = 0; i < 4; i++)
                {
                    float a = i * 90f + 45f;
                    var leaf = Sdf.Rotate(Sdf.Ellipse(x, y - 11f, 6.5f, 11f), x, y, a);
                    c.Fill(Sdf.Translate(leaf, 0f, 1.2f), t.Edge, 0.18f, 1f);
                    c.Fill(leaf, t.Motif, alpha);
                }
                c.Fill(Sdf.Circle(x, y, 3.2f), t.Edge, 0.25f);
                break;
            case 2:
                // Three pebbles.
                foreach (var (dx, dy, r) in new[] { (-9f, 4f, 7.5f), (8f, 6f, 6f), (0f, -8f, 5.5f) })
                {
                    var p = Sdf.Ellipse(x + dx, y + dy, r * 1.25f, r);
                    c.Fill(Sdf.Translate(p, 0f, 1.2f), t.Edge, 0.22f, 1f);
                    c.Fill(p, t.Motif, alpha);
                }
                break;
            default:
                // A four-pointed twinkle and a small dot beside it.
                var star = Sdf.Star(x, y, 17f, 4.5f, 4, 1f);
                c.Fill(Sdf.Translate(star, 0f, 1.2f), t.Edge, 0.22f, 1f);
                c.Fill(star, t.Motif, alpha + 0.1f);
                c.Fill(Sdf.Circle(x + 17f, y - 15f, 3f), t.Motif, alpha);
                break;
        }
    }

    /// <summary>Grain, a broad sheen from the top and a soft darker margin along the field's edges.</summary>
    /// <summary>A speck in about one 7 x 7 cell in six: +1 lighter, -1 darker, 0 none; anti-aliased round dots of one to two pixels.</summary>
    private static float Speck(float x, float y, uint seed)
    {
        const float cell = 7f;
        int cx = (int)MathF.Floor(x / cell), cy = (int)MathF.Floor(y / cell);
        uint h = Noise.Hash(cx, cy, seed ^ 0x5BEC);
        if (h % 6 != 0) return 0f;
        float px = (cx + 0.2f + 0.6f * ((h >> 8) & 0xFF) / 255f) * cell;
        float py = (cy + 0.2f + 0.6f * ((h >> 16) & 0xFF) / 255f) * cell;
        float r = 0.7f + 0.8f * ((h >> 24) & 0xF) / 15f;
        float cover = Pixels.Cover(Sdf.Length(x - px, y - py) - r);
        return (h & 0x80) != 0 ? cover : -cover;
    }

    private static void Finish(Canvas c, FloorTones t, int band)
    {
        uint seed = 0xF100u + (uint)band;
        Pixels.Map(c, (x, y, s) =>
        {
            // Broad, gentle mottling plus sparse fine specks: a grain that reads at a glance and still packs small.
            float grain = Noise.Grain(x, y, 40f, 1 << 10, seed) * 0.02f + Speck(x, y, seed) * 0.045f;
            var rgb = new Vector3(s.X, s.Y, s.Z) * (1f + grain);
            // Distance to the nearest edge of the field, in pixels.
            float edge = MathF.Min(MathF.Min(x, ViewWidth - x), MathF.Min(y, ViewHeight - y));
            float margin = 1f - Pixels.SmoothStep(0f, 46f, edge);
            rgb = Vector3.Lerp(rgb, new Vector3(t.Edge.X, t.Edge.Y, t.Edge.Z), margin * margin * 0.38f);
            // The far end of the field a touch brighter than the near end.
            rgb *= 1.015f - 0.03f * (y / ViewHeight);
            return new Vector4(Vector3.Clamp(rgb, Vector3.Zero, Vector3.One), 1f);
        });
    }
}
