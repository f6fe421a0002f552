/*
 * Runs the whole game headless inside the test process, has it write a trace, and checks the
 * start-up sequence from the trace's records and frame numbers. RunHeadless does each run with a
 * fixed seed, and StartupName reduces a record to a short label so that the order can be compared
 * as a list.
 */
using System.Text.Json;
using Engine.Automation;
using SnakeGame;

namespace Game.Tests.Startup;

public class StartupTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one starts from a folder that
    /// does not exist yet, which is a fresh install.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-startup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Runs within one test share the "data" folder, so a later run sees what an earlier one saved;
    /// the name only keeps their traces apart. An empty script is passed as null.
    /// </summary>
    private List<JsonElement> RunHeadless(string name, int frames, params string[] script)
    {
        string trace = Path.Combine(_dir, name + ".jsonl");
        var options = GameOptions.Parse(new[] { "--headless", "--frames", frames.ToString(), "--seed", "7", "--data-dir", Path.Combine(_dir, "data"), "--trace", trace });
        int exit = TestGame.Run(options, script.Length == 0 ? null : InputScript.Parse(script));
        Assert.Equal(0, exit);
        return TraceFile.Read(trace);
    }

    /// <summary>A compact name for each record that belongs to the start-up sequence.</summary>
    private static string? StartupName(JsonElement r) =>
        r.Str("analytics") is { } a ? "analytics:" + a
        : r.Str("pref") is { } p ? "pref:" + p
        : r.Str("userSet") is { } u ? "userSet:" + u
        : r.Str("config") is not null ? "config"
        : r.Str("music") is { } m ? "music:" + m
        : r.Str("scene") is { } s ? "scene:" + s
        : r.Str("startup") is { } st ? "step:" + r.Str("step")
        : null;

    [Fact]
    public void Start_up_runs_in_its_order_and_counts_each_launch_once()
    {
        var first = RunHeadless("first", 120);
        // Start-up is the first frame; what the loading screen does afterwards (the login) is not part of it.
        var names = first.Where(r => r.GetProperty("frame").GetInt64() == 1).Select(StartupName).OfType<string>().ToList();

        // The whole list must match, so an extra, missing or swapped step fails, not just a wrong
        // one.
        Assert.Equal(new[]
        {
            "step:DotManager.autoTrack", "analytics:autoTrack",
            // The event's super properties count the login days, which records today on a fresh install.
            "step:DotManager.sendEvent start", "pref:key_login_day_num_snake", "analytics:start",
            "step:DataManager.StartCount", "pref:key_start_count_snake", "userSet:latest_total_logintimes",
            "step:DotManager.userSet user_latest_login_time", "userSet:user_latest_login_time",
            "step:ConfigMgr.Init", "config",
            "step:NetWorkeTemp", "step:AdManager.Init", "step:HttpClient.ServerType",
            "step:AudioController.PlayBgm", "music:ambient_futuristic",
            "step:OtherHttpClient", "step:StartGame", "scene:Scene_Loading",
        }, names);
        // A fresh install stores 2 at its first launch and the next run on the same data stores 3,
        // one step per launch. Single also fails if a launch writes the count twice.
        Assert.Equal("2", first.Single(r => r.Str("pref") == "key_start_count_snake").Str("value"));

        // Ten frames are enough, since start-up is over in the first.
        var second = RunHeadless("second", 10);
        Assert.Equal("3", second.Single(r => r.Str("pref") == "key_start_count_snake").Str("value"));
        Assert.Single(second, r => r.Str("scene") == "Scene_Loading");
    }

    [Fact]
    public void The_debug_keys_ask_for_the_envelope_panel()
    {
        var trace = RunHeadless("keys", 12, "{\"frame\":5,\"key\":\"D\"}", "{\"frame\":8,\"key\":\"B\"}", "{\"frame\":9,\"key\":\"Space\"}");
        var panels = trace.Where(r => r.Str("panel") is not null).Select(r => (r.Str("panel")!, r.GetProperty("frame").GetInt64())).ToList();
        // D and B each ask for the panel in the very frame of the key press; Space at frame 9 adds
        // no request.
        Assert.Equal(new[] { ("Panel_Gold", 5L), ("Panel_Gold", 8L) }, panels);
    }

    [Fact]
    public void The_ad_manager_starts_two_seconds_after_start_up()
    {
        // The run goes nine frames past the expected 121, so a call that came slightly late fails
        // on its frame number, not on a missing line.
        var trace = RunHeadless("ads", 130);
        var line = trace.Single(r => r.Str("text") == "AdManager>>>>init");
        // Start-up runs in frame 1 (t = 1/60); the call is due 2 s later.
        Assert.Equal(121, line.GetProperty("frame").GetInt64());
    }
}
