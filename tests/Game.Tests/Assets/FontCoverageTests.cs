/*
 * Compares the characters found in the C# literals under src and in the text files under assets
 * with what the shipped regular font holds, and a fixed set with the bold one. GameTexts walks
 * both folders and yields each non-ASCII character with its file and line, which become the
 * failure message. For C# it relies on the nested CSharpLiterals, a hand-written scanner whose
 * methods call each other recursively over one shared cursor. The scanner has its own theory,
 * since a literal it overlooked would let a missing glyph pass unnoticed.
 */
using System.Text;
using Engine.Text;

namespace Game.Tests.Assets;

/// <summary>
/// Every character the game can show must be in the font subsets it ships: raylib draws a
/// missing glyph as a box or a question mark, without any error.
/// </summary>
public sealed class FontCoverageTests
{
    private const string Rebuild =
        "Re-run tools/FontSubset/build.sh and commit assets/Fonts/ (if the tool reports the character as skipped, "
        + "widen KEEP_RANGES in tools/FontSubset/collect_chars.py; if the text is built at run time, add it to "
        + "assets/Fonts/charset-extra.txt).";

    private static readonly string Root = RepoRoot();

    [Fact]
    public void Every_character_of_the_game_texts_is_in_the_regular_subset()
    {
        FontCharset regular = FontCharset.Load(Path.Combine(Root, "assets", "Fonts", "NotoSansSC-Regular.otf"));
        var problems = new List<string>();
        // Holds the missing code points already listed. Add returns false for a repeat, so a
        // character used in fifty places gives one line, its first use.
        var reported = new HashSet<int>();

        // GameTexts leaves ASCII out, so this loop is what covers it, from the space to the tilde,
        // whether or not a text uses the character.
        for (int cp = 0x20; cp < 0x7F; cp++)
            if (!regular.Contains(cp))
                problems.Add($"printable ASCII {Show(cp)}");
        foreach (var (file, line, cp) in GameTexts())
            if (!regular.Contains(cp) && reported.Add(cp))
                problems.Add($"{file}:{line}: {Show(cp)}");

        Assert.True(problems.Count == 0,
            $"Missing from NotoSansSC-Regular.otf (first use of each):\n  {string.Join("\n  ", problems)}\n{Rebuild}");
    }

    [Fact]
    public void The_bold_subset_holds_what_numbers_and_money_are_drawn_with()
    {
        FontCharset bold = FontCharset.Load(Path.Combine(Root, "assets", "Fonts", "NotoSansSC-Bold.otf"));
        // The second argument of Range is a count: 0x7F - 0x20 is 95 characters, ending at 0x7E.
        string needed = string.Concat(Enumerable.Range(0x20, 0x7F - 0x20).Select(cp => (char)cp)) + "¥元";

        Assert.True(bold.Covers(needed, out var missing),
            $"Missing from NotoSansSC-Bold.otf: {string.Join(", ", missing.Select(Show))}\n{Rebuild}");
    }

    /// <summary>
    /// Each source is what remains once this file's own escapes are undone. Characters in comments,
    /// region names and code must be absent from the expected string, and those in literals must
    /// appear in order.
    /// </summary>
    [Theory]
    [InlineData("// 注释 \"不是\"\nvar s = \"甲\";", "甲")]
    [InlineData("/* 块\n \"注释\" */ x = \"乙\"; /// 文档", "乙")]
    [InlineData("#region 区域\nx = \"丙\";", "丙")]
    [InlineData("x = \"// 丁\" + \"/* 戊\";", "丁戊")]
    [InlineData("x = \"a\\\"己\\\\\" + \"\\u5143\\U0001F600\";", "己元\U0001F600")]
    [InlineData("x = @\"庚\"\"辛\n壬\";", "庚辛壬")]
    [InlineData("x = @\"\"\"丁\"; // 注", "丁")]
    [InlineData("x = @\"甲\\\" + \"乙\";", "甲乙")]
    [InlineData("x = '癸' + '\"' + \"子\" + '\\u4E01';", "癸子丁")]
    [InlineData("x = \"\"\"\n  丑 \"引\" \"\" 号\n  \"\"\";", "丑引号")]
    [InlineData("x = $\"{(ok ? \"寅\" : \"卯\")}辰{{巳}}{n:0.0午}\";", "寅卯辰巳午")]
    [InlineData("x = @$\"{a}未\n{\"申\"}\";", "未申")]
    [InlineData("x = $$\"\"\"{{\"酉\"}}{戌}{{{n}}}\"\"\";", "酉戌")]
    [InlineData("x = \"\"; y = \"亥\"u8;", "亥")]
    public void The_scanner_finds_exactly_the_characters_inside_literals(string source, string expected)
    {
        // ASCII is dropped because the scanner also returns letters and spaces inside literals,
        // such as the a in the escape case.
        string found = string.Concat(CSharpLiterals.Codepoints(source)
            .Where(c => c.Codepoint >= 0x80).Select(c => char.ConvertFromUtf32(c.Codepoint)));
        Assert.Equal(expected, found);
    }

    private static string Show(int cp) => $"'{char.ConvertFromUtf32(cp)}' U+{cp:X4}";

    // The non-ASCII characters the game can draw: those inside string and char literals of the C#
    // sources, and those of the text files under assets/ (the fonts' own folder aside).
    private static IEnumerable<(string File, int Line, int Codepoint)> GameTexts()
    {
        foreach (string path in Files(Path.Combine(Root, "src")).Where(p => p.EndsWith(".cs", StringComparison.Ordinal)))
            foreach (var (line, cp) in CSharpLiterals.Codepoints(File.ReadAllText(path)))
                if (cp >= 0x80)
                    yield return (Relative(path), line, cp);

        string fonts = Path.Combine(Root, "assets", "Fonts");
        // The separator is appended so that only the folder itself is left out, not a sibling
        // whose name merely begins the same way.
        foreach (string path in Files(Path.Combine(Root, "assets")).Where(p => !p.StartsWith(fonts + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        {
            if (ReadText(path) is not string text)
                continue;
            int line = 1;
            foreach (Rune rune in text.EnumerateRunes())
            {
                if (rune.Value == '\n')
                    line++;
                else if (rune.Value >= 0x80)
                    yield return (Relative(path), line, rune.Value);
            }
        }
    }

    /// <summary>
    /// Lists a folder's files before those of its subfolders, both in ordinal order, so the first
    /// use reported does not depend on the file system. Build output in bin and obj is passed over,
    /// and a folder that does not exist yields nothing.
    /// </summary>
    private static IEnumerable<string> Files(string dir)
    {
        if (!Directory.Exists(dir))
            yield break;
        foreach (string file in Directory.EnumerateFiles(dir).Order(StringComparer.Ordinal))
            yield return file;
        foreach (string sub in Directory.EnumerateDirectories(dir).Order(StringComparer.Ordinal))
            if (Path.GetFileName(sub) is not ("bin" or "obj"))
                foreach (string file in Files(sub))
                    yield return file;
    }

    // A text file is UTF-8 without NUL bytes; anything else (images, sounds) is binary and skipped.
    private static string? ReadText(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (Array.IndexOf(bytes, (byte)0) >= 0)
            return null;
        try
        {
            // The strict decoder throws on invalid bytes instead of putting U+FFFD in their place,
            // which is how binary files are told apart. GetString keeps a byte order mark, so it
            // is trimmed here or it would be reported as a missing character.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    /// <summary>
    /// Climbs from the test's output folder to the first parent holding Game.slnx, because src is
    /// read from the repository and not from the build output. Parent is null above the drive's
    /// root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Finds the characters written inside C# string and char literals: regular, verbatim, raw and
    /// interpolated ones (code inside interpolation holes is scanned as code, format strings as
    /// text), skipping comments and preprocessor lines. \u and \U escapes count as what they spell.
    /// Tolerant, not a compiler: text that does not compile is scanned as far as it makes sense.
    /// </summary>
    private sealed class CSharpLiterals
    {
        private static readonly System.Buffers.SearchValues<char> HexDigits =
            System.Buffers.SearchValues.Create("0123456789abcdefABCDEF");

        private readonly string _s;
        private readonly List<(int Line, int Codepoint)> _found = [];
        /// <summary>
        /// The cursor shared by the scanning methods. Each starts at it and moves it past what it
        /// consumed, so a string inside a hole inside a string resumes in the right place. At and
        /// Run only look ahead. Whoever steps over a newline inside a literal or comment must also
        /// raise _line.
        /// </summary>
        private int _i;
        private int _line = 1;

        private CSharpLiterals(string source) => _s = source;

        public static List<(int Line, int Codepoint)> Codepoints(string source)
        {
            var scanner = new CSharpLiterals(source);
            scanner.Code(inHole: false);
            return scanner._found;
        }

        /// <summary>
        /// Reads past the end give NUL, so look-ahead needs no bounds check and simply fails to
        /// match.
        /// </summary>
        private char At(int k) => _i + k < _s.Length ? _s[_i + k] : '\0';

        /// <summary>
        /// Counts how often c repeats from the cursor on. c must not be NUL, which At keeps
        /// returning past the end.
        /// </summary>
        private int Run(char c)
        {
            int n = 0;
            while (At(n) == c)
                n++;
            return n;
        }

        // Code up to the end of the text or, inside an interpolation hole, up to the brace that
        // closes it (left unconsumed). A top-level colon in a hole starts its format string ({n:0.0元}).
        private void Code(bool inHole)
        {
            // Brackets open inside the hole. In {(ok ? "寅" : "卯")} the parenthesis raises it to 1,
            // so the colon belongs to the conditional; back at 0, the brace ends the hole.
            int depth = 0;
            while (_i < _s.Length)
            {
                char c = _s[_i];
                if (c == '\n')
                {
                    _line++;
                    _i++;
                    continue;
                }
                // Outside literals and comments '#' only ever opens a preprocessor line (#region 说明).
                if ((c == '#' && !inHole) || (c == '/' && At(1) == '/'))
                    SkipLine();
                else if (c == '/' && At(1) == '*')
                    SkipBlockComment();
                else if (c == '\'')
                    CharLiteral();
                else if (c == '"' || ((c == '$' || c == '@') && StringStartsHere()))
                    StringLiteral();
                else if (inHole && depth == 0 && c == '}')
                    return;
                else if (inHole && depth == 0 && c == ':' && At(1) != ':')
                {
                    _i++;
                    FormatString();
                    return;
                }
                else
                {
                    if (c is '{' or '(' or '[')
                        depth++;
                    else if (c is '}' or ')' or ']')
                        depth--;
                    _i += c == ':' && At(1) == ':' ? 2 : 1; // global::Name starts no format string
                }
            }
        }

        /// <summary>
        /// Takes text up to the closing brace, which stays for Hole to consume.
        /// </summary>
        private void FormatString()
        {
            while (_i < _s.Length && _s[_i] != '}')
                Take();
        }

        private bool StringStartsHere()
        {
            int k = 0;
            while (At(k) is '$' or '@')
                k++;
            return At(k) == '"';
        }

        private void StringLiteral()
        {
            int dollars = 0;
            bool verbatim = false;
            while (At(0) is '$' or '@')
            {
                if (At(0) == '$')
                    dollars++;
                else
                    verbatim = true;
                _i++;
            }
            // A verbatim string is never raw, however many quotes follow. In @"""丁" the first
            // quote opens, the next two are an escaped quote, and the one after 丁 closes.
            int quotes = verbatim ? 1 : Run('"');
            if (quotes >= 3)
            {
                _i += quotes;
                Raw(quotes, dollars);
            }
            else if (quotes == 2)
            {
                _i += 2; // ""
            }
            else
            {
                _i++;
                Quoted(verbatim, interpolated: dollars > 0);
            }
        }

        private void Quoted(bool verbatim, bool interpolated)
        {
            while (_i < _s.Length)
            {
                char c = _s[_i];
                if (c == '"')
                {
                    if (verbatim && At(1) == '"')
                    {
                        _i += 2;
                        continue;
                    }
                    _i++;
                    return;
                }
                // Escape consumes the backslash and the character after it, so an escaped quote
                // never reaches the test above. A newline is left in place, for Code to count.
                if (c == '\\' && !verbatim)
                    Escape();
                else if (c == '\n' && !verbatim)
                    return; // unterminated: the line ends it
                else if (interpolated && (c == '{' || c == '}') && At(1) == c)
                    _i += 2;
                else if (interpolated && c == '{')
                    Hole(1);
                else
                    Take();
            }
        }

        private void Raw(int quotes, int dollars)
        {
            while (_i < _s.Length)
            {
                char c = _s[_i];
                if (c == '"')
                {
                    // A run shorter than the opening one is content: with three opening quotes,
                    // two in a row do not close the literal. A longer run closes it, its extra
                    // quotes being skipped too.
                    int run = Run('"');
                    _i += run;
                    if (run >= quotes)
                        return;
                }
                else if (dollars > 0 && c == '{' && Run('{') >= dollars)
                {
                    // With two dollars, {{{n}}} has a run of 3: one brace is skipped as text, Hole
                    // consumes two, and after n two closing braces end the hole, leaving the third
                    // as text.
                    _i += Run('{') - dollars; // braces beyond the delimiter are text
                    Hole(dollars);
                }
                else
                {
                    Take();
                }
            }
        }

        private void Hole(int braces)
        {
            _i += braces;
            Code(inHole: true);
            // Consumes at most as many closing braces as opened the hole, and fewer when the text
            // ends early.
            for (int n = 0; n < braces && At(0) == '}'; n++)
                _i++;
        }

        private void CharLiteral()
        {
            // The content is taken before looking for the closing quote, so the double quote in
            // '"' does not open a string.
            _i++;
            if (At(0) == '\\')
                Escape();
            else if (At(0) != '\n')
                Take();
            if (At(0) == '\'')
                _i++;
        }

        private void Escape()
        {
            int digits = At(1) switch { 'u' => 4, 'U' => 8, _ => 0 };
            int cp = digits > 0 && _i + 2 + digits <= _s.Length && !_s.AsSpan(_i + 2, digits).ContainsAnyExcept(HexDigits)
                ? Convert.ToInt32(_s.Substring(_i + 2, digits), 16) // "FFFFFFFF" reads as -1, which is no Rune
                : -1;
            if (Rune.IsValid(cp))
            {
                _found.Add((_line, cp));
                _i += 2 + digits;
            }
            else
            {
                _i += 2;
            }
        }

        // One character of literal text, a surrogate pair counting as one.
        private void Take()
        {
            // An unpaired surrogate decodes to U+FFFD and is recorded as that; stepping by one
            // keeps the scan moving.
            if (Rune.DecodeFromUtf16(_s.AsSpan(_i), out Rune rune, out int used) != System.Buffers.OperationStatus.Done)
                used = 1;
            if (rune.Value == '\n')
                _line++;
            _found.Add((_line, rune.Value));
            _i += used;
        }

        /// <summary>
        /// Stops on the newline without consuming it, so that Code counts the line.
        /// </summary>
        private void SkipLine()
        {
            while (_i < _s.Length && _s[_i] != '\n')
                _i++;
        }

        private void SkipBlockComment()
        {
            _i += 2;
            while (_i < _s.Length && !(_s[_i] == '*' && At(1) == '/'))
            {
                if (_s[_i] == '\n')
                    _line++;
                _i++;
            }
            _i += 2;
        }
    }
}
