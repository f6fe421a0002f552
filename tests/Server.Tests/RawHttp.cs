/*
 * Sends one request over a plain TCP socket and takes the reply apart. SendAsync writes the
 * caller's head and body, reads until the server closes the connection, then splits the text at
 * the first blank line and passes a chunked body through Unchunk.
 */
using System.Net.Sockets;
using System.Text;

namespace Server.Tests;

/// <summary>Requests written byte for byte on a socket, for the framing no HTTP client would send.</summary>
public static class RawHttp
{
    public sealed record Answer(int Status, string Headers, string Body);

    public static async Task<Answer> SendAsync(string baseUrl, string head, byte[] body)
    {
        var uri = new Uri(baseUrl);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(uri.Host, uri.Port);
        await using var stream = tcp.GetStream();
        // The head must use bare \n and end with one, since the Connection header is appended
        // directly. No length is added: framing the body is up to the caller.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.Replace("\n", "\r\n") + "Connection: close\r\n\r\n"));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
        using var read = new MemoryStream();
        // Ends only when the server closes, which is why the head asks for Connection: close.
        await stream.CopyToAsync(read);
        string text = Encoding.UTF8.GetString(read.ToArray());
        int split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        string headers = split < 0 ? text : text[..split];
        string rest = split < 0 ? "" : text[(split + 4)..];
        int status = int.Parse(headers.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        bool chunked = headers.Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase);
        return new Answer(status, headers, chunked ? Unchunk(rest) : rest);
    }

    private static string Unchunk(string body)
    {
        var text = new StringBuilder();
        int at = 0;
        while (at < body.Length)
        {
            int end = body.IndexOf("\r\n", at, StringComparison.Ordinal);
            if (end < 0) break;
            int size = Convert.ToInt32(body[at..end], 16);
            if (size == 0) break;
            text.Append(body, end + 2, size);
            // Skips the size line, the data and both line ends: "5\r\nhello\r\n" at 0 has end 1,
            // so at becomes 1 + 2 + 5 + 2 = 10.
            at = end + 2 + size + 2;
        }
        return text.ToString();
    }
}
