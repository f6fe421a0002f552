using System.Collections.Concurrent;
using Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// The CPU half of readying a texture or a font, done on worker threads: a picture decoded with its whole mipmap
/// chain, a font's glyphs rasterised and packed into an atlas picture. Under software GL these are most of what a
/// first showing costs (a 2048 x 2048 atlas with mipmaps, a font of 643 glyphs); the window's thread is left only
/// the upload. Work can start before the window opens. A result is taken once, by the cache that uploads it;
/// whatever is never taken is freed with the decoder.
/// </summary>
internal sealed class BackgroundDecoder : IDisposable
{
    private readonly ConcurrentDictionary<string, Task<DecodedPicture?>> _pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string File, int Size), Task<BakedGlyphs?>> _fonts = new();

    /// <summary>Starts decoding a picture file, with mipmaps when asked, unless it is under way already.</summary>
    public void StartPicture(string file, bool mipmaps) =>
        _pictures.GetOrAdd(file, f => Task.Run(() => DecodedPicture.Load(f, mipmaps)));

    /// <summary>
    /// Starts baking a font file at a size, unless it is under way already: the codepoints given, or without
    /// them every character the file holds.
    /// </summary>
    public void StartFont(string file, int size, int[]? codepoints) =>
        _fonts.GetOrAdd((file, size), key => Task.Run(() =>
            BakedGlyphs.Bake(key.File, key.Size, codepoints ?? Engine.Text.FontCharset.Load(key.File).ToArray())));

    /// <summary>
    /// A warm-up's step for a picture: starts its decoding (with mipmaps) the first time, then answers whether it is
    /// done and waiting to be taken.
    /// </summary>
    public bool StartedAndReady(string file)
    {
        if (!HasPicture(file))
        {
            StartPicture(file, mipmaps: true);
            return false;
        }
        return IsPictureReady(file);
    }

    /// <summary>The texture of a file: from its decoding ahead when one was started, else loaded here and now.</summary>
    public Texture2D TakeOrLoad(string file) => HasPicture(file) ? TakePicture(file)?.Upload() ?? default : DecodedPicture.LoadNow(file);

    /// <summary>Whether a picture's decoding was started and has not been taken yet.</summary>
    public bool HasPicture(string file) => _pictures.ContainsKey(file);

    public bool IsPictureReady(string file) => _pictures.TryGetValue(file, out var task) && task.IsCompleted;

    public bool HasFont(string file, int size) => _fonts.ContainsKey((file, size));

    public bool IsFontReady(string file, int size) => _fonts.TryGetValue((file, size), out var task) && task.IsCompleted;

    /// <summary>Takes a started picture, waiting for it if it is not done; null when none was started or it failed.</summary>
    public DecodedPicture? TakePicture(string file) =>
        _pictures.TryRemove(file, out var task) ? Finish(task, file) : null;

    /// <summary>Takes a started bake, waiting for it if it is not done; null when none was started or it failed.</summary>
    public BakedGlyphs? TakeFont(string file, int size) =>
        _fonts.TryRemove((file, size), out var task) ? Finish(task, file) : null;

    private static T? Finish<T>(Task<T?> task, string file) where T : class
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception ex)
        {
            Log.Warn($"window: could not ready {file} ahead: {ex.Message}");
            return null;
        }
    }

    /// <summary>Frees whatever was readied and never taken (waiting for work under way); the decoder can be used again.</summary>
    public void FreeAll()
    {
        foreach (var file in _pictures.Keys) TakePicture(file)?.Dispose();
        foreach (var key in _fonts.Keys) TakeFont(key.File, key.Size)?.Dispose();
    }

    public void Dispose() => FreeAll();
}

/// <summary>A decoded picture in native memory, with its mipmaps when asked for; uploaded once, then freed.</summary>
internal sealed class DecodedPicture : IDisposable
{
    private Image _image;

    private DecodedPicture(Image image) => _image = image;

    public static DecodedPicture? Load(string file, bool mipmaps)
    {
        var image = LoadImage(file);
        if (image.Width == 0 || image.Height == 0) return null;
        // The chain is built on the CPU here instead of by the driver at upload time.
        if (mipmaps) ImageMipmaps(ref image);
        return new DecodedPicture(image);
    }

    /// <summary>Loads and uploads a file on the calling (window's) thread, its mipmaps made by the driver.</summary>
    public static Texture2D LoadNow(string file)
    {
        var texture = LoadTexture(file);
        if (texture.Id != 0) GenTextureMipmaps(ref texture);
        return texture;
    }

    /// <summary>Uploads the picture with every level it holds and frees the pixels.</summary>
    public Texture2D Upload()
    {
        var texture = LoadTextureFromImage(_image);
        Dispose();
        return texture;
    }

    public void Dispose()
    {
        if (_image.Width == 0) return;
        UnloadImage(_image);
        _image = default;
    }
}

/// <summary>A font's glyphs rasterised at one size and packed into an atlas picture, ready to become a raylib font.</summary>
internal sealed unsafe class BakedGlyphs : IDisposable
{
    /// <summary>The spacing raylib leaves around each glyph in its atlas.</summary>
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private BakedGlyphs(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>What raylib's own font loading does before its upload, for the codepoints given.</summary>
    public static BakedGlyphs? Bake(string file, int size, int[] codepoints)
    {
        byte[] data = File.ReadAllBytes(file);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Text is drawn from the atlas and measured from the advances: the glyphs' own pictures are not kept.
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (glyphs[i].Image.Data == null) continue;
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data == null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) MemFree(recs);
            return null;
        }
        return new BakedGlyphs(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>Uploads the atlas and hands the glyphs over to the font, which frees them when it is unloaded.</summary>
    public Font ToFont()
    {
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = LoadTextureFromImage(_atlas),
        };
        UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        if (_atlas.Data != null) UnloadImage(_atlas);
        _atlas = default;
        if (_glyphs != null) UnloadFontData(_glyphs, _count);
        _glyphs = null;
        if (_recs != null) MemFree(_recs);
        _recs = null;
    }
}
