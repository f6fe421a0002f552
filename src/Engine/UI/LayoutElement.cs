using Engine.Scene;

namespace Engine.UI;

/// <summary>Marks a child that a layout group leaves where it is (a marker or an overlay parked among laid-out cells).</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; } = true;

    /// <summary>Whether layout groups skip this node.</summary>
    public static bool Ignores(Node node) => node.GetComponent<LayoutElement>() is { IgnoreLayout: true, IsDestroyed: false };
}
