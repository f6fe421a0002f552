/*
 * Runs the main screen as one node tree with two layouts, a menu and a level display, and turns
 * button presses and game events into calls on the panel manager, the scene manager and the level
 * controller. OnInit finds the skin's nodes by name, builds the level controller and registers for
 * events, so it has to come before any showing or event. OnShowing then loads the stored balances
 * and starts the timed calls, and OnHiding stops them. Money and points pass through two steps: a
 * tween moves currentMoney or currentScore, and OnUpdate writes the label when that number differs
 * from the one last written.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The screen that stays up once loading is done: the menu, and the heads-up display of the level played
/// inside it. It shows the balance (counted up after money lands), starts levels, switches between its menu
/// and playing layouts, shows progress and buffs, and opens the panels of its buttons.
/// </summary>
public sealed partial class Scene_Main : SceneBase
{
    /// <summary>
    /// AddEvent registers this screen for what is listed here, so a new case in HandleEvent needs
    /// its event added here too. Evaluation, CloseGrab, Add_Plan and Add_Chip have no case in that
    /// switch and go no further than the base handler.
    /// </summary>
    private static readonly EventDef[] Events =
    {
        EventDef.DataUpdate, EventDef.FlyNum, EventDef.Evaluation, EventDef.FlyEnd, EventDef.UPdateScore, EventDef.LevelUpdate,
        EventDef.CloseGrab, EventDef.Add_Plan, EventDef.Add_Chip, EventDef.Update_Main, EventDef.EnterLevel, EventDef.UpdateLevelPro,
        EventDef.ShowBuffPro, EventDef.ShowMoney, EventDef.NextLevel, EventDef.Callback, EventDef.RemoveBuff, EventDef.ClearBuff,
        EventDef.ShowTop, EventDef.HideTop,
    };

    public Text? Red_Money;
    public Text? txt_level;
    public Text? txt_Gamelevel;
    public Text? txt_pro;
    public InputField? input;
    public InputField? InputFieldqc;
    public Toggle? adToggle;
    public Node? bottom, middle, trs_tx, trs_jb, Btn_pause, Top, test, trs_buff;
    public Image? bg;
    /// <summary>
    /// The amount the label is showing, which trails the stored balance while a count runs.
    /// Decisions about money read DataManager instead, as CheckRed does.
    /// </summary>
    public float currentMoney;
    /// <summary>
    /// The points on display, moved in whole numbers by CountScoreUp; WriteScore compares it with
    /// the last number written.
    /// </summary>
    public int currentScore;
    public DateInfo? info;
    /// <summary>
    /// Looked up again by each OnlineSecond tick and each OnLineRed press; null once the day's
    /// envelopes are all received.
    /// </summary>
    public DataItem? currentItem;

    /// <summary>The money label is written only when the shown amount changes, so a steady frame builds no text.</summary>
    private float _shownMoney = float.NaN;

    /// <summary>The level controller this screen made; its buff bar items end their buffs in it.</summary>
    private Snake_Game? _level;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = SceneName.Scene_Main;
        // Kept while the puzzle screen is up: it owns the level controller, which must not be built twice.
        cache = true;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Scene/Scene_Main";

    public override void OnInit(object[] sceneArgs)
    {
        base.OnInit(sceneArgs);
        FindObj();
        AddEvent();
    }

    /// <summary>
    /// A name the skin lacks leaves its field null, which is why later uses test for null or go
    /// through "?.".
    /// </summary>
    private void FindObj()
    {
        Red_Money = ComponentEx.SeachTrs<Text>(Node, "Red_Money");
        txt_level = ComponentEx.SeachTrs<Text>(Node, "txt_level");
        input = ComponentEx.SeachTrs<InputField>(Node, "InputField");
        InputFieldqc = ComponentEx.SeachTrs<InputField>(Node, "InputFieldqc");
        bottom = ComponentEx.SeachTrs(Node, "bottom");
        middle = ComponentEx.SeachTrs(Node, "middle");
        bg = ComponentEx.SeachTrs<Image>(Node, "bg");
        Btn_pause = ComponentEx.SeachTrs(Node, "Btn_pause");
        txt_pro = ComponentEx.SeachTrs<Text>(Node, "txt_pro");
        trs_tx = ComponentEx.SeachTrs(Node, "trs_tx");
        trs_jb = ComponentEx.SeachTrs(Node, "trs_jb");
        trs_buff = ComponentEx.SeachTrs(Node, "trs_buff");
        test = ComponentEx.SeachTrs(Node, "test");
        adToggle = ComponentEx.SeachTrs<Toggle>(Node, "adToggle");
        txt_Gamelevel = ComponentEx.SeachTrs<Text>(Node, "txt_Gamelevel");
        Top = ComponentEx.SeachTrs(Node, "Top");

        // The controller is a component on an object made from the scene template. If the template
        // cannot be created, _level stays null, and buff slots handed that null count down without
        // ending a buff.
        var field = ResourceMgr.GetInstance.CreateObject(SnakeAssets.SceneTemplate, false);
        _level = field?.AddComponent<Snake_Game>();

        if (adToggle is not null)
        {
            // The handler goes on before the first value is set, so a change raised by that
            // assignment already reaches AdToggle.
            adToggle.OnValueChanged.Add(AdToggle);
            adToggle.IsOn = true;
        }
    }

    private void AddEvent()
    {
        foreach (var ev in Events) RegisterEvent(ev);
    }

    public void AdToggle(bool ison) => ConfigManager.isAllowAd = ison;

    public override void OnShowing()
    {
        // CheckRed waits one second and is cancelled by OnHiding, so a screen hidden sooner skips
        // the check for that showing.
        Invoke(CheckRed, 1f);
        InvokeRepeating(OnlineSecond, 1f, 1f);
        // Both numbers are set directly, without a count, so changes made while the screen was
        // hidden appear at once.
        currentMoney = DataManager.getCurrentMoney();
        currentScore = DataManager.getCurrentScore();
        WriteMoney();
        UpdateMain();
    }

    /// <summary>Hidden behind another screen: its timed calls stop, and showing it again starts them afresh.</summary>
    public override void OnHiding()
    {
        base.OnHiding();
        // Without this, the next OnShowing would add a second repeating OnlineSecond and the
        // envelope's waiting time would run down two seconds per second.
        CancelInvoke();
    }

    /// <summary>The menu layout.</summary>
    public void UpdateMain()
    {
        txt_Gamelevel?.Node.SetActive(false);
        // Comparing with true turns a missing MainLogic instance into false, so the test controls
        // stay hidden then.
        test?.SetActive(MainLogic._Instance?.isTest == true);
        trs_tx?.SetActive(true);
        bottom?.SetActive(true);
        middle?.SetActive(true);
        bg?.Node.SetActive(true);
        Btn_pause?.SetActive(false);
        txt_pro?.Node.SetActive(false);
        LanguageText.Show(txt_level, TextKeys.Level, DataManager.getLevelNum());
    }

    /// <summary>The playing layout.</summary>
    public void EnterLevel()
    {
        txt_Gamelevel?.Node.SetActive(true);
        test?.SetActive(false);
        trs_jb?.SetActive(false);
        bottom?.SetActive(false);
        middle?.SetActive(false);
        bg?.Node.SetActive(false);
        Btn_pause?.SetActive(true);
        txt_pro?.Node.SetActive(true);
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        // Read once per click and possibly null, hence the checks before the pause flag is set or
        // a level is opened.
        var game = Snake_Game.ins;
        switch (target.Name)
        {
            case "Btn_Setting": PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Setting, Array.Empty<object>()); break;
            case "Btn_pause":
                // Only a panel that opened pauses the level: its close is what lifts the pause.
                if (PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Pause, Array.Empty<object>()) && game is not null) game.isPause = true;
                break;
            case "Btn_cash_chip": PanelMgr.GetInstance.ShowPanel(PanelName.Panel_CashChip, Array.Empty<object>()); break;
            case "Btn_Withdrow":
                // Sent before the panel is asked for, so it counts presses, including those where
                // the panel does not open.
                DotManager.sendEvent("cashpage_show", DottingType.Tga);
                if (PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Withdraw, Array.Empty<object>()) && game is not null) game.isPause = true;
                break;
            case "Btn_prize_pool": PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Grab, Array.Empty<object>()); break;
            case "Btn_red": OnLineRed(); break;
            case "Btn_Level": PanelMgr.GetInstance.ShowPanel(PanelName.Panel_LevelList, Array.Empty<object>()); break;
            case "Btn_Puzzle": SceneMgr.GetInstance.SwitchingScene(SceneName.Scene_Puzzle); break;
            case "Btn_Enter":
                // -1 is the request that LevelFiles.Resolve turns into the player's saved level,
                // capped at the highest level.
                game?.OpenLevel(-1);
                EnterLevel();
                break;
            case "Btn_test":
                // Text that does not read as a whole number opens nothing and leaves the menu
                // layout up.
                if (input is not null && input.TryGetInt(out var level))
                {
                    game?.OpenLevel(level);
                    EnterLevel();
                }
                break;
            case "Btn_test_menu": PanelMgr.GetInstance.ShowPanel(PanelName.Panel_TestMenu, Array.Empty<object>()); break;
            case "Btn_test_qc":
                if (InputFieldqc is not null && InputFieldqc.Value.Length > 0 && InputFieldqc.TryGetInt(out var carp))
                    World.Prefs.SetInt(DataManager.KEY_WUCAI_FLSH_NUMBER, carp);
                break;
        }
    }

    public override void HandleEvent(EventDef ev, LogicEvent le)
    {
        base.HandleEvent(ev, le);
        switch (ev)
        {
            case EventDef.DataUpdate: RefreshCountdown(); break;
            case EventDef.FlyNum:
                // One event carries both currencies, told apart by IntParam0. Points arrive as a
                // float and the cast drops the fraction, so 12.9 credits 12; CreditPoints ignores
                // zero and below.
                if (le.IntParam0 == Panel_Integral.PointsKind)
                {
                    CreditPoints((int)le.FloatParam0);
                    break;
                }
                // The panel receives the amount and the money label's position, or the origin when
                // the skin has no such label.
                var at = Red_Money?.Node.Position ?? Vector3.Zero;
                PanelMgr.GetInstance.ShowPanel(PanelName.Panel_NewRed, new object[] { le.FloatParam0, at });
                break;
            case EventDef.FlyEnd:
                CountMoneyUp();
                CountScoreUp();
                break;
            case EventDef.UPdateScore: CountScoreUp(); break;
            case EventDef.LevelUpdate:
                LanguageText.Show(txt_level, TextKeys.LevelShort, le.IntParam0);
                LanguageText.Show(txt_Gamelevel, TextKeys.Level, le.IntParam0);
                break;
            case EventDef.Update_Main: UpdateMain(); break;
            case EventDef.EnterLevel: EnterLevel(); break;
            case EventDef.UpdateLevelPro:
                if (txt_pro is not null) txt_pro.Value = _progressTexts.Of(le.IntParam0, le.IntParam1);
                break;
            case EventDef.RemoveBuff: RemoveBuff((BuffType)le.IntParam0); break;
            case EventDef.ClearBuff: ClearBuff(); break;
            case EventDef.ShowBuffPro: AddBuff((BuffType)le.IntParam0, le.FloatParam0); break;
            case EventDef.ShowMoney: trs_tx?.SetActive(true); break;
            case EventDef.NextLevel: Snake_Game.ins?.NextLevel(); break;
            case EventDef.Callback:
                // Taken out of the event before queuing, so the queued call does not depend on the
                // event's later contents. An Object0 that is not an Action becomes null and
                // nothing runs.
                var action = le.Object0 as Action;
                ThreadManager.Ins.runOnMainThread(() => action?.Invoke());
                break;
            case EventDef.ShowTop: Top?.SetActive(true); break;
            case EventDef.HideTop: Top?.SetActive(false); break;
        }
    }

    private readonly ProgressTexts _progressTexts = new();

    protected override void OnUpdate()
    {
        WriteMoney();
        WriteScore();
    }

    private void WriteMoney()
    {
        // _shownMoney starts as NaN, which equals no number, so the first call writes even a
        // balance of 0.
        if (Red_Money is null || currentMoney == _shownMoney) return;
        _shownMoney = currentMoney;
        Red_Money.ShowNumber(currentMoney, "f2", CultureInfo.InvariantCulture);
    }

    private void CountMoneyUp()
    {
        float target = DataManager.getCurrentMoney();
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write(new("moneyLabel", "count"), new("from", currentMoney), new("to", target));
        // Starts from the amount on display, not the previous balance, so a count begun midway
        // does not jump back. The setter touches only the field; WriteMoney does the text.
        World.Tweens.Float(currentMoney, target, 0.5f, v => currentMoney = v, Node).SetUnscaled().OnComplete(() =>
        {
            // The label itself is written in the next update; the trace says what it will read.
            if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("moneyLabel", "shown", "value", currentMoney.ToString("f2", CultureInfo.InvariantCulture));
        });
    }

    private void CountScoreUp()
    {
        int target = DataManager.getCurrentScore();
        // The tween works in floats, so each step is rounded to whole points: between 10 and 13, a
        // step of 11.6 shows 12.
        World.Tweens.Float(currentScore, target, 0.5f, v => currentScore = (int)MathF.Round(v), Node).SetUnscaled();
    }

    /// <summary>One second after showing: the newcomer's envelope for a balance of exactly 0; otherwise today's daily mark.</summary>
    public void CheckRed()
    {
        // Tests the stored balance, not currentMoney, which may still be counting.
        if (DataManager.getCurrentMoney() == 0f)
            PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.Newcomer });
        else
            _ = DataManager.getDailyRedTime();
    }
}
