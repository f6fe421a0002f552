using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The first screen: the logo grows in, then the game logs in and fetches what it needs from the server while
/// the bar fills, one full bar per second towards the progress earned; at a full bar it switches to the main
/// screen. When the login fails it offers a retry, or playing on offline with the stored balance.
/// </summary>
public sealed class Scene_Loading : SceneBase
{
    private static readonly EventDef[] LoadingEvents =
    {
        EventDef.LOADING, EventDef.REQUEST_COFING, EventDef.REQUEST_100, EventDef.REQUEST_120, EventDef.REQUEST_150,
        EventDef.REQUEST_200, EventDef.REQUEST_LOGIN, EventDef.REQUEST_WITHDRAW_LIST, EventDef.REQUEST_SCORE_WITHDRAW,
        EventDef.REQUEST_SCORE, EventDef.REQUEST_AMOUNT,
    };

    public Image? img_icon;
    public Image? pro_Slider;
    public Node? pro_jinbi;
    public Node? trs_bomm;
    public float pro;
    public float targetPro;
    public float loading = 40f;
    public bool isEnd;

    /// <summary>The group with the retry and offline controls, shown when the login fails.</summary>
    private Node? _retry;

    /// <summary>What the main screen and the levels need, readied while the bar fills.</summary>
    private LoadingWarmup? _warmup;

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = SceneName.Scene_Loading;
    }

    /// <summary>The screen's skin; the window decodes what it shows while it opens.</summary>
    public const string SkinPath = "Scene/Scene_Loading";

    public override void OnInitSkinFront() => mainSkinPath = SkinPath;

    public override void OnInit(object[] sceneArgs)
    {
        base.OnInit(sceneArgs);
        img_icon = ComponentEx.SeachTrs<Image>(Node, "img_icon");
        pro_Slider = ComponentEx.SeachTrs<Image>(Node, "pro_Slider");
        pro_jinbi = ComponentEx.SeachTrs(Node, "pro_jinbi");
        trs_bomm = ComponentEx.SeachTrs(Node, "trs_bomm");
        _retry = ComponentEx.SeachTrs(Node, "trs_retry");
        foreach (var ev in LoadingEvents) RegisterEvent(ev);
        _warmup = new LoadingWarmup(World);
    }

    public override void OnShowing()
    {
        AndroidSend.requestPermission();
        if (img_icon is not null) img_icon.Node.LocalScale = Vector3.Zero;
        if (PlatformManager.IsEditor) startLoading();
    }

    /// <summary>Starts the login sequence: the host calls it once permissions are answered.</summary>
    public void startLoading()
    {
        if (img_icon is null)
        {
            AfterLogo();
            return;
        }
        World.Tweens.Scale(img_icon.Node, Vector3.One, 0.5f).OnComplete(AfterLogo);
    }

    private void AfterLogo()
    {
        Invoke(loadingEvent, 0.1f);
        Login();
    }

    private void Login()
    {
        var http = HttpManager.Instance;
        http.getConfig();
        http.login(() =>
        {
            http.getNum(50);
            http.getNum(100);
            http.getNum(120);
            http.getNum(150);
            DataManager.setLoginTime();
            DataManager.setCreateTime();
            http.getWithDrawList();
            http.getScoreWithdraw();
            http.getScore();
            http.GetAmount(static _ => { });
        });
    }

    public void loadingEvent() => EventMgrHelper.Ins.PushEvent(EventDef.LOADING);

    public override void HandleEvent(EventDef ev, LogicEvent le)
    {
        base.HandleEvent(ev, le);
        if (Array.IndexOf(LoadingEvents, ev) < 0) return;
        targetPro += ev == EventDef.LOADING ? 30f / loading : 1f / loading;
        if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("loading", ev.ToString(), "targetPro", targetPro);
        if (ev == EventDef.REQUEST_LOGIN && !HttpManager.Instance.isLogin) ShowRetry(true);
    }

    protected override void OnUpdate()
    {
        if (isEnd) return;
        _warmup?.Run();
        CollectOnceReady();
        if (pro >= 1f)
        {
            // Whatever is left is readied now, on this screen, rather than on the first frames of the next.
            _warmup?.Run(double.PositiveInfinity);
            CollectOnceReady();
            _warmup = null;
            isEnd = true;
            if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write("loading", "full", "pro", pro);
            ToMainScreen();
            return;
        }
        if (pro < targetPro)
        {
            pro += World.Clock.DeltaTime;
            if (pro_Slider is not null)
            {
                pro_Slider.FillAmount = pro;
                if (pro_jinbi?.GetComponent<RectTransform>() is { } coin) coin.AnchoredPosition = new Vector2(pro_Slider.FillAmount * 878f, 0f);
            }
        }
    }

    /// <summary>The policy links, and the retry and offline controls. This screen plays no click sound.</summary>
    public override void OnClick(Node target)
    {
        switch (target.Name)
        {
            case "Btn_ys": DesktopHostBridge.OpenURL(SystemConfig.Get(1)?.ysxy); break;
            case "Btn_xy": DesktopHostBridge.OpenURL(SystemConfig.Get(1)?.fwxy); break;
            case "Btn_retry":
                ShowRetry(false);
                // The configuration and the login answer again and earn their share again: take back the first answers.
                targetPro -= 2f / loading;
                Login();
                break;
            case "Btn_offline":
                ShowRetry(false);
                _warmup?.Run(double.PositiveInfinity);
                CollectOnceReady();
                _warmup = null;
                isEnd = true;
                ToMainScreen();
                break;
        }
    }

    /// <summary>
    /// Once the warm-up is done, what it left behind (parsed files, first-time buffers) is collected, on a frame of
    /// this screen, instead of by the first collection in play, which would promote it all (a 25-30 ms frame).
    /// </summary>
    private void CollectOnceReady()
    {
        if (_collected || _warmup is not { Done: true }) return;
        _collected = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private bool _collected;

    private static void ToMainScreen()
    {
        SceneMgr.GetInstance.SwitchingScene(SceneName.Scene_Main, Array.Empty<object>());
        Engine.Diagnostics.StartupClock.Mark("main screen");
    }

    private void ShowRetry(bool show)
    {
        if (_retry is not null) _retry.SetActive(show);
        else if (show) LogicMgr.GetInstance?.GetLogic<LogicTips>().AddTips(LanguageMgr.Ins.Get(Withdrawal.FailedTip));
    }
}
