namespace SnakeGame;

/// <summary>The ad manager; its initialisation starts 2 s after start-up. Ads themselves come with the ad work.</summary>
public sealed class AdManager : SingletonObject<AdManager>
{
    public bool isInit;

    public void Init() => Invoke(StartSdk, 2f);

    /// <summary>Refreshes the custom map the ad network receives (the lottery figures travel in it).</summary>
    public void updateInitCustomMap() => LogUtil.Log("AdManager", "updateInitCustomMap");

    private void StartSdk()
    {
        isInit = true;
        LogUtil.Log("AdManager", "init");
    }
}
