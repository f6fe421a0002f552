namespace SnakeGame;

/// <summary>The ad manager; its initialisation starts 2 s after start-up. Ads themselves come with the ad work.</summary>
public sealed class AdManager : SingletonObject<AdManager>
{
    public bool isInit;

    public void Init() => Invoke(StartSdk, 2f);

    private void StartSdk()
    {
        isInit = true;
        LogUtil.Log("AdManager", "init");
    }
}
