namespace SnakeGame;

/// <summary>
/// The game-server transport. Start-up copies the configured environment into it; a base URL given on the
/// command line replaces the environment's. Requests come with the server work.
/// </summary>
public sealed class HttpClient : SingletonObject<HttpClient>
{
    public ServerType ServerType = ServerType.DEBUG;

    /// <summary>A base URL that replaces the one of <see cref="ServerType"/>; null keeps the environment's.</summary>
    public static string? BaseUrlOverride { get; set; }
}
