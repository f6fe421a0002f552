using Engine.Logging;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests;

/// <summary>A fresh world with in-memory preferences, the managers forgotten, and the log captured.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        GameStatics.ResetAll();
        World = new World(seed: 1);
        Log.AddSink(LogLines);
    }

    public World World { get; }
    public MemoryLogSink LogLines { get; } = new();

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Tick(1 / 60f);
            World.Input.EndFrame();
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        World.Dispose();
        GameStatics.ResetAll();
    }
}
