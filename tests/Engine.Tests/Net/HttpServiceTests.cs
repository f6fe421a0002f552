/*
 * Tests HttpService over real sockets on the loopback address. Each networked test takes a port
 * from a listener, passes it to Send and waits in WaitFor, since status, body and error are read
 * only once the operation reports IsDone. Serve plays the other end: a background task takes one
 * client, reads its whole request, then replies or stays silent, and hands the request text back
 * for inspection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Net;

namespace Engine.Tests.Net;

public class HttpServiceTests
{
    /// <summary>A one-shot server on loopback: reads one request and answers it with <paramref name="reply"/> (or never, when null).</summary>
    private static (int Port, Task<string> Request) Serve(string? reply)
    {
        // Port 0 lets the system pick a free port, which can be read back only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var request = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[8192];
            var text = new StringBuilder();
            // One read may bring part of the head, or the head with some of the body, so text is
            // gathered until the blank line shows up.
            while (!text.ToString().Contains("\r\n\r\n"))
                text.Append(Encoding.UTF8.GetString(buffer, 0, await stream.ReadAsync(buffer)));
            var head = text.ToString();
            // "Content-Length:" is 15 characters long, so the rest of the line is the number.
            // Without that header the result is 0 and the body loop below does not run.
            int length = head.Split("\r\n").Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                .Select(l => int.Parse(l[15..].Trim())).FirstOrDefault();
            // The header counts bytes, not characters, hence GetByteCount; the 4 skips the blank
            // line's own \r\n\r\n. The body {"a":1} needs 7.
            while (Encoding.UTF8.GetByteCount(head[(head.IndexOf("\r\n\r\n") + 4)..]) < length)
                head += Encoding.UTF8.GetString(buffer, 0, await stream.ReadAsync(buffer));
            // Five seconds of silence outlasts the 400 ms client limit in the timeout test, so the
            // client gives up first.
            if (reply is null) await Task.Delay(5000);
            else await stream.WriteAsync(Encoding.UTF8.GetBytes(reply));
            listener.Stop();
            return head;
        });
        return (port, request);
    }

    private static void WaitFor(HttpOperation op) =>
        Eventually.Until(() => op.IsDone, TimeSpan.FromSeconds(20), "the request to finish");

    [Fact]
    public async Task A_post_carries_its_body_and_headers_as_given_and_the_reply_comes_back_whole()
    {
        var (port, request) = Serve("HTTP/1.1 200 OK\r\nSet-Cookie: sid=abc\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello");
        using var http = new HttpService(TimeSpan.FromSeconds(5));
        var op = http.Send("POST", $"http://127.0.0.1:{port}/lw/auth", "{\"a\":1}",
            new[] { new KeyValuePair<string, string>("iv", "1234"), new KeyValuePair<string, string>("Set-Cookie", "sid=old") });
        WaitFor(op);

        // The reply spells the header Set-Cookie, so this lookup also needs header names to match
        // whatever their case.
        Assert.Equal((200, "hello", "sid=abc"), (op.StatusCode, op.Body, op.Headers["set-cookie"]));
        var seen = await request;
        Assert.StartsWith("POST /lw/auth HTTP/1.1", seen);
        Assert.Contains("iv: 1234", seen);
        Assert.Contains("Set-Cookie: sid=old", seen);
        Assert.EndsWith("{\"a\":1}", seen);
    }

    [Fact]
    public void A_refused_connection_fails_without_a_status()
    {
        // Binding and then releasing a port gives an address where nothing listens, so the
        // connection is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var http = new HttpService(TimeSpan.FromSeconds(5));
        var op = http.Send("GET", $"http://127.0.0.1:{port}/x");
        WaitFor(op);
        Assert.Equal(0, op.StatusCode);
        Assert.False(op.TimedOut);
        Assert.NotNull(op.Error);
    }

    [Fact]
    public void A_server_that_never_answers_ends_as_a_timeout()
    {
        var (port, _) = Serve(reply: null);
        using var http = new HttpService(TimeSpan.FromMilliseconds(400));
        var op = http.Send("GET", $"http://127.0.0.1:{port}/slow");
        WaitFor(op);
        Assert.True(op.TimedOut);
        Assert.Equal(0, op.StatusCode);
    }

    [Fact]
    public void A_malformed_address_fails_at_once()
    {
        using var http = new HttpService(TimeSpan.FromSeconds(1));
        var op = http.Send("GET", "not a url");
        // There is no WaitFor here: the operation must already be done when Send returns.
        Assert.True(op.IsDone);
        Assert.Contains("bad address", op.Error);
    }
}
