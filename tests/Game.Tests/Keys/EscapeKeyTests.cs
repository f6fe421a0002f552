/*
 * Checks what the Esc key does in each state of the game. The table pairs a way to reach a state
 * with the outcome the press must report, the panel left on top and the pause flag, and one theory
 * runs every row in a game of its own. The facts after it follow longer paths: the key sent
 * through the input, the way back from the puzzle board, leaving the game, and a video closed
 * early. Most call EscapeKey.Press directly, then tick so that panels and scenes can settle before
 * the state is read.
 */
using Engine.Input;
using SnakeGame;

namespace Game.Tests.Keys;

/// <summary>
/// Esc answers what is on top: an ad or a panel closes as its close control would, a panel without a close it
/// may use keeps the key, a level in play pauses through its pause button, the menu asks before leaving, and the
/// loading screen ignores it.
/// </summary>
public sealed class EscapeKeyTests
{
    /// <summary>
    /// A null TopAfter demands that no panel is left on top, while a null PausedAfter skips the
    /// pause check; reading run.Level throws when there is no level controller, so rows without a
    /// level leave it null.
    /// </summary>
    public sealed record Case(string Name, Action<MainScreenRun> Arrange, EscapeOutcome Outcome, PanelName? TopAfter, bool? PausedAfter)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The delegates are only stored here; each runs inside the test, against the run made for its
    /// row.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("the loading screen", _ => { }, EscapeOutcome.Nothing, null, null),
        new("the menu", r => r.AtMenu(), EscapeOutcome.AskedToQuit, PanelName.Panel_Quit, null),
        new("the question to leave", r => { r.AtMenu(); r.Open(PanelName.Panel_Quit); }, EscapeOutcome.ClosedPanel, null, null),
        new("the settings over the menu", r => { r.AtMenu(); r.Open(PanelName.Panel_Setting); }, EscapeOutcome.ClosedPanel, null, null),
        new("the level list over the settings: only the top one", r => { r.AtMenu(); r.Open(PanelName.Panel_Setting); r.Open(PanelName.Panel_LevelList); },
            EscapeOutcome.ClosedPanel, PanelName.Panel_Setting, null),
        new("the newcomer's envelope, which has no close", r => { r.AtMenu(); r.Open(PanelName.Panel_Gold, RedType.Newcomer); },
            EscapeOutcome.Nothing, PanelName.Panel_Gold, null),
        new("a level's envelope before its close appears", r => { r.AtMenu(); r.Open(PanelName.Panel_Gold, RedType.common); },
            EscapeOutcome.Nothing, PanelName.Panel_Gold, null),
        new("a level's envelope once its close shows (giving it up)", r =>
            {
                r.AtMenu();
                r.Open(PanelName.Panel_Gold, RedType.common);
                // Waits for the delay the panel itself declares, so the row follows a changed
                // delay. The extra 0.2 s is 12 frames of margin, on top of the 0.6 s that Open has
                // already ticked.
                r.TickSeconds(Panel_Gold.CloseDelay + 0.2f);
            }, EscapeOutcome.ClosedPanel, null, null),
        new("a level in play", r => r.AtMenu().InPlay(), EscapeOutcome.PausedLevel, PanelName.Panel_Pause, true),
        new("a level before its first touch", r => { r.AtMenu(); r.Click("Btn_Enter"); r.Tick(5); }, EscapeOutcome.PausedLevel, PanelName.Panel_Pause, true),
        new("the pause panel (its close leaves the level paused)", r => { r.AtMenu().InPlay(); r.Click("Btn_pause"); r.TickSeconds(0.6f); },
            EscapeOutcome.ClosedPanel, null, true),
        new("a level paused by the pause panel's close", r =>
            {
                // Ends with the level paused and no panel on top, so Esc has to bring the pause
                // panel back instead of closing one.
                r.AtMenu().InPlay();
                r.Click("Btn_pause");
                r.TickSeconds(0.6f);
                r.Click("Btn_Close");
                r.TickSeconds(0.6f);
            }, EscapeOutcome.PausedLevel, PanelName.Panel_Pause, true),
        new("the withdrawal page over a level", r => { r.AtMenu().InPlay(); r.Click("Btn_Withdrow"); r.TickSeconds(0.6f); },
            EscapeOutcome.ClosedPanel, null, null),
        new("a level just won", r => { r.AtMenu().InPlay(); r.Level.PassLevel(); r.Tick(); }, EscapeOutcome.Nothing, null, true),
        new("a snake just dead", r => { r.AtMenu().InPlay(); r.Level.Failure(); r.Tick(); }, EscapeOutcome.Nothing, null, true),
        new("the failure panel (its close goes back to the menu)", r => { r.AtMenu().InPlay(); r.Level.Failure(); r.TickSeconds(1.6f); },
            EscapeOutcome.ClosedPanel, null, true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Esc_answers_what_is_on_top(Case c)
    {
        using var run = new MainScreenRun("--ads", "fill");
        // A single tick keeps the first row on the loading screen, since its Arrange adds nothing;
        // the other rows tick on through AtMenu.
        run.Tick();
        c.Arrange(run);

        Assert.Equal(c.Outcome, EscapeKey.Press(run.World));
        // 0.8 s is 48 frames, time for the panel that opens or closes to settle before the top is
        // read.
        run.TickSeconds(0.8f);

        Assert.Equal(c.TopAfter, run.Top);
        if (c.PausedAfter is { } paused) Assert.Equal(paused, run.Level.isPause);
        // Holds for the rows that ask to quit as well: the question alone must not end the run.
        Assert.False(run.World.QuitRequested);
    }

    [Fact]
    public void The_key_goes_through_the_start_up_object_and_a_second_press_takes_the_question_back()
    {
        using var run = new MainScreenRun();
        run.AtMenu();
        // Goes through the world's input and a tick, unlike the direct EscapeKey.Press elsewhere,
        // so it also proves that the key is wired to the handler.
        run.Press(Key.Escape);
        run.TickSeconds(0.5f);
        Assert.Equal(PanelName.Panel_Quit, run.Top);
        run.Press(Key.Escape);
        run.TickSeconds(0.5f);
        Assert.Null(run.Top);
        Assert.False(run.World.QuitRequested);
    }

    [Fact]
    public void On_the_puzzle_board_Esc_goes_back_to_the_menu_and_there_asks_to_leave()
    {
        using var run = new MainScreenRun();
        run.AtMenu();
        run.Click("Btn_Puzzle");
        run.TickSeconds(1f);
        Assert.IsType<Scene_Puzzle>(SceneMgr.GetInstance.current);

        Assert.Equal(EscapeOutcome.WentBack, EscapeKey.Press(run.World));
        // The scene changes over several frames, so the type of the current scene is read only
        // after 90 of them.
        run.TickSeconds(1.5f);
        Assert.IsType<Scene_Main>(SceneMgr.GetInstance.current);
        // Back on the menu the newcomer's envelope offers itself again (the balance is still 0); put away, the menu asks.
        run.CloseEveryPanel();
        Assert.Equal(EscapeOutcome.AskedToQuit, EscapeKey.Press(run.World));
    }

    [Fact]
    public void Leaving_from_the_question_ends_the_run_as_the_window_close_does()
    {
        using var run = new MainScreenRun();
        run.AtMenu();
        run.Press(Key.Escape);
        run.TickSeconds(0.5f);
        run.Click("Btn_Quit");
        Assert.True(run.World.QuitRequested);
        Assert.Equal(0, run.World.ExitCode);
    }

    [Fact]
    public void A_rewarded_video_on_top_closes_as_its_close_control_would_and_pays_nothing_before_its_end()
    {
        using var run = new MainScreenRun("--ads", "fill");
        run.AtMenu();
        var closes = new List<string>();
        // Ticks until a video is ready, for at most 120 frames (2 s), so that a missing ad fails
        // the test instead of hanging it.
        for (int i = 0; i < 120 && !AdManager.Ins.hasRewardAd(); i++) run.Tick();
        AdManager.Ins.showRewardAd(unit => closes.Add(unit), "test");
        run.Tick(2);
        var ad = run.World.Find(AdOverlayView.RootName)?.GetComponent<AdOverlayView>();
        Assert.NotNull(ad);

        Assert.Equal(EscapeOutcome.ClosedAd, EscapeKey.Press(run.World));
        // These frames give a wrongly sent reward time to arrive; without them the empty list
        // below would prove little.
        run.Tick(2);
        Assert.True(ad.IsClosed);
        Assert.Empty(closes);
        // With the ad gone, the next press is the menu's again.
        Assert.Equal(EscapeOutcome.AskedToQuit, EscapeKey.Press(run.World));
    }
}
