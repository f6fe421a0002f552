using System.Text;
using System.Text.Json;

namespace SnakeGame;

/// <summary>
/// Writes one measurement sink's records, each as one JSON line in its <see cref="SinkFiles"/>: what happened
/// (type and, for events, the event's name), when, who (the sink's own identity fields) and then the record's
/// own fields. Both desktop sinks shape their lines this way, so a reader of sinks/*.jsonl reads them alike.
/// </summary>
internal sealed class SinkLineWriter
{
    private readonly SinkFiles _files;
    private readonly Action<Utf8JsonWriter> _identity;

    /// <param name="identity">Writes the sink's identity fields; called for every record, after its time.</param>
    public SinkLineWriter(SinkFiles files, Action<Utf8JsonWriter> identity)
    {
        _files = files;
        _identity = identity;
    }

    public void Write(string type, string? eventName, Action<Utf8JsonWriter>? body)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, SinkJson.WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("type", type);
            if (eventName is not null) w.WriteString("event", eventName);
            w.WriteString("time", SinkJson.Time(DateStamp.Now()));
            _identity(w);
            body?.Invoke(w);
            w.WriteEndObject();
        }
        _files.Append(Encoding.UTF8.GetString(stream.ToArray()));
    }
}
