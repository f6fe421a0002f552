using Engine.Scene;

namespace SnakeGame;

/// <summary>Destroys its own object <see cref="desTime"/> seconds after it starts.</summary>
public sealed class destoryMe : Component
{
    /// <summary>Seconds, set on the object.</summary>
    public float desTime;

    protected override void OnStarted() => Invoke(Node.Destroy, desTime);
}
