using System.Numerics;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Scene;

namespace Engine.Automation;

/// <summary>
/// Feeds a script into the world's input before each frame. A click presses the pointer on the control's
/// centre in its frame and releases it in the next one, as a quick tap does.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly InputScript _script;
    private int _nextByFrame;
    private int _nextByTime;
    private Vector2? _releaseNext;
    private Input.Key _modifierHeld;

    public ScriptPlayer(InputScript script) => _script = script;

    public IControlLocator? Locator { get; set; }

    public bool Finished => _nextByFrame >= _script.ByFrame.Count && _nextByTime >= _script.ByTime.Count && _releaseNext is null
                            && _modifierHeld == Input.Key.None;

    /// <summary>Applies every action due at the frame about to run (its number is the clock's count plus one).</summary>
    public void BeforeFrame(World world)
    {
        var input = world.Input;
        if (_releaseNext is { } up)
        {
            input.ReleasePointer(up);
            _releaseNext = null;
        }
        if (_modifierHeld != Input.Key.None)
        {
            input.ReleaseKey(_modifierHeld);
            _modifierHeld = Input.Key.None;
        }
        long frame = world.Clock.FrameCount + 1;
        float time = world.Clock.UnscaledTime;
        while (_nextByFrame < _script.ByFrame.Count && _script.ByFrame[_nextByFrame].Frame <= frame)
            Apply(world, _script.ByFrame[_nextByFrame++]);
        while (_nextByTime < _script.ByTime.Count && _script.ByTime[_nextByTime].Time <= time)
            Apply(world, _script.ByTime[_nextByTime++]);
    }

    private void Apply(World world, ScriptAction a)
    {
        var input = world.Input;
        switch (a.Kind)
        {
            case ScriptActionKind.PointerDown: input.PressPointer(a.Position); break;
            case ScriptActionKind.PointerMove: input.MovePointer(a.Position); break;
            case ScriptActionKind.PointerUp: input.ReleasePointer(a.Position); break;
            case ScriptActionKind.Key:
                // A chord's modifier is held through the key's frame, as a hand holds Alt while pressing Enter.
                if (a.Modifier != Input.Key.None)
                {
                    input.PressKey(a.Modifier);
                    _modifierHeld = a.Modifier;
                }
                input.PressKey(a.Key);
                // A scripted key is a tap: it is down this frame and released before the next.
                input.ReleaseKey(a.Key);
                break;
            case ScriptActionKind.Quit: world.RequestQuit(); break;
            case ScriptActionKind.Click:
                var centre = Locator?.FindControlCentre(a.Control!);
                if (centre is null)
                {
                    Log.Warn($"script line {a.Line}: no active control named '{a.Control}' to click");
                    break;
                }
                if (Trace.IsOn) Trace.Write(new TraceField("click", a.Control), new TraceField("x", centre.Value.X), new TraceField("y", centre.Value.Y));
                input.PressPointer(centre.Value);
                _releaseNext = centre.Value;
                break;
        }
    }
}
