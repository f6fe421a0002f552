namespace SnakeGame;

/// <summary>What the weekly points ranking is; its texts are in its skin.</summary>
public sealed class Panel_RankHint : RankNoticePanel
{
    protected override PanelName Name => PanelName.Panel_RankHint;
}
