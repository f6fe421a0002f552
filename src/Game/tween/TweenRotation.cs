using System.Numerics;

namespace SnakeGame;

/// <summary>Tweens the node's local Euler angles; a single pass turns the full difference, loops the shortest way.</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 from;
    public Vector3 to;

    public override void PlayForwardDelay()
    {
        Node.SetActive(true);
        Play(from, to);
    }

    public override void PlayReverseDelay()
    {
        Node.SetActive(true);
        Play(to, from);
    }

    public override void StartValue() => from = Node.LocalEulerAngles;
    public override void EndValue() => to = Node.LocalEulerAngles;

    public void Play(Vector3 a, Vector3 b)
    {
        switch (style)
        {
            case TweenStyle.Once: Once(a, b); break;
            case TweenStyle.Loop: Loop(a, b); break;
            case TweenStyle.Repeatedly: Repeatedly(a, b); break;
            default: PingPong(a, b); break;
        }
    }

    public void Once(Vector3 a, Vector3 b)
    {
        Node.LocalEulerAngles = a;
        Run(World.Tweens.RotateFull(Node, b, duration).From(a)).OnComplete(() => onFinished?.Invoke());
    }

    public void Loop(Vector3 a, Vector3 b)
    {
        Node.LocalEulerAngles = a;
        Run(World.Tweens.Rotate(Node, b, duration)).OnComplete(() => Loop(from, b));
    }

    public void Repeatedly(Vector3 a, Vector3 b)
    {
        Node.LocalEulerAngles = a;
        Run(World.Tweens.Rotate(Node, b, duration)).OnComplete(() => Run(World.Tweens.Rotate(Node, from, duration)));
    }

    public void PingPong(Vector3 a, Vector3 b) =>
        Run(World.Tweens.Rotate(Node, b, duration)).OnComplete(() => PingPong(b, a));
}
