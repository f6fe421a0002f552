using System.Globalization;
using System.Text;
using SnakeGame;

namespace PuzzleGen;

/// <summary>
/// Writes the puzzle's 150 level files, assets/PuzzleLevel/level1.json … level150.json. Each level is a grid
/// whose cells are the squares of one random path that visits each square once; the squares the path leaves
/// out are the level's holes. Boards grow from 3 x 3 to 10 wide, holes grow from none to about a sixth of the
/// board. Every level is kept only when the game's own solver finds a covering path from its start quickly, so
/// the demo player solves each within a frame. Nothing depends on the machine: each level draws from its own
/// SplitMix64 stream, so every run writes the same bytes.
/// </summary>
public static class Program
{
    private const ulong Seed = 0x5EED_F15Fu;
    private const int SolverBudget = 200_000;

    public static int Main(string[] args)
    {
        bool check = args.Contains("--check");
        string root = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? "assets";
        string folder = Path.Combine(root, PuzzleLevels.Folder);
        Directory.CreateDirectory(folder);
        int stale = 0;
        for (int level = 1; level <= PuzzleLevels.MaxLevel; level++)
        {
            var (rows, cols, holeShare) = Plan(level);
            var path = Generate(level, rows, cols, holeShare);
            string text = Write(rows, cols, path);
            string file = Path.Combine(folder, "level" + level.ToString(CultureInfo.InvariantCulture) + ".json");
            if (check)
            {
                if (!File.Exists(file) || File.ReadAllText(file) != text)
                {
                    Console.Error.WriteLine($"out of date: {file}");
                    stale++;
                }
                continue;
            }
            File.WriteAllText(file, text);
            Console.WriteLine($"level {level,3}: {cols} x {rows}, {path.Count} cells, {rows * cols - path.Count} holes");
        }
        return stale == 0 ? 0 : 1;
    }

    /// <summary>Columns by rows and the share of the board left as holes, by level: small boards first, 10 wide from level 111.</summary>
    public static (int Rows, int Cols, double HoleShare) Plan(int level) => level switch
    {
        1 => (3, 3, 0.0),
        <= 5 => (level % 2 == 0 ? 4 : 3, 4, 0.0),
        <= 15 => (5, level % 3 == 0 ? 5 : 4, 0.08),
        <= 30 => (6, level % 2 == 0 ? 6 : 5, 0.10),
        <= 50 => (7, level % 2 == 0 ? 7 : 6, 0.12),
        <= 80 => (8, level % 3 == 0 ? 7 : 8, 0.13),
        <= 110 => (9, level % 2 == 0 ? 9 : 8, 0.14),
        _ => (10 + level % 3, 10, 0.16),
    };

    /// <summary>The path of a level: random walks until one leaves about the planned holes and the solver takes it.</summary>
    private static List<(int Row, int Col)> Generate(int level, int rows, int cols, double holeShare)
    {
        int cells = rows * cols;
        int maxHoles = (int)Math.Round(cells * holeShare);
        int minHoles = holeShare == 0 ? 0 : Math.Max(1, maxHoles / 2);
        for (int attempt = 0; ; attempt++)
        {
            var rng = new SplitMix64(Seed ^ ((ulong)level << 20) ^ (ulong)attempt);
            var path = Walk(rng, rows, cols, minHoles);
            int holes = cells - path.Count;
            if (holes < minHoles || holes > maxHoles || path.Count < 2) continue;
            if (!Interesting(path)) continue;
            var open = new bool[rows, cols];
            foreach (var (r, c) in path) open[r, c] = true;
            if (PuzzleSolver.Solve(open, path[0].Row, path[0].Col, SolverBudget) is null) continue;
            return path;
        }
    }

    /// <summary>
    /// A self-avoiding walk from a random square that prefers the neighbour with the fewest free neighbours (so it
    /// leaves few pockets), with some randomness; when the walk is stuck it backs up a little and tries another
    /// way, a bounded number of times. Stops once it leaves no more than <paramref name="wantedHoles"/> squares.
    /// </summary>
    private static List<(int Row, int Col)> Walk(SplitMix64 rng, int rows, int cols, int wantedHoles)
    {
        var used = new bool[rows, cols];
        var path = new List<(int, int)>();
        int r = rng.Next(rows), c = rng.Next(cols);
        used[r, c] = true;
        path.Add((r, c));
        var best = new List<(int, int)>(path);
        int backtracks = 0;
        var tried = new Dictionary<int, HashSet<(int, int)>>();
        while (path.Count < rows * cols - wantedHoles)
        {
            var (pr, pc) = path[^1];
            var options = new List<(int r, int c, int deg)>();
            foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                int nr = pr + dr, nc = pc + dc;
                if (nr < 0 || nr >= rows || nc < 0 || nc >= cols || used[nr, nc]) continue;
                if (tried.TryGetValue(path.Count, out var t) && t.Contains((nr, nc))) continue;
                int deg = 0;
                foreach (var (er, ec) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
                {
                    int xr = nr + er, xc = nc + ec;
                    if (xr >= 0 && xr < rows && xc >= 0 && xc < cols && !used[xr, xc]) deg++;
                }
                options.Add((nr, nc, deg));
            }
            if (options.Count == 0)
            {
                if (path.Count > best.Count) best = new List<(int, int)>(path);
                if (++backtracks > 400 || path.Count <= 1) break;
                // Back up a few squares and forbid the square just left from where it was entered.
                int back = 1 + rng.Next(Math.Min(4, path.Count - 1));
                for (int i = 0; i < back && path.Count > 1; i++)
                {
                    var last = path[^1];
                    path.RemoveAt(path.Count - 1);
                    used[last.Item1, last.Item2] = false;
                    foreach (var key in tried.Keys.Where(k => k > path.Count + 1).ToList()) tried.Remove(key);
                    if (!tried.TryGetValue(path.Count + 1, out var set)) tried[path.Count + 1] = set = new HashSet<(int, int)>();
                    set.Add(last);
                }
                continue;
            }
            options.Sort((a, b) => a.deg.CompareTo(b.deg));
            var pick = rng.Next(100) < 70 ? options[0] : options[rng.Next(options.Count)];
            used[pick.r, pick.c] = true;
            path.Add((pick.r, pick.c));
        }
        if (path.Count > best.Count) best = path;
        return best;
    }

    /// <summary>A path that turns often enough to be a puzzle: no straight run across most of the board.</summary>
    private static bool Interesting(List<(int Row, int Col)> path)
    {
        if (path.Count < 9) return true;
        int turns = 0;
        for (int i = 2; i < path.Count; i++)
        {
            var d1 = (path[i - 1].Row - path[i - 2].Row, path[i - 1].Col - path[i - 2].Col);
            var d2 = (path[i].Row - path[i - 1].Row, path[i].Col - path[i - 1].Col);
            if (d1 != d2) turns++;
        }
        return turns * 4 >= path.Count;
    }

    /// <summary>The level document: sizes, then one item per line in path order (1-based rows and columns).</summary>
    private static string Write(int rows, int cols, List<(int Row, int Col)> path)
    {
        var sb = new StringBuilder();
        sb.Append("{\"rowTotal\":").Append(rows).Append(",\"columnTotal\":").Append(cols).Append(",\"items\":[\n");
        for (int i = 0; i < path.Count; i++)
        {
            sb.Append("{\"index\":").Append(i + 1).Append(",\"row\":").Append(path[i].Row + 1).Append(",\"column\":").Append(path[i].Col + 1).Append('}');
            sb.Append(i + 1 < path.Count ? ",\n" : "\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }
}

/// <summary>The generator's own random stream (SplitMix64), the same on every machine.</summary>
public sealed class SplitMix64(ulong seed)
{
    private ulong _state = seed;

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public int Next(int bound) => (int)(NextULong() % (ulong)bound);
}
