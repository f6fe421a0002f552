using Engine.Scene;

namespace SnakeGame;

/// <summary>Every level as a row of a scrolling list; closing it lets a paused level go on.</summary>
public sealed class Panel_LevelList : PanelBase
{
    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_LevelList;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_LevelList";

    /// <summary>Kept between shows: its hundred rows are built once and shown again against the level reached.</summary>
    public override bool KeepWhenClosed => true;

    private readonly List<LevelListItem> _rows = new();

    // Found before the rows exist: the rows' copies carry the same name.
    private Node? _item, _content;

    public override void OnShowing()
    {
        var item = _item ??= Find("item");
        var content = _content ??= Find("Content");
        if (item is null || content is null) return;
        item.SetActive(false);
        if (_rows.Count > 0)
        {
            foreach (var row in _rows) row.Refresh();
            return;
        }
        var template = ItemTemplate();
        for (int level = 1; level <= ConfigManager.Max_Level; level++)
        {
            var row = template.Instantiate(World, content);
            row.LocalScale = System.Numerics.Vector3.One;
            var rowItem = row.AddComponent<LevelListItem>();
            rowItem.Init(level);
            _rows.Add(rowItem);
        }
    }

    /// <summary>The row template is the skin's hidden "item"; copies come from the row's own template file.</summary>
    private static Engine.Resources.Template ItemTemplate() =>
        ResourceMgr.GetInstance.Load<Engine.Resources.Template>("Panel/LevelListItem", true)
        ?? throw new InvalidOperationException("the level list's row template 'Panel/LevelListItem' is missing");

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (target.Name == "Btn_Close") Close();
    }

    public override void Close()
    {
        base.Close();
        if (Snake_Game.ins is { } game) game.isPause = false;
    }
}
