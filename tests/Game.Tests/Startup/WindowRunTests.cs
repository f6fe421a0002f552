using System.Buffers.Binary;
using System.Diagnostics;

namespace Game.Tests.Startup;

public class WindowRunTests
{
    /// <summary>The game as a player starts it, in a real window: it draws, writes its screenshot and closes cleanly.</summary>
    [SkippableFact]
    public void A_windowed_run_writes_the_screenshot_of_its_last_frame_and_exits_cleanly()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run to include the window tests)");
        var dir = Path.Combine(Path.GetTempPath(), "snake-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var shot = Path.Combine(dir, "shots", "last.png");
            // Its in-process server on a port of its own, so test runs alongside cannot answer in its place.
            Directory.CreateDirectory(Path.Combine(dir, "data"));
            File.WriteAllText(Path.Combine(dir, "data", SnakeGame.BuildSettings.FileName), $$"""{"serverUrlLocal": "http://127.0.0.1:{{TestGame.FreePort()}}"}""");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "SnakeCash.dll"), "--frames", "45", "--size", "432x768", "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot })
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(120_000), "the game did not exit");
            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {stderr.Result}");
            Assert.Contains("window: ", stdout.Result);
            // The game's own errors start with "error:"; a machine without a sound card adds the sound library's complaints.
            Assert.DoesNotContain(stderr.Result.Split('\n'), l => l.StartsWith("error:", StringComparison.Ordinal));

            var header = File.ReadAllBytes(shot).AsSpan(0, 24);
            Assert.Equal((432, 768), (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..])));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
