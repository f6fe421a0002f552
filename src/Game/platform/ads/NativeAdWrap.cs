namespace SnakeGame;

/// <summary>An ad drawn into the game's own screen at a height, until it is removed.</summary>
public abstract class NativeAdWrap : AdWrap
{
    /// <summary>Shows the ad <paramref name="height"/> reference pixels above the bottom of the screen.</summary>
    public abstract void showNativeAd(int height);

    public abstract void removeAd();
}
