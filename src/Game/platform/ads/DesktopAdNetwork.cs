using Engine.Logging;
using Engine.Scene;
using Engine.Scheduling;

namespace SnakeGame;

/// <summary>
/// The desktop's ad-mediation service, standing in for the phone's SDK behind the same operations: ads load by
/// placement id and fill at the configured rate after the configured latency; a filled ad is shown once. It
/// answers its listeners from a thread of its own, in the order it gave the answers, as a real SDK does; the
/// listeners hand the answers to the main thread. Loads and shows are asked for on the main thread.
/// </summary>
public sealed partial class DesktopAdNetwork : IDisposable
{
    public const string NoFillCode = "4001";
    public const string NoFillMessage = "no fill";
    public const string NotReadyCode = "4002";
    public const string NotReadyMessage = "no ad is ready for this placement";
    public const string BusyCode = "4003";
    public const string BusyMessage = "another ad is on the screen";
    public const string ViewCode = "4004";
    public const string ViewMessage = "the ad could not be drawn";

    private readonly World _world;
    private readonly WorkerQueue _worker;
    private readonly AdScreens _screens;
    private readonly object _gate = new();
    private readonly HashSet<string> _filled = new();
    private readonly Dictionary<string, IInterstitialListener> _interstitialListeners = new();
    private readonly Dictionary<string, INativeAdListener> _nativeListeners = new();
    private readonly Dictionary<string, AdNativeView> _nativeViews = new();
    private IRewardedVideoListener? _rewardedListener;
    private AdOverlayView? _overlay;
    private Dictionary<string, string> _customMap = new();

    private DesktopAdNetwork(World world)
    {
        _world = world;
        var settings = BuildSettings.Current;
        FillRate = settings.AdFillRate;
        LoadSeconds = settings.AdLoadSeconds;
        VideoSeconds = settings.AdVideoSeconds;
        Mode = AdManager.CommandLineMode;
        _worker = new WorkerQueue("ad network", world.Background, static ex => Log.Error("ad network: a listener failed: " + ex.Message));
        _screens = new AdScreens(world);
        Log.Debug($"ad network: fill rate {FillRate}, load {LoadSeconds} s, video {VideoSeconds} s, mode {Mode?.ToString() ?? "settings"}");
    }

    /// <summary>The network of the current run, made on first use (on the main thread) and stopped with the run's world.</summary>
    public static DesktopAdNetwork Ins => RunState.Of(static () => new DesktopAdNetwork(RunState.World));

    /// <summary>Share of loads that fill when the mode leaves it to the settings.</summary>
    public double FillRate { get; set; }

    /// <summary>Seconds from a load to its answer.</summary>
    public double LoadSeconds { get; set; }

    /// <summary>Seconds a rewarded video runs before it earns its reward.</summary>
    public double VideoSeconds { get; set; }

    /// <summary>--ads fill or nofill decides every load; otherwise the fill rate does.</summary>
    public AdsMode? Mode { get; set; }

    /// <summary>The managed id of the thread the listeners are called on.</summary>
    public int ListenerThreadId => _worker.ThreadId;

    /// <summary>The full-screen ad on the screen, if any.</summary>
    public AdOverlayView? Overlay => _overlay is { IsDestroyed: false, IsClosed: false } ? _overlay : null;

    /// <summary>The targeting map applied to later requests.</summary>
    public IReadOnlyDictionary<string, string> CustomMap
    {
        get { lock (_gate) return new Dictionary<string, string>(_customMap); }
    }

    /// <summary>Initialises the network with the application's id and key (the host does this on a phone).</summary>
    public void Init(string appId, string appKey, IAdInitCallback? callback)
    {
        bool ok = appId.Length > 0 && appKey.Length > 0;
        Deliver(() =>
        {
            if (ok) callback?.onSuccess();
            else callback?.onFail("the application id or key is empty");
        });
    }

    public void SetCustomMap(Dictionary<string, string> map)
    {
        lock (_gate) _customMap = new Dictionary<string, string>(map);
    }

    public bool IsReady(string placementId)
    {
        lock (_gate) return _filled.Contains(placementId);
    }

    public void Dispose() => _worker.Dispose();

    /// <summary>Decides the fill now, on the main thread (the game's one random source), and answers after the latency.</summary>
    private void Load(string placementId, Action<bool> answer)
    {
        bool fills = Mode switch
        {
            AdsMode.fill => true,
            AdsMode.nofill => false,
            _ => FillRate >= 1 || (FillRate > 0 && _world.Random.NextDouble() < FillRate),
        };
        _worker.Post(() =>
        {
            if (fills)
                lock (_gate) _filled.Add(placementId);
            answer(fills);
        }, TimeSpan.FromSeconds(LoadSeconds));
    }

    /// <summary>Takes the placement's fill for a show; says why not when it cannot.</summary>
    private bool TryTakeFill(string placementId, bool fullScreen, out string code, out string message)
    {
        (code, message) = ("", "");
        if (fullScreen && Overlay is not null)
        {
            (code, message) = (BusyCode, BusyMessage);
            return false;
        }
        lock (_gate)
        {
            if (_filled.Remove(placementId)) return true;
        }
        (code, message) = (NotReadyCode, NotReadyMessage);
        return false;
    }

    private void GiveBackFill(string placementId)
    {
        lock (_gate) _filled.Add(placementId);
    }

    private void Deliver(Action answer) => _worker.Post(answer, TimeSpan.Zero);
}
