/*
 * Checks the prize wheel panel: the label and the spins of its one button, its delayed close
 * button, the interstitials on closing, and where each stop comes to rest. Some tests press the
 * buttons as a player would, where the stop is not known beforehand; others call Spin with a
 * chosen stop and duration. After a spin the wheel opens an envelope, a cash chip panel or
 * nothing, so tests that spin repeatedly use LetItStop to clear the prize first.
 * SectorUnderPointer judges the result by node positions instead of by the stop number.
 */
using System.Numerics;
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Panels;

public class PrizeWheelTests
{
    private static Panel_Turnplate Open(CarpWorld w) => w.Open<Panel_Turnplate>(PanelName.Panel_Turnplate);

    private static string Label(Panel_Turnplate p) => p.explain!.Value;

    /// <summary>Lets the spin in progress come to rest, then closes whatever prize it opened.</summary>
    private static void LetItStop(CarpWorld w, Panel_Turnplate wheel)
    {
        // Has to outlast a spin started by the button. The stop is not known here, so both
        // possible prize panels are looked for, and neither is open after the stop that wins
        // nothing.
        w.Seconds(7.2f);
        Assert.False(wheel.IsSpinning);
        foreach (var prize in new[] { PanelName.Panel_Gold, PanelName.Panel_GetCashChip })
            if (w.W.IsOpen(prize)) PanelMgr.GetInstance.DestroyPanel(prize);
        w.Tick();
    }

    [Fact]
    public void The_spin_button_reads_its_videos_and_spins_through_the_three_states()
    {
        using var w = new CarpWorld();
        var wheel = Open(w);
        // Holds the label before the first press and after each one, so five presses give six
        // labels. It is read before the wheel stops, because the label changes as soon as the spin
        // starts.
        var labels = new List<string> { Label(wheel) };
        for (int press = 0; press < 5; press++)
        {
            RewardWorld.Press(wheel, "Btn_Notarize");
            w.Tick();
            labels.Add(Label(wheel));
            if (wheel.IsSpinning) LetItStop(w, wheel);
        }

        // The presses are video, spin, video, spin, spin: the first video buys one spin and the
        // second buys two. That is why only two rewarded videos are asked for.
        Assert.Equal(new[] { "看视频免费转1次", "转(1/1)", "看视频免费转2次", "转(2/2)", "转(1/2)", "继续游戏" }, labels);
        Assert.True(w.W.IsOpen(PanelName.Panel_Turnplate));
        Assert.Equal(new[] { "showRewardAd:Turn_wheel", "showRewardAd:Turn_wheel" }, w.AdsAskedFor().Where(a => a.StartsWith("showRewardAd", StringComparison.Ordinal)));

        // "继续游戏" closes the wheel (and, there being no spin left, asks for a video that buys nothing).
        RewardWorld.Press(wheel, "Btn_Notarize");
        w.Seconds(1f);
        Assert.False(w.W.IsOpen(PanelName.Panel_Turnplate));
    }

    [Fact]
    public void A_second_tap_while_the_wheel_turns_spins_nothing_more()
    {
        using var w = new CarpWorld();
        var wheel = Open(w);
        RewardWorld.Press(wheel, "Btn_Notarize");
        w.Tick();
        RewardWorld.Press(wheel, "Btn_Notarize");
        w.Tick();
        // The first press earned a spin through the video and the second one started it. This
        // third press meets a turning wheel and must neither ask for another video nor change the
        // counters.
        RewardWorld.Press(wheel, "Btn_Notarize");
        w.Tick();
        Assert.True(wheel.IsSpinning);
        Assert.Equal((0, 1), (wheel.turnCount, wheel.state));
        Assert.Single(w.AdsAskedFor(), a => a.StartsWith("showRewardAd", StringComparison.Ordinal));
    }

    [Fact]
    public void The_close_button_is_hidden_for_the_first_three_seconds_of_each_opening()
    {
        using var w = new CarpWorld();
        // The second opening shows that the delay starts again each time, and that the button does
        // not stay visible from the time before.
        for (int opening = 0; opening < 2; opening++)
        {
            var wheel = Open(w);
            w.Seconds(Panel_Turnplate.CloseDelay - 0.1f);
            Assert.False(wheel.Find("Btn_Close")!.ActiveSelf);
            w.Seconds(0.2f);
            Assert.True(wheel.Find("Btn_Close")!.ActiveSelf);
            RewardWorld.Press(wheel, "Btn_Close");
            w.Seconds(1f);
            Assert.False(w.W.IsOpen(PanelName.Panel_Turnplate));
        }
    }

    /// <summary>
    /// With a count of 4 the closes 4 and 8 ask for an advert, and the ninth starts a new count. A
    /// count of 0 behaves like 1: each close asks.
    /// </summary>
    [Theory]
    // closes in this run, the configured count -> the closes after which an interstitial is asked for
    [InlineData(9, 4, new[] { 4, 8 })]
    [InlineData(3, 1, new[] { 1, 2, 3 })]
    [InlineData(5, 0, new[] { 1, 2, 3, 4, 5 })]
    public void Every_axis_th_close_of_the_run_shows_an_interstitial_and_restarts_the_count(int closes, int every, int[] after)
    {
        using var w = new CarpWorld();
        // The count under test is the third entry of axis.
        w.W.Store.Configure(c => c.axis = new[] { 0, 0, every });
        var shown = new List<int>();
        for (int close = 1; close <= closes; close++)
        {
            var wheel = Open(w);
            w.Seconds(Panel_Turnplate.CloseDelay + 0.1f);
            // Comparing the number of requests before and after the press ties each advert to the
            // close that caused it.
            int before = w.AdsAskedFor().Count(a => a == "showInterstitialAd:Turn_wheel");
            RewardWorld.Press(wheel, "Btn_Close");
            if (w.AdsAskedFor().Count(a => a == "showInterstitialAd:Turn_wheel") > before) shown.Add(close);
            w.Seconds(1f);
        }
        Assert.Equal(after, shown);
    }

    /// <summary>
    /// PanelName.None matches neither prize panel, so for stop 2 both are expected to stay closed.
    /// Stops 3 and 4 lead to the same kind of prize.
    /// </summary>
    public static TheoryData<int, PanelName, RedType?, string> Stops() => new()
    {
        // stop -> the panel it opens, the envelope's kind, the name of the sector under the pointer
        { 0, PanelName.Panel_GetCashChip, null, "现金碎片" },
        { 1, PanelName.Panel_Gold, RedType.common, "红包" },
        { 2, PanelName.None, null, "谢谢参与" },
        { 3, PanelName.Panel_Gold, RedType.super, "超级红包" },
        { 4, PanelName.Panel_Gold, RedType.super, "超级红包" },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void Each_stop_comes_to_rest_under_its_sector_and_opens_its_prize(int stop, PanelName opens, RedType? kind, string sector)
    {
        using var w = new CarpWorld();
        var wheel = Open(w);
        wheel.Spin(stop, 4f);
        // Halfway through the 4 second spin the shade must be up; at 4.2 seconds the wheel has
        // stopped, the shade is gone and the prize is open.
        w.Seconds(2f);
        Assert.True(wheel.Find("shade")!.ActiveSelf);
        w.Seconds(2.2f);

        Assert.False(wheel.Find("shade")!.ActiveSelf);
        Assert.Equal(sector, SectorUnderPointer(wheel));
        Assert.True(w.W.IsOpen(PanelName.Panel_Turnplate));
        foreach (var prize in new[] { PanelName.Panel_Gold, PanelName.Panel_GetCashChip })
            Assert.Equal(prize == opens, w.W.IsOpen(prize));
        if (opens == PanelName.Panel_Gold)
        {
            var gold = (Panel_Gold)PanelMgr.GetInstance.panels[PanelName.Panel_Gold];
            Assert.Equal(kind, gold.currentType);
            Assert.Equal(false, gold.panelArgs[1]);
        }
        if (opens == PanelName.Panel_GetCashChip)
            Assert.False(((Panel_GetCashChip)PanelMgr.GetInstance.panels[PanelName.Panel_GetCashChip]).isShowRv);
    }

    /// <summary>The name of the sector whose picture is nearest the pointer, as the wheel stands on the screen.</summary>
    private static string SectorUnderPointer(Panel_Turnplate wheel)
    {
        // Compares the positions of the sector icons after the wheel has turned with that of the
        // pointer. The squared distance is enough, as only the order matters.
        var pointer = wheel.Find("pointer")!.Position;
        var nearest = wheel.zhuanpan!.Children
            .OrderBy(s => Vector3.DistanceSquared(s.Find("icon")!.Position, pointer))
            .First();
        return nearest.Find("txt")!.GetComponent<Text>()!.Value;
    }

    [Fact]
    public void The_wheel_turns_the_short_way_and_rests_at_the_stop()
    {
        using var w = new CarpWorld();
        var wheel = Open(w);
        var angles = new List<float> { 0f };
        wheel.Spin(1, 4f);
        // The 260 ticks have to cover the whole 4 second spin, and an angle is taken on each tick
        // so that no part of the way is missed.
        for (int i = 0; i < 260; i++)
        {
            w.Tick();
            var q = wheel.zhuanpan!.LocalRotation;
            // For a turn about the Z axis, Z and W of the quaternion are the sine and cosine of
            // half the angle, hence the factor 2 before the change to degrees.
            angles.Add(2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI);
        }
        // -1920 degrees is 240 from where it starts: the short way is 120 degrees back.
        float travelled = 0f;
        for (int i = 1; i < angles.Count; i++)
        {
            float step = angles[i] - angles[i - 1];
            // Takes out the jump where the angle wraps round: from 179 to -179 the raw step is
            // -358, which becomes 2. This works as long as the wheel turns less than half a circle
            // per tick.
            step -= 360f * MathF.Round(step / 360f);
            travelled += step;
        }
        // The signed sum tells the way that was taken, not just the place of rest: the long way
        // round would give 240, and extra turns would add multiples of 360.
        Assert.InRange(travelled, -120.5f, -119.5f);
    }
}
