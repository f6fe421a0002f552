/*
 * Turns sprite paths into Sprite objects and remembers each answer. Find looks in the cache, then
 * has IndexFolder read the atlases of the path's folder once, looks again, and last tries a whole
 * image of that path through the store. ReadAtlas puts an atlas's regions straight into the same
 * cache. The public entry holds the lock throughout, so the private methods rely on it and take
 * none.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Logging;

namespace Engine.Resources;

/// <summary>
/// Resolves sprite paths. Interface pictures are packed into atlases so that a screen draws from few textures:
/// a file "X.atlas.json" beside its texture "X.png" names the regions, and the sprite "Folder/name" is the
/// region "name" of an atlas in "Folder". A path with no atlas region falls back to a whole image file.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly AssetStore _store;
    /// <summary>
    /// A null value records a path with no sprite, so a repeated miss does not search again.
    /// </summary>
    private readonly Dictionary<string, Sprite?> _byPath = new(StringComparer.Ordinal);
    private readonly HashSet<string> _indexedFolders = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    internal SpriteCatalog(AssetStore store) => _store = store;

    public Sprite? Find(string path)
    {
        lock (_gate)
        {
            if (_byPath.TryGetValue(path, out var known)) return known;
            int slash = path.LastIndexOf('/');
            IndexFolder(slash < 0 ? "" : path[..slash]);
            // Indexing may just have added this path, and an atlas region wins over an image file
            // of the same name.
            if (_byPath.TryGetValue(path, out known)) return known;
            var texture = _store.Load<TextureAsset>(path);
            var sprite = texture is null ? null : new Sprite(path, texture, 0, 0, texture.Width, texture.Height);
            _byPath[path] = sprite;
            return sprite;
        }
    }

    private void IndexFolder(string folder)
    {
        // The folder is marked before it is read, so a missing folder or a broken atlas is not
        // tried again.
        if (!_indexedFolders.Add(folder)) return;
        var dir = Path.Combine(_store.Root, folder);
        if (!Directory.Exists(dir)) return;
        // Sorting fixes the outcome when two atlases in a folder name the same region: the later
        // file overwrites the earlier one.
        foreach (var file in Directory.EnumerateFiles(dir, "*.atlas.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            try { ReadAtlas(folder, file); }
            catch (Exception ex) when (ex is JsonException or IOException or InvalidDataException or KeyNotFoundException or InvalidOperationException)
            {
                Log.Error($"cannot read atlas {file}: {ex.Message}");
            }
        }
    }

    private void ReadAtlas(string folder, string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var root = doc.RootElement;
        var texturePath = (folder.Length == 0 ? "" : folder + "/") + root.GetProperty("texture").GetString();
        var texture = _store.Load<TextureAsset>(texturePath) ?? throw new InvalidDataException($"its texture '{texturePath}' is missing");
        foreach (var entry in root.GetProperty("sprites").EnumerateObject())
        {
            var r = entry.Value;
            var border = r.TryGetProperty("border", out var b)
                ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle())
                : Vector4.Zero;
            var name = (folder.Length == 0 ? "" : folder + "/") + entry.Name;
            var sprite = new Sprite(name, texture, r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(),
                r.GetProperty("w").GetInt32(), r.GetProperty("h").GetInt32(), border);
            // Throwing ends this atlas only. Regions stored before the bad one stay usable, and
            // IndexFolder logs the error and goes on to the next file.
            if (sprite.X < 0 || sprite.Y < 0 || sprite.X + sprite.Width > texture.Width || sprite.Y + sprite.Height > texture.Height)
                throw new InvalidDataException($"sprite '{entry.Name}' lies outside its {texture.Width}x{texture.Height} texture");
            _byPath[name] = sprite;
        }
    }
}
