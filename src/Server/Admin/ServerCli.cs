/*
 * Turns the argument array into one ServerOptions and a list of plain words, then picks the
 * command by matching those words. Options and words may be mixed in any order, because the
 * command is chosen only once every argument has been read. Serving starts a server and waits for
 * its shutdown; the withdrawal commands open the same configured database through an application
 * that is built but never started, and act on the store directly. Results travel back as exit
 * codes, normal text goes to the output writer and complaints go to the error writer.
 */
using System.Globalization;
using SnakeGame.Server.Features.Withdraw;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Admin;

/// <summary>
/// The server's command line:
/// <code>
/// run [--urls URL[;URL]] [--data-dir DIR] [--db POSTGRES] [--config-dir DIR] [--sandbox] [--environment NAME] [--Section:Key=value ...]
/// withdrawals list [--status 0|1|2] [--data-dir DIR] [--db POSTGRES]
/// withdrawals pay ID [--data-dir DIR] [--db POSTGRES]        (also: approve ID)
/// withdrawals refuse ID [--reason TEXT] [--data-dir DIR] [--db POSTGRES]
/// </code>
/// A withdrawal's status: 0 pending, 1 paid, 2 refused (its amount back on the balance).
/// Exit codes: 0 done, 1 the operation failed, 2 a bad command line.
/// </summary>
public static class ServerCli
{
    /// <summary>
    /// Goes to the output writer with exit code 0 for --help, and to the error writer with exit
    /// code 2 for an unknown option or command. It is plain text, so a new case in the option
    /// switch has to be added here by hand.
    /// </summary>
    public const string Usage =
        """
        usage:
          SnakeGame.Server [run] [--urls URL[;URL]] [--data-dir DIR] [--db POSTGRES] [--config-dir DIR] [--sandbox]
                           [--environment NAME] [--Section:Key=value ...]
          SnakeGame.Server withdrawals list [--status 0|1|2] [--data-dir DIR] [--db POSTGRES]
          SnakeGame.Server withdrawals pay ID [--data-dir DIR] [--db POSTGRES]      (approve ID is the same)
          SnakeGame.Server withdrawals refuse ID [--reason TEXT] [--data-dir DIR] [--db POSTGRES]
        status: 0 pending, 1 paid, 2 refused (the amount is back on the player's balance)
        """;

    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors, Action<ServerOptions>? adjust = null)
    {
        var words = new List<string>();
        // As any ASP.NET Core process: --environment, else ASPNETCORE_ENVIRONMENT, else DOTNET_ENVIRONMENT, else Production.
        var options = new ServerOptions { HandleProcessSignals = true, EnvironmentName = EnvironmentFromVariables(Environment.GetEnvironmentVariable) };
        int? status = null;
        string reason = "";
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Advances the loop's own index, so the value is not read again as an argument: for
            // --db X list, i moves from 0 to 1 here and the loop goes on at list. On null the
            // error is already written, and the callers just return 2.
            string? Value()
            {
                if (i + 1 < args.Length) return args[++i];
                errors.WriteLine($"{arg} needs a value");
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    return 0;
                case "--urls":
                    if (Value() is not { } urls) return 2;
                    // Adds to the list, so a repeated --urls accumulates, while for the
                    // single-valued options the last one wins. Empty pieces are dropped: "a; ;b"
                    // gives a and b.
                    options.Urls.AddRange(urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                    break;
                case "--data-dir":
                    if (Value() is not { } dir) return 2;
                    options.DataDir = dir;
                    break;
                case "--db":
                    if (Value() is not { } db) return 2;
                    options.PostgresConnectionString = db;
                    break;
                case "--config-dir":
                    if (Value() is not { } configDir) return 2;
                    options.ConfigDir = configDir;
                    break;
                case "--environment":
                    if (Value() is not { } environment) return 2;
                    options.EnvironmentName = environment;
                    break;
                case "--sandbox":
                    options.Sandbox = true;
                    break;
                case "--status":
                    if (Value() is not { } s) return 2;
                    if (s is not ("0" or "1" or "2"))
                    {
                        errors.WriteLine("--status takes 0 (pending), 1 (paid) or 2 (refused)");
                        return 2;
                    }
                    // The check above leaves exactly one digit, so subtracting the character '0'
                    // gives its number: '2' becomes 2. Without --status the value stays null, and
                    // only the list command uses it.
                    status = s[0] - '0';
                    break;
                case "--reason":
                    if (Value() is not { } r) return 2;
                    if (!Numbers.IsCleanText(r, 200))
                    {
                        errors.WriteLine("--reason takes one line of at most 200 characters");
                        return 2;
                    }
                    reason = r;
                    break;
                default:
                    if (arg.StartsWith("--", StringComparison.Ordinal) && arg.Contains(':'))
                    {
                        // --Section:Key=value or --Section:Key value: any single setting.
                        string setting = arg[2..];
                        // Splits at the first '=', so the value may itself contain one: --A:B=c=d
                        // stores "c=d" under "A:B". With no '=' the index is -1 and the next
                        // argument is taken as the value.
                        int eq = setting.IndexOf('=');
                        if (eq > 0) options.Settings[setting[..eq]] = setting[(eq + 1)..];
                        else if (Value() is { } v) options.Settings[setting] = v;
                        else return 2;
                    }
                    else if (arg.StartsWith('-'))
                    {
                        // A single dash lands here too, so "-5" is refused as an option and never
                        // reaches a command as an id.
                        errors.WriteLine($"unknown option {arg}");
                        errors.WriteLine(Usage);
                        return 2;
                    }
                    else words.Add(arg);
                    break;
            }
        }
        // Runs after parsing and before any command, so what the caller changes here wins over the
        // command line.
        adjust?.Invoke(options);

        try
        {
            // The patterns match the whole list, so a missing id or an extra word falls to
            // BadCommand. The awaits must stay inside the try, or failures of the asynchronous
            // work would get past the catch below.
            return words switch
            {
                [] or ["run"] => await ServeAsync(options),
                ["withdrawals", "list"] => await ListAsync(options, status, output),
                ["withdrawals", "pay" or "approve", var id] => await SettleAsync(options, id, refuse: false, reason, output, errors),
                ["withdrawals", "refuse", var id] => await SettleAsync(options, id, refuse: true, reason, output, errors),
                _ => BadCommand(errors),
            };
        }
        catch (InvalidOperationException ex)
        {
            // Only this exception type becomes a one-line message and exit code 1; other types
            // pass on to the caller.
            errors.WriteLine(ex.Message);
            return 1;
        }
    }

    internal static string EnvironmentFromVariables(Func<string, string?> variable)
    {
        // The first variable with text wins and an empty one counts as unset: "" in the first and
        // "Staging" in the second gives "Staging".
        foreach (string name in new[] { "ASPNETCORE_ENVIRONMENT", "DOTNET_ENVIRONMENT" })
            if (variable(name) is { Length: > 0 } value) return value.Trim();
        return "Production";
    }

    private static int BadCommand(TextWriter errors)
    {
        errors.WriteLine(Usage);
        return 2;
    }

    private static async Task<int> ServeAsync(ServerOptions options)
    {
        // Disposal happens after the wait ends, so the exit code is returned only once the server
        // has been shut down and released.
        await using var server = await GameServer.StartAsync(options);
        await server.WaitForShutdownAsync();
        return 0;
    }

    private static async Task<int> ListAsync(ServerOptions options, int? status, TextWriter output)
    {
        var (app, store) = await OpenStoreAsync(options);
        // Declares a real variable named _, which keeps the application, and the services it owns,
        // alive until the method ends, then disposes it even after an exception.
        await using var _ = app;
        var rows = await store.ListAllWithdrawalsAsync(status, 10000);
        // Eight tab-separated columns that must stay in step with the row below. Empty texts print
        // as "-", and so does a finish time of 0, which would otherwise read as 1970.
        output.WriteLine("id\taccount\tamount\tstatus\tapplied (UTC)\tfinished (UTC)\tpayee\tnote");
        foreach (var w in rows)
            output.WriteLine(string.Join('\t',
                w.Id.ToString(CultureInfo.InvariantCulture), w.AccountId.ToString(CultureInfo.InvariantCulture), Numbers.FormatYuan(w.AmountFen),
                WithdrawalStatus.Word(w.Status), Stamp(w.ApplyTime), w.FinishedTime == 0 ? "-" : Stamp(w.FinishedTime),
                w.Account.Length == 0 ? "-" : w.Account, w.Note.Length == 0 ? "-" : w.Note));
        return 0;
    }

    /// <summary>Pays or refuses a pending withdrawal; one already paid or refused stays as it is (exit code 1).</summary>
    private static async Task<int> SettleAsync(ServerOptions options, string idText, bool refuse, string reason, TextWriter output, TextWriter errors)
    {
        // NumberStyles.None takes digits only, so "+12", " 12" and "1,000" fail, as does a number
        // too large for a long. This and the reason check come before the database is opened.
        if (!long.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out long id))
        {
            errors.WriteLine($"'{idText}' is not a withdrawal id");
            return 2;
        }
        if (!refuse && reason.Length > 0)
        {
            errors.WriteLine("--reason goes with refuse only");
            return 2;
        }
        var (app, store) = await OpenStoreAsync(options);
        await using var _ = app;
        // Unix seconds, the unit Stamp reads back, from the clock in the options when one is set.
        long now = (options.TimeProvider ?? TimeProvider.System).GetUtcNow().ToUnixTimeSeconds();
        var result = refuse ? await store.RefuseWithdrawalAsync(id, reason, now) : await store.PayWithdrawalAsync(id, now);
        switch (result)
        {
            case SettleResult.Settled:
                output.WriteLine(refuse ? $"withdrawal {id} refused, its amount is back on the balance" : $"withdrawal {id} marked paid");
                return 0;
            case SettleResult.AlreadyPaid:
                errors.WriteLine($"withdrawal {id} was already paid; nothing changed");
                return 1;
            case SettleResult.AlreadyRefused:
                errors.WriteLine($"withdrawal {id} was already refused and refunded; nothing changed");
                return 1;
            default:
                errors.WriteLine($"no withdrawal {id}");
                return 1;
        }
    }

    /// <summary>The configured database's store, migrated, inside an application that is built but not started.</summary>
    private static async Task<(WebApplication App, IGameStore Store)> OpenStoreAsync(ServerOptions options)
    {
        // Overwrites the caller's options in place, including the signal handling RunAsync
        // switched on, and must come before Build, which is given them. The caller owns the
        // returned application and has to dispose it.
        options.ConsoleLogs = false;
        options.HandleProcessSignals = false;
        var app = GameServer.Build(options);
        var store = app.Services.GetRequiredService<IGameStore>();
        await store.MigrateAsync();
        return (app, store);
    }

    /// <summary>
    /// Takes Unix seconds and prints UTC whatever the machine's zone or culture: 86400 gives
    /// "1970-01-02 00:00:00".
    /// </summary>
    private static string Stamp(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
