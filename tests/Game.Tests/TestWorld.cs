/*
 * Steps a world prepared with seed 1 by hand, a sixtieth of a second per frame, and captures what
 * it logs once the constructor has attached the sink.
 */
using Engine.Logging;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests;

/// <summary>A fresh run with in-memory preferences and no scene, its log captured.</summary>
internal sealed class TestWorld : IDisposable
{
    private readonly StartedGame _game;

    public TestWorld()
    {
        _game = TestGame.Prepare(seed: 1);
        World.Logs.Add(LogLines);
    }

    public World World => _game.World;
    public MemoryLogSink LogLines { get; } = new();

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Tick(1 / 60f);
            // Ends the input frame after the tick, so the tick still sees what a test pressed
            // beforehand.
            World.Input.EndFrame();
        }
    }

    public void Dispose() => _game.Dispose();
}
