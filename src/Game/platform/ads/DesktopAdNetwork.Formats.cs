/*
 * Turns load, ready and show requests for the three ad formats into answers to listeners. A load
 * hands Load a callback that runs on the worker's thread after the latency. A show first takes the
 * placement's fill, then builds the view, wires its events and posts each answer through Deliver;
 * a view that cannot be built gives the fill back. Listener fields and fills are guarded by _gate
 * because both threads use them, while _overlay and _nativeViews are used without the lock and so
 * belong to the main thread.
 */
namespace SnakeGame;

/// <summary>The three formats of the desktop ad network: rewarded video, interstitial and native.</summary>
public sealed partial class DesktopAdNetwork
{
    public void SetRewardedVideoListener(IRewardedVideoListener listener)
    {
        // One listener serves every rewarded placement, unlike the other two formats, which keep
        // one per placement id.
        lock (_gate) _rewardedListener = listener;
    }

    public void LoadRewardedVideo(string placementId, Dictionary<string, string> extra) =>
        Load(placementId, fills =>
        {
            // Looked up when the answer is given, so a listener set during the latency still gets
            // it. Load has already recorded the fill by then, so the placement is ready inside
            // this callback.
            var listener = RewardedListener;
            if (fills) listener?.onRewardedVideoAdLoaded(placementId);
            else listener?.onRewardedVideoAdLoadFail(placementId, NoFillCode, NoFillMessage);
        });

    /// <summary>
    /// True from a filled load until a show takes the fill. Fills are keyed by placement id alone,
    /// not by format.
    /// </summary>
    public bool IsRewardedVideoReady(string placementId) => IsReady(placementId);

    /// <summary>Shows the placement's video over everything; the reward is earned when its countdown ends.</summary>
    public void ShowRewardedVideo(string placementId)
    {
        var listener = RewardedListener;
        // Success removes the fill, so a second show without a new load fails with 4002. With
        // another full-screen ad open it fails with 4003 and the fill stays.
        if (!TryTakeFill(placementId, fullScreen: true, out var code, out var message))
        {
            // Failures are posted too, so the listener hears them on the network's thread and not
            // inside this call.
            Deliver(() => listener?.onRewardedVideoAdPlayFail(placementId, code, message));
            return;
        }
        var view = _screens.ShowOverlay(rewarded: true, (float)VideoSeconds);
        if (view is null)
        {
            // The fill was taken above; putting it back keeps the placement ready for another try.
            GiveBackFill(placementId);
            Deliver(() => listener?.onRewardedVideoAdPlayFail(placementId, ViewCode, ViewMessage));
            return;
        }
        var info = AdRevenue.Impression(placementId, AdRevenue.RewardedFormat);
        // From here Overlay is not null until the view is closed or destroyed, which makes
        // TryTakeFill refuse other full-screen shows.
        _overlay = view;
        // The network confirms to its service what it pays for: the video on the screen, and its reward once,
        // earned by the end of the countdown or by a click, whichever comes first.
        var reporter = AdEventReporter.Ins;
        reporter.Impression(AdEventKinds.Rewarded, placementId);
        // A local captured by both handlers below, so each show starts with its own unset flag.
        bool rewardReported = false;
        void ReportReward()
        {
            if (rewardReported) return;
            rewardReported = true;
            reporter.Reward(placementId);
        }
        view.Earned = () =>
        {
            ReportReward();
            // Both calls share one posted action, so no other answer comes between the reward and
            // the end; an exception from onReward would skip the second call.
            Deliver(() =>
            {
                listener?.onReward(placementId, info);
                listener?.onRewardedVideoAdPlayEnd(placementId, info);
            });
        };
        // A click reports the reward to the service only; the listener's onReward comes from
        // Earned alone.
        view.Clicked = () =>
        {
            ReportReward();
            Deliver(() => listener?.onRewardedVideoAdPlayClicked(placementId, info));
        };
        view.Closed = earned => Deliver(() => listener?.onRewardedVideoAdPlayClosed(placementId, earned, info));
        Deliver(() => listener?.onRewardedVideoAdPlayStart(placementId, info));
    }

    public void SetInterstitialListener(IInterstitialListener listener, string placementId)
    {
        lock (_gate) _interstitialListeners[placementId] = listener;
    }

    public void LoadInterstitial(string placementId, Dictionary<string, string> extra) =>
        Load(placementId, fills =>
        {
            var listener = InterstitialListener(placementId);
            if (fills) listener?.onInterstitialAdLoad(placementId);
            else listener?.onInterstitialAdLoadFail(placementId, NoFillCode, NoFillMessage);
        });

    public bool IsInterstitialReady(string placementId) => IsReady(placementId);

    /// <summary>Shows the placement's interstitial over everything; it may be closed at once.</summary>
    public void ShowInterstitial(string placementId)
    {
        var listener = InterstitialListener(placementId);
        // The reason is dropped because the interstitial failure callback has no place for a code
        // or message.
        if (!TryTakeFill(placementId, fullScreen: true, out _, out _))
        {
            Deliver(() => listener?.onInterstitialAdFailedToShow(placementId));
            return;
        }
        var view = _screens.ShowOverlay(rewarded: false, 0f);
        if (view is null)
        {
            GiveBackFill(placementId);
            Deliver(() => listener?.onInterstitialAdFailedToShow(placementId));
            return;
        }
        var info = AdRevenue.Impression(placementId, AdRevenue.InterstitialFormat);
        _overlay = view;
        AdEventReporter.Ins.Impression(AdEventKinds.Interstitial, placementId);
        view.Clicked = () => Deliver(() => listener?.onInterstitialAdClick(placementId, info));
        // The earned flag is ignored, since an interstitial has no reward.
        view.Closed = _ => Deliver(() => listener?.onInterstitialAdClose(placementId, info));
        Deliver(() => listener?.onInterstitialAdShow(placementId, info));
    }

    public void LoadNative(string placementId, INativeAdListener listener)
    {
        // Registered before the load so that the answer finds it; a later load for the same
        // placement replaces it.
        lock (_gate) _nativeListeners[placementId] = listener;
        Load(placementId, fills =>
        {
            var current = NativeListener(placementId);
            if (fills) current?.onNativeAdLoaded(placementId);
            else current?.onNativeAdLoadFail(placementId, NoFillCode, NoFillMessage);
        });
    }

    public bool IsNativeReady(string placementId) => IsReady(placementId);

    /// <summary>Puts the placement's native ad on the screen at a height; null when none is filled.</summary>
    public AdNativeView? ShowNative(string placementId, int height)
    {
        // Runs before the fill check, so this placement's earlier banner is hidden even when the
        // method then returns null.
        RemoveNative(placementId);
        // An open full-screen ad does not block a banner. A failure is told by null alone, with no
        // listener call.
        if (!TryTakeFill(placementId, fullScreen: false, out _, out _)) return null;
        var view = _screens.ShowNative(height);
        if (view is null)
        {
            GiveBackFill(placementId);
            return null;
        }
        var listener = NativeListener(placementId);
        var info = AdRevenue.Impression(placementId, AdRevenue.NativeFormat);
        _nativeViews[placementId] = view;
        // AdScreens reuses one banner view between shows, so its placement and impression are
        // written anew each time for the shared click handler to read.
        view.PlacementId = placementId;
        view.Impression = info;
        view.Clicked = _nativeClicked ??= NativeClicked;
        Deliver(() => listener?.onNativeAdShow(placementId, info));
        return view;
    }

    /// <summary>Takes the placement's native ad off the screen.</summary>
    public void RemoveNative(string placementId)
    {
        // Does nothing when the placement has no banner, so ShowNative can call it every time.
        if (!_nativeViews.Remove(placementId, out var view)) return;
        _screens.HideNative(view);
    }

    /// <summary>One handler for every native banner's presses, made once.</summary>
    private Action<AdNativeView>? _nativeClicked;

    private void NativeClicked(AdNativeView view)
    {
        // Read into locals before posting, so a later show that rewrites the view cannot change
        // which placement or impression this click reports.
        string placementId = view.PlacementId;
        var info = view.Impression;
        var listener = NativeListener(placementId);
        if (info is not null) Deliver(() => listener?.onNativeAdClick(placementId, info));
    }

    private IRewardedVideoListener? RewardedListener
    {
        get { lock (_gate) return _rewardedListener; }
    }

    private IInterstitialListener? InterstitialListener(string placementId)
    {
        // Gives null for a placement without a listener, and the callers' ?. then drops the
        // answer.
        lock (_gate) return _interstitialListeners.GetValueOrDefault(placementId);
    }

    private INativeAdListener? NativeListener(string placementId)
    {
        lock (_gate) return _nativeListeners.GetValueOrDefault(placementId);
    }
}
