using System.Numerics;

namespace Engine.Resources;

/// <summary>
/// A picture for the interface: a region of a texture (pixels, origin top-left) with optional borders for
/// nine-slice stretching (left, bottom, right, top in pixels).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureAsset texture, int x, int y, int width, int height, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    /// <summary>The resource path the sprite was found by.</summary>
    public string Name { get; }
    public TextureAsset Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Left, bottom, right, top borders in pixels; zero for a sprite that only stretches.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => $"Sprite({Name})";
}
