/*
 * Checks how puzzle progress is saved through DataManager, and how GameOptions.Parse reads or
 * refuses the demo mode.
 */
using SnakeGame;

namespace Game.Tests.Puzzle;

/// <summary>The puzzle keeps its place under a key of its own, and replaying a lower level never lowers it.</summary>
public sealed class PuzzleStoreTests
{
    /// <summary>
    /// The stored value is written straight to the preferences, so it can start above the played
    /// level or below zero. The snake level is set to 4 beforehand to show that saving puzzle
    /// progress leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(7, 3, 7)]
    [InlineData(7, 8, 8)]
    [InlineData(-2, 1, 1)]
    public void The_saved_puzzle_level_only_climbs(int stored, int played, int kept)
    {
        using var w = new TestWorld();
        w.World.Prefs.SetInt(DataManager.KEY_PUZZLE_LEVEL, stored);
        w.World.Prefs.SetInt(DataManager.KEY_LEVEL_NUN, 4);
        DataManager.SetPuzzleLevelNum(played);
        Assert.Equal(kept, DataManager.getPuzzleLevelNum());
        Assert.Equal(4, DataManager.getLevelNum());
    }

    /// <summary>
    /// Both spellings of the option are accepted, and autoplay without a mode falls back to snake.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay", "--mode", "puzzle" }, DemoMode.Puzzle)]
    [InlineData(new[] { "--autoplay", "--mode=snake" }, DemoMode.Snake)]
    [InlineData(new[] { "--autoplay" }, DemoMode.Snake)]
    public void The_demo_mode_chooses_its_game(string[] args, DemoMode mode) =>
        Assert.Equal(mode, GameOptions.Parse(args).Mode);

    /// <summary>
    /// The first case has a valid mode and fails only for lack of --autoplay.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--mode", "puzzle" }, "--mode goes with --autoplay")]
    [InlineData(new[] { "--autoplay", "--mode", "cards" }, "--mode needs snake or puzzle")]
    public void A_wrong_demo_mode_is_refused(string[] args, string message) =>
        Assert.StartsWith(message, Assert.Throws<OptionsException>(() => GameOptions.Parse(args)).Message);
}
