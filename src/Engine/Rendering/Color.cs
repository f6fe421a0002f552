/*
 * Holds immutable float colours, built directly or parsed from hex text, then copied or blended;
 * nothing here clamps components to 0 to 1.
 */
namespace Engine.Rendering;

/// <summary>A colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>From a "#RRGGBB" or "#RRGGBBAA" text.</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
        // Reads two hex digits at i and scales them by 255: "80" is 128, giving about 0.502.
        float Part(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Color(Part(0), Part(2), Part(4), h.Length == 8 ? Part(6) : 1f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Alpha blends like the other channels; t is not clamped, so 1.5 overshoots b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
