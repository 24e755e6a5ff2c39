using Dravo.Events;
using Dravo.Profile;
using Dravo.RemoteConfig;
using Dravo.Tools.Log;
using static Game.Scripts.Events.GameEvents.CrossPromoEvents;

namespace Game.Scripts.Progress.Sections;

/// <summary>
/// Section "CrossPromo": the promotion of the maker's other game, shown once. Until it has been shown, the remote
/// switch is read when the section gets its profile (or as soon as the remote configuration has loaded), and a
/// switch that is on asks for the promotion. The shown event comes before the mark is set.
/// </summary>
public sealed class CrossPromoManager : ProfileManager<CrossPromoProfile>
{
    public const string SectionName = "CrossPromo";
    public const string SwitchPrefix = "EnableTarnwickCrossPromoFor";

    private readonly Action _onRemoteConfigLoaded;
    private bool _isWaitingForRemoteConfig;

    public CrossPromoManager()
        : base(SectionName)
    {
        _onRemoteConfigLoaded = OnRemoteConfigLoaded;
    }

    /// <summary>The remote switch as last read; not saved.</summary>
    public bool IsEnabled { get; private set; }

    public bool IsCrossPromoShown() => Profile.IsShown;

    public void CheckShowNeeded()
    {
        IsEnabled = RemoteValues.GetBool(RemoteValues.ForPlatform(SwitchPrefix));
        if (IsEnabled)
        {
            EventsController.Fire(new CrossPromoEnabledEvent(false));
        }

        Log.Info(this, "Cross promo enabling: " + IsEnabled);
    }

    public void SetCrossPromoShown()
    {
        EventsController.Fire(new CrossPromoShownEvent());
        Profile.IsShown = true;
    }

    protected override CrossPromoProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        if (Profile.IsShown)
        {
            return;
        }

        var remote = RemoteConfigController.Instance;
        if (remote.IsRemoteConfigLoaded)
        {
            CheckShowNeeded();
        }
        else if (!_isWaitingForRemoteConfig)
        {
            _isWaitingForRemoteConfig = true;
            remote.RemoteConfigLoadedEvent += _onRemoteConfigLoaded;
        }
    }

    private void OnRemoteConfigLoaded()
    {
        RemoteConfigController.Instance.RemoteConfigLoadedEvent -= _onRemoteConfigLoaded;
        _isWaitingForRemoteConfig = false;
        if (!Profile.IsShown)
        {
            CheckShowNeeded();
        }
    }
}
