using Engine.Diagnostics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Watches the window's focus. Losing it pauses a level in play through its pause button, so the player comes back
/// to the pause panel rather than to a snake that ran into a wall; a video's countdown waits by itself (it counts
/// only while the window has the focus). Getting the focus back changes nothing: the game goes on where it was.
/// </summary>
public sealed class FocusPause
{
    private bool _hadFocus = true;

    public void Update(World world)
    {
        bool focused = world.HasFocus;
        if (focused == _hadFocus) return;
        _hadFocus = focused;
        bool paused = !focused && LevelPause.InPlay() && LevelPause.Pause();
        if (Trace.IsOn) Trace.Write("focus", focused ? "gained" : "lost", "pausedLevel", paused);
    }
}
