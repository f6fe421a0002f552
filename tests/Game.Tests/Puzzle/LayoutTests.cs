/*
 * Opens real puzzle boards at chosen levels and checks the geometry and timing that loading and
 * dragging produce. Each test builds its own PuzzleWorld, which saves the level number before
 * creating the skin, so the board loads that level by itself. Levels 2 to 10 are the small boards
 * in PuzzleWorld.Levels, and the expected values here depend on their shapes and paths.
 */
using System.Numerics;
using SnakeGame;

namespace Game.Tests.Puzzle;

/// <summary>Cell sizes, level wrapping, the fish's places and the red bodies' reach on real boards.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Arguments go columns then rows, the reverse of PuzzleWorld.Levels. The longer side decides:
    /// 4 rows by 6 columns gives 120 because of the 6.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 4, 120f)]
    [InlineData(5, 8, 8, 100f)]
    [InlineData(6, 10, 3, 80f)]
    [InlineData(2, 3, 3, 150f)]
    public void Cells_take_the_size_of_the_boards_longest_side(int level, int columns, int rows, float size)
    {
        using var w = new PuzzleWorld(level);
        Assert.Equal(new Vector2(size, size), w.Board.grid!.CellSize);
        Assert.Equal(columns, w.Board.grid.ConstraintCount);
        Assert.Equal(columns * rows, w.Board.boxs.Count);
        Assert.All(w.Board.boxs, b => Assert.Equal(new Vector2(size, size), b.Node.GetComponent<Engine.UI.RectTransform>()!.RectSize));
        // Neighbouring cells sit one cell apart.
        var step = w.Cell(1, 2).Node.Position - w.Cell(1, 1).Node.Position;
        Assert.Equal(size, step.X, 0.01f);
    }

    /// <summary>
    /// Level 151 opens file 76 and 225 opens file 150; 226 is back at 76, and 300 gives 75.
    /// </summary>
    [Theory]
    [InlineData(150, 150)]
    [InlineData(151, 76)]
    [InlineData(225, 150)]
    [InlineData(226, 76)]
    [InlineData(300, 75)]
    [InlineData(301, 76)]
    public void Levels_past_150_replay_the_second_half(int level, int file)
    {
        Assert.Equal(file, PuzzleLevels.LoopLevel(level));
        using var w = new PuzzleWorld(level);
        var shipped = PuzzleLevels.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "PuzzleLevel", $"level{file}.json")))!;
        // The board keeps the unwrapped number as its level and wraps only the file it reads.
        Assert.Equal(level, w.Board.currentLevel);
        Assert.Equal(file, w.Board.currentFile);
        Assert.Equal(shipped.rowTotal * shipped.columnTotal, w.Board.boxs.Count);
        Assert.Equal(shipped.items!.Count, w.Board.boxs.Count(b => b.isShow));
    }

    /// <summary>
    /// Each board is a single line: 7 runs right, 8 left, 9 down and 10 up. The head hangs on the
    /// edge facing the second cell, the tail's follow point on the opposite one.
    /// </summary>
    public static TheoryData<int, string, Vector3, string, Vector3, float, float> StartPlacements => new()
    {
        // level, tail follow point's edge and spot, head's edge and spot, head turn, tail turn
        { 7, "left", new(-20, -30, 0), "right", new(-50, 0, 0), 90f, 0f },
        { 8, "right", new(20, 30, 0), "left", new(50, 0, 0), -90f, 180f },
        { 9, "top", new(-30, 20, 0), "bottom", new(0, 50, 0), 0f, -90f },
        { 10, "bottom", new(30, -20, 0), "top", new(0, -50, 0), 180f, 90f },
    };

    [Theory]
    [MemberData(nameof(StartPlacements))]
    public void The_fish_sits_on_the_start_cell_facing_the_second_cell(int level, string tailEdge, Vector3 tailAt, string headEdge, Vector3 headAt, float headZ, float tailZ)
    {
        using var w = new PuzzleWorld(level);
        var start = w.Board.seleItems.Single();
        var head = w.Board.yutou!.Node;
        var tail = w.Board.yuwei!.Node;
        Assert.Equal(headEdge, head.Parent!.Name);
        Assert.Same(start.Node, head.Parent.Parent);
        Assert.Equal(headAt, head.LocalPosition);
        Assert.Equal(headZ, Normal(head.LocalEulerAngles.Z), 0.01f);
        Assert.Equal(tailEdge, w.Board.ywpos!.Parent!.Name);
        Assert.Same(start.Node, w.Board.ywpos.Parent.Parent);
        Assert.Equal(tailAt, w.Board.ywpos.LocalPosition);
        Assert.Equal(tailZ, Normal(tail.LocalEulerAngles.Z), 0.01f);
        w.Tick();
        Assert.True(Vector3.Distance(w.Board.ywpos.Position, tail.Position) < 0.01f, "the tail follows its point");
        Assert.True(start.img_red!.Node.ActiveSelf);
    }

    /// <summary>
    /// Along the travel axis the body is 50 longer than its cell and shifted 25 towards the
    /// previous one. Level 9 runs down, so it expects 150 x 200 and +25 in y.
    /// </summary>
    public static TheoryData<int, Vector2, Vector2, string, Vector3> Drags => new()
    {
        // level, red body size over a 150 cell, its offset towards the previous cell, head's edge and final spot
        { 7, new(200, 150), new(-25, 0), "right", new(-50, 0, 0) },
        { 8, new(200, 150), new(25, 0), "left", new(50, 0, 0) },
        { 9, new(150, 200), new(0, 25), "bottom", new(0, 50, 0) },
        { 10, new(150, 200), new(0, -25), "top", new(0, -50, 0) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Each_new_cell_stretches_its_red_body_25_units_back_into_the_gap(int level, Vector2 body, Vector2 offset, string edge, Vector3 spot)
    {
        using var w = new PuzzleWorld(level);
        var order = PuzzleWorld.Levels[level].Path;
        // No release follows, so the moves below continue one held drag.
        w.Press(order[0].R, order[0].C);
        var head = w.Board.yutou!.Node;
        foreach (var (r, c) in order.Skip(1))
        {
            w.MoveTo(r, c);
            var cell = w.Cell(r, c);
            Assert.Equal(body, cell.rect!.SizeDelta);
            Assert.Equal(offset, cell.rect.AnchoredPosition);
            Assert.Equal(edge, head.Parent!.Name);
            Assert.Same(cell.Node, head.Parent.Parent);
            // Gliding: on the travel axis still short of the edge spot, across it already there.
            Assert.NotEqual(spot, head.LocalPosition);
            // A spot with X 0 belongs to a vertical path, where X is the cross axis; otherwise it
            // is Y.
            Assert.Equal(0f, spot.X == 0 ? head.LocalPosition.X : head.LocalPosition.Y, 0.01f);
            // 0.12 s rounds up to 8 frames, by which time the glide must have ended.
            w.Seconds(0.12f);
            Assert.True(Vector3.Distance(spot, head.LocalPosition) < 0.01f);
        }
        Assert.True(w.Board.isLevelEnd);
    }

    [Fact]
    public void The_heads_animation_plays_again_four_seconds_after_each_play()
    {
        using var w = new PuzzleWorld(2);
        var skeleton = w.Board.yutou!.Node.GetComponent<Engine.UI.SkeletonGraphic>()!;
        var first = skeleton.AnimationState.GetCurrent(0)!;
        Assert.Equal("animation", first.AnimationName);
        Assert.True(first.Loop);
        // A replay makes a new track entry while looping keeps the old one, so object identity
        // tells them apart. The waits bracket the replay at 3.9 s and 4.2 s past the entry's
        // duration.
        w.Seconds(first.Duration + 3.9f);
        Assert.Same(first, skeleton.AnimationState.GetCurrent(0));
        w.Seconds(0.3f);
        Assert.NotSame(first, skeleton.AnimationState.GetCurrent(0));
    }

    /// <summary>
    /// Folds an angle to within a half turn, so 270 reads as -90. The 0.01 slack brings both 180
    /// and -180 out as 180, the form the placements use.
    /// </summary>
    private static float Normal(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180.01f) d -= 360f;
        if (d < -179.99f) d += 360f;
        return d;
    }
}
