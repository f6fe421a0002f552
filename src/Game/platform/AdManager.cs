namespace SnakeGame;

/// <summary>The ad manager; its initialisation starts 2 s after start-up. Ads themselves come with the ad work.</summary>
public sealed class AdManager : SingletonObject<AdManager>
{
    public bool isInit;

    /// <summary>The --ads option of this run, or none (the build settings decide).</summary>
    public static AdsMode? CommandLineMode;

    public void Init() => Invoke(StartSdk, 2f);

    /// <summary>
    /// Shows a rewarded video at a location label; <paramref name="close"/> receives the unit id once it paid.
    /// Until the ad network is built it pays at once, as with ads switched off.
    /// </summary>
    public void showRewardAd(Action<string>? close, string showType)
    {
        LogUtil.Log("AdManager", "showRewardAd:" + showType);
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("ad", "rewarded", "location", showType);
        close?.Invoke("");
    }

    /// <summary>Shows an interstitial at a location label; <paramref name="close"/> runs when it closes.</summary>
    public void showInterstitialAd(Action<string>? close, string showType) => LogUtil.Log("AdManager", "showInterstitialAd:" + showType);

    /// <summary>Shows the native ad at a height on the screen; <paramref name="click"/> runs when it is clicked.</summary>
    public void showNativeAd(int height, Action<string>? click, string showType) => LogUtil.Log("AdManager", "showNativeAd:" + showType);

    public void removeNativeAd() => LogUtil.Log("AdManager", "removeNativeAd");

    /// <summary>Refreshes the custom map the ad network receives (the lottery figures travel in it).</summary>
    public void updateInitCustomMap() => LogUtil.Log("AdManager", "updateInitCustomMap");

    private void StartSdk()
    {
        isInit = true;
        LogUtil.Log("AdManager", "init");
    }
}
