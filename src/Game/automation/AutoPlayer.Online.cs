using System.Numerics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The online envelope lives on the menu, which play hides: when one is due and a level waits for its first
/// touch, the demo player pauses, goes back to the menu, takes the envelope there (its interstitial is the
/// ordinary ad close), and starts again, as a player who notices the envelope does.
/// </summary>
public sealed partial class AutoPlayer
{
    public const string PauseControl = "Btn_pause";
    public const string BackToMenuControl = "Btn_back";
    public const string OnlineEnvelopeControl = "Btn_red";

    /// <summary>On the way to a due online envelope: the next control in that errand.</summary>
    private string? _onlineErrand;

    /// <summary>After pressing the envelope's button, the errand waits this long before it may start again (an ad that never came leaves the envelope due).</summary>
    public const float OnlineRetrySeconds = 60f;
    private float _onlineAgainAt;

    /// <summary>The control of the online errand to press now, or none.</summary>
    private Vector2? LookForOnlineEnvelope(World world)
    {
        if (SceneMgr.GetInstance.current is not Scene_Main { IsDestroyed: false } main) return null;
        _locator ??= new Engine.UI.UiControlLocator(world);
        if (_onlineErrand is null)
        {
            if (world.Clock.UnscaledTime < _onlineAgainAt) return null;
            if (main.currentItem is not { isreceive: false, timer: <= 0 }) return null;
            var game = Snake_Game.ins;
            bool waitingForTouch = game is { model: not null, isStart: false, isPause: false, isvictory: false, snake.isDeath: false };
            // From the menu itself the envelope's button is pressed at once; from a level only before it starts.
            _onlineErrand = waitingForTouch ? PauseControl : _locator.FindControlCentre(OnlineEnvelopeControl) is not null ? OnlineEnvelopeControl : null;
            if (_onlineErrand is null) return null;
        }
        if (_locator.FindControlCentre(_onlineErrand) is not { } centre || !OnTop(_onlineErrand, centre)) return null;
        _pressName = _onlineErrand;
        if (_onlineErrand == OnlineEnvelopeControl) _onlineAgainAt = world.Clock.UnscaledTime + OnlineRetrySeconds;
        _onlineErrand = _onlineErrand switch
        {
            PauseControl => BackToMenuControl,
            BackToMenuControl => OnlineEnvelopeControl,
            _ => null,
        };
        return centre;
    }
}
