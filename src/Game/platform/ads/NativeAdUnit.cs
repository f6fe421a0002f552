/*
 * Loads, shows and removes one native banner through DesktopAdNetwork, for the ad id given at
 * construction. loadAd passes this object along as the listener, and the network answers through
 * the explicit interface methods, which pass the work to ThreadManager. The public methods of the
 * same names then log, trace, clear isLoading once a load has ended, and invoke the callback set
 * for that event. Showing is a separate step that records the banner's node and its scaled size;
 * removeAd drops the node again.
 */
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The native ad: a banner the ad network draws into the game's screen at a height. The network calls its
/// listener methods on the network's thread; each is handed to the main thread.
/// </summary>
public sealed class NativeAdUnit : NativeAdWrap, INativeAdListener
{
    public readonly string TAG = nameof(NativeAdUnit);
    public string adId;

    /// <summary>The banner on the screen, if any.</summary>
    public Node? mNativeAdView;
    /// <summary>
    /// True from a request until its loaded or failed handler has run on the main thread, or until
    /// loadAd gives up on it. While it is true, loadAd sends no second request.
    /// </summary>
    public bool isLoading;

    /// <summary>The banner's size in reference pixels, and the size it last took on the screen in pixels.</summary>
    public int adWidth = 1000, adHeight = 240, newAdWidth, newAdHeight;

    private DateTime _lastLoadTime;
    private readonly ThreadManager _mainThread;
    private readonly DesktopAdNetwork _network;

    public NativeAdUnit(string adId)
    {
        this.adId = adId;
        LogUtil.Log("Ad", TAG + ":" + adId);
        _mainThread = ThreadManager.Ins;
        _network = DesktopAdNetwork.Ins;
        _lastLoadTime = DateStamp.Now();
    }

    /// <summary>
    /// Requests a banner unless one is ready or still on its way. A pending load blocks new ones
    /// for VideoAdUnit.StuckLoadSeconds: 299 seconds after the request the call returns, at 300 it
    /// drops the flag and may ask again.
    /// </summary>
    public override void loadAd()
    {
        if (string.IsNullOrEmpty(adId)) return;
        if (isLoading)
        {
            if ((DateStamp.Now() - _lastLoadTime).TotalSeconds < VideoAdUnit.StuckLoadSeconds) return;
            isLoading = false;
        }
        if (isAdReady()) return;
        _network.LoadNative(adId, this);
        LogUtil.Log(TAG, "load native ad>>>" + adId);
        isLoading = true;
        _lastLoadTime = DateStamp.Now();
        AdTrace.Write("load", AdTrace.Native, adId);
    }

    public override bool isAdReady() => _network.IsNativeReady(adId);

    public override void showAd() => showNativeAd(0);

    /// <summary>
    /// Does not ask isAdReady first: a null view from the network means no banner, which leaves
    /// mNativeAdView null and the two size fields at their earlier values.
    /// </summary>
    public override void showNativeAd(int height)
    {
        var view = _network.ShowNative(adId, height);
        mNativeAdView = view?.Node;
        if (view is null) return;
        var world = view.World;
        // Turns reference pixels into screen pixels by the canvas's own scale. At a scale of 1.5
        // the 1000 by 240 banner becomes 1500 by 360.
        float scale = Engine.UI.Canvas.MappingFor(Engine.UI.Canvas.DefaultReferenceSize, world.ScreenWidth, world.ScreenHeight).Scale;
        newAdWidth = (int)MathF.Round(adWidth * scale);
        newAdHeight = (int)MathF.Round(adHeight * scale);
    }

    public override void removeAd()
    {
        _network.RemoveNative(adId);
        mNativeAdView = null;
    }

    // ---- the network's thread: hand everything to the main thread ----

    void INativeAdListener.onNativeAdLoaded(string unitId) => _mainThread.runOnMainThread(() => onNativeAdLoaded(unitId));
    /// <summary>
    /// The call inside the lambda reaches the public method, not this one again, because an
    /// explicit interface method can be called only through the interface.
    /// </summary>
    void INativeAdListener.onNativeAdLoadFail(string unitId, string code, string message) => _mainThread.runOnMainThread(() => onNativeAdLoadFail(unitId, code, message));
    void INativeAdListener.onNativeAdShow(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onNativeAdShow(unitId, info));
    void INativeAdListener.onNativeAdClick(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onNativeAdClick(unitId, info));

    // ---- the main thread ----

    public void onNativeAdLoaded(string unitId)
    {
        LogUtil.Log(TAG, unitId + " onNativeAdLoaded");
        AdTrace.Write("loaded", AdTrace.Native, unitId);
        isLoading = false;
        onAdLoadSuccess?.Invoke(unitId);
    }

    public void onNativeAdLoadFail(string unitId, string code, string message)
    {
        LogUtil.Log(TAG, unitId + " onNativeAdLoadFail>>>code==" + code + ">>>message=" + message);
        AdTrace.Write("nofill", AdTrace.Native, unitId);
        // Cleared before the callback, so a handler that calls loadAd at once is not turned away
        // by the pending check.
        isLoading = false;
        onAdLoadError?.Invoke(unitId, code, message);
    }

    public void onNativeAdShow(string unitId, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + " onNativeAdShow");
        AdTrace.Write("show", AdTrace.Native, unitId);
        onAdLoadShow?.Invoke(unitId);
    }

    public void onNativeAdClick(string unitId, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + " onNativeAdClick");
        AdTrace.Write("click", AdTrace.Native, unitId);
        onAdLoadClick?.Invoke(unitId);
    }
}
