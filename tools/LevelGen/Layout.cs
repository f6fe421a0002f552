using SnakeGame;
using G = SnakeGame.LevelGeometry;

namespace LevelGen;

/// <summary>How an obstacle moves, for the statistics and the README table.</summary>
internal enum Motion
{
    Still,
    Spin,
    Pulse,
    Slide,
    Drift,
    Orbit,
    Path,
}

/// <summary>One obstacle of a level: its cylinders (several for an orbit) and the ground they cover.</summary>
internal sealed class Obstacle(Motion motion, Sweep sweep, params PropModel[] bodies)
{
    public Motion Motion { get; } = motion;
    public Sweep Sweep { get; } = sweep;
    public PropModel[] Bodies { get; } = bodies;

    /// <summary>Obstacles that travel do not close a route for good: the snake waits for its moment.</summary>
    public bool Travels => Motion is Motion.Slide or Motion.Drift or Motion.Orbit or Motion.Path;
}

/// <summary>
/// What stands on the field while a level is laid out, and the rules a new prop must keep: on the floor with a
/// margin, out of the start and end areas, clear of the ground any obstacle covers, and reachable from the
/// snake's start without touching a standing cylinder or a bomb.
/// </summary>
internal sealed class Layout
{
    /// <summary>Gap between an obstacle that travels and anything else, at any moment.</summary>
    public const double TravelGap = 0.25;

    /// <summary>Gap between two obstacles that stay in place.</summary>
    public const double StillGap = 0.15;

    /// <summary>Gap between a ball or pick-up and another ball or pick-up.</summary>
    public const double ItemGap = 0.15;

    /// <summary>Least distance from a ball's or pick-up's centre to the floor's edge: the head takes it without touching the wall.</summary>
    public const double ItemInset = G.RouteInset;

    /// <summary>Gap between a ball or pick-up and a cylinder that stays in place.</summary>
    public const double StillItemGap = 0.1;

    /// <summary>Gap between a ball or pick-up and the ground a travelling cylinder covers.</summary>
    public const double TravelItemGap = 0.15;

    /// <summary>Room round a bomb the head keeps on a route.</summary>
    public const double BombRoom = G.PickupRadius + G.HeadRadius + 0.05;

    private const double Cell = 0.05;
    private readonly int _nx, _nz;
    private bool[]? _stillFree;

    public Layout(V2 startGate, V2 endGate)
    {
        StartGate = startGate;
        EndGate = endGate;
        var s = G.SnakeStart((float)startGate.X, (float)startGate.Z);
        SnakeStart = new V2(s.X, s.Y);
        var f = G.FlagSpot((float)endGate.X, (float)endGate.Z);
        FlagSpot = new V2(f.X, f.Y);
        StartArea = G.StartArea((float)startGate.X, (float)startGate.Z);
        EndArea = G.EndArea((float)endGate.X, (float)endGate.Z);
        _nx = (int)Math.Round(G.FloorWidth / Cell) + 1;
        _nz = (int)Math.Round(G.FloorDepth / Cell) + 1;
    }

    public V2 StartGate { get; }
    public V2 EndGate { get; }
    public V2 SnakeStart { get; }
    public V2 FlagSpot { get; }
    public FieldArea StartArea { get; }
    public FieldArea EndArea { get; }

    public List<Obstacle> Obstacles { get; } = [];

    /// <summary>Pick-ups placed so far: they stay on the field until taken, into the later waves.</summary>
    public List<PropModel> Pickups { get; } = [];

    // ---- obstacles ----

    public bool ObstacleFits(Sweep sweep, bool travels)
    {
        foreach (var p in sweep.Skeleton())
        {
            if (!G.InsideFloor((float)p.X, (float)p.Z, (float)sweep.Radius)) return false;
            if (InArea(p, sweep.Radius + 0.02)) return false;
        }
        foreach (var other in Obstacles)
        {
            double gap = travels || other.Travels ? TravelGap : StillGap;
            if (sweep.Gap(other.Sweep) < gap) return false;
        }
        return true;
    }

    public void Add(Obstacle obstacle)
    {
        Obstacles.Add(obstacle);
        _stillFree = null;
    }

    public void Remove(Obstacle obstacle)
    {
        Obstacles.Remove(obstacle);
        _stillFree = null;
    }

    // ---- balls and pick-ups ----

    /// <summary>Whether a ball or pick-up of <paramref name="radius"/> may stand at <paramref name="p"/> beside the given items of its wave.</summary>
    public bool ItemFits(V2 p, double radius, IEnumerable<(V2 At, double Radius)> waveItems)
    {
        if (p.X < G.MinX + ItemInset || p.X > G.MaxX - ItemInset || p.Z < G.MinZ + ItemInset || p.Z > G.MaxZ - ItemInset) return false;
        if (InArea(p, radius + 0.05)) return false;
        foreach (var o in Obstacles)
        {
            double need = radius + (o.Travels ? TravelItemGap : StillItemGap);
            if (o.Sweep.Distance(p) < need) return false;
        }
        foreach (var q in Pickups)
            if (V2.Distance(p, Props.Ground(q)) < radius + G.FootprintRadius(q) + ItemGap) return false;
        foreach (var (at, r) in waveItems)
        {
            // Balls of one formation may stand closer together than other things: a ball's width and a little more.
            bool balls = radius <= G.BallRadius && r <= G.BallRadius;
            if (V2.Distance(p, at) < (balls ? Formations.MinSpacing : radius + r + ItemGap)) return false;
        }
        return true;
    }

    private bool InArea(V2 p, double radius) =>
        StartArea.Contains((float)p.X, (float)p.Z) || StartArea.Touches((float)p.X, (float)p.Z, (float)radius)
        || EndArea.Contains((float)p.X, (float)p.Z) || EndArea.Touches((float)p.X, (float)p.Z, (float)radius);

    // ---- routes ----

    /// <summary>How close the head's centre must come to a prop's centre to touch it.</summary>
    public static double Reach(double radius) => G.HeadRadius + radius - 0.05;

    /// <summary>
    /// Whether the head can touch every target from the snake's start keeping <see cref="G.RouteInset"/> from the
    /// walls and from every cylinder that stays in place, and <see cref="BombRoom"/> from every bomb: some spot
    /// the head reaches lies within the target's reach of its centre.
    /// </summary>
    public bool Reachable(IEnumerable<(V2 At, double Reach)> targets)
    {
        _stillFree ??= StillFree();
        var bombs = Pickups.Where(p => p.propType == PropType.zhadan).Select(Props.Ground).ToList();
        var free = (bool[])_stillFree.Clone();
        foreach (var b in bombs)
            for (int i = 0; i < _nx; i++)
                for (int j = 0; j < _nz; j++)
                    if (free[i * _nz + j] && V2.Distance(CellAt(i, j), b) < BombRoom) free[i * _nz + j] = false;

        var reached = new bool[free.Length];
        var (si, sj) = CellOf(SnakeStart);
        if (!free[si * _nz + sj]) return false;
        var queue = new Queue<(int, int)>();
        queue.Enqueue((si, sj));
        reached[si * _nz + sj] = true;
        while (queue.Count > 0)
        {
            var (i, j) = queue.Dequeue();
            foreach (var (di, dj) in Steps)
            {
                int a = i + di, b = j + dj;
                if (a < 0 || b < 0 || a >= _nx || b >= _nz) continue;
                int k = a * _nz + b;
                if (!free[k] || reached[k]) continue;
                reached[k] = true;
                queue.Enqueue((a, b));
            }
        }
        foreach (var (t, reach) in targets)
        {
            var (ti, tj) = CellOf(t);
            int span = (int)Math.Ceiling(reach / Cell);
            bool ok = false;
            for (int di = -span; di <= span && !ok; di++)
                for (int dj = -span; dj <= span && !ok; dj++)
                {
                    int a = ti + di, b = tj + dj;
                    if (a >= 0 && b >= 0 && a < _nx && b < _nz && reached[a * _nz + b] && V2.Distance(CellAt(a, b), t) <= reach) ok = true;
                }
            if (!ok) return false;
        }
        return true;
    }

    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private bool[] StillFree()
    {
        var free = new bool[_nx * _nz];
        var still = Obstacles.Where(o => !o.Travels).ToList();
        for (int i = 0; i < _nx; i++)
            for (int j = 0; j < _nz; j++)
            {
                var p = CellAt(i, j);
                bool ok = p.X >= G.MinX + G.RouteInset && p.X <= G.MaxX - G.RouteInset && p.Z >= G.MinZ + G.RouteInset && p.Z <= G.MaxZ - G.RouteInset;
                foreach (var o in still)
                    if (ok && o.Sweep.Distance(p) < G.RouteInset) ok = false;
                free[i * _nz + j] = ok;
            }
        return free;
    }

    private V2 CellAt(int i, int j) => new(G.MinX + i * Cell, G.MinZ + j * Cell);

    private (int, int) CellOf(V2 p) =>
        (Math.Clamp((int)Math.Round((p.X - G.MinX) / Cell), 0, _nx - 1), Math.Clamp((int)Math.Round((p.Z - G.MinZ) / Cell), 0, _nz - 1));
}
