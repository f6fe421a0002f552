namespace Engine.Net;

/// <summary>
/// One HTTP request in flight. It completes on a worker thread; game code polls <see cref="IsDone"/> from a
/// routine on the main thread (yielding a frame at a time) and reads the result there, so no callback ever
/// touches game state from another thread.
/// </summary>
public sealed class HttpOperation
{
    private volatile bool _done;

    public required string Method { get; init; }
    public required string Url { get; init; }

    public bool IsDone => _done;

    /// <summary>The status code, or 0 when no answer came (refused, timed out, unreachable).</summary>
    public int StatusCode { get; private set; }

    public string Body { get; private set; } = "";

    /// <summary>Reply headers by name (case-insensitive); values of repeated headers joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; private set; } = new Dictionary<string, string>();

    /// <summary>Why no answer came, when none did.</summary>
    public string? Error { get; private set; }

    public bool TimedOut { get; private set; }

    internal void Complete(int status, string body, Dictionary<string, string> headers)
    {
        StatusCode = status;
        Body = body;
        Headers = headers;
        _done = true;
    }

    internal void Fail(string error, bool timedOut)
    {
        Error = error;
        TimedOut = timedOut;
        _done = true;
    }
}
