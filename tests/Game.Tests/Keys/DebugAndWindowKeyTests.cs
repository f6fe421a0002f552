/*
 * Sends key presses through a whole game run and reads the effect from the game's own state: the
 * panel registry for D and B, the window's fullscreen flag for F11 and Alt+Enter. Each row starts
 * its own run, so no row inherits a panel or a window mode from another.
 */
using Engine.Input;
using SnakeGame;

namespace Game.Tests.Keys;

/// <summary>The debug keys answer only test runs and debug builds; F11 and Alt+Enter switch fullscreen on and off.</summary>
public sealed class DebugAndWindowKeyTests
{
    [Theory]
    [InlineData("a shipped build", false, false, false)]
    [InlineData("a shipped build run with --test", true, false, true)]
    [InlineData("a debug build", false, true, true)]
    public void D_and_B_open_the_common_and_newcomer_envelopes_only_in_test_runs_and_debug_builds(string description, bool test, bool debugBuild, bool opens)
    {
        _ = description;
        using var run = new MainScreenRun(test ? ["--test"] : []);
        run.Tick(2);
        // Set after the ticks above, because the instance has to exist by now; the row's value
        // replaces whatever the flag held.
        MainLogic._Instance!.debugBuild = debugBuild;

        var seen = new List<RedType?>();
        foreach (var key in new[] { Key.D, Key.B })
        {
            run.Press(key);
            var gold = PanelMgr.GetInstance.panels.GetValueOrDefault(PanelName.Panel_Gold);
            // Null stands for no live envelope after the key; otherwise the panel's first argument
            // tells which envelope was opened.
            seen.Add(gold is { IsDestroyed: false } ? (RedType)gold.panelArgs[0] : null);
            // Removed before the next key, so that B is judged by its own envelope and not by the
            // one D left.
            if (gold is not null) PanelMgr.GetInstance.DestroyPanel(PanelName.Panel_Gold);
            run.Tick();
        }

        Assert.Equal(opens ? new RedType?[] { RedType.common, RedType.Newcomer } : new RedType?[] { null, null }, seen);
    }

    [Theory]
    [InlineData("F11", new[] { "F11" }, true)]
    [InlineData("F11 twice", new[] { "F11", "F11" }, false)]
    [InlineData("Alt+Enter", new[] { "Alt+Enter" }, true)]
    [InlineData("Alt+Enter, then F11", new[] { "Alt+Enter", "F11" }, false)]
    [InlineData("Enter alone", new[] { "Enter" }, false)]
    [InlineData("Alt alone", new[] { "Alt" }, false)]
    public void The_fullscreen_keys_toggle_the_window(string description, string[] presses, bool fullscreen)
    {
        _ = description;
        using var run = new MainScreenRun();
        run.AtMenu();
        foreach (var press in presses)
        {
            Assert.True(Engine.Automation.InputScript.TryParseChord(press, out var key, out var held));
            run.Press(key, held);
            run.Tick();
        }
        Assert.Equal(fullscreen, run.World.Window.IsFullscreen);
        // Neither key is the game's Esc: no panel, no question.
        Assert.Null(run.Top);
    }
}
