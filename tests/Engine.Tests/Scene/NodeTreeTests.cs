/*
 * Covers the node tree: searching by name and path, activity passed down from parents, world
 * transforms, Euler conversion, and the ban on cycles. The trees are built directly in a World and
 * read back without a tick, so these results must be up to date as soon as a property is set.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tests.Scene;

public class NodeTreeTests
{
    [Fact]
    public void Find_searches_depth_first_below_the_node_including_inactive_ones()
    {
        using var world = new World();
        var root = world.CreateNode("root");
        var a = world.CreateNode("a", root);
        var hidden = world.CreateNode("target", a);
        world.CreateNode("target", root);
        a.SetActive(false);

        // Node a was created before the second target, so its whole branch is searched first and
        // the deeper target wins.
        Assert.Same(hidden, root.Find("target"));
        // A node is not a match for its own search.
        Assert.Null(hidden.Find("target"));
        Assert.Same(hidden, world.Find("target"));
        Assert.Same(hidden, root.FindChildPath("a/target"));
    }

    [Fact]
    public void Activity_follows_the_hierarchy_and_reaches_components()
    {
        using var world = new World();
        var journal = new List<string>();
        var parent = world.CreateNode("parent");
        var child = world.CreateNode("child", parent);
        child.AddComponent(new Probe(journal, "p"));
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        child.SetActive(false);
        parent.SetActive(true);   // the child stays off by itself: no hook
        child.SetActive(true);

        // Four SetActive calls give two entries, since hooks follow changes of the effective state
        // and not of the node's own flag.
        Assert.Equal(new[] { "p.disabled", "p.enabled" }, journal);
    }

    [Fact]
    public void World_transform_combines_the_parent_chain()
    {
        using var world = new World();
        var parent = world.CreateNode("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Rotations.FromEuler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateNode("child", parent);
        // Scaling makes this (0, 0, 2), the turn makes it (2, 0, 0), and the parent's position
        // makes it (12, 0, 0).
        child.LocalPosition = new Vector3(0, 0, 1);

        // Turning 90 degrees about Y carries +Z onto +X.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        // Setting the world position runs the chain backwards: less the parent's position it is
        // (0, 4, 0), the turn about Y leaves it alone, and halving gives (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        AssertClose(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(58, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 120, 200)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        // Compares rotations and not angles, because different angles can give the same rotation;
        // Abs is needed as q and -q are the same turn too.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Rotations.ToEuler(q)}");
    }

    [Fact]
    public void A_node_cannot_become_the_child_of_its_descendant()
    {
        using var world = new World();
        var a = world.CreateNode("a");
        var b = world.CreateNode("b", a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
