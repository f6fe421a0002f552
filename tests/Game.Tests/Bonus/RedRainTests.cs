/*
 * Runs the red rain panel through its countdown, the fall of its envelopes and its end. BonusWorld
 * moves time on by frames; the tests read the countdown text, the cover and the counters Spawned
 * and Burst, and look for envelopes among the children of the redsTrs nodes. A rain that runs to
 * its end opens the envelope panel as hby, and one closed early opens nothing.
 */
using SnakeGame;
using Engine.UI;

namespace Game.Tests.Bonus;

public class RedRainTests
{
    /// <summary>
    /// One text serves both countdowns, so "0" can be the end of either; the cover tells them
    /// apart.
    /// </summary>
    private static string Shown(Panel_RedRain rain) => rain.Find<Text>("countDown")!.Value;

    [Theory]
    // seconds after showing -> the countdown text, whether the cover still shows
    [InlineData(0.1f, "3", true)]
    [InlineData(0.9f, "3", true)]
    [InlineData(1.1f, "2", true)]
    [InlineData(2.1f, "1", true)]
    [InlineData(3.1f, "0", true)]
    [InlineData(4.1f, "10", false)]
    [InlineData(5.1f, "9", false)]
    [InlineData(10.1f, "4", false)]
    [InlineData(14.1f, "0", false)]
    public void The_countdown_reads_3_to_0_then_the_rain_10_to_0(float seconds, string text, bool cover)
    {
        using var w = new BonusWorld();
        var rain = w.Open<Panel_RedRain>(PanelName.Panel_RedRain);
        // Open has already run one frame, so that frame is taken off to land on the time asked
        // for.
        w.Seconds(seconds - 1 / 60f);

        Assert.Equal(text, Shown(rain));
        Assert.Equal(cover, rain.Find("center")!.ActiveSelf);
        Assert.False(w.IsOpen(PanelName.Panel_Gold));
    }

    [Fact]
    public void The_rain_lets_about_28_envelopes_fall_and_ends_in_the_rain_envelope()
    {
        using var w = new BonusWorld();
        var rain = w.Open<Panel_RedRain>(PanelName.Panel_RedRain);
        // Stops 0.1 s short of the end, and the 0.2 s below step over it, so the change to the
        // envelope is pinned to that moment.
        w.Seconds(Panel_RedRain.CountdownSeconds + Panel_RedRain.RainSeconds - 0.1f);
        Assert.True(w.IsOpen(PanelName.Panel_RedRain));
        Assert.False(w.IsOpen(PanelName.Panel_Gold));

        w.Seconds(0.2f);

        // One envelope more or less is allowed, for steps that do not fall exactly on a frame.
        Assert.InRange(rain.Spawned, 27, 29);
        Assert.False(w.IsOpen(PanelName.Panel_RedRain));
        Assert.Equal(RedType.hby, w.Gold!.currentType);
        Assert.Single(w.Gold!.panelArgs);
    }

    [Theory]
    [InlineData(2f)]    // during the countdown
    [InlineData(9f)]    // during the rain
    public void Closing_early_stops_the_rain_and_opens_no_envelope(float closeAt)
    {
        using var w = new BonusWorld();
        var rain = w.Open<Panel_RedRain>(PanelName.Panel_RedRain);
        w.Seconds(closeAt);
        int fallen = rain.Spawned;

        Panels.RewardWorld.Press(rain, "Btn_Close");
        // Countdown and rain together last about 14 s, so a rain still running in secret would
        // drop more envelopes and reach its end within these 20 s.
        w.Seconds(20f);

        Assert.False(w.IsOpen(PanelName.Panel_RedRain));
        Assert.False(w.IsOpen(PanelName.Panel_Gold));
        Assert.Equal(fallen, rain.Spawned);
        Assert.Empty(w.Paid());
    }

    [Fact]
    public void A_tapped_envelope_bursts_and_an_untapped_one_is_gone_when_its_fall_ends()
    {
        using var w = new BonusWorld();
        var rain = w.Open<Panel_RedRain>(PanelName.Panel_RedRain);
        w.Seconds(Panel_RedRain.CountdownSeconds + 0.3f);
        var envelopes = rain.redsTrs.SelectMany(s => s.Children).Where(c => c.Name == "rain_red").ToList();
        // There must be exactly one at this time, because the tap below finds its target by name
        // alone.
        Assert.Single(envelopes);
        // Kept before the tap, so that this very envelope can be asked afterwards whether it was
        // destroyed.
        var first = envelopes[0];

        w.TapAt(w.Centre("rain_red")!.Value);

        Assert.True(first.IsDestroyed);
        Assert.Equal(1, rain.Burst);
        Assert.Contains(rain.redsTrs, s => s.Children.Any(c => c.Name == "HongBaoClick"));
        // The envelope after it is left alone and falls out of the rain 6 s after it came.
        w.Seconds(0.2f);
        var second = rain.redsTrs.SelectMany(s => s.Children).Single(c => c.Name == "rain_red");
        // The second envelope is at most about 0.23 s old here, counting the two frames of the
        // tap. After 5.7 s more it is under 5.94 s and still falling; after another 0.4 s it is at
        // least 6.1 s old and past its 6 s fall.
        w.Seconds(RainEnvelope.FallSeconds - 0.3f);
        Assert.False(second.IsDestroyed);
        w.Seconds(0.4f);
        Assert.True(second.IsDestroyed);
        // The burst clears itself away.
        Assert.DoesNotContain(rain.redsTrs, s => s.Children.Any(c => c.Name == "HongBaoClick" && !c.IsDestroyed));
    }
}
