using System.Numerics;

namespace SnakeGame;

/// <summary>Tweens the node's local scale. Unlike the position tween, a loop restarts from its own start argument.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 from;
    public Vector3 to = Vector3.One;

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

    protected override void ShowStart(bool forward) => Node.LocalScale = forward ? from : to;

    public override void StartValue() => from = Node.LocalScale;
    public override void EndValue() => to = Node.LocalScale;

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
        Node.LocalScale = a;
        Run(World.Tweens.Scale(Node, b, duration)).OnComplete(() => onFinished?.Invoke());
    }

    public void Loop(Vector3 a, Vector3 b)
    {
        Node.LocalScale = a;
        Run(World.Tweens.Scale(Node, b, duration)).OnComplete(() => Loop(a, b));
    }

    public void Repeatedly(Vector3 a, Vector3 b)
    {
        Node.LocalScale = a;
        Run(World.Tweens.Scale(Node, b, duration)).OnComplete(() => Run(World.Tweens.Scale(Node, a, duration)));
    }

    public void PingPong(Vector3 a, Vector3 b) =>
        Run(World.Tweens.Scale(Node, b, duration)).OnComplete(() => PingPong(b, a));
}
