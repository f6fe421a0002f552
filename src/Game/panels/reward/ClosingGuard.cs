using Engine.Scheduling;

namespace SnakeGame;

/// <summary>
/// Makes sure a closed panel really goes. A panel is destroyed when its closing animation ends, but any
/// tweener that starts meanwhile (the next panel opening, a tip) completes every running tween without its
/// callback, and the closed panel would stay behind with its dimming mask over the screen, swallowing
/// touches. The guard destroys the panel once its closing time is up if it is still closing then; showing
/// the panel again (the same name opened during its closing) calls the guard off.
/// </summary>
internal sealed class ClosingGuard
{
    /// <summary>Slack after the animation, so the normal ending always comes first.</summary>
    private const float Slack = 0.1f;

    private TimedCall? _pending;

    public bool IsClosing { get; private set; }

    public void Closing(PanelBase panel)
    {
        IsClosing = true;
        _pending?.Cancel();
        _pending = panel.Invoke(() => DestroyIfStillClosing(panel), panel.OpenDuration + Slack);
    }

    public void Shown()
    {
        IsClosing = false;
        _pending?.Cancel();
        _pending = null;
    }

    private void DestroyIfStillClosing(PanelBase panel)
    {
        if (!IsClosing || panel.IsDestroyed) return;
        var mgr = PanelMgr.GetInstance;
        if (mgr.panels.TryGetValue(panel.type, out var open) && open == panel) mgr.DestroyPanel(panel.type);
    }
}
