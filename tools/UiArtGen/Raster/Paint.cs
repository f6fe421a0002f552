using System.Numerics;

namespace UiArtGen.Raster;

/// <summary>The colour at a point, premultiplied by its alpha.</summary>
public delegate Vector4 Paint(float x, float y);

/// <summary>A colour stop of a gradient: position 0..1 and a straight (not premultiplied) colour.</summary>
public readonly record struct Stop(float T, Vector4 Color);

/// <summary>
/// Solid colours and gradients. Gradients interpolate premultiplied colours, so a stop that fades to
/// transparent fades its own colour out instead of dragging a dark fringe in from the transparent end.
/// </summary>
public static class Paints
{
    public static Vector4 Premultiply(Vector4 c) => new(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);

    public static Vector4 WithAlpha(Vector4 c, float a) => new(c.X, c.Y, c.Z, a);

    public static Paint Solid(Vector4 straight)
    {
        var p = Premultiply(straight);
        return (_, _) => p;
    }

    /// <summary>A gradient along the line from (x0, y0) to (x1, y1), constant across it.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params Stop[] stops)
    {
        var ramp = Ramp(stops);
        float dx = x1 - x0, dy = y1 - y0, inv = 1f / (dx * dx + dy * dy);
        return (x, y) => ramp(((x - x0) * dx + (y - y0) * dy) * inv);
    }

    /// <summary>A vertical gradient from y0 (first stop) to y1 (last stop).</summary>
    public static Paint Vertical(float y0, float y1, params Stop[] stops) => Linear(0, y0, 0, y1, stops);

    public static Paint Vertical(float y0, float y1, Vector4 top, Vector4 bottom) =>
        Vertical(y0, y1, new Stop(0, top), new Stop(1, bottom));

    /// <summary>A gradient from the centre (first stop) out to an ellipse of radii rx, ry (last stop).</summary>
    public static Paint Radial(float cx, float cy, float rx, float ry, params Stop[] stops)
    {
        var ramp = Ramp(stops);
        return (x, y) => ramp(Sdf.Length((x - cx) / rx, (y - cy) / ry));
    }

    public static Paint Radial(float cx, float cy, float r, params Stop[] stops) => Radial(cx, cy, r, r, stops);

    private static Func<float, Vector4> Ramp(Stop[] stops)
    {
        var t = stops.Select(s => s.T).ToArray();
        var c = stops.Select(s => Premultiply(s.Color)).ToArray();
        return u =>
        {
            if (u <= t[0]) return c[0];
            for (int i = 1; i < t.Length; i++)
            {
                if (u <= t[i])
                {
                    float k = (u - t[i - 1]) / MathF.Max(t[i] - t[i - 1], 1e-6f);
                    return Vector4.Lerp(c[i - 1], c[i], k);
                }
            }
            return c[^1];
        };
    }
}
