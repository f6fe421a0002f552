namespace SnakeGame;

/// <summary>
/// The build's ad identifiers under their historic names. Nothing reads them: the manager takes its placements
/// from the system configuration table.
/// </summary>
public static class AdUnitId
{
    public static string AD_ID_INTERSTITIAL => BuildSettings.Current.PlacementInterstitial;
    public static string AD_ID_REWARD => BuildSettings.Current.PlacementRewardedVideo;
    public static string AD_ID_BANNER => BuildSettings.Current.PlacementBanner;
    public static string AD_ID_NATIVE => BuildSettings.Current.PlacementNative;
    public static string APP_ID => BuildSettings.Current.MediationAppId;
    public static string APP_KEY => BuildSettings.Current.MediationAppKey;
    public const bool AD_DEBUG = false;
}
