using System.Numerics;
using Engine.Automation;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The demo player (--autoplay): it plays with the same pointer a person uses and nothing else. It takes every
/// reward offered (opening envelopes, watching a rewarded video to its end before closing it), presses the enter
/// button on the main screen, holds its finger where <see cref="RoutePlanner"/> says while a level runs, keeping
/// it off the interface, and after a loss revives after a video (or, with no video to be had, restarts). A
/// control is pressed only once it has stood still on the screen for a moment, as a person waits for a panel to
/// finish opening. A level that goes nowhere for a while is given up as a person would (see <see cref="ProgressWatch"/>):
/// paused and restarted, and after a few restarts left for the next level when the game lets the player open it.
/// </summary>
public sealed partial class AutoPlayer : IInputFeeder
{
    /// <summary>The controls it presses when they show, first match first: rewards before play.</summary>
    public static readonly string[] Controls =
    {
        AdCloseControl, "Btn_open", "Btn_carry", "Btn_chai", "Btn_superlq", "Btn_fh", "Btn_fh_open", "Btn_income", "Btn_get", "Btn_lq",
        // The reward games: the lottery's result first, a draw the envelope task earned, the draw (or its video);
        // the wheel's spin (or its video); the points' doubling, then taking them.
        "Btn_Prize_Continue", ClaimDrawControl, "Btn_Play", "Btn_Notarize", "Btn_double", "Btn_receive",
        ReviveControl, "Btn_restart", EnterControl,
    };

    /// <summary>The lottery's envelope task; pressed only while it reads "可领取", as a person reads the button first.</summary>
    public const string ClaimDrawControl = "Btn_Synthesis";
    private const string ClaimDrawLabel = "Text_Synthesis";
    private const string Claimable = "lottery.claimable";

    /// <summary>The ad overlay's close; pressed only once its countdown is gone, so a rewarded video pays.</summary>
    public const string AdCloseControl = "Btn_AdClose";
    public const string AdCountdown = "txt_AdCountdown";

    /// <summary>Frames between looks for a control to press, and how many looks in a row it must be there.</summary>
    private const int LookEvery = 6;
    private const int LooksBeforePress = 6;

    /// <summary>
    /// The enter button waits longer: the main screen may still offer an envelope a moment after it shows, and a
    /// level must not start under a panel that takes the finger away.
    /// </summary>
    private const int LooksBeforeEnter = 20;
    private const string EnterControl = "Btn_Enter";

    /// <summary>
    /// After pressing the same control this many times in a row with nothing coming of it (no video to be had),
    /// a person gives up: the panel's close is pressed instead, and play goes on without the reward.
    /// </summary>
    public const int TriesBeforeGivingUp = 3;
    public const string GiveUpControl = "Btn_Close";

    /// <summary>
    /// After a loss the player revives after a video, keeping what the level has won so far; when the revive
    /// just pressed brought no video, it restarts instead.
    /// </summary>
    public const string ReviveControl = "Btn_jx";

    /// <summary>The pause panel's restart and next-level buttons (its pause button is <see cref="PauseControl"/>).</summary>
    public const string RestartControl = "Btn_restart";
    public const string NextLevelControl = "Btn_next";

    /// <summary>Looks a step of a give-up waits for its control before the player forgets the plan and plays on.</summary>
    private const int LooksBeforeDroppingPlan = 60;

    private readonly ProgressWatch _progress = new();
    private string[]? _plan;
    private int _planStep;
    private int _planLooks;

    /// <summary>The menu button of the link-cell puzzle, pressed instead of the enter button when the demo plays the puzzle.</summary>
    public const string PuzzleControl = "Btn_Puzzle";

    private readonly RoutePlanner _planner = new();
    private readonly PuzzleDragger? _puzzle;
    private readonly string _enterControl;

    public AutoPlayer(DemoMode mode = DemoMode.Snake)
    {
        _puzzle = mode == DemoMode.Puzzle ? new PuzzleDragger() : null;
        _enterControl = _puzzle is null ? EnterControl : PuzzleControl;
    }
    private readonly Vector2[] _ranked = new Vector2[RoutePlanner.CandidateCount];
    private UiControlLocator? _locator;
    private Vector2? _releaseNext;
    private Vector2? _pressNext;
    private string? _pressName;
    private int _lookIn;
    private string? _seenControl;
    private Vector2 _seenAt;
    private int _seenLooks;
    private string? _lastPressed;
    private int _pressesInARow;

    /// <summary>The planner, for the tests to read what it steers for.</summary>
    public RoutePlanner Planner => _planner;

    /// <summary>How long the level has gone without progress, and how often it was given up.</summary>
    public ProgressWatch Progress => _progress;

    /// <summary>The controls a give-up presses in turn: pause, then restart (or the next level when that one is open).</summary>
    public static string[] PlanFor(GiveUp giveUp, int level, int frontier, int lastLevel) =>
        giveUp == GiveUp.NextLevel && level < frontier && level < lastLevel
            ? new[] { PauseControl, NextLevelControl }
            : new[] { PauseControl, RestartControl };

    public void BeforeFrame(World world)
    {
        var input = world.Input;
        if (_releaseNext is { } up)
        {
            input.ReleasePointer(up);
            _releaseNext = null;
            return;
        }
        if (_pressNext is { } tap)
        {
            // The finger came off the floor last frame; now the tap.
            if (Trace.IsOn) Trace.Write("autoplay", "press", "control", _pressName);
            input.PressPointer(tap);
            _releaseNext = tap;
            _pressNext = null;
            return;
        }
        if (LookForTap(world) is { } quick)
        {
            if (input.PointerHeld) input.ReleasePointer(input.PointerPosition);
            _pressNext = quick;
            return;
        }
        if (--_lookIn <= 0)
        {
            _lookIn = LookEvery;
            if ((LookForOnlineEnvelope(world) ?? LookForControl(world)) is { } centre)
            {
                if (input.PointerHeld) input.ReleasePointer(input.PointerPosition);
                _pressNext = centre;
                return;
            }
        }
        if (_puzzle is not null)
        {
            if (!_puzzle.Drag(world) && input.PointerHeld) input.ReleasePointer(input.PointerPosition);
            return;
        }
        var game = Snake_Game.ins;
        if (game is not null) WatchProgress(world, game);
        if (game is not null && CanSteer(game))
        {
            _planner.AvoidBombs = !ShouldRunThroughBombs(_progress, game.snake!.bodys.Count);
            Steer(world, game, game.snake!);
            return;
        }
        if (input.PointerHeld) input.ReleasePointer(input.PointerPosition);
    }

    private void WatchProgress(World world, Snake_Game game)
    {
        var verdict = _progress.Observe(game.currentLevel, game.currentWave, game.triggerBallNum,
            playing: game.isStart && _plan is null && CanSteer(game), world.Clock.DeltaTime);
        if (verdict == GiveUp.None) return;
        _plan = PlanFor(verdict, game.currentLevel, DataManager.getLevelNum(), ConfigManager.Max_Level);
        _planStep = 0;
        _planLooks = 0;
        _lookIn = 0;
        if (Trace.IsOn)
            Trace.Write(new TraceField("autoplay", "give up"), new TraceField("level", game.currentLevel),
                new TraceField("balls", game.triggerBallNum), new TraceField("of", game.ballTotalNum),
                new TraceField("then", _plan[^1]), new TraceField("try", _progress.GiveUps),
                new TraceField("left", BallsLeft(game)), new TraceField("head", At(game.snake?.Node.Position)));
    }

    /// <summary>Where the balls of the wave still stand, for the trace of a give-up: a level that cannot be finished shows why.</summary>
    private static string BallsLeft(Snake_Game game)
    {
        var left = new System.Text.StringBuilder();
        foreach (var p in game.props)
        {
            if (p.IsDestroyed || !LevelGeometry.IsBall(p.propType) || p.wave != game.currentWave) continue;
            if (left.Length > 0) left.Append(' ');
            left.Append(At(p.Node.Position));
        }
        return left.ToString();
    }

    private static string At(Vector3? p) => p is { } v
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{v.X:0.00},{v.Z:0.00}")
        : "";

    /// <summary>The next control of the give-up under way, once it stands still on top; the plan is dropped when it never comes.</summary>
    private Vector2? FollowPlan(string[] plan)
    {
        var name = plan[_planStep];
        if (++_planLooks > LooksBeforeDroppingPlan)
        {
            _plan = null;
            return null;
        }
        if (_locator!.FindControlCentre(name) is not { } centre || !OnTop(name, centre)) return null;
        if (name == _seenControl && Vector2.DistanceSquared(centre, _seenAt) < 1f) _seenLooks++;
        else
        {
            _seenControl = name;
            _seenLooks = 1;
        }
        _seenAt = centre;
        if (_seenLooks < LooksBeforePress) return null;
        _seenControl = null;
        _pressName = name;
        _planLooks = 0;
        if (++_planStep >= plan.Length) _plan = null;
        return centre;
    }

    /// <summary>Seconds without progress after which the player stops steering round bombs, and the segments it must have to spare.</summary>
    public const float BoldAfterSeconds = 10f;
    public const int SegmentsToSpare = 6;

    /// <summary>Whether the bombs stop being steered round: the level has stood still a while and the tail can pay for it.</summary>
    public static bool ShouldRunThroughBombs(ProgressWatch progress, int segments) =>
        progress.StillSeconds >= BoldAfterSeconds && segments >= SegmentsToSpare;

    /// <summary>A level is open and running, its snake alive: the finger belongs to the floor.</summary>
    private static bool CanSteer(Snake_Game game) =>
        game.model is not null && game.snake is { isDeath: false, isInit: true } && !game.isPause && !game.isvictory;

    private void Steer(World world, Snake_Game game, Snake snake)
    {
        var camera = world.MainCamera;
        if (camera is null) return;
        int count = _planner.Plan(game, snake, world.Clock.DeltaTime, _ranked);
        var events = EventSystem.Current;
        var input = world.Input;
        for (int i = 0; i < count; i++)
        {
            var aim = new Vector3(_ranked[i].X, 0f, _ranked[i].Y);
            var s = camera.WorldToScreenPoint(aim);
            var screen = new Vector2(s.X, s.Y);
            if (screen.X < 1f || screen.Y < 1f || screen.X > world.ScreenWidth - 1 || screen.Y > world.ScreenHeight - 1) continue;
            if (events is not null && events.IsOverUi(screen)) continue;
            // The game steers to where the touch meets the first collider; a tall obstacle in the way moves the
            // point, so such a finger point is passed over for the next one.
            if (world.Physics.Raycast(camera.ScreenPointToRay(screen), out var hit)
                && (hit.Point.X - aim.X) * (hit.Point.X - aim.X) + (hit.Point.Z - aim.Z) * (hit.Point.Z - aim.Z) > 0.04f)
                continue;
            if (input.PointerHeld) input.MovePointer(screen);
            else input.PressPointer(screen);
            return;
        }
        // Nowhere to hold the finger this frame: lift it, and the snake runs on to its last target.
        if (input.PointerHeld) input.ReleasePointer(input.PointerPosition);
    }

    /// <summary>Whether a touch at the control's centre lands on the control (or a part of it).</summary>
    private static bool OnTop(string name, Vector2 centre)
    {
        var hit = EventSystem.Current?.NodeAt(centre);
        for (var n = hit; n is not null; n = n.Parent)
            if (n.Name == name) return true;
        return false;
    }

    /// <summary>Whether the shown text <paramref name="label"/> reads <paramref name="text"/>.</summary>
    private static bool Reads(World world, string label, string text) =>
        world.Find(label) is { ActiveInHierarchy: true } node && node.GetComponent<Text>()?.Value == text;

    /// <summary>The centre of the control to press now, once it has stood still long enough; otherwise none.</summary>
    private Vector2? LookForControl(World world)
    {
        _locator ??= new UiControlLocator(world);
        // An ad over everything comes first: its close is the only way back to the plan's controls.
        if (_plan is { } plan && _locator.FindControlCentre(AdCloseControl) is null) return FollowPlan(plan);
        if (_pressesInARow >= TriesBeforeGivingUp && _locator.FindControlCentre(GiveUpControl) is { } close && OnTop(GiveUpControl, close))
        {
            _pressesInARow = 0;
            _lastPressed = null;
            _pressName = GiveUpControl;
            return close;
        }
        foreach (var listed in Controls)
        {
            // The puzzle is entered from its own menu button; the snake's enter button is left alone.
            var name = listed == EnterControl ? _enterControl : listed;
            if (name == ReviveControl && _lastPressed == ReviveControl) continue;
            if (_locator.FindControlCentre(name) is not { } centre) continue;
            if (name == ClaimDrawControl && !Reads(world, ClaimDrawLabel, LanguageMgr.Ins.Get(Claimable))) continue;
            // A rewarded video pays only when watched to the end: its close waits for the countdown to go.
            if (name == AdCloseControl && _locator.FindControlCentre(AdCountdown) is not null) return null;
            // A control under a panel's mask is not pressed: the touch would land on the mask.
            if (!OnTop(name, centre)) continue;
            if (name == _seenControl && Vector2.DistanceSquared(centre, _seenAt) < 1f) _seenLooks++;
            else
            {
                _seenControl = name;
                _seenLooks = 1;
            }
            _seenAt = centre;
            if (_seenLooks < (name == _enterControl ? LooksBeforeEnter : LooksBeforePress)) return null;
            _seenControl = null;
            _pressName = name;
            // Only an envelope's own buttons are given up on; restart after loss upon loss is kept pressing.
            bool again = name == _lastPressed && name != _enterControl && name is not ("Btn_restart" or ReviveControl);
            _pressesInARow = again ? _pressesInARow + 1 : 1;
            _lastPressed = name;
            return centre;
        }
        _seenControl = null;
        return null;
    }
}
