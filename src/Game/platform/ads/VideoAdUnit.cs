/*
 * Loads and plays rewarded videos for one ad id through DesktopAdNetwork, and turns the network's
 * answers into callbacks, trace lines and analytics events. The constructor registers the object
 * as the rewarded listener, so loadAd and showAd pass only the id. An answer enters by an explicit
 * interface method, goes through ThreadManager, and ends in the public method of the same name. A
 * usual run is load, loaded, play start, reward and close; the callbacks that pay the caller hang
 * on the last two and on a click.
 */
namespace SnakeGame;

/// <summary>
/// The rewarded video. The ad network calls its listener methods on the network's thread; each is handed to
/// the main thread before it touches the player store, the tips or the caller's reward.
/// </summary>
public sealed class VideoAdUnit : AdWrap, IRewardedVideoListener
{
    /// <summary>A load that has not answered after this long is given up.</summary>
    public const double StuckLoadSeconds = 300;

    /// <summary>
    /// A key for LanguageMgr, which supplies the text the player sees, not the text itself.
    /// </summary>
    public const string LoadFailTip = "tip.ad_load_failed";

    public readonly string TAG = nameof(VideoAdUnit);
    public string adId;
    public bool isLoading;
    /// <summary>
    /// Whether the video now playing, or the last one played, has earned its reward: play start
    /// sets it to false and onReward to true. The close handler does not read it.
    /// </summary>
    public bool isReward;
    public DateTime lastLoadTime;

    private readonly ThreadManager _mainThread;
    private readonly DesktopAdNetwork _network;

    public VideoAdUnit(string adId)
    {
        this.adId = adId;
        LogUtil.Log("Ad", TAG + ":" + adId);
        _mainThread = ThreadManager.Ins;
        _network = DesktopAdNetwork.Ins;
        // Loading and showing hand over no listener, so this registration has to come before the
        // first load for its answers to arrive here.
        _network.SetRewardedVideoListener(this);
        lastLoadTime = DateStamp.Now();
    }

    /// <summary>
    /// Requests a video unless the id is empty, a load is pending or a video is ready. A load sent
    /// at 12:00:00 still blocks a call at 12:04:59; from 12:05:00 on it counts as lost, the flag is
    /// dropped and the ready check decides whether to ask again.
    /// </summary>
    public override void loadAd()
    {
        if (string.IsNullOrEmpty(adId)) return;
        if (isLoading)
        {
            if ((DateStamp.Now() - lastLoadTime).TotalSeconds < StuckLoadSeconds) return;
            isLoading = false;
        }
        if (isAdReady()) return;
        _network.LoadRewardedVideo(adId, new Dictionary<string, string>());
        LogUtil.Log(TAG, "load video ad>>>" + adId);
        isLoading = true;
        // Restarts the clock for the stuck check, so each request gets the full StuckLoadSeconds.
        lastLoadTime = DateStamp.Now();
        AdTrace.Write("load", AdTrace.Rewarded, adId);
    }

    /// <summary>
    /// Plays a video only if the network has one ready; otherwise the call does nothing and starts
    /// no load.
    /// </summary>
    public override void showAd()
    {
        if (_network.IsRewardedVideoReady(adId)) _network.ShowRewardedVideo(adId);
    }

    public override bool isAdReady() => _network.IsRewardedVideoReady(adId);

    // ---- the network's thread: hand everything to the main thread ----

    void IRewardedVideoListener.onRewardedVideoAdLoaded(string unitId) => _mainThread.runOnMainThread(() => onRewardedVideoAdLoaded(unitId));
    /// <summary>
    /// Inside the lambda the name means the public method, since an explicit interface method is
    /// out of reach without the interface; the call therefore does not loop back here.
    /// </summary>
    void IRewardedVideoListener.onRewardedVideoAdLoadFail(string unitId, string code, string message) => _mainThread.runOnMainThread(() => onRewardedVideoAdLoadFail(unitId, code, message));
    void IRewardedVideoListener.onRewardedVideoAdPlayStart(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onRewardedVideoAdPlayStart(unitId, info));
    void IRewardedVideoListener.onRewardedVideoAdPlayEnd(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onRewardedVideoAdPlayEnd(unitId, info));
    void IRewardedVideoListener.onRewardedVideoAdPlayFail(string unitId, string code, string message) => _mainThread.runOnMainThread(() => onRewardedVideoAdPlayFail(unitId, code, message));
    void IRewardedVideoListener.onRewardedVideoAdPlayClosed(string unitId, bool isReward, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onRewardedVideoAdPlayClosed(unitId, isReward, info));
    void IRewardedVideoListener.onRewardedVideoAdPlayClicked(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onRewardedVideoAdPlayClicked(unitId, info));
    void IRewardedVideoListener.onReward(string unitId, AdCallbackInfo info) => _mainThread.runOnMainThread(() => onReward(unitId, info));

    // ---- the main thread ----

    public void onRewardedVideoAdLoaded(string unitId)
    {
        LogUtil.Log(TAG, unitId + " onRewardedVideoAdLoaded");
        AdTrace.Write("loaded", AdTrace.Rewarded, unitId);
        isLoading = false;
        onAdLoadSuccess?.Invoke(unitId);
    }

    public void onRewardedVideoAdLoadFail(string unitId, string code, string message)
    {
        LogUtil.Log(TAG, unitId + " onRewardedVideoAdLoadFail" + ">>>message=" + message);
        AdTrace.Write("nofill", AdTrace.Rewarded, unitId);
        // Needs the main thread, as it touches the tips. With no LogicMgr instance the tip is
        // skipped and the rest of the handler still runs.
        LogicMgr.GetInstance?.GetLogic<LogicTips>().AddTips(LanguageMgr.Ins.Get(LoadFailTip));
        // Must come before onAdLoadError: a handler that retries with loadAd would otherwise find
        // the load still pending and return without a request.
        isLoading = false;
        onAdLoadError?.Invoke(unitId, code, message);
        DotManager.sendEvent("ad_rv_fill_failed", DottingType.Tga);
    }

    public void onRewardedVideoAdPlayStart(string unitId, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + " onRewardedVideoAdPlayStart");
        AdTrace.Write("show", AdTrace.Rewarded, unitId);
        // Clears the result of the video before, so a reward earned there does not carry over to
        // this one.
        isReward = false;
        // Runs ahead of the events, so if the handler changes Ad_Location.showType, the ad_show
        // event below already carries the new value.
        onAdLoadShow?.Invoke(unitId);
        DotManager.sendEvent("ad_rv_show", DottingType.Af);
        DotManager.sendEvent("ad_show", DottingType.Tga, AdShowProperties("Rewarded"));
        DotManager.sendEvent("ad_count", DottingType.Tga);
        // The user property counts the ads seen before this one: it is read before the counter moves.
        DotManager.adAdd();
        DotManager.sendILRD(info);
        DataManager.addRv();
        AndroidSend.send("ad_rv_show");
        AndroidSend.sendWithUserId("ad_rv_show");
    }

    public void onRewardedVideoAdPlayEnd(string unitId, AdCallbackInfo info) => LogUtil.Log(TAG, unitId + " onRewardedVideoAdPlayEnd");

    /// <summary>
    /// Only logs and sends events: it invokes no callback and leaves isLoading and isReward as they
    /// are.
    /// </summary>
    public void onRewardedVideoAdPlayFail(string unitId, string code, string message)
    {
        LogUtil.Log(TAG, unitId + " onRewardedVideoAdPlayFail");
        DotManager.sendEvent("ad_rv_show_failed", DottingType.None);
        DotManager.sendEvent("ad_rv_show_buttonnone", DottingType.Af);
        DotManager.sendEvent("ad_show_butnone", DottingType.Tga, AdShowProperties("Rewarded"));
    }

    /// <summary>
    /// The isReward parameter hides the field of the same name, so the network's verdict delivered
    /// with the close decides here, whatever onReward has set.
    /// </summary>
    public void onRewardedVideoAdPlayClosed(string unitId, bool isReward, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + " onRewardedVideoAdPlayClosed");
        AdTrace.WriteClose(AdTrace.Rewarded, unitId, isReward);
        // A video closed without its reward is traced but calls nothing, so onAdLoadClose stands
        // for an earned close and not for every close.
        if (isReward && onAdLoadClose is not null) onAdLoadClose(unitId);
    }

    /// <summary>A click pays at once (and clears the callbacks), so the close that follows finds nothing to pay.</summary>
    public void onRewardedVideoAdPlayClicked(string unitId, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + " onRewardedVideoAdPlayClicked");
        AdTrace.Write("click", AdTrace.Rewarded, unitId);
        // Goes through the same callback as a rewarded close, without looking at isReward.
        onAdLoadClose?.Invoke(unitId);
        DotManager.sendEvent("ad_rv_click", DottingType.Af);
    }

    /// <summary>
    /// Marks the reward while the close is handled on its own; onAdLoadReward is a separate
    /// callback from onAdLoadClose, so a caller that sets both hears of both.
    /// </summary>
    public void onReward(string unitId, AdCallbackInfo info)
    {
        LogUtil.Log(TAG, unitId + " onReward");
        AdTrace.Write("reward", AdTrace.Rewarded, unitId);
        isReward = true;
        onAdLoadReward?.Invoke(unitId);
    }

    /// <summary>
    /// Builds a new dictionary on each call, so Location holds Ad_Location.showType as it stands
    /// when the event is sent.
    /// </summary>
    internal static Dictionary<string, object> AdShowProperties(string adType) => new()
    {
        ["ad_type"] = adType,
        ["Location"] = Ad_Location.showType,
    };
}
