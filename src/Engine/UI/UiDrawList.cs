using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>One graphic to draw, with what its ancestors contribute: sorting order, fade, clipping, pointer blocking.</summary>
public struct UiDrawItem
{
    public Graphic Graphic;
    public int SortingOrder;
    public int Sequence;
    public float Alpha;
    public bool Clipped;
    /// <summary>Canvas-space clip rectangle: min X, min Y, max X, max Y.</summary>
    public Vector4 Clip;
    public bool BlocksRaycasts;
    public bool Interactable;
}

/// <summary>
/// The interface as drawn this frame: every visible graphic below the root canvases, sorted by sorting order
/// and then hierarchy order. Rebuilt on demand into the same list, so it allocates nothing once warm.
/// Building reads the scene and never changes it.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawItem> _items = new();
    private readonly List<Graphic> _scratch = new();
    private int _sequence;

    public List<UiDrawItem> Items => _items;

    /// <summary>The root canvas last seen (the one the interface maps to the screen).</summary>
    public Canvas? RootCanvas { get; private set; }

    public void Build(World world)
    {
        _items.Clear();
        _sequence = 0;
        RootCanvas = null;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
            var canvas = root.GetComponent<Canvas>();
            if (canvas is null || !canvas.Enabled) continue;
            RootCanvas ??= canvas;
            Visit(root, canvas.SortingOrder, 1f, false, default, true, true);
        }
        SortByOrder(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items));
    }

    /// <summary>
    /// Sorting order first, hierarchy order second. Items arrive in hierarchy order and most of them share the
    /// order of their root canvas, so the list is nearly sorted: an insertion sort is close to one pass, keeps
    /// equal orders in hierarchy order, and, unlike a sort through a comparer, makes no delegate on each call.
    /// </summary>
    internal static void SortByOrder(Span<UiDrawItem> items)
    {
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            if (!Before(item, items[j])) continue;
            while (j >= 0 && Before(item, items[j]))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    private static bool Before(in UiDrawItem a, in UiDrawItem b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.Sequence < b.Sequence;

    private void Visit(Node node, int order, float alpha, bool clipped, Vector4 clip, bool blocks, bool interactable)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true } c when c.OverrideSorting:
                    order = c.SortingOrder;
                    break;
                case CanvasGroup { Enabled: true } g:
                    alpha *= g.Alpha;
                    blocks &= g.BlocksRaycasts;
                    interactable &= g.Interactable;
                    break;
                case RectMask2D { Enabled: true } m:
                    var box = Bounds(m.Node.GetComponent<RectTransform>());
                    clip = clipped ? Intersect(clip, box) : box;
                    clipped = true;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                _items.Add(new UiDrawItem
                {
                    Graphic = graphic, SortingOrder = order, Sequence = _sequence++, Alpha = alpha,
                    Clipped = clipped, Clip = clip, BlocksRaycasts = blocks, Interactable = interactable,
                });
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].IsDestroyed) Visit(children[i], order, alpha, clipped, clip, blocks, interactable);
    }

    /// <summary>The topmost graphic under a canvas-space point that takes the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (!item.Graphic.RaycastTarget || !item.BlocksRaycasts) continue;
            if (item.Clipped && !Inside(item.Clip, canvasPoint)) continue;
            if (item.Graphic.IsDestroyed || !item.Graphic.IsActiveAndEnabled) continue;
            if (item.Graphic.Rect.Contains(canvasPoint)) return item.Graphic;
        }
        return null;
    }

    /// <summary>Whether the hit item's controls may react (no non-interactable group above it).</summary>
    public bool IsInteractable(Graphic graphic)
    {
        foreach (var item in _items)
            if (ReferenceEquals(item.Graphic, graphic)) return item.Interactable;
        return false;
    }

    private static Vector4 Bounds(RectTransform? rect)
    {
        if (rect is null) return new Vector4(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Vector4(minX, minY, maxX, maxY);
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));

    private static bool Inside(Vector4 r, Vector2 p) => p.X >= r.X && p.Y >= r.Y && p.X <= r.Z && p.Y <= r.W;
}
