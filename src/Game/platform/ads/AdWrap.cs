namespace SnakeGame;

/// <summary>
/// One ad format behind the ad network: the callbacks its owner may hang on it, and loading, showing and
/// readiness. Every callback runs on the main thread.
/// </summary>
public abstract class AdWrap
{
    public Action<string>? onAdLoadSuccess;
    public Action<string, string, string>? onAdLoadError;
    public Action<string>? onAdLoadShow;
    public Action<string>? onAdLoadClick;
    public Action<string>? onAdLoadClose;
    public Action<string>? onAdLoadReward;

    public virtual void loadAd() { }

    public virtual void showAd() { }

    public virtual bool isAdReady() => false;
}
