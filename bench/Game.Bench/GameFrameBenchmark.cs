using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Engine.Prefs;
using Engine.Scene;
using SnakeGame;

namespace Game.Bench;

/// <summary>One logic frame of the started game (headless, loading screen up): time and bytes per frame in steady state.</summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 3, iterationCount: 10)]
public class GameFrameBenchmark
{
    private StartedGame _game = null!;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = GameBootstrap.Start(GameOptions.Parse(["--headless", "--seed", "1"]), new GamePlatform { Prefs = new MemoryPreferenceStore(), ConsoleLog = false });
        _world = _game.World;
        // Past start-up and the ad manager's delayed start.
        for (int i = 0; i < 300; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void Frame()
    {
        _world.Tick(1f / 60f);
        _world.Input.EndFrame();
    }
}
