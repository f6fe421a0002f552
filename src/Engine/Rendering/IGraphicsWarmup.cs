using Engine.Resources;

namespace Engine.Rendering;

/// <summary>
/// Lets the game ready what the window will draw before it is first drawn: a texture's decoding, mipmaps and
/// upload and a font's bakes otherwise fall on the first frame that shows them. Each call does a piece (the heavy
/// part runs on worker threads, the upload in a later call) and says whether more is left, so a caller calls again
/// on later frames of a loading screen until it answers false. Calls for what is ready already cost a lookup.
/// Without a window every call does nothing.
/// </summary>
public interface IGraphicsWarmup
{
    /// <summary>Readies the texture a 3-D material names by resource path; true while more is left to do.</summary>
    bool SceneTexture(AssetStore assets, string path);

    /// <summary>Readies an interface texture (an atlas or a whole picture) by file; true while more is left to do.</summary>
    bool InterfaceTexture(string file);

    /// <summary>
    /// Readies a font file's bakes at the sizes that texts of up to <paramref name="largestFontSize"/> (reference
    /// pixels) are drawn in; true while any of them is not ready.
    /// </summary>
    bool Font(string file, int largestFontSize);
}

/// <summary>The warm-up of a run without a window: nothing to ready.</summary>
public sealed class NoGraphicsWarmup : IGraphicsWarmup
{
    public static readonly NoGraphicsWarmup Instance = new();

    public bool SceneTexture(AssetStore assets, string path) => false;
    public bool InterfaceTexture(string file) => false;
    public bool Font(string file, int largestFontSize) => false;
}
