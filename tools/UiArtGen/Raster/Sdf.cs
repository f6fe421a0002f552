using System.Numerics;

namespace UiArtGen.Raster;

/// <summary>Signed distance to a shape's edge in pixels: negative inside, positive outside.</summary>
public delegate float Shape(float x, float y);

/// <summary>
/// Shapes as signed distance functions. Coverage comes from the distance (half a pixel either side of the
/// edge), so every edge is anti-aliased the same way, and the same distance drives soft shadows and strokes.
/// Combinators keep distances exact outside or inside where it matters for the edge; that is all the
/// rasteriser needs.
/// </summary>
public static class Sdf
{
    public static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    public static Shape Circle(float cx, float cy, float r) => (x, y) => Length(x - cx, y - cy) - r;

    /// <summary>An ellipse; the distance is a close approximation, good enough for anti-aliasing at the proportions we draw.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float px = (x - cx) / rx, py = (y - cy) / ry;
        float k0 = Length(px, py);
        float k1 = Length(px / rx, py / ry);
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
    };

    /// <summary>A rectangle given by its top-left corner and size, with corners of radius r.</summary>
    public static Shape RoundRect(float x, float y, float w, float h, float r)
    {
        float hx = w * 0.5f, hy = h * 0.5f, cx = x + hx, cy = y + hy;
        r = MathF.Min(r, MathF.Min(hx, hy));
        return (px, py) =>
        {
            float qx = MathF.Abs(px - cx) - hx + r, qy = MathF.Abs(py - cy) - hy + r;
            return Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        };
    }

    /// <summary>A line from a to b with round caps, half-thickness r.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
        float h = Math.Clamp((pax * bax + pay * bay) / (bax * bax + bay * bay), 0f, 1f);
        return Length(pax - bax * h, pay - bay * h) - r;
    };

    /// <summary>A circular band of radius r and half-thickness t.</summary>
    public static Shape Ring(float cx, float cy, float r, float t) => (x, y) => MathF.Abs(Length(x - cx, y - cy) - r) - t;

    /// <summary>
    /// An arc of radius r and half-thickness t with round caps, from angle a0 sweeping clockwise on screen
    /// (y down) by sweep degrees; 0 degrees points right.
    /// </summary>
    public static Shape Arc(float cx, float cy, float r, float a0, float sweep, float t)
    {
        float s0 = a0 * MathF.PI / 180f, s1 = (a0 + sweep) * MathF.PI / 180f;
        float e0x = cx + r * MathF.Cos(s0), e0y = cy + r * MathF.Sin(s0);
        float e1x = cx + r * MathF.Cos(s1), e1y = cy + r * MathF.Sin(s1);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float a = MathF.Atan2(dy, dx) * 180f / MathF.PI - a0;
            a -= 360f * MathF.Floor(a / 360f);
            if (a <= sweep) return MathF.Abs(Length(dx, dy) - r) - t;
            return MathF.Min(Length(x - e0x, y - e0y), Length(x - e1x, y - e1y)) - t;
        };
    }

    /// <summary>Exact distance to a simple polygon (any winding).</summary>
    public static Shape Polygon(params Vector2[] v)
    {
        var pts = v.ToArray();
        return (x, y) =>
        {
            var p = new Vector2(x, y);
            float d = Vector2.DistanceSquared(p, pts[0]);
            float s = 1f;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
            {
                Vector2 e = pts[j] - pts[i], w = p - pts[i];
                Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, Vector2.Dot(b, b));
                bool c0 = p.Y >= pts[i].Y, c1 = p.Y < pts[j].Y, c2 = e.X * w.Y > e.Y * w.X;
                if ((c0 && c1 && c2) || (!c0 && !c1 && !c2)) s = -s;
            }
            return s * MathF.Sqrt(d);
        };
    }

    /// <summary>The points of an n-pointed star, the first point straight up from rotation 0.</summary>
    public static Vector2[] StarPoints(float cx, float cy, float rOuter, float rInner, int n, float rotationDeg = 0f)
    {
        var pts = new Vector2[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float a = (rotationDeg - 90f + i * 180f / n) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? rOuter : rInner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A star with tips rounded by radius round (a slightly smaller sharp star, grown by round).</summary>
    public static Shape Star(float cx, float cy, float rOuter, float rInner, int n, float round = 0f, float rotationDeg = 0f)
    {
        // Shrinking the radii before offsetting keeps the rounded star's tips where the sharp one's were.
        var poly = Polygon(StarPoints(cx, cy, rOuter - round * 1.6f, rInner - round * 0.6f, n, rotationDeg));
        return round <= 0 ? poly : Offset(poly, round);
    }

    public static Shape Union(params Shape[] s) => (x, y) =>
    {
        float d = s[0](x, y);
        for (int i = 1; i < s.Length; i++) d = MathF.Min(d, s[i](x, y));
        return d;
    };

    /// <summary>A union that melts the shapes together over a distance k (the snake's body, the money bag's neck).</summary>
    public static Shape SmoothUnion(Shape a, Shape b, float k) => (x, y) =>
    {
        float da = a(x, y), db = b(x, y);
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
        return db + (da - db) * h - k * h * (1f - h);
    };

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    public static Shape Subtract(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), -b(x, y));

    /// <summary>Grows (r &gt; 0) or shrinks the shape by r pixels, rounding its corners on the way out.</summary>
    public static Shape Offset(Shape s, float r) => (x, y) => s(x, y) - r;

    /// <summary>A band of half-width t centred on the shape's edge: a stroke.</summary>
    public static Shape Outline(Shape s, float t) => (x, y) => MathF.Abs(s(x, y)) - t;

    public static Shape Translate(Shape s, float dx, float dy) => (x, y) => s(x - dx, y - dy);

    public static Shape Rotate(Shape s, float cx, float cy, float degrees)
    {
        float a = -degrees * MathF.PI / 180f, c = MathF.Cos(a), sn = MathF.Sin(a);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return s(cx + dx * c - dy * sn, cy + dx * sn + dy * c);
        };
    }

    /// <summary>Half-planes, for cutting shapes with straight lines: Below is inside where y &gt; y0, Above where y &lt; y0.</summary>
    public static Shape Below(float y0) => (_, y) => y0 - y;
    public static Shape Above(float y0) => (_, y) => y - y0;
}
