using System.Globalization;
using Engine.Scene;
using Engine.Scheduling;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The phone-fragment lottery: eight prize toggles around a draw button. Draws are earned by watching videos
/// (three a day) and by opening red envelopes (one draw per ten, three a day); a draw walks a highlight
/// around the toggles for two or three laps and stops on a weighted prize. Fragments are stored here, the cash
/// prize travels to the balance as every amount does (<see cref="EventDef.FlyNum"/>), and the counters go to
/// the server after each change.
/// </summary>
public sealed class Panel_Phone : PanelBase
{
    /// <summary>Seconds between two steps of the highlight.</summary>
    public const float StepSeconds = 0.15f;

    /// <summary>Videos and envelope-task draws a day.</summary>
    public const int VideoTask = 3;
    public const int EnvelopeTaskTarget = 30;

    public const float PhoneFragments = 10f;
    public const float WithdrawAt = 100f;

    public bool isClickMaskColse = true;
    public readonly List<Toggle> m_AllToggle = new();
    public int m_Num;
    public int frequency;
    public bool Play_Open = true;

    /// <summary>The prize of the running draw and the laps it takes.</summary>
    public int prizeIndex = -1;
    public int laps;

    public Node? m_Lock, m_Read, Prize_Image, Lockmtmp, Tomorrow_Text, Null_Image, Play_Text;
    public Text? Exchange_Text, Play_Nub, Congratulations_Text, Stillbad_Text;
    public Slider? ExchangeSlider;

    private TimedCall? _walk;
    private TapGuard _tap;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_Phone;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_Phone";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        FindNodes();
        for (int i = 0; i < m_AllToggle.Count && i < PhoneLottery.AllPrzie.Length; i++)
            SetText(m_AllToggle[i].Node.Find("Text_Prize"), PhoneLottery.AllPrzie[i].Text);
        Refresh();
        ShowFragments();
        if (Play_Nub is not null) Play_Nub.Value = Count(DataManager.getCurrentLottery()) + "次";
        // A draw still running when the panel is shown again keeps its result up to it.
        if (Play_Open) Prize_Image?.SetActive(false);
        Refresh();
    }

    private void FindNodes()
    {
        m_AllToggle.Clear();
        if (Find("Prize") is { } prizes)
        {
            CollectToggles(prizes, m_AllToggle);
            var group = prizes.GetComponent<ToggleGroup>();
            foreach (var t in m_AllToggle)
            {
                // The skin lays the toggles out; what shows a toggle on and the group that keeps one on is wired here.
                t.Checkmark ??= t.Node.Find("Light");
                t.Group ??= group;
                // The highlight is the draw's, not the player's.
                t.Interactable = false;
            }
        }
        m_Lock = Find("Lock_Image");
        m_Read = Find("Synthesis_Image");
        Exchange_Text = Find<Text>("Exchange_Text");
        ExchangeSlider = Find<Slider>("ExchangeSlider");
        if (ExchangeSlider is not null) ExchangeSlider.FillRect ??= ExchangeSlider.Node.Find("Fill");
        // The skin's test buttons (+30 envelopes, clear) are for test builds only.
        Find("test")?.SetActive(MainLogic._Instance?.isTest == true);
        Play_Nub = Find<Text>("Play_Nub");
        Prize_Image = Find("Prize_Image");
        Congratulations_Text = Find<Text>("Congratulations_Text");
        Stillbad_Text = Find<Text>("Stillbad_Text");
        Tomorrow_Text = Find("Tomorrow_Text");
        Lockmtmp = Find("Lockmtmp");
        Null_Image = Find("Null_Image");
        Play_Text = Find("Play_Text");
    }

    private static void CollectToggles(Node node, List<Toggle> into)
    {
        foreach (var child in node.Children)
        {
            if (child.GetComponent<Toggle>() is { } t) into.Add(t);
            CollectToggles(child, into);
        }
    }

    // ---- texts ----

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
    private static string Amount(float f) => f.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Node? node, string value)
    {
        if (node?.GetComponent<Text>() is { } text) text.Value = value;
    }

    private void SetText(string node, string value) => SetText(Find(node), value);

    private void SetSprite(string node, string sprite)
    {
        if (Find<Image>(node) is { } image && GameSprites.Load("Game/" + sprite) is { } s) image.Sprite = s;
    }

    /// <summary>"华为P40 手机碎片" with the fragments out of ten, and the bar.</summary>
    public void ShowFragments()
    {
        float fragments = DataManager.getCurrentDebris();
        if (Exchange_Text is not null) Exchange_Text.Value = "华为P40 手机碎片" + Amount(fragments) + "/10";
        ExchangeSlider?.SetValueWithoutNotify(fragments * 10f);
    }

    /// <summary>The two tasks and the play area, from the stored counters.</summary>
    public void Refresh()
    {
        int v = DataManager.getShowVideoNum(), r = DataManager.getMergaRedNum();
        int q = DataManager.getRedMergaLotteryNum(), d = DataManager.getCurrentLottery();

        SetText("Text_Lock", v < VideoTask ? "可领取" : "已完成");
        SetSprite("Btn_Lock", v < VideoTask ? "ic_zp_lq" : "ic_zp_wwc");

        int n;
        if (r < EnvelopeTaskTarget && q <= 0)
        {
            SetText("Text_Synthesis", "未完成");
            SetSprite("Btn_Synthesis", "ic_zp_wwc");
            n = r / 10;
        }
        else if (q > 0)
        {
            SetSprite("Btn_Synthesis", "ic_zp_lq");
            SetText("Text_Synthesis", "可领取");
            n = r / 10;
        }
        else
        {
            SetText("Text_Synthesis", "已完成");
            SetSprite("Btn_Synthesis", "ic_zp_wwc");
            n = 3;
        }
        SetText(m_Read?.Find("Synthesis_Text"), "打开10个红包(" + Count(n) + "/3)");

        if (d > 0 || (v >= VideoTask && r < EnvelopeTaskTarget))
        {
            Null_Image?.SetActive(true);
            Play_Text?.SetActive(true);
            Lockmtmp?.SetActive(false);
            Tomorrow_Text?.SetActive(false);
            if (Play_Nub is not null) Play_Nub.Value = Count(d) + "次";
        }
        else if (v < VideoTask || r < EnvelopeTaskTarget)
        {
            Lockmtmp?.SetActive(true);
            Null_Image?.SetActive(false);
            Play_Text?.SetActive(false);
            Tomorrow_Text?.SetActive(false);
        }
        else
        {
            Tomorrow_Text?.SetActive(true);
            Null_Image?.SetActive(false);
            Play_Text?.SetActive(false);
            Lockmtmp?.SetActive(false);
        }
        SetText(m_Lock?.Find("Lock_Text"), "观看视频(" + Count(v) + "/3)");
    }

    // ---- buttons ----

    public override void OnClick(Node target)
    {
        if (_tap.IsRepeat(target, World)) return;
        base.OnClick(target);
        if (IsClosing) return;
        int v = DataManager.getShowVideoNum(), r = DataManager.getMergaRedNum(), d = DataManager.getCurrentLottery();
        switch (target.Name)
        {
            case "Btn_Play":
                if (v > 2 && d <= 0 && r < EnvelopeTaskTarget) Tip("打开红包抽取手机碎片");
                if (d <= 0)
                {
                    if (Play_Open && v <= 2) AdManager.Ins.showRewardAd(_ => VideoWatched(), "");
                }
                else if (Play_Open) StartPrzie();
                if (v > 2 && d <= 0 && r < EnvelopeTaskTarget) Tip("合成红包抽取手机碎片");
                break;
            case "Btn_Synthesis":
                int q = DataManager.getRedMergaLotteryNum();
                if (r >= 40 || q <= 0)
                {
                    Tip("合成红包抽取手机碎片");
                    break;
                }
                DataManager.setRedMergaLotteryNum(q - 1);
                DataManager.addLottery(1);
                TipAlways("已增加一次抽奖机会");
                Refresh();
                HttpManager.Instance.LotteryData();
                break;
            case "Btn_Shippingaddress": Tip("集齐10片碎片即可赢取P40手机"); break;
            case "Btn_Prize_Close":
            case "Btn_Prize_Continue":
                Prize_Image?.SetActive(false);
                break;
            case "Btn_30":
                DataManager.addMergaRedNum(30);
                Refresh();
                break;
            case "Btn_QK":
                DataManager.setCurrentLottery(0);
                DataManager.setCurrentDebris(0f);
                DataManager.setMergaRedNum(0);
                DataManager.setShowVideoNum(0);
                Refresh();
                ShowFragments();
                break;
            case "Btn_Close": Close(); break;
        }
    }

    /// <summary>
    /// A watched video earns a draw and counts towards the video task; never more than the task's three a day,
    /// however many answers arrive.
    /// </summary>
    private void VideoWatched()
    {
        int watched = DataManager.getShowVideoNum();
        if (watched >= VideoTask) return;
        DataManager.setShowVideoNum(watched + 1);
        DataManager.addLottery(1);
        HttpManager.Instance.LotteryData();
        if (IsDestroyed) return;
        Refresh();
    }

    // ---- the draw ----

    /// <summary>Spends a draw, picks its prize and laps, and starts the highlight's walk.</summary>
    public void StartPrzie()
    {
        DataManager.setCurrentLottery(DataManager.getCurrentLottery() - 1);
        Refresh();
        int prize = PhoneLottery.Draw(World.Random, DataManager.getCurrentMoney(), DataManager.getCurrentDebris());
        Walk(prize, World.Random.Range(2, 4));
    }

    /// <summary>Walks the highlight to <paramref name="prize"/> in its lap <paramref name="lapCount"/>, from where it stands.</summary>
    internal void Walk(int prize, int lapCount)
    {
        prizeIndex = prize;
        Play_Open = false;
        // The cover takes the touches while the highlight walks, so the panel cannot be closed under a running draw.
        Find("draw_shade")?.SetActive(true);
        laps = lapCount;
        frequency = 0;
        _walk?.Cancel();
        _walk = InvokeRepeating(Step, StepSeconds, StepSeconds);
    }

    /// <summary>One step of the highlight: light the toggle it is on, stop on the prize in the last lap, else move on.</summary>
    private void Step()
    {
        if (m_AllToggle.Count == 0) { EndPrzie(); return; }
        m_AllToggle[m_Num % m_AllToggle.Count].IsOn = true;
        if (m_Num == prizeIndex && frequency == laps)
        {
            EndPrzie();
            return;
        }
        m_Num++;
        if (m_Num > PhoneLottery.PrizeCount - 1)
        {
            m_Num = 0;
            frequency++;
        }
    }

    /// <summary>Applies the prize once, shows its result, and reports the counters.</summary>
    private void EndPrzie()
    {
        _walk?.Cancel();
        _walk = null;
        Find("draw_shade")?.SetActive(false);
        if (prizeIndex < 0) return;
        var prize = PhoneLottery.AllPrzie[prizeIndex];
        prizeIndex = -1;
        switch (prize.Kind)
        {
            case PhoneLottery.PrizeKind.Fragments:
                DataManager.addDebris(prize.Fragments);
                SetSprite("Prize_Bg_Image", "pop_p30");
                if (Congratulations_Text is not null) Congratulations_Text.Value = "获得华为P40手机碎片" + Amount(prize.Fragments);
                if (Stillbad_Text is not null) Stillbad_Text.Value = "还差" + Amount(PhoneFragments - DataManager.getCurrentDebris()) + "个碎片即可兑换手机";
                Prize_Image?.SetActive(true);
                break;
            case PhoneLottery.PrizeKind.Cash:
                // The amount goes where every amount goes: the flying amount credits it to the balance.
                EventMgrHelper.Ins.PushEvent(EventDef.FlyNum, 1, -1, "", "", false, false, false, PhoneLottery.CashAmount, -1f);
                float after = MathF.Round((DataManager.getCurrentMoney() + PhoneLottery.CashAmount) * 100f) / 100f;
                SetSprite("Prize_Bg_Image", "pop_honbao");
                if (Congratulations_Text is not null) Congratulations_Text.Value = "获得" + Amount(PhoneLottery.CashAmount) + "元";
                if (Stillbad_Text is not null) Stillbad_Text.Value = "还差" + (WithdrawAt - after).ToString("f2", CultureInfo.InvariantCulture) + "元即可提现";
                Prize_Image?.SetActive(true);
                break;
        }
        if (Prize_Image is { ActiveSelf: true }) Find<Engine.Rendering.ParticleEmitter>("prize_fx")?.Play();
        frequency = 0;
        HttpManager.Instance.LotteryData();
        ShowFragments();
        Play_Open = true;
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("lottery", prize.Text, "fragments", DataManager.getCurrentDebris());
    }

    /// <summary>A draw still walking when the panel closes (the Escape key) ends at once: its draw was spent, so its prize is paid.</summary>
    public override void OnHideFront()
    {
        base.OnHideFront();
        if (!Play_Open) EndPrzie();
    }

    // ---- tips ----

    /// <summary>A tip, unless another is still floating.</summary>
    private static void Tip(string text)
    {
        var layers = LayerMgr.GetInstance.mLayerDic;
        if (layers.TryGetValue(LayerType.Tips, out var root) && root.ChildCount > 0) return;
        TipAlways(text);
    }

    private static void TipAlways(string text) => LogicMgr.GetInstance?.GetLogic<LogicTips>()?.AddTips(text);
}
