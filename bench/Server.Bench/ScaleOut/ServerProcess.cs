using System.Diagnostics;
using System.Text.Json;

namespace Server.Bench.ScaleOut;

/// <summary>
/// One game server as its own operating-system process, started as an operator would: `SnakeGame.Server run`, the
/// secrets and the connection string in the environment, the environment left at its default (Production). It
/// reports its bound address from its start-up log line and counts what it logs at warning level and above.
/// </summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly TaskCompletionSource<string> _url = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> _problems = new();
    private int _retries;

    private ServerProcess(Process process)
    {
        _process = process;
    }

    public string Url => _url.Task.Result;

    /// <summary>Warnings of retried database errors.</summary>
    public int Retries => Volatile.Read(ref _retries);

    /// <summary>Lines at warning level and above other than the retries, for the report.</summary>
    public IReadOnlyList<string> Problems
    {
        get { lock (_problems) return _problems.ToList(); }
    }

    public static async Task<ServerProcess> StartAsync(IReadOnlyDictionary<string, string> environment, TimeSpan bound)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        foreach (string arg in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "SnakeGame.Server.dll"), "run", "--urls", "http://127.0.0.1:0",
                     // A line per request would measure the console; warnings and the start-up line stay.
                     "--Logging:LogLevel:SnakeGame.Server.Requests=Warning",
                 })
            start.ArgumentList.Add(arg);
        foreach (string name in start.Environment.Keys.Where(k => k.StartsWith("SNAKECASH_SERVER_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        start.Environment.Remove("ASPNETCORE_ENVIRONMENT");
        start.Environment.Remove("DOTNET_ENVIRONMENT");
        foreach (var (name, value) in environment) start.Environment[name] = value;

        var server = new ServerProcess(Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start"));
        server._process.OutputDataReceived += (_, e) => server.Read(e.Data);
        server._process.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) server.Problem("stderr: " + e.Data); };
        server._process.BeginOutputReadLine();
        server._process.BeginErrorReadLine();
        var exited = server._process.WaitForExitAsync();
        var first = await Task.WhenAny(server._url.Task, exited, Task.Delay(bound));
        if (first != server._url.Task)
        {
            string why = first == exited ? $"exited with {server._process.ExitCode}" : "did not report its address in time";
            await server.DisposeAsync();
            throw new InvalidOperationException($"a server process {why}: {string.Join(" | ", server.Problems)}");
        }
        return server;
    }

    private void Read(string? line)
    {
        if (string.IsNullOrWhiteSpace(line)) return;
        try
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            string level = root.GetProperty("LogLevel").GetString() ?? "";
            string category = root.GetProperty("Category").GetString() ?? "";
            string message = root.GetProperty("Message").GetString() ?? "";
            if (category == "SnakeGame.Server" && message.StartsWith("game server listening on ", StringComparison.Ordinal))
                _url.TrySetResult(root.GetProperty("State").GetProperty("Urls").GetString()!.Split(',')[0].Trim());
            if (category == "SnakeGame.Server.Storage" && message.StartsWith("transient database error", StringComparison.Ordinal))
                Interlocked.Increment(ref _retries);
            else if (level is "Warning" or "Error" or "Critical")
                Problem($"{level} {category}: {message}");
        }
        catch (JsonException)
        {
            Problem("not a log line: " + line);
        }
    }

    private void Problem(string text)
    {
        lock (_problems) _problems.Add(text);
    }

    /// <summary>Stops the process as a service manager would (SIGTERM), and kills it if it does not end in time.</summary>
    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            using (var term = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) await term.WaitForExitAsync();
            using var grace = new CancellationTokenSource(TimeSpan.FromSeconds(15));
            try { await _process.WaitForExitAsync(grace.Token); }
            catch (OperationCanceledException) { _process.Kill(); }
        }
        await _process.WaitForExitAsync();
        _process.Dispose();
    }
}
