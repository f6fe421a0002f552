using System.Numerics;

namespace UiArtGen.Raster;

/// <summary>
/// A premultiplied RGBA float image that shapes are composited onto with "source over". Keeping the
/// working image premultiplied makes every blend a single multiply-add and keeps translucent edges from
/// darkening; the image is converted to straight 8-bit alpha only when it is written out.
/// </summary>
public sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied colours, row by row from the top-left.</summary>
    public Vector4[] Pixels { get; }

    private Matrix3x2 _toLocal = Matrix3x2.Identity;
    private float _distanceScale = 1f;

    /// <summary>
    /// Draws what follows through a rotation/translation/uniform scale: pixels are mapped back into the
    /// drawing's own coordinates, so shapes stay exact (no resampling) and edges stay one pixel soft.
    /// </summary>
    public IDisposable Transform(Matrix3x2 localToCanvas)
    {
        var (saved, savedScale) = (_toLocal, _distanceScale);
        var combined = localToCanvas * Invert(saved);
        if (!Matrix3x2.Invert(combined, out var toLocal)) throw new ArgumentException("the transform is singular");
        _toLocal = toLocal;
        _distanceScale = MathF.Sqrt(MathF.Abs(combined.GetDeterminant()));
        return new Restore(() => (_toLocal, _distanceScale) = (saved, savedScale));
    }

    private static Matrix3x2 Invert(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>
    /// Composites paint wherever shape covers the pixel. With soft = 0 the edge is anti-aliased over one
    /// pixel; with soft &gt; 0 the coverage is the shape blurred by a Gaussian of that sigma (in pixels),
    /// which is how drop shadows and glows are made without a separate blur pass.
    /// </summary>
    /// <param name="clip">Optional shape that hard-limits the fill, so a soft shadow can fall on a surface without spilling past it.</param>
    public void Fill(Shape shape, Paint paint, float opacity = 1f, float soft = 0f, Shape? clip = null)
    {
        var toLocal = _toLocal;
        float scale = _distanceScale;
        bool identity = toLocal.IsIdentity;
        var px = Pixels;
        int w = Width;
        Parallel.For(0, Height, row =>
        {
            for (int col = 0; col < w; col++)
            {
                float x = col + 0.5f, y = row + 0.5f;
                if (!identity)
                {
                    var p = Vector2.Transform(new Vector2(x, y), toLocal);
                    (x, y) = (p.X, p.Y);
                }
                float d = shape(x, y) * scale;
                float cover = soft > 0f ? Blurred(d, soft) : Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;
                if (clip is not null)
                {
                    cover *= Math.Clamp(0.5f - clip(x, y) * scale, 0f, 1f);
                    if (cover <= 0f) continue;
                }
                var src = paint(x, y) * (cover * opacity);
                ref var dst = ref px[row * w + col];
                dst = src + dst * (1f - src.W);
            }
        });
    }

    public void Fill(Shape shape, Vector4 straightColor, float opacity = 1f, float soft = 0f, Shape? clip = null) =>
        Fill(shape, Paints.Solid(straightColor), opacity, soft, clip);

    /// <summary>Coverage of a step edge blurred by a Gaussian: 0.5 erfc(d / (sigma sqrt 2)).</summary>
    public static float Blurred(float d, float sigma) => 0.5f * (1f - Erf(d / (sigma * 1.41421356f)));

    // Abramowitz and Stegun 7.1.26: accurate to about 1e-7, far below one 8-bit step.
    private static float Erf(float x)
    {
        float sign = MathF.Sign(x);
        x = MathF.Abs(x);
        float t = 1f / (1f + 0.3275911f * x);
        float y = 1f - ((((1.061405429f * t - 1.453152027f) * t + 1.421413741f) * t - 0.284496736f) * t + 0.254829592f) * t * MathF.Exp(-x * x);
        return sign * y;
    }

    /// <summary>Draws another canvas over this one at an integer offset.</summary>
    public void Draw(Canvas src, int ox, int oy)
    {
        for (int y = 0; y < src.Height; y++)
        {
            int ty = y + oy;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < src.Width; x++)
            {
                int tx = x + ox;
                if (tx < 0 || tx >= Width) continue;
                var s = src.Pixels[y * src.Width + x];
                ref var d = ref Pixels[ty * Width + tx];
                d = s + d * (1f - s.W);
            }
        }
    }

    /// <summary>
    /// Straight-alpha 8-bit RGBA, the form PNG stores. Fully transparent pixels take the colour of their
    /// visible neighbours rather than black, so bilinear filtering at an edge blends towards the edge's
    /// own colour and no dark halo appears when a sprite is scaled.
    /// </summary>
    public byte[] ToRgba8()
    {
        var o = new byte[Width * Height * 4];
        for (int i = 0; i < Pixels.Length; i++)
        {
            var p = Pixels[i];
            byte a = ToByte(p.W);
            o[i * 4 + 3] = a;
            if (a == 0) continue;
            float inv = 1f / p.W;
            o[i * 4 + 0] = ToByte(p.X * inv);
            o[i * 4 + 1] = ToByte(p.Y * inv);
            o[i * 4 + 2] = ToByte(p.Z * inv);
        }
        BleedIntoTransparent(o, Width, Height);
        return o;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void BleedIntoTransparent(byte[] rgba, int w, int h)
    {
        var src = (byte[])rgba.Clone();
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int i = (y * w + x) * 4;
            if (src[i + 3] != 0) continue;
            int r = 0, g = 0, b = 0, n = 0;
            for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                int j = (ny * w + nx) * 4;
                if (src[j + 3] == 0) continue;
                r += src[j]; g += src[j + 1]; b += src[j + 2]; n++;
            }
            if (n == 0) continue;
            rgba[i] = (byte)(r / n);
            rgba[i + 1] = (byte)(g / n);
            rgba[i + 2] = (byte)(b / n);
        }
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
