using System.Numerics;
using Engine.Prefs;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using SnakeGame;

namespace Game.Bench;

/// <summary>
/// The heaviest play there is: the shipped level with the most props on the field at once (its level-wide props
/// and its largest wave), a snake as long as the longest level can make it (the longest start plus every ball of
/// the level with the most balls), and a finger swinging the head from side to side in the start area, which no
/// obstacle enters, so the run goes on for ever. Built on the game's own stage (camera, light, backdrop, canvas
/// and event system) with the field template and the level controller.
/// </summary>
public sealed class HeavyLevel : IDisposable
{
    public const int LongestStart = 8;

    private readonly StartedGame _game;

    public World World => _game.World;
    public Snake_Game Game { get; }
    public int Level { get; }
    public int PropsOnField { get; }
    public int Segments => Game.snake!.bodys.Count;

    private readonly Vector2 _left, _right;
    private readonly Vector3 _leftFloor, _rightFloor;
    private bool _goingLeft = true;

    public HeavyLevel()
    {
        _game = GameBootstrap.Prepare(GameOptions.Parse(["--headless", "--seed", "1", "--size", "540x960"]),
            new GamePlatform { Prefs = new MemoryPreferenceStore(), ConsoleLog = false, AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets") });
        GameSceneBuilder.BuildStage(World);
        var camera = World.MainCamera!;

        (Level, PropsOnField, int mostBalls) = Heaviest();
        var field = ResourceMgr.GetInstance.CreateObject(SnakeAssets.SceneTemplate, true)!;
        Game = field.AddComponent<Snake_Game>();
        Game.OpenLevel(Level);
        Tick();
        var snake = Game.snake!;
        while (snake.bodys.Count < LongestStart + mostBalls) snake.AddBody(false);

        var head = snake.Node.Position;
        _leftFloor = head + new Vector3(-0.75f, 0f, 0.45f);
        _rightFloor = head + new Vector3(0.75f, 0f, 0.45f);
        _left = Screen(camera, _leftFloor);
        _right = Screen(camera, _rightFloor);
        // Warm: play starts, the start gate slides away, every motion runs through its pauses.
        for (int i = 0; i < 600; i++) Frame();
    }

    /// <summary>One frame of play: the finger, then the world's tick.</summary>
    public void Frame()
    {
        Steer();
        Tick();
    }

    /// <summary>
    /// The finger on one side, moved to the other as the head comes near, so the head never arrives and coasts
    /// out of the start area.
    /// </summary>
    public void Steer()
    {
        var input = World.Input;
        var head = Game.snake!.Node.Position;
        if (Vector3.Distance(head, _goingLeft ? _leftFloor : _rightFloor) < 0.7f) _goingLeft = !_goingLeft;
        var at = _goingLeft ? _left : _right;
        if (input.PointerHeld) input.MovePointer(at);
        else input.PressPointer(at);
    }

    private void Tick()
    {
        World.Tick(1f / 60f);
        World.Input.EndFrame();
    }

    /// <summary>Whether the snake is still alive and playing (the finger must never lead it into anything).</summary>
    public bool Playing => Game.isStart && !Game.isPause && Game.snake is { isDeath: false };

    private static Vector2 Screen(Camera camera, Vector3 floor)
    {
        var s = camera.WorldToScreenPoint(floor);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The level with the most props on the field at once, that count, and the most balls any level has.</summary>
    private static (int Level, int Props, int MostBalls) Heaviest()
    {
        int best = 1, bestProps = -1, mostBalls = 0;
        for (int level = 1; level <= ConfigManager.Max_Level; level++)
        {
            var model = LevelFiles.Load(level, out int balls);
            if (model is null) continue;
            mostBalls = Math.Max(mostBalls, balls);
            int wave = 0;
            foreach (var w in model.waveList ?? new()) wave = Math.Max(wave, w?.propList?.Count ?? 0);
            int props = (model.propList?.Count ?? 0) + wave;
            if (props > bestProps)
            {
                bestProps = props;
                best = level;
            }
        }
        return (best, bestProps, mostBalls);
    }

    public void Dispose() => _game.Dispose();
}
