/*
 * Tests the endpoints that need no login, and how the server answers unknown paths, wrong methods
 * and oversized bodies. Expected content comes from the configuration files beside the test
 * assembly, read by Shipped and compared with what the server sends. Replies come in three forms,
 * and the helper chosen follows them: CallPlainAsync for a plain envelope, CallAsync for an
 * enciphered one, and SendAsync where the HTTP status or the raw text matters.
 */
using System.Net;
using SnakeGame.Protocol;

namespace Server.Tests;

/// <summary>
/// Uses the basic fixture, as nothing here depends on upload limits or on captured log lines.
/// </summary>
public sealed class CatalogOnSqlite(ServerFixture<Sqlite> f) : CatalogTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

public sealed class CatalogOnPostgres(ServerFixture<Postgres> f) : CatalogTests<Postgres>(f), IClassFixture<ServerFixture<Postgres>>;

/// <summary>The open endpoints: configuration, reward tables, server time, health, and what unknown requests get.</summary>
public abstract class CatalogTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    /// <summary>
    /// Reads from the build output, so the config/server files must be copied there with the tests;
    /// otherwise this throws.
    /// </summary>
    private static string Shipped(string file) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "config", "server", file));

    [SkippableFact]
    public async Task The_configuration_is_the_operators_file_in_a_plain_envelope()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var reply = await client.CallPlainAsync<ConfigInfo>(HttpMethod.Get, ApiRoutes.Config + "?app_version_code=100");
        Assert.Equal(ReplyCodes.Success, reply.code);
        // The file is read into the model and written out again before comparing, so its spacing
        // and layout do not matter.
        Assert.True(ProtocolJson.TryDeserialize<ConfigInfo>(Shipped("config-info.json"), out var expected));
        Assert.Equal(ProtocolJson.Serialize(expected), ProtocolJson.Serialize(reply.data));
        // Guards against a comparison of two equally empty models, which would agree without any
        // content.
        Assert.Equal(6, reply.data!.FaceValueCro.Count);
    }

    /// <summary>
    /// The word completes the path, so "one" asks for the numone table and must return the content
    /// of num-one.json.
    /// </summary>
    [SkippableTheory]
    [InlineData("one", "num-one.json")]
    [InlineData("two", "num-two.json")]
    [InlineData("three", "num-three.json")]
    [InlineData("four", "num-four.json")]
    public async Task Each_reward_table_travels_as_text_with_code_200(string word, string file)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var raw = await client.SendAsync(HttpMethod.Get, ApiRoutes.NumPrefix + word + "?app_version_code=103", null, headers: false);
        Assert.Equal(HttpStatusCode.OK, raw.Status);
        // The table is not wrapped in BaseModel: code and num stand side by side at the top level.
        Assert.True(ProtocolJson.TryDeserialize<NumInfo>(raw.Body, out var table));
        Assert.Equal(ReplyCodes.Success, table.code);
        Assert.True(ProtocolJson.TryDeserialize<NumInfo>(Shipped(file), out var expected));
        Assert.Equal(expected.num, table.num);
    }

    /// <summary>
    /// A version code must be a number and not negative; a table name outside the four known ones
    /// is NotFound. Only the code in the envelope is checked here, not the HTTP status.
    /// </summary>
    [SkippableTheory]
    [InlineData("api/snake/numfive", ReplyCodes.NotFound)]
    [InlineData("api/snake/config?app_version_code=abc", ReplyCodes.BadRequest)]
    [InlineData("api/snake/numone?app_version_code=-1", ReplyCodes.BadRequest)]
    public async Task Unknown_tables_and_bad_version_codes_get_an_envelope(string path, int code)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        Assert.Equal(code, (await client.CallPlainAsync<object>(HttpMethod.Get, path)).code);
    }

    [SkippableFact]
    public async Task The_server_time_is_now_enciphered()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        // Sent without a cookie, so it also shows that the time is open to clients that have not
        // logged in.
        var reply = await client.CallAsync<ServerData>(HttpMethod.Get, ApiRoutes.CommonData, cookie: false);
        Assert.Equal(ReplyCodes.Success, reply.code);
        // The value is in Unix seconds; one in milliseconds would fall far outside the range. A
        // minute either way absorbs a slow run.
        Assert.InRange(reply.data!.timestamp, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 60);
    }

    [SkippableTheory]
    [InlineData("health")]
    [InlineData("health/live")]
    public async Task Health_checks_answer_healthy(string path)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var raw = await client.SendAsync(HttpMethod.Get, path, null, headers: false);
        Assert.Equal(HttpStatusCode.OK, raw.Status);
        // The health reply is the bare word, with no envelope around it.
        Assert.Equal("Healthy", raw.Body);
    }

    /// <summary>
    /// Here the HTTP status and the envelope's code agree, unlike refused logins, which keep status
    /// 200. The second row is a known path with a wrong method, hence 405 and not 404.
    /// </summary>
    [SkippableTheory]
    [InlineData("GET", "lw/nothing", 404)]
    [InlineData("DELETE", "lw/auth", 405)]
    [InlineData("GET", "lw/score/rank", 404)]
    public async Task Unknown_paths_and_methods_answer_a_plain_envelope(string method, string path, int status)
    {
        SkipUnavailable();
        using var client = f.NewClient();
        var raw = await client.SendAsync(new HttpMethod(method), path, null, headers: false);
        Assert.Equal(status, (int)raw.Status);
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<object>>(raw.Body, out var model));
        Assert.Equal(status, model.code);
    }

    [SkippableFact]
    public async Task A_body_above_the_limit_is_refused_not_read()
    {
        SkipUnavailable();
        using var client = f.NewClient();
        // Logged in first, so that the refusal cannot be put down to a missing session.
        await client.LoginAsync("catalog-big-body");
        // The 40,000 characters go out as they are. The refusal still has to arrive as an
        // enciphered envelope, because CallAsync reads it as one.
        var reply = await client.CallAsync<SynResponse>(HttpMethod.Put, ApiRoutes.UserInfo, rawBody: new string('A', 40000));
        Assert.Equal(ReplyCodes.BadRequest, reply.code);
    }
}
