namespace SnakeGame;

/// <summary>
/// Finds a path from a start cell through every open cell of a grid, moving between side neighbours and visiting
/// each cell once. A depth-first search that tries the most constrained neighbour first and gives up on a branch
/// as soon as the cells left cannot all be reached: one split off, or more than one forced end.
/// It knows only which cells are open and where the path starts, never a level's own solution.
/// </summary>
public static class PuzzleSolver
{
    /// <summary>How many steps the search may take before it reports no path (the shipped levels need far fewer).</summary>
    public const int DefaultBudget = 5_000_000;

    private static readonly (int dr, int dc)[] Steps = { (-1, 0), (1, 0), (0, -1), (0, 1) };

    /// <summary>The cells in path order (0-based row, column), start first; null when there is none within the budget.</summary>
    public static List<(int Row, int Column)>? Solve(bool[,] open, int startRow, int startColumn, int budget = DefaultBudget)
    {
        int rows = open.GetLength(0), cols = open.GetLength(1);
        if (startRow < 0 || startRow >= rows || startColumn < 0 || startColumn >= cols || !open[startRow, startColumn]) return null;
        var search = new Search(open, rows, cols, budget);
        return search.Run(startRow, startColumn);
    }

    private sealed class Search(bool[,] open, int rows, int cols, int budget)
    {
        private readonly bool[,] _used = new bool[rows, cols];
        private readonly List<(int, int)> _path = new();
        private readonly int[] _queue = new int[rows * cols];
        private readonly bool[] _seen = new bool[rows * cols];
        private int _left, _steps;

        public List<(int Row, int Column)>? Run(int r, int c)
        {
            for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
                if (open[i, j]) _left++;
            _used[r, c] = true;
            _path.Add((r, c));
            _left--;
            return Walk(r, c) ? _path.ConvertAll(p => (p.Item1, p.Item2)) : null;
        }

        private bool Free(int r, int c) => r >= 0 && r < rows && c >= 0 && c < cols && open[r, c] && !_used[r, c];

        private int FreeNeighbours(int r, int c)
        {
            int n = 0;
            foreach (var (dr, dc) in Steps) if (Free(r + dr, c + dc)) n++;
            return n;
        }

        private bool Walk(int r, int c)
        {
            if (_left == 0) return true;
            if (++_steps > budget || !Promising(r, c)) return false;
            Span<(int r, int c, int degree)> next = stackalloc (int, int, int)[4];
            int count = 0;
            foreach (var (dr, dc) in Steps)
            {
                int nr = r + dr, nc = c + dc;
                if (Free(nr, nc)) next[count++] = (nr, nc, FreeNeighbours(nr, nc));
            }
            // Fewest onward moves first: a cell about to be cut off is taken while it still can be.
            for (int i = 1; i < count; i++)
                for (int j = i; j > 0 && next[j].degree < next[j - 1].degree; j--)
                    (next[j], next[j - 1]) = (next[j - 1], next[j]);
            for (int i = 0; i < count; i++)
            {
                var (nr, nc, _) = next[i];
                _used[nr, nc] = true;
                _path.Add((nr, nc));
                _left--;
                if (Walk(nr, nc)) return true;
                _left++;
                _path.RemoveAt(_path.Count - 1);
                _used[nr, nc] = false;
                if (_steps > budget) return false;
            }
            return false;
        }

        /// <summary>The free cells are still one piece reachable from the front, with at most one cell that can only be an end.</summary>
        private bool Promising(int r, int c)
        {
            int forcedEnds = 0;
            int firstR = -1, firstC = -1;
            for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
            {
                if (!Free(i, j)) continue;
                if (firstR < 0) (firstR, firstC) = (i, j);
                int degree = FreeNeighbours(i, j) + (Math.Abs(i - r) + Math.Abs(j - c) == 1 ? 1 : 0);
                if (degree == 0) return false;
                if (degree == 1 && ++forcedEnds > 1) return false;
            }
            if (firstR < 0) return true;
            // One piece: a flood from any free cell reaches them all, and the front touches that piece.
            Array.Clear(_seen);
            int head = 0, tail = 0, reached = 0;
            _queue[tail++] = firstR * cols + firstC;
            _seen[firstR * cols + firstC] = true;
            bool touchesFront = false;
            while (head < tail)
            {
                int cell = _queue[head++];
                reached++;
                int cr = cell / cols, cc = cell % cols;
                if (Math.Abs(cr - r) + Math.Abs(cc - c) == 1) touchesFront = true;
                foreach (var (dr, dc) in Steps)
                {
                    int nr = cr + dr, nc = cc + dc;
                    if (!Free(nr, nc) || _seen[nr * cols + nc]) continue;
                    _seen[nr * cols + nc] = true;
                    _queue[tail++] = nr * cols + nc;
                }
            }
            return reached == _left && touchesFront;
        }
    }
}
