/*
 * Loads profiles with extreme numbers or moves the clock between restarts, then checks that timers
 * and amounts end up within the limits set by the content. Clock tests pass secondsAway to
 * Restart, negative for a clock set back. The others write the bad value into the saved JSON
 * before the host starts, because limits are applied as the section is read. Energy is added as a
 * small table of its own so that its pace and maximum are known here.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Profile;
using MergeEngine.Tests.Progress.ShopModel;
using MergeEngine.Tests.Progress.Support;
using Newtonsoft.Json.Linq;

namespace MergeEngine.Tests.Progress;

/// <summary>Saved numbers a damaged or hand-edited file can hold, and clocks set forward and back.</summary>
public sealed class SavedNumbersTests
{
    // Energy refills one every 10 s up to 10.
    private const string Energy = @"{
        ""Resources"": [ { ""UnnyId"": ""res_energy"", ""Type"": ""Energy"", ""StartAmount"": 10 } ],
        ""ResourcesConfig"": { ""UnnyId"": ""resources_config"", ""MaxEnergy"": 10, ""EnergyRestoreTime"": 10, ""EnergyRestoreAmount"": 1 } }";

    private static readonly string[] Content = { TestContent.Items, Energy };

    [Fact]
    public void AClockSetForwardAndBackAgainChargesTheTimeAwayOnce()
    {
        using var h = new ProgressHost(Content);
        var energyStart = h.Host.Clock.Now;
        MergeEngineServices.Resources.SetAmount(ResourceType.Energy, 0, ResourceChangeReason.Cheats);

        // A day forward: the energy is full, once.
        h.Restart(secondsAway: 86400);
        // A day at one per 10 s would give 8640, but the refill stops at the maximum of 10.
        Assert.Equal(10, Amount(ResourceType.Energy));
        // Energy is emptied again so that any refill granted by the next two restarts would show.
        MergeEngineServices.Resources.SetAmount(ResourceType.Energy, 0, ResourceChangeReason.Cheats);

        // Back to the true date and forward again to the same moment: no time has passed.
        h.Restart(secondsAway: -86400);
        // The two moves cancel out. If the restart at the earlier date had stored that date as the
        // save time, this one would count a whole day away and fill the energy again.
        h.Restart(secondsAway: 86400);
        Assert.Equal(0, Amount(ResourceType.Energy));

        // The board's and the energy's save times never went back.
        h.Restart();
        var saved = JObject.Parse(File.ReadAllText(ProfileController.GetMainProfileFilePath()))["Profile"]!;
        foreach (var section in new[] { "Energy", "Items" })
        {
            // The middle restart ran a day earlier, so the saved time must hold the latest moment
            // seen, not the clock's current value.
            Assert.True(saved[section]!["SavedAt"]!.ToObject<DateTimeOffset>() >= energyStart.AddSeconds(86400), section);
        }
    }

    [Fact]
    public void AClockSetBackGivesNoNewDayOfAds()
    {
        using var h = new ProgressHost(Content);
        MergeEngineServices.Ads.HandleWatch(AdPlacementId.RefillEnergy);
        h.Restart(secondsAway: 86400);
        MergeEngineServices.Ads.HandleWatch(AdPlacementId.RefillEnergy);
        // The count is 1 and not 2 because the watch on the new day started a fresh count.
        Assert.Equal(1, MergeEngineServices.Ads.GetTodayWatchCount(AdPlacementId.RefillEnergy));

        h.Restart(secondsAway: -86400);
        // The clock is back on the first day, but the count of the later day stays in force, and
        // the next watch raises it to 2.
        Assert.Equal(1, MergeEngineServices.Ads.GetTodayWatchCount(AdPlacementId.RefillEnergy));
        MergeEngineServices.Ads.HandleWatch(AdPlacementId.RefillEnergy);
        Assert.Equal(2, MergeEngineServices.Ads.GetTodayWatchCount(AdPlacementId.RefillEnergy));
    }

    /// <summary>
    /// None of these fits the period of 0 to 10 seconds: two are not finite, one is far too long
    /// and one is negative.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("1e9")]
    [InlineData("-5")]
    public void ASavedEnergyTimerOutsideItsPeriodRefillsAtTheConfiguredPace(string timeLeft)
    {
        // timeLeft goes into the JSON as written, so the quoted cases arrive as strings and the
        // others as numbers.
        var saved = @"{ ""Profile"": {
            ""Resources"": { ""Amounts"": { ""Energy"": 5 } },
            ""Energy"": { ""IsEnergyRestoring"": true, ""TimeLeft"": " + timeLeft + @", ""TimeForPriceResetLeft"": 1e300 } } }";
        using var h = ProgressHost.WithSavedProfile(saved, Content);
        Assert.InRange(MergeEngineServices.Energy.TimeToNextRestore, 0, 10);

        h.Host.StepFrames(60, 1f / 60);
        // One second has passed, so at most one refill is due. A timer read as 0 gives 6 at once,
        // and one read as 10 still gives 5; ten seconds later these are 7 and 6.
        Assert.InRange(Amount(ResourceType.Energy), 5, 6);
        h.Host.StepSeconds(10);
        Assert.InRange(Amount(ResourceType.Energy), 6, 7);
        Assert.InRange(MergeEngineServices.Energy.Profile.TimeForPriceResetLeft, 0, 25 * 3600);
    }

    [Fact]
    public void ASavedDailyOfferTimerIsNoLongerThanTheTimeToItsRenewal()
    {
        const string Saved = @"{ ""Profile"": { ""Shop"": { ""DailyOffer"": { ""TimeLeft"": 1e12,
            ""Elements"": [ { ""ItemId"": ""flower_1"", ""BuysCountLeft"": 1 } ] } } } }";
        using var h = new ShopHost(Saved);
        // The lower bound matters too: cutting the huge value down must not leave the offer
        // already expired.
        Assert.InRange(MergeEngineServices.Shop.DailyOffer.GetInfo().GetTimeLeftFunction(), 1, 25 * 3600);
    }

    /// <summary>
    /// The limit depends on the phase: a running event is held to its Duration of 3600, one still
    /// in its delay to its StartDelay of 60.
    /// </summary>
    [Theory]
    [InlineData("1e15", false, 3600)]
    [InlineData("\"NaN\"", false, 3600)]
    [InlineData("1e15", true, 60)]
    public void ASavedEventTimerIsNoLongerThanItsPhase(string timeLeft, bool inDelay, double phase)
    {
        const string Events = @"{ ""RegularEvents"": [ { ""UnnyId"": ""spring"", ""Duration"": 3600, ""StartDelay"": 60 } ] }";
        var saved = @"{ ""Profile"": { ""Events"": { ""Events"": { ""spring"": { ""EventId"": ""spring"", ""Type"": 2, ""IsActive"": true,
            ""IsInDelay"": " + (inDelay ? "true" : "false") + @", ""TimeLeft"": " + timeLeft + " } } } } }";
        using var h = ProgressHost.WithSavedProfile(saved, TestContent.Items, Events);
        Assert.True(MergeEngineServices.InteractiveEvents.TryGetContainer("spring", out var container));
        Assert.Equal(phase, container.TimeLeft);
    }

    [Fact]
    public void AmountsSaturateAndNegativeSavedAmountsReadAsZero()
    {
        const string Saved = @"{ ""Profile"": { ""Resources"": { ""Amounts"": { ""Soft"": 2147483600, ""Hard"": -40, ""Energy"": -3 } } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, Content);
        // Energy has a StartAmount of 10, yet a saved -3 reads as 0: the entry exists, so the
        // start amount is not used.
        Assert.Equal((0, 0), (Amount(ResourceType.Hard), Amount(ResourceType.Energy)));
        Assert.Contains("[ResourcesManager] Saved amount -40 of Hard is read as 0", h.Log.Warnings);

        // Only 47 more fit below int.MaxValue (2147483647), so adding 150 would overflow a plain
        // int sum and turn the balance negative.
        MergeEngineServices.Resources.Add(ResourceType.Soft, 150, ResourceChangeReason.Cheats);
        Assert.Equal(int.MaxValue, Amount(ResourceType.Soft));
        Assert.Contains(h.Log.Warnings, line => line.StartsWith("[ResourcesManager] Soft is full", StringComparison.Ordinal));
    }

    private static int Amount(ResourceType resource) => MergeEngineServices.Resources.GetAmount(resource);
}
