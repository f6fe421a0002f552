/*
 * Starts the built program as a child process, headless and with a server address that refuses it,
 * and judges the console text it leaves behind. RunProgram does the launching and also serves
 * other tests that need an exit code with the output.
 */
using System.Diagnostics;

namespace Game.Tests.Startup;

/// <summary>The program's console: a few lines of what it is doing by default, every line with --verbose.</summary>
public class QuietConsoleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Requests_and_replies_reach_the_console_only_with_verbose(bool verbose)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "snake-quiet-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Nothing listens on port 9 of loopback: every request fails at once and says so at debug level.
            var args = new List<string> { "--headless", "--frames", "240", "--data-dir", dataDir, "--server-url", "http://127.0.0.1:9" };
            if (verbose) args.Add("--verbose");
            var (exit, output) = RunProgram(args);

            Assert.Equal(0, exit);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // A line beginning with "at " is a stack trace frame, which must not appear even with
            // --verbose.
            Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
            // Checks both directions: the debug line must be there with --verbose and absent
            // without it.
            Assert.Equal(verbose, lines.Any(l => l.StartsWith("debug: HttpClient>>>>", StringComparison.Ordinal)));
            Assert.Contains(lines, l => l.StartsWith("data folder ", StringComparison.Ordinal));
            if (!verbose) Assert.True(lines.Length <= 10, "a quiet run wrote:\n" + output);
        }
        finally
        {
            // A folder that was never created raises a kind of IOException too; swallowing it
            // keeps the clean-up from hiding the test's own failure.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    internal static (int Exit, string Output) RunProgram(IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SnakeCash.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null) foreach (var (k, v) in environment) start.Environment[k] = v;
        using var process = Process.Start(start)!;
        // Standard error is drained while standard output is read; otherwise a child filling the
        // unread pipe would block and never finish. The result holds all of the output first, then
        // the errors, not their order in time.
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the program did not exit");
        return (process.ExitCode, output + errors.Result);
    }
}
