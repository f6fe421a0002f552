/*
 * The opener's first argument becomes the declaration: OnInit stores it as culture-invariant text,
 * and OnShowing writes it to the label.
 */
using System.Globalization;
using Engine.UI;

namespace SnakeGame;

/// <summary>A ranking declaration whose text the opener passes: the first argument, in its text form.</summary>
public sealed class Panel_RankTiMing : RankNoticePanel
{
    public Text? txt_declare;
    public string? txt_declare_str;

    protected override PanelName Name => PanelName.Panel_RankTiMing;
    protected override bool ConfirmCloses => true;

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        txt_declare = Find<Text>("txt_declare");
        if (panelArgs.Length > 0 && panelArgs[0] is { } arg)
            txt_declare_str = Convert.ToString(arg, CultureInfo.InvariantCulture);
    }

    public override void OnShowing()
    {
        // With no argument, or a null first one, the stored string stays null and the label keeps
        // the text it already has.
        if (txt_declare is not null && txt_declare_str is not null) txt_declare.Value = txt_declare_str;
    }
}
