using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Scrolls a content node (anchored and pivoted at the top of its viewport) inside a viewport that clips it: dragging moves the content, the wheel steps it,
/// and it glides to a stop and stays within its bounds. The viewport needs a <see cref="RectMask2D"/>.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    public Node? Content { get; set; }
    public Node? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public override int UpdateOrder => UiUpdateOrders.ScrollViews;

    /// <summary>0 at the top (or left), 1 at the bottom (or right).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (max, offset) = VerticalRange();
            return max <= 0f ? 0f : Math.Clamp(offset / max, 0f, 1f);
        }
        set
        {
            var content = Content?.GetComponent<RectTransform>();
            if (content is null) return;
            var (max, _) = VerticalRange();
            content.AnchoredPosition = content.AnchoredPosition with { Y = TopY(content) + Math.Clamp(value, 0f, 1f) * max };
        }
    }

    /// <summary>Stops a glide or a drag where the content is.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _dragging = false;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        var step = Mask(e.CanvasDelta);
        Move(step);
        float dt = MathF.Max(World.Clock.UnscaledDeltaTime, 1e-4f);
        _velocity = Vector2.Lerp(_velocity, step / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        _velocity = Vector2.Zero;
        Move(Mask(new Vector2(0f, -e.ScrollDelta * ScrollSensitivity)));
    }

    protected override void OnUpdate()
    {
        if (_dragging || _velocity == Vector2.Zero) return;
        float dt = World.Clock.UnscaledDeltaTime;
        Move(_velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private void Move(Vector2 delta)
    {
        var content = Content?.GetComponent<RectTransform>();
        if (content is null) return;
        var p = content.AnchoredPosition + delta;
        if (Vertical)
        {
            var (max, _) = VerticalRange();
            float top = TopY(content);
            p.Y = Math.Clamp(p.Y, top, top + MathF.Max(0f, max));
        }
        content.AnchoredPosition = p;
    }

    /// <summary>How far the content can move up, and how far it has.</summary>
    private (float Max, float Offset) VerticalRange()
    {
        var content = Content?.GetComponent<RectTransform>();
        var view = (Viewport ?? Node).GetComponent<RectTransform>();
        if (content is null || view is null) return (0f, 0f);
        float max = content.RectSize.Y - view.RectSize.Y;
        return (max, content.AnchoredPosition.Y - TopY(content));
    }

    /// <summary>
    /// The anchored Y at which the content's top meets the viewport's top. The content is anchored and pivoted at
    /// the viewport's top, so that is zero, and scrolling down raises it.
    /// </summary>
    private static float TopY(RectTransform content) => 0f;
}
