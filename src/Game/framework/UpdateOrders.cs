using Engine.UI;

namespace SnakeGame;

/// <summary>
/// Where each of the game's components updates within a frame: lower orders first, equal orders in creation
/// order, and every component not named here at the default 0. With the interface's own components
/// (<see cref="UiUpdateOrders"/>) a frame runs: event delivery, the main-thread hand-off, pointer events, the
/// play field (snake, props, level controller, buff countdown), scroll views, grid layouts.
/// </summary>
public static class UpdateOrders
{
    /// <summary>The events queued during the last frame are delivered first, so every update of this frame sees them (EventMgrHelper).</summary>
    public const int EventDelivery = -1000;

    /// <summary>
    /// What other threads handed to the main thread (server replies, ad callbacks) runs right after delivery and
    /// before the interface and the game read the state it changes (ThreadManager).
    /// </summary>
    public const int MainThreadHandOff = -900;

    /// <summary>The head reads the pointer and moves first: everything else on the field follows or meets it where it now is (Snake).</summary>
    public const int SnakeHead = 10;

    /// <summary>The segments trail the head after it has moved this frame (SnakeBody).</summary>
    public const int SnakeSegments = 11;

    /// <summary>The mouth triggers the props it touched while play was held, once head and segments have moved (SnakeEntity).</summary>
    public const int SnakeMouth = 12;

    /// <summary>Props move, and the plane flies, after the snake and before the level controller applies the magnet (Prop, FeiJI).</summary>
    public const int Props = 20;

    /// <summary>The level controller applies the magnet after the snake and the props have moved (Snake_Game).</summary>
    public const int LevelController = 30;

    /// <summary>The buff's countdown runs after the level controller has moved (BuffUI).</summary>
    public const int BuffCountdown = 40;
}
