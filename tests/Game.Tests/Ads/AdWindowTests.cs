using Engine.Desktop;
using Engine.Hosting;
using Engine.Prefs;
using Engine.Resources;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Ads;

/// <summary>
/// The desktop ad network's ads as a player sees them, in a real window over the loading screen: the rewarded
/// video counting down, and the native banner at the bottom of the screen. The pictures stay in the test output
/// folder (shots/) for review.
/// </summary>
[Collection(WindowCollection.Name)]
public class AdWindowTests
{
    private sealed class Director : Component
    {
        public string Show = "";
        private bool _shown;

        /// <summary>Asks for the ad once it has loaded: the window does not wait for the network's thread.</summary>
        protected override void OnUpdate()
        {
            long frame = World.Clock.FrameCount;
            if (frame == 2) AdManager.Ins.cacheAd();
            if (frame < 20 || _shown) return;
            var ads = AdManager.Ins;
            if (Show == "rewarded" && ads.mRewardAd!.isAdReady())
            {
                ads.showRewardAd(null, "Pass");
                _shown = true;
            }
            if (Show == "native" && ads.mNativeAd!.isAdReady())
            {
                ads.showNativeAd(0, null, "setting");
                _shown = true;
            }
        }
    }

    [SkippableTheory]
    [InlineData("rewarded")]
    [InlineData("native")]
    public void The_ads_draw_over_the_game(string show)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run to include the window tests)");
        {
            using var game = TestGame.Start(seed: 3, args: ["--ads", "fill"]);
            var world = game.World;
            BuildSettings.Current.AdLoadSeconds = 0;
            world.CreateNode("Director").AddComponent<Director>().Show = show;

            var shot = Path.Combine(AppContext.BaseDirectory, "shots", $"ad-{show}.png");
            int exit = new DesktopHost().Run(world, new HostOptions { Width = 540, Height = 960, Frames = 90, MaxFps = 0, ScreenshotPath = shot, Title = "ads" });

            Assert.Equal(0, exit);
            Assert.True(File.Exists(shot));
            Assert.NotNull(world.Find(show == "native" ? AdNativeView.RootName : AdOverlayView.RootName));
        }
    }
}
