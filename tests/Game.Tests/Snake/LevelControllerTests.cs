/*
 * Drives Snake_Game through SnakeWorld, which serves levels from a dictionary and records events,
 * panels and log lines. A test opens a level, usually starts play, and then eats balls with
 * AddBody or ends the level with PassLevel or Failure. Eating the last ball of a wave builds the
 * next one, and eating the last of the level raises the end gate. Delays and slides run on the
 * world's clock, so they show only after ticks.
 */
using System.Numerics;
using SnakeGame;
using static Game.Tests.Snake.Levels;

namespace Game.Tests.Snake;

public class LevelControllerTests
{
    /// <summary>
    /// Five balls in waves of 2, 1 and 2, a total that the end-gate test counts on. The object is
    /// static and shared, so tests that edit a level make their own.
    /// </summary>
    private static readonly Dictionary<int, LevelModelSnake> ThreeWaves = new()
    {
        [5] = Make(
            Wave(1, Ball(-1f, 1f, 1), Ball(1f, 1f, 1)),
            Wave(2, Ball(0f, 0f, 2)),
            Wave(3, Ball(-1f, -1f, 3), Ball(1f, -1f, 3))),
    };

    [Theory]
    [InlineData(7, 7)]
    [InlineData(105, 105)]
    [InlineData(106, 105)]
    [InlineData(500, 105)]
    public void A_requested_level_above_the_last_opens_the_last(int requested, int opened)
    {
        // Only the level expected to open is in the dictionary, so 106 and 500 find a file only
        // when they are lowered to 105.
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [opened] = ThreeWaves[5] });
        w.Open(requested);
        Assert.Equal(opened, w.Game.currentLevel);
        Assert.Equal((EventDef.LevelUpdate, opened), w.Events.Seen.Where(e => e.Code != EventDef.ClearBuff).Select(e => (e.Code, e.Int0)).First());
    }

    [Fact]
    public void Minus_one_opens_the_saved_level_and_the_balls_of_every_wave_are_counted_but_not_the_level_wide_ones()
    {
        // One ball in wave 1 and two in wave 2, since qiu_2 counts as a ball and citie does not.
        // The level-wide ball added next would make four, but the expected total stays at three.
        var level = Make(Wave(1, Ball(0f, 1f, 1), Prop(PropType.citie, 1f, 1f, 1)), Wave(2, Ball(0f, 0f, 2), Prop(PropType.qiu_2, 1f, 0f, 2)));
        level.propList!.Add(Ball(-1.5f, 0f, 0));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [12] = level });
        DataManager.SetLevelNum(12);

        w.Open(-1);

        Assert.Equal(12, w.Game.currentLevel);
        Assert.Equal(3, w.Game.ballTotalNum);
        // The exact order matters: the level number first, then the top bar, then progress at 0 of
        // 3.
        Assert.Equal(new[] { (EventDef.LevelUpdate, 12, -1), (EventDef.ShowTop, -1, -1), (EventDef.UpdateLevelPro, 0, 3) },
            w.Events.Seen.Where(e => e.Code != EventDef.ClearBuff).Select(e => (e.Code, e.Int0, e.Int1)));
        // A ball of the level-wide list is built outside the count and cleared away with the other balls when wave 1 is built.
        Assert.Single(w.Balls);
    }

    /// <summary>
    /// Bands are thirty levels wide and change at 30 and 60. Level 90 would begin a fourth band but
    /// stays in the third.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(59, 2)]
    [InlineData(60, 3)]
    [InlineData(89, 3)]
    [InlineData(90, 3)]
    [InlineData(105, 3)]
    public void Each_band_of_levels_has_its_own_floor_ball_and_prop_textures(int level, int band)
    {
        var doc = Make(Wave(1, Ball(0f, 0f, 1)));
        doc.propList!.Add(Prop(PropType.Cylinder1, 1.5f, 0f));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [level] = doc });
        w.Open(level);

        Assert.Equal(band, w.Game.index);
        Assert.Equal("Prop/Img/ic_ba" + band, SnakeAssets.FirstMesh(w.Game.Panel!)!.Material.MainTexture);
        Assert.Equal("Prop/Img/qiu_" + band, SnakeAssets.FirstMesh(w.Balls.Single().Node)!.Material.MainTexture);
        // Either of the band's two textures may be picked, so the pattern accepts both.
        Assert.Matches("^Prop/Img/" + band + "/[12]$", SnakeAssets.FirstMesh(w.Props(PropType.Cylinder1).Single().Node)!.Material.MainTexture);
        // The flag has no texture of its own in any band.
        Assert.Null(SnakeAssets.FirstMesh(w.Props(PropType.qi).Single().Node)!.Material.MainTexture);
    }

    [Fact]
    public void Eating_a_wave_builds_the_next_and_removes_balls_left_over_from_the_one_before()
    {
        var level = Make(Wave(1, Ball(-1f, 1f, 1), Ball(1f, 1f, 1)), Wave(2, Ball(0f, 0f, 2)));
        level.waveList![0].propList!.Add(Ball(1.5f, 2f, 2)); // a ball of wave 1's list that the magnet would not pull
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [3] = level });
        w.Open(3);
        w.StartPlay();
        // Balls are counted by the list that holds them, not by their own wave number, so the
        // extra one makes three.
        Assert.Equal(3, w.Game.waveBallNum);

        // A copy, because eating a ball changes the live set.
        var first = w.Balls.ToList();
        w.Game.AddBody(first[0]);
        w.Game.AddBody(first[1]);
        // Two of the three counted balls are eaten, so the wave is not over yet.
        Assert.Equal(1, w.Game.currentWave);
        w.Game.AddBody(first[2]);

        Assert.Equal(2, w.Game.currentWave);
        var now = w.Balls.Single();
        Assert.Equal(2, now.wave);
        // The two numbers of a ball become X and Z; the height is the same constant for balls.
        Assert.Equal(new Vector3(0f, LevelGeometry.BallHeight, 0f), now.oriPos);
    }

    [Fact]
    public void Waves_follow_their_numbers_not_their_order_and_a_missing_number_is_skipped()
    {
        var level = Make(Wave(4, Ball(0f, -2f, 4)), Wave(1, Ball(0f, 1f, 1)), Wave(2, Ball(0f, 0f, 2)));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [3] = level });
        w.Open(3);
        w.StartPlay();
        var seen = new List<int>();
        // The cap of five ends the loop if a wave were built again and again.
        while (w.Balls.Any() && seen.Count < 5)
        {
            var ball = w.Balls.Single();
            seen.Add(ball.wave);
            w.Game.AddBody(ball);
        }
        // Wave 3 does not exist, so the search goes on from 2 to 4.
        Assert.Equal(new[] { 1, 2, 4 }, seen);
    }

    [Fact]
    public void A_wave_without_props_builds_nothing_and_no_later_wave_follows()
    {
        // Wave 2 is present but has a null list, unlike a number that is missing altogether. The
        // search stops on it, and with no ball to eat nothing moves play on to wave 3.
        var level = Make(Wave(1, Ball(0f, 1f, 1)), new WaveModel { wave = 2, propList = null }, Wave(3, Ball(0f, 0f, 3)));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [3] = level });
        w.Open(3);
        w.StartPlay();
        w.Game.AddBody(w.Balls.Single());
        Assert.Empty(w.Balls);
        Assert.Equal(2, w.Game.currentWave);
    }

    [Fact]
    public void The_search_gives_up_past_the_largest_wave_number()
    {
        var level = Make(Wave(2, Ball(0f, 1f, 2)));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [3] = level });
        w.Open(3);
        // Opening starts the search at 1, finds no such wave and settles on 2.
        Assert.Equal(2, w.Game.currentWave);
        // Three lies past the largest number, so CreateWave builds nothing and leaves currentWave
        // as it was.
        w.Game.currentWave = 3;
        w.Game.CreateWave();
        Assert.Empty(w.Balls);
        Assert.Equal(3, w.Game.currentWave);
    }

    [Fact]
    public void Eating_the_last_ball_raises_the_end_gate_and_the_flag_once_and_builds_no_further_wave()
    {
        using var w = new SnakeWorld(ThreeWaves);
        w.Open(5);
        w.StartPlay();
        // Gate and flag are built with the level but stay inactive until the last ball is eaten.
        var gate = w.Props(PropType.zhongdian).Single();
        var flag = w.Props(PropType.qi).Single();
        Assert.False(gate.Node.ActiveSelf);
        Assert.False(flag.Node.ActiveSelf);

        // First is asked anew on each pass, because the balls of waves 2 and 3 exist only after
        // the wave before them is eaten.
        for (int i = 0; i < 5; i++) w.Game.AddBody(w.Balls.First());
        Assert.True(gate.Node.ActiveSelf);
        Assert.True(flag.Node.ActiveSelf);
        // Checked before any tick: the gate starts its slide at Z -8, while the flag already
        // stands at the gate's final place.
        Assert.Equal(-8f, gate.Node.Position.Z, 3);
        Assert.Equal(gate.oriPos.Z, flag.Node.Position.Z, 3);

        w.TickSeconds(1.2f);
        Assert.Equal(gate.oriPos.Z, gate.Node.Position.Z, 3);
        // After the slide the flag rests one unit further up the field than the gate.
        Assert.Equal(gate.oriPos.Z + 1f, flag.Node.Position.Z, 3);
        Assert.Single(w.Events.Of(EventDef.HideTop));
        // One report of zero at opening and one after each ball, all out of five.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, w.Events.Of(EventDef.UpdateLevelPro).Select(e => e.Int0));
        Assert.All(w.Events.Of(EventDef.UpdateLevelPro), e => Assert.Equal(5, e.Int1));
        Assert.Single(w.Props(PropType.qi));
        Assert.Empty(w.Balls);
        // The flag points the hand at itself.
        Assert.True(w.Game.hand is { ActiveSelf: true });
    }

    [Fact]
    public void A_level_without_a_flag_gets_one_at_its_end_gate()
    {
        var level = Make(Wave(1, Ball(0f, 0f, 1)));
        // Make puts a flag in the level-wide list, so it has to be taken out to reach the case
        // where the game creates one.
        level.propList!.RemoveAll(p => p.propType == PropType.qi);
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [4] = level });
        w.Open(4);
        w.StartPlay();
        w.Game.AddBody(w.Balls.Single());
        var flag = w.Props(PropType.qi).Single();
        // 330 degrees is a tilt of -30 about X. Angles read back from a rotation are not exact,
        // hence the tolerance.
        Assert.Equal(new Vector3(330f, 0f, 0f), flag.Node.LocalEulerAngles, new Vec3Tolerance(0.01f));
        Assert.Equal(new Vector3(2f), flag.Node.LocalScale);
        Assert.True(flag.Node.ActiveSelf);
    }

    [Fact]
    public void Winning_twice_in_one_frame_opens_one_reward_and_the_snake_runs_on()
    {
        using var w = new SnakeWorld(ThreeWaves);
        w.Open(5);
        w.StartPlay();
        var target = w.Snake.targetPos;
        w.Game.PassLevel();
        w.Game.PassLevel();
        Assert.True(w.Game.isvictory);
        Assert.True(w.Game.isPause);
        Assert.False(w.Game.isStart);
        // The target moves on by 20 once. A second PassLevel that took effect would have moved it
        // by 40.
        Assert.Equal(target.Z - 20f, w.Snake.targetPos.Z, 3);

        // The reward is due about two seconds after the win: none at 1.9, exactly one at 2.2.
        w.TickSeconds(1.9f);
        Assert.Empty(w.Panels);
        w.TickSeconds(0.3f);
        Assert.Equal(PanelName.Panel_Gold, Assert.Single(w.Panels).Name);
        Assert.True(w.Game.sys is { ActiveSelf: true });
    }

    [Fact]
    public void The_reward_carries_the_common_envelope_and_an_action_that_opens_the_next_level()
    {
        // Level 6 has to exist, because the reward's action opens the level after the current one.
        var levels = new Dictionary<int, LevelModelSnake> { [5] = ThreeWaves[5], [6] = Make(Wave(1, Ball(0f, 0f, 1))) };
        using var w = new SnakeWorld(levels);
        w.Open(5);
        w.StartPlay();
        w.Game.PassLevel();
        w.TickSeconds(2.1f);
        var args = Assert.Single(w.Panels).Args;
        // The panel receives the envelope kind first and the action to run on closing second, so
        // the order of the arguments is part of the contract.
        Assert.Equal(RedType.common, args[0]);
        ((Action)args[1])();
        Assert.Equal(6, w.Game.currentLevel);
        Assert.False(w.Game.isvictory);
        Assert.False(w.Game.isPause);
        Assert.Equal(6, DataManager.getLevelNum());
    }

    [Fact]
    public void Replaying_an_earlier_level_does_not_lower_the_saved_level()
    {
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [3] = ThreeWaves[5], [9] = ThreeWaves[5] });
        // The saved level only rises: opening 3 leaves 7, opening 9 raises it to 9, and opening 3
        // again leaves 9.
        DataManager.SetLevelNum(7);
        w.Open(3);
        Assert.Equal(7, DataManager.getLevelNum());
        w.Open(9);
        Assert.Equal(9, DataManager.getLevelNum());
        w.Open(3);
        Assert.Equal(9, DataManager.getLevelNum());
    }

    [Fact]
    public void A_failure_kills_the_snake_once_opens_the_failure_panel_after_a_second_and_revival_stands_ready()
    {
        using var w = new SnakeWorld(ThreeWaves);
        w.Open(5);
        w.StartPlay();
        w.Game.Failure();
        w.Game.Failure();
        Assert.True(w.Snake.isDeath);
        Assert.True(w.Game.isPause);
        // The panel is due one second after the death: nothing at 0.9, one panel at 1.1 despite
        // the two calls.
        w.TickSeconds(0.9f);
        Assert.Empty(w.Panels);
        w.TickSeconds(0.2f);
        Assert.Equal(PanelName.Panel_Failure, Assert.Single(w.Panels).Name);
        Assert.Empty(w.Panels[0].Args);

        w.Game.Resurrection();
        Assert.False(w.Snake.isDeath);
        Assert.False(w.Game.isPause);
        // Play goes on with the player's next touch, as at the level's start.
        Assert.False(w.Game.isStart);
        Assert.Equal(w.Snake.oriPos, w.Snake.Node.Position);
        // The snake faces down the field, so its body lies towards higher Z: the first part 0.3
        // behind the head, the second 0.55, and so on by 0.25.
        for (int i = 0; i < w.Snake.bodys.Count; i++)
            Assert.Equal(w.Snake.oriPos.Z + 0.3f + 0.25f * i, w.Snake.bodys[i].Node.Position.Z, 3);
    }

    [Fact]
    public void A_reward_still_due_when_another_level_opens_is_dropped()
    {
        using var w = new SnakeWorld(ThreeWaves);
        w.Open(5);
        w.StartPlay();
        w.Game.PassLevel();
        w.TickSeconds(1f);
        // One second into the two-second wait. Opening even the same level again must cancel the
        // pending reward, and the next two seconds run well past the time it was due.
        w.Game.OpenLevel(5);
        w.TickSeconds(2f);
        Assert.Empty(w.Panels);
    }

    [Fact]
    public void A_touch_on_the_floor_of_a_level_left_for_the_menu_does_not_start_it()
    {
        using var w = new SnakeWorld(ThreeWaves);
        w.Open(5);
        w.Game.BackMain();
        w.Tick();
        Assert.Single(w.Events.Of(EventDef.Update_Main));
        // A touch on the floor is what normally starts a level, so this shows that being back in
        // the menu blocks it.
        w.Touch(new Vector3(0f, 0f, 0f));
        w.Tick(3);
        Assert.False(w.Game.isStart);
        Assert.Empty(w.Events.Of(EventDef.EnterLevel));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_space_key_skips_to_the_next_wave_only_in_test_builds(bool testBuild, int wave)
    {
        using var w = new SnakeWorld(ThreeWaves);
        // Set in both cases, so the result does not depend on what the static held before.
        MainLogic._Instance = new MainLogic { isTest = testBuild };
        w.Open(5);
        w.World.Input.PressKey(Engine.Input.Key.Space);
        w.Tick();
        Assert.Equal(wave, w.Game.currentWave);
    }

    [Fact]
    public void A_missing_level_file_with_no_level_to_go_to_logs_builds_nothing_and_still_places_the_snake()
    {
        // With a level that reads, the player is taken there instead (UnreadableLevelTests).
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake>());
        w.Open(5);
        w.Open(44);
        Assert.Contains(w.LogLines.Lines, l => l.Text == "CreateScene error : Level/level44");
        Assert.Empty(w.Game.props);
        // With no start gate to stand in front of, the snake goes to the default start.
        Assert.Equal(Snake_Game.DefaultSnakeStart, w.Snake.Node.Position);
        // The requested number is kept even though its file could not be read.
        Assert.Equal(44, w.Game.currentLevel);
    }

    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(6f, 1.1f, -1.1f)]
    public void On_a_tall_screen_the_start_gate_moves_up_and_the_end_gate_down(float size, float startShift, float endShift)
    {
        using var w = new SnakeWorld(ThreeWaves, orthographicSize: size);
        w.Open(5);
        Assert.Equal(LevelGeometry.StartGateZ + startShift, w.Props(PropType.qidian).Single().oriPos.Z, 3);
        Assert.Equal(LevelGeometry.EndGateZ + endShift, w.Props(PropType.zhongdian).Single().oriPos.Z, 3);
        Assert.Equal(LevelGeometry.EndGateZ + endShift, w.Props(PropType.qi).Single().oriPos.Z, 3);
        // The node named top lies at negative Z and moves with the end gate, from -6.6 to -7.7.
        // The one named bottom moves the other way by the same 1.1, from 5.1 to 6.2.
        Assert.Equal(size == 6f ? -7.7f : -6.6f, w.Game.top!.Position.Z, 3);
        Assert.Equal(size == 6f ? 6.2f : 5.1f, w.Game.bottom!.Position.Z, 3);
        // The snake stands one unit in front of the gate, facing down the field.
        Assert.Equal(w.Props(PropType.qidian).Single().oriPos.Z - 1f, w.Snake.Node.Position.Z, 3);
        Assert.Equal(180f, w.Snake.Node.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Starting_play_slides_the_start_gate_away_and_is_announced_once()
    {
        using var w = new SnakeWorld(ThreeWaves);
        w.Open(5);
        w.StartPlay();
        // StartPlay has already begun the level, so this second start must not send EnterLevel
        // again.
        w.Game.StartGame();
        w.TickSeconds(5.1f);
        Assert.Single(w.Events.Of(EventDef.EnterLevel));
        Assert.Equal(10f, w.Props(PropType.qidian).Single().Node.Position.Z, 3);
    }

    [Fact]
    public void Level_one_guides_with_a_hand_sliding_from_the_highest_ball_to_the_lowest()
    {
        var level = Make(Wave(1, Ball(0f, -1f, 1), Ball(1f, 2f, 1), Ball(-1f, 0.5f, 1)), Wave(2, Ball(0f, 1f, 2)));
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [1] = level });
        w.Open(1);
        // Highest means greatest Z. The path takes the balls of the current wave sorted downwards,
        // without the ball of wave 2.
        Assert.Equal(new[] { 2f, 0.5f, -1f }, w.Game.handPath.Select(p => p.Z));
        var hand = w.Game.hand!;
        Assert.True(hand.ActiveSelf);
        // The hand's first child shows only while it taps on a single ball, not while it slides.
        Assert.False(hand.GetChild(0).ActiveSelf);
        // The hand is set off from its ball by -0.4 in X and 0.95 in Z, at height 1: the ball at
        // (1, 2) puts it at (0.6, 1, 2.95).
        var first = new Vector3(1f - 0.4f, 1f, 2f + 0.95f);
        var last = new Vector3(0f - 0.4f, 1f, -1f + 0.95f);
        var seen = new List<Vector3>();
        for (int i = 0; i < 130; i++)
        {
            // Recorded before the tick, so entry 0 is the place right after opening.
            seen.Add(hand.Position);
            w.Tick();
        }
        // Half a second on the first ball, a one-second slide to the last, and again from the first.
        Assert.All(seen.Take(30), p => Assert.Equal(first, p, new Vec3Tolerance(0.001f)));
        int arrived = seen.FindIndex(p => Vector3.Distance(p, last) < 0.001f);
        // At 60 ticks a second, 30 ticks of waiting and 60 of sliding arrive at about entry 90.
        // The two on either side allow for rounding.
        Assert.InRange(arrived, 88, 92);
        Assert.Equal(first, seen[arrived + 2], new Vec3Tolerance(0.001f));

        // Eating all three balls builds wave 2, whose single ball lies at Z 1.
        foreach (var ball in w.Balls.ToList()) w.Game.AddBody(ball);
        // A single ball: the hand taps on it.
        Assert.Equal(1f + 0.95f, w.Game.hand!.Position.Z, 3);
        Assert.True(w.Game.hand.GetChild(0).ActiveSelf);
    }
}

/// <summary>
/// Compares vectors by the distance between them, not axis by axis; a distance equal to the
/// tolerance still counts as equal. LevelEffectsTests uses it too.
/// </summary>
internal sealed class Vec3Tolerance : IEqualityComparer<Vector3>
{
    private readonly float _tolerance;

    public Vec3Tolerance(float tolerance) => _tolerance = tolerance;

    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= _tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash, and nearby ones can differ in every bit, so
    /// one constant serves for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
