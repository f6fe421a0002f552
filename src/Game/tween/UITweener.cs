using Engine.Scene;
using Engine.Tweening;

namespace SnakeGame;

public enum TweenStyle
{
    Once = 0,
    Loop = 1,
    Repeatedly = 2,
    PingPong = 3,
}

/// <summary>
/// Animates one property of its node from <c>from</c> to <c>to</c>, forwards or backwards, once or repeatedly.
/// A play request first completes every running tween of the game at once, without their callbacks, then
/// waits <see cref="delay"/> seconds. The interpolation runs in the tween engine with its default ease
/// (the stored <see cref="ease"/> is informational); the panel manager asks for its own ease.
/// </summary>
public abstract class UITweener : Component
{
    public bool isEditorDisabled;
    public TweenStyle style = TweenStyle.Once;
    public Ease ease = Ease.OutQuad;
    public float delay;
    public float duration = 1f;
    public bool IsStartRun;
    public Action? onFinished;
    public Action? onDelayFinished;

    /// <summary>The ease the next pass runs with; the engine's default unless a caller asks.</summary>
    protected Ease runEase = Ease.Default;

    /// <summary>The running pass, so a new play can replace it.</summary>
    protected Tween? running;

    protected override void OnCreated()
    {
        onFinished ??= static () => { };
        OnAwake();
    }

    protected override void OnStarted()
    {
        OnStart();
        if (IsStartRun) PlayForward();
    }

    public virtual void OnAwake() { }
    public virtual void OnStart() { }

    public virtual void Play(bool IsForward)
    {
        World.Tweens.CompleteAll(withCallbacks: false);
        running = null;
        // The pass itself starts from the scheduler, even without a delay: several tweeners started together
        // (a tip's rise and fade) each complete what ran before, not each other.
        Invoke(IsForward ? _forwardDelay ??= PlayForwardDelay : _reverseDelay ??= PlayReverseDelay, delay);
    }

    /// <summary>The two passes as actions, made once: a tweener plays each time its panel or tip shows.</summary>
    private Action? _forwardDelay, _reverseDelay;

    public virtual void PlayForward() => Play(true);
    public virtual void PlayReverse() => Play(false);
    public virtual void PlayForwardDelay() { }
    public virtual void PlayReverseDelay() { }
    public virtual void StartValue() { }
    public virtual void EndValue() { }
    public virtual void SetAlpha(float startalpha, float alpha, float animTime, TweenStyle style) { }

    /// <summary>Puts the property at the start of a pass at once, so nothing shows at its final value for a frame.</summary>
    protected virtual void ShowStart(bool forward) { }

    /// <summary>Takes the current value as both ends.</summary>
    public void Reset()
    {
        StartValue();
        EndValue();
    }

    /// <summary>
    /// Runs one pass the way the panel manager does: with an ease of its choice, then <paramref name="finished"/>
    /// after the pass (forwards when opening, backwards when closing).
    /// </summary>
    public void PlayStyle(bool forward, Action? finished, Ease passEase)
    {
        style = TweenStyle.Once;
        onFinished = finished ?? (static () => { });
        runEase = passEase;
        ShowStart(forward);
        Play(forward);
    }

    /// <summary>Starts an engine tween on real time, so interface animations go on while play is paused.</summary>
    protected Tween Run(Tween t)
    {
        running?.Kill();
        running = t.SetEase(runEase).SetUnscaled();
        return t;
    }
}
