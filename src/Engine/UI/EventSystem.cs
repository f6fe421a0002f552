using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into interface events, early in each frame so that game code can ask whether the
/// pointer is over the interface. A press goes to the topmost graphic's nearest handler; a release over the
/// same control is a click (counted: a second click within <see cref="DoubleClickTime"/> counts 2); moving
/// past <see cref="DragThreshold"/> pixels while pressed starts a drag instead of a click.
/// </summary>
public sealed class EventSystem : Component
{
    public const float DoubleClickTime = 0.3f;
    public const float DragThreshold = 10f;

    private readonly UiDrawList _list = new();
    private readonly PointerEventData _data = new();
    private Node? _hover;
    private Node? _press;
    private Node? _dragTarget;
    private Node? _selected;
    private Vector2 _pressScreen;
    private Vector2 _lastCanvas;
    private bool _dragging;
    private Node? _lastClickNode;
    private double _lastClickTime = double.NegativeInfinity;
    private int _clickCount;

    /// <summary>Interface events come before the game's own updates.</summary>
    public override int UpdateOrder => UiUpdateOrders.PointerEvents;

    /// <summary>The event system of the current run's world.</summary>
    public static EventSystem? Current => World.Current?.Services.Find<EventSystem>();

    /// <summary>Whether the pointer is over a graphic that takes it (game input ignores such touches).</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The control that took the current press, if any.</summary>
    public Node? PressedNode => _press;

    public Node? Selected => _selected;

    public UiDrawList DrawList => _list;

    protected override void OnEnabled() => World.Services.Set(this);

    protected override void OnDisabled() => World.Services.Clear(this);

    /// <summary>The mapping of the root canvas onto the screen (identity-like when there is no canvas).</summary>
    public CanvasMapping Mapping
    {
        get
        {
            var reference = _list.RootCanvas?.ReferenceSize ?? Canvas.DefaultReferenceSize;
            return Canvas.MappingFor(reference, World.ScreenWidth, World.ScreenHeight);
        }
    }

    /// <summary>
    /// Whether a touch at a screen point would land on the interface, judged on the interface as last drawn.
    /// Lets code that steers by touch keep its finger off the buttons.
    /// </summary>
    public bool IsOverUi(Vector2 screen) => _list.Raycast(Mapping.ToCanvas(screen)) is not null;

    /// <summary>The node of the topmost graphic a touch at a screen point would land on, as last drawn; none over the game.</summary>
    public Node? NodeAt(Vector2 screen) => _list.Raycast(Mapping.ToCanvas(screen))?.Node;

    protected override void OnUpdate()
    {
        var input = World.Input;
        _list.Build(World);
        var mapping = Mapping;
        var screen = input.PointerPosition;
        var canvasPoint = mapping.ToCanvas(screen);
        _data.Position = screen;
        _data.CanvasPosition = canvasPoint;
        var hit = _list.Raycast(canvasPoint);
        IsPointerOverUi = hit is not null;
        var hitNode = hit is not null && _list.IsInteractable(hit) ? hit.Node : null;

        UpdateHover(hitNode);

        if (input.PointerDown) Press(hitNode, screen, canvasPoint);
        if (input.PointerHeld && _press is not null) Drag(screen, canvasPoint);
        if (input.PointerUp) Release(hitNode);

        foreach (var button in OtherButtons)
        {
            if (!input.GetButtonUp(button) || hitNode is null) continue;
            _data.Button = button == MouseButton.Right ? PointerButton.Right : PointerButton.Middle;
            _data.ClickCount = 1;
            Send<IPointerClickHandler>(hitNode, static (h, e) => h.OnPointerClick(e));
            _data.Button = PointerButton.Left;
        }

        if (input.WheelDelta != 0f && hitNode is not null)
        {
            _data.ScrollDelta = input.WheelDelta;
            Send<IScrollHandler>(hitNode, static (h, e) => h.OnScroll(e));
        }

        if (_selected is not null && !_selected.IsDestroyed)
        {
            var components = _selected.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is ITextInputHandler t && components[i].IsActiveAndEnabled) t.OnTextInput(input);
        }
    }

    private static readonly MouseButton[] OtherButtons = { MouseButton.Right, MouseButton.Middle };

    private void UpdateHover(Node? hitNode)
    {
        var enter = Handler<IPointerEnterHandler>(hitNode);
        var enterNode = (enter as Component)?.Node;
        if (enterNode == _hover) return;
        if (_hover is not null && !_hover.IsDestroyed) Send<IPointerExitHandler>(_hover, static (h, e) => h.OnPointerExit(e));
        _hover = enterNode;
        if (enter is not null) enter.OnPointerEnter(_data);
    }

    private void Press(Node? hitNode, Vector2 screen, Vector2 canvasPoint)
    {
        _data.Button = PointerButton.Left;
        _pressScreen = screen;
        _lastCanvas = canvasPoint;
        _dragging = false;
        var down = Handler<IPointerDownHandler>(hitNode);
        var click = Handler<IPointerClickHandler>(hitNode);
        _press = (down as Component)?.Node ?? (click as Component)?.Node;
        _dragTarget = (Handler<IDragHandler>(hitNode) as Component)?.Node;
        _data.PressNode = _press;

        var selectNode = (Handler<ISelectHandler>(hitNode) as Component)?.Node;
        if (_selected is not null && _selected != selectNode && !_selected.IsDestroyed)
            Send<IDeselectHandler>(_selected, static (h, e) => h.OnDeselect(e));
        if (selectNode is not null && selectNode != _selected) Send<ISelectHandler>(selectNode, static (h, e) => h.OnSelect(e));
        _selected = selectNode;

        down?.OnPointerDown(_data);
    }

    private void Drag(Vector2 screen, Vector2 canvasPoint)
    {
        if (_dragTarget is null || _dragTarget.IsDestroyed) return;
        if (!_dragging && Vector2.Distance(screen, _pressScreen) >= DragThreshold)
        {
            _dragging = true;
            _data.CanvasDelta = Vector2.Zero;
            Send<IBeginDragHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
        }
        if (!_dragging) return;
        _data.CanvasDelta = canvasPoint - _lastCanvas;
        _lastCanvas = canvasPoint;
        if (_data.CanvasDelta != Vector2.Zero) Send<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Release(Node? hitNode)
    {
        var pressed = _press;
        _press = null;
        if (pressed is null || pressed.IsDestroyed)
        {
            EndDrag();
            return;
        }
        _data.Button = PointerButton.Left;
        Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
        bool wasDrag = _dragging;
        EndDrag();
        if (wasDrag) return;
        var clickNode = (Handler<IPointerClickHandler>(hitNode) as Component)?.Node;
        if (clickNode is null || clickNode != (Handler<IPointerClickHandler>(pressed) as Component)?.Node) return;
        double now = World.Clock.UnscaledTimeExact;
        _clickCount = clickNode == _lastClickNode && now - _lastClickTime <= DoubleClickTime ? _clickCount + 1 : 1;
        _lastClickNode = clickNode;
        _lastClickTime = now;
        _data.ClickCount = _clickCount;
        Send<IPointerClickHandler>(clickNode, static (h, e) => h.OnPointerClick(e));
    }

    private void EndDrag()
    {
        if (_dragging && _dragTarget is not null && !_dragTarget.IsDestroyed)
            Send<IEndDragHandler>(_dragTarget, static (h, e) => h.OnEndDrag(e));
        _dragging = false;
        _dragTarget = null;
    }

    /// <summary>The first live component implementing T on the node or above it.</summary>
    private static T? Handler<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.IsDestroyed) return null;
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t && components[i].IsActiveAndEnabled) return t;
        }
        return null;
    }

    private void Send<T>(Node node, Action<T, PointerEventData> call) where T : class
    {
        var handler = Handler<T>(node);
        if (handler is not null) call(handler, _data);
    }
}
