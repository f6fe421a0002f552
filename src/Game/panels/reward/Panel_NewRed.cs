using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The flying amount: where an envelope's money is actually credited. It credits the amount the moment it
/// is shown, then lets a "+amount元" label appear, wait, and fly into the balance display while it shrinks;
/// when the label arrives it plays the coin sound, pushes <see cref="EventDef.FlyEnd"/> (the main screen then
/// counts its balance up) and closes.
/// </summary>
/// <remarks>
/// The flight is timed by the panel itself rather than by tweens: every panel that opens completes all
/// running tweens without their callbacks, which would stop a tweened flight half way and never announce
/// its end.
/// </remarks>
public sealed class Panel_NewRed : PanelBase
{
    public const float ShowAfter = 0.5f;
    public const float FlyAfter = ShowAfter + 1.25f;
    public const float MoveTime = 0.75f;
    public const float ShrinkTime = 1f;

    public Node? trs_root;
    public Text? txt_money;
    public float Num;
    public Vector3 targetPos;

    /// <summary>Seconds since the flight started; negative while no flight runs.</summary>
    private float _elapsed = -1f;
    private bool _landed;
    private Vector3 _flyFrom;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_NewRed;
        _showStyle = PanelMgr.PanelShowStyle.CenterScaleBigNomal;
        _alpha = 0.7f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_NewRed";

    /// <summary>
    /// Kept between shows (it opens after every opened envelope): each show takes its own amount and target, or none,
    /// and starts its flight from the beginning, so a show never credits what the last one did.
    /// </summary>
    public override bool KeepWhenClosed => true;

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        trs_root = Find("trs_root");
        txt_money = Find<Text>("txt_money");
        TakeArgs(panelArgs);
    }

    public override void OnReuse(object[] panelArgs)
    {
        base.OnReuse(panelArgs);
        TakeArgs(panelArgs);
    }

    /// <summary>The amount and the balance's place of this show; what the arguments leave out is as on a new panel.</summary>
    private void TakeArgs(object[] panelArgs)
    {
        Num = panelArgs.Length > 0 && panelArgs[0] is float amount ? amount : 0f;
        targetPos = panelArgs.Length > 1 && panelArgs[1] is Vector3 target ? target : Vector3.Zero;
        _elapsed = -1f;
        _landed = false;
        _flyFrom = Vector3.Zero;
    }

    public override void OnShowing() => Fly();

    /// <summary>Credits the amount at once and starts the label's flight.</summary>
    public void Fly()
    {
        LanguageText.Show(txt_money, TextKeys.PlusYuan, Num.ToString(CultureInfo.InvariantCulture));
        if (trs_root is not null)
        {
            trs_root.LocalPosition = Vector3.Zero;
            trs_root.LocalScale = Vector3.One;
            trs_root.SetActive(false);
        }
        DataManager.addMoney(Num);
        _elapsed = 0f;
        _landed = false;
    }

    /// <summary>Advances the flight on real time, so it runs while play is paused; allocates nothing.</summary>
    protected override void OnUpdate()
    {
        if (_elapsed < 0f || trs_root is null) return;
        float before = _elapsed;
        _elapsed += World.Clock.UnscaledDeltaTime;
        if (before < ShowAfter && _elapsed >= ShowAfter) trs_root.SetActive(true);
        if (_elapsed < FlyAfter) return;
        if (before < FlyAfter) _flyFrom = trs_root.Position;

        float flown = _elapsed - FlyAfter;
        float shrink = Easing.Evaluate(Ease.Default, flown / ShrinkTime);
        trs_root.LocalScale = new Vector3(1f - shrink);
        trs_root.Position = Vector3.Lerp(_flyFrom, targetPos, Easing.Evaluate(Ease.Default, flown / MoveTime));
        if (!_landed && flown >= MoveTime)
        {
            _landed = true;
            Land();
        }
        if (flown >= ShrinkTime) _elapsed = -1f;
    }

    private void Land()
    {
        AudioController.Ins.PlayEffect("add_coin");
        EventMgrHelper.Ins.PushEvent(EventDef.FlyEnd);
        Close();
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        // The amount is already credited, so closing early loses nothing; "Btn_Open" has no action.
        if (target.Name != "Btn_Close") return;
        if (!_landed)
        {
            // The label will not arrive: the balance display still has to catch up with the credit.
            _landed = true;
            EventMgrHelper.Ins.PushEvent(EventDef.FlyEnd);
        }
        Close();
    }
}
