using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;

namespace Game.Bench;

/// <summary>One logic frame of the heaviest play (see <see cref="HeavyLevel"/>): time and bytes per frame in steady state.</summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 3, iterationCount: 10)]
public class LevelFrameBenchmark
{
    private HeavyLevel _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        _level = new HeavyLevel();
        Console.WriteLine($"// level {_level.Level}: {_level.PropsOnField} props on the field, snake of {_level.Segments} segments");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // A snake that died or left play would make the figure meaningless.
        if (!_level.Playing) throw new InvalidOperationException("the snake stopped playing during the benchmark");
        _level.Dispose();
    }

    [Benchmark]
    public void Frame() => _level.Frame();
}
