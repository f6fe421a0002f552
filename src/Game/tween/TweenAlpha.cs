/*
 * Fades a node by driving its canvas group's alpha, giving ValueTweener the accessor and engine
 * tween that its play styles run.
 */
using Engine.Tweening;
using Engine.UI;

namespace SnakeGame;

/// <summary>Tweens the alpha of the node's canvas group (added when missing).</summary>
public sealed class TweenAlpha : ValueTweener<float>
{
    private CanvasGroup? ugui;

    public TweenAlpha() => to = 1f;

    /// <summary>
    /// The first read finds or adds the group; later reads reuse it.
    /// </summary>
    private CanvasGroup Group => ugui ??= ComponentEx.GetOrAddComponent<CanvasGroup>(Node);

    protected override float Value { get => Group.Alpha; set => Group.Alpha = value; }

    protected override Tween TweenTo(float target, bool onePass)
    {
        var group = Group;
        return World.Tweens.Float(group.Alpha, target, duration, v => group.Alpha = v, Node, group);
    }
}
