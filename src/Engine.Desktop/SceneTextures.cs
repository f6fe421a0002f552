using Engine.Logging;
using Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Textures of the 3-D pass by resource path. Each file is uploaded once, with mipmaps, trilinear filtering and
/// repeat wrap (materials may tile), and unloaded with the pass. A path is resolved through the world's assets
/// the first time it is drawn and remembered, so a steady scene looks up one dictionary entry per draw and
/// allocates nothing. A path with no texture behind it is reported once and then drawn in its colour alone.
/// </summary>
internal sealed class SceneTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _byFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _byPath = new(StringComparer.Ordinal);
    private AssetStore? _assets;
    private readonly BackgroundDecoder _decoder;

    public SceneTextures(BackgroundDecoder decoder) => _decoder = decoder;

    /// <summary>Files uploaded so far.</summary>
    public int Uploaded => _byFile.Count;

    /// <summary>The texture of a resource path; false (reported once) when there is none to draw.</summary>
    public bool TryGet(AssetStore assets, string path, out Texture2D texture)
    {
        if (!ReferenceEquals(assets, _assets))
        {
            // Another assets folder may map the same paths to other files; the uploads stay, keyed by file.
            _byPath.Clear();
            _assets = assets;
        }
        if (!_byPath.TryGetValue(path, out texture)) _byPath[path] = texture = Resolve(assets, path);
        return texture.Id != 0;
    }

    /// <summary>
    /// Readies a path's texture ahead of its first draw a piece at a time: the file's decoding starts on a worker
    /// thread, and the upload follows in a later call once it is done. True while there is more to do.
    /// </summary>
    public bool Warm(AssetStore assets, string path)
    {
        if (_byPath.ContainsKey(path) && ReferenceEquals(assets, _assets)) return false;
        var file = assets.Load<TextureAsset>(path)?.File;
        if (file is null || _byFile.ContainsKey(file)) return false;
        if (!_decoder.StartedAndReady(file)) return true;
        TryGet(assets, path, out _);
        return false;
    }

    /// <summary>Must run before CloseWindow: unloading without a GL context crashes the process.</summary>
    public void Dispose()
    {
        foreach (var t in _byFile.Values)
            if (t.Id != 0) UnloadTexture(t);
        _byFile.Clear();
        _byPath.Clear();
        _assets = null;
    }

    private Texture2D Resolve(AssetStore assets, string path)
    {
        var asset = assets.Load<TextureAsset>(path);
        if (asset is null)
        {
            Log.Warn($"window: no texture '{path}'; its meshes are drawn in their colour");
            return default;
        }
        if (_byFile.TryGetValue(asset.File, out var known)) return known;
        var texture = _decoder.TakeOrLoad(asset.File);
        if (texture.Id == 0)
        {
            Log.Error($"window: cannot load the texture {asset.File} of '{path}'; its meshes are drawn in their colour");
        }
        else
        {
            SetTextureFilter(texture, TextureFilter.Trilinear);
            SetTextureWrap(texture, TextureWrap.Repeat);
        }
        // A file that failed stays recorded, so it is neither retried nor reported again under another path.
        _byFile[asset.File] = texture;
        return texture;
    }
}
