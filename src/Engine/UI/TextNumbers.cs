namespace Engine.UI;

/// <summary>
/// Numbers written into labels that count up or down frame by frame: the number is formatted into a buffer on
/// the stack and compared with what the label reads, and a string is built only when the shown text changes
/// (a count of a few cents over half a second changes it on a few frames, not every frame).
/// </summary>
public static class TextNumbers
{
    public static void ShowNumber(this Text text, float value, string format, IFormatProvider provider)
    {
        Span<char> buffer = stackalloc char[64];
        if (!value.TryFormat(buffer, out int written, format, provider))
        {
            text.Value = value.ToString(format, provider);
            return;
        }
        Show(text, buffer[..written]);
    }

    public static void ShowNumber(this Text text, int value, IFormatProvider provider)
    {
        Span<char> buffer = stackalloc char[16];
        if (!value.TryFormat(buffer, out int written, default, provider))
        {
            text.Value = value.ToString(provider);
            return;
        }
        Show(text, buffer[..written]);
    }

    private static void Show(Text text, ReadOnlySpan<char> shown)
    {
        if (shown.SequenceEqual(text.Value)) return;
        text.Value = new string(shown);
    }
}
