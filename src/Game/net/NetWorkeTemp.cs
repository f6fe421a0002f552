using Engine.Diagnostics;
using Engine.Net;

namespace SnakeGame;

/// <summary>
/// Watches internet reachability for the whole run, every 0.5 s from its start, and covers the game with the
/// network panel while there is no connection. The panel is shown once per loss: closed by other means while still
/// offline it stays closed until the connection has come back and been lost again.
/// </summary>
public sealed class NetWorkeTemp : SingletonObject<NetWorkeTemp>
{
    /// <summary>The network panel is shown by this watch (it may since have been closed by other means).</summary>
    public bool isOpen;

    /// <summary>The --offline option of this run: the watch then sees no connection whatever the machine has.</summary>
    public static bool CommandLineOffline
    {
        get => RunState.Find<OfflineOption>()?.On ?? false;
        set => RunState.Of<OfflineOption>().On = value;
    }

    /// <summary>The current run's --offline option.</summary>
    internal sealed class OfflineOption
    {
        public bool On;
    }

    public override void Spawn() => InvokeRepeating(networkIsOk, 0f, 0.5f);

    public NetworkReachability Reachability => CommandLineOffline ? NetworkReachability.NotReachable : World.Reachability.Current;

    /// <summary>One check: show the panel when the connection is lost, hide it when it is back.</summary>
    public void networkIsOk()
    {
        if (Reachability == NetworkReachability.NotReachable)
        {
            if (isOpen) return;
            isOpen = true;
            LogUtil.Log("NetWorkeTemp", "no network connection");
            if (Trace.IsOn) Trace.Write("network", "lost");
            PanelMgr.GetInstance.ShowPanel(PanelName.Panel_NetWork, Array.Empty<object>());
            return;
        }
        if (!isOpen) return;
        isOpen = false;
        LogUtil.Log("NetWorkeTemp", "network connection is back");
        if (Trace.IsOn) Trace.Write("network", "back");
        // What failed to reach the server while the connection was gone goes again now.
        if (AdEventReporter.HasInstance || PendingAdReports.Any()) AdEventReporter.Ins.SendKept();
        BalanceUploader.Ins.ReachabilityReturned();
        // Closed by other means meanwhile: nothing left to hide.
        var panels = PanelMgr.GetInstance.panels;
        if (panels.TryGetValue(PanelName.Panel_NetWork, out var panel) && !panel.IsDestroyed)
            PanelMgr.GetInstance.HidePanel(PanelName.Panel_NetWork);
    }
}
