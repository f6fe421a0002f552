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
/// A file trace is written by a background flusher: a record only joins a buffer in memory, and the buffer
/// reaches the file within <see cref="FlushDelay"/> of its oldest record (at once past <see cref="FlushBytes"/>),
/// so the game's thread never waits for the disk and a killed or hung process loses at most that last moment.
/// A trace on a stream the caller reads as it goes (tests) writes each record through instead.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    /// <summary>The longest a record waits in memory before the flusher writes it out.</summary>
    public static readonly TimeSpan FlushDelay = TimeSpan.FromMilliseconds(250);

    /// <summary>Buffered bytes beyond which the next look writes them out whatever their age.</summary>
    public const int FlushBytes = 64 * 1024;

    /// <summary>How often the background flusher looks for due records.</summary>
    private static readonly TimeSpan FlushLook = TimeSpan.FromMilliseconds(50);

    private readonly object _gate = new();
    private readonly object _ioGate = new();
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private readonly bool _writeThrough;
    private readonly Func<TimeSpan> _now;
    private readonly Timer? _flusher;
    private byte[] _pending = new byte[16 * 1024];
    private int _pendingLength;
    private byte[] _writing = new byte[16 * 1024];
    private TimeSpan _oldestPending;
    private Utf8JsonWriter? _json;
    private Stream? _out;
    private FrameClock? _clock;

    /// <summary>A trace on a stream, each record written through as it comes.</summary>
    public TraceWriter(Stream stream, FrameClock clock) : this(stream, clock, writeThrough: true, now: null, background: false)
    {
    }

    /// <summary>
    /// A buffered trace on a stream: records reach it when <see cref="FlushIfDue"/> finds them due by
    /// <paramref name="now"/> (the real clock when null), which a background flusher calls when
    /// <paramref name="background"/> is set; tests call it themselves with a clock of their own.
    /// </summary>
    public TraceWriter(Stream stream, FrameClock clock, Func<TimeSpan>? now, bool background)
        : this(stream, clock, writeThrough: false, now, background)
    {
    }

    private TraceWriter(Stream stream, FrameClock clock, bool writeThrough, Func<TimeSpan>? now, bool background)
    {
        _out = stream;
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        _clock = clock;
        _writeThrough = writeThrough;
        _now = now ?? RealTime;
        IsOn = true;
        if (background) _flusher = new Timer(static self => ((TraceWriter)self!).FlushIfDue(), this, FlushLook, FlushLook);
    }

    private static readonly long Started = System.Diagnostics.Stopwatch.GetTimestamp();
    private static TimeSpan RealTime() => System.Diagnostics.Stopwatch.GetElapsedTime(Started);

    /// <summary>A trace written to <paramref name="path"/>, replacing the file; its folder is made when missing.</summary>
    public static TraceWriter ToFile(string path, FrameClock clock)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new TraceWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), clock, now: null, background: true);
    }

    public bool IsOn { get; private set; }

    /// <summary>Bytes of records not yet handed to the stream.</summary>
    public int PendingBytes
    {
        get { lock (_gate) return _pendingLength; }
    }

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
            if (_pendingLength == 0) _oldestPending = _now();
            Append(_buffer.WrittenSpan);
            Append("\n"u8);
        }
        if (_writeThrough) Flush();
    }

    /// <summary>Writes the buffered records out when the oldest has waited <see cref="FlushDelay"/> or they are many; true when it wrote.</summary>
    public bool FlushIfDue()
    {
        lock (_gate)
        {
            if (_pendingLength == 0) return false;
            if (_pendingLength < FlushBytes && _now() - _oldestPending < FlushDelay) return false;
        }
        Flush();
        return true;
    }

    /// <summary>Writes every buffered record out now.</summary>
    public void Flush()
    {
        lock (_ioGate)
        {
            int length;
            byte[] batch;
            Stream? output;
            lock (_gate)
            {
                if (_pendingLength == 0 || _out is null) return;
                // The buffers swap: records keep coming into the other one while this one is written.
                batch = _pending;
                length = _pendingLength;
                _pending = _writing;
                _writing = batch;
                _pendingLength = 0;
                output = _out;
            }
            try
            {
                output.Write(batch, 0, length);
                output.Flush();
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; the trace simply ends here.
                IsOn = false;
            }
        }
    }

    public void Dispose()
    {
        if (_flusher is not null)
        {
            // Waits for a flush in progress, so the last records are written after it, in order.
            using var done = new ManualResetEvent(false);
            if (_flusher.Dispose(done)) done.WaitOne();
        }
        IsOn = false;
        Flush();
        lock (_ioGate)
        lock (_gate)
        {
            _json?.Dispose();
            _json = null;
            try { _out?.Dispose(); } catch (IOException) { }
            _out = null;
            _clock = null;
        }
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        if (_pendingLength + bytes.Length > _pending.Length)
        {
            // Grows rarely (a burst of records between flushes); the spare buffer follows at the next swap.
            var larger = new byte[Math.Max(_pending.Length * 2, _pendingLength + bytes.Length)];
            _pending.AsSpan(0, _pendingLength).CopyTo(larger);
            _pending = larger;
        }
        bytes.CopyTo(_pending.AsSpan(_pendingLength));
        _pendingLength += bytes.Length;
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

    public bool Takes(LogLevel level) => (_world ?? World.Current)?.Tracer is { IsOn: true };

    public void Write(LogLevel level, string text)
    {
        var tracer = (_world ?? World.Current)?.Tracer;
        if (tracer is not { IsOn: true }) return;
        tracer.Write("log", level switch { LogLevel.Debug => "debug", LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" }, "text", text);
    }
}
