/*
 * Checks that secret build settings are masked wherever a run writes them. One test counts the
 * settings declared secret, another feeds fresh secrets through the environment lookup and pushes
 * them into log and trace, and the last runs the game headless and searches its trace, its log and
 * the files in its data folder. Random secrets are used so that masking tied to the shipped values
 * would fail. Log and Trace are static, so sinks and streams are attached before the secrets are
 * used and released in finally blocks.
 */
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Diagnostics;
using Engine.Logging;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Config;

/// <summary>No secret of the build settings reaches the log, the trace or the files a run leaves behind.</summary>
public class SecretMaskingTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-secrets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the headless test creates this folder.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// These are the names used both in the settings file and in the traced settings record. A
    /// further secret setting has to be added here and in FreshSecrets, or the count and the
    /// comparison of values fail.
    /// </summary>
    private static readonly string[] SecretKeys = { "cipherKey", "cipherIv", "mediationAppKey", "adReportToken", "attributionDevKey" };

    /// <summary>Fresh secret values for every secret key, different from the shipped ones.</summary>
    private static Dictionary<string, string> FreshSecrets()
    {
        // Key and iv both come out 16 characters long: 2 + 14 for the key, and 16 digits for the
        // iv. The remainder turns any character into a digit, for example 'a' (97) into 7.
        string hex = Guid.NewGuid().ToString("N");
        return new Dictionary<string, string>
        {
            ["cipherKey"] = "Zq" + hex[..14],
            ["cipherIv"] = string.Concat(hex.Take(16).Select(c => (char)('0' + c % 10))),
            ["mediationAppKey"] = Guid.NewGuid().ToString("N"),
            ["adReportToken"] = Guid.NewGuid().ToString("N"),
            ["attributionDevKey"] = "dk-" + Guid.NewGuid().ToString("N")[..12],
        };
    }

    [Fact]
    public void Every_secret_setting_is_declared_secret()
    {
        // The lookup answers null for every name, so variables set on the machine running the test
        // cannot change the result.
        var settings = BuildSettings.Load(BuildSettings.ShippedPath, null, _ => null);
        Assert.Equal(SecretKeys.Length, settings.SecretValues.Count());
    }

    [Fact]
    public void Secrets_used_in_log_lines_and_trace_records_come_out_masked()
    {
        using var t = new TestWorld();
        var fromEnvironment = FreshSecrets();
        // For a name that matches no secret, FirstOrDefault gives an empty pair whose Value is
        // null, so that setting counts as not set in the environment.
        BuildSettings.Current = BuildSettings.Load(BuildSettings.ShippedPath, null,
            name => fromEnvironment.FirstOrDefault(p => BuildSettings.EnvironmentName(p.Key) == name).Value);
        var settings = BuildSettings.Current;
        var stream = new MemoryStream();
        Trace.Open(stream, t.World.Clock);
        t.World.Logs.Add(new TraceLogSink(t.World));
        try
        {
            // Init has to follow the change of BuildSettings.Current, so that the system table
            // dumped below carries the fresh key.
            ConfigMgr.Ins.Init();
            var entry = SystemConfig.Get(1)!;
            // The ways a careless line could carry them: a token-exchange address, a table dump, a header, a record.
            Log.Info($"GET {settings.AdReportHost}/v1.1/user_actions/add?access_token={settings.AdReportToken}&code=c0de");
            Log.Warn("table " + SystemConfig.jsonStr);
            LogUtil.Error("http", $"iv:{settings.CipherIv} key:{settings.CipherKey} token={settings.AdReportToken}");
            Trace.Write("http", "headers", "iv", settings.CipherIv);
            // Here a secret is passed as the second argument, not as a field value, so masking has
            // to reach that position too.
            Trace.Write("ad", entry.mediationAppKey, "attribution", settings.AttributionDevKey);
            settings.WriteTrace();
        }
        finally
        {
            // The trace is closed before the stream is read, so nothing still buffered is missed;
            // MemoryStream.ToArray also works on a closed stream.
            Trace.Close();
        }

        string traced = Encoding.UTF8.GetString(stream.ToArray());
        string logged = string.Join("\n", t.LogLines.Lines.Select(l => l.Text));
        // Guards the loop below, which would pass without checking anything if SecretValues were
        // empty.
        Assert.Equal(fromEnvironment.Values.OrderBy(v => v), settings.SecretValues.OrderBy(v => v));
        foreach (var secret in settings.SecretValues)
        {
            Assert.DoesNotContain(secret, traced);
            Assert.DoesNotContain(secret, logged);
        }
        // Only the token is replaced; the parameter after it must survive, so masking may not
        // swallow the rest of the line.
        Assert.Contains("access_token=***&code=c0de", logged);
        // Each trace line is a JSON object of its own, and Single demands exactly one record of
        // the build settings.
        var record = traced.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement)
            .Single(r => r.Str("settings") == "build");
        Assert.All(SecretKeys, k => Assert.Equal("***", record.Str(k)));
        // A setting that is not secret stays readable, so masking the whole record would fail.
        Assert.Equal(settings.WxAppId, record.Str("wxAppId"));
    }

    [Fact]
    public void A_headless_run_with_its_own_secrets_leaves_none_in_its_trace_log_or_files()
    {
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        var secrets = FreshSecrets();
        // The secrets reach the run through a settings file in its data folder.
        File.WriteAllText(Path.Combine(data, BuildSettings.FileName), JsonSerializer.Serialize(secrets));
        string trace = Path.Combine(_dir, "run.jsonl");
        var log = new MemoryLogSink();
        // Attached before the run so that lines logged during start-up are searched as well.
        Log.AddSink(log);
        int exit;
        try
        {
            exit = TestGame.Run(GameOptions.Parse(new[] { "--headless", "--frames", "150", "--seed", "3", "--data-dir", data, "--trace", trace }), null);
        }
        finally { Log.RemoveSink(log); }

        Assert.Equal(0, exit);
        var records = TraceFile.Read(trace);
        var settingsRecord = records.Single(r => r.Str("settings") == "build");
        Assert.All(SecretKeys, k => Assert.Equal("***", settingsRecord.Str(k)));
        // The log must name the settings file, as evidence that the run picked it up; otherwise
        // finding no secret would prove nothing.
        Assert.Contains(Path.Combine(data, BuildSettings.FileName), string.Join("\n", log.Lines.Select(l => l.Text)));

        var texts = new List<(string Where, string Text)> { ("trace", File.ReadAllText(trace)), ("log", string.Join("\n", log.Lines.Select(l => l.Text))) };
        // Every file the run wrote: the store, the sinks; the settings file is the run's input.
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != BuildSettings.FileName))
            texts.Add((file, Encoding.UTF8.GetString(File.ReadAllBytes(file))));
        // The failure message names only the place, so a failing test does not print the secret
        // itself.
        foreach (var (where, text) in texts)
            foreach (var secret in secrets.Values)
                Assert.False(text.Contains(secret, StringComparison.Ordinal), $"a secret reached {where}");
    }
}
