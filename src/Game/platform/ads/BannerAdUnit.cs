namespace SnakeGame;

/// <summary>A banner placement; the manager never makes one, so no banner is ever loaded or shown.</summary>
public sealed class BannerAdUnit : AdWrap
{
    public readonly string TAG = nameof(BannerAdUnit);
    public string adId;
    public bool isLoaded;

    public BannerAdUnit(string adId) => this.adId = adId;

    public override bool isAdReady() => isLoaded;
}
