using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>
/// The desktop attribution service: conversion events with their values as texts, and the customer user id,
/// each written as one JSON line to sinks/attribution.jsonl and recorded in the trace. Its device id is made
/// on the first run and kept.
/// </summary>
public sealed class AttributionSink
{
    public const string FileName = "attribution";

    private readonly SinkFiles _files;

    internal AttributionSink(string? dataDir) => _files = new SinkFiles(dataDir, FileName);

    public string DeviceId => _files.Id("device_id");

    /// <summary>The game's user id, once the game has given it.</summary>
    public string? CustomerUserId { get; private set; }

    public string? FilePath => _files.LinesPath;

    public IReadOnlyList<string> MemoryLines => _files.MemoryLines;

    public void SetCustomerUserId(string userId)
    {
        CustomerUserId = userId;
        Write("customer_user_id", null, null);
    }

    /// <summary>Sends one conversion event; the route is only for the trace, which says how the event got here.</summary>
    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values, DottingType route)
    {
        var pairs = values.Select(static p => new KeyValuePair<string, object?>(p.Key, p.Value)).ToList();
        Write("event", name, w =>
        {
            w.WritePropertyName("values");
            SinkJson.WriteObject(w, pairs);
        });
        if (Trace.IsOn)
            Trace.Write(
                new TraceField("analytics", name), new TraceField("route", route.ToString()), new TraceField("sink", FileName),
                new TraceField("properties", SinkJson.Object(pairs)));
    }

    private void Write(string type, string? eventName, Action<Utf8JsonWriter>? body)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, SinkJson.WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("type", type);
            if (eventName is not null) w.WriteString("event", eventName);
            w.WriteString("time", SinkJson.Time(DateStamp.Now()));
            w.WriteString("device_id", DeviceId);
            if (CustomerUserId is not null) w.WriteString("customer_user_id", CustomerUserId);
            body?.Invoke(w);
            w.WriteEndObject();
        }
        _files.Append(Encoding.UTF8.GetString(stream.ToArray()));
    }
}
