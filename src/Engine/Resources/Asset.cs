namespace Engine.Resources;

/// <summary>Something shipped under assets/, known by its resource path (no extension, "/" separated).</summary>
public abstract class Asset
{
    protected Asset(string path, string file)
    {
        Path = path;
        File = file;
    }

    /// <summary>The resource path it was loaded by, such as "Panel/Panel_Gold".</summary>
    public string Path { get; }

    /// <summary>The file on disk.</summary>
    public string File { get; }

    public override string ToString() => $"{GetType().Name}({Path})";
}

/// <summary>A text resource: level files, tables.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string path, string file, string text) : base(path, file) => Text = text;

    public string Text { get; }
}

/// <summary>An image file; the backend uploads it on first use. The size is read from the file's header.</summary>
public sealed class TextureAsset : Asset
{
    public TextureAsset(string path, string file, int width, int height) : base(path, file)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
}

/// <summary>A sound or music file; the audio device streams or loads it by file.</summary>
public sealed class AudioClipAsset : Asset
{
    public AudioClipAsset(string path, string file) : base(path, file) { }

    /// <summary>The clip's name, the last part of its path (what the game compares when it stops effects by name).</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}

/// <summary>A font file (OpenType or TrueType).</summary>
public sealed class FontAsset : Asset
{
    public FontAsset(string path, string file) : base(path, file) { }
}
