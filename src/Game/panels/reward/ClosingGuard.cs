namespace SnakeGame;

/// <summary>
/// Makes sure a closed panel really goes. A panel is destroyed when its closing animation ends, but any
/// tweener that starts meanwhile (the next panel opening, a tip) completes every running tween without its
/// callback, and the closed panel would stay behind with its dimming mask over the screen, swallowing
/// touches. The guard destroys the panel once its closing time is up if it is still closing then.
/// </summary>
internal static class ClosingGuard
{
    /// <summary>Slack after the animation, so the normal ending always comes first.</summary>
    private const float Slack = 0.1f;

    public static void Watch(PanelBase panel) => panel.Invoke(() => DestroyIfStillClosing(panel), panel.OpenDuration + Slack);

    private static void DestroyIfStillClosing(PanelBase panel)
    {
        var mgr = PanelMgr.GetInstance;
        // Re-shown while closing: it is back on the stack and stays.
        if (panel.IsDestroyed || mgr.panelsDethList.Contains(panel)) return;
        if (mgr.panels.TryGetValue(panel.type, out var open) && open == panel) mgr.DestroyPanel(panel.type);
    }
}
