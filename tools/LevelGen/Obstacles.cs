using SnakeGame;
using G = SnakeGame.LevelGeometry;

namespace LevelGen;

/// <summary>
/// Makes one obstacle of each kind of motion at a random spot, with its cylinders and the ground it covers.
/// The numbers written are rounded first and the ground is worked out from the rounded numbers, so what the
/// layout checks is what the file holds.
/// </summary>
internal static class Obstacles
{
    /// <summary>Fastest a spinning cylinder's outer edge may travel, units per second.</summary>
    private const double MaxTipSpeed = 3.2;

    private static V2 AnySpot(Rng rng) => new V2(rng.Range(-2.0, 2.0), rng.Range(-3.9, 3.9)).Rounded();

    private static double Yaw(Rng rng) => 15 * rng.Int(0, 23);

    private static float Radius(PropModel body) => G.FootprintRadius(body);

    private static PropModel Cylinder(Rng rng, PropType kind, V2 at, double size, double height)
    {
        var scale = kind switch
        {
            PropType.Cylinder4 => Props.V(size, height, rng.Range(1.0, 1.4)),
            PropType.Cylinder5 => Props.V(size, 0.4, size),
            _ => Props.V(size, height, size),
        };
        return Props.Make(kind, at, yaw: kind == PropType.Cylinder4 ? 0 : Yaw(rng), scale: scale, color: rng.Int(0, 3));
    }

    /// <summary>A small cylinder for the ones that travel.</summary>
    private static PropModel Traveller(Rng rng, V2 at)
    {
        var kind = rng.Pick([PropType.Cylinder1, PropType.Cylinder3, PropType.Cylinder2]);
        double size = kind == PropType.Cylinder2 ? rng.Range(0.42, 0.56) : rng.Range(0.46, 0.66);
        return Cylinder(rng, kind, at, size, rng.Range(0.7, 1.1));
    }

    public static Obstacle Pillar(Rng rng)
    {
        var kind = rng.Pick([PropType.Cylinder1, PropType.Cylinder1, PropType.Cylinder2, PropType.Cylinder3, PropType.Cylinder5]);
        double size = kind switch
        {
            PropType.Cylinder2 => rng.Range(0.5, 0.7),
            PropType.Cylinder3 => rng.Range(0.55, 0.85),
            PropType.Cylinder5 => rng.Range(0.75, 1.05),
            _ => rng.Range(0.5, 0.8),
        };
        var at = AnySpot(rng);
        var body = Cylinder(rng, kind, at, size, rng.Range(0.8, 1.4));
        return new Obstacle(Motion.Still, new SpotSweep(at, Radius(body)), body);
    }

    /// <summary>The same obstacle standing still mirrored across the middle of the field.</summary>
    public static Obstacle? Mirror(Obstacle still)
    {
        var src = still.Bodies[0];
        var at = new V2(-src.pos.X, src.pos.Z);
        if (Math.Abs(at.X) < 0.6) return null;
        var body = Props.Make(src.propType, at, yaw: (360 - src.angle.Y) % 360, scale: new VectorM(src.scale.X, src.scale.Y, src.scale.Z), color: src.colorInt);
        return new Obstacle(Motion.Still, new SpotSweep(at, Radius(body)), body);
    }

    public static Obstacle Plank(Rng rng)
    {
        var at = AnySpot(rng);
        var body = Cylinder(rng, PropType.Cylinder4, at, rng.Range(1.0, 1.5), rng.Range(0.5, 0.8));
        body.angle = Props.V(0, rng.Pick([0.0, 0, 30, -30, 45, -45, 90]), 0);
        return new Obstacle(Motion.Still, new SpotSweep(at, Radius(body)), body);
    }

    public static Obstacle Spinner(Rng rng, LevelPlan plan)
    {
        var at = AnySpot(rng);
        var body = rng.Chance(0.7)
            ? Cylinder(rng, PropType.Cylinder4, at, rng.Range(1.0, 1.5), rng.Range(0.5, 0.8))
            : Cylinder(rng, PropType.Cylinder2, at, rng.Range(0.6, 0.8), rng.Range(0.6, 1.0));
        body.rotation = Spin(rng, plan.SpinRate, Radius(body));
        return new Obstacle(Motion.Spin, new SpotSweep(at, Radius(body)), body);
    }

    /// <summary>
    /// A spin for a cylinder of <paramref name="radius"/>. A spin that pauses turns the positive way: its sweep
    /// only counts up, so a negative rate would never reach the pause.
    /// </summary>
    private static VectorM Spin(Rng rng, double rate, double radius)
    {
        double cap = MaxTipSpeed / (radius * Math.PI / 180 * G.FramesPerSecond);
        double r = Math.Min(rate * rng.Range(0.8, 1.2), cap);
        if (rng.Chance(0.5)) return Props.V(r, rng.Pick([90.0, 180]), rng.Range(0.3, 0.9));
        return Props.V(rng.Sign() * r, 0, 0);
    }

    public static Obstacle Pulser(Rng rng, LevelPlan plan)
    {
        var kind = rng.Pick([PropType.Cylinder1, PropType.Cylinder3, PropType.Cylinder5]);
        var at = AnySpot(rng);
        double s0 = rng.Range(0.45, 0.6);
        var body = Props.Make(kind, at, yaw: Yaw(rng), scale: Props.V(s0, s0, s0), color: rng.Int(0, 3));
        body.yScale = Pulse(rng, body.scale.X, Math.Min(1.25, s0 * rng.Range(1.5, 2.1)), rng.Range(0.35, 0.7) * (1 + 0.25 * (plan.Band - 1)));
        return new Obstacle(Motion.Pulse, new SpotSweep(at, PulsedRadius(body)), body);
    }

    private static VectorM Pulse(Rng rng, double from, double to, double rate) => Props.V(rate, Math.Max(to, from + 0.1), rng.Range(0.3, 0.9));

    /// <summary>
    /// Footprint at the largest size of a pulse: the horizontal scale grows until its smaller axis reaches the
    /// pulse's size, both axes by the same amount, and may pass it by one frame's growth.
    /// </summary>
    private static double PulsedRadius(PropModel body)
    {
        if (body.yScale.X == 0 || body.yScale.Y == 0) return Radius(body);
        double grow = Math.Max(0, body.yScale.Y - Math.Min(body.scale.X, body.scale.Z)) + Math.Abs(body.yScale.X) / G.FramesPerSecond + 0.01;
        return G.FootprintRadius(body.propType, new VectorM(body.scale.X + (float)grow, 1, body.scale.Z + (float)grow));
    }

    /// <summary>Spin or pulse on a cylinder that also travels (the later levels).</summary>
    private static void Extras(Rng rng, LevelPlan plan, PropModel body)
    {
        if (!plan.MoverExtras || !rng.Chance(0.5)) return;
        if (body.propType == PropType.Cylinder2) body.rotation = Spin(rng, plan.SpinRate, Radius(body));
        else body.yScale = Pulse(rng, body.scale.X, body.scale.X * rng.Range(1.25, 1.45), rng.Range(0.3, 0.5));
    }

    public static Obstacle Slider(Rng rng, LevelPlan plan)
    {
        var a = AnySpot(rng);
        var body = Traveller(rng, a);
        Extras(rng, plan, body);
        bool alongX = rng.Chance(0.55);
        double leg = V2.Round(plan.Band == 1 ? rng.Range(1.0, 1.8) : rng.Range(1.1, 2.2));
        int sign = rng.Sign();
        var move = Props.V(sign * plan.MoveSpeed * rng.Range(0.85, 1.15), leg, rng.Range(0.2, 0.8));
        if (alongX) body.xMove = move; else body.yMove = move;
        var b = alongX ? new V2(a.X + sign * leg, a.Z) : new V2(a.X, a.Z + sign * leg);
        return new Obstacle(Motion.Slide, new ChainSweep([a, b], PulsedRadius(body)), body);
    }

    public static Obstacle Drifter(Rng rng, LevelPlan plan)
    {
        var a = AnySpot(rng);
        var body = Traveller(rng, a);
        Extras(rng, plan, body);
        double lx = V2.Round(rng.Range(0.6, 1.4)), lz = V2.Round(rng.Range(0.6, 1.4));
        int sx = rng.Sign(), sz = rng.Sign();
        double vx = plan.MoveSpeed * rng.Range(0.6, 1.0), vz = plan.MoveSpeed * rng.Range(0.6, 1.0);
        body.xMove = Props.V(sx * vx, lx, rng.Range(0.1, 0.6));
        body.yMove = Props.V(sz * vz, lz, rng.Range(0.1, 0.6));
        var b = new V2(a.X + sx * lx, a.Z + sz * lz);
        var min = new V2(Math.Min(a.X, b.X), Math.Min(a.Z, b.Z));
        var max = new V2(Math.Max(a.X, b.X), Math.Max(a.Z, b.Z));
        return new Obstacle(Motion.Drift, new BoxSweep(min, max, PulsedRadius(body)), body);
    }

    /// <summary>
    /// One to <see cref="LevelPlan.OrbitBodies"/> cylinders evenly round a centre, sometimes with a pillar at the
    /// hub. An orbit that pauses turns the positive way (its sweep only counts up) and then rests as many
    /// seconds as it turns degrees per frame.
    /// </summary>
    public static List<Obstacle> Orbit(Rng rng, LevelPlan plan)
    {
        int count = rng.Chance(plan.Band == 3 ? 0.8 : 0.6) ? plan.OrbitBodies : rng.Int(1, plan.OrbitBodies);
        double ring = count >= 3 ? rng.Range(0.9, 1.1) : rng.Range(0.7, 1.05);
        var kind = rng.Pick([PropType.Cylinder1, PropType.Cylinder3]);
        double size = rng.Range(0.5, 0.66);
        var center = new V2(rng.Range(-1.3, 1.3), rng.Range(-2.5, 2.5)).Rounded();
        double rate = plan.OrbitSpeed * rng.Range(0.85, 1.15) / (ring * Math.PI / 180 * G.FramesPerSecond);
        var revolution = rng.Chance(0.4)
            ? Props.V(rate, rng.Pick([90.0, 120, 180]), 0)
            : Props.V(rng.Sign() * rate, 0, 0);
        double start = rng.Range(0, 360);
        var bodies = new PropModel[count];
        double r = 0, ringMin = double.MaxValue, ringMax = 0;
        for (int i = 0; i < count; i++)
        {
            var at = (center + V2.FromAngle(start + 360.0 * i / count, ring)).Rounded();
            bodies[i] = Cylinder(rng, kind, at, size, rng.Range(0.7, 1.0));
            bodies[i].revolution = new VectorM(revolution.X, revolution.Y, revolution.Z);
            bodies[i].revolutionCenter = Props.V(center.X, 0, center.Z);
            r = Math.Max(r, Radius(bodies[i]));
            double d = V2.Distance(at, center);
            ringMin = Math.Min(ringMin, d);
            ringMax = Math.Max(ringMax, d);
        }
        var list = new List<Obstacle> { new(Motion.Orbit, new RingSweep(center, (ringMin + ringMax) / 2, r + (ringMax - ringMin) / 2 + 0.005), bodies) };
        double chord = count < 2 ? double.MaxValue : 2 * ring * Math.Sin(Math.PI / count);
        if (chord < 2 * r + Layout.TravelGap) list.Clear();
        double hubChance = plan.Band switch { 1 => 0.6, 2 => 0.5, _ => 0.35 };
        double hub = Math.Min(0.4, ring - r - Layout.TravelGap - 0.03);
        if (list.Count > 0 && hub >= 0.22 && rng.Chance(hubChance))
        {
            var pillar = Cylinder(rng, PropType.Cylinder1, center, V2.Round(2 * hub), rng.Range(1.0, 1.4));
            list.Add(new Obstacle(Motion.Still, new SpotSweep(center, Radius(pillar)), pillar));
        }
        return list;
    }

    /// <summary>A closed path loop: the last way-point is the first, so the jump back to the start is no jump.</summary>
    public static Obstacle Path(Rng rng, LevelPlan plan)
    {
        var shape = rng.Int(0, 3);
        List<V2> rel = shape switch
        {
            0 => [new(0, 0), new(rng.Range(1.3, 2.4), 0)],
            1 => Triangle(rng.Range(1.1, 1.7)),
            2 => Rectangle(rng.Range(0.9, 1.7), rng.Range(0.9, 1.6)),
            _ => Zig(rng),
        };
        double turn = rng.Range(0, 360);
        var anchor = AnySpot(rng);
        var points = rel.Select(p => (anchor + p.Rotated(turn)).Rounded()).ToList();
        // There and back along a bent line.
        if (shape == 3) points = [points[0], points[1], points[2], points[1]];
        points.Add(points[0]);
        var body = Traveller(rng, points[0]);
        if (plan.MoverExtras && body.propType == PropType.Cylinder2 && rng.Chance(0.5)) body.rotation = Spin(rng, plan.SpinRate, Radius(body));
        double longest = 0;
        for (int i = 0; i + 1 < points.Count; i++) longest = Math.Max(longest, V2.Distance(points[i], points[i + 1]));
        double legSeconds = Math.Max(0.6, longest / (plan.MoveSpeed * rng.Range(0.8, 1.05)));
        body.paths = points.Select(p => Props.V(p.X, 0, p.Z)).ToList();
        body.pathV = Props.V(legSeconds, rng.Range(0.3, 1.0), 0);
        return new Obstacle(Motion.Path, new ChainSweep(points, Radius(body)), body);
    }

    private static List<V2> Rectangle(double w, double h) => [new(0, 0), new(w, 0), new(w, h), new(0, h)];

    private static List<V2> Triangle(double side) => [new(0, 0), new(side, 0), V2.FromAngle(60, side)];

    private static List<V2> Zig(Rng rng)
    {
        var a = new V2(0, 0);
        var b = a + V2.FromAngle(rng.Range(-30, 30), rng.Range(1.0, 1.6));
        var c = b + V2.FromAngle(rng.Range(60, 120) * rng.Sign(), rng.Range(1.0, 1.6));
        return [a, b, c];
    }
}
