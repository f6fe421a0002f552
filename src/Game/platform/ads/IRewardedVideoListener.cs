namespace SnakeGame;

/// <summary>What the ad network tells about rewarded videos. Called on the network's own thread.</summary>
public interface IRewardedVideoListener
{
    void onRewardedVideoAdLoaded(string unitId);
    void onRewardedVideoAdLoadFail(string unitId, string code, string message);
    void onRewardedVideoAdPlayStart(string unitId, AdCallbackInfo info);
    void onRewardedVideoAdPlayEnd(string unitId, AdCallbackInfo info);
    void onRewardedVideoAdPlayFail(string unitId, string code, string message);
    void onRewardedVideoAdPlayClosed(string unitId, bool isReward, AdCallbackInfo info);
    void onRewardedVideoAdPlayClicked(string unitId, AdCallbackInfo info);
    void onReward(string unitId, AdCallbackInfo info);
}
