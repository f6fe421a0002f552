using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Scene;

namespace Engine.Tests.Diagnostics;

public class LogLevelTests
{
    public static TheoryData<LogLevel, LogLevel, string, string> ConsoleCases => new()
    {
        // minimum, level, what standard output gets, what standard error gets
        { LogLevel.Info, LogLevel.Debug, "", "" },
        { LogLevel.Info, LogLevel.Info, "line\n", "" },
        { LogLevel.Info, LogLevel.Warning, "", "warning: line\n" },
        { LogLevel.Info, LogLevel.Error, "", "error: line\n" },
        { LogLevel.Debug, LogLevel.Debug, "debug: line\n", "" },
        { LogLevel.Debug, LogLevel.Info, "line\n", "" },
        { LogLevel.Warning, LogLevel.Info, "", "" },
        { LogLevel.Warning, LogLevel.Warning, "", "warning: line\n" },
        { LogLevel.Error, LogLevel.Warning, "", "" },
    };

    [Theory]
    [MemberData(nameof(ConsoleCases))]
    public void The_console_writes_from_its_minimum_up(LogLevel minimum, LogLevel level, string output, string errors)
    {
        var sink = new ConsoleLogSink(minimum);
        var (o, e) = (new StringWriter { NewLine = "\n" }, new StringWriter { NewLine = "\n" });
        sink.Write(level, "line", o, e);
        Assert.Equal((output, errors), (o.ToString(), e.ToString()));
    }

    [Fact]
    public void The_trace_keeps_the_lines_the_console_leaves_out_masked()
    {
        using var world = new World(1);
        using var stream = new MemoryStream();
        Secrets.Register("debug-s3cr3t-token");
        var console = new StringWriter();
        var quiet = new ConsoleLogSink();
        world.Logs.Add(new TraceLogSink(world));
        world.Logs.Add(new RedirectedConsole(quiet, console));
        Trace.Open(new NonClosingStream(stream), world.Clock);
        Log.Debug("reply {\"token\":\"debug-s3cr3t-token\"}");
        Log.Info("started");
        Trace.Close();

        var records = Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(r => (r.GetProperty("log").GetString()!, r.GetProperty("text").GetString()!))
            .ToList();
        Assert.Equal(new[] { ("debug", "reply {\"token\":\"***\"}"), ("info", "started") }, records);
        Assert.Equal("started" + Environment.NewLine, console.ToString());
    }

    private sealed class RedirectedConsole(ConsoleLogSink sink, TextWriter to) : ILogSink
    {
        public void Write(LogLevel level, string text) => sink.Write(level, text, to, to);
    }
}
