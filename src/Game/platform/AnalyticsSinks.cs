namespace SnakeGame;

/// <summary>
/// The two desktop measurement services and where they keep their files. The game tells them its data folder
/// once at start; until then (and in tests) they keep their records and ids in memory.
/// </summary>
public static class AnalyticsSinks
{
    private static string? _dataDir;
    private static AnalyticsSink? _analytics;
    private static AttributionSink? _attribution;

    /// <summary>The data folder the services write under; null while they stay in memory.</summary>
    public static string? DataDir => _dataDir;

    /// <summary>Points both services at <paramref name="dataDir"/> (the preference store's folder) for the rest of the run.</summary>
    public static void Configure(string? dataDir)
    {
        _dataDir = dataDir;
        _analytics = null;
        _attribution = null;
    }

    public static AnalyticsSink Analytics => _analytics ??= new AnalyticsSink(_dataDir);

    public static AttributionSink Attribution => _attribution ??= new AttributionSink(_dataDir);

    /// <summary>Forgets the services and their folder, so a new world starts from nothing.</summary>
    internal static void Reset() => Configure(null);
}
