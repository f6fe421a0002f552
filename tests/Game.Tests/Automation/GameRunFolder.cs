using System.Net;
using System.Net.Sockets;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>
/// A data folder for a whole run of the game whose in-process game server listens on a port of its own, so no
/// other run can answer in its place.
/// </summary>
internal static class GameRunFolder
{
    public static string Create(string parent, string name)
    {
        string data = Path.Combine(parent, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, BuildSettings.FileName), $$"""{"serverUrlLocal": "http://127.0.0.1:{{FreePort()}}"}""");
        return data;
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
