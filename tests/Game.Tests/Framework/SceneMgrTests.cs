/*
 * Checks how SceneMgr switches screens and keeps its history. Each test creates a Canvas node,
 * under which the screens are placed, then switches by scene name and inspects the current screen,
 * the history and the log.
 */
using Engine.Logging;
using SnakeGame;

namespace Game.Tests.Framework;

public class SceneMgrTests
{
    [Fact]
    public void Switching_to_the_shown_screen_warns_and_keeps_the_history()
    {
        using var t = new TestWorld();
        t.World.CreateNode("Canvas");
        var mgr = SceneMgr.GetInstance;

        mgr.SwitchingScene(SceneName.Scene_Loading);
        mgr.SwitchingScene(SceneName.Scene_Loading);

        Assert.Contains((LogLevel.Warning, "试图切换场景至当前场景：Scene_Loading"), t.LogLines.Lines);
        // The refused switch must not add a second history entry, or going back would lead to the
        // same screen.
        Assert.Single(mgr.switchRecoders);
        Assert.Equal(("Scene", "Canvas"), (mgr.current!.Node.Parent!.Name, mgr.current.Node.Parent.Parent!.Name));
    }

    [Fact]
    public void The_main_screen_clears_the_history_and_replaces_the_loading_screen()
    {
        using var t = new TestWorld();
        t.World.CreateNode("Canvas");
        var mgr = SceneMgr.GetInstance;

        mgr.SwitchingScene(SceneName.Scene_Loading);
        var loading = mgr.current!;
        mgr.SwitchingScene(SceneName.Scene_Main);
        // The replaced screen is checked after a tick, once the world has had an update in which
        // to remove it.
        t.Tick();

        Assert.Equal(new[] { SceneName.Scene_Main }, mgr.switchRecoders.Select(r => r.sceneType));
        Assert.True(loading.IsDestroyed);
        Assert.Equal(new[] { SceneName.Scene_Main }, mgr.scenes.Keys);
        // The main screen is now the sole history entry, so going back finds no earlier one and
        // logs a warning.
        mgr.SwitchingToPrevScene();
        Assert.Contains((LogLevel.Warning, "切换至上一个场景时，没有上一个场景记录！请检查逻辑!"), t.LogLines.Lines);
    }
}
