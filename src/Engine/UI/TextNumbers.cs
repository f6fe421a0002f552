namespace Engine.UI;

/// <summary>
/// Numbers written into labels that count up or down frame by frame: the number is formatted into a buffer on
/// the stack and copied into the label's own characters when it differs from what the label shows, so a count
/// makes no strings at all.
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

    private static void Show(Text text, ReadOnlySpan<char> shown) => text.SetChars(shown);
}
