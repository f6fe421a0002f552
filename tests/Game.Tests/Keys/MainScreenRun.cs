using System.Diagnostics;
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Keys;

/// <summary>
/// A whole run of the game, headless, with its in-process server on a port of its own, stepped frame by frame as
/// the headless host steps it (each frame waits for the answers in flight), so a test can bring the screens into
/// a state and press keys there as a player would.
/// </summary>
public sealed class MainScreenRun : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "snake-keys-" + Guid.NewGuid().ToString("N"));

    public MainScreenRun(params string[] args)
    {
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, BuildSettings.FileName), $$"""{"serverUrlLocal": "http://127.0.0.1:{{TestGame.FreePort()}}"}""");
        Game = GameBootstrap.Start(GameOptions.Parse(["--headless", "--seed", "3", "--data-dir", _data, .. args]),
            new GamePlatform { LocalServer = new SnakeCash.EmbeddedServer(), ConsoleLog = false });
        // The machine's own view of its network comes and goes on test hosts; the network notice is not under test here.
        World.Reachability.Override = Engine.Net.NetworkReachability.ViaLocalArea;
    }

    public StartedGame Game { get; }
    public World World => Game.World;
    public Scene_Main? Main => SceneMgr.GetInstance.current as Scene_Main;
    public Snake_Game Level => Snake_Game.ins ?? throw new InvalidOperationException("no level controller");
    public PanelName? Top => PanelStack.Top()?.type;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Tick(1 / 60f);
            World.Input.EndFrame();
            World.Background.WaitIdle(TimeSpan.FromSeconds(30));
            if (!World.HasHttp) continue;
            var until = Stopwatch.GetTimestamp() + 20 * Stopwatch.Frequency;
            while (World.Http.InFlight > 0 && Stopwatch.GetTimestamp() < until) Thread.Sleep(1);
        }
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Round(seconds * 60f));

    /// <summary>The menu with nothing over it: the first screens done, the newcomer's envelope put away.</summary>
    public MainScreenRun AtMenu()
    {
        for (int i = 0; i < 1200 && Main is null; i++) Tick();
        Assert.NotNull(Main);
        TickSeconds(1.5f);
        CloseEveryPanel();
        return this;
    }

    public void CloseEveryPanel()
    {
        foreach (var name in PanelMgr.GetInstance.panels.Keys.ToList()) PanelMgr.GetInstance.DestroyPanel(name);
        Tick();
        Assert.Null(Top);
    }

    /// <summary>Presses a key for one frame, as a tap on the keyboard does.</summary>
    public void Press(Key key, Key held = Key.None)
    {
        if (held != Key.None) World.Input.PressKey(held);
        World.Input.PressKey(key);
        World.Input.ReleaseKey(key);
        Tick();
        if (held != Key.None) World.Input.ReleaseKey(held);
    }

    /// <summary>Taps a control as the pointer would, and lets its panel settle.</summary>
    public void Click(string control)
    {
        var node = World.Find(control) ?? throw new InvalidOperationException("no control " + control);
        Assert.True(KeyPress.Click(node), control + " cannot be clicked");
        Tick();
    }

    public void Open(PanelName panel, params object[] args)
    {
        Assert.True(PanelMgr.GetInstance.ShowPanel(panel, args));
        TickSeconds(0.6f);
    }

    /// <summary>"开始游戏", then a touch on the floor ahead of the snake: the level is in play.</summary>
    public MainScreenRun InPlay()
    {
        Click("Btn_Enter");
        Tick(5);
        var head = Level.snake!.Node.Position;
        var screen = World.MainCamera!.WorldToScreenPoint(head + new Vector3(0f, 0f, -1.5f));
        World.Input.PressPointer(new Vector2(screen.X, screen.Y));
        Tick();
        World.Input.ReleasePointer(new Vector2(screen.X, screen.Y));
        Tick();
        Assert.True(Level.isStart);
        Assert.False(Level.isPause);
        return this;
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }
}
