using System.Text.Json;
using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>
/// The desktop analytics service: events with their properties and the super properties in force, user
/// properties (set, set once, add) and the login, each written as one JSON line to sinks/analytics.jsonl
/// and recorded in the trace. Its distinct id and device id are made on the first run and kept.
/// </summary>
public sealed class AnalyticsSink
{
    public const string FileName = "analytics";

    private readonly SinkFiles _files;
    private readonly SinkLineWriter _lines;
    private readonly List<KeyValuePair<string, object?>> _super = new();

    internal AnalyticsSink(string? dataDir)
    {
        _files = new SinkFiles(dataDir, FileName);
        _lines = new SinkLineWriter(_files, WriteIdentity);
    }

    public string DistinctId => _files.Id("distinct_id");
    public string DeviceId => _files.Id("device_id");

    /// <summary>The account the game logged in with; null until <see cref="Login"/>.</summary>
    public string? AccountId { get; private set; }

    /// <summary>The automatic events switched on (1 app start, 2 app end); 0 until enabled.</summary>
    public int AutoTrackFlags { get; private set; }

    /// <summary>The super properties in force, in the order they were first set.</summary>
    public IReadOnlyList<KeyValuePair<string, object?>> SuperProperties => _super;

    /// <summary>The file the records go to; null when they stay in memory.</summary>
    public string? FilePath => _files.LinesPath;

    /// <summary>The records of this run kept in memory (all of them when there is no file).</summary>
    public IReadOnlyList<string> MemoryLines => _files.MemoryLines;

    public void EnableAutoTrack(int flags)
    {
        AutoTrackFlags = flags;
        _lines.Write("auto_track", null, w => w.WriteNumber("flags", flags));
        if (Trace.IsOn) Trace.Write("analytics", "autoTrack", "flags", flags);
    }

    /// <summary>Sets super properties; a key set again keeps its place and takes the new value.</summary>
    public void SetSuperProperties(IEnumerable<KeyValuePair<string, object?>> properties)
    {
        foreach (var (key, value) in properties)
        {
            int at = _super.FindIndex(p => p.Key == key);
            if (at >= 0) _super[at] = new(key, value);
            else _super.Add(new(key, value));
        }
    }

    /// <summary>Tracks one event; the route is only for the trace, which says how the event got here.</summary>
    public void Track(string name, IReadOnlyDictionary<string, object>? properties, DottingType route)
    {
        var props = Pairs(properties);
        _lines.Write("track", name, w =>
        {
            w.WritePropertyName("properties");
            SinkJson.WriteObject(w, props);
            w.WritePropertyName("super");
            SinkJson.WriteObject(w, _super);
        });
        if (Trace.IsOn)
            Trace.Write(
                new TraceField("analytics", name), new TraceField("route", route.ToString()), new TraceField("sink", FileName),
                new TraceField("properties", SinkJson.Object(props)), new TraceField("super", SinkJson.Object(_super)));
    }

    public void UserSet(IReadOnlyList<KeyValuePair<string, object?>> properties) => UserOperation("user_set", "userSet", properties);

    public void UserSetOnce(IReadOnlyList<KeyValuePair<string, object?>> properties) => UserOperation("user_set_once", "userSetOnce", properties);

    /// <summary>Adds to numeric user properties of the project <paramref name="appId"/>.</summary>
    public void UserAdd(IReadOnlyList<KeyValuePair<string, object?>> properties, string appId)
    {
        _lines.Write("user_add", null, w =>
        {
            w.WriteString("app_id", appId);
            w.WritePropertyName("properties");
            SinkJson.WriteObject(w, properties);
        });
        if (Trace.IsOn)
            foreach (var (key, value) in properties) Trace.Write("userAdd", key, "value", SinkJson.TraceValue(value));
    }

    public void Login(string accountId)
    {
        AccountId = accountId;
        _lines.Write("login", null, null);
        if (Trace.IsOn) Trace.Write("analyticsLogin", accountId);
    }

    private void UserOperation(string type, string traceName, IReadOnlyList<KeyValuePair<string, object?>> properties)
    {
        _lines.Write(type, null, w =>
        {
            w.WritePropertyName("properties");
            SinkJson.WriteObject(w, properties);
        });
        if (Trace.IsOn)
            foreach (var (key, value) in properties) Trace.Write(traceName, key, "value", SinkJson.TraceValue(value));
    }

    private void WriteIdentity(Utf8JsonWriter w)
    {
        w.WriteString("distinct_id", DistinctId);
        w.WriteString("device_id", DeviceId);
        if (AccountId is not null) w.WriteString("account_id", AccountId);
    }

    private static List<KeyValuePair<string, object?>> Pairs(IReadOnlyDictionary<string, object>? map) =>
        map is null ? new() : map.Select(static p => new KeyValuePair<string, object?>(p.Key, p.Value)).ToList();
}
