namespace SnakeGame;

/// <summary>The panels as the player sees them stacked: the top one is the one a key answers.</summary>
public static class PanelStack
{
    /// <summary>The highest open panel that is not on its way out, or none.</summary>
    public static PanelBase? Top()
    {
        if (!PanelMgr.hasInstance) return null;
        var list = PanelMgr.GetInstance.panelsDethList;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i] is { IsDestroyed: false, IsClosing: false } panel) return panel;
        return null;
    }
}
