using System.Numerics;

namespace UiArtGen.Art;

/// <summary>
/// Every colour the interface art uses. Shadows and dark plates are warm or ink-blue, never black, so the
/// art stays soft on the bright level floors; reds and golds are shared by envelopes, coins and money.
/// </summary>
public static class Palette
{
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Vector4 Fade(Vector4 c, float alpha) => new(c.X, c.Y, c.Z, alpha);

    public static readonly Vector4 White = Hex(0xFFFFFF);

    // Gold, lightest to darkest.
    public static readonly Vector4 GoldPale = Hex(0xFFF6C2);
    public static readonly Vector4 GoldLight = Hex(0xFFE270);
    public static readonly Vector4 Gold = Hex(0xFFC62E);
    public static readonly Vector4 GoldDeep = Hex(0xF39C12);
    public static readonly Vector4 GoldDark = Hex(0xD27D0A);
    public static readonly Vector4 GoldEdge = Hex(0xAD5F0C);

    // Envelope red, lightest to darkest.
    public static readonly Vector4 RedLight = Hex(0xFF6A52);
    public static readonly Vector4 Red = Hex(0xEE3D2F);
    public static readonly Vector4 RedDeep = Hex(0xD22A24);
    public static readonly Vector4 RedDark = Hex(0xA91C1E);
    public static readonly Vector4 RedShade = Hex(0x7F1319);

    public static readonly Vector4 Cream = Hex(0xFFF8E8);
    public static readonly Vector4 CreamDeep = Hex(0xF7E3BE);
    public static readonly Vector4 CreamLine = Hex(0xEFCF93);

    public static readonly Vector4 Snow = Hex(0xFFFFFF);
    public static readonly Vector4 Mist = Hex(0xE3E8F1);
    public static readonly Vector4 Steel = Hex(0xC9D1DD);

    public static readonly Vector4 LeafLight = Hex(0xB4F07A);
    public static readonly Vector4 Leaf = Hex(0x5FD35B);
    public static readonly Vector4 LeafDeep = Hex(0x2FA548);
    public static readonly Vector4 LeafDark = Hex(0x1E7F3C);

    public static readonly Vector4 Blush = Hex(0xFF8FA0);

    /// <summary>Drop shadows: a warm brown, used translucent.</summary>
    public static readonly Vector4 Shadow = Hex(0x3B1D14);

    /// <summary>Dark ink for pupils, smiles and translucent plates (tracks, tips, the top bar).</summary>
    public static readonly Vector4 Ink = Hex(0x2A2140);

    /// <summary>Colours of a glossy button: face top, face bottom, the darker lip below it, and its outline.</summary>
    public readonly record struct Tone(Vector4 Light, Vector4 Mid, Vector4 Lip, Vector4 Edge);

    public static readonly Tone Yellow = new(Hex(0xFFE76A), Hex(0xFFC21C), Hex(0xE8900C), Hex(0xC8700C));
    public static readonly Tone Orange = new(Hex(0xFFBE5A), Hex(0xFF8B22), Hex(0xDD5E14), Hex(0xBC4A12));
    public static readonly Tone RedTone = new(Hex(0xFF7A62), Hex(0xEE3D2F), Hex(0xB8201F), Hex(0x99191C));
    public static readonly Tone Green = new(Hex(0x9AEB6E), Hex(0x40C452), Hex(0x229440), Hex(0x1B7A37));
    public static readonly Tone Blue = new(Hex(0x7FD3FF), Hex(0x3197F0), Hex(0x1E66C2), Hex(0x1A55A3));
    public static readonly Tone Grey = new(Hex(0xEEF1F5), Hex(0xBAC3CF), Hex(0x8C97A7), Hex(0x788395));
}

/// <summary>Corner radii and shadow settings shared by all sprites, so the interface has one shape language.</summary>
public static class Look
{
    /// <summary>Cards and panels.</summary>
    public const float PanelRadius = 32f;
    /// <summary>Envelopes.</summary>
    public const float EnvelopeRadius = 36f;
    /// <summary>Small parts: the letter card, icon tiles, the wallet.</summary>
    public const float SmallRadius = 12f;
    /// <summary>Buttons, tracks and tips are pills: their radius is half their height.</summary>
    public const float Pill = float.MaxValue;

    /// <summary>Stroke half-width of the line icons: a 10 px line at 96 px.</summary>
    public const float IconStroke = 5f;

    public const float ShadowAlpha = 0.30f;
    public const float ShadowOffset = 5f;
    public const float ShadowSoftness = 5f;

    /// <summary>Depth of a button's darker lip under its face.</summary>
    public const float ButtonLip = 9f;
}
