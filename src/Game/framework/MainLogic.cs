using Engine.Diagnostics;
using Engine.Input;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The start-up object. In its first frame it brings the game up in a fixed order: analytics, the launch
/// counter, the configuration tables, the network watch, ads, the HTTP environment, music, the conversion
/// client, the camera, and then the loading screen. Later it listens for the keys and the window's focus: Esc,
/// the fullscreen shortcuts, and the debug keys of test runs and debug builds.
/// </summary>
public sealed class MainLogic : Component
{
    /// <summary>The start-up object of the current run.</summary>
    public static MainLogic? _Instance
    {
        get => RunState.Find<MainLogic>();
        set => RunState.Put(value);
    }

    /// <summary>The game-server environment; the scene sets it, the command line may override it.</summary>
    public ServerType ServerType = ServerType.DEBUG;

    /// <summary>When true the main screen shows its test controls.</summary>
    public bool isTest;

#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    /// <summary>Whether this is a debug build; tests of a shipped build's keys clear it.</summary>
    public bool debugBuild = DebugBuild;

    /// <summary>
    /// The debug keys hand out paid envelopes, so a player of a shipped build must not have them: only a test run
    /// (--test) or a debug build listens to them.
    /// </summary>
    public bool DebugKeysOn => isTest || debugBuild;

    private readonly FocusPause _focus = new();
    private bool _started;

    protected override void OnCreated() => _Instance = this;

    protected override void OnStarted()
    {
        if (_started) return;
        _started = true;
        _Instance = this;
        Step(1, "DotManager.autoTrack");
        DotManager.autoTrack();
        Step(2, "DotManager.sendEvent start");
        DotManager.sendEvent("start", DottingType.Tga);
        Step(3, "DataManager.StartCount");
        DataManager.StartCount = DataManager.StartCount + 1;
        Step(4, "DotManager.userSet user_latest_login_time");
        DotManager.userSet("user_latest_login_time", DataManager.getLoginTime());
        Step(5, "ConfigMgr.Init");
        ConfigMgr.Ins.Init();
        Step(6, "NetWorkeTemp");
        _ = NetWorkeTemp.Ins;
        Step(7, "AdManager.Init");
        AdManager.Ins.Init();
        Step(8, "HttpClient.ServerType");
        HttpClient.Ins.ServerType = ServerType;
        Step(9, "AudioController.PlayBgm");
        AudioController.Ins.PlayBgm("ambient_futuristic");
        Step(10, "OtherHttpClient");
        _ = OtherHttpClient.Ins;
        Step(11, "StartGame");
        StartGame();
    }

    private void StartGame()
    {
        ScreenManager.Ins.TcsInit();
        World.Find("BG")?.SetActive(false);
        SceneMgr.GetInstance.SwitchingScene(SceneName.Scene_Loading, Array.Empty<object>());
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        _focus.Update(World);
        if (input.GetKeyDown(Key.Escape)) EscapeKey.Press(World);
        if (FullscreenShortcut.IsPressed(input))
        {
            World.Window.SetFullscreen(!World.Window.IsFullscreen);
            if (Trace.IsOn) Trace.Write("window", World.Window.IsFullscreen ? "fullscreen" : "windowed");
        }
        if (DebugKeysOn)
        {
            if (input.GetKeyDown(Key.D)) PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.common });
            if (input.GetKeyDown(Key.B)) PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.Newcomer });
        }
        // The space key is polled and has no effect.
        _ = input.GetKeyDown(Key.Space);
    }

    private static void Step(int number, string name)
    {
        if (Trace.IsOn) Trace.Write("startup", number, "step", name);
    }
}
