using System.Numerics;
using Engine.Automation;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Finds interface controls by name for scripted clicks: the first active node of that name with a rectangle.
/// A name may be a path, "Panel_WuCai/Btn_Close", for a control below a node of the first name: with two panels
/// open, each with its own close button, a script says which one it taps.
/// </summary>
public sealed class UiControlLocator(World world) : IControlLocator
{
    public Vector2? FindControlCentre(string name)
    {
        // Index loops: a demo player looks for controls every few frames, and enumerators through the
        // read-only lists would be boxed.
        int slash = name.LastIndexOf('/');
        string within = slash < 0 ? "" : name[..slash];
        string control = slash < 0 ? name : name[(slash + 1)..];
        var roots = world.Roots;
        for (int r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            var scope = within.Length == 0 ? root : SearchAny(root, within);
            var found = scope is null ? null : Search(scope, control, control: true);
            if (found is null) continue;
            return ScreenCentre(found.GetComponent<RectTransform>()!, MappingOf(root));
        }
        return null;
    }

    /// <summary>
    /// The centres of every active control of that name (several envelopes falling at once, say), in window
    /// pixels, into <paramref name="into"/>; cleared first. Allocates nothing once the list has grown.
    /// </summary>
    public void FindControlCentres(string name, List<Vector2> into)
    {
        into.Clear();
        var roots = world.Roots;
        for (int r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            Collect(root, name, MappingOf(root), into);
        }
    }

    private static void Collect(Node node, string name, CanvasMapping mapping, List<Vector2> into)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy) return;
        if (node.Name == name && node.GetComponent<RectTransform>() is { } rect) into.Add(ScreenCentre(rect, mapping));
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), name, mapping, into);
    }

    /// <summary>The first active node of the path's names, each below the one before.</summary>
    private static Node? SearchAny(Node node, string path)
    {
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Search(node, part, control: false);
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    private CanvasMapping MappingOf(Node root) =>
        Canvas.MappingFor(root.GetComponent<Canvas>()?.ReferenceSize ?? Canvas.DefaultReferenceSize, world.ScreenWidth, world.ScreenHeight);

    private static Vector2 ScreenCentre(RectTransform rect, CanvasMapping mapping)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return mapping.ToScreen((corners[0] + corners[2]) / 2f);
    }

    /// <summary>The first active node of that name in hierarchy order; a control must have a rectangle to be one.</summary>
    private static Node? Search(Node node, string name, bool control)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy) return null;
        if (node.Name == name && (!control || node.GetComponent<RectTransform>() is not null)) return node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var found = Search(node.GetChild(i), name, control);
            if (found is not null) return found;
        }
        return null;
    }
}
