/*
 * Offers the ways out of a paused level, all based on the level number that OnInit stores in
 * _level. OnInit also locks the previous and next buttons through SetLock, according to that
 * number and the level reached. OnClick then acts on the name of the pressed node, passing the
 * choice to the running game if there is one and closing the panel.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>The pause panel: continue, restart, the previous or next unlocked level, the level list, or back to the menu.</summary>
public sealed class Panel_Pause : PanelBase
{
    public static readonly Color EnabledOutline = new(9 / 255f, 174 / 255f, 74 / 255f);
    public static readonly Color DisabledOutline = new(150 / 255f, 150 / 255f, 150 / 255f);

    private int _level;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Pause;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0.7f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Pause";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        // Without a running game the highest level reached stands in for the current one.
        _level = Snake_Game.ins?.currentLevel ?? DataManager.getLevelNum();
        var label = Find<Text>("txt_level");
        LanguageText.Show(label, TextKeys.Level, _level);
        SetLock(Find("Btn_up"), enabled: _level > 1);
        // With level 5 reached, next is open on level 4 but locked on 5; on the last configured
        // level it is locked whatever was reached.
        SetLock(Find("Btn_next"), enabled: _level < DataManager.getLevelNum() && _level < ConfigManager.Max_Level);
    }

    /// <summary>A button's first child is its lock; the outline of its label shows whether it can be pressed.</summary>
    private static void SetLock(Node? button, bool enabled)
    {
        if (button is null) return;
        if (button.ChildCount > 0) button.GetChild(0).SetActive(!enabled);
        if (button.GetComponent<Button>() is { } b) b.Interactable = enabled;
        // Inactive children are searched too, so a hidden label still gets the right outline.
        var outlined = button.GetComponentInChildren<Text>(includeInactive: true);
        if (outlined is not null) outlined.OutlineColor = enabled ? EnabledOutline : DisabledOutline;
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        var game = Snake_Game.ins;
        switch (target.Name)
        {
            case "Btn_jx":
                if (game is not null) game.isPause = false;
                Close();
                break;
            case "Btn_restart":
                Close();
                game?.OpenLevel(_level);
                break;
            case "Btn_up":
                // Repeats the condition used for the lock, so a click that still gets here cannot
                // open level 0.
                if (_level <= 1) return;
                game?.OpenLevel(_level - 1);
                Close();
                break;
            case "Btn_next":
                // The level reached is read again here, not remembered from when the panel was set
                // up.
                if (_level >= DataManager.getLevelNum() || _level >= ConfigManager.Max_Level) return;
                game?.OpenLevel(_level + 1);
                Close();
                break;
            case "Btn_level":
                Close();
                PanelMgr.GetInstance.ShowPanel(PanelName.Panel_LevelList, Array.Empty<object>());
                break;
            case "Btn_back":
                game?.BackMain();
                Close();
                break;
            case "Btn_Close":
                Close();
                break;
        }
    }
}
