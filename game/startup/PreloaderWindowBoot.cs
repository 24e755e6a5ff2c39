using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>
/// The preloader window over the boot: opened through the windows manager when the boot starts (after the
/// preloader scene is built, so the window's parts exist), it follows the boot's progress and status line and
/// is closed once "Main" is shown.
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

    protected override void OnDestroyed() => Scenes.Loaded -= CloseOnMain;

    private void CloseOnMain(Scene scene, SceneLoadMode mode)
    {
        if (scene.Name != GameScenes.Main)
        {
            return;
        }

        Scenes.Loaded -= CloseOnMain;
        WindowsManager.Instance.Close<PreloaderWindow>();
    }
}
