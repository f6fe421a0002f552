using Engine.Physics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The plane's own part (child 0 of the plane prop). Once triggered it carries the plane straight on along the
/// plane's heading; meeting an obstacle or a wall, flying or not, it blows up the plane and the cylinders near it.
/// </summary>
public sealed class FeiJI : Component, IContactHandler
{
    /// <summary>Flight speed in units per second.</summary>
    public const float Speed = 5f;

    public bool isTrigger;

    public override int UpdateOrder => UpdateOrders.Props;

    /// <summary>
    /// The plane prop this part belongs to, handed over by the prop when it adds the part; the blast goes to that
    /// prop's own level. A part with no live prop (or a prop outside a level) flies but blows nothing up.
    /// </summary>
    internal Prop? Owner;

    protected override void OnUpdate()
    {
        if (!isTrigger || Node.Parent is not { } plane) return;
        var position = plane.Position + System.Numerics.Vector3.Normalize(plane.Forward) * (Speed * World.Clock.DeltaTime);
        position.Y = 0f;
        plane.Position = position;
    }

    public void OnContactEnter(Contact contact)
    {
        var tag = contact.Other.Tag;
        if (tag != SnakeTags.Obstacle && tag != SnakeTags.Wall) return;
        if (Owner is { IsDestroyed: false } prop) prop.Game?.Missile(prop);
    }
}
