using System.Text.Json;
using Engine.Prefs;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>
/// Whole headless runs of the game with the demo player, each in a data folder of its own whose in-process game
/// server listens on a port of its own, so no other run can answer in its place.
/// </summary>
internal static class GameRunFolder
{
    public static string Create(string parent, string name)
    {
        string data = Path.Combine(parent, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, BuildSettings.FileName), $$"""{"serverUrlLocal": "http://127.0.0.1:{{TestGame.FreePort()}}"}""");
        return data;
    }

    /// <summary>
    /// Runs the game with --autoplay for a number of frames, from a saved level when one is given, in a new data
    /// folder under <paramref name="parent"/>; returns the folder and the trace.
    /// </summary>
    public static (string Data, List<JsonElement> Trace) Autoplay(string parent, string name, int frames, string ads, int? level = null, int seed = 3, params string[] extra)
    {
        string data = Create(parent, name);
        if (level is { } saved)
            using (var prefs = new SqlitePreferenceStore(data)) prefs.SetInt(DataManager.KEY_LEVEL_NUN, saved);
        string trace = Path.Combine(parent, name + ".jsonl");
        var options = GameOptions.Parse(
        [
            "--headless", "--autoplay", "--ads", ads, "--frames", frames.ToString(), "--seed", seed.ToString(), "--data-dir", data, "--trace", trace, .. extra,
        ]);
        Assert.Equal(0, TestGame.Run(options, script: null));
        return (data, TraceFile.Read(trace));
    }
}
