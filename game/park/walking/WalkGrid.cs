using System.Numerics;
using GameEngine;

namespace Game.Scripts.Park;

/// <summary>
/// The path graph of the park's visitors: a grid of square cells over the park's content. A cell is walkable when it
/// lies wholly on the walkable ground (the paths), and free while no active obstacle touches it, so a visitor that
/// keeps to free cells and moves between neighbouring ones never leaves the ground nor stands in an obstacle.
/// Paths are searched with A* over the four neighbours and kept until the graph changes; the search itself reuses
/// its arrays, so only a new path allocates.
/// </summary>
public sealed class WalkGrid
{
    public const float DefaultCellSize = 12f;

    private readonly bool[] _walkable;
    private readonly bool[] _blocked;
    private readonly Dictionary<object, RectangleF> _obstacles = new();
    private readonly Dictionary<long, int[]?> _paths = new();
    private readonly Dictionary<long, Vector2[]?> _routes = new();
    private readonly int[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heap;
    private readonly int[] _heapScore;
    private readonly List<int> _trace = new();
    private int _search;

    public WalkGrid(Vector2 size, float cellSize = DefaultCellSize)
    {
        CellSize = Math.Max(1f, cellSize);
        Columns = Math.Max(1, (int)MathF.Ceiling(size.X / CellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(size.Y / CellSize));
        var cells = Columns * Rows;
        _walkable = new bool[cells];
        _blocked = new bool[cells];
        _cost = new int[cells];
        _parent = new int[cells];
        _seen = new int[cells];
        _closed = new int[cells];
        _heap = new int[cells * 4];
        _heapScore = new int[cells * 4];
    }

    /// <summary>Something changed inside these bounds (content units): free cells may now be blocked, or blocked ones free.</summary>
    public event Action<RectangleF>? GraphUpdated;

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int CellCount => _walkable.Length;

    /// <summary>Raised by every graph update; paths found before it may cross what is blocked now.</summary>
    public int Version { get; private set; }

    /// <summary>Makes the cells that lie wholly inside <paramref name="ground"/> walkable.</summary>
    public void AddWalkable(RectangleF ground)
    {
        var (x0, y0, x1, y1) = Span(ground);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = Cell(x, y);
                if (ground.Contains(new Vector2(x * CellSize, y * CellSize)) && ground.Contains(new Vector2((x + 1) * CellSize, (y + 1) * CellSize)))
                {
                    _walkable[cell] = true;
                }
            }
        }

        _paths.Clear();
        _routes.Clear();
    }

    /// <summary>An obstacle of this owner now stands on <paramref name="bounds"/>; the graph changes at the next <see cref="UpdateGraph"/>.</summary>
    public void AddObstacle(object owner, RectangleF bounds) => _obstacles[owner] = bounds;

    public bool RemoveObstacle(object owner) => _obstacles.Remove(owner);

    /// <summary>Works out again which cells inside <paramref name="bounds"/> the active obstacles block, and tells the visitors.</summary>
    public void UpdateGraph(RectangleF bounds)
    {
        var (x0, y0, x1, y1) = Span(bounds);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var square = new RectangleF(x * CellSize, y * CellSize, CellSize, CellSize);
                var blocked = false;
                foreach (var obstacle in _obstacles.Values)
                {
                    if (Overlaps(obstacle, square))
                    {
                        blocked = true;
                        break;
                    }
                }

                _blocked[Cell(x, y)] = blocked;
            }
        }

        Version++;
        _paths.Clear();
        _routes.Clear();
        GraphUpdated?.Invoke(bounds);
    }

    public bool IsWalkable(int cell) => cell >= 0 && cell < _walkable.Length && _walkable[cell];

    public bool IsFree(int cell) => IsWalkable(cell) && !_blocked[cell];

    public bool IsFree(Vector2 point) => IsFree(CellOf(point));

    /// <summary>The cell under a content point; -1 outside the grid.</summary>
    public int CellOf(Vector2 point)
    {
        var x = (int)MathF.Floor(point.X / CellSize);
        var y = (int)MathF.Floor(point.Y / CellSize);
        return x < 0 || y < 0 || x >= Columns || y >= Rows ? -1 : Cell(x, y);
    }

    public Vector2 CentreOf(int cell) => new(((cell % Columns) + 0.5f) * CellSize, ((cell / Columns) + 0.5f) * CellSize);

    /// <summary>The free cell nearest to a point (by rings of cells around it), -1 when none is within <paramref name="maxRings"/>.</summary>
    public int NearestFree(Vector2 point, int maxRings = 64)
    {
        var cx = Math.Clamp((int)MathF.Floor(point.X / CellSize), 0, Columns - 1);
        var cy = Math.Clamp((int)MathF.Floor(point.Y / CellSize), 0, Rows - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var ring = 0; ring <= maxRings; ring++)
        {
            for (var y = cy - ring; y <= cy + ring; y++)
            {
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    if ((Math.Abs(x - cx) != ring && Math.Abs(y - cy) != ring) || x < 0 || y < 0 || x >= Columns || y >= Rows)
                    {
                        continue;
                    }

                    var cell = Cell(x, y);
                    if (IsFree(cell))
                    {
                        var distance = Vector2.DistanceSquared(CentreOf(cell), point);
                        if (distance < bestDistance)
                        {
                            bestDistance = distance;
                            best = cell;
                        }
                    }
                }
            }

            // A cell of the next ring can still be nearer than a corner of this one; one more ring settles it.
            if (best >= 0 && ring > 0 && MathF.Sqrt(bestDistance) <= ring * CellSize)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>The cells from <paramref name="from"/> to <paramref name="to"/> (both included) over free neighbours, or null when there is no way.</summary>
    public int[]? FindPath(int from, int to)
    {
        if (!IsFree(from) || !IsFree(to))
        {
            return null;
        }

        var key = ((long)from << 32) | (uint)to;
        if (_paths.TryGetValue(key, out var known))
        {
            return known;
        }

        var path = Search(from, to);
        _paths[key] = path;
        return path;
    }

    /// <summary>The centres of the cells of <see cref="FindPath"/>, kept the same way: what a walker moves along.</summary>
    public Vector2[]? FindRoute(int from, int to)
    {
        var key = ((long)from << 32) | (uint)to;
        if (_routes.TryGetValue(key, out var known))
        {
            return known;
        }

        var route = FindPath(from, to)?.Select(CentreOf).ToArray();
        _routes[key] = route;
        return route;
    }

    private static bool Overlaps(RectangleF a, RectangleF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private int Cell(int x, int y) => (y * Columns) + x;

    private (int X0, int Y0, int X1, int Y1) Span(RectangleF rect) => (
        Math.Clamp((int)MathF.Floor(rect.X / CellSize), 0, Columns - 1),
        Math.Clamp((int)MathF.Floor(rect.Y / CellSize), 0, Rows - 1),
        Math.Clamp((int)MathF.Floor(rect.Right / CellSize), 0, Columns - 1),
        Math.Clamp((int)MathF.Floor(rect.Bottom / CellSize), 0, Rows - 1));

    private int Heuristic(int a, int b) => Math.Abs((a % Columns) - (b % Columns)) + Math.Abs((a / Columns) - (b / Columns));

    private int[]? Search(int from, int to)
    {
        var search = ++_search;
        var count = 0;
        _seen[from] = search;
        _cost[from] = 0;
        _parent[from] = -1;
        Push(ref count, from, Heuristic(from, to));
        while (count > 0)
        {
            var cell = Pop(ref count);
            if (_closed[cell] == search)
            {
                continue;
            }

            _closed[cell] = search;
            if (cell == to)
            {
                return Trace(to);
            }

            var x = cell % Columns;
            var y = cell / Columns;
            Visit(ref count, cell, x > 0 ? cell - 1 : -1, to, search);
            Visit(ref count, cell, x < Columns - 1 ? cell + 1 : -1, to, search);
            Visit(ref count, cell, y > 0 ? cell - Columns : -1, to, search);
            Visit(ref count, cell, y < Rows - 1 ? cell + Columns : -1, to, search);
        }

        return null;
    }

    private void Visit(ref int count, int cell, int next, int to, int search)
    {
        if (next < 0 || !IsFree(next) || _closed[next] == search)
        {
            return;
        }

        var cost = _cost[cell] + 1;
        if (_seen[next] == search && _cost[next] <= cost)
        {
            return;
        }

        _seen[next] = search;
        _cost[next] = cost;
        _parent[next] = cell;
        Push(ref count, next, cost + Heuristic(next, to));
    }

    private int[] Trace(int to)
    {
        _trace.Clear();
        for (var cell = to; cell >= 0; cell = _parent[cell])
        {
            _trace.Add(cell);
        }

        _trace.Reverse();
        return _trace.ToArray();
    }

    private void Push(ref int count, int cell, int score)
    {
        if (count >= _heap.Length)
        {
            return;
        }

        var i = count++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heapScore[parent] <= score)
            {
                break;
            }

            _heap[i] = _heap[parent];
            _heapScore[i] = _heapScore[parent];
            i = parent;
        }

        _heap[i] = cell;
        _heapScore[i] = score;
    }

    private int Pop(ref int count)
    {
        var top = _heap[0];
        count--;
        if (count == 0)
        {
            return top;
        }

        var cell = _heap[count];
        var score = _heapScore[count];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && _heapScore[child + 1] < _heapScore[child])
            {
                child++;
            }

            if (_heapScore[child] >= score)
            {
                break;
            }

            _heap[i] = _heap[child];
            _heapScore[i] = _heapScore[child];
            i = child;
        }

        _heap[i] = cell;
        _heapScore[i] = score;
        return top;
    }
}
