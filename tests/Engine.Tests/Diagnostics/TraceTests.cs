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
        world.Tick(0.25f);
        Trace.Write("event", "LevelUpdate", "int0", 7);
        Log.Warn("login with key s3cr3t-app-key refused");
        Trace.Write("pref", "token", "value", "bearer s3cr3t-app-key");
        Trace.Close();

        var text = Encoding.UTF8.GetString(stream.ToArray());
        Assert.DoesNotContain("s3cr3t", text);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal(1, lines[0].GetProperty("frame").GetInt64());
        Assert.Equal(0.25, lines[0].GetProperty("t").GetDouble());
        Assert.Equal(7, lines[0].GetProperty("int0").GetInt32());
        Assert.Equal("warn", lines[1].GetProperty("log").GetString());
        Assert.Equal("login with key *** refused", lines[1].GetProperty("text").GetString());
        Assert.Equal("bearer ***", lines[2].GetProperty("value").GetString());
    }

    private sealed class NonClosingStream(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
        public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(buffer);
    }
}
