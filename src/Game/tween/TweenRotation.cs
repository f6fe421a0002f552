using System.Numerics;
using Engine.Tweening;

namespace SnakeGame;

/// <summary>Tweens the node's local Euler angles: a single pass turns the full difference, loops the shortest way.</summary>
public sealed class TweenRotation : ValueTweener<Vector3>
{
    protected override Vector3 Value { get => Node.LocalEulerAngles; set => Node.LocalEulerAngles = value; }

    protected override Tween TweenTo(Vector3 target, bool onePass) =>
        onePass
            ? World.Tweens.RotateFull(Node, target, duration).From(Node.LocalEulerAngles)
            : World.Tweens.Rotate(Node, target, duration);
}
