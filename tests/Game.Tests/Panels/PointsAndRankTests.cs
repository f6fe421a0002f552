/*
 * Checks the points reward panel and the ranking notices in a CarpWorld. For the reward, the
 * points go in as the panel's argument and come out as a FlyNum event, so the tests press its
 * buttons and compare the delivered events. The notices are opened, read and closed again through
 * their own buttons.
 */
using Engine.UI;
using SnakeGame;

namespace Game.Tests.Panels;

public class PointsAndRankTests
{
    private static Panel_Integral OpenPoints(CarpWorld w, object points) => w.Open<Panel_Integral>(PanelName.Panel_Integral, points);

    /// <summary>
    /// Reads the recorded FlyNum events in order, with the kind from Int0 and the points from
    /// Float0, so a doubled delivery shows up as a second entry.
    /// </summary>
    private static List<(int Kind, float Points)> Delivered(CarpWorld w) =>
        w.W.Screen.Of(EventDef.FlyNum).Select(e => (e.Int0, e.Float0)).ToList();

    [Fact]
    public void Doubling_150_points_delivers_300_once_and_hides_the_close_button_again()
    {
        using var w = new CarpWorld();
        DataManager.setCurrentScore(40);
        var panel = OpenPoints(w, 150);
        Assert.Equal("150", panel.txt_Integra!.Value);
        Assert.Equal("当前积分:40", panel.txt_total!.Value);
        Assert.True(panel.Btn_double!.ActiveSelf);
        Assert.False(panel.Btn_receive!.ActiveSelf);
        // The close button has to be visible first; otherwise its being hidden after the doubling
        // would prove nothing.
        w.Seconds(Panel_Integral.CloseDelay + 0.1f);
        Assert.True(panel.Btn_Close!.ActiveSelf);

        RewardWorld.Press(panel, "Btn_double");
        w.Tick();
        RewardWorld.Press(panel, "Btn_double");   // a second video doubles nothing more
        // 150 doubled once is 300; had the second press counted, this would read 600.
        Assert.Equal("300", panel.txt_Integra.Value);
        Assert.True(panel.Btn_receive.ActiveSelf);
        Assert.False(panel.Btn_double.ActiveSelf);
        Assert.False(panel.Btn_Close.ActiveSelf);
        Assert.True(panel.caidai!.IsPlaying || panel.caidai.IsAlive);

        RewardWorld.Press(panel, "Btn_receive");
        w.Tick();
        // Pressed again after a tick: the list below must still hold a single delivery of 300.
        RewardWorld.Press(panel, "Btn_receive");
        w.Seconds(1f);
        Assert.Equal(new[] { (Panel_Integral.PointsKind, 300f) }, Delivered(w));
        Assert.False(w.W.IsOpen(PanelName.Panel_Integral));
    }

    [Fact]
    public void Closing_the_points_reward_still_delivers_its_points()
    {
        using var w = new CarpWorld();
        var panel = OpenPoints(w, 80);
        // Waits until the close button may be used. The points were not doubled, so exactly 80 are
        // due.
        w.Seconds(Panel_Integral.CloseDelay + 0.1f);
        RewardWorld.Press(panel, "Btn_Close");
        w.Seconds(1f);
        Assert.Equal(new[] { (Panel_Integral.PointsKind, 80f) }, Delivered(w));
        Assert.Contains("ad_rv_show", w.W.Sent("analytics"));
    }

    /// <summary>
    /// The argument is an untyped object, so a string, an int and a float each have to come out as
    /// their plain text.
    /// </summary>
    public static TheoryData<object, string> Declarations() => new()
    {
        { "恭喜你获得本周积分周榜第3名！", "恭喜你获得本周积分周榜第3名！" },
        { 42, "42" },
        { 1.5f, "1.5" },
    };

    [Theory]
    [MemberData(nameof(Declarations))]
    public void The_ranking_declaration_shows_its_argument(object argument, string shown)
    {
        using var w = new CarpWorld();
        var panel = w.Open<Panel_RankTiMing>(PanelName.Panel_RankTiMing, argument);
        Assert.Equal(shown, panel.Find<Text>("txt_declare")!.Value);
    }

    [Theory]
    // the notice, a button that closes it
    [InlineData(PanelName.Panel_Pk, "Btn_Close")]
    [InlineData(PanelName.Panel_RankHint, "Btn_Close")]
    [InlineData(PanelName.Panel_RankHengTong, "Btn_Close")]
    [InlineData(PanelName.Panel_RankHengTong, "Btn_Confirm")]
    [InlineData(PanelName.Panel_RankTiMing, "Btn_Confirm")]
    [InlineData(PanelName.Panel_RankTiMing, "Btn_Close")]
    public void Each_notice_explains_itself_and_closes_on_its_buttons(PanelName notice, string button)
    {
        using var w = new CarpWorld();
        // No argument is passed, so Panel_RankTiMing also has to open and close without the
        // declaration text it is given in the test above.
        var panel = w.Open<PanelBase>(notice);
        Assert.NotEmpty(panel.Find("txt_rule1")!.GetComponent<Text>()!.Value);
        RewardWorld.Press(panel, button);
        w.Seconds(1f);
        Assert.False(w.W.IsOpen(notice));
    }

    [Fact]
    public void The_fixed_declaration_keeps_the_text_of_its_skin()
    {
        using var w = new CarpWorld();
        var panel = w.Open<Panel_RankHengTong>(PanelName.Panel_RankHengTong);
        // Opened without arguments, so the text found here can come only from the panel itself;
        // just a part of it is compared.
        Assert.Contains("封榜", panel.txt_declare!.Value);
    }
}
