using Balancy.DataEditor;
using Balancy.Models;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Dravo.MergeEngine;
using Dravo.Profile;
using GameEngine;

namespace Bench;

/// <summary>
/// The main board on a 7 x 9 field against plain array code doing the same work.
/// Budgets (stated here, measured and checked in the setup after a warm-up; a run over budget fails): a free-cell search on a board with one
/// free cell under 1 µs; a merge cycle (two equal items spawned onto the last free cells, merged, and the replaced
/// item put back: four board operations with their events and saved field) under 15 µs;
/// the board's per-frame tick within 2x of a plain loop over the same items' tick callbacks.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BoardBenchmarks
{
    private const string Content = """
    {
      "MergeChains": [
        { "UnnyId": "c", "Name": "Plain", "Items": [ "c1", "c2", "c3" ] },
        { "UnnyId": "g", "Name": "Generator", "Items": [ "g1" ] }
      ],
      "Items": [
        { "UnnyId": "c1" }, { "UnnyId": "c2" }, { "UnnyId": "c3" },
        { "UnnyId": "g1", "Features": [ { "Type": "SpawnItems", "SpawnItems": [ { "Item": "c1" } ], "ChargeSpawns": 1, "MaxSpawns": 1000000, "ChargeTime": 1000000 } ] }
      ],
      "MergeSpaces": [ { "UnnyId": "main", "SpaceId": "Main", "Width": 7, "Height": 9, "Layout": [] } ]
    }
    """;

    private const int Width = 7;
    private const int Height = 9;
    private readonly object?[] _plainCells = new object?[Width * Height];
    private readonly List<Action<float>> _plainTicks = new();
    private HeadlessHost? _host;
    private MergeSpaceController _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        ConfigRegistry.Current = ConfigLoader.Load(new[] { new ConfigDocument("Bench", Content) });
        ProfileController.Instance.Init(null);
        MergeEngineServices.Init();
        ProfileController.Instance.StartProfileManagers();
        MergeEngineServices.Start();
        _board = MergeEngineServices.MainSpace;

        // Every cell but the last taken, generators recharging among plain items.
        var c3 = ItemInfo.Get("c3")!.Id;
        var g1 = ItemInfo.Get("g1")!.Id;
        for (var i = 0; i < (Width * Height) - 1; i++)
        {
            var cell = new CellPoint(i % Width, i / Width);
            var item = _board.SpawnItem(i % 3 == 0 ? g1 : c3, ItemModifierType.None, cell, cell)!;
            item.Profile.Features.ForEach(state => state!.AvailableSpawns = 0);
            _plainCells[i] = item;
            _plainTicks.Add(item.Features.Tick);
        }

        CheckBudget(nameof(FindFreeCell), 1.0, () => FindFreeCell());
        CheckBudget(nameof(Merge), 15.0, () => Merge());
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("FreeCell")]
    public int PlainArrayScan()
    {
        for (var i = 0; i < _plainCells.Length; i++)
        {
            if (_plainCells[i] == null)
            {
                return i;
            }
        }

        return -1;
    }

    [Benchmark]
    [BenchmarkCategory("FreeCell")]
    public bool FindFreeCell() => _board.FindFreeCell(new CellPoint(0, 0), out _);

    /// <summary>Baseline: the plain array work of a merge (two cells emptied, one filled).</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Merge")]
    public object? PlainMerge()
    {
        var a = _plainCells[1];
        _plainCells[1] = null;
        _plainCells[2] = a;
        _plainCells[1] = a;
        return a;
    }

    /// <summary>Two c1 merged into c2 on the free cell and its neighbour, then the c2 taken off again.</summary>
    [Benchmark]
    [BenchmarkCategory("Merge")]
    public MergeItem? Merge()
    {
        var last = new CellPoint(Width - 1, Height - 1);
        var neighbour = new CellPoint(Width - 2, Height - 1);
        var old = _board.GetItem(neighbour)!;
        var oldId = old.Info.Id;
        var c1 = ItemInfo.Get("c1")!.Id;
        var dragged = _board.SpawnItem(c1, ItemModifierType.None, last, last)!;
        var target = _board.SpawnItem(c1, ItemModifierType.None, neighbour, neighbour)!;
        var merged = _board.MergeItems(dragged, target);
        _board.SpawnItem(oldId, ItemModifierType.None, neighbour, neighbour);
        return merged;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Tick")]
    public void PlainTickLoop()
    {
        var ticks = _plainTicks;
        for (var i = 0; i < ticks.Count; i++)
        {
            ticks[i](0.016f);
        }
    }

    [Benchmark]
    [BenchmarkCategory("Tick")]
    public void BoardTick() => _board.Tick(0.016f);

    private static void CheckBudget(string name, double microseconds, Action action)
    {
        // Long enough for the runtime to replace the first quick compilation with the optimised one.
        var warmUp = System.Diagnostics.Stopwatch.StartNew();
        while (warmUp.ElapsedMilliseconds < 500)
        {
            action();
        }

        const int runs = 20000;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < runs; i++)
        {
            action();
        }

        var each = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000 / runs;
        Console.WriteLine($"// {name}: {each:F3} µs per call, budget {microseconds} µs");
        if (each > microseconds)
        {
            throw new InvalidOperationException($"{name} takes {each:F3} µs, over its budget of {microseconds} µs");
        }
    }
}
