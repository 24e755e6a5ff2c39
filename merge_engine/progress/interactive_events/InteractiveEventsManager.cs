using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
using Dravo.Profile;
using Dravo.Tools;
using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Dravo.MergeEngine.MergeEngineEvents.EngineEvents;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;

namespace Dravo.MergeEngine.Profile.InteractiveEvents;

/// <summary>
/// The live events (section "Events"). Once the engine has started it makes a controller for every configured event
/// through <see cref="ControllerFactory"/>, restarts the events that were running (catching up the time the game was
/// away, measured on the wall clock from the last save; a clock set back counts as no time) and observes the opening
/// conditions of the others. An event opens once: it is set up, kept in the section and announced with
/// <see cref="InteractiveEventOpenedEvent"/>; a regular event then starts at once, a location event when the game
/// starts it. Two events that share a level track (or two of one type) never run together: the later one waits until
/// the first has ended. An ended event hands out its collected rewards once, its board is cleared, and it stays in
/// the section as finished; a player on its board is taken back to the park.
/// </summary>
public sealed class InteractiveEventsManager : ProfileManager<InteractiveEventsProfile>
{
    public const string Key = "Events";

    private readonly Dictionary<string, InteractiveEventController> _controllers = new(StringComparer.Ordinal);
    private readonly List<InteractiveEventController> _active = new();
    private readonly Dictionary<string, ConditionsObserver> _openObservers = new(StringComparer.Ordinal);
    private readonly DisposableBag _subscriptions = new();
    private readonly Action<InteractiveEventController> _deactivate;
    private bool _isRunning;
    private bool _stamping;
    private double _timeAway;
    private readonly SaveClock _saveClock = new();

    public InteractiveEventsManager()
        : base(Key)
    {
        _deactivate = controller => DeactivateEvent(controller);
    }

    /// <summary>Makes the controller of a configured event; the game puts its own in place before the engine starts.</summary>
    public Func<InteractiveEventConfig, InteractiveEventController?>? ControllerFactory { get; set; }

    /// <summary>The saved states of the opened events.</summary>
    public IReadOnlyCollection<InteractiveEventProfile> Containers => Profile.Events.Values;

    /// <summary>The controllers of the configured events, by event id.</summary>
    public IReadOnlyCollection<InteractiveEventController> Controllers => _controllers.Values;

    /// <summary>The started events that have not ended, in the order they started.</summary>
    public IReadOnlyList<InteractiveEventController> ActiveControllers => _active;

    public bool TryGetContainer(string eventId, out InteractiveEventProfile container)
    {
        if (Profile.Events.TryGetValue(eventId, out var found))
        {
            container = found;
            return true;
        }

        container = null!;
        return false;
    }

    public InteractiveEventController? GetController(string eventId) => _controllers.GetValueOrDefault(eventId);

    /// <summary>The first active event of the type; null when none is active.</summary>
    public InteractiveEventController? GetActiveEventController(InteractiveEventType type) => _active.Find(c => c.Type == type);

    /// <summary>
    /// Starts an opened event that waits to be started. False, with nothing changed, when it is not opened, already
    /// started or ended, or when an active event shares its level track.
    /// </summary>
    public bool StartEvent(string eventId)
    {
        var controller = GetController(eventId);
        if (controller?.Profile == null || controller.Profile.IsActive || controller.Profile.IsFinished)
        {
            Log.Error(this, string.Format("Event {0} cannot be started: it is {1}", eventId, controller?.State.ToString() ?? "not configured"));
            return false;
        }

        if (FindTrackOwner(controller) is { } owner)
        {
            Log.Error(this, string.Format("Event {0} cannot be started while event {1} runs on its level track", eventId, owner.Id));
            return false;
        }

        var profile = controller.Profile;
        profile.IsActive = true;
        profile.IsInDelay = true;
        profile.TimeLeft = Math.Max(0, controller.Config.StartDelay);
        controller.ResetLevelTrack();
        if (controller.MergeSpace != null)
        {
            // A new run lays its board out afresh, whatever an earlier run left.
            MergeEngineServices.Items.ClearSpace(MergeSpaceId.Event);
        }

        StartController(controller, 0);
        return true;
    }

    protected override InteractiveEventsProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        StopAll();
        var saved = Profile.Events ?? new Dictionary<string, InteractiveEventProfile>();
        var kept = new Dictionary<string, InteractiveEventProfile>(StringComparer.Ordinal);
        foreach (var (id, container) in saved)
        {
            if (container == null)
            {
                Log.Error(this, string.Format("Saved event \"{0}\" is empty; it is dropped", id));
                continue;
            }

            if (!SavedIds.IsKnown<InteractiveEventConfig>(id))
            {
                SavedIds.WarnKept(this, "event", id);
            }

            container.EventId = string.IsNullOrEmpty(container.EventId) ? id : container.EventId;
            var config = ConfigRegistry.Current.Get<InteractiveEventConfig>(id);
            var phase = config == null ? 0 : container.IsInDelay ? config.StartDelay : config.Duration;
            container.TimeLeft = SavedTime.Clamp(container.TimeLeft, phase > 0 ? phase : double.MaxValue, Math.Max(0, phase));

            container.CollectedRewards ??= new List<string>();
            kept[id] = container;
        }

        Profile.Events = kept;

        _timeAway = _saveClock.Read(Profile.SavedAt);
        if (!_stamping)
        {
            _stamping = true;
            ProfileController.Instance.GoingToSerializeProfileEvent += Stamp;
        }
    }

    protected override void OnStart()
    {
        if (MergeEngineServices.IsStarted)
        {
            Run();
        }
        else
        {
            EventsController.Subscribe<EngineStartedEvent>(this, OnEngineStarted, _subscriptions);
        }
    }

    protected override void OnReset()
    {
        _subscriptions.Dispose();
        StopAll();
    }

    private void OnEngineStarted(EngineStartedEvent e)
    {
        _subscriptions.Dispose();
        Run();
    }

    private void Run()
    {
        if (_isRunning)
        {
            return;
        }

        _isRunning = true;
        var away = _timeAway;
        _timeAway = 0;
        var configs = ConfigRegistry.Current.GetAll<InteractiveEventConfig>();
        if (ControllerFactory == null)
        {
            if (configs.Count > 0)
            {
                Log.Info(this, "No live-event controllers are installed; the events do not open");
            }

            return;
        }

        foreach (var config in configs)
        {
            var controller = CreateController(config);
            if (controller != null)
            {
                _controllers[config.UnnyId] = controller;
            }
        }

        foreach (var controller in _controllers.Values.ToArray())
        {
            var id = controller.Config.UnnyId;
            if (!TryGetContainer(id, out var saved))
            {
                continue;
            }

            // An ended event is set up too, so that its result can still be read; it is not started.
            var profile = ReadProfile(controller, saved);
            Profile.Events[id] = profile;
            controller.SetUp(id, profile, _deactivate);
            if (profile.IsActive && !profile.IsFinished)
            {
                StartController(controller, away);
            }
            else if (profile.IsFinished && !profile.AreRewardsGranted)
            {
                Log.Info(this, "Event " + id + " ended before its rewards were granted; they are granted now");
                GrantEndRewards(controller);
            }
        }

        StartWaitingRegularEvents();
        ObserveUnopened();
    }

    private InteractiveEventController? CreateController(InteractiveEventConfig config)
    {
        InteractiveEventController? controller = null;
        try
        {
            controller = ControllerFactory!.Invoke(config);
        }
        catch (Exception exception)
        {
            Log.Error(this, string.Format("The controller of event {0} could not be made: {1}", config.UnnyId, exception));
        }

        if (controller == null)
        {
            Log.Error(this, string.Format("Event {0} has no controller; it does not open", config.UnnyId));
        }

        return controller;
    }

    /// <summary>The controller's own record of the saved state; what cannot be read of its own members is logged and starts afresh.</summary>
    private InteractiveEventProfile ReadProfile(InteractiveEventController controller, InteractiveEventProfile saved)
    {
        var profile = controller.CreateProfile();
        if (profile.GetType() == typeof(InteractiveEventProfile) && saved.ControllerData is null or { Count: 0 })
        {
            profile.CopyCommonFrom(saved);
            return profile;
        }

        try
        {
            var json = JObject.FromObject(saved, ProfileController.Instance.JsonSerializer);
            using var reader = json.CreateReader();
            ProfileController.Instance.JsonSerializer.Populate(reader, profile);
            profile.CollectedRewards ??= new List<string>();
            return profile;
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            Log.Error(this, string.Format("State of event {0} cannot be read, its own progress starts afresh: {1}", saved.EventId, exception.Message));
            profile = controller.CreateProfile();
            profile.CopyCommonFrom(saved);
            return profile;
        }
    }

    private void ObserveUnopened()
    {
        var conditions = MergeEngineServices.Conditions;
        foreach (var controller in _controllers.Values.ToArray())
        {
            var id = controller.Config.UnnyId;
            if (!_isRunning || conditions == null || controller.Profile != null || Profile.Events.ContainsKey(id) || _openObservers.ContainsKey(id))
            {
                continue;
            }

            var observer = conditions.CreateObserver(controller.Config.OpenConditions, isMet =>
            {
                if (isMet)
                {
                    TryOpen(controller);
                }
            });
            _openObservers[id] = observer;
            observer.Start();
        }
    }

    /// <summary>Opens the event unless an active event holds its level track (it then waits, still observed, for that one to end).</summary>
    private void TryOpen(InteractiveEventController controller)
    {
        var id = controller.Config.UnnyId;
        if (!_isRunning || controller.Profile != null || Profile.Events.ContainsKey(id))
        {
            return;
        }

        if (controller.Type == InteractiveEventType.RegularEvent && FindTrackOwner(controller) != null)
        {
            return;
        }

        if (_openObservers.Remove(id, out var observer))
        {
            observer.Stop();
        }

        var profile = controller.CreateProfile();
        profile.EventId = id;
        profile.Type = controller.Type;
        profile.OpenTime = EngineTime.Now;
        Profile.Events[id] = profile;
        controller.SetUp(id, profile, _deactivate);
        Log.Info(this, "OpenEvent " + id);
        EventsController.Fire(new InteractiveEventOpenedEvent(id, controller.Type));
        StartWaitingRegularEvents();
    }

    /// <summary>A regular event starts as soon as it is open and no other event holds its level track.</summary>
    private void StartWaitingRegularEvents()
    {
        foreach (var controller in _controllers.Values.ToArray())
        {
            if (_isRunning && controller.Type == InteractiveEventType.RegularEvent && controller.Profile is { IsActive: false, IsFinished: false }
                && FindTrackOwner(controller) == null)
            {
                StartEvent(controller.Config.UnnyId);
            }
        }
    }

    private InteractiveEventController? FindTrackOwner(InteractiveEventController controller)
    {
        var track = controller.Config.Levels?.LevelResource;
        return _active.Find(other => other != controller && (other.Type == controller.Type || (track != null && other.Config.Levels?.LevelResource == track)));
    }

    private void StartController(InteractiveEventController controller, double secondsAway)
    {
        if (!_active.Contains(controller))
        {
            _active.Add(controller);
        }

        controller.Start(secondsAway);
    }

    /// <summary>Ends an active event once: announces it, takes its experience away and grants what it collected.</summary>
    private bool DeactivateEvent(InteractiveEventController controller)
    {
        if (!_active.Remove(controller))
        {
            return false;
        }

        var profile = controller.Profile;
        var rewards = controller.CollectedRewards;
        var levelReached = controller.Level;
        var isOnItsBoard = controller.MergeSpace != null && MergeEngineServices.Items.CurrentMergeSpaceId == MergeSpaceId.Event;
        profile.IsActive = false;
        profile.IsInDelay = false;
        profile.TimeLeft = 0;
        profile.IsFinished = true;
        Log.Info(this, "DeactivateEvent " + controller.Id);
        controller.Finish(rewards, levelReached);
        GrantEndRewards(controller);
        if (isOnItsBoard)
        {
            LeaveEventBoard();
        }

        // An event that waited for this one's level track may open or start now.
        StartWaitingRegularEvents();
        foreach (var (id, observer) in _openObservers.ToArray())
        {
            if (observer.IsMet && GetController(id) is { } waiting)
            {
                TryOpen(waiting);
            }
        }

        return true;
    }

    /// <summary>
    /// After the end has been announced: the event's experience goes, its board is cleared, and what it collected is
    /// granted, once.
    /// </summary>
    private static void GrantEndRewards(InteractiveEventController controller)
    {
        if (controller.Config.Levels is { } levels && MergeEngineServices.Resources is { } resources)
        {
            var experience = resources.GetAmount(levels.LevelResource);
            if (experience > 0)
            {
                resources.TrySubtract(levels.LevelResource, experience, ResourceChangeReason.EventFinished);
            }
        }

        if (controller.MergeSpace != null)
        {
            MergeEngineServices.StopEventSpace(clear: true);
        }

        controller.Profile.AreRewardsGranted = true;
        MergeEngineServices.Rewards?.GiveRewards(controller.RewardsToGrant, RewardSource.Event);
    }

    /// <summary>A player on the ended event's board (or on the way there) goes back to the park, past any open window.</summary>
    private static void LeaveEventBoard()
    {
        var scenes = MergeEngineServices.ScenesChanger;
        var isShown = MergeEngineServices.CurrentScene == SceneName.Merge || scenes is { IsLoading: true, TargetScene: SceneName.Merge };
        if (!isShown || scenes == null)
        {
            return;
        }

        Log.Info(typeof(InteractiveEventsManager), "The event's board is gone: back to the park");
        Dravo.Windows.WindowsManager.Instance.CloseAll();
        scenes.LoadScene(SceneName.Main, force: true);
    }

    private void Stamp() => Profile.SavedAt = _saveClock.Stamp();

    private void StopAll()
    {
        _isRunning = false;
        foreach (var observer in _openObservers.Values.ToArray())
        {
            observer.Stop();
        }

        _openObservers.Clear();
        foreach (var controller in _active.ToArray())
        {
            controller.Stop();
        }

        _active.Clear();
        _controllers.Clear();
    }
}
