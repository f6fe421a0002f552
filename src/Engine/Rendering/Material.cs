namespace Engine.Rendering;

/// <summary>Surface of a mesh: a colour, an optional main texture (a resource path) and whether light shades it.</summary>
public sealed class Material
{
    public Material(Color color, string? mainTexture = null)
    {
        Color = color;
        MainTexture = mainTexture;
    }

    public Color Color { get; set; }
    public string? MainTexture { get; set; }

    /// <summary>Unlit surfaces show their colour flat (effects, markers).</summary>
    public bool Lit { get; set; } = true;

    public Material Clone() => new(Color, MainTexture) { Lit = Lit };
}
