using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// Plays the skeletal animations of the graphic on the same object and tells its caller when the current one
/// completes (once: the listener takes itself off before it runs the callback).
/// </summary>
public sealed class SkeletonAnimator : Component
{
    /// <summary>The skeletal-animation graphic on the same object.</summary>
    public SkeletonGraphic? sgp;

    /// <summary>What to run when the current animation completes.</summary>
    public Action? callback;

    private Action<TrackEntry>? _listener;

    /// <summary>Finds the graphic; another component of the object may be added after this one, so it is looked up again when playing.</summary>
    protected override void OnCreated() => sgp = Node.GetComponent<SkeletonGraphic>();

    public void PlayAnim(string animName, bool isloop, Action? callback = null)
    {
        sgp ??= Node.GetComponent<SkeletonGraphic>();
        if (sgp is null) return;
        sgp.AnimationState.SetAnimation(0, animName, isloop);
        if (callback is null) return;
        this.callback = callback;
        if (_listener is not null) sgp.AnimationState.Complete -= _listener;
        _listener = OnComplete;
        sgp.AnimationState.Complete += _listener;
    }

    private void OnComplete(TrackEntry entry)
    {
        if (sgp is not null && _listener is not null) sgp.AnimationState.Complete -= _listener;
        _listener = null;
        var run = callback;
        if (IsDestroyed) return;
        run?.Invoke();
    }
}
