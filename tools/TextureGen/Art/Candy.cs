using System.Numerics;
using TextureGen.Output;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace TextureGen.Art;

/// <summary>
/// The balls of each band, painted on the sphere itself: every texel is turned into the point of the unit
/// sphere it lands on (u around the equator from the side facing the camera, v from the south pole on the
/// first row to the north pole on the last), and the pattern is a function of that point. Dots stay round
/// and stripes keep their width right up to the poles, and nothing shows at the seam.
/// Band 1 is a strawberry swirl, band 2 a blueberry gumball with sprinkles, band 3 a citrus drop with a leaf.
/// </summary>
public static class Candy
{
    public const int Width = 512, Height = 256;

    /// <summary>Angle one texel spans on the sphere along v (and along u at the equator).</summary>
    private const float TexelAngle = MathF.PI / Height;

    /// <summary>Where the scene's sun is, in the ball's own space (balls are never rotated).</summary>
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(0.32f, 0.77f, 0.56f));

    public static Texture ToTexture(int band)
    {
        var c = Draw(band);
        return new Texture($"Prop/Img/qiu_{band}", TextureUse.Ball, Width, Height, c.ToRgba8());
    }

    public static Canvas Draw(int band)
    {
        Func<Vector3, float, float, Vector4> paint = band switch
        {
            1 => Strawberry,
            2 => Blueberry,
            3 => Citrus,
            _ => throw new ArgumentOutOfRangeException(nameof(band)),
        };
        var c = new Canvas(Width, Height);
        Pixels.Map(c, (x, y, _) =>
        {
            float u = x / Width, v = y / Height;
            var p = PointOf(u, v);
            var col = paint(p, u, v);
            // A broad glaze where the sun strikes, on top of the shader's small highlight: the candy looks wet.
            float sheen = MathF.Pow(MathF.Max(Vector3.Dot(p, ToSun), 0f), 6f) * 0.2f;
            // The underside sinks a little into its own colour, so the ball sits on the floor.
            float under = Pixels.SmoothStep(0.1f, -0.9f, p.Y) * 0.12f;
            var rgb = new Vector3(col.X, col.Y, col.Z) * (1f - under);
            rgb = Vector3.Lerp(rgb, Vector3.One, sheen);
            return new Vector4(Vector3.Clamp(rgb, Vector3.Zero, Vector3.One), 1f);
        });
        return c;
    }

    /// <summary>The point of the unit sphere at texture coordinates (u, v) of the primitive sphere.</summary>
    public static Vector3 PointOf(float u, float v)
    {
        float a = 2f * MathF.PI * u, lat = v * MathF.PI - MathF.PI / 2f;
        float r = MathF.Cos(lat);
        return new Vector3(r * MathF.Sin(a), MathF.Sin(lat), r * MathF.Cos(a));
    }

    /// <summary>Red and cream bands spiralling from pole to pole: seen from above, a swirl on the crown.</summary>
    private static Vector4 Strawberry(Vector3 p, float u, float v)
    {
        const float bands = 6f, twist = 1.1f;
        float s = u * bands + v * twist * bands / 3f;
        float f = s - MathF.Floor(s);
        // Distance to the band edge in texels: s changes by bands/Width per texel across, twist*bands/3/Height along.
        float grad = MathF.Sqrt(Sq(bands / Width) + Sq(twist * bands / 3f / Height));
        float d = (MathF.Abs(f - 0.5f) - 0.25f) / grad;
        var red = Vector4.Lerp(Hex(0xFF4B5C), Hex(0xE11D3A), Pixels.SmoothStep(-20f, 0f, d));
        var cream = Hex(0xFFF3F1);
        var col = Vector4.Lerp(red, cream, Pixels.Cover(-d));
        // A pink seam where the two meet, like pulled sugar.
        col = Vector4.Lerp(col, Hex(0xFF9AAA), Pixels.Cover(MathF.Abs(d) - 1.6f) * 0.7f);
        return col;
    }

    private static readonly Vector4[] SprinkleColours =
        [Hex(0xFFFFFF), Hex(0xFFE14D), Hex(0xFF6FAE), Hex(0x6CF2B0), Hex(0xFF9440), Hex(0xFFFFFF)];

    private static readonly (Vector3 Centre, Vector3 Along, Vector3 Across, Vector4 Colour)[] Sprinkles = MakeSprinkles(96);

    /// <summary>A blue gumball with short sprinkles of five colours, scattered evenly and turned every way.</summary>
    private static Vector4 Blueberry(Vector3 p, float u, float v)
    {
        var col = Vector4.Lerp(Hex(0x2E47E0), Hex(0x5F7DFF), p.Y * 0.5f + 0.5f);
        const float halfLength = 0.075f, radius = 0.03f;
        foreach (var s in Sprinkles)
        {
            if (Vector3.Dot(p, s.Centre) < 0.97f) continue;
            var q = p - s.Centre;
            float a = Vector3.Dot(q, s.Along), b = Vector3.Dot(q, s.Across);
            float dist = Sdf.Length(MathF.Max(MathF.Abs(a) - halfLength, 0f), b) - radius;
            float px = dist / TexelAngle;
            // A faint shadow on the gum first, then the sprinkle with a lighter top edge.
            col = Vector4.Lerp(col, Hex(0x1A2A8F), Pixels.Cover(px - 1.5f) * 0.35f);
            var tone = Vector4.Lerp(s.Colour, White, Pixels.SmoothStep(0f, -radius, b) * 0.35f);
            col = Vector4.Lerp(col, tone, Pixels.Cover(px));
        }
        return col;
    }

    private static (Vector3, Vector3, Vector3, Vector4)[] MakeSprinkles(int count)
    {
        var points = Noise.SpherePoints(count);
        var list = new (Vector3, Vector3, Vector3, Vector4)[count];
        for (int i = 0; i < count; i++)
        {
            var c = points[i];
            var t1 = Vector3.Normalize(MathF.Abs(c.Y) > 0.95f ? Vector3.Cross(Vector3.UnitX, c) : Vector3.Cross(Vector3.UnitY, c));
            var t2 = Vector3.Cross(c, t1);
            float turn = Noise.Unit(i, 1, 0x5EEDu) * MathF.PI;
            var along = t1 * MathF.Cos(turn) + t2 * MathF.Sin(turn);
            var across = Vector3.Cross(c, along);
            list[i] = (c, along, across, SprinkleColours[(int)(Noise.Hash(i, 2, 0x5EEDu) % SprinkleColours.Length)]);
        }
        return list;
    }

    /// <summary>Orange and tangerine segments split by white pith, lighter towards each segment's middle, with a leaf on top.</summary>
    private static Vector4 Citrus(Vector3 p, float u, float v)
    {
        const int segments = 8;
        float seg = u * segments;
        int index = (int)MathF.Floor(seg) % segments;
        float within = seg - MathF.Floor(seg);
        float lat = v * MathF.PI - MathF.PI / 2f;
        // Distance on the sphere to the nearest segment line.
        float toLine = MathF.Min(within, 1f - within) * (2f * MathF.PI / segments) * MathF.Cos(lat);
        var flesh = index % 2 == 0 ? Hex(0xFF7A1A) : Hex(0xFFA41F);
        var juicy = Vector4.Lerp(flesh, Hex(0xFFD45C), MathF.Pow(1f - MathF.Abs(within - 0.5f) * 2f, 2f) * 0.45f);
        // Juice cells: soft lighter flecks, drawn out along the segments.
        float fleck = Noise.Value(u * 128f, v * 32f, 1f, 128, 0xC17Eu);
        juicy = Vector4.Lerp(juicy, Hex(0xFFE7A0), Pixels.SmoothStep(0.62f, 0.95f, fleck) * 0.3f);
        var col = Vector4.Lerp(juicy, Hex(0xFFF6E0), Pixels.Cover((toLine - 0.022f) / TexelAngle));
        return Leaf(p, col);
    }

    /// <summary>A small glossy leaf on the crown, leaning towards the camera.</summary>
    private static Vector4 Leaf(Vector3 p, Vector4 under)
    {
        var root = Vector3.Normalize(new Vector3(0f, 1f, 0.05f));
        var along = Vector3.Normalize(new Vector3(0.55f, 0f, 0.8f));
        var across = Vector3.Cross(root, along);
        if (Vector3.Dot(p, root) < 0.8f) return under;
        var q = p - root;
        float a = Vector3.Dot(q, along), b = Vector3.Dot(q, across);
        // A leaf: the intersection of two discs, from the root out to its tip.
        const float length = 0.36f, bulge = 0.22f;
        float r = (length * length / 4f + bulge * bulge / 4f) / bulge;
        float offset = r - bulge / 2f;
        float d1 = Sdf.Length(a - length / 2f, b - offset) - r;
        float d2 = Sdf.Length(a - length / 2f, b + offset) - r;
        float leaf = MathF.Max(d1, d2) / TexelAngle;
        var green = Vector4.Lerp(Hex(0x2FA548), Hex(0x8EE86A), Pixels.SmoothStep(-0.05f, 0.08f, b));
        var col = Vector4.Lerp(under, Hex(0x7A3E12), Pixels.Cover(leaf - 2f) * 0.3f);
        col = Vector4.Lerp(col, green, Pixels.Cover(leaf));
        // The midrib.
        float rib = (MathF.Abs(b) - 0.006f) / TexelAngle;
        col = Vector4.Lerp(col, Hex(0xC9F7A0), Pixels.Cover(rib) * Pixels.Cover(leaf + 2f) * 0.8f);
        // The stalk where it meets the fruit.
        float stalk = (Sdf.Length(a + 0.01f, b) - 0.035f) / TexelAngle;
        return Vector4.Lerp(col, Hex(0x6B4A22), Pixels.Cover(stalk));
    }

    private static float Sq(float x) => x * x;
}
