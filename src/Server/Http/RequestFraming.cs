using Microsoft.AspNetCore.Connections;

namespace SnakeGame.Server.Http;

/// <summary>
/// A request body whose framing is broken (a chunk size that overflows, a bad chunk) is the client's fault. Kestrel
/// reports some of these as a plain <see cref="IOException"/>, which would pass for a fault of the server; reading
/// the body through this stream turns them into the bad request they are, answered 400 by the fault handler.
/// </summary>
public static class RequestFraming
{
    public static IApplicationBuilder UseRequestFramingErrors(this IApplicationBuilder app) =>
        app.Use((context, next) =>
        {
            context.Request.Body = new FramingErrorStream(context.Request.Body, context);
            return next(context);
        });

    /// <summary>Passes reads through; a broken framing surfaces as <see cref="BadHttpRequestException"/>.</summary>
    private sealed class FramingErrorStream(Stream inner, HttpContext context) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            try
            {
                return inner.Read(buffer, offset, count);
            }
            catch (IOException ex) when (IsFraming(ex))
            {
                throw Malformed(ex);
            }
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken ct = default)
        {
            try
            {
                return await inner.ReadAsync(buffer, ct);
            }
            catch (IOException ex) when (IsFraming(ex))
            {
                throw Malformed(ex);
            }
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken ct) =>
            ReadAsync(buffer.AsMemory(offset, count), ct).AsTask();

        // A client that went away is not a malformed request; it stays what it is.
        private bool IsFraming(IOException ex) =>
            ex is not ConnectionResetException && !context.RequestAborted.IsCancellationRequested;

        private static BadHttpRequestException Malformed(IOException ex) =>
            new("malformed request body: " + ex.Message, StatusCodes.Status400BadRequest, ex);

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
