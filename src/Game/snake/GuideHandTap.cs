using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Gives the guide hand's animator its tapping clip "tap": the hand dips towards the floor and springs back,
/// twice a second. Sits beside a <see cref="KeyframeAnimator"/> in the hand's template.
/// </summary>
public sealed class GuideHandTap : Component
{
    public const string Clip = "tap";

    /// <summary>How far the hand dips, in its own units.</summary>
    public float depth = 0.25f;

    /// <summary>Adds the clip to the animator created before it on the same node.</summary>
    protected override void OnCreated()
    {
        var animator = Node.GetComponent<KeyframeAnimator>() ?? Node.AddComponent<KeyframeAnimator>();
        var rest = Node.LocalPosition;
        var euler = Node.LocalEulerAngles;
        var scale = Node.LocalScale;
        var down = rest + new Vector3(0f, -depth, -depth * 0.5f);
        animator.Add(new AnimationClip(Clip, true,
            new Keyframe(0f, rest, euler, scale),
            new Keyframe(0.18f, down, euler + new Vector3(12f, 0f, 0f), scale * 0.92f),
            new Keyframe(0.3f, rest, euler, scale),
            new Keyframe(0.6f, rest, euler, scale)));
        animator.PlayOnStart ??= Clip;
    }
}
