using Engine.Scene;
using Game.Tests.Net;
using SnakeGame;

namespace Game.Tests.Startup;

/// <summary>
/// A run in real time starts its in-process server beside its first frames: the frames do not wait for it, its
/// requests do, and they go where it ended up listening.
/// </summary>
public class LocalServerBesideFramesTests : LoopbackGameServer
{
    /// <summary>Takes its time to start, then says the server listens at the test's own server (another port).</summary>
    private sealed class SlowStarter(string url) : ILocalServerStarter
    {
        public long FramesWhenStarted = -1;

        public IDisposable? StartIfNeeded(LocalServerRequest request)
        {
            Thread.Sleep(700);
            FramesWhenStarted = World.Current?.Clock.FrameCount ?? -1;
            return new Started(url);
        }
    }

    private sealed class Started(string url) : IRunningLocalServer
    {
        public string Url => url;
        public void Dispose() { }
    }

    [Fact]
    public void Frames_go_on_while_the_server_starts_and_the_login_waits_for_it_and_finds_it_where_it_listens()
    {
        var data = Directory.CreateTempSubdirectory("snake-beside-");
        try
        {
            File.WriteAllText(Path.Combine(data.FullName, BuildSettings.FileName), $"{{\"serverUrlLocal\":\"http://127.0.0.1:{TestGame.FreePort()}\"}}");
            var starter = new SlowStarter(ServerUrl);
            // Six seconds of frames: the login follows the server's start by a few requests, which a loaded machine slows.
            var options = GameOptions.Parse(["--headless", "--realtime", "--frames", "360", "--data-dir", data.FullName]);
            using var game = GameBootstrap.Start(options, new GamePlatform { LocalServer = starter, ConsoleLog = false, Prefs = new Engine.Prefs.MemoryPreferenceStore() });

            game.Run();

            Assert.True(starter.FramesWhenStarted > 10, $"the first frames waited for the server ({starter.FramesWhenStarted} frames when it started)");
            Assert.True(HttpDataManager.getUser().user_id > 0, "the login did not reach the server where it listens");
            Assert.Equal(ServerUrl, SnakeGame.HttpClient.BaseUrlOverride);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
