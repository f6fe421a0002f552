namespace SnakeGame;

/// <summary>
/// The tagged debug log: writes tag + "&gt;&gt;&gt;&gt;" + message while the run's switch is on. Any thread may call it.
/// Its plain lines (every request and reply) are debug lines: the trace keeps them, a console shows them with --verbose.
/// </summary>
public static class LogUtil
{
    /// <summary>The switch of the current run (on outside a run).</summary>
    public static bool isLog
    {
        get => RunState.Find<Switch>()?.On ?? true;
        set => RunState.Of<Switch>().On = value;
    }

    /// <summary>One run's switch.</summary>
    internal sealed class Switch
    {
        public volatile bool On = true;
    }

    public static void Log(string tag, object? msg)
    {
        if (Wants(Engine.Logging.LogLevel.Debug)) Engine.Logging.Log.Debug(tag + ">>>>" + msg);
    }

    /// <summary>A debug line of two parts, joined only when someone reads debug lines (for lines written on every panel show).</summary>
    public static void Log(string tag, string what, string? value)
    {
        if (Wants(Engine.Logging.LogLevel.Debug)) Engine.Logging.Log.Debug(string.Concat(tag, ">>>>", what, value));
    }

    public static void Warn(string tag, object? msg)
    {
        if (Wants(Engine.Logging.LogLevel.Warning)) Engine.Logging.Log.Warn(tag + ">>>>" + msg);
    }

    public static void Error(string tag, object? msg)
    {
        if (Wants(Engine.Logging.LogLevel.Error)) Engine.Logging.Log.Error(tag + ">>>>" + msg);
    }

    /// <summary>The switch is on and a sink keeps lines of that level: a line nobody would read is not built.</summary>
    private static bool Wants(Engine.Logging.LogLevel level) => isLog && Engine.Logging.Log.Takes(level);

    public static void setLogDebug(bool log) => isLog = log;
}
