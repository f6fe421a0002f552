using Engine.Resources;

namespace Engine.Rendering;

/// <summary>
/// Lets the game ready what the window will draw before it is first drawn: a texture's upload and mipmaps and a
/// font's bakes otherwise fall on the first frame that shows them. Each call does its piece at once and may take a
/// while, so a caller spreads them over the frames of a loading screen. Calls for what is ready already cost a
/// lookup. Without a window every call does nothing.
/// </summary>
public interface IGraphicsWarmup
{
    /// <summary>Readies the texture a 3-D material names by resource path.</summary>
    void SceneTexture(AssetStore assets, string path);

    /// <summary>Readies an interface texture (an atlas or a whole picture) by file.</summary>
    void InterfaceTexture(string file);

    /// <summary>
    /// Bakes a font file at the next size that texts of up to <paramref name="largestFontSize"/> (reference
    /// pixels) are drawn in and that is not baked yet; false once those are baked.
    /// </summary>
    bool Font(string file, int largestFontSize);
}

/// <summary>The warm-up of a run without a window: nothing to ready.</summary>
public sealed class NoGraphicsWarmup : IGraphicsWarmup
{
    public static readonly NoGraphicsWarmup Instance = new();

    public void SceneTexture(AssetStore assets, string path) { }
    public void InterfaceTexture(string file) { }
    public bool Font(string file, int largestFontSize) => false;
}
