namespace SnakeGame;

/// <summary>The screens; each is a component class of exactly this name.</summary>
public enum SceneName
{
    None = 0,
    Scene_Loading = 1,
    Scene_Main = 2,
    Scene_Puzzle = 3,
}
