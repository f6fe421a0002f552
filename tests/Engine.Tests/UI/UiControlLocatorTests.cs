/*
 * Looks up UI controls by name or by slash-separated path and compares the centres that are
 * returned. TwoPanels builds two panels that each hold a button of the same name, at different
 * places, so that a wrong match shows as a wrong position. It hands back a live fixture, which the
 * caller has to dispose.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class UiControlLocatorTests
{
    /// <summary>Two panels, each with a close button of the same name; the later one sits lower on the canvas.</summary>
    private static (UiFixture ui, Vector2 first, Vector2 second) TwoPanels()
    {
        var ui = new UiFixture();
        var page = ui.Box("Panel_Withdraw", null, new Vector2(1080, 1920), Vector2.Zero, graphic: false);
        ui.Box("Btn_Close", page, new Vector2(100, 100), new Vector2(-400, 800));
        var collection = ui.Box("Panel_WuCai", null, new Vector2(1080, 1920), Vector2.Zero, graphic: false);
        var top = ui.Box("top", collection, new Vector2(1080, 200), new Vector2(0, -800), graphic: false);
        ui.Box("Btn_Close", top, new Vector2(100, 100), new Vector2(400, 0));
        var locator = new UiControlLocator(ui.World);
        // The second path leaves out the "top" node between panel and button, so a path need not
        // name every level. The test later finds the same centre with "top" included.
        return (ui, locator.FindControlCentre("Panel_Withdraw/Btn_Close")!.Value, locator.FindControlCentre("Panel_WuCai/Btn_Close")!.Value);
    }

    [Fact]
    public void A_path_names_which_of_two_controls_of_one_name_is_meant()
    {
        var (ui, first, second) = TwoPanels();
        using (ui)
        {
            var locator = new UiControlLocator(ui.World);
            // A bare name is ambiguous here and resolves to the button in the panel created first.
            Assert.Equal(first, locator.FindControlCentre("Btn_Close"));
            Assert.NotEqual(first, second);
            Assert.Equal(second, locator.FindControlCentre("Panel_WuCai/top/Btn_Close"));
            // Each part of a path has to match: an unknown panel gives null even though a
            // Btn_Close exists elsewhere, with no fallback to the bare name.
            Assert.Null(locator.FindControlCentre("Panel_Missing/Btn_Close"));
            Assert.Null(locator.FindControlCentre("Panel_WuCai/Btn_Nothing"));
        }
    }
}
