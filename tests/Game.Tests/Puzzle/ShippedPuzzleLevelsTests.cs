/*
 * Loads each puzzle level from its JSON beside the test binaries and checks it in two ways. One
 * theory follows the listed items as a path, the other gives PuzzleSolver only the open cells and
 * the start and checks the path it returns. Two facts look at the boards as a series and at
 * searches that end in null. The files count rows and columns from 1, the solver from 0.
 */
using SnakeGame;

namespace Game.Tests.Puzzle;

/// <summary>Every shipped puzzle level is a sound one-stroke puzzle, and a solver that never reads the listed order solves it.</summary>
public sealed class ShippedPuzzleLevelsTests
{
    public static TheoryData<int> AllLevels => new(Enumerable.Range(1, PuzzleLevels.MaxLevel));

    /// <summary>
    /// A missing file throws from the read, and a null from Parse becomes an exception that names
    /// the level.
    /// </summary>
    private static LevelModel Load(int level) =>
        PuzzleLevels.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "PuzzleLevel", $"level{level}.json")))
        ?? throw new InvalidOperationException($"level {level} maps to nothing");

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_level_is_a_path_over_its_grid(int level)
    {
        var model = Load(level);
        var items = model.items!;
        Assert.InRange(model.rowTotal, 1, 12);
        Assert.InRange(model.columnTotal, 1, 10);
        Assert.True(items.Count >= 2, "at least two items");
        // Numbers must run 1 to n in list order, so the loop below can compare neighbours by
        // position.
        Assert.Equal(Enumerable.Range(1, items.Count), items.Select(i => i.index));
        Assert.All(items, i =>
        {
            Assert.InRange(i.row, 1, model.rowTotal);
            Assert.InRange(i.column, 1, model.columnTotal);
        });
        Assert.Equal(items.Count, items.Select(i => (i.row, i.column)).Distinct().Count());
        for (int k = 1; k < items.Count; k++)
            Assert.True(Math.Abs(items[k].row - items[k - 1].row) + Math.Abs(items[k].column - items[k - 1].column) == 1,
                $"items {k} and {k + 1} are not side by side");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void A_solver_that_knows_only_the_open_cells_and_the_start_solves_the_level(int level)
    {
        var model = Load(level);
        var open = new bool[model.rowTotal, model.columnTotal];
        foreach (var i in model.items!) open[i.row - 1, i.column - 1] = true;
        var start = model.items.Single(i => i.index == 1);

        var path = PuzzleSolver.Solve(open, start.row - 1, start.column - 1);

        Assert.NotNull(path);
        Assert.Equal((start.row - 1, start.column - 1), path[0]);
        // Equal counts with and without duplicates mean that no cell is visited twice; as all of
        // them are open, every open cell is covered.
        Assert.Equal(model.items.Count, path.Distinct().Count());
        Assert.Equal(model.items.Count, path.Count);
        Assert.All(path, p => Assert.True(open[p.Row, p.Column]));
        for (int k = 1; k < path.Count; k++)
            Assert.Equal(1, Math.Abs(path[k].Row - path[k - 1].Row) + Math.Abs(path[k].Column - path[k - 1].Column));
    }

    [Fact]
    public void Boards_grow_from_small_ones_to_ten_wide_ones_with_holes()
    {
        var models = Enumerable.Range(1, PuzzleLevels.MaxLevel).Select(Load).ToList();
        Assert.True(models.Take(5).All(m => m.columnTotal <= 4 && m.rowTotal <= 4));
        // Models are in level order, so this starts at level 111.
        Assert.True(models.Skip(110).All(m => m.columnTotal == 10));
        Assert.True(models.Skip(110).All(m => m.items!.Count < m.rowTotal * m.columnTotal), "the large boards have holes");
    }

    [Fact]
    public void A_grid_with_no_covering_path_has_no_solution()
    {
        // A 2 x 2 block with a tail: from the tail's far end every path leaves a corner behind.
        var open = new bool[3, 3];
        foreach (var (r, c) in new[] { (0, 0), (0, 1), (1, 0), (1, 1), (2, 1), (0, 2), (2, 0) }) open[r, c] = true;
        Assert.Null(PuzzleSolver.Solve(open, 2, 1));
        // From (1, 1) a covering path does exist: (2,1), (2,0), (1,0), (0,0), (0,1), (0,2). The
        // null here comes from the budget of one.
        Assert.Null(PuzzleSolver.Solve(open, 1, 1, budget: 1));
    }
}
