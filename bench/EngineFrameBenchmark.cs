using BenchmarkDotNet.Attributes;
using GameEngine;

namespace Bench;

/// <summary>
/// One engine frame with 1,000 components that have a frame callback, against a plain loop over a list of the same
/// callbacks. Nothing is drawn, so the frame's drawing walks (kept until the hierarchy changes) cost next to nothing.
/// Target: 0 B per frame and within 1.5x of the plain loop (the rest of the frame's fixed work is a few systems with
/// nothing to do).
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int ComponentCount = 1000;
    private readonly List<Action> _callbacks = new(ComponentCount);
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("root");
        for (var i = 0; i < ComponentCount; i++)
        {
            _callbacks.Add(new SceneObject("ticker", root).AddComponent<Ticker>().Tick);
        }

        _host.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var callbacks = _callbacks;
        for (var i = 0; i < callbacks.Count; i++)
        {
            callbacks[i]();
        }
    }

    [Benchmark]
    public void EngineFrame() => _host!.Step();

    public sealed class Ticker : Component
    {
        public int Count;

        public void Tick() => Count++;

        protected override void OnFrame() => Tick();
    }
}
