using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>One row of the level list: passed, current (with a turning highlight) or locked; a row that is not locked starts its level.</summary>
public sealed class LevelListItem : Component
{
    public int level;
    public Node? img_lock, img_by, img_unlock, img_rot, xings, Btn_enter;
    public Text? txt_level;

    public void Init(int lv)
    {
        level = lv;
        Node.SetActive(true);
        img_lock = Node.Find("img_lock");
        img_by = Node.Find("img_by");
        img_unlock = Node.Find("img_unlock");
        img_rot = Node.Find("img_rot");
        xings = Node.Find("xings");
        Btn_enter = Node.Find("Btn_enter");
        txt_level = Node.Find("txt_level")?.GetComponent<Text>();
        int current = DataManager.getLevelNum();
        img_lock?.SetActive(current < lv);
        img_by?.SetActive(lv < current);
        xings?.SetActive(lv < current);
        img_unlock?.SetActive(lv == current);
        img_rot?.SetActive(lv == current);
        if (txt_level is not null) txt_level.Value = lv.ToString(CultureInfo.InvariantCulture);
        if (Btn_enter is null) return;
        var button = Btn_enter.GetComponent<Button>() ?? Btn_enter.AddComponent<Button>();
        // A locked row's button shows greyed under its lock.
        button.Interactable = current >= lv;
        button.OnClick.AddListener(() =>
        {
            if (current < lv) return;
            Snake_Game.ins?.OpenLevel(lv);
            EventMgrHelper.Ins.PushEvent(EventDef.EnterLevel, lv);
            PanelMgr.GetInstance.HidePanel(PanelName.Panel_LevelList);
        });
    }

    /// <summary>The highlight of the current level turns at 50 degrees a second.</summary>
    protected override void OnUpdate()
    {
        if (img_rot is not { ActiveInHierarchy: true }) return;
        img_rot.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -50f * MathF.PI / 180f * World.Clock.DeltaTime);
    }
}
