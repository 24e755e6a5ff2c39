using Dravo.Analytics;
using Dravo.Analytics.Adjust;
using Dravo.Analytics.AppsFlyer;
using Dravo.Events;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Ads;
using Dravo.Tools.Log;
using Game.Scripts.Progress;
using GameEngine;
using Services.Attribution;
using static Dravo.MergeEngine.MergeEngineEvents.SystemEvents;

namespace Game.Scripts.Startup;

/// <summary>
/// The install-attribution sources of the game and the ad-build decision over them. The attribution services' results
/// (through their providers), the social platform's app link and deferred app link, and on Android the store's
/// install referrer are each handed on as <see cref="AttributionDataReceivedEvent"/>. The decision awaits only the
/// sources that this run starts: a service that is not installed can never answer.
/// </summary>
public static class AttributionStartup
{
    public const string AdForVersionPrefix = "EnableAdForVersion";

    /// <summary>
    /// Starts the ad-build decision over the sources of this run: the analytics providers just created (none when
    /// analytics is skipped) and the deep links. It runs in the same frame as analytics, before any source can answer.
    /// </summary>
    public static AdBuildController ObserveAdBuild(IReadOnlyList<AnalyticsProvider> providers)
    {
        ApplyAdForVersionSwitch(MergeEngineServices.Ads);
        var awaited = new List<Type> { typeof(FacebookAppLinkAttributionData), typeof(FacebookDeferredAppLinkAttributionData) };
        if (providers.OfType<AppsFlyerAnalyticsProvider>().Any())
        {
            awaited.Add(typeof(AppsFlyerAttributionData));
        }

        if (providers.OfType<AdjustAnalyticsProvider>().Any())
        {
            awaited.Add(typeof(AdjustAttributionData));
        }

        if (AppEnvironment.Platform == RuntimePlatform.Android)
        {
            awaited.Add(typeof(InstallReferrerAttributionData));
        }

        return AdBuildController.Start(awaited, MergeEngineServices.Ads, MergeEngineServices.PlacementAds, GameServices.AdContent!);
    }

    /// <summary>
    /// The remote switch ("EnableAdForVersionAndroid" on Android, "EnableAdForVersionIOS" elsewhere) that names one
    /// application version whose players all get ads: for that version ads are allowed at once, without an ad-build event.
    /// </summary>
    public static void ApplyAdForVersionSwitch(AdManager ads)
    {
        var version = RemoteValues.GetString(RemoteValues.ForPlatform(AdForVersionPrefix));
        if (ads.IsAdAllow || string.IsNullOrEmpty(version) || !string.Equals(version.Trim(), AppEnvironment.Version, StringComparison.Ordinal))
        {
            return;
        }

        Log.Info(typeof(AttributionStartup), "Ads are on for version " + AppEnvironment.Version + " by the remote switch");
        ads.SetAdAllow(true, AdAllowReason.RemoteConfig);
    }

    /// <summary>Deep-link handling: the app link and the deferred app link; on Android the install referrer too.</summary>
    public static void StartDeepLinks()
    {
        Fetch(AttributionSource.AppLink, campaign => new FacebookAppLinkAttributionData(campaign));
        Fetch(AttributionSource.DeferredAppLink, campaign => new FacebookDeferredAppLinkAttributionData(campaign));
        if (AppEnvironment.Platform == RuntimePlatform.Android)
        {
            Fetch(AttributionSource.InstallReferrer, campaign => new InstallReferrerAttributionData(campaign));
        }
    }

    /// <summary>Hands an attribution result on to the game.</summary>
    public static void HandOn(AnalyticsAttributionData data) => EventsController.Fire(new AttributionDataReceivedEvent(data));

    private static void Fetch(AttributionSource source, Func<string, AnalyticsAttributionData> attribution) =>
        AttributionStandIn.Instance.Fetch(
            source,
            answer => HandOn(attribution(answer.campaign)),
            reason => Log.Warning(typeof(AttributionStartup), $"{source}: no attribution ({reason})"));
}
