using Engine.Scene;

namespace SnakeGame;

/// <summary>Starts the chain of engine scenes: loads "Loading", which in turn loads "Game".</summary>
public sealed class StartGameScene : Component
{
    public void startLoading() => Invoke(() => EngineScenes.Load(World, EngineScenes.Loading), 0f);
}
