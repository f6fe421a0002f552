using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// The one tween engine of a world: creates tweens, advances them each frame after the timed calls, and
/// recycles them. A tween created during a frame starts moving in the next one.
/// </summary>
public sealed class TweenEngine : IFrameSystem
{
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _added = new();
    private readonly Stack<Tween> _pool = new();

    /// <summary>Top-level tweens that are running or about to start.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _running) if (t.IsActive) n++;
            foreach (var t in _added) if (t.IsActive) n++;
            return n;
        }
    }

    public Tween LocalMove(Node node, Vector3 to, float duration) => Make(TweenProperty.LocalPosition, node, new Vector4(to, 0f), duration);
    public Tween Move(Node node, Vector3 to, float duration) => Make(TweenProperty.Position, node, new Vector4(to, 0f), duration);
    public Tween Scale(Node node, Vector3 to, float duration) => Make(TweenProperty.LocalScale, node, new Vector4(to, 0f), duration);
    public Tween Scale(Node node, float to, float duration) => Scale(node, new Vector3(to), duration);

    /// <summary>Turns to the Euler angles by the shortest path.</summary>
    public Tween Rotate(Node node, Vector3 euler, float duration) => Make(TweenProperty.LocalRotation, node, new Vector4(euler, 0f), duration);

    /// <summary>Turns the full difference of Euler angles (a spin of 720 degrees turns twice).</summary>
    public Tween RotateFull(Node node, Vector3 euler, float duration) => Make(TweenProperty.LocalEulerFull, node, new Vector4(euler, 0f), duration);

    public Tween Color(Graphic graphic, Rendering.Color to, float duration) =>
        Make(TweenProperty.GraphicColor, graphic.Node, new Vector4(to.R, to.G, to.B, to.A), duration, graphic).WithGraphic(graphic);

    public Tween Fade(Graphic graphic, float to, float duration) =>
        Make(TweenProperty.GraphicAlpha, graphic.Node, new Vector4(to, 0f, 0f, 0f), duration, graphic).WithGraphic(graphic);

    public Tween Fade(CanvasGroup group, float to, float duration) =>
        Make(TweenProperty.GroupAlpha, group.Node, new Vector4(to, 0f, 0f, 0f), duration, group).WithGroup(group);

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/> handed to a setter; <paramref name="owner"/> stops it when destroyed.</summary>
    public Tween Float(float from, float to, float duration, Action<float> setter, Node? owner = null, object? target = null) =>
        Make(TweenProperty.Float, owner, new Vector4(to, 0f, 0f, 0f), duration, target).WithSetter(setter).From(from);

    public Tween PunchScale(Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Make(TweenProperty.PunchScale, node, new Vector4(punch, 0f), duration).WithPunch(vibrato, elasticity);

    public Tween PunchPosition(Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Make(TweenProperty.PunchPosition, node, new Vector4(punch, 0f), duration).WithPunch(vibrato, elasticity);

    /// <summary>Moves to a local position in hops of <paramref name="power"/> height.</summary>
    public Tween Jump(Node node, Vector3 to, float power, int jumps, float duration) =>
        Make(TweenProperty.Jump, node, new Vector4(to, 0f), duration).WithJump(power, jumps);

    /// <summary>An empty sequence: append, join and insert tweens into it.</summary>
    public Tween Sequence() => Make(TweenProperty.None, null, default, 0f);

    /// <summary>A pause (in a sequence) or, with a callback, a timer.</summary>
    public Tween Interval(float seconds) => Make(TweenProperty.None, null, default, seconds);

    /// <summary>Jumps every running tween to its end and stops it; callbacks run only when asked for.</summary>
    public void CompleteAll(bool withCallbacks = false)
    {
        CompleteCopyOf(_running, withCallbacks);
        CompleteCopyOf(_added, withCallbacks);
    }

    /// <summary>
    /// Completes the tweens of a copy of the list (callbacks may make or adopt tweens meanwhile); the copy is a
    /// rented array, since tweeners complete everything each time they start.
    /// </summary>
    private static void CompleteCopyOf(List<Tween> list, bool withCallbacks)
    {
        int count = list.Count;
        if (count == 0) return;
        var copy = System.Buffers.ArrayPool<Tween>.Shared.Rent(count);
        try
        {
            list.CopyTo(copy);
            for (int i = 0; i < count; i++)
                if (copy[i].IsActive) copy[i].Complete(withCallbacks);
        }
        finally
        {
            System.Buffers.ArrayPool<Tween>.Shared.Return(copy, clearArray: true);
        }
    }

    /// <summary>Stops every tween of a node or target, where it is (or at its end with <paramref name="complete"/>).</summary>
    public int Kill(object target, bool complete = false)
    {
        return KillIn(_running, target, complete) + KillIn(_added, target, complete);
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        foreach (var t in list)
            if (t.IsActive && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Node, target)))
            {
                t.Kill(complete);
                n++;
            }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _running) if (t.IsActive && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Node, target))) return true;
        foreach (var t in _added) if (t.IsActive && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Node, target))) return true;
        return false;
    }

    public void Advance(FrameClock clock)
    {
        {
            for (int i = 0; i < _running.Count; i++)
            {
                var t = _running[i];
                if (!t.IsActive) continue;
                try { t.Advance(t.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime); }
                catch (Exception ex)
                {
                    Logging.Log.Error($"tween of {t.Node?.Name ?? "a value"} failed: {ex}");
                    t.Kill();
                }
            }
        }
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var t = _running[i];
            if (t.IsActive) continue;
            _running.RemoveAt(i);
            Recycle(t);
        }
        _running.AddRange(_added);
        _added.Clear();
    }

    internal void Adopt(Tween child, Tween parent)
    {
        if (child.Parent is not null) throw new InvalidOperationException("a tween belongs to one sequence only");
        child.Parent = parent;
        _added.Remove(child);
        _running.Remove(child);
    }

    internal void Recycle(Tween t)
    {
        t.Reset();
        _pool.Push(t);
    }

    private Tween Make(TweenProperty property, Node? node, Vector4 to, float duration, object? target = null)
    {
        var t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        t.Init(this, property, node, target, to, duration);
        // New tweens wait for the next frame, so a tween made by a completion callback does not run twice now.
        _added.Add(t);
        return t;
    }
}
