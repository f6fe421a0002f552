namespace LevelGen;

/// <summary>A point or offset on the floor: world X and Z.</summary>
internal readonly record struct V2(double X, double Z)
{
    public static V2 operator +(V2 a, V2 b) => new(a.X + b.X, a.Z + b.Z);
    public static V2 operator -(V2 a, V2 b) => new(a.X - b.X, a.Z - b.Z);
    public static V2 operator *(V2 a, double k) => new(a.X * k, a.Z * k);

    public double Length => Math.Sqrt(X * X + Z * Z);

    public static double Distance(V2 a, V2 b) => (a - b).Length;

    /// <summary>Turned by <paramref name="degrees"/> about the vertical (counter-clockwise seen from above).</summary>
    public V2 Rotated(double degrees)
    {
        double a = degrees * Math.PI / 180.0, c = Math.Cos(a), s = Math.Sin(a);
        return new V2(X * c - Z * s, X * s + Z * c);
    }

    /// <summary>Rounded to the 0.01 the level files are written with.</summary>
    public V2 Rounded() => new(Round(X), Round(Z));

    public static double Round(double v)
    {
        double r = Math.Round(v, 2, MidpointRounding.AwayFromZero);
        return r == 0 ? 0 : r;
    }

    public static V2 FromAngle(double degrees, double radius)
    {
        double a = degrees * Math.PI / 180.0;
        return new V2(Math.Cos(a) * radius, Math.Sin(a) * radius);
    }

    /// <summary>Distance from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static double SegmentDistance(V2 p, V2 a, V2 b)
    {
        var ab = b - a;
        double len2 = ab.X * ab.X + ab.Z * ab.Z;
        if (len2 < 1e-12) return Distance(p, a);
        double t = Math.Clamp(((p.X - a.X) * ab.X + (p.Z - a.Z) * ab.Z) / len2, 0, 1);
        return Distance(p, a + ab * t);
    }
}

/// <summary>
/// The ground a prop covers over its whole life, as a skeleton (points, segments, a ring or a box) widened by
/// the prop's largest footprint radius.
/// </summary>
internal abstract class Sweep
{
    protected Sweep(double radius) => Radius = radius;

    /// <summary>The prop's largest footprint radius.</summary>
    public double Radius { get; }

    /// <summary>Distance from <paramref name="p"/> to the covered ground (negative inside it).</summary>
    public abstract double Distance(V2 p);

    /// <summary>Points of the skeleton no more than 0.05 apart: the covered ground is every circle of <see cref="Radius"/> round them.</summary>
    public abstract IEnumerable<V2> Skeleton();

    /// <summary>Smallest gap between this ground and another's.</summary>
    public double Gap(Sweep other)
    {
        double best = double.MaxValue;
        foreach (var p in Skeleton()) best = Math.Min(best, other.Distance(p) - Radius);
        return best;
    }

    protected static IEnumerable<V2> SampleSegment(V2 a, V2 b)
    {
        int n = Math.Max(1, (int)Math.Ceiling(V2.Distance(a, b) / 0.05));
        for (int i = 0; i <= n; i++) yield return a + (b - a) * (i / (double)n);
    }
}

/// <summary>A prop that stays where it stands (it may spin or pulse in place).</summary>
internal sealed class SpotSweep(V2 at, double radius) : Sweep(radius)
{
    public V2 At { get; } = at;
    public override double Distance(V2 p) => V2.Distance(p, At) - Radius;
    public override IEnumerable<V2> Skeleton() { yield return At; }
}

/// <summary>Props travelling along a chain of segments: back and forth along one axis, or round a path loop.</summary>
internal sealed class ChainSweep(IReadOnlyList<V2> points, double radius) : Sweep(radius)
{
    public IReadOnlyList<V2> Points { get; } = points;

    public override double Distance(V2 p)
    {
        if (Points.Count == 1) return V2.Distance(p, Points[0]) - Radius;
        double best = double.MaxValue;
        for (int i = 0; i + 1 < Points.Count; i++) best = Math.Min(best, V2.SegmentDistance(p, Points[i], Points[i + 1]));
        return best - Radius;
    }

    public override IEnumerable<V2> Skeleton()
    {
        if (Points.Count == 1) { yield return Points[0]; yield break; }
        for (int i = 0; i + 1 < Points.Count; i++)
            foreach (var q in SampleSegment(Points[i], Points[i + 1])) yield return q;
    }
}

/// <summary>Props orbiting a centre at one distance.</summary>
internal sealed class RingSweep(V2 center, double ringRadius, double radius) : Sweep(radius)
{
    public V2 Center { get; } = center;
    public double RingRadius { get; } = ringRadius;

    public override double Distance(V2 p) => Math.Abs(V2.Distance(p, Center) - RingRadius) - Radius;

    public override IEnumerable<V2> Skeleton()
    {
        int n = Math.Max(12, (int)Math.Ceiling(2 * Math.PI * RingRadius / 0.05));
        for (int i = 0; i < n; i++) yield return Center + V2.FromAngle(360.0 * i / n, RingRadius);
    }
}

/// <summary>A prop moving along X and Z at once: anywhere in the box of its two legs.</summary>
internal sealed class BoxSweep(V2 min, V2 max, double radius) : Sweep(radius)
{
    public V2 Min { get; } = min;
    public V2 Max { get; } = max;

    public override double Distance(V2 p)
    {
        double dx = Math.Max(Math.Max(Min.X - p.X, 0), p.X - Max.X);
        double dz = Math.Max(Math.Max(Min.Z - p.Z, 0), p.Z - Max.Z);
        return Math.Sqrt(dx * dx + dz * dz) - Radius;
    }

    public override IEnumerable<V2> Skeleton()
    {
        int nx = Math.Max(1, (int)Math.Ceiling((Max.X - Min.X) / 0.05)), nz = Math.Max(1, (int)Math.Ceiling((Max.Z - Min.Z) / 0.05));
        for (int i = 0; i <= nx; i++)
            for (int j = 0; j <= nz; j++)
                yield return new V2(Min.X + (Max.X - Min.X) * i / nx, Min.Z + (Max.Z - Min.Z) * j / nz);
    }
}
