using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The level controller: opens a level from its file, builds the level-wide props and the waves one after
/// another, places the snake, counts eaten balls, raises the end gate and the flag when the last ball is eaten,
/// keeps the active buffs, shows the guide hand, and ends the level with the reward or the failure panel. It
/// tells the main screen what happens only through events.
/// </summary>
public sealed partial class Snake_Game : Component
{
    public Snake? snake;
    public int currentLevel;
    public int currentWave = 1;
    public LevelModelSnake? model;
    public Node? ObstacleGroup;
    public Node? PropGroup;
    public Node? SnakeGroup;
    public Node? Panel;
    public readonly List<Prop> props = new();
    public bool isStart;
    public bool isPause;
    public bool isvictory;
    public int ballTotalNum;
    public int triggerBallNum;
    public int waveBallNum;
    public int triggerwaveBallNum;
    public readonly Dictionary<BuffType, bool> buffs = new();
    public Node? sys;
    public Node? top;
    public Node? bottom;
    public int index;
    public Node? hand;
    public readonly List<Vector3> handPath = new();

    /// <summary>The single level controller.</summary>
    public static Snake_Game? ins
    {
        get => RunState.Find<Snake_Game>();
        set => RunState.Put(value);
    }

    /// <summary>Where the snake stands when a level brings no start gate (a gate's usual place, X in the middle).</summary>
    public static readonly Vector3 DefaultSnakeStart = new(0f, 0f, LevelGeometry.StartGateZ + LevelGeometry.SnakeStartOffsetZ);

    /// <summary>The snake faces down the field (-Z) when a level starts.</summary>
    public static readonly Vector3 SnakeStartAngles = new(0f, 180f, 0f);

    /// <summary>Scale of the floor node; its mesh inside is sized to the field.</summary>
    public static readonly Vector3 FloorScale = new(7f, 7f, 1f);

    private Action? _nextLevel, _showGold, _showFailure;
    private Engine.Scheduling.TimedCall? _pendingGold, _pendingFailure;

    /// <summary>The controller applies the magnet after the snake and the props have moved.</summary>
    public override int UpdateOrder => UpdateOrders.LevelController;

    /// <summary>Registers itself as the single controller and lays out the field for the camera.</summary>
    protected override void OnCreated()
    {
        ins = this;
        _nextLevel = NextLevel;
        _showGold = ShowGold;
        _showFailure = ShowFailure;
        _handMoveHold = () => HandMove(1);
        _handMoveSlide = () => HandMove(0);
        _afterFlagRise = () => SetHand(2);
        ObstacleGroup = ComponentEx.SeachTrs(Node, "ObstacleGroup");
        PropGroup = ComponentEx.SeachTrs(Node, "PropGroup");
        SnakeGroup = ComponentEx.SeachTrs(Node, "SnakeGroup");
        top = ComponentEx.SeachTrs(Node, "top");
        bottom = ComponentEx.SeachTrs(Node, "bottom");
        Panel = ComponentEx.SeachTrs(Node, "Panel");
        bool tall = SnakeAssets.IsTallScreen(World);
        if (top is not null) top.Position = new Vector3(0f, 0f, tall ? -7.7f : -6.6f);
        if (bottom is not null) bottom.Position = new Vector3(0f, 0f, tall ? 6.2f : 5.1f);
        if (Panel is not null) Panel.LocalScale = FloorScale;
    }

    protected override void OnDestroyed()
    {
        World.Services.Clear(this);
    }

    /// <summary>The level band: 1 for levels 1-29, 2 for 30-59, 3 from 60 on.</summary>
    public static int BandOf(int level) => level >= 90 ? 3 : level / 30 + 1;

    /// <summary>Opens a level: -1 is the saved level, a number above the last level opens the last one.</summary>
    public void OpenLevel(int level)
    {
        SendLevelEvent("Game_start", DottingType.Tga, level);
        SendLevelEvent("battle_enter", DottingType.Af, level);
        AudioController.Ins.PlayBgm();
        // A reward or failure panel still due from the level being left belongs to that level only.
        _pendingGold?.Cancel();
        _pendingFailure?.Cancel();
        _pendingGold = _pendingFailure = null;
        ClearBuff();
        isStart = false;
        isPause = false;
        isvictory = false;
        currentLevel = LevelFiles.Resolve(level);
        var events = EventMgrHelper.Ins;
        events.PushEvent(EventDef.LevelUpdate, currentLevel);
        events.PushEvent(EventDef.ShowTop);
        if (DataManager.getLevelNum() < currentLevel) DataManager.SetLevelNum(currentLevel);
        index = BandOf(currentLevel);
        var floor = Panel is null ? null : SnakeAssets.FirstMesh(Panel);
        if (floor is not null) floor.Material.MainTexture = SnakeAssets.FloorTexture(index);
        currentWave = 1;
        ballTotalNum = 0;
        triggerBallNum = 0;
        SetHand(3);
        if (!CreateScene() && OpenReadableLevelInstead()) return;
        PlaceSnake();
    }

    /// <summary>
    /// A level whose file cannot be read would be an empty field nobody can win: the player is told and taken to the
    /// nearest level that reads (the next ones first). False when no level reads; the field then stays empty.
    /// </summary>
    private bool OpenReadableLevelInstead()
    {
        int damaged = currentLevel;
        int next = LevelFiles.NearestReadable(damaged, ConfigManager.Max_Level);
        var tips = LogicMgr.GetInstance?.GetLogic<LogicTips>();
        if (next <= 0)
        {
            tips?.AddTips(LevelFiles.NoLevelTip);
            return false;
        }
        tips?.AddTips(LevelFiles.SkippedTip(damaged));
        OpenLevel(next);
        return true;
    }

    /// <summary>Loads the level file; on success announces 0 of its balls and builds the level-wide props and wave 1. False when the file cannot be read.</summary>
    private bool CreateScene()
    {
        var loaded = LevelFiles.Load(currentLevel, out int total);
        if (loaded is null)
        {
            // Nothing of this level is built; what stood on the field belonged to the level left behind.
            ClearProps();
            return false;
        }
        model = loaded;
        ballTotalNum = total;
        EventMgrHelper.Ins.PushEvent(EventDef.UpdateLevelPro, 0, ballTotalNum);
        CreateObstacles();
        CreateWave();
        return true;
    }

    /// <summary>The level-wide props: built once per level under "ObstacleGroup"; the gate and the flag wait hidden.</summary>
    private void CreateObstacles()
    {
        ClearProps();
        var list = model?.propList;
        if (list is null) return;
        foreach (var pm in list)
        {
            if (pm is null) continue;
            var prop = BuildProp(pm, ObstacleGroup, 0);
            if (prop is null) continue;
            if (pm.propType != PropType.qi)
                SnakeAssets.SetMainTexture(prop.Node, SnakeAssets.PropTexture(index, World.Random.Range(1, 3)));
            props.Add(prop);
            if (pm.propType is PropType.qi or PropType.zhongdian) prop.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Builds the wave numbered <see cref="currentWave"/> (or the next number that has a wave) under "PropGroup",
    /// after removing the balls still left on the field.
    /// </summary>
    public void CreateWave()
    {
        for (int i = props.Count - 1; i >= 0; i--)
        {
            if (props[i].isStatic) continue;
            props[i].Node.Destroy();
            props.RemoveAt(i);
        }
        handPath.Clear();
        waveBallNum = 0;
        triggerwaveBallNum = 0;
        if (model?.waveList is null) return;
        var wave = FindWave(model.waveList);
        if (wave?.propList is not { Count: > 0 } list) return;
        foreach (var pm in list)
        {
            if (pm is null) continue;
            var prop = BuildProp(pm, PropGroup, waveBallNum);
            if (prop is null) continue;
            props.Add(prop);
            if (!LevelGeometry.IsBall(pm.propType)) continue;
            waveBallNum++;
            SnakeAssets.SetMainTexture(prop.Node, SnakeAssets.BallTexture(index));
            handPath.Add(prop.Node.Position);
        }
        if (waveBallNum > 1) handPath.Sort(currentWave == 1 ? ByZDescending : ByZAscending);
        SetHand(1);
    }

    private static readonly Comparison<Vector3> ByZDescending = static (a, b) => b.Z.CompareTo(a.Z);
    private static readonly Comparison<Vector3> ByZAscending = static (a, b) => a.Z.CompareTo(b.Z);

    /// <summary>The first wave numbered <see cref="currentWave"/>; a missing number moves on to the next, up to the largest there is.</summary>
    private WaveModel? FindWave(List<WaveModel> waves)
    {
        int largest = int.MinValue;
        foreach (var w in waves)
            if (w is not null && w.wave > largest) largest = w.wave;
        while (currentWave <= largest)
        {
            foreach (var w in waves)
                if (w is not null && w.wave == currentWave) return w;
            currentWave++;
        }
        return null;
    }

    private Prop? BuildProp(PropModel pm, Node? parent, int order)
    {
        if (pm.propType is < PropType.qidian or > PropType.jiasu)
        {
            Log.Error("level " + currentLevel + " has a prop of unknown kind " + (int)pm.propType);
            return null;
        }
        var node = SnakeAssets.Create(SnakeAssets.PropPath(pm.propType), parent);
        if (node is null) return null;
        var prop = node.AddComponent<Prop>();
        prop.Game = this;
        prop.Init(pm, order);
        return prop;
    }

    private void ClearProps()
    {
        foreach (var p in props)
            if (!p.IsDestroyed) p.Node.Destroy();
        props.Clear();
    }

    /// <summary>The snake, made on the first level, stands one unit in front of the start gate facing down the field.</summary>
    private void PlaceSnake()
    {
        if (snake is null || snake.IsDestroyed)
        {
            var template = ResourceMgr.GetInstance.Load<Engine.Resources.Template>(SnakeAssets.HeadTemplate, true);
            if (template is null)
            {
                Log.Warn("从Resource创建对象失败：" + SnakeAssets.HeadTemplate);
                return;
            }
            snake = template.Instantiate(World, SnakeGroup).AddComponent<Snake>();
            snake.Game = this;
        }
        var gate = GetPropByType(PropType.qidian);
        Vector3 start;
        if (gate is not null)
        {
            var g = gate.Node.Position;
            start = new Vector3(g.X, 0f, g.Z + LevelGeometry.SnakeStartOffsetZ);
        }
        else
        {
            if (model is not null) Log.Warn("level " + currentLevel + " has no start gate; the snake starts at its usual place");
            start = DefaultSnakeStart;
        }
        snake.InitCreate(start, SnakeStartAngles);
    }

    /// <summary>The first live prop of a kind, or none.</summary>
    public Prop? GetPropByType(PropType kind)
    {
        foreach (var p in props)
            if (p.propType == kind && !p.IsDestroyed) return p;
        return null;
    }

    protected override void OnUpdate()
    {
        // A development shortcut, in test builds only: the next wave at once.
        if (World.Input.GetKeyDown(Key.Space) && MainLogic._Instance is { isTest: true })
        {
            currentWave++;
            CreateWave();
        }
        CheckBuff();
    }

    private static void SendLevelEvent(string name, DottingType route, int level) =>
        DotManager.sendEvent(name, route, new Dictionary<string, object> { ["Level_ID"] = level });
}
