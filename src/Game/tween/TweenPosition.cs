using System.Numerics;
using Engine.Tweening;

namespace SnakeGame;

/// <summary>Tweens the node's local position; an endless loop restarts from the field <c>from</c>.</summary>
public sealed class TweenPosition : ValueTweener<Vector3>
{
    protected override Vector3 Value { get => Node.LocalPosition; set => Node.LocalPosition = value; }

    protected override Tween TweenTo(Vector3 target, bool onePass) => World.Tweens.LocalMove(Node, target, duration);
}
