using Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>Interface textures by file, uploaded on first use with bilinear filtering; unloaded with the pass.</summary>
internal sealed class UiTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _byFile = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    public bool TryGet(string file, out Texture2D texture)
    {
        if (_byFile.TryGetValue(file, out texture)) return true;
        if (_failed.Contains(file)) return false;
        texture = LoadTexture(file);
        if (texture.Id == 0)
        {
            Log.Error($"window: cannot load the texture {file}");
            _failed.Add(file);
            return false;
        }
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        _byFile[file] = texture;
        return true;
    }

    public void Dispose()
    {
        foreach (var t in _byFile.Values) UnloadTexture(t);
        _byFile.Clear();
    }
}
