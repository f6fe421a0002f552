using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// One item of the buff bar: the icon of its buff and the time left as a filling bar. It slides in when shown,
/// counts down on frame time (also while play is paused), then slides out and ends its buff.
/// </summary>
public sealed class BuffUI : Component
{
    public BuffType type = BuffType.NONE;
    public Node? root;
    public Node? citie;
    public Node? zanting;
    public Node? jiasu;
    public RectTransform? rect;
    public float timer;
    public float timeLeft;
    public bool isEnd = true;

    /// <summary>
    /// The level controller whose buffs the bar shows, handed over by the screen that made both, so a finished
    /// countdown ends the buff in that level rather than in whichever controller the process-wide name points at.
    /// An item with no level (null) counts down and slides out without ending any buff.
    /// </summary>
    internal Snake_Game? Game;

    /// <summary>Where the item starts sliding in from, and where it slides out to.</summary>
    public const float SlideInFromX = -142f;
    public const float SlideOutToX = -141f;
    public const float SlideTime = 0.5f;

    private Engine.Tweening.Tween? _slide;
    private Action<float>? _setX;
    private Action? _hide;

    /// <summary>Counts down after the level controller has moved.</summary>
    public override int UpdateOrder => UpdateOrders.BuffCountdown;

    public void Init()
    {
        Node.LocalScale = Vector3.One;
        root = Node.Find("root");
        citie = Node.Find("citie");
        zanting = Node.Find("zanting");
        jiasu = Node.Find("jiasu");
        rect = root?.GetComponent<RectTransform>();
        _setX = x =>
        {
            if (rect is not null) rect.AnchoredPosition = new Vector2(x, 0f);
        };
        _hide = () => Node.SetActive(false);
    }

    /// <summary>Shows <paramref name="buffType"/> for <paramref name="seconds"/>; an item already in view only refills.</summary>
    public void ShowBuff(BuffType buffType, float seconds)
    {
        type = buffType;
        timer = seconds;
        timeLeft = seconds;
        isEnd = false;
        citie?.SetActive(buffType == BuffType.CT);
        zanting?.SetActive(buffType == BuffType.ZT);
        jiasu?.SetActive(buffType == BuffType.JS);
        if (!Node.ActiveSelf || (rect is not null && rect.AnchoredPosition.X < 0f))
        {
            Node.SetActive(true);
            Slide(SlideInFromX, 0f, null);
        }
        SetFill(1f);
    }

    /// <summary>Ends the item: it slides out and hides.</summary>
    public void Clear()
    {
        isEnd = true;
        float from = rect?.AnchoredPosition.X ?? 0f;
        Slide(from, SlideOutToX, _hide);
    }

    /// <summary>The countdown; at its end the item clears and the level controller ends the buff.</summary>
    protected override void OnUpdate()
    {
        if (isEnd) return;
        if (timeLeft > 0f)
        {
            timeLeft -= World.Clock.DeltaTime;
            SetFill(timer <= 0f ? 0f : MathF.Max(0f, timeLeft / timer));
        }
        if (timeLeft > 0f) return;
        Clear();
        Game?.RepelBuff(type);
    }

    private void Slide(float fromX, float toX, Action? done)
    {
        if (rect is null || _setX is null)
        {
            done?.Invoke();
            return;
        }
        _slide?.Kill();
        rect.AnchoredPosition = new Vector2(fromX, 0f);
        _slide = World.Tweens.Float(fromX, toX, SlideTime, _setX, Node).OnComplete(done);
    }

    private void SetFill(float amount)
    {
        var image = root?.GetComponent<Image>();
        if (image is not null) image.FillAmount = amount;
    }
}
