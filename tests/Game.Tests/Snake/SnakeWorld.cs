using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Snake;

/// <summary>
/// A world set up as the main screen sets up the level game: the camera of the game scene, the interface's event
/// system, the field template with the level controller on it. Levels come from the shipped files, or from
/// documents a test writes into its own copy of the assets folder (the shipped folders are linked in).
/// </summary>
internal sealed class SnakeWorld : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets");
    private readonly string? _assets;

    public SnakeWorld(IReadOnlyDictionary<int, LevelModelSnake>? levels = null, float orthographicSize = 5f, int seed = 1)
    {
        if (levels is not null)
        {
            _assets = Path.Combine(Path.GetTempPath(), "snake-assets-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(_assets, "Level"));
            foreach (var dir in Directory.GetDirectories(Shipped))
                if (Path.GetFileName(dir) != "Level") Directory.CreateSymbolicLink(Path.Combine(_assets, Path.GetFileName(dir)), dir);
            foreach (var file in Directory.GetFiles(Shipped))
                File.CreateSymbolicLink(Path.Combine(_assets, Path.GetFileName(file)), file);
            foreach (var (number, model) in levels)
                File.WriteAllText(Path.Combine(_assets, "Level", "level" + number + ".json"), GameJson.ToJson(model));
        }
        _game = TestGame.Prepare(seed, _assets ?? Shipped);
        World.Logs.Add(LogLines);

        var cameraNode = World.CreateNode("Main Camera");
        cameraNode.LocalRotation = Rotations.FromEuler(GameSceneBuilder.CameraPitch, 0f, 0f);
        cameraNode.LocalPosition = Vector3.Zero - cameraNode.Forward * 30f;
        Camera = cameraNode.AddComponent(new Camera { Orthographic = true, OrthographicSize = orthographicSize, NearClip = 0.1f, FarClip = 100f });
        var canvas = World.CreateNode("Canvas");
        canvas.AddComponent<Engine.UI.RectTransform>().SizeDelta = Engine.UI.Canvas.DefaultReferenceSize;
        canvas.AddComponent<Engine.UI.Canvas>();
        World.CreateNode("EventSystem").AddComponent<Engine.UI.EventSystem>();
        RecordingPanel.Register(PanelName.Panel_Gold, Panels);
        RecordingPanel.Register(PanelName.Panel_Failure, Panels);

        Events = World.CreateNode("events").AddComponent<EventRecorder>();
        Field = ResourceMgr.GetInstance.CreateObject(SnakeAssets.SceneTemplate, true)!;
        Game = Field.AddComponent<Snake_Game>();
    }

    private readonly StartedGame _game;

    public World World => _game.World;
    public Camera Camera { get; }
    public Node Field { get; }
    public Snake_Game Game { get; }
    public EventRecorder Events { get; }

    /// <summary>Panels asked for, with their arguments, in order.</summary>
    public List<(PanelName Name, object[] Args)> Panels { get; } = new();
    public MemoryLogSink LogLines { get; } = new();

    public SnakeGame.Snake Snake => Game.snake!;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Tick(1 / 60f);
            World.Input.EndFrame();
        }
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Round(seconds * 60f));

    /// <summary>Screen pixels of a point on the floor.</summary>
    public Vector2 ScreenOf(Vector3 floorPoint)
    {
        var s = Camera.WorldToScreenPoint(floorPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses (or keeps pressing) the finger on a floor point.</summary>
    public void Touch(Vector3 floorPoint) => World.Input.PressPointer(ScreenOf(floorPoint));

    public void Release() => World.Input.ReleasePointer(World.Input.PointerPosition);

    /// <summary>Opens a level and lets the first frame deliver its events.</summary>
    public void Open(int level)
    {
        Game.OpenLevel(level);
        Tick();
    }

    /// <summary>Starts play with a touch straight ahead of the snake and lets go.</summary>
    public void StartPlay()
    {
        var head = Snake.Node.Position;
        Touch(head + new Vector3(0f, 0f, -1.5f));
        Tick();
        Release();
        Tick();
    }

    public IEnumerable<Prop> Props(PropType kind) => Game.props.Where(p => p.propType == kind && !p.IsDestroyed);

    public IEnumerable<Prop> Balls => Game.props.Where(p => LevelGeometry.IsBall(p.propType) && !p.IsDestroyed);

    public void Dispose()
    {
        _game.Dispose();
        if (_assets is not null && Directory.Exists(_assets))
        {
            foreach (var link in Directory.GetDirectories(_assets))
                if (new DirectoryInfo(link).LinkTarget is not null) Directory.Delete(link);
            foreach (var link in Directory.GetFiles(_assets))
                File.Delete(link);
            Directory.Delete(_assets, recursive: true);
        }
    }
}

/// <summary>Records the level game's events as they are delivered.</summary>
internal sealed class EventRecorder : SnakeGame.EventHandler
{
    public readonly List<(EventDef Code, int Int0, int Int1, float Float0)> Seen = new();

    private static readonly EventDef[] Codes =
    {
        EventDef.LevelUpdate, EventDef.ShowTop, EventDef.UpdateLevelPro, EventDef.HideTop, EventDef.EnterLevel,
        EventDef.ShowBuffPro, EventDef.RemoveBuff, EventDef.ClearBuff, EventDef.Update_Main, EventDef.FlyEnd,
    };

    protected override void OnCreated()
    {
        foreach (var code in Codes) RegisterEvent(code);
    }

    public override void HandleEvent(EventDef ev, LogicEvent le)
    {
        base.HandleEvent(ev, le);
        Seen.Add((ev, le.IntParam0, le.IntParam1, le.FloatParam0));
    }

    public IEnumerable<(EventDef Code, int Int0, int Int1, float Float0)> Of(EventDef code) => Seen.Where(e => e.Code == code);
}

/// <summary>A panel that only notes that it was opened and with what.</summary>
internal sealed class RecordingPanel : PanelBase
{
    private readonly List<(PanelName, object[])> _seen;

    private RecordingPanel(PanelName name, List<(PanelName, object[])> seen)
    {
        _seen = seen;
        _type = name;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
    }

    public static void Register(PanelName name, List<(PanelName, object[])> seen) =>
        ViewRegistry.RegisterPanel(name, () => new RecordingPanel(name, seen));

    public override void OnInit(object[] panelArgs)
    {
        _panelArgs = panelArgs;
        _seen.Add((_type, panelArgs));
    }
}

/// <summary>Small level documents for tests.</summary>
internal static class Levels
{
    public static VectorM V(float x = 0, float y = 0, float z = 0) => new(x, y, z);

    public static PropModel Prop(PropType kind, float x, float z, int wave = 0, float oriY = -1f)
    {
        float y = oriY >= 0 ? oriY : LevelGeometry.IsBall(kind) ? LevelGeometry.BallHeight
            : LevelGeometry.IsPickup(kind) && kind != PropType.feiji ? LevelGeometry.PickupHeight : 0f;
        var s = LevelGeometry.FixedScale(kind) ?? new Vector3(0.6f, 0.8f, 0.6f);
        return new PropModel
        {
            wave = wave, propType = kind, oriY = y, pos = V(x, y, z), scale = V(s.X, s.Y, s.Z), angle = V(),
            rotation = V(), revolution = V(), revolutionCenter = V(), yMove = V(), xMove = V(), yScale = V(), xzScale = V(),
        };
    }

    public static PropModel Ball(float x, float z, int wave) => Prop(PropType.qiu, x, z, wave);

    /// <summary>Start gate at the top, end gate and flag at the bottom, and the given waves.</summary>
    public static LevelModelSnake Make(params WaveModel[] waves) => new()
    {
        level = 0,
        maxWave = waves.Length,
        propList = new List<PropModel>
        {
            Prop(PropType.qidian, 0f, LevelGeometry.StartGateZ),
            Prop(PropType.zhongdian, 0f, LevelGeometry.EndGateZ),
            Prop(PropType.qi, 0f, LevelGeometry.EndGateZ),
        },
        waveList = waves.ToList(),
    };

    public static WaveModel Wave(int number, params PropModel[] props) => new() { wave = number, propList = props.ToList() };
}
