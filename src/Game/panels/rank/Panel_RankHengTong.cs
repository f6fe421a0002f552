using Engine.UI;

namespace SnakeGame;

/// <summary>The ranking's declaration, with the fixed text of its skin in "txt_declare".</summary>
public sealed class Panel_RankHengTong : RankNoticePanel
{
    public Text? txt_declare;

    protected override PanelName Name => PanelName.Panel_RankHengTong;
    protected override bool ConfirmCloses => true;

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        txt_declare = Find<Text>("txt_declare");
    }
}
