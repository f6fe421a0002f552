using System.Numerics;

namespace Engine.Physics;

/// <summary>A collider's shape in world space: a capsule (a sphere when both ends meet) or an oriented box.</summary>
internal readonly struct WorldShape
{
    public readonly bool IsBox;
    public readonly Vector3 A, B;      // capsule segment
    public readonly float Radius;
    public readonly Vector3 Centre;    // box
    public readonly Vector3 X, Y, Z;   // box axes (unit)
    public readonly Vector3 Half;      // box half extents along its axes

    private WorldShape(bool isBox, Vector3 a, Vector3 b, float radius, Vector3 centre, Vector3 x, Vector3 y, Vector3 z, Vector3 half)
    {
        IsBox = isBox;
        A = a;
        B = b;
        Radius = radius;
        Centre = centre;
        X = x;
        Y = y;
        Z = z;
        Half = half;
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new(false, a, b, radius, (a + b) / 2f, default, default, default, default);

    public static WorldShape Box(Vector3 centre, Vector3 x, Vector3 y, Vector3 z, Vector3 half) => new(true, default, default, 0f, centre, x, y, z, half);

    /// <summary>The point of the box closest to <paramref name="p"/>.</summary>
    public Vector3 ClosestOnBox(Vector3 p)
    {
        var d = p - Centre;
        return Centre
               + X * Math.Clamp(Vector3.Dot(d, X), -Half.X, Half.X)
               + Y * Math.Clamp(Vector3.Dot(d, Y), -Half.Y, Half.Y)
               + Z * Math.Clamp(Vector3.Dot(d, Z), -Half.Z, Half.Z);
    }

    /// <summary>A radius that encloses the shape, for the quick rejection of far pairs.</summary>
    public float BoundingRadius => IsBox ? Half.Length() : Vector3.Distance(A, B) / 2f + Radius;
}
