using System.Text.Json;
using Engine.Diagnostics;
using Engine.Prefs;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Data;

/// <summary>
/// A fresh world for the player store: in-memory preferences, a clock the test moves by hand, and the trace
/// captured so the uploads and the measurement records can be read back.
/// </summary>
internal sealed class StoreWorld : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly MemoryStream _trace = new();

    public StoreWorld(DateTime? now = null)
    {
        Now = now ?? new DateTime(2026, 3, 18, 10, 0, 0);
        DateStamp.Now = () => Now;
        Trace.Open(_trace, _world.World.Clock);
    }

    /// <summary>What the player store reads as the current local time.</summary>
    public DateTime Now { get; set; }

    public TestWorld Test => _world;
    public IPreferenceStore Prefs => _world.World.Prefs;

    /// <summary>Every trace record written so far.</summary>
    public List<JsonElement> Records()
    {
        var text = System.Text.Encoding.UTF8.GetString(_trace.ToArray());
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    /// <summary>The events that reached a measurement service, as "sink:name", in order.</summary>
    public List<string> Deliveries() =>
        Records().Where(r => r.Str("analytics") is not null && r.Str("sink") is not null)
            .Select(r => r.Str("sink") + ":" + r.Str("analytics")).ToList();

    /// <summary>The events delivered to a sink, with their properties parsed.</summary>
    public List<(string Name, JsonElement Properties)> Events(string sink) =>
        Records().Where(r => r.Str("sink") == sink)
            .Select(r => (r.Str("analytics")!, JsonDocument.Parse(r.Str("properties")!).RootElement.Clone())).ToList();

    /// <summary>The user properties set, as (key, value text), in order.</summary>
    public List<(string Key, string? Value)> UserSets() =>
        Records().Where(r => r.Str("userSet") is not null).Select(r => (r.Str("userSet")!, r.Str("value"))).ToList();

    /// <summary>The balance uploads so far, as their operation types.</summary>
    public List<int> Uploads() =>
        Records().Where(r => r.Str("http") == "SynData").Select(r => r.GetProperty("op_type").GetInt32()).ToList();

    /// <summary>Stores a server configuration as the server data cache would.</summary>
    public void Configure(Action<ConfigInfo> fill)
    {
        var config = new ConfigInfo();
        fill(config);
        HttpDataManager.saveConfig(config);
    }

    public void Dispose()
    {
        Trace.Close();
        DateStamp.Now = static () => DateTime.Now;
        _world.Dispose();
    }
}
