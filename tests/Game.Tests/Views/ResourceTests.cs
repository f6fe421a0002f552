/*
 * Pins down what ResourceMgr keeps and what it builds, using the Reads counter of the world's
 * asset store to tell a cached answer from a fresh read. Load answers null on a miss or a type
 * mismatch, and CreateObject builds a separate node tree on each call, even from a cached
 * template.
 */
using Engine.Logging;
using Engine.Resources;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Views;

public class ResourceTests
{
    [Fact]
    public void Caching_reads_once_and_the_first_cached_load_decides_later_ones()
    {
        using var ui = new UiWorld();
        var res = ResourceMgr.GetInstance;
        var assets = ui.World.Assets;

        res.Load<Template>("PanelMask", true);
        res.Load<Template>("PanelMask", true);
        Assert.Equal(1, assets.Reads);

        res.Load<Template>("PanelTips", false);
        res.Load<Template>("PanelTips", true);
        // One read for PanelMask, one for the uncached PanelTips and one more for the load that
        // caches it.
        Assert.Equal(3, assets.Reads);
        Assert.Null(res.Load<TextAsset>("PanelTips", false));   // cached as a template: another type answers nothing
        Assert.Equal(3, assets.Reads);

        Assert.Null(res.Load<Template>("Panel/Missing", true));
        Assert.Null(res.Load<Template>("Panel/Missing", false));
        // Two loads of the missing path leave one warning between them.
        Assert.Single(ui.Log, l => l == (LogLevel.Warning, "Resources中找不到资源：Panel/Missing"));
        Assert.Null(res.CreateObject("Nothing/Here", false));
        Assert.Contains((LogLevel.Warning, "从Resource创建对象失败：Nothing/Here"), ui.Log);
    }

    [Fact]
    public void Copies_of_a_template_are_independent_and_named_parts_are_found_even_when_hidden()
    {
        using var ui = new UiWorld();
        var a = ResourceMgr.GetInstance.CreateObject("Panel/Panel_Gold", true)!;
        var b = ResourceMgr.GetInstance.CreateObject("Panel/Panel_Gold", true)!;
        a.Find("Btn_Close")!.LocalPosition = new System.Numerics.Vector3(1, 2, 3);

        Assert.NotEqual(a.Find("Btn_Close")!.LocalPosition, b.Find("Btn_Close")!.LocalPosition);
        var label = ComponentEx.SeachTrs<Text>(a, "Label");
        Assert.NotNull(label);
        // The template has Label inactive, so the search must look past hidden nodes.
        Assert.False(label!.Node.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(2f), a.localScale(2).LocalScale);
    }
}
