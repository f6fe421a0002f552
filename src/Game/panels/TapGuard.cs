using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// A re-shown panel's buttons get one more click listener at each showing, so one tap can reach the panel's
/// OnClick several times in the same frame. Panels that pay for a tap let only the first through.
/// </summary>
public struct TapGuard
{
    private Node? _last;
    private long _frame;

    /// <summary>True when <paramref name="target"/> was already handled in this frame.</summary>
    public bool IsRepeat(Node target, World world)
    {
        long frame = world.Clock.FrameCount;
        if (_last == target && _frame == frame) return true;
        _last = target;
        _frame = frame;
        return false;
    }
}
