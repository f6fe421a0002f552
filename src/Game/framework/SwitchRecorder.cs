namespace SnakeGame;

/// <summary>One entry of the screen history: which screen was asked for, with which arguments.</summary>
public sealed class SwitchRecorder
{
    public SwitchRecorder(SceneName sceneType, object[] sceneArgs)
    {
        this.sceneType = sceneType;
        this.sceneArgs = sceneArgs;
    }

    public SceneName sceneType;
    public object[] sceneArgs;
}
