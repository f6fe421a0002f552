using System.Globalization;
using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>
/// The online envelopes and the buff bar of the main screen. The day's schedule is the player store's
/// (one envelope per configured waiting time); the current item is the first not yet received.
/// </summary>
public sealed partial class Scene_Main
{
    /// <summary>The "Btn_red" button: the due envelope of the schedule, or a tip saying why there is none.</summary>
    public void OnLineRed()
    {
        info ??= DataManager.GetCurrentDayOnlineRed();
        currentItem = FirstNotReceived(info);
        if (currentItem is not null && currentItem.timer <= 0)
        {
            var item = currentItem;
            DotManager.sendEvent("online_time_red", DottingType.Tga,
                new Dictionary<string, object> { ["online_time_red"] = "online_red_" + (item.num + 1) });
            // The slot is used up when its envelope is paid, not when it is offered: an interstitial that cannot
            // be had leaves it due for the next press.
            PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.online, item.num, (Action)(() => OnlineRedPaid(item)) });
            return;
        }
        var tips = LogicMgr.GetInstance?.GetLogic<LogicTips>();
        tips?.AddTips(LanguageMgr.Ins.Get(currentItem is not null ? "tip.online_not_yet" : "tip.online_all_taken"));
    }

    /// <summary>The online envelope of <paramref name="item"/>'s slot was paid: the slot is received and stored.</summary>
    private void OnlineRedPaid(DataItem item)
    {
        if (item.isreceive) return;
        item.isreceive = true;
        if (info is not null && info.data?.Contains(item) == true) DataManager.SetCurrentDayOnlineRed(info);
    }

    /// <summary>Counts the current envelope's waiting time down, once a second while the game runs; stored every ten seconds.</summary>
    private void OnlineSecond()
    {
        info ??= DataManager.GetCurrentDayOnlineRed();
        currentItem = FirstNotReceived(info);
        if (currentItem is null || currentItem.timer <= 0) return;
        currentItem.timer--;
        if (currentItem.timer % 10 == 0) DataManager.SetCurrentDayOnlineRed(info);
    }

    /// <summary>The first envelope of the day not taken yet; a loop, since this runs every second.</summary>
    private static DataItem? FirstNotReceived(DateInfo info)
    {
        var items = info.data;
        if (items is null) return null;
        for (int i = 0; i < items.Count; i++)
            if (!items[i].isreceive) return items[i];
        return null;
    }

    /// <summary>The countdown of the current online envelope as "mm:ss" (no label shows it yet).</summary>
    public string? RefreshCountdown()
    {
        if (currentItem is null || currentItem.timer <= 0) return null;
        int minutes = currentItem.timer / 60, seconds = currentItem.timer % 60;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The buff bar slots made so far; finished slots are reused.</summary>
    public readonly List<BuffUI> buffs = new();

    /// <summary>Shows a buff's countdown: in its own running slot, or the first finished one, or a new slot.</summary>
    public void AddBuff(BuffType type, float timer)
    {
        if (Trace.IsOn) Trace.Write("buff", type.ToString(), "timer", timer);
        BuffUI? slot = null;
        foreach (var b in buffs)
            if (b.type == type || !b.Node.ActiveSelf) { slot = b; break; }
        if (slot is null)
        {
            var node = ResourceMgr.GetInstance.CreateObject("Game/trs_buff", true);
            if (node is null || trs_buff is null) return;
            node.SetParent(trs_buff, worldPositionStays: false);
            slot = node.AddComponent<BuffUI>();
            slot.Init();
            slot.Game = _level;
            buffs.Add(slot);
        }
        slot.ShowBuff(type, timer);
    }

    public void RemoveBuff(BuffType type)
    {
        foreach (var b in buffs)
            if (b.type == type) b.Clear();
    }

    public void ClearBuff()
    {
        foreach (var b in buffs) b.Clear();
    }
}
