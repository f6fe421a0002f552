/*
 * Drops the fixture's Postgres database under a running server and checks what clients then see.
 * The test logs in while storage still works, removes the database over a separate admin
 * connection, then sends one enciphered upload and one plain health request.
 */
using System.Net;
using Npgsql;
using SnakeGame.Protocol;

namespace Server.Tests;

/// <summary>The database goes away under a running server: requests fail with an envelope, health reports it.</summary>
public sealed class FaultOnPostgres(ServerFixture<Postgres> f) : IClassFixture<ServerFixture<Postgres>>
{
    [SkippableFact]
    public async Task A_lost_database_answers_a_server_error_envelope_and_unhealthy()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var client = f.NewClient();
        await client.LoginAsync("fault-player");

        // The name comes from the server's own connection string, but the drop runs over another
        // connection, since Postgres refuses to drop the database a session is connected to.
        var database = new NpgsqlConnectionStringBuilder(f.Backend.ConnectionString).Database;
        await using (var admin = new NpgsqlConnection(Environment.GetEnvironmentVariable(Postgres.Variable)))
        {
            await admin.OpenAsync();
            await using var cmd = admin.CreateCommand();
            // FORCE ends the sessions still open on the database; without it they would make the
            // drop fail.
            cmd.CommandText = $"DROP DATABASE {database} WITH (FORCE)";
            await cmd.ExecuteNonQueryAsync();
        }

        var raw = await client.SendAsync(HttpMethod.Put, ApiRoutes.UserInfo,
            f.Cipher.Encrypt(ProtocolJson.Serialize(new SynRequest { money = "1.00" })));
        Assert.Equal(HttpStatusCode.InternalServerError, raw.Status);
        Assert.True(f.Cipher.TryDecipher(raw.Body, out string? json));
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<object>>(json, out var envelope));
        Assert.Equal(ReplyCodes.ServerError, envelope.code);
        Assert.DoesNotContain("Npgsql", json);

        var health = await client.SendAsync(HttpMethod.Get, "health", null, headers: false);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, health.Status);
        Assert.Equal("Unhealthy", health.Body);
    }
}
