using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Engine.Scene;

namespace Engine.Diagnostics;

/// <summary>One named value of a trace record.</summary>
public readonly record struct TraceField(string Name, object? Value);

/// <summary>
/// The trace of the current run (the current world's <see cref="World.Tracer"/>): JSON lines, one record per
/// happening, each starting with "frame" and "t" (seconds of unscaled game time). It is the evidence that a flow
/// works end to end, so record names stay stable. Callers test <see cref="IsOn"/> first, so a run without a trace
/// builds nothing.
/// </summary>
public static class Trace
{
    public static bool IsOn => World.Current?.Tracer is { IsOn: true };

    /// <summary>Starts the current run's trace in <paramref name="path"/> (replacing it), stamping records with <paramref name="clock"/>.</summary>
    public static void Open(string path, FrameClock clock) => Replace(TraceWriter.ToFile(path, clock));

    /// <summary>Starts the current run's trace in a stream (tests).</summary>
    public static void Open(Stream stream, FrameClock clock) => Replace(new TraceWriter(stream, clock));

    /// <summary>Ends the current run's trace.</summary>
    public static void Close()
    {
        var world = World.Current;
        if (world is null) return;
        world.Tracer?.Dispose();
        world.Tracer = null;
    }

    public static void Write(string name, object? value) => World.Current?.Tracer?.Write(new TraceField(name, value));

    public static void Write(string name, object? value, string name2, object? value2) =>
        World.Current?.Tracer?.Write(new TraceField(name, value), new TraceField(name2, value2));

    public static void Write(params TraceField[] fields) => World.Current?.Tracer?.Write(fields);

    private static void Replace(TraceWriter writer)
    {
        var world = World.Current;
        if (world is null)
        {
            writer.Dispose();
            throw new InvalidOperationException("a trace belongs to a run: make its world first");
        }
        world.Tracer?.Dispose();
        world.Tracer = writer;
    }
}

/// <summary>
/// One trace file (or stream) of JSON lines. Every text is masked for secrets before it is written. Lines may
/// come from any thread; a full disk ends the trace without stopping the game.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private Utf8JsonWriter? _json;
    private Stream? _out;
    private FrameClock? _clock;

    public TraceWriter(Stream stream, FrameClock clock)
    {
        _out = stream;
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        _clock = clock;
        IsOn = true;
    }

    /// <summary>A trace written to <paramref name="path"/>, replacing the file; its folder is made when missing.</summary>
    public static TraceWriter ToFile(string path, FrameClock clock)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new TraceWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), clock);
    }

    public bool IsOn { get; private set; }

    public void Write(string name, object? value, string name2, object? value2) =>
        Write(new TraceField(name, value), new TraceField(name2, value2));

    public void Write(params TraceField[] fields)
    {
        if (!IsOn) return;
        lock (_gate)
        {
            if (_json is null || _out is null) return;
            _buffer.Clear();
            _json.Reset(_buffer);
            _json.WriteStartObject();
            _json.WriteNumber("frame", _clock?.FrameCount ?? 0);
            _json.WriteNumber("t", Math.Round(_clock?.UnscaledTime ?? 0f, 4));
            foreach (var f in fields) WriteValue(_json, f.Name, f.Value);
            _json.WriteEndObject();
            _json.Flush();
            try
            {
                _out.Write(_buffer.WrittenSpan);
                _out.WriteByte((byte)'\n');
                _out.Flush();
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the trace simply ends here.
                IsOn = false;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            IsOn = false;
            _json?.Dispose();
            _json = null;
            try { _out?.Dispose(); } catch (IOException) { }
            _out = null;
            _clock = null;
        }
    }

    private static void WriteValue(Utf8JsonWriter w, string name, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(name); break;
            case string s: w.WriteString(name, Secrets.Mask(s)); break;
            case bool b: w.WriteBoolean(name, b); break;
            case int i: w.WriteNumber(name, i); break;
            case long l: w.WriteNumber(name, l); break;
            case float f when float.IsFinite(f): w.WriteNumber(name, Math.Round((double)f, 5)); break;
            case double d when double.IsFinite(d): w.WriteNumber(name, d); break;
            case Enum e: w.WriteString(name, e.ToString()); break;
            case IFormattable fmt: w.WriteString(name, Secrets.Mask(fmt.ToString(null, CultureInfo.InvariantCulture))); break;
            default: w.WriteString(name, Secrets.Mask(value.ToString() ?? "")); break;
        }
    }
}

/// <summary>Copies every log line, whatever the console shows, into a run's trace as {"log":"debug|info|warn|error","text":...}.</summary>
public sealed class TraceLogSink : ILogSink
{
    private readonly World? _world;

    /// <summary>A sink for <paramref name="world"/>'s trace; without one, the trace of whatever run writes the line.</summary>
    public TraceLogSink(World? world = null) => _world = world;

    public void Write(LogLevel level, string text)
    {
        var tracer = (_world ?? World.Current)?.Tracer;
        if (tracer is not { IsOn: true }) return;
        tracer.Write("log", level switch { LogLevel.Debug => "debug", LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" }, "text", text);
    }
}
