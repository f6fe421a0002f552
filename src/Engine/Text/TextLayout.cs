namespace Engine.Text;

/// <summary>One laid-out line: a slice of the text and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks a text into lines that fit a width: at line feeds, between CJK characters anywhere, and between
/// words elsewhere (a word longer than the line breaks where it must). Results go into a caller's list.
/// </summary>
public static class TextLayout
{
    /// <summary>Lays out the characters of a text (a string, or a label's own buffer of characters).</summary>
    public static void BreakLines(ReadOnlySpan<char> text, FontMetrics font, float size, float maxWidth, bool wrap, List<TextLine> into)
    {
        into.Clear();
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            int feed = text[lineStart..].IndexOf('\n');
            if (feed >= 0) feed += lineStart;
            int paraEnd = feed < 0 ? text.Length : feed;
            LayoutParagraph(text, lineStart, paraEnd, font, size, maxWidth, wrap, into);
            if (feed < 0) break;
            lineStart = feed + 1;
        }
    }

    private static void LayoutParagraph(ReadOnlySpan<char> text, int start, int end, FontMetrics font, float size, float maxWidth, bool wrap, List<TextLine> into)
    {
        if (start == end)
        {
            into.Add(new TextLine(start, 0, 0f));
            return;
        }
        int lineStart = start, lastBreak = -1;
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            float advance = font.Advance(c, size);
            if (wrap && width + advance > maxWidth && i > lineStart)
            {
                if (lastBreak > lineStart && !IsBreakBefore(c))
                {
                    into.Add(new TextLine(lineStart, lastBreak - lineStart, TrimmedWidth(text, lineStart, lastBreak, font, size)));
                    lineStart = SkipSpaces(text, lastBreak, end);
                    width = font.Measure(text.Slice(lineStart, i - lineStart), size);
                }
                else
                {
                    into.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = c == ' ' ? SkipSpaces(text, i, end) : i;
                    width = 0f;
                    if (lineStart > i) { lastBreak = -1; i = lineStart - 1; continue; }
                }
                lastBreak = -1;
            }
            width += advance;
            if (c == ' ' || IsCjk(c)) lastBreak = c == ' ' ? i : i + 1;
        }
        if (lineStart < end || into.Count == 0) into.Add(new TextLine(lineStart, end - lineStart, font.Measure(text.Slice(lineStart, end - lineStart), size)));
    }

    /// <summary>
    /// Whether a line of <paramref name="lines"/> starts inside a word (between two Latin letters or digits): a word
    /// longer than the line, which a label that shrinks to fit takes as not fitting.
    /// </summary>
    public static bool BreaksInsideWord(ReadOnlySpan<char> text, List<TextLine> lines)
    {
        for (int i = 1; i < lines.Count; i++)
        {
            int at = lines[i].Start;
            if (at > 0 && at < text.Length && char.IsAsciiLetterOrDigit(text[at - 1]) && char.IsAsciiLetterOrDigit(text[at]))
                return true;
        }
        return false;
    }

    private static float TrimmedWidth(ReadOnlySpan<char> text, int start, int end, FontMetrics font, float size)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return font.Measure(text.Slice(start, end - start), size);
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int i, int end)
    {
        while (i < end && text[i] == ' ') i++;
        return i;
    }

    /// <summary>Punctuation that must not start a line stays with the character before it.</summary>
    private static bool IsBreakBefore(char c) => "，。！？：；、）》】”’,.!?:;)".Contains(c);

    /// <summary>CJK symbols, kana and ideographs (U+3000 to U+9FFF) and full-width forms (U+FF00 to U+FFEF).</summary>
    private static bool IsCjk(char c) => c is >= (char)0x3000 and <= (char)0x9FFF or >= (char)0xFF00 and <= (char)0xFFEF;
}
