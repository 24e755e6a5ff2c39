using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Scripts.Park;
using GameEngine;

namespace Bench;

/// <summary>
/// 50 guests planning their way again in one frame, as after an obstacle changed the graph (its kept paths are
/// dropped), against a plain breadth-first search over the same grid for the same 50 requests.
/// Target: under 1 ms for the 50.
/// </summary>
[MemoryDiagnoser]
public class ParkReplanBenchmark
{
    private BenchGame? _game;
    private WalkGrid? _grid;
    private GuestCrowd? _crowd;
    private readonly List<(int From, int To)> _requests = new();

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(ParkProfiles.EveryTaskDone());
        var park = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkView>()).OfType<ParkView>().Single();
        park.Guests.SpawnAll();
        for (var i = 0; i < 600; i++)
        {
            park.Guests.Advance(1f / 12);
        }

        _grid = park.Walk;
        _crowd = park.Guests.Crowd!;
        var points = _crowd.Points;
        for (var i = 0; i < _crowd.Count; i++)
        {
            _requests.Add((_grid.CellOf(_crowd.Positions[i]), points[i % points.Count]));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainBreadthFirst()
    {
        var grid = _grid!;
        var found = 0;
        foreach (var (from, to) in _requests)
        {
            var seen = new bool[grid.CellCount];
            var queue = new Queue<int>();
            queue.Enqueue(from);
            seen[from] = true;
            while (queue.Count > 0)
            {
                var cell = queue.Dequeue();
                if (cell == to)
                {
                    found++;
                    break;
                }

                var x = cell % grid.Columns;
                foreach (var next in new[] { x > 0 ? cell - 1 : -1, x < grid.Columns - 1 ? cell + 1 : -1, cell - grid.Columns, cell + grid.Columns })
                {
                    if (next >= 0 && next < grid.CellCount && !seen[next] && grid.IsFree(next))
                    {
                        seen[next] = true;
                        queue.Enqueue(next);
                    }
                }
            }
        }

        return found;
    }

    /// <summary>A graph update in an empty corner drops the kept paths and every guest plans again.</summary>
    [Benchmark]
    public void ReplanFiftyGuests() => _grid!.UpdateGraph(new RectangleF(0, 0, 1, 1));
}
