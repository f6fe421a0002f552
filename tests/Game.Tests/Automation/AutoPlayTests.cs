using System.Text.Json;
using Engine.Prefs;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>
/// The demo player in whole runs of the game, headless, against the game server started in the process: it
/// presses the enter button, plays by the pointer alone and, after a loss, presses restart.
/// </summary>
public sealed class AutoPlayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "autoplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>Runs the game with --autoplay from a saved level for a number of frames and returns its trace.</summary>
    private List<JsonElement> Run(int level, int frames, int seed = 3)
    {
        string data = GameRunFolder.Create(_dir, "data" + level);
        using (var prefs = new SqlitePreferenceStore(data)) prefs.SetInt(DataManager.KEY_LEVEL_NUN, level);
        string trace = Path.Combine(_dir, $"level{level}.jsonl");
        var options = GameOptions.Parse(new[]
        {
            "--headless", "--autoplay", "--frames", frames.ToString(), "--seed", seed.ToString(), "--data-dir", data, "--trace", trace,
        });
        Assert.Equal(0, GameApp.Run(options, script: null));
        return TraceFile.Read(trace);
    }


    private static string? Event(JsonElement r) => r.Str("event");

    private static int Int(JsonElement r, string name) => r.GetProperty(name).GetInt32();

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(42)]
    [InlineData(77)]
    public void It_clears_a_level_of_each_band_with_the_pointer(int level)
    {
        var trace = Run(level, frames: 6000);

        int enter = trace.FindIndex(r => r.Str("autoplay") == "press" && r.Str("control") == "Btn_Enter");
        Assert.True(enter >= 0, "the enter button was never pressed");
        int entered = trace.FindIndex(enter, r => Event(r) == "EnterLevel");
        Assert.True(entered > enter, "the level was not entered after the press");
        int cleared = trace.FindIndex(entered, r => Event(r) == "HideTop");
        Assert.True(cleared > entered, $"level {level} was not cleared");
        int reward = trace.FindIndex(cleared, r => r.Str("panel") == "Panel_Gold" && r.Str("action") == "show");
        Assert.True(reward > cleared, "no reward panel was asked for after the level was cleared");

        // Every ball of the winning attempt counted, one at a time, from the opening 0 of the attempt.
        int opening = trace.FindLastIndex(cleared, r => Event(r) == "UpdateLevelPro" && Int(r, "int0") == 0);
        var progress = trace.Skip(opening).Take(cleared - opening).Where(r => Event(r) == "UpdateLevelPro").ToList();
        int total = Int(progress[0], "int1");
        Assert.Equal(Enumerable.Range(0, total + 1), progress.Select(r => Int(r, "int0")));
        Assert.All(progress, r => Assert.Equal(total, Int(r, "int1")));
        Assert.Contains(trace.Skip(cleared), r => r.Str("analytics") == "Game_finish");
    }

    [Fact]
    public void After_a_loss_it_presses_restart_and_plays_the_level_again()
    {
        // Level 21 with seed 3 is one the demo player loses at its first try.
        var trace = Run(21, frames: 1500);

        int failure = trace.FindIndex(r => r.Str("panel") == "Panel_Failure" && r.Str("action") == "show");
        Assert.True(failure >= 0, "the player never lost, so the restart was not exercised");
        int restart = trace.FindIndex(failure, r => r.Str("autoplay") == "press" && r.Str("control") == "Btn_restart");
        Assert.True(restart > failure, "restart was not pressed after the loss");
        int reopened = trace.FindIndex(restart, r => Event(r) == "UpdateLevelPro" && Int(r, "int0") == 0);
        int entered = reopened < 0 ? -1 : trace.FindIndex(reopened, r => Event(r) == "EnterLevel");
        Assert.True(entered > reopened && reopened > restart, "the level did not open and start again");
    }
}
