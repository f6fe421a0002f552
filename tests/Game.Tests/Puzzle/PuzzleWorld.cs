using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Puzzle;

/// <summary>
/// The puzzle screen's skin on the interface root with an event system, over a copy of the shipped assets in which
/// a few puzzle levels are replaced by small boards made for the tests (see <see cref="Levels"/>). The finger is
/// the real pointer: presses and moves at the window pixels of cells.
/// </summary>
internal sealed class PuzzleWorld : IDisposable
{
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "snake-puzzle-" + Guid.NewGuid().ToString("N"));

    /// <summary>Test boards by level number: rows, columns and the listed path (row, column), start first.</summary>
    public static readonly Dictionary<int, (int Rows, int Cols, (int R, int C)[] Path)> Levels = new()
    {
        [2] = (3, 3, [(1, 1), (1, 2), (1, 3), (2, 3), (2, 2), (2, 1), (3, 1), (3, 2), (3, 3)]),
        [3] = (3, 3, [(1, 1), (1, 2), (1, 3), (2, 3), (3, 3), (3, 2), (3, 1), (2, 1)]),
        [4] = (4, 6, Serpentine(4, 6)),
        [5] = (8, 8, Serpentine(8, 8)),
        [6] = (3, 10, Serpentine(3, 10)),
        [7] = (1, 3, [(1, 1), (1, 2), (1, 3)]),
        [8] = (1, 3, [(1, 3), (1, 2), (1, 1)]),
        [9] = (3, 1, [(1, 1), (2, 1), (3, 1)]),
        [10] = (3, 1, [(3, 1), (2, 1), (1, 1)]),
    };

    private static (int, int)[] Serpentine(int rows, int cols) =>
        Enumerable.Range(1, rows).SelectMany(r => Enumerable.Range(1, cols).Select(c => (r, r % 2 == 1 ? c : cols + 1 - c))).ToArray();

    public PuzzleWorld(int level)
    {
        Test = new TestWorld();
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var folder in new[] { "Game", "UI", "Scene", "PuzzleLevel", "Fonts" })
            Copy(Path.Combine(shipped, folder), Path.Combine(_assets, folder));
        foreach (var (number, (rows, cols, path)) in Levels)
        {
            var items = string.Join(",", path.Select((p, i) => $"{{\"index\":{i + 1},\"row\":{p.R},\"column\":{p.C}}}"));
            File.WriteAllText(Path.Combine(_assets, "PuzzleLevel", $"level{number}.json"), $"{{\"rowTotal\":{rows},\"columnTotal\":{cols},\"items\":[{items}]}}");
        }
        World.Assets = new AssetStore(_assets);
        World.Prefs.SetInt(DataManager.KEY_PUZZLE_LEVEL, level);

        var canvas = World.CreateNode("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = Canvas.DefaultReferenceSize;
        canvas.AddComponent<Canvas>();
        World.CreateNode("EventSystem").AddComponent<EventSystem>();
        var skin = ResourceMgr.GetInstance.CreateObject(Scene_Puzzle.SkinPath, false) ?? throw new InvalidOperationException("no puzzle skin");
        skin.SetParent(canvas, worldPositionStays: false);
        Board = skin.Find("grid")!.GetComponent<Scene_Game>()!;
        Tick(2);
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public Scene_Game Board { get; }

    public void Tick(int frames = 1) => Test.Tick(frames);

    public void Seconds(float s) => Tick((int)MathF.Ceiling(s * 60f));

    public BoxItem Cell(int row, int column) => Board.boxs.Single(b => b.row == row && b.column == column);

    public Vector2 ScreenOf(BoxItem cell)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        cell.Node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return Canvas.MappingFor(Canvas.DefaultReferenceSize, World.ScreenWidth, World.ScreenHeight).ToScreen((corners[0] + corners[2]) / 2f);
    }

    /// <summary>The finger goes down on a cell (and stays down).</summary>
    public void Press(int row, int column)
    {
        World.Input.PressPointer(ScreenOf(Cell(row, column)));
        Tick();
    }

    /// <summary>The held finger slides into a cell.</summary>
    public void MoveTo(int row, int column)
    {
        World.Input.MovePointer(ScreenOf(Cell(row, column)));
        Tick();
    }

    public void Release()
    {
        World.Input.ReleasePointer(World.Input.PointerPosition);
        Tick();
    }

    /// <summary>Presses on the first cell and slides through the rest, then lifts the finger.</summary>
    public void Drag(params (int R, int C)[] cells)
    {
        Press(cells[0].R, cells[0].C);
        foreach (var (r, c) in cells.Skip(1)) MoveTo(r, c);
        Release();
    }

    public (int, int)[] PathCells => Board.seleItems.Select(b => (b.row, b.column)).ToArray();

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        Test.Dispose();
        try { Directory.Delete(_assets, recursive: true); } catch (IOException) { }
    }
}

