using System.Numerics;

namespace SnakeGame;

/// <summary>Tweens the node's local position.</summary>
public sealed class TweenPosition : UITweener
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

    protected override void ShowStart(bool forward) => Node.LocalPosition = forward ? from : to;

    public override void StartValue() => from = Node.LocalPosition;
    public override void EndValue() => to = Node.LocalPosition;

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
        Node.LocalPosition = a;
        Run(World.Tweens.LocalMove(Node, b, duration)).OnComplete(() => onFinished?.Invoke());
    }

    /// <summary>Endless: each pass restarts from the field <c>from</c>.</summary>
    public void Loop(Vector3 a, Vector3 b)
    {
        Node.LocalPosition = a;
        Run(World.Tweens.LocalMove(Node, b, duration)).OnComplete(() => Loop(from, b));
    }

    public void Repeatedly(Vector3 a, Vector3 b)
    {
        Node.LocalPosition = a;
        Run(World.Tweens.LocalMove(Node, b, duration)).OnComplete(() => Run(World.Tweens.LocalMove(Node, from, duration)));
    }

    /// <summary>Back and forth for ever, starting from where the node is.</summary>
    public void PingPong(Vector3 a, Vector3 b) =>
        Run(World.Tweens.LocalMove(Node, b, duration)).OnComplete(() => PingPong(b, a));
}
