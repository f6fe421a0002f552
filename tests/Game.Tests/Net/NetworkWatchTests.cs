/*
 * Checks how the connection watch, NetWorkeTemp, opens and closes Panel_NetWork as reachability
 * changes. Each test starts the watch through Watching, changes the reachability override, runs
 * enough frames for a check, and looks at whether the panel is open.
 */
using Engine.Logging;
using Engine.Net;
using Game.Tests.Panels;
using SnakeGame;

namespace Game.Tests.Net;

public class NetworkWatchTests
{
    /// <summary>One check period of the watch and the frame it may take to land.</summary>
    private const int WithinHalfASecond = 31;

    /// <summary>
    /// The override is set before Ins is first read, because reading it starts the watch and its
    /// first check must see the chosen state.
    /// </summary>
    private static ShippedPanelWorld Watching(NetworkReachability reachability)
    {
        var w = new ShippedPanelWorld();
        w.World.Reachability.Override = reachability;
        _ = NetWorkeTemp.Ins;
        w.Tick(WithinHalfASecond);
        return w;
    }

    private static bool Shown => ShippedPanelWorld.IsOpen(PanelName.Panel_NetWork);

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ViaLocalArea, true)]   // --offline: the machine's connection does not count
    public void Losing_the_connection_shows_the_panel_once_and_regaining_it_hides_it(NetworkReachability lost, bool offlineOption)
    {
        using var w = Watching(NetworkReachability.ViaLocalArea);
        Assert.False(Shown);

        w.World.Reachability.Override = lost;
        NetWorkeTemp.CommandLineOffline = offlineOption;
        w.Tick(WithinHalfASecond);
        Assert.True(Shown);
        var panel = PanelMgr.GetInstance.panels[PanelName.Panel_NetWork];

        // 180 frames cover several check periods, all of them offline; the same panel object must
        // still be there, not a second one opened over it.
        w.Tick(180);
        Assert.Same(panel, PanelMgr.GetInstance.panels[PanelName.Panel_NetWork]);
        Assert.DoesNotContain(w.Test.LogLines.Lines, l => l.Level == LogLevel.Error);

        // Both causes of the loss are cleared, since either keeps the game offline. A carrier
        // connection counts as much as a local one.
        w.World.Reachability.Override = NetworkReachability.ViaCarrier;
        NetWorkeTemp.CommandLineOffline = false;
        w.Tick(WithinHalfASecond);
        Assert.False(Shown);
    }

    [Fact]
    public void A_panel_closed_while_offline_stays_closed_until_the_connection_comes_back_and_is_lost_again()
    {
        using var w = Watching(NetworkReachability.NotReachable);
        Assert.True(Shown);

        w.Tap("Btn_Close");
        w.Tick(180);
        Assert.False(Shown);

        // Here the watch finds the connection back while its panel is already closed, which must
        // pass without an error in the log.
        w.World.Reachability.Override = NetworkReachability.ViaLocalArea;
        w.Tick(60);
        Assert.False(Shown);
        Assert.DoesNotContain(w.Test.LogLines.Lines, l => l.Level == LogLevel.Error);

        // Only a new change from connected to lost brings the panel back after the player closed
        // it.
        w.World.Reachability.Override = NetworkReachability.NotReachable;
        w.Tick(WithinHalfASecond);
        Assert.True(Shown);
    }
}
