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

    private Button? _button;
    private Quaternion _rotAtStart = Quaternion.Identity;

    /// <summary>The level as it was when the list was last shown: a row's press starts its level only if it was open then.</summary>
    private int _current;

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
        if (img_rot is not null) _rotAtStart = img_rot.LocalRotation;
        if (txt_level is not null) txt_level.Value = lv.ToString(CultureInfo.InvariantCulture);
        if (Btn_enter is not null)
        {
            _button = Btn_enter.GetComponent<Button>() ?? Btn_enter.AddComponent<Button>();
            // One listener for the row's life: the list shows the same rows again.
            _button.OnClick.AddListener(Enter);
        }
        Refresh();
    }

    /// <summary>Shows the row against the level reached now, its highlight back at its starting turn.</summary>
    public void Refresh()
    {
        int current = DataManager.getLevelNum();
        _current = current;
        int lv = level;
        img_lock?.SetActive(current < lv);
        img_by?.SetActive(lv < current);
        xings?.SetActive(lv < current);
        img_unlock?.SetActive(lv == current);
        img_rot?.SetActive(lv == current);
        if (img_rot is not null) img_rot.LocalRotation = _rotAtStart;
        // A locked row's button shows greyed under its lock.
        if (_button is not null) _button.Interactable = current >= lv;
    }

    private void Enter()
    {
        if (_current < level) return;
        int lv = level;
        Snake_Game.ins?.OpenLevel(lv);
        EventMgrHelper.Ins.PushEvent(EventDef.EnterLevel, lv);
        PanelMgr.GetInstance.HidePanel(PanelName.Panel_LevelList);
    }

    /// <summary>The highlight of the current level turns at 50 degrees a second.</summary>
    protected override void OnUpdate()
    {
        if (img_rot is not { ActiveInHierarchy: true }) return;
        img_rot.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -50f * MathF.PI / 180f * World.Clock.DeltaTime);
    }
}
