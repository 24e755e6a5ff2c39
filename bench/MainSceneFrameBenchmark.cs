using BenchmarkDotNet.Attributes;
using Dravo.Windows;
using Game.Scripts.Startup;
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

    private string _folder = string.Empty;
    private HeadlessHost? _host;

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
        _folder = Path.Combine(Path.GetTempPath(), "bench-main-scene", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_folder, "profile"));
        File.WriteAllText(Path.Combine(_folder, "profile", "profile.json"), AfterTheIntro);
        _host = new HeadlessHost(_folder);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        GameScenes.Boot();
        for (var i = 0; i < 600 && !(Scenes.ActiveScene.Name == GameScenes.Main && !WindowsManager.Instance.HasAnyCurrentWindow); i++)
        {
            _host.Step();
        }

        if (Scenes.ActiveScene.Name != GameScenes.Main)
        {
            throw new InvalidOperationException("The game did not reach the park.");
        }

        _host.StepFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        if (_folder.Length > 0)
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Benchmark(Baseline = true)]
    public void EmptySceneFrame() => Frame();

    [Benchmark]
    public void MainSceneFrame() => Frame();

    private void Frame() => _host!.Step();
}
