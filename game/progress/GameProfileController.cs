using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Events;
using Dravo.Tools.Singleton;
using static Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents;

namespace Game.Scripts.Progress;

/// <summary>
/// The game's side of the profile store: reads the profile with the game's JSON converters, starts the section
/// managers, and saves under the game's policy: each time the application goes to the background (which closing
/// the window does first) it fires <see cref="ApplicationClosedEvent"/> and then saves; <see cref="SaveApplicationEvent"/> saves.
/// </summary>
public sealed class GameProfileController : Singleton<GameProfileController>
{
    private bool _isInstalled;

    private GameProfileController()
    {
    }

    /// <summary>Reads and sets the profile and starts following the save triggers. Runs once; later calls do nothing.</summary>
    public void Install()
    {
        if (_isInstalled)
        {
            return;
        }

        _isInstalled = true;
        ProfileController.Instance.Init(VectorColorJsonConverters.GetConverters());
        EngineEventsObserver.Instance.ApplicationPauseEvent += OnApplicationPause;
        EventsController.Subscribe<SaveApplicationEvent>(this, OnSaveApplication);
    }

    /// <summary>Starts the section managers.</summary>
    public void Start() => ProfileController.Instance.StartProfileManagers();

    private static void Save() => ProfileController.Instance.Save();

    private void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
        {
            return;
        }

        EventsController.Fire(new ApplicationClosedEvent());
        Save();
    }

    private void OnSaveApplication(SaveApplicationEvent saveEvent) => Save();
}
