namespace SnakeGame;

/// <summary>
/// The ending of one show-style pass of a panel (opening: its OnShowed; closing: its removal), due from the pass's
/// tween or from a timer a little after it, whichever comes first, and only once. Any tweener that starts meanwhile
/// completes every running tween without its callback, hence the timer. Kept by the panel manager and used again,
/// so opening and closing a panel makes no garbage.
/// </summary>
internal sealed class ShowStyleEnding
{
    private static readonly Action Nothing = static () => { };

    private readonly PanelMgr _owner;
    private bool _ended;
    private bool _inUse;

    public PanelBase? Panel { get; private set; }
    public bool IsOpen { get; private set; }

    /// <summary>The tweener whose pass calls <see cref="ByTween"/>, so a released ending can be taken off it.</summary>
    public UITweener? Tweener { get; set; }

    /// <summary>Given to the pass's tween.</summary>
    public Action ByTween { get; }

    /// <summary>Given to the timer: the ending, then this object is free again (the pass's tween ended before it).</summary>
    public Action ByTimer { get; }

    public ShowStyleEnding(PanelMgr owner)
    {
        _owner = owner;
        ByTween = Run;
        ByTimer = () =>
        {
            Run();
            Release();
        };
    }

    public void Begin(PanelBase panel, bool isOpen)
    {
        Panel = panel;
        IsOpen = isOpen;
        _ended = false;
        _inUse = true;
        Tweener = null;
    }

    /// <summary>Does the ending once, and not for a panel shown again (or closed) meanwhile.</summary>
    public void Run()
    {
        var go = Panel;
        if (!_inUse || _ended || go is null || go.IsDestroyed) return;
        _ended = true;
        if (go.IsClosing != !IsOpen) return;
        if (IsOpen) go.OnShowed();
        else if (_owner.panels.TryGetValue(go.type, out var open) && open == go) _owner.DestroyPanel(go.type);
    }

    public void Release()
    {
        if (!_inUse) return;
        _inUse = false;
        if (Tweener is { IsDestroyed: false } tweener && tweener.onFinished == ByTween) tweener.onFinished = Nothing;
        Tweener = null;
        Panel = null;
        _owner.ReturnEnding(this);
    }
}
