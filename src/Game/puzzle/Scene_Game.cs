using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The link-cell puzzle's board: it loads a puzzle level, lays its cells out in a grid, keeps the path the
/// finger draws from the start cell (a red body with the fish's tail at the start and its head at the front),
/// cuts the path back when the finger goes to a cell already on it, and moves on when every cell is covered.
/// It sits on an interface object together with the grid layout; the cells call it as the finger moves.
/// </summary>
public sealed partial class Scene_Game : Component
{
    /// <summary>The cell template; the board keeps one copy of it as its hidden sample "box_item".</summary>
    public const string CellTemplate = "Game/box_item";
    public const string HeadTemplate = "Game/yutou";
    public const string TailTemplate = "Game/yuwei";

    /// <summary>The head's looping animation and the rest between its plays.</summary>
    public const string HeadAnimation = "animation";
    public const float HeadRest = 4f;

    /// <summary>A cut-back removes one cell each this many seconds.</summary>
    public const float CutBackStep = 0.02f;

    /// <summary>The wait between the last cell and the next level.</summary>
    public const float NextLevelDelay = 0.5f;

    public GridLayoutGroup? grid;
    public int currentLevel;
    public LevelModel? currentMode;
    public Node? box_item;
    public readonly List<BoxItem> boxs = new();
    public readonly List<BoxItem> seleItems = new();
    public BoxItem? beforeBox;
    public int maxLevel = PuzzleLevels.MaxLevel;
    public bool isback;
    public int currentIndex;
    public int maxPrompt = 160;
    public SkeletonAnimator? yutou;
    public SkeletonAnimator? yuwei;
    public Node? ywpos;
    public Node? hand;
    public bool isLevelEnd;
    public int handIndex = 1;
    public int guiIndex = 2;

    /// <summary>The file the current level plays (its number wrapped past <see cref="PuzzleLevels.MaxLevel"/>).</summary>
    public int currentFile { get; private set; }

    /// <summary>Raised after a level's cells are built (the screen writes its title).</summary>
    public event Action<int>? LevelCreated;

    private Template? _cellTemplate;
    private readonly Action _gobackStep, _nextLevel, _handMove;
    private Engine.Scheduling.TimedCall? _gobackCall, _nextLevelCall;

    public Scene_Game()
    {
        _gobackStep = Goback;
        _nextLevel = NextLevel;
        _handMove = HandMove;
    }

    /// <summary>Builds the fish, the tail's follow point and the saved level. Runs in the first frame the board is shown.</summary>
    protected override void OnStarted()
    {
        grid = Node.GetComponent<GridLayoutGroup>();
        currentLevel = DataManager.getPuzzleLevelNum();
        _cellTemplate = ResourceMgr.GetInstance.Load<Template>(CellTemplate, true);
        box_item = Node.Find("box_item");
        if (box_item is null && _cellTemplate is not null)
        {
            box_item = _cellTemplate.Instantiate(World, Node);
            box_item.Name = "box_item";
        }
        hand = Node.Parent?.Find("hand");

        var head = ResourceMgr.GetInstance.CreateObject(HeadTemplate, false);
        if (head is not null)
        {
            head.SetParent(Node, worldPositionStays: false);
            // The head is parked on the board between levels; the grid must not lay it out as a cell.
            if (head.GetComponent<LayoutElement>() is null) head.AddComponent<LayoutElement>();
            yutou = head.AddComponent<SkeletonAnimator>();
        }
        var tail = ResourceMgr.GetInstance.CreateObject(TailTemplate, false);
        var gridParent = Node.Parent ?? Node;
        if (tail is not null)
        {
            tail.SetParent(gridParent, worldPositionStays: false);
            yuwei = tail.AddComponent<SkeletonAnimator>();
        }
        ywpos = World.CreateNode("ywpos", Node);
        ywpos.LocalScale = Vector3.One;

        PlayYT();
        CreateLevel(currentLevel);
    }

    /// <summary>The head's animation, over and over with a rest of <see cref="HeadRest"/> seconds after each play.</summary>
    public void PlayYT()
    {
        yutou?.PlayAnim(HeadAnimation, true, () => Invoke(PlayYT, HeadRest));
    }

    /// <summary>Builds a level: analytics of its start, the cells of its file in a grid, the fish on the start cell, level 1's guides.</summary>
    public void CreateLevel(int level)
    {
        handIndex = 0;
        guiIndex = 2;
        SendDot(level);
        Clear();
        isLevelEnd = false;
        currentLevel = level;
        hand?.SetActive(false);
        DataManager.SetPuzzleLevelNum(level);

        int file = PuzzleLevels.LoopLevel(level);
        currentFile = file;
        currentMode = PuzzleLevels.Load(file);
        if (currentMode is null) return;
        var items = currentMode.items ?? new List<LevelItem>();
        SetSize();
        var size = grid?.CellSize ?? new Vector2(150f, 150f);
        for (int row = 1; row <= currentMode.rowTotal; row++)
        for (int column = 1; column <= currentMode.columnTotal; column++)
        {
            if (_cellTemplate is null) break;
            var cellNode = _cellTemplate.Instantiate(World, Node);
            cellNode.SetActive(true);
            cellNode.LocalScale = Vector3.One;
            var cell = cellNode.AddComponent<BoxItem>();
            var item = GetBoxItem(row, column);
            cell.Init(row, column, this, item, size);
            if (item is not null && item.index == 1)
            {
                beforeBox = cell;
                if (items.Count > 1) cell.SetAni(items[1].row, items[1].column, false);
                seleItems.Insert(0, cell);
            }
            boxs.Add(cell);
        }
        grid?.Layout();
        if (Trace.IsOn)
            Trace.Write(new TraceField("puzzle", "start"), new TraceField("level", level), new TraceField("file", file),
                new TraceField("rows", currentMode.rowTotal), new TraceField("columns", currentMode.columnTotal),
                new TraceField("cells", items.Count));
        LevelCreated?.Invoke(level);
        if (level == 1)
        {
            Prompt();
            NewGuide();
            Invoke(_handMove, 0.5f);
        }
    }

    /// <summary>The next level, with the analytics of the one just solved.</summary>
    public void NextLevel()
    {
        DotManager.userSet("grade_time", currentLevel);
        DotManager.sendEvent("level_up", DottingType.Tga, new Dictionary<string, object> { ["level_up"] = currentLevel });
        EventMgrHelper.Ins.PushEvent(EventDef.Add_Plan);
        currentLevel += 1;
        CreateLevel(currentLevel);
    }

    /// <summary>The next level without analytics (a test control's).</summary>
    public void NextLevelTest()
    {
        currentLevel += 1;
        CreateLevel(currentLevel);
    }

    /// <summary>The level wrapping, as a function.</summary>
    public int LoopLevel(int level) => PuzzleLevels.LoopLevel(level);

    /// <summary>The finger went down on, or moved into, a visible cell that is not flashing.</summary>
    public void AddSelected(BoxItem item)
    {
        if (isLevelEnd || beforeBox is null || isback) return;
        if (!item.isSelected)
        {
            if (!IsAdjacent(beforeBox, item))
            {
                Flashing();
                return;
            }
            handIndex = -1;
            seleItems.Add(item);
            var before = beforeBox;
            beforeBox = item;
            item.Selected(before);
            return;
        }
        if (item == beforeBox) return;
        currentIndex = seleItems.IndexOf(item);
        if (currentIndex < 0) return;
        Goback();
    }

    /// <summary>Neighbours share a row and sit one column apart, or share a column and sit one row apart.</summary>
    public static bool IsAdjacent(BoxItem be, BoxItem cur) =>
        (be.row == cur.row && Math.Abs(be.column - cur.column) == 1) || (be.column == cur.column && Math.Abs(be.row - cur.row) == 1);

    /// <summary>Takes the path's last cell off, one each <see cref="CutBackStep"/> seconds, until the cell at <see cref="currentIndex"/> is the front.</summary>
    public void Goback()
    {
        isback = true;
        int count = seleItems.Count;
        if (count > currentIndex + 1)
        {
            var last = seleItems[count - 1];
            var previous = seleItems[count - 2];
            last.SetAni(previous.row, previous.column, false);
            last.Canceled();
            seleItems.RemoveAt(count - 1);
            _gobackCall = Invoke(_gobackStep, CutBackStep);
            return;
        }
        if (count > 0)
        {
            var front = seleItems[count - 1];
            if (count > 1) front.SetAni(seleItems[count - 2].row, seleItems[count - 2].column, false);
            else if (currentMode?.items is { Count: > 1 } items) front.SetAni(items[1].row, items[1].column, false);
            beforeBox = front;
        }
        isback = false;
    }

    /// <summary>Solved when no visible cell is left off the path, whatever the order it was drawn in.</summary>
    public void LevelEndDetect()
    {
        if (isLevelEnd) return;
        foreach (var box in boxs)
            if (box.isShow && !box.isSelected) return;
        isLevelEnd = true;
        if (Trace.IsOn)
            Trace.Write(new TraceField("puzzle", "solved"), new TraceField("level", currentLevel), new TraceField("cells", seleItems.Count));
        _nextLevelCall = Invoke(_nextLevel, NextLevelDelay);
    }

    /// <summary>The level record at a grid position; none for a hole.</summary>
    public LevelItem? GetBoxItem(int row, int col)
    {
        if (currentMode?.items is not { } items) return null;
        foreach (var item in items)
            if (item is not null && item.row == row && item.column == col) return item;
        return null;
    }

    /// <summary>The visible cell whose solution position is <paramref name="index"/>.</summary>
    public BoxItem? GetItemByPresetIndex(int index)
    {
        foreach (var box in boxs)
            if (box.isShow && box.index == index) return box;
        return null;
    }

    /// <summary>Every visible, unselected neighbour of the front cell flashes: the moves the finger missed.</summary>
    public void Flashing()
    {
        if (beforeBox is null) return;
        foreach (var box in boxs)
            if (box.isShow && !box.isSelected && IsAdjacent(beforeBox, box)) box.Flashing();
    }

    /// <summary>The grid's columns and cell size: 150, or 120 when a side has more than 5 cells, 100 above 7, 80 above 9.</summary>
    public void SetSize()
    {
        if (currentMode is null || grid is null) return;
        float cell = CellSizeFor(currentMode.rowTotal, currentMode.columnTotal);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = currentMode.columnTotal;
        grid.CellSize = new Vector2(cell, cell);
        // The board measures exactly its cells, so it stays centred where the screen put it.
        Node.GetComponent<RectTransform>()?.SetSize(new Vector2(cell * currentMode.columnTotal, cell * currentMode.rowTotal));
    }

    public static float CellSizeFor(int rows, int columns)
    {
        int most = Math.Max(rows, columns);
        return most > 9 ? 80f : most > 7 ? 100f : most > 5 ? 120f : 150f;
    }

    /// <summary>Hides the sample cell, destroys every cell and empties the path. The fish are taken back first so they outlive the cells.</summary>
    public void Clear()
    {
        CancelPending();
        box_item?.SetActive(false);
        if (yutou is not null && !yutou.IsDestroyed) yutou.Node.SetParent(Node, worldPositionStays: true);
        if (ywpos is not null && !ywpos.IsDestroyed) ywpos.SetParent(Node, worldPositionStays: true);
        foreach (var box in boxs)
            if (!box.IsDestroyed) box.Node.Destroy();
        boxs.Clear();
        seleItems.Clear();
        beforeBox = null;
        isback = false;
    }

    /// <summary>A cut-back or a level change still waiting belongs to the level being cleared.</summary>
    private void CancelPending()
    {
        _gobackCall?.Cancel();
        _nextLevelCall?.Cancel();
        _gobackCall = _nextLevelCall = null;
    }

    /// <summary>The attribution events of the milestone levels, as each starts.</summary>
    public void SendDot(int level)
    {
        if (level is 1 or 5 or 10 or 20 or 30 or 40 or 50)
            DotManager.sendEvent("level_up_" + level.ToString(CultureInfo.InvariantCulture), DottingType.Af);
    }
}
