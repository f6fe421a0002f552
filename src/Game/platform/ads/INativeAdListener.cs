namespace SnakeGame;

/// <summary>What the ad network tells about native ads. Called on the network's own thread.</summary>
public interface INativeAdListener
{
    void onNativeAdLoaded(string unitId);
    void onNativeAdLoadFail(string unitId, string code, string message);
    void onNativeAdShow(string unitId, AdCallbackInfo info);
    void onNativeAdClick(string unitId, AdCallbackInfo info);
}
