/*
 * Runs the whole game headless against an embedded local server, with a component in its world
 * that acts as the player. Presser clicks the button at frame 200 and reads the open panel at
 * frame 260, and the test checks its fields once Run has returned.
 */
using Engine.Scene;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Screens;

/// <summary>The main screen's "现金碎片" button opens the album, on the 1-yuan note.</summary>
public sealed class CashChipButtonTests
{
    private sealed class Presser : Component
    {
        public string? Title;
        public bool Opened;

        protected override void OnUpdate()
        {
            long frame = World.Clock.FrameCount;
            // Frames are matched exactly, so if the main scene is not current at frame 200 there
            // is no press and Opened stays false.
            if (SceneMgr.GetInstance.current is not Scene_Main main) return;
            if (frame == 200) main.OnClick(World.Find("Btn_cash_chip") ?? throw new InvalidOperationException("no Btn_cash_chip"));
            if (frame == 260 && PanelMgr.GetInstance.panels.TryGetValue(PanelName.Panel_CashChip, out var panel) && !panel.IsDestroyed)
            {
                Opened = true;
                Title = ((Panel_CashChip)panel).center?.GetChild(0).Find("title_text")?.GetComponent<Text>()?.Value;
            }
        }
    }

    [Fact]
    public void The_cash_chip_button_opens_the_album_on_1_yuan()
    {
        string data = Path.Combine(Path.GetTempPath(), "snake-cashchip-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, BuildSettings.FileName), $$"""{"serverUrlLocal": "http://127.0.0.1:{{TestGame.FreePort()}}"}""");
        try
        {
            using var game = GameBootstrap.Start(GameOptions.Parse(["--headless", "--frames", "270", "--seed", "3", "--data-dir", data]),
                new GamePlatform { LocalServer = new SnakeCash.EmbeddedServer(), ConsoleLog = false });
            var presser = game.World.CreateNode("presser").AddComponent<Presser>();
            Assert.Equal(0, game.Run());

            Assert.True(presser.Opened);
            Assert.Equal("1元", presser.Title);
        }
        finally
        {
            // The game is disposed at the end of the try block, before this delete. A folder that
            // is still held is left behind rather than failing the test.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
