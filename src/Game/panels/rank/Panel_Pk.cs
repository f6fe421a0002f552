namespace SnakeGame;

/// <summary>How a points PK works; its texts are in its skin.</summary>
public sealed class Panel_Pk : RankNoticePanel
{
    protected override PanelName Name => PanelName.Panel_Pk;
    protected override float MaskAlpha => 0f;
}
