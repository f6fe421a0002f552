/*
 * Covers the table that says which bonus game opens after which level, from its text to the panel
 * on the screen. The parsing tests hand text to BonusSchedule.Parse and read back the list of
 * problems, for the shipped table as well as for small tables made up in the test. The run-time
 * tests build a BonusWorld, pick a line out of BonusSchedule.Lines by its panel, call OpenAfter
 * with that line's level and look at what the panel manager shows. OpenAfter keeps its progress in
 * the prefs of that world, so the order of calls within a test matters.
 */
using SnakeGame;
using Game.Tests.Panels;

namespace Game.Tests.Bonus;

public class BonusScheduleTests
{
    /// <summary>
    /// The highest level Parse is told of. It is still allowed, so 106 is the first number refused
    /// as "no such level", as 0 is at the other end.
    /// </summary>
    private const int LastLevel = 105;

    /// <summary>
    /// Reads the copy in the output folder of the tests, so the asset has to be copied there by the
    /// build or the read throws.
    /// </summary>
    private static string Shipped() =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "File", "bonus-schedule.json"));

    [Fact]
    public void The_shipped_schedule_is_sound_and_brings_every_game_and_every_envelope_kind_within_thirty_levels()
    {
        var lines = BonusSchedule.Parse(Shipped(), LastLevel, out var problems);

        Assert.Empty(problems);
        var early = lines.Where(l => l.afterLevel <= 30).ToList();
        foreach (var game in BonusSchedule.Games.Keys) Assert.Contains(early, l => l.Panel == game);
        // The flying envelope is the one way to the envelope that opens ready to take.
        Assert.Contains(early, l => l.IsFlyingEnvelope);
        // The rain brings its own envelope and the grab the bonus-pool one; the super envelope comes only from
        // the wheel, on two of its five stops, so the wheel comes often enough that a super one is all but sure.
        int spins = 3 * early.Count(l => l.Panel == PanelName.Panel_Turnplate);
        // A spin misses the super envelope with a chance of 3/5. Three visits to the wheel give 9
        // spins and 0.6^9 = 0.0101, just too much, while four visits give 12 spins and about
        // 0.002. So the first thirty levels need at least four wheels, and taking one out of the
        // table can fail here.
        Assert.True(Math.Pow(3.0 / 5.0, spins) < 0.01, $"{spins} spins of the wheel leave a super envelope to chance");
        Assert.DoesNotContain(lines, l => l.afterLevel == 1);
        // Every game the schedule can open is one the game ships (a name without a class would be passed over).
        using var world = new ShippedPanelWorld();
        foreach (var game in BonusSchedule.Games.Keys) Assert.True(ViewRegistry.HasPanel(game), $"{game} has no panel class");
    }

    /// <summary>
    /// An empty problem means the table is accepted; otherwise the whole message is compared, so
    /// its wording counts. Levels must climb strictly: 4 after 4 and 3 after 5 draw the same
    /// message, which names the level of the later line.
    /// </summary>
    [Theory]
    [InlineData("""{"games":[{"afterLevel":2,"panel":"Panel_RedRain"}]}""", "")]
    [InlineData("""{"games":[{"afterLevel":0,"panel":"Panel_RedRain"}]}""", "level 0: no such level")]
    [InlineData("""{"games":[{"afterLevel":106,"panel":"Panel_RedRain"}]}""", "level 106: no such level")]
    [InlineData("""{"games":[{"afterLevel":4,"panel":"Panel_RedRain"},{"afterLevel":4,"panel":"Panel_GoldPig"}]}""", "level 4: levels must climb, one game a level")]
    [InlineData("""{"games":[{"afterLevel":5,"panel":"Panel_RedRain"},{"afterLevel":3,"panel":"Panel_GoldPig"}]}""", "level 3: levels must climb, one game a level")]
    [InlineData("""{"games":[{"afterLevel":2,"panel":"Panel_Gold"}]}""", "level 2: Panel_Gold is not a bonus game")]
    [InlineData("""{"games":[{"afterLevel":2,"panel":"Panel_Wheel"}]}""", "level 2: Panel_Wheel is not a bonus game")]
    [InlineData("""{"games":[{"afterLevel":2,"panel":"Panel_Integral"}]}""", "level 2: Panel_Integral takes 1 argument(s)")]
    [InlineData("""{"games":[{"afterLevel":2,"panel":"Panel_Integral","args":[0]}]}""", "level 2: arguments must be positive")]
    [InlineData("""{"games":[{"afterLevel":2,"panel":"Panel_GoldPig","args":[3]}]}""", "level 2: Panel_GoldPig takes 0 argument(s)")]
    [InlineData("""{"games":[{"afterLevel":2,"panel":"new_fly_red/fly_red"}]}""", "")]
    [InlineData("""{"games":[{"afterLevel":2,"panel":"new_fly_red/fly_red","args":[1]}]}""", "level 2: a flying envelope takes no arguments")]
    [InlineData("""{"levels":[]}""", "not a bonus schedule")]
    [InlineData("""not json""", "not a bonus schedule")]
    public void A_table_that_is_not_sound_is_refused_with_the_reason(string json, string problem)
    {
        // Only the problems are looked at, not the lines returned. Assert.Single also demands that
        // one mistake gives one message: Panel_Integral without arguments is reported for their
        // number and not for their values as well.
        BonusSchedule.Parse(json, LastLevel, out var problems);
        if (problem == "") Assert.Empty(problems);
        else Assert.Equal(problem, Assert.Single(problems));
    }

    [Fact]
    public void A_level_opens_its_game_the_first_time_it_is_passed_only()
    {
        using var w = new BonusWorld();
        var rain = BonusSchedule.Lines.First(l => l.Panel == PanelName.Panel_RedRain);

        // Asks for the level just before the rain first, to show that a level without a game opens
        // nothing. This holds only while the table has no line for that level.
        Assert.False(BonusSchedule.OpenAfter(rain.afterLevel - 1));
        Assert.True(BonusSchedule.OpenAfter(rain.afterLevel));
        Assert.True(w.IsOpen(PanelName.Panel_RedRain));
        // The panel is taken down and a frame passes, so that a rain found open further down could
        // only come from a second opening.
        PanelMgr.GetInstance.DestroyPanel(PanelName.Panel_RedRain);
        w.Tick();

        // Replayed later, or after a level further on had its game: nothing more.
        Assert.False(BonusSchedule.OpenAfter(rain.afterLevel));
        Assert.False(w.IsOpen(PanelName.Panel_RedRain));
        // The saved mark is the level whose game was opened, and the refused replay leaves it
        // there. A level at or below the mark gets no game, which is how a replayed level is told
        // from a new one.
        Assert.Equal(rain.afterLevel, w.World.Prefs.GetInt(BonusSchedule.KEY_BONUS_LEVEL, 0));
    }

    [Fact]
    public void A_game_this_build_has_no_class_for_is_passed_over_with_a_warning()
    {
        using var w = new BonusWorld();
        var pig = BonusSchedule.Lines.First(l => l.Panel == PanelName.Panel_GoldPig);
        // Takes the class out of the registry while the table still names the panel, which is the
        // state of a build without that game.
        ViewRegistry.ForgetPanel(PanelName.Panel_GoldPig);

        Assert.False(BonusSchedule.OpenAfter(pig.afterLevel));
        // The schedule's own warning must be in the log and the "has no panel class" line must
        // not, so the gap has to be noticed before the panel is asked for.
        Assert.Contains(w.W.Store.Test.LogLines.Lines, l => l.Text.Contains("Panel_GoldPig is not part of this build"));
        Assert.DoesNotContain(w.W.Store.Test.LogLines.Lines, l => l.Text.Contains("has no panel class"));
    }

    [Fact]
    public void A_flying_envelope_floats_over_the_screen_until_tapped_and_opens_the_envelope_ready_to_take()
    {
        using var w = new BonusWorld();
        var fly = BonusSchedule.Lines.First(static l => l.IsFlyingEnvelope);

        Assert.True(BonusSchedule.OpenAfter(fly.afterLevel));
        w.Tick();
        // Centre gives null when there is no active control of that name, so this check and the
        // one after the tap show the envelope appearing and then going.
        Assert.NotNull(w.Centre(AutoPlayer.FlyingEnvelopeControl));
        w.Tap(AutoPlayer.FlyingEnvelopeControl);

        Assert.Null(w.Centre(AutoPlayer.FlyingEnvelopeControl));
        var gold = (Panel_Gold)PanelMgr.GetInstance.panels[PanelName.Panel_Gold];
        Assert.Equal(RedType.OpenCommon, gold.currentType);
        Assert.True(gold.isOpen);
        // A flying envelope uses up its level just as a panel does.
        Assert.False(BonusSchedule.OpenAfter(fly.afterLevel));
    }

    [Fact]
    public void The_points_game_opens_with_its_points()
    {
        using var w = new BonusWorld();
        var points = BonusSchedule.Lines.First(l => l.Panel == PanelName.Panel_Integral);
        // Index 0 is there because Parse refuses a Panel_Integral line that does not have exactly
        // one argument.
        Assert.Equal(new object[] { points.args![0] }, points.PanelArgs());
    }
}
