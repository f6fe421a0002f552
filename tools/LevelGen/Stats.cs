/*
 * Builds a Markdown table with one row per stretch of levels, each cell an average per level in
 * that stretch, and ends with a line on how many attempts the levels took. The list must hold at
 * least one level, since the closing maximum has no value for an empty one.
 */
using System.Globalization;
using System.Text;
using SnakeGame;

namespace LevelGen;

/// <summary>The curve as it came out: averages per stretch of levels.</summary>
internal static class Stats
{
    /// <summary>
    /// Both ends are inclusive. The stretches meet without overlapping, so a level from 1 to 105
    /// counts in one row; a level outside them appears in the closing totals alone.
    /// </summary>
    private static readonly (int From, int To)[] Stretches = [(1, 1), (2, 5), (6, 10), (11, 19), (20, 29), (30, 44), (45, 59), (60, 74), (75, 89), (90, 105)];

    public static string Table(IReadOnlyList<BuiltLevel> levels)
    {
        var sb = new StringBuilder();
        sb.AppendLine("| levels | waves | balls | still | spin | pulse | slide | drift | orbit (cylinders) | path | pick-ups (bombs) |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var (from, to) in Stretches)
        {
            var set = levels.Where(l => l.Model.level >= from && l.Model.level <= to).ToList();
            // Average throws on an empty set, so a stretch with no levels gets no row.
            if (set.Count == 0) continue;
            // At most one decimal, with a point in every locale: 3.0 prints as 3 and 2.46 as 2.5.
            string Avg(Func<BuiltLevel, double> f) => set.Average(f).ToString("0.#", CultureInfo.InvariantCulture);
            double Count(BuiltLevel l, Motion m) => l.Obstacles.Count(o => o.Motion == m);
            var pickups = (BuiltLevel l) => l.Model.waveList!.SelectMany(w => w.propList!).Where(p => LevelGeometry.IsPickup(p.propType)).ToList();
            sb.Append(CultureInfo.InvariantCulture, $"| {(from == to ? $"{from}" : $"{from}-{to}")} ");
            sb.Append(CultureInfo.InvariantCulture, $"| {Avg(l => l.Model.waveList!.Count)} | {Avg(l => LevelFiles.CountBalls(l.Model))} ");
            sb.Append(CultureInfo.InvariantCulture, $"| {Avg(l => Count(l, Motion.Still))} | {Avg(l => Count(l, Motion.Spin))} | {Avg(l => Count(l, Motion.Pulse))} ");
            sb.Append(CultureInfo.InvariantCulture, $"| {Avg(l => Count(l, Motion.Slide))} | {Avg(l => Count(l, Motion.Drift))} ");
            // The bracketed figure sums the bodies of the orbiting obstacles, so one obstacle with
            // three bodies adds 1 outside and 3 inside.
            sb.Append(CultureInfo.InvariantCulture, $"| {Avg(l => Count(l, Motion.Orbit))} ({Avg(l => l.Obstacles.Where(o => o.Motion == Motion.Orbit).Sum(o => o.Bodies.Length))}) | {Avg(l => Count(l, Motion.Path))} ");
            sb.Append(CultureInfo.InvariantCulture, $"| {Avg(l => pickups(l).Count)} ({Avg(l => pickups(l).Count(p => p.propType == PropType.zhadan))}) |");
            sb.AppendLine();
        }
        sb.Append(CultureInfo.InvariantCulture, $"attempts: {levels.Sum(l => l.Attempts)} for {levels.Count} levels, most {levels.Max(l => l.Attempts)} (level {levels.MaxBy(l => l.Attempts)!.Model.level})");
        return sb.ToString();
    }
}
