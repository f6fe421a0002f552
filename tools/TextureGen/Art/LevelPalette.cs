using System.Numerics;
using static UiArtGen.Art.Palette;

namespace TextureGen.Art;

/// <summary>Colours of a floor: two tile tones, the grout between them, the edge tint and the faint motif.</summary>
public readonly record struct FloorTones(Vector4 Light, Vector4 Dark, Vector4 Grout, Vector4 Edge, Vector4 Motif);

/// <summary>
/// Colours of an obstacle skin: the dark "hard" base, the bold warning colour, a light accent for edges and
/// the trim bands at both ends.
/// </summary>
public readonly record struct HazardTones(Vector4 Base, Vector4 Warn, Vector4 Accent, Vector4 Trim);

/// <summary>
/// The palette of each level band. Floors are pale and low in saturation so the snake and props stand out;
/// balls are the most saturated things on the field and never share a hue with the same band's obstacles,
/// which always carry dark ink so they read as hard and dangerous.
/// </summary>
public static class LevelPalette
{
    public const int Bands = 3;

    /// <summary>Band 1 (levels 1-29) fresh mint, band 2 (30-59) warm sand, band 3 (60 and above) bright lavender.</summary>
    public static FloorTones Floor(int band) => band switch
    {
        1 => new(Hex(0xD3F6E2), Hex(0xB9EDD2), Hex(0xEAFCF1), Hex(0x86D4B3), Hex(0xFFFFFF)),
        2 => new(Hex(0xFFEBCB), Hex(0xFBD8A6), Hex(0xFFF6E4), Hex(0xE8B77E), Hex(0xFFFFFF)),
        3 => new(Hex(0xE7E4FF), Hex(0xD2CDF8), Hex(0xF5F3FF), Hex(0xAAA2E6), Hex(0xFFFFFF)),
        _ => throw new ArgumentOutOfRangeException(nameof(band)),
    };

    /// <summary>Obstacle skins per band: variant 1 and 2 share the band's warning colour.</summary>
    public static HazardTones Hazard(int band) => band switch
    {
        // Amber on ink: the classic warning pair, far from the red candy of band 1.
        1 => new(Hex(0x2C2548), Hex(0xFFC21C), Hex(0xFFF1B8), Hex(0x1C1733)),
        // Signal red on deep maroon-ink, against the blue balls of band 2.
        2 => new(Hex(0x3A1830), Hex(0xF0342C), Hex(0xFFE3DA), Hex(0x26101F)),
        // Hot magenta on night indigo, against the orange balls of band 3.
        3 => new(Hex(0x241F52), Hex(0xFF3C8E), Hex(0xFFD9EA), Hex(0x17143A)),
        _ => throw new ArgumentOutOfRangeException(nameof(band)),
    };

    /// <summary>The snake's skin, from the title art: the face's transparent texels carry the mid tone.</summary>
    public static readonly Vector4 Skin = Leaf;

    /// <summary>
    /// Colours of the colour change "mat/prop0" ... "mat/prop7": eight vivid hues spread round the colour
    /// wheel, each light enough to stay bright under the lit shader's ambient.
    /// </summary>
    public static readonly (string Hex, string Name)[] PropColours =
    [
        ("#FF4D5E", "red"),
        ("#FF9A1F", "orange"),
        ("#FFD834", "yellow"),
        ("#43D66B", "green"),
        ("#2CCBE8", "cyan"),
        ("#4C7DFF", "blue"),
        ("#A75BFF", "purple"),
        ("#FF5FB4", "pink"),
    ];
}
