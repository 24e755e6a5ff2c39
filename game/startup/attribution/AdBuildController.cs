using System.Globalization;
using Balancy.Models;
using Dravo.Analytics;
using Dravo.Analytics.Adjust;
using Dravo.Analytics.AppsFlyer;
using Dravo.Events;
using Dravo.MergeEngine.Ads;
using Dravo.MergeEngine.Profile.Ads;
using Dravo.Tools.Log;
using Game.Scripts.Progress;
using static Dravo.MergeEngine.MergeEngineEvents.SystemEvents;
using static Game.Scripts.Events.GameEvents.AttributionEvents;

namespace Game.Scripts.Startup;

/// <summary>
/// The ad-build decision: whether this player gets ads, taken once from the install attributions. A player whose
/// ads are allowed already only gets the ad provider started; a player with a decision stored keeps it. Otherwise it
/// listens to the attributions of the sources started in this run: the first whose campaign names an ad content type
/// decides for ads at once; without one, the decision waits for the last source (and then only the ad content for
/// organic players can ask for ads). The decision is stored with the ad manager and announced.
/// </summary>
public sealed class AdBuildController
{
    private readonly HashSet<Type> _awaited;
    private readonly AdManager _ads;
    private readonly PlacementAdController _placementAds;
    private readonly AdContentManager _adContent;
    private readonly Action<AttributionDataReceivedEvent> _onAttribution;
    private bool _hasPositiveAnswer;
    private string? _campaign;
    private AdAllowReason _reason = AdAllowReason.Unknown;

    private AdBuildController(IEnumerable<Type> awaited, AdManager ads, PlacementAdController placementAds, AdContentManager adContent)
    {
        _awaited = new HashSet<Type>(awaited);
        _ads = ads;
        _placementAds = placementAds;
        _adContent = adContent;
        _onAttribution = OnAttributionGot;
    }

    /// <summary>The sources still awaited.</summary>
    public IReadOnlyCollection<Type> Awaited => _awaited;

    public bool IsObserving { get; private set; }

    /// <summary>Starts the decision at the end of start-up. <paramref name="awaited"/>: the attribution kinds of the sources this run starts.</summary>
    public static AdBuildController Start(IEnumerable<Type> awaited, AdManager ads, PlacementAdController placementAds, AdContentManager adContent)
    {
        var controller = new AdBuildController(awaited, ads, placementAds, adContent);
        if (ads.IsAdAllow)
        {
            placementAds.StartProvider();
        }
        else if (!ads.IsProcessed)
        {
            controller.IsObserving = true;
            EventsController.Subscribe(controller, controller._onAttribution);
            Log.Info(controller, "ObserveAttributions");
        }

        return controller;
    }

    public static AdAllowReason ReasonOf(AnalyticsAttributionData data) => data switch
    {
        AdjustAttributionData => AdAllowReason.AdjustCampaign,
        AppsFlyerAttributionData => AdAllowReason.AppsFlyerCampaign,
        FacebookAppLinkAttributionData => AdAllowReason.FacebookAppLink,
        FacebookDeferredAppLinkAttributionData => AdAllowReason.FacebookDeepLink,
        InstallReferrerAttributionData => AdAllowReason.CustomPlayReferrerDataHandler,
        _ => AdAllowReason.Unknown,
    };

    private void OnAttributionGot(AttributionDataReceivedEvent e)
    {
        if (!IsObserving || e.data is null)
        {
            return;
        }

        var campaign = e.data.Campaign;
        var isAdBuild = AdContentManager.IsAdBuild(campaign);
        _hasPositiveAnswer |= isAdBuild;
        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "OnAttributionGot, type: {0}, campaign: {1}, isAdBuild: {2}", e.data.GetType().Name, campaign, isAdBuild));
        _awaited.Remove(e.data.GetType());
        if (_awaited.Count > 0 && !isAdBuild)
        {
            return;
        }

        if (isAdBuild)
        {
            _campaign = campaign;
            _reason = ReasonOf(e.data);
        }

        IsObserving = false;
        EventsController.Unsubscribe(_onAttribution);
        var forceAds = _adContent.SetAdContentType(_campaign);
        var decision = forceAds || _hasPositiveAnswer;
        _ads.SetAdAllow(decision, _reason);
        EventsController.Fire(new AdBuildChangedEvent(decision));
        if (decision)
        {
            _placementAds.StartProvider();
        }
    }
}
