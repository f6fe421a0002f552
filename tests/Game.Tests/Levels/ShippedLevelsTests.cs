/*
 * Checks the level files against the geometry the game plays them in. The per-level tests load a
 * file through Model, pick out props by kind and measure them with LevelGeometry. Motion comes
 * from MotionSim, whose frames Track records for the collision test, and reachability from Routes,
 * which floods a grid of the floor from the snake's starting spot. The last group boils each level
 * down to a Counts record and compares levels, and bands of levels, with one another. Where a
 * floor position is held as a Vector2, its Y is the depth Z.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Resources;
using SnakeGame;
using G = SnakeGame.LevelGeometry;

namespace Game.Tests.Levels;

/// <summary>
/// Every shipped level file: well formed, laid out on the floor, clear of the start and the gates, its moving
/// obstacles kept to their ground, every ball and pick-up within the snake's reach; and the levels as a whole
/// growing harder band by band.
/// </summary>
public class ShippedLevelsTests
{
    public const int LastLevel = 105;

    /// <summary>How long the moving props are played for: every orbit, path and pulse of the files repeats well within it.</summary>
    private const float PlaySeconds = 40f;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, LastLevel));

    /// <summary>
    /// A prop must carry each of these, as an object with exactly X, Y and Z in that order, even
    /// when the motion is not used.
    /// </summary>
    private static readonly string[] VectorKeys = ["pos", "scale", "angle", "rotation", "revolution", "revolutionCenter", "yMove", "xMove", "yScale", "xzScale"];

    /// <summary>
    /// The full set of names a prop may use. Of the extra ones wave, propType and colorInt are
    /// required by the field test, while oriY, paths, pathV and isStatic may be absent.
    /// </summary>
    private static readonly HashSet<string> PropKeys = [.. VectorKeys, "wave", "propType", "colorInt", "oriY", "paths", "pathV", "isStatic"];

    private static string Text(int level)
    {
        var asset = new AssetStore(AssetStore.DefaultRoot).Load<TextAsset>(LevelFiles.Path(level));
        Assert.True(asset is not null, $"level {level} is missing");
        return asset.Text;
    }

    /// <summary>
    /// Nothing is kept between calls: each one loads and parses the file again, so a test that
    /// needs the model more than once holds on to it.
    /// </summary>
    private static LevelModelSnake Model(int level) => LevelFiles.Parse(Text(level));

    private static Vector2 Ground(PropModel p) => new(p.pos.X, p.pos.Z);

    [Fact]
    public void Levels_1_to_105_are_shipped_and_nothing_else()
    {
        // Both lists are sorted as text, because as text level 10 comes before level 2. Comparing
        // the whole sequences catches a missing level as well as an extra file.
        var shipped = new AssetStore(AssetStore.DefaultRoot).List(typeof(TextAsset), LevelFiles.Folder).Order(StringComparer.Ordinal);
        Assert.Equal(Enumerable.Range(1, LastLevel).Select(LevelFiles.Path).Order(StringComparer.Ordinal), shipped);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_file_carries_every_field_the_game_reads(int level)
    {
        // Reads the raw JSON instead of the parsed model, since only there can a key that is
        // absent be told from one that holds a default value.
        using var doc = JsonDocument.Parse(Text(level));
        var root = doc.RootElement;
        // The order of the names counts too: the same four fields written in another order fail.
        Assert.Equal(["level", "maxWave", "propList", "waveList"], root.EnumerateObject().Select(p => p.Name));
        var props = root.GetProperty("propList").EnumerateArray()
            .Concat(root.GetProperty("waveList").EnumerateArray().SelectMany(w => w.GetProperty("propList").EnumerateArray()));
        foreach (var prop in props)
        {
            var keys = prop.EnumerateObject().Select(p => p.Name).ToList();
            Assert.All(keys, k => Assert.Contains(k, PropKeys));
            foreach (var key in VectorKeys)
            {
                Assert.True(prop.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Object, $"level {level}: a prop without {key}");
                Assert.Equal(["X", "Y", "Z"], v.EnumerateObject().Select(p => p.Name));
            }
            // A number with a fraction, such as 1.5, makes TryGetInt32 answer false, and a missing
            // key makes GetProperty throw, so either one fails the test.
            foreach (var key in new[] { "wave", "propType", "colorInt" })
                Assert.True(prop.GetProperty(key).TryGetInt32(out _), $"level {level}: {key} is not an integer");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Waves_are_numbered_from_1_and_hold_the_balls_with_their_number(int level)
    {
        var model = Model(level);
        Assert.Equal(level, model.level);
        var waves = model.waveList!;
        Assert.Equal(waves.Count, model.maxWave);
        // Wave numbers must follow the order of the list without gaps: three waves have to read 1,
        // 2, 3.
        Assert.Equal(Enumerable.Range(1, waves.Count), waves.Select(w => w.wave));
        foreach (var wave in waves)
        {
            Assert.True(wave.propList!.Count(p => G.IsBall(p.propType)) > 0, $"level {level} wave {wave.wave} has no ball, so no later wave would come");
            Assert.All(wave.propList!, p => Assert.Equal(wave.wave, p.wave));
            Assert.All(wave.propList!, p => Assert.True(G.IsBall(p.propType) || G.IsPickup(p.propType), $"level {level}: a {p.propType} in wave {wave.wave}"));
        }
        var all = model.propList!.Concat(waves.SelectMany(w => w.propList!)).ToList();
        // An enum can hold a number that has no name, so a kind the game does not know would
        // otherwise pass through parsing unnoticed.
        Assert.All(all, p => Assert.True(Enum.IsDefined(p.propType), $"level {level}: kind {(int)p.propType}"));
        // Level-wide props carry wave 0, and balls and pick-ups may appear in waves only. That is
        // why other tests can take the two lists as separate groups.
        Assert.DoesNotContain(model.propList!, p => G.IsBall(p.propType) || G.IsPickup(p.propType) || p.wave != 0);
        Assert.Equal(all.Count(p => G.IsBall(p.propType)), LevelFiles.CountBalls(model));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_gates_and_the_flag_stand_where_the_snake_starts_and_finishes(int level)
    {
        var props = Model(level).propList!;
        var start = Assert.Single(props, p => p.propType == PropType.qidian);
        var end = Assert.Single(props, p => p.propType == PropType.zhongdian);
        var flag = Assert.Single(props, p => p.propType == PropType.qi);
        Assert.Equal(G.StartGateZ, start.pos.Z);
        Assert.Equal(G.EndGateZ, end.pos.Z);
        Assert.InRange(start.pos.X, -G.GateMaxX, G.GateMaxX);
        Assert.InRange(end.pos.X, -G.GateMaxX, G.GateMaxX);
        // The flag's place follows from the end gate, so moving that gate in a file means moving
        // the flag with it, to within 0.005.
        Assert.True(Vector2.Distance(G.FlagSpot(end.pos.X, end.pos.Z), Ground(flag)) < 0.005f, $"level {level}: the flag is not where it will be raised");
        foreach (var gate in new[] { start, end })
            Assert.True(MathF.Abs(gate.pos.X) + G.GateHalfWidth <= G.MaxX - G.EdgeMargin && MathF.Abs(gate.pos.Z) + G.GateHalfDepth <= G.MaxZ - G.EdgeMargin,
                $"level {level}: the {gate.propType} at {gate.pos} is off the floor");
        // The snake's Y is a depth here: it has to start at a smaller Z than the gate, and far
        // enough from the walls for its route.
        var snake = G.SnakeStart(start.pos.X, start.pos.Z);
        Assert.True(snake.Y < start.pos.Z && G.InsideFloor(snake.X, snake.Y, G.RouteInset), $"level {level}: the snake starts off the floor");
        // MotionSim.Moves leaves out spin, so rotation is asked for separately to make sure these
        // three stand entirely still.
        Assert.All(new[] { start, end, flag }, p => Assert.False(MotionSim.Moves(p) || p.rotation.X != 0, $"level {level}: the {p.propType} moves"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_prop_starts_on_the_floor_apart_from_the_others_and_out_of_the_start_and_end_areas(int level)
    {
        var model = Model(level);
        var (startArea, endArea) = Areas(model);
        // The gates and the flag are left out, so they are measured neither against the start and
        // end areas nor against the other props.
        var levelWide = model.propList!.Where(p => p.propType is not (PropType.qidian or PropType.zhongdian or PropType.qi)).ToList();
        var pickupsSoFar = new List<PropModel>();
        foreach (var wave in model.waveList!)
        {
            pickupsSoFar.AddRange(wave.propList!.Where(p => G.IsPickup(p.propType)));
            // What stands on the field when this wave is built: the level-wide props, every pick-up so far, this wave's balls.
            var field = levelWide.Concat(pickupsSoFar).Concat(wave.propList!.Where(p => G.IsBall(p.propType))).ToList();
            foreach (var p in field)
            {
                // This is the footprint at the size written in the record; growth and travel are
                // covered by the test for moving obstacles.
                float r = G.FootprintRadius(p);
                Assert.True(G.InsideFloor(p.pos.X, p.pos.Z, r), $"level {level}: {p.propType} at {p.pos} is off the floor");
                Assert.False(Touches(startArea, Ground(p), r) || Touches(endArea, Ground(p), r), $"level {level}: {p.propType} at {p.pos} is in the start or end area");
            }
            // Starting j after i compares each pair once and keeps a prop from being measured
            // against itself.
            for (int i = 0; i < field.Count; i++)
                for (int j = i + 1; j < field.Count; j++)
                {
                    // The gap runs from edge to edge: centres 2 apart with radii 0.6 and 0.5 leave
                    // 0.9. The comparison below allows 0.0001 for float rounding.
                    float gap = Vector2.Distance(Ground(field[i]), Ground(field[j])) - G.FootprintRadius(field[i]) - G.FootprintRadius(field[j]);
                    Assert.True(gap >= G.PropGap - 1e-4f, $"level {level} wave {wave.wave}: {field[i].propType} at {field[i].pos} and {field[j].propType} at {field[j].pos} overlap");
                }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Moving_obstacles_keep_to_the_floor_and_never_reach_the_start_the_gates_or_anything_else(int level)
    {
        var model = Model(level);
        var (startArea, endArea) = Areas(model);
        var moving = model.propList!.Where(MotionSim.Moves).ToList();
        // Wave items have to stand still, which is what lets them join the standing props below
        // with one fixed position.
        Assert.All(model.waveList!.SelectMany(w => w.propList!), p => Assert.False(MotionSim.Moves(p) || p.rotation.X != 0, $"level {level}: a {p.propType} that moves"));
        foreach (var p in moving)
        {
            Assert.True(G.IsCylinder(p.propType), $"level {level}: a {p.propType} that moves");
            // A path sets the position outright: it is never mixed with the other travelling motions.
            Assert.False(p.FollowsPath() && (p.xMove.X != 0 || p.yMove.X != 0 || p.revolution.X != 0), $"level {level}: a path mixed with other travel");
        }
        // Items of all waves are taken together, so a moving prop must keep clear of a late wave's
        // balls from the first frame on.
        var standing = model.propList!.Where(p => !MotionSim.Moves(p) && p.propType is not (PropType.qidian or PropType.zhongdian or PropType.qi))
            .Concat(model.waveList!.SelectMany(w => w.propList!)).ToList();
        // At 60 frames a second the 40 seconds come to about 2400 frames, and all tracks share
        // this length so that they can be compared frame by frame.
        int frames = (int)(PlaySeconds / MotionSim.Dt);
        var tracks = moving.Select(p => Track.Play(p, frames)).ToList();
        for (int i = 0; i < tracks.Count; i++)
        {
            var t = tracks[i];
            // Called only after a check has failed. Passing the text to Assert.True would build it
            // for every frame of every prop.
            string Who(int f) => $"level {level}: {moving[i].propType} from {moving[i].pos} at {f * MotionSim.Dt:0.00} s ({t.At[f]})";
            for (int f = 0; f < frames; f++)
            {
                var at = t.At[f];
                float r = t.Radius[f];
                // Uses the radius of this very frame, so a pulsing prop may come closer to a wall
                // while it is small.
                if (!G.InsideFloor(at.X, at.Y, r)) Assert.Fail($"{Who(f)} leaves the floor");
                if (Touches(startArea, at, r) || Touches(endArea, at, r)) Assert.Fail($"{Who(f)} reaches the start or end area");
            }
            // Only what lies near the ground a prop covers can be run into.
            foreach (var q in standing.Where(q => t.Near(Ground(q), G.FootprintRadius(q))))
                for (int f = 0; f < frames; f++)
                    if (Vector2.Distance(t.At[f], Ground(q)) - t.Radius[f] - G.FootprintRadius(q) < G.PropGap - 1e-4f)
                        Assert.Fail($"{Who(f)} runs into {q.propType} at {q.pos}");
            for (int j = i + 1; j < tracks.Count; j++)
            {
                var u = tracks[j];
                // Pairs whose boxes stay further apart than the required gap cannot collide, which
                // saves comparing their frames.
                if (!t.Near(u)) continue;
                // Both tracks are read at the same frame, so two props may cross the same ground
                // as long as they do so at different times.
                for (int f = 0; f < frames; f++)
                    if (Vector2.Distance(t.At[f], u.At[f]) - t.Radius[f] - u.Radius[f] < G.PropGap - 1e-4f)
                        Assert.Fail($"{Who(f)} collides with {moving[j].propType} from {moving[j].pos}");
            }
        }
    }

    /// <summary>Where a moving prop stands and how far it reaches in each frame, and the box all of it stays in.</summary>
    private sealed class Track
    {
        public required Vector2[] At;
        public required float[] Radius;
        /// <summary>
        /// The corners include the radius, not just the centre, so a test against the box needs to
        /// add only the other prop's reach and the gap.
        /// </summary>
        public Vector2 Min, Max;

        public static Track Play(PropModel p, int frames)
        {
            var sim = new MotionSim(p);
            // The box starts inside out, with Min at the largest value and Max at the smallest, so
            // the first frame sets both corners.
            var t = new Track { At = new Vector2[frames], Radius = new float[frames], Min = new(float.MaxValue), Max = new(float.MinValue) };
            for (int f = 0; f < frames; f++)
            {
                // The step comes before the recording: entry 0 is the state after one step, not
                // the starting state.
                sim.Step();
                t.At[f] = sim.Position;
                t.Radius[f] = sim.Radius;
                t.Min = Vector2.Min(t.Min, sim.Position - new Vector2(sim.Radius));
                t.Max = Vector2.Max(t.Max, sim.Position + new Vector2(sim.Radius));
            }
            return t;
        }

        /// <summary>
        /// A rough filter that errs on the near side. A prop beside a corner of the box may pass
        /// although the exact distances are fine, but one that comes closer than the gap in some
        /// frame is not turned away.
        /// </summary>
        public bool Near(Vector2 at, float radius) =>
            at.X + radius + G.PropGap >= Min.X && at.X - radius - G.PropGap <= Max.X && at.Y + radius + G.PropGap >= Min.Y && at.Y - radius - G.PropGap <= Max.Y;

        public bool Near(Track other) =>
            other.Max.X + G.PropGap >= Min.X && other.Min.X - G.PropGap <= Max.X && other.Max.Y + G.PropGap >= Min.Y && other.Min.Y - G.PropGap <= Max.Y;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_ball_pick_up_and_the_flag_can_be_reached_without_touching_a_standing_cylinder_or_a_bomb(int level)
    {
        var model = Model(level);
        var start = model.propList!.Single(p => p.propType == PropType.qidian);
        var flag = model.propList!.Single(p => p.propType == PropType.qi);
        // Cylinders that stay in place block at their largest size; those that travel only ever block for a moment.
        var blockers = model.propList!.Where(p => G.IsCylinder(p.propType) && !MotionSim.Travels(p))
            .Select(p => (Ground(p), LargestRadius(p) + G.RouteInset)).ToList();
        // Bombs are added wave by wave and not taken away, so each later wave is searched with
        // those of the earlier waves still in place.
        var bombs = new List<(Vector2, float)>();
        var pickups = new List<PropModel>();
        foreach (var wave in model.waveList!)
        {
            bombs.AddRange(wave.propList!.Where(p => p.propType == PropType.zhadan).Select(p => (Ground(p), G.PickupRadius + G.HeadRadius)));
            // Earlier pick-ups stay on the list and are tested again in each wave, as a newly
            // added bomb could cut them off.
            pickups.AddRange(wave.propList!.Where(p => G.IsPickup(p.propType) && p.propType != PropType.zhadan));
            // The search is redone for each wave because the set of bombs may have grown. Blockers
            // are already widened by the route inset, so the snake's head can be treated as a
            // point.
            var reached = Routes.Reached(G.SnakeStart(start.pos.X, start.pos.Z), blockers.Concat(bombs));
            foreach (var p in wave.propList!.Where(p => G.IsBall(p.propType)).Concat(pickups))
                Assert.True(Routes.Touches(reached, Ground(p), G.HeadRadius + G.FootprintRadius(p)), $"level {level} wave {wave.wave}: {p.propType} at {p.pos} cannot be reached");
            // The flag is checked against the last wave only, when the bombs of all waves are on
            // the field.
            if (wave == model.waveList![^1])
                Assert.True(Routes.Touches(reached, Ground(flag), G.HeadRadius + G.FlagRadius), $"level {level}: the flag cannot be reached");
        }
    }

    /// <summary>
    /// Plays the prop instead of reading the pulse size from the record, because growth stops only
    /// once the size is reached and the last step can overshoot it. The size before the first step
    /// counts as well.
    /// </summary>
    private static float LargestRadius(PropModel p)
    {
        if (!MotionSim.Moves(p)) return G.FootprintRadius(p);
        var sim = new MotionSim(p);
        float r = sim.Radius;
        for (int f = 0; f < PlaySeconds / MotionSim.Dt; f++)
        {
            sim.Step();
            r = MathF.Max(r, sim.Radius);
        }
        return r;
    }

    /// <summary>
    /// Single throws when a gate is missing or doubled, so tests that need the areas fail at once
    /// on such a level.
    /// </summary>
    private static (FieldArea Start, FieldArea End) Areas(LevelModelSnake model)
    {
        var start = model.propList!.Single(p => p.propType == PropType.qidian);
        var end = model.propList!.Single(p => p.propType == PropType.zhongdian);
        return (G.StartArea(start.pos.X, start.pos.Z), G.EndArea(end.pos.X, end.pos.Z));
    }

    /// <summary>
    /// Contains is asked as well, so a centre inside the area counts whatever the test against its
    /// radius answers.
    /// </summary>
    private static bool Touches(FieldArea area, Vector2 at, float radius) => area.Contains(at.X, at.Y) || area.Touches(at.X, at.Y, radius);

    // ---- the curve ----

    public sealed record Counts(int Waves, int Balls, int Still, int Moving, int Orbiting, int Hazards, int Pickups);

    /// <summary>
    /// Still and Moving split the cylinders between them, with spin counted as moving. Orbiting
    /// takes in path followers too and is a part of Moving, so the figures must not be added up as
    /// if they were separate.
    /// </summary>
    private static Counts Count(int level)
    {
        var m = Model(level);
        var cylinders = m.propList!.Where(p => G.IsCylinder(p.propType)).ToList();
        var items = m.waveList!.SelectMany(w => w.propList!).ToList();
        return new Counts(
            m.waveList!.Count,
            LevelFiles.CountBalls(m),
            cylinders.Count(p => !MotionSim.Moves(p) && p.rotation.X == 0),
            cylinders.Count(p => MotionSim.Moves(p) || p.rotation.X != 0),
            cylinders.Count(p => p.revolution.X != 0 || p.FollowsPath()),
            items.Count(p => p.propType == PropType.zhadan),
            items.Count(p => G.IsPickup(p.propType)));
    }

    /// <summary>
    /// Both ends are included: Mean(1, 29, f) averages 29 levels.
    /// </summary>
    private static double Mean(int from, int to, Func<Counts, int> f) => Enumerable.Range(from, to - from + 1).Average(l => f(Count(l)));

    [Fact]
    public void Level_1_teaches_on_an_empty_field()
    {
        var c = Count(1);
        Assert.Equal((0, 0, 0, 0), (c.Still, c.Moving, c.Hazards, c.Pickups));
        Assert.InRange(c.Waves, 1, 2);
        Assert.InRange(c.Balls, 3, 10);
        // The guide hand slides along wave 1 from its highest ball to its lowest: a line straight ahead of the snake.
        var wave1 = Model(1).waveList![0].propList!;
        Assert.All(wave1, b => Assert.Equal(wave1[0].pos.X, b.pos.X));
    }

    [Fact]
    public void The_first_levels_bring_in_one_thing_at_a_time()
    {
        Assert.True(Count(2).Still > 0 && Count(2).Moving == 0, "level 2 brings the first cylinder");
        // First throws if no level has the thing at all, so each of the three must appear
        // somewhere.
        int firstMoving = Enumerable.Range(1, LastLevel).First(l => Count(l).Moving > 0);
        int firstBomb = Enumerable.Range(1, LastLevel).First(l => Count(l).Hazards > 0);
        int firstOrbit = Enumerable.Range(1, LastLevel).First(l => Count(l).Orbiting > 0);
        Assert.InRange(firstMoving, 3, 10);
        // The ranges are chained. If the first moving cylinder is in level 5, the first bomb must
        // fall in 6 to 20; with the bomb in level 12, the first orbit must fall in 13 to 29.
        Assert.InRange(firstBomb, firstMoving + 1, 20);
        Assert.InRange(firstOrbit, firstBomb + 1, 29);
    }

    public static TheoryData<string, Func<Counts, int>> Measures => new()
    {
        { "waves", c => c.Waves },
        { "balls", c => c.Balls },
        { "moving cylinders", c => c.Moving },
        { "orbiting cylinders", c => c.Orbiting },
        { "bombs", c => c.Hazards },
        { "pick-ups", c => c.Pickups },
    };

    [Theory]
    [MemberData(nameof(Measures))]
    public void Each_band_has_more_than_the_one_before(string what, Func<Counts, int> measure)
    {
        // The bands are levels 1 to 29, 30 to 59 and 60 to the last. Only averages are compared,
        // so a single level may be easier than the one before it, but two equal averages fail.
        double first = Mean(1, 29, measure), second = Mean(30, 59, measure), third = Mean(60, LastLevel, measure);
        Assert.True(first < second && second < third, $"{what}: {first:0.0}, {second:0.0}, {third:0.0}");
    }

    [Fact]
    public void The_last_levels_run_to_six_waves_or_more_and_every_motion_and_kind_appears()
    {
        // Covers levels 95 to 105: the second argument is a count, 105 - 94 = 11.
        Assert.All(Enumerable.Range(95, LastLevel - 94), l => Assert.InRange(Count(l).Waves, 6, 8));
        var all = Enumerable.Range(1, LastLevel).Select(Model).SelectMany(m => m.propList!.Concat(m.waveList!.SelectMany(w => w.propList!))).ToList();
        Assert.Equal(Enum.GetValues<PropType>().Order(), all.Select(p => p.propType).Distinct().Order());
        Assert.Contains(all, p => p.rotation.X != 0 && p.rotation.Y != 0);
        // Asks for an orbit with a sweep, the kind that stops and resumes, not one that merely
        // turns on.
        Assert.Contains(all, p => p.revolution.X != 0 && p.revolution.Y != 0);
        // Both slides have to be set on one and the same prop.
        Assert.Contains(all, p => p.xMove.X != 0 && p.yMove.X != 0);
        Assert.Contains(all, p => p.yScale.X != 0);
        Assert.Contains(all, p => p.FollowsPath());
    }
}

/// <summary>Where the snake's head can go: the floor kept <see cref="G.RouteInset"/> from the walls, less the given discs.</summary>
internal static class Routes
{
    private const float Cell = 0.05f;
    /// <summary>
    /// One more than the number of cells, because there are grid points at both ends: a width of 2
    /// has 40 cells and 41 points.
    /// </summary>
    private static readonly int Nx = (int)MathF.Round(G.FloorWidth / Cell) + 1, Nz = (int)MathF.Round(G.FloorDepth / Cell) + 1;

    private static Vector2 At(int i, int j) => new(G.MinX + i * Cell, G.MinZ + j * Cell);

    /// <summary>
    /// Marks the free grid points first, then spreads out from the start to the four direct
    /// neighbours of each point. Diagonal steps are not taken, so two discs that leave only a
    /// diagonal slip between grid points count as closed.
    /// </summary>
    public static bool[,] Reached(Vector2 from, IEnumerable<(Vector2 At, float Radius)> blocked)
    {
        var discs = blocked.ToList();
        var free = new bool[Nx, Nz];
        for (int i = 0; i < Nx; i++)
            for (int j = 0; j < Nz; j++)
            {
                var p = At(i, j);
                bool onFloor = p.X >= G.MinX + G.RouteInset && p.X <= G.MaxX - G.RouteInset && p.Y >= G.MinZ + G.RouteInset && p.Y <= G.MaxZ - G.RouteInset;
                free[i, j] = onFloor && discs.All(d => Vector2.Distance(p, d.At) >= d.Radius);
            }
        var reached = new bool[Nx, Nz];
        // Picks the grid point nearest to the start: 0.12 from the edge is 2.4 cells and gives
        // index 2. The start must lie on the floor, or the index would fall outside the array.
        int si = (int)MathF.Round((from.X - G.MinX) / Cell), sj = (int)MathF.Round((from.Y - G.MinZ) / Cell);
        Assert.True(free[si, sj], "the snake's starting spot is blocked");
        var queue = new Queue<(int, int)>([(si, sj)]);
        // Points are marked when queued, not when taken out, so none enters the queue twice and
        // the search ends.
        reached[si, sj] = true;
        while (queue.TryDequeue(out var c))
            foreach (var (a, b) in new[] { (c.Item1 + 1, c.Item2), (c.Item1 - 1, c.Item2), (c.Item1, c.Item2 + 1), (c.Item1, c.Item2 - 1) })
                if (a >= 0 && b >= 0 && a < Nx && b < Nz && free[a, b] && !reached[a, b])
                {
                    reached[a, b] = true;
                    queue.Enqueue((a, b));
                }
        return reached;
    }

    /// <summary>Whether some reached spot lies within <paramref name="reach"/> of <paramref name="target"/>.</summary>
    public static bool Touches(bool[,] reached, Vector2 target, float reach)
    {
        // Scans the whole grid and stops at the first hit; a distance exactly equal to the reach
        // still counts.
        for (int i = 0; i < Nx; i++)
            for (int j = 0; j < Nz; j++)
                if (reached[i, j] && Vector2.Distance(At(i, j), target) <= reach) return true;
        return false;
    }
}
