using System.Numerics;
using TextureGen.Output;
using UiArtGen.Raster;
using static UiArtGen.Art.Palette;

namespace TextureGen.Art;

/// <summary>
/// Skins of the obstacles and gates: bold warning patterns on a dark ink base, with a trim band at the top
/// and bottom rows. The pattern repeats exactly across the width (u wraps round a cylinder without a seam);
/// the trim sits on v = 0 and v = 1, which is the bottom and top of a cylinder's side and, on its top cap,
/// the rim and the centre — so a cylinder shows a rimmed lid with the stripes turning into a swirl.
/// Both ends are alike, so the skin reads the same whichever way up it is mapped.
/// </summary>
public static class Hazard
{
    public const int Size = 256;
    private const float TrimDepth = 26f;

    public static Texture ToTexture(int band, int variant)
    {
        var c = Draw(band, variant);
        return new Texture($"Prop/Img/{band}/{variant}", TextureUse.Prop, Size, Size, c.ToRgba8());
    }

    public static Canvas Draw(int band, int variant)
    {
        var t = LevelPalette.Hazard(band);
        var c = new Canvas(Size, Size);
        Func<float, float, float> warn = variant == 1 ? Stripes : Zigzag;
        uint seed = 0xA200u + (uint)(band * 4 + variant);
        Pixels.Map(c, (x, y, _) =>
        {
            // Signed distance to the warning shapes, in pixels (inside negative).
            float d = warn(x, y);
            float inside = Pixels.Cover(d);
            var col = Vector4.Lerp(t.Base, t.Warn, inside);
            // A thin light edge on the warning shapes' upper side and a soft shade beside them on the base.
            float edge = Pixels.Cover(MathF.Abs(d + 2.2f) - 1.1f) * LeadingSide(x, y, warn);
            col = Vector4.Lerp(col, t.Accent, edge * 0.55f);
            float shade = (1f - inside) * MathF.Exp(-MathF.Max(d, 0f) / 3.5f) * 0.35f;
            col = Vector4.Lerp(col, t.Trim, shade);
            col = TrimBands(x, y, col, t);
            float grain = Noise.Grain(x, y, 6f, Size / 3 + 1, seed) * 0.025f;
            return new Vector4(Vector3.Clamp(new Vector3(col.X, col.Y, col.Z) * (1f + grain), Vector3.Zero, Vector3.One), 1f);
        });
        return c;
    }

    /// <summary>
    /// Steep diagonal warning stripes, four across the width and two up the height: round a squat cylinder
    /// they wind like a barber's pole, on a box face they lean at about 60 degrees.
    /// </summary>
    private static float Stripes(float x, float y)
    {
        // Across the stripes the pattern advances by (2, 1) per unit: 256 pixels hold four periods
        // along u and two along v, so it tiles both ways.
        const float norm = 2.23606798f, period = 2f * Size / 4f / norm;
        float s = (2f * x + y) / norm;
        float m = s - period * MathF.Floor(s / period);
        return MathF.Abs(m - period / 2f) - period * 0.26f;
    }

    /// <summary>Thick zigzag bands, four teeth across the width.</summary>
    private static float Zigzag(float x, float y)
    {
        const float teeth = 4f, amplitude = 20f, period = 68f;
        float tx = x * teeth / Size;
        float tri = MathF.Abs(tx - MathF.Floor(tx) - 0.5f) * 2f; // 0 at a tooth's middle, 1 at its ends
        float s = y - TrimDepth + tri * amplitude;
        float m = s - period * MathF.Floor(s / period);
        // The slope of the teeth tilts the band: scale the distance so the edge stays one pixel wide.
        float slope = amplitude * 2f * teeth / Size;
        return (MathF.Abs(m - period / 2f) - period * 0.22f) / MathF.Sqrt(1f + slope * slope);
    }

    /// <summary>1 where the pixel lies on the side of a warning shape that faces the top of the texture.</summary>
    private static float LeadingSide(float x, float y, Func<float, float, float> warn) =>
        warn(x, y - 1.5f) > warn(x, y) ? 1f : 0f;

    /// <summary>The dark trim with a light line and a row of studs, at both ends of v.</summary>
    private static Vector4 TrimBands(float x, float y, Vector4 under, HazardTones t)
    {
        float fromEnd = MathF.Min(y, Size - y);
        if (fromEnd > TrimDepth + 3f) return under;
        float band = Pixels.Cover(fromEnd - TrimDepth);
        var col = Vector4.Lerp(under, t.Trim, band);
        // A bright line where the trim meets the pattern, and a soft lip shadow just past it.
        col = Vector4.Lerp(col, t.Accent, Pixels.Cover(MathF.Abs(fromEnd - (TrimDepth - 3f)) - 1.2f) * 0.8f);
        // Studs, eight round the width, halfway into the trim.
        float cellX = Size / 8f;
        float sx = x - cellX * (MathF.Floor(x / cellX) + 0.5f);
        float sy = fromEnd - TrimDepth * 0.45f;
        float stud = Sdf.Length(sx, sy) - 5f;
        var studColour = Vector4.Lerp(t.Warn, White, MathF.Max(0f, -sy - sx * 0.3f) / 10f);
        col = Vector4.Lerp(col, studColour, Pixels.Cover(stud) * band);
        return col;
    }
}
