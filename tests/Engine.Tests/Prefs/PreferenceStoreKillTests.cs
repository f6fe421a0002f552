using System.Diagnostics;
using System.Text;
using System.Threading.Channels;
using Engine.Prefs;

namespace Engine.Tests.Prefs;

/// <summary>
/// Kills a process that is writing preferences and checks that every write it had finished is on disk:
/// nothing may wait in a buffer, a deferred flush or an open transaction.
/// </summary>
public sealed class PreferenceStoreKillTests : IDisposable
{
    private const int WritesBeforeKill = 20;

    // Guards against a hang only; nothing here depends on speed.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Every_write_that_returned_survives_a_kill_of_the_process()
    {
        using Process probe = StartProbe(_folder.Path, out Channel<string> stdout, out StringBuilder stderr);
        int lastPrinted = -1;
        try
        {
            using var timeout = new CancellationTokenSource(Patience);
            while (lastPrinted < WritesBeforeKill)
            {
                lastPrinted = Math.Max(lastPrinted, await NextIndex(stdout, stderr, timeout.Token));
            }

            probe.Kill(entireProcessTree: true);
            await probe.WaitForExitAsync(timeout.Token);
            probe.WaitForExit(); // lets the redirected output drain completely
        }
        finally
        {
            if (!probe.HasExited)
            {
                probe.Kill(entireProcessTree: true);
            }
        }

        // The probe may have printed more between our last read and the kill; each printed index counts.
        while (stdout.Reader.TryRead(out string? line))
        {
            lastPrinted = Math.Max(lastPrinted, ParseIndex(line, stderr));
        }
        if (OperatingSystem.IsLinux())
        {
            Assert.True(probe.ExitCode == 128 + 9, $"the probe ended with {probe.ExitCode}, not by SIGKILL; stderr: {stderr}");
        }

        var errors = new List<string>();
        using var store = new SqlitePreferenceStore(_folder.Path, errors.Add);
        Assert.Empty(errors);
        for (int i = 0; i <= lastPrinted; i++)
        {
            Assert.Equal(i * 31 + 7, store.GetInt($"k{i}", -1)); // the probe's value for index i
        }
        // At most the one write in flight when the kill landed is there unprinted.
        Assert.False(store.HasKey($"k{lastPrinted + 2}"));
    }

    private static Process StartProbe(string folder, out Channel<string> stdout, out StringBuilder stderr)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeAssembly());
        start.ArgumentList.Add(folder);

        var lines = Channel.CreateUnbounded<string>();
        var errors = new StringBuilder();
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                lines.Writer.TryComplete();
            }
            else
            {
                lines.Writer.TryWrite(e.Data);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        stdout = lines;
        stderr = errors;
        return process;
    }

    private static async Task<int> NextIndex(Channel<string> stdout, StringBuilder stderr, CancellationToken timeout)
    {
        while (true)
        {
            string line;
            try
            {
                line = await stdout.Reader.ReadAsync(timeout);
            }
            catch (ChannelClosedException)
            {
                throw new Xunit.Sdk.XunitException($"The probe stopped before {WritesBeforeKill} writes; stderr: {stderr}");
            }
            catch (OperationCanceledException)
            {
                throw new Xunit.Sdk.XunitException($"The probe did not reach {WritesBeforeKill} writes within {Patience}; stderr: {stderr}");
            }
            if (line != "ready")
            {
                return ParseIndex(line, stderr);
            }
        }
    }

    private static int ParseIndex(string line, StringBuilder stderr) =>
        int.TryParse(line, out int index)
            ? index
            : throw new Xunit.Sdk.XunitException($"Unexpected probe output '{line}'; stderr: {stderr}");

    /// <summary>The host running these tests, so the probe runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }

    /// <summary>
    /// The probe is built by the project reference into its own output folder, laid out like ours:
    /// tests/PrefStoreProbe/bin/{configuration}/{framework}/ beside tests/Engine.Tests/bin/{configuration}/{framework}/.
    /// </summary>
    private static string ProbeAssembly()
    {
        var ours = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = ours.Name;
        string configuration = ours.Parent!.Name;
        DirectoryInfo testsFolder = ours.Parent.Parent!.Parent!.Parent!;
        string probe = Path.Combine(testsFolder.FullName, "PrefStoreProbe", "bin", configuration, framework, "PrefStoreProbe.dll");
        return File.Exists(probe)
            ? probe
            : throw new FileNotFoundException($"The probe is not built at '{probe}'; Engine.Tests should reference tests/PrefStoreProbe.", probe);
    }
}
