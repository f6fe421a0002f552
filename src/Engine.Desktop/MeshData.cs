namespace Engine.Desktop;

/// <summary>
/// Triangles of one mesh as plain arrays, in raylib's right-handed space, ready to upload:
/// three floats a position or normal, two a texture coordinate, three indices a triangle
/// (counter-clockwise seen from outside, so back-face culling keeps the outer side).
/// </summary>
internal sealed class MeshData
{
    public MeshData(float[] positions, float[] normals, float[] texCoords, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public float[] TexCoords { get; }
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices.Length / 3;
}
