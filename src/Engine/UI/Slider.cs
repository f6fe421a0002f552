/*
 * Turns pointer presses and drags into a number within a range and mirrors it in the anchors of
 * two optional nodes. The pointer's position becomes a fraction of this node's width, which passes
 * through NormalizedValue and Value into Set. Set limits and rounds the number, stores it and
 * moves the visuals before calling listeners, so they see the new state.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, dragged from left to right; the fill stretches to the value.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>The node whose right anchor follows the value.</summary>
    public Node? FillRect { get; set; }

    /// <summary>The node placed at the value along the track.</summary>
    public Node? HandleRect { get; set; }

    public List<Action<float>> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 instead of a division by zero.
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected override void OnCreated() => UpdateVisuals();

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);
    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    private void SetFromPointer(PointerEventData e)
    {
        if (!Interactable) return;
        var rect = Node.GetComponent<RectTransform>();
        if (rect is null || !Matrix4x4.Invert(Node.WorldMatrix, out var inverse)) return;
        var local = Vector3.Transform(new Vector3(e.CanvasPosition, 0f), inverse);
        var (min, size) = rect.Rect;
        if (size.X <= 0f) return;
        // With a pivot of 0.25 and a width of 200, min.X is -50, so local X 0 gives 0.25; the
        // setter clamps positions past either end.
        NormalizedValue = (local.X - min.X) / size.X;
    }

    private void Set(float value, bool notify)
    {
        // Ordering the bounds keeps Math.Clamp from throwing when MinValue exceeds MaxValue.
        value = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        // Midpoints round to the even number, so 2.5 becomes 2.
        if (WholeNumbers) value = MathF.Round(value);
        if (value == _value) return;
        _value = value;
        UpdateVisuals();
        if (!notify) return;
        Snapshot.Notify(OnValueChanged, value);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect?.GetComponent<RectTransform>() is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = t };
        }
        if (HandleRect?.GetComponent<RectTransform>() is { } handle)
        {
            // Equal anchors span no width, so the handle keeps its SizeDelta.X and only shifts.
            handle.AnchorMin = handle.AnchorMin with { X = t };
            handle.AnchorMax = handle.AnchorMax with { X = t };
        }
    }
}
