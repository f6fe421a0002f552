/*
 * Checks the test menu twice over: as the list TestMenuEntry.All, which must cover the panels and
 * envelope kinds, and as a panel whose buttons are tapped. A tap goes by the entry's label, which
 * is also the name of its button, and must open the entry's panel with its arguments and close the
 * menu.
 */
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Bonus;

public class TestMenuTests
{
    [Fact]
    public void The_menu_lists_every_panel_and_every_envelope_kind()
    {
        var panels = TestMenuEntry.All.Select(e => e.Panel).ToHashSet();
        // None and the menu itself are left out; any other value added to PanelName needs an entry
        // or this fails.
        foreach (var name in Enum.GetValues<PanelName>().Where(n => n is not (PanelName.None or PanelName.Panel_TestMenu)))
            Assert.Contains(name, panels);
        var kinds = TestMenuEntry.All.Where(e => e.Panel == PanelName.Panel_Gold).Select(e => (RedType)e.Args()[0]);
        // Compares whole sequences, so a kind listed twice fails just as a missing one does.
        Assert.Equal(Enum.GetValues<RedType>(), kinds.Order());
        // Buttons are looked up by their label, so two entries with the same label could not be
        // told apart.
        Assert.Equal(TestMenuEntry.All.Count, TestMenuEntry.All.Select(e => e.Label).Distinct().Count());
    }

    [Theory]
    // the button pressed -> the panel it opens, and what that panel was given
    [InlineData("Gold super", PanelName.Panel_Gold, "super")]
    [InlineData("Gold bonuspool", PanelName.Panel_Gold, "bonuspool")]
    [InlineData("RedRain", PanelName.Panel_RedRain, "")]
    [InlineData("GoldPig", PanelName.Panel_GoldPig, "")]
    [InlineData("Grab", PanelName.Panel_Grab, "")]
    public void A_button_of_the_menu_opens_its_panel_with_its_arguments_and_the_menu_steps_aside(string label, PanelName panel, string args)
    {
        using var w = new BonusWorld();
        var menu = w.Open<Panel_TestMenu>(PanelName.Panel_TestMenu);
        Assert.Equal(TestMenuEntry.All.Count, menu.items.Count);
        Assert.Equal(label, menu.items.Single(i => i.Name == label).Find("txt_item")!.GetComponent<Text>()!.Value);

        w.Tap(label);
        w.Seconds(0.5f);

        Assert.False(w.IsOpen(PanelName.Panel_TestMenu));
        Assert.True(w.IsOpen(panel));
        // Arguments are compared as text: an envelope kind gives its enum name, and a panel opened
        // without arguments gives an empty string.
        Assert.Equal(args, string.Join(",", PanelMgr.GetInstance.panels[panel].panelArgs));
    }
}
