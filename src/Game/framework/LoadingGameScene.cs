using System.Collections;
using Engine.Scene;
using Engine.Scheduling;

namespace SnakeGame;

/// <summary>Placed in the "Loading" scene: loads "Game" and yields one frame.</summary>
public sealed class LoadingGameScene : Component
{
    protected override void OnStarted() => StartRoutine(LoadGame());

    private IEnumerator LoadGame()
    {
        var world = World;
        // Loading replaces this scene, so the switch waits for the end of the frame like an asynchronous load.
        Invoke(() => EngineScenes.Load(world, EngineScenes.Game), 0f);
        yield return Wait.NextFrame;
    }
}
