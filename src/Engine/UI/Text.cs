using Engine.Resources;

namespace Engine.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum FontStyle { Normal, Bold }

/// <summary>
/// A text in the node's rectangle: font, size in reference pixels, colour, alignment and wrapping. Bold uses
/// the bold face of the interface font. Layout (line breaks, widths) comes from the font's own advances, so
/// it is the same headless and in the window.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The text as a string; null while the characters in <see cref="_chars"/> are the text and nobody has asked for it.</summary>
    private string? _value = "";

    /// <summary>The label's own characters, reused by <see cref="SetChars"/>: a count going up frame by frame makes no strings.</summary>
    private char[] _chars = Array.Empty<char>();
    private int _length;

    public Text() => RaycastTarget = false;

    /// <summary>The text; after <see cref="SetChars"/> the string is made at the first read.</summary>
    public string Value
    {
        get => _value ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (_value is not null ? _value == value : Chars.SequenceEqual(value)) return;
            _value = value;
            Version++;
        }
    }

    /// <summary>The characters of the text, for layout and drawing, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _value is not null ? _value.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>
    /// Shows these characters, copied into the label's own buffer (which grows only when a longer text comes): for
    /// labels whose text changes every frame, such as an amount counting up.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, 16)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _value = null;
        Version++;
    }

    /// <summary>Template shorthand for <see cref="Value"/>.</summary>
    public string Content { get => Value; set => Value = value; }

    /// <summary>The interface font a text without a font of its own is drawn in, by its style.</summary>
    public const string DefaultFontPath = "Fonts/NotoSansSC-Regular";
    public const string DefaultBoldFontPath = "Fonts/NotoSansSC-Bold";

    public FontAsset? Font { get; set; }
    public int FontSize { get; set; } = 40;
    public FontStyle FontStyle { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines at the rectangle's width (otherwise only at line feeds).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink the size until the text fits the rectangle, not below <see cref="MinFontSize"/>.</summary>
    public bool BestFit { get; set; }
    public int MinFontSize { get; set; } = 10;

    /// <summary>An outline in this colour around the glyphs (none when fully transparent).</summary>
    public Rendering.Color OutlineColor { get; set; } = Rendering.Color.Clear;

    /// <summary>Counts changes of the text, so a renderer can keep its layout until it changes.</summary>
    public int Version { get; private set; }
}
