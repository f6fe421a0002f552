/*
 * Plays the grab panel through its clock, its taps and an early close. BonusWorld opens the panel,
 * sends taps through the pointer and moves time on by frames, and its GrabCloseRecorder counts the
 * CloseGrab events. The tests read the panel's own nodes for the display and the thrown envelopes,
 * and ask the panel manager whether an envelope panel followed.
 */
using Engine.UI;
using SnakeGame;
using Game.Tests.Panels;

namespace Game.Tests.Bonus;

public class GrabTests
{
    /// <summary>
    /// Joins the two texts of the clock, so that one comparison covers both.
    /// </summary>
    private static string Display(Panel_Grab grab) => grab.txt_second1!.Value + " " + grab.txt_second2!.Value;

    [Fact]
    public void The_clock_waits_for_the_first_tap_then_counts_each_second_and_the_envelope_opens_the_frame_after_0_0()
    {
        using var w = new BonusWorld();
        var grab = w.Open<Panel_Grab>(PanelName.Panel_Grab);
        Assert.Equal("0 5", Display(grab));
        w.Seconds(3f);
        Assert.Equal("0 5", Display(grab));

        w.Tap("Btn_click");
        var seen = new List<string> { Display(grab) };
        int frames = 0;
        while (Display(grab) != "0 0")
        {
            w.Tick();
            frames++;
            // Only changes are added, so the list compared below proves that each value came once,
            // in order, with none skipped.
            if (seen[^1] != Display(grab)) seen.Add(Display(grab));
            // Ends the loop if the clock stands still. The limit lies above the 310 frames allowed
            // below, so a clock that is merely slow fails there with its count.
            Assert.True(frames < 400, "the clock never reached 0 0");
        }
        Assert.Equal(new[] { "0 5", "0 4", "0 3", "0 2", "0 1", "0 0" }, seen);
        // Five whole seconds, each counted once its frames add up to one.
        Assert.InRange(frames, 5 * 60 - 10, 5 * 60 + 10);
        Assert.False(w.IsOpen(PanelName.Panel_Gold));

        w.Tick();

        Assert.Equal(RedType.bonuspool, w.Gold!.currentType);
        Assert.True(grab.IsClosing);
        // The envelope opens while the grab is still closing; the close is counted only after one
        // more frame.
        w.Tick();
        Assert.Equal(1, w.Closes.Count);
    }

    [Fact]
    public void Each_tap_throws_a_small_envelope_that_flies_off_and_is_gone_a_second_later()
    {
        using var w = new BonusWorld();
        var grab = w.Open<Panel_Grab>(PanelName.Panel_Grab);
        // Thrown envelopes are put beside the hidden template, under the same parent, so the count
        // before the taps already includes the template.
        var parent = grab.trs_hbItem!.Parent!;
        int before = parent.ChildCount;
        w.Tap("Btn_click");
        w.Tap("Btn_click");
        w.Tap("Btn_click");

        Assert.Equal(3, grab.Taps);
        Assert.Equal(before + 3, parent.Children.Count(c => !c.IsDestroyed));
        Assert.False(grab.trs_hbItem!.ActiveSelf);
        // Waits out the flight and the fade of the last envelope thrown, with 0.1 s to spare; the
        // earlier two are older and gone by then.
        w.Seconds(FlyOffEnvelope.FlySeconds + FlyOffEnvelope.FadeSeconds + 0.1f);
        Assert.Equal(before, parent.Children.Count(c => !c.IsDestroyed));
        // The envelope is back where it rests.
        Assert.Equal(grab.oripos, grab.img_hb!.LocalPosition);
    }

    [Fact]
    public void Closing_early_opens_no_envelope_and_still_announces_the_close()
    {
        using var w = new BonusWorld();
        var grab = w.Open<Panel_Grab>(PanelName.Panel_Grab);
        w.Tap("Btn_click");
        w.Seconds(2f);

        RewardWorld.Press(grab, "Btn_Close");
        // About 3 s were left on the clock, so a clock that went on running after the close would
        // reach zero in these 6 s and open the envelope.
        w.Seconds(6f);

        Assert.False(w.IsOpen(PanelName.Panel_Grab));
        Assert.False(w.IsOpen(PanelName.Panel_Gold));
        Assert.Equal(1, w.Closes.Count);
    }
}
