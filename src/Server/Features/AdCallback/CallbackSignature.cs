using System.Security.Cryptography;
using System.Text;

namespace SnakeGame.Server.Features.AdCallback;

/// <summary>
/// The signature of the ad network's callback: the lower-case hexadecimal HMAC-SHA256, under the shared callback
/// secret, of the UTF-8 query text that comes before it (everything between "?" and "&amp;signature="), so the
/// parameters are checked exactly as they travelled. The signature is the query's last parameter.
/// </summary>
public static class CallbackSignature
{
    public const string Parameter = "signature";

    private const string Separator = "&" + Parameter + "=";

    public static string Sign(string secret, string signedQuery) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(signedQuery)));

    /// <summary>The query with its signature appended, as the network sends it.</summary>
    public static string SignedQuery(string secret, string query) => query + Separator + Sign(secret, query);

    /// <summary>
    /// Whether <paramref name="rawQuery"/> (as received, with or without its "?") ends in a valid signature of what
    /// precedes it; <paramref name="signedPart"/> is that part. The comparison takes the same time wherever the
    /// signatures differ.
    /// </summary>
    public static bool Verify(string secret, string rawQuery, out string signedPart)
    {
        signedPart = "";
        string query = rawQuery.StartsWith('?') ? rawQuery[1..] : rawQuery;
        int at = query.LastIndexOf(Separator, StringComparison.Ordinal);
        if (at <= 0 || secret.Length == 0) return false;
        signedPart = query[..at];
        string given = query[(at + Separator.Length)..];
        byte[] expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(signedPart));
        byte[] actual;
        try
        {
            actual = Convert.FromHexString(given);
        }
        catch (FormatException)
        {
            return false;
        }
        return CryptographicOperations.FixedTimeEquals(expected, actual);
    }
}
