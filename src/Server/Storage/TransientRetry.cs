using System.Data.Common;
using Microsoft.Extensions.Logging.Abstractions;

namespace SnakeGame.Server.Storage;

/// <summary>
/// Tries a database operation again when it failed for a reason that passes: the database had no connection to
/// spare, a transaction lost a serialization or deadlock check, a connection broke, a SQLite file was busy. Only
/// work that surely did not commit is tried again (the store decides what that is), a bounded number of times with
/// a growing, jittered wait, each retry logged at warning level; then the error stands and the request fails.
/// </summary>
internal sealed class TransientRetry
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(2);

    private readonly Func<Exception, bool> _isTransient;
    private readonly int _retries;
    private readonly TimeSpan _firstWait;
    private readonly ILogger _log;

    public TransientRetry(Func<Exception, bool> isTransient, int retries, TimeSpan firstWait, ILogger? log)
    {
        _isTransient = isTransient;
        _retries = Math.Max(0, retries);
        _firstWait = firstWait < TimeSpan.Zero ? TimeSpan.Zero : firstWait;
        _log = log ?? NullLogger.Instance;
    }

    /// <summary>No retries: what a store made without settings does.</summary>
    public static TransientRetry None(Func<Exception, bool> isTransient) => new(isTransient, 0, TimeSpan.Zero, null);

    public async Task<T> RunAsync<T>(string operation, Func<Task<T>> work, CancellationToken ct)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return await work();
            }
            catch (Exception ex) when (attempt <= _retries && !ct.IsCancellationRequested && _isTransient(ex))
            {
                var wait = Wait(attempt);
                // The kind and code of the error only: a message can quote the values of the statement.
                _log.LogWarning("transient database error {Error} in {Operation}; retry {Retry} of {Retries} in {Wait:0} ms",
                    Describe(ex), operation, attempt, _retries, wait.TotalMilliseconds);
                await Task.Delay(wait, ct);
            }
        }
    }

    private TimeSpan Wait(int attempt)
    {
        double ms = _firstWait.TotalMilliseconds * Math.Pow(2, attempt - 1);
        // Jitter, so the processes and requests that failed together do not come back together.
        ms *= 0.5 + Random.Shared.NextDouble();
        return TimeSpan.FromMilliseconds(Math.Min(ms, LongestWait.TotalMilliseconds));
    }

    internal static string Describe(Exception ex) => ex switch
    {
        Npgsql.PostgresException pg => $"{pg.GetType().Name} {pg.SqlState}",
        Microsoft.Data.Sqlite.SqliteException sqlite => $"{sqlite.GetType().Name} {sqlite.SqliteErrorCode}",
        _ => ex.InnerException is { } inner ? $"{ex.GetType().Name} ({inner.GetType().Name})" : ex.GetType().Name,
    };
}

/// <summary>
/// A commit whose outcome the database never reported (the connection broke while committing): the work may have
/// been done, so it is never tried again; the request fails and the operator's ledger tells what happened.
/// </summary>
internal sealed class CommitOutcomeUnknownException(Exception inner)
    : DbException("the connection failed while committing; the transaction may or may not have been applied", inner);
