/*
 * Tests contact reports and ray casts by building small worlds of nodes with colliders. Body
 * places a node and can attach a Listener, which logs what the physics reports. Contacts are
 * worked out during World.Tick, so a test moves or turns its nodes first, ticks, and then reads
 * the log; ray casts are asked of the world directly, without a tick. The last test measures
 * memory instead of results.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Keeps enters and exits in one list, so a test can check their order and number as well as
    /// their presence.
    /// </summary>
    private sealed class Listener : Component, IContactHandler, IContactExitHandler
    {
        public readonly List<string> Log = new();
        public Vector3 LastPoint;

        public void OnContactEnter(Contact c)
        {
            Log.Add("enter:" + c.Other.Node.Name);
            LastPoint = c.Point;
        }

        public void OnContactExit(Collider self, Collider other) => Log.Add("exit:" + other.Node.Name);
    }

    private static Node Body(World w, string name, Vector3 at, Collider shape, bool listen = false)
    {
        var n = w.CreateNode(name);
        n.LocalPosition = at;
        if (listen) n.AddComponent<Listener>();
        n.AddComponent(shape);
        return n;
    }

    [Fact]
    public void A_touch_is_reported_once_to_both_nodes_with_the_point_between_them_and_its_end_too()
    {
        using var w = new World();
        var head = Body(w, "head", new Vector3(-2, 0, 0), new SphereCollider { Radius = 0.5f, Dynamic = true }, listen: true);
        Body(w, "ball", new Vector3(0, 0, 0), new SphereCollider { Radius = 0.5f, IsTrigger = true }, listen: true);

        // 80 steps of 0.05 carry the head from x = -2 to 2. The radii add up to 1, so the spheres
        // overlap from about x = -1 to 1, which is some 40 ticks, yet only one enter may be
        // logged.
        for (int i = 0; i < 80; i++)
        {
            head.LocalPosition += new Vector3(0.05f, 0, 0);   // through the ball and out the other side
            w.Tick(1 / 60f);
        }

        var l = head.GetComponent<Listener>()!;
        Assert.Equal(new[] { "enter:ball", "exit:ball" }, l.Log);
        Assert.Equal(new[] { "enter:head", "exit:head" }, w.Find("ball")!.GetComponent<Listener>()!.Log);
        // At the first touch the head is near x = -1 and the ball at 0, so the point between them
        // is near -0.5. The margin allows for the 0.05 step.
        Assert.InRange(l.LastPoint.X, -0.6f, -0.4f);
    }

    [Theory]
    // a sphere meeting each shape: where it stands, and whether a sphere of radius 0.3 at the origin touches it
    [InlineData("box", 0.75f, 0f, true)]          // box of 1 x 1 x 1: its face at x = 0.25, within 0.3
    [InlineData("box", 0.85f, 0f, false)]
    [InlineData("turned box", 1.0f, 0f, true)]    // turned 45 degrees: its corner reaches x = 0.29 from 1.0
    [InlineData("capsule", 0f, 1.25f, true)]      // upright capsule of radius 0.25 and height 2: its bottom at y = 0.25
    [InlineData("capsule", 0f, 1.35f, false)]     // its bottom at y = 0.35
    [InlineData("capsule", 0.6f, 0f, false)]
    [InlineData("lying capsule", 0.9f, 0f, true)] // along X, reaching from x = 0.1 to 1.7 at radius 0.25
    public void Shapes_touch_exactly(string shape, float x, float y, bool touches)
    {
        using var w = new World();
        var probe = Body(w, "probe", Vector3.Zero, new SphereCollider { Radius = 0.3f, Dynamic = true }, listen: true);
        // The last arm is the lying capsule, where Direction 0 means along X. Height includes the
        // round ends: an upright capsule at y = 1.25 reaches down 1 to 0.25. Moved aside to x =
        // 0.6 its surface is at 0.35, out of the probe's reach of 0.3.
        Collider other = shape switch
        {
            "box" => new BoxCollider { Size = Vector3.One },
            "turned box" => new BoxCollider { Size = Vector3.One },
            "capsule" => new CapsuleCollider { Radius = 0.25f, Height = 2f },
            _ => new CapsuleCollider { Radius = 0.25f, Height = 2f, Direction = 0 },
        };
        var n = Body(w, "other", new Vector3(x, y, 0), other);
        // Turning must come before the tick that tests for contact. Unturned, the face would be at
        // x = 0.5 and miss; the half diagonal of 0.707 brings the corner within 0.3.
        if (shape == "turned box") n.LocalRotation = Rotations.FromEuler(0, 0, 45);

        w.Tick(1 / 60f);

        Assert.Equal(touches, probe.GetComponent<Listener>()!.Log.Contains("enter:other"));
    }

    [Fact]
    public void Props_that_are_not_dynamic_never_report_each_other()
    {
        // The centres are 0.5 apart and the sphere's radius is 1, so the shapes do overlap; the
        // missing Dynamic flag is what keeps the log empty.
        using var w = new World();
        Body(w, "a", Vector3.Zero, new SphereCollider { Radius = 1 }, listen: true);
        Body(w, "b", new Vector3(0.5f, 0, 0), new BoxCollider(), listen: true);
        w.Tick(1 / 60f);
        Assert.Empty(w.Find("a")!.GetComponent<Listener>()!.Log);
    }

    [Fact]
    public void A_ray_finds_the_nearest_collider_and_where_it_entered()
    {
        // The far sphere is created before the near box, so returning the first match in creation
        // order would fail. The third collider is nearer in z, but stands 5 to the side with
        // radius 1, so the ray misses it.
        using var w = new World();
        Body(w, "far", new Vector3(0, 0, 10), new SphereCollider { Radius = 1 });
        Body(w, "near", new Vector3(0, 0, 5), new BoxCollider { Size = new Vector3(2, 2, 2) });
        Body(w, "aside", new Vector3(5, 0, 3), new SphereCollider { Radius = 1 });

        Assert.True(w.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("near", hit.Collider.Node.Name);
        // Distance runs to the surface, not the centre: the box is 2 deep at z = 5, so 5 - 1 = 4.
        // The sphere below gives 10 - 1 = 9.
        Assert.Equal(4f, hit.Distance, 4);
        Assert.False(w.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _));
        // The filter must skip the box and let the search go on to the sphere behind it, not end
        // at the first hit.
        Assert.True(w.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var only, filter: c => c.Node.Name == "far"));
        Assert.Equal(9f, only.Distance, 4);
    }

    [Fact]
    public void Steady_contact_checks_allocate_nothing()
    {
        using var w = new World();
        var head = Body(w, "head", Vector3.Zero, new SphereCollider { Radius = 0.3f, Dynamic = true });
        // The 60 props form a grid, x from -5 to 4 and z from -3 to 2, with spheres and boxes
        // alternating along x so that both shape tests run.
        for (int i = 0; i < 60; i++) Body(w, "p" + i, new Vector3(i % 10 - 5, 0, i / 10 - 3), i % 2 == 0 ? new SphereCollider { Radius = 0.3f } : new BoxCollider());
        void Sweep()
        {
            for (int i = 0; i < 300; i++)
            {
                head.LocalPosition = new Vector3(MathF.Sin(i * 0.05f) * 5, 0, MathF.Cos(i * 0.03f) * 3);
                w.Tick(1 / 60f);
            }
        }
        // Both sweeps follow the same path because i restarts at 0, so the second needs no more
        // room than the first already claimed.
        Sweep();   // the contact sets grow to the most pairs touching at once
        // The counter covers this thread only, so other tests' allocations do not disturb it, and
        // work moved to another thread would not be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
