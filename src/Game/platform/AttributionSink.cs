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
    private readonly SinkLineWriter _lines;

    internal AttributionSink(string? dataDir)
    {
        _files = new SinkFiles(dataDir, FileName);
        _lines = new SinkLineWriter(_files, WriteIdentity);
    }

    public string DeviceId => _files.Id("device_id");

    /// <summary>The game's user id, once the game has given it.</summary>
    public string? CustomerUserId { get; private set; }

    public string? FilePath => _files.LinesPath;

    public IReadOnlyList<string> MemoryLines => _files.MemoryLines;

    public void SetCustomerUserId(string userId)
    {
        CustomerUserId = userId;
        _lines.Write("customer_user_id", null, null);
    }

    /// <summary>Sends one conversion event; the route is only for the trace, which says how the event got here.</summary>
    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values, DottingType route)
    {
        var pairs = values.Select(static p => new KeyValuePair<string, object?>(p.Key, p.Value)).ToList();
        _lines.Write("event", name, w =>
        {
            w.WritePropertyName("values");
            SinkJson.WriteObject(w, pairs);
        });
        if (Trace.IsOn)
            Trace.Write(
                new TraceField("analytics", name), new TraceField("route", route.ToString()), new TraceField("sink", FileName),
                new TraceField("properties", SinkJson.Object(pairs)));
    }

    private void WriteIdentity(Utf8JsonWriter w)
    {
        w.WriteString("device_id", DeviceId);
        if (CustomerUserId is not null) w.WriteString("customer_user_id", CustomerUserId);
    }
}
