using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The bonus-pool grab: a five-second tapping game that starts with the first tap. Each tap makes the envelope
/// jump and throws a small envelope off; taps are not counted. When the time is up the bonus-pool envelope
/// (<see cref="RedType.bonuspool"/>) opens; closing early opens none. Every close announces
/// <see cref="EventDef.CloseGrab"/>.
/// </summary>
public sealed class Panel_Grab : PanelBase
{
    public const float JumpPower = 50f;
    public const float JumpSeconds = 0.1f;

    public Text? txt_second1, txt_second2;
    public Node? img_hb, trs_hbItem;
    public float totalTimer = 5f;
    public float timeleft;
    public float timing;
    public bool isStart;
    public Vector3 oripos;
    public bool isClickMaskColse = true;

    /// <summary>Taps seen in this game, for the trace.</summary>
    public int Taps { get; private set; }

    /// <summary>Whether this showing's game has ended (it ends once, whatever taps still arrive).</summary>
    private bool _ended;

    private static readonly string[] Digits = Enumerable.Range(0, 10).Select(static i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Grab;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Grab";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        txt_second1 = Find<Text>("txt_second1");
        txt_second2 = Find<Text>("txt_second2");
        img_hb = Find("img_hb");
        trs_hbItem = Find("trs_hbItem");
        trs_hbItem?.SetActive(false);
        if (img_hb is not null && !isInit2)
        {
            oripos = new Vector3(0f, img_hb.LocalPosition.Y, 0f);
            isInit2 = true;
        }
    }

    /// <summary>The rest position is read once, before any jump has moved the envelope.</summary>
    private bool isInit2;

    public override void OnShowing()
    {
        isStart = false;
        _ended = false;
        Taps = 0;
        timeleft = totalTimer;
        timing = 0f;
        if (img_hb is not null) img_hb.LocalPosition = oripos;
        ShowTime();
    }

    private void ShowTime()
    {
        if (txt_second1 is not null) txt_second1.Value = Digits[Math.Clamp((int)(timeleft / 10f), 0, 9)];
        if (txt_second2 is not null) txt_second2.Value = Digits[Math.Clamp((int)(timeleft % 10f), 0, 9)];
    }

    /// <summary>
    /// A tap counts as the finger goes down, so quick taps are each seen (the click of a control counts only
    /// slow ones: two within the double-click time make a double click).
    /// </summary>
    public override void OnDown(Node target)
    {
        base.OnDown(target);
        if (target.Name == "Btn_click") Tap();
    }

    /// <summary>One tap: the clock starts, the envelope jumps, a small envelope flies off.</summary>
    public void Tap()
    {
        if (IsClosing || _ended) return;
        isStart = true;
        Taps++;
        if (img_hb is not null)
        {
            World.Tweens.Kill(img_hb);
            img_hb.LocalPosition = oripos;
            var hb = img_hb;
            var rest = oripos;
            World.Tweens.Jump(hb, rest, JumpPower, 1, JumpSeconds).OnComplete(() => { if (!hb.IsDestroyed) hb.LocalPosition = rest; });
        }
        ThrowEnvelope();
    }

    private void ThrowEnvelope()
    {
        if (trs_hbItem is null || img_hb is null) return;
        var copy = CopyOf(trs_hbItem);
        copy.SetParent(trs_hbItem.Parent, worldPositionStays: false);
        copy.LocalScale = Vector3.One;
        copy.LocalPosition = new Vector3(0f, img_hb.LocalPosition.Y + 100f, 0f);
        copy.SetActive(true);
        var fly = copy.AddComponent<FlyOffEnvelope>();
        fly.target = new Vector3(World.Random.Range(-200, 201), World.Random.Range(200, 300), 0f);
    }

    /// <summary>A fresh image like the template: its size, sprite and colour (the template itself stays hidden).</summary>
    private Node CopyOf(Node template)
    {
        var copy = World.CreateNode(template.Name + "(copy)");
        var rect = copy.AddComponent<RectTransform>();
        rect.SizeDelta = template.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(120f, 150f);
        var image = copy.AddComponent<Image>();
        if (template.GetComponent<Image>() is { } look)
        {
            image.Sprite = look.Sprite;
            image.Color = look.Color;
        }
        // A thrown envelope must not catch the taps meant for the button under it.
        image.RaycastTarget = false;
        return copy;
    }

    /// <summary>Per frame while the clock runs: one whole second at a time, then the end; allocates nothing.</summary>
    protected override void OnUpdate()
    {
        if (!isStart || IsClosing) return;
        if (timeleft <= 0f)
        {
            isStart = false;
            EndGame();
            return;
        }
        timing += World.Clock.UnscaledDeltaTime;
        if (timing >= 1f)
        {
            timing = 0f;
            timeleft -= 1f;
            ShowTime();
        }
    }

    /// <summary>The time is up: the grab closes and the bonus-pool envelope opens.</summary>
    private void EndGame()
    {
        if (_ended) return;
        _ended = true;
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("grab", "over", "taps", Taps);
        CloseGrab();
        if (timeleft <= 0f) PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.bonuspool });
    }

    private void CloseGrab()
    {
        Close();
        EventMgrHelper.Ins.PushEvent(EventDef.CloseGrab);
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (IsClosing) return;
        if (target.Name == "Btn_Close")
        {
            _ended = true;
            CloseGrab();
        }
    }
}
