using System.Text.Json;
using Engine.Scene;
using SnakeCash;
using SnakeGame;

namespace Game.Tests.Startup;

/// <summary>
/// Two runs of the whole game in one process, each with its own data folder, settings and in-process server:
/// one after the other, and at the same time on two threads. Neither sees the other's balance, level, open panels,
/// configuration or ad state, read through the same static names the game's code uses.
/// </summary>
public sealed class TwoRunsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-two-runs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>What one run does to its state; <paramref name="MaxLevel"/> null leaves the configured number alone.</summary>
    private sealed record Choice(string Name, string Ads, float Money, int Level, string Email, PanelName Panel, int? MaxLevel);

    /// <summary>What a run sees of its state late in the run.</summary>
    private sealed record Seen(float Money, int Level, string Panels, string Email, AdsMode? Ads, bool VideoReady, int MaxLevel);

    private static readonly Choice A = new("a", "fill", 12.34f, 7, "a@example.com", PanelName.Panel_Setting, MaxLevel: 50);
    private static readonly Choice B = new("b", "nofill", 0.56f, 3, "b@example.com", PanelName.Panel_LevelList, MaxLevel: null);

    /// <summary>What a run should see: its own choices, and the newcomer envelope every fresh player is offered.</summary>
    private static Seen Expected(Choice c) =>
        new(c.Money, c.Level, string.Join(",", new[] { PanelName.Panel_Gold.ToString(), c.Panel.ToString() }.Order()), c.Email, Enum.Parse<AdsMode>(c.Ads), c.Ads == "fill", c.MaxLevel ?? 105);

    /// <summary>Acts at one frame and looks at another; waits at <paramref name="together"/> before each, when given.</summary>
    private sealed class Director : Component
    {
        public Choice Choice = null!;
        public Barrier? Together;
        public Seen? Seen;

        protected override void OnUpdate()
        {
            long frame = World.Clock.FrameCount;
            if (frame == 240)
            {
                Together?.SignalAndWait(TimeSpan.FromSeconds(60));
                DataManager.setCurrentMoney(Choice.Money);
                DataManager.SetLevelNum(Choice.Level);
                if (Choice.MaxLevel is { } max) ConfigManager.Max_Level = max;
                PanelMgr.GetInstance.ShowPanel(Choice.Panel);
            }
            if (frame == 420)
            {
                Together?.SignalAndWait(TimeSpan.FromSeconds(60));
                var panels = PanelMgr.GetInstance.panels.Where(p => !p.Value.IsDestroyed).Select(p => p.Key.ToString()).Order();
                Seen = new Seen(
                    DataManager.getCurrentMoney(), DataManager.getLevelNum(), string.Join(",", panels), ConfigManager.exmail,
                    DesktopAdNetwork.Ins.Mode, AdManager.Ins.mRewardAd?.isAdReady() ?? false, ConfigManager.Max_Level);
                Together?.SignalAndWait(TimeSpan.FromSeconds(60));
            }
        }
    }

    private Seen Play(Choice c, Barrier? together = null)
    {
        string data = Path.Combine(_dir, c.Name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, BuildSettings.FileName), JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["serverUrlLocal"] = $"http://127.0.0.1:{TestGame.FreePort()}",
            ["contactEmail"] = c.Email,
            ["adLoadSeconds"] = 0.1,
        }));
        var options = GameOptions.Parse(["--headless", "--frames", "450", "--seed", "5", "--data-dir", data, "--ads", c.Ads]);
        using var game = GameBootstrap.Start(options, new GamePlatform { LocalServer = new EmbeddedServer(), ConsoleLog = false });
        var director = game.World.CreateNode("Director").AddComponent<Director>();
        director.Choice = c;
        director.Together = together;
        Assert.Equal(0, game.Run());
        Assert.Same(game.World, World.Current);
        return director.Seen ?? throw new InvalidOperationException($"run {c.Name} never looked at its state");
    }

    [Fact]
    public void Runs_one_after_the_other_start_from_their_own_state()
    {
        var first = Play(A);
        var second = Play(B);

        Assert.Equal(Expected(A), first);
        Assert.Equal(Expected(B), second);
    }

    [Fact]
    public void Runs_at_the_same_time_on_two_threads_keep_their_state_apart()
    {
        using var together = new Barrier(2);
        Seen? seenA = null, seenB = null;
        Exception? failed = null;
        void On(Choice c, Action<Seen> keep)
        {
            try { keep(Play(c, together)); }
            catch (Exception ex)
            {
                failed ??= ex;
                together.RemoveParticipant();
            }
        }
        var threadA = new Thread(() => On(A, s => seenA = s));
        var threadB = new Thread(() => On(B, s => seenB = s));
        threadA.Start();
        threadB.Start();
        Assert.True(threadA.Join(TimeSpan.FromMinutes(2)) && threadB.Join(TimeSpan.FromMinutes(2)), "a run did not end");

        Assert.Null(failed);
        Assert.Equal(Expected(A), seenA);
        Assert.Equal(Expected(B), seenB);
    }
}
