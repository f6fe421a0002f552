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
            var trace = Path.Combine(dir, "trace.jsonl");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "SnakeCash.dll"), "--frames", "45", "--size", "432x768", "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot, "--trace", trace })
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
            // The window opens while the run is prepared: what it said while opening still reaches the run's trace.
            var lines = File.ReadAllText(trace);
            Assert.Contains("raylib: DISPLAY: Device initialized successfully", lines);
            Assert.Contains("start-up: first frame", lines);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>A windowed run that cannot start closes the window it opened beside its preparation and shows why in a window of its own.</summary>
    [SkippableFact]
    public void A_windowed_run_whose_start_fails_exits_with_1_and_shows_the_reason()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run to include the window tests)");
        var dir = Path.Combine(Path.GetTempPath(), "snake-window-fail-" + Guid.NewGuid().ToString("N"));
        try
        {
            var shot = Path.Combine(dir, "failure.png");
            var (exit, output) = QuietConsoleTests.RunProgram(
                ["--frames", "20", "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot],
                new Dictionary<string, string> { ["SNAKECASH_CIPHER_KEY"] = "short" });

            Assert.Equal(1, exit);
            Assert.Contains("the game cannot start: the game's build settings are unusable", output);
            Assert.DoesNotContain(output.Split('\n'), l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
            Assert.True(File.Exists(shot), "the failure window drew nothing:\n" + output);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Without a display the window cannot be had: the run says so in one line and exits with 1, instead of the window library's crash.</summary>
    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData(":97", "the display :97 does not answer")]
    public async Task A_windowed_run_without_a_display_says_so_and_exits_with_1(string? display, string said)
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = Path.Combine(Path.GetTempPath(), "snake-no-display-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, SnakeGame.BuildSettings.FileName), $$"""{"serverUrlLocal": "http://127.0.0.1:{{TestGame.FreePort()}}"}""");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "SnakeCash.dll"), "--frames", "30", "--data-dir", dir })
                start.ArgumentList.Add(a);
            if (display is null) start.Environment.Remove("DISPLAY");
            else start.Environment["DISPLAY"] = display;
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2))) await process.WaitForExitAsync(patience.Token);
            string stdout = await output, stderr = await errors;
            Assert.True(process.ExitCode == 1, $"exit {process.ExitCode}: {stderr}");
            Assert.Contains("error: window: cannot open a window: " + said, stderr);
            Assert.DoesNotContain("INFO:", stdout);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
