/*
 * Follows the piggy bank from the first tap to the payment, and what closing it without claiming
 * does. Twelve taps break the pig and store a piece of a note; the money is paid only after the
 * claim button and its video, and closing instead pays nothing but moves a counter towards an
 * interstitial. Every test starts from WithNotes, opens the panel through BonusWorld and reads the
 * payments from the events collected by Paid.
 */
using SnakeGame;
using Game.Tests.Panels;

namespace Game.Tests.Bonus;

public class PiggyBankTests
{
    /// <summary>
    /// Sets the notes and the axis values before any panel is opened. The caller owns the world and
    /// must dispose it.
    /// </summary>
    private static BonusWorld WithNotes()
    {
        var w = new BonusWorld();
        w.W.Store.Configure(c =>
        {
            c.FaceValueCro = new List<FaceValue> { new() { cost = 1, chipNumber = 6, unGetNumber = 6 } };
            c.axis = new[] { 3, 3, 4, 3, 2 };
        });
        return w;
    }

    [Fact]
    public void The_pig_breaks_on_the_12th_tap_and_stores_its_piece_at_once()
    {
        using var w = WithNotes();
        var pig = w.Open<Panel_GoldPig>(PanelName.Panel_GoldPig);
        w.Seconds(0.6f);
        for (int tap = 1; tap <= 11; tap++)
        {
            w.Tap("Btn_pig");
            // Taps 1 to 11 each play the whole pig's animation once more and leave the button in
            // place. The 12th plays the breaking one instead, so this count stays at 11.
            Assert.Equal(tap, pig.jinzhuNormal!.Plays);
            Assert.True(pig.Btn_pig!.ActiveSelf);
            Assert.False(pig.trans_gx!.ActiveSelf);
        }
        Assert.Equal(0, pig.jinzhuAll!.Plays);

        w.Tap("Btn_pig");

        Assert.Equal(11, pig.jinzhuNormal!.Plays);
        Assert.Equal(1, pig.jinzhuAll!.Plays);
        Assert.False(pig.Btn_pig!.ActiveSelf);
        Assert.True(pig.trans_gx!.ActiveSelf);
        Assert.False(pig.title!.ActiveSelf);
        // The picture's path ends in the index of the piece won: a path ending in "bg_4" would
        // mean piece 4. The same index into the player's pieces must read 1, which shows that the
        // piece is stored by the 12th tap, while the money is still unpaid.
        Assert.StartsWith("Game/yiyuan/bg_", pig.resPathName);
        int piece = int.Parse(pig.resPathName["Game/yiyuan/bg_".Length..]);
        Assert.Equal(1, DataManager.getUserMoneyFaceValue(1)[piece]);
        Assert.Equal("0.30元", pig.txt_pigrew!.Value);
        Assert.Empty(w.Paid());
        // The close button goes while the result grows in, and comes back after 2 s.
        Assert.False(pig.Btn_Close!.ActiveSelf);
        w.Seconds(Panel_GoldPig.CloseDelay + 0.1f);
        Assert.True(pig.Btn_Close!.ActiveSelf);
    }

    [Fact]
    public void Taps_as_quick_as_a_finger_goes_are_each_counted()
    {
        using var w = WithNotes();
        var pig = w.Open<Panel_GoldPig>(PanelName.Panel_GoldPig);
        w.Seconds(0.6f);
        // Two frames a tap: well inside the double-click time, which a click would count as one double click.
        for (int tap = 0; tap < Panel_GoldPig.Taps; tap++) w.Tap("Btn_pig");
        // The count starts over once the pig breaks. Had a tap been swallowed, it would not be
        // back at 0 and the result would not show.
        Assert.Equal(0, pig.count);
        Assert.True(pig.trans_gx!.ActiveSelf);
    }

    [Fact]
    public void The_reward_is_paid_after_its_video_once_even_when_the_panel_is_shown_again_and_pressed_twice()
    {
        using var w = WithNotes();
        var pig = w.Open<Panel_GoldPig>(PanelName.Panel_GoldPig);
        w.Seconds(0.6f);
        for (int tap = 0; tap < Panel_GoldPig.Taps; tap++) w.Tap("Btn_pig");
        string piece = pig.resPathName;

        // Shown again over itself: every button now answers a tap twice.
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_GoldPig, Array.Empty<object>());
        w.Seconds(0.6f);
        // The second showing starts a new round, so the pig has to be broken again before the
        // claim button can be reached.
        for (int tap = 0; tap < Panel_GoldPig.Taps; tap++) w.Tap("Btn_pig");
        Assert.True(pig.trans_gx!.ActiveSelf);
        w.Seconds(1.2f);
        w.Tap("Btn_lq");    // ads are off: the video "closes" at once
        w.Seconds(3f);

        // Two showings and a doubled button still make one payment, of kind 3 (piggy bank) and 0.3
        // yuan.
        var paid = Assert.Single(w.Paid());
        Assert.Equal((3, 0.3f), paid);
        Assert.False(w.IsOpen(PanelName.Panel_GoldPig));
        Assert.NotEqual("", piece);
    }

    [Theory]
    // closes in the process, axis[4] -> interstitials asked for, counter after
    [InlineData(1, 2, 0, 1)]
    [InlineData(2, 2, 1, 0)]
    [InlineData(5, 2, 2, 1)]
    public void Closing_counts_towards_the_interstitial_and_forfeits_the_money(int closes, int every, int interstitials, int counterAfter)
    {
        using var w = WithNotes();
        // Only the fifth value changes: it is the number of closes that brings an interstitial and
        // sets the counter back to 0. With 2, five closes ask at the second and the fourth and
        // leave the counter at 1.
        w.W.Store.Configure(c => c.axis = new[] { 3, 3, 4, 3, every });
        for (int i = 0; i < closes; i++)
        {
            // The panel is opened afresh each time round while the world stays, so the counter has
            // to outlive the panel.
            var pig = w.Open<Panel_GoldPig>(PanelName.Panel_GoldPig);
            w.Seconds(0.6f);
            RewardWorld.Press(pig, "Btn_Close");
            w.Seconds(1f);
            Assert.False(w.IsOpen(PanelName.Panel_GoldPig));
        }
        // Ads are off in this world, so a request is recognised by its log line and not by an ad
        // on the screen.
        Assert.Equal(interstitials, w.W.Store.Test.LogLines.Lines.Count(l => l.Text.Contains("showInterstitialAd:Piggy_bank")));
        Assert.Equal(counterAfter, DataManager.Ins.jzCloseNum);
        Assert.Empty(w.Paid());
    }
}
