using Engine.Scene;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its node's world transform. Drawing reads it and never changes it.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Primitive(PrimitiveShape.Box);
    public Material Material { get; set; } = new(Color.White);

    /// <summary>Whether the renderer draws; a disabled component or an inactive node does not either.</summary>
    public bool Visible { get; set; } = true;
}
