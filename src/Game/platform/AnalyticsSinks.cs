namespace SnakeGame;

/// <summary>
/// The two desktop measurement services of the current run and where they keep their files. The game tells them
/// its data folder once at start; until then (and in tests) they keep their records and ids in memory.
/// </summary>
public static class AnalyticsSinks
{
    /// <summary>One run's services and their folder.</summary>
    internal sealed class State
    {
        public string? DataDir;
        public AnalyticsSink? Analytics;
        public AttributionSink? Attribution;
    }

    private static State S => RunState.Of<State>();

    /// <summary>The data folder the services write under; null while they stay in memory.</summary>
    public static string? DataDir => S.DataDir;

    /// <summary>Points both services at <paramref name="dataDir"/> (the preference store's folder) for the rest of the run.</summary>
    public static void Configure(string? dataDir)
    {
        var state = S;
        state.DataDir = dataDir;
        state.Analytics = null;
        state.Attribution = null;
    }

    public static AnalyticsSink Analytics
    {
        get
        {
            var state = S;
            return state.Analytics ??= new AnalyticsSink(state.DataDir);
        }
    }

    public static AttributionSink Attribution
    {
        get
        {
            var state = S;
            return state.Attribution ??= new AttributionSink(state.DataDir);
        }
    }
}
