using System.Text.Json;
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
    private List<JsonElement> Run(int level, int frames, int seed = 3, string ads = "fill") =>
        GameRunFolder.Autoplay(_dir, "level" + level, frames, ads, level, seed).Trace;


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

    private static bool Pressed(JsonElement r, string control) => r.Str("autoplay") == "press" && r.Str("control") == control;

    [Fact]
    public void After_a_loss_it_revives_after_a_video_and_plays_on_with_what_it_had_won()
    {
        // Level 21 with seed 3 is one the demo player loses at its first try.
        var trace = Run(21, frames: 1500);

        int failure = trace.FindIndex(r => r.Str("panel") == "Panel_Failure" && r.Str("action") == "show");
        Assert.True(failure >= 0, "the player never lost, so the revival was not exercised");
        int eaten = Int(trace.FindLast(r => trace.IndexOf(r) < failure && Event(r) == "UpdateLevelPro"), "int0");
        int revive = trace.FindIndex(failure, r => Pressed(r, AutoPlayer.ReviveControl));
        Assert.True(revive > failure, "revive was not pressed after the loss");
        int video = trace.FindIndex(revive, r => r.Str("ad") == "close" && r.Str("location") == "resurrection" && r.Str("rewarded") == "true");
        Assert.True(video > revive, "no rewarded video paid for the revival");
        // Play goes on in the same attempt: the next ball counts on from what was eaten before the loss.
        var next = trace.Skip(video).First(r => Event(r) == "UpdateLevelPro");
        Assert.Equal(eaten + 1, Int(next, "int0"));
    }

    [Fact]
    public void After_a_loss_with_no_video_to_be_had_it_restarts_the_level()
    {
        var trace = Run(21, frames: 1500, ads: "nofill");

        int failure = trace.FindIndex(r => r.Str("panel") == "Panel_Failure" && r.Str("action") == "show");
        Assert.True(failure >= 0, "the player never lost, so the restart was not exercised");
        int revive = trace.FindIndex(failure, r => Pressed(r, AutoPlayer.ReviveControl));
        int restart = trace.FindIndex(failure, r => Pressed(r, "Btn_restart"));
        Assert.True(restart > revive && revive > failure, "restart did not follow the revive that found no video");
        int reopened = trace.FindIndex(restart, r => Event(r) == "UpdateLevelPro" && Int(r, "int0") == 0);
        int entered = reopened < 0 ? -1 : trace.FindIndex(reopened, r => Event(r) == "EnterLevel");
        Assert.True(entered > reopened && reopened > restart, "the level did not open and start again");
    }

    [Fact]
    public void When_an_online_envelope_is_due_it_goes_back_to_the_menu_takes_it_and_plays_on()
    {
        var trace = Run(1, frames: 10000);

        int pause = trace.FindIndex(r => Pressed(r, AutoPlayer.PauseControl));
        Assert.True(pause >= 0, "the demo player never went for the online envelope");
        int back = trace.FindIndex(pause, r => Pressed(r, AutoPlayer.BackToMenuControl));
        int red = trace.FindIndex(Math.Max(back, 0), r => Pressed(r, AutoPlayer.OnlineEnvelopeControl));
        Assert.True(red > back && back > pause, "pause, back to the menu and the envelope's button were not pressed in turn");
        int paid = trace.FindIndex(red, r => r.Str("envelope") == "paid" && r.Str("kind") == "online");
        Assert.True(paid > red, "the online envelope was not paid");
        Assert.Contains(trace.Skip(paid), r => Pressed(r, "Btn_Enter"));
    }

    [Fact]
    public void It_finishes_a_level_whose_last_balls_are_shut_in_behind_a_bomb()
    {
        // Level 66's last three balls lie in a corner that a standing pillar, the wall, a bomb left from an earlier
        // wave and an orbit's circle close off: steering round the bomb, the player circled above it for good.
        var trace = Run(66, frames: 4000);

        Assert.DoesNotContain(trace, r => r.Str("autoplay") == "give up");
        var finished = trace.FirstOrDefault(r => r.Str("analytics") == "Game_finish");
        Assert.True(finished.ValueKind != JsonValueKind.Undefined, "level 66 was not finished");
        Assert.Contains("\"Level_ID\":66", finished.Str("properties"));
    }
}
