/*
 * Runs one set of tests of the WeChat code exchange on both SQLite and PostgreSQL: the abstract
 * class holds the cases, and the two sealed classes choose the backend and have xUnit share one
 * server among their cases. Since that server's data is shared too, the cases log in with device
 * names of their own. A successful exchange is followed through to the login that binds the
 * account; a refused one must give its error code and no data.
 */
using SnakeGame.Protocol;

namespace Server.Tests;

public sealed class WeChatTokenOnSqlite(VerboseServer<Sqlite> f) : WeChatTokenTests<Sqlite>(f), IClassFixture<VerboseServer<Sqlite>>;

public sealed class WeChatTokenOnPostgres(VerboseServer<Postgres> f) : WeChatTokenTests<Postgres>(f), IClassFixture<VerboseServer<Postgres>>;

/// <summary>
/// The server exchanges the game's WeChat authorization codes with the application secret it alone holds (here the
/// sandbox's), so the token the binding needs comes from the server and the client never has the secret.
/// </summary>
public abstract class WeChatTokenTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    protected void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    [SkippableFact]
    public async Task A_code_becomes_a_token_that_binds_the_account_and_the_same_code_gives_the_same_player()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        await client.LoginAsync("wx-token-device-1");

        var token = await client.CallAsync<WxModel>(HttpMethod.Post, ApiRoutes.WeChatToken, new WxCodeRequest { code = "code-of-player-1" });
        Assert.Equal(ReplyCodes.Success, token.code);
        Assert.NotEmpty(token.data!.access_token);
        Assert.StartsWith("o", token.data.openid);
        // The field must arrive as an empty string; null would fail here as well.
        Assert.Equal("", token.data.refresh_token);

        // Only the openid has to repeat; the two access tokens are not compared.
        var again = await client.CallAsync<WxModel>(HttpMethod.Post, ApiRoutes.WeChatToken, new WxCodeRequest { code = "code-of-player-1" });
        Assert.Equal(token.data.openid, again.data!.openid);

        // The login repeats the device id used above, so the WeChat identity is bound to the
        // account that device already has.
        var bound = await client.CallAsync<LoginResponse>(HttpMethod.Post, ApiRoutes.Auth,
            new LoginRequest { platform = 1, openid = token.data.openid, token = token.data.access_token, device_id = "wx-token-device-1" });
        Assert.Equal((ReplyCodes.Success, 1), (bound.code, bound.data!.is_bind_wechat));
    }

    public static TheoryData<string, string?, bool, int> RefusedExchanges => new()
    {
        // description, code (null: no record at all), logged in, expected code
        { "no login cookie", "code-x", false, ReplyCodes.NotLoggedIn },
        { "empty code", "", true, ReplyCodes.BadRequest },
        { "code too long", new string('c', 257), true, ReplyCodes.BadRequest },
        { "control character in the code", "a\u0001b", true, ReplyCodes.BadRequest },
        { "no record", null, true, ReplyCodes.BadRequest },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedExchanges))]
    public async Task Refused_exchanges_answer_an_enciphered_error(string description, string? code, bool loggedIn, int expected)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        // The description's length sets the device name: 10, 13, 29 and 9 for the rows that log
        // in. A new row of equal length would share an account.
        if (loggedIn) await client.LoginAsync("wx-token-refused-" + description.Length);
        // A null code sends an empty body, while an empty code still sends a record, so the two
        // rows test different refusals.
        var reply = code is null
            ? await client.CallAsync<WxModel>(HttpMethod.Post, ApiRoutes.WeChatToken, rawBody: "")
            : await client.CallAsync<WxModel>(HttpMethod.Post, ApiRoutes.WeChatToken, new WxCodeRequest { code = code });
        Assert.Equal(expected, reply.code);
        Assert.Null(reply.data);
    }
}
