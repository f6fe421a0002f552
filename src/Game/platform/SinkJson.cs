using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SnakeGame;

/// <summary>
/// Writes the values the game hands to the measurement sinks as JSON: numbers stay numbers (a float keeps its
/// shortest text, 1.73 and not 1.7300000190734863), date-times become invariant stamps, maps become objects.
/// </summary>
internal static class SinkJson
{
    /// <summary>The text of a date-time in the sinks' records, to the millisecond.</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Time(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>A map as one compact JSON object, in the map's own order.</summary>
    public static string Object(IEnumerable<KeyValuePair<string, object?>>? map)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, WriterOptions)) WriteObject(w, map);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static void WriteObject(Utf8JsonWriter w, IEnumerable<KeyValuePair<string, object?>>? map)
    {
        w.WriteStartObject();
        if (map is not null)
            foreach (var (key, value) in map)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
        w.WriteEndObject();
    }

    public static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case decimal m: w.WriteNumberValue(m); break;
            case DateTime t: w.WriteStringValue(Time(t)); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case IEnumerable<KeyValuePair<string, object?>> map: WriteObject(w, map); break;
            case IEnumerable<KeyValuePair<string, string>> map: WriteObject(w, map.Select(static p => new KeyValuePair<string, object?>(p.Key, p.Value))); break;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (var item in list) WriteValue(w, item);
                w.WriteEndArray();
                break;
            default: w.WriteStringValue(Text(value)); break;
        }
    }

    /// <summary>The text form of a value, independent of the machine's culture.</summary>
    public static string Text(object? value) => value switch
    {
        null => "",
        string s => s,
        DateTime t => Time(t),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>A value as the trace can hold it: primitives as they are, anything else as text.</summary>
    public static object? TraceValue(object? value) => value switch
    {
        null or string or bool or int or long or float or double => value,
        DateTime t => Time(t),
        _ => Text(value),
    };
}
