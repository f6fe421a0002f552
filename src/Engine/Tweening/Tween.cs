/*
 * Animates one property of a node, graphic or group, feeds a setter, or, when Property is None,
 * runs a sequence of child tweens. Advance adds frame time to the elapsed time and calls Seek,
 * which works out the pass and the fraction within it and then either applies the value or seeks
 * the children. The start value is captured by EnsureStarted when the delay is over, not when the
 * tween is built. Seek and Complete both end in Finish, which runs the callback. Init expects the
 * clean state that Reset leaves.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// One animation of a value from a start to an end over a duration, after an optional delay, once or in loops.
/// Tweens are pooled: a reference is good until the tween completes or is killed, and must not be kept after.
/// A tween whose node is destroyed stops silently. Settings chain: <c>tween.SetEase(..).SetDelay(..).OnComplete(..)</c>.
/// </summary>
public sealed class Tween
{
    /// <summary>
    /// At is the child's place in the sequence's time, before the child's own delay. The list keeps
    /// the order of insertion, not of time, and Join relies on its last entry.
    /// </summary>
    private readonly List<(float At, Tween Child)> _children = new();
    private Vector4 _from;
    private Vector4 _to;
    private bool _hasFrom;
    /// <summary>
    /// Stays set across loops, so later passes reuse the start value captured in the first instead
    /// of reading the property again.
    /// </summary>
    private bool _started;
    private int _lastLoop;
    /// <summary>
    /// Includes the delay. Only Advance adds to it; children of a sequence are placed by Seek and
    /// do not use it.
    /// </summary>
    private float _elapsed;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;

    internal TweenEngine? Engine;
    internal Tween? Parent;

    public bool IsActive { get; private set; }
    /// <summary>
    /// Set only by Finish. A tween that was killed without completing, or whose node is gone, is
    /// inactive but not complete.
    /// </summary>
    public bool IsComplete { get; private set; }
    public TweenProperty Property { get; private set; }
    public Node? Node { get; private set; }
    public object? Target { get; private set; }
    public float Duration { get; private set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; }
    /// <summary>
    /// -1 or at least 1, as SetLoops keeps it.
    /// </summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool Unscaled { get; private set; }

    private Graphic? _graphic;
    private CanvasGroup? _group;
    private Action<float>? _setter;
    private Action? _onComplete;
    private float _punchVibrato;
    private float _punchElasticity;
    private float _jumpPower;
    private int _jumpCount;

    internal void Init(TweenEngine engine, TweenProperty property, Node? node, object? target, Vector4 to, float duration)
    {
        Engine = engine;
        Property = property;
        Node = node;
        Target = target ?? node;
        _to = to;
        Duration = MathF.Max(0f, duration);
        IsActive = true;
    }

    internal void Reset()
    {
        // Children go back to the engine first, while the list still holds them and their Engine
        // is set.
        foreach (var (_, child) in _children) child.Engine?.Recycle(child);
        _children.Clear();
        _from = _to = default;
        _hasFrom = _started = false;
        _lastLoop = 0;
        _elapsed = 0f;
        _fromRotation = _toRotation = Quaternion.Identity;
        Engine = null;
        Parent = null;
        IsActive = IsComplete = false;
        Property = TweenProperty.None;
        Node = null;
        Target = null;
        Duration = Delay = 0f;
        Ease = Ease.Default;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        _graphic = null;
        _group = null;
        _setter = null;
        _onComplete = null;
        _punchVibrato = _punchElasticity = _jumpPower = 0f;
        _jumpCount = 0;
    }

    internal Tween WithGraphic(Graphic g) { _graphic = g; return this; }
    internal Tween WithGroup(CanvasGroup g) { _group = g; return this; }
    internal Tween WithSetter(Action<float> s) { _setter = s; return this; }
    internal Tween WithPunch(float vibrato, float elasticity) { _punchVibrato = vibrato; _punchElasticity = elasticity; return this; }
    /// <summary>
    /// At least one jump, because zero would flatten the sine in Apply and leave no hop.
    /// </summary>
    internal Tween WithJump(float power, int jumps) { _jumpPower = power; _jumpCount = Math.Max(1, jumps); return this; }

    // ---- settings ----

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Plays <paramref name="loops"/> times in all (-1: for ever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Runs on real time, so it goes on while play is paused.</summary>
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }

    /// <summary>Starts from this value instead of the value the property has when the tween starts.</summary>
    public Tween From(Vector4 from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    public Tween From(Vector3 from) => From(new Vector4(from, 0f));
    /// <summary>
    /// Single numbers travel in X, where Read and Apply also keep alpha and float values.
    /// </summary>
    public Tween From(float from) => From(new Vector4(from, 0f, 0f, 0f));

    /// <summary>
    /// Holds one callback: a second call replaces the first, and null clears it.
    /// </summary>
    public Tween OnComplete(Action? action) { _onComplete = action; return this; }

    // ---- sequences ----

    /// <summary>Adds a tween after everything already in this sequence.</summary>
    public Tween Append(Tween t) => Insert(SequenceDuration, t);

    /// <summary>Adds a tween that starts with the last one appended.</summary>
    public Tween Join(Tween t) => Insert(_children.Count == 0 ? 0f : _children[^1].At, t);

    /// <summary>
    /// Only grows Duration. After a 1 s child, appending one with a 0.5 s delay and 2 s duration
    /// places it at 1 and makes Duration 3.5. The child's length is read here, so set its delay and
    /// loops before adding it.
    /// </summary>
    public Tween Insert(float at, Tween t)
    {
        if (Property != TweenProperty.None) throw new InvalidOperationException("only a sequence takes other tweens");
        Engine!.Adopt(t, this);
        _children.Add((MathF.Max(0f, at), t));
        Duration = MathF.Max(Duration, SequenceDuration);
        return this;
    }

    public Tween AppendInterval(float seconds) => Append(Engine!.Interval(seconds));

    /// <summary>
    /// Finish runs the callback when the sequence reaches this point, and again in later passes,
    /// because RestartChildren makes the child active again.
    /// </summary>
    public Tween AppendCallback(Action callback) => Append(Engine!.Interval(0f).OnComplete(callback));

    private float SequenceDuration
    {
        get
        {
            float end = 0f;
            // Takes the latest end of all children, since an early child may outlast the last one
            // added.
            foreach (var (at, child) in _children) end = MathF.Max(end, at + child.TotalLength);
            return end;
        }
    }

    /// <summary>Delay plus every loop (infinite loops count once).</summary>
    internal float TotalLength => Delay + Duration * (Loops < 0 ? 1 : Loops);

    // ---- control ----

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end first (callbacks included).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete(withCallbacks: true);
        IsActive = false;
    }

    /// <summary>Jumps to the end value (the end of the current pass for endless loops) and stops.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive) return;
        // A destroyed node is neither written to nor reported through the callback.
        if (NodeGone) { IsActive = false; return; }
        // Needed even if the delay never ran out: a yoyo with an even loop count ends on the start
        // value, which must be captured first.
        EnsureStarted();
        if (Property == TweenProperty.None)
            foreach (var (_, child) in _children) child.Complete(withCallbacks);
        else ApplyEnd();
        Finish(withCallbacks);
    }

    // ---- running ----

    internal bool NodeGone => Node is not null && Node.IsDestroyed;

    /// <summary>Advances a top-level tween; true once it has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return true;
        _elapsed += dt;
        // Negative during the delay: 0.3 s elapsed with a 0.5 s delay seeks to -0.2, which changes
        // nothing.
        return Seek(_elapsed - Delay);
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds after its delay; true once it has ended.</summary>
    internal bool Seek(float time)
    {
        if (!IsActive) return true;
        if (NodeGone) { IsActive = false; return true; }
        if (time < 0f) return false;
        EnsureStarted();
        // Ends at once whatever the loop count, and keeps the divisions below from dividing by
        // zero.
        if (Duration <= 0f)
        {
            if (Property == TweenProperty.None) SeekChildren(0f);
            else ApplyEnd();
            Finish(withCallbacks: true);
            return true;
        }
        // With a duration of 2, time 2.5 is pass 1 at local 0.25; a yoyo runs odd passes
        // backwards, so it applies 0.75.
        int loop = (int)(time / Duration);
        if (Loops >= 0 && loop >= Loops)
        {
            if (Property == TweenProperty.None) SeekChildren(Duration);
            else ApplyEnd();
            Finish(withCallbacks: true);
            return true;
        }
        // Must come before the children are sought, because SeekChildren skips those that finished
        // in the last pass. A plain tween needs no restart, as its value follows from the fraction
        // alone.
        if (loop != _lastLoop && Property == TweenProperty.None) RestartChildren();
        _lastLoop = loop;
        float local = (time - loop * Duration) / Duration;
        bool forward = LoopType == LoopType.Restart || loop % 2 == 0;
        if (Property == TweenProperty.None) SeekChildren((forward ? local : 1f - local) * Duration);
        else Apply(forward ? local : 1f - local);
        return false;
    }

    private void SeekChildren(float time)
    {
        // A child at 1 with a 0.5 s delay gets 0.5 when the sequence is at 2; before its turn it
        // gets a negative time and stays untouched. Going in insertion order lets an earlier child
        // write its end value before a later one reads its start.
        foreach (var (at, child) in _children)
            if (child.IsActive) child.Seek(time - at - child.Delay);
    }

    private void RestartChildren()
    {
        foreach (var (_, child) in _children)
        {
            child.IsActive = true;
            child.IsComplete = false;
        }
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        // Reading this late lets a tween continue from wherever earlier ones left the property.
        if (!_hasFrom) _from = Read();
        if (Property == TweenProperty.LocalRotation)
        {
            // Without From the node's quaternion is taken directly, with no detour through Euler
            // angles.
            _fromRotation = _hasFrom ? Rotations.FromEuler(new Vector3(_from.X, _from.Y, _from.Z)) : Node!.LocalRotation;
            _toRotation = Rotations.FromEuler(new Vector3(_to.X, _to.Y, _to.Z));
        }
    }

    private void Finish(bool withCallbacks)
    {
        if (IsComplete) return;
        // Both flags change before the callback runs, so a Kill or Complete called from inside it
        // returns at once and cannot fire it twice.
        IsComplete = true;
        IsActive = false;
        if (withCallbacks) _onComplete?.Invoke();
    }

    private void ApplyEnd()
    {
        // Two yoyo passes end at the start and three at the end value. Endless loops have a
        // negative count and so take the end value.
        bool backAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Apply(backAtStart ? 0f : 1f);
    }

    private Vector4 Read()
    {
        var n = Node;
        // The packing must match Apply. A Float tween has nothing to read and keeps _from, which
        // is zero after Reset unless From was called.
        return Property switch
        {
            TweenProperty.LocalPosition or TweenProperty.PunchPosition or TweenProperty.Jump => new Vector4(n!.LocalPosition, 0f),
            TweenProperty.Position => new Vector4(n!.Position, 0f),
            TweenProperty.LocalScale or TweenProperty.PunchScale => new Vector4(n!.LocalScale, 0f),
            TweenProperty.LocalRotation or TweenProperty.LocalEulerFull => new Vector4(n!.LocalEulerAngles, 0f),
            TweenProperty.GraphicColor => ToVector(_graphic!.Color),
            TweenProperty.GraphicAlpha => new Vector4(_graphic!.Color.A, 0f, 0f, 0f),
            TweenProperty.GroupAlpha => new Vector4(_group!.Alpha, 0f, 0f, 0f),
            _ => _from,
        };
    }

    private void Apply(float fraction)
    {
        // The eased fraction drives the blends, while the punches and the hop use the raw
        // fraction.
        float e = Easing.Evaluate(Ease, fraction);
        var v = Vector4.Lerp(_from, _to, e);
        var n = Node;
        switch (Property)
        {
            case TweenProperty.LocalPosition: n!.LocalPosition = Xyz(v); break;
            case TweenProperty.Position: n!.Position = Xyz(v); break;
            case TweenProperty.LocalScale: n!.LocalScale = Xyz(v); break;
            // Slerp takes the shorter way round. LocalEulerFull blends the angles instead, so
            // going from 0 to 360 makes a full turn.
            case TweenProperty.LocalRotation: n!.LocalRotation = Quaternion.Slerp(_fromRotation, _toRotation, e); break;
            case TweenProperty.LocalEulerFull: n!.LocalRotation = Rotations.FromEuler(Xyz(v)); break;
            case TweenProperty.GraphicColor: _graphic!.Color = new Rendering.Color(v.X, v.Y, v.Z, v.W); break;
            // Starts from the current colour, so a change of red, green or blue made meanwhile
            // survives.
            case TweenProperty.GraphicAlpha: _graphic!.Color = _graphic.Color with { A = v.X }; break;
            case TweenProperty.GroupAlpha: _group!.Alpha = v.X; break;
            case TweenProperty.Float: _setter?.Invoke(v.X); break;
            // Here _to is the size of the swing, not an end value; Punch is 0 at the end, which
            // puts the start value back.
            case TweenProperty.PunchScale: n!.LocalScale = Xyz(_from) + Xyz(_to) * Punch(fraction); break;
            case TweenProperty.PunchPosition: n!.LocalPosition = Xyz(_from) + Xyz(_to) * Punch(fraction); break;
            case TweenProperty.Jump:
                // With 2 jumps and a power of 50 the hop is 50 at fraction 0.25 and about 0 at
                // 0.5. The end is forced to 0 because the sine of a rounded multiple of pi is not
                // exactly zero.
                float hop = fraction >= 1f ? 0f : MathF.Abs(MathF.Sin(fraction * MathF.PI * _jumpCount)) * _jumpPower;
                n!.LocalPosition = Xyz(Vector4.Lerp(_from, _to, e)) + new Vector3(0f, hop, 0f);
                break;
        }
    }

    /// <summary>A shake around the start that dies away: vibrato sets the swings, elasticity how far back past the start each swings.</summary>
    private float Punch(float t)
    {
        if (t >= 1f) return 0f;
        float swings = MathF.Max(1f, _punchVibrato);
        // With a vibrato of 4, t = 0.125 gives a wave of 1 and a result of 0.875. At t = 0.375 the
        // wave is -1, and an elasticity of 0.5 makes the result -0.3125. Zero elasticity removes
        // the backward swings.
        float wave = MathF.Sin(t * swings * MathF.PI);
        if (wave < 0f) wave *= Math.Clamp(_punchElasticity, 0f, 1f);
        return wave * (1f - t);
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
    private static Vector4 ToVector(Rendering.Color c) => new(c.R, c.G, c.B, c.A);
}
