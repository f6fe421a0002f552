using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

public enum PointerButton { Left, Right, Middle }

/// <summary>What a pointer event carries. One instance is reused for every event, so handlers must not keep it.</summary>
public sealed class PointerEventData
{
    public PointerButton Button { get; internal set; }

    /// <summary>Screen pixels, origin top-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Root-canvas units, origin at the centre, Y up.</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Movement since the last drag event, in canvas units.</summary>
    public Vector2 CanvasDelta { get; internal set; }

    /// <summary>1 for a single click, 2 for the second click of a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>The node the press went down on.</summary>
    public Node? PressNode { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
public interface ISelectHandler { void OnSelect(PointerEventData e); }
public interface IDeselectHandler { void OnDeselect(PointerEventData e); }

/// <summary>Receives typed text and keys while selected (input fields).</summary>
public interface ITextInputHandler { void OnTextInput(Input.InputState input); }
