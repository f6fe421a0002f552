using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The tapping games: the demo player taps the pig until it breaks and the grab's button until its time is up,
/// quickly and again and again, as a person does (these presses never count towards giving up), and taps the
/// envelopes of the rain that are on the screen, at once, since they do not stand still.
/// </summary>
public sealed partial class AutoPlayer
{
    /// <summary>Controls tapped over and over while they show, first match first.</summary>
    public static readonly string[] TapControls = { "Btn_pig", "Btn_click", FlyingEnvelopeControl };

    /// <summary>A flying envelope's button: it bobs, so it never stands still long enough for the ordinary look.</summary>
    public const string FlyingEnvelopeControl = "red_btn";

    /// <summary>The falling envelopes of the rain.</summary>
    public const string RainEnvelopeControl = "rain_red";

    /// <summary>Frames between quick taps: a press, a release and a short pause.</summary>
    private const int TapEvery = 8;

    private int _tapIn;
    private readonly List<Vector2> _rainAt = new();

    /// <summary>Where to tap now in a tapping game, or none (then the ordinary look for controls goes on).</summary>
    private Vector2? LookForTap(World world)
    {
        if (--_tapIn > 0) return null;
        _tapIn = TapEvery;
        _locator ??= new UiControlLocator(world);
        // A video or another panel over the game comes first: its controls are the ordinary ones.
        if (_locator.FindControlCentre(AdCloseControl) is not null) return null;
        foreach (var name in TapControls)
        {
            if (_locator.FindControlCentre(name) is not { } centre || !OnTop(name, centre)) continue;
            _pressName = name;
            return centre;
        }
        _locator.FindControlCentres(RainEnvelopeControl, _rainAt);
        // The lowest envelope still well inside the screen: it has the least time left to be caught.
        Vector2? best = null;
        float margin = world.ScreenHeight * 0.08f;
        foreach (var at in _rainAt)
        {
            if (at.X < 0f || at.X > world.ScreenWidth || at.Y < margin || at.Y > world.ScreenHeight - margin) continue;
            if (!OnTop(RainEnvelopeControl, at)) continue;
            if (best is null || at.Y > best.Value.Y) best = at;
        }
        if (best is not null) _pressName = RainEnvelopeControl;
        return best;
    }
}
