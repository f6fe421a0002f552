/*
 * Plays one prop's motion record so that tests can ask where it stands and how wide it is after
 * any number of frames. The constructor copies the record into rates, legs and pauses. Each call
 * to Step then runs the orbit, the two slides, the two pulses and the path in that order, moves
 * the clock on and fires the timers that have come due. A motion that finishes a stretch switches
 * its own flag off and leaves a timer to switch it on again. Position and Radius are read between
 * steps.
 */
using System.Numerics;
using SnakeGame;
using G = SnakeGame.LevelGeometry;

namespace Game.Tests.Levels;

/// <summary>
/// Where a prop stands and how far its footprint reaches, frame by frame at 60 frames a second, following the
/// rules a prop plays its record by: the orbit, the two back-and-forth motions, the two pulses sharing one rate
/// whose sign flips at each turn, the pauses as timed resumptions, and the path loop. The spin is left out: a
/// footprint is the circle round the outline, whichever way the prop faces.
/// </summary>
internal sealed class MotionSim
{
    public const float Dt = 1f / G.FramesPerSecond;

    private readonly PropType _kind;
    private readonly Vector3 _oriScale;
    private readonly Vector2 _center;
    private readonly float _revRate, _revSweep;
    private float _xRate, _zRate, _pulseRate;
    private readonly float _xLeg, _xPause, _zLeg, _zPause, _pulseSize, _pulsePause;
    private readonly List<Vector2>? _path;
    private readonly float _legTime, _pathPause;

    private float _revOffset, _xOffset, _zOffset;
    private bool _revOn = true, _xOn = true, _zOn = true, _sxOn = true, _pmOn = true;
    private Vector3 _scale;
    private float _time;
    /// <summary>
    /// Due is measured on _time, and each Resume does no more than switch one motion's flag back
    /// on.
    /// </summary>
    private readonly List<(float Due, Action Resume)> _timers = [];

    // Path state: the way-point being travelled to (0 while holding at the first) and the time spent on it.
    private int _pathIndex;
    private float _pathClock;

    public MotionSim(PropModel p)
    {
        _kind = p.propType;
        Position = new Vector2(p.pos.X, p.pos.Z);
        var fixedScale = G.FixedScale(p.propType);
        _oriScale = fixedScale ?? p.scale.ToVector3();
        _scale = _oriScale;
        _center = new Vector2(p.revolutionCenter.X, p.revolutionCenter.Z);
        (_revRate, _revSweep) = (p.revolution.X, p.revolution.Y);
        (_xRate, _xLeg, _xPause) = (p.xMove.X, p.xMove.Y, p.xMove.Z);
        (_zRate, _zLeg, _zPause) = (p.yMove.X, p.yMove.Y, p.yMove.Z);
        (_pulseRate, _pulseSize, _pulsePause) = (p.yScale.X, p.yScale.Y, p.yScale.Z);
        if (p.FollowsPath())
        {
            _path = p.paths!.Select(v => new Vector2(v.X, v.Z)).ToList();
            (_legTime, _pathPause) = (p.pathV!.X, p.pathV.Y);
            Position = _path[0];
        }
    }

    public Vector2 Position { get; private set; }

    public float Radius => G.IsCylinder(_kind) ? G.CylinderRadius(_kind, _scale.X, _scale.Z) : G.FootprintRadius(_kind);

    /// <summary>Whether the record asks for any motion that moves or resizes the prop.</summary>
    public static bool Moves(PropModel p) =>
        p.revolution.X != 0 || p.xMove.X != 0 || p.yMove.X != 0 || (p.yScale.X != 0 && p.yScale.Y != 0) || p.FollowsPath();

    /// <summary>Whether the prop changes place (not only size).</summary>
    public static bool Travels(PropModel p) => p.revolution.X != 0 || p.xMove.X != 0 || p.yMove.X != 0 || p.FollowsPath();

    public void Step()
    {
        if (_kind != PropType.qi)
        {
            Orbit();
            MoveX();
            MoveZ();
            PulseVertical();
            PulseHorizontal();
        }
        StepPath();
        _time += Dt;
        // Walking backwards lets RemoveAt drop an entry without shifting those still to be
        // visited. The clock has already moved on, so even a pause of 0 comes due in the step that
        // set it, and the motion goes on in the next one.
        for (int i = _timers.Count - 1; i >= 0; i--)
        {
            if (_timers[i].Due > _time + 1e-6f) continue;
            var resume = _timers[i].Resume;
            _timers.RemoveAt(i);
            resume();
        }
    }

    private void After(float seconds, Action resume) => _timers.Add((_time + seconds, resume));

    private void Orbit()
    {
        if (_revRate == 0 || !_revOn) return;
        if (_revSweep != 0)
        {
            // The rate is in degrees a frame, not a second. With a rate of 2 and a sweep of 90 the
            // 45th frame ends the sweep, still turns the prop, and then holds it for 2 seconds, as
            // the rate also serves as the pause. A sweep of 0 turns without a pause.
            _revOffset += _revRate;
            if (_revOffset >= _revSweep)
            {
                _revOffset = 0;
                _revOn = false;
                After(_revRate, () => _revOn = true);
            }
        }
        float a = _revRate * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        var v = Position - _center;
        Position = _center + new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    private void MoveX()
    {
        if (_xRate == 0 || !_xOn) return;
        _xOffset += _xRate * Dt;
        // The frame that reaches the leg does not move the prop. At rate 3 and leg 0.12 the offset
        // goes 0.05, 0.10, 0.15, so the prop turns after travelling 0.10, and the way back takes
        // as many steps.
        if (MathF.Abs(_xOffset) >= _xLeg)
        {
            _xOn = false;
            _xOffset = 0;
            _xRate = -_xRate;
            After(_xPause, () => _xOn = true);
            return;
        }
        Position += new Vector2(_xRate * Dt, 0);
    }

    private void MoveZ()
    {
        if (_zRate == 0 || !_zOn) return;
        _zOffset += _zRate * Dt;
        if (MathF.Abs(_zOffset) >= _zLeg)
        {
            _zOn = false;
            _zOffset = 0;
            _zRate = -_zRate;
            After(_zPause, () => _zOn = true);
            return;
        }
        Position += new Vector2(0, _zRate * Dt);
    }

    private void PulseVertical()
    {
        // Height plays no part in Radius, but its turn flips the rate that PulseHorizontal reads
        // later in the same step, so leaving this method out would change the footprint.
        if (_pulseRate == 0 || _pulseSize == 0 || !_sxOn) return;
        if ((_pulseRate > 0 && _scale.Y < _pulseSize) || (_pulseRate < 0 && _scale.Y > _oriScale.Y))
        {
            _scale.Y += _pulseRate * Dt;
            return;
        }
        _sxOn = false;
        _pulseRate = -_pulseRate;
        After(_pulsePause, () => _sxOn = true);
    }

    private void PulseHorizontal()
    {
        if (_pulseRate == 0 || _pulseSize == 0 || !_pmOn) return;
        bool growing = _pulseRate > 0;
        if ((growing && (_scale.X < _pulseSize || _scale.Z < _pulseSize)) || (!growing && (_scale.X > _oriScale.X || _scale.Z > _oriScale.Z)))
        {
            _scale.X += _pulseRate * Dt;
            _scale.Z += _pulseRate * Dt;
            return;
        }
        _pmOn = false;
        _pulseRate = -_pulseRate;
        // The direction was read before the flip: the hold after growing lasts _pulseSize seconds,
        // the one after shrinking _pulsePause.
        After(growing ? _pulseSize : _pulsePause, () => _pmOn = true);
    }

    private void StepPath()
    {
        if (_path is null) return;
        _pathClock += Dt;
        if (_pathIndex == 0)
        {
            Position = _path[0];
            if (_pathClock >= _pathPause) (_pathIndex, _pathClock) = (1, 0);
            return;
        }
        // Past the last way-point the prop is put straight back on the first instead of travelling
        // there. With 3 points the index runs 1, 2, then 3, which ends the loop and starts the
        // hold again.
        if (_pathIndex >= _path.Count)
        {
            (_pathIndex, _pathClock) = (0, 0);
            Position = _path[0];
            return;
        }
        float k = MathF.Min(1f, _pathClock / _legTime);
        Position = Vector2.Lerp(_path[_pathIndex - 1], _path[_pathIndex], k);
        if (k >= 1f) (_pathIndex, _pathClock) = (_pathIndex + 1, 0);
    }
}
