using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Closed panels kept hidden, one per name, to be shown again without building a new copy of their skin. A kept
/// panel is out of the scene tree (searches by name, drawing and updates do not reach it) and has nothing running:
/// its timed calls, routines and tweens, and those of everything below it, are stopped when it is kept.
/// </summary>
internal sealed class KeptPanels
{
    private readonly Dictionary<PanelName, PanelBase> _byName = new();

    public void Keep(PanelBase panel)
    {
        if (_byName.TryGetValue(panel.type, out var older) && older != panel) older.Node.Destroy();
        var node = panel.Node;
        StopWork(node, node.World.Tweens);
        node.SetAside();
        _byName[panel.type] = panel;
    }

    /// <summary>The kept panel of a name, taken out of the store; none when there is none or it was destroyed meanwhile.</summary>
    public PanelBase? Take(PanelName name)
    {
        if (!_byName.Remove(name, out var panel)) return null;
        return panel.IsDestroyed ? null : panel;
    }

    /// <summary>Whether some event handler below the node still holds registrations.</summary>
    public static bool HoldsRegistrations(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is EventHandler { IsDestroyed: false, HasRegistrations: true }) return true;
        for (int i = 0; i < node.ChildCount; i++)
            if (HoldsRegistrations(node.GetChild(i))) return true;
        return false;
    }

    private static void StopWork(Node node, Engine.Tweening.TweenEngine tweens)
    {
        tweens.Kill(node);
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            c.CancelInvoke();
            c.StopAllRoutines();
            tweens.Kill(c);
            if (c is Engine.UI.ScrollRect scroll) scroll.StopMovement();
        }
        for (int i = 0; i < node.ChildCount; i++) StopWork(node.GetChild(i), tweens);
    }
}
