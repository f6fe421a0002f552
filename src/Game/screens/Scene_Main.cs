namespace SnakeGame;

/// <summary>The main screen, which stays for the rest of the run (built with the game work).</summary>
public sealed class Scene_Main : SceneBase
{
    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = SceneName.Scene_Main;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Scene/Scene_Main";
}
