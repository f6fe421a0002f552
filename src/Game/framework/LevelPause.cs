using Engine.UI;

namespace SnakeGame;

/// <summary>
/// Pausing the level from outside the screen (Esc, a lost focus) goes through the main screen's own pause button,
/// so it does exactly what a tap on it does: the pause panel opens and the level stops.
/// </summary>
public static class LevelPause
{
    /// <summary>
    /// The pause button when the level shown can be paused by it: the playing layout is up, no panel covers it, and
    /// the level is neither won nor lost (its own reward or failure panel is on its way).
    /// </summary>
    public static Engine.Scene.Node? PauseButton()
    {
        if (SceneMgr.GetInstance.current is not Scene_Main { IsDestroyed: false } main) return null;
        if (!KeyPress.CanClick(main.Btn_pause) || PanelStack.Top() is not null) return null;
        if (Snake_Game.ins is not { IsDestroyed: false } game || game.isvictory || game.snake is { isDeath: true }) return null;
        return main.Btn_pause;
    }

    /// <summary>Whether a level is being played (not paused) on the screen now.</summary>
    public static bool InPlay() => PauseButton() is not null && Snake_Game.ins is { isPause: false };

    /// <summary>Presses the pause button; false when the level cannot be paused now.</summary>
    public static bool Pause() => KeyPress.Click(PauseButton());
}
