using BenchmarkDotNet.Attributes;
using Dravo.Events;
using GameEngine;

namespace Bench;

/// <summary>Firing one event on the bus against a plain loop over the same callbacks. Target: 0 B per fire, at most 1.5x the loop at 10 subscribers.</summary>
[MemoryDiagnoser]
public class EventBusBenchmarks
{
    private readonly List<Action<BenchEvent>> _plain = new();
    private HeadlessHost? _host;
    private Sink[] _sinks = Array.Empty<Sink>();

    [Params(1, 10, 100)]
    public int Subscribers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _sinks = new Sink[Subscribers];
        for (var i = 0; i < Subscribers; i++)
        {
            var sink = new Sink();
            _sinks[i] = sink;
            EventsController.Subscribe<BenchEvent>(sink, sink.On);
            _plain.Add(sink.On);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var value = new BenchEvent(1);
        for (var i = 0; i < _plain.Count; i++)
        {
            _plain[i](value);
        }
    }

    [Benchmark]
    public void Fire() => EventsController.Fire(new BenchEvent(1));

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
