using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The extended button: the standard button's handling first (so its click listeners still fire), then one
/// callback per pointer happening, each given the button's own node: left, double, middle and right clicks,
/// enter, exit, up, down and deselect. An unset callback is skipped.
/// </summary>
public sealed class ButtonEx : Button
{
    public Action<Node>? onLeftClick { get; set; }
    public Action<Node>? onDoubleClick { get; set; }
    public Action<Node>? onMiddleClick { get; set; }
    public Action<Node>? onRightClick { get; set; }
    public Action<Node>? onEnter { get; set; }
    public Action<Node>? onExit { get; set; }
    public Action<Node>? onUp { get; set; }
    public Action<Node>? onDown { get; set; }
    public Action<Node>? onDeselect { get; set; }

    public override void OnPointerClick(PointerEventData e)
    {
        base.OnPointerClick(e);
        var callback = e.Button switch
        {
            PointerButton.Middle => onMiddleClick,
            PointerButton.Right => onRightClick,
            _ => e.ClickCount switch { 1 => onLeftClick, 2 => onDoubleClick, _ => null },
        };
        callback?.Invoke(Node);
    }

    public override void OnPointerEnter(PointerEventData e)
    {
        base.OnPointerEnter(e);
        onEnter?.Invoke(Node);
    }

    public override void OnPointerExit(PointerEventData e)
    {
        base.OnPointerExit(e);
        onExit?.Invoke(Node);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        onUp?.Invoke(Node);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        onDown?.Invoke(Node);
    }

    public override void OnDeselect(PointerEventData e)
    {
        base.OnDeselect(e);
        onDeselect?.Invoke(Node);
    }
}
