using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Engine.Logging;

namespace Engine.Diagnostics;

/// <summary>One named value of a trace record.</summary>
public readonly record struct TraceField(string Name, object? Value);

/// <summary>
/// The run's trace: JSON lines, one record per happening, each starting with "frame" and "t" (seconds of
/// unscaled game time). It is the evidence that a flow works end to end, so record names stay stable.
/// Every text is masked for secrets before it is written. Callers test <see cref="IsOn"/> first, so a run
/// without a trace builds nothing.
/// </summary>
public static class Trace
{
    private static readonly object Gate = new();
    private static readonly ArrayBufferWriter<byte> Buffer = new(1024);
    private static Utf8JsonWriter? _json;
    private static Stream? _out;
    private static FrameClock? _clock;

    public static bool IsOn { get; private set; }

    /// <summary>Starts writing to <paramref name="path"/> (replacing it), stamping records with <paramref name="clock"/>.</summary>
    public static void Open(string path, FrameClock clock)
    {
        lock (Gate)
        {
            CloseLocked();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            _out = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            _json = new Utf8JsonWriter(Buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            _clock = clock;
            IsOn = true;
        }
    }

    /// <summary>Starts writing to a stream (tests).</summary>
    public static void Open(Stream stream, FrameClock clock)
    {
        lock (Gate)
        {
            CloseLocked();
            _out = stream;
            _json = new Utf8JsonWriter(Buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            _clock = clock;
            IsOn = true;
        }
    }

    public static void Close()
    {
        lock (Gate) CloseLocked();
    }

    public static void Write(string name, object? value) => Write(new TraceField(name, value));

    public static void Write(string name, object? value, string name2, object? value2) =>
        Write(new TraceField(name, value), new TraceField(name2, value2));

    public static void Write(params TraceField[] fields)
    {
        if (!IsOn) return;
        lock (Gate)
        {
            if (_json is null || _out is null) return;
            Buffer.Clear();
            _json.Reset(Buffer);
            _json.WriteStartObject();
            _json.WriteNumber("frame", _clock?.FrameCount ?? 0);
            _json.WriteNumber("t", Math.Round(_clock?.UnscaledTime ?? 0f, 4));
            foreach (var f in fields) WriteValue(_json, f.Name, f.Value);
            _json.WriteEndObject();
            _json.Flush();
            try
            {
                _out.Write(Buffer.WrittenSpan);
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

    private static void CloseLocked()
    {
        IsOn = false;
        _json?.Dispose();
        _json = null;
        try { _out?.Dispose(); } catch (IOException) { }
        _out = null;
        _clock = null;
    }
}

/// <summary>Copies log lines into the trace as {"log":"info|warn|error","text":...}.</summary>
public sealed class TraceLogSink : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        if (!Trace.IsOn) return;
        Trace.Write("log", level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" }, "text", text);
    }
}
