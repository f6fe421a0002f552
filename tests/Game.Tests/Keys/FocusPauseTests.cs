/*
 * Switches the world's HasFocus flag off and on and checks what stops and what goes on. A table
 * covers the screens, asserting the same top panel and pause flag both while the focus is away and
 * after it returns. Two facts then follow one value closely through the same steps: the snake's
 * position and a video's remaining seconds.
 */
using SnakeGame;

namespace Game.Tests.Keys;

/// <summary>
/// A window that loses the focus pauses a level in play (the player comes back to the pause panel, the snake where
/// it was) and holds a video's countdown; everything else goes on where it was when the focus returns.
/// </summary>
public sealed class FocusPauseTests
{
    /// <summary>
    /// A null TopAfter demands that no panel is on top; a null PausedAfter leaves the level unread,
    /// as rows without one need.
    /// </summary>
    public sealed record Case(string Name, Action<MainScreenRun> Arrange, PanelName? TopAfter, bool? PausedAfter)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new("the loading screen", _ => { }, null, null),
        new("the menu", r => r.AtMenu(), null, null),
        new("the settings over the menu", r => { r.AtMenu(); r.Open(PanelName.Panel_Setting); }, PanelName.Panel_Setting, null),
        new("a level in play", r => r.AtMenu().InPlay(), PanelName.Panel_Pause, true),
        new("the withdrawal page over a level (already paused)", r => { r.AtMenu().InPlay(); r.Click("Btn_Withdrow"); r.TickSeconds(0.6f); },
            PanelName.Panel_Withdraw, true),
        new("a level paused by the pause panel's close", r =>
            {
                r.AtMenu().InPlay();
                r.Click("Btn_pause");
                r.TickSeconds(0.6f);
                r.Click("Btn_Close");
                r.TickSeconds(0.6f);
            }, null, true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Losing_the_focus_pauses_only_a_level_in_play_and_its_return_goes_on_from_there(Case c)
    {
        using var run = new MainScreenRun();
        run.Tick();
        c.Arrange(run);

        run.World.HasFocus = false;
        run.TickSeconds(0.6f);
        Assert.Equal(c.TopAfter, run.Top);
        if (c.PausedAfter is { } paused) Assert.Equal(paused, run.Level.isPause);

        // The same expectations are checked again, because regaining the focus must neither close
        // the pause panel nor resume the level.
        run.World.HasFocus = true;
        run.TickSeconds(0.3f);
        Assert.Equal(c.TopAfter, run.Top);
        if (c.PausedAfter is { } still) Assert.Equal(still, run.Level.isPause);
    }

    [Fact]
    public void The_snake_stands_while_the_window_is_away_and_plays_on_from_the_same_place_after_continue()
    {
        using var run = new MainScreenRun();
        run.AtMenu().InPlay();
        var snake = run.Level.snake!;

        run.World.HasFocus = false;
        // One frame lets the loss of focus take effect; only then is the position a fair baseline
        // for the 3 s that follow.
        run.Tick();
        var where = snake.Node.Position;
        run.TickSeconds(3f);
        Assert.Equal(where, snake.Node.Position);
        Assert.False(snake.isDeath);

        run.World.HasFocus = true;
        run.TickSeconds(0.5f);
        Assert.Equal(where, snake.Node.Position);
        Assert.Equal(PanelName.Panel_Pause, run.Top);

        // Only the continue button sets the snake moving again, which is why the position was
        // still unchanged after the focus came back.
        run.Click("Btn_jx");
        run.TickSeconds(0.6f);
        Assert.Null(run.Top);
        Assert.False(run.Level.isPause);
        Assert.NotEqual(where, snake.Node.Position);
    }

    [Fact]
    public void A_video_countdown_waits_while_the_window_is_away_and_pays_after_its_full_time_watched()
    {
        using var run = new MainScreenRun("--ads", "fill");
        run.AtMenu();
        for (int i = 0; i < 120 && !AdManager.Ins.hasRewardAd(); i++) run.Tick();
        var paid = new List<string>();
        AdManager.Ins.showRewardAd(unit => paid.Add(unit), "test");
        run.Tick();
        var ad = run.World.Find(AdOverlayView.RootName)?.GetComponent<AdOverlayView>();
        Assert.NotNull(ad);
        float full = ad.SecondsLeft;
        Assert.True(full > 2f, $"a video of {full} s");

        run.TickSeconds(1f);
        float beforeAway = ad.SecondsLeft;
        // Compared to one decimal, since the countdown is a sum of float frame steps.
        Assert.Equal(full - 1f, beforeAway, 1);

        run.World.HasFocus = false;
        // Stays away 2 s longer than the whole video, so a countdown that kept running would have
        // reached its end and earned the reward.
        run.TickSeconds(full + 2f);
        Assert.Equal(beforeAway, ad.SecondsLeft);
        Assert.False(ad.RewardEarned);

        run.World.HasFocus = true;
        // The extra 0.1 s, 6 frames, covers TickSeconds rounding to whole frames and the float
        // remainder.
        run.TickSeconds(beforeAway + 0.1f);
        Assert.True(ad.RewardEarned);
        Assert.Equal(EscapeOutcome.ClosedAd, EscapeKey.Press(run.World));
        run.Tick(3);
        // Exactly one entry: the reward is paid, and closing the ad does not pay it twice.
        Assert.Single(paid);
    }
}
