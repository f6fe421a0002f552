using Engine.Tweening;

namespace SnakeGame;

/// <summary>
/// One pass of the swallowing ripple over one segment: the stagger, the swell, the settle, then the action handed
/// to it. A segment keeps the passes that finished and reuses them, so eating does not build new callbacks for
/// every segment each time. Several passes may run on one segment at once (a second ball before the first ripple
/// ended), each with its own action, as separate chains of tweens always did.
/// </summary>
internal sealed class SegmentRipple
{
    private readonly SnakeBody _body;
    private readonly Action _swell, _settle;
    private Action? _then;

    internal SegmentRipple(SnakeBody body)
    {
        _body = body;
        _swell = Swell;
        _settle = Settle;
    }

    internal void Start(TweenEngine tweens, float stagger, Action? then)
    {
        _then = then;
        tweens.Scale(_body.Node, SnakeBody.RestScale, stagger).OnComplete(_swell);
    }

    private void Swell()
    {
        var body = _body;
        var game = body.Owner?.Game;
        if (game is null || game.isPause || game.isvictory || body.isDestroy || body.Node.IsDestroyed)
        {
            Finish();
            return;
        }
        body.World.Tweens.Scale(body.Node, SnakeBody.SwollenScale, 0.1f).OnComplete(_settle);
    }

    private void Settle()
    {
        var body = _body;
        var then = _then;
        Finish();
        var game = body.Owner?.Game;
        if (body.Owner is { isDeath: true } || game is null || game.isvictory)
        {
            body.Node.LocalScale = SnakeBody.RestScale;
            return;
        }
        body.World.Tweens.Scale(body.Node, SnakeBody.RestScale, 0.1f).OnComplete(then);
    }

    /// <summary>Back to the segment for the next pass; the action is let go so it does not outlive the pass.</summary>
    private void Finish()
    {
        _then = null;
        _body.ReturnRipple(this);
    }
}
