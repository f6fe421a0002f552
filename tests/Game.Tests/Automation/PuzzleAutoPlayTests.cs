using System.Text.Json;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>
/// The demo player on the link-cell puzzle in a whole headless run: it opens the puzzle from the main screen's
/// button and solves level after level by dragging the pointer from cell to cell.
/// </summary>
public sealed class PuzzleAutoPlayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "autoplay-puzzle-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void It_solves_levels_1_to_20_through_pointer_drags()
    {
        string data = GameRunFolder.Create(_dir, "puzzle");
        string tracePath = Path.Combine(_dir, "puzzle.jsonl");
        var options = GameOptions.Parse(["--headless", "--autoplay", "--mode", "puzzle", "--ads", "fill", "--frames", "3000", "--seed", "5", "--data-dir", data, "--trace", tracePath]);
        Assert.Equal(0, TestGame.Run(options, script: null));
        var trace = TraceFile.Read(tracePath);

        int pressed = trace.FindIndex(r => r.Str("autoplay") == "press" && r.Str("control") == "Btn_Puzzle");
        Assert.True(pressed >= 0, "the puzzle button was never pressed");
        Assert.True(trace.FindIndex(pressed, r => r.Str("scene") == "Scene_Puzzle") > pressed);

        int at = pressed;
        for (int level = 1; level <= 20; level++)
        {
            int start = trace.FindIndex(at, r => r.Str("puzzle") == "start" && Int(r, "level") == level);
            Assert.True(start > at, $"level {level} never started");
            int solved = trace.FindIndex(start, r => r.Str("puzzle") == "solved" && Int(r, "level") == level);
            Assert.True(solved > start, $"level {level} was not solved");
            int next = trace.FindIndex(solved, r => r.Str("puzzle") == "start" && Int(r, "level") == level + 1);
            Assert.True(next > solved, $"level {level + 1} did not follow");
            var between = trace.Skip(solved).Take(next - solved + 2).ToList();
            Assert.Contains(between, r => r.Str("userSet") == "grade_time" && Int(r, "value") == level);
            Assert.Contains(between, r => r.Str("analytics") == "level_up" && r.Str("properties") == $"{{\"level_up\":{level}}}");
            at = solved;
        }
        // Each solved level pushes Add_Plan once; the solver planned each level it met.
        int solvedCount = trace.Count(r => r.Str("puzzle") == "solved");
        Assert.InRange(trace.Count(r => r.Str("event") == "Add_Plan"), solvedCount - 1, solvedCount);
        Assert.DoesNotContain(trace, r => r.Str("autoplay") == "puzzle" && r.Str("solved") == "false");
        // The milestone attribution events go out as levels 1, 5, 10 and 20 start.
        foreach (int milestone in new[] { 1, 5, 10, 20 })
            Assert.Contains(trace, r => r.Str("analytics") == "level_up_" + milestone);
        // The puzzle never touches the snake game's saved level.
        Assert.DoesNotContain(trace, r => r.Str("pref") == DataManager.KEY_LEVEL_NUN);
    }

    private static int Int(JsonElement r, string name) => r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : -1;
}
