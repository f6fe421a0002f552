using System.Numerics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// A shape at its node that other shapes touch. Pairs are tested when at least one of the two is
/// <see cref="Dynamic"/> (things the game moves every frame: the snake); props that only stand or glide are
/// tested against those, never against each other. Triggers report contacts without any push-back, and so
/// do solid shapes here: the game decides what a contact does.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Offset of the shape's centre from the node, in the node's local space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>Tested against every other collider each frame.</summary>
    public bool Dynamic { get; set; }

    /// <summary>The node's tag: what the game compares on contact ("wall", a prop kind...).</summary>
    public string Tag => Node.Tag;

    internal int Index = -1;

    protected override void OnEnabled() => PhysicsWorld.Of(World).Add(this);
    protected override void OnDisabled() => PhysicsWorld.Of(World).Remove(this);

    /// <summary>The shape in world space, this frame.</summary>
    internal abstract WorldShape Shape();

    /// <summary>Largest axis of the node's world scale (shapes scale uniformly by it).</summary>
    protected float MaxScale()
    {
        var s = Node.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }

    protected Vector3 WorldCenter() => Vector3.Transform(Center, Node.WorldMatrix);
}

/// <summary>A ball of <see cref="Radius"/> (times the node's largest scale).</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape Shape()
    {
        var c = WorldCenter();
        return WorldShape.Capsule(c, c, Radius * MaxScale());
    }
}

/// <summary>A capsule along the node's local Y (or another axis): <see cref="Height"/> end to end, including the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    /// <summary>0 for X, 1 for Y, 2 for Z.</summary>
    public int Direction { get; set; } = 1;

    internal override WorldShape Shape()
    {
        var m = Node.WorldMatrix;
        var axis = Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        float half = MathF.Max(0f, Height / 2f - Radius);
        var a = Vector3.Transform(Center - axis * half, m);
        var b = Vector3.Transform(Center + axis * half, m);
        var s = Node.LossyScale;
        float radiusScale = Direction switch
        {
            0 => MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)),
            2 => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)),
            _ => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)),
        };
        return WorldShape.Capsule(a, b, Radius * radiusScale);
    }
}

/// <summary>A box of <see cref="Size"/> in the node's local space, turned and scaled with the node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape Shape()
    {
        var m = Node.WorldMatrix;
        var centre = Vector3.Transform(Center, m);
        var ax = new Vector3(m.M11, m.M12, m.M13);
        var ay = new Vector3(m.M21, m.M22, m.M23);
        var az = new Vector3(m.M31, m.M32, m.M33);
        var half = new Vector3(ax.Length() * Size.X / 2f, ay.Length() * Size.Y / 2f, az.Length() * Size.Z / 2f);
        return WorldShape.Box(centre, Normalize(ax), Normalize(ay), Normalize(az), half);
    }

    private static Vector3 Normalize(Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);
}
