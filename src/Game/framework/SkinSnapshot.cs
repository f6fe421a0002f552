using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// What a freshly built skin looks like: every node's place, turn, scale and active flag, its rectangle, its
/// graphic's colour and its group's alpha, taken once right after the skin came from its template. A panel kept
/// between shows is put back to it before it shows again, so tweens cut short and controls shown or hidden by the
/// last show leave nothing behind. Nodes added later (rows of a list) are the panel's own to reset.
/// </summary>
public sealed class SkinSnapshot
{
    private struct Entry
    {
        public Node Node;
        public bool Active;
        public Vector3 Position, Scale;
        public Quaternion Rotation;
        public RectTransform? Rect;
        public Vector2 AnchorMin, AnchorMax, Pivot, SizeDelta, Anchored;
        public Graphic? Graphic;
        public Color Color;
        public CanvasGroup? Group;
        public float Alpha;
    }

    private readonly Entry[] _entries;

    private SkinSnapshot(Entry[] entries) => _entries = entries;

    public static SkinSnapshot Take(Node skin)
    {
        var entries = new List<Entry>();
        Collect(skin, entries);
        return new SkinSnapshot(entries.ToArray());
    }

    private static void Collect(Node node, List<Entry> into)
    {
        var entry = new Entry
        {
            Node = node,
            Active = node.ActiveSelf,
            Position = node.LocalPosition,
            Rotation = node.LocalRotation,
            Scale = node.LocalScale,
            Rect = node.GetComponent<RectTransform>(),
            Graphic = node.GetComponent<Graphic>(),
            Group = node.GetComponent<CanvasGroup>(),
        };
        if (entry.Rect is { } rect)
        {
            entry.AnchorMin = rect.AnchorMin;
            entry.AnchorMax = rect.AnchorMax;
            entry.Pivot = rect.Pivot;
            entry.SizeDelta = rect.SizeDelta;
            entry.Anchored = rect.AnchoredPosition;
        }
        if (entry.Graphic is { } graphic) entry.Color = graphic.Color;
        if (entry.Group is { } group) entry.Alpha = group.Alpha;
        into.Add(entry);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), into);
    }

    /// <summary>Puts every node back; meant for a skin whose view is inactive, so no component hears of it.</summary>
    public void Restore()
    {
        for (int i = 0; i < _entries.Length; i++)
        {
            ref var e = ref _entries[i];
            if (e.Node.IsDestroyed) continue;
            e.Node.SetActive(e.Active);
            e.Node.LocalPosition = e.Position;
            e.Node.LocalRotation = e.Rotation;
            e.Node.LocalScale = e.Scale;
            if (e.Rect is { IsDestroyed: false } rect)
            {
                rect.AnchorMin = e.AnchorMin;
                rect.AnchorMax = e.AnchorMax;
                rect.Pivot = e.Pivot;
                rect.SizeDelta = e.SizeDelta;
                rect.AnchoredPosition = e.Anchored;
            }
            if (e.Graphic is { IsDestroyed: false } graphic) graphic.Color = e.Color;
            if (e.Group is { IsDestroyed: false } group) group.Alpha = e.Alpha;
        }
    }
}
