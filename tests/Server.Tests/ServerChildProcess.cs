using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Server.Tests;

/// <summary>
/// The game server as an operating-system process of its own (`SnakeGame.Server run`, built beside these tests), so
/// a test can kill it as the system would, with no chance to finish anything. It reports its bound address from its
/// start-up log line.
/// </summary>
internal sealed class ServerChildProcess : IDisposable
{
    // Guards against a hang only; nothing here depends on speed.
    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(1);

    private readonly Process _process;
    private readonly TaskCompletionSource<string> _url = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly StringBuilder _output = new();

    private ServerChildProcess(Process process) => _process = process;

    public string Url => _url.Task.Result;

    public int ExitCode => _process.ExitCode;

    /// <summary>What the process wrote, for a failure's message.</summary>
    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    public static async Task<ServerChildProcess> StartAsync(string dataDir, params string[] settings)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "SnakeGame.Server.exe" : "SnakeGame.Server"))
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory,
        };
        // The tests speak with the committed development cipher, which only Development accepts.
        foreach (string arg in new[] { "run", "--urls", "http://127.0.0.1:0", "--data-dir", dataDir, "--environment", "Development" }.Concat(settings))
            start.ArgumentList.Add(arg);
        foreach (string name in start.Environment.Keys.Where(k => k.StartsWith("SNAKECASH_SERVER_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);

        var child = new ServerChildProcess(Process.Start(start) ?? throw new InvalidOperationException("the server did not start"));
        child._process.OutputDataReceived += (_, e) => child.Read(e.Data);
        child._process.ErrorDataReceived += (_, e) => child.Keep(e.Data);
        child._process.BeginOutputReadLine();
        child._process.BeginErrorReadLine();
        var exited = child._process.WaitForExitAsync();
        var first = await Task.WhenAny(child._url.Task, exited, Task.Delay(StartPatience));
        if (first != child._url.Task)
        {
            child.Dispose();
            throw new Xunit.Sdk.XunitException($"the server process {(first == exited ? "ended" : "did not report its address")}: {child.Output}");
        }
        return child;
    }

    /// <summary>SIGKILL: the process ends where it stands.</summary>
    public void Kill() => _process.Kill(entireProcessTree: true);

    public Task WaitForExitAsync(CancellationToken ct) => _process.WaitForExitAsync(ct);

    private void Read(string? line)
    {
        Keep(line);
        if (string.IsNullOrWhiteSpace(line)) return;
        try
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.TryGetProperty("Message", out var message) && message.GetString() is { } text
                && text.StartsWith("game server listening on ", StringComparison.Ordinal))
                _url.TrySetResult(root.GetProperty("State").GetProperty("Urls").GetString()!.Split(',')[0].Trim());
        }
        catch (JsonException)
        {
            // Not a log line of the server's; kept for the message only.
        }
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (_output) _output.AppendLine(line);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
