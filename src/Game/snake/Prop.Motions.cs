using System.Numerics;
using Engine.Tweening;

namespace SnakeGame;

/// <summary>The per-frame motions of a prop, its bobbing, and the resume calls that end each pause.</summary>
public sealed partial class Prop
{
    /// <summary>Height a ball bobs up to.</summary>
    public const float BobTop = 0.4f;

    /// <summary>Length of each step of the bob: up, down, hold.</summary>
    public const float BobStep = 0.5f;

    // The bob: -1 off; 0 settling to oriY after the ball's stagger; 1 up; 2 down; 3 hold; then 1 again.
    private int _bobStage = -1;
    private float _bobTime;
    private float _bobDuration;
    private float _bobFrom;

    // When each paused motion starts again (NaN: not paused). A motion whose time has come by the end of a
    // frame runs again from the next frame on, as a timed call would make it, without allocating one.
    private double _rotationDue = double.NaN, _revolutionDue = double.NaN, _moveXDue = double.NaN;
    private double _moveYDue = double.NaN, _sxDue = double.NaN, _pmDue = double.NaN;
    private double _lastFrameTime = double.NegativeInfinity;

    public void SetRotation() { _rotationDue = double.NaN; isrotationRot = true; }
    public void SetRotation1() { _revolutionDue = double.NaN; isrevolutionRot = true; }
    public void MoveXChange() { _moveXDue = double.NaN; isMoveX = true; }
    public void MoveYChange() { _moveYDue = double.NaN; isMoveY = true; }
    public void ChangeSx() { _sxDue = double.NaN; isSxScale = true; }
    public void ChangePm() { _pmDue = double.NaN; isPmScale = true; }

    private void PauseFor(ref double due, float seconds) => due = World.Clock.TimeExact + MathF.Max(0f, seconds);

    /// <summary>Ends the pauses whose time had come by the end of the last frame.</summary>
    private void ResumeDueMotions()
    {
        double previous = _lastFrameTime;
        _lastFrameTime = World.Clock.TimeExact;
        if (previous >= _rotationDue) SetRotation();
        if (previous >= _revolutionDue) SetRotation1();
        if (previous >= _moveXDue) MoveXChange();
        if (previous >= _moveYDue) MoveYChange();
        if (previous >= _sxDue) ChangeSx();
        if (previous >= _pmDue) ChangePm();
    }

    /// <summary>Spin about the vertical, degrees per frame; pauses for Z seconds after each sweep of Y degrees.</summary>
    private void Spin(PropModel prop)
    {
        var r = prop.rotation;
        if (r.X == 0f || !isrotationRot) return;
        if (r.Y != 0f)
        {
            rotationOffset += r.X;
            if (rotationOffset >= r.Y)
            {
                rotationOffset = 0f;
                isrotationRot = false;
                PauseFor(ref _rotationDue, r.Z);
            }
        }
        // Adding to the Y Euler angle is a turn about the world vertical, applied outside the others.
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.X * Deg) * Node.LocalRotation;
    }

    /// <summary>Orbit round <see cref="center"/>, degrees per frame, held at oriY; pauses X seconds after each sweep of Y degrees.</summary>
    private void Orbit(PropModel prop)
    {
        var r = prop.revolution;
        if (r.X == 0f || !isrevolutionRot) return;
        if (r.Y != 0f)
        {
            revolutionOffset += r.X;
            if (revolutionOffset >= r.Y)
            {
                revolutionOffset = 0f;
                isrevolutionRot = false;
                PauseFor(ref _revolutionDue, r.X);
            }
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Node.Up), r.X * Deg);
        var position = center + Vector3.Transform(Node.Position - center, turn);
        position.Y = prop.oriY;
        Node.Position = position;
    }

    /// <summary>Legs of Y units along world X at X units per second, a pause of Z seconds at each turn.</summary>
    private void MoveX(PropModel prop, float dt)
    {
        var m = prop.xMove;
        if (m.X == 0f || !isMoveX) return;
        xMoveOffset += m.X * dt;
        if (MathF.Abs(xMoveOffset) >= m.Y)
        {
            isMoveX = false;
            xMoveOffset = 0f;
            m.X = -m.X;
            PauseFor(ref _moveXDue, m.Z);
            return;
        }
        var p = Node.Position;
        p.X += m.X * dt;
        Node.Position = p;
    }

    /// <summary>The same legs along world Z (up and down the screen).</summary>
    private void MoveZ(PropModel prop, float dt)
    {
        var m = prop.yMove;
        if (m.X == 0f || !isMoveY) return;
        yMoveOffset += m.X * dt;
        if (MathF.Abs(yMoveOffset) >= m.Y)
        {
            isMoveY = false;
            yMoveOffset = 0f;
            m.X = -m.X;
            PauseFor(ref _moveYDue, m.Z);
            return;
        }
        var p = Node.Position;
        p.Z += m.X * dt;
        Node.Position = p;
    }

    /// <summary>Height grows at X per second up to Y, shrinks back to the placed scale, pausing Z seconds at each end.</summary>
    private void PulseVertical(PropModel prop, float dt)
    {
        var s = prop.yScale;
        if (s.X == 0f || s.Y == 0f || !isSxScale) return;
        var scale = Node.LocalScale;
        if ((s.X > 0f && scale.Y < s.Y) || (s.X < 0f && scale.Y > oriScale.Y))
        {
            scale.Y += s.X * dt;
            Node.LocalScale = scale;
            return;
        }
        isSxScale = false;
        s.X = -s.X;
        PauseFor(ref _sxDue, s.Z);
    }

    /// <summary>
    /// Width and depth pulse with the same rate; the two pulses share the sign of the rate, so whichever
    /// turns first turns the other. The pause after growing lasts Y seconds, after shrinking Z seconds.
    /// </summary>
    private void PulseHorizontal(PropModel prop, float dt)
    {
        var s = prop.yScale;
        if (s.X == 0f || s.Y == 0f || !isPmScale) return;
        var scale = Node.LocalScale;
        bool growing = s.X > 0f;
        if ((growing && (scale.X < s.Y || scale.Z < s.Y)) || (!growing && (scale.X > oriScale.X || scale.Z > oriScale.Z)))
        {
            scale.X += s.X * dt;
            scale.Z += s.X * dt;
            Node.LocalScale = scale;
            return;
        }
        isPmScale = false;
        s.X = -s.X;
        PauseFor(ref _pmDue, growing ? s.Y : s.Z);
    }

    /// <summary>A ball settles at oriY after its stagger, then bobs for as long as it lives.</summary>
    private void StartBobbing(float stagger)
    {
        BeginBobStage(0, stagger);
    }

    private void BeginBobStage(int stage, float duration)
    {
        _bobStage = stage;
        _bobTime = 0f;
        _bobDuration = duration;
        _bobFrom = Node.Position.Y;
    }

    private void Bob(float dt)
    {
        float to = _bobStage == 1 ? BobTop : model?.oriY ?? oriPos.Y;
        _bobTime += dt;
        float f = _bobDuration <= 0f ? 1f : MathF.Min(1f, _bobTime / _bobDuration);
        var p = Node.Position;
        p.Y = _bobFrom + (to - _bobFrom) * Easing.Evaluate(Ease.Default, f);
        Node.Position = p;
        if (f < 1f) return;
        BeginBobStage(_bobStage == 3 ? 1 : _bobStage + 1, BobStep);
    }

    private const float Deg = MathF.PI / 180f;
}
