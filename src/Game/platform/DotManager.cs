using System.Runtime.InteropServices;
using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// The single door to the two measurement services: the analytics service (events with properties, super
/// properties, user properties) and the attribution service (conversion events). Every event names a route
/// (<see cref="DottingType"/>) that says which of the two receives it. Main thread only; every event that
/// reaches the analytics service first rebuilds the super properties, so events go out on user actions and
/// ad callbacks, never per frame.
/// </summary>
public sealed class DotManager : Singleton<DotManager>
{
    /// <summary>The analytics project id, passed with user-property increments.</summary>
    public static string APP_ID => BuildSettings.Current.AnalyticsAppId;

    /// <summary>Flag value that switches on the automatic app-start (1) and app-end (2) events.</summary>
    public const int AutoTrackAppStartAndEnd = 3;

    private static AnalyticsSink Analytics => AnalyticsSinks.Analytics;
    private static AttributionSink Attribution => AnalyticsSinks.Attribution;

    /// <summary>Sends an event along its route: <c>None</c> to the attribution service and then the analytics service,
    /// <c>Af</c> to the attribution service, <c>Tga</c> to the analytics service; any other route sends nothing.</summary>
    public static void sendEvent(string name, DottingType route, Dictionary<string, object>? properties = null)
    {
        switch (route)
        {
            case DottingType.None:
                AttributionSend(name, properties, route);
                TGAsendEvent(name, properties, route);
                break;
            case DottingType.Af:
                AttributionSend(name, properties, route);
                break;
            case DottingType.Tga:
                TGAsendEvent(name, properties, route);
                break;
        }
    }

    /// <summary>Tracks an event on the analytics service, with the super properties rebuilt just before.</summary>
    public static void TGAsendEvent(string name, Dictionary<string, object>? properties) => TGAsendEvent(name, properties, DottingType.Tga);

    private static void TGAsendEvent(string name, Dictionary<string, object>? properties, DottingType route)
    {
        LogUtil.Log("sendEvent", name);
        try
        {
            setSuperProperties();
            Analytics.Track(name, properties, route);
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            // Measurement must never undo the player's action that it reports (a credited balance, a level won).
            Log.Error($"analytics event {name} failed: {ex.Message}");
        }
    }

    /// <summary>The attribution service takes every value as text; an event without properties sends an empty map.</summary>
    private static void AttributionSend(string name, Dictionary<string, object>? properties, DottingType route)
    {
        var values = new Dictionary<string, string>();
        if (properties is not null)
            foreach (var (key, value) in properties) values[key] = SinkJson.Text(value);
        Attribution.TrackEvent(name, values, route);
    }

    /// <summary>Sets the fifteen super properties on the analytics service, in their order.</summary>
    public static void setSuperProperties() => Analytics.SetSuperProperties(SuperProperties());

    internal static List<KeyValuePair<string, object?>> SuperProperties() => new()
    {
        new("distinct_id", Analytics.DistinctId),
        new("device_id", Analytics.DeviceId),
        new("app_version", BuildSettings.Current.AppVersion),
        new("os_version", RuntimeInformation.OSDescription),
        new("country_code", AndroidSend.getNative("country")),
        new("account_id", HttpDataManager.getUser()?.user_id ?? 0),
        new("os", "Android"),
        new("media_source", ConfigManager.afModel?.media_source ?? ""),
        new("total_logindays", DataManager.LoginDayNum),
        new("total_logintimes", DataManager.StartCount),
        new("latest_logintime", StampTime(DataManager.getLoginTime())),
        new("regtime", StampTime(DataManager.getCreateTime())),
        new("Cash_number", DataManager.getCurrentMoney()),
        new("totalnum_adrvshow", DataManager.getRvCount()),
        new("latest_level", DataManager.getLevelNum()),
    };

    public static void userSet(string key, object? value) => Analytics.UserSet(new KeyValuePair<string, object?>[] { new(key, value) });

    /// <summary>Sets a user property only if it has never been set, together with the distinct id.</summary>
    public static void UserSetOnce(string key, object? value) =>
        Analytics.UserSetOnce(new KeyValuePair<string, object?>[] { new(key, value), new("distinct_id", Analytics.DistinctId) });

    /// <summary>Adds to numeric user properties.</summary>
    public static void userAdd(Dictionary<string, object> properties) =>
        Analytics.UserAdd(properties.Select(static p => new KeyValuePair<string, object?>(p.Key, p.Value)).ToList(), APP_ID);

    public static void sendCreateTime() =>
        Analytics.UserSetOnce(new KeyValuePair<string, object?>[]
        {
            new("channel", AndroidSend.getNative("channel")),
            new("user_create_time", StampTime(DataManager.getCreateTime())),
        });

    public static void sendLoginTime() =>
        Analytics.UserSet(new KeyValuePair<string, object?>[] { new("last_login", StampTime(DataManager.getLoginTime())) });

    /// <summary>Gives both services the game's user id.</summary>
    public static void Login(string userId)
    {
        Attribution.SetCustomerUserId(userId);
        Analytics.Login(userId);
    }

    /// <summary>Turns on the analytics service's automatic app-start and app-end events.</summary>
    public static void autoTrack() => Analytics.EnableAutoTrack(AutoTrackAppStartAndEnd);

    /// <summary>The number of ads seen so far, rewarded and interstitial.</summary>
    public static void adAdd() => userSet("ad_count", DataManager.getRvCount() + DataManager.getInterCount());

    public static void moneyAdd(float money) => userSet("Dollar_number", money);

    public static void addDebris(float debris) => userAdd(new Dictionary<string, object> { ["phone_number"] = debris });

    /// <summary>Reports the revenue of an ad impression to both services.</summary>
    public static void sendILRD(AdCallbackInfo info)
    {
        var revenue = (decimal)info.publisher_revenue;
        sendEvent(BuildSettings.Current.IlrdEventName, DottingType.None, new Dictionary<string, object>
        {
            ["adunit_id"] = info.adunit_id ?? "",
            ["adunit_name"] = "",
            ["adunit_format"] = info.adunit_format ?? "",
            ["currency"] = info.currency ?? "",
            ["publisher_revenue"] = revenue,
            ["af_revenue"] = revenue,
            ["network_name"] = info.network_firm_id,
            ["network_placement_id"] = info.network_placement_id ?? "",
            ["adgroup_name"] = "",
            ["adgroup_type"] = "",
            ["adgroup_priority"] = info.adsource_index,
            ["precision"] = info.precision ?? "",
            ["adgroup_id"] = info.adsource_id ?? "",
            ["id"] = info.id ?? "",
            ["segment_id"] = info.segment_id,
        });
    }

    /// <summary>A stored stamp as a date-time; a stamp that does not read back counts as now.</summary>
    private static DateTime StampTime(string stamp) => DateStamp.TryParseStamp(stamp, out var time) ? time : DateStamp.Now();
}
