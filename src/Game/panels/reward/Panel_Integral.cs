/*
 * Runs one points reward from opening to hand-over. OnShowing reads the amount from the first
 * panel argument into currentScore and resets the flags; a tap on Btn_double asks for a video
 * whose callback, Doubled, raises that score. Btn_receive and Btn_Close both go through Deliver,
 * which pushes whatever currentScore holds at that moment, and then close the panel. _doubled and
 * _delivered limit a showing to one doubling and one delivery, while _showing ties a late video
 * answer to the showing that asked for it.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The points reward: shows the points won, doubles them after a rewarded video (with confetti), and hands
/// them on with <see cref="EventDef.FlyNum"/> of kind 2; the main screen credits and uploads them. The close
/// button comes after two seconds and delivers too.
/// </summary>
public sealed class Panel_Integral : PanelBase
{
    public const float CloseDelay = 2f;

    /// <summary>The kind of <see cref="EventDef.FlyNum"/> that carries points.</summary>
    public const int PointsKind = 2;

    public bool isClickMaskColse = true;
    public Text? txt_Integra, txt_total;
    public Node? Btn_receive, Btn_double, Btn_Close;
    public ParticleEmitter? caidai;
    public int currentScore;
    public float timer;

    /// <summary>Which showing this is: a video answered for an earlier showing doubles nothing.</summary>
    private int _showing;
    private bool _doubled;
    private bool _delivered;
    private TapGuard _tap;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Integral;
        _showStyle = PanelMgr.PanelShowStyle.CenterScaleBigNomal;
        _alpha = 0.7f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Integral";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        txt_Integra = Find<Text>("txt_Integra");
        txt_total = Find<Text>("txt_total");
        Btn_receive = Find("Btn_receive");
        Btn_double = Find("Btn_double");
        Btn_Close = Find("Btn_Close");
        caidai = Find<ParticleEmitter>("caidai");
    }

    public override void OnShowing()
    {
        // Counted even when the argument is unusable, so an answer still pending from an earlier
        // showing no longer matches.
        _showing++;
        if (panelArgs.Length > 0 && TryPoints(panelArgs[0], out int points))
        {
            timer = 0f;
            currentScore = points;
            _doubled = false;
            _delivered = false;
            ShowScore();
            Btn_double?.SetActive(true);
            Btn_receive?.SetActive(false);
            Btn_Close?.SetActive(false);
            ShowTotal();
        }
        AdManager.Ins.showRewardAd(null, "");
    }

    private static bool TryPoints(object arg, out int points)
    {
        // An int passes straight through; other convertible values go through Convert, so "150"
        // gives 150 and 2.5 rounds to the even 2. Null, text that is no number and values outside
        // the int range return false, and OnShowing then leaves score and flags as they were.
        switch (arg)
        {
            case int i: points = i; return true;
            case IConvertible c:
                try { points = Convert.ToInt32(c, CultureInfo.InvariantCulture); return true; }
                catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException) { }
                break;
        }
        points = 0;
        return false;
    }

    private void ShowScore()
    {
        if (txt_Integra is not null) txt_Integra.Value = currentScore.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowTotal()
    {
        if (txt_total is not null) txt_total.Value = "当前积分:" + DataManager.getCurrentScore().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Brings the close button back <see cref="CloseDelay"/> after it was hidden.</summary>
    protected override void OnUpdate()
    {
        // Time counts only while the button is hidden. If Doubled hides a visible button, the full
        // delay runs again; if it was still hidden at 1.2 seconds, it appears 0.8 seconds later.
        if (Btn_Close is null || Btn_Close.ActiveSelf) return;
        timer += World.Clock.UnscaledDeltaTime;
        if (timer < CloseDelay) return;
        timer = 0f;
        Btn_Close.SetActive(true);
    }

    public override void OnClick(Node target)
    {
        if (_tap.IsRepeat(target, World)) return;
        base.OnClick(target);
        if (IsClosing || _delivered) return;
        switch (target.Name)
        {
            case "Btn_double":
                if (_doubled) return;
                // The local keeps the number as it was at the tap; reading the field inside the
                // callback would compare it with itself.
                int showing = _showing;
                AdManager.Ins.showRewardAd(_ => Doubled(showing), "Integral*2_red");
                break;
            case "Btn_receive":
                Deliver();
                Close();
                break;
            case "Btn_Close":
                Deliver();
                DotManager.sendEvent("ad_rv_show", DottingType.Tga, new Dictionary<string, object> { ["ad_rv_show"] = "Integral_red" });
                Close();
                break;
        }
    }

    private void Doubled(int showing)
    {
        // The answer can come after the player has closed the panel or taken the points, and a
        // second request may be pending, so each case is checked before the score changes: 150
        // becomes 300 once, not 600.
        if (IsDestroyed || IsClosing || _delivered || _doubled || showing != _showing) return;
        _doubled = true;
        currentScore *= 2;
        ShowScore();
        caidai?.Node.SetActive(true);
        caidai?.Play();
        Btn_receive?.SetActive(true);
        Btn_double?.SetActive(false);
        Btn_Close?.SetActive(false);
        ShowTotal();
    }

    /// <summary>Hands the points on, once per showing.</summary>
    private void Deliver()
    {
        if (_delivered) return;
        // Set before the event goes out, so a handler that leads back here cannot deliver twice.
        _delivered = true;
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("points", "deliver", "score", currentScore);
        EventMgrHelper.Ins.PushEvent(EventDef.FlyNum, PointsKind, -1, "", "", false, false, false, currentScore, -1f);
    }
}
