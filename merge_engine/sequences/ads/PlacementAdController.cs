using Balancy.Models;
using Dravo.Ad;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Ads;
using Dravo.Profile;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;

namespace Dravo.MergeEngine.Ads;

/// <summary>
/// The merge engine's rewarded-ad controller, placed by <see cref="AdPlacementId"/>. Ads are allowed by the ad
/// manager's stored decision, and per placement up to its daily limit. Each step of an ad's life is announced on
/// the bus with the placement of the show under way; a granted reward is counted with the ad manager.
/// </summary>
public sealed class PlacementAdController : AdControllerWithEnum<AdPlacementId>
{
    private readonly AdManager _adManager;
    private readonly Func<bool>? _isAdTokensActive;
    private AdPlacementsConfig? _placements;
    private bool _isPlacementsLookedUp;
    private readonly DisposableBag _subscriptions = new();

    /// <param name="adManager">The "Ad" section's manager.</param>
    /// <param name="isAdTokensActive">Whether the ad-token feature is active now; tokens then stand in for ads.</param>
    /// <param name="placements">Daily limits; the packaged settings asset when not given.</param>
    public PlacementAdController(AdManager adManager, Func<bool>? isAdTokensActive = null, AdPlacementsConfig? placements = null)
    {
        _adManager = adManager;
        _isAdTokensActive = isAdTokensActive;
        _placements = placements;
        _isPlacementsLookedUp = placements is not null;

        // Made with the merge engine's services, before the profile is read: what is stored is known once it is.
        var profiles = ProfileController.Instance;
        if (profiles.HasProfileData)
        {
            AwaitFirstDecision();
        }
        else
        {
            void OnProfileSet(ProfileData data)
            {
                profiles.ProfileSetEvent -= OnProfileSet;
                AwaitFirstDecision();
            }

            profiles.ProfileSetEvent += OnProfileSet;
        }
    }

    public override bool IsAllow => _adManager.IsAdAllow;

    public override bool IsRewardedAdAllowed(AdPlacementId placementId)
    {
        if (!IsAllow)
        {
            return false;
        }

        var limit = Placements?.GetDailyLimit(placementId);
        return limit is null || _adManager.GetTodayWatchCount(placementId) < limit.Value;
    }

    /// <summary>Starts the provider; the start-up calls it once ads are allowed (later calls only log).</summary>
    public void StartProvider() => StartAdProvider();

    protected override void OnRewardedAdStarted() =>
        EventsController.Fire(new RewardedAdStartedEvent(RewardedAdPlacementId, NetworkName));

    protected override void OnRewardedAdDisplayed() =>
        EventsController.Fire(new RewardedAdDisplayedEvent(RewardedAdPlacementId, NetworkName));

    protected override void OnRewardedAdReceivedReward()
    {
        var placement = RewardedAdPlacementId;
        EventsController.Fire(new RewardedAdRewardReceivedEvent(placement, NetworkName));
        _adManager.HandleWatch(placement);
    }

    protected override void OnRewardedAdClicked() =>
        EventsController.Fire(new RewardedAdClickedEvent(RewardedAdPlacementId, NetworkName));

    protected override void OnRewardedAdDismissed() =>
        EventsController.Fire(new RewardedAdDismissedEvent(RewardedAdPlacementId, NetworkName));

    private string NetworkName => AdProvider?.NetworkName ?? string.Empty;

    /// <summary>The packaged limits are looked up at the first question, once: a run without them asks nothing of them.</summary>
    private AdPlacementsConfig? Placements
    {
        get
        {
            if (!_isPlacementsLookedUp)
            {
                _isPlacementsLookedUp = true;
                _placements = AdPlacementsConfig.Instance;
            }

            return _placements;
        }
    }

    /// <summary>Waits once for the player's first decision on ads, to start the provider when they are allowed.</summary>
    private void AwaitFirstDecision()
    {
        if (!_adManager.IsProcessed && !(_isAdTokensActive?.Invoke() ?? false))
        {
            EventsController.Subscribe<AdAllowChangedEvent>(this, OnAdAllowChanged, _subscriptions);
        }
    }

    private void OnAdAllowChanged(AdAllowChangedEvent e)
    {
        _subscriptions.Dispose();
        if (e.isAdAllowed)
        {
            StartAdProvider();
        }
    }
}
