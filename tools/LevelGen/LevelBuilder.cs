using SnakeGame;
using G = SnakeGame.LevelGeometry;

namespace LevelGen;

/// <summary>A level laid out: its record, the plan it was made from and its obstacles.</summary>
internal sealed class BuiltLevel(LevelModelSnake model, LevelPlan plan, List<Obstacle> obstacles, int attempts)
{
    public LevelModelSnake Model { get; } = model;
    public LevelPlan Plan { get; } = plan;
    public List<Obstacle> Obstacles { get; } = obstacles;
    public int Attempts { get; } = attempts;
}

/// <summary>
/// Lays out one level from its plan: the gates, the obstacles (orbits and paths first, they need the most
/// room), then wave after wave of balls in formations, each wave away from where the earlier ones were and
/// close by the obstacles, with the wave's pick-ups. A layout that breaks a rule is thrown away and the level is tried again from a new stream;
/// after every few failures the plan is thinned by one obstacle.
/// </summary>
internal static class LevelBuilder
{
    public const int MaxAttempts = 80;

    public static BuiltLevel Build(int level, ulong seed)
    {
        var plan = Curve.Plan(level, Rng.For(seed, level, -1));
        var failures = new Failures();
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            if (attempt > 0 && attempt % 8 == 0) plan = plan.Thinned();
            var built = TryBuild(plan, Rng.For(seed, level, attempt), attempt + 1, failures);
            if (built is not null) return built;
        }
        throw new InvalidOperationException($"level {level} could not be laid out in {MaxAttempts} attempts ({failures})");
    }

    /// <summary>Why attempts failed, for the message when a level cannot be laid out at all.</summary>
    private sealed class Failures
    {
        private readonly Dictionary<string, int> _counts = [];

        public void Add(string why) => _counts[why] = _counts.GetValueOrDefault(why) + 1;

        public override string ToString() =>
            string.Join(", ", _counts.OrderByDescending(c => c.Value).ThenBy(c => c.Key, StringComparer.Ordinal).Take(8).Select(c => $"{c.Key}: {c.Value}"));
    }

    private static BuiltLevel? TryBuild(LevelPlan plan, Rng rng, int attempt, Failures failures)
    {
        double startX = plan.GateShift ? Math.Round(rng.Range(-G.GateMaxX, G.GateMaxX), 1) : 0;
        double endX = plan.GateShift ? Math.Round(rng.Range(-G.GateMaxX, G.GateMaxX), 1) : 0;
        var layout = new Layout(new V2(startX, G.StartGateZ), new V2(endX, G.EndGateZ));

        for (int i = 0; i < plan.Orbits; i++) Place(layout, rng, () => Obstacles.Orbit(rng, plan), 400);
        for (int i = 0; i < plan.Paths; i++) Place(layout, rng, () => [Obstacles.Path(rng, plan)]);
        for (int i = 0; i < plan.Drifters; i++) Place(layout, rng, () => [Obstacles.Drifter(rng, plan)]);
        for (int i = 0; i < plan.Sliders; i++) Place(layout, rng, () => [Obstacles.Slider(rng, plan)]);
        for (int i = 0; i < plan.Spinners; i++) Place(layout, rng, () => [Obstacles.Spinner(rng, plan)]);
        for (int i = 0; i < plan.Pulsers; i++) Place(layout, rng, () => [Obstacles.Pulser(rng, plan)]);
        for (int i = 0; i < plan.Pillars; i++)
        {
            var placed = Place(layout, rng, () => [Obstacles.Pillar(rng)]);
            // The early levels often stand their pillars in mirrored pairs.
            if (placed is not null && i + 1 < plan.Pillars && rng.Chance(plan.Band == 1 ? 0.5 : 0.3)
                && Obstacles.Mirror(placed) is { } twin && layout.ObstacleFits(twin.Sweep, false))
            {
                layout.Add(twin);
                i++;
            }
        }
        for (int i = 0; i < plan.Planks; i++) Place(layout, rng, () => [Obstacles.Plank(rng)]);
        if (!Enough(layout, plan)) { failures.Add("no room for the obstacles"); return null; }
        if (!layout.Reachable([(layout.FlagSpot, Layout.Reach(G.FlagRadius))])) { failures.Add("the flag walled in"); return null; }

        var waves = new List<WaveModel>();
        var visited = new List<V2> { layout.SnakeStart };
        for (int w = 1; w <= plan.WaveBalls.Length; w++)
        {
            var wave = PlaceWave(layout, plan, rng, w, visited, failures, out var centre);
            if (wave is null) { failures.Add($"no room for wave {w}"); return null; }
            waves.Add(wave);
            visited.Add(centre);
        }
        if (!layout.Reachable([(layout.FlagSpot, Layout.Reach(G.FlagRadius))])) { failures.Add("the flag walled in by bombs"); return null; }

        var model = new LevelModelSnake
        {
            level = plan.Level,
            maxWave = waves.Count,
            propList = LevelWide(layout),
            waveList = waves,
        };
        return new BuiltLevel(model, plan, layout.Obstacles, attempt);
    }

    /// <summary>
    /// Every orbit and path the plan asks for, every other kind of motion at least once, and nearly all the
    /// obstacles: a crowded field may have no room for the last one or two.
    /// </summary>
    private static bool Enough(Layout layout, LevelPlan plan)
    {
        int Count(Motion m) => layout.Obstacles.Count(o => o.Motion == m);
        bool kinds = Count(Motion.Orbit) >= plan.Orbits && Count(Motion.Path) >= plan.Paths
            && (plan.Sliders == 0 || Count(Motion.Slide) > 0) && (plan.Drifters == 0 || Count(Motion.Drift) > 0)
            && (plan.Spinners == 0 || Count(Motion.Spin) > 0) && (plan.Pulsers == 0 || Count(Motion.Pulse) > 0)
            && (plan.Pillars + plan.Planks == 0 || Count(Motion.Still) > 0);
        int slack = 1 + plan.Obstacles / 5;
        return kinds && layout.Obstacles.Count >= plan.Obstacles - slack;
    }

    private static Obstacle? Place(Layout layout, Rng rng, Func<List<Obstacle>> make, int tries = 150)
    {
        for (int t = 0; t < tries; t++)
        {
            var parts = make();
            if (parts.Count == 0) continue;
            var added = new List<Obstacle>();
            bool ok = true;
            foreach (var part in parts)
            {
                if (!layout.ObstacleFits(part.Sweep, part.Travels)) { ok = false; break; }
                layout.Add(part);
                added.Add(part);
            }
            if (ok) return parts[0];
            foreach (var part in added) layout.Remove(part);
        }
        return null;
    }

    private static List<PropModel> LevelWide(Layout layout)
    {
        var list = new List<PropModel>
        {
            Props.Make(PropType.qidian, layout.StartGate),
            Props.Make(PropType.zhongdian, layout.EndGate),
            // The flag is hidden until the level is cleared and then raised in front of the end gate; it is
            // written where it will stand.
            Props.Make(PropType.qi, layout.FlagSpot),
        };
        foreach (var o in layout.Obstacles) list.AddRange(o.Bodies);
        return list;
    }

    // ---- waves ----

    private static WaveModel? PlaceWave(Layout layout, LevelPlan plan, Rng rng, int w, List<V2> visited, Failures failures, out V2 centre)
    {
        int n = plan.WaveBalls[w - 1];
        var kind = plan.MixBalls && w % 2 == 0 ? PropType.qiu_2 : PropType.qiu;
        var pickups = plan.Pickups.Where(p => p.Wave == w).Select(p => p.Kind).ToList();
        var spots = BallSpots(layout);
        for (int attempt = 0; attempt < 60; attempt++)
        {
            var balls = plan.Level == 1 && w == 1 ? FirstLesson(layout) : Balls(layout, plan, rng, n, visited, attempt, spots);
            if (balls is null) { failures.Add("a formation that fits nowhere"); continue; }
            var items = balls.Select(b => (b, (double)G.BallRadius)).ToList();
            var placedPickups = new List<PropModel>();
            bool ok = true;
            foreach (var pk in pickups)
            {
                var at = PickupSpot(layout, rng, pk, balls, items);
                if (at is null) { ok = false; failures.Add($"no spot for a {pk}"); break; }
                var prop = Props.Make(pk, at.Value, wave: w, yaw: pk == PropType.feiji ? 15 * rng.Int(0, 23) : 0);
                placedPickups.Add(prop);
                layout.Pickups.Add(prop);
                items.Add((at.Value, G.FootprintRadius(pk)));
            }
            var targets = balls.Select(b => (b, Layout.Reach(G.BallRadius)))
                .Concat(layout.Pickups.Where(p => p.propType != PropType.zhadan).Select(p => (Props.Ground(p), Layout.Reach(G.FootprintRadius(p)))));
            if (ok && layout.Reachable(targets))
            {
                centre = Centre(balls);
                var props = balls.Select(b => Props.Make(kind, b, wave: w)).ToList();
                props.AddRange(placedPickups);
                return new WaveModel { wave = w, propList = props };
            }
            if (ok) failures.Add("a ball or pick-up out of reach");
            foreach (var p in placedPickups) layout.Pickups.Remove(p);
        }
        centre = default;
        return null;
    }

    /// <summary>Level 1, wave 1: three balls in a line straight ahead of the snake, for the guide hand to slide along.</summary>
    private static List<V2> FirstLesson(Layout layout)
    {
        double x = layout.SnakeStart.X;
        return [new V2(x, 1.5), new V2(x, 0.8), new V2(x, 0.1)];
    }

    private static V2 Centre(IReadOnlyList<V2> pts) => new(pts.Average(p => p.X), pts.Average(p => p.Z));

    /// <summary>
    /// The balls of a wave: one formation, or two or three smaller ones for a big wave (more often the longer it
    /// takes to fit them), each away from the others.
    /// </summary>
    private static List<V2>? Balls(Layout layout, LevelPlan plan, Rng rng, int n, List<V2> visited, int attempt, List<V2> spots)
    {
        int parts = n < 6 ? 1 : attempt > 35 ? 3 : attempt > 15 || rng.Chance(plan.Band == 3 ? 0.4 : 0.25) ? 2 : 1;
        var sizes = Enumerable.Range(0, parts).Select(i => n / parts + (i < n % parts ? 1 : 0)).ToArray();
        var balls = new List<V2>();
        var away = new List<V2>(visited);
        foreach (int size in sizes)
        {
            var part = Formation(layout, plan, rng, size, balls, away, attempt, spots);
            if (part is null) return null;
            balls.AddRange(part);
            away.Add(Centre(part));
        }
        return balls;
    }

    /// <summary>Spots 0.1 apart where a ball alone would fit: formations are tried round them.</summary>
    private static List<V2> BallSpots(Layout layout)
    {
        var spots = new List<V2>();
        for (double x = G.MinX; x <= G.MaxX; x += 0.1)
            for (double z = G.MinZ; z <= G.MaxZ; z += 0.1)
            {
                var p = new V2(x, z).Rounded();
                if (layout.ItemFits(p, G.BallRadius, [])) spots.Add(p);
            }
        return spots;
    }

    /// <summary>
    /// A formation of <paramref name="n"/> balls that fits. Of several that fit, the likeliest is the one farthest
    /// from <paramref name="away"/> (where the snake has been) and with most balls close by an obstacle.
    /// </summary>
    private static List<V2>? Formation(Layout layout, LevelPlan plan, Rng rng, int n, List<V2> taken, List<V2> away, int attempt, List<V2> spots)
    {
        if (spots.Count == 0) return null;
        var shapes = plan.Formations.Where(f => n <= Formations.MostBalls(f.Shape)).ToList();
        var shape = attempt > 45 || shapes.Count == 0
            ? rng.Pick([LevelGen.Formation.Cluster, LevelGen.Formation.Arc, LevelGen.Formation.ZigZag])
            : rng.Weighted(shapes);
        double spacing = rng.Range(plan.MinSpacing, plan.MaxSpacing);
        var basePts = Formations.Points(shape, n, spacing, rng);
        List<V2>? best = null;
        double bestScore = double.MinValue;
        int found = 0;
        for (int t = 0; t < 120 && found < 10; t++)
        {
            double turn = Turn(shape, plan, rng);
            var anchor = rng.Pick(spots) + new V2(rng.Range(-0.3, 0.3), rng.Range(-0.3, 0.3));
            var pts = basePts.Select(p => (anchor + p.Rotated(turn)).Rounded()).ToList();
            if (!Formations.WellSpaced(pts)) continue;
            bool ok = true;
            var items = taken.Select(b => (b, (double)G.BallRadius)).ToList();
            foreach (var p in pts)
            {
                if (!layout.ItemFits(p, G.BallRadius, items)) { ok = false; break; }
                items.Add((p, G.BallRadius));
            }
            if (!ok) continue;
            found++;
            var c = Centre(pts);
            double far = Math.Min(3.0, away.Min(a => V2.Distance(c, a)));
            int daring = pts.Count(p => layout.Obstacles.Any(o => o.Sweep.Distance(p) < 0.8));
            double score = far + 0.35 * Math.Min(daring, 4) + rng.Range(0, 0.8);
            if (score > bestScore) { bestScore = score; best = pts; }
        }
        return best;
    }

    /// <summary>How a formation is turned: rows stay across and columns along the field, cups and V's mostly upright, the rest any way.</summary>
    private static double Turn(Formation shape, LevelPlan plan, Rng rng) => shape switch
    {
        LevelGen.Formation.Row or LevelGen.Formation.Column or LevelGen.Formation.Diagonal => rng.Range(-12, 12),
        LevelGen.Formation.ZigZag or LevelGen.Formation.Sine or LevelGen.Formation.DoubleRow => rng.Pick([0.0, 90]) + rng.Range(-15, 15),
        LevelGen.Formation.Arc or LevelGen.Formation.Chevron => (plan.Band > 1 && rng.Chance(0.3) ? 180 : 0) + rng.Range(-35, 35),
        _ => rng.Range(0, 360),
    };

    // ---- pick-ups ----

    /// <summary>
    /// A spot for a pick-up of <paramref name="kind"/>: a bomb in the heart of the wave's formation, a magnet at
    /// its edge, a freeze beside a moving obstacle, a speed-up in the open, a plane with cylinders ahead of it.
    /// </summary>
    private static V2? PickupSpot(Layout layout, Rng rng, PropType kind, List<V2> balls, List<(V2, double)> items)
    {
        double radius = G.FootprintRadius(kind);
        var centre = Centre(balls);
        var travelling = layout.Obstacles.Where(o => o.Travels).ToList();
        V2? best = null;
        double bestScore = double.MinValue;
        for (int t = 0; t < 250; t++)
        {
            var p = t < 60
                ? (centre + V2.FromAngle(rng.Range(0, 360), rng.Range(0, 2.0))).Rounded()
                : new V2(rng.Range(-1.95, 1.95), rng.Range(-4.2, 4.2)).Rounded();
            if (!layout.ItemFits(p, radius, items)) continue;
            double nearestObstacle = layout.Obstacles.Count == 0 ? 3 : layout.Obstacles.Min(o => o.Sweep.Distance(p));
            double score = kind switch
            {
                PropType.zhadan => -V2.Distance(p, centre),
                PropType.citie => -Math.Abs(V2.Distance(p, centre) - 1.2),
                PropType.zanting => travelling.Count == 0 ? 0 : -travelling.Min(o => o.Sweep.Distance(p)),
                PropType.jiasu => Math.Min(nearestObstacle, 2.0),
                _ => -Math.Abs(nearestObstacle - 1.5),
            } + rng.Range(0, 0.3);
            if (score > bestScore) { bestScore = score; best = p; }
        }
        return best;
    }
}
