using System.Collections.Concurrent;
using Engine.Logging;

namespace Engine.Resources;

/// <summary>
/// Finds and reads the files under assets/ by resource path. It is the engine's loader: it caches nothing of
/// its own beyond file lookups and parsed templates, which no copy can change (the game's resource manager
/// decides what to keep). Paths are resolved inside
/// the assets folder only; a path that climbs out of it is refused.
/// </summary>
public sealed class AssetStore
{
    private static readonly string[] TextExtensions = { ".json", ".txt", ".bytes" };
    private static readonly string[] TemplateExtensions = { ".tpl" };
    private static readonly string[] TextureExtensions = { ".png" };
    private static readonly string[] ClipExtensions = { ".ogg", ".wav", ".mp3" };
    private static readonly string[] FontExtensions = { ".otf", ".ttf" };
    private static readonly string[] MaterialExtensions = { ".json" };

    private readonly ConcurrentDictionary<(string, Type), string?> _files = new();
    private readonly ConcurrentDictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly string _rootWithSeparator;

    public AssetStore(string root)
    {
        Root = System.IO.Path.GetFullPath(root);
        _rootWithSeparator = Root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Root : Root + System.IO.Path.DirectorySeparatorChar;
    }

    /// <summary>The assets folder shipped beside the program (never the working directory).</summary>
    public static string DefaultRoot => System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    public string Root { get; }

    /// <summary>Number of loads asked of the loader so far (tests check what a cache saves).</summary>
    public int Reads { get; private set; }

    /// <summary>Loads an asset of type T (TextAsset, Template, TextureAsset, AudioClipAsset, FontAsset, or a sprite); null when there is none.</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type type)
    {
        if (type == typeof(Sprite)) return Sprites.Find(path);
        var file = Resolve(path, type);
        if (file is null) return null;
        Reads++;
        try
        {
            if (type == typeof(TextAsset)) return new TextAsset(path, file, File.ReadAllText(file));
            if (type == typeof(Template))
            {
                // A template is never changed by its copies: it is parsed once and every load shares it.
                if (_templates.TryGetValue(path, out var parsed)) return parsed;
                return _templates.GetOrAdd(path, Template.Parse(path, file, File.ReadAllText(file)));
            }
            if (type == typeof(TextureAsset))
            {
                var (w, h) = ImageHeader.ReadPngSize(file);
                return new TextureAsset(path, file, w, h);
            }
            if (type == typeof(AudioClipAsset)) return new AudioClipAsset(path, file);
            if (type == typeof(FontAsset)) return new FontAsset(path, file);
            if (type == typeof(Rendering.Material)) return MaterialFile.Parse(path, File.ReadAllText(file), this);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or TemplateException or UnauthorizedAccessException or System.Text.Json.JsonException or FormatException)
        {
            Log.Error($"cannot read asset '{path}' ({file}): {ex.Message}");
        }
        return null;
    }

    /// <summary>Sprites: named regions of the interface atlases, or whole images.</summary>
    public SpriteCatalog Sprites => _sprites ??= new SpriteCatalog(this);
    private SpriteCatalog? _sprites;

    /// <summary>The file of a resource path for an asset type, or null.</summary>
    public string? Resolve(string path, Type type) => _files.GetOrAdd((path, type), static (key, self) => self.Find(key.Item1, key.Item2), this);

    /// <summary>Every resource path of a kind under a folder of assets/ (for validation and tools).</summary>
    public IEnumerable<string> List(Type type, string folder = "")
    {
        var dir = System.IO.Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) yield break;
        var extensions = ExtensionsOf(type);
        foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            if (!extensions.Contains(System.IO.Path.GetExtension(file), StringComparer.OrdinalIgnoreCase)) continue;
            var rel = System.IO.Path.GetRelativePath(Root, file).Replace('\\', '/');
            yield return rel[..^System.IO.Path.GetExtension(rel).Length];
        }
    }

    private string? Find(string path, Type type)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, path.Replace('\\', '/')));
        if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal))
        {
            Log.Warn($"asset path '{path}' leaves the assets folder; refused");
            return null;
        }
        foreach (var ext in ExtensionsOf(type))
        {
            var file = full + ext;
            if (File.Exists(file)) return file;
        }
        return null;
    }

    private static string[] ExtensionsOf(Type type) =>
        type == typeof(TextAsset) ? TextExtensions
        : type == typeof(Template) ? TemplateExtensions
        : type == typeof(TextureAsset) ? TextureExtensions
        : type == typeof(AudioClipAsset) ? ClipExtensions
        : type == typeof(FontAsset) ? FontExtensions
        : type == typeof(Rendering.Material) ? MaterialExtensions
        : Array.Empty<string>();
}
