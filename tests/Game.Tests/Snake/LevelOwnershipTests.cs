/*
 * Checks that play state belongs to one level controller. Both tests open level 2 in a SnakeWorld,
 * then set beside it either a second Snake_Game or objects that have no level. Ownership travels
 * through the Game property, which the helpers and tests set by hand after AddComponent; left
 * unset or null, the object must run its frames without touching the open level.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Resources;
using SnakeGame;
using static Game.Tests.Snake.Levels;

namespace Game.Tests.Snake;

/// <summary>The snake, the props and the buff bar answer to the level that made them, and to none when made outside one.</summary>
public class LevelOwnershipTests
{
    /// <summary>
    /// One static model serves both tests, so an edit made to it in one would show in the other.
    /// The key 2 is the level number given to Open.
    /// </summary>
    private static readonly Dictionary<int, LevelModelSnake> TwoBalls = new()
    {
        [2] = Make(Wave(1, Ball(-1.5f, -2f, 1), Ball(1.5f, -2f, 1))),
    };

    /// <summary>A buff bar item with none of its parts: it only counts down.</summary>
    private static BuffUI BareBarItem(SnakeWorld w, Snake_Game? level)
    {
        // The node carries nothing but the component, so Init finds no parts. Passing null for the
        // level gives an item whose countdown ends on its own.
        var item = w.World.CreateNode("trs_buff").AddComponent<BuffUI>();
        item.Init();
        item.Game = level;
        return item;
    }

    [Fact]
    public void A_second_level_controller_made_later_takes_nothing_from_the_first_levels_play()
    {
        // The second controller exists before Open builds the field, so anything that looked up
        // the newest controller would report to the wrong one.
        using var w = new SnakeWorld(TwoBalls);
        var field = ResourceMgr.GetInstance.CreateObject(SnakeAssets.SceneTemplate, true)!;
        field.Position = new Vector3(100f, 0f, 0f);
        var other = field.AddComponent<Snake_Game>();
        w.Open(2);

        w.StartPlay();
        Assert.True(w.Game.isStart);
        Assert.False(other.isStart);

        w.Balls.First().Trigger();
        w.Tick();
        Assert.Equal((1, 0), (w.Game.triggerBallNum, other.triggerBallNum));

        // Buff and bar item both get 0.5 seconds, so 0.6 seconds is enough for ZT to be gone.
        w.Game.AddBuff(BuffType.ZT, null, 0.5f);
        BareBarItem(w, w.Game).ShowBuff(BuffType.ZT, 0.5f);
        w.TickSeconds(0.6f);
        Assert.False(w.Game.IsZT());
        Assert.Empty(other.buffs);

        var cylinder = SnakeAssets.Create(SnakeAssets.PropPath(PropType.Cylinder1), w.Game.ObstacleGroup)!.AddComponent<SnakeGame.Prop>();
        cylinder.Game = w.Game;
        cylinder.Init(Prop(PropType.Cylinder1, 3f, 3f), 0);
        cylinder.Trigger();
        Assert.True(w.Snake.isDeath);
        Assert.True(w.Game.isPause);
        Assert.False(other.isPause);
    }

    [Fact]
    public void A_prop_a_snake_and_a_bar_item_made_outside_a_level_act_on_no_level_and_fail_no_frame()
    {
        using var w = new SnakeWorld(TwoBalls);
        w.Open(2);
        w.StartPlay();
        // Ten seconds outlasts the test: if the stray item's 0.5-second countdown reached this
        // level, IsZT would turn false at the end.
        w.Game.AddBuff(BuffType.ZT, null, 10f);

        var ball = SnakeAssets.Create(SnakeAssets.PropPath(PropType.qiu), w.Game.PropGroup)!.AddComponent<SnakeGame.Prop>();
        ball.Init(Ball(0f, 1f, 1), 0);
        ball.isAdsorption = true;
        ball.Trigger();

        var stray = ResourceMgr.GetInstance.Load<Template>(SnakeAssets.HeadTemplate, true)!.Instantiate(w.World).AddComponent<SnakeGame.Snake>();
        var strayAt = new Vector3(3f, 0f, 3f);
        stray.InitCreate(strayAt, Snake_Game.SnakeStartAngles);
        // Counted before AddBody(true), so a ripple that finished without a level would show as an
        // extra segment.
        int segments = stray.bodys.Count;
        stray.AddBody(true);

        var item = BareBarItem(w, null);
        item.ShowBuff(BuffType.ZT, 0.5f);

        w.Touch(new Vector3(1f, 0f, 1f));
        w.TickSeconds(1f);

        Assert.False(ball.IsDestroyed);
        Assert.Equal(new Vector2(0f, 1f), new Vector2(ball.Node.Position.X, ball.Node.Position.Z));
        Assert.Equal(0, w.Game.triggerBallNum);
        Assert.Equal(strayAt, stray.Node.Position);
        Assert.Equal(segments, stray.bodys.Count);
        Assert.True(item.isEnd);
        Assert.True(w.Game.IsZT());
        Assert.DoesNotContain(w.LogLines.Lines, l => l.Level == LogLevel.Error);
    }
}
