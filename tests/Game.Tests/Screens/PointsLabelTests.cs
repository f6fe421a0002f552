/*
 * Follows a points reward through the running game: event, store, label, upload and fetch. Driver
 * pushes the event once the main screen is up, then works at fixed distances from that frame, and
 * the test reads its fields after the run. Money is read before and after to show that points do
 * not touch it.
 */
using Engine.Scene;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Screens;

/// <summary>Points handed on by the points reward land on the main screen's "积分" label and on the server.</summary>
public sealed class PointsLabelTests
{
    private sealed class Driver : Component
    {
        /// <summary>
        /// Negative until the reward is pushed, then the frame that later steps count from.
        /// </summary>
        public long Start = -1;
        public string? Label;
        /// <summary>
        /// Starts at -1, so a fetch that was never read cannot pass for a score of zero.
        /// </summary>
        public int ScoreAfterFetch = -1;
        public float MoneyBefore, MoneyAfter;

        protected override void OnUpdate()
        {
            if (SceneMgr.GetInstance.current is not Scene_Main) return;
            long frame = World.Clock.FrameCount;
            // A lower bound rather than an exact frame, because the main screen may appear later.
            // The last reading comes 140 frames after Start, so within the 420-frame run Start can
            // be no later than about 280.
            if (Start < 0 && frame > 150)
            {
                Start = frame;
                MoneyBefore = DataManager.getCurrentMoney();
                EventMgrHelper.Ins.PushEvent(EventDef.FlyNum, Panel_Integral.PointsKind, -1, "", "", false, false, false, 150f, -1f);
            }
            if (Start < 0) return;
            if (frame == Start + 60)
            {
                Label = World.Find("txt_jb")?.GetComponent<Text>()?.Value;
                MoneyAfter = DataManager.getCurrentMoney();
                // The store forgets its points; the server's answer brings them back only if the upload reached it.
                DataManager.setCurrentScore(0);
                HttpManager.Instance.getScore();
            }
            if (frame == Start + 140) ScoreAfterFetch = DataManager.getCurrentScore();
        }
    }

    [Fact]
    public void A_points_reward_is_added_uploaded_and_shown_on_the_points_label_and_is_no_money()
    {
        string data = Path.Combine(Path.GetTempPath(), "snake-points-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, BuildSettings.FileName), $$"""{"serverUrlLocal": "http://127.0.0.1:{{TestGame.FreePort()}}"}""");
        try
        {
            using var game = GameBootstrap.Start(GameOptions.Parse(["--headless", "--frames", "420", "--seed", "3", "--data-dir", data]),
                new GamePlatform { LocalServer = new SnakeCash.EmbeddedServer(), ConsoleLog = false });
            var driver = game.World.CreateNode("driver").AddComponent<Driver>();
            Assert.Equal(0, game.Run());

            Assert.True(driver.Start > 0, "the main screen never showed");
            Assert.Equal("150", driver.Label);
            Assert.Equal(driver.MoneyBefore, driver.MoneyAfter);
            Assert.Equal(150, driver.ScoreAfterFetch);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
