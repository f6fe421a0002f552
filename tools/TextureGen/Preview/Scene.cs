using System.Numerics;
using TextureGen.Output;

namespace TextureGen.Preview;

/// <summary>
/// A small ray caster that shows textures the way the game's 3-D pass will: an orthographic camera pitched
/// down at the floor, the lit shader's light model, and the texture coordinates of the engine's primitive
/// plane, sphere, cylinder and box. Only for review pictures; nothing it draws is shipped.
/// </summary>
public sealed class Scene
{
    public Vector4 Background = new(0.18f, 0.435f, 0.557f, 1f);
    public float Pitch = 58f;
    public float OrthographicSize = 5f;
    public Vector3 LookAt = Vector3.Zero;
    public readonly List<Thing> Things = new();

    private static readonly Vector3 ToLight = -Vector3.Normalize(Forward(50f, -30f));
    private const float Ambient = 0.55f;

    public byte[] Render(int width, int height)
    {
        var f = Forward(Pitch, 0f);
        var up = Vector3.Normalize(Vector3.Cross(f, Vector3.UnitX)) * -1f;
        if (up.Y < 0f) up = -up;
        var right = Vector3.UnitX;
        var toViewer = -f;
        float unitsPerPixel = 2f * OrthographicSize / height;
        var o = new byte[width * height * 4];
        Parallel.For(0, height, row =>
        {
            for (int col = 0; col < width; col++)
            {
                // Two by two samples per pixel keep the review free of stair-steps.
                var sum = Vector4.Zero;
                for (int s = 0; s < 4; s++)
                {
                    float sx = col + 0.25f + 0.5f * (s & 1) - width / 2f, sy = height / 2f - (row + 0.25f + 0.5f * (s >> 1));
                    var origin = LookAt + right * (sx * unitsPerPixel) + up * (sy * unitsPerPixel) - f * 60f;
                    sum += Trace(origin, f, toViewer);
                }
                var c = sum / 4f;
                int i = (row * width + col) * 4;
                o[i] = ToByte(c.X);
                o[i + 1] = ToByte(c.Y);
                o[i + 2] = ToByte(c.Z);
                o[i + 3] = 255;
            }
        });
        return o;
    }

    private Vector4 Trace(Vector3 origin, Vector3 dir, Vector3 toViewer)
    {
        Hit best = default;
        best.T = float.MaxValue;
        foreach (var thing in Things)
        {
            if (thing.Intersect(origin, dir, out var hit) && hit.T < best.T) best = hit;
        }
        if (best.Thing is null) return Background;
        var surface = best.Thing.Colour;
        if (best.Thing.Texture is { } tex) surface *= tex.Sample(best.Uv.X, best.Uv.Y);
        if (best.Thing.Decal is { } decal)
        {
            var d = decal.Project(best.Point);
            if (d is { } uv)
            {
                var fc = decal.Texture.Sample(uv.X, uv.Y);
                surface = new Vector4(Vector3.Lerp(new Vector3(surface.X, surface.Y, surface.Z), new Vector3(fc.X, fc.Y, fc.Z), fc.W), 1f);
            }
        }
        if (!best.Thing.Lit) return surface;
        // The lit shader of the 3-D pass, term for term.
        var n = Vector3.Normalize(best.Normal);
        float facing = Vector3.Dot(n, ToLight);
        float diffuse = Math.Clamp((facing + 0.25f) / 1.25f, 0f, 1f);
        float sky = float.Lerp(0.88f, 1.04f, n.Y * 0.5f + 0.5f);
        float light = (Ambient + (1f - Ambient) * diffuse) * sky;
        float highlight = MathF.Pow(MathF.Max(Vector3.Dot(n, Vector3.Normalize(ToLight + toViewer)), 0f), 48f) * 0.22f * (facing >= 0f ? 1f : 0f);
        return new Vector4(surface.X * light + highlight, surface.Y * light + highlight, surface.Z * light + highlight, 1f);
    }

    /// <summary>The forward direction of a node turned by pitch (down) and yaw, as the engine's rotations give it.</summary>
    public static Vector3 Forward(float pitch, float yaw)
    {
        float p = pitch * MathF.PI / 180f, y = yaw * MathF.PI / 180f;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

public struct Hit
{
    public float T;
    public Vector3 Point, Normal;
    public Vector2 Uv;
    public Thing? Thing;
}

/// <summary>A texture pressed onto a surface along a direction, as a face quad just in front of the head looks.</summary>
public sealed record Decal(Texture Texture, Vector3 Centre, Vector3 Right, Vector3 Down, float Size)
{
    public Vector2? Project(Vector3 p)
    {
        var q = p - Centre;
        float u = Vector3.Dot(q, Vector3.Normalize(Right)) / Size + 0.5f;
        float v = Vector3.Dot(q, Vector3.Normalize(Down)) / Size + 0.5f;
        var normal = Vector3.Cross(Down, Right);
        if (Vector3.Dot(q, normal) < -Size * 0.05f) return null; // only the side the quad faces
        return u is >= 0f and <= 1f && v is >= 0f and <= 1f ? new Vector2(u, v) : null;
    }
}

/// <summary>
/// A shape of the scene. Texture coordinates follow the engine's primitives, which are built in a space
/// mirrored in Z: the lathe's angle 0 faces the scene's -Z (towards the camera) and grows towards +X.
/// </summary>
public abstract class Thing
{
    public Vector4 Colour = Vector4.One;
    public Texture? Texture;
    public Decal? Decal;
    public bool Lit = true;

    /// <summary>Moves the shape (and its decal) as a whole, so rows of samples can share one maker.</summary>
    public Vector3 Offset;

    /// <summary>The nearest hit in front of the ray; the hit point stays in the shape's own placement.</summary>
    public bool Intersect(Vector3 o, Vector3 d, out Hit hit) => IntersectPlaced(o - Offset, d, out hit);

    protected abstract bool IntersectPlaced(Vector3 o, Vector3 d, out Hit hit);

    protected static float LatheU(Vector3 n)
    {
        // The mesh's own space is the scene's mirrored in Z.
        float a = MathF.Atan2(n.X, -n.Z);
        float u = a / (2f * MathF.PI);
        return u < 0f ? u + 1f : u;
    }
}

/// <summary>The primitive plane scaled to width (X) by depth (Z): u runs from its +Z edge to its -Z edge, v from -X to +X.</summary>
public sealed class Panel(float width, float depth, float y = 0f) : Thing
{
    protected override bool IntersectPlaced(Vector3 o, Vector3 d, out Hit hit)
    {
        hit = default;
        if (MathF.Abs(d.Y) < 1e-6f) return false;
        float t = (y - o.Y) / d.Y;
        var p = o + d * t;
        if (t <= 0f || MathF.Abs(p.X) > width / 2f || MathF.Abs(p.Z) > depth / 2f) return false;
        hit = new Hit { T = t, Point = p, Normal = Vector3.UnitY, Uv = new Vector2(0.5f - p.Z / depth, p.X / width + 0.5f), Thing = this };
        return true;
    }
}

public sealed class Ball(Vector3 centre, float radius) : Thing
{
    protected override bool IntersectPlaced(Vector3 o, Vector3 d, out Hit hit)
    {
        hit = default;
        var oc = o - centre;
        float b = Vector3.Dot(oc, d), c = oc.LengthSquared() - radius * radius;
        float disc = b * b - c;
        if (disc < 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t <= 0f) return false;
        var p = o + d * t;
        var n = (p - centre) / radius;
        float v = (MathF.Asin(Math.Clamp(n.Y, -1f, 1f)) + MathF.PI / 2f) / MathF.PI;
        hit = new Hit { T = t, Point = p, Normal = n, Uv = new Vector2(LatheU(n), v), Thing = this };
        return true;
    }
}

/// <summary>The primitive cylinder: the side runs v from bottom to top, the top cap from rim (v = 0) to centre (v = 1).</summary>
public sealed class Column(Vector3 baseCentre, float radius, float height) : Thing
{
    protected override bool IntersectPlaced(Vector3 o, Vector3 d, out Hit hit)
    {
        hit = default;
        hit.T = float.MaxValue;
        float ox = o.X - baseCentre.X, oz = o.Z - baseCentre.Z;
        float a = d.X * d.X + d.Z * d.Z, b = ox * d.X + oz * d.Z, c = ox * ox + oz * oz - radius * radius;
        float disc = b * b - a * c;
        if (a > 1e-8f && disc >= 0f)
        {
            float t = (-b - MathF.Sqrt(disc)) / a;
            var p = o + d * t;
            float h = p.Y - baseCentre.Y;
            if (t > 0f && h >= 0f && h <= height)
            {
                var n = new Vector3(p.X - baseCentre.X, 0f, p.Z - baseCentre.Z) / radius;
                hit = new Hit { T = t, Point = p, Normal = n, Uv = new Vector2(LatheU(n), h / height), Thing = this };
            }
        }
        if (MathF.Abs(d.Y) > 1e-6f)
        {
            float t = (baseCentre.Y + height - o.Y) / d.Y;
            var p = o + d * t;
            float rx = p.X - baseCentre.X, rz = p.Z - baseCentre.Z;
            float r = MathF.Sqrt(rx * rx + rz * rz);
            if (t > 0f && r <= radius && t < hit.T)
                hit = new Hit { T = t, Point = p, Normal = Vector3.UnitY, Uv = new Vector2(LatheU(new Vector3(rx, 0f, rz)), 1f - r / radius), Thing = this };
        }
        return hit.Thing is not null;
    }
}

/// <summary>An axis-aligned box; each face takes the whole texture, as the primitive box's faces do.</summary>
public sealed class Block(Vector3 centre, Vector3 size) : Thing
{
    protected override bool IntersectPlaced(Vector3 o, Vector3 d, out Hit hit)
    {
        hit = default;
        var lo = centre - size / 2f; var hi = centre + size / 2f;
        float tmin = 0f, tmax = float.MaxValue; int axis = -1; float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i];
            if (MathF.Abs(di) < 1e-8f) { if (oi < lo[i] || oi > hi[i]) return false; continue; }
            float t0 = (lo[i] - oi) / di, t1 = (hi[i] - oi) / di;
            float s = -1f;
            if (t0 > t1) { (t0, t1) = (t1, t0); s = 1f; }
            if (t0 > tmin) { tmin = t0; axis = i; sign = s; }
            tmax = MathF.Min(tmax, t1);
            if (tmin > tmax) return false;
        }
        if (axis < 0) return false;
        var p = o + d * tmin;
        var n = Vector3.Zero; n[axis] = sign;
        var local = (p - centre) / size; // -0.5 .. 0.5
        // Two texture axes in the face's plane (orientation per face matters little for a review).
        int ua = axis == 0 ? 2 : 0, va = axis == 1 ? 2 : 1;
        hit = new Hit { T = tmin, Point = p, Normal = n, Uv = new Vector2(local[ua] + 0.5f, 0.5f - local[va]), Thing = this };
        return true;
    }
}
