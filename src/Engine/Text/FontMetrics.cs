/*
 * Reads a font file's tables once and answers width questions from memory afterwards. Load looks
 * in a static cache shared by the whole process and on a miss runs Parse, which finds four tables,
 * takes the scale figures and has Glyphs list which character maps to which glyph. Parse joins
 * those pairs with the advance table into one dictionary. An instance does not change after that,
 * so Measure, Advance and LineHeight only look up and scale.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Engine.Text;

/// <summary>
/// Horizontal metrics of a font file: the advance of each character and the line height, scaled to a pixel
/// size. Text layout uses them headless and in the window alike, so a text wraps and measures the same in
/// both. Characters the font lacks measure as its missing-glyph advance.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>
    /// Keyed by the exact path string, so two spellings of one file make two entries. Threads that
    /// miss together may each parse, but all get the one stored instance. A parse that throws
    /// stores nothing, so the next Load tries again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, FontMetrics> Cache = new(StringComparer.Ordinal);
    /// <summary>
    /// In font units, and only for characters with a glyph other than 0; the rest fall back to
    /// _missingAdvance.
    /// </summary>
    private readonly Dictionary<int, ushort> _advances;
    private readonly ushort _missingAdvance;

    private FontMetrics(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, ushort> advances, ushort missing)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _advances = advances;
        _missingAdvance = missing;
    }

    /// <summary>
    /// Not zero, because Parse refuses that; Advance and LineHeight divide by it.
    /// </summary>
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>The metrics of a font file, read once per file.</summary>
    public static FontMetrics Load(string path) => Cache.GetOrAdd(path, static p => Parse(File.ReadAllBytes(p), p));

    public bool Has(int codepoint) => _advances.ContainsKey(codepoint);

    /// <summary>The advance of a character at a pixel size (the em size).</summary>
    public float Advance(int codepoint, float size) =>
        (_advances.TryGetValue(codepoint, out var a) ? a : _missingAdvance) * size / UnitsPerEm;

    /// <summary>The distance between baselines at a pixel size.</summary>
    public float LineHeight(float size) => (Ascender - Descender + LineGap) * size / UnitsPerEm;

    /// <summary>The width of a single line at a pixel size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            // Joins a surrogate pair into one code point and steps over its second half, so D83D
            // DE00 counts once as 1F600. A lone surrogate is looked up by its own value.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            width += Advance(cp, size);
        }
        return width;
    }

    public static FontMetrics Parse(byte[] data, string source)
    {
        try
        {
            var font = data.AsSpan();
            int tables = U16(font, 4);
            int head = -1, hhea = -1, hmtx = -1, cmap = -1;
            for (int i = 0; i < tables; i++)
            {
                // Table records start at byte 12 and take 16 bytes each, with the tag first and
                // the offset 8 bytes in.
                int rec = 12 + i * 16;
                uint tag = BinaryPrimitives.ReadUInt32BigEndian(font[rec..]);
                // An offset too large for an int throws here instead of turning negative, and the
                // catch below reports it as a damaged font.
                int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 8)..]));
                switch (tag)
                {
                    case 0x68656164: head = offset; break; // head
                    case 0x68686561: hhea = offset; break; // hhea
                    case 0x686D7478: hmtx = offset; break; // hmtx
                    case 0x636D6170: cmap = offset; break; // cmap
                }
            }
            if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException($"{source} lacks a table the game needs (head, hhea, hmtx, cmap)");
            int unitsPerEm = U16(font, head + 18);
            // The cast restores the sign of the 16-bit value: 0xFF38 reads as 65336 and becomes
            // -200.
            int ascender = (short)U16(font, hhea + 4);
            int descender = (short)U16(font, hhea + 6);
            int lineGap = (short)U16(font, hhea + 8);
            int metrics = U16(font, hhea + 34);
            // Zero units would break every scaling, and zero metrics would make the index below
            // -1, which points in front of the table.
            if (unitsPerEm == 0 || metrics == 0) throw new InvalidDataException($"{source} has no horizontal metrics");

            var advances = new Dictionary<int, ushort>();
            // Glyphs past the last full record share its advance: with 3 metrics, glyph 7 reads
            // record 2, at hmtx + 8. Glyph 0 means missing and is left out, so Has returns false
            // for it.
            foreach (var (cp, glyph) in Glyphs(font, cmap, source))
                if (glyph != 0) advances[cp] = (ushort)U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1));
            return new FontMetrics(unitsPerEm, ascender, descender, lineGap, advances, (ushort)U16(font, hmtx));
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"{source} is damaged or not a font: {ex.Message}");
        }
    }

    private static List<(int, int)> Glyphs(ReadOnlySpan<byte> font, int cmap, string source)
    {
        int count = U16(font, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(font, rec), encoding = U16(font, rec + 2);
            int offset = cmap + checked((int)BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 4)..]));
            int format = U16(font, offset);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            // Format 12 beats format 4, and the first of equals stays, because the comparison is
            // strict.
            if (format > bestFormat) { best = offset; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException($"{source} has no Unicode character map");
        var result = new List<(int, int)>();
        if (bestFormat == 12)
        {
            int groups = checked((int)BinaryPrimitives.ReadUInt32BigEndian(font[(best + 12)..]));
            for (int g = 0; g < groups; g++)
            {
                // Groups are 12 bytes long and map a run of characters to consecutive glyphs:
                // start 0x4E00, end 0x4E02 and glyph 500 give 500, 501 and 502.
                int at = best + 16 + g * 12;
                int start = (int)BinaryPrimitives.ReadUInt32BigEndian(font[at..]);
                int end = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(at + 4)..]);
                int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(at + 8)..]);
                if (end - start > 0x10FFFF) throw new InvalidDataException($"{source} has a broken character map");
                for (int cp = start; cp <= end; cp++) result.Add((cp, glyph + cp - start));
            }
            return result;
        }
        int segX2 = U16(font, best + 6);
        // Four parallel arrays of segX2 bytes each, with 2 bytes of padding after the first. For
        // segX2 = 8 they start at best + 14, 24, 32 and 40.
        int ends = best + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
            int delta = (short)U16(font, deltas + 2 * s), rangeOffset = U16(font, ranges + 2 * s);
            for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (cp + delta) & 0xFFFF;
                else
                {
                    // The offset counts from its own slot in the ranges array, not from the table
                    // start. For s = 1, rangeOffset = 6 and cp = start + 2 this is ranges + 12.
                    int at = ranges + 2 * s + rangeOffset + 2 * (cp - start);
                    glyph = U16(font, at);
                    // A 0 stays 0, since adding the delta would turn a missing glyph into a real
                    // one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                result.Add((cp, glyph));
            }
        }
        return result;
    }

    /// <summary>
    /// Slice throws when either byte lies outside the data; Parse relies on that to detect cut-off
    /// files.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));
}
