/*
 * Covers the trace, a stream of JSON records, one to a line, stamped with the world's frame and
 * time. The first test uses the process-wide Trace with the log sink attached; the others drive
 * TraceWriter directly to see when buffered records leave it. That happens when the oldest record
 * is old enough, when enough bytes are pending, or on disposal. Two tests turn the background
 * flusher off and supply their own clock, so that FlushIfDue alone decides; the file test leaves
 * it on.
 */
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Scene;

namespace Engine.Tests.Diagnostics;

public class TraceTests
{
    [Fact]
    public void Records_carry_frame_and_time_and_never_a_registered_secret()
    {
        using var world = new World();
        using var stream = new MemoryStream();
        // Registered secrets stay masked for the rest of the process: masking more never harms another test.
        Secrets.Register("s3cr3t-app-key");
        world.Logs.Add(new TraceLogSink(world));
        Trace.Open(new NonClosingStream(stream), world.Clock);
        // One tick before the first record gives it frame 1 and t 0.25. That fraction is exact in
        // binary, so the equality below needs no tolerance.
        world.Tick(0.25f);
        Trace.Write("event", "LevelUpdate", "int0", 7);
        Log.Warn("login with key s3cr3t-app-key refused");
        Trace.Write("pref", "token", "value", "bearer s3cr3t-app-key");
        Trace.Close();

        var text = Encoding.UTF8.GetString(stream.ToArray());
        // Looking for a fragment of the key, not the whole, also catches a secret that was masked
        // only in part.
        Assert.DoesNotContain("s3cr3t", text);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal(1, lines[0].GetProperty("frame").GetInt64());
        Assert.Equal(0.25, lines[0].GetProperty("t").GetDouble());
        Assert.Equal(7, lines[0].GetProperty("int0").GetInt32());
        // The trace writes this level as "warn", unlike the console's "warning: " prefix.
        Assert.Equal("warn", lines[1].GetProperty("log").GetString());
        Assert.Equal("login with key *** refused", lines[1].GetProperty("text").GetString());
        Assert.Equal("bearer ***", lines[2].GetProperty("value").GetString());
    }

    /// <summary>Seconds on the injected clock when a look is made, and whether the records are out by then.</summary>
    public static TheoryData<double[], bool[]> Looks => new()
    {
        // The first record came at 0: it waits for the delay, then goes.
        { new[] { 0.0, 0.1, 0.249, 0.25 }, new[] { false, false, false, true } },
        { new[] { 1.0 }, new[] { true } },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_buffered_trace_reaches_its_stream_once_its_oldest_record_is_due_and_never_on_write(double[] looks, bool[] written)
    {
        using var world = new World();
        using var stream = new MemoryStream();
        var now = TimeSpan.Zero;
        // The clock is a lambda over the local variable now, so assigning to it moves the writer's
        // time, backwards as well.
        using var trace = new TraceWriter(new NonClosingStream(stream), world.Clock, () => now, background: false);
        trace.Write("event", "LevelUpdate", "int0", 1);
        now = TimeSpan.FromSeconds(0.2);
        // This second record tells the two possible rules apart: counted from the oldest record at
        // 0 the batch is due at 0.25, counted from this one it would wait until 0.45.
        trace.Write("event", "LevelUpdate", "int0", 2);
        Assert.Equal(0, stream.Length);
        for (int i = 0; i < looks.Length; i++)
        {
            now = TimeSpan.FromSeconds(looks[i]);
            trace.FlushIfDue();
            Assert.Equal(written[i], stream.Length > 0);
        }
        // Both records went together, whole lines in order.
        var lines = Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new[] { 1, 2 }, lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("int0").GetInt32()).ToArray());
    }

    [Fact]
    public void A_buffered_trace_writes_a_large_batch_at_once_and_the_rest_when_it_ends()
    {
        using var world = new World();
        using var stream = new MemoryStream();
        // Time stands still at zero, so the delay can never run out and size is the only thing
        // that can make a flush due.
        var trace = new TraceWriter(new NonClosingStream(stream), world.Clock, () => TimeSpan.Zero, background: false);
        // Each record is a little over 1000 bytes, so the loop below stops less than one record
        // past the threshold.
        var text = new string('x', 1000);
        while (trace.PendingBytes < TraceWriter.FlushBytes) trace.Write("log", "info", "text", text);
        Assert.True(trace.FlushIfDue());
        long afterBatch = stream.Length;
        Assert.True(afterBatch >= TraceWriter.FlushBytes);
        trace.Write("run", "end", "frames", 3);
        // One small record is far below the threshold and no time has passed, so it stays buffered
        // until Dispose writes it out.
        Assert.False(trace.FlushIfDue());
        // Disposed by hand, since the last assertion depends on what disposal writes.
        trace.Dispose();
        Assert.EndsWith("\"frames\":3}\n", Encoding.UTF8.GetString(stream.ToArray()));
    }

    [Fact]
    public void A_file_trace_reaches_the_file_while_the_run_goes_on()
    {
        var path = Path.Combine(Path.GetTempPath(), $"trace-{Guid.NewGuid():N}.jsonl");
        using var world = new World();
        using var trace = TraceWriter.ToFile(path, world.Clock);
        try
        {
            trace.Write("event", "LevelUpdate", "int0", 7);
            // The background flusher has it out within its delay; wait for it without timing anything.
            SpinWait.SpinUntil(() => new FileInfo(path).Length > 0, TimeSpan.FromSeconds(30));
            // The writer still has the file open, so this reader must share write access to be let
            // in. If the wait above ran out, the file is empty and the next assertion fails.
            using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            Assert.Contains("\"int0\":7", new StreamReader(read).ReadToEnd());
        }
        finally
        {
            // The writer is closed before the delete, as an open file cannot be removed on some
            // systems. The using declaration disposes it a second time, so Dispose has to tolerate
            // that.
            trace.Dispose();
            File.Delete(path);
        }
    }
}
