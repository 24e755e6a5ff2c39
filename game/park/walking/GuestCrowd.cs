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
    private int[]?[] _paths;
    private int[] _step;
    private int[] _goal;
    private float[] _wait;
    private float[] _cheer;
    private float[] _speed;
    private Vector2[] _target;
    private RectTransform?[] _views;
    private readonly List<int> _cheerChanges = new();

    public GuestCrowd(WalkGrid grid, int capacity, int seed)
    {
        _grid = grid;
        _random = new Random(seed);
        capacity = Math.Max(1, capacity);
        _positions = new Vector2[capacity];
        _paths = new int[]?[capacity];
        _step = new int[capacity];
        _goal = new int[capacity];
        _wait = new float[capacity];
        _cheer = new float[capacity];
        _speed = new float[capacity];
        _target = new Vector2[capacity];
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

    public bool IsCheering(int guest) => _cheer[guest] > 0;

    public void ClearCheerChanges() => _cheerChanges.Clear();

    /// <summary>The view that shows a guest from now on, placed at once.</summary>
    public void SetView(int guest, RectTransform view)
    {
        _views[guest] = view;
        Place(guest);
    }

    public bool IsWalking(int guest) => _paths[guest] is not null && _wait[guest] <= 0;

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
        _step[guest] = 0;
        _goal[guest] = -1;
        _wait[guest] = (float)_random.NextDouble();
        _cheer[guest] = 0;
        _cheerChanges.Add(guest);
        _speed[guest] = WalkSpeed * (0.8f + (0.4f * (float)_random.NextDouble()));
        return guest;
    }

    /// <summary>Takes away the last guest.</summary>
    public void RemoveLast() => Count = Math.Max(0, Count - 1);

    /// <summary>Moves every guest by one frame of <paramref name="delta"/> seconds.</summary>
    public void Step(float delta)
    {
        var positions = _positions;
        var paths = _paths;
        var steps = _step;
        var waits = _wait;
        var cheers = _cheer;
        var targets = _target;
        var views = _views;
        var half = new Vector2(ViewSize / 2);
        var lift = ViewSize * 0.4f;
        for (var i = 0; i < Count; i++)
        {
            if (cheers[i] > 0)
            {
                cheers[i] -= delta;
                if (cheers[i] <= 0)
                {
                    _cheerChanges.Add(i);
                }
            }

            if (waits[i] > 0)
            {
                waits[i] -= delta;
                continue;
            }

            var path = paths[i];
            if (path is null)
            {
                PlanNext(i);
                continue;
            }

            var left = _speed[i] * delta;
            var position = positions[i];
            var step = steps[i];
            var target = targets[i];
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
                        target = _grid.CentreOf(path[step]);
                    }
                }
                else
                {
                    position += to * (left / distance);
                    left = 0;
                }
            }

            targets[i] = target;
            positions[i] = position;
            steps[i] = step;
            if (views[i] is { } view)
            {
                var at = new Vector2(position.X, position.Y - lift);
                view.OffsetMin = at - half;
                view.OffsetMax = at + half;
            }

            if (step >= path.Length)
            {
                // Arrived: linger at the point a little.
                paths[i] = null;
                waits[i] = 1f + (2f * (float)_random.NextDouble());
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

            if (_cheer[i] <= 0)
            {
                _cheerChanges.Add(i);
            }

            _cheer[i] = ReactSeconds;
            _wait[i] = ReactSeconds;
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
            if (_cheer[i] <= 0 && distance < bestDistance)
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

        _wait[best] = 0;
        GoTo(best, cell);
        return _paths[best] is not null;
    }

    private void Place(int guest)
    {
        if (_views[guest] is not { } view)
        {
            return;
        }

        var half = new Vector2(ViewSize / 2);
        var at = new Vector2(_positions[guest].X, _positions[guest].Y - (ViewSize * 0.4f));
        view.OffsetMin = at - half;
        view.OffsetMax = at + half;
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
            _wait[guest] = 1f;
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
            _wait[guest] = 1f;
        }
    }

    private void GoTo(int guest, int goal)
    {
        _goal[guest] = goal;
        var from = _grid.CellOf(_positions[guest]);
        var path = goal < 0 ? null : _grid.FindPath(from, goal);
        _paths[guest] = path;
        _step[guest] = 0;
        if (path is not null)
        {
            _target[guest] = _grid.CentreOf(path[0]);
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
}
