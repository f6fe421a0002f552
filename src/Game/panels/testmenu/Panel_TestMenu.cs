using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The development menu of a --test run: a button for every panel of the panel manager (the envelope panel once
/// per kind), each opening its panel with its arguments over the main screen. The buttons are laid out from
/// the one item of the skin, "Btn_item", in a grid under "trs_items".
/// </summary>
public sealed class Panel_TestMenu : PanelBase
{
    public const int Columns = 3;
    public static readonly Vector2 Cell = new(330f, 118f);

    public Node? trs_items;
    public readonly List<Node> items = new();

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_TestMenu;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0.7f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.2f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_TestMenu";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        trs_items = Find("trs_items");
        if (items.Count == 0) Lay();
    }

    /// <summary>One button per entry, rows from the top, each named after its entry's label.</summary>
    private void Lay()
    {
        var entries = TestMenuEntry.All;
        int rows = (entries.Count + Columns - 1) / Columns;
        for (int i = 0; i < entries.Count; i++)
        {
            var item = ResourceMgr.GetInstance.CreateObject("Panel/TestMenuItem", true);
            if (item is null || trs_items is null) return;
            var entry = entries[i];
            item.Name = entry.Label;
            item.SetParent(trs_items, worldPositionStays: false);
            int col = i % Columns, row = i / Columns;
            item.LocalPosition = new Vector3((col - (Columns - 1) / 2f) * Cell.X, ((rows - 1) / 2f - row) * Cell.Y, 0f);
            if (item.Find("txt_item")?.GetComponent<Text>() is { } label) label.Value = entry.Label;
            var button = item.GetComponent<Button>() ?? item.AddComponent<Button>();
            button.OnClick.AddListener(() => OpenEntry(entry));
            items.Add(item);
        }
    }

    /// <summary>The menu steps aside and the chosen panel opens with its arguments.</summary>
    public void OpenEntry(TestMenuEntry entry)
    {
        if (IsClosing) return;
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("testMenu", entry.Label);
        Close();
        PanelMgr.GetInstance.ShowPanel(entry.Panel, entry.Args());
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (!IsClosing && target.Name == "Btn_Close") Close();
    }
}
