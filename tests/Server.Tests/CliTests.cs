/*
 * Runs the operator's commands through ServerCli.RunAsync against the database of a live server,
 * and checks the result from both sides: exit code and text of the command, then the record,
 * balance and ledger as the game client and the store show them. Except for the bad command lines,
 * a test first makes withdrawals over HTTP with WithdrawFiftyAsync and then settles or lists them
 * with RunAsync. The tests sit in a generic base class, and the two sealed classes run them on
 * Sqlite and Postgres. Tests of one class share a fixture and its database, so they log in under
 * their own device names and pick out their records by id.
 */
using System.Globalization;
using SnakeGame.Protocol;
using SnakeGame.Server.Admin;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Storage;

namespace Server.Tests;

public sealed class CliOnSqlite(ServerFixture<Sqlite> f) : CliTests<Sqlite>(f), IClassFixture<ServerFixture<Sqlite>>;

public sealed class CliOnPostgres(ServerFixture<Postgres> f) : CliTests<Postgres>(f), IClassFixture<ServerFixture<Postgres>>;

/// <summary>The operator's withdrawal commands, on the database of a running server.</summary>
public abstract class CliTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    /// <summary>
    /// Runs a command inside the test process with both writers captured. The tests expect code 0
    /// for a command carried out, 1 for a withdrawal already settled and 2 for a command line that
    /// is not accepted.
    /// </summary>
    private async Task<(int Code, string Output, string Errors)> RunAsync(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = await ServerCli.RunAsync(args, output, errors, o =>
        {
            o.ReadEnvironment = false;
            // Points the command at the fixture's database; without this it would not find the
            // withdrawals made through the server.
            f.Backend.Apply(o);
        });
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Leaves the device's account with the given balance less 50.00 and one new pending
    /// withdrawal. The upload states the whole balance and does not add to it, so it must be at
    /// least 50.00 and not below what the account already holds, or an assertion here fails.
    /// </summary>
    private static async Task<WithDrawResponse> WithdrawFiftyAsync(GameClient client, string device, string balance)
    {
        await client.LoginAsync(device);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync(balance)).code);
        var reply = await client.CallAsync<WithDrawResponse>(HttpMethod.Put, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1, amount = 50 });
        Assert.Equal(ReplyCodes.Success, reply.code);
        return reply.data!;
    }

    /// <summary>
    /// PUT on this route makes a withdrawal, while POST lists those of the logged-in account. The
    /// client must therefore still be logged in as the owner of the record.
    /// </summary>
    private static async Task<WithDrawResponse> RecordAsync(GameClient client, int id) =>
        Assert.Single((await client.CallAsync<List<WithDrawResponse>>(HttpMethod.Post, ApiRoutes.WithdrawCash, new WithDrawRequest { wd_type = 1 })).data!, w => w.id == id);

    /// <summary>
    /// Of 7000 fen, a withdrawal takes 5000 at once, so a paid one leaves 2000 and a refused one
    /// returns to 7000. Only the first command counts, and "approve" ends in the same status as
    /// "pay".
    /// </summary>
    public static TheoryData<string, string, string, int, long> Settlements => new()
    {
        // first command, second command, what the second says, the status kept, the balance kept (of 70.00, 50.00 withdrawn)
        { "pay", "pay", "already paid", WithdrawalStatus.Paid, 2000 },
        { "approve", "pay", "already paid", WithdrawalStatus.Paid, 2000 },
        { "pay", "refuse", "already paid", WithdrawalStatus.Paid, 2000 },
        { "refuse", "refuse", "already refused", WithdrawalStatus.Refused, 7000 },
        { "refuse", "pay", "already refused", WithdrawalStatus.Refused, 7000 },
        { "refuse", "approve", "already refused", WithdrawalStatus.Refused, 7000 },
    };

    [SkippableTheory]
    [MemberData(nameof(Settlements))]
    public async Task A_withdrawal_is_paid_or_refused_once_and_a_refusal_puts_its_amount_back(string first, string second, string secondSays, int status, long balanceFen)
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var client = f.NewClient();
        // Each row has its own pair of commands, so each gets a fresh account that starts from an
        // empty ledger.
        string device = $"cli-{first}-{second}";
        var record = await WithdrawFiftyAsync(client, device, "70.00");
        string id = record.id.ToString(CultureInfo.InvariantCulture);

        // Only a refusal is given a reason, since "pay" with --reason is a bad command line.
        var done = await RunAsync(first == "refuse" ? new[] { "withdrawals", first, id, "--reason", "payee unknown" } : new[] { "withdrawals", first, id });
        Assert.Equal(0, done.Code);
        var again = await RunAsync("withdrawals", second, id);
        Assert.Equal(1, again.Code);
        Assert.Contains(secondSays, again.Errors);

        // The game sees the record settled, with its finished time, and the balance at its next login.
        var seen = await RecordAsync(client, record.id);
        Assert.Equal(status, seen.status);
        Assert.True(seen.finished_ts >= record.apply_ts, "the finished time is not recorded");
        // The reply gives money in yuan while the store counts fen, hence the division: 2000 fen
        // is 20.00.
        Assert.Equal(balanceFen / 100.0, (await f.NewClient().LoginAsync(device)).money);
        var ledger = await f.Store.ListLedgerAsync(record.user_id);
        Assert.Equal(balanceFen, ledger[^1].NewFen);
        // A payment adds no ledger row, so the last one stays the withdrawal down to 2000. A
        // refusal appends a row from 2000 to 7000 that names the withdrawal.
        if (status == WithdrawalStatus.Refused)
            Assert.Equal((2000L, 7000L, LedgerReasons.WithdrawalRefused, (long?)record.id), (ledger[^1].OldFen, ledger[^1].NewFen, ledger[^1].Reason, ledger[^1].WithdrawalId));
        // Catches a second "refuse" that reports an error but still books another refund.
        Assert.Equal(status == WithdrawalStatus.Refused ? 1 : 0, ledger.Count(l => l.Reason == LedgerReasons.WithdrawalRefused));

        string word = WithdrawalStatus.Word(status);
        // The tab after the id keeps id 1 from also matching 12.
        var line = Assert.Single((await RunAsync("withdrawals", "list", "--status", status.ToString(CultureInfo.InvariantCulture))).Output.Split('\n'),
            l => l.StartsWith(id + "\t", StringComparison.Ordinal));
        Assert.StartsWith($"{id}\t{record.user_id}\t50.00\t{word}\t", line);
        Assert.EndsWith(status == WithdrawalStatus.Refused ? "\tpayee unknown" : "\t-", line.TrimEnd('\r'));
    }

    [SkippableFact]
    public async Task The_list_shows_each_status_in_words_and_filters_by_it()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var client = f.NewClient();
        var ids = new List<string>();
        // One device can do this three times because each withdrawal empties the account, and the
        // next upload of 50.00 raises it from zero again.
        for (int i = 0; i < 3; i++)
            ids.Add((await WithdrawFiftyAsync(client, "cli-list", "50.00")).id.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(0, (await RunAsync("withdrawals", "pay", ids[1])).Code);
        Assert.Equal(0, (await RunAsync("withdrawals", "refuse", ids[2])).Code);

        var statusOf = new Dictionary<string, string> { [ids[0]] = "pending", [ids[1]] = "paid", [ids[2]] = "refused" };
        string Status(string line) => line.Split('\t')[3];
        // Other tests may have left records in the same database, so only the lines of these three
        // ids are kept. The comparison also holds the list to the order in which the records were
        // made.
        var all = (await RunAsync("withdrawals", "list")).Output.Split('\n').Where(l => ids.Any(id => l.StartsWith(id + "\t", StringComparison.Ordinal))).ToList();
        Assert.Equal(ids.Select(id => statusOf[id]), all.Select(Status));
        foreach (var (filter, word) in new[] { ("0", "pending"), ("1", "paid"), ("2", "refused") })
        {
            // Skips the heading line and the empty piece that Split leaves after the last line
            // break.
            var listed = (await RunAsync("withdrawals", "list", "--status", filter)).Output.Split('\n').Skip(1).Where(l => l.Length > 0).ToList();
            Assert.All(listed, l => Assert.Equal(word, Status(l)));
            Assert.Contains(listed, l => l.StartsWith(ids.Single(id => statusOf[id] == word) + "\t", StringComparison.Ordinal));
        }
    }

    [SkippableFact]
    public async Task Operators_refusing_at_once_refund_the_amount_once()
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        using var client = f.NewClient();
        var record = await WithdrawFiftyAsync(client, "cli-race", "60.00");
        string id = record.id.ToString(CultureInfo.InvariantCulture);

        // Each run opens the database as a process of its own would; half refuse and half pay, all at once.
        var runs = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Task.Run(() => RunAsync("withdrawals", i % 2 == 0 ? "refuse" : "pay", id))));
        Assert.Equal(1, runs.Count(r => r.Code == 0));
        Assert.Equal(7, runs.Count(r => r.Code == 1));
        // Either command may win the race, so the checks below take their expected values from the
        // winner's own output.
        bool refused = runs.Single(r => r.Code == 0).Output.Contains("refused", StringComparison.Ordinal);

        Assert.Equal(refused ? WithdrawalStatus.Refused : WithdrawalStatus.Paid, (await RecordAsync(client, record.id)).status);
        // The account holds 1000 fen after the withdrawal: a payment leaves that, and a refusal
        // brings it back to 6000.
        Assert.Equal(refused ? 6000 : 1000, (await f.Store.GetAccountAsync(record.user_id))!.MoneyFen);
        Assert.Equal(refused ? 1 : 0, (await f.Store.ListLedgerAsync(record.user_id)).Count(l => l.Reason == LedgerReasons.WithdrawalRefused));

        // Refusals alone: the same, and the amount comes back once.
        var second = await WithdrawFiftyAsync(client, "cli-race", "60.00");
        // The upload has set the balance to 60.00 whichever command won above, so this is 1000
        // after the second withdrawal.
        long before = (await f.Store.GetAccountAsync(record.user_id))!.MoneyFen;
        var refusals = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Task.Run(() => RunAsync("withdrawals", "refuse", second.id.ToString(CultureInfo.InvariantCulture)))));
        // Sorted because any of the six may be the one that succeeds.
        Assert.Equal(new[] { 0, 1, 1, 1, 1, 1 }, refusals.Select(r => r.Code).Order());
        Assert.Equal(before + 5000, (await f.Store.GetAccountAsync(record.user_id))!.MoneyFen);
    }

    /// <summary>
    /// Each row must fail with 2 and not with 1, so a script can tell a mistyped command from a
    /// withdrawal already settled. Status 3 is the first value past the known 0 to 2.
    /// </summary>
    [SkippableTheory]
    [InlineData("withdrawals")]
    [InlineData("withdrawals", "approve", "x")]
    [InlineData("withdrawals", "refuse", "-1")]
    [InlineData("withdrawals", "refuse")]
    [InlineData("withdrawals", "refuse", "1", "--reason")]
    [InlineData("withdrawals", "refuse", "1", "--reason", "two\nlines")]
    [InlineData("withdrawals", "pay", "1", "--reason", "paid")]
    [InlineData("withdrawals", "list", "--status", "3")]
    [InlineData("withdrawals", "list", "--status", "7")]
    [InlineData("--bogus")]
    [InlineData("serve", "now")]
    public async Task Bad_command_lines_exit_with_2(params string[] args)
    {
        Skip.If(f.SkipReason is not null, f.SkipReason);
        Assert.Equal(2, (await RunAsync(args)).Code);
    }
}
