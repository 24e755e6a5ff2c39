using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Events;
using Dravo.Tools.Singleton;
using Dravo.Windows;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;

namespace Game.Scripts.Progress;

/// <summary>
/// The game's side of the profile store: reads the profile with the game's JSON converters, starts the section
/// managers, and saves under the game's policy: each time a window has closed; each time the application goes to
/// the background (which closing the window does first), after firing <see cref="ApplicationClosedEvent"/>; and on
/// <see cref="SaveApplicationEvent"/>; all three skipped while a cutscene is active (between its activation and its
/// completion), so that a cutscene left unfinished plays again from the state it began in. It saves when a cutscene
/// becomes active and when one is completed. Play that changes the profile (the board, resources, tasks, the
/// inventory, purchases, watched ads) is saved at the latest 30 seconds of play after its first change, skipped
/// like the other saves of play while a cutscene is active, so that a crash or a kill loses little.
/// </summary>
public sealed class GameProfileController : Singleton<GameProfileController>
{
    /// <summary>Seconds of play between the first unsaved change and its save.</summary>
    public const double UnsavedChangesDelay = 30;

    private readonly HashSet<string> _activeCutscenes = new(StringComparer.Ordinal);
    private bool _isInstalled;

    // Game time of the first change since the last save; below 0 while everything is saved.
    private double _firstUnsavedChange = -1;

    private GameProfileController()
    {
    }

    /// <summary>A cutscene has been activated and not completed yet: the save triggers of play wait.</summary>
    public bool IsCutsceneActive => _activeCutscenes.Count > 0;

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
        EventsController.Subscribe<SaveApplicationEvent>(this, _ => SaveUnlessCutscene());
        EventsController.Subscribe<CutsceneActivatedEvent>(this, e =>
        {
            _activeCutscenes.Add(e.cutscene.UnnyId);
            Save();
        });
        EventsController.Subscribe<CutsceneCompletedEvent>(this, e =>
        {
            _activeCutscenes.Remove(e.cutscene.UnnyId);
            Save();
        });
        WindowsManager.WindowStateChangedEvent += OnWindowStateChanged;
        ProfileController.Instance.ProfileSerializedEvent += _ => _firstUnsavedChange = -1;
        WatchChanges<ItemCreatedEvent>();
        WatchChanges<ItemsMergedEvent>();
        WatchChanges<ItemSelectedEvent>();
        WatchChanges<ItemsRemovedFromFieldEvent>();
        WatchChanges<ItemPutToInventoryEvent>();
        WatchChanges<InventoryItemRemovedEvent>();
        WatchChanges<ItemFeatureUsedEvent>();
        WatchChanges<BubblePoppedEvent>();
        WatchChanges<ResourceChangedEvent>();
        WatchChanges<TaskCompletedEvent>();
        WatchChanges<TaskActivatedEvent>();
        WatchChanges<ShopItemBoughtEvent>();
        WatchChanges<AdWatchCountChangedEvent>();
        EngineEventsObserver.Instance.UpdateEvent += SaveChangesWhenDue;
    }

    /// <summary>Starts the section managers.</summary>
    public void Start() => ProfileController.Instance.StartProfileManagers();

    private static void Save() => ProfileController.Instance.Save();

    private void SaveUnlessCutscene()
    {
        if (!IsCutsceneActive)
        {
            Save();
        }
    }

    private void WatchChanges<T>()
        where T : struct, IEvent => EventsController.Subscribe<T>(this, _ => MarkChanged());

    private void MarkChanged()
    {
        if (_firstUnsavedChange < 0)
        {
            _firstUnsavedChange = ProfileController.Instance.ProfileData.GameTimeExact;
        }
    }

    private void SaveChangesWhenDue()
    {
        if (_firstUnsavedChange >= 0
            && ProfileController.Instance.ProfileData.GameTimeExact - _firstUnsavedChange >= UnsavedChangesDelay)
        {
            SaveUnlessCutscene();
        }
    }

    private void OnWindowStateChanged(Type windowType, WindowState state)
    {
        if (state == WindowState.Closed)
        {
            SaveUnlessCutscene();
        }
    }

    private void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
        {
            return;
        }

        EventsController.Fire(new ApplicationClosedEvent());
        SaveUnlessCutscene();
    }
}
