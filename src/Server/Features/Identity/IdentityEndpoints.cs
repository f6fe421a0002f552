using SnakeGame.Protocol;
using SnakeGame.Server.Http;

namespace SnakeGame.Server.Features.Identity;

/// <summary>The server's name and protocol, plain and open to everyone: how a game recognises its own server.</summary>
public static class IdentityEndpoints
{
    private static readonly ServerIdentity This = new() { service = ServerIdentity.ThisService, protocol = ServerIdentity.ThisProtocol };

    public static IEndpointRouteBuilder MapIdentity(this IEndpointRouteBuilder app)
    {
        app.MapClientGroup(enciphered: false, loggedIn: false).MapGet("/" + ApiRoutes.Identity, () => Reply.Ok(This, enciphered: false));
        return app;
    }
}
