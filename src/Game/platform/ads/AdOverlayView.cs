using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The full-screen ad of the desktop ad network. A rewarded video counts down in unscaled game time while the
/// window has the focus (a player who switched away has not watched) and earns its reward when the count reaches nought; closing it earlier earns nothing. An interstitial may be closed at
/// once. The first press on the ad body counts as a click.
/// </summary>
public sealed class AdOverlayView : Component
{
    public const string RootName = "AdOverlay";
    public const string CloseName = "Btn_AdClose";
    public const string BodyName = "Btn_AdBody";
    public const string CountdownName = "txt_AdCountdown";
    public const string CountdownGroupName = "trs_AdCountdown";
    public const string HintName = "txt_AdHint";

    public const string WatchHint = "观看完整视频可获得奖励";
    public const string EarnedHint = "奖励已获得";

    private static readonly string[] Numbers = Enumerable.Range(0, 100).Select(static n => n.ToString()).ToArray();

    /// <summary>Runs once when the countdown of a rewarded video ends.</summary>
    public Action? Earned;

    /// <summary>Runs at the first press on the ad body.</summary>
    public Action? Clicked;

    /// <summary>Runs when the ad closes, with whether it had earned its reward.</summary>
    public Action<bool>? Closed;

    private Text? _countdown;
    private Node? _countdownGroup;
    private Text? _hint;
    private float _left;
    private int _shownSeconds = -1;
    private bool _clicked;
    private bool _closed;

    public bool IsRewarded { get; private set; }
    public bool RewardEarned { get; private set; }
    public float SecondsLeft => _left;

    /// <summary>Starts the ad: wires its controls and, for a rewarded video, the countdown of <paramref name="seconds"/>.</summary>
    internal void Begin(bool rewarded, float seconds)
    {
        IsRewarded = rewarded;
        _left = rewarded ? MathF.Max(0f, seconds) : 0f;
        Wire(CloseName, Close);
        Wire(BodyName, Click);
        _countdownGroup = Node.Find(CountdownGroupName);
        _countdown = Node.Find(CountdownName)?.GetComponent<Text>();
        _hint = Node.Find(HintName)?.GetComponent<Text>();
        _countdownGroup?.SetActive(rewarded);
        _hint?.Node.SetActive(rewarded);
        if (_hint is not null) _hint.Value = WatchHint;
        ShowSeconds();
    }

    /// <summary>Counts down once per frame; the reward is earned in the frame the count reaches nought.</summary>
    protected override void OnUpdate()
    {
        if (!IsRewarded || RewardEarned || _closed || !World.HasFocus) return;
        _left -= World.Clock.UnscaledDeltaTime;
        if (_left > 0f)
        {
            ShowSeconds();
            return;
        }
        _left = 0f;
        RewardEarned = true;
        _countdownGroup?.SetActive(false);
        if (_hint is not null) _hint.Value = EarnedHint;
        Earned?.Invoke();
    }

    /// <summary>The close control: ends the ad and takes it off the screen.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        Closed?.Invoke(IsRewarded && RewardEarned);
        Node.Destroy();
    }

    /// <summary>The ad body: the first press is the ad's click.</summary>
    public void Click()
    {
        if (_clicked || _closed) return;
        _clicked = true;
        Clicked?.Invoke();
    }

    public bool IsClosed => _closed;

    private void ShowSeconds()
    {
        if (_countdown is null) return;
        int seconds = (int)MathF.Ceiling(_left);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Value = seconds < Numbers.Length ? Numbers[seconds] : seconds.ToString();
    }

    private void Wire(string name, Action action)
    {
        var node = Node.Find(name);
        if (node is null) return;
        var button = node.GetComponent<Button>() ?? node.AddComponent<Button>();
        button.OnClick.AddListener(action);
    }
}
