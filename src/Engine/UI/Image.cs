using Engine.Resources;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a plain colour when it has none) stretched over the rectangle; sliced sprites keep their
/// borders, filled ones show a fraction. A grey image draws desaturated (locked or disabled looks).
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>For horizontal fills 0 starts at the left, 1 at the right; vertical: 0 bottom, 1 top; radial: 0 top, clockwise.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }
    private float _fill = 1f;

    public bool PreserveAspect { get; set; }

    /// <summary>Draws the picture in shades of grey.</summary>
    public bool Grey { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) Rect.SetSize(new System.Numerics.Vector2(Sprite.Width, Sprite.Height));
    }
}
