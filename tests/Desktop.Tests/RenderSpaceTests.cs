using System.Numerics;
using Engine.Desktop;
using Engine.Scene;

namespace Desktop.Tests;

public class RenderSpaceTests
{
    [Fact]
    public void Model_matrix_read_the_way_raylib_reads_it_places_the_mirrored_mesh_where_the_node_is()
    {
        var world = Matrix4x4.CreateScale(1.5f, 0.5f, 2f)
                    * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(30f, 50f, 10f))
                    * Matrix4x4.CreateTranslation(2f, 3f, 4f);
        var model = RenderSpace.ModelMatrix(world);

        // raylib's matrix memory begins with its first row (m0, m4, m8, m12) and multiplies column vectors.
        foreach (var vertex in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -0.5f, 0.5f) })
        {
            var drawn = new Vector3(
                model.M11 * vertex.X + model.M12 * vertex.Y + model.M13 * vertex.Z + model.M14,
                model.M21 * vertex.X + model.M22 * vertex.Y + model.M23 * vertex.Z + model.M24,
                model.M31 * vertex.X + model.M32 * vertex.Y + model.M33 * vertex.Z + model.M34);
            // The raylib mesh is the scene's primitive mirrored in Z; the result must be the scene point mirrored.
            var expected = RenderSpace.Flip(Vector3.Transform(RenderSpace.Flip(vertex), world));
            Assert.True(Vector3.Distance(expected, drawn) < 1e-4f, $"vertex {vertex}: expected {expected}, drawn at {drawn}");
        }
        // A positive determinant keeps the winding, so culling keeps the outer faces.
        Assert.True(model.GetDeterminant() > 0f);
    }
}
