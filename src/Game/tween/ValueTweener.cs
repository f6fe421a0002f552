using Engine.Tweening;

namespace SnakeGame;

/// <summary>
/// The play and style scheme of the tweeners that animate one value from <c>from</c> to <c>to</c>; each
/// subclass says how to read, write and tween its value, and where its loops restart.
/// </summary>
public abstract class ValueTweener<T> : UITweener
{
    public T from = default!;
    public T to = default!;

    /// <summary>The animated property of the node.</summary>
    protected abstract T Value { get; set; }

    /// <summary>An engine tween of the property to <paramref name="target"/> over <see cref="UITweener.duration"/>.</summary>
    protected abstract Tween TweenTo(T target, bool onePass);

    /// <summary>Where an endless loop restarts: the field <c>from</c> unless a subclass says otherwise.</summary>
    protected virtual T LoopStart(T a) => from;

    /// <summary>Where a repeated pass returns to: the field <c>from</c> unless a subclass says otherwise.</summary>
    protected virtual T ReturnTo(T a) => from;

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

    public override void StartValue() => from = Value;
    public override void EndValue() => to = Value;

    protected override void ShowStart(bool forward) => Value = forward ? from : to;

    public void Play(T a, T b)
    {
        switch (style)
        {
            case TweenStyle.Once: Once(a, b); break;
            case TweenStyle.Loop: Loop(a, b); break;
            case TweenStyle.Repeatedly: Repeatedly(a, b); break;
            default: PingPong(a, b); break;
        }
    }

    /// <summary>From a to b, then <see cref="UITweener.onFinished"/>.</summary>
    public void Once(T a, T b)
    {
        Value = a;
        Run(TweenTo(b, onePass: true)).OnComplete(() => onFinished?.Invoke());
    }

    /// <summary>From a to b, again and again, each pass restarting from <see cref="LoopStart"/>.</summary>
    public void Loop(T a, T b)
    {
        Value = a;
        Run(TweenTo(b, onePass: false)).OnComplete(() => Loop(LoopStart(a), b));
    }

    /// <summary>From a to b, then back once, with no further callback.</summary>
    public void Repeatedly(T a, T b)
    {
        Value = a;
        var back = ReturnTo(a);
        Run(TweenTo(b, onePass: false)).OnComplete(() => Run(TweenTo(back, onePass: false)));
    }

    /// <summary>Back and forth for ever, starting from where the value is.</summary>
    public void PingPong(T a, T b) => Run(TweenTo(b, onePass: false)).OnComplete(() => PingPong(b, a));
}
