using System.Numerics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>Spins its object about its own back axis (0, 0, -1) at <see cref="power"/> degrees per second.</summary>
public sealed class rotateMe : Component
{
    private static readonly Vector3 Back = new(0f, 0f, -1f);

    /// <summary>Degrees per second, set on the object.</summary>
    public float power;

    protected override void OnUpdate()
    {
        float degrees = power * World.Clock.DeltaTime;
        Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Back, degrees * MathF.PI / 180f);
    }
}
