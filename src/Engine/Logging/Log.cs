namespace Engine.Logging;

/// <summary>
/// How much a line matters, lowest first. Debug is the chatter a developer reads (every request and reply, the
/// sound library's own complaints); Info is the few lines of what the run is doing; a console shows Info and up
/// unless asked for everything, while the trace keeps every line.
/// </summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The engine's log. Lines may come from any thread; each sink receives them in order under its list's lock.
/// A line goes to the process's sinks and to those of the run it is written for: the current world's, which
/// flows with the code that runs for it (its worker threads and posted callbacks included), so two runs in one
/// process keep their lines apart. Registered secrets are masked before a line reaches any sink.
/// </summary>
public static class Log
{
    private static readonly LogSinks ProcessSinks = new();

    /// <summary>Adds a sink that receives the lines of every run of the process.</summary>
    public static void AddSink(ILogSink sink) => ProcessSinks.Add(sink);

    public static void RemoveSink(ILogSink sink) => ProcessSinks.Remove(sink);

    public static void ClearSinks() => ProcessSinks.Clear();

    public static void Debug(string text) => Write(LogLevel.Debug, text);
    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warn(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text) => WriteTo(Scene.World.Current?.Logs, level, text);

    /// <summary>
    /// True when some sink of the process or of the current run would keep a line of <paramref name="level"/>:
    /// callers building a line from parts ask first, so a line nobody reads is never built.
    /// </summary>
    public static bool Takes(LogLevel level) => ProcessSinks.Takes(level) || Scene.World.Current?.Logs.Takes(level) == true;

    /// <summary>
    /// Writes a line for the run whose sinks are <paramref name="runSinks"/>: for code on threads the run's flow
    /// does not reach (a server's request threads), which holds on to the sinks of the run it serves.
    /// </summary>
    public static void WriteTo(LogSinks? runSinks, LogLevel level, string text)
    {
        text = Secrets.Mask(text);
        ProcessSinks.Write(level, text);
        runSinks?.Write(level, text);
    }
}

/// <summary>A list of sinks, written to in order under one lock.</summary>
public sealed class LogSinks
{
    private readonly object _gate = new();
    private ILogSink[] _sinks = Array.Empty<ILogSink>();

    public void Add(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    public void Remove(ILogSink sink)
    {
        lock (_gate) _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    public void Clear()
    {
        lock (_gate) _sinks = Array.Empty<ILogSink>();
    }

    /// <summary>True when one of these sinks would keep a line of <paramref name="level"/>.</summary>
    public bool Takes(LogLevel level)
    {
        // The array is replaced whole under the lock, never changed in place, so reading it without the lock is safe.
        foreach (var sink in Volatile.Read(ref _sinks))
            if (sink.Takes(level)) return true;
        return false;
    }

    /// <summary>Writes a line to these sinks alone, as it stands (a line already masked, handed on from elsewhere).</summary>
    public void Write(LogLevel level, string text)
    {
        lock (_gate)
        {
            foreach (var sink in _sinks)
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

    /// <summary>False when a line of <paramref name="level"/> written now would be dropped; a sink that cannot tell keeps everything.</summary>
    bool Takes(LogLevel level) => true;
}

/// <summary>
/// Writes lines to the console from <see cref="Minimum"/> up: debug and information lines to standard output,
/// warnings and errors to standard error.
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    /// <summary>The least level written; lines below it are dropped here (other sinks still get them).</summary>
    public LogLevel Minimum { get; } = minimum;

    public bool Takes(LogLevel level) => level >= Minimum;

    public void Write(LogLevel level, string text) => Write(level, text, Console.Out, Console.Error);

    /// <summary>Writes to the given writers instead of the console's; for tests.</summary>
    public void Write(LogLevel level, string text, TextWriter output, TextWriter errors)
    {
        if (level < Minimum) return;
        switch (level)
        {
            case LogLevel.Debug: output.WriteLine("debug: " + text); break;
            case LogLevel.Info: output.WriteLine(text); break;
            case LogLevel.Warning: errors.WriteLine("warning: " + text); break;
            default: errors.WriteLine("error: " + text); break;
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
