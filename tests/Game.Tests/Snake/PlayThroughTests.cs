using System.Numerics;
using SnakeGame;

namespace Game.Tests.Snake;

/// <summary>
/// Plays shipped levels the way a player does: a finger held on the floor at points computed from what is on
/// the field, through the camera onto the screen. Nothing reaches into the controller.
/// </summary>
public class PlayThroughTests
{
    /// <summary>Room the finger's route keeps round an obstacle's outline.</summary>
    private const float Clearance = 0.6f;

    [Fact]
    public void Level_one_is_played_to_a_win_with_the_finger_alone()
    {
        using var w = new SnakeWorld();
        w.Game.OpenLevel(-1);
        w.Tick();
        Assert.Equal(1, w.Game.currentLevel);
        Assert.Equal(2, w.Snake.bodys.Count);
        int total = w.Game.ballTotalNum;
        Assert.True(total > 0);

        int frames = Play(w, maxSeconds: 90f);

        Assert.True(w.Game.isvictory, $"not won after {frames} frames: {w.Game.triggerBallNum} of {total} balls eaten, wave {w.Game.currentWave}");
        Assert.False(w.Snake.isDeath);
        Assert.Equal(total, w.Game.triggerBallNum);
        Assert.Equal(2 + total, w.Snake.bodys.Count);
        Assert.Single(w.Events.Of(EventDef.EnterLevel));
        Assert.Single(w.Events.Of(EventDef.HideTop));
        Assert.Equal(Enumerable.Range(0, total + 1), w.Events.Of(EventDef.UpdateLevelPro).Select(e => e.Int0));

        w.Release();
        w.TickSeconds(2.2f);
        var reward = Assert.Single(w.Panels);
        Assert.Equal(PanelName.Panel_Gold, reward.Name);
        Assert.Equal(RedType.common, reward.Args[0]);
        // The snake ran on out of the gate.
        Assert.True(w.Snake.Node.Position.Z < LevelGeometry.MinZ);

        ((Action)reward.Args[1])();
        w.Tick();
        Assert.Equal(2, w.Game.currentLevel);
        Assert.Equal(2, DataManager.getLevelNum());
    }

    /// <summary>Holds the finger on the next point of the route each frame until the level is won or lost.</summary>
    private static int Play(SnakeWorld w, float maxSeconds)
    {
        int frames = 0;
        while (!w.Game.isvictory && !w.Snake.isDeath && frames < maxSeconds * 60f)
        {
            var goal = NextGoal(w);
            if (goal is { } g) w.Touch(Route(w, w.Snake.Node.Position, g));
            else w.Release();
            w.Tick();
            frames++;
        }
        return frames;
    }

    /// <summary>The nearest ball left; once they are all eaten, the middle of the end gate.</summary>
    private static Vector3? NextGoal(SnakeWorld w)
    {
        var head = w.Snake.Node.Position;
        var ball = w.Balls.Where(b => b.Node.ActiveInHierarchy)
            .OrderBy(b => Vector3.DistanceSquared(Flat(b.Node.Position), head)).FirstOrDefault();
        if (ball is not null) return Flat(ball.Node.Position);
        var gate = w.Props(PropType.zhongdian).FirstOrDefault(g => g.Node.ActiveInHierarchy);
        return gate is null ? null : Flat(gate.Node.Position);
    }

    /// <summary>
    /// Where to hold the finger: towards the goal, pushed off the obstacles and walls close to the head, one unit
    /// ahead (or on the goal itself once it is that close).
    /// </summary>
    private static Vector3 Route(SnakeWorld w, Vector3 head, Vector3 goal)
    {
        var toGoal = goal - head;
        float distance = toGoal.Length();
        if (distance < 0.05f) return goal;
        var direction = toGoal / distance;
        var push = Vector3.Zero;
        foreach (var p in w.Game.props)
        {
            if (!LevelGeometry.IsCylinder(p.propType) || !p.Node.ActiveInHierarchy) continue;
            var s = p.Node.LocalScale;
            var away = head - Flat(p.Node.Position);
            float gap = away.Length() - LevelGeometry.CylinderRadius(p.propType, s.X, s.Z) - LevelGeometry.HeadRadius;
            if (gap > Clearance + 0.4f || away.LengthSquared() < 1e-6f) continue;
            // Sideways round the obstacle rather than straight back from it.
            var n = Vector3.Normalize(away);
            var tangent = new Vector3(-n.Z, 0f, n.X);
            if (Vector3.Dot(tangent, direction) < 0f) tangent = -tangent;
            float weight = MathF.Max(0f, (Clearance + 0.4f - gap) / (Clearance + 0.4f));
            push += (n * 1.5f + tangent) * weight * 2f;
        }
        float inset = LevelGeometry.RouteInset + 0.15f;
        if (head.X < LevelGeometry.MinX + inset) push.X += 1f;
        if (head.X > LevelGeometry.MaxX - inset) push.X -= 1f;
        if (head.Z < LevelGeometry.MinZ + inset && w.Balls.Any()) push.Z += 1f;
        if (head.Z > LevelGeometry.MaxZ - inset) push.Z -= 1f;
        if (push == Vector3.Zero && distance < 1f) return goal;
        var steer = direction + push;
        if (steer.LengthSquared() < 1e-6f) steer = direction;
        return head + Vector3.Normalize(steer) * MathF.Max(0.8f, MathF.Min(distance, 1.2f));
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
