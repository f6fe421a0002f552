using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The piggy bank: twelve taps break the pig; it hands out a banknote piece at once (stored as it breaks) and
/// offers a money reward that is paid after a rewarded video. Closing after the break keeps the piece and gives
/// the money up; closes count towards the configured interstitial.
/// </summary>
public sealed class Panel_GoldPig : PanelBase
{
    public const int Taps = 12;
    public const float EffectTurnPerSecond = 50f;
    public const float CloseDelay = 2f;
    public static readonly Vector3 Punch = new(35f, -35f, 0f);

    public int count = Taps;
    public Node? Btn_pig, title, effect, trans_gx, Btn_Close;
    public Image? img_sp;
    public Text? txt_pigrew;
    public SpriteBurst? jinzhuNormal, jinzhuAll;
    public RewardInfo? rewInfo;
    public string resPathName = "";
    public bool isClickMaskColse = true;

    /// <summary>Whether this showing's reward has been paid: a repeated tap or a late video pays nothing more.</summary>
    private bool _paid;
    /// <summary>Counts showings, so a video asked for before a re-show pays nothing for the new pig.</summary>
    private int _round;
    private Vector3 _pigRest;
    private bool _restKnown;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_GoldPig;
        _showStyle = PanelMgr.PanelShowStyle.CenterScaleBigNomal;
        _alpha = 0.85f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_GoldPig";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        Btn_pig = Find("Btn_pig");
        title = Find("title");
        effect = Find("effect");
        trans_gx = Find("trans_gx");
        Btn_Close = Find("Btn_Close");
        img_sp = Find<Image>("img_sp");
        txt_pigrew = Find<Text>("txt_pigrew");
        jinzhuNormal = Find<SpriteBurst>("jinzhuNormal");
        jinzhuAll = Find<SpriteBurst>("jinzhuAll");
        if (Btn_pig is not null && !_restKnown)
        {
            _pigRest = Btn_pig.LocalPosition;
            _restKnown = true;
        }
    }

    /// <summary>Every showing is a whole pig again.</summary>
    public override void OnShowing()
    {
        _round++;
        _paid = false;
        count = Taps;
        rewInfo = null;
        resPathName = "";
        title?.SetActive(true);
        trans_gx?.SetActive(false);
        if (Btn_pig is not null)
        {
            Btn_pig.SetActive(true);
            Btn_pig.LocalPosition = _pigRest;
        }
        Btn_Close?.SetActive(true);
    }

    /// <summary>Per frame: the glow behind the pig turns; allocates nothing.</summary>
    protected override void OnUpdate()
    {
        if (effect is null) return;
        effect.LocalRotation *= Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, EffectTurnPerSecond * MathF.PI / 180f * World.Clock.UnscaledDeltaTime);
    }

    /// <summary>
    /// A tap on the pig counts as the finger goes down, so quick taps are each seen (two clicks within the
    /// double-click time would make one double click).
    /// </summary>
    public override void OnDown(Node target)
    {
        base.OnDown(target);
        if (target.Name == "Btn_pig") TapPig();
    }

    public void TapPig()
    {
        if (IsClosing || count <= 0 || Btn_pig is null) return;
        count--;
        // A tap during the last shake starts the next one from the pig's place.
        World.Tweens.Kill(Btn_pig);
        Btn_pig.LocalPosition = _pigRest;
        World.Tweens.PunchPosition(Btn_pig, Punch, 0.1f, 10, 0.1f);
        if (count > 0)
        {
            jinzhuNormal?.Node.SetActive(true);
            jinzhuNormal?.Play();
            return;
        }
        Break();
    }

    /// <summary>The twelfth tap: the piece is stored at once and the money reward is offered.</summary>
    private void Break()
    {
        Btn_pig!.SetActive(false);
        trans_gx?.SetActive(true);
        jinzhuAll?.Node.SetActive(true);
        jinzhuAll?.Play();
        var won = DataManager.addUserFaceValue();
        if (won.Count >= 2)
        {
            resPathName = DataManager.getChipResourcesName(won[0]) + "bg_" + won[1].ToString(CultureInfo.InvariantCulture);
            if (img_sp is not null) img_sp.Sprite = GameSprites.Load(resPathName);
        }
        title?.SetActive(false);
        rewInfo = RewardManager.getNextReward(DataManager.getCurrentMoney());
        if (txt_pigrew is not null) txt_pigrew.Value = RewardManager.FormatRew((float)rewInfo.reward) + "元";
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write(new("pig", "broken"), new("piece", resPathName), new("reward", (float)rewInfo.reward));
        if (trans_gx is not null)
        {
            trans_gx.LocalScale = Vector3.Zero;
            World.Tweens.Scale(trans_gx, 1f, 1f);
        }
        Btn_Close?.SetActive(false);
        Invoke(ShowClose, CloseDelay);
    }

    private void ShowClose()
    {
        if (!IsClosing) Btn_Close?.SetActive(true);
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (IsClosing) return;
        switch (target.Name)
        {
            case "Btn_lq":
                if (rewInfo is null || _paid) return;
                int round = _round;
                AdManager.Ins.showRewardAd(_ => Pay(round), "Piggy_bank");
                break;
            case "Btn_Close":
                CountClose();
                Close();
                break;
        }
    }

    /// <summary>The video was watched: the money goes to the flying-amount panel, once for this pig.</summary>
    private void Pay(int round)
    {
        if (round != _round || _paid || rewInfo is null || IsDestroyed) return;
        _paid = true;
        EventMgrHelper.Ins.PushEvent(EventDef.FlyNum, 3, -1, resPathName, "", false, false, false, (float)rewInfo.reward, -1f);
        if (!IsClosing) Close();
    }

    private void CountClose()
    {
        var store = DataManager.Ins;
        store.jzCloseNum++;
        var axis = HttpDataManager.GetConfigInfo().axis;
        if (axis is null || axis.Length < 5 || store.jzCloseNum < axis[4]) return;
        store.jzCloseNum = 0;
        AdManager.Ins.showInterstitialAd(null, "Piggy_bank");
    }
}
