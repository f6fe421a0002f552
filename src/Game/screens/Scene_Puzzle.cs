using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The link-cell puzzle's screen, opened from the main screen's menu: the board (<see cref="Scene_Game"/>, on
/// the skin's "grid"), the level title and a back button to the main screen. Built fresh at each opening; the
/// board starts from the puzzle's saved level.
/// </summary>
public sealed class Scene_Puzzle : SceneBase
{
    public const string SkinPath = "Scene/Scene_Puzzle";

    /// <summary>The board's back button (Esc presses it too).</summary>
    public const string BackControl = "Btn_Back";

    public Scene_Game? board;
    public Text? txt_level;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = SceneName.Scene_Puzzle;
    }

    public override void OnInitSkinFront() => mainSkinPath = SkinPath;

    public override void OnInit(object[] sceneArgs)
    {
        base.OnInit(sceneArgs);
        txt_level = ComponentEx.SeachTrs<Text>(Node, "txt_puzzle_level");
        var grid = ComponentEx.SeachTrs(Node, "grid");
        if (grid is not null) board = grid.GetComponent<Scene_Game>() ?? grid.AddComponent<Scene_Game>();
        if (board is not null) board.LevelCreated += ShowLevel;
    }

    private void ShowLevel(int level)
    {
        if (txt_level is not null) txt_level.Value = "第" + level.ToString(CultureInfo.InvariantCulture) + "关";
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (target.Name == BackControl) SceneMgr.GetInstance.SwitchingScene(SceneName.Scene_Main);
    }
}
