/*
 * Turns a trace of one JSON object per line into records that tests can filter by field.
 */
using System.Text.Json;

namespace Game.Tests.Startup;

/// <summary>The records of a trace file, parsed.</summary>
internal static class TraceFile
{
    public static List<JsonElement> Read(string path) =>
        File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>
    /// A missing field gives null; a non-string gives its raw JSON, so the number 3 reads as "3".
    /// </summary>
    public static string? Str(this JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText() : null;
}
