using System.Numerics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Rocks a small envelope about its centre and lets it bob, so a flying envelope catches the eye. Runs on
/// real time and allocates nothing per frame.
/// </summary>
public sealed class RedEnvelopeSway : Component
{
    /// <summary>Largest tilt either way, in degrees.</summary>
    public float angle = 10f;
    /// <summary>Height of the bob, in reference pixels.</summary>
    public float bob = 14f;
    /// <summary>Seconds of one full rock.</summary>
    public float period = 1.6f;

    private float _time;
    private Vector3 _rest;

    protected override void OnStarted() => _rest = Node.LocalPosition;

    protected override void OnUpdate()
    {
        _time += World.Clock.UnscaledDeltaTime;
        float phase = _time / period * MathF.Tau;
        Node.LocalEulerAngles = new Vector3(0f, 0f, angle * MathF.Sin(phase));
        Node.LocalPosition = _rest + new Vector3(0f, bob * MathF.Sin(phase * 2f), 0f);
    }
}
