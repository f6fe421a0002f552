using System.Numerics;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Puzzle;

/// <summary>The board's path rules under the pointer: what a touch selects, flashes, cuts back or ignores, and when a level is solved.</summary>
public sealed class BoardTests
{
    public static TheoryData<int, int, (int, int)[]> TouchesAwayFromTheFront => new()
    {
        // From the start (1,1) of the 3 x 3 board: two along the row, the far corner, a diagonal neighbour.
        { 1, 3, [(1, 2), (2, 1)] },
        { 3, 3, [(1, 2), (2, 1)] },
        { 2, 2, [(1, 2), (2, 1)] },
    };

    [Theory]
    [MemberData(nameof(TouchesAwayFromTheFront))]
    public void A_touch_not_next_to_the_front_selects_nothing_and_flashes_the_free_neighbours(int row, int column, (int, int)[] flashing)
    {
        using var w = new PuzzleWorld(2);
        w.Press(row, column);

        Assert.Equal(new[] { (1, 1) }, w.PathCells);
        Assert.False(w.Cell(row, column).isSelected);
        var flashed = w.Board.boxs.Where(b => b.isFlashing).Select(b => (b.row, b.column)).OrderBy(p => p).ToArray();
        Assert.Equal(flashing, flashed);
        Assert.All(w.Board.boxs.Where(b => b.isFlashing), b => Assert.True(b.img_red!.Node.ActiveSelf));

        // The pulse grows to 1.1 and back over 0.6 s; then the red is hidden and the cell takes the finger again.
        w.Seconds(0.3f);
        Assert.True(w.Cell(1, 2).img_red!.Node.LocalScale.X > 1.05f);
        w.Seconds(0.4f);
        Assert.All(w.Board.boxs.Where(b => !b.isSelected), b => Assert.False(b.isFlashing || b.img_red!.Node.ActiveSelf));
    }

    [Fact]
    public void A_flashing_cell_ignores_the_finger()
    {
        using var w = new PuzzleWorld(2);
        w.Press(1, 3);
        w.Release();
        Assert.True(w.Cell(1, 2).isFlashing);
        w.Press(1, 2);
        Assert.Equal(new[] { (1, 1) }, w.PathCells);
    }

    [Fact]
    public void A_touch_mid_path_cuts_back_one_cell_every_two_hundredths_of_a_second()
    {
        using var w = new PuzzleWorld(2);
        w.Drag((1, 1), (1, 2), (1, 3), (2, 3), (2, 2));
        Assert.Equal(5, w.Board.seleItems.Count);

        w.World.Input.PressPointer(w.ScreenOf(w.Cell(1, 2)));
        var counts = new List<(double Time, int Count)>();
        double start = w.World.Clock.TimeExact;
        for (int i = 0; i < 30; i++)
        {
            w.World.Tick(0.005f);
            w.World.Input.EndFrame();
            counts.Add((w.World.Clock.TimeExact - start, w.Board.seleItems.Count));
        }
        // The first cell goes at the touch, the others one each 0.02 s: 5 -> 4 at once, 3 after 0.02, 2 after 0.04.
        double At(int count) => counts.First(c => c.Count <= count).Time;
        Assert.Equal(4, counts[0].Count);
        Assert.InRange(At(3) - At(4), 0.0199, 0.0251);
        Assert.InRange(At(2) - At(3), 0.0199, 0.0251);
        Assert.Equal(2, counts[^1].Count);
        Assert.False(w.Board.isback);
        Assert.Same(w.Cell(1, 2), w.Board.beforeBox);
        foreach (var (r, c) in new[] { (1, 3), (2, 3), (2, 2) })
        {
            var cell = w.Cell(r, c);
            Assert.False(cell.isSelected);
            Assert.True(cell.img_bg!.Node.ActiveSelf);
            Assert.False(cell.img_red!.Node.ActiveSelf);
        }
        // The head is back on the new front, facing on from (1,1): at its right edge.
        Assert.Same(w.Cell(1, 2).right, w.Board.yutou!.Node.Parent);
    }

    [Fact]
    public void The_finger_is_ignored_while_a_cut_back_runs()
    {
        using var w = new PuzzleWorld(2);
        w.Drag((1, 1), (1, 2), (1, 3), (2, 3), (2, 2), (2, 1));
        w.Press(1, 1);
        Assert.True(w.Board.isback);
        int during = w.Board.seleItems.Count;
        w.MoveTo(1, 2);
        Assert.True(w.Board.seleItems.Count <= during);
        w.Seconds(0.2f);
        Assert.Equal(new[] { (1, 1) }, w.PathCells);
    }

    public static TheoryData<int, (int, int)[]> CoveringOrders => new()
    {
        // The listed order, and two others that cover the same cells.
        { 2, [(1, 1), (1, 2), (1, 3), (2, 3), (2, 2), (2, 1), (3, 1), (3, 2), (3, 3)] },
        { 2, [(1, 1), (2, 1), (3, 1), (3, 2), (2, 2), (1, 2), (1, 3), (2, 3), (3, 3)] },
        { 2, [(1, 1), (2, 1), (3, 1), (3, 2), (3, 3), (2, 3), (2, 2), (1, 2), (1, 3)] },
        { 3, [(1, 1), (2, 1), (3, 1), (3, 2), (3, 3), (2, 3), (1, 3), (1, 2)] },
    };

    [Theory]
    [MemberData(nameof(CoveringOrders))]
    public void Any_path_over_every_cell_solves_the_level(int level, (int, int)[] order)
    {
        using var w = new PuzzleWorld(level);
        w.Drag(order);
        Assert.True(w.Board.isLevelEnd);
        Assert.Equal(level, w.Board.currentLevel);

        w.Seconds(0.55f);
        Assert.Equal(level + 1, w.Board.currentLevel);
        Assert.False(w.Board.isLevelEnd);
        Assert.Equal(level + 1, w.World.Prefs.GetInt(DataManager.KEY_PUZZLE_LEVEL, 0));
        // The snake game's place is not the puzzle's.
        Assert.Equal(1, DataManager.getLevelNum());
    }

    [Fact]
    public void Solving_a_level_pushes_Add_Plan()
    {
        using var w = new PuzzleWorld(2);
        var seen = new List<EventDef>();
        var listener = w.World.CreateNode("listener").AddComponent<SnakeGame.EventHandler>();
        listener.Handler = (ev, _) => seen.Add(ev);
        listener.RegisterEvent(EventDef.Add_Plan);
        w.Drag((1, 1), (1, 2), (1, 3), (2, 3), (2, 2), (2, 1), (3, 1), (3, 2), (3, 3));
        Assert.Empty(seen);
        w.Seconds(0.6f);
        Assert.Equal(new[] { EventDef.Add_Plan }, seen);
    }

    [Fact]
    public void A_hole_ignores_the_finger_and_draws_nothing()
    {
        using var w = new PuzzleWorld(3);
        var hole = w.Cell(2, 2);
        Assert.False(hole.isShow);
        Assert.Equal(0, hole.index);
        var images = new List<Image>();
        hole.Node.GetComponentsInChildren(images, includeInactive: true);
        Assert.All(images, i => Assert.False(i.Enabled));

        // Next to the front (1,2) and then pressed directly: neither selects it nor flashes anything.
        w.Drag((1, 1), (1, 2));
        w.Press(2, 2);
        w.MoveTo(2, 2);
        Assert.Equal(new[] { (1, 1), (1, 2) }, w.PathCells);
        Assert.DoesNotContain(w.Board.boxs, b => b.isFlashing);
        w.Release();
        // The ring around it is the whole level.
        w.Drag((1, 2), (1, 3), (2, 3), (3, 3), (3, 2), (3, 1), (2, 1));
        Assert.True(w.Board.isLevelEnd);
    }
}
