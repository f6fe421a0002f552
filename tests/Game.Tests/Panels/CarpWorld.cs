/*
 * Wraps a RewardWorld so that a test can seed carp counts, open panels and read back what was
 * announced and which ads were requested. The constructor attaches the recorder before a test can
 * open a panel, so registered events from the first opening onwards reach its list. Ad requests
 * are read from the store's log text instead, and disposing this object disposes the wrapped
 * world.
 */
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Panels;

/// <summary>The envelope panels' world, plus a recorder of what the collection and the fragment panels announce.</summary>
internal sealed class CarpWorld : IDisposable
{
    private readonly RewardWorld _w = new();

    public CarpWorld()
    {
        Heard = _w.World.CreateNode("listener").AddComponent<AnnouncementRecorder>();
    }

    public RewardWorld W => _w;
    public World World => _w.World;
    public AnnouncementRecorder Heard { get; }

    public void Tick(int frames = 1) => _w.Tick(frames);
    public void Seconds(float s) => _w.Seconds(s);

    /// <summary>
    /// The frame run between showing and looking up means the caller gets a panel that has already
    /// been updated once.
    /// </summary>
    public T Open<T>(PanelName name, params object[] args) where T : PanelBase
    {
        PanelMgr.GetInstance.ShowPanel(name, args);
        Tick();
        return (T)PanelMgr.GetInstance.panels[name];
    }

    /// <summary>The location labels of the ads asked for so far, as "showRewardAd:label" or "showInterstitialAd:label".</summary>
    public List<string> AdsAskedFor() =>
        _w.Store.Test.LogLines.Lines.Select(l => l.Text).Where(t => t.Contains("showRewardAd:") || t.Contains("showInterstitialAd:"))
            .Select(t => t[t.IndexOf("show", StringComparison.Ordinal)..]).ToList();

    public void SetCarp(string counts, int wucai = 0)
    {
        World.Prefs.SetString(DataManager.KEY_USER_FIVE_FLSH, counts);
        World.Prefs.SetInt(DataManager.KEY_WUCAI_FLSH_NUMBER, wucai);
    }

    public void Dispose() => _w.Dispose();
}

internal sealed class AnnouncementRecorder : SnakeGame.EventHandler
{
    /// <summary>
    /// Kept in arrival order and not cleared here, so counts cover the whole life of the world.
    /// </summary>
    public readonly List<(EventDef Code, int Int0, int Int1)> Seen = new();

    protected override void OnCreated()
    {
        RegisterEvent(EventDef.REF_WITHDROW);
        RegisterEvent(EventDef.Add_Chip);
    }

    public override void HandleEvent(EventDef ev, LogicEvent le)
    {
        base.HandleEvent(ev, le);
        Seen.Add((ev, le.IntParam0, le.IntParam1));
    }

    public int Count(EventDef code) => Seen.Count(e => e.Code == code);
}
