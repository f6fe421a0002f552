using SnakeGame;

namespace Game.Tests.Automation;

public class ProgressWatchTests
{
    private const float Step = 1f / 60f;

    /// <summary>Plays <paramref name="seconds"/> of one level as observed each frame; answers the verdicts that were not None.</summary>
    private static List<GiveUp> Play(ProgressWatch watch, float seconds, int level = 5, int wave = 1, int balls = 2, bool playing = true)
    {
        var verdicts = new List<GiveUp>();
        for (float t = 0; t < seconds; t += Step)
        {
            var v = watch.Observe(level, wave, balls, playing, Step);
            if (v != GiveUp.None) verdicts.Add(v);
        }
        return verdicts;
    }

    [Fact]
    public void A_level_without_progress_is_restarted_a_few_times_then_left()
    {
        var watch = new ProgressWatch();
        Play(watch, 1f);
        var verdicts = Play(watch, ProgressWatch.StuckSeconds * (ProgressWatch.RestartsBeforeNextLevel + 2) + 1f);
        var expected = Enumerable.Repeat(GiveUp.Restart, ProgressWatch.RestartsBeforeNextLevel)
            .Concat(new[] { GiveUp.NextLevel, GiveUp.NextLevel });
        Assert.Equal(expected, verdicts);
    }

    public static TheoryData<string, Action<ProgressWatch>> Interruptions => new()
    {
        // Progress of any kind starts the patience over; a pause under a panel or a video does not spend it.
        { "a ball eaten", w => w.Observe(5, 1, 3, true, Step) },
        { "a new wave", w => w.Observe(5, 2, 2, true, Step) },
        { "another level", w => w.Observe(6, 1, 0, true, Step) },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Progress_starts_the_wait_over(string what, Action<ProgressWatch> progress)
    {
        var watch = new ProgressWatch();
        Play(watch, ProgressWatch.StuckSeconds - 1f);
        progress(watch);
        Assert.True(watch.StillSeconds < 0.1f, what);
    }

    [Fact]
    public void Time_not_playing_does_not_count_and_a_restart_is_not_progress()
    {
        var watch = new ProgressWatch();
        Play(watch, ProgressWatch.StuckSeconds - 1f);
        Assert.Empty(Play(watch, 600f, playing: false));
        // The restart takes the count back to 0 on the same wave: still no progress, so the wait runs on.
        watch.Observe(5, 1, 0, true, Step);
        Assert.Equal(new[] { GiveUp.Restart }, Play(watch, 1.5f, balls: 0));
    }

    [Fact]
    public void A_new_level_gets_the_full_number_of_restarts_again()
    {
        var watch = new ProgressWatch();
        Play(watch, ProgressWatch.StuckSeconds * (ProgressWatch.RestartsBeforeNextLevel + 1) + 1f);
        Play(watch, 1f, level: 6);
        Assert.Equal(GiveUp.Restart, Play(watch, ProgressWatch.StuckSeconds + 1f, level: 6).Single());
    }

    /// <summary>Verdict, level, unlocked frontier, last level, and the controls pressed.</summary>
    public static TheoryData<GiveUp, int, int, int, string[]> Plans => new()
    {
        { GiveUp.Restart, 12, 40, 105, new[] { "Btn_pause", "Btn_restart" } },
        { GiveUp.NextLevel, 12, 40, 105, new[] { "Btn_pause", "Btn_next" } },
        // The next level is locked at the frontier and there is none after the last: the player can only retry.
        { GiveUp.NextLevel, 40, 40, 105, new[] { "Btn_pause", "Btn_restart" } },
        { GiveUp.NextLevel, 105, 105, 105, new[] { "Btn_pause", "Btn_restart" } },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void A_give_up_goes_through_the_pause_panel(GiveUp verdict, int level, int frontier, int last, string[] controls)
    {
        Assert.Equal(controls, AutoPlayer.PlanFor(verdict, level, frontier, last));
    }

    /// <summary>Seconds of play without progress, segments of the snake, and whether the bombs stop being steered round.</summary>
    public static TheoryData<float, int, bool> BoldCases => new()
    {
        { 1f, 30, false },
        { AutoPlayer.BoldAfterSeconds + 0.5f, 30, true },
        // A short snake keeps away: a bomb would take what little tail it has.
        { AutoPlayer.BoldAfterSeconds + 0.5f, AutoPlayer.SegmentsToSpare - 1, false },
        { AutoPlayer.BoldAfterSeconds + 0.5f, AutoPlayer.SegmentsToSpare, true },
    };

    [Theory]
    [MemberData(nameof(BoldCases))]
    public void A_level_gone_still_a_while_sends_a_long_snake_through_the_bombs(float still, int segments, bool throughBombs)
    {
        var watch = new ProgressWatch();
        Play(watch, still);
        Assert.Equal(throughBombs, AutoPlayer.ShouldRunThroughBombs(watch, segments));
        // A ball eaten brings the caution back.
        watch.Observe(5, 1, 3, true, Step);
        Assert.False(AutoPlayer.ShouldRunThroughBombs(watch, segments));
    }
}
