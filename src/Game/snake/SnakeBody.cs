using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace SnakeGame;

/// <summary>
/// One segment of the snake's body. It trails the thing in front of it, swells as the swallowing ripple passes,
/// and when a bomb cuts it off it trails on for a moment and bursts.
/// </summary>
public sealed class SnakeBody : Component
{
    /// <summary>The segment's scale at rest, while swollen by the ripple, and when it first appears.</summary>
    public static readonly Vector3 RestScale = new(2f, 5f, 2f);
    public static readonly Vector3 SwollenScale = new(2f, 10f, 2f);
    public static readonly Vector3 NewScale = Vector3.One;

    /// <summary>The segment stops following when closer than this to the thing it follows.</summary>
    public float offset;
    public bool isDestroy;

    /// <summary>The head or the segment in front, at the time the segment was added.</summary>
    public Node? target;

    /// <summary>The growth effect of a segment added by eating.</summary>
    public Node? add;

    /// <summary>The burst effect.</summary>
    public Node? sys;

    /// <summary>The segment has been cut off and waits to burst.</summary>
    public bool isBurst;

    /// <summary>
    /// The snake that owns the segment, handed over when the snake creates it; the swallowing ripple checks the
    /// pause and the win of that snake's own level. A segment with no snake (or outside a level) stops its ripple
    /// after the stagger.
    /// </summary>
    internal Snake? Owner;

    private Action? _burstNow, _des;

    public override int UpdateOrder => UpdateOrders.SnakeSegments;

    protected override void OnCreated()
    {
        _burstNow = BurstNow;
        _des = Des;
    }

    private bool SnakeDead => Owner is { isDeath: true };

    /// <summary>Moves towards <paramref name="targetPos"/> while it is at least <see cref="offset"/> away; not while the snake is dead.</summary>
    public void Move(Vector3 targetPos, float speed)
    {
        if (SnakeDead) return;
        var position = Node.Position;
        if (Vector3.Distance(position, targetPos) < offset) return;
        Node.Position = Vector3.Lerp(position, targetPos, Math.Clamp(World.Clock.DeltaTime * speed * 3f, 0f, 1f));
    }

    /// <summary>
    /// The swallowing ripple: after a stagger of <paramref name="index"/> × 0.05 s the segment swells and settles,
    /// then runs <paramref name="action"/>. A pause or a win at the end of the stagger stops it; death or a win
    /// at the top of the swell puts the segment back at rest and stops it.
    /// </summary>
    public void Enlarge(int index, Action? action = null)
    {
        if (isDestroy) return;
        var ripple = _freeRipples.Count > 0 ? _freeRipples.Pop() : new SegmentRipple(this);
        ripple.Start(World.Tweens, index * 0.05f, action);
    }

    /// <summary>The passes of the ripple that ended, kept for the next ones.</summary>
    private readonly Stack<SegmentRipple> _freeRipples = new();

    internal void ReturnRipple(SegmentRipple ripple) => _freeRipples.Push(ripple);

    /// <summary>A segment added by eating grows in from nothing, then shows its growth effect.</summary>
    public void PlayAdd()
    {
        add ??= SnakeAssets.Create(SnakeAssets.GrowEffect, Node);
        if (add is not null)
        {
            add.LocalPosition = new Vector3(0f, 0.2f, 0f);
            add.SetActive(false);
        }
        Node.LocalScale = NewScale;
        World.Tweens.Scale(Node, RestScale, 0.5f).OnComplete(() =>
        {
            if (add is null || add.IsDestroyed) return;
            add.SetActive(true);
            SnakeAssets.Play(add);
        });
    }

    /// <summary>Cuts the segment off: it trails on and bursts after <paramref name="index"/> × 0.3 s.</summary>
    public void Burst(int index)
    {
        isBurst = true;
        Invoke(_burstNow!, index * 0.3f);
    }

    private void BurstNow()
    {
        Node.SetActive(false);
        AudioController.Ins.PlayEffect("bomb_explode");
        var p = Node.Position;
        sys = Owner?.TakeBurstEffect() ?? SnakeAssets.Create(SnakeAssets.BurstEffect);
        if (sys is not null)
        {
            sys.Position = new Vector3(p.X, 0.2f, p.Z);
            sys.LocalScale = Vector3.One;
            sys.SetActive(true);
            SnakeAssets.Play(sys);
        }
        isDestroy = true;
        Invoke(_des!, 0.5f);
    }

    /// <summary>Clears the burst away once its effect has played out (looking again later while it still plays).</summary>
    private void Des()
    {
        if (sys is not null && SnakeAssets.IsAlive(sys))
        {
            Invoke(_des!, 0.5f);
            return;
        }
        if (Owner is not null)
        {
            Owner.GiveBurstEffect(sys);
            sys = null;
            Owner.ReleaseSegment(this);
            return;
        }
        sys?.Destroy();
        sys = null;
        Node.Destroy();
    }

    /// <summary>The snake died: the segment drifts a little off its place.</summary>
    public void Death()
    {
        float r = World.Random.Range(-0.3f, 0.3f);
        World.Tweens.Move(Node, Node.Position + new Vector3(r, 0f, r), 0.5f);
    }

    /// <summary>Back to a fresh segment, for reuse from the snake's pool.</summary>
    internal void ResetForReuse()
    {
        CancelInvoke();
        World.Tweens.Kill(Node);
        isDestroy = false;
        isBurst = false;
        target = null;
        sys = null;
        add?.SetActive(false);
        Node.LocalScale = RestScale;
        Node.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A cut-off segment keeps trailing what it followed until it bursts.</summary>
    protected override void OnUpdate()
    {
        if (!isBurst || isDestroy || target is null || SnakeDead || Owner is null) return;
        var position = Node.Position;
        var to = target.Position;
        if (Vector3.Distance(position, to) < offset) return;
        Node.Position = Vector3.Lerp(position, to, Math.Clamp(World.Clock.DeltaTime * Owner.speed * 3f, 0f, 1f));
    }
}
