namespace Engine.UI;

/// <summary>
/// Where the interface's components update within a frame, around a game's own components at the default 0
/// (lower orders first).
/// </summary>
public static class UiUpdateOrders
{
    /// <summary>Pointer events go out before the game's own updates, so a press is handled in the frame it happens (EventSystem).</summary>
    public const int PointerEvents = -500;

    /// <summary>Scroll views glide after the game's updates have changed their content (ScrollRect).</summary>
    public const int ScrollViews = 400;

    /// <summary>Grid layouts place their children last, after whatever added, removed or resized them this frame (GridLayoutGroup).</summary>
    public const int GridLayouts = 500;
}
