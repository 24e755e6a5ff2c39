using BenchmarkDotNet.Attributes;
using GameEngine;

namespace Bench;

/// <summary>
/// 20,000 objects queued for destruction in one frame and destroyed at its end, against destroying the same objects
/// at once: the queue adds a constant cost per object, not one that grows with the queue. One invocation per
/// iteration (each needs fresh objects), so the warm-up is long: with the default few, early-JIT runs land among
/// the measured ones and the ratio swings widely.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(40)]
[IterationCount(20)]
public class DestroyQueueBenchmark
{
    private const int ObjectCount = 20_000;
    private readonly List<SceneObject> _objects = new(ObjectCount);
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup() => _host = new HeadlessHost();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [IterationSetup]
    public void CreateObjects()
    {
        _objects.Clear();
        for (var i = 0; i < ObjectCount; i++)
        {
            _objects.Add(new SceneObject("doomed"));
        }
    }

    [Benchmark(Baseline = true)]
    public void DestroyAtOnce()
    {
        foreach (var obj in _objects)
        {
            EngineObject.DestroyImmediate(obj);
        }
    }

    [Benchmark]
    public void QueueAndDestroyAtFrameEnd()
    {
        foreach (var obj in _objects)
        {
            EngineObject.Destroy(obj);
        }

        _host!.Step();
    }
}
