/*
 * Builds the ad stack for the controller tests and records what it does as plain strings. The
 * constructor sets up the host, the profile with its ad manager, the network and the controller in
 * that order, then subscribes to the ad events; the provider is left to the test. Ready covers the
 * usual start, while a test about permissions calls CreateProvider at the moment it needs. Time
 * moves only when a test steps the host or advances its clock, so load and countdown lengths are
 * exact.
 */
using Balancy.Models;
using Dravo.Ad;
using Dravo.Ad.ApplovinMax;
using Dravo.Events;
using Dravo.MergeEngine.Ads;
using Dravo.MergeEngine.Profile.Ads;
using Dravo.Profile;
using GameEngine;
using Services.Ads;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;

namespace Game.Tests.Ads;

/// <summary>
/// The ad stack as the game runs it, on a headless host: the ad section, the placement controller, the mediation
/// provider and the house-ad network (loads of 1 s, ads of 5 s, no failures unless a test injects them).
/// </summary>
internal sealed class PlacementAdsRig : IDisposable
{
    public PlacementAdsRig(bool? storedDecision = null, bool adTokensActive = false, AdPlacementsConfig? limits = null)
    {
        // Six hours before midnight UTC, so that a test can reach the next day by advancing the
        // clock.
        Host = new HeadlessHost(wallClockStart: new DateTimeOffset(2026, 3, 10, 18, 0, 0, TimeSpan.Zero));
        ProfileController.Instance.Init(null);
        Manager = ProfileController.Instance.CreateProfileManager<AdManager>();
        ProfileController.Instance.StartProfileManagers();
        if (storedDecision is not null)
        {
            // Applied before the controller exists, so the controller meets it as an earlier
            // decision and not as the player's first one.
            Manager.SetAdAllow(storedDecision.Value, AdAllowReason.RemoteConfig);
        }

        Sdk = new HouseAdSdk(new HouseAdNetworkConfig { NetworkName = "HouseAds", LoadSeconds = 1f, AdSeconds = 5f });
        // The network is put in place before any provider can be created.
        AdMediationSdk.Current = Sdk;
        Controller = new PlacementAdController(Manager, () => adTokensActive, limits ?? new AdPlacementsConfig());
        // The subscriptions share one list, so a test can compare the order across event types as
        // well as the content.
        EventsController.Subscribe<RewardedAdStartedEvent>(null, e => Events.Add($"started {e.placement} {e.networkName}"));
        EventsController.Subscribe<RewardedAdDisplayedEvent>(null, e => Events.Add($"displayed {e.placement} {e.networkName}"));
        EventsController.Subscribe<RewardedAdClickedEvent>(null, e => Events.Add($"clicked {e.placement} {e.networkName}"));
        EventsController.Subscribe<RewardedAdRewardReceivedEvent>(null, e => Events.Add($"reward {e.placement} {e.networkName}"));
        EventsController.Subscribe<AdWatchCountChangedEvent>(null, e => Events.Add($"count {e.placement} {e.placementWatchCount} {e.totalWatchCount}"));
        EventsController.Subscribe<RewardedAdDismissedEvent>(null, e => Events.Add($"dismissed {e.placement} {e.networkName}"));
    }

    public HeadlessHost Host { get; }

    public AdManager Manager { get; }

    public HouseAdSdk Sdk { get; }

    public PlacementAdController Controller { get; }

    public List<string> Events { get; } = new();

    /// <summary>
    /// Holds "success" or "fail:" with the reason, one entry for each callback, apart from Events
    /// because a refused show calls back without firing an event.
    /// </summary>
    public List<string> Outcomes { get; } = new();

    public static ApplovinMaxAdConfig Settings => new()
    {
        sdkKey = "test-key",
        ios = new ApplovinMaxAdConfig.Platform { rewardedAdUnitId = "rewarded-desktop" },
    };

    public void CreateProvider() => Controller.CreateProvider<ApplovinMaxAdProvider, ApplovinMaxAdConfig>(Settings);

    /// <summary>Allows ads, creates the provider and waits for the first ad.</summary>
    public void Ready()
    {
        Manager.SetAdAllow(true, AdAllowReason.DefaultAllow);
        CreateProvider();
        // The 1 s load plus a margin of two 0.1 s frames.
        Host.StepSeconds(1.2, 0.1f);
        Assert.True(Controller.IsRewardedAdReady);
    }

    /// <summary>
    /// The callbacks may run during this call, as with a refusal, or in a later step, as with a
    /// reward.
    /// </summary>
    public void Show(AdPlacementId placement) =>
        Controller.ShowRewardedAd(placement, () => Outcomes.Add("success"), reason => Outcomes.Add("fail:" + reason));

    public void Dispose() => Host.Dispose();
}
