/*
 * Carries the answers to LoadInterstitial and ShowInterstitial: a load ends in loaded or failed,
 * and a show either starts, with clicks and a close after it, or fails.
 */
namespace SnakeGame;

/// <summary>What the ad network tells about interstitials. Called on the network's own thread.</summary>
public interface IInterstitialListener
{
    void onInterstitialAdLoad(string unitId);
    void onInterstitialAdLoadFail(string unitId, string code, string message);
    void onInterstitialAdShow(string unitId, AdCallbackInfo info);
    /// <summary>
    /// Carries no reason: a busy screen and an unfilled placement look alike.
    /// </summary>
    void onInterstitialAdFailedToShow(string unitId);
    void onInterstitialAdClose(string unitId, AdCallbackInfo info);
    void onInterstitialAdClick(string unitId, AdCallbackInfo info);
    void onInterstitialAdStartPlayingVideo(string unitId, AdCallbackInfo info);
    void onInterstitialAdEndPlayingVideo(string unitId, AdCallbackInfo info);
    void onInterstitialAdFailedToPlayVideo(string unitId, string code, string message);
}
