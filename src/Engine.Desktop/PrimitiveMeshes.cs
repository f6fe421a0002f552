using Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// Every primitive uploaded to the GPU once, at start, with its normals and texture coordinates.
/// Uploading once and drawing the same buffers is what keeps a software rasteriser near its best rate.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly RlMesh[] _meshes;
    private bool _disposed;

    public PrimitiveMeshes()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        _meshes = new RlMesh[shapes.Length];
        foreach (var shape in shapes) _meshes[(int)shape] = Upload(PrimitiveGeometry.Build(shape));
    }

    public RlMesh this[PrimitiveShape shape] => _meshes[(int)shape];

    /// <summary>Must run before CloseWindow: unloading without a GL context crashes the process.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var mesh in _meshes) UnloadMesh(mesh);
    }

    private static RlMesh Upload(MeshData data)
    {
        var mesh = new RlMesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<float>());
        data.Normals.CopyTo(mesh.NormalsAs<float>());
        data.TexCoords.CopyTo(mesh.TexCoordsAs<float>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        return mesh;
    }
}
