using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Screens;

/// <summary>
/// The main screen's buttons pause a level only for a panel that really opens: a panel that cannot open (no class
/// yet, or a view that fails to build) leaves play running, since only that panel's close would lift the pause.
/// </summary>
public sealed class PausingPanelTests
{
    /// <summary>Starts a level, presses the buttons, and notes whether the level is paused after each.</summary>
    private sealed class Presser : Component
    {
        public readonly List<(string Button, bool Paused, bool Opened)> Seen = new();
        public PanelName Broken = PanelName.None;
        public PanelName Missing = PanelName.None;

        protected override void OnUpdate()
        {
            long frame = World.Clock.FrameCount;
            if (SceneMgr.GetInstance.current is not Scene_Main main) return;
            if (frame == 200)
            {
                if (Broken != PanelName.None) ViewRegistry.RegisterPanel(Broken, static () => new BrokenPanel());
                if (Missing != PanelName.None) ViewRegistry.ForgetPanel(Missing);
                Press(main, "Btn_Enter");
            }
            if (frame == 320) Press(main, "Btn_Withdrow");
            if (frame == 330) Press(main, "Btn_pause");
        }

        private void Press(Scene_Main main, string button)
        {
            var node = World.Find(button) ?? throw new InvalidOperationException(button + " is not on the main screen");
            main.OnClick(node);
            var name = button == "Btn_Withdrow" ? PanelName.Panel_Withdraw : button == "Btn_pause" ? PanelName.Panel_Pause : PanelName.None;
            bool opened = PanelMgr.GetInstance.panels.TryGetValue(name, out var panel) && !panel.IsDestroyed;
            Seen.Add((button, Snake_Game.ins?.isPause ?? false, opened));
        }
    }

    /// <summary>A panel whose view fails while it is built, as one with a broken skin does.</summary>
    private sealed class BrokenPanel : PanelBase
    {
        public override void OnInit(object[] panelArgs) => throw new InvalidDataException("the skin does not read");
    }

    [Theory]
    [InlineData("the withdrawal page has no panel class", PanelName.None, PanelName.Panel_Withdraw)]
    [InlineData("the withdrawal page fails to build", PanelName.Panel_Withdraw, PanelName.None)]
    public void A_panel_that_cannot_open_leaves_the_level_running_and_the_pause_panel_still_pauses(string description, PanelName broken, PanelName missing)
    {
        _ = description;
        string data = Path.Combine(Path.GetTempPath(), "snake-pausing-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, BuildSettings.FileName), $$"""{"serverUrlLocal": "http://127.0.0.1:{{TestGame.FreePort()}}"}""");
        try
        {
            using var game = GameBootstrap.Start(GameOptions.Parse(["--headless", "--frames", "340", "--seed", "3", "--data-dir", data]),
                new GamePlatform { LocalServer = new SnakeCash.EmbeddedServer(), ConsoleLog = false });
            var presser = game.World.CreateNode("presser").AddComponent<Presser>();
            presser.Broken = broken;
            presser.Missing = missing;
            Assert.Equal(0, game.Run());

            Assert.Equal(new[]
            {
                ("Btn_Enter", false, false),
                ("Btn_Withdrow", false, false),
                ("Btn_pause", true, true),
            }, presser.Seen);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
