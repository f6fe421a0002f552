namespace SnakeGame.Protocol;

// The ad network's confirmations. The desktop ad network reports each ad it showed and each rewarded video that
// earned its reward to the network's service (our server's sandbox stands in for it); the service confirms them
// to the game server with a signed server-to-server callback, the way real networks confirm rewards.

/// <summary>Paths of the ad network's service and of the game server's callback, relative to a base URL.</summary>
public static class AdNetworkRoutes
{
    /// <summary>POST, plain JSON <see cref="AdEventReport"/>: the desktop ad network's report (the sandbox's path).</summary>
    public const string SandboxEvents = "sandbox/adnetwork/v1/events";

    /// <summary>GET with the event's fields and <c>signature</c> last in the query: the callback the network calls.</summary>
    public const string Callback = "adnetwork/callback";
}

/// <summary>What a report says happened, and in which ad format.</summary>
public static class AdEventKinds
{
    /// <summary>An ad went on the screen (a rewarded video started, or an interstitial showed).</summary>
    public const string Impression = "impression";

    /// <summary>A rewarded video earned its reward: watched to its end, or clicked.</summary>
    public const string Reward = "reward";

    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";

    public static bool IsKnown(string kind, string format) =>
        (kind, format) is (Impression, Rewarded) or (Impression, Interstitial) or (Reward, Rewarded);
}

/// <summary>
/// One happening of an ad, as the desktop ad network reports it. <c>trans_id</c> is fresh for each happening and
/// stays the same when the report is sent again, so the happening counts once; <c>user_id</c> is the game server's
/// account (the login's <c>user_id</c>).
/// </summary>
public sealed record AdEventReport
{
    public string trans_id { get; set; } = "";
    public long user_id { get; set; }
    public string kind { get; set; } = "";
    public string format { get; set; } = "";
    public string placement_id { get; set; } = "";
}
