using System.Numerics;

namespace SnakeGame;

/// <summary>
/// The floor as a grid of small cells for route finding: a cell is blocked where the head would touch a wall
/// or an obstacle, and a distance field from a goal tells, for every free cell, how far the way round the
/// obstacles is. All arrays are made once; building a field allocates nothing.
/// </summary>
public sealed class FieldGrid
{
    public const float Cell = 0.1f;

    public readonly int Columns = (int)MathF.Ceiling(LevelGeometry.FloorWidth / Cell);
    public readonly int Rows = (int)MathF.Ceiling(LevelGeometry.FloorDepth / Cell);

    /// <summary>Distance along the free cells, in world units; <see cref="float.PositiveInfinity"/> where no way leads.</summary>
    public readonly float[] Distance;

    private readonly bool[] _blocked;
    private readonly int[] _heapCell;
    private readonly float[] _heapKey;
    private int _heapCount;

    public FieldGrid()
    {
        int n = Columns * Rows;
        Distance = new float[n];
        _blocked = new bool[n];
        // Each cell is pushed at most once per neighbour that improves it.
        _heapCell = new int[n * 8 + 1];
        _heapKey = new float[n * 8 + 1];
    }

    public int CellOf(Vector2 p)
    {
        int c = Math.Clamp((int)((p.X - LevelGeometry.MinX) / Cell), 0, Columns - 1);
        int r = Math.Clamp((int)((p.Y - LevelGeometry.MinZ) / Cell), 0, Rows - 1);
        return r * Columns + c;
    }

    public Vector2 CentreOf(int cell) =>
        new(LevelGeometry.MinX + (cell % Columns + 0.5f) * Cell, LevelGeometry.MinZ + (cell / Columns + 0.5f) * Cell);

    public bool IsBlocked(int cell) => _blocked[cell];

    /// <summary>
    /// Blocks the cells within <paramref name="wallRoom"/> of the floor's edge and within <paramref name="room"/> of
    /// each outline; a moving outline also blocks what it sweeps in the next <paramref name="sweepSeconds"/>, and
    /// with <paramref name="staticOnly"/> moving outlines block nothing (they will have moved by the time the
    /// snake gets there).
    /// </summary>
    public void Block(ReadOnlySpan<FieldObstacle> obstacles, float room, float wallRoom, float sweepSeconds, bool staticOnly = false)
    {
        for (int cell = 0; cell < _blocked.Length; cell++)
        {
            var p = CentreOf(cell);
            _blocked[cell] = p.X < LevelGeometry.MinX + wallRoom || p.X > LevelGeometry.MaxX - wallRoom
                || p.Y < LevelGeometry.MinZ + wallRoom || p.Y > LevelGeometry.MaxZ - wallRoom;
        }
        foreach (ref readonly var o in obstacles)
        {
            float sweep = o.Velocity.Length() * sweepSeconds;
            if (staticOnly && o.Velocity.LengthSquared() > 1e-4f) continue;
            float reach = o.Reach + room + sweep;
            int c0 = CellOf(o.Centre - new Vector2(reach)), c1 = CellOf(o.Centre + new Vector2(reach));
            int colFrom = c0 % Columns, colTo = c1 % Columns, rowFrom = c0 / Columns, rowTo = c1 / Columns;
            float extra = room + sweep;
            for (int r = rowFrom; r <= rowTo; r++)
                for (int c = colFrom; c <= colTo; c++)
                {
                    int cell = r * Columns + c;
                    if (!_blocked[cell] && o.DistanceAt(CentreOf(cell), 0f) < extra) _blocked[cell] = true;
                }
        }
    }

    /// <summary>Fills <see cref="Distance"/> from the free cells within <paramref name="radius"/> of <paramref name="source"/> (the source's own cell always counts).</summary>
    public void Flood(Vector2 source, float radius)
    {
        Array.Fill(Distance, float.PositiveInfinity);
        _heapCount = 0;
        int sourceCell = CellOf(source);
        Seed(sourceCell, 0f);
        int span = (int)MathF.Ceiling(radius / Cell);
        int sc = sourceCell % Columns, sr = sourceCell / Columns;
        for (int r = Math.Max(0, sr - span); r <= Math.Min(Rows - 1, sr + span); r++)
            for (int c = Math.Max(0, sc - span); c <= Math.Min(Columns - 1, sc + span); c++)
            {
                int cell = r * Columns + c;
                float d = Vector2.Distance(CentreOf(cell), source);
                if (d <= radius && !_blocked[cell]) Seed(cell, d);
            }
        while (_heapCount > 0)
        {
            Pop(out int cell, out float key);
            if (key > Distance[cell]) continue;
            int col = cell % Columns, row = cell / Columns;
            for (int dr = -1; dr <= 1; dr++)
                for (int dc = -1; dc <= 1; dc++)
                {
                    if (dr == 0 && dc == 0) continue;
                    int nc = col + dc, nr = row + dr;
                    if (nc < 0 || nr < 0 || nc >= Columns || nr >= Rows) continue;
                    int next = nr * Columns + nc;
                    if (_blocked[next]) continue;
                    float step = dr != 0 && dc != 0 ? Cell * 1.41421356f : Cell;
                    float d = key + step;
                    if (d >= Distance[next]) continue;
                    Distance[next] = d;
                    Push(next, d);
                }
        }
    }

    /// <summary>The field at a floor point; a blocked or unreachable point reads as infinity.</summary>
    public float DistanceAt(Vector2 p) => Distance[CellOf(p)];

    private void Seed(int cell, float d)
    {
        if (d >= Distance[cell]) return;
        Distance[cell] = d;
        Push(cell, d);
    }

    private void Push(int cell, float key)
    {
        if (_heapCount >= _heapCell.Length) return;
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_heapKey[parent] <= key) break;
            _heapCell[i] = _heapCell[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heapCell[i] = cell;
        _heapKey[i] = key;
    }

    private void Pop(out int cell, out float key)
    {
        cell = _heapCell[0];
        key = _heapKey[0];
        int last = --_heapCount;
        if (last == 0) return;
        int moving = _heapCell[last];
        float movingKey = _heapKey[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= movingKey) break;
            _heapCell[i] = _heapCell[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heapCell[i] = moving;
        _heapKey[i] = movingKey;
    }
}
