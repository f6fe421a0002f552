using SnakeGame.Protocol;
using SnakeGame.Server.Admin;
using SnakeGame.Server.Hosting;

namespace Server.Tests;

public sealed class CliOnSqlite(ServerFixture<Sqlite> f) : CliTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

public sealed class CliOnPostgres(ServerFixture<Postgres> f) : CliTests<Postgres>(f), IClassFixture<ServerFixture<Postgres>>;

/// <summary>The operator's withdrawal commands, on the database of a running server.</summary>
public abstract class CliTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    private async Task<(int Code, string Output, string Errors)> RunAsync(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = await ServerCli.RunAsync(args, output, errors, o =>
        {
            o.ReadEnvironment = false;
            f.Backend.Apply(o);
        });
        return (code, output.ToString(), errors.ToString());
    }

    [SkippableFact]
    public async Task Withdrawals_are_listed_and_approved_from_the_command_line()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var client = f.NewClient();
        await client.LoginAsync("cli-player");
        await client.UploadAsync("70.00");
        var record = (await client.CallAsync<WithDrawResponse>(HttpMethod.Put, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1, amount = 50 })).data!;

        var (code, output, _) = await RunAsync("withdrawals", "list", "--status", "0");
        Assert.Equal(0, code);
        Assert.Contains(output.Split('\n'), line => line.StartsWith($"{record.id}\t{record.user_id}\t50.00\tpending", StringComparison.Ordinal));

        Assert.Equal(0, (await RunAsync("withdrawals", "approve", record.id.ToString())).Code);
        Assert.Equal(1, (await RunAsync("withdrawals", "approve", record.id.ToString())).Code);
        Assert.Equal(1, (await RunAsync("withdrawals", "approve", "999999")).Code);
        Assert.Contains(record.id + "\t", (await RunAsync("withdrawals", "list", "--status", "1")).Output);
        Assert.DoesNotContain($"\n{record.id}\t", (await RunAsync("withdrawals", "list", "--status", "0")).Output);

        var paid = (await client.CallAsync<List<WithDrawResponse>>(HttpMethod.Post, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1 })).data!;
        Assert.Equal(1, Assert.Single(paid).status);
    }

    [SkippableTheory]
    [InlineData("withdrawals")]
    [InlineData("withdrawals", "approve", "x")]
    [InlineData("withdrawals", "list", "--status", "7")]
    [InlineData("--bogus")]
    [InlineData("serve", "now")]
    public async Task Bad_command_lines_exit_with_2(params string[] args)
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        Assert.Equal(2, (await RunAsync(args)).Code);
    }
}
