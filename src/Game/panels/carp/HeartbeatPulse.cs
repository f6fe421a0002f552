using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace SnakeGame;

/// <summary>Gives the merge button's animator its "heartbeat_btn2" clip: a looping beat of two quick swells.</summary>
public sealed class HeartbeatPulse : Component
{
    public const string Clip = "heartbeat_btn2";

    protected override void OnCreated()
    {
        var animator = Node.GetComponent<KeyframeAnimator>() ?? Node.AddComponent<KeyframeAnimator>();
        animator.Add(new AnimationClip(Clip, true,
            Key(0f, 1f), Key(0.15f, 1.12f), Key(0.3f, 1f), Key(0.45f, 1.08f), Key(0.6f, 1f), Key(1.2f, 1f)));
    }

    private static Keyframe Key(float t, float s) => new(t, Vector3.Zero, Vector3.Zero, new Vector3(s, s, 1f));
}
