namespace SnakeGame;

/// <summary>The ad manager; its initialisation starts 2 s after start-up. Ads themselves come with the ad work.</summary>
public sealed class AdManager : SingletonObject<AdManager>
{
    public bool isInit;

    public void Init() => Invoke(StartSdk, 2f);

    /// <summary>
    /// Shows a rewarded video at a placement label and reports whether it paid. Until the ad network is built it
    /// pays at once, as with ads switched off.
    /// </summary>
    public void showRewardAd(Action<bool>? close, string location)
    {
        LogUtil.Log("AdManager", "showRewardAd:" + location);
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("ad", "rewarded", "location", location);
        close?.Invoke(true);
    }

    /// <summary>Refreshes the custom map the ad network receives (the lottery figures travel in it).</summary>
    public void updateInitCustomMap() => LogUtil.Log("AdManager", "updateInitCustomMap");

    private void StartSdk()
    {
        isInit = true;
        LogUtil.Log("AdManager", "init");
    }
}
