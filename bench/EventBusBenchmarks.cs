using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Dravo.Events;
using GameEngine;

namespace Bench;

/// <summary>
/// The bus against a plain list of the same callbacks, each case with its own baseline:
/// Fire: one event. Target: 0 B per fire, at most 1.5x the loop at 10 subscribers.
/// Churn: what pooled views do in a frame: 100 callbacks subscribe and unsubscribe again, then the event fires once
/// (the fire applies the removals). The plain list adds and removes the same callbacks and loops once.
/// HalfRemoved: every second subscriber unsubscribes, the event fires (skipping them and dropping them), and they
/// subscribe again. The plain baseline does the same work as plain code that removes callbacks by identity would:
/// a table from each callback to its position, looked up per unsubscribe, kept up to date as the gaps close, and
/// added to again per subscribe; it flags every second entry, calls the others, closes the gaps and appends the
/// removed ones again.
/// Churn and HalfRemoved cost the same per subscriber at every size when each check is O(1).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams)]
[CategoriesColumn]
public class EventBusBenchmarks
{
    private const int ChurnPairs = 100;

    private readonly List<Action<BenchEvent>> _plain = new();
    private readonly List<Action<BenchEvent>> _plainHalf = new();
    private readonly List<bool> _plainHalfRemoved = new();
    private readonly Dictionary<Action<BenchEvent>, int> _plainHalfIndex = new();
    private Action<BenchEvent>[] _plainHalfDropped = Array.Empty<Action<BenchEvent>>();
    private HeadlessHost? _host;
    private Action<BenchEvent>[] _standing = Array.Empty<Action<BenchEvent>>();
    private Action<BenchEvent>[] _churning = Array.Empty<Action<BenchEvent>>();
    private Sink[] _sinks = Array.Empty<Sink>();

    [Params(1, 10, 100, 1000)]
    public int Subscribers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _sinks = new Sink[Subscribers];
        _standing = new Action<BenchEvent>[Subscribers];
        for (var i = 0; i < Subscribers; i++)
        {
            var sink = new Sink();
            _sinks[i] = sink;
            _standing[i] = sink.On;
            EventsController.Subscribe(sink, _standing[i]);
            _plain.Add(_standing[i]);
            _plainHalf.Add(_standing[i]);
            _plainHalfRemoved.Add(false);
            _plainHalfIndex.Add(_standing[i], i);
        }

        _plainHalfDropped = new Action<BenchEvent>[Subscribers];

        _churning = new Action<BenchEvent>[ChurnPairs];
        for (var i = 0; i < ChurnPairs; i++)
        {
            _churning[i] = new Sink().On;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Fire")]
    public void PlainLoop()
    {
        var value = new BenchEvent(1);
        for (var i = 0; i < _plain.Count; i++)
        {
            _plain[i](value);
        }
    }

    [Benchmark]
    [BenchmarkCategory("Fire")]
    public void Fire() => EventsController.Fire(new BenchEvent(1));

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Churn")]
    public void PlainChurn()
    {
        for (var i = 0; i < _churning.Length; i++)
        {
            _plain.Add(_churning[i]);
        }

        for (var i = 0; i < _churning.Length; i++)
        {
            _plain.Remove(_churning[i]);
        }

        PlainLoop();
    }

    [Benchmark]
    [BenchmarkCategory("Churn")]
    public void Churn()
    {
        for (var i = 0; i < _churning.Length; i++)
        {
            EventsController.Subscribe<BenchEvent>(null, _churning[i]);
        }

        for (var i = 0; i < _churning.Length; i++)
        {
            EventsController.Unsubscribe(_churning[i]);
        }

        EventsController.Fire(new BenchEvent(1));
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("HalfRemoved")]
    public void PlainHalfRemoved()
    {
        var list = _plainHalf;
        var removed = _plainHalfRemoved;
        var index = _plainHalfIndex;
        for (var i = 1; i < _standing.Length; i += 2)
        {
            if (index.TryGetValue(_standing[i], out var at))
            {
                removed[at] = true;
            }
        }

        var value = new BenchEvent(1);
        for (var i = 0; i < list.Count; i++)
        {
            if (!removed[i])
            {
                list[i](value);
            }
        }

        var kept = 0;
        var dropped = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (removed[i])
            {
                index.Remove(list[i]);
                _plainHalfDropped[dropped++] = list[i];
                continue;
            }

            if (kept != i)
            {
                list[kept] = list[i];
                removed[kept] = false;
                index[list[kept]] = kept;
            }

            kept++;
        }

        list.RemoveRange(kept, list.Count - kept);
        removed.RemoveRange(kept, removed.Count - kept);
        for (var i = 0; i < dropped; i++)
        {
            index.Add(_plainHalfDropped[i], list.Count);
            list.Add(_plainHalfDropped[i]);
            removed.Add(false);
        }
    }

    [Benchmark]
    [BenchmarkCategory("HalfRemoved")]
    public void FireWithHalfRemoved()
    {
        for (var i = 1; i < _standing.Length; i += 2)
        {
            EventsController.Unsubscribe(_standing[i]);
        }

        EventsController.Fire(new BenchEvent(1));
        for (var i = 1; i < _standing.Length; i += 2)
        {
            EventsController.Subscribe(_sinks[i], _standing[i]);
        }
    }

    public readonly struct BenchEvent : IEvent
    {
        public readonly int Value;

        public BenchEvent(int value)
        {
            Value = value;
        }
    }

    public sealed class Sink
    {
        public long Total;

        public void On(BenchEvent value) => Total += value.Value;
    }
}
