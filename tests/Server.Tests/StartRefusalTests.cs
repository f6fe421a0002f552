/*
 * Checks at three levels that committed secrets stop a start outside Development:
 * GameServer.StartAsync inside the test process, the command line through ServerCli, and a real
 * child process whose environment variables choose the environment. Refused starts must name the
 * settings without showing their values. The in-process theory also checks that no database file
 * appears, and a reflection test checks that settings named like secrets carry the Secret
 * attribute, which ties new settings to the refusal. Each start gets a temporary data folder,
 * removed in a finally block.
 */
using System.Diagnostics;
using System.Reflection;
using SnakeGame.Server.Admin;
using SnakeGame.Server.Hosting;

namespace Server.Tests;

/// <summary>
/// Outside Development the server does not start while a secret setting still holds the value committed with
/// the source: it names the settings, never their values, and the process exits with 1.
/// </summary>
public sealed class StartRefusalTests
{
    // The committed development values, as config/server/appsettings.json holds them.
    private const string CommittedKey = ServerFixture<Sqlite>.Key;
    private const string CommittedIv = ServerFixture<Sqlite>.Iv;
    private const string CommittedAppSecret = "1a2eb31fa3bd098e89792bc453f47ed4";
    private const string CommittedReportToken = "72ed29611887439121c981dc68ca15d1";
    private const string CommittedCallbackSecret = "5fa3587314ad7ade055414786f727943";
    /// <summary>
    /// Searched for in errors and logs below, so a further committed secret is covered only once it
    /// is listed here.
    /// </summary>
    private static readonly string[] CommittedValues = { CommittedKey, CommittedIv, CommittedAppSecret, CommittedReportToken, CommittedCallbackSecret };

    /// <summary>
    /// Sixteen characters, like the committed key, and so is the IV below: only the value differs,
    /// not the shape.
    /// </summary>
    private const string OwnKey = "k7Qp2xVr9LmA4sT1";
    private const string OwnIv = "5093281746501928";
    /// <summary>
    /// A whole key=value setting, unlike the two above, so the cases can list it as it stands.
    /// </summary>
    private const string OwnCallback = "AdCallback:Secret=own-callback-secret-0042";

    /// <summary>
    /// The last column is matched as one string, so the order of the names counts:
    /// AdCallback:Secret comes before Cipher:Key and Cipher:Iv. The sandbox secrets are named only
    /// in the case that turns the sandbox on and leaves them as shipped.
    /// </summary>
    public static TheoryData<string, string, string[], string> Starts => new()
    {
        // case, environment, settings as key=value, the settings the refusal names ("" = it starts)
        { "the shipped settings", "Production", [], "AdCallback:Secret, Cipher:Key, Cipher:Iv" },
        { "its own key, the shipped IV", "Production", [$"Cipher:Key={OwnKey}", OwnCallback], "Cipher:Iv" },
        { "its own key and IV, the shipped callback secret", "Production", [$"Cipher:Key={OwnKey}", $"Cipher:Iv={OwnIv}"], "AdCallback:Secret" },
        { "its own key, IV and callback secret", "Production", [$"Cipher:Key={OwnKey}", $"Cipher:Iv={OwnIv}", OwnCallback], "" },
        { "the sandbox on with its shipped secrets", "Production", [$"Cipher:Key={OwnKey}", $"Cipher:Iv={OwnIv}", OwnCallback, "Sandbox:Enabled=true"],
            "Sandbox:WeChatAppSecret, Sandbox:AdReportToken" },
        { "the sandbox on with secrets of its own", "Production",
            [$"Cipher:Key={OwnKey}", $"Cipher:Iv={OwnIv}", OwnCallback, "Sandbox:Enabled=true", "Sandbox:WeChatAppSecret=own-secret", "Sandbox:AdReportToken=own-token"], "" },
        { "the sandbox off keeps its secrets out of it", "Production", [$"Cipher:Key={OwnKey}", $"Cipher:Iv={OwnIv}", OwnCallback, "Sandbox:Enabled=false"], "" },
        { "an environment other than Production", "Staging", [], "AdCallback:Secret, Cipher:Key, Cipher:Iv" },
        { "Development", "Development", [], "" },
        { "Development with the sandbox", "Development", ["Sandbox:Enabled=true"], "" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public async Task A_server_outside_Development_refuses_the_committed_secrets(string scenario, string environment, string[] settings, string refused)
    {
        var logs = new LogCapture();
        var options = Options(environment, logs);
        foreach (string setting in settings)
        {
            // Splits at the first equals sign, so a value may itself contain one.
            int eq = setting.IndexOf('=');
            options.Settings[setting[..eq]] = setting[(eq + 1)..];
        }
        try
        {
            if (refused.Length == 0)
            {
                // Disposed on return, before the finally block deletes the data folder the server
                // was using.
                await using var server = await GameServer.StartAsync(options);
                Assert.StartsWith("http://127.0.0.1:", server.Url);
                Assert.DoesNotContain(logs.Lines, l => l.StartsWith("Critical", StringComparison.Ordinal));
                return;
            }
            var error = await Assert.ThrowsAsync<InvalidOperationException>(() => GameServer.StartAsync(options));
            // The text on both sides pins the list: one name too many or too few breaks the match.
            // For the second case it reads "refusing to start in Production: Cipher:Iv still
            // hold".
            Assert.Contains($"refusing to start in {environment}: {refused} still hold", error.Message);
            // LogCapture writes level, category and a colon first, so this finds the one critical
            // line of the category SnakeGame.Server.
            string line = Assert.Single(logs.Lines, l => l.StartsWith("Critical SnakeGame.Server:", StringComparison.Ordinal));
            Assert.Contains(refused, line);
            foreach (string secret in CommittedValues)
            {
                Assert.DoesNotContain(secret, error.Message);
                // The captured lines hold the structured values and the exception as well as the
                // message, so a secret passed only as a log value would be found too.
                Assert.DoesNotContain(logs.Lines, l => l.Contains(secret, StringComparison.Ordinal));
            }
            // Nothing was opened: no listener, no database.
            Assert.False(File.Exists(Path.Combine(options.DataDir!, "server.db")), scenario);
        }
        finally
        {
            TryDelete(options.DataDir!);
        }
    }

    [Fact]
    public async Task The_command_line_exits_with_1_naming_the_settings()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        string dir = TempDir();
        try
        {
            // Runs the command inside the test process. The callback keeps the machine's
            // environment variables out of the settings, which could otherwise replace the shipped
            // secrets and let the server start.
            int code = await ServerCli.RunAsync(["run", "--urls", "http://127.0.0.1:0", "--data-dir", dir, "--environment", "Production"], output, errors,
                o => { o.ReadEnvironment = false; o.ConsoleLogs = false; });
            Assert.Equal(1, code);
            Assert.Contains("Cipher:Key, Cipher:Iv", errors.ToString());
            Assert.DoesNotContain(CommittedKey, errors.ToString() + output);
        }
        finally
        {
            TryDelete(dir);
        }
    }

    /// <summary>
    /// A null leaves the variable unset. The fourth case sets the two against each other, and its
    /// refusal shows that the ASP.NET one decides.
    /// </summary>
    public static TheoryData<string, string?, string?, bool> Processes => new()
    {
        // case, ASPNETCORE_ENVIRONMENT, DOTNET_ENVIRONMENT, starts
        { "no environment named: Production", null, null, false },
        { "ASPNETCORE_ENVIRONMENT=Production", "Production", null, false },
        { "DOTNET_ENVIRONMENT=Production", null, "Production", false },
        { "ASPNETCORE_ENVIRONMENT wins over DOTNET_ENVIRONMENT", "Production", "Development", false },
        { "ASPNETCORE_ENVIRONMENT=Development", "Development", null, true },
        { "DOTNET_ENVIRONMENT=Development", null, "Development", true },
    };

    /// <summary>The server process itself, with the shipped settings: the environment decides, Production when none is named.</summary>
    [Theory]
    [MemberData(nameof(Processes))]
    public async Task The_server_process_refuses_in_Production_with_exit_code_1_and_a_log_line(string scenario, string? aspnetcore, string? dotnet, bool starts)
    {
        string dir = TempDir();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // No --environment argument is passed, so the variables set below are left to choose the
        // environment.
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "SnakeGame.Server.dll"), "run", "--urls", "http://127.0.0.1:0", "--data-dir", dir })
            start.ArgumentList.Add(arg);
        // Only what this case names: nothing of the test process's own environment reaches the server's settings.
        foreach (string name in start.Environment.Keys.Where(k => k.StartsWith(ServerOptions.EnvironmentPrefix, StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        // Both are cleared before the case sets its own. A Development value inherited from the
        // developer's machine would let the refusal cases start.
        start.Environment.Remove("ASPNETCORE_ENVIRONMENT");
        start.Environment.Remove("DOTNET_ENVIRONMENT");
        if (aspnetcore is not null) start.Environment["ASPNETCORE_ENVIRONMENT"] = aspnetcore;
        if (dotnet is not null) start.Environment["DOTNET_ENVIRONMENT"] = dotnet;

        using var process = Process.Start(start)!;
        var stdout = new List<string>();
        var listening = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream.
            if (e.Data is null) return;
            // The handler runs on another thread than the test, so the list is locked here and
            // where it is read.
            lock (stdout) stdout.Add(e.Data);
            if (e.Data.Contains("game server listening", StringComparison.Ordinal)) listening.TrySetResult();
        };
        process.BeginOutputReadLine();
        // Read while the process runs: if nobody emptied the error pipe, a full one would block
        // the server and it would never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        try
        {
            // A bound on a broken start, not a measure of speed.
            var bound = TimeSpan.FromSeconds(60);
            if (starts)
            {
                // Throws after the bound if the line never comes; the finally block then kills the
                // process.
                await listening.Task.WaitAsync(bound);
                Assert.False(process.HasExited, scenario);
                return;
            }
            // With redirected output this also waits until the output has been read to its end, so
            // the list below is complete.
            await process.WaitForExitAsync().WaitAsync(bound);
            Assert.True(process.ExitCode == 1, $"{scenario}: exit code {process.ExitCode}");
            string all;
            lock (stdout) all = string.Join('\n', stdout);
            // The process logs each entry as a line of JSON, and exactly one of them may be
            // critical.
            string line = Assert.Single(all.Split('\n'), l => l.Contains("\"LogLevel\":\"Critical\"", StringComparison.Ordinal));
            Assert.Contains("refusing to start in Production: AdCallback:Secret, Cipher:Key, Cipher:Iv still hold", line);
            // Ends because the process has exited. The branch for a started server does not await
            // it, since there the stream stays open until the kill.
            Assert.Contains("Cipher:Key, Cipher:Iv", await stderr);
            foreach (string secret in CommittedValues) Assert.DoesNotContain(secret, all + await stderr);
        }
        finally
        {
            // A server that started is still running here. It must be gone before its folder can
            // be deleted, hence the wait after the kill.
            if (!process.HasExited) process.Kill();
            await process.WaitForExitAsync();
            TryDelete(dir);
        }
    }

    /// <summary>
    /// A setting whose name says it holds a secret is marked as one, so the refusal covers it: a new key, secret or
    /// token among the settings cannot be forgotten.
    /// </summary>
    [Fact]
    public void Every_setting_named_as_a_secret_is_guarded()
    {
        // Compared with the end of the full name, case included: "Cipher:Key" matches "Key", but a
        // name with the word only in its middle does not.
        string[] secretWords = ["Key", "Iv", "Secret", "Token", "Password", "Postgres"];
        // Takes the types in the namespace of ServerOptions that have a public constant string
        // named Section, and lists each public property as "Section:Property" with whether it is
        // marked. A settings type without that constant is passed over.
        var marked = typeof(ServerOptions).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(ServerOptions).Namespace && t.GetField("Section")?.GetRawConstantValue() is string)
            .SelectMany(t => t.GetProperties().Select(p => (Name: $"{t.GetField("Section")!.GetRawConstantValue()}:{p.Name}", Marked: p.GetCustomAttribute<SecretAttribute>() is not null)))
            .ToList();
        var named = marked.Where(m => secretWords.Any(w => m.Name.EndsWith(w, StringComparison.Ordinal))).ToList();
        // Assert.All passes on an empty list, so this first proves that the search finds settings
        // at all.
        Assert.Contains(named, n => n.Name == "Cipher:Key");
        Assert.All(named, n => Assert.True(n.Marked, $"{n.Name} looks like a secret but is not marked [Secret]"));
    }

    private static ServerOptions Options(string environment, LogCapture logs)
    {
        var options = new ServerOptions
        {
            ConsoleLogs = false,
            ReadEnvironment = false,
            LoggerProvider = logs,
            EnvironmentName = environment,
            DataDir = TempDir(),
        };
        options.Urls.Add("http://127.0.0.1:0");
        return options;
    }

    /// <summary>
    /// Only composes a path and creates nothing, so a database file found there after a refusal
    /// could come only from the server.
    /// </summary>
    private static string TempDir() => Path.Combine(Path.GetTempPath(), "snake-start-refusal", Guid.NewGuid().ToString("N"));

    private static void TryDelete(string dir)
    {
        // Pooled connections would keep the database file open and block the deletion on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // A refused start may leave no folder, hence the check. A file still in use leaves the
        // folder behind rather than failing the test.
        try { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
