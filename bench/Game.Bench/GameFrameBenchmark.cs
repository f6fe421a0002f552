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
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1, new MemoryPreferenceStore());
        EngineScenes.Load(_world, EngineScenes.Game);
        // Past start-up and the ad manager's delayed start.
        for (int i = 0; i < 300; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame()
    {
        _world.Tick(1f / 60f);
        _world.Input.EndFrame();
    }
}
