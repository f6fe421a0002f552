/*
 * Walks a failure down to its innermost exception and words it by the first case that fits: a
 * taken port, an Npgsql exception anywhere in the chain, a folder or SQLite error, else the bare
 * message. The order matters, since a lost PostgreSQL connection can have an IOException at its
 * root.
 */
using System.Net.Sockets;

namespace SnakeCash;

/// <summary>Turns why the in-process server did not start into a few words for the player's console, never a stack trace.</summary>
public static class ServerStartFailure
{
    public static string Describe(Exception failure, int port, string dataDir)
    {
        var root = Innermost(failure);
        if (root is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse } || root.Message.Contains("address already in use", StringComparison.OrdinalIgnoreCase))
            return $"the port {port} is in use by another program";
        if (IsPostgres(failure))
            return $"its PostgreSQL database cannot be reached ({root.Message})";
        if (root is UnauthorizedAccessException or IOException || root.GetType().Name == "SqliteException")
            return $"its data folder {dataDir} cannot be used ({root.Message.TrimEnd('.')})";
        // The caller continues the sentence after this text, so a closing full stop is cut.
        return root.Message.TrimEnd('.');
    }

    private static bool IsPostgres(Exception failure)
    {
        for (Exception? e = failure; e is not null; e = e.InnerException)
            if (e.GetType().FullName?.StartsWith("Npgsql.", StringComparison.Ordinal) == true) return true;
        return false;
    }

    private static Exception Innermost(Exception failure)
    {
        var e = failure;
        while (true)
        {
            // An aggregate of several errors goes on with its first, which is what InnerException
            // returns.
            if (e is AggregateException { InnerExceptions.Count: 1 } a) e = a.InnerExceptions[0];
            else if (e.InnerException is not null) e = e.InnerException;
            else return e;
        }
    }
}
