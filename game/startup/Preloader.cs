using System.Collections;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools.Internet;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.EngineEvents;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;

namespace Game.Scripts.Startup;

/// <summary>
/// The boot pass of the first scene, in this order: the connectivity probe, the country lookup and the timers' unit
/// labels; 60 frames a second and the preloader window; with the cloud services on, their dependency check one second
/// after the window is shown; the crash reporter gets every log line; cloud storage (cloud only) and remote
/// configuration (without the cloud, its cached or built-in copy, read at once); the content service (the bar shows
/// 0.2 once it ran, and is full once the merge engine has started); the consent, tracking-authorization and
/// minimum-version gates; the first probe result (or its time-out); the initializer scene, whose pass starts the merge
/// engine; then "Main", through the scene loader while the window is open, and the window closes. When the window has
/// closed the park counts as shown: <see cref="SceneChangedEvent"/> with Main, just before the loader's own.
/// The cloud steps are there only while the cloud services are switched on; otherwise nothing waits on them.
/// </summary>
public sealed class Preloader
{
    /// <summary>How long after the preloader window is shown the cloud services' dependencies are checked.</summary>
    public const float DependencyCheckDelaySeconds = 1f;

    /// <summary>How long the boot waits for the first probe result; the probe's own time-out is 5 seconds.</summary>
    public const float ProbeWaitSeconds = 6f;

    private readonly Action<EngineStartedEvent> _onEngineStarted;
    private BootRunner? _runner;
    private bool _isEngineStarted;

    private Preloader()
    {
        _onEngineStarted = OnEngineStarted;
    }

    /// <summary>Starts the boot on an object kept across scene loads; the runner follows its steps.</summary>
    public static BootRunner Start()
    {
        var preloader = new Preloader();
        preloader._runner = BootRunner.Create(preloader.Steps());
        return preloader._runner;
    }

    /// <summary>The steps in the order they run.</summary>
    public static IReadOnlyList<BootStep> Create() => new Preloader().Steps();

    private IReadOnlyList<BootStep> Steps()
    {
        var cloud = CloudStartup.IsActive;
        var steps = new List<BootStep>
        {
            BootStep.Do("Connectivity probe", InternetConnectionChecker.CheckInternet),
            BootStep.Do("Geolocation", GeoIP.Init),
            BootStep.Do("Time labels", LocalizedTimeLabels.Install),
            BootStep.Do("Frame rate", () => AppEnvironment.TargetFrameRate = 60),
            new BootStep("Preloader window", OpenWindow),
        };
        if (cloud)
        {
            steps.Add(new BootStep("Cloud dependencies", CheckCloudDependencies));
        }

        steps.Add(BootStep.Do("Crash reports", CrashReportingStartup.Start, optional: true));
        if (cloud)
        {
            steps.Add(BootStep.Do("Cloud storage", CloudStartup.InitializeStorage));
        }

        steps.Add(BootStep.Do("Remote config", RemoteConfigStartup.Start));

        steps.Add(BootStep.WhenDone("LiveOps", done => LiveOpsStartup.Start(done), optional: true) with { ProgressAfter = 0.2f });
        steps.Add(new BootStep("Consent", ConsentGate.Pass));
        steps.Add(BootStep.Do("Tracking authorization", () => Log.Info(nameof(Preloader), "No tracking authorization to ask on " + AppEnvironment.Platform)));
        steps.Add(new BootStep("Minimum version", MinimumVersionGate.Pass));
        steps.Add(new BootStep("Connectivity", WaitForProbe));
        steps.Add(new BootStep("Initializer scene", LoadInitializer));
        steps.Add(new BootStep("Merge engine started", () => Until(() => _isEngineStarted)) { ProgressAfter = 1f });
        steps.Add(new BootStep("Main scene", ShowMain));
        return steps;
    }

    /// <summary>Opens the window and lets one frame show it before the heavier steps.</summary>
    private IEnumerator OpenWindow()
    {
        var manager = WindowsManager.Instance;
        manager.AddWindowTemplates(new[] { PreloaderWindowTemplate.Create() });
        manager.Open<PreloaderWindow, PreloaderWindowSetup>(
            new PreloaderWindowSetup(AppEnvironment.ProductName, () => _runner?.Progress ?? 0f, () => BootStatus.Text));
        WindowsManager.WindowStateChangedEvent += AnnounceMainWhenClosed;
        yield return null;
    }

    private static IEnumerator Until(Func<bool> condition)
    {
        yield return new WaitUntil(condition);
    }

    private static IEnumerator CheckCloudDependencies()
    {
        while (WindowsManager.Instance.GetCurrentState<PreloaderWindow>() != WindowState.Opened)
        {
            yield return null;
        }

        yield return new WaitSeconds(DependencyCheckDelaySeconds, realtime: true);
        if (CloudStartup.CheckDependencies() is not { } problem)
        {
            yield break;
        }

        Log.Error(nameof(Preloader), "Could not resolve all cloud dependencies: " + problem);
        BootStatus.Text = BootStatus.CloudUnavailable;
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator WaitForProbe()
    {
        var deadline = EngineTime.RealtimeSinceStartupAsDouble + ProbeWaitSeconds;
        while (InternetConnectionChecker.ConnectionStatus is Status.Pending or Status.Unknown)
        {
            if (EngineTime.RealtimeSinceStartupAsDouble >= deadline)
            {
                Log.Warning(nameof(Preloader), "No connectivity result in time; going on");
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator LoadInitializer()
    {
        BootStatus.Text = BootStatus.PreparingThePark;
        EventsController.Subscribe(this, _onEngineStarted);
        yield return Scenes.LoadAsync(GameScenes.Initializer, SceneLoadMode.Additive);
    }

    private void OnEngineStarted(EngineStartedEvent e)
    {
        _isEngineStarted = true;
        EventsController.Unsubscribe(_onEngineStarted);
    }

    private static IEnumerator ShowMain()
    {
        BootStatus.Text = BootStatus.OpeningThePark;
        var loader = MergeEngineServices.ScenesChanger;
        loader.LoadScene(SceneName.Main);
        while (MergeEngineServices.CurrentScene != SceneName.Main)
        {
            yield return null;
        }

        WindowsManager.Instance.Close<PreloaderWindow>();
        while (loader.IsLoading)
        {
            yield return null;
        }

        BootStatus.Text = BootStatus.Ready;
    }

    private void AnnounceMainWhenClosed(Type windowType, WindowState state)
    {
        if (windowType != typeof(PreloaderWindow) || state != WindowState.Closed)
        {
            return;
        }

        WindowsManager.WindowStateChangedEvent -= AnnounceMainWhenClosed;
        EventsController.Fire(new SceneChangedEvent(SceneName.Main));
    }
}
