using System.Numerics;
using UiArtGen.Raster;

namespace TextureGen.Output;

/// <summary>Per-pixel passes over a canvas and the last steps before a texture is written.</summary>
public static class Pixels
{
    /// <summary>
    /// Replaces every pixel with a straight colour computed from its centre and its current straight colour:
    /// grain, tints and vignettes that are easier to say per pixel than as shapes.
    /// </summary>
    public static void Map(Canvas c, Func<float, float, Vector4, Vector4> straight)
    {
        var px = c.Pixels;
        int w = c.Width;
        Parallel.For(0, c.Height, row =>
        {
            for (int col = 0; col < w; col++)
            {
                ref var p = ref px[row * w + col];
                var s = p.W > 0f ? new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Vector4.Zero;
                p = Paints.Premultiply(straight(col + 0.5f, row + 0.5f, s));
            }
        });
    }

    /// <summary>Composites a straight colour computed per pixel (with its own alpha) over the canvas.</summary>
    public static void Over(Canvas c, Func<float, float, Vector4> straight)
    {
        var px = c.Pixels;
        int w = c.Width;
        Parallel.For(0, c.Height, row =>
        {
            for (int col = 0; col < w; col++)
            {
                var src = Paints.Premultiply(straight(col + 0.5f, row + 0.5f));
                if (src.W <= 0f) continue;
                ref var dst = ref px[row * w + col];
                dst = src + dst * (1f - src.W);
            }
        });
    }

    /// <summary>The image mirrored across its diagonal: column c of row r becomes column r of row c.</summary>
    public static byte[] Transpose(byte[] rgba, int width, int height)
    {
        var o = new byte[rgba.Length];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            Buffer.BlockCopy(rgba, (y * width + x) * 4, o, (x * height + y) * 4, 4);
        return o;
    }

    /// <summary>
    /// Gives every fully transparent pixel the colour <paramref name="rgb"/>. Mipmaps and bilinear filtering
    /// average transparent texels in too, so they must carry the colour of what shows through them (here the
    /// head's skin), not black, or every feature gets a dark fringe.
    /// </summary>
    public static void ColourTransparent(byte[] rgba, Vector4 rgb)
    {
        byte r = Byte(rgb.X), g = Byte(rgb.Y), b = Byte(rgb.Z);
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] != 0) continue;
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
        }
    }

    public static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Anti-aliased coverage of a signed distance given in pixels (inside negative).</summary>
    public static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
