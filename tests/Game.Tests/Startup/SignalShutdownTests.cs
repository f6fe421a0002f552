using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.Json;
using SnakeGame;

namespace Game.Tests.Startup;

/// <summary>
/// SIGTERM and Ctrl+C close the program as the window's close button does: the trace ends, the store closes,
/// the embedded server stops, and the exit status is 0. A real process, signalled from outside.
/// </summary>
public sealed class SignalShutdownTests : IDisposable
{
    // Guards against a hang only; nothing here depends on speed.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private readonly string _dir = Directory.CreateTempSubdirectory("snake-signal-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    public async Task A_signal_closes_the_game_cleanly(int signal, string name)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        int port = TestGame.FreePort();
        File.WriteAllText(Path.Combine(_dir, BuildSettings.FileName), $"{{\"serverUrlLocal\":\"http://127.0.0.1:{port}\"}}");
        var trace = Path.Combine(_dir, "trace.jsonl");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "SnakeCash.dll"), "--headless", "--realtime", "--frames", "1000000",
                     "--data-dir", _dir, "--trace", trace })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            // In play: the main screen is up and the embedded server has logged the run in.
            while (!File.Exists(trace) || !File.ReadAllText(trace).Contains("server: login of account", StringComparison.Ordinal))
            {
                if (process.HasExited) Assert.Fail("the program ended before the signal: " + await errors);
                await Task.Delay(100, timeout.Token);
            }
            Assert.Equal(0, kill(process.Id, signal));
            await process.WaitForExitAsync(timeout.Token);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }

        Assert.True(0 == process.ExitCode, $"exit {process.ExitCode}: {await errors}");
        var stdout = await output;
        Assert.Contains($"{name} received: closing the game", stdout);
        Assert.DoesNotContain("Unhandled exception", await errors);
        var records = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The run's end is recorded (log lines of the stopping server may follow it).
        Assert.Contains(records, r => r.TryGetProperty("run", out var run) && run.GetString() == "end");
        Assert.False(Listens(port), "the embedded server still listens");
        // The store was closed: SQLite folds its write-ahead log into the database on the last close.
        Assert.False(File.Exists(Path.Combine(_dir, "prefs.db-wal")) && new FileInfo(Path.Combine(_dir, "prefs.db-wal")).Length > 0, "the store was left open");
    }

    private static bool Listens(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect("127.0.0.1", port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
