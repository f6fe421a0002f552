using System.Numerics;
using SnakeGame;
using static Game.Tests.Snake.Levels;

namespace Game.Tests.Snake;

/// <summary>
/// A revived snake stands where the level started and waits for the player's touch, as at the level's start: a
/// drum just ahead of it, which killed it the first time, does not kill it again while the player reaches for the
/// mouse (before, it slid on into the drum with no input).
/// </summary>
public sealed class ReviveGraceTests
{
    /// <summary>A drum straight down the field from the start place, one ball away to the side.</summary>
    private static LevelModelSnake DrumAhead()
    {
        var start = Snake_Game.DefaultSnakeStart;
        var level = Make(Wave(1, Ball(-2.5f, start.Z - 4f, 1)));
        level.propList!.Add(Prop(PropType.Cylinder5, 0f, start.Z - 1.2f));
        return level;
    }

    [Fact]
    public void The_revived_snake_waits_for_a_touch_and_the_drum_ahead_does_not_kill_it_meanwhile()
    {
        using var w = new SnakeWorld(new Dictionary<int, LevelModelSnake> { [4] = DrumAhead() });
        w.Open(4);
        w.StartPlay();
        w.TickSeconds(3f);
        Assert.True(w.Snake.isDeath, "the drum ahead did not end the first try");
        Assert.Single(w.Panels, p => p.Name == PanelName.Panel_Failure);

        // As the failure panel's revive does: the panel goes, then the snake lives again.
        PanelMgr.GetInstance.DestroyPanel(PanelName.Panel_Failure);
        w.Game.Resurrection();
        w.TickSeconds(5f);

        Assert.False(w.Snake.isDeath);
        Assert.False(w.Game.isStart);
        Assert.Equal(w.Snake.oriPos, w.Snake.Node.Position);
        Assert.Single(w.Panels, p => p.Name == PanelName.Panel_Failure);

        // The player's touch, off to the side of the drum, sets the snake going again.
        w.Touch(w.Snake.oriPos + new Vector3(-2f, 0f, -1f));
        w.Tick();
        w.Release();
        w.TickSeconds(1f);
        Assert.True(w.Game.isStart);
        Assert.False(w.Snake.isDeath);
        Assert.NotEqual(w.Snake.oriPos, w.Snake.Node.Position);
    }
}
