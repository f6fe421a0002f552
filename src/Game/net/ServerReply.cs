namespace SnakeGame;

/// <summary>
/// How one request to the game server ended. On success <see cref="Data"/> holds the payload; otherwise the HTTP
/// status (0 when nothing answered: refused, unreachable, timed out) and, when the server answered with a refusal
/// envelope, its code, so a caller can tell a failure that may pass from a refusal that will not.
/// </summary>
public readonly record struct ServerReply<T>(bool Ok, T? Data, int HttpStatus, int? RefusalCode)
{
    public static ServerReply<T> Success(T? data) => new(true, data, 200, null);

    /// <summary>No usable answer: nothing came, an HTTP error came, or a body that does not read.</summary>
    public static ServerReply<T> NoAnswer(int httpStatus) => new(false, default, httpStatus, null);

    /// <summary>The server read the request and said no, with this envelope code.</summary>
    public static ServerReply<T> Refused(int code, string? message = null) => new(false, default, 200, code) { Message = message };

    /// <summary>The server's own words with a refusal, meant for the player; null when it gave none.</summary>
    public string? Message { get; init; }
}
