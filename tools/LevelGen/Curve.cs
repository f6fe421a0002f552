using SnakeGame;

namespace LevelGen;

/// <summary>What one level asks for: its waves, its obstacles by kind of motion, their pace and its pick-ups.</summary>
internal sealed class LevelPlan
{
    public int Level;

    /// <summary>The level band the game draws textures by: 1 up to 29, 2 up to 59, 3 from 60.</summary>
    public int Band;

    /// <summary>Balls of each wave, wave 1 first.</summary>
    public int[] WaveBalls = [];

    /// <summary>Static pillars, blocks and drums.</summary>
    public int Pillars;

    /// <summary>Static planks.</summary>
    public int Planks;

    /// <summary>Planks and blocks spinning in place.</summary>
    public int Spinners;

    /// <summary>Round cylinders pulsing in place.</summary>
    public int Pulsers;

    /// <summary>Cylinders sliding back and forth along X or Z.</summary>
    public int Sliders;

    /// <summary>Cylinders sliding along X and Z at once.</summary>
    public int Drifters;

    /// <summary>Orbits, each of one to <see cref="OrbitBodies"/> cylinders round a centre.</summary>
    public int Orbits;
    public int OrbitBodies = 1;

    /// <summary>Cylinders following a path loop.</summary>
    public int Paths;

    /// <summary>Pace of sliders, drifters and paths, units per second.</summary>
    public double MoveSpeed;

    /// <summary>Pace of orbiting cylinders along their circle, units per second.</summary>
    public double OrbitSpeed;

    /// <summary>Spin, degrees per frame.</summary>
    public double SpinRate;

    /// <summary>Sliders and paths may also spin or pulse.</summary>
    public bool MoverExtras;

    /// <summary>The gates may stand off the middle of the field.</summary>
    public bool GateShift;

    /// <summary>Some waves use the second ball model.</summary>
    public bool MixBalls;

    /// <summary>Pick-ups and the wave (from 1) each appears with.</summary>
    public List<(PropType Kind, int Wave)> Pickups = [];

    /// <summary>The ball layouts this level draws from, with weights.</summary>
    public List<(Formation Shape, double Weight)> Formations = [];

    /// <summary>Spacing of the balls in a formation.</summary>
    public double MinSpacing = 0.62, MaxSpacing = 0.74;

    public int Obstacles => Pillars + Planks + Spinners + Pulsers + Sliders + Drifters + Orbits + Paths;

    /// <summary>The same plan with fewer obstacles, for a level that cannot be laid out as asked.</summary>
    public LevelPlan Thinned()
    {
        var p = (LevelPlan)MemberwiseClone();
        p.Pickups = [.. Pickups];
        p.Formations = [.. Formations];
        p.WaveBalls = [.. WaveBalls];
        // Orbits and paths are what sets a band apart: they go last.
        if (p.Pillars > 1) p.Pillars--;
        else if (p.Planks > 0) p.Planks--;
        else if (p.Pulsers > 1) p.Pulsers--;
        else if (p.Sliders > 1) p.Sliders--;
        else if (p.Spinners > 1) p.Spinners--;
        else if (p.Pillars > 0) p.Pillars--;
        else if (p.Drifters > 0) p.Drifters--;
        else if (p.Pulsers > 0) p.Pulsers--;
        else if (p.OrbitBodies > 2) p.OrbitBodies--;
        else if (p.Paths > 1) p.Paths--;
        else if (p.Orbits > 1) p.Orbits--;
        return p;
    }
}

/// <summary>
/// The difficulty curve. Levels 1-10 teach one thing at a time; the rest of the first band (to 29) adds pulses,
/// bombs, speed-ups, planes, a first orbit and a first path; the second band (30-59) has more waves, faster
/// sliders, orbits of two and drifting cylinders; the third (60-105) is the densest: up to eight waves, orbits
/// of three, two paths, moving cylinders that also spin or pulse, and more bombs.
/// </summary>
internal static class Curve
{
    public static int BandOf(int level) => level >= 90 ? 3 : level / 30 + 1;

    public static LevelPlan Plan(int level, Rng rng)
    {
        var p = new LevelPlan { Level = level, Band = BandOf(level) };
        if (level <= 10) Teach(p);
        else if (level < 30) FirstBand(p, (level - 11) / 18.0, rng);
        else if (level < 60) SecondBand(p, (level - 30) / 29.0, rng);
        else ThirdBand(p, (level - 60) / 45.0, rng);
        p.Formations = FormationsFor(level);
        return p;
    }

    /// <summary>One new thing per level, on a quiet field.</summary>
    private static void Teach(LevelPlan p)
    {
        p.MoveSpeed = 0.6 + 0.03 * p.Level;
        p.OrbitSpeed = 0.8;
        p.SpinRate = 1.0;
        switch (p.Level)
        {
            case 1: p.WaveBalls = [3, 4]; break;
            case 2: p.WaveBalls = [4, 5]; p.Pillars = 1; break;
            case 3: p.WaveBalls = [4, 5]; p.Pillars = 2; break;
            case 4: p.WaveBalls = [4, 5, 5]; p.Pillars = 2; p.Planks = 1; break;
            case 5: p.WaveBalls = [5, 5, 5]; p.Pillars = 3; p.Pickups = [(PropType.citie, 2)]; break;
            case 6: p.WaveBalls = [5, 5, 6]; p.Pillars = 2; p.Sliders = 1; break;
            case 7: p.WaveBalls = [5, 6, 6]; p.Pillars = 2; p.Planks = 1; p.Sliders = 1; p.Pickups = [(PropType.citie, 3)]; break;
            case 8: p.WaveBalls = [5, 6, 6]; p.Pillars = 2; p.Spinners = 1; p.Sliders = 1; break;
            case 9: p.WaveBalls = [6, 6, 6]; p.Pillars = 2; p.Spinners = 1; p.Sliders = 2; p.Pickups = [(PropType.zanting, 2)]; break;
            default: p.WaveBalls = [5, 6, 6, 6]; p.Pillars = 3; p.Planks = 1; p.Spinners = 1; p.Sliders = 2; p.Pickups = [(PropType.citie, 2), (PropType.zanting, 3)]; break;
        }
    }

    private static void FirstBand(LevelPlan p, double t, Rng rng)
    {
        int waves = p.Level < 14 ? 3 : 4;
        p.WaveBalls = Balls(waves, 5 + (int)Math.Round(t * 1.5), rng);
        p.Pillars = 1 + rng.Int(0, 1);
        p.Planks = t > 0.3 ? rng.Int(0, 1) : 0;
        p.Spinners = 1;
        p.Pulsers = p.Level >= 14 ? 1 : 0;
        p.Sliders = p.Level >= 22 ? 1 : 2;
        p.Orbits = p.Level >= 22 ? 1 : 0;
        p.Paths = p.Level >= 26 ? 1 : 0;
        p.MoveSpeed = 0.8 + 0.4 * t;
        p.OrbitSpeed = 0.9 + 0.3 * t;
        p.SpinRate = 1.0 + 1.0 * t;
        var kinds = new List<PropType> { PropType.citie, PropType.zanting };
        if (p.Level >= 12) kinds.Add(PropType.zhadan);
        if (p.Level >= 16) kinds.Add(PropType.jiasu);
        if (p.Level >= 20) kinds.Add(PropType.feiji);
        // The level that brings a kind in always has one.
        PropType? debut = p.Level switch { 12 => PropType.zhadan, 16 => PropType.jiasu, 20 => PropType.feiji, _ => null };
        p.Pickups = Pickups(p, kinds, 1 + (int)Math.Round(t * 1.5), debut, 0, rng);
    }

    private static void SecondBand(LevelPlan p, double t, Rng rng)
    {
        int waves = 4 + (t >= 0.33 ? 1 : 0) + (t >= 0.75 ? 1 : 0);
        p.WaveBalls = Balls(waves, 5 + (int)Math.Round(t * 1.5), rng);
        p.Pillars = 1 + rng.Int(0, 1);
        p.Planks = rng.Int(0, 1);
        p.Spinners = 1;
        p.Pulsers = 1;
        p.Sliders = 1 + rng.Int(0, 1);
        p.Drifters = p.Level >= 45 ? 1 : 0;
        p.Orbits = 1;
        p.OrbitBodies = t > 0.25 ? 2 : 1;
        p.Paths = 1;
        p.MoveSpeed = 1.0 + 0.6 * t;
        p.OrbitSpeed = 1.1 + 0.4 * t;
        p.SpinRate = 1.5 + 1.0 * t;
        p.GateShift = true;
        p.MixBalls = true;
        p.MinSpacing = 0.6;
        p.MaxSpacing = 0.7;
        var kinds = new List<PropType> { PropType.citie, PropType.zanting, PropType.zhadan, PropType.jiasu, PropType.feiji };
        p.Pickups = Pickups(p, kinds, 2 + (int)Math.Round(t * 2), null, 1, rng);
    }

    private static void ThirdBand(LevelPlan p, double t, Rng rng)
    {
        int waves = 6 + (t >= 0.33 ? 1 : 0) + (t >= 0.77 ? 1 : 0);
        p.WaveBalls = Balls(waves, 6 + (int)Math.Round(t * 1.4), rng);
        p.Pillars = rng.Int(0, 1);
        p.Spinners = 2;
        p.Pulsers = 1;
        p.Sliders = 1;
        p.Drifters = t > 0.15 ? 1 : 0;
        p.Orbits = t > 0.25 ? 2 : 1;
        p.OrbitBodies = t > 0.15 ? 3 : 2;
        p.Paths = 1 + (t > 0.5 ? 1 : 0);
        p.MoveSpeed = 1.4 + 0.8 * t;
        p.OrbitSpeed = 1.4 + 0.6 * t;
        p.SpinRate = 2.0 + 1.5 * t;
        p.MoverExtras = true;
        p.GateShift = true;
        p.MixBalls = true;
        p.MinSpacing = 0.58;
        p.MaxSpacing = 0.68;
        var kinds = new List<PropType> { PropType.citie, PropType.zanting, PropType.zhadan, PropType.jiasu, PropType.feiji };
        p.Pickups = Pickups(p, kinds, 3 + (int)Math.Round(t * 2), null, 2, rng);
    }

    /// <summary>Balls per wave round <paramref name="typical"/>: a quieter first wave, the others one either side.</summary>
    private static int[] Balls(int waves, int typical, Rng rng)
    {
        var balls = new int[waves];
        for (int w = 0; w < waves; w++) balls[w] = Math.Max(3, typical + rng.Int(-1, 1) - (w == 0 ? 1 : 0));
        return balls;
    }

    /// <summary>
    /// <paramref name="count"/> pick-ups spread over the waves after the first: <paramref name="bombs"/> bombs at
    /// least, the debut kind if any, the rest drawn from <paramref name="kinds"/>.
    /// </summary>
    private static List<(PropType, int)> Pickups(LevelPlan p, List<PropType> kinds, int count, PropType? debut, int bombs, Rng rng)
    {
        var chosen = new List<PropType>();
        if (debut is { } d) chosen.Add(d);
        for (int i = 0; i < bombs && kinds.Contains(PropType.zhadan); i++) chosen.Add(PropType.zhadan);
        while (chosen.Count < count) chosen.Add(rng.Pick(kinds));
        int waves = p.WaveBalls.Length;
        var result = new List<(PropType, int)>();
        foreach (var kind in chosen)
        {
            // Pick-ups never come with the first wave: the player meets the field first.
            int wave = waves <= 1 ? 1 : rng.Int(2, waves);
            result.Add((kind, wave));
        }
        return result.OrderBy(x => x.Item2).ThenBy(x => (int)x.Item1).ToList();
    }

    private static List<(Formation, double)> FormationsFor(int level)
    {
        var list = new List<(Formation, double)> { (Formation.Row, 2), (Formation.Column, 2), (Formation.Arc, 2), (Formation.Diagonal, 1) };
        if (level >= 6) list.Add((Formation.ZigZag, 1.5));
        if (level >= 9) list.Add((Formation.Cluster, 1.5));
        if (level >= 12) list.Add((Formation.Chevron, 1.5));
        if (level >= 15) list.Add((Formation.Ring, 1.5));
        if (level >= 20) list.Add((Formation.Diamond, 1));
        if (level >= 30)
        {
            list.Add((Formation.Sine, 1.5));
            list.Add((Formation.DoubleRow, 1));
            list.Add((Formation.Cross, 1));
        }
        if (level >= 45) list.Add((Formation.Grid, 1));
        if (level >= 60)
        {
            list.Add((Formation.Spiral, 1.5));
            list.Add((Formation.Ring, 1));
            list.Add((Formation.Cluster, 1));
        }
        return list;
    }
}
