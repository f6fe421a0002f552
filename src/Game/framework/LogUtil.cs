namespace SnakeGame;

/// <summary>The tagged debug log: writes tag + "&gt;&gt;&gt;&gt;" + message while its switch is on. Any thread may call it.</summary>
public static class LogUtil
{
    public static volatile bool isLog = true;

    public static void Log(string tag, object? msg)
    {
        if (isLog) Engine.Logging.Log.Info(tag + ">>>>" + msg);
    }

    public static void Warn(string tag, object? msg)
    {
        if (isLog) Engine.Logging.Log.Warn(tag + ">>>>" + msg);
    }

    public static void Error(string tag, object? msg)
    {
        if (isLog) Engine.Logging.Log.Error(tag + ">>>>" + msg);
    }

    public static void setLogDebug(bool log) => isLog = log;
}
