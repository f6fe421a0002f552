using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// Builds the primitive library at the sizes <see cref="PrimitiveShape"/> documents, centred on the origin.
/// Round shapes are surfaces of revolution around Y with smooth normals; their triangle counts stay at a
/// few hundred because the software rasteriser these games often run on is bound by triangles, and smooth
/// shading hides the facets at game sizes.
/// </summary>
internal static class PrimitiveGeometry
{
    private const int RoundSlices = 16;
    private const int SphereBands = 10;
    private const int CapsuleCapBands = 4;
    private const int CylinderSlices = 20;
    private const int TorusTubeSides = 8;

    /// <summary>Tube radius of the torus; the outer diameter stays 1.</summary>
    private const float TorusTube = 0.15f;

    public static MeshData Build(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Sphere => Sphere(),
        PrimitiveShape.Cylinder => Cylinder(),
        PrimitiveShape.Capsule => Capsule(),
        PrimitiveShape.Cone => Cone(),
        PrimitiveShape.Torus => Torus(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "No geometry for this primitive."),
    };

    private static MeshData Plane()
    {
        var b = new GeometryBuilder();
        // Seen from above, a picture's top points along the scene's +Z, which is raylib's -Z.
        b.AddFace(Vector3.Zero, Vector3.UnitX * 0.5f, -Vector3.UnitZ * 0.5f);
        return b.ToMeshData();
    }

    private static MeshData Box()
    {
        var b = new GeometryBuilder();
        Vector3 x = Vector3.UnitX * 0.5f, y = Vector3.UnitY * 0.5f, z = Vector3.UnitZ * 0.5f;
        // Each face's two half-axes are ordered so that their cross product points outwards; the second one is
        // the top of a picture on the face: up on the sides, the scene's +Z (raylib's -Z) on top, like the plane.
        b.AddFace(x, -z, y);
        b.AddFace(-x, z, y);
        b.AddFace(y, x, -z);
        b.AddFace(-y, x, z);
        b.AddFace(z, x, y);
        b.AddFace(-z, -x, y);
        return b.ToMeshData();
    }

    private static MeshData Sphere()
    {
        var b = new GeometryBuilder();
        b.AddLathe(Arc(0f, 0.5f, -MathF.PI / 2f, MathF.PI / 2f, SphereBands), RoundSlices);
        return b.ToMeshData();
    }

    private static MeshData Capsule()
    {
        // Two half-spheres joined by the straight band between their equators: one strip, smooth all over.
        var profile = new List<ProfilePoint>(Arc(-0.5f, 0.5f, -MathF.PI / 2f, 0f, CapsuleCapBands));
        profile.AddRange(Arc(0.5f, 0.5f, 0f, MathF.PI / 2f, CapsuleCapBands));
        var b = new GeometryBuilder();
        b.AddLathe(profile, RoundSlices);
        return b.ToMeshData();
    }

    private static MeshData Cylinder()
    {
        var b = new GeometryBuilder();
        b.AddLathe(new ProfilePoint[] { new(0f, -0.5f, 0f, -1f), new(0.5f, -0.5f, 0f, -1f) }, CylinderSlices);
        b.AddLathe(new ProfilePoint[] { new(0.5f, -0.5f, 1f, 0f), new(0.5f, 0.5f, 1f, 0f) }, CylinderSlices);
        b.AddLathe(new ProfilePoint[] { new(0.5f, 0.5f, 0f, 1f), new(0f, 0.5f, 0f, 1f) }, CylinderSlices);
        return b.ToMeshData();
    }

    private static MeshData Cone()
    {
        // The slant normal is perpendicular to the side line from (0.5, -0.5) to the apex (0, 0.5).
        var slant = Vector2.Normalize(new Vector2(1f, 0.5f));
        var b = new GeometryBuilder();
        b.AddLathe(new ProfilePoint[] { new(0f, -0.5f, 0f, -1f), new(0.5f, -0.5f, 0f, -1f) }, CylinderSlices);
        b.AddLathe(new ProfilePoint[] { new(0.5f, -0.5f, slant.X, slant.Y), new(0f, 0.5f, slant.X, slant.Y) }, CylinderSlices);
        return b.ToMeshData();
    }

    private static MeshData Torus()
    {
        // The tube's cross-section walked all the way round, starting at its inner equator.
        var b = new GeometryBuilder();
        b.AddLathe(Arc(0f, TorusTube, -MathF.PI, MathF.PI, TorusTubeSides, centreRadius: 0.5f - TorusTube), RoundSlices);
        return b.ToMeshData();
    }

    /// <summary>
    /// Points of a circular arc in the (radius, height) half-plane, from angle <paramref name="from"/> to
    /// <paramref name="to"/> (0 is the outer equator, positive is up), with normals pointing away from its centre.
    /// </summary>
    private static ProfilePoint[] Arc(float centreY, float radius, float from, float to, int bands, float centreRadius = 0f)
    {
        var points = new ProfilePoint[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float a = from + (to - from) * i / bands;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // The poles of a sphere land exactly on the axis, so their fan triangles are recognised as such.
            float r = MathF.Abs(c) < 1e-6f && centreRadius == 0f ? 0f : centreRadius + radius * c;
            points[i] = new ProfilePoint(r, centreY + radius * s, c, s);
        }
        return points;
    }
}

/// <summary>A point of a lathe profile: distance from the Y axis, height, and the normal in that half-plane.</summary>
internal readonly record struct ProfilePoint(float Radius, float Y, float NormalRadius, float NormalY);
