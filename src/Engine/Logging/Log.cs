namespace Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log. Lines may come from any thread; each sink receives them in order under one lock.
/// Registered secrets are masked before a line reaches any sink.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<ILogSink> Sinks = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void ClearSinks()
    {
        lock (Gate) Sinks.Clear();
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warn(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        text = Secrets.Mask(text);
        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                try { sink.Write(level, text); }
                catch (Exception) { /* a broken sink must not take the game down */ }
            }
        }
    }
}

public interface ILogSink
{
    void Write(LogLevel level, string text);
}

/// <summary>Writes lines to the console: information to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        switch (level)
        {
            case LogLevel.Info: Console.Out.WriteLine(text); break;
            case LogLevel.Warning: Console.Error.WriteLine("warning: " + text); break;
            default: Console.Error.WriteLine("error: " + text); break;
        }
    }
}

/// <summary>Keeps lines in memory; for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Write(LogLevel level, string text)
    {
        lock (_lines) _lines.Add((level, text));
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
