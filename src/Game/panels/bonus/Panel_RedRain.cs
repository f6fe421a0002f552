using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The red-envelope rain: a 4-second countdown under a cover, then 11 seconds of envelopes falling from five
/// spawn points, one at once and one every 0.4 s, each bursting when tapped; then the rain's own envelope
/// (<see cref="RedType.hby"/>) opens and the rain closes. Taps are decoration: they change nothing of the
/// reward. Closing early stops the rain and opens no envelope.
/// </summary>
public sealed class Panel_RedRain : PanelBase
{
    public const float CountdownSeconds = 4f;
    public const float RainSeconds = 11f;
    public const float SpawnEvery = 0.4f;
    public const float BurstSeconds = 3f;
    public const string EnvelopeTemplate = "Game/rain_red";
    public const string BurstTemplate = "Game/HongBaoClick";

    public readonly List<Node> redsTrs = new();
    public Text? countDown;
    public Node? center;
    public float countTimer1, countTimer2;
    public bool isClickMaskColse = true;

    /// <summary>0 before showing, 1 counting down, 2 raining, 3 over (the reward handed on).</summary>
    public int Phase { get; private set; }

    /// <summary>Envelopes made since the rain started, for the tests and the trace.</summary>
    public int Spawned { get; private set; }

    /// <summary>Envelopes burst by a tap.</summary>
    public int Burst { get; private set; }

    private float _spawnIn;
    private int _shownSecond = int.MinValue;

    /// <summary>The countdown's texts, made once, so a steady frame builds no string.</summary>
    private static readonly string[] Seconds = Enumerable.Range(0, 12).Select(static i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public override void OnInitFront()
    {
        base.OnInitFront();
        _type = PanelName.Panel_RedRain;
        _showStyle = PanelMgr.PanelShowStyle.Nomal;
        _alpha = 0.85f;
        _maskStyle = PanelMgr.PanelMaskSytle.None;
        _openDuration = 0.5f;
        _cache = false;
    }

    public override void OnInitSkinFront() => mainSkinPath = "Panel/Panel_RedRain";

    public override void OnInit(object[] panelArgs)
    {
        base.OnInit(panelArgs);
        redsTrs.Clear();
        for (int i = 1; i <= 5; i++)
            if (Find("Image" + i.ToString(CultureInfo.InvariantCulture)) is { } spawn) redsTrs.Add(spawn);
        countDown = Find<Text>("countDown");
        center = Find("center");
    }

    /// <summary>Each showing starts a fresh countdown: a re-shown rain rains once more, and pays once.</summary>
    public override void OnShowing()
    {
        countTimer1 = CountdownSeconds;
        countTimer2 = RainSeconds;
        Phase = 1;
        Spawned = 0;
        Burst = 0;
        center?.SetActive(true);
        ShowSecond(countTimer1);
    }

    /// <summary>Per frame: the countdown, then the rain; runs on real time and allocates nothing.</summary>
    protected override void OnUpdate()
    {
        if (IsClosing) return;
        float dt = World.Clock.UnscaledDeltaTime;
        if (Phase == 1)
        {
            countTimer1 -= dt;
            ShowSecond(countTimer1);
            if (countTimer1 > 0f) return;
            Phase = 2;
            center?.SetActive(false);
            refreshHongBao();
            _spawnIn = SpawnEvery;
            // The rain's first second runs in this same frame.
            dt = 0f;
        }
        if (Phase != 2) return;
        countTimer2 -= dt;
        ShowSecond(countTimer2);
        _spawnIn -= dt;
        if (countTimer2 <= 0f)
        {
            Phase = 3;
            if (Engine.Diagnostics.Trace.IsOn) Engine.Diagnostics.Trace.Write(new("rain", "over"), new("spawned", Spawned), new("burst", Burst));
            PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.hby });
            Close();
            return;
        }
        if (_spawnIn <= 0f)
        {
            refreshHongBao();
            _spawnIn += SpawnEvery;
        }
    }

    private void ShowSecond(float seconds)
    {
        int whole = Math.Clamp((int)seconds, 0, Seconds.Length - 1);
        if (whole == _shownSecond || countDown is null) return;
        _shownSecond = whole;
        countDown.Value = Seconds[whole];
    }

    /// <summary>One falling envelope under a random spawn point, turned a little, bursting when tapped.</summary>
    public void refreshHongBao()
    {
        if (redsTrs.Count == 0) return;
        var spawn = redsTrs[World.Random.Range(0, redsTrs.Count)];
        var envelope = ResourceMgr.GetInstance.CreateObject(EnvelopeTemplate, true);
        if (envelope is null) return;
        Spawned++;
        envelope.SetParent(spawn, worldPositionStays: false);
        envelope.LocalPosition = Vector3.Zero;
        envelope.LocalEulerAngles = new Vector3(0f, 0f, World.Random.Range(-20, 21));
        var button = envelope.GetComponent<Button>() ?? envelope.AddComponent<Button>();
        button.OnClick.AddListener(() => redClick(envelope));
        envelope.AddComponent<RainEnvelope>();
    }

    /// <summary>A tapped envelope bursts where it is, and the burst clears itself away after a while.</summary>
    public void redClick(Node envelope)
    {
        if (envelope.IsDestroyed) return;
        Burst++;
        var parent = envelope.Parent;
        var burst = ResourceMgr.GetInstance.CreateObject(BurstTemplate, true);
        if (burst is not null)
        {
            burst.SetParent(parent, worldPositionStays: false);
            burst.Position = envelope.Position;
            burst.LocalRotation = Quaternion.Identity;
            burst.AddComponent<destoryMe>().desTime = BurstSeconds;
        }
        envelope.Destroy();
    }

    public override void OnClick(Node target)
    {
        base.OnClick(target);
        if (IsClosing) return;
        // Closing stops the rain: the envelopes go with the panel and no reward opens.
        if (target.Name == "Btn_Close") Close();
    }
}
