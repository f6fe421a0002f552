/*
 * Checks the meshes PrimitiveGeometry builds as plain arrays, without opening a window. Each
 * theory builds one shape and walks its vertices or index triples, reading the flat arrays through
 * Position, Normal and TexCoord. Between them they cover extent and centring, winding and normals,
 * and which way a picture lies on the surface.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Rendering;

namespace Desktop.Tests;

public class PrimitiveGeometryTests
{
    /// <summary>
    /// Full extents, not half extents, along X, Y and Z. Two theories share these rows, so a shape
    /// added here gets both checks.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3> Sizes => new()
    {
        { PrimitiveShape.Plane, new Vector3(1f, 0f, 1f) },
        { PrimitiveShape.Box, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Cylinder, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveShape.Cone, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Torus, new Vector3(1f, 0.3f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitive_has_its_documented_size_centred_on_the_origin(PrimitiveShape shape, Vector3 size)
    {
        var mesh = PrimitiveGeometry.Build(shape);
        // The bounds start inside out, so the first vertex replaces both. float.MinValue is the
        // most negative float, not the smallest positive one.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var p = Position(mesh, v);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        AssertClose(size, max - min);
        // Size alone would miss a shifted mesh: a box from 0 to 1 has the right size but its
        // centre at 0.5.
        AssertClose(Vector3.Zero, (max + min) / 2f);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_triangle_faces_outwards_and_stays_in_budget(PrimitiveShape shape, Vector3 _)
    {
        var mesh = PrimitiveGeometry.Build(shape);
        // The lower bound also keeps an empty mesh from passing because the loops below have
        // nothing to check.
        Assert.InRange(mesh.TriangleCount, 2, 320);
        Assert.Equal(mesh.VertexCount * 3, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount * 2, mesh.TexCoords.Length);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
            Assert.All(new[] { a, b, c }, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
            var pa = Position(mesh, a);
            // The cross product's length is twice the triangle's area, and its direction follows
            // the winding: corners (0,0,0), (1,0,0), (0,1,0) give (0,0,1), towards a viewer who
            // sees them counter-clockwise.
            var face = Vector3.Cross(Position(mesh, b) - pa, Position(mesh, c) - pa);
            Assert.True(face.Length() > 1e-6f, $"{shape}: triangle {t} is degenerate");
            // Counter-clockwise from outside: the winding's normal agrees with the smooth normals.
            var smooth = Normal(mesh, a) + Normal(mesh, b) + Normal(mesh, c);
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"{shape}: triangle {t} faces inwards");
        }
        // The 3 is the number of decimal places compared.
        for (int v = 0; v < mesh.VertexCount; v++) Assert.Equal(1f, Normal(mesh, v).Length(), 3);
    }

    /// <summary>
    /// Faces in raylib's space (the scene's Z mirrored), with the right and down of a picture on them as a viewer
    /// outside sees it: sides upright, tops with their picture's top along the scene's +Z, as a top-down camera shows it.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3, Vector3, Vector3> PictureSides => new()
    {
        { PrimitiveShape.Plane, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ },
        { PrimitiveShape.Box, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ },
        { PrimitiveShape.Box, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY },
        { PrimitiveShape.Box, -Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY },
        { PrimitiveShape.Box, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY },
        { PrimitiveShape.Box, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY },
        { PrimitiveShape.Sphere, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY },
        { PrimitiveShape.Cylinder, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY },
        { PrimitiveShape.Capsule, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(PictureSides))]
    public void A_picture_reads_upright_and_unmirrored_from_outside(PrimitiveShape shape, Vector3 facing, Vector3 right, Vector3 down)
    {
        // raylib's texture coordinates grow to a picture's right (u) and down it (v).
        var mesh = PrimitiveGeometry.Build(shape);
        // Counts the triangles tested, so a shape with none facing this way fails instead of
        // passing unchecked.
        int seen = 0;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
            var pa = Position(mesh, a);
            Vector3 e1 = Position(mesh, b) - pa, e2 = Position(mesh, c) - pa;
            // A dot product of 0.9 keeps triangles within about 26 degrees of the facing, which on
            // curved shapes leaves the patch seen nearly head-on.
            if (Vector3.Dot(Vector3.Normalize(Vector3.Cross(e1, e2)), facing) < 0.9f) continue;
            var ta = TexCoord(mesh, a);
            Vector2 d1 = TexCoord(mesh, b) - ta, d2 = TexCoord(mesh, c) - ta;
            // Each edge is its u step times alongU plus its v step times alongV, and the two
            // equations are solved by this determinant. With d1 = (1,0) and d2 = (0,1) it is 1,
            // alongU is e1 and alongV is e2. With d1 = (-1,0) it is -1 and alongU becomes -e1,
            // which is how a mirrored picture shows. Zero would leave nothing to divide by.
            float det = d1.X * d2.Y - d2.X * d1.Y;
            Assert.True(MathF.Abs(det) > 1e-8f, $"{shape}: triangle {t} has no extent in the picture");
            // Where on the surface one step along u and one along v lead.
            var alongU = (e1 * d2.Y - e2 * d1.Y) / det;
            var alongV = (e2 * d1.X - e1 * d2.X) / det;
            // 0.7 allows about 45 degrees of slant, while a mirrored or upside-down picture gives
            // a negative value.
            Assert.True(Vector3.Dot(Vector3.Normalize(alongU), right) > 0.7f, $"{shape}: u runs along {alongU} on triangle {t}");
            Assert.True(Vector3.Dot(Vector3.Normalize(alongV), down) > 0.7f, $"{shape}: v runs along {alongV} on triangle {t}");
            seen++;
        }
        Assert.True(seen > 0, $"{shape} has no triangle facing {facing}");
    }

    private static Vector2 TexCoord(MeshData m, int i) => new(m.TexCoords[2 * i], m.TexCoords[2 * i + 1]);

    /// <summary>
    /// Three floats per vertex: vertex 2 is read from entries 6, 7 and 8.
    /// </summary>
    private static Vector3 Position(MeshData m, int i) => new(m.Positions[3 * i], m.Positions[3 * i + 1], m.Positions[3 * i + 2]);
    private static Vector3 Normal(MeshData m, int i) => new(m.Normals[3 * i], m.Normals[3 * i + 1], m.Normals[3 * i + 2]);

    /// <summary>
    /// The tolerance is on the distance between the two points, not on each axis.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
