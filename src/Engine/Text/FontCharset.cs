using System.Buffers;
using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Engine.Text;

/// <summary>
/// The Unicode codepoints a font maps to a real glyph, read from its <c>cmap</c> table.
/// raylib's LoadFontEx bakes only the codepoints it is handed, so the game asks the font file itself
/// which ones it holds, and checks its texts against the same set.
/// </summary>
/// <remarks>
/// Reads OpenType files with TrueType or CFF outlines (the cmap is the same for both) and cmap
/// subtables of format 12 (full Unicode) or 4 (the Basic Multilingual Plane). Only the table
/// directory, <c>maxp</c> and <c>cmap</c> are read, so loading takes well under a millisecond for
/// a game-sized subset. A damaged file raises <see cref="InvalidDataException"/> naming the file.
/// </remarks>
public sealed class FontCharset
{
    private const uint TagCmap = 0x636D6170; // 'cmap'
    private const uint TagMaxp = 0x6D617870; // 'maxp'
    private const uint VersionTrueType = 0x00010000;
    private const uint VersionCff = 0x4F54544F; // 'OTTO'
    private const uint VersionApple = 0x74727565; // 'true'
    private const uint VersionCollection = 0x74746366; // 'ttcf'

    private readonly int[] _codepoints;

    private FontCharset(string source, int[] codepoints)
    {
        Source = source;
        _codepoints = codepoints;
    }

    /// <summary>The file the set was read from (or the name given to <see cref="Parse"/>).</summary>
    public string Source { get; }

    /// <summary>The codepoints with a glyph, ascending and without repeats.</summary>
    public ReadOnlySpan<int> Codepoints => _codepoints;

    public int Count => _codepoints.Length;

    /// <summary>A copy of <see cref="Codepoints"/>, for APIs that want an array (LoadFontEx).</summary>
    public int[] ToArray() => (int[])_codepoints.Clone();

    public bool Contains(int codepoint) => Array.BinarySearch(_codepoints, codepoint) >= 0;

    /// <summary>
    /// Whether every visible character of <paramref name="text"/> has a glyph. Control characters
    /// (line breaks, tabs) are never drawn and so never missing. Missing characters are reported
    /// as codepoints, once each in order of appearance, since a character outside the Basic
    /// Multilingual Plane takes two chars. Allocates nothing when the text is covered.
    /// </summary>
    public bool Covers(string text, out IReadOnlyList<int> missing)
    {
        List<int>? found = null;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Contains(rune.Value))
                continue;
            found ??= [];
            if (!found.Contains(rune.Value))
                found.Add(rune.Value);
        }
        missing = found ?? (IReadOnlyList<int>)Array.Empty<int>();
        return found is null;
    }

    /// <summary>Reads the set of a font file; only the directory, maxp and cmap are read from disk.</summary>
    /// <exception cref="InvalidDataException">The file is not a single font, or is damaged.</exception>
    public static FontCharset Load(string path)
    {
        using SafeFileHandle file = File.OpenHandle(path);
        long fileLength = RandomAccess.GetLength(file);

        Span<byte> header = stackalloc byte[12];
        ReadAt(file, header, 0, path, "the header");
        int tableCount = ReadTableCount(header, path);

        byte[] directory = ArrayPool<byte>.Shared.Rent(tableCount * 16);
        try
        {
            Span<byte> dir = directory.AsSpan(0, tableCount * 16);
            ReadAt(file, dir, 12, path, "the table directory");
            var (cmap, maxp) = FindTables(dir, fileLength, path);

            Span<byte> maxpHead = stackalloc byte[6];
            if (maxp.Length < maxpHead.Length)
                throw Damaged(path, "the maxp table is too short");
            ReadAt(file, maxpHead, maxp.Offset, path, "the maxp table");
            int glyphCount = BinaryPrimitives.ReadUInt16BigEndian(maxpHead[4..]);

            byte[] cmapBuffer = ArrayPool<byte>.Shared.Rent((int)cmap.Length);
            try
            {
                Span<byte> cmapData = cmapBuffer.AsSpan(0, (int)cmap.Length);
                ReadAt(file, cmapData, cmap.Offset, path, "the cmap table");
                return new FontCharset(path, ReadCmap(cmapData, glyphCount, path));
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(cmapBuffer);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(directory);
        }
    }

    /// <summary>Reads the set of a font held in memory; <paramref name="source"/> names it in errors.</summary>
    /// <exception cref="InvalidDataException">The data is not a single font, or is damaged.</exception>
    public static FontCharset Parse(ReadOnlySpan<byte> font, string source)
    {
        if (font.Length < 12)
            throw Damaged(source, "the file is shorter than a font header");
        int tableCount = ReadTableCount(font[..12], source);
        if (font.Length < 12 + tableCount * 16)
            throw Damaged(source, "the table directory is cut short");
        var (cmap, maxp) = FindTables(font.Slice(12, tableCount * 16), font.Length, source);
        if (maxp.Length < 6)
            throw Damaged(source, "the maxp table is too short");
        int glyphCount = BinaryPrimitives.ReadUInt16BigEndian(font[((int)maxp.Offset + 4)..]);
        return new FontCharset(source, ReadCmap(font.Slice((int)cmap.Offset, (int)cmap.Length), glyphCount, source));
    }

    private readonly record struct TableSpan(long Offset, long Length);

    private static int ReadTableCount(ReadOnlySpan<byte> header, string source)
    {
        uint version = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (version == VersionCollection)
            throw new InvalidDataException(
                $"Font file '{source}' is a font collection (.ttc); extract one face into an .otf or .ttf first.");
        if (version is not (VersionTrueType or VersionCff or VersionApple))
            throw new InvalidDataException($"'{source}' is not an OpenType or TrueType font (starts with 0x{version:X8}).");
        int count = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        if (count == 0)
            throw Damaged(source, "the table directory is empty");
        return count;
    }

    private static (TableSpan Cmap, TableSpan Maxp) FindTables(ReadOnlySpan<byte> directory, long fileLength, string source)
    {
        TableSpan? cmap = null, maxp = null;
        for (int at = 0; at + 16 <= directory.Length; at += 16)
        {
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(directory[at..]);
            if (tag != TagCmap && tag != TagMaxp)
                continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(directory[(at + 8)..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(directory[(at + 12)..]);
            string name = tag == TagCmap ? "cmap" : "maxp";
            if (offset + length > fileLength || length > int.MaxValue)
                throw Damaged(source, $"the {name} table lies past the end of the file");
            if (tag == TagCmap)
                cmap ??= new TableSpan(offset, length);
            else
                maxp ??= new TableSpan(offset, length);
        }
        if (cmap is null)
            throw Damaged(source, "there is no cmap table");
        if (maxp is null)
            throw Damaged(source, "there is no maxp table");
        return (cmap.Value, maxp.Value);
    }

    private static int[] ReadCmap(ReadOnlySpan<byte> cmap, int glyphCount, string source)
    {
        int subtableCount = U16(cmap, 2, source, "cmap header");
        int best = -1, bestRank = 0;
        for (int i = 0; i < subtableCount; i++)
        {
            int record = 4 + i * 8;
            int platform = U16(cmap, record, source, "cmap encoding records");
            int encoding = U16(cmap, record + 2, source, "cmap encoding records");
            uint offset = U32(cmap, record + 4, source, "cmap encoding records");
            // Unicode platform (encoding 5 holds variation sequences, not characters) or Windows Unicode BMP / full.
            bool unicode = platform == 0 ? encoding != 5 : platform == 3 && encoding is 1 or 10;
            if (!unicode)
                continue;
            if (offset > int.MaxValue)
                throw Damaged(source, "a cmap subtable lies past the end of the table");
            int format = U16(cmap, (int)offset, source, "a cmap subtable");
            // Format 12 reaches beyond the BMP, so it wins over format 4 when a font has both.
            int rank = format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank)
                (best, bestRank) = ((int)offset, rank);
        }
        if (best < 0)
            throw Damaged(source, "there is no Unicode cmap subtable of format 4 or 12");
        ReadOnlySpan<byte> subtable = cmap[best..];
        return bestRank == 2 ? ReadFormat12(subtable, glyphCount, source) : ReadFormat4(subtable, glyphCount, source);
    }

    // Format 4: segments of BMP codepoints, each either shifted by idDelta or looked up in a glyph
    // array. The subtable's own length field is ignored: it is 16 bits wide and big fonts overflow
    // it, so the bounds are those of the cmap table.
    private static int[] ReadFormat4(ReadOnlySpan<byte> t, int glyphCount, string source)
    {
        const string where = "cmap format 4";
        int segCountX2 = U16(t, 6, source, where);
        if (segCountX2 == 0 || segCountX2 % 2 != 0)
            throw Damaged(source, $"{where} has an odd or zero segment count");
        int segCount = segCountX2 / 2;
        int endAt = 14, startAt = 16 + segCountX2, deltaAt = 16 + 2 * segCountX2, rangeAt = 16 + 3 * segCountX2;
        if (t.Length < 16 + 4 * segCountX2)
            throw Damaged(source, $"the segments of {where} are cut short");

        // Segments must ascend without overlapping (readers binary-search them); checking that
        // here also bounds the work a garbage file can cause to the 65,536 BMP codepoints.
        int total = 0, previousEnd = -1;
        for (int s = 0; s < segCount; s++)
        {
            int start = U16(t, startAt + 2 * s, source, where), end = U16(t, endAt + 2 * s, source, where);
            if (start > end || start <= previousEnd)
                throw Damaged(source, $"the segments of {where} overlap or are out of order");
            total += end - start + 1;
            previousEnd = end;
        }

        int[] result = new int[total];
        int count = 0;
        for (int s = 0; s < segCount; s++)
        {
            int start = U16(t, startAt + 2 * s, source, where), end = U16(t, endAt + 2 * s, source, where);
            int delta = U16(t, deltaAt + 2 * s, source, where);
            int rangeOffsetAt = rangeAt + 2 * s;
            int rangeOffset = U16(t, rangeOffsetAt, source, where);
            for (int c = start; c <= end; c++)
            {
                // U+FFFF closes the last segment by convention and is not a character.
                if (c == 0xFFFF || (c >= 0xD800 && c <= 0xDFFF))
                    continue;
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the idRangeOffset entry itself into glyphIdArray.
                    glyph = U16(t, rangeOffsetAt + rangeOffset + 2 * (c - start), source, $"the glyph array of {where}");
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0 && glyph < glyphCount)
                    result[count++] = c;
            }
        }
        return count == result.Length ? result : result[..count];
    }

    // Format 12: groups of consecutive codepoints mapped to consecutive glyphs.
    private static int[] ReadFormat12(ReadOnlySpan<byte> t, int glyphCount, string source)
    {
        const string where = "cmap format 12";
        uint groupCount = U32(t, 12, source, where);
        if (groupCount > (uint)Math.Max(0, (t.Length - 16) / 12))
            throw Damaged(source, $"the groups of {where} are cut short");

        long total = 0, previousEnd = -1;
        for (int g = 0; g < groupCount; g++)
        {
            int at = 16 + g * 12;
            long start = U32(t, at, source, where), end = U32(t, at + 4, source, where);
            if (start > end || end > 0x10FFFF || start <= previousEnd)
                throw Damaged(source, $"the groups of {where} overlap, are out of order or leave Unicode");
            total += end - start + 1;
            previousEnd = end;
        }

        int[] result = new int[total];
        int count = 0;
        for (int g = 0; g < groupCount; g++)
        {
            int at = 16 + g * 12;
            int start = (int)U32(t, at, source, where), end = (int)U32(t, at + 4, source, where);
            long firstGlyph = U32(t, at + 8, source, where);
            for (int c = start; c <= end; c++)
            {
                long glyph = firstGlyph + (c - start);
                if (glyph != 0 && glyph < glyphCount && (c < 0xD800 || c > 0xDFFF))
                    result[count++] = c;
            }
        }
        return count == result.Length ? result : result[..count];
    }

    private static int U16(ReadOnlySpan<byte> data, int at, string source, string what)
    {
        if (at < 0 || (long)at + 2 > data.Length)
            throw Damaged(source, $"{what} is cut short");
        return BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));
    }

    private static uint U32(ReadOnlySpan<byte> data, int at, string source, string what)
    {
        if (at < 0 || (long)at + 4 > data.Length)
            throw Damaged(source, $"{what} is cut short");
        return BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
    }

    private static void ReadAt(SafeFileHandle file, Span<byte> buffer, long offset, string source, string what)
    {
        while (buffer.Length > 0)
        {
            int read = RandomAccess.Read(file, buffer, offset);
            if (read == 0)
                throw Damaged(source, $"{what} is cut short");
            buffer = buffer[read..];
            offset += read;
        }
    }

    private static InvalidDataException Damaged(string source, string detail) =>
        new($"Font file '{source}' is damaged: {detail}.");
}
