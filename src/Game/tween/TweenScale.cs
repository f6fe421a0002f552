using System.Numerics;
using Engine.Tweening;

namespace SnakeGame;

/// <summary>Tweens the node's local scale. Unlike the position tween, a loop restarts from, and a repeat returns to, its own start argument.</summary>
public sealed class TweenScale : ValueTweener<Vector3>
{
    public TweenScale() => to = Vector3.One;

    protected override Vector3 Value { get => Node.LocalScale; set => Node.LocalScale = value; }

    protected override Tween TweenTo(Vector3 target, bool onePass) => World.Tweens.Scale(Node, target, duration);

    protected override Vector3 LoopStart(Vector3 a) => a;
    protected override Vector3 ReturnTo(Vector3 a) => a;
}
