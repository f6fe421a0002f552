/*
 * Checks the MD5 helper and the sign-in exchange of OtherHttpClient. The exchange runs against a
 * LoopbackServer: getToken sends a code, and the token and open id in the reply must come back in
 * a second, binding request. The log and an in-memory trace are then searched for the code and the
 * token.
 */
using System.Text.Json;
using Engine.Diagnostics;
using SnakeGame;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Net;

public class OtherHttpClientTests
{
    /// <summary>
    /// Each of the 16 digest bytes must give two digits. In the third row, four bytes of 00 and one
    /// of 07 would otherwise shrink to a digit each and leave 27.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("jk8ssl", "0000000018e6137ac2caab16074784a6")]   // leading zero bytes keep their digits
    public void Md5_digests_are_32_lowercase_digits(string text, string digest) =>
        Assert.Equal(digest, OtherRequest.Md5Sum(text));

    [Fact]
    public void The_game_server_exchanges_the_code_then_binds_the_account_and_no_credential_reaches_the_log_or_the_trace()
    {
        using var t = new TestWorld();
        var token = AesCbcUtil.Encrypt("{\"msg\":\"success\",\"code\":200,\"data\":{\"access_token\":\"TOKEN-abc123xyz\",\"openid\":\"wx-open-1\",\"errmsg\":\"ok\",\"expires_in\":7200}}");
        // The binding is answered with code 500, so the search below also covers what a refused
        // reply writes.
        using var game = new LoopbackServer(LoopbackServer.Reply(200, token), LoopbackServer.Reply(200, "{\"msg\":\"ok\",\"code\":500}"));
        using var trace = new MemoryStream();
        try
        {
            HttpClient.BaseUrlOverride = game.BaseUrl;
            Trace.Open(trace, t.World.Clock);
            ConfigMgr.Ins.Init();
            OtherHttpClient.Ins.getToken("CODE-secret-42");
            Eventually.Until(() => game.Requests.Count > 1, TimeSpan.FromSeconds(20), "the binding request at the game server", () => t.Tick());
            t.Tick(5);
        }
        finally
        {
            // Trace is static, so it is closed even when the wait fails. The stream's bytes can
            // still be read afterwards with ToArray.
            Trace.Close();
        }

        // Both went to the game server, enciphered: first the code, then the binding with the token and open id.
        string Body(string request) => AesCbcUtil.Decipher(request[(request.IndexOf("\r\n\r\n") + 4)..]);
        var exchange = game.Requests[0];
        Assert.StartsWith("POST /" + HttpManager.URL_WX_TOKEN + " ", exchange);
        Assert.Equal("{\"code\":\"CODE-secret-42\"}", Body(exchange));
        var request = JsonDocument.Parse(Body(game.Requests[1])).RootElement;
        Assert.Equal(("wx-open-1", "TOKEN-abc123xyz", 1), (request.GetProperty("openid").GetString(), request.GetProperty("token").GetString(), request.GetProperty("platform").GetInt32()));

        var written = string.Join("\n", t.LogLines.Lines.Select(l => l.Text)) + System.Text.Encoding.UTF8.GetString(trace.ToArray());
        foreach (var secret in new[] { "TOKEN-abc123xyz", "CODE-secret-42" })
            Assert.DoesNotContain(secret, written);
        // Shows that replies were written out at all; without it, an empty log would pass the
        // search above.
        Assert.Contains("返回值:", written);
    }
}
