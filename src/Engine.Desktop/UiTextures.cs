using Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Interface textures by file, with mipmaps and trilinear filtering; unloaded with the pass. A file readied ahead
/// (decoded on a worker thread) is uploaded from that; any other is loaded on its first draw.
/// </summary>
internal sealed class UiTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _byFile = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly BackgroundDecoder _decoder;

    public UiTextures(BackgroundDecoder decoder) => _decoder = decoder;

    public bool TryGet(string file, out Texture2D texture)
    {
        if (_byFile.TryGetValue(file, out texture)) return true;
        if (_failed.Contains(file)) return false;
        texture = _decoder.TakeOrLoad(file);
        if (texture.Id == 0)
        {
            Log.Error($"window: cannot load the texture {file}");
            _failed.Add(file);
            return false;
        }
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        _byFile[file] = texture;
        return true;
    }

    /// <summary>
    /// Readies a file ahead of its first draw a piece at a time: the decoding starts on a worker thread, and the
    /// upload follows in a later call once it is done. True while there is more to do.
    /// </summary>
    public bool Warm(string file)
    {
        if (_byFile.ContainsKey(file) || _failed.Contains(file)) return false;
        if (!_decoder.StartedAndReady(file)) return true;
        TryGet(file, out _);
        return false;
    }

    public void Dispose()
    {
        foreach (var t in _byFile.Values) UnloadTexture(t);
        _byFile.Clear();
    }
}
