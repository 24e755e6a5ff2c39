using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents;

namespace Game.Scripts.Startup;

/// <summary>
/// The preloader window over the boot: opened through the windows manager when the boot starts (after the
/// preloader scene is built, so the window's parts exist), it follows the boot's progress and status line and
/// is closed once "Main" is shown. When it has closed, the park counts as shown: <see cref="SceneEvents.SceneChangedEvent"/> with Main.
/// </summary>
public sealed class PreloaderWindowBoot : Component
{
    private BootRunner? _runner;

    public static PreloaderWindowBoot Create(BootRunner runner)
    {
        ArgumentNullException.ThrowIfNull(runner);
        var boot = runner.SceneObject.AddComponent<PreloaderWindowBoot>();
        boot._runner = runner;
        return boot;
    }

    protected override void OnStarted()
    {
        var runner = _runner!;
        var manager = WindowsManager.Instance;
        manager.AddWindowTemplates(new[] { PreloaderWindowTemplate.Create() });
        manager.Open<PreloaderWindow, PreloaderWindowSetup>(
            new PreloaderWindowSetup(AppEnvironment.ProductName, () => runner.Progress, () => BootStatus.Text));
        Scenes.Loaded += CloseOnMain;
    }

    protected override void OnDestroyed()
    {
        Scenes.Loaded -= CloseOnMain;
        WindowsManager.WindowStateChangedEvent -= AnnounceMainWhenClosed;
    }

    private void CloseOnMain(Scene scene, SceneLoadMode mode)
    {
        if (scene.Name != GameScenes.Main)
        {
            return;
        }

        Scenes.Loaded -= CloseOnMain;
        WindowsManager.WindowStateChangedEvent += AnnounceMainWhenClosed;
        WindowsManager.Instance.Close<PreloaderWindow>();
    }

    private void AnnounceMainWhenClosed(Type windowType, WindowState state)
    {
        if (windowType != typeof(PreloaderWindow) || state != WindowState.Closed)
        {
            return;
        }

        WindowsManager.WindowStateChangedEvent -= AnnounceMainWhenClosed;
        EventsController.Fire(new SceneEvents.SceneChangedEvent(SceneName.Main));
    }
}
