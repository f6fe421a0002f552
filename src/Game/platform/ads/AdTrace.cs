using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>
/// Trace records of the ads, so an end-to-end trace shows what was asked and answered in order:
/// {"ad":"load|loaded|nofill|show|reward|close|click|off", "format":"rewarded|interstitial|native", "location", "unit"}.
/// </summary>
public static class AdTrace
{
    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";
    public const string Native = "native";

    public static void Write(string what, string format, string unitId)
    {
        if (!Trace.IsOn) return;
        Trace.Write(new TraceField("ad", what), new TraceField("format", format),
            new TraceField("location", Ad_Location.showType), new TraceField("unit", unitId));
    }

    /// <summary>A close, with whether the video had earned its reward.</summary>
    public static void WriteClose(string format, string unitId, bool rewarded)
    {
        if (!Trace.IsOn) return;
        Trace.Write(new TraceField("ad", "close"), new TraceField("format", format),
            new TraceField("location", Ad_Location.showType), new TraceField("unit", unitId), new TraceField("rewarded", rewarded));
    }
}
