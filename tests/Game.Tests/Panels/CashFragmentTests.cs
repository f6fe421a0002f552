/*
 * Drives the fragment album and the fragment reward panel in a CarpWorld and checks their nodes,
 * stored counts, ad requests and events. The album tests switch toggles and read the one banknote
 * under center, while the reward tests let simulated time pass until the close button can be
 * pressed. Stored counts and configuration are written before the panel opens.
 */
using Engine.UI;
using SnakeGame;
using SnakeGame.Protocol;

namespace Game.Tests.Panels;

public class CashFragmentTests
{
    /// <summary>
    /// Pieces come in child order, which the tests match by index with the stored counts and sprite
    /// numbers. The title sits among the same children and has to be left out, or every count would
    /// be one too high.
    /// </summary>
    private static List<Image> Pieces(Panel_CashChip album) =>
        album.center!.GetChild(0).Children.Where(c => c.Name != "title_text").Select(c => c.GetComponent<Image>()!).ToList();

    private static string Title(Panel_CashChip album) => album.center!.GetChild(0).Find("title_text")!.GetComponent<Text>()!.Value;

    [Theory]
    // toggle switched on, the face value shown, its pieces
    [InlineData(1, 5, 6)]
    [InlineData(2, 10, 8)]
    [InlineData(3, 20, 8)]
    [InlineData(4, 50, 9)]
    [InlineData(5, 100, 9)]
    public void The_album_opens_on_1_yuan_and_each_toggle_shows_its_banknote(int toggle, int faceValue, int pieces)
    {
        using var w = new CarpWorld();
        var album = w.Open<Panel_CashChip>(PanelName.Panel_CashChip);
        Assert.Equal(1, album.showNumber);
        Assert.Equal("1元", Title(album));
        Assert.Equal(6, Pieces(album).Count);

        album.tgs[toggle].IsOn = true;
        // The swap is given a frame before it is read. Both helpers look only at child 0 of
        // center, so a former banknote still there would be read in place of the new one; the
        // single-child check below guards that.
        w.Tick();

        Assert.Equal(faceValue, album.showNumber);
        Assert.Equal(faceValue + "元", Title(album));
        Assert.Single(album.center!.Children);
        Assert.Equal(pieces, Pieces(album).Count);
        // The toggles must exclude each other: after switching one on, the 1 yuan toggle that was
        // on at opening has to be off and back at the smaller font size.
        for (int i = 0; i < album.tgs.Count; i++)
        {
            Assert.Equal(i == toggle, album.tgs[i].IsOn);
            Assert.Equal(i == toggle ? Panel_CashChip.OnFontSize : Panel_CashChip.OffFontSize, album.tgs[i].Node.Find("money_text")!.GetComponent<Text>()!.FontSize);
        }
    }

    [Fact]
    public void Reopening_the_album_shows_1_yuan_again_whatever_was_shown_last()
    {
        using var w = new CarpWorld();
        var album = w.Open<Panel_CashChip>(PanelName.Panel_CashChip);
        album.tgs[4].IsOn = true;
        RewardWorld.Press(album, "Btn_Close");
        // Leaves time for the closing to finish, so that the next Open is a real reopening and not
        // a call on a panel still on screen.
        w.Seconds(1f);
        Assert.False(w.W.IsOpen(PanelName.Panel_CashChip));

        album = w.Open<Panel_CashChip>(PanelName.Panel_CashChip);
        Assert.Equal(1, album.showNumber);
        Assert.Equal("1元", Title(album));
        Assert.True(album.tgs[0].IsOn);
    }

    [Theory]
    // face value, its stored counts, toggle -> which pieces are grey
    [InlineData(1, "0,0,0,0,0,0", 0, "gggggg")]
    [InlineData(1, "1,0,0,0,0,3", 0, "cggggc")]
    [InlineData(10, "0,1,0,0,2,0,0,0", 2, "gcggcggg")]
    [InlineData(100, "1,1,1,1,1,1,1,1,0", 5, "ccccccccg")]
    public void Held_pieces_are_drawn_in_colour_and_the_rest_grey(int faceValue, string counts, int toggle, string looks)
    {
        using var w = new CarpWorld();
        string key = faceValue switch { 1 => DataManager.KEY_USER_1_MONEY_FACEVALUE, 10 => DataManager.KEY_USER_10_MONEY_FACEVALUE, _ => DataManager.KEY_USER_100_MONEY_FACEVALUE };
        w.World.Prefs.SetString(key, counts);
        var album = w.Open<Panel_CashChip>(PanelName.Panel_CashChip);
        // Toggle 0 is already on when the album opens, so only the other notes need switching.
        if (toggle > 0) album.tgs[toggle].IsOn = true;

        // One letter per piece: a count of 0 gives g and anything above gives c. The counts
        // 0,1,0,0,2,0,0,0 therefore read gcggcggg, with two copies drawn the same as one.
        Assert.Equal(looks, string.Concat(Pieces(album).Select(p => p.Grey ? 'g' : 'c')));
        // Cuts the leading "Game/" and the trailing slash from the resource folder, leaving the
        // prefix the sprite names are built on. Comparing the whole sequence also proves that the
        // pieces stand in index order.
        string folder = DataManager.getChipResourcesName(faceValue)["Game/".Length..].TrimEnd('/');
        Assert.Equal(Enumerable.Range(0, looks.Length).Select(i => $"UI/{folder}_bg_{i}"), Pieces(album).Select(p => p.Sprite?.Name));
    }

    [Fact]
    public void The_reward_panel_hides_its_close_button_for_three_seconds()
    {
        using var w = new CarpWorld();
        var panel = w.Open<Panel_GetCashChip>(PanelName.Panel_GetCashChip);
        Assert.False(panel.Find("Btn_Close")!.ActiveSelf);
        // The two waits bracket the delay: still hidden at 2.8 seconds, visible by 3.1.
        w.Seconds(2.8f);
        Assert.False(panel.Find("Btn_Close")!.ActiveSelf);
        w.Seconds(0.3f);
        Assert.True(panel.Find("Btn_Close")!.ActiveSelf);
    }

    [Theory]
    // opening argument (none, or the wheel's false), closes, axis[1] -> interstitials shown, close counter after
    [InlineData(null, 1, 2, 0, 1)]
    [InlineData(null, 2, 2, 1, 0)]
    [InlineData(null, 5, 2, 2, 1)]
    [InlineData(false, 2, 2, 0, 0)]
    [InlineData(false, 3, 2, 0, 1)]
    [InlineData(true, 3, 3, 1, 0)]
    public void Every_close_counts_and_the_configured_close_shows_an_interstitial_unless_opened_from_the_wheel(bool? arg, int closes, int every, int interstitials, int counterAfter)
    {
        using var w = new CarpWorld();
        w.W.Store.Configure(c => c.axis = new[] { 0, every });
        for (int i = 0; i < closes; i++)
        {
            // A null row opens the panel with no argument at all, which is a different case from
            // passing false or true.
            var panel = arg is { } a ? w.Open<Panel_GetCashChip>(PanelName.Panel_GetCashChip, a) : w.Open<Panel_GetCashChip>(PanelName.Panel_GetCashChip);
            // The close button stays hidden for CloseDelay, so the press has to wait slightly
            // longer.
            w.Seconds(Panel_GetCashChip.CloseDelay + 0.1f);
            RewardWorld.Press(panel, "Btn_Close");
            w.Seconds(1f);
            Assert.False(w.W.IsOpen(PanelName.Panel_GetCashChip));
        }

        Assert.Equal(interstitials, w.W.Sent("analytics").Count(n => n == "ad_inter_ready_show"));
        Assert.Equal(Enumerable.Repeat("showInterstitialAd:cash_fragment", interstitials), w.AdsAskedFor());
        Assert.Equal(counterAfter, DataManager.Ins.cashChipNum);
        Assert.Equal(0, w.Heard.Count(EventDef.Add_Chip));
    }

    [Fact]
    public void Getting_a_piece_stores_it_announces_it_and_closes()
    {
        using var w = new CarpWorld();
        // Two notes are configured so that the choice of the last one can be told from the first.
        w.W.Store.Configure(c => c.FaceValueCro = new List<FaceValue>
        {
            new() { cost = 1, chipNumber = 6, unGetNumber = 6 },
            new() { cost = 10, chipNumber = 8, unGetNumber = 8 },
        });
        var panel = w.Open<Panel_GetCashChip>(PanelName.Panel_GetCashChip);

        RewardWorld.Press(panel, "Btn_get");   // ads are off: the video "closes" at once
        w.Seconds(1f);

        Assert.False(w.W.IsOpen(PanelName.Panel_GetCashChip));
        Assert.Equal(new[] { "showRewardAd:cash_fragment" }, w.AdsAskedFor());
        Assert.Equal(10, panel.mianE);   // a player's very first piece comes from the last configured note
        Assert.InRange(panel.count, 0, 6);
        // The panel's count is used here as the index of the piece won, and mianE as its note's
        // face value; the stored entry at that index must have gone from nothing to 1.
        Assert.Equal(1, DataManager.getUserMoneyFaceValue(10)[panel.count]);
        Assert.Equal((EventDef.Add_Chip, 10, panel.count), w.Heard.Seen.Single());
        // Closing by taking the piece does not advance the counter that leads to an interstitial.
        Assert.Equal(0, DataManager.Ins.cashChipNum);
    }
}
