/*
 * Checks how install attributions decide whether a player gets ads and which ad content. Each test
 * starts the controller with the attribution types it should await, fires attribution events and
 * compares the announced decision with the state of the ad manager. A positive campaign decides at
 * once, while a refusal or the organic players' remote value comes into play only when all awaited
 * types have arrived. The constructor subscribes after the progress host has started, and both
 * kinds of announcement share one list.
 */
using Dravo.Analytics;
using Dravo.Analytics.Adjust;
using Dravo.Analytics.AppsFlyer;
using Dravo.Events;
using Dravo.MergeEngine;
using Game.Scripts.Progress;
using Game.Scripts.Startup;
using MergeEngine.Tests.Progress.Support;
using static Dravo.MergeEngine.MergeEngineEvents.SystemEvents;
using static Game.Scripts.Events.GameEvents.AttributionEvents;

namespace Game.Tests.Analytics;

public sealed class AdBuildControllerTests : IDisposable
{
    /// <summary>
    /// The four types that must all arrive before a decision without a positive campaign; the
    /// install referrer is left out, yet a positive one still decides.
    /// </summary>
    private static readonly Type[] AllButReferrer =
    {
        typeof(AppsFlyerAttributionData), typeof(AdjustAttributionData), typeof(FacebookAppLinkAttributionData), typeof(FacebookDeferredAppLinkAttributionData),
    };

    private readonly ProgressHost _progress = AnalyticsProgress.Start();
    private readonly List<string> _announced = new();

    public AdBuildControllerTests()
    {
        EventsController.Subscribe<AdBuildChangedEvent>(this, e => _announced.Add("build " + e.isAdBuild));
        EventsController.Subscribe<Dravo.MergeEngine.MergeEngineEvents.AdEvents.AdAllowChangedEvent>(this, e => _announced.Add($"allow {e.isAdAllowed} {e.reason}"));
    }

    public void Dispose() => _progress.Dispose();

    /// <summary>
    /// Empty campaigns are negative answers: four different ones refuse ads, or allow them if the
    /// remote value names a content, and three decide nothing. In the last row the repeated
    /// AppsFlyer counts once, so the decision falls on the fifth arrival and the later "hard"
    /// changes nothing. Content names match in any letter case.
    /// </summary>
    [Theory]
    // arrivals "source:campaign;…", the organic players' remote value, then: arrivals taken when it decided, decision, reason, content
    [InlineData("Adjust:summer_Hard", null, "1 True AdjustCampaign Hard")]
    [InlineData("AppsFlyer:;Adjust:;AppLink:;Deferred:", null, "4 False Unknown None")]
    [InlineData("AppsFlyer:;Adjust:;AppLink:;Deferred:", "light", "4 True Unknown Light")]
    [InlineData("AppsFlyer:organic;AppLink:promo_LIGHT", null, "2 True FacebookAppLink Light")]
    [InlineData("Deferred:fb_hard_install", "Light", "1 True FacebookDeepLink Hard")]
    [InlineData("AppsFlyer:;Adjust:;AppLink:", null, "- ")]
    [InlineData("AppsFlyer:;AppsFlyer:;Adjust:;AppLink:;Deferred:;AppLink:hard", null, "5 False Unknown None")]
    public void TheDecisionFollowsTheAttributionsOfTheAwaitedSources(string arrivals, string? organicContent, string expected)
    {
        // Set before the controller starts; every key but the one for organic players has no
        // remote value.
        GameServices.AdContent!.RemoteString = key => key == AdContentManager.OrganicPlayersKey ? organicContent : null;
        var controller = AdBuildController.Start(AllButReferrer, MergeEngineServices.Ads, MergeEngineServices.PlacementAds, GameServices.AdContent);

        var entries = arrivals.Split(';');
        var taken = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            // Splits at the first colon, so "Adjust:summer_Hard" gives the source and its
            // campaign, and "Adjust:" gives an empty campaign.
            var (source, campaign) = (entries[i][..entries[i].IndexOf(':')], entries[i][(entries[i].IndexOf(':') + 1)..]);
            EventsController.Fire(new AttributionDataReceivedEvent(Attribution(source, campaign)));
            if (!controller.IsObserving && taken == 0)
            {
                // Keeps the 1-based number of the arrival that ended the observation; later
                // arrivals are still fired but no longer change it.
                taken = i + 1;
            }
        }

        var ads = MergeEngineServices.Ads;
        // Slicing from 6 drops "allow " and leaves, for example, "True AdjustCampaign". Single
        // also fails the test if the decision was announced more than once.
        var decided = taken == 0 ? "- " : $"{taken} {_announced.Single(a => a.StartsWith("allow", StringComparison.Ordinal))[6..]} {GameServices.AdContent.AdContentType}";
        Assert.Equal(expected, decided);
        // The build event comes once with a decision, carries the same answer as the manager, and
        // stays away without one.
        Assert.Equal(taken == 0 ? Array.Empty<string>() : new[] { "build " + ads.IsAdAllow }, _announced.Where(a => a.StartsWith("build", StringComparison.Ordinal)));
        Assert.Equal(taken > 0, ads.IsProcessed);
    }

    [Fact]
    public void ThePositiveAnswerIsLoggedWithItsSourceAndTheDecisionComesAtOnce()
    {
        var controller = AdBuildController.Start(AllButReferrer, MergeEngineServices.Ads, MergeEngineServices.PlacementAds, GameServices.AdContent!);

        // This type is not among the awaited ones, and none of those has arrived, so only its
        // positive campaign can end the observation.
        EventsController.Fire(new AttributionDataReceivedEvent(new InstallReferrerAttributionData("ref_hard")));

        Assert.False(controller.IsObserving);
        Assert.Contains("[AdBuildController] ObserveAttributions", _progress.Log.Infos);
        Assert.Contains("[AdBuildController] OnAttributionGot, type: InstallReferrerAttributionData, campaign: ref_hard, isAdBuild: True", _progress.Log.Infos);
        Assert.Contains("[AdManager] isAdAllow: True, isFirstSet: True", _progress.Log.Infos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADecisionTakenBeforeIsNotObservedAgain(bool allowed)
    {
        MergeEngineServices.Ads.SetAdAllow(allowed, Balancy.Models.AdAllowReason.Cheats);
        // The decision just taken announced itself; after the clear, an entry can only come from
        // the controller.
        _announced.Clear();

        var controller = AdBuildController.Start(AllButReferrer, MergeEngineServices.Ads, MergeEngineServices.PlacementAds, GameServices.AdContent!);
        // This campaign would allow ads for an undecided player, so in the refused case an
        // unchanged answer shows that it was ignored.
        EventsController.Fire(new AttributionDataReceivedEvent(new AdjustAttributionData("x_Hard", "net")));

        Assert.False(controller.IsObserving);
        Assert.Equal(allowed, MergeEngineServices.Ads.IsAdAllow);
        Assert.Empty(_announced);
    }

    /// <summary>
    /// For AppsFlyer an empty campaign also sets the status to "Organic", so such a row describes
    /// an organic install consistently.
    /// </summary>
    private static AnalyticsAttributionData Attribution(string source, string campaign) => source switch
    {
        "AppsFlyer" => new AppsFlyerAttributionData(campaign, "media", campaign.Length == 0 ? "Organic" : "Non-organic"),
        "Adjust" => new AdjustAttributionData(campaign, "net"),
        "AppLink" => new FacebookAppLinkAttributionData(campaign),
        "Deferred" => new FacebookDeferredAppLinkAttributionData(campaign),
        _ => new AnalyticsAttributionData(campaign),
    };
}
