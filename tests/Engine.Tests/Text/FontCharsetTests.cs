/*
 * Tests the reader that finds out which code points a font file has glyphs for. Some tests read
 * the committed fonts under assets/Fonts and compare them with charset.txt; others build tiny
 * fonts byte by byte with the helpers at the end of the class. Font wraps the output of Cmap,
 * which in turn wraps subtables from Format4 or Format12, so one detail can be set or damaged at a
 * time. Bad input must end in InvalidDataException and in no other exception.
 */
using System.Buffers.Binary;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontCharsetTests
{
    /// <summary>
    /// Worked out once for the class, so a RepoRoot that fails takes all of these tests down with
    /// it.
    /// </summary>
    private static readonly string FontsDir = Path.Combine(RepoRoot(), "assets", "Fonts");

    [Theory]
    [InlineData("NotoSansSC-Regular.otf")]
    [InlineData("NotoSansSC-Bold.otf")]
    public void The_committed_subsets_hold_ascii_the_game_texts_and_nothing_else(string file)
    {
        string path = Path.Combine(FontsDir, file);
        FontCharset charset = FontCharset.Load(path);

        Assert.True(charset.Covers(" AZaz09~¥，：！恭喜获得红包元提现余额", out var missing), Describe(missing));
        Assert.False(charset.Contains(0x9F98)); // 龘, surely in no text of the game
        Assert.False(charset.Contains(0x1F600));
        // Both readers see the same set, and it is the one the tool listed next to the fonts.
        Assert.Equal(charset.ToArray(), FontCharset.Parse(File.ReadAllBytes(path), path).ToArray());
        // A newline at the end of the list is not part of the set, so it is trimmed before the
        // comparison.
        string listed = File.ReadAllText(Path.Combine(FontsDir, "charset.txt")).TrimEnd('\n');
        // Compares whole sequences, so the list must hold the characters in the order ToArray
        // returns them, without repeats. Runes keep a character beyond U+FFFF as one value where
        // chars would split it in two.
        Assert.Equal(listed.EnumerateRunes().Select(r => r.Value), charset.ToArray());
    }

    /// <summary>
    /// In the second row 龘 stands twice but is reported once, A is covered, and the emoji counts as
    /// one code point although it takes two chars. Missing ones come in order of appearance.
    /// </summary>
    [Theory]
    [InlineData("恭喜获得红包 ¥12.34\n\t", new int[0])]
    [InlineData("龘A龘\U0001F600", new[] { 0x9F98, 0x1F600 })]
    public void Covers_names_each_missing_codepoint_once_and_ignores_control_characters(string text, int[] expected)
    {
        FontCharset charset = FontCharset.Load(Path.Combine(FontsDir, "NotoSansSC-Regular.otf"));

        Assert.Equal(expected.Length == 0, charset.Covers(text, out var missing));
        Assert.Equal(expected, missing);
    }

    /// <summary>
    /// Each row is a label, a font and the expected code points; with 10 glyphs, 1 to 9 are real.
    /// By delta, 'A' is 0x41 - 0x40 = 1, while 'a' gives 0 and drops out. By array, 0x3000 to
    /// 0x3003 look up 4, 0, 7 and 99, so two remain; 0x3010 gives 1 + 2 = 3, but 0x3011 gives 8 + 2
    /// = 10, one too many. In format 12, glyphs count up from the group's first, so 0x1F602 is 9
    /// and 0x1F603 is 10 and dropped.
    /// </summary>
    public static TheoryData<string, byte[], int[]> Mappings => new()
    {
        {
            "format 4 by delta: glyph 0 and the closing U+FFFF are not characters; the delta wraps at 16 bits",
            Font(10, Cmap((3, 1, Format4(('A', 'C', -0x40, null), ('a', 'b', -'a', null), (0x4E00, 0x4E01, 5 - 0x4E00, null))))),
            ['A', 'B', 'C', 'b', 0x4E00, 0x4E01]
        },
        {
            "format 4 by glyph array: zero entries and glyphs past maxp are dropped; the delta applies to the rest",
            Font(10, Cmap((0, 3, Format4((0x3000, 0x3003, 0, [4, 0, 7, 99]), (0x3010, 0x3011, 2, [1, 8]))))),
            [0x3000, 0x3002, 0x3010]
        },
        {
            "format 12: groups beyond the BMP, glyph 0 and glyphs past maxp dropped",
            Font(10, Cmap((3, 10, Format12((0x20, 0x21, 0), (0x1F600, 0x1F601, 8), (0x1F602, 0x1F603, 9))))),
            [0x21, 0x1F600, 0x1F601, 0x1F602]
        },
        {
            "Macintosh and variation-sequence subtables are passed over for the Unicode one",
            Font(10, Cmap(
                (1, 0, Format4(('Z', 'Z', 1 - 'Z', null))),
                (0, 5, Format4(('Y', 'Y', 1 - 'Y', null))),
                (3, 1, Format4(('A', 'A', 1 - 'A', null))))),
            ['A']
        },
        {
            "format 12 wins over format 4, wherever it comes",
            Font(10, Cmap(
                (3, 10, Format12(('A', 'A', 1), (0x20000, 0x20000, 2))),
                (3, 1, Format4(('A', 'A', 1 - 'A', null))))),
            ['A', 0x20000]
        },
        {
            "an Apple 'true' signature reads like any TrueType font",
            Font(10, Cmap((3, 1, Format4(('A', 'A', 1 - 'A', null)))), version: 0x74727565),
            ['A']
        },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void The_cmap_subtable_maps_codepoints_to_real_glyphs(string @case, byte[] font, int[] expected)
    {
        // The label doubles as the font's name, so an exception from Parse can be traced to its
        // row.
        Assert.Equal(expected, FontCharset.Parse(font, @case).ToArray());
    }

    /// <summary>
    /// Each entry builds its bytes only when its case runs. Slices such as [..^4] cut the end off:
    /// Font writes maxp last, so there it is maxp that runs past the file. The patches hit fixed
    /// fields: offset 6 of format 4 is twice the segment count, where 3 is odd, and offset 12 of
    /// format 12 is the group count.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> DamagedFonts = new()
    {
        ["empty"] = () => [],
        ["a header cut short"] = () => Real()[..11],
        ["a table directory cut short"] = () => Real()[..20],
        ["a font collection"] = () => [.. "ttcf"u8, 0, 2, 0, 0, 0, 0, 0, 1, 0, 0, 0, 12],
        ["a web font"] = () => [.. "wOFF"u8, .. new byte[40]],
        ["seeded garbage"] = () => Garbage(4096),
        ["no cmap table"] = () => Font(10, Cmap((3, 1, Format4(('A', 'A', 1, null)))), cmapTag: "cmaq"),
        ["no maxp table"] = () => Font(10, Cmap((3, 1, Format4(('A', 'A', 1, null)))), maxpTag: "maxq"),
        ["a table past the end of the file"] = () => Font(10, Cmap((3, 1, Format4(('A', 'A', 1, null)))))[..^4],
        ["a maxp table too short"] = () => Font(10, Cmap((3, 1, Format4(('A', 'A', 1, null)))), maxpLength: 4),
        ["an empty cmap table"] = () => Font(10, []),
        ["encoding records cut short"] = () => Font(10, [0, 0, 0, 3, 0, 3, 0, 1]),
        ["no Unicode subtable"] = () => Font(10, Cmap((1, 0, Format4(('A', 'A', 1, null))))),
        ["a subtable offset past the table"] = () => Font(10, [0, 0, 0, 1, 0, 3, 0, 1, 0x7F, 0, 0, 0]),
        ["format 4 segments cut short"] = () => Font(10, Cmap((3, 1, Format4(('A', 'A', 1, null))[..20]))),
        ["format 4 with an odd segment count"] = () => Font(10, Cmap((3, 1, Patch(Format4(('A', 'A', 1, null)), 6, 3)))),
        ["format 4 segments out of order"] = () => Font(10, Cmap((3, 1, Format4(('b', 'c', 1, null), ('a', 'a', 1, null))))),
        ["format 4 segments overlapping"] = () => Font(10, Cmap((3, 1, Format4(('a', 'c', 1, null), ('c', 'd', 1, null))))),
        ["format 4 glyph array cut short"] = () => Font(10, Cmap((3, 1, Format4(('a', 'c', 0, [1, 2, 3]))[..^2]))),
        ["format 12 groups cut short"] = () => Font(10, Cmap((3, 10, Format12(('a', 'b', 1))[..^1]))),
        ["format 12 with a huge group count"] = () => Font(10, Cmap((3, 10, Patch(Format12(('a', 'b', 1)), 12, 0x7FFF_FFFF)))),
        ["format 12 beyond Unicode"] = () => Font(10, Cmap((3, 10, Format12((0x10FFFF, 0x110000, 1))))),
        ["format 12 groups overlapping"] = () => Font(10, Cmap((3, 10, Format12(('a', 'c', 1), ('c', 'd', 1))))),
    };

    /// <summary>
    /// Hands out the names alone; the test looks up the builder by name.
    /// </summary>
    public static TheoryData<string> DamagedCases => new(DamagedFonts.Keys);

    [Theory]
    [MemberData(nameof(DamagedCases))]
    public void A_damaged_font_throws_InvalidDataException_naming_the_file(string @case)
    {
        byte[] data = DamagedFonts[@case]();
        string path = Path.Combine(Path.GetTempPath(), $"fontcharset-{Guid.NewGuid():N}.otf");
        // The same bytes go through Load from disk and Parse from memory, as both must refuse them
        // and each must name its own source.
        File.WriteAllBytes(path, data);
        try
        {
            var fromFile = Assert.Throws<InvalidDataException>(() => FontCharset.Load(path));
            var fromMemory = Assert.Throws<InvalidDataException>(() => FontCharset.Parse(data, "mem.otf"));
            Assert.Contains(path, fromFile.Message);
            Assert.Contains("mem.otf", fromMemory.Message);
            if (@case == "a font collection")
                Assert.Contains(".ttc", fromFile.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Any_truncation_or_corruption_of_a_real_font_reads_or_throws_InvalidDataException_only()
    {
        byte[] real = Real();
        int[] expected = FontCharset.Parse(real, "real").ToArray();
        // A cut font may still be readable if the tables needed lie before the cut, but then it
        // must give the full set. A failed Assert.Equal is not an InvalidDataException, so the
        // catch does not hide it, nor an index or overflow error.
        for (int length = 0; length < real.Length; length++)
        {
            try
            {
                Assert.Equal(expected, FontCharset.Parse(real.AsSpan(0, length), "cut").ToArray());
            }
            catch (InvalidDataException)
            {
            }
        }

        // Corrupt the bytes a reader trusts most: the directory and the cmap table.
        int cmapEnd = 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(real.AsSpan(4));
        for (int t = 12; t < cmapEnd; t += 16)
            if (BinaryPrimitives.ReadUInt32BigEndian(real.AsSpan(t)) == 0x636D6170)
                cmapEnd = (int)(BinaryPrimitives.ReadUInt32BigEndian(real.AsSpan(t + 8)) + BinaryPrimitives.ReadUInt32BigEndian(real.AsSpan(t + 12)));
        // A fixed seed repeats the same 5000 corruptions in each run, so a failure can be
        // reproduced.
        var random = new Random(1234);
        for (int round = 0; round < 5000; round++)
        {
            // Each round starts from a fresh copy, so damage does not pile up.
            byte[] bad = (byte[])real.Clone();
            // The upper bound of Next is exclusive: one to four bytes are overwritten.
            for (int n = random.Next(1, 5); n > 0; n--)
                bad[random.Next(cmapEnd)] = (byte)random.Next(256);
            try
            {
                // The result is not checked, because a changed byte may describe another valid
                // mapping; the point is which exceptions can come out.
                FontCharset.Parse(bad, "corrupt");
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    /// <summary>
    /// Called even when nothing is missing, since the message is built before Assert.True looks at
    /// the condition; Covers must therefore set its list on success too.
    /// </summary>
    private static string Describe(IReadOnlyList<int> missing) =>
        "missing " + string.Join(", ", missing.Select(cp => $"'{char.ConvertFromUtf32(cp)}' U+{cp:X4}"));

    /// <summary>
    /// Reads the file anew for each call, so callers may slice or change the array freely.
    /// </summary>
    private static byte[] Real() => File.ReadAllBytes(Path.Combine(FontsDir, "NotoSansSC-Regular.otf"));

    /// <summary>
    /// The fixed seed makes the garbage the same in each run.
    /// </summary>
    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(42).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Changes the given array in place and returns it for chaining. Offset 6 is written as 16
    /// bits, the width of the format 4 field there, and any other offset as 32 bits.
    /// </summary>
    private static byte[] Patch(byte[] data, int at, uint value)
    {
        if (at == 6)
            BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at), (ushort)value);
        else
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), value);
        return data;
    }

    // A minimal font: the table directory, a maxp holding the glyph count, and the given cmap.
    private static byte[] Font(int glyphCount, byte[] cmap, uint version = 0x00010000,
        string cmapTag = "cmap", string maxpTag = "maxp", int maxpLength = 6)
    {
        var w = new Writer();
        // The header takes 12 bytes and the two directory entries 16 each, so the cmap starts at
        // 12 + 32 = 44 and maxp follows it directly, without padding.
        w.U32(version).U16(2).U16(32).U16(1).U16(0);
        w.Tag(cmapTag).U32(0).U32(12 + 32).U32((uint)cmap.Length);
        w.Tag(maxpTag).U32(0).U32((uint)(12 + 32 + cmap.Length)).U32((uint)maxpLength);
        // The glyph count sits in bytes 4 and 5 of maxp. A maxpLength of 4 changes only the
        // declared length: the count is still in the file but outside its table.
        w.Bytes(cmap).U32(0x00005000).U16((ushort)glyphCount);
        return w.ToArray();
    }

    private static byte[] Cmap(params (ushort Platform, ushort Encoding, byte[] Subtable)[] subtables)
    {
        var w = new Writer();
        w.U16(0).U16((ushort)subtables.Length);
        // Offsets count from the start of the cmap: 4 bytes of header and 8 per record, so with
        // three subtables the first lies at 28 and each next one follows the previous.
        uint offset = (uint)(4 + 8 * subtables.Length);
        foreach (var (platform, encoding, subtable) in subtables)
        {
            w.U16(platform).U16(encoding).U32(offset);
            offset += (uint)subtable.Length;
        }
        foreach (var s in subtables)
            w.Bytes(s.Subtable);
        return w.ToArray();
    }

    // Segments in the given order, closed by the customary U+FFFF segment; a segment with glyphs
    // looks them up in glyphIdArray, one without uses its delta alone.
    private static byte[] Format4(params (int Start, int End, int Delta, ushort[]? Glyphs)[] segments)
    {
        // The closing segment has delta 1, so 0xFFFF + 1 wraps to glyph 0 and U+FFFF never counts
        // as a character.
        var all = segments.Append((0xFFFF, 0xFFFF, 1, null)).ToArray();
        int n = all.Length;
        var w = new Writer();
        // Only the format and twice the segment count are filled in. The length and the three
        // search fields stay 0, so a reader that relied on them would fail the valid mappings.
        w.U16(4).U16(0).U16(0).U16((ushort)(2 * n)).U16(0).U16(0).U16(0);
        foreach (var s in all) w.U16((ushort)s.End);
        w.U16(0);
        foreach (var s in all) w.U16((ushort)s.Start);
        foreach (var s in all) w.U16((ushort)s.Delta);
        int arrayWords = 0;
        for (int i = 0; i < n; i++)
        {
            // The offset is in bytes and counts from its own position: n - i words lead to the
            // glyph array, and arrayWords skips the glyphs of earlier segments. With n = 3 and
            // four glyphs in the first segment, the first two offsets are 2 * 3 = 6 and 2 * (2 +
            // 4) = 12. Zero means that the delta alone applies.
            w.U16((ushort)(all[i].Glyphs is null ? 0 : 2 * (n - i + arrayWords)));
            arrayWords += all[i].Glyphs?.Length ?? 0;
        }
        foreach (var s in all)
            foreach (ushort g in s.Glyphs ?? [])
                w.U16(g);
        return w.ToArray();
    }

    /// <summary>
    /// Writes the groups as given, without sorting or checking them, so that overlapping or
    /// out-of-range groups can be built. Glyph belongs to Start, and later code points of the group
    /// take the following glyphs.
    /// </summary>
    private static byte[] Format12(params (uint Start, uint End, uint Glyph)[] groups)
    {
        var w = new Writer();
        // The header takes 16 bytes and each group 12; the group count lands at offset 12, where
        // Patch overwrites it.
        w.U16(12).U16(0).U32((uint)(16 + 12 * groups.Length)).U32(0).U32((uint)groups.Length);
        foreach (var (start, end, glyph) in groups)
            w.U32(start).U32(end).U32(glyph);
        return w.ToArray();
    }

    /// <summary>
    /// Collects bytes in big-endian order, as font files store them; each write returns the writer
    /// itself, so calls can be chained.
    /// </summary>
    private sealed class Writer
    {
        private readonly List<byte> _bytes = [];

        public Writer U16(ushort value) => Bytes([(byte)(value >> 8), (byte)value]);

        public Writer U32(uint value) => Bytes([(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value]);

        /// <summary>
        /// Writes one byte per character, so a tag must be four ASCII characters or the fields
        /// after it shift.
        /// </summary>
        public Writer Tag(string tag) => Bytes(tag.Select(c => (byte)c).ToArray());

        public Writer Bytes(byte[] bytes)
        {
            _bytes.AddRange(bytes);
            return this;
        }

        public byte[] ToArray() => [.. _bytes];
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent that holds Game.slnx, so the fonts
    /// are found whatever the working directory or build configuration.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }
}
