using System.Numerics;

namespace Engine.Desktop;

/// <summary>Collects vertices and triangles for <see cref="PrimitiveGeometry"/>.</summary>
internal sealed class GeometryBuilder
{
    private readonly List<float> _positions = new();
    private readonly List<float> _normals = new();
    private readonly List<float> _texCoords = new();
    private readonly List<ushort> _indices = new();

    private int VertexCount => _positions.Count / 3;

    /// <summary>
    /// A flat quad centred on <paramref name="centre"/>, spanned by two half-axes whose cross product
    /// (<paramref name="halfU"/> x <paramref name="halfV"/>) is the side it faces. A picture on it reads upright
    /// from that side: its right towards <paramref name="halfU"/>, its top towards <paramref name="halfV"/>
    /// (raylib's texture coordinates start at a picture's top left).
    /// </summary>
    public void AddFace(Vector3 centre, Vector3 halfU, Vector3 halfV)
    {
        var normal = Vector3.Normalize(Vector3.Cross(halfU, halfV));
        int first = VertexCount;
        AddVertex(centre - halfU - halfV, normal, 0f, 1f);
        AddVertex(centre + halfU - halfV, normal, 1f, 1f);
        AddVertex(centre + halfU + halfV, normal, 1f, 0f);
        AddVertex(centre - halfU + halfV, normal, 0f, 0f);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>
    /// Sweeps a profile once around the Y axis. The profile is walked with the shape's outside on its right
    /// (seen with radius to the right and height up: a sphere from its south pole to its north pole), which
    /// makes every quad counter-clockwise from outside. Points on the axis close their band with single triangles.
    /// A picture wraps once around, left to right seen from outside, its top row at the profile's last point.
    /// </summary>
    public void AddLathe(IReadOnlyList<ProfilePoint> profile, int slices)
    {
        int first = VertexCount;
        int ring = slices + 1; // the seam is doubled so texture coordinates can wrap
        for (int p = 0; p < profile.Count; p++)
        {
            var pt = profile[p];
            float v = profile.Count == 1 ? 0f : 1f - (float)p / (profile.Count - 1);
            for (int s = 0; s <= slices; s++)
            {
                float a = 2f * MathF.PI * s / slices;
                float sin = MathF.Sin(a), cos = MathF.Cos(a);
                // Angle 0 faces +Z and grows towards +X, so "around" runs left to right seen from outside.
                var position = new Vector3(pt.Radius * sin, pt.Y, pt.Radius * cos);
                var normal = Vector3.Normalize(new Vector3(pt.NormalRadius * sin, pt.NormalY, pt.NormalRadius * cos));
                AddVertex(position, normal, (float)s / slices, v);
            }
        }
        for (int p = 0; p + 1 < profile.Count; p++)
        {
            bool lowerOnAxis = profile[p].Radius == 0f;
            bool upperOnAxis = profile[p + 1].Radius == 0f;
            for (int s = 0; s < slices; s++)
            {
                int a = first + p * ring + s, b = a + 1;
                int d = a + ring, c = d + 1;
                if (!lowerOnAxis) AddTriangle(a, b, c);
                if (!upperOnAxis) AddTriangle(a, c, d);
            }
        }
    }

    public MeshData ToMeshData()
    {
        if (VertexCount > ushort.MaxValue) throw new InvalidOperationException("A primitive outgrew 16-bit indices.");
        return new MeshData(_positions.ToArray(), _normals.ToArray(), _texCoords.ToArray(), _indices.ToArray());
    }

    private void AddVertex(Vector3 position, Vector3 normal, float u, float v)
    {
        _positions.Add(position.X);
        _positions.Add(position.Y);
        _positions.Add(position.Z);
        _normals.Add(normal.X);
        _normals.Add(normal.Y);
        _normals.Add(normal.Z);
        _texCoords.Add(u);
        _texCoords.Add(v);
    }

    private void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }
}
