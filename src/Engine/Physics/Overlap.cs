/*
 * Decides whether two world shapes touch and where. Test drops far pairs by bounding radius, then
 * picks the routine for the two kinds of shape; a sphere is a capsule whose ends coincide. Capsule
 * routines compare a squared distance with a squared radius, while two boxes are searched for a
 * separating axis. The point means something only when the answer is true, as some routines fill
 * it before they know.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Overlap tests between world shapes; each answers the contact point (between the two closest points) when they touch.</summary>
internal static class Overlap
{
    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 point)
    {
        point = default;
        float reach = a.BoundingRadius + b.BoundingRadius;
        if (Vector3.DistanceSquared(a.Centre, b.Centre) > reach * reach) return false;
        if (!a.IsBox && !b.IsBox) return CapsuleCapsule(a, b, out point);
        if (a.IsBox && b.IsBox) return BoxBox(a, b, out point);
        return a.IsBox ? CapsuleBox(b, a, out point) : CapsuleBox(a, b, out point);
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 point)
    {
        ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var p, out var q);
        float r = a.Radius + b.Radius;
        // Midway between the axes, not the surfaces. Two spheres of radius 0.5 at x = 0 and x =
        // 0.8 are 0.8 apart, within 1, and meet at x = 0.4.
        point = (p + q) / 2f;
        return Vector3.DistanceSquared(p, q) <= r * r;
    }

    /// <summary>The distance from a segment to a box is convex along the segment: a golden-section search finds its minimum.</summary>
    private static bool CapsuleBox(in WorldShape c, in WorldShape box, out Vector3 point)
    {
        float lo = 0f, hi = 1f;
        const float phi = 0.618034f;
        // The shapes are passed as arguments because a local function cannot capture in
        // parameters.
        float Dist(float t, in WorldShape bx, in WorldShape cap)
        {
            var p = Vector3.Lerp(cap.A, cap.B, t);
            return Vector3.DistanceSquared(p, bx.ClosestOnBox(p));
        }
        // With equal ends every t gives the same point, so a sphere needs no search.
        if (c.A != c.B)
        {
            for (int i = 0; i < 40; i++)
            {
                float m1 = hi - (hi - lo) * phi, m2 = lo + (hi - lo) * phi;
                // The first probes are near t = 0.382 and 0.618. Convexity means the minimum
                // cannot lie beyond the worse probe, so that end is cut off.
                if (Dist(m1, box, c) <= Dist(m2, box, c)) hi = m2; else lo = m1;
            }
        }
        var onSegment = Vector3.Lerp(c.A, c.B, (lo + hi) / 2f);
        var onBox = box.ClosestOnBox(onSegment);
        point = (onSegment + onBox) / 2f;
        return Vector3.DistanceSquared(onSegment, onBox) <= c.Radius * c.Radius;
    }

    /// <summary>Separating axes of two oriented boxes: their 3 + 3 face axes and the 9 edge cross products.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 point)
    {
        // Each box's nearest point to the other's centre, averaged: an estimate of the contact,
        // not an exact one.
        point = (a.ClosestOnBox(b.Centre) + b.ClosestOnBox(a.Centre)) / 2f;
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.X; axes[1] = a.Y; axes[2] = a.Z;
        axes[3] = b.X; axes[4] = b.Y; axes[5] = b.Z;
        int n = 6;
        Span<Vector3> ea = stackalloc Vector3[] { a.X, a.Y, a.Z };
        Span<Vector3> eb = stackalloc Vector3[] { b.X, b.Y, b.Z };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(ea[i], eb[j]);
                // Nearly parallel edges give a cross product too short to normalize reliably, so n
                // ends between 6 and 15.
                if (c.LengthSquared() > 1e-8f) axes[n++] = Vector3.Normalize(c);
            }
        var d = b.Centre - a.Centre;
        for (int i = 0; i < n; i++)
        {
            var axis = axes[i];
            if (axis == Vector3.Zero) continue;
            float ra = a.Half.X * MathF.Abs(Vector3.Dot(a.X, axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(a.Y, axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(a.Z, axis));
            float rb = b.Half.X * MathF.Abs(Vector3.Dot(b.X, axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.Y, axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.Z, axis));
            // One axis with a gap proves the boxes apart; equality counts as touching.
            if (MathF.Abs(Vector3.Dot(d, axis)) > ra + rb) return false;
        }
        return true;
    }

    /// <summary>Closest points of two segments (Ericson, Real-Time Collision Detection, 5.1.9).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-9f;
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // A zero denominator means parallel segments, where s = 0 serves as the starting
                // choice and t follows from it.
                s = denom != 0f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point to an end, so s must be solved again for that
                // end.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
