using Engine.Rendering;
using Engine.Resources;

namespace Engine.Desktop;

/// <summary>The window's warm-up: readies through the same caches the passes draw from, so a warmed texture or font is the one drawn.</summary>
internal sealed class DesktopWarmup : IGraphicsWarmup
{
    private readonly ScenePass _scene;
    private readonly UiPass _ui;

    public DesktopWarmup(ScenePass scene, UiPass ui)
    {
        _scene = scene;
        _ui = ui;
    }

    public bool SceneTexture(AssetStore assets, string path) => _scene.Textures.Warm(assets, path);

    public bool InterfaceTexture(string file) => _ui.WarmTexture(file);

    public bool Font(string file, int largestFontSize) =>
        _ui.WarmFont(file, largestFontSize, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
}
