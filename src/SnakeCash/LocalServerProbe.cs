using System.Net.Sockets;
using System.Text.Json;
using SnakeGame.Protocol;

namespace SnakeCash;

/// <summary>What answers at the local server address: nothing, the game server of this system, or another program.</summary>
public enum LocalAnswer { Nothing, GameServer, SomethingElse }

/// <summary>
/// Asks the local address who it is before the game trusts it: anything may listen on a loopback port (a file
/// server, another program), and a game talking to it would sit on its loading screen. Only a server whose
/// identity route names this system's game server, at this protocol, counts as the game's.
/// </summary>
public static class LocalServerProbe
{
    public static LocalAnswer Probe(Uri baseUri, TimeSpan? timeout = null)
    {
        var wait = timeout ?? TimeSpan.FromSeconds(2);
        if (!Listens(baseUri, wait)) return LocalAnswer.Nothing;
        try
        {
            using var http = new System.Net.Http.HttpClient { Timeout = wait };
            var url = baseUri.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/" + ApiRoutes.Identity;
            using var reply = http.GetAsync(url).GetAwaiter().GetResult();
            if (!reply.IsSuccessStatusCode) return LocalAnswer.SomethingElse;
            var body = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
            var envelope = JsonSerializer.Deserialize<BaseModel<ServerIdentity>>(body, ProtocolJson.Options);
            return envelope is { code: ReplyCodes.Success, data: { service: ServerIdentity.ThisService, protocol: ServerIdentity.ThisProtocol } }
                ? LocalAnswer.GameServer
                : LocalAnswer.SomethingElse;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or JsonException or IOException or NotSupportedException)
        {
            // It listens but does not answer this question as the game server does.
            return LocalAnswer.SomethingElse;
        }
    }

    private static bool Listens(Uri uri, TimeSpan wait)
    {
        try
        {
            using var client = new TcpClient();
            // A refused connection answers at once; the wait only bounds a busy machine's scheduling (a loaded one
            // took over 300 ms to report a listener there, and the game would have taken the port for free).
            return client.ConnectAsync(uri.Host, uri.Port).Wait(wait) && client.Connected;
        }
        catch (Exception ex) when (ex is AggregateException or SocketException)
        {
            return false;
        }
    }
}
