/*
 * Loads and shows one interstitial placement and turns the network's answers into owner callbacks,
 * trace records and analytics events. The constructor registers the unit as the placement's
 * listener, so load answers can reach it. The explicit interface methods run on the network's
 * thread and only queue the public methods of the same names, which do the work on the main
 * thread. isLoading spans the time from a request to its answer and, with lastLoadTime, keeps
 * loadAd from asking twice.
 */
namespace SnakeGame;

/// <summary>
/// The interstitial. The ad network calls its listener methods on the network's thread; each is handed to the
/// main thread before it touches the player store or the caller's callback.
/// </summary>
public sealed class InterstitialAdUnit : AdWrap, IInterstitialListener
{
    public readonly string TAG = nameof(InterstitialAdUnit);
    public string adId;
    /// <summary>
    /// Set by loadAd and cleared by either load answer, or by loadAd itself once the request is too
    /// old.
    /// </summary>
    public bool isLoading;
    /// <summary>
    /// Holds the construction time until the first request; it is consulted only while isLoading is
    /// set.
    /// </summary>
    public DateTime lastLoadTime;

    private readonly ThreadManager _mainThread;
    private readonly DesktopAdNetwork _network;

    public InterstitialAdUnit(string adId)
    {
        this.adId = adId;
        LogUtil.Log("Ad", TAG + ":" + adId);
        _mainThread = ThreadManager.Ins;
        // The first use of Ins creates the network, which must happen on the main thread, so this
        // constructor belongs there too.
        _network = DesktopAdNetwork.Ins;
        // The network keeps one listener per placement, so a later unit with the same id would
        // take over the answers.
        _network.SetInterstitialListener(this, adId);
        lastLoadTime = DateStamp.Now();
    }

    public override void loadAd()
    {
        if (string.IsNullOrEmpty(adId)) return;
        if (isLoading)
        {
            // A request younger than StuckLoadSeconds blocks a new one. At that age or beyond it
            // counts as lost, and the flag is cleared so loading can go on.
            if ((DateStamp.Now() - lastLoadTime).TotalSeconds < VideoAdUnit.StuckLoadSeconds) return;
            isLoading = false;
        }
        // A waiting fill is enough: the network stores at most one per placement, so another load
        // would gain nothing.
        if (isAdReady()) return;
        _network.LoadInterstitial(adId, new Dictionary<string, string>());
        LogUtil.Log(TAG, "load>>>" + adId);
        // Setting the flag after the request is in time, because the answer must pass through the
        // network's thread and back to the main thread before it can clear it.
        isLoading = true;
        lastLoadTime = DateStamp.Now();
        AdTrace.Write("load", AdTrace.Interstitial, adId);
    }

    public override void showAd()
    {
        // Without a fill this does nothing and no callback follows, so callers should check
        // isAdReady first. A show refused by the network comes back as
        // onInterstitialAdFailedToShow.
        if (_network.IsInterstitialReady(adId)) _network.ShowInterstitial(adId);
    }

    /// <summary>
    /// Asks the network directly, so it can turn true shortly before onAdLoadSuccess runs on the
    /// main thread.
    /// </summary>
    public override bool isAdReady() => _network.IsInterstitialReady(adId);

    // ---- the network's thread: hand everything to the main thread ----

    void IInterstitialListener.onInterstitialAdLoad(string unitId) => _mainThread.runOnMainThread(() => onInterstitialAdLoad(unitId));
    /// <summary>
    /// Inside these lambdas the plain name means the public method below, since an explicit
    /// implementation is reachable only through the interface; the call does not loop back here.
    /// </summary>
    void IInterstitialListener.onInterstitialAdLoadFail(string unitId, string code, string message) => _mainThread.runOnMainThread(() => onInterstitialAdLoadFail(unitId, code, message));
    void IInterstitialListener.onInterstitialAdShow(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onInterstitialAdShow(unitId, info));
    void IInterstitialListener.onInterstitialAdFailedToShow(string unitId) => _mainThread.runOnMainThread(() => onInterstitialAdFailedToShow(unitId));
    void IInterstitialListener.onInterstitialAdClose(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onInterstitialAdClose(unitId, info));
    void IInterstitialListener.onInterstitialAdClick(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onInterstitialAdClick(unitId, info));
    void IInterstitialListener.onInterstitialAdStartPlayingVideo(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onInterstitialAdStartPlayingVideo(unitId, info));
    void IInterstitialListener.onInterstitialAdEndPlayingVideo(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onInterstitialAdEndPlayingVideo(unitId, info));
    void IInterstitialListener.onInterstitialAdFailedToPlayVideo(string unitId, string code, string message) => _mainThread.runOnMainThread(() => onInterstitialAdFailedToPlayVideo(unitId, code, message));

    // ---- the main thread ----

    public void onInterstitialAdLoad(string unitId)
    {
        LogUtil.Log(TAG, unitId + "onInterstitialAdLoad");
        AdTrace.Write("loaded", AdTrace.Interstitial, unitId);
        isLoading = false;
        onAdLoadSuccess?.Invoke(unitId);
    }

    public void onInterstitialAdLoadFail(string unitId, string code, string message)
    {
        LogUtil.Log(TAG, unitId + "onInterstitialAdLoadFail>>>code==" + code + ">>>message=" + message);
        AdTrace.Write("nofill", AdTrace.Interstitial, unitId);
        // Cleared before the owner's callback, so that a loadAd made from onAdLoadError is not
        // turned away as a duplicate.
        isLoading = false;
        onAdLoadError?.Invoke(unitId, code, message);
        DotManager.sendEvent("ad_inter_fill_failed", DottingType.Tga);
        // This event is sent for a failed load, not for a failed show.
        DotManager.sendEvent("ad_show_butnone", DottingType.Tga, VideoAdUnit.AdShowProperties("Interstitial"));
    }

    public void onInterstitialAdShow(string unitId, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + "onInterstitialAdShow");
        AdTrace.Write("show", AdTrace.Interstitial, unitId);
        onAdLoadShow?.Invoke(unitId);
        DotManager.sendEvent("ad_show", DottingType.Tga, VideoAdUnit.AdShowProperties("Interstitial"));
        DotManager.sendEvent("ad_count", DottingType.Tga);
        DotManager.sendEvent("ad_inter_show", DottingType.Af);
        // The revenue record and the interstitial count below are tied to the actual show, so
        // loads and failed shows add to neither.
        DotManager.sendILRD(info);
        DataManager.addInter();
    }

    public void onInterstitialAdFailedToShow(string unitId)
    {
        LogUtil.Log(TAG, unitId + "onInterstitialAdFailedToShow");
        // A failed show goes to the log and DotManager alone; no owner callback runs.
        DotManager.sendEvent("ad_inter_show_failed", DottingType.None);
    }

    public void onInterstitialAdClose(string unitId, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + "  onInterstitialAdClose");
        // The reward flag is fixed at false because an interstitial earns none.
        AdTrace.WriteClose(AdTrace.Interstitial, unitId, false);
        onAdLoadClose?.Invoke(unitId);
    }

    public void onInterstitialAdClick(string unitId, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + "onInterstitialAdClick");
        AdTrace.Write("click", AdTrace.Interstitial, unitId);
        onAdLoadClick?.Invoke(unitId);
        DotManager.sendEvent("ad_inter_click", DottingType.Af);
    }

    /// <summary>
    /// The three video callbacks only log; they change no state and call no owner callback.
    /// </summary>
    public void onInterstitialAdStartPlayingVideo(string unitId, AdCallbackInfo info) => LogUtil.Log(TAG, unitId + "onInterstitialAdStartPlayingVideo");

    public void onInterstitialAdEndPlayingVideo(string unitId, AdCallbackInfo info) => LogUtil.Log(TAG, unitId + "onInterstitialAdEndPlayingVideo");

    public void onInterstitialAdFailedToPlayVideo(string unitId, string code, string message) => LogUtil.Log(TAG, unitId + "onInterstitialAdFailedToPlayVideo");
}
