namespace LevelGen;

/// <summary>The shapes a wave's balls are laid out in.</summary>
internal enum Formation
{
    Row,
    Column,
    Diagonal,
    Arc,
    Ring,
    ZigZag,
    Sine,
    Chevron,
    Cluster,
    Diamond,
    DoubleRow,
    Grid,
    Spiral,
    Cross,
}

/// <summary>Ball layouts: points round the origin, a little more than a ball's width apart.</summary>
internal static class Formations
{
    /// <summary>Closest two balls of one formation may stand, centre to centre.</summary>
    public const double MinSpacing = 0.56;

    /// <summary>
    /// <paramref name="n"/> points of <paramref name="shape"/> about the origin, <paramref name="spacing"/> apart
    /// (or a little more), already turned as the shape is meant to read: a row across the field, a column along it.
    /// </summary>
    public static List<V2> Points(Formation shape, int n, double spacing, Rng rng)
    {
        double s = Math.Max(spacing, MinSpacing);
        var pts = shape switch
        {
            Formation.Row => Line(n, s),
            Formation.Column => Turn(Line(n, s), 90),
            Formation.Diagonal => Turn(Line(n, s), rng.Sign() * rng.Range(30, 55)),
            Formation.Arc => Arc(n, s, rng.Range(110, 200)),
            Formation.Ring => Ring(n, s),
            Formation.ZigZag => ZigZag(n, s, rng.Range(0.3, 0.45)),
            Formation.Sine => Sine(n, s, rng.Range(0.45, 0.75), rng.Range(50, 75)),
            Formation.Chevron => Chevron(n, s, rng.Range(28, 42)),
            Formation.Cluster => Cluster(n, s, rng),
            Formation.Diamond => Turn(Perimeter(n, s), 45),
            Formation.DoubleRow => DoubleRow(n, s),
            Formation.Grid => Grid(n, s),
            Formation.Spiral => Spiral(n, s),
            Formation.Cross => Cross(n, s),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
        return Centred(pts);
    }

    /// <summary>The most balls a formation of <paramref name="shape"/> is laid out with: longer lines read as a wall of balls.</summary>
    public static int MostBalls(Formation shape) => shape switch
    {
        Formation.Row or Formation.Column or Formation.Diagonal => 5,
        Formation.Arc or Formation.ZigZag or Formation.Sine or Formation.Chevron or Formation.DoubleRow => 7,
        _ => 9,
    };

    /// <summary>Whether every two points stand at least <see cref="MinSpacing"/> apart.</summary>
    public static bool WellSpaced(IReadOnlyList<V2> pts)
    {
        for (int i = 0; i < pts.Count; i++)
            for (int j = i + 1; j < pts.Count; j++)
                if (V2.Distance(pts[i], pts[j]) < MinSpacing - 1e-9) return false;
        return true;
    }

    public static List<V2> Turn(IEnumerable<V2> pts, double degrees) => pts.Select(p => p.Rotated(degrees)).ToList();

    private static List<V2> Centred(List<V2> pts)
    {
        if (pts.Count == 0) return pts;
        double minX = pts.Min(p => p.X), maxX = pts.Max(p => p.X), minZ = pts.Min(p => p.Z), maxZ = pts.Max(p => p.Z);
        var mid = new V2((minX + maxX) / 2, (minZ + maxZ) / 2);
        return pts.Select(p => p - mid).ToList();
    }

    private static List<V2> Line(int n, double s) =>
        Enumerable.Range(0, n).Select(i => new V2((i - (n - 1) / 2.0) * s, 0)).ToList();

    private static List<V2> Arc(int n, double s, double spanDegrees)
    {
        if (n < 3) return Line(n, s);
        double step = spanDegrees / (n - 1);
        double radius = Math.Max(0.8, s / (2 * Math.Sin(step * Math.PI / 360)));
        // A cup open towards +Z: the snake, coming from the start, runs into its hollow.
        return Enumerable.Range(0, n).Select(i => V2.FromAngle(270 - spanDegrees / 2 + i * step, radius)).ToList();
    }

    private static List<V2> Ring(int n, double s)
    {
        double radius = Math.Max(0.6, s / (2 * Math.Sin(Math.PI / n)));
        return Enumerable.Range(0, n).Select(i => V2.FromAngle(90 + 360.0 * i / n, radius)).ToList();
    }

    private static List<V2> ZigZag(int n, double s, double amplitude) =>
        Enumerable.Range(0, n).Select(i => new V2((i - (n - 1) / 2.0) * s * 0.78, i % 2 == 0 ? amplitude : -amplitude)).ToList();

    private static List<V2> Sine(int n, double s, double amplitude, double phaseStep) =>
        Enumerable.Range(0, n).Select(i => new V2((i - (n - 1) / 2.0) * s * 0.9, amplitude * Math.Sin(i * phaseStep * Math.PI / 180))).ToList();

    private static List<V2> Chevron(int n, double s, double halfAngle)
    {
        var pts = new List<V2>();
        bool apex = n % 2 == 1;
        if (apex) pts.Add(new V2(0, 0));
        // Without a ball at the point, the first pair stands just far enough out to be a ball's width apart.
        double first = apex ? s : s / (2 * Math.Sin(halfAngle * Math.PI / 180));
        for (int j = 0; j < n / 2; j++)
        {
            double d = first + j * s;
            // The point of the V faces -Z, the way the snake travels.
            pts.Add(V2.FromAngle(90 - halfAngle, d));
            pts.Add(V2.FromAngle(90 + halfAngle, d));
        }
        return pts;
    }

    private static List<V2> Cluster(int n, double s, Rng rng)
    {
        var cells = new List<(V2 P, double Key)>();
        for (int row = -4; row <= 4; row++)
            for (int col = -4; col <= 4; col++)
            {
                var p = new V2((col + (row & 1) * 0.5) * s, row * s * Math.Sqrt(3) / 2);
                cells.Add((p, p.Length + rng.Range(0, 0.05)));
            }
        return cells.OrderBy(c => c.Key).Take(n).Select(c => c.P).ToList();
    }

    /// <summary>Points evenly round the outline of a square.</summary>
    private static List<V2> Perimeter(int n, double s)
    {
        double perimeter = Math.Max(n * s, 4 * s);
        double side = perimeter / 4, half = side / 2;
        var pts = new List<V2>();
        for (int i = 0; i < n; i++)
        {
            double d = i * perimeter / n;
            int edge = (int)(d / side);
            double t = d - edge * side;
            pts.Add(edge switch
            {
                0 => new V2(-half + t, half),
                1 => new V2(half, half - t),
                2 => new V2(half - t, -half),
                _ => new V2(-half, -half + t),
            });
        }
        return pts;
    }

    private static List<V2> DoubleRow(int n, double s)
    {
        int top = (n + 1) / 2, bottom = n - top;
        double dz = s * 0.62;
        var pts = Enumerable.Range(0, top).Select(i => new V2((i - (top - 1) / 2.0) * s, dz / 2)).ToList();
        pts.AddRange(Enumerable.Range(0, bottom).Select(i => new V2((i - (bottom - 1) / 2.0) * s, -dz / 2)));
        return pts;
    }

    private static List<V2> Grid(int n, double s)
    {
        int cols = (int)Math.Ceiling(Math.Sqrt(n));
        var pts = new List<V2>();
        for (int i = 0; i < n; i++) pts.Add(new V2((i % cols) * s, -(i / cols) * s));
        return pts;
    }

    private static List<V2> Spiral(int n, double s)
    {
        const double pitch = 0.66 / (2 * Math.PI);
        var pts = new List<V2>();
        double theta = 0, r = 0.3;
        for (int i = 0; i < n; i++)
        {
            pts.Add(V2.FromAngle(theta * 180 / Math.PI, r));
            double dTheta = s / Math.Sqrt(r * r + pitch * pitch);
            theta += dTheta;
            r = 0.3 + pitch * theta;
        }
        return pts;
    }

    private static List<V2> Cross(int n, double s)
    {
        var pts = new List<V2> { new(0, 0) };
        for (int i = 1; pts.Count < n; i++)
            foreach (var dir in new[] { new V2(1, 0), new V2(0, 1), new V2(-1, 0), new V2(0, -1) })
                if (pts.Count < n) pts.Add(dir * (i * s));
        return pts;
    }
}
