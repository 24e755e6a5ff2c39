/*
 * Drives the rewarded-ad controller through whole shows on a simulated clock and checks two
 * records kept by the rig: the fired events in order, and the success or failure callback of each
 * show. A test usually brings the rig to its first loaded ad, shows one for a placement, steps
 * time past or short of the 5 s countdown and taps a button of the house ad. Faults are injected
 * only after that first load, so they hit the show or the reload under test. The last two tests
 * create the provider themselves, because they check when ads are allowed and when the provider
 * may start.
 */
using Balancy.Models;
using Dravo.Ad;
using Dravo.MergeEngine.Ads;
using Services.Ads;

namespace Game.Tests.Ads;

public sealed class PlacementAdControllerTests
{
    [Fact]
    public void AnAdWatchedToTheEndRewardsOnceCountsTheWatchAndTheNextAdLoads()
    {
        using var rig = new PlacementAdsRig();
        rig.Ready();

        rig.Show(AdPlacementId.SkipCooldown);
        rig.Host.Step();
        rig.Host.Tap(HouseAdView.LearnMoreLabel);
        // 5.1 s just passes the 5 s countdown. Success is asserted before the close tap, so the
        // reward is tied to the countdown and not to the dismissal.
        rig.Host.StepSeconds(5.1, 0.1f);
        Assert.Equal(new[] { "success" }, rig.Outcomes);
        rig.Host.Tap(HouseAdView.CloseLabel);
        rig.Host.Step();

        Assert.Equal(
            new[]
            {
                "started SkipCooldown HouseAds", "displayed SkipCooldown HouseAds", "clicked SkipCooldown HouseAds",
                "reward SkipCooldown HouseAds", "count SkipCooldown 1 1", "dismissed SkipCooldown HouseAds",
            },
            rig.Events);
        Assert.Equal(new[] { "success" }, rig.Outcomes);
        Assert.Equal(1, rig.Manager.GetTodayWatchCount(AdPlacementId.SkipCooldown));
        // The shown ad is used up and its successor needs 1 s to load, so the controller is not
        // ready right after the dismissal but is 1.1 s later.
        Assert.False(rig.Controller.IsRewardedAdReady);
        rig.Host.StepSeconds(1.1, 0.1f);
        Assert.True(rig.Controller.IsRewardedAdReady);
    }

    [Fact]
    public void AnAdClosedBeforeItsCountdownEndsGivesNoRewardAndCountsNothing()
    {
        using var rig = new PlacementAdsRig();
        rig.Ready();

        rig.Show(AdPlacementId.RefillEnergy);
        rig.Host.StepSeconds(2, 0.1f);
        rig.Host.Tap(HouseAdView.CloseEarlyLabel);
        // Together with the 2 s before the tap this passes the full 5 s, so a reward still timed
        // by the closed ad's countdown would show up here.
        rig.Host.StepSeconds(5, 0.1f);

        Assert.Equal(new[] { "started RefillEnergy HouseAds", "displayed RefillEnergy HouseAds", "dismissed RefillEnergy HouseAds" }, rig.Events);
        Assert.Equal(new[] { "fail:Dismissed" }, rig.Outcomes);
        Assert.Equal(0, rig.Manager.TotalWatchCount);
    }

    [Fact]
    public void ADisplayFailureFiresNoEventAfterTheStartAndTheNextAdLoads()
    {
        using var rig = new PlacementAdsRig();
        rig.Ready();
        // Set once the first ad is loaded, so that the show fails and not the load.
        rig.Sdk.Faults.FailNextDisplay = true;

        rig.Show(AdPlacementId.PopBubble);
        rig.Host.Step();

        Assert.Equal(new[] { "started PopBubble HouseAds" }, rig.Events);
        Assert.Equal(new[] { "fail:FailedToDisplay" }, rig.Outcomes);
        rig.Host.StepSeconds(1.1, 0.1f);
        Assert.True(rig.Controller.IsRewardedAdReady);
    }

    [Fact]
    public void WithTheDevelopmentSwitchAShowRewardsAtOnceWithoutAnAdOrADismissal()
    {
        using var rig = new PlacementAdsRig();
        rig.Ready();
        AdController.IsDevelopmentShowEnabled = true;

        rig.Show(AdPlacementId.ShopFreeResource);
        // Longer than a whole ad, so a real ad running behind the shortcut would have time to add
        // events.
        rig.Host.StepSeconds(6, 0.1f);

        Assert.Equal(
            new[] { "started ShopFreeResource HouseAds", "displayed ShopFreeResource HouseAds", "reward ShopFreeResource HouseAds", "count ShopFreeResource 1 1" },
            rig.Events);
        Assert.Equal(new[] { "success" }, rig.Outcomes);
        Assert.Null(rig.Sdk.ShowingAd);
    }

    [Fact]
    public void AShowThatFindsNoAdAsksForOneAndFiresNothing()
    {
        using var rig = new PlacementAdsRig();
        rig.Ready();
        // The ad already loaded stays usable. Only the reload that follows its early close gets no
        // fill, which leaves the controller without an ad.
        rig.Sdk.Faults.FailLoadsWith = HouseAdLoadFailure.NoFill;
        rig.Show(AdPlacementId.OpenBox);
        rig.Host.Step();
        rig.Host.Tap(HouseAdView.CloseEarlyLabel);
        rig.Host.StepSeconds(1.2, 0.1f);
        rig.Events.Clear();
        rig.Outcomes.Clear();
        rig.Sdk.Faults.FailLoadsWith = HouseAdLoadFailure.None;

        // The failed reload waits 2 s for its retry; the show asks at once.
        rig.Show(AdPlacementId.OpenBox);
        Assert.Equal(new[] { "fail:NotReady" }, rig.Outcomes);
        // A retry 2 s after the failed load plus 1 s of loading would end well after this step, so
        // being ready after 1.1 s proves that the refused show started the load itself.
        rig.Host.StepSeconds(1.1, 0.1f);
        Assert.True(rig.Controller.IsRewardedAdReady);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void AShowIsRefusedWhileAdsAreNotAllowedAndOnceAPlacementReachedItsDailyLimitUntilTheNextDay()
    {
        // Three cases of the limit: one watch a day, zero (refused from the start), and no entry,
        // as for RefillEnergy, which stays allowed.
        var limits = new AdPlacementsConfig();
        limits.dailyLimits[AdPlacementId.SkipCooldown] = 1;
        limits.dailyLimits[AdPlacementId.DailyOffer] = 0;
        using var rig = new PlacementAdsRig(limits: limits);
        rig.CreateProvider();

        rig.Show(AdPlacementId.SkipCooldown);
        Assert.Equal(new[] { "fail:NotAllowed" }, rig.Outcomes);

        rig.Manager.SetAdAllow(true, AdAllowReason.DefaultAllow);
        rig.Host.StepSeconds(1.2, 0.1f);
        Assert.True(rig.Controller.IsRewardedAdReady);
        // Records a watch without playing an ad, which brings the count to the limit of 1. It also
        // fires a count event, hence the clear that follows.
        rig.Manager.HandleWatch(AdPlacementId.SkipCooldown);
        rig.Events.Clear();
        Assert.False(rig.Controller.IsRewardedAdAllowed(AdPlacementId.SkipCooldown));
        Assert.False(rig.Controller.IsRewardedAdAllowed(AdPlacementId.DailyOffer));
        Assert.True(rig.Controller.IsRewardedAdAllowed(AdPlacementId.RefillEnergy));
        rig.Show(AdPlacementId.SkipCooldown);
        Assert.Equal(new[] { "fail:NotAllowed", "fail:NotAllowed" }, rig.Outcomes);
        Assert.Empty(rig.Events);

        // The rig's clock starts at 18:00 UTC, so seven hours lead to about 01:00 of the next day,
        // where the count starts anew.
        rig.Host.Clock.Advance(TimeSpan.FromHours(7).TotalSeconds);
        Assert.True(rig.Controller.IsRewardedAdAllowed(AdPlacementId.SkipCooldown));
    }

    /// <summary>
    /// What the ad section already holds when the controller is built; None becomes null, meaning
    /// that no decision was ever taken.
    /// </summary>
    public enum Decision
    {
        None,
        StoredAllow,
        StoredRefuse,
    }

    /// <summary>
    /// Only the first decision can start the provider: "False True" ends with ads allowed but the
    /// provider idle, and a stored refusal followed by "True" does the same. Active ad tokens also
    /// keep a first "True" from starting it.
    /// </summary>
    [Theory]
    [InlineData(Decision.None, false, "", false)]
    [InlineData(Decision.None, false, "True", true)]
    [InlineData(Decision.None, false, "False True", false)]
    [InlineData(Decision.None, true, "True", false)]
    [InlineData(Decision.StoredAllow, false, "", true)]
    [InlineData(Decision.StoredRefuse, false, "True", false)]
    public void TheProviderStartsWhenAdsAreAllowedAtItsCreationOrByThePlayersFirstDecision(Decision stored, bool adTokensActive, string laterDecisions, bool started)
    {
        using var rig = new PlacementAdsRig(stored switch { Decision.StoredAllow => true, Decision.StoredRefuse => false, _ => null }, adTokensActive);
        rig.CreateProvider();
        foreach (var decision in laterDecisions.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            rig.Manager.SetAdAllow(bool.Parse(decision), AdAllowReason.Cheats);
        }

        rig.Host.StepSeconds(1.2, 0.1f);

        Assert.Equal(started, rig.Sdk.IsInitialized);
        Assert.Equal(started, rig.Controller.IsRewardedAdReady);

        // The start-up's own ad decision starts it in every case where ads are allowed.
        if (rig.Manager.IsAdAllow && !started)
        {
            // Reached for instance by "False True", where ads are allowed but nothing started the
            // provider; the explicit call must then bring an ad within the same 1.2 s.
            rig.Controller.StartProvider();
            rig.Host.StepSeconds(1.2, 0.1f);
            Assert.True(rig.Controller.IsRewardedAdReady);
        }
    }
}
