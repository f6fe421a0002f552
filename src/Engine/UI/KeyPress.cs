using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Presses a control from the keyboard, as a left click of the pointer on it would: for keys that stand in for a
/// button (Esc for a close button). Only a control shown on the screen whose button is interactable answers.
/// </summary>
public static class KeyPress
{
    /// <summary>Whether <paramref name="node"/> is a control a click would reach now.</summary>
    public static bool CanClick(Node? node) =>
        node is { IsDestroyed: false, ActiveInHierarchy: true } && node.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true };

    /// <summary>Clicks the control; false (and nothing happens) when no click would reach it.</summary>
    public static bool Click(Node? node)
    {
        if (!CanClick(node)) return false;
        var e = new PointerEventData { Button = PointerButton.Left, ClickCount = 1, PressNode = node, Position = default };
        foreach (var component in node!.Components.ToArray())
            if (component is IPointerClickHandler handler && !component.IsDestroyed) handler.OnPointerClick(e);
        return true;
    }
}
