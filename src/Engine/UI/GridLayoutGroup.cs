/*
 * Recomputes the whole grid on every update, so changes to settings or children need no
 * notification. `Layout` gets a column count from `Columns`, then writes anchors, size and
 * position into the `RectTransform` of each child it places. Nothing is remembered between passes,
 * so `Layout` can also be called directly.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Places its active children in a grid of equal cells, left to right and top to bottom, from the top-left
/// corner inside the padding (children marked with <see cref="LayoutElement"/> are left alone). Laid out each frame.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }

    /// <summary>Left, right, top, bottom.</summary>
    public Vector4 Padding { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 1;

    /// <summary>Also sets the node's height to fit every row (for scrolling content).</summary>
    public bool FitHeight { get; set; }

    public override int UpdateOrder => UiUpdateOrders.GridLayouts;

    protected override void OnUpdate() => Layout();

    public void Layout()
    {
        var rect = Node.GetComponent<RectTransform>();
        if (rect is null) return;
        int columns = Columns(rect.RectSize.X);
        int index = 0;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || LayoutElement.Ignores(child)) continue;
            var r = child.GetComponent<RectTransform>();
            if (r is null) continue;
            // The index counts only placed children, so skipped ones leave no gap. With 3 columns,
            // index 4 gives column 1, row 1.
            int col = index % columns, row = index / columns;
            index++;
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(0f, 1f);
            r.SizeDelta = CellSize;
            var topLeft = new Vector2(Padding.X + col * (CellSize.X + Spacing.X), -(Padding.Z + row * (CellSize.Y + Spacing.Y)));
            // The position is that of the pivot, not the corner: a centred pivot in a 100 by 100
            // cell adds (50, -50), negative because Y points up.
            r.AnchoredPosition = topLeft + new Vector2(r.Pivot.X * CellSize.X, -(1f - r.Pivot.Y) * CellSize.Y);
        }
        if (FitHeight)
        {
            // Rounds up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows, and none need 0,
            // leaving just the padding.
            int rows = (index + columns - 1) / columns;
            float height = Padding.Z + Padding.W + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            // The tolerance keeps rounding differences from resizing the rectangle each frame.
            if (MathF.Abs(rect.RectSize.Y - height) > 0.01f) rect.SetSize(new Vector2(rect.RectSize.X, height));
        }
    }

    private int Columns(float width)
    {
        if (Constraint == GridConstraint.FixedColumnCount) return Math.Max(1, ConstraintCount);
        if (Constraint == GridConstraint.FixedRowCount)
        {
            int count = 0;
            var children = Node.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].ActiveSelf && !children[i].IsDestroyed && !LayoutElement.Ignores(children[i])) count++;
            return Math.Max(1, (count + ConstraintCount - 1) / Math.Max(1, ConstraintCount));
        }
        // A row has one gap fewer than cells, so one extra spacing is added before dividing: width
        // 320, cells of 100 and spacing 10 give 330 / 110 = 3 columns.
        float inner = width - Padding.X - Padding.Y + Spacing.X;
        return Math.Max(1, (int)MathF.Floor(inner / (CellSize.X + Spacing.X)));
    }
}
