using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The demo player's hand on the link-cell puzzle: for each level it works out a covering path itself, from the
/// cells the board shows and the cell the fish starts on (never from the level file's order), then presses on the
/// start cell and drags the pointer from cell to neighbouring cell, a step every <see cref="FramesPerCell"/>
/// frames, lifting the finger once the board has taken the last cell.
/// </summary>
public sealed class PuzzleDragger
{
    public const int FramesPerCell = 2;

    private readonly List<BoxItem> _plan = new();
    private Scene_Game? _board;
    private BoxItem? _planStart;
    private int _wait;

    /// <summary>The cells of the path it is drawing, for the tests.</summary>
    public IReadOnlyList<BoxItem> Plan => _plan;

    /// <summary>Moves the pointer for this frame; false when no puzzle board is up (the finger is then free).</summary>
    public bool Drag(World world)
    {
        var board = (SceneMgr.GetInstance.current as Scene_Puzzle)?.board;
        var input = world.Input;
        if (board is null || board.IsDestroyed || board.seleItems.Count == 0 || board.boxs.Count == 0) return false;
        if (board.isLevelEnd || board.isback)
        {
            if (input.PointerHeld) input.ReleasePointer(input.PointerPosition);
            return true;
        }
        if (_board != board || _planStart != board.seleItems[0] || _plan.Count == 0) MakePlan(board);
        if (_plan.Count == 0) return false;
        if (--_wait > 0) return true;
        _wait = FramesPerCell;

        if (!input.PointerHeld)
        {
            // A fresh stroke starts on the path's front cell (the start cell on a new level).
            var front = board.beforeBox ?? _plan[0];
            if (ScreenCentre(world, front) is { } at) input.PressPointer(at);
            return true;
        }
        int reached = board.beforeBox is null ? -1 : _plan.IndexOf(board.beforeBox);
        if (reached < 0 || reached + 1 >= _plan.Count)
        {
            input.ReleasePointer(input.PointerPosition);
            return true;
        }
        if (ScreenCentre(world, _plan[reached + 1]) is { } next) input.MovePointer(next);
        return true;
    }

    private void MakePlan(Scene_Game board)
    {
        _board = board;
        _planStart = board.seleItems[0];
        _plan.Clear();
        int rows = 0, cols = 0;
        foreach (var box in board.boxs)
        {
            rows = Math.Max(rows, box.row);
            cols = Math.Max(cols, box.column);
        }
        var open = new bool[rows, cols];
        var cells = new BoxItem?[rows, cols];
        foreach (var box in board.boxs)
        {
            open[box.row - 1, box.column - 1] = box.isShow;
            cells[box.row - 1, box.column - 1] = box;
        }
        var path = PuzzleSolver.Solve(open, _planStart.row - 1, _planStart.column - 1);
        if (Trace.IsOn)
            Trace.Write(new TraceField("autoplay", "puzzle"), new TraceField("level", board.currentLevel),
                new TraceField("solved", path is not null), new TraceField("cells", path?.Count ?? 0));
        if (path is null) return;
        foreach (var (r, c) in path) _plan.Add(cells[r, c]!);
    }

    /// <summary>The window pixel at the centre of a cell, through the interface's mapping onto the screen.</summary>
    private static Vector2? ScreenCentre(World world, BoxItem cell)
    {
        var rect = cell.Node.GetComponent<RectTransform>();
        var events = EventSystem.Current;
        if (rect is null || events is null) return null;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return events.Mapping.ToScreen((corners[0] + corners[2]) / 2f);
    }
}
