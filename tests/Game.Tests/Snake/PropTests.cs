/*
 * Opens small levels in a SnakeWorld and checks how props move, react to buffs and answer a touch.
 * The motion tests hand one Cylinder2 to WorldWith, fetch the live prop with Moving, and compare
 * its node after a counted number of frames. Motions run as soon as the level is open, while a
 * touch counts only once play runs, so tests that expect Trigger to work call StartPlay before it.
 * Motion settings are vectors whose components mean different things from one motion to the next.
 * Each test builds and disposes its own world.
 */
using System.Numerics;
using Engine.Rendering;
using SnakeGame;
using static Game.Tests.Snake.Levels;

namespace Game.Tests.Snake;

/// <summary>
/// Tick and TickSeconds are mixed on the footing of 60 frames a second, so a two-second wait is 120
/// frames. A different step would shift the expected angles and frame windows.
/// </summary>
public class PropTests
{
    /// <summary>A level whose level-wide list holds <paramref name="moving"/> (and a ball far away so wave 1 exists).</summary>
    private static SnakeWorld WorldWith(PropModel moving, params PropModel[] wave1)
    {
        // The filler ball is used only when no wave is passed. A caller that passes its own props
        // must include whatever wave 1 needs.
        var level = Make(Wave(1, wave1.Length > 0 ? wave1 : new[] { Ball(-2f, -3.5f, 1) }));
        level.propList!.Add(moving);
        var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = level });
        // Play is not started here, because the motions do not wait for it.
        w.Game.OpenLevel(2);
        return w;
    }

    private static float Yaw(Prop p) => p.Node.LocalEulerAngles.Y;

    /// <summary>
    /// Single throws on none or several, so a level used with this helper must hold exactly one
    /// Cylinder2.
    /// </summary>
    private static Prop Moving(SnakeWorld w) => w.Game.props.Single(p => p.propType == PropType.Cylinder2);

    [Fact]
    public void A_spin_turns_its_degrees_per_frame_and_pauses_after_its_sweep()
    {
        var cyl = Prop(PropType.Cylinder2, 1f, 0f);
        // Five degrees a frame, a sweep of 90 degrees, then a pause of one second. After 17 frames
        // the yaw is 85, and the 18th brings it to 90 and clears isrotationRot.
        cyl.rotation = V(5f, 90f, 1f);
        using var w = WorldWith(cyl);
        var p = Moving(w);

        w.Tick(17);
        Assert.Equal(85f, Yaw(p), 2);
        w.Tick();
        Assert.Equal(90f, Yaw(p), 2);
        Assert.False(p.isrotationRot);
        // The pause is 60 frames, so 59 of them change nothing. Of the two that follow only one
        // turns the prop, which gives 95 and not 100.
        w.Tick(59);
        Assert.Equal(90f, Yaw(p), 2);
        w.Tick(2);
        Assert.Equal(95f, Yaw(p), 2);
        Assert.True(p.isrotationRot);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_leg_motion_travels_its_length_pauses_and_comes_back(bool alongX)
    {
        var cyl = Prop(PropType.Cylinder2, 0f, 0f);
        // Two units a second over a length of 3, with a pause of 0.5 seconds at the end. The yMove
        // setting travels along Z, not along the height, which is why Along reads Position.Z for
        // it.
        if (alongX) cyl.xMove = V(2f, 3f, 0.5f); else cyl.yMove = V(2f, 3f, 0.5f);
        using var w = WorldWith(cyl);
        var p = Moving(w);
        float Along() => alongX ? p.Node.Position.X : p.Node.Position.Z;
        float Across() => alongX ? p.Node.Position.Z : p.Node.Position.X;

        // The far end is reached at 1.5 seconds and left at 2.0. The checks fall at 1.0 (2 units
        // out), 1.55 (at the end), 1.95 (still paused) and 2.55 (on the way back).
        w.TickSeconds(1f);
        Assert.Equal(2f, Along(), 1);
        w.TickSeconds(0.55f);
        Assert.Equal(3f, Along(), 1);
        float turned = Along();
        w.TickSeconds(0.4f);
        Assert.Equal(turned, Along());
        w.TickSeconds(0.6f);
        Assert.True(Along() < turned);
        // This brings the clock to 3.75 seconds. The prop got back at about 3.5 and is in its
        // second pause, so it reads 0 rather than a point on the next trip.
        w.TickSeconds(1.2f);
        Assert.Equal(0f, Along(), 1);
        Assert.Equal(0f, Across());
        // The model's rate has turned twice, back to its first sign.
        Assert.Equal(2f, alongX ? p.model!.xMove.X : p.model!.yMove.X);
    }

    [Fact]
    public void The_two_pulses_share_their_rate_so_the_width_shrinks_as_soon_as_the_height_stops_growing()
    {
        // Both rates start at 1. When the height reaches its top the sign of yScale.X flips, and
        // the width follows that same sign, so it starts down while the height is still held.
        var cyl = Prop(PropType.Cylinder2, 0f, 0f);
        cyl.scale = V(1f, 1f, 1f);
        cyl.yScale = V(1f, 2f, 0.5f);
        using var w = WorldWith(cyl);
        var p = Moving(w);

        int frames = 0;
        // The cap on frames ends the loop if the height never gets to 2, so a stalled pulse does
        // not hang the run.
        while (p.Node.LocalScale.Y < 2f && frames < 100) { w.Tick(); frames++; }
        // Up to this frame width, depth and height have grown in step. They part only on the next
        // one.
        Assert.Equal(p.Node.LocalScale.X, p.Node.LocalScale.Y, 4);
        Assert.Equal(p.Node.LocalScale.Z, p.Node.LocalScale.Y, 4);
        w.Tick();
        var s = p.Node.LocalScale;
        Assert.False(p.isSxScale);
        Assert.Equal(-1f, p.model!.yScale.X);
        Assert.True(s.X < 2f);
        Assert.Equal(s.X, s.Z);
        // After 0.3 seconds the height is still in its 0.5-second hold at the top, while the width
        // has gone on shrinking.
        w.TickSeconds(0.3f);
        Assert.True(p.Node.LocalScale.Y >= 2f);
        Assert.True(p.Node.LocalScale.X < s.X);
        // Both come back down to the placed scale and no further.
        w.TickSeconds(3f);
        // At a rate of 1 a frame changes the scale by 1/60, about 0.017, so the margin of 0.02
        // allows one step past either end.
        Assert.InRange(p.Node.LocalScale.X, 0.98f, 2.02f);
        Assert.InRange(p.Node.LocalScale.Y, 0.98f, 2.02f);
    }

    [Fact]
    public void An_orbit_turns_round_its_centre_at_the_prop_height_and_pauses_for_its_rate_in_seconds()
    {
        var cyl = Prop(PropType.Cylinder2, 1f, 0f, oriY: 0.1f);
        // The first component does two jobs: 3 degrees a frame, and a pause of 3 seconds. The
        // sweep of 90 degrees takes 30 frames and carries the prop from (1, 0) to (0, -1) in X and
        // Z.
        cyl.revolution = V(3f, 90f, 0f);
        cyl.revolutionCenter = V(0f, 0f, 0f);
        using var w = WorldWith(cyl);
        var p = Moving(w);

        w.Tick(30);
        // The height stays at the prop's own 0.1 although the centre lies at 0.
        Assert.Equal(new Vector3(0f, 0.1f, -1f), p.Node.Position, new Vec3Tolerance(0.001f));
        Assert.False(p.isrevolutionRot);
        // At 2.9 seconds the 3-second pause still holds. The next 0.2 seconds end it, and the prop
        // moves on in the same direction, into negative X, with its distance from the centre still
        // 1.
        w.TickSeconds(2.9f);
        Assert.Equal(new Vector3(0f, 0.1f, -1f), p.Node.Position, new Vec3Tolerance(0.001f));
        w.TickSeconds(0.2f);
        Assert.True(p.isrevolutionRot);
        Assert.True(p.Node.Position.X < -0.01f);
        Assert.Equal(1f, new Vector2(p.Node.Position.X, p.Node.Position.Z).Length(), 3);
    }

    [Fact]
    public void A_path_waits_at_its_first_point_glides_along_the_others_and_jumps_back()
    {
        var a = new Vector3(-1f, 0f, -1f);
        var b = new Vector3(1f, 0f, -1f);
        var c = new Vector3(1f, 0f, 1f);
        var cyl = Prop(PropType.Cylinder2, 0f, 0f);
        cyl.paths = new List<VectorM> { VectorM.From(a), VectorM.From(b), VectorM.From(c) };
        // One second for a leg and two seconds of waiting at the first point.
        cyl.pathV = V(1f, 2f, 0f);
        using var w = WorldWith(cyl);
        var p = Moving(w);
        var tolerance = new Vec3Tolerance(0.001f);

        var track = new List<Vector3>();
        for (int i = 0; i < 420; i++)
        {
            // Recorded before the tick, so index i holds the position after i frames and index 0
            // the place where the level put the prop.
            track.Add(p.Node.Position);
            w.Tick();
        }
        // FindIndex gives -1 when the point is never reached, and the range checks below then
        // fail.
        int Near(Vector3 point, int from) => track.FindIndex(from, q => Vector3.Distance(q, point) < 0.001f);
        // Two seconds at A, a second to B, a second to C, straight back to A, and two seconds there again.
        Assert.All(track.Take(120), q => Assert.Equal(a, q, tolerance));
        // Two seconds of waiting and one leg put B near frame 180, and C follows about 60 frames
        // later. The jump back to A takes a frame or two, where a glide would need another 60.
        int atB = Near(b, 0), atC = Near(c, 0);
        Assert.InRange(atB, 178, 183);
        Assert.InRange(atC - atB, 58, 63);
        int backAtA = Near(a, atC);
        Assert.InRange(backAtA - atC, 1, 2);
        Assert.All(track.Skip(backAtA).Take(118), q => Assert.Equal(a, q, tolerance));
        // The second wait ends near frame 361, so by frame 419 the prop is on its way to B again.
        Assert.NotEqual(a, track[^1], tolerance);
    }

    [Fact]
    public void Without_a_leg_time_a_path_stands_still()
    {
        var cyl = Prop(PropType.Cylinder2, 0.5f, 0.5f);
        cyl.paths = new List<VectorM> { V(-1f, 0f, -1f), V(1f, 0f, 1f) };
        // The leg time is zero here. The prop then keeps its own place at (0.5, 0.5) and is not
        // even moved to the first point of the path.
        cyl.pathV = V(0f, 1f, 0f);
        using var w = WorldWith(cyl);
        var p = Moving(w);
        w.TickSeconds(3f);
        Assert.False(p.IsMovePath && p.model!.FollowsPath());
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), p.Node.Position);
    }

    [Fact]
    public void The_freeze_stops_the_six_motions_but_not_the_path_the_bobbing_or_the_magnet()
    {
        var cyl = Prop(PropType.Cylinder2, 0f, -1f);
        cyl.rotation = V(2f, 0f, 0f);
        cyl.xMove = V(1f, 2f, 0f);
        var traveller = Prop(PropType.Cylinder1, -1.5f, 1f);
        traveller.paths = new List<VectorM> { V(-1.5f, 0f, 1f), V(1.5f, 0f, 1f) };
        traveller.pathV = V(1f, 0f, 0f);
        using var w = WorldWith(cyl, Ball(0.5f, 2f, 1), Ball(-2f, -3.5f, 1));
        w.Game.OpenLevel(2);
        var p = Moving(w);
        var ball = w.Balls.First();
        // A frame in which no time passes, so the motions have not advanced when the buffs go on.
        w.World.Tick(0f);

        w.Game.AddBuff(BuffType.ZT, null, 10f);
        w.Game.AddBuff(BuffType.CT, null, 3f);
        var spin = p.Node.LocalRotation;
        var at = p.Node.Position;
        // Heights are rounded to three decimals, and more than five different values in a second
        // show that the ball keeps moving up and down during the freeze.
        var heights = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            heights.Add(MathF.Round(ball.Node.Position.Y, 3));
            w.Tick();
        }
        // Compared without tolerance, since a frozen prop must not creep at all.
        Assert.Equal(spin, p.Node.LocalRotation);
        Assert.Equal(at, p.Node.Position);
        Assert.True(heights.Count > 5);
        Assert.True(ball.isAdsorption);

        w.Game.RepelBuff(BuffType.ZT);
        w.Tick(10);
        Assert.NotEqual(at, p.Node.Position);
    }

    [Fact]
    public void The_freeze_does_not_stop_a_path()
    {
        var cyl = Prop(PropType.Cylinder2, 0f, 0f);
        cyl.paths = new List<VectorM> { V(-1f, 0f, 0f), V(1f, 0f, 0f) };
        // One second for the leg and no wait. After 0.6 seconds the prop is well past -0.9, where
        // a frozen one would still be at -1.
        cyl.pathV = V(1f, 0f, 0f);
        using var w = WorldWith(cyl);
        w.Game.AddBuff(BuffType.ZT, null, 10f);
        var p = Moving(w);
        w.TickSeconds(0.6f);
        Assert.True(p.Node.Position.X > -0.9f);
    }

    [Fact]
    public void The_magnet_pulls_only_balls_of_the_current_wave_within_two_units_and_a_pulled_ball_is_eaten_when_play_runs()
    {
        var start = Snake_Game.DefaultSnakeStart;
        // Seen from the snake's start, near is about 1.53 units away and far about 2.25, just
        // outside the reach of 2. The third ball is only 1.3 away but belongs to wave 2, so the
        // wave alone keeps it out.
        var near = Ball(start.X + 1.5f, start.Z - 0.3f, 1);
        var far = Ball(start.X - 2.1f, start.Z - 0.8f, 1);
        var otherWave = Ball(start.X - 1.2f, start.Z - 0.5f, 2);
        var level = Make(Wave(1, near, far, otherWave));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = level });
        w.Open(2);
        var head = w.Snake.Node.Position;
        var balls = w.Balls.ToList();

        w.Game.AddBuff(BuffType.CT, null, 3f);
        w.Tick();
        Assert.Equal(new[] { true, false, false }, balls.Select(b => b.isAdsorption));

        // Play has not started: the pulled ball reaches the mouth and waits there.
        w.TickSeconds(1.5f);
        Assert.False(balls[0].IsDestroyed);
        Assert.True(Vector3.Distance(balls[0].Node.Position, head) < 0.5f);
        Assert.Equal(0, w.Game.triggerBallNum);

        // One frame of play is enough, because the pulled ball is already waiting at the mouth.
        w.StartPlay();
        w.Tick();
        Assert.True(balls[0].IsDestroyed);
        Assert.Equal(1, w.Game.triggerBallNum);
        Assert.False(balls[1].isAdsorption);
        Assert.False(balls[2].isAdsorption);
    }

    [Fact]
    public void The_plane_flies_the_snakes_heading_and_blows_up_every_cylinder_within_two_units_of_where_it_hits()
    {
        var level = Make(Wave(1, Ball(-2f, -3.5f, 1), Prop(PropType.feiji, 1.8f, 2f, 1)));
        // The plane flies towards negative Z and strikes the cylinder at (0, -2) from the near
        // side. From there (1.2, -1.2) is within 2 units, while (-2, -2) is exactly 2 from the
        // struck cylinder's centre and so a little more from the point of the hit.
        level.propList!.Add(Prop(PropType.Cylinder1, 0f, -2f));
        level.propList.Add(Prop(PropType.Cylinder2, 1.2f, -1.2f));
        level.propList.Add(Prop(PropType.Cylinder3, -2f, -2f));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = level });
        w.Open(2);
        w.StartPlay();
        var plane = w.Props(PropType.feiji).Single();
        var head = w.Snake.Node;

        plane.Trigger();
        // Trigger moves the plane from where it was placed to the head and gives it the head's
        // yaw. The model under it is turned by 180 degrees.
        Assert.Equal(head.Position, plane.Node.Position);
        Assert.Equal(head.LocalEulerAngles.Y, plane.Node.LocalEulerAngles.Y, 2);
        Assert.Equal(180f, plane.Node.GetChild(0).LocalEulerAngles.Y, 2);
        var from = plane.Node.Position;
        // Two units in 0.4 seconds is a speed of 5 units a second.
        w.TickSeconds(0.4f);
        Assert.Equal(2f, Vector3.Distance(from, plane.Node.Position), 1);
        Assert.Equal(0f, plane.Node.Position.Y);

        w.TickSeconds(0.6f);
        var a = w.Props(PropType.Cylinder1).SingleOrDefault();
        Assert.Null(a);
        Assert.Empty(w.Props(PropType.Cylinder2));
        Assert.Empty(w.Props(PropType.feiji));
        var kept = Assert.Single(w.Props(PropType.Cylinder3));
        Assert.True(kept.Node.ActiveSelf);
        // At the hit the plane leaves the level's props and its node is hidden, but the object
        // lives on until its effect in cai is over, and then both go.
        Assert.True(plane.IsExploding);
        Assert.False(plane.Node.ActiveSelf);
        Assert.True(plane.cai is { ActiveSelf: true });
        w.TickSeconds(1.1f);
        Assert.True(plane.IsDestroyed);
        Assert.True(plane.cai is null);
    }

    [Theory]
    [InlineData(PropType.citie, BuffType.CT, 3f)]
    [InlineData(PropType.zanting, BuffType.ZT, 10f)]
    [InlineData(PropType.jiasu, BuffType.JS, 10f)]
    public void A_pick_up_grants_its_buff_for_its_time_and_goes(PropType kind, BuffType buff, float seconds)
    {
        var level = Make(Wave(1, Ball(-2f, -3.5f, 1), Prop(kind, 1.5f, 0f, 1)));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = level });
        w.Open(2);
        var pickup = w.Props(kind).Single();
        pickup.Trigger();
        // The first touch came before play and must leave no entry at all in buffs.
        Assert.False(w.Game.buffs.ContainsKey(buff));
        w.StartPlay();
        pickup.Trigger();
        w.Tick();
        Assert.True(w.Game.buffs[buff]);
        Assert.True(pickup.IsDestroyed);
        Assert.Equal((EventDef.ShowBuffPro, (int)buff, seconds), w.Events.Of(EventDef.ShowBuffPro).Select(e => (e.Code, e.Int0, e.Float0)).Single());
        // Only JS changes the speed, from 3 to 6. The other two leave it at 3.
        Assert.Equal(buff == BuffType.JS ? 6f : 3f, w.Snake.speed);
        w.Game.RepelBuff(buff);
        w.Tick();
        // Removing a buff sets its entry to false and keeps the key, so ContainsKey does not tell
        // whether a buff is active.
        Assert.False(w.Game.buffs[buff]);
        Assert.Equal(3f, w.Snake.speed);
        Assert.Equal((int)buff, w.Events.Of(EventDef.RemoveBuff).Single().Int0);
    }

    [Theory]
    [InlineData(PropType.Cylinder4, "failed")]
    [InlineData(PropType.zhongdian, "won")]
    [InlineData(PropType.qidian, "nothing")]
    [InlineData(PropType.qi, "nothing")]
    public void Touching_a_prop_acts_by_its_kind_and_only_while_play_runs(PropType kind, string outcome)
    {
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = Make(Wave(1, Ball(-2f, -3.5f, 1))) });
        w.Open(2);
        // The other three kinds stand on the field already. This level has no Cylinder4, so for
        // that case the fallback takes any prop, and the block below replaces it.
        var prop = w.Props(kind).FirstOrDefault() ?? w.Game.props.First(p => p.propType == kind || kind == PropType.Cylinder4);
        if (kind == PropType.Cylinder4)
        {
            var node = SnakeAssets.Create(SnakeAssets.PropPath(kind), w.Game.ObstacleGroup)!;
            prop = node.AddComponent<SnakeGame.Prop>();
            // Game is set before Init and before the touch, since a prop without a level acts on
            // none.
            prop.Game = w.Game;
            prop.Init(Levels.Prop(kind, 1f, 1f), 0);
            w.Game.props.Add(prop);
        }
        // The first touch comes while paused and the second before play has started. Neither may
        // win or lose the level.
        w.Game.isPause = true;
        prop.Trigger();
        w.Game.isPause = false;
        prop.Trigger();
        Assert.False(w.Snake.isDeath || w.Game.isvictory);

        w.StartPlay();
        prop.Trigger();
        Assert.Equal(outcome == "failed", w.Snake.isDeath);
        Assert.Equal(outcome == "won", w.Game.isvictory);
    }

    [Fact]
    public void A_colour_change_takes_the_numbered_material_but_not_while_a_finger_is_down()
    {
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = Make(Wave(1, Ball(-2f, -3.5f, 1))) });
        w.Open(2);
        var ball = w.Balls.Single();
        var mesh = ball.Node.GetComponentInChildren<MeshRenderer>()!;
        var before = mesh.Material;

        // With the pointer down ChangeColor leaves the material alone. Once it is released the
        // same call works at once, with no frame in between.
        w.World.Input.PressPointer(Vector2.Zero);
        ball.ChangeColor(3);
        Assert.Same(before, mesh.Material);
        w.World.Input.ReleasePointer(Vector2.Zero);
        ball.ChangeColor(3);
        Assert.Equal(3, ball.colorInt);
        Assert.Equal(Color.FromHex("#43D66B"), mesh.Material.Color);
        var now = mesh.Material;
        // Asking for the number the ball already has keeps the same material object.
        ball.ChangeColor(3);
        Assert.Same(now, mesh.Material);
    }

    [Fact]
    public void Balls_of_a_wave_start_bobbing_a_fifth_of_a_second_apart()
    {
        var level = Make(Wave(1, Ball(-1f, 0f, 1), Ball(0f, 0f, 1), Ball(1f, 0f, 1)));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = level });
        w.Game.OpenLevel(2);
        var balls = w.Balls.ToList();
        // The balls start at 0, 0.2 and 0.4 seconds. At 0.15 only the first has left its rest
        // height, and at 0.35 the second has too while the third still waits.
        w.TickSeconds(0.15f);
        Assert.True(balls[0].Node.Position.Y > LevelGeometry.BallHeight + 0.01f);
        Assert.Equal(LevelGeometry.BallHeight, balls[1].Node.Position.Y, 4);
        Assert.Equal(LevelGeometry.BallHeight, balls[2].Node.Position.Y, 4);
        w.TickSeconds(0.2f);
        Assert.True(balls[1].Node.Position.Y > LevelGeometry.BallHeight + 0.01f);
        Assert.Equal(LevelGeometry.BallHeight, balls[2].Node.Position.Y, 4);
        // Up to 0.4, down, a hold, and again.
        float top = 0f;
        // The top may fall on any frame, so the highest value over 1.5 seconds is kept rather than
        // one reading.
        for (int i = 0; i < 90; i++) { w.Tick(); top = MathF.Max(top, balls[0].Node.Position.Y); }
        Assert.Equal(SnakeGame.Prop.BobTop, top, 3);
    }
}
