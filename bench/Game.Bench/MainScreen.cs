using Engine.Prefs;
using Engine.Scene;
using SnakeGame;

namespace Game.Bench;

/// <summary>
/// The started game on its main screen, headless and offline: the loading screen is left through its offline
/// button (as a player without a connection does), then the main screen idles. For the steady-state figures of
/// the main screen and of panels over it.
/// </summary>
public sealed class MainScreen : IDisposable
{
    private readonly StartedGame _game;

    public World World => _game.World;

    public MainScreen()
    {
        _game = GameBootstrap.Start(GameOptions.Parse(["--headless", "--seed", "1", "--offline", "--ads", "off"]),
            new GamePlatform { Prefs = new MemoryPreferenceStore(), ConsoleLog = false });
        for (int i = 0; i < 600 && Snake_Game.ins is null; i++)
        {
            Frame();
            if (i == 300) LeaveOffline();
        }
        if (Snake_Game.ins is null) throw new InvalidOperationException("the main screen never came");
        // Past the main screen's own openings and the ad manager's delayed start.
        for (int i = 0; i < 600; i++) Frame();
    }

    public void Frame()
    {
        World.Tick(1f / 60f);
        World.Input.EndFrame();
    }

    private void LeaveOffline()
    {
        var button = World.Find("Btn_offline");
        Scene_Loading? loading = null;
        foreach (var root in World.Roots) loading ??= root.GetComponentInChildren<Scene_Loading>(includeInactive: true);
        if (button is not null && loading is not null) loading.OnClick(button);
    }

    public void Dispose() => _game.Dispose();
}
