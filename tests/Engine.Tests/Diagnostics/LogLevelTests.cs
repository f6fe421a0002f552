/*
 * Checks which log lines are kept and where they go. ConsoleLogSink drops levels below its minimum
 * and splits the rest between two writers, while TraceLogSink passes lines to the process-wide
 * Trace when that is open. LogSinks.Takes answers for a set of sinks whether a level is kept at
 * all. Tests that open Trace write into a MemoryStream through NonClosingStream, and close Trace
 * again because its state outlives the test.
 */
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Scene;

namespace Engine.Tests.Diagnostics;

public class LogLevelTests
{
    /// <summary>
    /// Info is the one level written without a prefix. Debug shares standard output with it, while
    /// warnings and errors go to standard error.
    /// </summary>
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
        // The line ending is fixed so that the expected strings hold on each platform;
        // StringWriter would otherwise use the system's own.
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
        // No minimum is passed, so this relies on the default leaving Debug out; the trace is
        // expected to hold two records and the console one line.
        var quiet = new ConsoleLogSink();
        world.Logs.Add(new TraceLogSink(world));
        world.Logs.Add(new RedirectedConsole(quiet, console));
        Trace.Open(new NonClosingStream(stream), world.Clock);
        Log.Debug("reply {\"token\":\"debug-s3cr3t-token\"}");
        Log.Info("started");
        // Closing comes before the stream is read, because records may still be waiting in the
        // trace's buffer.
        Trace.Close();

        var records = Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(r => (r.GetProperty("log").GetString()!, r.GetProperty("text").GetString()!))
            .ToList();
        Assert.Equal(new[] { ("debug", "reply {\"token\":\"***\"}"), ("info", "started") }, records);
        Assert.Equal("started" + Environment.NewLine, console.ToString());
    }

    /// <summary>
    /// The third case is the telling one: a console at Info drops Debug, yet the level is taken
    /// because the open trace keeps it. With the trace closed, as in the first case, the same
    /// question gives false.
    /// </summary>
    public static TheoryData<LogLevel, bool, LogLevel, bool> TakenCases => new()
    {
        // console minimum, trace open, level asked about, whether a line of it is kept
        { LogLevel.Info, false, LogLevel.Debug, false },
        { LogLevel.Info, false, LogLevel.Info, true },
        { LogLevel.Info, true, LogLevel.Debug, true },
        { LogLevel.Debug, false, LogLevel.Debug, true },
        { LogLevel.Error, false, LogLevel.Warning, false },
    };

    /// <summary>Callers skip building lines nobody keeps, so a sink that would keep one must say so.</summary>
    [Theory]
    [MemberData(nameof(TakenCases))]
    public void A_level_is_taken_when_the_console_or_an_open_trace_keeps_it(LogLevel minimum, bool traceOpen, LogLevel level, bool taken)
    {
        using var world = new World(1);
        using var stream = new MemoryStream();
        var sinks = new LogSinks();
        sinks.Add(new ConsoleLogSink(minimum));
        sinks.Add(new TraceLogSink(world));
        if (traceOpen) Trace.Open(new NonClosingStream(stream), world.Clock);
        try
        {
            Assert.Equal(taken, sinks.Takes(level));
        }
        finally
        {
            // Runs even when the assertion fails; a trace left open would change the answer for
            // the cases that expect it closed.
            if (traceOpen) Trace.Close();
        }
    }

    private sealed class RedirectedConsole(ConsoleLogSink sink, TextWriter to) : ILogSink
    {
        /// <summary>
        /// Standard output and standard error both go to the one writer, so a line sent to either
        /// would show up in the captured text.
        /// </summary>
        public void Write(LogLevel level, string text) => sink.Write(level, text, to, to);
    }
}
