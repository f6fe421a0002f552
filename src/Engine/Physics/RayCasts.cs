/*
 * Finds how far along a ray a world shape is first met. Hit sends boxes to a slab test and
 * everything else to the capsule test, which combines two spheres and a cylinder. The direction
 * must be of unit length, because the sphere formula relies on it and the result is read as a
 * distance. An origin inside the shape gives 0, and t has no meaning on a miss.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Ray tests against world shapes: the distance along a unit direction to the first surface.</summary>
internal static class RayCasts
{
    public static bool Hit(Vector3 origin, Vector3 dir, in WorldShape s, out float t) =>
        s.IsBox ? Box(origin, dir, s, out t) : Capsule(origin, dir, s.A, s.B, s.Radius, out t);

    /// <summary>Slabs along the box's own axes.</summary>
    private static bool Box(Vector3 origin, Vector3 dir, in WorldShape b, out float t)
    {
        t = 0f;
        var d = origin - b.Centre;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        Span<Vector3> axes = stackalloc Vector3[] { b.X, b.Y, b.Z };
        Span<float> half = stackalloc float[] { b.Half.X, b.Half.Y, b.Half.Z };
        for (int i = 0; i < 3; i++)
        {
            float o = Vector3.Dot(d, axes[i]);
            float v = Vector3.Dot(dir, axes[i]);
            // Parallel to this pair of faces, the ray never crosses them: it is either between
            // them all along or misses.
            if (MathF.Abs(v) < 1e-9f)
            {
                if (MathF.Abs(o) > half[i]) return false;
                continue;
            }
            // With half 1, o = -5 and v = 1, the ray is inside this slab from t = 4 to t = 6.
            float t1 = (-half[i] - o) / v, t2 = (half[i] - o) / v;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return false;
        }
        // The whole crossing lies behind the origin.
        if (tmax < 0f) return false;
        t = MathF.Max(0f, tmin);
        return true;
    }

    /// <summary>The nearest of the two end spheres and the cylinder between them.</summary>
    private static bool Capsule(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, float r, out float t)
    {
        t = float.PositiveInfinity;
        bool hit = false;
        if (Sphere(origin, dir, a, r, out var ta)) { t = ta; hit = true; }
        if (a != b)
        {
            if (Sphere(origin, dir, b, r, out var tb) && tb < t) { t = tb; hit = true; }
            var axis = b - a;
            float len = axis.Length();
            var u = axis / len;
            var w = origin - a;
            // Removing the parts along the axis leaves a ray-against-circle problem in the plane
            // across it.
            var dp = dir - u * Vector3.Dot(dir, u);
            var wp = w - u * Vector3.Dot(w, u);
            float qa = Vector3.Dot(dp, dp), qb = 2f * Vector3.Dot(dp, wp), qc = Vector3.Dot(wp, wp) - r * r;
            float disc = qb * qb - 4f * qa * qc;
            if (qa > 1e-12f && disc >= 0f)
            {
                float tc = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                // The origin is already within the endless cylinder, so the length check below is
                // made at the origin itself.
                if (tc < 0f && qc <= 0f) tc = 0f;
                float along = Vector3.Dot(w + dir * tc, u);
                if (tc >= 0f && along >= 0f && along <= len && tc < t) { t = tc; hit = true; }
            }
        }
        return hit;
    }

    private static bool Sphere(Vector3 origin, Vector3 dir, Vector3 c, float r, out float t)
    {
        t = 0f;
        var m = origin - c;
        float b = Vector3.Dot(m, dir), cc = Vector3.Dot(m, m) - r * r;
        // Outside the sphere and heading away from it.
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // From 5 units away straight at a sphere of radius 1, b = -5 and cc = 24, so disc = 1 and
        // t = 4.
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }
}
