using Engine.Logging;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The engine scenes of the game, built in code. "Game" holds the start-up object, the interface root
/// "Canvas", the background "BG", the camera and the light; "Loading" only chains on to "Game".
/// Loading a scene destroys every root that is not persistent, as the managers' holders are.
/// </summary>
public static class EngineScenes
{
    public const string Game = "Game";
    public const string Loading = "Loading";

    /// <summary>Settings the shipped "Game" scene gives its objects in the current run; the command line may change them.</summary>
    public static ServerType SceneServerType { get => S.ServerType; set => S.ServerType = value; }

    public static bool SceneIsTest { get => S.IsTest; set => S.IsTest = value; }

    /// <summary>One run's scene settings.</summary>
    internal sealed class SceneSettings
    {
        public ServerType ServerType = ServerType.LOCAL;
        public bool IsTest;
    }

    private static SceneSettings S => RunState.Of<SceneSettings>();

    public static void Load(World world, string name)
    {
        world.UnloadScene();
        switch (name)
        {
            case Game: GameSceneBuilder.Build(world, SceneServerType, SceneIsTest); break;
            case Loading: world.CreateNode("LoadingGameScene").AddComponent<LoadingGameScene>(); break;
            default: Log.Error($"there is no engine scene named '{name}'"); break;
        }
    }
}
