using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>What one press of Esc did.</summary>
public enum EscapeOutcome
{
    /// <summary>Nothing to do here (the loading screen), or the top panel must be answered by its own buttons.</summary>
    Nothing,
    ClosedAd,
    ClosedPanel,
    PausedLevel,
    /// <summary>A screen of its own (the puzzle board) went back as its back button would.</summary>
    WentBack,
    AskedToQuit,
}

/// <summary>
/// Esc answers what is on top, as the player's "back" does: a full-screen ad or the top panel closes as its close
/// control would (a panel whose close is hidden or disabled holds on to Esc, as it holds on to taps); with nothing
/// over it, a level in play pauses through its pause button; the puzzle board goes back through its back button;
/// the main screen's menu asks whether to leave.
/// </summary>
public static class EscapeKey
{
    public const string CloseControl = "Btn_Close";

    public static EscapeOutcome Press(World world)
    {
        var outcome = Decide(world);
        if (Trace.IsOn) Trace.Write("key", "Escape", "outcome", outcome.ToString());
        return outcome;
    }

    private static EscapeOutcome Decide(World world)
    {
        if (TopAd(world) is { } ad) return KeyPress.Click(ad.Node.Find(AdOverlayView.CloseName)) ? EscapeOutcome.ClosedAd : EscapeOutcome.Nothing;
        if (PanelStack.Top() is { } panel) return KeyPress.Click(panel.Find(CloseControl)) ? EscapeOutcome.ClosedPanel : EscapeOutcome.Nothing;
        if (LevelPause.Pause()) return EscapeOutcome.PausedLevel;
        if (SceneMgr.GetInstance.current is Scene_Puzzle { IsDestroyed: false } puzzle)
            return KeyPress.Click(puzzle.Find(Scene_Puzzle.BackControl)) ? EscapeOutcome.WentBack : EscapeOutcome.Nothing;
        if (SceneMgr.GetInstance.current is Scene_Main { IsDestroyed: false } main && !KeyPress.CanClick(main.Btn_pause))
            return PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Quit) ? EscapeOutcome.AskedToQuit : EscapeOutcome.Nothing;
        return EscapeOutcome.Nothing;
    }

    /// <summary>The full-screen ad on top of everything, if one shows.</summary>
    private static AdOverlayView? TopAd(World world)
    {
        var canvas = world.Find(AdScreens.CanvasName);
        if (canvas is null) return null;
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
            if (canvas.GetChild(i).GetComponent<AdOverlayView>() is { IsClosed: false, IsDestroyed: false } ad && ad.Node.ActiveInHierarchy) return ad;
        return null;
    }
}
