using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>
/// Analytics: game events and user properties, routed to the analytics and attribution sinks.
/// For now every call is recorded in the trace; the sinks and super properties come with the analytics work.
/// </summary>
public sealed class DotManager : Singleton<DotManager>
{
    public bool autoTracking;

    /// <summary>Turns on the analytics SDK's automatic app-start and app-end events.</summary>
    public static void autoTrack()
    {
        Instance.autoTracking = true;
        if (Trace.IsOn) Trace.Write("analytics", "autoTrack", "flags", 3);
    }

    public static void sendEvent(string name, DottingType route, Dictionary<string, object>? properties = null)
    {
        if (Trace.IsOn) Trace.Write("analytics", name, "route", route.ToString());
    }

    public static void userSet(string key, object? value)
    {
        if (Trace.IsOn) Trace.Write("userSet", key, "value", value);
    }
}
