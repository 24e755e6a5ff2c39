using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Profile;
using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;

namespace Game.Scripts.Progress.Sections;

/// <summary>
/// Section "Offline": the wall-clock time of the last save. A player who was away long enough gets the offline
/// energy bonus on the first change to the park after the start. A clock set back counts as no time away.
/// </summary>
public sealed class OfflineManager : ProfileManager<OfflineProfile>
{
    public const string Key = "Offline";

    private readonly Action<SceneChangedEvent> _onSceneChanged;
    private TimeSpan _away;
    private bool _isListening;

    public OfflineManager()
        : base(Key)
    {
        _onSceneChanged = OnSceneChanged;
    }

    /// <summary>The time away measured at this start; zero for a first start or a clock set back.</summary>
    public TimeSpan Away => _away;

    protected override OfflineProfile CreateDefaultProfile() => new();

    protected override void OnPrepareProfile(JObject jObject)
    {
        if (jObject[nameof(OfflineProfile.LastSeen)] is { Type: JTokenType.String } text && !DateTimeOffset.TryParse((string?)text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out _))
        {
            SectionReader.DropUnless(this, jObject, nameof(OfflineProfile.LastSeen));
        }

        SectionReader.DropUnless(this, jObject, nameof(OfflineProfile.LastSeen), JTokenType.Date, JTokenType.String, JTokenType.Null);
    }

    protected override void OnProfileSet()
    {
    }

    protected override void OnStart()
    {
        var now = EngineTime.Now;
        _away = Profile.LastSeen is { } last && now > last ? now - last : TimeSpan.Zero;
        if (Profile.LastSeen is { } seen && now < seen)
        {
            Log.Warning(this, "The clock is behind the last save; no time away is counted");
        }

        ProfileController.Instance.GoingToSerializeProfileEvent -= OnGoingToSave;
        ProfileController.Instance.GoingToSerializeProfileEvent += OnGoingToSave;
        if (!_isListening)
        {
            _isListening = true;
            EventsController.Subscribe(this, _onSceneChanged);
        }
    }

    private void OnGoingToSave() => Profile.LastSeen = EngineTime.Now;

    private void OnSceneChanged(SceneChangedEvent changed)
    {
        if (changed.scene != SceneName.Main)
        {
            return;
        }

        EventsController.Unsubscribe(_onSceneChanged);
        var config = ConfigRegistry.Current.GetSingle<ResourcesConfig>() ?? new ResourcesConfig();
        if (config.OfflineBonusEnergy <= 0 || _away.TotalHours < config.OfflineBonusHours)
        {
            return;
        }

        Log.Info(this, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Away {0:0.0} hours: offline bonus of {1} energy", _away.TotalHours, config.OfflineBonusEnergy));
        MergeEngineServices.Resources.Add(ResourceType.Energy, config.OfflineBonusEnergy, ResourceChangeReason.Reward, RewardSource.None);
    }
}
