using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Game.Bench -- --filter '*'
// dotnet run -c Release --project bench/Game.Bench -- --check-heavy-level   (plays the heavy level for a minute and reports)
// dotnet run -c Release --project bench/Game.Bench -- --allocation-report   (exact bytes per logic frame, frame by frame)
if (args.Length == 1 && args[0] == "--allocation-report") return Game.Bench.AllocationReport.Run();
if (args.Length == 1 && args[0] == "--check-heavy-level")
{
    using var level = new Game.Bench.HeavyLevel();
    int frame = 0;
    for (; frame < 3600 && level.Playing; frame++)
    {
        level.Frame();
        if (Environment.GetEnvironmentVariable("HEAVY_TRACE") == "1" && frame % 10 == 0) Console.WriteLine($"{frame} {level.Game.snake!.Node.Position}");
    }
    Console.WriteLine($"frames played: {frame}");
    var head = level.Game.snake!.Node.Position;
    Console.WriteLine($"level {level.Level}: {level.PropsOnField} props, {level.Segments} segments, playing {level.Playing}, " +
        $"start {level.Game.isStart}, pause {level.Game.isPause}, dead {level.Game.snake.isDeath}, head {head}");
    return level.Playing ? 0 : 1;
}
BenchmarkSwitcher.FromAssembly(typeof(Game.Bench.EventQueueBenchmark).Assembly).Run(args);
return 0;
