using System.Globalization;
using System.Text.Json;
using Engine.Scene;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>What one run left: its trace, what the main screen showed at its last frame, and the player store.</summary>
internal sealed record RunOutcome(List<JsonElement> Trace, string? ShownMoney, string? ShownLevel, string Balance, int Level, string? Owed, int UserId);

/// <summary>
/// Whole headless runs of the game against a server the test controls (no server in the process), in a data
/// folder the test keeps between runs; a hook acts before chosen frames (the server stopped, the server back).
/// </summary>
internal static class ServerRun
{
    public static RunOutcome Play(string data, string serverUrl, int frames, bool autoplay, Action<long>? atFrame = null, string trace = "trace.jsonl")
    {
        Directory.CreateDirectory(data);
        string tracePath = Path.Combine(data, trace);
        var args = new List<string> { "--headless", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "3", "--data-dir", data, "--trace", tracePath, "--server-url", serverUrl, "--ads", "fill" };
        if (autoplay) args.Add("--autoplay");
        using var game = GameBootstrap.Start(GameOptions.Parse(args.ToArray()), new GamePlatform { ConsoleLog = false });
        var director = game.World.CreateNode("Director").AddComponent<Director>();
        director.AtFrame = atFrame;
        Assert.Equal(0, game.Run());

        var prefs = game.World.Prefs;
        var user = JsonDocument.Parse(prefs.GetString(HttpDataManager.KEY_USER, "{\"user_id\":0}")).RootElement;
        string owed = prefs.GetString(PendingBalance.KEY_PENDING_UPLOAD, "");
        return new RunOutcome(
            TraceFile.Read(tracePath), director.ShownMoney, director.ShownLevel,
            prefs.GetFloat(DataManager.KEY_MONEY).ToString("F2", CultureInfo.InvariantCulture),
            prefs.GetInt(DataManager.KEY_LEVEL_NUN, 1),
            owed.Length == 0 ? null : JsonDocument.Parse(owed).RootElement.GetProperty("money").GetString(),
            user.GetProperty("user_id").GetInt32());
    }

    /// <summary>Acts before chosen frames and reads the main screen at each (the last reading stays).</summary>
    private sealed class Director : Component
    {
        public Action<long>? AtFrame;
        public string? ShownMoney, ShownLevel;

        protected override void OnUpdate()
        {
            AtFrame?.Invoke(World.Clock.FrameCount);
            if (SceneMgr.GetInstance.current is not Scene_Main main) return;
            ShownMoney = main.Red_Money?.Value;
            ShownLevel = main.txt_level?.Value;
        }
    }
}
