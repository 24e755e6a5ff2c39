using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents;

namespace Dravo.MergeEngine.Profile.Sessions;

/// <summary>
/// The player's sessions (section "Sessions"): each start of a profile counts one session, and every move of the
/// application to the background records the moment, from which the next session knows how long the player was away.
/// </summary>
public sealed class SessionsManager : ProfileManager<SessionsProfile>
{
    public const string Key = "Sessions";

    private readonly DisposableBag _subscriptions = new();
    private SessionsProfile? _countedProfile;

    public SessionsManager()
        : base(Key)
    {
    }

    public int SessionsCount => Profile.SessionsCount;

    public DateTimeOffset FirstSessionTime => Profile.FirstSessionTime;

    public DateTimeOffset LastSessionStartTime => Profile.LastSessionStartTime;

    /// <summary>When the session before this one started; null in the first session.</summary>
    public DateTimeOffset? PreviousSessionStartTime { get; private set; }

    /// <summary>Seconds between the last exit of the previous session and the start of this one; 0 in the first session.</summary>
    public double SecondsAwayBeforeSession { get; private set; }

    protected override SessionsProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
    }

    protected override void OnStart()
    {
        EventsController.Subscribe<ApplicationClosedEvent>(this, _ => Profile.LastExitTime = EngineTime.Now, _subscriptions);

        // The store starts its managers again when a record is set during the run; one record is one session.
        if (ReferenceEquals(_countedProfile, Profile))
        {
            return;
        }

        _countedProfile = Profile;
        var now = EngineTime.Now;
        SecondsAwayBeforeSession = Profile.LastExitTime is { } exit ? Math.Max(0, (now - exit).TotalSeconds) : 0;
        if (Profile.SessionsCount == 0)
        {
            Profile.FirstSessionTime = now;
        }
        else
        {
            PreviousSessionStartTime = Profile.LastSessionStartTime;
        }

        Profile.SessionsCount++;
        Profile.LastSessionStartTime = now;
    }

    protected override void OnReset() => _subscriptions.Dispose();
}
