namespace TextureGen.Output;

/// <summary>What a texture is drawn on, which decides how the review sheet previews it.</summary>
public enum TextureUse
{
    /// <summary>Stretched once over the floor panel (the primitive plane scaled to the field).</summary>
    Floor,
    /// <summary>Wrapped around obstacles and gates (cylinder sides and caps, box faces).</summary>
    Prop,
    /// <summary>Wrapped around a sphere: u around the equator, v from pole to pole.</summary>
    Ball,
    /// <summary>Face features on a transparent quad in front of the snake's head.</summary>
    Face,
}

/// <summary>A finished texture: straight-alpha 8-bit RGBA, rows from the top, and where it is shipped.</summary>
public sealed record Texture(string ResourcePath, TextureUse Use, int Width, int Height, byte[] Rgba)
{
    /// <summary>Bilinear sample with u wrapping and v clamped, at texture coordinates (0,0) = top-left pixel corner.</summary>
    public System.Numerics.Vector4 Sample(float u, float v)
    {
        float x = u * Width - 0.5f, y = Math.Clamp(v * Height - 0.5f, 0f, Height - 1f);
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        int y1 = Math.Min(y0 + 1, Height - 1);
        var a = Pixel(x0, y0);
        var b = Pixel(x0 + 1, y0);
        var c = Pixel(x0, y1);
        var d = Pixel(x0 + 1, y1);
        return System.Numerics.Vector4.Lerp(System.Numerics.Vector4.Lerp(a, b, fx), System.Numerics.Vector4.Lerp(c, d, fx), fy);
    }

    private System.Numerics.Vector4 Pixel(int x, int y)
    {
        x = ((x % Width) + Width) % Width;
        int i = (y * Width + x) * 4;
        return new System.Numerics.Vector4(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]) / 255f;
    }
}
