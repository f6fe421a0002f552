using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace SnakeGame;

/// <summary>
/// One falling envelope of the rain: it drops from its spawn point to <see cref="FallTo"/> (local y) over
/// <see cref="FallSeconds"/> with the default ease and is gone when the fall ends. The fall is driven here on
/// real time rather than by a tween, because every panel that opens completes the running tweens without
/// their callbacks, which would leave a finished envelope behind.
/// </summary>
public sealed class RainEnvelope : Component
{
    public const float FallSeconds = 6f;
    public const float FallTo = -4500f;

    private float _elapsed;
    private float _fromY;

    protected override void OnStarted() => _fromY = Node.LocalPosition.Y;

    /// <summary>Per frame: one step of the fall; allocates nothing.</summary>
    protected override void OnUpdate()
    {
        _elapsed += World.Clock.UnscaledDeltaTime;
        var at = Node.LocalPosition;
        float y = _fromY + (FallTo - _fromY) * Easing.Evaluate(Ease.Default, _elapsed / FallSeconds);
        Node.LocalPosition = new Vector3(at.X, y, at.Z);
        if (_elapsed >= FallSeconds) Node.Destroy();
    }
}
