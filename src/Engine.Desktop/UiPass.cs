using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EColor = Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws the interface after the 3-D pass: every graphic below the root canvases in sorting order, mapped
/// from the reference canvas into the window (uniform scale, centred). Pictures come from their atlas
/// textures, sliced or filled as asked; texts are laid out by the engine's metrics and drawn from baked
/// fonts. Reads the scene and never changes it.
/// </summary>
internal sealed class UiPass : IDisposable
{
    public const string DefaultFont = Engine.UI.Text.DefaultFontPath;
    public const string DefaultBoldFont = Engine.UI.Text.DefaultBoldFontPath;
    private const int RadialSegments = 48;

    private readonly UiDrawList _list = new();
    private readonly UiTextures _textures;
    private readonly UiFonts _fonts;
    private readonly UiTextCache _texts = new();
    private readonly UiGreyShader _grey = new();
    private CanvasMapping _map;
    private bool _greyOn;
    private bool _clipOn;
    private Vector4 _clip;

    public UiPass(BackgroundDecoder decoder)
    {
        _textures = new UiTextures(decoder);
        _fonts = new UiFonts(decoder);
    }

    /// <summary>Graphics drawn in the last frame (for diagnostics and benchmarks).</summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(World world)
    {
        _list.Build(world);
        var items = _list.Items;
        DrawnLastFrame = 0;
        if (items.Count == 0) { _texts.EndFrame(); return; }
        _map = Canvas.MappingFor(_list.RootCanvas?.ReferenceSize ?? Canvas.DefaultReferenceSize, world.ScreenWidth, world.ScreenHeight);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Alpha <= 0.001f) continue;
            SetClip(item.Clipped, item.Clip);
            switch (item.Graphic)
            {
                case Engine.UI.Image image: DrawImage(image, item.Alpha, world.Assets); break;
                case Engine.UI.Text text: DrawText(text, item.Alpha, world.Assets); break;
            }
            DrawnLastFrame++;
        }
        SetGrey(false);
        SetClip(false, default);
        _texts.EndFrame();
    }

    // ---- pictures ----

    private void DrawImage(Engine.UI.Image image, float alpha, AssetStore assets)
    {
        var color = Tinted(image, image.Color, alpha);
        if (color.A <= 0.001f) return;
        var rect = image.Rect;
        var (min, size) = rect.Rect;
        if (size.X <= 0f || size.Y <= 0f) return;
        var m = image.Node.WorldMatrix;
        var sprite = image.Sprite;
        uint textureId;
        float tw = 1f, th = 1f;
        if (sprite is not null && _textures.TryGet(sprite.Texture.File, out var texture))
        {
            textureId = texture.Id;
            tw = texture.Width;
            th = texture.Height;
        }
        else
        {
            textureId = Rlgl.GetTextureIdDefault();
            sprite = null;
        }
        SetGrey(image.Grey);
        var rc = ToRaylib(color);
        // Sprite region in texture coordinates (v grows downwards in the image, upwards in the canvas).
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (sprite is not null)
        {
            u0 = sprite.X / tw;
            u1 = (sprite.X + sprite.Width) / tw;
            v0 = sprite.Y / th;
            v1 = (sprite.Y + sprite.Height) / th;
        }
        if (image.PreserveAspect && sprite is not null)
        {
            float aspect = (float)sprite.Width / sprite.Height;
            var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            min += (size - fitted) * rect.Pivot;
            size = fitted;
        }

        if (image.Type == ImageType.Sliced && sprite is { HasBorder: true })
        {
            DrawSliced(textureId, sprite, tw, th, min, size, m, rc);
            return;
        }
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            if (image.FillAmount <= 0f) return;
            if (image.FillMethod == FillMethod.Radial360) { DrawRadial(textureId, image, min, size, u0, v0, u1, v1, m, rc); return; }
            float f = image.FillAmount;
            if (image.FillMethod == FillMethod.Horizontal)
            {
                if (image.FillOrigin == 0) { Quad(textureId, min.X, min.Y, min.X + size.X * f, min.Y + size.Y, u0, v1, u0 + (u1 - u0) * f, v0, m, rc); }
                else { Quad(textureId, min.X + size.X * (1 - f), min.Y, min.X + size.X, min.Y + size.Y, u1 - (u1 - u0) * f, v1, u1, v0, m, rc); }
            }
            else
            {
                if (image.FillOrigin == 0) { Quad(textureId, min.X, min.Y, min.X + size.X, min.Y + size.Y * f, u0, v1, u1, v1 - (v1 - v0) * f, m, rc); }
                else { Quad(textureId, min.X, min.Y + size.Y * (1 - f), min.X + size.X, min.Y + size.Y, u0, v0 + (v1 - v0) * f, u1, v0, m, rc); }
            }
            return;
        }
        Quad(textureId, min.X, min.Y, min.X + size.X, min.Y + size.Y, u0, v1, u1, v0, m, rc);
    }

    /// <summary>Nine pieces: the corners keep their pixel size, the edges and middle stretch.</summary>
    private void DrawSliced(uint tex, Sprite s, float tw, float th, Vector2 min, Vector2 size, Matrix4x4 m, RColor c)
    {
        float l = s.Border.X, b = s.Border.Y, r = s.Border.Z, t = s.Border.W;
        // Borders shrink together when the rectangle is smaller than them.
        float sx = MathF.Min(1f, size.X / MathF.Max(1f, l + r)), sy = MathF.Min(1f, size.Y / MathF.Max(1f, b + t));
        Span<float> xs = stackalloc float[] { min.X, min.X + l * sx, min.X + size.X - r * sx, min.X + size.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + b * sy, min.Y + size.Y - t * sy, min.Y + size.Y };
        // A middle narrower than the sprite's samples the sprite's centre, one texel per unit as the corners do:
        // squeezed harder, it would be drawn from small mipmaps, which blend in the atlas's neighbouring sprites.
        float midW = s.Width - l - r, midH = s.Height - b - t;
        float cutX = MathF.Max(0f, midW - (xs[2] - xs[1])) / 2f, cutY = MathF.Max(0f, midH - (ys[2] - ys[1])) / 2f;
        Span<float> us = stackalloc float[] { s.X / tw, (s.X + l + cutX) / tw, (s.X + s.Width - r - cutX) / tw, (s.X + s.Width) / tw };
        // Canvas y grows upwards, image rows downwards: the bottom row of pieces takes the image's last rows.
        Span<float> vs = stackalloc float[] { (s.Y + s.Height) / th, (s.Y + s.Height - b - cutY) / th, (s.Y + t + cutY) / th, s.Y / th };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0f || ys[row + 1] - ys[row] <= 0f) continue;
                Quad(tex, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1], m, c);
            }
    }

    /// <summary>A clockwise sweep from the top, as a fan of thin triangles.</summary>
    private void DrawRadial(uint tex, Engine.UI.Image image, Vector2 min, Vector2 size, float u0, float v0, float u1, float v1, Matrix4x4 m, RColor c)
    {
        var centre = min + size / 2f;
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * image.FillAmount));
        float sweep = image.FillAmount * MathF.Tau;
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var prev = EdgePoint(centre, size, 0f);
        for (int i = 1; i <= segments; i++)
        {
            var next = EdgePoint(centre, size, sweep * i / segments);
            Vertex(centre, min, size, u0, v0, u1, v1, m);
            Vertex(next, min, size, u0, v0, u1, v1, m);
            Vertex(prev, min, size, u0, v0, u1, v1, m);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 size, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float tx = dir.X == 0f ? float.MaxValue : (size.X / 2f) / MathF.Abs(dir.X);
        float ty = dir.Y == 0f ? float.MaxValue : (size.Y / 2f) / MathF.Abs(dir.Y);
        return centre + dir * MathF.Min(tx, ty);
    }

    private void Vertex(Vector2 local, Vector2 min, Vector2 size, float u0, float v0, float u1, float v1, Matrix4x4 m)
    {
        float fu = (local.X - min.X) / size.X, fv = (local.Y - min.Y) / size.Y;
        Rlgl.TexCoord2f(u0 + (u1 - u0) * fu, v1 + (v0 - v1) * fv);
        var s = ToScreen(local, m);
        Rlgl.Vertex2f(s.X, s.Y);
    }

    /// <summary>A quad over the local rectangle (x0, y0)-(x1, y1) with texture coordinates at its lower-left and upper-right.</summary>
    private void Quad(uint tex, float x0, float y0, float x1, float y1, float uLeft, float vBottom, float uRight, float vTop, Matrix4x4 m, RColor c)
    {
        var tl = ToScreen(new Vector2(x0, y1), m);
        var bl = ToScreen(new Vector2(x0, y0), m);
        var br = ToScreen(new Vector2(x1, y0), m);
        var tr = ToScreen(new Vector2(x1, y1), m);
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(uLeft, vTop); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uLeft, vBottom); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uRight, vBottom); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uRight, vTop); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // ---- texts ----

    private void DrawText(Engine.UI.Text text, float alpha, AssetStore assets)
    {
        if (text.Chars.Length == 0) return;
        var color = Tinted(text, text.Color, alpha);
        if (color.A <= 0.001f) return;
        var fontAsset = text.Font ?? DefaultFontOf(assets, text.FontStyle == Engine.UI.FontStyle.Bold);
        if (fontAsset is null) return;
        var metrics = FontMetrics.Load(fontAsset.File);
        var (min, size) = text.Rect.Rect;
        var entry = _texts.Get(text, fontAsset.File, metrics, size.X, size.Y);
        var m = text.Node.WorldMatrix;
        float worldScale = new Vector2(m.M21, m.M22).Length();
        // raylib sizes a font by the height from its ascender to its descender, the layout by the em.
        float heightPerEm = (metrics.Ascender - metrics.Descender) / (float)metrics.UnitsPerEm;
        float pixelSize = entry.EffectiveSize * heightPerEm * worldScale * _map.Scale;
        if (pixelSize < 1f) return;
        if (!_fonts.TryGet(fontAsset.File, pixelSize, out var font, out _)) return;

        float lineHeight = metrics.LineHeight(entry.EffectiveSize) * text.LineSpacing;
        float block = lineHeight * entry.Lines.Length;
        int a = (int)text.Alignment;
        int vertical = a / 3, horizontal = a % 3;
        float top = vertical switch
        {
            0 => min.Y + size.Y,
            1 => min.Y + size.Y / 2f + block / 2f,
            _ => min.Y + block,
        };
        // The glyphs' ascender-to-descender box sits in the middle of the line box.
        float inset = (lineHeight - entry.EffectiveSize * heightPerEm) / 2f;
        SetGrey(false);
        var rc = ToRaylib(color);
        var outline = text.OutlineColor;
        var chars = text.Chars;
        for (int i = 0; i < entry.Lines.Length; i++)
        {
            var line = entry.Lines[i];
            float w = line.Width;
            var utf8 = Utf8Line(chars.Slice(line.Start, line.Length));
            float x = horizontal switch { 0 => min.X, 1 => min.X + (size.X - w) / 2f, _ => min.X + size.X - w };
            float y = top - i * lineHeight - inset;
            var screen = ToScreen(new Vector2(x, y), m);
            if (outline.A > 0.001f)
            {
                var oc = ToRaylib(outline with { A = outline.A * alpha });
                float o = MathF.Max(1f, pixelSize / 18f);
                for (int k = 0; k < 8; k++)
                {
                    float ang = k * MathF.PI / 4f;
                    DrawUtf8(font, utf8, screen + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * o, pixelSize, oc);
                }
            }
            DrawUtf8(font, utf8, screen, pixelSize, rc);
        }
    }

    /// <summary>A line's characters as null-terminated UTF-8 in a buffer kept for every line drawn (raylib reads C strings).</summary>
    private ReadOnlySpan<byte> Utf8Line(ReadOnlySpan<char> line)
    {
        int most = System.Text.Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_utf8.Length < most) _utf8 = new byte[Math.Max(most, _utf8.Length * 2)];
        int written = System.Text.Encoding.UTF8.GetBytes(line, _utf8);
        _utf8[written] = 0;
        return _utf8.AsSpan(0, written + 1);
    }

    private byte[] _utf8 = new byte[256];

    private static unsafe void DrawUtf8(Font font, ReadOnlySpan<byte> utf8, Vector2 at, float pixelSize, RColor color)
    {
        fixed (byte* text = utf8) DrawTextEx(font, (sbyte*)text, at, pixelSize, 0f, color);
    }

    /// <summary>
    /// The default faces of the world's assets, looked up once: a load makes a new asset object each time, and
    /// most labels draw with a default face every frame.
    /// </summary>
    private FontAsset? DefaultFontOf(AssetStore assets, bool bold)
    {
        if (!ReferenceEquals(assets, _defaultFontsOf))
        {
            _defaultFontsOf = assets;
            _defaultRegular = _defaultBold = null;
        }
        return bold
            ? _defaultBold ??= assets.Load<FontAsset>(DefaultBoldFont)
            : _defaultRegular ??= assets.Load<FontAsset>(DefaultFont);
    }

    private AssetStore? _defaultFontsOf;
    private FontAsset? _defaultRegular, _defaultBold;

    // ---- shared ----

    private static EColor Tinted(Graphic g, EColor color, float alpha)
    {
        var button = g.Node.GetComponent<Engine.UI.Button>();
        if (button is not null && ReferenceEquals(button.TargetGraphic, g))
        {
            var t = button.CurrentTint;
            color = new EColor(color.R * t.R, color.G * t.G, color.B * t.B, color.A * t.A);
        }
        return color with { A = color.A * alpha };
    }

    private Vector2 ToScreen(Vector2 local, Matrix4x4 m)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), m);
        return _map.ToScreen(new Vector2(world.X, world.Y));
    }

    private static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    private void SetGrey(bool on)
    {
        if (on == _greyOn) return;
        Rlgl.DrawRenderBatchActive();
        if (on) BeginShaderMode(_grey.Shader); else EndShaderMode();
        _greyOn = on;
    }

    private void SetClip(bool on, Vector4 clip)
    {
        if (on == _clipOn && (!on || clip == _clip)) return;
        if (_clipOn) EndScissorMode();
        _clipOn = on;
        _clip = clip;
        if (!on) return;
        var tl = _map.ToScreen(new Vector2(clip.X, clip.W));
        var br = _map.ToScreen(new Vector2(clip.Z, clip.Y));
        BeginScissorMode((int)MathF.Floor(tl.X), (int)MathF.Floor(tl.Y), (int)MathF.Ceiling(br.X - tl.X), (int)MathF.Ceiling(br.Y - tl.Y));
    }

    /// <summary>Readies an interface texture ahead of its first draw; true while more is left to do.</summary>
    public bool WarmTexture(string file) => _textures.Warm(file);

    /// <summary>
    /// Readies a font's bakes for texts of up to <paramref name="largestFontSize"/> reference pixels in this window,
    /// ahead of their first draw; true while any is not ready. Smaller sizes are baked too: a text growing in with
    /// its panel passes through them.
    /// </summary>
    public bool WarmFont(string file, int largestFontSize, int screenWidth, int screenHeight) =>
        PixelSize(file, largestFontSize, screenWidth, screenHeight) is { } pixels && _fonts.BakeNext(file, pixels);

    /// <summary>The pixel height a text of <paramref name="fontSize"/> reference pixels is drawn at in a window of this size.</summary>
    internal static float? PixelSize(string file, int fontSize, int screenWidth, int screenHeight)
    {
        FontMetrics metrics;
        try { metrics = FontMetrics.Load(file); }
        catch (Exception ex) when (ex is IOException or InvalidDataException) { return null; }
        var map = Canvas.MappingFor(Canvas.DefaultReferenceSize, screenWidth, screenHeight);
        float heightPerEm = (metrics.Ascender - metrics.Descender) / (float)metrics.UnitsPerEm;
        return fontSize * heightPerEm * map.Scale;
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        _grey.Dispose();
    }
}
