/*
 * Shows the album of one banknote face value and rebuilds it whenever the selection changes.
 * OnInit gathers the toggles and subscribes OnToggleChanged to each of them. OnShowing and
 * OnToggleChanged both set showNumber and then call updateUI, which takes the album template, the
 * sprite prefix and the piece counts from it. A toggle's position in tgs selects its entry in
 * FaceValues, so the skin's toggle order and that array must stay in step.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The banknote album: one face value at a time, each piece drawn in colour when held and grey when not.
/// It always opens on the 1-yuan note, whatever toggle its skin starts with.
/// </summary>
public sealed class Panel_CashChip : PanelBase
{
    /// <summary>Face value of each toggle of "MoneyGrop", in hierarchy order.</summary>
    public static readonly int[] FaceValues = { 1, 5, 10, 20, 50, 100 };
    public const int OnFontSize = 44;
    public const int OffFontSize = 40;

    public bool isClickMaskColse = true;
    public Node? center;
    public ToggleGroup? toggles;
    public readonly List<Toggle> tgs = new();
    public int showNumber = 1;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_CashChip;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0.8f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_CashChip";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        center = Find("center");
        toggles = Find<ToggleGroup>("MoneyGrop");
        tgs.Clear();
        if (toggles is not null) CollectToggles(toggles.Node, tgs);
        foreach (var t in tgs)
        {
            // The skin lays the toggles out; which group they belong to and what shows them on is wired here.
            t.Checkmark ??= t.Node.Find("checkmark");
            t.Group ??= toggles;
            t.OnValueChanged.Add(_ => OnToggleChanged());
        }
    }

    /// <summary>
    /// Walks depth first, adding a node before its descendants, so the list keeps the hierarchy
    /// order that FaceValues relies on.
    /// </summary>
    private static void CollectToggles(Node node, List<Toggle> into)
    {
        foreach (var child in node.Children)
        {
            if (child.GetComponent<Toggle>() is { } t) into.Add(t);
            CollectToggles(child, into);
        }
    }

    /// <summary>Album template of a face value.</summary>
    public static string AlbumOf(int faceValue) => faceValue switch
    {
        1 or 5 => "Game/pingtu/type1",
        10 or 20 => "Game/pingtu/type2",
        _ => "Game/pingtu/type3",
    };

    public override void OnShowing()
    {
        // The toggle is set silently, so OnToggleChanged does not run from here; showNumber is set
        // by hand and the album is built once.
        if (tgs.Count > 0) tgs[0].SetIsOnWithoutNotify(true);
        showNumber = 1;
        updateUI();
    }

    /// <summary>
    /// The listener ignores the value it is passed, so this runs for a toggle going off as well as
    /// on and works everything out again from the whole list.
    /// </summary>
    public void OnToggleChanged()
    {
        // Stays 0 when no toggle is on, which selects 1 yuan; if several are on, the last one
        // wins.
        int selected = 0;
        for (int i = 0; i < tgs.Count; i++)
        {
            var t = tgs[i];
            var label = t.Node.Find("money_text")?.GetComponent<Text>();
            var img = t.Node.Find("money_img");
            if (t.IsOn)
            {
                selected = i;
                if (label is not null) label.FontSize = OnFontSize;
                if (img is not null) World.Tweens.Scale(img, 1.1f, 0.5f);
            }
            else
            {
                if (label is not null) label.FontSize = OffFontSize;
                if (img is not null)
                {
                    // A scale tween still running from when this toggle was on would go on
                    // overwriting the reset below, so it is stopped first.
                    World.Tweens.Kill(img);
                    img.LocalScale = System.Numerics.Vector3.One;
                }
            }
        }
        // Index 3 gives 20 yuan; an index past the array is held at the last entry, so a seventh
        // toggle would show 100.
        showNumber = FaceValues[Math.Min(selected, FaceValues.Length - 1)];
        updateUI();
    }

    public void updateUI()
    {
        if (center is null) return;
        // The old album goes before the new one is loaded, so a missing template leaves the centre
        // empty.
        DataManager.clearChildrens(center);
        var counts = DataManager.getUserMoneyFaceValue(showNumber);
        string prefix = DataManager.getChipResourcesName(showNumber);
        var album = ResourceMgr.GetInstance.CreateObject(AlbumOf(showNumber), false);
        if (album is null) return;
        album.SetParent(center, false);
        LanguageText.Show(album.Find("title_text"), TextKeys.Yuan, showNumber.ToString(CultureInfo.InvariantCulture));
        // A piece's place in this filtered list picks both its count and its "bg_" sprite number,
        // so the order of the template's children matters.
        var pieces = album.Children.Where(c => c.Name != "title_text" && c.GetComponent<Image>() is not null).ToList();
        for (int i = 0; i < counts.Count && i < pieces.Count; i++)
        {
            var image = pieces[i].GetComponent<Image>()!;
            image.Sprite = GameSprites.Load(prefix + "bg_" + i.ToString(CultureInfo.InvariantCulture));
            DataManager.ImageGray(image, counts[i] < 1);
        }
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (target.Name == "Btn_Close") Close();
    }
}
