using System.Text.Json;
using Engine.Scene;
using Engine.UI;
using Game.Tests.Data;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Ads;

/// <summary>
/// A world with the shipped assets, the interface root, an event system and the desktop ad network answering
/// at once (no load latency) in the given --ads mode, with the trace and the measurement records captured.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    public const double VideoSeconds = 1.0;

    private readonly StoreWorld _store;

    public AdWorld(AdsMode? mode = AdsMode.fill, double loadSeconds = 0)
    {
        _store = new StoreWorld();
        AdManager.CommandLineMode = mode;
        BuildSettings.Current.AdLoadSeconds = loadSeconds;
        BuildSettings.Current.AdVideoSeconds = VideoSeconds;
        SystemConfig.Init();
        var canvas = World.CreateNode("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = Canvas.DefaultReferenceSize;
        canvas.AddComponent<Canvas>();
        World.CreateNode("EventSystem").AddComponent<EventSystem>();
        Ads = AdManager.Ins;
    }

    public World World => _store.Test.World;
    public StoreWorld Store => _store;
    public AdManager Ads { get; }
    public DesktopAdNetwork Network => DesktopAdNetwork.Ins;
    public AdOverlayView? Overlay => Network.Overlay;

    public static string RewardedUnit => BuildSettings.Current.PlacementRewardedVideo;
    public static string InterstitialUnit => BuildSettings.Current.PlacementInterstitial;
    public static string NativeUnit => BuildSettings.Current.PlacementNative;

    /// <summary>Creates the three ads and lets their first loads answer.</summary>
    public AdWorld Started()
    {
        Ads.cacheAd();
        Settle();
        return this;
    }

    public void Tick(int frames = 1) => _store.Test.Tick(frames);

    /// <summary>Lets the ad network answer: waits for its thread, then runs frames until every answer reached the main thread.</summary>
    public void Settle()
    {
        for (int i = 0; i < 100; i++)
        {
            Assert.True(World.Background.WaitIdle(TimeSpan.FromSeconds(10)), "the ad network did not answer");
            if (ThreadManager.Ins.queue.IsEmpty) return;
            Tick();
        }
    }

    /// <summary>Runs a rewarded video's countdown out and lets its answers arrive.</summary>
    public void WatchToTheEnd()
    {
        Tick((int)Math.Ceiling(VideoSeconds * 60) + 1);
        Settle();
    }

    /// <summary>Presses a control like a player: down in one frame, up in the next, on the control's centre.</summary>
    public void Press(string controlName)
    {
        var at = new UiControlLocator(World).FindControlCentre(controlName);
        Assert.True(at.HasValue, controlName + " is not on the screen");
        World.Input.PressPointer(at!.Value);
        Tick();
        World.Input.ReleasePointer(at.Value);
        Tick();
        Settle();
    }

    /// <summary>The ad trace records as (what, format).</summary>
    public List<(string What, string Format)> AdRecords() =>
        _store.Records().Where(r => r.Str("ad") is not null).Select(r => (r.Str("ad")!, r.Str("format")!)).ToList();

    public List<JsonElement> Records() => _store.Records();

    public List<string> Deliveries() => _store.Deliveries();

    /// <summary>Whether a floating tip with this text is on the screen.</summary>
    public bool ShowsTip(string text)
    {
        var texts = new List<Text>();
        foreach (var root in World.Roots) root.GetComponentsInChildren(texts, includeInactive: true);
        return texts.Any(t => !t.IsDestroyed && t.Value == text);
    }

    public void Dispose() => _store.Dispose();
}
