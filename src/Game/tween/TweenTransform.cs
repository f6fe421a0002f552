/*
 * Interpolates a node's world position, world rotation and local scale between two reference
 * nodes. The delayed play methods check both references, activate the node and call Play, which
 * picks by style what follows each pass. Pass drives all three from a single 0 to 1 float tween
 * through UITweener's Run, which kills the previous pass.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scene;

namespace SnakeGame;

/// <summary>Moves, turns and scales the node together between the transforms of two reference nodes.</summary>
public sealed class TweenTransform : UITweener
{
    public Node? from;
    public Node? to;
    public int finishedFlag;

    public void OnFinished(Action action) => onFinished = action;

    /// <summary>True (and logged) when a reference is missing.</summary>
    public bool ErrorTip()
    {
        if (from is not null && to is not null) return false;
        Log.Error(Node.Name + "上，TweenTransform脚本上，From或To没有赋值");
        return true;
    }

    public override void PlayForwardDelay()
    {
        if (ErrorTip()) return;
        Node.SetActive(true);
        Play(from!, to!);
    }

    public override void PlayReverseDelay()
    {
        if (ErrorTip()) return;
        Node.SetActive(true);
        Play(to!, from!);
    }

    public void Play(Node a, Node b)
    {
        switch (style)
        {
            case TweenStyle.Once: Pass(a, b, () => { finishedFlag++; onFinished?.Invoke(); }); break;
            case TweenStyle.Loop: Pass(a, b, () => Play(a, b)); break;
            // The return pass has no completion action, so this style neither raises finishedFlag
            // nor calls onFinished.
            case TweenStyle.Repeatedly: Pass(a, b, () => Pass(b, a, null)); break;
            default: Pass(a, b, () => Play(b, a)); break;
        }
    }

    private void Pass(Node a, Node b, Action? done)
    {
        var node = Node;
        // Both ends are read once here, so moving a reference mid-pass shows only when a looping
        // style starts its next pass.
        Vector3 p0 = a.Position, p1 = b.Position, s0 = a.LossyScale, s1 = b.LossyScale;
        Quaternion r0 = a.Rotation, r1 = b.Rotation;
        Run(World.Tweens.Float(0f, 1f, duration, t =>
        {
            node.Position = Vector3.Lerp(p0, p1, t);
            node.Rotation = Quaternion.Slerp(r0, r1, t);
            node.LocalScale = Vector3.Lerp(s0, s1, t);
        }, node)).OnComplete(done);
    }
}
