using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.InteractiveEvents;
using Dravo.MergeEngine.Profile.UserLevels;
using Dravo.Tools.Log;
using Dravo.Tools.Time;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// Base of the live-event controllers; the interactive-events manager makes one for each configured event.
/// Life cycle, driven by the manager:
/// <list type="number">
/// <item>Set up when the event opens, or at start-up for an event opened before: the controller gets its id and its profile.</item>
/// <item>Started while its profile is active, after a restart too: fires <see cref="InteractiveEventInitializedEvent"/>,
/// starts its board (an event that has one), ticks on the real-time ticker and catches up once with the time the game
/// was away.</item>
/// <item>When the start delay runs out the playing time begins: <see cref="InteractiveEventStartedEvent"/>, once per event.</item>
/// <item>While it plays, its experience raises its level track; each level reached collects that level-up's rewards.</item>
/// <item>When the playing time is used up (or the player collects a completed event) the manager ends it: the
/// controller fires <see cref="InteractiveEventFinishedEvent"/>, then the manager grants the collected rewards.</item>
/// </list>
/// </summary>
public abstract class InteractiveEventController
{
    private readonly TickDelegate _tick;
    private Action<InteractiveEventController>? _deactivate;
    private bool _isTicking;
    private UserLevelController? _levelController;
    private bool _isLevelControllerFound;

    protected InteractiveEventController(InteractiveEventConfig config)
    {
        Config = config;
        _tick = delta => Tick(delta);
    }

    public InteractiveEventConfig Config { get; }

    public abstract InteractiveEventType Type { get; }

    /// <summary>The id the manager gave the event when it set it up (its configured id).</summary>
    public string Id { get; private set; } = "";

    /// <summary>The event's saved state; null until the event is set up.</summary>
    public InteractiveEventProfile Profile { get; private set; } = null!;

    /// <summary>True between the start and the end (or the section's reset).</summary>
    public bool IsStarted { get; private set; }

    public InteractiveEventState State => Profile switch
    {
        null => InteractiveEventState.Closed,
        { IsFinished: true } => InteractiveEventState.Finished,
        { IsActive: false } or { IsInDelay: true } => InteractiveEventState.Waiting,
        _ => LevelController?.IsMaxLevel == true ? InteractiveEventState.Completed : InteractiveEventState.Running,
    };

    /// <summary>Seconds to the start while waiting, to the end while playing; 0 otherwise.</summary>
    public float TimeLeft => Profile is { IsActive: true } profile ? (float)Math.Max(0, profile.TimeLeft) : 0f;

    /// <summary>The event's own level track; null when the content gives it none.</summary>
    /// <remarks>Looked up once: the event's tick reads it every frame.</remarks>
    public UserLevelController? LevelController
    {
        get
        {
            if (!_isLevelControllerFound && Config.Levels != null && MergeEngineServices.UserLevels is { } levels)
            {
                _levelController = levels.GetController(Config.Levels.LevelResource);
                _isLevelControllerFound = true;
            }

            return _levelController;
        }
    }

    /// <summary>The level reached on the event's track (1 without a track).</summary>
    public int Level => LevelController?.CurrentLevel ?? 1;

    /// <summary>The rewards collected so far, in the order they were collected; granted when the event ends.</summary>
    public IReadOnlyList<RewardBase> CollectedRewards
    {
        get
        {
            var rewards = new List<RewardBase>();
            if (Profile == null)
            {
                return rewards;
            }

            foreach (var id in Profile.CollectedRewards)
            {
                if (ConfigRegistry.Current.Get<RewardBase>(id) is { } reward)
                {
                    rewards.Add(reward);
                }
                else
                {
                    Log.Error(this, string.Format("Collected reward {0} of event {1} is no longer in the content", id, Id));
                }
            }

            return rewards;
        }
    }

    /// <summary>What the end of the event grants of <see cref="CollectedRewards"/>: all of them, unless the event holds some back.</summary>
    public IReadOnlyList<RewardBase> RewardsToGrant => CollectedRewards.Where(IsGrantedAtEnd).ToArray();

    /// <summary>Ends a completed event: its collected rewards are granted once. False when it is not completed.</summary>
    public bool Collect()
    {
        if (State != InteractiveEventState.Completed)
        {
            Log.Error(this, string.Format("Event {0} cannot be collected while {1}", Id, State));
            return false;
        }

        _deactivate?.Invoke(this);
        return true;
    }

    /// <summary>The event's own board, played while it runs; none for an event without one.</summary>
    public virtual MergeSpaceConfig? MergeSpace => null;

    /// <summary>Whether a collected reward is granted when the event ends (a battle pass's reward only with its pass).</summary>
    protected virtual bool IsGrantedAtEnd(RewardBase reward) => true;

    /// <summary>A new, not yet started profile of the event; a controller with state of its own returns its own record.</summary>
    protected internal virtual InteractiveEventProfile CreateProfile() => new();

    /// <summary>Runs first at every start, after <see cref="InteractiveEventInitializedEvent"/>, before the catch-up.</summary>
    protected virtual void OnInitialize()
    {
    }

    /// <summary>Runs at every start after the catch-up, while the event is still active.</summary>
    protected virtual void OnResumed()
    {
    }

    /// <summary>The start delay ran out; runs before <see cref="InteractiveEventStartedEvent"/> is fired.</summary>
    protected virtual void OnDelayEnded()
    {
    }

    /// <summary>Runs right after <see cref="InteractiveEventStartedEvent"/>.</summary>
    protected virtual void OnPlayStarted()
    {
    }

    /// <summary>The event stops ticking: it ends, or its section is reset.</summary>
    protected virtual void OnStop()
    {
    }

    /// <summary>The event ends; runs before <see cref="InteractiveEventFinishedEvent"/> is fired.</summary>
    protected virtual void OnFinish()
    {
    }

    /// <summary>Raises the event's level while its experience covers the next level-up, collecting the level-ups' rewards.</summary>
    protected void CheckLevels()
    {
        var track = LevelController;
        var resources = MergeEngineServices.Resources;
        if (track == null || resources == null || State != InteractiveEventState.Running)
        {
            return;
        }

        while (!track.IsMaxLevel && track.Experience >= track.NextLevelExperience)
        {
            var levelUp = track.Config.LevelUps[track.CurrentLevel - 1];
            if (levelUp.Experience > 0 && !resources.TrySubtract(track.LevelResource, levelUp.Experience, ResourceChangeReason.LevelUp))
            {
                return;
            }

            Profile.CollectedRewards.AddRange(levelUp.RewardIds);
            track.SetLevel(track.CurrentLevel + 1);
        }
    }

    internal void SetUp(string id, InteractiveEventProfile profile, Action<InteractiveEventController> deactivate)
    {
        Id = id;
        Profile = profile;
        _deactivate = deactivate;
    }

    /// <summary>Puts the event's level track back to level 1 without experience, for a new run of the event.</summary>
    internal void ResetLevelTrack()
    {
        var track = LevelController;
        if (track == null)
        {
            return;
        }

        MergeEngineServices.UserLevels.SetSavedLevel(track.LevelResource, 1);
        var resources = MergeEngineServices.Resources;
        var left = resources?.GetAmount(track.LevelResource) ?? 0;
        if (left > 0)
        {
            resources!.TrySubtract(track.LevelResource, left, ResourceChangeReason.EventFinished);
        }
    }

    internal void Start(double secondsAway)
    {
        IsStarted = true;
        EventsController.Fire(new InteractiveEventInitializedEvent(Profile.EventId, Type));
        OnInitialize();

        // The board is there before the catch-up, so that its generators charge with the time away too.
        if (MergeSpace is { } board)
        {
            MergeEngineServices.StartEventSpace(board, secondsAway);
        }

        if (!_isTicking)
        {
            _isTicking = true;
            RealTimeTicker.AddListener(_tick);
        }

        if (secondsAway > 0)
        {
            Tick(secondsAway);
        }

        if (IsStarted)
        {
            OnResumed();
            CheckLevels();
        }
    }

    /// <summary>The manager ends the event: it stops, then announces the end with what it collected.</summary>
    internal void Finish(IReadOnlyList<RewardBase> rewards, int levelReached)
    {
        Stop();
        OnFinish();
        EventsController.Fire(new InteractiveEventFinishedEvent(
            Profile.EventId, Id, new List<RewardBase>(rewards), PlayerLevel, levelReached, Type));
    }

    internal void Stop()
    {
        if (_isTicking)
        {
            _isTicking = false;
            RealTimeTicker.RemoveListener(_tick);
        }

        if (MergeSpace is { } board && MergeEngineServices.EventSpace?.Config == board)
        {
            MergeEngineServices.StopEventSpace(clear: false);
        }

        if (IsStarted)
        {
            IsStarted = false;
            OnStop();
        }
    }

    private static int PlayerLevel => MergeEngineServices.UserLevel?.CurrentLevel ?? 1;

    private void Tick(double delta)
    {
        if (!IsStarted || !(delta > 0))
        {
            return;
        }

        var profile = Profile;
        if (profile.IsInDelay)
        {
            profile.TimeLeft -= delta;
            if (profile.TimeLeft > 0)
            {
                return;
            }

            // What the tick brought beyond the delay already counts as playing time.
            delta = -profile.TimeLeft;
            profile.IsInDelay = false;
            profile.TimeLeft = Config.Duration;
            OnDelayEnded();
            EventsController.Fire(new InteractiveEventStartedEvent(profile.EventId, Id, PlayerLevel, Type));
            if (!IsStarted)
            {
                return;
            }

            OnPlayStarted();
            if (!IsStarted)
            {
                return;
            }
        }

        CheckLevels();
        profile.TimeLeft -= delta;
        if (profile.TimeLeft <= 0)
        {
            profile.TimeLeft = 0;
            _deactivate?.Invoke(this);
        }
    }
}
