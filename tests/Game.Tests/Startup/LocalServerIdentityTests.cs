/*
 * Checks how the game decides what is listening on its local server port, and what it does with
 * the answer. The probe tests put something behind a loopback URL, either a raw TCP listener run
 * by Serve on a background task or a real StoppableServer, and compare the LocalAnswer that comes
 * back. The other tests take the step after it: a headless run whose configured port is occupied,
 * the wording of failed starts, and an embedded server that cannot use its data folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Logging;
using Game.Tests.Automation;
using SnakeCash;
using SnakeGame;

namespace Game.Tests.Startup;

/// <summary>The game uses a server already on its local port only when that server says it is this system's game server.</summary>
public class LocalServerIdentityTests
{
    /// <summary>
    /// Service name and protocol number both have to match: the fourth row has the right name with
    /// protocol 99 and is SomethingElse, while the last differs from it only in having protocol 1.
    /// A 200 status alone is not enough either, as the HTML row shows.
    /// </summary>
    public static TheoryData<string, string?, LocalAnswer> Answers => new()
    {
        // what listens, its raw HTTP reply to the identity route (null: it never answers), what the probe makes of it
        { "a file server", "HTTP/1.1 404 File not found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", LocalAnswer.SomethingElse },
        { "a program that never answers", null, LocalAnswer.SomethingElse },
        { "another service's envelope", Ok("{\"msg\":\"success\",\"code\":200,\"data\":{\"service\":\"other\",\"protocol\":1}}"), LocalAnswer.SomethingElse },
        { "a game server of another protocol", Ok("{\"msg\":\"success\",\"code\":200,\"data\":{\"service\":\"snake-cash-game-server\",\"protocol\":99}}"), LocalAnswer.SomethingElse },
        { "text that is not JSON", Ok("<html>hello</html>"), LocalAnswer.SomethingElse },
        { "this system's game server", Ok("{\"msg\":\"success\",\"code\":200,\"data\":{\"service\":\"snake-cash-game-server\",\"protocol\":1}}"), LocalAnswer.GameServer },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task The_probe_tells_the_game_server_from_anything_else(string what, string? reply, LocalAnswer expected)
    {
        // Port 0 lets the system pick a free port when the listener starts, so the real number can
        // be read from LocalEndpoint only after Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var serving = Serve(listener, reply);

        // A listener that answers gets time enough under a loaded machine; the silent one is waited for more briefly,
        // though long enough for its connection to be made on a loaded machine (700 ms once was not).
        var wait = reply is null ? TimeSpan.FromSeconds(2) : TimeSpan.FromSeconds(5);
        // Probe blocks until it has an answer or gives up, so it runs on a pool thread while the
        // test awaits it.
        var answer = await Task.Run(() => LocalServerProbe.Probe(new Uri($"http://127.0.0.1:{port}"), wait));

        Assert.True(expected == answer, $"{what}: {answer}");
        // Stopping comes before the await because only the stopped listener ends Serve's accept
        // loop; the other way round the test would wait forever.
        listener.Stop();
        await serving;
    }

    [Fact]
    public void Nothing_listening_is_nothing() =>
        Assert.Equal(LocalAnswer.Nothing, LocalServerProbe.Probe(new Uri($"http://127.0.0.1:{TestGame.FreePort()}")));

    /// <summary>
    /// Ties the hand-written envelope in Answers to the real server: if the server changed its
    /// service name or protocol and the probe did not, the table would still pass and this test
    /// would fail.
    /// </summary>
    [Fact]
    public async Task The_real_server_names_itself()
    {
        var dir = Directory.CreateTempSubdirectory("snake-identity-");
        var server = new StoppableServer(dir.FullName);
        try
        {
            server.Start();
            Assert.Equal(LocalAnswer.GameServer, await Task.Run(() => LocalServerProbe.Probe(new Uri(server.Url))));
        }
        finally
        {
            // Stopped before the delete, so the server is no longer working in the folder when it
            // is removed.
            server.Stop();
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task With_another_program_on_the_port_the_run_starts_its_own_server_on_a_free_port_and_plays_there()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var serving = Serve(listener, "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        var data = Directory.CreateTempSubdirectory("snake-squatted-");
        try
        {
            // The settings file in the data folder names the occupied port, so the 404 listener is
            // what the run finds at its configured address.
            File.WriteAllText(Path.Combine(data.FullName, BuildSettings.FileName), $"{{\"serverUrlLocal\":\"http://127.0.0.1:{port}\"}}");
            var log = new MemoryLogSink();
            var options = GameOptions.Parse(["--headless", "--frames", "240", "--data-dir", data.FullName]);
            using (var game = GameBootstrap.Start(options, new GamePlatform { LocalServer = new EmbeddedServer(), ConsoleLog = false }))
            {
                // The world is reachable only once Start has returned, so the sink is attached
                // here, ahead of the frames in which the login is logged.
                game.World.Logs.Add(log);
                game.Run();
                // The 404 listener cannot log anyone in, so this line shows that the run reached a
                // game server at some other address.
                Assert.Contains(log.Lines, l => l.Text.StartsWith("server: login of account", StringComparison.Ordinal));
            }
        }
        finally
        {
            listener.Stop();
            await serving;
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The cause is looked for inside the wrappers: the first row's IOException counts as a taken
    /// port because of the SocketException within it, while the third, with no inner exception, is
    /// put down to the data folder. The database row is wrapped twice and still reports only the
    /// innermost message, "Connection refused". A message's final full stop is dropped inside the
    /// brackets.
    /// </summary>
    public static TheoryData<string, Exception, string> Failures => new()
    {
        { "port taken", new IOException("Failed to bind", new SocketException((int)SocketError.AddressAlreadyInUse)), "the port 18080 is in use by another program" },
        { "PostgreSQL down", new AggregateException(new Npgsql.NpgsqlException("Failed to connect to 127.0.0.1:1", new SocketException((int)SocketError.ConnectionRefused))),
          "its PostgreSQL database cannot be reached (Connection refused)" },
        { "data folder a file", new IOException("The file '/d/server' already exists."), "its data folder /d/server cannot be used (The file '/d/server' already exists)" },
        { "data folder forbidden", new UnauthorizedAccessException("Access to the path '/d/server' is denied."), "its data folder /d/server cannot be used (Access to the path '/d/server' is denied)" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_start_is_a_few_words(string what, Exception failure, string expected) =>
        Assert.True(expected == ServerStartFailure.Describe(failure, 18080, "/d/server"), what);

    [Fact]
    public void A_server_that_cannot_start_is_one_error_line_and_the_run_goes_on_offline()
    {
        var data = Directory.CreateTempSubdirectory("snake-nostart-");
        try
        {
            // A plain file already holding the name "server" makes creating the folder of that
            // name fail, which gives a start failure that needs neither a taken port nor a
            // database.
            File.WriteAllText(Path.Combine(data.FullName, "server"), "a file where the server's folder belongs");
            using var run = new Engine.Scene.World(1);
            var log = new MemoryLogSink();
            run.Logs.Add(log);
            var settings = BuildSettings.Load(null);
            var request = new LocalServerRequest(ServerType.LOCAL, null, data.FullName,
                WithLocal(settings, $"http://127.0.0.1:{TestGame.FreePort()}"), run.Logs);

            // Null is the result for "no server": the failure is logged rather than thrown, which
            // lets the caller carry on offline.
            Assert.Null(new EmbeddedServer().StartIfNeeded(request));
            // Exactly one line at Warning or above may appear; lines of lower levels are ignored.
            var error = Assert.Single(log.Lines, l => l.Level >= LogLevel.Warning);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.Contains("the game server could not start at http://127.0.0.1:", error.Text);
            Assert.EndsWith("cannot be used (The file '" + Path.Combine(data.FullName, "server") + "' already exists); the game plays offline", error.Text);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Changes the settings object it is given and returns that same object, so the call fits
    /// inside an argument list.
    /// </summary>
    private static BuildSettings WithLocal(BuildSettings settings, string url)
    {
        settings.ServerUrlLocal = url;
        return settings;
    }

    /// <summary>
    /// The length is counted in bytes, 18 for "&lt;html&gt;hello&lt;/html&gt;". Serve sends the
    /// reply as ASCII, so the count matches what is sent only while the JSON is pure ASCII.
    /// </summary>
    private static string Ok(string json) =>
        $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(json)}\r\nConnection: close\r\n\r\n{json}";

    /// <summary>Answers each connection with the reply (or holds it open unanswered) until the listener stops.</summary>
    private static Task Serve(TcpListener listener, string? reply) => Task.Run(async () =>
    {
        // Clients that get no reply are kept here so that their connections stay open until the
        // finally block disposes them; the prober then sees silence, not a closed connection.
        var held = new List<TcpClient>();
        try
        {
            do
            {
                var client = await listener.AcceptTcpClientAsync();
                if (reply is null)
                {
                    held.Add(client);
                    continue;
                }
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    int read = await stream.ReadAsync(buffer);
                    // Zero bytes means the other side closed without sending a request, so there
                    // is nobody to answer and the loop accepts the next connection.
                    if (read == 0) continue;
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
                }
            } while (true);
        }
        // A stop between two accepts ends the loop as "not listening" rather than with the socket's own error.
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException or IOException or InvalidOperationException) { }
        finally
        {
            foreach (var c in held) c.Dispose();
        }
    });
}
