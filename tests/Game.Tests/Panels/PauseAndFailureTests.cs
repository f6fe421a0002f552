/*
 * Checks the pause and failure panels over a level that is really open. Open registers both
 * panels, stores the progress and starts the level; Show then brings up one panel and returns the
 * live instance from PanelMgr. The tests pass child nodes to the panel's OnClick and look at the
 * pause flag, the current level, the open panels and the recorded events.
 */
using Engine.UI;
using Game.Tests.Snake;
using SnakeGame;

namespace Game.Tests.Panels;

public class PauseAndFailureTests
{
    /// <summary>
    /// The progress is stored before OpenLevel runs, and the caller owns the returned world and has
    /// to dispose it.
    /// </summary>
    private static SnakeWorld Open(int level, int unlocked)
    {
        var w = new SnakeWorld();
        ViewRegistry.RegisterPanel(PanelName.Panel_Pause, static () => new Panel_Pause());
        ViewRegistry.RegisterPanel(PanelName.Panel_Failure, static () => new Panel_Failure());
        w.World.Prefs.SetInt(DataManager.KEY_LEVEL_NUN, unlocked);
        w.Game.OpenLevel(level);
        w.Tick();
        return w;
    }

    /// <summary>
    /// Looks the panel up after the tick; if it did not open, the indexer throws and the test stops
    /// here.
    /// </summary>
    private static PanelBase Show(SnakeWorld w, PanelName name)
    {
        PanelMgr.GetInstance.ShowPanel(name, Array.Empty<object>());
        w.Tick();
        return PanelMgr.GetInstance.panels[name];
    }

    [Theory]
    // level played, levels unlocked -> previous usable, next usable
    [InlineData(1, 5, false, true)]
    [InlineData(3, 5, true, true)]
    [InlineData(5, 5, true, false)]     // the last unlocked level
    [InlineData(105, 105, true, false)] // the last level there is
    public void The_previous_and_next_buttons_lock_at_the_ends(int level, int unlocked, bool previous, bool next)
    {
        using var w = Open(level, unlocked);
        var panel = Show(w, PanelName.Panel_Pause);

        Assert.Equal($"第{level}关", panel.Find<Text>("txt_level")!.Value);
        foreach (var (name, usable) in new[] { ("Btn_up", previous), ("Btn_next", next) })
        {
            // The first child of each button is shown exactly when the button cannot be used, so
            // it must be the opposite of Interactable, and the outline colour of the label has to
            // agree with both.
            var button = panel.Find(name)!;
            Assert.Equal(usable, button.GetComponent<Engine.UI.Button>()!.Interactable);
            Assert.Equal(!usable, button.GetChild(0).ActiveSelf);
            Assert.Equal(usable ? Panel_Pause.EnabledOutline : Panel_Pause.DisabledOutline, button.GetComponentInChildren<Text>(true)!.OutlineColor);
        }
    }

    [Fact]
    public void Closing_the_pause_keeps_the_level_paused_and_continuing_resumes_it()
    {
        using var w = Open(2, 5);
        w.Game.isPause = true;
        var panel = Show(w, PanelName.Panel_Pause);
        panel.OnClick(panel.Find("Btn_Close")!);
        Assert.True(w.Game.isPause);

        // Sets the flag again, so that the second half does not lean on the outcome of the first,
        // and takes the newly shown panel instead of the closed one.
        w.Game.isPause = true;
        panel = Show(w, PanelName.Panel_Pause);
        panel.OnClick(panel.Find("Btn_jx")!);
        Assert.False(w.Game.isPause);
        Assert.False(PanelMgr.GetInstance.panels.ContainsKey(PanelName.Panel_Pause));
    }

    [Fact]
    public void The_next_button_opens_the_next_level()
    {
        // Level 2 of 5 unlocked leaves the next button usable; the new level is expected directly
        // after the click.
        using var w = Open(2, 5);
        var panel = Show(w, PanelName.Panel_Pause);
        panel.OnClick(panel.Find("Btn_next")!);
        Assert.Equal(3, w.Game.currentLevel);
    }

    [Fact]
    public void Reviving_pays_through_the_rewarded_video_and_closing_the_failure_goes_back_to_the_menu()
    {
        using var w = Open(2, 5);
        // With the ad switch off the rewarded video pays at once.
        ConfigManager.isAllowAd = false;
        var panel = Show(w, PanelName.Panel_Failure);
        panel.OnClick(panel.Find("Btn_jx")!);
        Assert.False(PanelMgr.GetInstance.panels.ContainsKey(PanelName.Panel_Failure));

        // Reviving has removed the panel, so it is shown afresh before its close button is tried.
        panel = Show(w, PanelName.Panel_Failure);
        panel.OnClick(panel.Find("Btn_Close")!);
        w.Tick();
        Assert.Contains(w.Events.Seen, e => e.Code == EventDef.Update_Main);
    }
}
