using System.Numerics;
using GameEngine;

namespace Game.Scripts.Park;

/// <summary>
/// The walking guests of the park as plain arrays, moved by one loop a frame: each walks the path graph from one
/// interactive point (the spot before a built element) to another, lingers there, and goes on. A guest that sees an
/// element rise stops to cheer, then goes to look at it. When the graph changes, a guest that now stands on a
/// blocked cell steps to the nearest free one at once and every guest plans its way again. A guest bound to a view
/// moves that view with it, in the same loop, as a transform job would.
/// </summary>
public sealed class GuestCrowd
{
    public const float WalkSpeed = 46f;
    public const float ReactSeconds = 1.6f;

    private readonly WalkGrid _grid;
    private readonly Random _random;
    private readonly List<int> _points = new();
    private Vector2[] _positions;
    private Vector2[]?[] _paths;
    private Walker[] _walkers;
    private int[] _goal;
    private RectTransform?[] _views;
    private readonly List<int> _cheerChanges = new();

    public GuestCrowd(WalkGrid grid, int capacity, int seed)
    {
        _grid = grid;
        _random = new Random(seed);
        capacity = Math.Max(1, capacity);
        _positions = new Vector2[capacity];
        _paths = new Vector2[]?[capacity];
        _walkers = new Walker[capacity];
        _goal = new int[capacity];
        _views = new RectTransform?[capacity];
        grid.GraphUpdated += _ => Replan();
    }

    public int Count { get; private set; }

    public int Capacity => _positions.Length;

    /// <summary>Where each guest stands (content units); the first <see cref="Count"/> are in use.</summary>
    public ReadOnlySpan<Vector2> Positions => _positions.AsSpan(0, Count);

    /// <summary>The interactive points guests walk between (free cells of the graph).</summary>
    public IReadOnlyList<int> Points => _points;

    public WalkGrid Grid => _grid;

    /// <summary>The side of a guest's view; the view stands on the guest's point.</summary>
    public float ViewSize { get; set; } = 40f;

    /// <summary>The guests that started or stopped cheering since <see cref="ClearCheerChanges"/>.</summary>
    public IReadOnlyList<int> CheerChanges => _cheerChanges;

    public bool IsCheering(int guest) => _walkers[guest].Cheer > 0;

    public void ClearCheerChanges() => _cheerChanges.Clear();

    /// <summary>The view that shows a guest from now on, placed at once.</summary>
    public void SetView(int guest, RectTransform view)
    {
        _views[guest] = view;
        Place(guest);
    }

    public bool IsWalking(int guest) => _paths[guest] is not null && _walkers[guest].Wait <= 0;

    public void SetPoints(IEnumerable<int> cells)
    {
        _points.Clear();
        foreach (var cell in cells)
        {
            if (_grid.IsWalkable(cell) && !_points.Contains(cell))
            {
                _points.Add(cell);
            }
        }
    }

    /// <summary>A new guest on the free cell nearest to <paramref name="at"/>; -1 when the crowd is full or there is no free ground.</summary>
    public int Spawn(Vector2 at)
    {
        var cell = _grid.NearestFree(at);
        if (Count >= Capacity || cell < 0)
        {
            return -1;
        }

        var guest = Count++;
        _positions[guest] = _grid.CentreOf(cell);
        Place(guest);
        _paths[guest] = null;
        _walkers[guest].Step = 0;
        _goal[guest] = -1;
        _walkers[guest].Wait = (float)_random.NextDouble();
        _walkers[guest].Cheer = 0;
        _cheerChanges.Add(guest);
        _walkers[guest].Speed = WalkSpeed * (0.8f + (0.4f * (float)_random.NextDouble()));
        return guest;
    }

    /// <summary>Takes away the last guest.</summary>
    public void RemoveLast() => Count = Math.Max(0, Count - 1);

    /// <summary>Moves every guest by one frame of <paramref name="delta"/> seconds.</summary>
    public void Step(float delta)
    {
        var positions = _positions;
        var paths = _paths;
        var walkers = _walkers;
        var views = _views;
        var (topLeft, bottomRight) = ViewCorners();
        for (var i = 0; i < Count; i++)
        {
            ref var walker = ref walkers[i];
            if (walker.Cheer > 0)
            {
                walker.Cheer -= delta;
                if (walker.Cheer <= 0)
                {
                    _cheerChanges.Add(i);
                }
            }

            if (walker.Wait > 0)
            {
                walker.Wait -= delta;
                continue;
            }

            var path = paths[i];
            if (path is null)
            {
                PlanNext(i);
                continue;
            }

            var left = walker.Speed * delta;
            var position = positions[i];
            var step = walker.Step;
            var target = walker.Target;
            while (left > 0 && step < path.Length)
            {
                var to = target - position;
                var distance = to.Length();
                if (distance <= left)
                {
                    position = target;
                    left -= distance;
                    step++;
                    if (step < path.Length)
                    {
                        target = path[step];
                    }
                }
                else
                {
                    position += to * (left / distance);
                    left = 0;
                }
            }

            walker.Target = target;
            walker.Step = step;
            positions[i] = position;
            if (views[i] is { } view)
            {
                view.OffsetMin = position + topLeft;
                view.OffsetMax = position + bottomRight;
            }

            if (step >= path.Length)
            {
                // Arrived: linger at the point a little.
                paths[i] = null;
                walker.Wait = 1f + (2f * (float)_random.NextDouble());
            }
        }
    }

    /// <summary>Guests within <paramref name="radius"/> of a point that just rose stop to cheer, then go to look at it.</summary>
    public void React(Vector2 point, float radius)
    {
        var goal = NearestPoint(point);
        for (var i = 0; i < Count; i++)
        {
            if (Vector2.Distance(_positions[i], point) > radius)
            {
                continue;
            }

            if (_walkers[i].Cheer <= 0)
            {
                _cheerChanges.Add(i);
            }

            _walkers[i].Cheer = ReactSeconds;
            _walkers[i].Wait = ReactSeconds;
            GoTo(i, goal);
        }
    }

    /// <summary>Sends the nearest guest that is not cheering to the free cell nearest to a point; false when there is none.</summary>
    public bool CallTo(Vector2 point)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var distance = Vector2.DistanceSquared(_positions[i], point);
            if (_walkers[i].Cheer <= 0 && distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        var cell = _grid.NearestFree(point);
        if (best < 0 || cell < 0)
        {
            return false;
        }

        _walkers[best].Wait = 0;
        GoTo(best, cell);
        return _paths[best] is not null;
    }

    private void Place(int guest)
    {
        if (_views[guest] is not { } view)
        {
            return;
        }

        var (topLeft, bottomRight) = ViewCorners();
        view.OffsetMin = _positions[guest] + topLeft;
        view.OffsetMax = _positions[guest] + bottomRight;
    }

    /// <summary>A view's corners from its guest's point: it stands on the point, a little above it.</summary>
    private (Vector2 TopLeft, Vector2 BottomRight) ViewCorners()
    {
        var half = ViewSize / 2;
        var lift = ViewSize * 0.4f;
        return (new Vector2(-half, -lift - half), new Vector2(half, half - lift));
    }

    private int NearestPoint(Vector2 point)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        foreach (var cell in _points)
        {
            var distance = Vector2.DistanceSquared(_grid.CentreOf(cell), point);
            if (distance < bestDistance)
            {
                best = cell;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void PlanNext(int guest)
    {
        if (_points.Count == 0)
        {
            _walkers[guest].Wait = 1f;
            return;
        }

        var goal = _points[_random.Next(_points.Count)];
        if (goal == _goal[guest] && _points.Count > 1)
        {
            goal = _points[(_points.IndexOf(goal) + 1 + _random.Next(_points.Count - 1)) % _points.Count];
        }

        GoTo(guest, goal);
        if (_paths[guest] is null)
        {
            _walkers[guest].Wait = 1f;
        }
    }

    private void GoTo(int guest, int goal)
    {
        _goal[guest] = goal;
        var from = _grid.CellOf(_positions[guest]);
        var path = goal < 0 ? null : _grid.FindRoute(from, goal);
        _paths[guest] = path;
        _walkers[guest].Step = 0;
        if (path is not null)
        {
            _walkers[guest].Target = path[0];
        }
    }

    private void Replan()
    {
        for (var i = 0; i < Count; i++)
        {
            if (!_grid.IsFree(_positions[i]))
            {
                var cell = _grid.NearestFree(_positions[i]);
                if (cell >= 0)
                {
                    _positions[i] = _grid.CentreOf(cell);
                    Place(i);
                }
            }

            if (_paths[i] is not null || _goal[i] >= 0)
            {
                var goal = _grid.IsFree(_goal[i]) ? _goal[i] : -1;
                _paths[i] = null;
                if (goal >= 0)
                {
                    GoTo(i, goal);
                }
            }
        }
    }

    /// <summary>What a guest's step reads and writes, side by side in memory.</summary>
    private struct Walker
    {
        public Vector2 Target;
        public float Wait;
        public float Cheer;
        public float Speed;
        public int Step;
    }
}
