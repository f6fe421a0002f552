namespace SnakeGame.Server.Http;

/// <summary>
/// The route groups the game client's own endpoints stand in. Every one is limited per client, since a client
/// can call them in a loop; whether replies travel enciphered and whether a login is needed is the feature's choice.
/// </summary>
public static class ClientRouteGroups
{
    /// <param name="enciphered">Replies, refusals included, are enciphered envelopes.</param>
    /// <param name="loggedIn">Requests without a known login cookie are refused before the endpoint runs.</param>
    public static RouteGroupBuilder MapClientGroup(this IEndpointRouteBuilder app, bool enciphered, bool loggedIn)
    {
        var group = app.MapGroup("");
        if (enciphered) group.WithEncipheredReplies();
        if (loggedIn) group.RequireSession();
        group.RequireRateLimiting(RateLimits.PerClient);
        return group;
    }
}
