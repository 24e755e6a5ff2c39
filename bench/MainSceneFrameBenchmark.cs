using BenchmarkDotNet.Attributes;
using GameEngine;

namespace Bench;

/// <summary>
/// One frame of the booted game showing the park ("Main": areas, elements, a task mark, the park's buttons), its UI
/// laid out and its draw list built, against one frame of an empty scene with a camera.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmark
{
    private const string AfterTheIntro = """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]}}}""";

    private HeadlessHost? _host;
    private BenchGame? _game;

    [GlobalSetup(Target = nameof(EmptySceneFrame))]
    public void SetupEmpty()
    {
        _host = new HeadlessHost();
        new SceneObject("Camera").AddComponent<Camera>();
        _host.StepFrames(3);
    }

    [GlobalSetup(Target = nameof(MainSceneFrame))]
    public void SetupMain()
    {
        _game = new BenchGame(AfterTheIntro);
        _host = _game.Host;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_game is not null)
        {
            _game.Dispose();
        }
        else
        {
            _host?.Dispose();
        }
    }

    [Benchmark(Baseline = true)]
    public void EmptySceneFrame() => Frame();

    [Benchmark]
    public void MainSceneFrame() => Frame();

    private void Frame() => _host!.Step();
}
