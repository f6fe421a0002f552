using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Something the interface draws inside its node's rectangle; it can catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits it (and so the controls above it in the hierarchy).</summary>
    public bool RaycastTarget { get; set; } = true;

    private RectTransform? _rect;

    /// <summary>The rectangle it fills; every graphic's node has one (added at creation when missing).</summary>
    public RectTransform Rect => _rect ??= Node.GetComponent<RectTransform>()!;

    protected override void OnCreated()
    {
        _rect = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
    }
}
