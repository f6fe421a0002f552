/*
 * Checks the fallback for a level that cannot be loaded. Each case gives SnakeWorld a Level folder
 * holding only the readable levels, opens a number absent from it, then compares the level
 * reached, the ball count, the tip and the logged error.
 */
using Engine.Logging;
using SnakeGame;
using static Game.Tests.Snake.Levels;

namespace Game.Tests.Snake;

/// <summary>A level whose file cannot be read takes the player to the nearest level that reads, with a tip.</summary>
public class UnreadableLevelTests
{
    private static LevelModelSnake OneBall() => Make(Wave(1, Ball(0f, 1f, 1)));

    /// <summary>
    /// A later level wins however far off: from 4 the game goes to 9 when only 9 reads. It turns
    /// back, to 2, when nothing later reads, and stays on 4 when nothing does.
    /// </summary>
    public static TheoryData<string, int[], int, int, string> Cases => new()
    {
        // what, levels that read, level opened, level played, tip
        { "the next level reads", [5], 4, 5, "第4关加载失败，进入下一关" },
        { "a later level reads", [9], 4, 9, "第4关加载失败，进入下一关" },
        { "only an earlier level reads", [2], 4, 2, "第4关加载失败，进入下一关" },
        { "the last level is damaged", [104], 105, 104, "第105关加载失败，进入下一关" },
        { "no level reads", [], 4, 4, LevelFiles.NoLevelTip },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_is_told_and_plays_a_level_that_reads(string what, int[] readable, int opened, int played, string tip)
    {
        using var w = new SnakeWorld(readable.ToDictionary(n => n, _ => OneBall()));
        w.Open(opened);

        Assert.True(played == w.Game.currentLevel, what);
        // Each readable level holds one ball, so a count of 1 shows the fallback level was built,
        // not just numbered.
        Assert.Equal(readable.Length == 0 ? 0 : 1, w.Game.ballTotalNum);
        Assert.Equal(tip, TipText());
        Assert.Contains(w.LogLines.Lines, l => l.Level == LogLevel.Error && l.Text == "CreateScene error : Level/level" + opened);
    }

    private static string? TipText()
    {
        var tip = LogicMgr.GetInstance?.GetLogic<LogicTips>().LastTips;
        return tip?.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)?.Value;
    }
}
