using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The prize wheel. Spins are bought with rewarded videos (the first buys one, the second two); a spin turns
/// the wheel the short way to one of five orientations and then opens what the sector under the pointer shows:
/// a cash fragment, a common or a super red envelope, or nothing.
/// </summary>
/// <remarks>
/// The turn is timed by the panel, not by a tween: a panel or tip opening meanwhile completes every running
/// tween without its callback, which would leave the wheel's cover up and its prize unopened.
/// </remarks>
public sealed class Panel_Turnplate : PanelBase
{
    public const float CloseDelay = 3f;
    public const string AdLabel = "Turn_wheel";
    public const string ContinueLabel = "继续游戏";

    public enum Prize { CashChip, Common, Nothing, Super }

    /// <summary>The five stops: the wheel's angle about z and what the sector under the pointer then holds.</summary>
    public static readonly (float Angle, Prize Prize)[] Stops =
    {
        (-1350f, Prize.CashChip),
        (-1920f, Prize.Common),
        (-920f, Prize.Nothing),
        (-2180f, Prize.Super),
        (-1748f, Prize.Super),
    };

    public bool isClickMaskColse = true;
    public Text? explain;
    public Node? zhuanpan, shade;
    public int turnCount;
    public int state;

    /// <summary>The stop the running spin heads for; -1 while the wheel rests.</summary>
    public int range = -1;

    private Quaternion _spinFrom, _spinTo;
    private float _spinTime, _spinElapsed;
    private TapGuard _tap;
    private readonly List<Node> _labels = new();

    public bool IsSpinning => range >= 0;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Turnplate;
        _showStyle = PanelMgr.PanelShowStyle.CenterScaleBigNomal;
        _alpha = 0.85f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Turnplate";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        explain = Find<Text>("explain");
        zhuanpan = Find("zhuanpan");
        shade = Find("shade");
        _labels.Clear();
        if (zhuanpan is not null)
            foreach (var sector in zhuanpan.Children)
                if (sector.Find("txt") is { } label) _labels.Add(label);
        KeepLabelsUpright();
    }

    /// <summary>
    /// The sectors' names turn round with the wheel but stay upright, as text is drawn: each is set back to no
    /// rotation of its own in the world after every turn of the wheel.
    /// </summary>
    private void KeepLabelsUpright()
    {
        foreach (var label in _labels) label.Rotation = Quaternion.Identity;
    }

    public override void OnShowing()
    {
        turnCount = 0;
        state = 0;
        updateUI();
        Find("Btn_Close")?.SetActive(false);
        Invoke(getClose, CloseDelay);
    }

    public void getClose() => Find("Btn_Close")?.SetActive(true);

    /// <summary>The spin button's label for the videos watched and the spins left.</summary>
    public void updateUI()
    {
        if (explain is null) return;
        string count = turnCount.ToString(CultureInfo.InvariantCulture);
        switch (state)
        {
            case 0: explain.Value = "看视频免费转1次"; break;
            case 1: explain.Value = turnCount == 0 ? "看视频免费转2次" : "转(" + count + "/1)"; break;
            case 2: explain.Value = turnCount == 0 ? ContinueLabel : "转(" + count + "/2)"; break;
        }
    }

    public override void OnClick(Node target)
    {
        if (_tap.IsRepeat(target, World)) return;
        base.OnClick(target);
        switch (target.Name)
        {
            case "Btn_Notarize": OnNotarize(); break;
            case "Btn_Close": OnClose(); break;
        }
    }

    private void OnNotarize()
    {
        // The cover takes the touches while the wheel turns; a tap that still arrives buys or spins nothing.
        if (IsSpinning) return;
        if (explain?.Value == ContinueLabel) Close();
        if (turnCount > 0)
        {
            if (IsClosing) return;
            turnCount--;
            turnplateRotate();
            updateUI();
            return;
        }
        int askedAt = state;
        AdManager.Ins.showRewardAd(_ => VideoWatched(askedAt), AdLabel);
    }

    /// <summary>A video pays once: an answer for a state already left behind (a second video asked for meanwhile) buys nothing.</summary>
    private void VideoWatched(int askedAt)
    {
        if (IsDestroyed || state != askedAt) return;
        if (state == 0) turnCount += 1;
        else if (state == 1) turnCount += 2;
        state++;
        updateUI();
    }

    private void OnClose()
    {
        if (IsClosing) return;
        var store = DataManager.Ins;
        store.zhuanpanCloseNum++;
        var axis = HttpDataManager.GetConfigInfo().axis;
        if (axis is { Length: > 2 } && store.zhuanpanCloseNum >= axis[2])
        {
            store.zhuanpanCloseNum = 0;
            AdManager.Ins.showInterstitialAd(null, AdLabel);
        }
        Close();
    }

    /// <summary>Covers the wheel and turns it, the short way, to a stop drawn at random over four to seven seconds.</summary>
    public void turnplateRotate()
    {
        int stop = World.Random.Range(0, Stops.Length);
        Spin(stop, World.Random.Range(4, 8));
    }

    /// <summary>Turns to stop <paramref name="stop"/> over <paramref name="seconds"/>.</summary>
    internal void Spin(int stop, float seconds)
    {
        if (zhuanpan is null) return;
        shade?.SetActive(true);
        range = stop;
        _spinTime = seconds;
        _spinElapsed = 0f;
        _spinFrom = zhuanpan.LocalRotation;
        _spinTo = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Stops[range].Angle * MathF.PI / 180f);
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("wheel", "spin", "range", range);
    }

    /// <summary>Turns the wheel on real time, so it turns while play is paused; allocates nothing.</summary>
    protected override void OnUpdate()
    {
        if (!IsSpinning || zhuanpan is null) return;
        _spinElapsed += World.Clock.UnscaledDeltaTime;
        float t = MathF.Min(1f, _spinElapsed / _spinTime);
        zhuanpan.LocalRotation = Quaternion.Slerp(_spinFrom, _spinTo, Easing.Evaluate(Ease.Default, t));
        KeepLabelsUpright();
        if (t < 1f) return;
        zhuanpan.LocalRotation = _spinTo;
        KeepLabelsUpright();
        int stop = range;
        range = -1;
        shade?.SetActive(false);
        OpenPrize(Stops[stop].Prize);
    }

    private static void OpenPrize(Prize prize)
    {
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("wheel", "stop", "prize", prize.ToString());
        switch (prize)
        {
            case Prize.CashChip: PanelMgr.GetInstance.ShowPanel(PanelName.Panel_GetCashChip, new object[] { false }); break;
            case Prize.Common: PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.common, false }); break;
            case Prize.Super: PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.super, false }); break;
            default: LogUtil.Log("Panel_Turnplate", "祝君好运"); break;
        }
    }
}
