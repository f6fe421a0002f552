/*
 * Checks what LoadingWarmup works out from skin files: which texture pages the shown sprites need,
 * and the largest size at which each font face is drawn. The tests copy real atlas pages or fonts
 * into a temporary asset root, write small skins beside them, and open an AssetStore on that root.
 */
using Engine.Resources;
using SnakeGame;

namespace Game.Tests.Screens;

public sealed class LoadingWarmupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a root. The folder appears
    /// only when a test creates it, hence the check in Dispose.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "warmup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void The_first_screen_decodes_only_the_pages_its_shown_sprites_lie_on()
    {
        var shipped = new AssetStore(AssetStore.DefaultRoot);
        // The loading screen's shown parts lie on the small first page; its hidden retry box uses the full page.
        Assert.Equal(new[] { "ui_atlas_first.png" }, LoadingWarmup.ShownTextureFiles(shipped, Scene_Loading.SkinPath).Select(Path.GetFileName));

        Directory.CreateDirectory(Path.Combine(_root, "UI"));
        foreach (var page in new[] { "ui_atlas_first", "ui_atlas" })
            foreach (var ext in new[] { ".png", ".atlas.json" })
                File.Copy(Path.Combine(AssetStore.DefaultRoot, "UI", page + ext), Path.Combine(_root, "UI", page + ext));
        Directory.CreateDirectory(Path.Combine(_root, "Scene"));
        // The two shown sprites that exist lie on different pages, so both pages are expected.
        // UI/none is on neither page and must add no file and raise no error.
        File.WriteAllText(Path.Combine(_root, "Scene", "S.tpl"), """
            { "name": "S", "components": [ { "type": "Image", "sprite": "UI/logo" } ],
              "children": [ { "name": "shown", "components": [ { "type": "Image", "sprite": "UI/btn_green" }, { "type": "Image", "sprite": "UI/none" } ] },
                            { "name": "hidden", "active": false, "components": [ { "type": "Image", "sprite": "UI/btn_yellow" } ] } ] }
            """);
        Assert.Equal(new[] { "ui_atlas.png", "ui_atlas_first.png" },
            LoadingWarmup.ShownTextureFiles(new AssetStore(_root), "Scene/S").Select(Path.GetFileName));
    }

    [Fact]
    public void Fonts_are_baked_up_to_the_largest_text_each_face_draws()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Fonts"));
        Directory.CreateDirectory(Path.Combine(_root, "Panel"));
        foreach (var face in new[] { "NotoSansSC-Regular", "NotoSansSC-Bold" })
            File.Copy(Path.Combine(AssetStore.DefaultRoot, "Fonts", face + ".otf"), Path.Combine(_root, "Fonts", face + ".otf"));
        // A regular text without a size (the default 40), a bold one of 120 below it, a bold face named outright, a missing face.
        File.WriteAllText(Path.Combine(_root, "Panel", "A.tpl"), """
            { "name": "A", "components": [ { "type": "Text", "Value": "x" } ],
              "children": [ { "name": "B", "components": [ { "type": "Text", "fontSize": 120, "fontStyle": "Bold" } ] },
                            { "name": "C", "components": [ { "type": "Text", "fontSize": 60, "font": "Fonts/NotoSansSC-Bold" },
                                                            { "type": "Image" } ] },
                            { "name": "D", "components": [ { "type": "Text", "fontSize": 300, "font": "Fonts/Missing" } ] } ] }
            """);
        // The size key is written with a capital here and must be read all the same. Its 52 beats
        // the default 40 that skin A gives the regular face.
        File.WriteAllText(Path.Combine(_root, "Panel", "E.tpl"), """
            { "name": "E", "components": [ { "type": "Text", "FontSize": 52 } ] }
            """);
        var assets = new AssetStore(_root);

        var largest = LoadingWarmup.LargestTextSizes(assets, new[] { "Panel/A", "Panel/E" });

        // One entry per face that resolves: the missing font adds none, although its 300 is the
        // largest size in the skins.
        Assert.Equal(2, largest.Count);
        Assert.Equal(52, largest[assets.Resolve("Fonts/NotoSansSC-Regular", typeof(FontAsset))!]);
        // Bold is reached by style at 120 and by name at 60; both count for the same file, and the
        // larger wins.
        Assert.Equal(120, largest[assets.Resolve("Fonts/NotoSansSC-Bold", typeof(FontAsset))!]);
    }
}
