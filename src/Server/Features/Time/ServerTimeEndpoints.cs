/*
 * Maps one route that reads the registered TimeProvider on each request and answers Unix time in
 * whole seconds, so a server given its own clock reports that clock.
 */
using SnakeGame.Protocol;
using SnakeGame.Server.Http;

namespace SnakeGame.Server.Features.Time;

/// <summary>The server's clock, enciphered, open to everyone.</summary>
public static class ServerTimeEndpoints
{
    public static IEndpointRouteBuilder MapServerTime(this IEndpointRouteBuilder app)
    {
        app.MapClientGroup(enciphered: true, loggedIn: false).MapGet("/" + ApiRoutes.CommonData, (TimeProvider time) =>
            Reply.Ok(new ServerData { timestamp = (int)time.GetUtcNow().ToUnixTimeSeconds() }, enciphered: true));
        return app;
    }
}
