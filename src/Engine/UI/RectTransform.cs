using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface node, in the parent rectangle's units (reference pixels, Y up). Anchors are
/// fractions of the parent rectangle; the node's own size is the anchors' span plus <see cref="SizeDelta"/>;
/// the pivot is a fraction of its own rectangle; the anchored position is the pivot's offset from the anchors'
/// reference point. The node's local position (the pivot relative to the parent's pivot) is kept in step both
/// ways: tweens of local position move interface nodes, and a parent that changes size carries its anchored
/// children along. Without a parent rectangle, the rectangle is its size alone, around the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private Vector2 _syncedLocal;

    public Vector2 AnchorMin { get => _anchorMin; set { Sync(); _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { Sync(); _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { Sync(); _pivot = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { Sync(); _sizeDelta = value; Changed(); } }

    /// <summary>Template shorthand for <see cref="SizeDelta"/>.</summary>
    public Vector2 Size { get => SizeDelta; set => SizeDelta = value; }

    /// <summary>Template shorthand for <see cref="AnchoredPosition"/>.</summary>
    public Vector2 Pos { get => AnchoredPosition; set => AnchoredPosition = value; }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchored;
        }
        set
        {
            _anchored = value;
            Apply();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, Node.LocalPosition.Z);
        set
        {
            Node.LocalPosition = Node.LocalPosition with { Z = value.Z };
            AnchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    /// <summary>The node's size in its own units.</summary>
    public Vector2 RectSize => (_anchorMax - _anchorMin) * ParentSize() + _sizeDelta;

    /// <summary>The rectangle in the node's own space: lower-left corner relative to the pivot, and size.</summary>
    public (Vector2 Min, Vector2 Size) Rect
    {
        get
        {
            var size = RectSize;
            return (-_pivot * size, size);
        }
    }

    /// <summary>Sets the size delta so the node measures exactly <paramref name="size"/> whatever its anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (_anchorMax - _anchorMin) * ParentSize();

    /// <summary>Stretches the node over its whole parent.</summary>
    public void Stretch()
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchored = Vector2.Zero;
        Changed();
    }

    /// <summary>The four corners in canvas space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var (min, size) = Rect;
        var m = Node.WorldMatrix;
        corners[0] = Transform(min, m);
        corners[1] = Transform(min + new Vector2(0, size.Y), m);
        corners[2] = Transform(min + size, m);
        corners[3] = Transform(min + new Vector2(size.X, 0), m);
    }

    /// <summary>Whether a canvas-space point lies inside the rectangle, rotation and scale included.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(canvasPoint, 0f), inverse);
        var (min, size) = Rect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    protected override void OnCreated()
    {
        var local = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        _anchored = local - AnchorReference();
        _syncedLocal = local;
    }

    /// <summary>A new parent keeps the node where its local position puts it; the anchored position follows.</summary>
    protected override void OnParentChanged()
    {
        var local = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        _anchored = local - AnchorReference();
        _syncedLocal = local;
        LayoutChildren();
    }

    /// <summary>Picks up a local position set directly (a tween, a position setter) since the last change.</summary>
    private void Sync()
    {
        if (!IsAttached) return;
        var local = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (local == _syncedLocal) return;
        _anchored = local - AnchorReference();
        _syncedLocal = local;
    }

    private void Apply()
    {
        if (!IsAttached) return;
        var local = AnchorReference() + _anchored;
        Node.LocalPosition = new Vector3(local, Node.LocalPosition.Z);
        _syncedLocal = local;
    }

    private void Changed()
    {
        Apply();
        LayoutChildren();
    }

    /// <summary>This rectangle changed: children keep their anchored positions against the new one.</summary>
    private void LayoutChildren()
    {
        if (!IsAttached) return;
        // An index loop: an enumerator through the read-only list would be boxed on every change of every rectangle.
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var rect = children[i].GetComponent<RectTransform>();
            if (rect is null) continue;
            rect.Sync();
            rect.Changed();
        }
    }

    private static Vector2 Transform(Vector2 p, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>Where, relative to the parent's pivot, the anchors put this node's pivot when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var parent = Node.Parent?.GetComponent<RectTransform>();
        if (parent is null) return Vector2.Zero;
        var (pMin, pSize) = parent.Rect;
        var lo = pMin + _anchorMin * pSize;
        var hi = pMin + _anchorMax * pSize;
        return Vector2.Lerp(lo, hi, _pivot);
    }

    private Vector2 ParentSize() => Node.Parent?.GetComponent<RectTransform>()?.RectSize ?? Vector2.Zero;
}
