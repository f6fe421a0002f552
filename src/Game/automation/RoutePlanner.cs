using System.Numerics;

namespace SnakeGame;

/// <summary>
/// Decides where the automated player holds its finger. It picks the nearest ball of the wave by the way round
/// the obstacles (or the flag and end gate once the balls are gone), then tries a handful of finger points: one
/// down the route the distance field shows, one just past the goal, and sixteen all round. For each it runs the
/// snake's own steering forward for two thirds of a second against the obstacles as they move, and ranks the
/// points by whether the head would touch something, reach the goal, or how far from it it would end.
/// </summary>
public sealed class RoutePlanner
{
    /// <summary>Frames each finger point is tried over.</summary>
    public const int Horizon = 40;

    /// <summary>Finger points tried each frame: the route, the goal, sixteen compass points.</summary>
    public const int CandidateCount = 18;

    private const float Step = 1f / 60f;

    // The head's outline and its mouth, which reaches 0.5 ahead of the head's centre at the top of a gulp, taken as one
    // circle a little ahead of the centre.
    private const float MouthAhead = 0.2f;
    private const float HeadOutline = 0.32f;

    /// <summary>Room the route keeps from outlines and from the floor's edge (the walls stand just outside it).</summary>
    private const float ObstacleRoom = HeadOutline + 0.1f;
    private const float WallRoom = 0.42f;

    /// <summary>Where a tried path ends, this much room round the head is wanted, so the snake is never cornered.</summary>
    private const float EndRoom = 0.75f;

    /// <summary>How far ahead of the head a finger point is held, so the snake runs at full speed instead of coasting.</summary>
    private const float FingerReach = 1.5f;

    /// <summary>A moving obstacle closes the route over what it sweeps in this long.</summary>
    private const float MovingSweep = 0.12f;

    /// <summary>How often the goal and its distance field are worked out again.</summary>
    private const int ReplanEvery = 3;

    private readonly FieldGrid _grid = new();
    private readonly ObstacleWatch _watch = new();
    private readonly Vector2[] _aims = new Vector2[CandidateCount];
    private readonly float[] _scores = new float[CandidateCount];
    private readonly int[] _order = new int[CandidateCount];
    private Prop? _goalProp;
    private Vector2 _goal;
    private float _goalReach;
    private int _replanIn;

    /// <summary>The goal being steered for, for the trace and the tests.</summary>
    public Vector2 Goal => _goal;

    /// <summary>
    /// Whether the bombs are steered round. A bomb only costs the tail, so when a level has gone nowhere for a
    /// while (the last balls shut in behind a bomb) the player runs through it, as a person would.
    /// </summary>
    public bool AvoidBombs { get; set; } = true;

    /// <summary>Whether there is anything to steer for.</summary>
    public bool HasGoal { get; private set; }

    /// <summary>
    /// Works out the finger points for this frame, best first, into <paramref name="ranked"/> (room for
    /// <see cref="CandidateCount"/>); returns how many there are (0: nothing to steer for).
    /// </summary>
    public int Plan(Snake_Game game, Snake snake, float deltaTime, Span<Vector2> ranked)
    {
        var head3 = snake.Node.Position;
        var head = new Vector2(head3.X, head3.Z);
        _watch.Take(game, deltaTime, AvoidBombs);
        if (_goalProp is null || _goalProp.IsDestroyed || !_goalProp.Node.ActiveInHierarchy || --_replanIn <= 0)
        {
            _replanIn = ReplanEvery;
            ChooseGoal(game, head);
        }
        if (!HasGoal) return 0;
        if (_goalProp is not null)
        {
            var g = _goalProp.Node.Position;
            _goal = new Vector2(g.X, g.Z);
        }

        var forward3 = snake.Node.Forward;
        float heading = MathF.Atan2(forward3.X, forward3.Z);
        MakeCandidates(head);
        for (int i = 0; i < CandidateCount; i++)
        {
            _scores[i] = Score(head, heading, snake.speed, snake.angleSpeed, _aims[i]);
            _order[i] = i;
        }
        // Best first; a stable insertion sort, so equal scores keep the route ahead of the compass points.
        for (int i = 1; i < CandidateCount; i++)
        {
            int item = _order[i];
            int j = i - 1;
            while (j >= 0 && _scores[_order[j]] < _scores[item])
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = item;
        }
        int n = Math.Min(ranked.Length, CandidateCount);
        for (int i = 0; i < n; i++) ranked[i] = _aims[_order[i]];
        return n;
    }

    /// <summary>The ball of the wave nearest by the way round; once none is left, the flag or the end gate.</summary>
    private void ChooseGoal(Snake_Game game, Vector2 head)
    {
        var obstacles = _watch.Obstacles;
        _grid.Block(obstacles, ObstacleRoom, WallRoom, MovingSweep);
        _grid.Flood(head, HeadOutline + 0.1f);
        Prop? best = null;
        float bestCost = float.PositiveInfinity;
        Prop? flag = null, gate = null;
        var props = game.props;
        for (int i = 0; i < props.Count; i++)
        {
            var p = props[i];
            if (p.IsDestroyed || !p.Node.ActiveInHierarchy) continue;
            if (p.propType == PropType.qi) flag = p;
            if (p.propType == PropType.zhongdian) gate = p;
            if (!LevelGeometry.IsBall(p.propType) || p.wave != game.currentWave) continue;
            var at = new Vector2(p.Node.Position.X, p.Node.Position.Z);
            float cost = NearField(at);
            // A ball the route cannot reach (tucked against an obstacle) still counts, behind every reachable one.
            if (float.IsPositiveInfinity(cost)) cost = 100f + Vector2.Distance(head, at);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = p;
            }
        }
        _goalProp = best ?? flag ?? gate;
        _goalReach = best is not null ? LevelGeometry.BallRadius + 0.2f
            : flag is not null ? LevelGeometry.FlagRadius + 0.1f
            : LevelGeometry.GateHalfDepth + 0.1f;
        HasGoal = _goalProp is not null;
        if (_goalProp is null) return;
        var g = _goalProp.Node.Position;
        _goal = new Vector2(g.X, g.Z);
        _grid.Flood(_goal, _goalReach + HeadOutline);
        if (!float.IsPositiveInfinity(_grid.DistanceAt(head))) return;
        // Moving obstacles close the way for now; they will have moved on, so the route goes by the fixed ones.
        _grid.Block(obstacles, ObstacleRoom, WallRoom, 0f, staticOnly: true);
        _grid.Flood(_goal, _goalReach + HeadOutline);
    }

    /// <summary>The field at a point or, if its own cell is blocked, the best of the cells round it.</summary>
    private float NearField(Vector2 at)
    {
        float best = _grid.DistanceAt(at);
        for (int dz = -2; dz <= 2; dz++)
            for (int dx = -2; dx <= 2; dx++)
                best = MathF.Min(best, _grid.DistanceAt(at + new Vector2(dx, dz) * FieldGrid.Cell) + 0.2f);
        return best;
    }

    private void MakeCandidates(Vector2 head)
    {
        _aims[0] = Reach(head, RouteCarrot(head));
        var toGoal = _goal - head;
        float distance = toGoal.Length();
        _aims[1] = distance > 1e-4f ? Clamp(_goal + toGoal / distance * 0.8f) : Reach(head, head + new Vector2(0f, -1f));
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            _aims[2 + i] = Reach(head, head + new Vector2(MathF.Sin(a), MathF.Cos(a)) * FingerReach);
        }
    }

    /// <summary>About a unit and a half down the distance field from the head (the goal side of the route).</summary>
    private Vector2 RouteCarrot(Vector2 head)
    {
        int cell = _grid.CellOf(head);
        if (float.IsPositiveInfinity(_grid.Distance[cell])) return _goal;
        int columns = _grid.Columns, rows = _grid.Rows;
        for (int stepCount = 0; stepCount < 15; stepCount++)
        {
            int col = cell % columns, row = cell / columns, next = cell;
            float best = _grid.Distance[cell];
            for (int dr = -1; dr <= 1; dr++)
                for (int dc = -1; dc <= 1; dc++)
                {
                    int nc = col + dc, nr = row + dr;
                    if (nc < 0 || nr < 0 || nc >= columns || nr >= rows) continue;
                    int n = nr * columns + nc;
                    if (_grid.Distance[n] < best)
                    {
                        best = _grid.Distance[n];
                        next = n;
                    }
                }
            if (next == cell) return _goal;
            cell = next;
        }
        return _grid.CentreOf(cell);
    }

    /// <summary>A finger point in the direction of <paramref name="towards"/>, far enough ahead that the snake does not coast, on the floor.</summary>
    private static Vector2 Reach(Vector2 head, Vector2 towards)
    {
        var d = towards - head;
        float length = d.Length();
        if (length < 1e-4f) return Clamp(towards);
        if (length < FingerReach) towards = head + d / length * FingerReach;
        return Clamp(towards);
    }

    private static Vector2 Clamp(Vector2 p) => new(
        Math.Clamp(p.X, LevelGeometry.MinX + 0.15f, LevelGeometry.MaxX - 0.15f),
        Math.Clamp(p.Y, LevelGeometry.MinZ + 0.15f, LevelGeometry.MaxZ - 0.15f));

    /// <summary>Runs the snake's steering towards <paramref name="aim"/> and scores where it leads.</summary>
    private float Score(Vector2 head, float heading, float speed, float turnRate, Vector2 aim)
    {
        var p = head;
        float turn = Math.Clamp(turnRate * Step, 0f, 1f);
        float closest = float.PositiveInfinity, endRoom = float.PositiveInfinity;
        for (int k = 1; k <= Horizon; k++)
        {
            var to = aim - p;
            float step;
            if (to.Length() > Snake.ArriveDistance)
            {
                float wanted = MathF.Atan2(to.X, to.Y);
                heading += WrapAngle(wanted - heading) * turn;
                step = speed;
            }
            else
            {
                step = speed / 10f;
            }
            var forward = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
            p += forward * (step * Step);
            var front = p + forward * MouthAhead;
            float room = Room(front, k * Step);
            if (room < HeadOutline) return -1_000_000f + k * 100f;
            if (Vector2.Distance(front, _goal) < _goalReach) return 100_000f - k;
            if (room < closest) closest = room;
            endRoom = room;
        }
        float left = _grid.DistanceAt(p);
        // A finger point next to the head makes the snake coast: slow, and straight on whatever lies ahead.
        float coast = Vector2.Distance(head, aim) < 1f ? 10f : 0f;
        if (float.IsPositiveInfinity(left)) left = 20f + Vector2.Distance(p, _goal);
        float tight = closest < 0.5f ? (0.5f - closest) * 4f : 0f;
        // Close to the goal the room may be tight (a ball beside an obstacle); the way in is what counts then.
        float cornered = endRoom < EndRoom ? (EndRoom - endRoom) * 5f * Math.Clamp((left - 0.5f) / 1.5f, 0f, 1f) : 0f;
        return -left - tight - cornered - coast;
    }

    /// <summary>Room from a floor point to the nearest wall or outline, the outlines as they will be <paramref name="seconds"/> from now.</summary>
    private float Room(Vector2 point, float seconds)
    {
        float room = MathF.Min(
            MathF.Min(point.X - LevelGeometry.MinX, LevelGeometry.MaxX - point.X),
            MathF.Min(point.Y - LevelGeometry.MinZ, LevelGeometry.MaxZ - point.Y));
        var obstacles = _watch.Obstacles;
        for (int i = 0; i < obstacles.Length; i++) room = MathF.Min(room, obstacles[i].DistanceAt(point, seconds));
        return room;
    }

    private static float WrapAngle(float a)
    {
        while (a > MathF.PI) a -= 2f * MathF.PI;
        while (a < -MathF.PI) a += 2f * MathF.PI;
        return a;
    }
}
