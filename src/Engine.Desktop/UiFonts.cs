using Engine.Logging;
using Engine.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Fonts baked for the interface. A font file is baked with every character it holds (the game ships
/// subsets), at a few sizes; a text takes the smallest bake at least as large as it is drawn, so it is
/// crisp at 540 x 960 and at 1080 x 1920 alike.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private static readonly int[] BakeSizes = { 24, 36, 52, 72, 104 };
    private readonly Dictionary<(string File, int Size), Font> _fonts = new();
    private readonly Dictionary<string, int[]> _codepoints = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly BackgroundDecoder _decoder;

    public UiFonts(BackgroundDecoder decoder) => _decoder = decoder;

    public bool TryGet(string file, float pixelSize, out Font font, out int bakeSize)
    {
        bakeSize = BakeSizes[^1];
        foreach (var s in BakeSizes)
            if (s >= pixelSize) { bakeSize = s; break; }
        if (_fonts.TryGetValue((file, bakeSize), out font)) return true;
        if (_failed.Contains(file)) return false;
        if (!TryCodepoints(file, out var codepoints)) return false;
        font = _decoder.HasFont(file, bakeSize)
            ? _decoder.TakeFont(file, bakeSize)?.ToFont() ?? default
            : LoadBake(file, bakeSize, codepoints);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            if (font.GlyphCount > 0) UnloadFont(font);
            Log.Error($"window: cannot bake the font {file} at {bakeSize} px");
            _failed.Add(file);
            return false;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(file, bakeSize)] = font;
        return true;
    }

    private bool TryCodepoints(string file, out int[] codepoints)
    {
        if (_codepoints.TryGetValue(file, out codepoints!)) return true;
        try { codepoints = FontCharset.Load(file).ToArray(); }
        catch (Exception ex) when (ex is IOException or InvalidDataException)
        {
            Log.Error($"window: cannot read the font {file}: {ex.Message}");
            _failed.Add(file);
            return false;
        }
        _codepoints[file] = codepoints;
        return true;
    }

    /// <summary>A bake made here and now, on the window's thread.</summary>
    private static Font LoadBake(string file, int bakeSize, int[] codepoints)
    {
        var font = LoadFontEx(file, bakeSize, codepoints, codepoints.Length);
        ReleaseGlyphImages(font);
        return font;
    }

    /// <summary>
    /// raylib keeps every baked glyph's picture in memory beside the atlas texture, though text is drawn from the
    /// texture alone (and measured from the glyphs' advances): megabytes per bake at the larger sizes, which the
    /// process would carry for the rest of its run.
    /// </summary>
    private static unsafe void ReleaseGlyphImages(Font font)
    {
        if (font.Glyphs == null) return;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            if (glyph.Image.Data == null) continue;
            UnloadImage(glyph.Image);
            // Unloading the font later frees a null picture, which is nothing.
            glyph.Image = default;
        }
    }

    /// <summary>
    /// Readies the bakes a text drawn at up to <paramref name="largestPixelSize"/> takes, a piece at a time (a
    /// warm-up: texts then find their bake ready): the bakes not started yet start on worker threads, those done
    /// are uploaded. True while any is left; false once all are ready or the font fails. The larger bakes are
    /// tens of megabytes: only those the texts need are made.
    /// </summary>
    public bool BakeNext(string file, float largestPixelSize)
    {
        if (_failed.Contains(file) || !TryCodepoints(file, out var codepoints)) return false;
        bool left = false;
        foreach (var size in BakeSizes)
        {
            if (!_fonts.ContainsKey((file, size)))
            {
                if (!_decoder.HasFont(file, size)) _decoder.StartFont(file, size, codepoints);
                if (_decoder.IsFontReady(file, size)) TryGet(file, size, out _, out _);
                else left = true;
            }
            if (size >= largestPixelSize) break;
        }
        return left && !_failed.Contains(file);
    }

    /// <summary>
    /// Starts, on worker threads, the bakes a text drawn at up to <paramref name="largestPixelSize"/> takes; a font
    /// that turns out unreadable fails later, where it is taken, as it would have failed anyway.
    /// </summary>
    public static void StartBakes(BackgroundDecoder decoder, string file, float largestPixelSize)
    {
        foreach (var size in BakeSizes)
        {
            decoder.StartFont(file, size, codepoints: null);
            if (size >= largestPixelSize) break;
        }
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values) UnloadFont(f);
        _fonts.Clear();
    }
}
