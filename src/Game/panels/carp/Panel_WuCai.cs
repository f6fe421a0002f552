using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using SnakeGame.Protocol;

namespace SnakeGame;

/// <summary>
/// The carp collection, the gate in front of a withdrawal: rewarded videos summon numbered carp, one of each of
/// the seven merges into a seven-colour carp, and the tier's number of seven-colour carp lets the player go
/// back and withdraw. Closing it makes the withdrawal page prepare itself again.
/// </summary>
public sealed class Panel_WuCai : PanelBase
{
    // Keys of the commit button's label: merging the seven carp, or summoning one more.
    public const string Merge = "carp.merge";
    public const string Summon = "carp.summon";
    /// <summary>What the commit button said when last shown: merge (true) or summon; a press does what it said.</summary>
    private bool _commitMerges;

    public const string CarpTemplate = "Game/new_flsh";

    public bool isClickMaskColse = true;
    public readonly List<Text> fishsNumber = new();
    public readonly List<Node> fishs = new();
    public int[] newFiveFishNumber = Array.Empty<int>();
    public bool callFlshIsShow;

    private Node? _wucaiyu, _glow, _goToTiXian;
    private KeyframeAnimator? _commitAnim;
    private Text? _commit, _wucaiNumber, _qicaiCount;
    /// <summary>A numbered carp still shows its greeting and backdrop until it sets off for its slot.</summary>
    private bool _hideBackOnSettle;

    /// <summary>The carp on screen, while one is.</summary>
    public CarpFlight? Flight { get; private set; }

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_WuCai;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_WuCai";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        fishsNumber.Clear();
        fishs.Clear();
        for (int k = 1; k <= 7; k++)
        {
            string n = k.ToString(CultureInfo.InvariantCulture);
            if (Find<Text>("number" + n) is { } count) fishsNumber.Add(count);
            if (Find("flsh" + n) is { } carp) fishs.Add(carp);
        }
        _wucaiyu = Find("wucaiyu");
        _glow = Find("yu_glow");
        _goToTiXian = Find("Btn_GoToTiXian");
        _commitAnim = Find<KeyframeAnimator>("Btn_commit");
        _commit = Find<Text>("commit");
        _wucaiNumber = Find<Text>("wucainumber");
        _qicaiCount = Find<Text>("qicaiCount");
        RegisterEvent(EventDef.CallFlsh);
        RegisterEvent(EventDef.CallQiCaiFlsh);
        updateUI();
    }

    public override void OnHideFront()
    {
        base.OnHideFront();
        UnRegisterEvent(EventDef.CallFlsh);
        UnRegisterEvent(EventDef.CallQiCaiFlsh);
        EventMgrHelper.Ins.PushEvent(EventDef.REF_WITHDROW);
    }

    /// <summary>The seven-colour carp the current tier asks for; a tier beyond the configured list asks what the last one does.</summary>
    public static int TargetOfTier(int tier, IReadOnlyList<int> withDrowFishNumber)
    {
        if (withDrowFishNumber.Count == 0) return 0;
        return withDrowFishNumber[Math.Clamp(tier - 1, 0, withDrowFishNumber.Count - 1)];
    }

    /// <summary>
    /// The configured summon plan of a tier. The configuration has four; a tier beyond them uses the nearest, so
    /// that such a player still meets carp 7 (with no plan at all the seventh carp would never be handed out).
    /// </summary>
    public static int[] SummonPlanOfTier(int tier, ConfigInfo config)
    {
        var list = Math.Clamp(tier, 1, 4) switch
        {
            1 => config.newFiveFishNumber1,
            2 => config.newFiveFishNumber2,
            3 => config.newFiveFishNumber3,
            _ => config.newFiveFishNumber4,
        };
        return list?.ToArray() ?? Array.Empty<int>();
    }

    public void updateUI()
    {
        var counts = DataManager.stringToIntListForDouHao(DataManager.getUserFiveFlsh());
        int tier = DataManager.getAmount();
        var config = HttpDataManager.GetConfigInfo();
        newFiveFishNumber = SummonPlanOfTier(tier, config);
        bool allHeld = counts.Count >= 7;
        for (int k = 0; k < 7; k++)
        {
            int c = k < counts.Count ? counts[k] : 0;
            if (k < fishsNumber.Count) fishsNumber[k].Value = c.ToString(CultureInfo.InvariantCulture);
            if (k < fishs.Count) fishs[k].Find("bg2")?.SetActive(c > 0);
            if (c <= 0) allHeld = false;
        }
        _commitMerges = allHeld;
        LanguageText.Show(_commit, allHeld ? Merge : Summon);

        int wucai = DataManager.getWuCaiFlsh();
        int target = TargetOfTier(tier, config.withDrowFishNumber?.ToArray() ?? Array.Empty<int>());
        if (_wucaiNumber is not null) _wucaiNumber.Value = wucai.ToString(CultureInfo.InvariantCulture);
        _wucaiyu?.Find("bg2")?.SetActive(wucai > 0);
        _glow?.SetActive(wucai > 0);
        if (_qicaiCount is not null)
            _qicaiCount.Value = "(" + wucai.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture) + ")";
        _goToTiXian?.SetActive(wucai >= target);

        if (_commitAnim is null) return;
        if (allHeld)
        {
            if (_commitAnim.Current != HeartbeatPulse.Clip || !_commitAnim.IsPlaying) _commitAnim.Play(HeartbeatPulse.Clip);
        }
        else
        {
            _commitAnim.Stop();
            _commitAnim.Node.LocalScale = Vector3.One;
        }
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (IsClosing) return;
        switch (target.Name)
        {
            case "Btn_commit":
                if (_commit is not null && _commitMerges) MergeCarp();
                else AdManager.Ins.showRewardAd(_ => EventMgrHelper.Ins.PushEvent(EventDef.CallFlsh), "call_red");
                break;
            case "Btn_Help":
                PanelMgr.GetInstance.ShowPanel(PanelName.Panel_WuCaiHelp, Array.Empty<object>());
                break;
            case "Btn_Close":
            case "Btn_GoToTiXian":
                Close();
                break;
        }
    }

    private void MergeCarp()
    {
        if (callFlshIsShow) return;
        DotManager.sendEvent("colorful_carp_merge", DottingType.None);
        DotManager.userSet("colorful_carp", 1);
        DataManager.addWuCaiFlsh();
        callFlsh(0, new Vector3(2f), qicai: true);
    }

    public override void HandleEvent(EventDef ev, LogicEvent le)
    {
        base.HandleEvent(ev, le);
        if (ev == EventDef.CallFlsh)
        {
            if (callFlshIsShow) return;
            DotManager.userSet("carp", 1);
            int n = DataManager.addCommonFlsh(newFiveFishNumber);
            callFlsh(n, Vector3.One, qicai: false);
        }
        else if (ev == EventDef.CallQiCaiFlsh && Flight is { IsNumbered: false } flight && le.Object0 == flight.Carp)
        {
            flight.Carp.Find("gongxi")?.SetActive(false);
            flight.Carp.Find("get")?.SetActive(false);
            flight.PickUp(_wucaiyu?.Position ?? flight.Carp.Position);
        }
    }

    /// <summary>Shows carp <paramref name="number"/> (or the seven-colour carp) growing in the middle of the screen, then sends it off.</summary>
    public void callFlsh(int number, Vector3 targetScale, bool qicai)
    {
        var carp = ResourceMgr.GetInstance.CreateObject(CarpTemplate, false);
        Node? slot = qicai ? null : number >= 1 && number <= fishs.Count ? fishs[number - 1] : null;
        if (carp is null || (!qicai && slot is null))
        {
            carp?.Destroy();
            LogUtil.Warn("Panel_WuCai", $"carp {number} cannot be shown");
            updateUI();
            return;
        }
        callFlshIsShow = true;
        carp.SetParent(skin ?? Node, false);
        string sprite = qicai ? "Game/flsh_qicai" : "Game/flsh" + number.ToString(CultureInfo.InvariantCulture);
        if (carp.Find("flsh_img")?.GetComponent<Image>() is { } image)
            image.Sprite = GameSprites.Load(sprite);
        carp.Find("get")?.SetActive(qicai);
        if (!qicai)
        {
            carp.Find("gongxi")?.SetActive(true);
            carp.Find("bg")?.SetActive(true);
        }
        Flight = new CarpFlight(carp, targetScale, slot?.Position);
        _hideBackOnSettle = !qicai;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Flight is not { } flight) return;
        if (_hideBackOnSettle && flight.Current == CarpFlight.Stage.Settling)
        {
            // A numbered carp leaves its greeting behind as it sets off for its slot.
            _hideBackOnSettle = false;
            flight.Carp.Find("gongxi")?.SetActive(false);
            flight.Carp.Find("bg")?.SetActive(false);
        }
        if (!flight.Advance(World.Clock.UnscaledDeltaTime)) return;
        flight.Carp.Destroy();
        Flight = null;
        callFlshIsShow = false;
        updateUI();
    }
}
