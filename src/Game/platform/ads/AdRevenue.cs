namespace SnakeGame;

/// <summary>
/// The revenue record of one impression of the desktop ad network: prices in yuan per impression that a
/// mid-tier network pays for each format, under the network's own firm id.
/// </summary>
public static class AdRevenue
{
    public const string RewardedFormat = "RewardedVideo";
    public const string InterstitialFormat = "Interstitial";
    public const string NativeFormat = "Native";

    /// <summary>The desktop network's id among the mediation's network firms.</summary>
    public const int DesktopFirmId = 66;

    public static AdCallbackInfo Impression(string placementId, string format) => new()
    {
        adunit_id = placementId,
        adunit_format = format,
        currency = "CNY",
        publisher_revenue = format switch
        {
            RewardedFormat => 0.085,
            InterstitialFormat => 0.042,
            _ => 0.012,
        },
        network_firm_id = DesktopFirmId,
        network_placement_id = "desk_" + placementId,
        adsource_index = 0,
        precision = "estimated",
        adsource_id = "desk_" + format.ToLowerInvariant(),
        id = Guid.NewGuid().ToString("N"),
        segment_id = 0,
    };
}
