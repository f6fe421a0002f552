using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Conversions from the scene's space to raylib's. The scene is left-handed (Y up, +X right, +Z up the
/// screen of a top-down camera); raylib is right-handed. Every point is drawn mirrored in Z (F = diag(1, 1, -1)),
/// which turns one convention into the other. Meshes are built directly in raylib's space, and every
/// primitive is symmetric in Z, so a mesh reads as the mirror of itself: a model matrix W becomes F W F,
/// whose determinant keeps its sign, so triangle winding and culling stay as built.
/// </summary>
internal static class RenderSpace
{
    public static Vector3 Flip(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>
    /// The matrix raylib draws a node with: F W F, transposed, because raylib reads its matrices column by
    /// column (translation in the fourth column) where System.Numerics keeps rows (translation in the fourth row).
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 world)
    {
        var m = world;
        // F W F negates the entries where exactly one of row and column is Z.
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }

    public static RlColor Color(Engine.Rendering.Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
