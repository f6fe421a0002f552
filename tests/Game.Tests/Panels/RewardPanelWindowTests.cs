using Engine.Desktop;
using Engine.Hosting;
using Engine.Prefs;
using Engine.Resources;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Panels;

/// <summary>
/// Envelope layouts that no flow of the current game reaches yet (the flying envelope's opened one, the wheel's
/// super envelope, the grab game's bonus pool), as a player will see them, in a real window over the loading
/// screen. The pictures stay in the test output folder (shots/) for review.
/// </summary>
[Collection(WindowCollection.Name)]
public class RewardPanelWindowTests
{
    private sealed class Director : Component
    {
        public RedType Kind;

        protected override void OnUpdate()
        {
            if (World.Clock.FrameCount == 5) PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { Kind, false });
        }
    }

    [SkippableTheory]
    [InlineData(RedType.OpenCommon, "Btn_carry")]
    [InlineData(RedType.super, "Btn_chai")]
    [InlineData(RedType.bonuspool, "Btn_fh")]
    public void An_envelope_draws_its_layout_in_a_window(RedType kind, string button)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run to include the window tests)");
        {
            using var game = TestGame.Start(seed: 3);
            var world = game.World;
            world.CreateNode("Director").AddComponent<Director>().Kind = kind;

            var shot = Path.Combine(AppContext.BaseDirectory, "shots", $"envelope-{kind}.png");
            int exit = new DesktopHost().Run(world, new HostOptions { Width = 540, Height = 960, Frames = 60, MaxFps = 0, ScreenshotPath = shot, Title = "envelope" });

            Assert.Equal(0, exit);
            Assert.True(File.Exists(shot));
            Assert.True(world.Find(button) is { ActiveInHierarchy: true }, $"{button} is not shown");
        }
    }
}
