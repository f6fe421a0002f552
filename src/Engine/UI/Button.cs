using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>A list of listeners, called in the order they were added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;
    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners; those changes count from the next call.
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++) _listeners[i]();
    }
}

/// <summary>
/// The standard button: a left click calls <see cref="OnClick"/>'s listeners. While pressed its target graphic
/// darkens; when not interactable it greys and ignores the pointer. Subclasses extend the pointer hooks and
/// call the base version first.
/// </summary>
public class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IDeselectHandler
{
    private bool _pressed;

    public UiEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the press; the node's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.85f);

    /// <summary>The tint the target graphic is drawn with now, over its own colour.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : _pressed ? PressedTint : Color.White;

    protected override void OnCreated() => TargetGraphic ??= Node.GetComponent<Graphic>();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || e.Button != PointerButton.Left) return;
        OnClick.Invoke();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (Interactable) _pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => _pressed = false;
    public virtual void OnPointerEnter(PointerEventData e) { }
    public virtual void OnPointerExit(PointerEventData e) { }
    public virtual void OnDeselect(PointerEventData e) { }

    protected override void OnDisabled() => _pressed = false;
}
