/*
 * Drives the snake through a SnakeWorld and checks its length, steering, collisions, faces and
 * effects. Tests open a level from Field or a bomb level, fix the number of segments with
 * SetSegments where it matters, start play, act, and then tick frames until the effect has run its
 * course. The list bodys is the snake's logical body, while the segment nodes are pooled: a
 * dropped one is hidden and kept as a spare, so list and visible nodes are checked separately.
 */
using System.Numerics;
using Engine.Physics;
using Engine.UI;
using SnakeGame;
using static Game.Tests.Snake.Levels;

namespace Game.Tests.Snake;

public class SnakeTests
{
    /// <summary>
    /// Builds a separate level for each number, all with the same two balls, so tests can tell
    /// levels apart by number alone.
    /// </summary>
    private static Dictionary<int, LevelModelSnake> Field(params int[] numbers)
    {
        var levels = new Dictionary<int, LevelModelSnake>();
        foreach (var n in numbers) levels[n] = Make(Wave(1, Ball(-1.5f, -2f, 1), Ball(1.5f, -2f, 1)));
        return levels;
    }

    /// <summary>Gives the snake exactly <paramref name="count"/> segments.</summary>
    private static void SetSegments(SnakeWorld w, int count)
    {
        var snake = w.Snake;
        while (snake.bodys.Count > count)
        {
            // ReleaseSegment does not take the segment out of bodys, so it must be removed here as
            // well or the loop would not end. Adding with false puts the segment on at once,
            // without the swallowing ripple.
            snake.ReleaseSegment(snake.bodys[^1]);
            snake.bodys.RemoveAt(snake.bodys.Count - 1);
        }
        while (snake.bodys.Count < count) snake.AddBody(false);
    }

    /// <summary>
    /// Counts visible segment nodes only. A segment that left bodys but stayed on screen would make
    /// this differ from the list's count.
    /// </summary>
    private static int SegmentsShown(SnakeWorld w) =>
        w.Game.SnakeGroup!.Children.Count(n => n.ActiveSelf && n.GetComponent<SnakeBody>() is not null);

    [Fact]
    public void Level_one_starts_with_two_segments_and_other_levels_with_three_to_eight()
    {
        using var w = new SnakeWorld(Field(1, 2));
        w.Open(1);
        Assert.Equal(2, w.Snake.bodys.Count);
        var counts = new HashSet<int>();
        // The length is chosen again at each opening, and forty openings give all six lengths from
        // 3 to 8 a chance to turn up.
        for (int i = 0; i < 40; i++)
        {
            w.Open(2);
            counts.Add(w.Snake.bodys.Count);
        }
        Assert.Equal(Enumerable.Range(3, 6), counts.Order());
        // The body lines up behind the head along +Z, and old segments are reused rather than rebuilt.
        var head = w.Snake.Node.Position;
        Assert.Equal(head.Z + 0.3f, w.Snake.bodys[0].Node.Position.Z, 3);
        Assert.Equal(head.Z + 0.6f, w.Snake.bodys[1].Node.Position.Z, 3);
        Assert.Equal(w.Snake.bodys.Count, SegmentsShown(w));
        // Room for the head, the longest body of eight and one more. Without reuse, forty openings
        // of at least three segments would leave 120 or more nodes.
        Assert.True(w.Game.SnakeGroup!.ChildCount <= 1 + 8 + 1);
    }

    /// <summary>
    /// With more than three segments the bomb takes three (8 leaves 5, 4 leaves 1), with one or two
    /// it takes them all, and with exactly three the body stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 5)]
    public void A_bomb_bursts_segments_off_the_tail(int before, int after)
    {
        var level = Make(Wave(1, Ball(-1.5f, -2f, 1), Prop(PropType.zhadan, 1.5f, 0f, 1)));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [2] = level });
        w.Open(2);
        SetSegments(w, before);
        w.StartPlay();
        var bomb = w.Props(PropType.zhadan).Single();

        bomb.Trigger();
        // The segments go one after another, so two seconds pass before the visible ones are
        // counted.
        w.TickSeconds(2f);

        Assert.Equal(after, w.Snake.bodys.Count);
        Assert.Equal(after, SegmentsShown(w));
        Assert.True(bomb.IsDestroyed);
        Assert.DoesNotContain(bomb, w.Game.props);
    }

    [Fact]
    public void Burst_segments_disappear_one_after_another_with_their_effect_and_are_kept_for_reuse()
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        SetSegments(w, 2);
        w.StartPlay();
        var cut = w.Snake.bodys.ToList();
        // Read after SetSegments, which may itself have added spares.
        int spare = w.Snake.SpareSegments;
        w.Snake.RemoveBody();
        // The list empties at once, while the nodes vanish later, the one nearest the head first.
        Assert.Empty(w.Snake.bodys);
        Assert.All(cut, b => Assert.True(b.isBurst));
        w.Tick(2);
        Assert.False(cut[0].Node.ActiveSelf);
        Assert.True(cut[1].Node.ActiveSelf);
        w.TickSeconds(0.3f);
        Assert.False(cut[1].Node.ActiveSelf);
        w.TickSeconds(2f);
        // A burst segment counts as a spare only after its effect has ended. The last one cut is
        // the first to be used again.
        Assert.Equal(spare + 2, w.Snake.SpareSegments);
        w.Snake.AddBody(false);
        Assert.Same(cut[1], w.Snake.bodys[0]);
    }

    /// <summary>
    /// The hop goes against the sign of the contact's offset on X and Z separately: a contact at
    /// (-1, -1) moves the head by (0.5, 0.5). An offset of zero counts as positive and gives -0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, -0.5f, -0.5f)]
    [InlineData(-1f, 1f, 0.5f, -0.5f)]
    [InlineData(1f, -1f, -0.5f, 0.5f)]
    [InlineData(0f, 0f, -0.5f, -0.5f)]
    public void Touching_an_obstacle_hops_the_head_half_a_unit_away_on_each_axis(float dx, float dz, float ox, float oz)
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        var snake = w.Snake;
        var head = snake.Node.Position;
        var post = w.World.CreateNode("post");
        post.Tag = SnakeTags.Obstacle;
        var other = post.AddComponent(new SphereCollider());
        var own = snake.Node.GetComponent<Collider>()!;

        // The contact is handed over directly, so the result does not depend on the physics step
        // finding one.
        snake.OnContactEnter(new Contact(own, other, head + new Vector3(dx, 0f, dz)));
        Assert.Equal(SnakeFaces.Dizzy, snake.Face);
        Assert.False(snake.tongkong1!.ActiveSelf);
        w.TickSeconds(0.55f);

        Assert.Equal(head + new Vector3(ox, 0f, oz), snake.Node.Position, new Vec3Tolerance(0.001f));
        // The target moves along with the hop; otherwise the head would run back towards its old
        // goal.
        Assert.Equal(snake.targetPos, snake.Node.Position, new Vec3Tolerance(0.001f));
        Assert.Equal(SnakeFaces.Normal, snake.Face);
        Assert.True(snake.tongkong1.ActiveSelf);
    }

    [Fact]
    public void The_head_turns_to_the_touched_point_runs_there_and_then_coasts()
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        var snake = w.Snake;
        var target = new Vector3(1.2f, 0f, 0.5f);
        w.Touch(target);
        w.Tick();
        w.Release();
        // The touch goes through the camera and back to the floor, hence the tolerance. This first
        // touch also starts play.
        Assert.Equal(target, snake.targetPos, new Vec3Tolerance(0.02f));
        Assert.True(w.Game.isStart);
        Assert.True(snake.dingzi!.ActiveSelf == false);
        w.Tick();
        Assert.True(snake.dingzi.ActiveSelf);
        Assert.True(snake.line!.Enabled);

        int frames = 0;
        // Within 0.5 units of the target the snake counts as arrived and begins to coast. The
        // limit of 600 frames stops the loop if it never gets there.
        while (Vector3.Distance(snake.Node.Position, snake.targetPos) > 0.5f && frames < 600) { w.Tick(); frames++; }
        Assert.InRange(frames, 40, 300);
        w.Tick();
        Assert.True(snake.isSlide);
        Assert.False(snake.line.Enabled);
        Assert.True(snake.huan!.ActiveSelf);

        // Coasting runs at a tenth of the speed: 0.3 units a second.
        var from = snake.Node.Position;
        w.TickSeconds(1f);
        Assert.Equal(0.3f, Vector3.Distance(from, snake.Node.Position), 2);
        Assert.False(snake.huan.ActiveSelf);
        // The body keeps its spacing behind the head.
        Assert.InRange(Vector3.Distance(snake.Node.Position, snake.bodys[0].Node.Position), 0.2f, 0.45f);
    }

    [Fact]
    public void A_finger_on_the_interface_neither_moves_nor_steers_the_snake()
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        w.StartPlay();
        var snake = w.Snake;
        var cover = w.World.CreateNode("cover", w.World.Find("Canvas"));
        // Stretched over the whole canvas, the image lies under the finger wherever the touch
        // lands.
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent<Image>();
        w.Tick();
        var target = snake.targetPos;
        var at = snake.Node.Position;

        w.Touch(new Vector3(-2f, 0f, 2f));
        w.Tick(30);

        // Compared exactly, since thirty frames under the cover must not change the target or the
        // position at all.
        Assert.Equal(target, snake.targetPos);
        Assert.Equal(at, snake.Node.Position);
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("pause", false)]
    [InlineData("win", false)]
    public void The_swallowing_ripple_adds_the_new_segment_only_if_play_goes_on(string interruption, bool added)
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        SetSegments(w, 4);
        w.StartPlay();
        // The new segment is not in the list yet; it is added when the ripple ends. The
        // interruption below comes before any frame has run, and the four old segments must return
        // to their rest scale in every case.
        w.Snake.AddBody(true);
        switch (interruption)
        {
            case "pause": w.Game.isPause = true; break;
            case "win": w.Game.PassLevel(); break;
        }
        w.TickSeconds(1f);
        Assert.Equal(added ? 5 : 4, w.Snake.bodys.Count);
        Assert.All(w.Snake.bodys.Take(4), b => Assert.Equal(SnakeBody.RestScale, b.Node.LocalScale));
    }

    [Fact]
    public void Eating_opens_and_closes_the_mouth_and_swells_the_head()
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        w.StartPlay();
        var faces = new List<string>();
        w.Snake.AddBody(true);
        float tallest = 0f;
        for (int i = 0; i < 80; i++)
        {
            // Sampled before each tick, because the mouth shapes and the swelling pass within the
            // 80 frames and are over by the last one.
            faces.Add(w.Snake.Face);
            tallest = MathF.Max(tallest, w.Snake.Node.LocalScale.Y);
            w.Tick();
        }
        Assert.Contains(SnakeFaces.MouthOpen, faces);
        Assert.Contains(SnakeFaces.MouthClosed, faces);
        Assert.Equal(SnakeFaces.Normal, faces[^1]);
        Assert.Equal(11f, tallest, 1);
        Assert.Equal(SnakeGame.Snake.HeadScale, w.Snake.Node.LocalScale);
    }

    [Fact]
    public void A_dead_snake_shows_only_the_dead_face_and_its_body_drifts()
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        w.StartPlay();
        var before = w.Snake.bodys.Select(b => b.Node.Position).ToList();
        w.Game.Failure();
        // Once the snake is dead, a request for another face is ignored.
        w.Snake.SetFace(SnakeFaces.Normal);
        Assert.Equal(SnakeFaces.Dead, w.Snake.Face);
        Assert.False(w.Snake.tongkong2!.ActiveSelf);
        w.TickSeconds(0.6f);
        for (int i = 0; i < before.Count; i++)
        {
            var moved = w.Snake.bodys[i].Node.Position - before[i];
            // A segment drifts by the same amount on X and Z, at most 0.3 either way. The extra
            // 0.0001 absorbs rounding.
            Assert.Equal(moved.X, moved.Z, 4);
            Assert.InRange(MathF.Abs(moved.X), 0f, 0.3001f);
        }
        Assert.True(w.Snake.fsys is { ActiveSelf: true });
    }

    [Fact]
    public void After_a_win_the_snake_runs_on_twenty_units_at_its_boosted_speed_with_its_body()
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        w.StartPlay();
        w.TickSeconds(0.5f);
        var snake = w.Snake;
        // Taken before PassLevel, because winning sets a new target 20 units beyond the old one.
        var goal = snake.targetPos + new Vector3(0f, 0f, -20f);
        w.Game.PassLevel();
        var start = snake.Node.Position;
        w.TickSeconds(1f);
        Assert.Equal(6f, snake.speed);
        Assert.InRange(Vector3.Distance(start, snake.Node.Position), 5.5f, 6.05f);
        // Five seconds at speed 6 would cover 30 units, more than the run needs, so the head must
        // have arrived.
        w.TickSeconds(4f);
        Assert.True(Vector3.Distance(snake.Node.Position, goal) <= 0.25f);
        Assert.True(snake.Node.Position.Z < -10f);
        Assert.All(snake.bodys, b => Assert.True(b.Node.Position.Z < -8f));
    }

    [Fact]
    public void The_magnet_effect_shows_round_the_mouth_while_the_magnet_lasts()
    {
        using var w = new SnakeWorld(Field(2));
        w.Open(2);
        w.StartPlay();
        w.Game.AddBuff(BuffType.CT, null, 3f);
        var effect = w.Snake.xitie_01;
        Assert.NotNull(effect);
        Assert.Same(w.Snake.Node.GetChild(0), effect!.Parent);
        Assert.Equal(new Vector3(3f), effect.LocalScale);
        w.Game.RepelBuff(BuffType.CT);
        // The effect is removed on the next frame, not inside RepelBuff.
        w.Tick();
        Assert.True(effect.IsDestroyed);
        Assert.Null(w.Snake.xitie_01);
    }
}
