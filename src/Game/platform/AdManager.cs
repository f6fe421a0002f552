namespace SnakeGame;

/// <summary>
/// Owns every advertisement of the game: one rewarded video, one interstitial and one native ad, each behind a
/// wrapper over the ad network. It preloads them 2 s after start, shows them on request with a location label,
/// hands a rewarded video's reward to the caller through the caller's close callback, and loads the next ad of
/// a format after each close. With the main screen's ad switch off, rewards are paid at once without a video.
/// </summary>
public sealed class AdManager : SingletonObject<AdManager>
{
    public const string TAG = "AdManager";

    /// <summary>The --ads option of this run, or none (the build settings decide).</summary>
    public static AdsMode? CommandLineMode
    {
        get => RunState.Find<AdsOption>()?.Mode;
        set => RunState.Of<AdsOption>().Mode = value;
    }

    /// <summary>The current run's --ads option.</summary>
    internal sealed class AdsOption
    {
        public AdsMode? Mode;
    }

    public AdWrap? mInterstitialAd;
    public AdWrap? mRewardAd;

    /// <summary>Never set, so there is never a banner.</summary>
    public AdWrap? mBannerAd;
    public NativeAdWrap? mNativeAd;

    /// <summary>True once the ads have been created and asked to load.</summary>
    public bool isInit;

    /// <summary>Schedules the first loads 2 s from now. "--ads off" switches rewarded videos off for the run.</summary>
    public void Init()
    {
        if (CommandLineMode == AdsMode.off) ConfigManager.isAllowAd = false;
        Invoke(initAd, 2f);
    }

    public void initAd()
    {
        LogUtil.Log(TAG, "init");
        cacheAd();
    }

    public void cacheAd()
    {
        isInit = true;
        mInterstitialAd = new InterstitialAdUnit(Placements?.Interstit ?? "");
        mInterstitialAd.loadAd();
        mRewardAd = new VideoAdUnit(Placements?.rv ?? "");
        mRewardAd.loadAd();
        mNativeAd = new NativeAdUnit(Placements?.Native ?? "");
        mNativeAd.loadAd();
    }

    public void loadRewardAd()
    {
        mRewardAd ??= new VideoAdUnit(Placements?.rv ?? "");
        mRewardAd.loadAd();
    }

    public void loadInterstitialAd()
    {
        mInterstitialAd ??= new InterstitialAdUnit(Placements?.Interstit ?? "");
        mInterstitialAd.loadAd();
    }

    public void loadNativeAd()
    {
        mNativeAd ??= new NativeAdUnit(Placements?.Native ?? "");
        mNativeAd.loadAd();
    }

    /// <summary>True when a rewarded video is ready; otherwise a load starts and the answer is false.</summary>
    public bool hasRewardAd()
    {
        if (mRewardAd is not null && mRewardAd.isAdReady()) return true;
        loadRewardAd();
        return false;
    }

    /// <summary>True when an interstitial is ready; otherwise a load starts and the answer is false.</summary>
    public bool hasInterAd()
    {
        if (mInterstitialAd is not null && mInterstitialAd.isAdReady()) return true;
        loadInterstitialAd();
        return false;
    }

    public bool hasBannerAd() => mBannerAd is not null && mBannerAd.isAdReady();

    /// <summary>
    /// Shows a rewarded video at a location label; <paramref name="close"/> is the reward, run with the unit id
    /// once the video has been watched to the end and closed, or clicked. Without a ready video a load starts
    /// and the caller hears nothing.
    /// </summary>
    public void showRewardAd(Action<string>? close, string showType)
    {
        LogUtil.Log(TAG, "showRewardAd:", showType);
        if (!RewardedVideosAllowed)
        {
            if (Engine.Diagnostics.Trace.IsOn) AdTrace.Write("off", AdTrace.Rewarded, "");
            close?.Invoke("");
            return;
        }
        Ad_Location.showType = showType;
        if (!hasRewardAd()) return;
        var ad = mRewardAd!;
        ad.onAdLoadClose = close;
        ad.onAdLoadClose += callBackRewardClose;
        ad.showAd();
    }

    /// <summary>Shows an interstitial at a location label; <paramref name="close"/> runs when it closes.</summary>
    public void showInterstitialAd(Action<string>? close, string showType)
    {
        LogUtil.Log(TAG, "showInterstitialAd:", showType);
        Ad_Location.showType = showType;
        DotManager.sendEvent("ad_inter_ready_show", DottingType.Tga);
        if (!hasInterAd()) return;
        var ad = mInterstitialAd!;
        ad.onAdLoadClose = close;
        ad.onAdLoadClose += callBackInterstitialClose;
        ad.showAd();
    }

    /// <summary>Shows the native ad <paramref name="height"/> reference pixels above the bottom of the screen; <paramref name="click"/> runs when it is clicked.</summary>
    public void showNativeAd(int height, Action<string>? click, string showType)
    {
        LogUtil.Log(TAG, "showNativeAd:", showType);
        Ad_Location.showType = showType;
        if (mNativeAd is null || !mNativeAd.isAdReady())
        {
            loadNativeAd();
            return;
        }
        removeNativeAd();
        if (click is not null) mNativeAd.onAdLoadClick = click;
        mNativeAd.showNativeAd(height);
    }

    /// <summary>Takes the native ad off the screen and loads the next one.</summary>
    public void removeNativeAd()
    {
        LogUtil.Log(TAG, "removeNativeAd");
        if (mNativeAd is not null)
        {
            mNativeAd.removeAd();
            mNativeAd.onAdLoadClick = null;
        }
        loadNativeAd();
    }

    /// <summary>Hands the ad network its targeting map: the channel for channel builds and the day of play.</summary>
    public void updateInitCustomMap()
    {
        var map = new Dictionary<string, string>();
        if (AndroidSend.getNative("is_channel") == "1")
        {
            string channel = AndroidSend.getNative("channel");
            LogUtil.Log(TAG, "channel:" + channel);
            map["channel"] = channel;
        }
        int day = DataManager.getShowAli();
        LogUtil.Log(TAG, "loginDay-createDay:" + day);
        map["day"] = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        DesktopAdNetwork.Ins.SetCustomMap(map);
    }

    public void callBackRewardClose(string adId)
    {
        LogUtil.Log(TAG, "callBackRewardClose");
        if (mRewardAd is not null) ClearCallbacks(mRewardAd);
        loadRewardAd();
    }

    public void callBackInterstitialClose(string adId)
    {
        LogUtil.Log(TAG, "callBackInterstitialClose");
        if (mInterstitialAd is not null) ClearCallbacks(mInterstitialAd);
        loadInterstitialAd();
    }

    public void callBackBannerLoadSuccess(string adId) => mBannerAd?.showAd();

    /// <summary>
    /// The main screen's ad switch, unless the run was started with "--ads off": the main screen turns its switch
    /// on when it is built, and the option must hold for the whole run.
    /// </summary>
    private static bool RewardedVideosAllowed => ConfigManager.isAllowAd && CommandLineMode != AdsMode.off;

    /// <summary>The placements of the system configuration's entry 1; null before the tables are loaded.</summary>
    private static SystemConfig? Placements => SystemConfig.Get(1);

    private static void ClearCallbacks(AdWrap ad)
    {
        ad.onAdLoadClose = null;
        ad.onAdLoadSuccess = null;
        ad.onAdLoadError = null;
        ad.onAdLoadClick = null;
        ad.onAdLoadShow = null;
    }
}
