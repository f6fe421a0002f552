/*
 * Builds four numbered review PNGs from finished textures. Write finds textures by resource path,
 * has MockLevel, Row and the shape makers assemble Scenes, renders those to RGBA buffers and
 * copies them into a Sheet, which Save encodes and writes. The third and fourth pictures skip the
 * ray caster and sample textures straight into the sheet. The textures themselves are only read:
 * pupils are painted into a copy, so the flat sheet still shows the faces as they were drawn.
 */
using System.Numerics;
using TextureGen.Art;
using TextureGen.Output;
using UiArtGen.Raster;

namespace TextureGen.Preview;

/// <summary>
/// Review pictures, not shipped: a mock level of each band as the game's camera sees it, close-ups of every
/// ball, obstacle skin and face on the shapes they are made for, and every texture flat.
/// </summary>
public static class ContactSheet
{
    private static readonly Vector4 Rim = Hex(0x4BB89A), Skin = LevelPalette.Skin;

    /// <summary>
    /// Uses only the folder and base name of path: out/sheet.png yields out/sheet-1.png to
    /// out/sheet-4.png, returned in that order. Resource paths must be unique, or ToDictionary
    /// throws, and looking up a texture that is absent from the list throws too.
    /// </summary>
    public static List<string> Write(string path, IReadOnlyList<Texture> textures)
    {
        var byPath = textures.ToDictionary(t => t.ResourcePath);
        Texture T(string p) => byPath[p];
        var files = new List<string>();
        string Name(int n) => Path.Combine(Path.GetDirectoryName(path) ?? ".", $"{Path.GetFileNameWithoutExtension(path)}-{n}.png");

        // 1: the three bands as played.
        const int lw = 432, lh = 768;
        var sheet = new Sheet(3 * lw + 4 * 16, lh + 32);
        for (int band = 1; band <= 3; band++)
            sheet.Blit(MockLevel(band, T).Render(lw, lh), lw, lh, 16 + (band - 1) * (lw + 16), 16);
        files.Add(sheet.Save(Name(1)));

        // 2: close-ups on their shapes.
        const int cw = 1400, ch = 300;
        sheet = new Sheet(cw + 32, 4 * (ch + 16) + 16);
        sheet.Blit(Row(3, i => Ball(T($"Prop/Img/qiu_{i + 1}"))).Render(cw, ch), cw, ch, 16, 16);
        sheet.Blit(Row(6, i => Column(T($"Prop/Img/{i / 2 + 1}/{i % 2 + 1}"))).Render(cw, ch), cw, ch, 16, 16 + (ch + 16));
        sheet.Blit(Row(6, i => Block(T($"Prop/Img/{i / 2 + 1}/{i % 2 + 1}"))).Render(cw, ch), cw, ch, 16, 16 + 2 * (ch + 16));
        sheet.Blit(Row(5, i => Head(WithPupils(T("Prop/Img/" + Faces.Names[i])), 1.1f)).Render(cw, ch), cw, ch, 16, 16 + 3 * (ch + 16));
        files.Add(sheet.Save(Name(2)));

        // 3: every texture flat on grey (floors at half size).
        sheet = new Sheet(1700, 1150);
        int x = 16, y = 16, rowH = 0;
        foreach (var t in textures)
        {
            int w = t.Use == TextureUse.Floor ? t.Width / 2 : t.Width, h = t.Use == TextureUse.Floor ? t.Height / 2 : t.Height;
            // Starts a new row when the picture and its margin would pass the right edge; rowH,
            // the tallest so far, sets the step down. At 256 wide, x runs 16, 288 ... 1376 and the
            // seventh picture wraps. The sheet's height is fixed, so the rows must fit in it.
            if (x + w + 16 > sheet.Width) { x = 16; y += rowH + 16; rowH = 0; }
            sheet.BlitTexture(t, w, h, x, y, t.Use == TextureUse.Face ? Skin : new Vector4(0.5f, 0.5f, 0.5f, 1f));
            x += w + 16;
            rowH = Math.Max(rowH, h);
        }
        files.Add(sheet.Save(Name(3)));

        // 4: the top half of each floor at full size, read back upright through the panel's mapping.
        sheet = new Sheet(3 * Floor.ViewWidth + 4 * 16, Floor.ViewHeight / 2 + 32);
        for (int band = 1; band <= 3; band++)
        {
            var t = T($"Prop/Img/ic_ba{band}");
            sheet.BlitUpright(t, 16 + (band - 1) * (Floor.ViewWidth + 16), 16);
        }
        files.Add(sheet.Save(Name(4)));
        return files;
    }

    private static Scene MockLevel(int band, Func<string, Texture> T)
    {
        var s = new Scene();
        s.Things.Add(new Panel(4.9f, 9.4f) { Texture = T($"Prop/Img/ic_ba{band}") });
        // Four walls whose inner faces meet the panel's edges: 2.6 - 0.15 = 2.45 = 4.9 / 2 across
        // and 4.85 - 0.15 = 4.7 = 9.4 / 2 along.
        foreach (var (c, size) in new[]
        {
            (new Vector3(-2.6f, 0.175f, 0f), new Vector3(0.3f, 0.35f, 10f)), (new Vector3(2.6f, 0.175f, 0f), new Vector3(0.3f, 0.35f, 10f)),
            (new Vector3(0f, 0.175f, 4.85f), new Vector3(4.9f, 0.35f, 0.3f)), (new Vector3(0f, 0.175f, -4.85f), new Vector3(4.9f, 0.35f, 0.3f)),
        })
            s.Things.Add(new Block(c, size) { Colour = Rim });
        s.Things.Add(new Column(new Vector3(-1.2f, 0f, 2.2f), 0.45f, 0.8f) { Texture = T($"Prop/Img/{band}/1") });
        s.Things.Add(new Column(new Vector3(1.3f, 0f, 0.6f), 0.6f, 0.5f) { Texture = T($"Prop/Img/{band}/2") });
        s.Things.Add(new Block(new Vector3(-0.9f, 0.3f, -1.4f), new Vector3(1.4f, 0.6f, 0.5f)) { Texture = T($"Prop/Img/{band}/2") });
        s.Things.Add(new Column(new Vector3(1.5f, 0f, 3.6f), 0.35f, 1.1f) { Texture = T($"Prop/Img/{band}/1") });
        foreach (var p in new[] { new Vector2(0.2f, 3.2f), new Vector2(-0.4f, 1.0f), new Vector2(0.9f, -0.8f), new Vector2(-1.7f, 0.2f), new Vector2(1.6f, -2.3f) })
            s.Things.Add(new Ball(new Vector3(p.X, 0.65f, p.Y), 0.65f) { Texture = T($"Prop/Img/qiu_{band}") });
        // The snake heading towards the camera, its body trailing up the field.
        var head = new Vector3(0.1f, 0.42f, -3.0f);
        s.Things.Add(Head(WithPupils(T("Prop/Img/she")), 0.42f, head));
        // The step of 0.55 along Z is less than neighbouring radii added together (0.36 + 0.34 for
        // the first two), so the shrinking balls overlap into one body.
        for (int i = 1; i <= 5; i++)
            s.Things.Add(new Ball(head + new Vector3(0.12f * MathF.Sin(i * 0.9f), -0.04f * i, 0.55f * i), 0.38f - 0.02f * i) { Colour = Skin });
        return s;
    }

    /// <summary>
    /// Spreads the shapes evenly about x = 0. make must return a new Thing per call, because its
    /// Offset is overwritten here.
    /// </summary>
    private static Scene Row(int count, Func<int, Thing> make)
    {
        var s = new Scene { OrthographicSize = 1.3f, Background = new Vector4(0.93f, 0.93f, 0.93f, 1f), LookAt = new Vector3(0f, 0.5f, 0f) };
        // The view is 2 x 1.3 = 2.6 units high and 2.6 x 1400 / 300 = 12.13 wide, so six shapes
        // stand 2.02 apart. The literals repeat cw and ch from Write and must change with them.
        float spacing = 2.6f * 1400f / 300f / count;
        for (int i = 0; i < count; i++)
        {
            var thing = make(i);
            thing.Offset = new Vector3((i - (count - 1) / 2f) * spacing, 0f, 0f);
            s.Things.Add(thing);
        }
        return s;
    }

    private static Thing Ball(Texture t) => new Ball(new Vector3(0f, 0.6f, 0f), 0.85f) { Texture = t };
    private static Thing Column(Texture t) => new Column(new Vector3(0f, -0.2f, 0f), 0.7f, 1.1f) { Texture = t };
    private static Thing Block(Texture t) => new Block(new Vector3(0f, 0.4f, 0f), new Vector3(1.3f, 0.8f, 1.1f)) { Texture = t };

    /// <summary>A head facing the camera with the face quad on its front, tilted up to be seen from above.</summary>
    private static Thing Head(Texture face, float radius, Vector3? at = null)
    {
        var c = at ?? new Vector3(0f, 0.6f, 0f);
        var tilt = 35f * MathF.PI / 180f;
        var normal = new Vector3(0f, MathF.Sin(tilt), -MathF.Cos(tilt));
        var down = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitX)) * -1f;
        // v must grow down the face, or it would show upside down. The line above gives (0, 0.82,
        // 0.57), which points up, so this turns it into (0, -0.82, -0.57).
        if (down.Y > 0f) down = -down;
        return new Ball(c, radius) { Colour = Skin, Decal = new Decal(face, c + normal * radius, Vector3.UnitX, down, radius * 2f) };
    }

    /// <summary>
    /// The faces shown with pupils get them painted in for the review, where the head's pupil nodes will
    /// sit (a little low and inward, looking at the player).
    /// </summary>
    private static Texture WithPupils(Texture face)
    {
        if (face.ResourcePath is "Prop/Img/she_yun" or "Prop/Img/siwang") return face;
        var (left, right, radii) = Faces.EyeCentres;
        var rgba = (byte[])face.Rgba.Clone();
        for (int y = 0; y < face.Height; y++)
        for (int x = 0; x < face.Width; x++)
        {
            float u = (x + 0.5f) / face.Width, v = (y + 0.5f) / face.Height;
            // side shifts the pupil towards larger u in the left eye and smaller u in the right
            // one, by 12% of the eye's radius.
            foreach (var (eye, side) in new[] { (left, 1f), (right, -1f) })
            {
                float dx = (u - eye.X - side * radii.X * 0.12f) * face.Width, dy = (v - eye.Y - radii.Y * 0.18f) * face.Height;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float r = radii.X * face.Width * 0.58f;
                // A one-pixel soft rim: with r = 10, cover is 1 at d = 9.5, 0.5 at 10 and 0 at
                // 10.5.
                float cover = Math.Clamp(r + 0.5f - d, 0f, 1f);
                // The highlight is a disc of radius 0.3 r, centred 0.35 r left of and 0.4 r above
                // the pupil's centre; its far edge lies about 0.83 r out, inside the pupil.
                float shine = Math.Clamp(r * 0.3f + 0.5f - MathF.Sqrt((dx + r * 0.35f) * (dx + r * 0.35f) + (dy + r * 0.4f) * (dy + r * 0.4f)), 0f, 1f);
                int i = (y * face.Width + x) * 4;
                if (cover <= 0f) continue;
                var ink = Vector3.Lerp(new Vector3(0.16f, 0.13f, 0.25f), Vector3.One, shine);
                for (int k = 0; k < 3; k++) rgba[i + k] = (byte)float.Lerp(rgba[i + k], ink[k] * 255f, cover);
                rgba[i + 3] = (byte)float.Lerp(rgba[i + 3], 255f, cover);
            }
        }
        return face with { Rgba = rgba };
    }

    private static Vector4 Hex(uint rgb) => UiArtGen.Art.Palette.Hex(rgb);

    private sealed class Sheet(int width, int height)
    {
        public int Width { get; } = width;
        private readonly byte[] _rgba = Enumerable.Repeat((byte)235, width * height * 4).ToArray();

        public void Blit(byte[] src, int w, int h, int ox, int oy)
        {
            // Rows are copied one by one because the sheet is wider than the picture. Nothing is
            // clipped: a row too wide would run on into the next one.
            for (int y = 0; y < h; y++)
                Buffer.BlockCopy(src, y * w * 4, _rgba, ((oy + y) * Width + ox) * 4, w * 4);
        }

        public void BlitTexture(Texture t, int w, int h, int ox, int oy, Vector4 backdrop)
        {
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Samples at pixel centres: at full size this lands on texel x exactly, and at
                // half size on 2x + 0.5, which averages two by two texels.
                var c = t.Sample((x + 0.5f) / w, (y + 0.5f) / h);
                var rgb = Vector3.Lerp(new Vector3(backdrop.X, backdrop.Y, backdrop.Z), new Vector3(c.X, c.Y, c.Z), c.W);
                int i = ((oy + y) * Width + ox + x) * 4;
                _rgba[i] = (byte)(rgb.X * 255f + 0.5f);
                _rgba[i + 1] = (byte)(rgb.Y * 255f + 0.5f);
                _rgba[i + 2] = (byte)(rgb.Z * 255f + 0.5f);
                _rgba[i + 3] = 255;
            }
        }

        /// <summary>The floor as the player sees it: view x runs along v, view y along u.</summary>
        public void BlitUpright(Texture t, int ox, int oy)
        {
            for (int y = 0; y < Floor.ViewHeight / 2; y++)
            for (int x = 0; x < Floor.ViewWidth; x++)
            {
                // The axes swap as in Panel's mapping: the row gives u and the column v. Dividing
                // by the full ViewHeight keeps the scale, so the rows drawn stop just short of u =
                // 0.5.
                var c = t.Sample((y + 0.5f) / Floor.ViewHeight, (x + 0.5f) / Floor.ViewWidth);
                int i = ((oy + y) * Width + ox + x) * 4;
                _rgba[i] = (byte)(c.X * 255f + 0.5f);
                _rgba[i + 1] = (byte)(c.Y * 255f + 0.5f);
                _rgba[i + 2] = (byte)(c.Z * 255f + 0.5f);
                _rgba[i + 3] = 255;
            }
        }

        public string Save(string file)
        {
            // The height is not stored but worked back from the buffer: for the first sheet, 1360
            // x 800 x 4 bytes / 4 / 1360 = 800.
            File.WriteAllBytes(file, Png.Encode(_rgba, Width, _rgba.Length / 4 / Width));
            return file;
        }
    }
}
