using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Scripts.Park;
using GameEngine;

namespace Bench;

/// <summary>
/// One step of the park's visitors in the booted game with every task done: 50 guests walking the path graph and
/// 10 cars on the road, their views placed, against a plain loop that moves 60 positions along the same kind of
/// waypoints and places the same 60 views there. Target: 0 B a step and within 2x of the plain loop.
/// </summary>
[MemoryDiagnoser]
public class ParkVisitorsFrameBenchmark
{
    private const float Delta = 1f / 12;

    private BenchGame? _game;
    private GuestsController? _guests;
    private CarsController? _cars;
    private Vector2[] _positions = Array.Empty<Vector2>();
    private Vector2[][] _routes = Array.Empty<Vector2[]>();
    private int[] _next = Array.Empty<int>();
    private RectTransform[] _views = Array.Empty<RectTransform>();

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(ParkProfiles.EveryTaskDone());
        var park = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkView>()).OfType<ParkView>().Single();
        _guests = park.Guests;
        _cars = park.Cars;
        _guests.SpawnAll();
        if (_guests.Crowd!.Count != 50 || _cars.Traffic!.Count != 10)
        {
            throw new InvalidOperationException($"The park holds {_guests.Crowd.Count} guests and {_cars.Traffic!.Count} cars.");
        }

        // Warmed up: every route between the interactive points is planned once.
        for (var i = 0; i < 2000; i++)
        {
            _guests.Advance(Delta);
            _cars.Advance(Delta);
        }

        // The plain loop's walkers follow the guests' routes between the points, looping.
        var grid = park.Walk;
        var points = _guests.Crowd.Points;
        _routes = new Vector2[60][];
        _positions = new Vector2[60];
        _next = new int[60];
        for (var i = 0; i < 60; i++)
        {
            var path = grid.FindPath(points[i % points.Count], points[(i + 1) % points.Count]) ?? new[] { points[0] };
            _routes[i] = path.Select(grid.CentreOf).ToArray();
            _positions[i] = _routes[i][0];
        }

        _views = _guests.Views.Concat(_cars.Views).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var left = 46f * Delta;
        for (var i = 0; i < _positions.Length; i++)
        {
            var route = _routes[i];
            var target = route[_next[i]];
            var to = target - _positions[i];
            var distance = to.Length();
            if (distance <= left)
            {
                _positions[i] = target;
                _next[i] = (_next[i] + 1) % route.Length;
            }
            else
            {
                _positions[i] += to * (left / distance);
            }

            var half = new Vector2(20);
            _views[i].OffsetMin = _positions[i] - half;
            _views[i].OffsetMax = _positions[i] + half;
        }
    }

    [Benchmark]
    public void ParkVisitorsStep()
    {
        _guests!.Advance(Delta);
        _cars!.Advance(Delta);
    }
}
