namespace Engine.Rendering;

/// <summary>The shapes of the primitive mesh library; the backend builds each one once.</summary>
public enum PrimitiveShape
{
    /// <summary>A flat square of side 1 in the XZ plane, facing +Y.</summary>
    Plane,
    /// <summary>A cube of side 1.</summary>
    Box,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cylinder of diameter 1 and height 1 along Y.</summary>
    Cylinder,
    /// <summary>A capsule of diameter 1 and height 2 along Y.</summary>
    Capsule,
    /// <summary>A cone of base diameter 1 and height 1 along Y.</summary>
    Cone,
    /// <summary>A torus of outer diameter 1 in the XZ plane.</summary>
    Torus,
}

/// <summary>A mesh as data: a primitive of the library (meshes from files come later through resources).</summary>
public sealed class Mesh
{
    private static readonly Dictionary<PrimitiveShape, Mesh> Primitives = new();

    private Mesh(PrimitiveShape shape) => Shape = shape;

    public PrimitiveShape Shape { get; }

    public static Mesh Primitive(PrimitiveShape shape)
    {
        lock (Primitives)
        {
            if (!Primitives.TryGetValue(shape, out var mesh)) Primitives[shape] = mesh = new Mesh(shape);
            return mesh;
        }
    }
}
