/*
 * Checks the level list panel inside a SnakeWorld: which marks each row shows for a stored
 * progress, what a row's button does, and what closing the list does to a paused level. Open
 * builds the world, stores the progress, shows the panel and hands back its rows. The tests then
 * go through the click handlers and read the outcome from PanelMgr, the game and the recorded
 * events. Each caller disposes the world that Open returns.
 */
using Game.Tests.Snake;
using SnakeGame;

namespace Game.Tests.Panels;

public class LevelListTests
{
    private static (SnakeWorld W, List<LevelListItem> Rows) Open(int unlocked)
    {
        var w = new SnakeWorld();
        ViewRegistry.RegisterPanel(PanelName.Panel_LevelList, static () => new Panel_LevelList());
        // Stored before ShowPanel, so that the progress is already in place when the panel builds
        // its rows.
        w.World.Prefs.SetInt(DataManager.KEY_LEVEL_NUN, unlocked);
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_LevelList, Array.Empty<object>());
        w.Tick();
        var rows = new List<LevelListItem>();
        PanelMgr.GetInstance.panels[PanelName.Panel_LevelList].Node.GetComponentsInChildren(rows);
        return (w, rows);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Rows_are_passed_current_or_locked(int unlocked)
    {
        var (w, rows) = Open(unlocked);
        using (w)
        {
            Assert.Equal(Enumerable.Range(1, ConfigManager.Max_Level), rows.Select(r => r.level));
            // With 7 unlocked, rows 1 to 6 show img_by and xings, row 7 shows img_rot, and the
            // rows from 8 on show img_lock. With 1 unlocked no row counts as passed.
            foreach (var r in rows)
            {
                Assert.Equal(r.level > unlocked, r.img_lock!.ActiveSelf);
                Assert.Equal(r.level < unlocked, r.img_by!.ActiveSelf);
                Assert.Equal(r.level < unlocked, r.xings!.ActiveSelf);
                Assert.Equal(r.level == unlocked, r.img_rot!.ActiveSelf);
                Assert.Equal(r.level.ToString(), r.txt_level!.Value);
            }
        }
    }

    [Fact]
    public void An_open_row_starts_its_level_and_a_locked_one_does_nothing()
    {
        var (w, rows) = Open(3);
        using (w)
        {
            rows[4].Btn_enter!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();   // level 5: locked
            w.Tick();
            Assert.True(PanelMgr.GetInstance.panels.ContainsKey(PanelName.Panel_LevelList));

            rows[1].Btn_enter!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();   // level 2
            w.Tick();
            Assert.Equal(2, w.Game.currentLevel);
            Assert.Contains(w.Events.Seen, e => e.Code == EventDef.EnterLevel && e.Int0 == 2);
            Assert.False(PanelMgr.GetInstance.panels.ContainsKey(PanelName.Panel_LevelList));
        }
    }

    [Fact]
    public void Closing_the_list_lets_a_paused_level_go_on()
    {
        var (w, _) = Open(3);
        using (w)
        {
            // The flag is set by hand, since no level was opened here; closing the list has to
            // clear it at once, without a tick.
            w.Game.isPause = true;
            var panel = PanelMgr.GetInstance.panels[PanelName.Panel_LevelList];
            panel.OnClick(panel.Find("Btn_Close")!);
            Assert.False(w.Game.isPause);
        }
    }
}
