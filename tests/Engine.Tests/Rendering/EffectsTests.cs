/*
 * Exercises particle emitters, trails, keyframe animation and line renderers through a real World,
 * with no rendering. Each test hangs one component on a node, advances the world in steps of 1/60
 * s, and reads the component's public state or the node's transform. Expected values follow from
 * the step count, so a changed step changes the ranges asserted here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public class EffectsTests
{
    private static void Run(World w, float seconds)
    {
        // Rounding keeps a product that lands just under a whole number from losing a frame; 0.2 s
        // gives 12 ticks.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) w.Tick(1f / 60f);
    }

    [Fact]
    public void A_burst_lets_out_its_particles_at_once_and_they_all_die_within_their_life()
    {
        using var w = new World();
        var e = w.CreateNode("fx").AddComponent(new ParticleEmitter { Burst = 30, Lifetime = 0.5f });
        e.Play();
        Assert.Equal(30, e.Particles.Length);
        // 0.2 s is below the shortest life, 0.75 * 0.5 = 0.375 s, and the 0.7 s reached later is
        // past the longest, 0.625 s.
        Run(w, 0.2f);
        Assert.True(e.IsAlive);
        Assert.False(e.IsPlaying);
        Run(w, 0.5f);   // lives are 0.75 to 1.25 times the lifetime
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_until_stopped()
    {
        using var w = new World();
        var e = w.CreateNode("fx").AddComponent(new ParticleEmitter { Burst = 0, Rate = 60, Lifetime = 10f, MaxParticles = 500 });
        e.Play();
        Run(w, 1f);
        // The shortest life is 7.5 s and the cap is 500, so neither deaths nor the cap can hide a
        // wrong rate in these two seconds.
        Assert.InRange(e.Particles.Length, 58, 61);
        e.Stop();
        Run(w, 1f);
        Assert.InRange(e.Particles.Length, 58, 61);
    }

    [Fact]
    public void A_trail_keeps_the_points_of_its_time_oldest_first()
    {
        using var w = new World();
        var node = w.CreateNode("mover");
        var trail = node.AddComponent(new Trail { Time = 0.25f });
        for (int i = 0; i < 60; i++)
        {
            node.LocalPosition = new Vector3(i, 0, 0);
            w.Tick(1f / 60f);
        }
        // 0.25 s at 60 ticks a second is 15 points, with one either way for rounding.
        Assert.InRange(trail.Count, 14, 16);
        Assert.True(trail.Get(0).Point.X < trail.Get(trail.Count - 1).Point.X);
        // The newest point is the position set just before the last tick, so the trail samples
        // within that tick.
        Assert.Equal(59f, trail.Get(trail.Count - 1).Point.X);
    }

    [Fact]
    public void A_looping_clip_interpolates_between_its_keys_and_starts_over()
    {
        using var w = new World();
        var node = w.CreateNode("hand");
        var animator = node.AddComponent<KeyframeAnimator>();
        animator.Add(new AnimationClip("tap", loop: true,
            new Keyframe(0f, Vector3.Zero, Vector3.Zero, Vector3.One),
            new Keyframe(0.5f, new Vector3(0, -1, 0), Vector3.Zero, new Vector3(0.8f)),
            new Keyframe(1f, Vector3.Zero, Vector3.Zero, Vector3.One)));
        Assert.True(animator.Play("tap"));
        Run(w, 0.25f);
        Assert.Equal(-0.5f, node.LocalPosition.Y, 2);
        // 1.25 s in all wraps to 0.25 s in the one-second clip, again halfway between the keys at
        // 0 and 0.5.
        Run(w, 1f);
        Assert.Equal(-0.5f, node.LocalPosition.Y, 2);
        Assert.True(animator.IsPlaying);
        Assert.False(animator.Play("missing"));
    }

    [Fact]
    public void A_local_line_follows_its_node()
    {
        using var w = new World();
        var node = w.CreateNode("line");
        node.LocalPosition = new Vector3(1, 0, 0);
        var line = node.AddComponent(new LineRenderer { UseWorldSpace = false });
        line.SetPosition(1, new Vector3(0, 0, 2));
        Assert.Equal(new Vector3(1, 0, 2), line.WorldPoint(1));
    }
}
