/*
 * Serves scripted HTTP replies to the tests from a background loop that starts in the constructor
 * and ends on Dispose. The loop takes one connection at a time, reads one whole request, records
 * it, and sends the next reply from the queue. The test thread shares the queue and the request
 * list with the loop, which locks each while changing it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Net;

/// <summary>A tiny HTTP server on loopback that answers each request with the next canned reply and keeps what it received.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers can run side by side; the number is
    /// known once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// A null entry stands for a server that does not answer: the connection is held for up to ten
    /// seconds and then closed without a reply.
    /// </summary>
    private readonly Queue<string?> _replies;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(params string?[] replies)
    {
        _replies = new Queue<string?>(replies);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(Loop);
    }

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";
    public List<string> Requests { get; } = new();

    /// <summary>Queues more replies, for replies that can only be made once the server's address is known.</summary>
    public void Answer(params string?[] replies)
    {
        lock (_replies)
            foreach (var reply in replies) _replies.Enqueue(reply);
    }

    /// <summary>A reply with a status, optional extra header lines and a body.</summary>
    public static string Reply(int status, string body, params string[] headers) =>
        $"HTTP/1.1 {status} X\r\n{string.Concat(headers.Select(h => h + "\r\n"))}Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    private async Task Loop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            using (client)
            {
                var stream = client.GetStream();
                var buffer = new byte[16384];
                var text = "";
                while (!text.Contains("\r\n\r\n")) text += Encoding.UTF8.GetString(buffer, 0, await stream.ReadAsync(buffer));
                // The name with its colon is 15 characters, so "Content-Length: 12" leaves 12.
                // Without the header the length is 0 and no body is awaited.
                int length = text.Split("\r\n").Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                    .Select(l => int.Parse(l[15..].Trim())).FirstOrDefault();
                // The length counts bytes, not characters, so the text is measured in UTF-8 again
                // after each read.
                while (Encoding.UTF8.GetByteCount(text[(text.IndexOf("\r\n\r\n") + 4)..]) < length)
                    text += Encoding.UTF8.GetString(buffer, 0, await stream.ReadAsync(buffer));
                // Recorded before the reply is sent, so a test may see a request whose answer the
                // game has yet to receive.
                lock (Requests) Requests.Add(text);
                string? reply;
                // Once the queue is empty, each further request gets a 404.
                lock (_replies) reply = _replies.Count > 0 ? _replies.Dequeue() : Reply(404, "");
                if (reply is null)
                {
                    try { await Task.Delay(10000, _stop.Token); } catch (OperationCanceledException) { }
                    continue;
                }
                await stream.WriteAsync(Encoding.UTF8.GetBytes(reply));
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
