using Engine.Scene;

namespace Engine.Rendering;

/// <summary>The scene's sun: light travels along its node's forward. The backend takes the first active one.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches surfaces facing away, so shadows are soft, never black.</summary>
    public float Ambient { get; set; } = 0.45f;
}
