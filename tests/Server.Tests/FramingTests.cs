/*
 * Sends hand-written chunked requests to a running server and checks both the reply and the log
 * lines it causes. Broken bodies must come back as an enciphered bad-request envelope, while a
 * correctly framed login in two chunks must still succeed, which shows that chunking itself is
 * accepted. The requests go through RawHttp as literal text, because HttpClient does its own
 * framing and could not send these bodies. The abstract class holds the tests and the sealed class
 * binds them to a SQLite server.
 */
using System.Text;
using SnakeGame.Protocol;

namespace Server.Tests;

public sealed class FramingOnSqlite(ServerFixture<Sqlite> f) : FramingTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

/// <summary>
/// A body whose chunked framing is broken is the client's fault: HTTP 400 with the endpoint's envelope, and one
/// warning without a stack trace, never the error and stack of a server fault.
/// </summary>
public abstract class FramingTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    /// <summary>
    /// Both overflow cases use more than the 16 hexadecimal digits that fit in 64 bits. In the last
    /// case the size 3 covers "abc", so "XX" stands where the line end belongs.
    /// </summary>
    public static TheoryData<string, string, bool, string, int> Bodies => new()
    {
        // case, path, logged in, chunked body as sent, HTTP status
        { "a chunk size that overflows", ApiRoutes.Auth, false, "FFFFFFFFFFFFFFFFFF\r\nabc\r\n0\r\n\r\n", 400 },
        { "a chunk size that overflows, logged in", ApiRoutes.UserInfo, true, "123456789ABCDEF0123\r\nabc\r\n0\r\n\r\n", 400 },
        { "a chunk size that is not hexadecimal", ApiRoutes.Auth, false, "zz\r\nabc\r\n0\r\n\r\n", 400 },
        { "a chunk without its line end", ApiRoutes.Auth, false, "3\r\nabcXX0\r\n\r\n", 400 },
    };

    [SkippableTheory]
    [MemberData(nameof(Bodies))]
    public async Task Broken_framing_answers_400_with_a_warning_and_no_stack_trace(string scenario, string path, bool loggedIn, string body, int status)
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        // Stays empty for the login endpoint; otherwise it becomes a whole header line, with the
        // session cookie under the request header name the game uses.
        string cookie = "";
        if (loggedIn)
        {
            using var client = f.NewClient();
            await client.LoginAsync("framing-" + path.Length);
            cookie = $"Set-Cookie: {client.Cookie}\n";
        }
        // Counted after the login, so that only lines logged from the broken request onwards are
        // examined below.
        int before = f.Logs.Lines.Count;
        string method = path == ApiRoutes.Auth ? "POST" : "PUT";
        var answer = await RawHttp.SendAsync(f.Server.Url,
            $"{method} /{path} HTTP/1.1\nHost: 127.0.0.1\niv: {ServerFixture<TBackend>.Iv}\n{cookie}Transfer-Encoding: chunked\n", Encoding.ASCII.GetBytes(body));

        Assert.True(status == answer.Status, $"{scenario}: HTTP {answer.Status}");
        Assert.True(f.Cipher.TryDecipher(answer.Body, out string? json), $"{scenario}: {answer.Body}");
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<object>>(json, out var envelope));
        Assert.Equal(ReplyCodes.BadRequest, envelope.code);

        var lines = f.Logs.Lines.Skip(before).ToList();
        Assert.Contains(lines, l => l.StartsWith("Warning SnakeGame.Server.Faults: bad request", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("Error", StringComparison.Ordinal) || l.StartsWith("Critical", StringComparison.Ordinal));
        // .NET indents each stack frame as "   at ", so this text in a line would mean a trace was
        // logged.
        Assert.DoesNotContain(lines, l => l.Contains("   at ", StringComparison.Ordinal));
    }

    [SkippableFact]
    public async Task A_well_formed_chunked_login_still_logs_in()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        string record = f.Cipher.Encrypt(ProtocolJson.Serialize(new LoginRequest { platform = 0, openid = "chunked-device", device_id = "chunked-device" }));
        // Chunk sizes are hexadecimal: a record of 101 characters goes out as 32 (50) and 33 (51),
        // then the closing 0. Characters can be counted as bytes because the body is encoded as
        // ASCII.
        int half = record.Length / 2;
        string body = $"{half:X}\r\n{record[..half]}\r\n{record.Length - half:X}\r\n{record[half..]}\r\n0\r\n\r\n";
        var answer = await RawHttp.SendAsync(f.Server.Url,
            $"POST /{ApiRoutes.Auth} HTTP/1.1\nHost: 127.0.0.1\nTransfer-Encoding: chunked\n", Encoding.ASCII.GetBytes(body));
        Assert.Equal(200, answer.Status);
        Assert.Contains("Set-Cookie: sid=", answer.Headers);
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<LoginResponse>>(f.Cipher.Decipher(answer.Body), out var reply));
        Assert.Equal(ReplyCodes.Success, reply.code);
    }
}
