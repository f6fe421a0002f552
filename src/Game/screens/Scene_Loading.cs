namespace SnakeGame;

/// <summary>The loading screen: logs in and fetches the server data behind a progress bar (built with the server work).</summary>
public sealed class Scene_Loading : SceneBase
{
    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = SceneName.Scene_Loading;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Scene/Scene_Loading";
}
