using Engine.UI;

namespace SnakeGame;

/// <summary>Tweens the alpha of the node's canvas group (added when missing).</summary>
public sealed class TweenAlpha : UITweener
{
    public float from;
    public float to = 1f;
    private CanvasGroup? ugui;

    private CanvasGroup Group => ugui ??= ComponentEx.GetOrAddComponent<CanvasGroup>(Node);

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

    protected override void ShowStart(bool forward) => Group.Alpha = forward ? from : to;

    public override void StartValue() => from = Group.Alpha;
    public override void EndValue() => to = Group.Alpha;

    public void Play(float a, float b)
    {
        switch (style)
        {
            case TweenStyle.Once: Once(a, b); break;
            case TweenStyle.Loop: Loop(a, b); break;
            case TweenStyle.Repeatedly: Repeatedly(a, b); break;
            default: PingPong(a, b); break;
        }
    }

    public void Once(float a, float b)
    {
        Group.Alpha = a;
        Run(Fade(a, b)).OnComplete(() => onFinished?.Invoke());
    }

    public void Loop(float a, float b)
    {
        Group.Alpha = a;
        Run(Fade(a, b)).OnComplete(() => Loop(from, b));
    }

    public void Repeatedly(float a, float b)
    {
        Group.Alpha = a;
        Run(Fade(a, b)).OnComplete(() => Run(Fade(b, from)));
    }

    public void PingPong(float a, float b) => Run(Fade(Group.Alpha, b)).OnComplete(() => PingPong(b, a));

    private Engine.Tweening.Tween Fade(float a, float b)
    {
        var group = Group;
        return World.Tweens.Float(a, b, duration, v => group.Alpha = v, Node, group);
    }
}
